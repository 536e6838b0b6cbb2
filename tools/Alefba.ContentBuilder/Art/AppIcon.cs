using SkiaSharp;

namespace Alefba.ContentBuilder.Art;

/// <summary>
/// The "icon" verb: the game's program icon, the first friend's round portrait drawn afresh at
/// each size (so small icons stay crisp), written as the desktop's icon theme lays icons out
/// (tools/package/icons/hicolor/NxN/apps/) and as one Windows .ico holding the Windows sizes.
/// </summary>
public static class AppIcon
{
    /// <summary>The desktop's name for the icon; the menu entry and the software-centre metadata use it.</summary>
    public const string Name = "org.alefba.Alefba";

    /// <summary>The sizes a desktop's icon theme looks for.</summary>
    public static readonly int[] ThemeSizes = [16, 22, 24, 32, 48, 64, 128, 256, 512];

    /// <summary>The sizes Explorer and the taskbar pick from.</summary>
    public static readonly int[] WindowsSizes = [16, 24, 32, 48, 64, 256];

    public static string Folder(BuilderContext b) => Path.Combine(b.RepoRoot, "tools", "package", "icons");

    public static int Run(BuilderContext b, string[] args)
    {
        string folder = ArtGenerator.Option(args, "--out") ?? Folder(b);
        var pngs = new Dictionary<int, byte[]>();
        foreach (int size in ThemeSizes)
        {
            using var bmp = Draw(size);
            pngs[size] = Png.Encode(bmp);
            string file = Path.Combine(folder, "hicolor", $"{size}x{size}", "apps", Name + ".png");
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            File.WriteAllBytes(file, pngs[size]);
        }
        File.WriteAllBytes(Path.Combine(folder, "alefba.ico"), Ico(WindowsSizes.Select(s => (s, pngs[s])).ToList()));
        Console.WriteLine($"icon: {ThemeSizes.Length} sizes and alefba.ico written to {folder}");
        return 0;
    }

    /// <summary>The icon at size × size pixels, unpremultiplied as the PNG encoder wants it.</summary>
    public static SKBitmap Draw(int size)
    {
        const float portrait = 220;
        using var surface = SKSurface.Create(new SKImageInfo(size, size, SKColorType.Rgba8888, SKAlphaType.Premul))
            ?? throw new InvalidOperationException("cannot create a drawing surface");
        var c = surface.Canvas;
        c.Clear(SKColors.Transparent);
        // The portrait leaves a margin for its rim; the icon wants the disk to touch the edges.
        float k = size / (portrait - 12);
        c.Scale(k);
        c.Translate(-6, -6);
        MonsterArt.DrawPortrait(c, MonsterArt.Kinds[0], portrait);
        using var image = surface.Snapshot();
        var bmp = new SKBitmap(new SKImageInfo(size, size, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        if (!image.ReadPixels(bmp.Info, bmp.GetPixels(), bmp.RowBytes, 0, 0))
            throw new InvalidOperationException("cannot read back the icon");
        return bmp;
    }

    /// <summary>
    /// An .ico file whose images are PNGs (what Windows has read since Vista): a six-byte header,
    /// one sixteen-byte entry per image (a size of 256 is written as 0), then the images.
    /// </summary>
    public static byte[] Ico(IReadOnlyList<(int Size, byte[] Png)> images)
    {
        using var ms = new MemoryStream();
        using var w = new BinaryWriter(ms);
        w.Write((ushort)0);
        w.Write((ushort)1);
        w.Write((ushort)images.Count);
        int offset = 6 + 16 * images.Count;
        foreach (var (size, png) in images)
        {
            if (size is < 1 or > 256) throw new ArgumentOutOfRangeException(nameof(images), size, "an .ico image is 1 to 256 pixels wide");
            w.Write((byte)(size == 256 ? 0 : size));
            w.Write((byte)(size == 256 ? 0 : size));
            w.Write((byte)0); // no palette
            w.Write((byte)0);
            w.Write((ushort)1); // planes
            w.Write((ushort)32); // bits per pixel
            w.Write(png.Length);
            w.Write(offset);
            offset += png.Length;
        }
        foreach (var (_, png) in images) w.Write(png);
        w.Flush();
        return ms.ToArray();
    }
}
