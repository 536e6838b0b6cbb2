namespace Alefba.ContentBuilder.Art.Words;

/// <summary>
/// The picture of every word: its own word picture (<see cref="WordArt"/>), or else the memory
/// card's picture of the same word (assets/Gameplay/MiniGames/couples.txt), which is not drawn a
/// second time. The levels verb writes the path into each word of words.xml.
/// </summary>
public static class WordPictureTable
{
    /// <summary>Plain word to resource path; a word drawn both ways keeps its own word picture.</summary>
    public static Dictionary<string, string> Build(BuilderContext context)
    {
        var table = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var (name, word, _) in WordArt.All) table.TryAdd(word, WordArt.Folder + name);
        foreach (var (word, picture) in Couples(context)) table.TryAdd(word, picture);
        return table;
    }

    /// <summary>The words the memory cards picture, with their pictures, in the file's order.</summary>
    public static List<(string Word, string Picture)> Couples(BuilderContext context)
    {
        var list = new List<(string, string)>();
        var file = context.Asset("Gameplay/MiniGames/couples.txt");
        if (!File.Exists(file)) return list;
        foreach (var raw in File.ReadAllLines(file))
        {
            var line = raw.Trim();
            if (line.Length == 0 || line.StartsWith('#')) continue;
            var f = line.Split('|', StringSplitOptions.TrimEntries);
            if (f.Length >= 4 && f[3] != "-" && f[2].Length > 0) list.Add((f[2], f[3]));
        }
        return list;
    }

    /// <summary>Words that have a word picture and a memory card picture too: one of them is drawn for nothing.</summary>
    public static IEnumerable<string> DrawnTwice(BuilderContext context)
    {
        var cards = Couples(context).Select(c => c.Word).ToHashSet(StringComparer.Ordinal);
        return WordArt.All.Select(p => p.Word).Where(cards.Contains);
    }
}
