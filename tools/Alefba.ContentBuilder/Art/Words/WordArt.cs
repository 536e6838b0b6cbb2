namespace Alefba.ContentBuilder.Art.Words;

/// <summary>
/// The curriculum's word pictures: one thing a child can name for each word, drawn 180 units
/// square in the memory cards' style and written to Sprites/Words/&lt;name&gt;. The tables are
/// split in three files only to keep each file short.
/// </summary>
public static class WordArt
{
    public const string Folder = "Sprites/Words/";
    public const float Size = 180;

    public static IEnumerable<(string Name, string Word, Action<SkiaSharp.SKCanvas> Draw)> All =>
        WordPicturesA.Pictures.Concat(WordPicturesB.Pictures).Concat(WordPicturesC.Pictures);

    public static void Write(ArtContext ctx)
    {
        ctx.Manifest.Group("Word pictures");
        foreach (var (name, word, draw) in All)
            BoardArt.Save(ctx, Folder + name, Size, Size, draw, "word picture: " + word);
    }

    /// <summary>
    /// The "word-pictures" verb: draws only the word pictures and writes their contact sheet
    /// (--contact DIR, default /tmp/alefba-words), for looking at them while drawing.
    /// </summary>
    public static int Run(BuilderContext b, string[] args)
    {
        string contact = ArtGenerator.Option(args, "--contact") ?? Path.Combine(Path.GetTempPath(), "alefba-words");
        var (bold, regular) = ArtGenerator.FindFonts(b, ArtGenerator.Option(args, "--font"));
        var ctx = new ArtContext(b, bold, regular);
        Write(ctx);
        ContactSheet.Write(ctx, contact, regular);
        Console.WriteLine($"word-pictures: {ctx.Written.Count} pictures written; contact sheet in {contact}");
        return 0;
    }
}
