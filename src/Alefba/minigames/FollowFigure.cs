using System.Numerics;
using Alefba.Platform.Core;

namespace Alefba.Minigames;

/// <summary>Keeps an object on a figure's place and scale, so what lies on the figure moves with it.</summary>
public sealed class FollowFigure : Component
{
    public GameObject? Target;

    protected override void LateUpdate() => Snap();

    public void Snap()
    {
        if (Target == null) return;
        var t = Target.Transform;
        Transform.position = new Vector3(t.position.X, t.position.Y, 0);
        Transform.LocalScale = t.LossyScale;
    }
}
