namespace Alefba.Desktop.Rendering;

/// <summary>
/// Decoded pictures' pixel buffers, kept for the next decode of the same size once their pixels
/// are on the GPU. A scene's large pictures (backgrounds, hills, panels) come in a few sizes that
/// every scene shares, so the next scene's decodes mostly reuse the last one's buffers: no
/// large-object garbage piles up between full collections, and none has to be forced. At most
/// <see cref="MaxKeptBytes"/> are kept; beyond that a returned buffer is left to the collector.
/// Safe from any thread.
/// </summary>
public static class PixelBuffers
{
    /// <summary>A scene's few largest pictures at 1280×720 (a full-window one is 3.5 MB).</summary>
    public const long MaxKeptBytes = 16L * 1024 * 1024;

    /// <summary>Smaller buffers are not worth keeping: the collector takes them young and cheaply.</summary>
    public const int SmallestKept = 64 * 1024;

    private static readonly Dictionary<int, Stack<byte[]>> Kept = new();
    private static readonly object Gate = new();
    private static long _keptBytes;

    public static long KeptBytes { get { lock (Gate) return _keptBytes; } }

    /// <summary>A buffer of exactly <paramref name="length"/> bytes; its contents are whatever they were.</summary>
    public static byte[] Rent(int length)
    {
        if (length >= SmallestKept)
            lock (Gate)
                if (Kept.TryGetValue(length, out var stack) && stack.TryPop(out var buffer))
                {
                    _keptBytes -= length;
                    return buffer;
                }
        return GC.AllocateUninitializedArray<byte>(length);
    }

    /// <summary>The buffer is no longer used by its caller.</summary>
    public static void Return(byte[] buffer)
    {
        if (buffer.Length < SmallestKept) return;
        lock (Gate)
        {
            if (_keptBytes + buffer.Length > MaxKeptBytes) return;
            if (!Kept.TryGetValue(buffer.Length, out var stack)) Kept[buffer.Length] = stack = new Stack<byte[]>(2);
            stack.Push(buffer);
            _keptBytes += buffer.Length;
        }
    }

    /// <summary>Lets every kept buffer go (the window closed, or a test wants a clean start).</summary>
    public static void Clear()
    {
        lock (Gate)
        {
            Kept.Clear();
            _keptBytes = 0;
        }
    }
}
