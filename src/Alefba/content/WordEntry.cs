using System.Xml.Serialization;

namespace Alefba.Content;

public sealed class WordEntry
{
    [XmlAttribute("group")] public int Group;
    [XmlText] public string text = "";
    /// <summary>A syllable the child reads (بَ، با), written with its vowel; a word is written plain.</summary>
    [XmlAttribute("syllable")] public bool Syllable;
    /// <summary>
    /// The resource path of the word's picture (its own, or the memory card's of the same word);
    /// empty for a syllable, and in a list written before words had pictures.
    /// </summary>
    [XmlAttribute("picture")] public string Picture = "";
}
