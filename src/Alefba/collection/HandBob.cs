using System.Numerics;
using Alefba.Platform.Core;

namespace Alefba.Collection;

/// <summary>Moves the pointing hand gently up and down around the place it was shown at.</summary>
public sealed class HandBob : Component
{
    private Vector3 _anchor;
    private float _t;

    protected override void OnEnable()
    {
        _anchor = transform.localPosition;
        _t = 0f;
    }

    protected override void Update()
    {
        _t += world.Time.deltaTime;
        transform.localPosition = _anchor + new Vector3(0, 18f * MathF.Sin(_t * 5f), 0);
    }
}
