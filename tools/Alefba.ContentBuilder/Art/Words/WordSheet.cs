/*
 * Paints a fixed grid of cells onto one in-memory surface per page and saves each page as a PNG.
 * Run does all the work in one pass: it finds the fonts, parses the curriculum text, builds the
 * lookup from a word's plain form to a picture path, then draws and writes page by page. The count
 * of missing pictures runs across the pages and is only reported, so gaps don't change the exit
 * code.
 */
using SkiaSharp;

namespace Alefba.ContentBuilder.Art.Words;

/// <summary>
/// The "word-sheet" verb: every word of the curriculum with the picture the game shows for it (its
/// own word picture, or the memory card's), labelled with the word in Persian and the picture's
/// name, in curriculum order, on a few pages docs/word-pictures-N.png. A word without a picture gets
/// an empty, red-framed cell, so a gap is seen at once. Run it after the art verb.
/// </summary>
public static class WordSheet
{
    /// <summary>
    /// Pixels, except for the last two, which count cells. A grid row is Cell + Label = 234 high,
    /// and the picture sits in its 176 square with a 13 margin on each side.
    /// </summary>
    private const int Cell = 176, Picture = 150, Label = 58, Columns = 10, RowsPerPage = 6;

    public static int Run(BuilderContext b, string[] args)
    {
        var (bold, regular) = ArtGenerator.FindFonts(b, ArtGenerator.Option(args, "--font"));
        if (bold == null || regular == null)
        {
            Console.Error.WriteLine("word-sheet: the Persian font is missing under assets/Fonts");
            return 1;
        }
        var curriculumFile = Path.Combine(b.RepoRoot, "tools", "Alefba.ContentBuilder", "Curriculum", "curriculum.txt");
        var words = Curriculum.CurriculumSource.Parse(File.ReadAllText(curriculumFile)).Words;
        var pictures = WordPictureTable.Build(b);
        var docs = Path.Combine(b.RepoRoot, "docs");
        // Clears old pages first, since a shorter word list writes fewer files and would leave
        // stale ones behind. It comes after parsing and the table build, so an exception there
        // keeps the old sheets. The docs folder must exist, or GetFiles throws.
        foreach (var old in Directory.GetFiles(docs, "word-pictures-*.png")) File.Delete(old);
        // Rounds up: 125 words give (125 + 59) / 60 = 3 pages, and no words give none.
        int perPage = Columns * RowsPerPage, pages = (words.Count + perPage - 1) / perPage, missing = 0;
        for (int page = 0; page < pages; page++)
        {
            var items = words.Skip(page * perPage).Take(perPage).ToList();
            // The last page is only as tall as its items need: 5 left over make one row.
            int rows = (items.Count + Columns - 1) / Columns;
            using var surface = SKSurface.Create(new SKImageInfo(Columns * Cell, rows * (Cell + Label), SKColorType.Rgba8888, SKAlphaType.Premul));
            var c = surface.Canvas;
            c.Clear(new SKColor(246, 248, 252));
            using var small = new SKFont(regular, 13);
            using var grey = new SKPaint { Color = new SKColor(90, 96, 120), IsAntialias = true };
            using var red = new SKPaint { Color = new SKColor(229, 57, 53), IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 4 };
            for (int i = 0; i < items.Count; i++)
            {
                var word = items[i];
                // Integer division picks the row before the result becomes a float: item 23 is
                // column 3, row 2, so x = 528 and y = 468.
                float x = i % Columns * Cell, y = i / Columns * (Cell + Label);
                string name = "no picture";
                // A table entry whose PNG is not on disk counts as missing too.
                if (pictures.TryGetValue(word.Plain, out var path) && File.Exists(b.Asset(path + ".png")))
                {
                    using var bmp = SKBitmap.Decode(b.Asset(path + ".png"));
                    using var img = SKImage.FromBitmap(bmp);
                    c.DrawImage(img, SKRect.Create(x + (Cell - Picture) / 2f, y + (Cell - Picture) / 2f, Picture, Picture), new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
                    // With no slash in the path, LastIndexOf gives -1 and the whole path is kept.
                    name = path[(path.LastIndexOf('/') + 1)..] + (path.StartsWith(WordArt.Folder, StringComparison.Ordinal) ? "" : " (card)");
                }
                else
                {
                    missing++;
                    c.DrawRoundRect(SKRect.Create(x + 14, y + 14, Cell - 28, Cell - 28), 18, 18, red);
                }
                PersianText.Draw(c, bold, word.Plain, x + Cell / 2f, y + Cell + 22, 26, new SKColor(43, 35, 64), SKColors.White, 0);
                c.DrawText($"{name} · {word.Group}", x + Cell / 2f, y + Cell + 46, SKTextAlign.Center, small, grey);
            }
            using var snap = surface.Snapshot();
            using var data = snap.Encode(SKEncodedImageFormat.Png, 100);
            File.WriteAllBytes(Path.Combine(docs, $"word-pictures-{page + 1}.png"), data.ToArray());
        }
        Console.WriteLine($"word-sheet: {words.Count} words on {pages} page(s) in docs/word-pictures-N.png; {missing} without a picture");
        return 0;
    }
}
