using Alefba.Platform.Core;

namespace Alefba.Collection;

/// <summary>Developer preview: chooses the middle monster as a child would, shortly after the selection opens.</summary>
public sealed class PreviewChooser : Component
{
    public float After { get; } = 0.3f;

    protected override void Start() => Invoke(nameof(Choose), After);

    private void Choose() => World.FindObjectOfType<UIMonsterSelection>()?.Done();
}
