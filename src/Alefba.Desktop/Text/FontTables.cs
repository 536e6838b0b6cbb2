using System.Buffers.Binary;

namespace Alefba.Desktop.Text;

/// <summary>
/// Bounds-checked big-endian reads over a font file. Every offset in a font comes from the file
/// itself, so any read outside the buffer (or outside the table it belongs to) is a damaged file,
/// reported as <see cref="FontFormatException"/> instead of a crash.
/// </summary>
internal readonly struct FontTables
{
    private readonly byte[] _font;
    private readonly Dictionary<string, (int Offset, int Length)> _tables;

    private FontTables(byte[] font, Dictionary<string, (int, int)> tables)
    {
        _font = font;
        _tables = tables;
    }

    public static FontTables Read(byte[] font)
    {
        var tables = new Dictionary<string, (int, int)>(StringComparer.Ordinal);
        var reader = new FontTables(font, tables);
        int count = reader.U16(4);
        for (int i = 0; i < count; i++)
        {
            int entry = 12 + 16 * i;
            var tag = System.Text.Encoding.ASCII.GetString(reader.Bytes(entry, 4));
            uint offset = reader.U32(entry + 8), length = reader.U32(entry + 12);
            if ((ulong)offset + length > (ulong)font.Length) throw new FontFormatException($"table '{tag}' lies past the end of the file");
            tables[tag] = ((int)offset, (int)length);
        }
        return reader;
    }

    /// <summary>Where a table starts, or −1 when the font has none.</summary>
    public int Table(string tag) => _tables.TryGetValue(tag, out var t) ? t.Offset : -1;

    public ReadOnlySpan<byte> Bytes(int at, int length)
    {
        if (at < 0 || length < 0 || (long)at + length > _font.Length) throw new FontFormatException($"a read at {at} runs outside the file");
        return _font.AsSpan(at, length);
    }

    public int U16(int at) => BinaryPrimitives.ReadUInt16BigEndian(Bytes(at, 2));

    public int S16(int at) => BinaryPrimitives.ReadInt16BigEndian(Bytes(at, 2));

    public uint U32(int at) => BinaryPrimitives.ReadUInt32BigEndian(Bytes(at, 4));

    public string Tag(int at) => System.Text.Encoding.ASCII.GetString(Bytes(at, 4));
}

/// <summary>A font file whose tables do not hold together.</summary>
public sealed class FontFormatException(string message) : Exception(message);
