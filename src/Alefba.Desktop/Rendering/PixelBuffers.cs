namespace Alefba.Desktop.Rendering;

/// <summary>
/// Decoded pictures' pixel buffers, kept for the next decode of the same size once their pixels
/// are on the GPU. A scene's large pictures (backgrounds, hills, panels) come in a few sizes that
/// every scene shares, so the next scene's decodes mostly reuse the last one's buffers instead of
/// leaving them as large-object garbage that only a full collection takes. At most
/// <see cref="MaxKeptBytes"/> are kept; beyond that a returned buffer is left to the collector.
/// Safe from any thread.
/// </summary>
public sealed class PixelBuffers
{
    /// <summary>The buffers every decode shares.</summary>
    public static readonly PixelBuffers Shared = new();

    /// <summary>A scene's two or three largest pictures at 1280×720 (a full-window one is 3.5 MB).</summary>
    public const long MaxKeptBytes = 8L * 1024 * 1024;

    /// <summary>Smaller buffers are not worth keeping: the collector takes them young and cheaply.</summary>
    public const int SmallestKept = 64 * 1024;

    private readonly Dictionary<int, Stack<byte[]>> _kept = new();
    private readonly object _gate = new();
    private long _keptBytes;

    public long KeptBytes { get { lock (_gate) return _keptBytes; } }

    /// <summary>A buffer of exactly <paramref name="length"/> bytes; its contents are whatever they were.</summary>
    public byte[] Rent(int length)
    {
        if (length >= SmallestKept)
            lock (_gate)
                if (_kept.TryGetValue(length, out var stack) && stack.TryPop(out var buffer))
                {
                    _keptBytes -= length;
                    return buffer;
                }
        return GC.AllocateUninitializedArray<byte>(length);
    }

    /// <summary>The buffer is no longer used by its caller; false when it is not kept (left to the collector).</summary>
    public bool Return(byte[] buffer)
    {
        if (buffer.Length < SmallestKept) return false;
        lock (_gate)
        {
            if (_keptBytes + buffer.Length > MaxKeptBytes) return false;
            if (!_kept.TryGetValue(buffer.Length, out var stack)) _kept[buffer.Length] = stack = new Stack<byte[]>(2);
            stack.Push(buffer);
            _keptBytes += buffer.Length;
            return true;
        }
    }

    /// <summary>Lets every kept buffer go (the window closed, or a test wants a clean start).</summary>
    public void Clear()
    {
        lock (_gate)
        {
            _kept.Clear();
            _keptBytes = 0;
        }
    }
}
