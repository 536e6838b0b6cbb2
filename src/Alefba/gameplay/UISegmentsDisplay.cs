using Alefba.Platform.Core;
using Alefba.Platform.Drawing;
using Alefba.Session;

namespace Alefba.Gameplay;

/// <summary>
/// The row of segment pips: pip i belongs to segment i and shows, when that segment ends, how it
/// went: a won round as won (<see cref="SegmentFull"/>), a lost one by what happened (the clock
/// rang, or the monster spat the stone out). A lost round never looks like a right one.
/// </summary>
public sealed class UISegmentsDisplay : Component
{
    public Sprite? SegmentFull;
    public Sprite? SegmentLostToClock;
    public Sprite? SegmentSpatOut;

    public void Fill(int index, RoundOutcome outcome)
    {
        if (index < 0 || index >= Transform.ChildCount) return;
        var img = Transform.GetChild(index).GameObject.GetComponent<Image>();
        var sprite = SpriteFor(outcome);
        if (img != null && sprite != null) img.Sprite = sprite;
    }

    public Sprite? SpriteFor(RoundOutcome outcome) => outcome switch
    {
        RoundOutcome.Won => SegmentFull,
        RoundOutcome.LostToClock => SegmentLostToClock,
        RoundOutcome.SpatOut => SegmentSpatOut,
        _ => null,
    };
}
