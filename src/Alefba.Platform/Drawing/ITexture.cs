namespace Alefba.Platform.Drawing;

/// <summary>A picture the backend can draw. Headless runs only know its size.</summary>
public interface ITexture
{
    int Width { get; }
    int Height { get; }
}

/// <summary>Changes a decoded picture's straight-alpha RGBA pixels in place (a silhouette, a tint).</summary>
public delegate void PixelFilter(Span<byte> rgba);

/// <summary>Turns encoded pictures (PNG) into textures for the running backend.</summary>
public interface ITextureFactory
{
    /// <summary>Null when the bytes are not a readable picture.</summary>
    ITexture? Create(string name, byte[] encoded);

    /// <summary>As <see cref="Create(string, byte[])"/>, with <paramref name="filter"/> run over the straight-alpha pixels first.</summary>
    ITexture? Create(string name, byte[] encoded, PixelFilter filter);

    /// <summary>A texture of straight-alpha RGBA pixels drawn by code; null when the backend cannot make it.</summary>
    ITexture? CreateFromPixels(string name, int width, int height, byte[] rgba);
}

/// <summary>
/// A factory that decodes pictures on worker threads and uploads them on the main thread a slice
/// at a time, so that loading never holds a frame up. A streamed texture has its size at once and
/// its pixels once uploaded; until then it draws nothing. Its GPU copy can be evicted and comes
/// back (streamed again) when it is asked for.
/// </summary>
public interface IStreamingTextureFactory : ITextureFactory
{
    /// <summary>Null when the header is unreadable. <paramref name="reload"/> gives the bytes again after an eviction.</summary>
    ITexture? CreateStreamed(string name, byte[] encoded, Func<byte[]?> reload);
    /// <summary>
    /// As <see cref="CreateStreamed(string, byte[], Func{byte[]?})"/>, with <paramref name="filter"/>
    /// run over the decoded pixels on the worker (again after an eviction).
    /// </summary>
    ITexture? CreateStreamed(string name, byte[] encoded, Func<byte[]?> reload, PixelFilter filter) => CreateStreamed(name, encoded, reload);
    /// <summary>
    /// As <see cref="CreateStreamed(string, byte[], Func{byte[]?})"/> from only the file's first
    /// bytes (enough for its size): the decoder reads the whole file through <paramref name="read"/>,
    /// so the frame that asks for a picture reads no more than its header.
    /// </summary>
    ITexture? CreateStreamedFromFile(string name, byte[] header, Func<byte[]?> read) => read() is { } all ? CreateStreamed(name, all, read) : null;
    /// <summary>Pictures asked for whose pixels are not on the GPU yet.</summary>
    int Waiting { get; }
    /// <summary>Streams an evicted texture back; nothing for one that is there or on its way.</summary>
    void Request(ITexture texture);
    /// <summary>Frees the GPU copy of each texture that has not been drawn for a while.</summary>
    void EvictIdle(IReadOnlyList<ITexture> candidates);
}
