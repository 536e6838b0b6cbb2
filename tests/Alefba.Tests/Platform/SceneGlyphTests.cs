using System.Numerics;
using Alefba.Platform.Cameras;
using Alefba.Platform.Core;
using Alefba.Platform.Drawing;
using Alefba.Platform.Hosting;

namespace Alefba.Tests.Platform;

/// <summary>
/// A scene's texts are known once it is built: their glyphs are asked for then, and the cover
/// stays closed until the font backend has made them.
/// </summary>
public class SceneGlyphTests : IDisposable
{
    private sealed class RecordingFonts : IFontService
    {
        public readonly List<(string Text, float Size, bool Bold)> Prepared = new();
        public int Waiting;
        public Vector2 Measure(string text, float fontSize, bool bold) => new(text.Length * fontSize * 0.5f, fontSize);
        public void Prepare(string text, float fontSize, bool bold) { Prepared.Add((text, fontSize, bold)); Waiting++; }
        public int Pending => Waiting;
    }

    private readonly RecordingFonts _fonts = new();
    private readonly GameWorld _world;

    public SceneGlyphTests()
    {
        _world = GameWorld.Create(new WorldOptions { Display = new FixedDisplay(1280, 720), Fonts = _fonts });
        _world.Scenes.Register("Board", w =>
        {
            var title = w.CreateObject("title").AddComponent<Text>();
            title.text = "سلام";
            title.FontSize = 40;
            title.Bold = true;
            // A popup built hidden, with a rich-text size tag and a number that will change.
            var popup = w.CreateObject("popup");
            var score = w.CreateObject("score", popup).AddComponent<Text>();
            score.text = "<size=60>\u06F1\u06F2</size>!";
            score.FontSize = 30;
            // A panel that opens from afar draws its number up to three times larger than built.
            var far = w.CreateObject("far", popup).AddComponent<Text>();
            far.text = "\u06F0";
            far.FontSize = 80;
            far.PrepareForScale = 3.1f;
            popup.SetActive(false);
        });
    }

    public void Dispose() => _world.Dispose();

    [Fact]
    public void Glyphs_of_every_text_are_asked_for_at_their_drawn_size_and_the_cover_waits_for_them()
    {
        var op = _world.Scenes.LoadSceneAsync("Board");
        _world.Steps(3);
        float ppu = CameraView.Reference(1280, 720).Scale;

        Assert.Contains(_fonts.Prepared, p => p.Text == "سلام" && p.Bold && p.Size >= 40 * ppu);
        Assert.Contains(_fonts.Prepared, p => p.Text == "\u06F1\u06F2" && p.Size >= 60 * ppu);
        Assert.Contains(_fonts.Prepared, p => p.Text == "!" && p.Size >= 30 * ppu && p.Size < 60 * ppu);
        // Every digit of both sets, since the score will show others.
        Assert.Contains(_fonts.Prepared, p => p.Text.Contains('\u06F0') && p.Text.Contains('\u06F9'));
        Assert.Contains(_fonts.Prepared, p => p.Text.Contains('0') && p.Text.Contains('9'));
        Assert.Contains(_fonts.Prepared, p => p.Text == "\u06F0" && p.Size >= 80 * ppu * 3.1f);
        Assert.False(op.isDone);

        _fonts.Waiting = 0;
        _world.Steps(2);
        Assert.True(op.isDone);
    }
}
