using System.Xml.Serialization;

namespace Alefba.Content;

/// <summary>Every word the levels use, with the letter group from which it is taught.</summary>
[XmlRoot("XMLWords")]
public sealed class XMLWords
{
    public const string Path = "Gameplay/words";

    [XmlArray("words"), XmlArrayItem("word")] public List<WordEntry> Words = new();

    public static XMLWords Parse(string text) => SafeXml.Parse<XMLWords>(text);
}
