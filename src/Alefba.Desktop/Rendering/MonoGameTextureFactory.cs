using System.Collections.Concurrent;
using System.Diagnostics;
using Alefba.Platform.Drawing;
using Alefba.Platform.Resources;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Alefba.Desktop.Rendering;

/// <summary>
/// Decodes PNG bytes into GPU textures. Authored pictures have straight alpha; they are
/// premultiplied here once so that every draw (pictures and FontStashSharp's glyphs alike) uses
/// the same premultiplied blending. Streamed pictures are decoded on worker threads and uploaded
/// by <see cref="Upload"/> on the main thread, a band of rows at a time, within a time budget.
/// </summary>
public sealed class MonoGameTextureFactory : IStreamingTextureFactory
{
    /// <summary>Larger pictures are refused before decoding, so a bad header cannot exhaust memory.</summary>
    public const int MaxSide = 8192;

    /// <summary>Rows are uploaded in bands of about this many bytes, so one band is a short step.</summary>
    private const int BandBytes = 512 * 1024;

    /// <summary>A picture not drawn in this many frames may be evicted.</summary>
    private const long IdleFrames = 3;

    private readonly HeaderOnlyTextureFactory _header = new();
    private readonly ConcurrentQueue<(MonoGameTexture Texture, PictureDecoder.Pixels? Pixels)> _decoded = new();
    private (MonoGameTexture Texture, PictureDecoder.Pixels Pixels, Texture2D Gpu, int Row)? _uploading;
    private int _waiting;

    /// <summary>Set once the window's device exists; pictures are only loaded after that.</summary>
    public GraphicsDevice? Device { get; set; }

    /// <summary>Frames drawn so far; the renderer counts them.</summary>
    public long Frame { get; private set; }

    public int Waiting => _waiting;

    /// <summary>Pictures decoded (on any thread) since the start; for the statistics line and tests.</summary>
    public int Decodes => _decodes;
    private int _decodes;

    public ITexture? Create(string name, byte[] encoded)
    {
        var device = Device;
        if (device == null || !SizeIsSane(name, encoded, out _, out _)) return null;
        var pixels = Decode(encoded);
        return pixels is { } p ? new MonoGameTexture(UploadWhole(device, p)) : null;
    }

    public ITexture? CreateStreamed(string name, byte[] encoded, Func<byte[]?> reload)
    {
        if (Device == null || !SizeIsSane(name, encoded, out int w, out int h)) return null;
        var texture = new MonoGameTexture(name, w, h, reload);
        StartDecode(texture, encoded);
        return texture;
    }

    public void Request(ITexture texture)
    {
        if (texture is not MonoGameTexture { State: MonoGameTexture.Residency.Evicted, Reload: { } reload } t) return;
        var bytes = reload();
        if (bytes == null) return;
        t.State = MonoGameTexture.Residency.Waiting;
        StartDecode(t, bytes);
    }

    public void EvictIdle(IEnumerable<ITexture> candidates)
    {
        foreach (var c in candidates)
        {
            if (c is not MonoGameTexture { State: MonoGameTexture.Residency.Uploaded, Reload: not null } t) continue;
            if (t.LastDrawn >= Frame - IdleFrames) continue;
            t.Texture?.Dispose();
            t.Texture = null;
            t.State = MonoGameTexture.Residency.Evicted;
        }
    }

    /// <summary>The renderer calls this once per frame it draws.</summary>
    public void FrameDrawn() => Frame++;

    /// <summary>The renderer met a texture without pixels: an evicted one comes back.</summary>
    internal void Missing(MonoGameTexture texture) => Request(texture);

    /// <summary>
    /// Uploads decoded pictures on the main thread until <paramref name="budget"/> is spent (at
    /// least one band per call, so loading always moves on).
    /// </summary>
    public void Upload(TimeSpan budget)
    {
        var device = Device;
        if (device == null) return;
        long start = Stopwatch.GetTimestamp();
        do
        {
            if (_uploading == null)
            {
                if (!_decoded.TryDequeue(out var next)) return;
                if (next.Pixels is not { } px)
                {
                    // Unreadable after all: it stays without pixels and draws nothing.
                    next.Texture.State = MonoGameTexture.Residency.Evicted;
                    Interlocked.Decrement(ref _waiting);
                    continue;
                }
                _uploading = (next.Texture, px, new Texture2D(device, px.Width, px.Height, false, SurfaceFormat.Color), 0);
            }
            var (texture, pixels, gpu, row) = _uploading.Value;
            int rows = Math.Clamp(BandBytes / (pixels.Width * 4), 1, pixels.Height - row);
            gpu.SetData(0, new Rectangle(0, row, pixels.Width, rows), pixels.Rgba, row * pixels.Width * 4, rows * pixels.Width * 4);
            row += rows;
            if (row < pixels.Height) { _uploading = (texture, pixels, gpu, row); continue; }
            _uploading = null;
            texture.Texture = gpu;
            texture.State = MonoGameTexture.Residency.Uploaded;
            Interlocked.Decrement(ref _waiting);
        }
        while (Stopwatch.GetElapsedTime(start) < budget);
    }

    private void StartDecode(MonoGameTexture texture, byte[] encoded)
    {
        Interlocked.Increment(ref _waiting);
        ThreadPool.UnsafeQueueUserWorkItem(_ => _decoded.Enqueue((texture, Decode(encoded))), null);
    }

    private PictureDecoder.Pixels? Decode(byte[] encoded)
    {
        Interlocked.Increment(ref _decodes);
        return PictureDecoder.Decode(encoded);
    }

    private bool SizeIsSane(string name, byte[] encoded, out int width, out int height)
    {
        var size = _header.Create(name, encoded);
        width = size?.Width ?? 0;
        height = size?.Height ?? 0;
        return size != null && size.Width <= MaxSide && size.Height <= MaxSide;
    }

    private static Texture2D UploadWhole(GraphicsDevice device, PictureDecoder.Pixels p)
    {
        var texture = new Texture2D(device, p.Width, p.Height, false, SurfaceFormat.Color);
        texture.SetData(p.Rgba);
        return texture;
    }
}
