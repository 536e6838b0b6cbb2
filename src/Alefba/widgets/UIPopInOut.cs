/*
 * Scales one element in when it is enabled and out when PopOut is called. Both directions share
 * _initScale, the full size, which OnDisable also puts back. Each stops this component's running
 * coroutines first, so a new pop replaces one still under way.
 */
using System.Numerics;
using Alefba.Platform.Core;

namespace Alefba.Widgets;

/// <summary>Pops one UI element in when it shows, and out on request.</summary>
public sealed class UIPopInOut : Component
{
    public bool startOnEnable { get; } = true;
    public bool doActiveOnDone { get; } = true;
    public float delay { get; private set; }
    private float _initScale = 1f;

    public float InitScale { set => _initScale = value; }

    protected override void OnEnable()
    {
        if (startOnEnable) PopIn();
    }

    public void PopIn()
    {
        // A scale of 0 can't serve as the full size, so the last one known is kept, which is 1
        // until something sets it.
        _initScale = Transform.LocalScale.X == 0 ? _initScale : Transform.LocalScale.X;
        StopAllCoroutines();
        StartCoroutine(PopSequence.In(Transform, Vector3.One * _initScale, delay > 0 ? delay : 0f, 5f));
    }

    public void PopOut()
    {
        _initScale = Transform.LocalScale.X;
        StopAllCoroutines();
        StartCoroutine(PopSequence.Out(Transform, Vector3.One * _initScale, 0f, 5f, () =>
        {
            if (!doActiveOnDone) return;
            GameObject.SetActive(false);
            Transform.LocalScale = Vector3.One * _initScale;
        }));
    }

    protected override void OnDisable() => Transform.LocalScale = Vector3.One * _initScale;
}
