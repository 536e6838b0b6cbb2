/*
 * Awake stores the object's scale and zeroes it, enabling grows it back through PopSequence, and
 * PopOut shrinks it and then destroys the object.
 */
using System.Numerics;
using Alefba.Platform.Core;

namespace Alefba.Widgets;

/// <summary>Pops a scene object in when it shows, and out (then away) on request.</summary>
public sealed class GOInOut : Component
{
    public static float speed { get; } = 5f;
    public float delay { get; private set; }
    public bool destroyOnDone { get; } = true;
    public Vector3 initScale = Vector3.One;

    protected override void Awake()
    {
        // Read before the zeroing below, because both pops multiply their stage factors by it.
        initScale = Transform.LocalScale;
        Transform.LocalScale = Vector3.Zero;
    }

    protected override void OnEnable() => PopIn();

    public void PopIn()
    {
        StopAllCoroutines();
        StartCoroutine(PopSequence.In(Transform, initScale, delay > 0 ? delay : 0f, speed));
    }

    public void PopOut()
    {
        // Ends a pop-in still running, which would otherwise write the scale too.
        StopAllCoroutines();
        StartCoroutine(PopSequence.Out(Transform, initScale, 0f, speed, () =>
        {
            if (destroyOnDone) Destroy(GameObject);
        }));
    }
}
