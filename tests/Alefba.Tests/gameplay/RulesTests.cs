/*
 * Checks three small rules directly, with no board: stars for won segments, the limit of the
 * segment table, and colours written as hex text.
 */
using Alefba.Gameplay;
using Alefba.Platform.Drawing;

namespace Alefba.Tests.Gameplay;

public class RulesTests
{
    /// <summary>
    /// The cap shows only at five successes, where it turns 3 into 2; three or four give 2 even
    /// when allowMax is true.
    /// </summary>
    [Theory]
    [InlineData(5, true, 3)]
    [InlineData(5, false, 2)]
    [InlineData(4, true, 2)]
    [InlineData(3, true, 2)]
    [InlineData(2, true, 1)]
    [InlineData(1, true, 0)]
    [InlineData(0, true, 0)]
    public void Stars_follow_the_successful_segments_and_a_time_up_or_loss_caps_them_at_two(int successes, bool allowMax, int stars) =>
        Assert.Equal(stars, GameplayPositionStruct.StarsFor(successes, allowMax));

    [Fact]
    public void A_segment_past_the_table_is_not_counted_and_does_not_break_the_level()
    {
        // Indexes 0 to 4 count; 5 and 6 must be ignored without an exception, so seven calls leave
        // 5.
        var p = GameplayPositionStruct.Create(0);
        for (int i = 0; i < 7; i++) p.MarkSuccess(i);
        Assert.Equal(5, p.SucsessSegment);
    }

    /// <summary>
    /// Half of 255 is 127.5 and the expected byte is 7F, 127, so the fraction is cut, not rounded
    /// up.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.5f, 0f, "#FF7F00")]
    [InlineData(0f, 0f, 0f, "#000000")]
    [InlineData(1f, 1f, 1f, "#FFFFFF")]
    public void Bubble_colour_tags_write_the_three_channels_as_bytes(float r, float g, float b, string hex) =>
        Assert.Equal(hex, NeededLettersAnimation.ColorToHexStr(new Color(r, g, b)));
}
