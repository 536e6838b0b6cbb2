using System.Xml.Serialization;

namespace Alefba.Content;

/// <summary>
/// The spoken lines that are not letters or words (praise, instructions, voice tutorial parts),
/// written by the content builder beside the clips: each clip's resource path, what it says and
/// where the game plays it. The content check and the voice check both read it, so a line added
/// to the builder is checked without touching the game.
/// </summary>
[XmlRoot("lines")]
public sealed class XMLVoiceLines
{
    public const string Path = "Sounds/Voice/lines";

    [XmlElement("line")] public List<VoiceLine> Lines = new();

    public static XMLVoiceLines Parse(string text) => SafeXml.Parse<XMLVoiceLines>(text);
}

/// <summary>One spoken line: the clip's resource path, its Persian text and where it is heard.</summary>
public sealed class VoiceLine
{
    [XmlAttribute("clip")] public string clip = "";
    [XmlAttribute("text")] public string text = "";
    [XmlAttribute("use")] public string Use = "";
}
