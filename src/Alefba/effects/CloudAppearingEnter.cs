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
    public bool arrived;
    public float counter;

    protected override void Start()
    {
        dest = transform.localPosition;
        transform.localPosition = dest - new Vector3(2f * world.Display.Width, 0, 0);
    }

    protected override void Update()
    {
        counter = (counter + world.Time.deltaTime) % 180f;
        var p = transform.localPosition;
        p.Y += MathF.Sin(counter) / 10f;
        if (!arrived)
        {
            p = Vector3.Lerp(p, dest, Approach);
            if (Vector3.Distance(p, dest) < ArrivedWithin) arrived = true;
        }
        transform.localPosition = p;
    }
}
