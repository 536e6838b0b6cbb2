using Alefba.Platform.Core;
using Alefba.Platform.Drawing;

namespace Alefba.Gameplay;

/// <summary>
/// The row of segment pips: pip i belongs to segment i and fills when that segment ends, won or
/// lost alike (the filled pip says the round is done, not that it was right).
/// </summary>
public sealed class UISegmentsDisplay : Component
{
    public Sprite? SegmentFull;

    public void Fill(int index)
    {
        if (index < 0 || index >= transform.childCount) return;
        var img = transform.GetChild(index).gameObject.GetComponent<Image>();
        if (img != null && SegmentFull != null) img.sprite = SegmentFull;
    }
}
