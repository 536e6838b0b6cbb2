using System.Collections.Concurrent;
using System.Diagnostics;
using Alefba.Platform.Core;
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
/// Picture files are made for a 1920×1080 window; in a smaller window a streamed picture is
/// shrunk on its worker to the size the window can show, and grows back (decoded again, the
/// smaller copy drawn meanwhile) when the window does. The renderer also tells how large each
/// picture is really drawn: one drawn smaller than its file (an icon made at the board's full
/// density but shown small) is decoded at the size it was drawn the next time it streams in, and
/// one drawn larger than its GPU copy is decoded again sharper. What was learnt is kept between
/// runs (<see cref="SaveDrawnSizes"/>).
/// </summary>
public sealed class MonoGameTextureFactory : IStreamingTextureFactory
{
    /// <summary>Larger pictures are refused before decoding, so a bad header cannot exhaust memory.</summary>
    public const int MaxSide = PictureDecoder.MaxSide;

    /// <summary>Rows are uploaded in bands of about this many bytes, so one band is a short step.</summary>
    private const int BandBytes = 512 * 1024;

    /// <summary>A picture not drawn in this many frames may be evicted.</summary>
    private const long IdleFrames = 3;

    /// <summary>The window size the picture files are made for.</summary>
    public const int ReferenceWidth = 1920, ReferenceHeight = 1080;

    /// <summary>Pictures are not shrunk by less than this: the saving would not pay for the pass.</summary>
    private const float SmallestShrink = 0.9f;

    /// <summary>Pictures with a side below this many pixels are kept as they are.</summary>
    private const int SmallestSide = 32;

    private readonly List<MonoGameTexture> _streamed = new();
    private float _windowScale = 1f;

    /// <summary>
    /// Per picture, the most screen pixels per file pixel it has been drawn with, as on a
    /// 1920×1080 window. Main thread only.
    /// </summary>
    private readonly Dictionary<string, float> _drawnAt = new(StringComparer.Ordinal);

    /// <summary>A picture drawn this much denser than its GPU copy is decoded again sharper.</summary>
    private const float SharpenAbove = 1.1f;

    /// <summary>A copy this much larger than its picture is ever drawn is decoded again smaller...</summary>
    private const float ShrinkBelow = 0.8f;

    /// <summary>...once it has been on the screen this many frames.</summary>
    private const long SizeCheckFrames = 60;

    private readonly HeaderOnlyTextureFactory _header = new();
    private readonly Workers _workers;

    /// <summary>Decodes run on the pictures lane of <paramref name="workers"/> (the world's; a lane of its own when none is given).</summary>
    public MonoGameTextureFactory(Workers? workers = null) => _workers = workers ?? new Workers();
    private readonly ConcurrentQueue<(MonoGameTexture Texture, PictureDecoder.Pixels? Pixels)> _decoded = new();
    private (MonoGameTexture Texture, PictureDecoder.Pixels Pixels, Texture2D Gpu, int Row)? _uploading;
    private int _waiting;

    /// <summary>Set once the window's device exists; pictures are only loaded after that.</summary>
    public GraphicsDevice? Device { get; set; }

    /// <summary>Frames drawn so far; the renderer counts them.</summary>
    public long Frame { get; private set; }

    public int Waiting => _waiting;

    /// <summary>Bytes of picture pixels on the GPU now (four per pixel), and how many pictures.</summary>
    public long ResidentBytes { get; private set; }
    public int ResidentCount { get; private set; }

    private void CountResident(Texture2D gpu, int sign)
    {
        ResidentBytes += sign * (long)gpu.Width * gpu.Height * 4;
        ResidentCount += sign;
    }

    public ITexture? Create(string name, byte[] encoded) => Create(name, encoded, null);

    public ITexture? Create(string name, byte[] encoded, PixelFilter? filter)
    {
        var device = Device;
        if (device == null || !SizeIsSane(name, encoded, out _, out _)) return null;
        PictureDecoder.Pixels? pixels;
        try { pixels = Decode(encoded, 1f, filter); }
        catch (Exception e)
        {
            // Whatever the decoder throws, a broken picture is a missing one; the store logs it.
            _workers.Report($"Decoding picture {name} failed ({e.GetType().Name}: {e.Message})");
            return null;
        }
        if (pixels is not { } p) return null;
        var gpu = UploadWhole(device, p);
        p.Rgba.Dispose();
        CountResident(gpu, +1);
        return new MonoGameTexture(gpu);
    }

