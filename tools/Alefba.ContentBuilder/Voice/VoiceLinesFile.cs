using System.Text;
using System.Xml;

namespace Alefba.ContentBuilder.Voice;

/// <summary>
/// Writes assets/Sounds/Voice/lines.xml: every spoken line that is not a letter or a word, with the
/// clip it is stored in, what it says and where the game plays it. The game's content check and
/// voice-check screen read it, so each line is checked as soon as it is listed here.
/// </summary>
public static class VoiceLinesFile
{
    public static IEnumerable<(string Clip, string Text, string Use)> Lines()
    {
        foreach (var (name, text) in VoiceLines.Praise) yield return ("Sounds/Voice/Feedbacks/Positive/" + name, text, "praise");
        foreach (var (name, text, when) in VoiceLines.Instructions) yield return ("Sounds/Voice/Instructions/" + name, text, when);
        foreach (var (name, text) in VoiceLines.TutorialParts) yield return ("Sounds/Voice/Tutorials/" + name, text, "voice tutorial part");
        foreach (var (name, text, when) in VoiceLines.MiniGames) yield return ("Sounds/Voice/MiniGames/" + name, text, when);
    }

    public static int Run(BuilderContext b)
    {
        var path = b.Asset("Sounds/Voice/lines.xml");
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        var settings = new XmlWriterSettings { Indent = true, Encoding = new UTF8Encoding(false), NewLineChars = "\n" };
        int count = 0;
        using (var w = XmlWriter.Create(path, settings))
        {
            w.WriteStartElement("lines");
            foreach (var (clip, text, use) in Lines())
            {
                w.WriteStartElement("line");
                w.WriteAttributeString("clip", clip);
                w.WriteAttributeString("text", text);
                w.WriteAttributeString("use", use);
                w.WriteEndElement();
                count++;
            }
            w.WriteEndElement();
        }
        Console.WriteLine($"voice-lines: {count} lines in {path}");
        return 0;
    }
}
