using Alefba.Platform.Drawing;
using Alefba.Platform.Resources;
using Microsoft.Xna.Framework.Graphics;

namespace Alefba.Desktop.Rendering;

/// <summary>
/// Decodes PNG bytes into GPU textures. Authored pictures have straight alpha; they are
/// premultiplied here once so that every draw (pictures and FontStashSharp's glyphs alike) uses
/// the same premultiplied blending.
/// </summary>
public sealed class MonoGameTextureFactory : ITextureFactory
{
    /// <summary>Larger pictures are refused before decoding, so a bad header cannot exhaust memory.</summary>
    public const int MaxSide = 8192;

    private readonly HeaderOnlyTextureFactory _header = new();

    /// <summary>Set once the window's device exists; pictures are only loaded after that.</summary>
    public GraphicsDevice? Device { get; set; }

    public ITexture? Create(string name, byte[] encoded)
    {
        var device = Device;
        if (device == null) return null;
        var size = _header.Create(name, encoded);
        if (size == null || size.Width > MaxSide || size.Height > MaxSide) return null;
        var pixels = PictureDecoder.Decode(encoded);
        return pixels is { } p ? new MonoGameTexture(Upload(device, p)) : null;
    }

    private static Texture2D Upload(GraphicsDevice device, PictureDecoder.Pixels p)
    {
        var texture = new Texture2D(device, p.Width, p.Height, false, SurfaceFormat.Color);
        texture.SetData(p.Rgba);
        return texture;
    }
}
