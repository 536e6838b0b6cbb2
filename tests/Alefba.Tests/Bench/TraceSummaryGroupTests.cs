/*
 * Checks the rules that read a trace's call stacks: which group a method name falls in, which
 * groups a whole stack counts for, which caller the work is charged to, and which frames are the
 * game loop. The table feeds a theory that finds each method in its real assembly by reflection,
 * then classifies its name. The other tests mostly use hand-written stacks, listed from the
 * innermost call outwards; that order matters, because the search for a caller starts at the leaf.
 */
using System.Reflection;
using Alefba.TraceSummary;

namespace Alefba.Tests.Bench;

/// <summary>
/// The trace summary proves "no glyph rasterised, no picture decoded in a frame" by finding
/// none of the watched methods on the main thread's stacks. A watched name that no longer
/// matches the libraries (a renamed method after an upgrade) would make that proof hollow, so
/// the names are taken from the real assemblies here, as the trace spells them.
/// </summary>
public class TraceSummaryGroupTests
{
    /// <summary>
    /// DeclaredOnly leaves inherited methods out, so a row passes only when the named type declares
    /// the method itself. NonPublic lets a row name private or internal methods, which a plain
    /// GetMethods would skip.
    /// </summary>
    private const BindingFlags Any = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;

    // (type, assembly, method, group or null): each method must exist, and be classified so.
    public static TheoryData<string, string, string, string?> Methods => new()
    {
        { "FontStashSharp.FontSystem", "FontStashSharp.MonoGame", "RenderGlyphOnAtlas", MethodGroups.GlyphRaster },
        { "FontStashSharp.FontAtlas", "FontStashSharp.MonoGame", "RenderGlyph", MethodGroups.GlyphRaster },
        { "FontStashSharp.Texture2DManager", "FontStashSharp.MonoGame", "SetTextureData", MethodGroups.GlyphRaster },
        { "FontStashSharp.Rasterizers.StbTrueTypeSharp.StbTrueTypeSharpSource", "FontStashSharp.Rasterizers.StbTrueTypeSharp", "RasterizeGlyphBitmap", MethodGroups.GlyphRaster },
        { "StbTrueTypeSharp.StbTrueType", "StbTrueTypeSharp", "stbtt_MakeGlyphBitmapSubpixel", MethodGroups.GlyphRaster },
        { "StbTrueTypeSharp.StbTrueType", "StbTrueTypeSharp", "stbtt_Rasterize", MethodGroups.GlyphRaster },
        { "StbTrueTypeSharp.StbTrueType", "StbTrueTypeSharp", "stbtt__rasterize_sorted_edges", MethodGroups.GlyphRaster },
        // Measuring text looks glyphs up and reads their metrics every frame: that is not rasterising.
        { "StbTrueTypeSharp.StbTrueType", "StbTrueTypeSharp", "stbtt_GetGlyphHMetrics", null },
        { "StbTrueTypeSharp.StbTrueType", "StbTrueTypeSharp", "stbtt_GetGlyphBitmapBoxSubpixel", null },
        { "StbTrueTypeSharp.StbTrueType", "StbTrueTypeSharp", "stbtt_FindGlyphIndex", null },
        { "FontStashSharp.DynamicSpriteFont", "FontStashSharp.MonoGame", "GetGlyphWithoutBitmap", null },
        { "FontStashSharp.SpriteFontBase", "FontStashSharp.MonoGame", "DrawText", null },
        { "StbImageSharp.ImageResult", "StbImageSharp", "FromMemory", MethodGroups.PictureDecode },
        { "Alefba.Desktop.Rendering.PictureDecoder", "Alefba.Desktop", "Decode", MethodGroups.PictureDecode },
        { "Alefba.Desktop.Rendering.PictureScaler", "Alefba.Desktop", "Shrink", MethodGroups.PictureDecode },
        { "Alefba.Desktop.Rendering.MonoGameTextureFactory", "Alefba.Desktop", "Decode", MethodGroups.PictureDecode },
        // Queueing a decode for the worker is not decoding.
        { "Alefba.Desktop.Rendering.MonoGameTextureFactory", "Alefba.Desktop", "StartDecode", null },
        { "Microsoft.Xna.Framework.Graphics.Texture2D", "MonoGame.Framework", "FromStream", MethodGroups.PictureDecode },
        { "Microsoft.Xna.Framework.Graphics.Texture2D", "MonoGame.Framework", "SetData", MethodGroups.PictureUpload },
        { "NVorbis.VorbisReader", "NVorbis", "ReadSamples", MethodGroups.SoundDecode },
        { "Alefba.Desktop.Audio.OggDecoder", "Alefba.Desktop", "Decode", MethodGroups.SoundDecode },
        { "Microsoft.Xna.Framework.Game", "MonoGame.Framework", "Tick", null },
    };

    /// <summary>
    /// A null group is as much a claim as a named one: the method must exist and stay unwatched.
    /// stbtt_GetGlyphBitmapBoxSubpixel must give null while stbtt_MakeGlyphBitmapSubpixel gives
    /// GlyphRaster, so matching on a loose part such as GlyphBitmap would fail here.
    /// </summary>
    [Theory]
    [MemberData(nameof(Methods))]
    public void A_watched_method_exists_and_falls_in_its_group(string type, string assembly, string method, string? group)
    {
        // With throwOnError a renamed type or a missing assembly fails here with an error that
        // names it, instead of a null further down.
        var t = Type.GetType($"{type}, {assembly}", throwOnError: true)!;
        // Searching the whole list by name accepts overloads; GetMethod(name) would throw for a
        // method such as SetData, which has several.
        Assert.Contains(t.GetMethods(Any), m => m.Name == method);
        // The trace names a method "Namespace.Type.Method(argument types)".
        Assert.Equal(group, MethodGroups.Classify($"{t.FullName}.{method}(int32,class System.String)"));
        // The bare name, without an argument list, must give the same group, so the classification
        // cannot depend on the opening bracket being there.
        Assert.Equal(group, MethodGroups.Classify($"{t.FullName}.{method}"));
    }

