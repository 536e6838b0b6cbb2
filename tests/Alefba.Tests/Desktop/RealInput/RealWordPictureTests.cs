using Alefba.Content;

namespace Alefba.Tests.Desktop.RealInput;

/// <summary>A word built with real drags on the real window: its picture pops up beside the monster.</summary>
public class RealWordPictureTests
{
    /// <summary>The first level of the shipped curriculum that builds words, every one with a picture, with no guide speaking first.</summary>
    private static int FirstPlainWordLevel()
    {
        string root = Alefba.Tests.Content.TestContent.AssetsRoot;
        var pictures = WordPictures.From(XMLWords.Parse(File.ReadAllText(Path.Combine(root, "Gameplay", "words.xml"))).Words);
        for (int i = 0; ; i++)
        {
            var level = SafeXml.Parse<XMLLevel>(File.ReadAllText(Path.Combine(root, "Gameplay", "Levels", $"level{i}.xml")));
            if (level.monsterInputType == MonsterInputType.Word && level.Segments is { Length: > 0 } segments
                && segments.All(s => string.IsNullOrEmpty(s.VoiceTutorial) && !s.IsTutorial
                    && WordPictures.WordOf(MonsterInputType.Word, s) is { } word && pictures.PathOf(word) != null)) return i;
        }
    }

    [Fact]
    public void A_word_built_with_slow_real_drags_pops_its_picture_up_by_the_monster()
    {
        using var game = new WindowedGame("--scene", "GameScreen", "--level", FirstPlainWordLevel().ToString(System.Globalization.CultureInfo.InvariantCulture),
            "--seed", "7", "--window-size", "1280x720");
        var layout = game.WaitFor(l => l.StartsWith("layout board request ", StringComparison.Ordinal) && l.EndsWith(" waiting 0", StringComparison.Ordinal), 90);
        var word = layout.Split(' ')[3].Split(',');
        // A child who waits a little before touching.
        System.Threading.Thread.Sleep(1500);
        int start = game.Mark, since = 0;
        foreach (var letter in word)
        {
            var now = game.WaitFor(l => l.StartsWith("layout board request ", StringComparison.Ordinal) && l.Contains(" stone " + letter + " ", StringComparison.Ordinal)
                && l.EndsWith(" waiting 0", StringComparison.Ordinal), 30, since);
            var points = WindowedGame.Points(now);
            int mark = game.Mark;
            game.ChildDrag(points["stone " + letter], points["mouth"], steps: 24, stepSeconds: 0.04);
            game.WaitFor(l => l == "eaten " + letter, 20, mark);
            since = game.Mark;
        }
        var shown = game.WaitFor(l => l.StartsWith("picture ", StringComparison.Ordinal), 20, start);
        Assert.StartsWith("picture Sprites/", shown);
        game.WaitFor(l => l == "segment 0 won", 20, start);
        // The card stands by the monster, to the right of the stones' rows.
        var at = WindowedGame.Points(shown.Replace("picture " + shown.Split(' ')[1], "mouth"))["mouth"];
        var stones = WindowedGame.Stones(layout);
        Assert.True(stones.All(s => s.at.X < at.X), $"the picture at {at} stands among the stones\n{game.Transcript}");
        // A quick 5 ms tap on the card does nothing to the round: the next one comes as usual.
        int tapped = game.Mark;
        game.Xdo([.. game.MoveTo(at), "mousedown", 1, "sleep", 0.005, "mouseup", 1]);
        game.WaitFor(l => l.StartsWith("layout board request ", StringComparison.Ordinal), 60, tapped);
    }
}
