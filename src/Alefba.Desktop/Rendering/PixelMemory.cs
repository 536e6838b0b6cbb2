using System.Runtime.InteropServices;

namespace Alefba.Desktop.Rendering;

/// <summary>
/// The bytes of one decoded picture. A picture decoded for the GPU lives outside the managed
/// heap: its pixels are garbage the moment they are uploaded, and as managed arrays they piled up
/// in the large-object heap until a full collection came round, keeping tens of megabytes
/// committed after every scene load. Here they are the C library's, one block each (picture-sized
/// blocks get their own mapping, see <see cref="Hosting.NativeHeap"/>), and go back to the system
/// as soon as the upload disposes of them. Pixels from the general decoder, or made in a test,
/// stay in their managed array. Not shared between threads while it is written; disposed once by
/// its last owner (a finalizer frees what a path forgot).
/// </summary>
public sealed unsafe class PixelMemory : IDisposable
{
    private byte* _native;
    private readonly byte[]? _managed;

    public int Length { get; }

    /// <summary>Uninitialised memory for <paramref name="length"/> bytes outside the managed heap: every byte must be written before it is read.</summary>
    public static PixelMemory Allocate(int length)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(length);
        return new PixelMemory((byte*)NativeMemory.Alloc((nuint)Math.Max(1, length)), length);
    }

    private PixelMemory(byte* native, int length)
    {
        _native = native;
        Length = length;
    }

    /// <summary>Pixels kept in a managed array (the general decoder's, a test's): disposing of them only lets go.</summary>
    public PixelMemory(byte[] managed)
    {
        _managed = managed;
        Length = managed.Length;
    }

    /// <summary>Whether the bytes live outside the managed heap.</summary>
    public bool IsNative => _managed == null;

    public Span<byte> Span
    {
        get
        {
            if (_managed != null) return _managed;
            ObjectDisposedException.ThrowIf(_native == null, this);
            return new Span<byte>(_native, Length);
        }
    }

    public ref byte this[int index] => ref Span[index];

    /// <summary>A copy of <paramref name="length"/> bytes from <paramref name="start"/> (so <c>pixels[..8]</c> reads as an array).</summary>
    public byte[] Slice(int start, int length) => Span.Slice(start, length).ToArray();

    public byte[] ToArray() => Span.ToArray();

    public void Dispose()
    {
        Free();
        GC.SuppressFinalize(this);
    }

    ~PixelMemory() => Free();

    private void Free()
    {
        if (_native == null) return;
        NativeMemory.Free(_native);
        _native = null;
    }
}
