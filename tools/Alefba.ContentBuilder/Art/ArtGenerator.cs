using SkiaSharp;

namespace Alefba.ContentBuilder.Art;

/// <summary>
/// The "art" verb: draws every picture under assets/Sprites/ and lists them in Art/ASSETS.md.
/// Options: --contact DIR (where to write the contact sheets, default /tmp/alefba-contact),
/// --font DIR (a folder holding Vazirmatn-Bold.ttf when assets/Fonts/ does not have it yet).
/// </summary>
public static class ArtGenerator
{
    public static int Run(BuilderContext b, string[] args)
    {
        string contact = Option(args, "--contact") ?? Path.Combine(Path.GetTempPath(), "alefba-contact");
        var (bold, regular) = FindFonts(b, Option(args, "--font"));
        if (bold == null)
            Console.Error.WriteLine("warning: Vazirmatn-Bold.ttf not found (assets/Fonts/ or --font DIR); pictures with Persian text are skipped");
        var ctx = new ArtContext(b, bold, regular);
        MonsterArt.Write(ctx);
        StoneArt.Write(ctx);
        BoosterArt.Write(ctx);
        BackgroundArt.Write(ctx);
        BoardArt.Write(ctx);
        UiArt.Write(ctx);
        MapArt.Write(ctx);
        DressingArt.Write(ctx);
        ExtraArt.Write(ctx);
        CoupleArt.Write(ctx);
        Words.WordArt.Write(ctx);
        ShellArt.Write(ctx);
        // Last, once every picture is written.
        int identical = IdenticalPictures.Write(ctx);
        ctx.Manifest.WriteInto(Path.Combine(b.RepoRoot, "tools", "Alefba.ContentBuilder", "Art", "ASSETS.md"), AssetsDoc.Title);
        ContactSheet.Write(ctx, contact, regular);
        Console.WriteLine($"art: {ctx.Written.Count} pictures written, {identical} of them the same as another and stored once; contact sheets in {contact}");
        return 0;
    }

    public static string? Option(string[] args, string name)
    {
        for (int i = 0; i < args.Length - 1; i++)
            if (args[i] == name) return args[i + 1];
        return null;
    }

    public static (SKTypeface?, SKTypeface?) FindFonts(BuilderContext b, string? extra)
    {
        foreach (var dir in new[] { extra, b.Asset("Fonts") })
        {
            if (dir == null) continue;
            string bold = Path.Combine(dir, "Vazirmatn-Bold.ttf"), reg = Path.Combine(dir, "Vazirmatn-Regular.ttf");
            if (File.Exists(bold))
                return (SKTypeface.FromFile(bold), File.Exists(reg) ? SKTypeface.FromFile(reg) : SKTypeface.FromFile(bold));
        }
        return (null, null);
    }
}
