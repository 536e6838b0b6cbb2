using Alefba.Platform.Drawing;
using Microsoft.Xna.Framework.Graphics;

namespace Alefba.Desktop.Rendering;

/// <summary>A picture on the GPU, its pixels premultiplied by alpha.</summary>
public sealed class MonoGameTexture(Texture2D texture) : ITexture
{
    public Texture2D Texture { get; } = texture;
    public int Width => Texture.Width;
    public int Height => Texture.Height;
}
