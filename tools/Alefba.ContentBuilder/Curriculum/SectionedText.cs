namespace Alefba.ContentBuilder.Curriculum;

/// <summary>
/// The hand-written tables under Curriculum/: lines in "[section]"s, blank lines and "#" comments
/// skipped, each line trimmed.
/// </summary>
public static class SectionedText
{
    public readonly record struct Line(string Section, int Number, string Text);

    public static IEnumerable<Line> Lines(string text)
    {
        string section = "";
        int number = 0;
        foreach (var raw in text.Split('\n'))
        {
            number++;
            var line = raw.Trim();
            if (line.Length == 0 || line.StartsWith('#')) continue;
            if (line.StartsWith('[') && line.EndsWith(']')) { section = line[1..^1]; continue; }
            yield return new Line(section, number, line);
        }
    }
}
