using System.Xml.Serialization;

namespace Alefba.Content;

/// <summary>A vowel clip (Vowels/&lt;key&gt;): the sound a letter has where it stands for that vowel in a word.</summary>
public sealed class SpokenVowel
{
    [XmlAttribute("key")] public string key = "";
    [XmlAttribute("written")] public string Written = "";
    [XmlAttribute("said")] public string Said = "";
    [XmlAttribute("phonemes")] public string Phonemes = "";
}
