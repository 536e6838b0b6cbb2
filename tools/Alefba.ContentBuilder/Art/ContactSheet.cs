/*
 * Lays out the pictures collected in ctx.Written as labelled thumbnail sheets, one PNG per group.
 * Write must therefore run after the art has been drawn, as it sees only what is in that list by
 * then. GroupOf derives a sheet's name from the picture's path, and an extra sheet gathers the
 * monsters' full and portrait pictures.
 */
using SkiaSharp;

namespace Alefba.ContentBuilder.Art;

/// <summary>
/// Thumbnails of everything drawn, grouped by folder, written outside the assets (by default under
/// /tmp/alefba-contact) so the art can be looked at in one go.
/// </summary>
public static class ContactSheet
{
    public static void Write(ArtContext ctx, string outDir, SKTypeface? font)
    {
        Directory.CreateDirectory(outDir);
        // Preview pictures are also written at full size. Slashes become underscores because only
        // outDir itself is created, not folders below it.
        foreach (var (path, bmp) in ctx.Written.Where(w => w.Path.StartsWith("Preview/", StringComparison.Ordinal)))
            File.WriteAllBytes(Path.Combine(outDir, path.Replace('/', '_') + ".png"), Png.Encode(bmp));
        var all = ctx.Written.OrderBy(w => w.Path, StringComparer.Ordinal).ToList();
        // Pictures ending in /full or /portrait appear twice, in their own group and in the
        // overview.
        var groups = all.GroupBy(w => GroupOf(w.Path))
            .Select(g => (Key: g.Key, Items: g.ToList()))
            .Append((Key: "Monsters_overview", Items: all.Where(w => w.Path.EndsWith("/full") || w.Path.EndsWith("/portrait")).ToList()))
            .OrderBy(g => g.Key, StringComparer.Ordinal);
        foreach (var g in groups)
        {
            var items = g.Items;
            // The overview may be empty, and a sheet with zero rows would have no height to create
            // a surface from.
            if (items.Count == 0) continue;
            const int cell = 230, label = 26, cols = 8;
            // Rounds up, so 9 pictures give (9 + 7) / 8 = 2 rows.
            int rows = (items.Count + cols - 1) / cols;
            var info = new SKImageInfo(cols * cell, rows * (cell + label), SKColorType.Rgba8888, SKAlphaType.Premul);
            using var surface = SKSurface.Create(info);
            var c = surface.Canvas;
            c.Clear(new SKColor(236, 240, 246));
            using var text = new SKFont(font ?? SKTypeface.Default, 13);
            using var ink = new SKPaint { Color = new SKColor(60, 60, 80), IsAntialias = true };
            using var checkA = new SKPaint { Color = new SKColor(214, 220, 230) };
            for (int i = 0; i < items.Count; i++)
            {
                string path = items[i].Path; SKBitmap bmp = items[i].Bitmap;
                int x = i % cols * cell, y = i / cols * (cell + label);
                for (int cy = 0; cy < cell; cy += 16)
                    for (int cx = (cy / 16) % 2 * 16; cx < cell; cx += 32)
                        c.DrawRect(x + cx, y + cy, 16, 16, checkA);
                float k = MathF.Min((cell - 10f) / bmp.Width, (cell - 10f) / bmp.Height);
                // Small pictures are never enlarged. A 440x220 picture gets k = 0.5 and is drawn
                // at 220x110, while the label still gives its real size.
                k = MathF.Min(k, 1f);
                float w = bmp.Width * k, h = bmp.Height * k;
                using var img = SKImage.FromBitmap(bmp);
                c.DrawImage(img, SKRect.Create(x + (cell - w) / 2, y + (cell - h) / 2, w, h), new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
                string name = path[(path.LastIndexOf('/') + 1)..];
                c.DrawText($"{name} {bmp.Width}x{bmp.Height}", x + 4, y + cell + 17, text, ink);
            }
            using var snap = surface.Snapshot();
            using var data = snap.Encode(SKEncodedImageFormat.Png, 100);
            File.WriteAllBytes(Path.Combine(outDir, g.Key.Replace('/', '_') + ".png"), data.ToArray());
        }
    }

    /// <summary>
    /// Sprites/Monsters/Ice/full gives Monsters/Ice, Sprites/MiniGames/Couples/ab gives MiniGames,
    /// and a two-part path such as Preview/x gives Preview.
    /// </summary>
    private static string GroupOf(string path)
    {
        var bits = path.Split('/');
        // Sprites/Monsters/<Kind>/... per kind; other folders by their first level below Sprites.
        if (bits.Length > 3 && bits[1] == "Monsters") return $"{bits[1]}/{bits[2]}";
        return bits.Length > 2 ? bits[1] : bits[0];
    }
}
