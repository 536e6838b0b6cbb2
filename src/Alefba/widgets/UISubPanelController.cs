using Alefba.Platform.Core;

namespace Alefba.Widgets;

/// <summary>Objects elsewhere in the scene that show and hide with this panel.</summary>
public sealed class UISubPanelController : Component
{
    public List<GameObject> SubPanels { get; } = new();

    protected override void OnEnable()
    {
        foreach (var p in SubPanels) p?.SetActive(true);
    }

    protected override void OnDisable()
    {
        foreach (var p in SubPanels) p?.SetActive(false);
    }
}
