namespace Alefba.Widgets;

/// <summary>Zooms the camera back out to the whole board, the panel growing out of the way.</summary>
public sealed class UIZoomOut : UIZoom
{
    protected override bool ZoomsIn => false;
}
