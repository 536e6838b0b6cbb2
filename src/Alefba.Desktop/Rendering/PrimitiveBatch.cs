using FontStashSharp.Interfaces;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Alefba.Desktop.Rendering;

/// <summary>
/// Collects textured, coloured triangles in screen pixels and draws them in as few calls as the
/// texture changes allow. Quads (sprites, glyphs from FontStashSharp) and fans (radial fills)
/// share one path, so a radial fill never forces the sprite batch to restart. Colours and
/// textures are premultiplied by alpha.
/// </summary>
public sealed class PrimitiveBatch : IFontStashRenderer2, IDisposable
{
    private const int MaxVertices = 8192;
    private const int MaxIndices = MaxVertices * 3;

    private readonly GraphicsDevice _device;
    private readonly BasicEffect _effect;
    private readonly RasterizerState _rasterizer;
    private readonly VertexPositionColorTexture[] _vertices = new VertexPositionColorTexture[MaxVertices];
    private readonly short[] _indices = new short[MaxIndices];
    private int _vertexCount, _indexCount;
    private Texture2D? _texture;
    private Rectangle _scissor;

    /// <summary>GPU draw calls since <see cref="Begin"/>.</summary>
    public int DrawCalls { get; private set; }

    /// <summary>
    /// Pixels the GPU was asked to fill since <see cref="Begin"/>: each quad's or fan's bounding
    /// box within its clip. Blended fill is most of a frame's cost under software GL.
    /// </summary>
    public double FilledPixels { get; private set; }

    public PrimitiveBatch(GraphicsDevice device)
    {
        _device = device;
        _effect = new BasicEffect(device) { TextureEnabled = true, VertexColorEnabled = true, LightingEnabled = false };
        // Mirrored sprites wind the other way; nothing here is ever back-facing on purpose.
        _rasterizer = new RasterizerState { CullMode = CullMode.None, ScissorTestEnable = true };
    }

    public GraphicsDevice GraphicsDevice => _device;

    /// <summary>Sets up the device for a frame of 2D drawing into a target of the given size.</summary>
    public void Begin(int width, int height)
    {
        _effect.World = Matrix.Identity;
        _effect.View = Matrix.Identity;
        _effect.Projection = Matrix.CreateOrthographicOffCenter(0, width, height, 0, 0, 1);
        _device.BlendState = BlendState.AlphaBlend;
        _device.DepthStencilState = DepthStencilState.None;
        _device.RasterizerState = _rasterizer;
        _device.SamplerStates[0] = SamplerState.LinearClamp;
        _device.ScissorRectangle = _scissor = new Rectangle(0, 0, width, height);
        DrawCalls = 0;
        FilledPixels = 0;
    }

    /// <summary>
    /// Draws what follows without blending (a picture with no transparent pixel looks the same
    /// either way, and the GPU need not read what is under it), or with blending again.
    /// </summary>
    public void SetOpaque(bool opaque)
    {
        var state = opaque ? BlendState.Opaque : BlendState.AlphaBlend;
        if (_device.BlendState == state) return;
        Flush();
        _device.BlendState = state;
    }

    /// <summary>Clips what follows; draws what was clipped before.</summary>
    /// <summary>
    /// Nearest-texel sampling for what follows, or smooth (bilinear) sampling. A picture drawn
    /// texel for pixel looks the same either way, and software GL fills it at a fraction of the cost.
    /// </summary>
    public void SetTexelExact(bool exact)
    {
        var state = exact ? SamplerState.PointClamp : SamplerState.LinearClamp;
        if (_device.SamplerStates[0] == state) return;
        Flush();
        _device.SamplerStates[0] = state;
    }

    public void SetScissor(Rectangle rect)
    {
        if (_device.ScissorRectangle == rect) return;
        Flush();
        _device.ScissorRectangle = _scissor = rect;
    }