    /// <summary>Code-drawn pixels, premultiplied and uploaded whole: they never pass through a file format.</summary>
    public ITexture? CreateFromPixels(string name, int width, int height, byte[] rgba)
    {
        var device = Device;
        if (device == null || width <= 0 || height <= 0 || width > MaxSide || height > MaxSide || rgba.Length != width * height * 4) return null;
        var premultiplied = (byte[])rgba.Clone();
        PictureDecoder.Premultiply(premultiplied);
        var gpu = UploadWhole(device, new PictureDecoder.Pixels(width, height, new PixelMemory(premultiplied)));
        CountResident(gpu, +1);
        return new MonoGameTexture(gpu);
    }

    public ITexture? CreateStreamed(string name, byte[] encoded, Func<byte[]?> reload) => Streamed(name, encoded, reload, null);

    public ITexture? CreateStreamedFromFile(string name, byte[] header, Func<byte[]?> read) => Streamed(name, header, read, null, readOnDecoder: true);

    public ITexture? CreateStreamed(string name, byte[] encoded, Func<byte[]?> reload, PixelFilter filter) => Streamed(name, encoded, reload, filter);

    private MonoGameTexture? Streamed(string name, byte[] encoded, Func<byte[]?> reload, PixelFilter? filter, bool readOnDecoder = false)
    {
        // The device is only needed for the upload: the decode can start before the window is up.
        if (!SizeIsSane(name, encoded, out int w, out int h)) return null;
        var texture = new MonoGameTexture(name, w, h, reload, filter);
        _streamed.Add(texture);
        StartDecode(texture, readOnDecoder ? null : encoded);
        return texture;
    }

    public void SetWindowSize(int width, int height)
    {
        if (width <= 0 || height <= 0) return;
        float scale = Math.Clamp(Math.Min(width / (float)ReferenceWidth, height / (float)ReferenceHeight), 0.1f, 1f);
        if (scale == _windowScale) return;
        bool grew = scale > _windowScale;
        _windowScale = scale;
        foreach (var t in _streamed) t.DrawnDensity = 0;
        // Grown: the pictures on the GPU are decoded again sharper. Shrunk: those much larger
        // than the window can show are decoded again smaller, so memory follows the window.
        foreach (var t in _streamed)
            if (t is { State: MonoGameTexture.Residency.Uploaded, Refreshing: false, Reload: not null }
                && (grew ? t.DecodedScale < TargetScale(t) * 0.99f : t.DecodedScale > TargetScale(t) / SmallestShrink))
            {
                t.Refreshing = true;
                StartDecode(t, null); // the decoder reads the file again
            }
    }

    /// <summary>The share of its size a picture of <paramref name="width"/> × <paramref name="height"/> is kept at in a window of <paramref name="scale"/>.</summary>
    public static float TargetScale(int width, int height, float scale) =>
        scale >= SmallestShrink || Math.Min(width, height) < SmallestSide || Math.Min(width, height) * scale < SmallestSide ? 1f : scale;

    /// <summary>The share of its file's size <paramref name="texture"/> is decoded at now.</summary>
    private float TargetScale(MonoGameTexture texture) =>
        DecodeScale(texture.Width, texture.Height, _windowScale, _drawnAt.TryGetValue(texture.Name, out var drawn) ? drawn : null);

    /// <summary>
    /// The share of its file's size a picture is decoded at in a window of
    /// <paramref name="windowScale"/>: the window's, or less when it was only ever drawn
    /// <paramref name="drawnAt"/> screen pixels per file pixel (on a 1920×1080 window), rounded up
    /// to a twentieth so small differences do not make new sizes; when the size drawn is within a
    /// fiftieth of that, the size drawn itself, so that a picture made denser than the window
    /// (a back layer) is decoded texel for pixel.
    /// </summary>
    public static float DecodeScale(int width, int height, float windowScale, float? drawnAt)
    {
        float scale = windowScale;
        if (drawnAt is float d)
        {
            float drawn = d * windowScale, rounded = MathF.Ceiling(drawn * 20f) / 20f;
            scale = Math.Min(scale, rounded - drawn <= drawn / 50f ? drawn : rounded);
        }
        return TargetScale(width, height, scale);
    }

