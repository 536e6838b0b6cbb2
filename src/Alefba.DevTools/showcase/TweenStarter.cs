using System.Numerics;
using Alefba.Platform.Core;
using Alefba.Platform.Time;

namespace Alefba.Devtools;

/// <summary>Moves its object back and forth with an eased tween for ever.</summary>
public sealed class TweenStarter : Component
{
    public float distance { get; set; } = 260f;

    protected override void Start()
    {
        var from = transform.localPosition;
        world.Tweens.Value(this, 0, 1, 1.2f, Ease.InOutSine, p =>
        {
            transform.localPosition = from + new Vector3(distance * p, 0, 0);
            transform.localRotation = 180 * p;
        }).SetLoops(-1, pingPong: true);
    }
}
