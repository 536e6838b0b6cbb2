/*
 * Checks how TracingLetterTemplates.Load treats a shapes file with nulls in it. The tests put JSON
 * text at the resource path of an otherwise empty game, load it, and look at the surviving letters
 * and the log.
 */
using System.Text.Json.Nodes;
using Alefba.Devtools;
using Alefba.Minigames.Tracing;
using Alefba.Tests.Content;

namespace Alefba.Tests.Minigames.Tracing;

public class TracingShapesFileTests
{
    [Fact]
    public void Letters_with_nulls_where_lists_belong_are_left_out_with_one_line_and_the_rest_load()
    {
        var shipped = JsonNode.Parse(File.ReadAllText(Path.Combine(TestContent.AssetsRoot, "Gameplay", "Tracing", "shapes.json")))!;
        var good = shipped["letters"]![0]!;
        // Clones the good letter and nulls one field, so that field is the sole reason for
        // rejection. The clone is needed because a JsonNode can have just one parent, and the good
        // one already sits in the shipped document.
        JsonNode Broken(string field, string id)
        {
            var copy = good.DeepClone();
            copy["id"] = id;
            copy[field] = null;
            return copy;
        }
        var strokeWithoutTrail = good.DeepClone();
        strokeWithoutTrail["id"] = "no-trail";
        strokeWithoutTrail["strokes"]![0]!["trail"] = null;
        var letters = new JsonArray(good.DeepClone(), Broken("strokes", "no-strokes"), Broken("outline", "no-outline"),
            Broken("glyph", "no-glyph"), strokeWithoutTrail, null);
        var text = new JsonObject { ["letters"] = letters }.ToJsonString();

        using var game = GameHarness.Empty();
        game.World.Resources.SetText(TracingShapesTO.ResourcePath, text);
        var record = TracingLetterTemplates.Load(game.World);
        Assert.NotNull(record);
        Assert.Equal([good["id"]!.GetValue<string>()], record!.letters.Select(l => l.id));
        // Four letters with one null part each, plus the null entry itself, make five, reported
        // together in one line.
        Assert.Single(game.Log.Lines, l => l.Contains("5 letter(s) incomplete", StringComparison.Ordinal));
        Assert.NotNull(TracingLetterTemplates.Build(game.World, null, record.letters[0]));
    }

    [Fact]
    public void A_file_whose_letters_are_null_loads_no_letter()
    {
        using var game = GameHarness.Empty();
        game.World.Resources.SetText(TracingShapesTO.ResourcePath, "{\"letters\":null}");
        Assert.Empty(TracingLetterTemplates.Load(game.World)!.letters);
    }
}