    /// <summary>
    /// The renderer drew <paramref name="texture"/> at <paramref name="density"/> screen pixels
    /// per file pixel: remembered, and a sharper copy is asked for when the GPU's is too soft.
    /// </summary>
    internal void Drawn(MonoGameTexture texture, float density)
    {
        if (density > texture.DrawnDensity)
        {
            texture.DrawnDensity = density;
            if (texture.Reload == null) return;
            float reference = density / _windowScale;
            if (!_drawnAt.TryGetValue(texture.Name, out var known) || reference > known) _drawnAt[texture.Name] = reference;
        }
        // Looked at on every draw, not only when the density grows: a picture first drawn while
        // it was still decoding (or decoded small from a saved size) is sharpened at its first
        // draw after the upload, and one whose sharper copy would be no larger is left alone.
        if (texture is { State: MonoGameTexture.Residency.Uploaded, Refreshing: false, Reload: not null } && texture.DecodedScale < 1f
            && texture.DrawnDensity > texture.DecodedScale * SharpenAbove && TargetScale(texture) > texture.DecodedScale * 1.01f)
        {
            texture.Refreshing = true;
            StartDecode(texture, null); // the decoder reads the file again
        }
        // The other way: a copy drawn at most ShrinkBelow of its size through its first second
        // on the screen (a picture made at a higher density than any window shows it, seen for
        // the first time) is decoded again at the size it is drawn, rather than only on its next
        // visit. The most it was ever drawn at counts, so a picture that grows in (a popup's
        // opening) is judged at its full size, and a copy is only ever looked at once.
        else if (texture is { State: MonoGameTexture.Residency.Uploaded, Refreshing: false, SizeChecked: false, Reload: not null }
            && Frame - texture.UploadedFrame >= SizeCheckFrames)
        {
            texture.SizeChecked = true;
            if (TargetScale(texture) < texture.DecodedScale * ShrinkBelow)
            {
                texture.Refreshing = true;
                StartDecode(texture, null);
            }
        }
    }

    /// <summary>One line per picture, "path\tdensity", for the next run.</summary>
    public string SaveDrawnSizes()
    {
        var sb = new System.Text.StringBuilder();
        foreach (var (name, density) in _drawnAt.OrderBy(p => p.Key, StringComparer.Ordinal))
            sb.Append(name).Append('\t').Append(density.ToString("0.###", System.Globalization.CultureInfo.InvariantCulture)).Append('\n');
        return sb.ToString();
    }

    /// <summary>
    /// The least density a saved size may bring: no picture of the game is drawn at less than a
    /// quarter of its file, so a smaller figure (a damaged or hand-made file) would only decode
    /// pictures blurred until they were seen larger.
    /// </summary>
    public const float MinDrawnDensity = 0.25f;

    /// <summary>Reads what <see cref="SaveDrawnSizes"/> wrote; lines without a sane density are skipped, tiny ones raised to <see cref="MinDrawnDensity"/>.</summary>
    /// <returns>How many densities were raised.</returns>
    public int LoadDrawnSizes(string text)
    {
        int raised = 0;
        foreach (var line in text.Split('\n'))
        {
            int tab = line.IndexOf('\t');
            if (tab <= 0 || !float.TryParse(line.AsSpan(tab + 1).TrimEnd('\r'), System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out var d)) continue;
            if (d is not (> 0f and < 100f)) continue;
            if (d < MinDrawnDensity) raised++;
            _drawnAt[line[..tab]] = Math.Max(d, MinDrawnDensity);
        }
        return raised;
    }

    public void Request(ITexture texture)
    {
        if (texture is not MonoGameTexture { State: MonoGameTexture.Residency.Evicted, Reload: not null } t) return;
        // The file is read again on the decoder, not in the frame; unreadable, it stays without pixels.
        t.State = MonoGameTexture.Residency.Waiting;
        StartDecode(t, null);
    }

