using System.Text;

namespace Alefba.ContentBuilder;

/// <summary>
/// The list of files a generator wrote, with what each is for. Each generator owns one section of
/// Art/ASSETS.md (between its BEGIN and END markers) and rewrites only that section, so the verbs can
/// run in any order and the document stays in step with what is on disk.
/// </summary>
public sealed class Manifest
{
    private readonly List<(string Heading, List<string> Lines)> _groups = new();
    private readonly string _section;
    private readonly string _sizeHeader;

    public Manifest(string section, string sizeHeader = "board size")
    {
        _section = section;
        _sizeHeader = sizeHeader;
    }

    public int Count { get; private set; }

    public void Group(string heading, string? note = null)
    {
        var lines = new List<string>();
        if (note != null) lines.Add(note);
        _groups.Add((heading, lines));
    }

    /// <summary>Adds a row to the current group; safe from several threads (rows are sorted by path on output).</summary>
    public void Add(string path, string size, string purpose)
    {
        lock (_groups)
        {
            if (_groups.Count == 0) Group("Files");
            _groups[^1].Lines.Add($"| `{path}` | {size} | {purpose} |");
            Count++;
        }
    }

    public void Note(string text)
    {
        if (_groups.Count == 0) Group("Files");
        _groups[^1].Lines.Add(text);
    }

    private static bool IsRow(string line) => line.StartsWith("| `", StringComparison.Ordinal);

    public void WriteInto(string docPath, string title)
    {
        string begin = $"<!-- BEGIN {_section} -->", end = $"<!-- END {_section} -->";
        var sb = new StringBuilder();
        sb.Append(begin).Append('\n');
        foreach (var (heading, lines) in _groups)
        {
            sb.Append("\n### ").Append(heading).Append("\n\n");
            bool inTable = false;
            var ordered = lines.Where(l => !IsRow(l)).Concat(lines.Where(IsRow).OrderBy(l => l, StringComparer.Ordinal));
            foreach (var line in ordered)
            {
                bool row = IsRow(line);
                if (row && !inTable) { sb.Append($"| file | {_sizeHeader} | for |\n|---|---|---|\n"); inTable = true; }
                if (!row && inTable) { sb.Append('\n'); inTable = false; }
                sb.Append(line).Append('\n');
                if (!row) sb.Append('\n');
            }
        }
        sb.Append('\n').Append(end);

        string doc = File.Exists(docPath) ? File.ReadAllText(docPath).Replace("\r\n", "\n") : title + "\n";
        int b = doc.IndexOf(begin, StringComparison.Ordinal), e = doc.IndexOf(end, StringComparison.Ordinal);
        doc = b >= 0 && e > b
            ? doc[..b] + sb + doc[(e + end.Length)..]
            : doc.TrimEnd('\n') + "\n\n" + sb + "\n";
        Directory.CreateDirectory(Path.GetDirectoryName(docPath)!);
        File.WriteAllText(docPath, doc.TrimEnd('\n') + "\n");
    }
}
