using Alefba.Platform.Core;

namespace Alefba.Platform.Drawing;

/// <summary>A transparency group: multiplies alpha for everything below it and can stop pointer hits.</summary>
public sealed class CanvasGroup : Component
{
    public float Alpha { get; set; } = 1f;
    public bool Interactable { get; set; } = true;
    /// <summary>False: the pointer passes through this subtree.</summary>
    public bool BlocksRaycasts { get; set; } = true;
}

/// <summary>Clips the object's children to its rectangle (scroll views).</summary>
public sealed class Mask : Component
{
    public bool ShowMaskGraphic { get; set; } = true;
}

public enum RenderMode { Camera, Overlay }

/// <summary>
/// Marks the root of a drawn tree. Canvases draw in <see cref="SortingOrder"/> order; an overlay
/// canvas uses the fixed board mapping and ignores camera moves and zooms.
/// </summary>
public sealed class Canvas : Component
{
    public int SortingOrder { get; set; }
    public RenderMode RenderMode { get; set; } = RenderMode.Camera;
    /// <summary>The camera that shows this canvas; the main camera when null.</summary>
    public Cameras.Camera? WorldCamera { get; set; }
}