    public void EvictIdle(IReadOnlyList<ITexture> candidates)
    {
        for (int i = 0; i < candidates.Count; i++)
        {
            var c = candidates[i];
            if (c is not MonoGameTexture { State: MonoGameTexture.Residency.Uploaded, Reload: not null } t) continue;
            if (t.Refreshing || t.LastDrawn >= Frame - IdleFrames) continue;
            if (t.Texture != null) CountResident(t.Texture, -1);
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
        long start = Stopwatch.GetTimestamp();
        do
        {
            if (_uploading == null)
            {
                // A picture that failed needs no device; one with pixels waits for it.
                if (!_decoded.TryPeek(out var next) || (next.Pixels != null && device == null)) return;
                _decoded.TryDequeue(out _);
                if (next.Pixels is not { } px)
                {
                    // Unreadable after all: it stays without pixels and draws nothing (a
                    // sharper copy that failed leaves the one on the GPU).
                    if (next.Texture.Refreshing) next.Texture.Refreshing = false;
                    else next.Texture.State = MonoGameTexture.Residency.Evicted;
                    Interlocked.Decrement(ref _waiting);
                    continue;
                }
                _uploading = (next.Texture, px, new Texture2D(device!, px.Width, px.Height, false, SurfaceFormat.Color), 0);
            }
            var (texture, pixels, gpu, row) = _uploading.Value;
            row += UploadBand(gpu, pixels, row);
            if (row < pixels.Height) { _uploading = (texture, pixels, gpu, row); continue; }
            _uploading = null;
            if (texture.Texture is { } smaller)
            {
                CountResident(smaller, -1);
                smaller.Dispose();
            }
            texture.Texture = gpu;
            texture.DecodedScale = gpu.Width / (float)texture.Width;
            texture.UploadedFrame = Frame;
            texture.SizeChecked = false;
            texture.Refreshing = false;
            texture.State = MonoGameTexture.Residency.Uploaded;
            CountResident(gpu, +1);
            Interlocked.Decrement(ref _waiting);
            // The pixels are on the GPU: their memory goes straight back to the system.
            Interlocked.Add(ref _decodedBytes, -pixels.Rgba.Length);
            pixels.Rgba.Dispose();
        }
        while (Stopwatch.GetElapsedTime(start) < budget);
    }

    /// <summary>Bytes of decoded pixels not yet on the GPU (decoded on a worker, waiting for or in their upload).</summary>
    public long DecodedBytes => Interlocked.Read(ref _decodedBytes);

    private long _decodedBytes;

    /// <summary>
    /// One band of rows, copied through a reused buffer (the GPU takes managed arrays only, and
    /// the decoded pixels are not one); returns how many rows went up.
    /// </summary>
    private int UploadBand(Texture2D gpu, PictureDecoder.Pixels pixels, int row)
    {
        int stride = pixels.Width * 4;
        int rows = Math.Clamp(BandBytes / stride, 1, pixels.Height - row);
        int bytes = rows * stride;
        pixels.Rgba.Span.Slice(row * stride, bytes).CopyTo(_band);
        gpu.SetData(0, new Rectangle(0, row, pixels.Width, rows), _band, 0, bytes);
        return rows;
    }

    /// <summary>A band's worth of pixels on their way to the GPU (a row is at most <see cref="MaxSide"/> × 4 bytes).</summary>
    private readonly byte[] _band = new byte[Math.Max(BandBytes, MaxSide * 4)];

    /// <summary>
    /// Queues a decode on the pictures lane (two at once: each decode holds its result and a few
    /// lines, and the results wait for the upload); with no <paramref name="encoded"/> bytes the
    /// decoder reads them through the texture's reload. Whatever the reading or the decoding
    /// throws, the picture is handed back without pixels (drawn as missing) and the lane reports
    /// it to the log.
    /// </summary>
    private void StartDecode(MonoGameTexture texture, byte[]? encoded)
    {
        Interlocked.Increment(ref _waiting);
        float scale = TargetScale(texture);
        _workers.Run(Workers.Pictures, "Decoding picture " + texture.Name, () =>
        {
            PictureDecoder.Pixels? pixels = null;
            try
            {
                var bytes = encoded ?? texture.Reload?.Invoke();
                if (bytes != null) pixels = Decode(bytes, scale, texture.Filter);
                if (pixels == null) _workers.Report($"Picture cannot be decoded, it is drawn as missing: {texture.Name}");
                // Set before the pixels go up, and the same for every copy of the picture.
                else texture.Opaque = PictureDecoder.IsOpaque(pixels.Value.Rgba.Span);
            }
            finally
            {
                if (pixels is { } p) Interlocked.Add(ref _decodedBytes, p.Rgba.Length);
                _decoded.Enqueue((texture, pixels));
            }
        });
    }

    private static PictureDecoder.Pixels? Decode(byte[] encoded, float scale = 1f, PixelFilter? filter = null) => PictureDecoder.Decode(encoded, scale, filter);

    private bool SizeIsSane(string name, byte[] encoded, out int width, out int height)
    {
        var size = _header.Create(name, encoded);
        width = size?.Width ?? 0;
        height = size?.Height ?? 0;
        return size != null && PictureDecoder.IsDrawable(size.Width, size.Height);
    }

    private Texture2D UploadWhole(GraphicsDevice device, PictureDecoder.Pixels p)
    {
        var texture = new Texture2D(device, p.Width, p.Height, false, SurfaceFormat.Color);
        for (int row = 0; row < p.Height;) row += UploadBand(texture, p, row);
        return texture;
    }
}
