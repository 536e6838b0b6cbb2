using System.Xml.Serialization;

namespace Alefba.Content;

public sealed class WordEntry
{
    [XmlAttribute("group")] public int Group;
    [XmlText] public string text = "";
    /// <summary>A syllable the child reads (بَ، با), written with its vowel; a word is written plain.</summary>
    [XmlAttribute("syllable")] public bool Syllable;
}
