using System.Numerics;
using Alefba.Devtools;
using Alefba.Gameplay;
using Alefba.Platform.Cameras;
using Alefba.Platform.Drawing;

namespace Alefba.Tests.Gameplay;

/// <summary>
/// Stones, the request and the flying points are made during play, but the board knows their
/// texts when it is built: their glyphs are asked for then, at least as large as they are drawn.
/// </summary>
public class BoardGlyphTests
{
    private sealed class RecordingFonts : IFontService
    {
        public readonly List<(string Text, float Size, bool Bold)> Prepared = new();
        public Vector2 Measure(string text, float fontSize, bool bold) => new ApproximateFontService().Measure(text, fontSize, bold);
        public void Prepare(string text, float fontSize, bool bold) => Prepared.Add((text, fontSize, bold));
    }

    [Fact]
    public void The_stones_and_the_request_of_the_level_are_asked_for_before_play()
    {
        var fonts = new RecordingFonts();
        using var game = GameHarness.Start(scene: "GameScreen", level: 0, fonts: fonts, arguments: new Dictionary<string, string> { ["autoplay"] = "true" });
        // Everything asked for until the first stone is made.
        Assert.True(game.RunUntil(() => GameplayController.Instance?.AllLetters.Any() == true));
        var asked = fonts.Prepared.ToList();
        float ppu = CameraView.Reference(game.World.Display.Width, game.World.Display.Height).Scale;

        game.Step(240);
        var shown = GameplayController.Instance!.AllLetters.Select(l => l.text!).Where(t => t.text.Length > 0).ToList();
        Assert.NotEmpty(shown);
        foreach (var t in shown)
            Assert.True(asked.Any(p => p.Text == t.text && p.Bold == t.Bold && p.Size >= t.FontSize * ppu),
                $"not asked for: '{t.text}' {t.FontSize} bold {t.Bold}; asked: {string.Join(" | ", asked.Select(a => a.Text + " " + a.Size))}");
        Assert.Contains(asked, p => p.Text.Contains('+') && p.Text.Contains('\u06F9') && p.Size >= ScoreAnimationTemplate.TextSize * ppu);
    }
}
