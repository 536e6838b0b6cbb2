using Alefba.Content;
using Alefba.Devtools;
using Alefba.TextAudio;

namespace Alefba.Tests.TextAudio;

public class TextShaperTests
{
    [Fact]
    public void A_world_reads_its_letters_once_and_shapes_with_them()
    {
        using var game = GameHarness.Empty();
        var shaper = TextShaper.For(game.World);
        Assert.Same(shaper, TextShaper.For(game.World));
        // "با": beh initial, alef final.
        Assert.Equal("\uFE8E\uFE91", shaper.Fix("با"));
        Assert.True(shaper.HasLetters);
    }

    [Fact]
    public void The_letters_file_is_read_once_however_many_ask_for_shaped_text()
    {
        var letters = File.ReadAllText(Path.Combine(Alefba.Tests.Content.TestContent.AssetsRoot, "Gameplay", "letters.xml"));
        int reads = 0;
        var controller = new XMLController(new ContentContext
        {
            LoadText = path =>
            {
                if (path == XMLTool.LettersPath) reads++;
                return path == XMLTool.LettersPath ? letters : null;
            },
            NumOfLevels = 1,
        });
        var shaper = controller.Context.Shaper;
        Assert.Equal("\uFE8E\uFE91", shaper.Fix("با")); // a screen shapes before the content service has read anything
        controller.init();                                  // the background load finds the tables read
        Alefba.Content.RoutineRunner.RunToEnd(XMLTool.LoadLettersXML(controller));
        shaper.Fix("ببب");
        Assert.True(controller.isLetterLoaded);
        Assert.Equal(1, reads);
    }

    /// <summary>An assets folder holding only a letters file (none when the text is null).</summary>
    private sealed class LettersFolder : IDisposable
    {
        private readonly DirectoryInfo _dir = Directory.CreateTempSubdirectory("alefba-letters-");

        public LettersFolder(string? letters)
        {
            if (letters == null) return;
            Directory.CreateDirectory(Path.Combine(_dir.FullName, "Gameplay"));
            File.WriteAllText(Path.Combine(_dir.FullName, "Gameplay", "letters.xml"), letters);
        }

        public string Root => _dir.FullName;
        public void Dispose() => _dir.Delete(true);
    }

    private static string Letters(string beh) =>
        $"<XMLLetters><letters><letter><r>ب</r>{beh}</letter></letters></XMLLetters>";

    [Fact]
    public void Two_worlds_with_different_letters_files_each_shape_with_their_own()
    {
        // The first world's beh takes the real presentation forms, the second's marks its position.
        using var realForms = new LettersFolder(Letters("<f>\uFE91</f><m>\uFE92</m><l>\uFE90</l>"));
        using var marks = new LettersFolder(Letters("<f>i</f><m>m</m><l>f</l>"));
        using var first = GameHarness.Empty(assetsRoot: realForms.Root);
        Assert.Equal("\uFE90\uFE91", new Stone { value = "بب" }.FixValue);
        using var second = GameHarness.Empty(assetsRoot: marks.Root);
        Assert.Equal("fmi", new Stone { value = "ببب" }.FixValue);
        Assert.Equal("fi", TextShaper.For(second.World).Fix("بب"));

        // Back in the first world nothing of the second shows, through either path.
        first.World.MakeCurrent();
        Assert.Equal("\uFE90\uFE92\uFE91", new Stone { value = "ببب" }.FixValue);
        Assert.Equal("\uFE90\uFE91", TextShaper.For(first.World).Fix("بب"));
        Assert.Equal("\uFE90\uFE91", new Segment { MonsterRequiredLetters = ["بب"] }.GetFixRequiredLetters(0));

        // Code without a world gets no world's tables: it must bring its own.
        second.Dispose();
        first.Dispose();
        Assert.Null(Alefba.Platform.Core.GameWorld.CurrentOrNull);
        Assert.Equal("بب", new Stone { value = "بب" }.FixValue);
        Assert.Equal("\uFE90\uFE91", RTL.Fix("بب", XMLLetters.Parse(Letters("<f>\uFE91</f><m>\uFE92</m><l>\uFE90</l>")).ToTables(), null));
    }

    [Theory]
    [InlineData(null, "Letters file is missing: Gameplay/letters")]
    [InlineData("<XMLLetters><letters><letter><r>ب</r>", "Letters file cannot be read: Gameplay/letters")]
    [InlineData("<XMLLetters><letters><letter><r>ب</r><f>x</f><m>x</m><l>x</l></letter><letter><r>ب</r><f>y</f><m>y</m><l>y</l></letter></letters></XMLLetters>",
        "Letters file cannot be read: Gameplay/letters")]
    public void Without_a_usable_letters_file_text_is_reversed_unshaped_with_one_log_line(string? letters, string line)
    {
        using var folder = new LettersFolder(letters);
        using var game = GameHarness.Empty(assetsRoot: folder.Root);
        int before = game.Log.Lines.Count(); // the bare folder lacks other content too
        var shaper = TextShaper.For(game.World);
        // Reversed for the left-to-right drawing, tatweel dropped, every letter as written.
        Assert.Equal("اب", shaper.Fix("بـا"));
        Assert.Equal("اب", new Stone { value = "با" }.FixValue);
        Assert.Equal("بب", new Segment { MonsterRequiredLetters = ["ـبب"] }.GetFixRequiredLetters(0));
        shaper.Fix("با");
        Assert.False(shaper.HasLetters);
        var logged = Assert.Single(game.Log.Lines.Skip(before));
        Assert.StartsWith(line, logged, StringComparison.Ordinal);

        // The content service finds the file already tried: no second line, and it does not claim the letters.
        var (controller, log) = TestContentIn(game);
        Alefba.Content.RoutineRunner.RunToEnd(XMLTool.LoadLettersXML(controller));
        Assert.False(controller.isLetterLoaded);
        Assert.Single(game.Log.Lines.Skip(before));
        Assert.Empty(log.Lines);
    }

    /// <summary>A content service of the harness's world, with a log of its own to show it writes nothing.</summary>
    private static (XMLController, Alefba.Platform.Diagnostics.CaptureLogSink) TestContentIn(GameHarness game)
    {
        var log = new Alefba.Platform.Diagnostics.DevLog();
        var sink = new Alefba.Platform.Diagnostics.CaptureLogSink();
        log.AddSink(sink);
        var context = new ContentContext { LoadText = game.World.Resources.LoadText, Log = log, Shaper = TextShaper.For(game.World) };
        return (new XMLController(context), sink);
    }
}
