using System.Xml.Serialization;

namespace Alefba.Content;

/// <summary>
/// What every letter's name and sound clip says, and the vowel clips, written by the content
/// builder beside the clips with the phonemes the voice was given. The content check reads it to
/// make sure no two letters are called alike.
/// </summary>
[XmlRoot("spokenLetters")]
public sealed class XMLSpokenLetters
{
    public const string Path = "Sounds/Voice/letters";

    [XmlElement("letter")] public List<SpokenLetter> letters = new();
    [XmlElement("vowel")] public List<SpokenVowel> Vowels = new();

    public static XMLSpokenLetters Parse(string text) => SafeXml.Parse<XMLSpokenLetters>(text);
}
