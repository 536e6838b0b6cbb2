using FontStashSharp.Interfaces;
using Microsoft.Xna.Framework.Graphics;

namespace Alefba.Desktop.Text;

/// <summary>
/// A text renderer that draws nothing: drawing a text through it has the font put the text's
/// glyphs on its atlas, which is all that making glyphs ahead of time needs.
/// </summary>
internal sealed class GlyphWarmer(GraphicsDevice device) : IFontStashRenderer2
{
    public GraphicsDevice GraphicsDevice => device;

    public void DrawQuad(Texture2D texture, ref VertexPositionColorTexture topLeft, ref VertexPositionColorTexture topRight,
        ref VertexPositionColorTexture bottomLeft, ref VertexPositionColorTexture bottomRight)
    {
    }
}
