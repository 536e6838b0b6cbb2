using System.Xml.Serialization;

namespace Alefba.Content;

/// <summary>
/// One letter's two clips: the name (LettersName/) and the sound (Letters/), each as written for
/// the child, as the voice was given it, and the phonemes the voice made of it.
/// </summary>
public sealed class SpokenLetter
{
    [XmlAttribute("letter")] public string letter = "";
    [XmlAttribute("name")] public string name = "";
    [XmlAttribute("nameSaid")] public string NameSaid = "";
    [XmlAttribute("namePhonemes")] public string NamePhonemes = "";
    [XmlAttribute("sound")] public string Sound = "";
    [XmlAttribute("soundSaid")] public string SoundSaid = "";
    [XmlAttribute("soundPhonemes")] public string SoundPhonemes = "";
}
