using Alefba.Devtools;
using Alefba.Platform.Core;
using Alefba.TextAudio;
using Alefba.Tests.Content;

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
        Assert.True(shaper.Tables.IsLoaded);
    }

    [Fact]
    public void Without_a_letters_file_text_stays_unshaped_with_one_log_line()
    {
        var folder = Directory.CreateTempSubdirectory("alefba-noletters-");
        try
        {
            using var game = GameHarness.Empty(assetsRoot: folder.FullName);
            var shaper = TextShaper.For(game.World);
            Assert.Equal("اب", shaper.Fix("با"));
            shaper.Fix("با");
            Assert.Single(game.Log.Lines, l => l.Contains("Letters file is missing", StringComparison.Ordinal));
        }
        finally { folder.Delete(true); }
    }
}
