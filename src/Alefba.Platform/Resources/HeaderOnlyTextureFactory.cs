using System.Buffers.Binary;
using Alefba.Platform.Drawing;

namespace Alefba.Platform.Resources;

/// <summary>For headless runs: reads a PNG's size from its header and keeps no pixels.</summary>
public sealed class HeaderOnlyTextureFactory : ITextureFactory
{
    private sealed record SizeOnly(int Width, int Height) : ITexture;

    public ITexture? Create(string name, byte[] encoded)
    {
        // PNG: 8-byte signature, then the IHDR chunk with width and height as big-endian ints.
        if (encoded.Length < 24 || encoded[0] != 0x89 || encoded[1] != (byte)'P' || encoded[2] != (byte)'N' || encoded[3] != (byte)'G')
            return null;
        int w = BinaryPrimitives.ReadInt32BigEndian(encoded.AsSpan(16, 4));
        int h = BinaryPrimitives.ReadInt32BigEndian(encoded.AsSpan(20, 4));
        return w > 0 && h > 0 ? new SizeOnly(w, h) : null;
    }

    public ITexture? Create(string name, byte[] encoded, PixelFilter filter) => Create(name, encoded);

    public ITexture? CreateFromPixels(string name, int width, int height, byte[] rgba) =>
        width > 0 && height > 0 ? new SizeOnly(width, height) : null;
}
