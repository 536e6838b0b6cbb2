using System.Security.Cryptography;

namespace Alefba.ContentBuilder.Art;

/// <summary>
/// Pictures whose files come out byte for byte the same (the praise masks, shared monster parts,
/// the clouds of three backgrounds) are stored once: the first path in ordinal order keeps its
/// file, the others are listed in Sprites/identical.txt ("path\tkept path") and the game loads
/// them from the kept file, sharing one texture.
/// </summary>
public static class IdenticalPictures
{
    public const string IndexPath = "Sprites/identical.txt";

    /// <summary>Each duplicate path with the path whose file it shares, in ordinal order of the duplicates.</summary>
    public static List<(string Alias, string Kept)> Group(IEnumerable<(string Path, byte[] Bytes)> pictures)
    {
        var kept = new Dictionary<string, string>(StringComparer.Ordinal);
        var result = new List<(string, string)>();
        foreach (var (path, bytes) in pictures.OrderBy(p => p.Path, StringComparer.Ordinal))
        {
            var hash = Convert.ToHexString(SHA256.HashData(bytes));
            if (kept.TryGetValue(hash, out var first)) result.Add((path, first));
            else kept[hash] = path;
        }
        return result;
    }

    /// <summary>Removes the duplicate files among what the art verb wrote and writes the index.</summary>
    public static int Write(ArtContext ctx)
    {
        var written = ctx.Written.Select(w => w.Path).Distinct(StringComparer.Ordinal)
            .Where(p => File.Exists(ctx.AssetPath(p + ".png")))
            .Select(p => (p, File.ReadAllBytes(ctx.AssetPath(p + ".png"))));
        var groups = Group(written);
        var sb = new System.Text.StringBuilder();
        sb.Append("# Pictures stored once: each line is a picture and the picture whose file it shares (written by the art verb).\n");
        foreach (var (alias, keptPath) in groups)
        {
            File.Delete(ctx.AssetPath(alias + ".png"));
            var side = ctx.AssetPath(alias + ".sprite.json");
            if (File.Exists(side)) File.Delete(side);
            sb.Append(alias).Append('\t').Append(keptPath).Append('\n');
        }
        File.WriteAllText(ctx.AssetPath(IndexPath), sb.ToString());
        return groups.Count;
    }
}
