using System.Buffers.Binary;

namespace Alefba.Desktop.Text;

/// <summary>
/// Looks at a font file before the TrueType reader does. That reader trusts the file: a file that
/// is not a font, or one cut short, makes it read outside its buffer and take the process down
/// before anything is logged. Here the table directory is read with bounds checks: a TrueType
/// header, every table lying inside the file, and the tables the reader needs present.
/// </summary>
public static class FontFileCheck
{
    private static readonly string[] Needed = ["cmap", "head", "hhea", "hmtx", "loca", "glyf", "maxp"];

    /// <summary>Null when the file can be handed to the reader, else what is wrong with it.</summary>
    public static string? Problem(ReadOnlySpan<byte> font)
    {
        if (font.Length < 12) return $"{font.Length} bytes is too short for a font";
        uint version = BinaryPrimitives.ReadUInt32BigEndian(font);
        if (version != 0x00010000 && version != 0x74727565 /* "true" */)
            return "not a TrueType font (the file does not start with a TrueType header)";
        int tables = BinaryPrimitives.ReadUInt16BigEndian(font[4..]);
        if (tables == 0) return "the font has no tables";
        if (12 + 16L * tables > font.Length) return $"the table directory ({tables} tables) runs past the end of the file";
        var lengths = new Dictionary<string, uint>(StringComparer.Ordinal);
        for (int i = 0; i < tables; i++)
        {
            var entry = font.Slice(12 + 16 * i, 16);
            var tag = System.Text.Encoding.ASCII.GetString(entry[..4]);
            uint offset = BinaryPrimitives.ReadUInt32BigEndian(entry[8..]);
            uint length = BinaryPrimitives.ReadUInt32BigEndian(entry[12..]);
            if ((ulong)offset + length > (ulong)font.Length)
                return $"table '{tag}' lies past the end of the file (the file is cut short or damaged)";
            lengths[tag] = length;
        }
        var missing = Needed.Where(t => !lengths.ContainsKey(t)).ToArray();
        if (missing.Length > 0) return "the font lacks the table(s) " + string.Join(", ", missing);
        if (lengths["head"] < 54 || lengths["maxp"] < 6 || lengths["hhea"] < 36) return "a header table of the font is too short";
        return null;
    }
}
