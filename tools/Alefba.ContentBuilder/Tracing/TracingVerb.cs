using System.Globalization;
using System.Numerics;
using System.Text.Json;
using Alefba.ContentBuilder.Art;
using Alefba.Minigames.Tracing;
using SkiaSharp;

namespace Alefba.ContentBuilder.Tracing;

/// <summary>
/// "tracing": the traced shape of every letter. Reads the authored strokes (strokes.txt), draws each
/// letter's glyph from the game's font, gives every stroke the part of the glyph's ink nearest to it
/// as its fill picture, traces the colliders around the glyph's outline, and writes the shapes'
/// record, their pictures, the number badges and a contact sheet of all letters for review.
/// "--preview DIR" instead draws every glyph over a grid of font units, for authoring strokes.
/// </summary>
public static class TracingVerb
{
    public const string SpriteFolder = "Sprites/Tracing/";
    public const string SheetPath = "docs/screenshots/tracing-letters.png";

    public static int Run(BuilderContext ctx, string[] args)
    {
        var fontPath = ctx.Asset("Fonts/Vazirmatn-Bold.ttf");
        using var face = SKTypeface.FromFile(fontPath);
        if (face == null) { Console.Error.WriteLine("tracing: the font is missing: " + fontPath); return 1; }
        var source = StrokeSource.Parse(File.ReadAllText(Path.Combine(ctx.RepoRoot, "tools/Alefba.ContentBuilder/Tracing/strokes.txt")));
        int preview = Array.IndexOf(args, "--preview");
        if (preview >= 0 && preview + 1 < args.Length)
        {
            GlyphPreview.Write(face, source.Select(l => (l.Id, l.Glyph)), args[preview + 1]);
            return 0;
        }
        var curriculum = Curriculum.CurriculumSource.Parse(File.ReadAllText(Path.Combine(ctx.RepoRoot, "tools/Alefba.ContentBuilder/Curriculum/curriculum.txt")));

        var record = new TracingShapesTO();
        var built = new List<BuiltLetter>();
        foreach (var letter in source)
        {
            if (letter.Strokes.Count == 0) { Console.Error.WriteLine($"tracing: {letter.Id} has no strokes"); return 1; }
            var b = BuiltLetter.Build(face, letter, curriculum.GroupOf(letter.Letter[0]));
            var problem = b.Check();
            if (problem != null) { Console.Error.WriteLine($"tracing: {letter.Id}: {problem}"); return 1; }
            record.letters.Add(b.Record(SpriteFolder + letter.Id + "/"));
            foreach (var (name, bmp) in b.Pictures) Write(ctx.Asset(SpriteFolder + letter.Id + "/" + name + ".png"), bmp);
            built.Add(b);
        }
        foreach (var (name, bmp) in Badges.All(face, source.SelectMany(l => l.Strokes).Max(s => s.Number)))
            Write(ctx.Asset(SpriteFolder + name + ".png"), bmp);

        var json = JsonSerializer.Serialize(record, TracingShapesTO.Json);
        Directory.CreateDirectory(Path.GetDirectoryName(ctx.Asset(TracingShapesTO.ResourcePath))!);
        File.WriteAllText(ctx.Asset(TracingShapesTO.ResourcePath + ".json"), json + "\n");
        var sheet = Path.Combine(ctx.RepoRoot, SheetPath);
        Directory.CreateDirectory(Path.GetDirectoryName(sheet)!);
        using (var bmp = Sheet.Draw(face, built)) File.WriteAllBytes(sheet, Png.Encode(bmp));
        Console.WriteLine($"tracing: {built.Count} letters, {built.Sum(b => b.Layouts.Count)} strokes");
        foreach (var b in built) b.Dispose();
        return 0;
    }

    private static void Write(string path, SKBitmap bmp)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, Png.Encode(bmp));
        bmp.Dispose();
    }

    /// <summary>Rounds to a tenth, so the record reads the same on every run.</summary>
    internal static float R(float v) => MathF.Round(v * 10f) / 10f;

    internal static float[] Flat(IEnumerable<Vector2> points) => points.SelectMany(p => new[] { R(p.X), R(p.Y) }).ToArray();

    internal static string F(float v) => v.ToString("0.##", CultureInfo.InvariantCulture);
}
