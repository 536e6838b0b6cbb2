using System.Xml;
using System.Xml.Serialization;
using Alefba.TextAudio;

namespace Alefba.Content;

/// <summary>The letters file: every letter with its four forms, the joining classes and the ligature replacements.</summary>
[XmlRoot("XMLLetters")]
public sealed class XMLLetters
{
    [XmlArray("letters"), XmlArrayItem("letter")] public List<RTLLetter> letters = new();
    /// <summary>Letters that do not join the following letter.</summary>
    [XmlArray("exceptions"), XmlArrayItem("l")] public List<string> exceptions = new();
    /// <summary>Letters that join neither side.</summary>
    [XmlArray("superExceptions"), XmlArrayItem("l")] public List<string> superExceptions = new();
    [XmlArray("reaplace"), XmlArrayItem("letter")] public List<RTLLetterReplace> Reaplace = new();

    public static XMLLetters SerializeLevelFromXML(string path, XmlReader reader) => SafeXml.Deserialize<XMLLetters>(reader);

    public static XMLLetters Parse(string text) => SafeXml.Parse<XMLLetters>(text);

    /// <summary>Throws <see cref="ArgumentException"/> when two entries share a plain letter.</summary>
    public RTLTables ToTables() => RTLTables.FromLists(letters, Reaplace, exceptions, superExceptions);
}
