using System.Numerics;
using Alefba.Platform.Animation;
using Alefba.Platform.Core;

namespace Alefba.Effects;

/// <summary>Carries its object along one arc during the game's first second, then leaves it resting at (0, 45).</summary>
public sealed class Move : Component
{
    public TangentCurve curveX { get; private set; } = new();
    public TangentCurve curveY { get; private set; } = new();

    protected override void Start()
    {
        curveX = new TangentCurve(new CurveKey(0, -154), new CurveKey(0.5f, -98, 112, 112), new CurveKey(1, 0, -26, -26));
        curveY = new TangentCurve(new CurveKey(0, 0), new CurveKey(0.5f, -209, 34, 34), new CurveKey(1, 45, 90, 90));
    }

    protected override void Update()
    {
        float t = World.Time.Time;
        Transform.LocalPosition = new Vector3(curveX.Evaluate(t), curveY.Evaluate(t), Transform.LocalPosition.Z);
    }
}
