/*
 * Checks traced letters from both ends: the game's autoplay traces the whole set with the pointer,
 * and the content builder turns stroke descriptions into pictures and records. TraceAll runs the
 * tracing scene until it asks to quit, then returns the printed report lines with the letter
 * records loaded from the same world, so that the two can be compared letter by letter. The
 * builder tests need the repository's font, stroke source and committed JSON on disk.
 */
using System.Text.Json;
using Alefba.ContentBuilder.Tracing;
using Alefba.Devtools;
using Alefba.Devtools.Autoplay;
using Alefba.Minigames.Tracing;
using SkiaSharp;

namespace Alefba.Tests.Minigames.Tracing;

public class TracedLettersTests
{
    private static (List<string> lines, TracingShapesTO record) TraceAll(float mistakes, int seed)
    {
        var args = new Dictionary<string, string> { ["autoplay"] = "true" };
        // The argument is left out for zero mistakes, and the invariant culture keeps the decimal
        // point whatever the machine's locale.
        if (mistakes > 0) args["autoplay-mistakes"] = mistakes.ToString(System.Globalization.CultureInfo.InvariantCulture);
        using var game = GameHarness.Start(scene: TracingLettersScene.Name, seed: seed, arguments: args);
        var lines = new List<string>();
        // The output service is set before any frames are run by RunUntil below, so the report
        // lines land in the list.
        game.World.SetService(new AutoplayOutput(lines.Add));
        Assert.True(game.RunUntil(() => game.World.QuitRequested, 60000), "the letters were not all traced: " + lines.LastOrDefault());
        return (lines, TracingLetterTemplates.Load(game.World)!);
    }

    [Theory]
    [InlineData(0f, 1)]
    [InlineData(0.5f, 4)]
    public void Every_letter_is_traced_stroke_by_stroke_through_the_pointer(float mistakes, int seed)
    {
        var (lines, record) = TraceAll(mistakes, seed);
        // The summary comes last, after one line per letter in record order, which is why lines[i]
        // can be matched with letters[i] below.
        Assert.Equal($"traced {record.letters.Count} of {record.letters.Count} letters", lines[^1]);
        Assert.True(record.letters.Count >= 33, "every letter of the alphabet, alef with madda included");
        for (int i = 0; i < record.letters.Count; i++)
        {
            var letter = record.letters[i];
            var fields = lines[i].Split(' ');
            Assert.Equal(letter.id, fields[1]);
            // The letter's id is field 1, and the fills start at field 6, one for each stroke in
            // order. Adding a field ahead of them in the report would shift this.
            var fills = fields.Skip(6).Select(f => float.Parse(f, System.Globalization.CultureInfo.InvariantCulture)).ToArray();
            Assert.Equal(letter.Strokes.Count, fills.Length);
            for (int s = 0; s < fills.Length; s++)
            {
                // Each stroke is done as the finger passes its threshold: never by a jump to the end
                // (a finger that slips sideways off a slanted line may still be measured along it).
                float threshold = letter.Strokes[s].completeOffset;
                // A threshold of 0.85, for example, allows a fill up to 0.97 in a run without
                // mistakes. Point strokes, and every stroke in a run with mistakes, may reach 1.
                float most = letter.Strokes[s].Fill == TR_Path.FillMethod.Point || mistakes > 0 ? 1f : threshold + 0.12f;
                Assert.True(fills[s] >= threshold && fills[s] <= most, $"{lines[i]}: stroke {s + 1} was done at {fills[s]}");
            }
        }
    }

    [Fact]
    public void Building_a_letter_twice_gives_the_same_pictures_and_record_as_committed()
    {
        var ctx = Alefba.ContentBuilder.BuilderContext.FromArgs([]);
        using var face = SKTypeface.FromFile(ctx.Asset("Fonts/Vazirmatn-Bold.ttf"));
        var source = StrokeSource.Parse(File.ReadAllText(Path.Combine(ctx.RepoRoot, "tools/Alefba.ContentBuilder/Tracing/strokes.txt")));
        // Single throws if the source has no entry for this id or more than one.
        var beh = source.Single(l => l.Id == "beh");
        using var a = BuiltLetter.Build(face, beh, 1);
        using var b = BuiltLetter.Build(face, beh, 1);
        // The pictures of the two builds are compared as encoded PNG bytes, in order, so a changed
        // pixel or a changed picture order fails.
        Assert.Equal(a.Pictures.Select(p => Convert.ToHexString(Alefba.ContentBuilder.Art.Png.Encode(p.Bitmap))),
            b.Pictures.Select(p => Convert.ToHexString(Alefba.ContentBuilder.Art.Png.Encode(p.Bitmap))));
        var committed = JsonSerializer.Deserialize<TracingShapesTO>(File.ReadAllText(ctx.Asset(TracingShapesTO.ResourcePath + ".json")), TracingShapesTO.Json)!;
        // Both records go through the same serializer options, so the layout of the committed file
        // does not matter, only its values. Changing this letter's strokes or the way records are
        // built means writing the committed JSON again.
        Assert.Equal(JsonSerializer.Serialize(committed.letters.Single(l => l.id == "beh"), TracingShapesTO.Json),
            JsonSerializer.Serialize(a.Record(TracingVerb.SpriteFolder + "beh/"), TracingShapesTO.Json));
    }

    [Fact]
    public void A_stroke_that_leaves_the_letter_is_refused_by_the_builder()
    {
        var ctx = Alefba.ContentBuilder.BuilderContext.FromArgs([]);
        using var face = SKTypeface.FromFile(ctx.Asset("Fonts/Vazirmatn-Bold.ttf"));
        var letter = StrokeSource.Parse("letter alef ا FE8D\n1 line 130 650 600 40\n").Single();
        using var built = BuiltLetter.Build(face, letter, 1);
        // Build still returns a letter for a bad stroke; the refusal is the message that Check
        // gives, which names the stroke by its number.
        Assert.StartsWith("stroke 1 leaves the letter's outline", built.Check());
    }
}
