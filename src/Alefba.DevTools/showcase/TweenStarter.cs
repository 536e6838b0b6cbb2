using System.Numerics;
using Alefba.Platform.Core;
using Alefba.Platform.Time;

namespace Alefba.Devtools;

/// <summary>Moves its object back and forth with an eased tween for ever.</summary>
public sealed class TweenStarter : Component
{
    public float Distance { get; set; } = 260f;

    protected override void Start()
    {
        var from = Transform.LocalPosition;
        World.Tweens.Value(this, 0, 1, 1.2f, Ease.InOutSine, p =>
        {
            Transform.LocalPosition = from + new Vector3(Distance * p, 0, 0);
            Transform.LocalRotation = 180 * p;
        }).SetLoops(-1, pingPong: true);
    }
}