    public void AddQuad(Texture2D texture, in VertexPositionColorTexture topLeft, in VertexPositionColorTexture topRight,
        in VertexPositionColorTexture bottomRight, in VertexPositionColorTexture bottomLeft)
    {
        Reserve(texture, 4, 6);
        CountFill(topLeft.Position, topRight.Position, bottomRight.Position, bottomLeft.Position);
        int v = _vertexCount;
        _vertices[v] = topLeft;
        _vertices[v + 1] = topRight;
        _vertices[v + 2] = bottomRight;
        _vertices[v + 3] = bottomLeft;
        int i = _indexCount;
        _indices[i] = (short)v; _indices[i + 1] = (short)(v + 1); _indices[i + 2] = (short)(v + 2);
        _indices[i + 3] = (short)v; _indices[i + 4] = (short)(v + 2); _indices[i + 5] = (short)(v + 3);
        _vertexCount += 4;
        _indexCount += 6;
    }

    /// <summary>A convex fan: the first vertex is the hub, the rest the outline in order.</summary>
    public void AddFan(Texture2D texture, ReadOnlySpan<VertexPositionColorTexture> fan)
    {
        if (fan.Length < 3) return;
        int triangles = fan.Length - 2;
        Reserve(texture, fan.Length, triangles * 3);
        float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
        foreach (ref readonly var p in fan)
        {
            x0 = MathF.Min(x0, p.Position.X); y0 = MathF.Min(y0, p.Position.Y);
            x1 = MathF.Max(x1, p.Position.X); y1 = MathF.Max(y1, p.Position.Y);
        }
        CountFill(x0, y0, x1, y1);
        int v = _vertexCount;
        fan.CopyTo(_vertices.AsSpan(v));
        int i = _indexCount;
        for (int t = 0; t < triangles; t++)
        {
            _indices[i++] = (short)v;
            _indices[i++] = (short)(v + t + 1);
            _indices[i++] = (short)(v + t + 2);
        }
        _vertexCount += fan.Length;
        _indexCount = i;
    }

    // FontStashSharp hands over each glyph as a quad in this corner order.
    void IFontStashRenderer2.DrawQuad(Texture2D texture, ref VertexPositionColorTexture topLeft, ref VertexPositionColorTexture topRight,
        ref VertexPositionColorTexture bottomLeft, ref VertexPositionColorTexture bottomRight) =>
        AddQuad(texture, topLeft, topRight, bottomRight, bottomLeft);

    private void CountFill(Vector3 a, Vector3 b, Vector3 c, Vector3 d) =>
        CountFill(MathF.Min(MathF.Min(a.X, b.X), MathF.Min(c.X, d.X)), MathF.Min(MathF.Min(a.Y, b.Y), MathF.Min(c.Y, d.Y)),
            MathF.Max(MathF.Max(a.X, b.X), MathF.Max(c.X, d.X)), MathF.Max(MathF.Max(a.Y, b.Y), MathF.Max(c.Y, d.Y)));

    private void CountFill(float x0, float y0, float x1, float y1)
    {
        float w = MathF.Min(x1, _scissor.Right) - MathF.Max(x0, _scissor.Left);
        float h = MathF.Min(y1, _scissor.Bottom) - MathF.Max(y0, _scissor.Top);
        if (w > 0 && h > 0) FilledPixels += w * h;
    }

    private void Reserve(Texture2D texture, int vertices, int indices)
    {
        if (_texture != texture || _vertexCount + vertices > MaxVertices || _indexCount + indices > MaxIndices)
        {
            Flush();
            _texture = texture;
        }
    }

    public void Flush()
    {
        if (_indexCount == 0 || _texture == null) return;
        _effect.Texture = _texture;
        foreach (var pass in _effect.CurrentTechnique.Passes)
        {
            pass.Apply();
            _device.DrawUserIndexedPrimitives(PrimitiveType.TriangleList, _vertices, 0, _vertexCount, _indices, 0, _indexCount / 3);
            DrawCalls++;
        }
        _vertexCount = 0;
        _indexCount = 0;
    }

    public void Dispose()
    {
        _effect.Dispose();
        _rasterizer.Dispose();
    }
}
