using Alefba.Content;
using Alefba.Platform.Cameras;
using Alefba.Platform.Core;
using Alefba.Session;

namespace Alefba.Gameplay;

/// <summary>
/// Texts the board will show that are made only during play but known before: the level's
/// stones, the monster's request and the points that fly up. Their glyphs are asked for when the
/// board is built and again when the level is loaded (it may have been shuffled or had review
/// rounds put in), so they are made behind the cover or while the monster walks in, not in the
/// frame a stone pops in.
/// </summary>
public static class GameScreenGlyphs
{
    /// <summary>How much larger than their size these texts are drawn at most (a picked or merged stone, the request's pulse).</summary>
    private const float Overshoot = 1.5f;

    private const string Points = "+0123456789\u06F0\u06F1\u06F2\u06F3\u06F4\u06F5\u06F6\u06F7\u06F8\u06F9";

    private static float PixelsPerUnit(GameWorld world) =>
        CameraView.Reference(world.Display.Width, world.Display.Height).Scale * Overshoot;

    public static void Prepare(GameWorld world)
    {
        // The points pop up to about twice their size.
        world.Fonts.Prepare(Points, ScoreAnimationTemplate.TextSize * 2f * CameraView.Reference(world.Display.Width, world.Display.Height).Scale, bold: true);
        // Only a level already read: asking for one that is not would make a random level here.
        var content = XMLController.Instance;
        int index = GameAssets.CurrentLevelIndex;
        if (content != null && content.IsLevelRead(index)) PrepareLevel(world, content.Levels[index]);
    }

    /// <summary>The texts of the level's stones and requests.</summary>
    public static void PrepareLevel(GameWorld world, Level level)
    {
        if (level.Segments is not { } segments) return;
        var fonts = world.Fonts;
        float ppu = PixelsPerUnit(world);
        float callout = Math.Max(MonsterCalloutController.DefaultFontSizeLetter, MonsterCalloutController.DefaultFontSizeWord) * ppu;
        foreach (var segment in segments)
        {
            if (segment == null) continue;
            foreach (var stone in segment.Stones ?? [])
                if (stone != null) fonts.Prepare(stone.FixValue, StoneTemplates.TextSize * ppu, bold: true);
            for (int i = 0; i < (segment.MonsterRequiredLetters?.Length ?? 0); i++) fonts.Prepare(segment.GetFixRequiredLetters(i), callout, bold: true);
            for (int i = 0; i < (segment.MonsterAllLetters?.Length ?? 0); i++) fonts.Prepare(segment.GetFixAllLetters(i), callout, bold: true);
        }
    }
}
