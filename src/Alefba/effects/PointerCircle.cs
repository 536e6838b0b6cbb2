using System.Numerics;
using Alefba.Platform.Core;
using Alefba.Platform.Drawing;

namespace Alefba.Effects;

/// <summary>
/// A ring that grows from a tenth of its size and fades out, then switches itself off. Our
/// transparency groups hold their alpha within 0 and 1, so the ring starts fully opaque and is
/// gone after 1 / <see cref="AlphaMultiplier"/> seconds (4/3 s).
/// </summary>
public sealed class PointerCircle : Component
{
    public float SizeMultiplier { get; } = 2f;
    public float AlphaMultiplier { get; } = 0.75f;

    private CanvasGroup? _group;

    protected override void OnEnable()
    {
        _group = GameObject.GetComponent<CanvasGroup>() ?? GameObject.AddComponent<CanvasGroup>();
        _group.BlocksRaycasts = false;
        Transform.LocalScale = new Vector3(0.1f, 0.1f, 0.1f);
        _group.Alpha = 1f;
    }

    protected override void Update()
    {
        if (_group == null) return;
        float grow = SizeMultiplier * World.Time.DeltaTime;
        Transform.LocalScale += new Vector3(grow, grow, grow);
        _group.Alpha = MathF.Max(0f, _group.Alpha - AlphaMultiplier * World.Time.DeltaTime);
        if (_group.Alpha <= 0f) GameObject.SetActive(false);
    }
}
