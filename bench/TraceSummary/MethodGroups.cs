namespace Alefba.TraceSummary;

/// <summary>
/// The kinds of work we watch for on the main thread, told apart by the names of the methods on
/// a sampled stack. Names are the trace's full method names ("Namespace.Type.Method(args)" or
/// without the argument list); matching ignores the argument list. Kept free of the trace
/// library so the tests can read it as it is.
/// </summary>
public static class MethodGroups
{
    public const string GlyphRaster = "glyph rasterisation";
    public const string PictureDecode = "picture decoding";
    public const string PictureUpload = "picture upload (Texture2D.SetData)";
    public const string SoundDecode = "sound decoding";

    /// <summary>In the order the summary prints them.</summary>
    public static readonly string[] All = { GlyphRaster, PictureDecode, PictureUpload, SoundDecode };

    /// <summary>
    /// The group a single method belongs to, or null. A glyph drawn onto the font atlas also
    /// uploads it (FontStashSharp's texture manager calls SetData), so that upload is counted
    /// with the glyph, not with the pictures.
    /// </summary>
    public static string? Classify(string fullMethodName)
    {
        var name = WithoutArguments(fullMethodName);

        // FontStashSharp renders a glyph it has not met into its atlas; its rasteriser is a
        // port of stb_truetype, either the one FontStashSharp ships or the stand-alone one.
        if (name.StartsWith("FontStashSharp.FontSystem.RenderGlyphOnAtlas", StringComparison.Ordinal)
            || name.StartsWith("FontStashSharp.FontAtlas.RenderGlyph", StringComparison.Ordinal)
            || name.EndsWith(".RasterizeGlyphBitmap", StringComparison.Ordinal)
            || name.StartsWith("FontStashSharp.Texture2DManager.SetTextureData", StringComparison.Ordinal)
            || name.StartsWith("FontStashSharp.GlyphRenderers.", StringComparison.Ordinal)
            || IsStbTrueTypeRaster(name))
            return GlyphRaster;

        if (name.StartsWith("StbImageSharp.", StringComparison.Ordinal)
            || name.StartsWith("Alefba.Desktop.Rendering.PictureDecoder.", StringComparison.Ordinal)
            || name.StartsWith("Alefba.Desktop.Rendering.PictureScaler.", StringComparison.Ordinal)
            || name.StartsWith("Alefba.Desktop.Rendering.MonoGameTextureFactory.Decode", StringComparison.Ordinal)
            || name.StartsWith("Microsoft.Xna.Framework.Graphics.Texture2D.FromStream", StringComparison.Ordinal)
            || name.StartsWith("Microsoft.Xna.Framework.Graphics.Texture2D.FromFile", StringComparison.Ordinal))
            return PictureDecode;

        if (name.StartsWith("Microsoft.Xna.Framework.Graphics.Texture2D.SetData", StringComparison.Ordinal)
            || name.StartsWith("Microsoft.Xna.Framework.Graphics.Texture2D.PlatformSetData", StringComparison.Ordinal))
            return PictureUpload;

        if (name.StartsWith("NVorbis.", StringComparison.Ordinal)
            || name.StartsWith("Alefba.Desktop.Audio.OggDecoder.", StringComparison.Ordinal))
            return SoundDecode;

        return null;
    }

    /// <summary>
    /// The groups met on one stack (leaf first). A stack is counted once per group however many
    /// of its frames match, and the glyph's own atlas upload is not also a picture upload.
    /// </summary>
    public static HashSet<string> OnStack(IEnumerable<string> frames)
    {
        var found = new HashSet<string>(StringComparer.Ordinal);
        foreach (var f in frames)
            if (Classify(f) is { } g) found.Add(g);
        if (found.Contains(GlyphRaster)) found.Remove(PictureUpload);
        return found;
    }

    /// <summary>
    /// The game's own method nearest the leaf at or above <paramref name="from"/> on a stack
    /// (leaf first): the call site that led into the watched work or the allocation.
    /// </summary>
    public static string? GameFrame(IReadOnlyList<string> frames, int from = 0)
    {
        for (int i = Math.Max(0, from); i < frames.Count; i++)
            if (IsGame(frames[i])) return WithoutArguments(frames[i]);
        return null;
    }

    /// <summary>
    /// The game's method that led into the work of <paramref name="group"/> on a stack (leaf
    /// first): the nearest game frame above the group's outermost frame, so that the game's own
    /// decoder, itself in a group, names whoever asked for the decode.
    /// </summary>
    public static string? CallSite(IReadOnlyList<string> frames, string group)
    {
        int outer = -1;
        for (int i = 0; i < frames.Count; i++)
            if (Classify(frames[i]) == group) outer = i;
        return outer < 0 ? null : GameFrame(frames, outer + 1);
    }

    public static bool IsGame(string fullMethodName) => fullMethodName.StartsWith("Alefba.", StringComparison.Ordinal)
        && !fullMethodName.StartsWith("Alefba.TraceSummary.", StringComparison.Ordinal);

    /// <summary>A frame of the game loop: the framework's tick, or the game's own update and draw.</summary>
    public static bool IsLoop(string fullMethodName)
    {
        var name = WithoutArguments(fullMethodName);
        return name == "Microsoft.Xna.Framework.Game.Tick"
            || name.StartsWith("Alefba.Desktop.Window.AlefbaGame.", StringComparison.Ordinal)
            || name.StartsWith("Alefba.Desktop.Hosting.HeadlessRunner.", StringComparison.Ordinal);
    }

    public static string WithoutArguments(string fullMethodName)
    {
        int paren = fullMethodName.IndexOf('(');
        return paren < 0 ? fullMethodName : fullMethodName[..paren];
    }

    // The rasteriser proper: building a glyph's bitmap (stbtt_MakeGlyphBitmap*, stbtt_GetGlyphBitmap*,
    // stbtt_Rasterize and the stbtt__rasterize* helpers), not the metric and lookup calls a layout
    // makes for every glyph it measures (stbtt_GetGlyphHMetrics, stbtt_FindGlyphIndex, kerning).
    private static bool IsStbTrueTypeRaster(string name)
    {
        int dot = name.LastIndexOf('.');
        if (dot < 0) return false;
        var type = name[..dot];
        if (!type.EndsWith("StbTrueType", StringComparison.Ordinal)) return false;
        var method = name[(dot + 1)..];
        return method.Contains("rasterize", StringComparison.OrdinalIgnoreCase)
            || (method.Contains("Bitmap", StringComparison.Ordinal) && !method.Contains("BitmapBox", StringComparison.Ordinal))
            || method.StartsWith("stbtt__tesselate", StringComparison.Ordinal)
            || method.StartsWith("stbtt_FlattenCurves", StringComparison.Ordinal)
            || method.StartsWith("stbtt__fill_active_edges", StringComparison.Ordinal)
            || method.StartsWith("stbtt__new_active", StringComparison.Ordinal)
            || method.StartsWith("stbtt__sort_edges", StringComparison.Ordinal)
            || method.StartsWith("stbtt__handle_clipped_edge", StringComparison.Ordinal)
            || method.EndsWith("_prefilter", StringComparison.Ordinal);
    }
}
