using System.Numerics;
using Alefba.Platform.Core;

namespace Alefba.Effects;

/// <summary>A cloud that glides in from two screen widths to the left, then bobs gently where it rests.</summary>
public sealed class CloudAppearingEnter : Component
{
    /// <summary>Share of the remaining way covered each frame.</summary>
    public const float Approach = 0.05f;
    public const float ArrivedWithin = 0.02f;

    public Vector3 dest;
    public bool arrived { get; private set; }
    public float counter { get; private set; }

    protected override void Start()
    {
        dest = Transform.LocalPosition;
        Transform.LocalPosition = dest - new Vector3(2f * World.Display.Width, 0, 0);
    }

    protected override void Update()
    {
        counter = (counter + World.Time.DeltaTime) % 180f;
        var p = Transform.LocalPosition;
        p.Y += MathF.Sin(counter) / 10f;
        if (!arrived)
        {
            p = Vector3.Lerp(p, dest, Approach);
            if (Vector3.Distance(p, dest) < ArrivedWithin) arrived = true;
        }
        Transform.LocalPosition = p;
    }
}
