namespace Alefba.Widgets;

/// <summary>Zooms the camera in on the monster below an end screen, the panel settling to its normal size.</summary>
public sealed class UIZoomIn : UIZoom
{
    protected override bool ZoomsIn => true;
}
