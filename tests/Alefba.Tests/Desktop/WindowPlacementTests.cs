/*
 * Checks how the window's starting size is chosen from the display, a size given by the user and
 * the stored placement, and how that placement is stored and a size text parsed. Initial and
 * ParseSize are compared by value; Write and Read are tested as a pair through an in-memory store.
 */
using Alefba.Desktop.Window;
using Alefba.Platform.Storage;
using P = Alefba.Desktop.Window.WindowPlacement.Placement;

namespace Alefba.Tests.Desktop;

public class WindowPlacementTests
{
    /// <summary>
    /// On 1024x768 the width is 90 %, 921.6 cut to 921, and the height 921 * 9 / 16, cut to 518. A
    /// stored size that is too large is replaced but its flag survives. A display of 0x0 yields the
    /// usual window.
    /// </summary>
    public static TheoryData<int, int, P?, P> Cases => new()
    {
        // A first start: the usual window where it fits, else the largest 16:9 window in 90 % of the screen.
        { 1920, 1080, null, new P(1280, 720, false) },
        { 1280, 720, null, new P(1280, 720, false) },
        { 1024, 768, null, new P(921, 518, false) },
        { 800, 600, null, new P(720, 405, false) },
        // Later starts: as the child left it, when it still fits the screen.
        { 1920, 1080, new P(1600, 900, false), new P(1600, 900, false) },
        { 1920, 1080, new P(1000, 700, true), new P(1000, 700, true) },
        { 1024, 768, new P(1600, 900, true), new P(921, 518, true) },
        { 0, 0, null, new P(1280, 720, false) },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_first_window_fits_the_screen_it_opens_on(int displayW, int displayH, P? stored, P expected) =>
        Assert.Equal(expected, WindowPlacement.Initial(displayW, displayH, null, stored));

    /// <summary>
    /// The requested size is kept although it exceeds the display, and the stored flag is not
    /// carried over.
    /// </summary>
    [Fact]
    public void A_size_asked_on_the_command_line_wins() =>
        Assert.Equal(new P(2560, 1080, false), WindowPlacement.Initial(1280, 720, (2560, 1080), new P(1600, 900, true)));

    [Fact]
    public void The_placement_is_kept_between_runs_and_a_damaged_one_is_ignored()
    {
        var store = new MemorySettingsStore();
        Assert.Null(WindowPlacement.Read(store));
        WindowPlacement.Write(store, new P(1500, 844, true));
        Assert.Equal(new P(1500, 844, true), WindowPlacement.Read(store));
        // One bad value is enough: the height and flag are still valid, yet the whole placement
        // reads as null.
        store.SetInt(WindowPlacement.WidthKey, -5);
        Assert.Null(WindowPlacement.Read(store));
    }

    /// <summary>
    /// -1 marks texts that must give null. Surrounding spaces and a capital X are accepted; 100x100
    /// is well formed but still refused.
    /// </summary>
    [Theory]
    [InlineData("1024x768", 1024, 768)]
    [InlineData(" 2560X1080 ", 2560, 1080)]
    [InlineData("100x100", -1, -1)]
    [InlineData("1024", -1, -1)]
    [InlineData("axb", -1, -1)]
    [InlineData("-800x600", -1, -1)]
    public void Window_sizes_are_read_as_width_by_height(string text, int w, int h) =>
        Assert.Equal(w < 0 ? null : (w, h), WindowPlacement.ParseSize(text));
}
