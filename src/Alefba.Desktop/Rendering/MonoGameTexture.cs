using Alefba.Platform.Drawing;
using Microsoft.Xna.Framework.Graphics;

namespace Alefba.Desktop.Rendering;

/// <summary>
/// A picture on the GPU, its pixels premultiplied by alpha. A streamed picture knows its size at
/// once; <see cref="Texture"/> is null until its pixels are uploaded, and again after an eviction.
/// <see cref="Width"/> and <see cref="Height"/> are the picture file's; the GPU copy may be smaller
/// (shrunk for the window), so texture coordinates are taken against the file's size.
/// </summary>
public sealed class MonoGameTexture : ITexture
{
    internal enum Residency { Uploaded, Waiting, Evicted }

    /// <summary>A texture made and uploaded at once (pictures drawn in code); never evicted.</summary>
    public MonoGameTexture(Texture2D texture)
    {
        Texture = texture;
        Width = texture.Width;
        Height = texture.Height;
        State = Residency.Uploaded;
    }

    internal MonoGameTexture(string name, int width, int height, Func<byte[]?> reload, PixelFilter? filter = null)
    {
        Name = name;
        Width = width;
        Height = height;
        Reload = reload;
        Filter = filter;
        State = Residency.Waiting;
    }

    public Texture2D? Texture { get; internal set; }
    public int Width { get; }
    public int Height { get; }
    internal string Name { get; } = "";
    /// <summary>Gives the encoded picture again after an eviction; null for pictures drawn in code.</summary>
    internal Func<byte[]?>? Reload { get; }
    /// <summary>Run over the decoded pixels before they go up (a silhouette); null for the picture as drawn.</summary>
    internal PixelFilter? Filter { get; }
    internal Residency State { get; set; }
    /// <summary>The GPU copy's width against <see cref="Width"/>: below 1 for a picture shrunk for a small window.</summary>
    internal float DecodedScale { get; set; } = 1f;
    /// <summary>The most screen pixels per file pixel this picture has been drawn with in this window.</summary>
    internal float DrawnDensity { get; set; }
    /// <summary>A sharper copy is being decoded while this one is still drawn.</summary>
    internal bool Refreshing { get; set; }
    /// <summary>
    /// Every pixel of the picture is fully opaque (found on the decoder, so it can be drawn
    /// without blending). Pictures made in code are not looked at and count as not opaque.
    /// </summary>
    internal bool Opaque { get; set; }
    /// <summary>The renderer's frame number when this copy went up to the GPU.</summary>
    internal long UploadedFrame { get; set; }
    /// <summary>Whether this copy has been looked at for being much larger than it is drawn.</summary>
    internal bool SizeChecked { get; set; }
    /// <summary>The renderer's frame number when it last drew this picture.</summary>
    internal long LastDrawn { get; set; } = -1;
}