    [Fact]
    public void The_game_loop_is_found_by_the_framework_tick_or_the_game_frame()
    {
        Assert.Contains(typeof(Microsoft.Xna.Framework.Game).GetMethods(Any), m => m.Name == "Tick");
        Assert.True(MethodGroups.IsLoop("Microsoft.Xna.Framework.Game.Tick()"));
        Assert.True(MethodGroups.IsLoop($"{typeof(Alefba.Desktop.Window.AlefbaGame).FullName}.Draw(class Microsoft.Xna.Framework.GameTime)"));
        // Run encloses the whole loop, start-up included, so its presence on a stack must not mark
        // the work as part of a frame.
        Assert.False(MethodGroups.IsLoop("Microsoft.Xna.Framework.Game.Run()"));
        Assert.False(MethodGroups.IsLoop("System.Threading.Thread.Sleep(int32)"));
    }

    [Fact]
    public void A_glyph_drawn_onto_its_atlas_is_not_also_counted_as_a_picture_upload()
    {
        string[] glyph =
        {
            "Microsoft.Xna.Framework.Graphics.Texture2D.SetData(int32,value class System.Nullable`1<value class Microsoft.Xna.Framework.Rectangle>,!!0[],int32,int32)",
            "FontStashSharp.Texture2DManager.SetTextureData(class System.Object,value class System.Drawing.Rectangle,unsigned int8[])",
            "FontStashSharp.FontAtlas.RenderGlyph(class FontStashSharp.FontSystem,class FontStashSharp.DynamicFontGlyph,class FontStashSharp.Interfaces.IFontSource,int32,unsigned int8[],unsigned int8[],class FontStashSharp.Interfaces.ITexture2DManager)",
            "FontStashSharp.FontSystem.RenderGlyphOnAtlas(class FontStashSharp.DynamicFontGlyph)",
            "Alefba.Desktop.Text.GlyphWarmer.Warm(int32)",
            "Microsoft.Xna.Framework.Game.Tick()",
        };
        // The leaf SetData alone is PictureUpload, yet the three FontStashSharp frames that led to
        // it are GlyphRaster and take precedence, so exactly one group comes back and the work is
        // not counted twice.
        Assert.Equal(new[] { MethodGroups.GlyphRaster }, MethodGroups.OnStack(glyph));
        // Going outwards, the call site is the first frame past the glyph work, returned without
        // its argument list: Warm(int32) becomes Warm.
        Assert.Equal("Alefba.Desktop.Text.GlyphWarmer.Warm", MethodGroups.CallSite(glyph, MethodGroups.GlyphRaster));

        // The same SetData leaf with no glyph frame around it must still count as an upload.
        string[] picture =
        {
            "Microsoft.Xna.Framework.Graphics.Texture2D.SetData(int32,value class System.Nullable`1<value class Microsoft.Xna.Framework.Rectangle>,!!0[],int32,int32)",
            "Alefba.Desktop.Rendering.MonoGameTextureFactory.Upload(value class System.TimeSpan)",
            "Alefba.Desktop.Window.AlefbaGame.Draw(class Microsoft.Xna.Framework.GameTime)",
        };
        Assert.Equal(new[] { MethodGroups.PictureUpload }, MethodGroups.OnStack(picture));
        Assert.Equal("Alefba.Desktop.Rendering.MonoGameTextureFactory.Upload", MethodGroups.CallSite(picture, MethodGroups.PictureUpload));
    }

    [Fact]
    public void A_decode_is_laid_at_the_door_of_whoever_asked_for_it_not_the_game_decoder()
    {
        // Leaf first: the game's own decoder is itself watched, so the call site is above it.
        string[] stack =
        {
            "StbImageSharp.ImageResult.FromMemory(unsigned int8[],value class StbImageSharp.ColorComponents)",
            "Alefba.Desktop.Rendering.PictureDecoder.Decode(unsigned int8[],class Alefba.Platform.Drawing.PixelFilter)",
            "Alefba.Desktop.Rendering.MonoGameTextureFactory.Decode(unsigned int8[],float32,class Alefba.Platform.Drawing.PixelFilter)",
            "Alefba.Desktop.Rendering.MonoGameTextureFactory.Create(class System.String,unsigned int8[])",
            "Alefba.Platform.Resources.ResourceStore.Load(class System.String)",
        };
        // FromMemory, PictureDecoder.Decode and MonoGameTextureFactory.Decode are all
        // PictureDecode in the table above, so the search passes over three frames and stops at
        // Create, before it reaches ResourceStore.Load.
        Assert.Equal("Alefba.Desktop.Rendering.MonoGameTextureFactory.Create", MethodGroups.CallSite(stack, MethodGroups.PictureDecode));
        Assert.Null(MethodGroups.CallSite(stack, MethodGroups.SoundDecode));
        // Allocations are laid at the game frame nearest the leaf, the tool's own frames aside.
        Assert.Equal("Alefba.Desktop.Rendering.PictureDecoder.Decode", MethodGroups.GameFrame(stack));
        // Concat belongs to the runtime and Print to the tool, so no game frame is left. The
        // tool's name also starts with Alefba, so a check on that prefix alone would wrongly pick
        // it.
        Assert.Null(MethodGroups.GameFrame(new[] { "System.String.Concat(class System.String,class System.String)", "Alefba.TraceSummary.Summary.Print()" }));
    }
}
