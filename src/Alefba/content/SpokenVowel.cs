using System.Xml.Serialization;

namespace Alefba.Content;

/// <summary>A vowel clip (Vowels/&lt;key&gt;): the sound a letter has where it stands for that vowel in a word.</summary>
public sealed class SpokenVowel
{
    [XmlAttribute("key")] public string key = "";
    [XmlAttribute("written")] public string written = "";
    [XmlAttribute("said")] public string said = "";
    [XmlAttribute("phonemes")] public string phonemes = "";
}
