using System.Text;
using System.Text.RegularExpressions;
using System.Xml;

namespace Alefba.Content;

/// <summary>
/// What every content file is checked for, whatever its kind: elements of another namespace
/// (XInclude and the like, which the game's reader never follows), text the font cannot draw
/// (characters outside the basic plane), and values that name a path outside the assets folder.
/// </summary>
public static partial class ContentTextScan
{
    private const string XmlNamespace = "http://www.w3.org/XML/1998/namespace";
    private const string XmlnsNamespace = "http://www.w3.org/2000/xmlns/";

    /// <summary>Reports each finding as (element path, message); stops quietly where the document stops parsing.</summary>
    public static void Scan(string text, Action<string, string> report)
    {
        var path = new List<string>();
        try
        {
            using var reader = SafeXml.CreateReader(text);
            while (reader.Read())
            {
                switch (reader.NodeType)
                {
                    case XmlNodeType.Element:
                        while (path.Count > reader.Depth) path.RemoveAt(path.Count - 1);
                        path.Add(reader.LocalName);
                        var element = string.Join("/", path);
                        if (reader.NamespaceURI.Length > 0)
                            report(element, $"element in namespace '{reader.NamespaceURI}' is not read by the game (XInclude and other namespaces are not followed)");
                        bool empty = reader.IsEmptyElement;
                        if (reader.MoveToFirstAttribute())
                        {
                            do
                            {
                                if (reader.NamespaceURI == XmlnsNamespace) continue;
                                if (reader.NamespaceURI.Length > 0 && reader.NamespaceURI != XmlNamespace)
                                    report(element + "/@" + reader.LocalName, $"attribute in namespace '{reader.NamespaceURI}' is not read by the game");
                                CheckValue(element + "/@" + reader.LocalName, reader.Value, report);
                            } while (reader.MoveToNextAttribute());
                            reader.MoveToElement();
                        }
                        if (empty) path.RemoveAt(path.Count - 1);
                        break;
                    case XmlNodeType.Text:
                    case XmlNodeType.CDATA:
                        CheckValue(string.Join("/", path), reader.Value, report);
                        break;
                }
            }
        }
        catch (XmlException)
        {
            // The file's own reader reports why it does not parse.
        }
    }

    /// <summary>A value's problems: characters the font cannot draw, a path out of the assets folder.</summary>
    public static void CheckValue(string element, string value, Action<string, string> report)
    {
        foreach (var rune in value.EnumerateRunes())
        {
            if (rune.Value > 0xFFFF)
            {
                report(element, $"'{Shorten(value)}' has U+{rune.Value:X} outside the basic plane, which the game's font cannot draw");
                break;
            }
        }
        if (LeavesFolder(value))
            report(element, $"'{Shorten(value)}' names a path outside the assets folder");
    }

    /// <summary>A ".." step, a rooted path or a file link: nothing in content may point out of the assets.</summary>
    public static bool LeavesFolder(string value) =>
        ParentStep().IsMatch(value) || value.StartsWith('/') || value.StartsWith('\\') || DriveRoot().IsMatch(value)
        || value.StartsWith("file:", StringComparison.OrdinalIgnoreCase);

    private static string Shorten(string text)
    {
        var sb = new StringBuilder();
        int n = 0;
        foreach (var rune in text.EnumerateRunes())
        {
            if (++n > 40) { sb.Append('…'); break; }
            sb.Append(rune.ToString());
        }
        return sb.ToString();
    }

    [GeneratedRegex(@"(^|[/\\])\.\.([/\\]|$)")]
    private static partial Regex ParentStep();

    [GeneratedRegex(@"^[A-Za-z]:[/\\]")]
    private static partial Regex DriveRoot();
}
