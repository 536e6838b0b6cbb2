using System.Xml.Serialization;

namespace Alefba.Content;

/// <summary>
/// Every voice clip the content builder made, in the order a speaker would record them: its
/// resource path, what it is for, the text as written, what the synthesiser was given and the
/// phonemes it made of that, the clip's length and loudness, and the lengths it may have. Beside
/// them, the checked readings: texts whose phonemes were checked by ear once, so a change that
/// makes one sound otherwise is caught by the content check. The recording script, the content
/// check and the voice check read it.
/// </summary>
[XmlRoot("clips")]
public sealed class XMLVoiceClips
{
    public const string Path = "Sounds/Voice/clips";

    [XmlElement("clip")] public List<VoiceClipRecord> Clips = new();
    [XmlElement("checked")] public List<CheckedReading> CheckedReadings = new();

    public static XMLVoiceClips Parse(string text) => SafeXml.Parse<XMLVoiceClips>(text);
}

/// <summary>One built clip (see <see cref="XMLVoiceClips"/>); seconds and loudness as the stored file measures.</summary>
public sealed class VoiceClipRecord
{
    [XmlAttribute("clip")] public string clip = "";
    /// <summary>"name", "sound", "vowel", "word" or "line".</summary>
    [XmlAttribute("kind")] public string Kind = "";
    [XmlAttribute("use")] public string Use = "";
    [XmlAttribute("text")] public string text = "";
    [XmlAttribute("said")] public string Said = "";
    [XmlAttribute("phonemes")] public string Phonemes = "";
    [XmlAttribute("seconds")] public float Seconds;
    [XmlAttribute("lufs")] public float Lufs;
    [XmlAttribute("minSeconds")] public float MinSeconds;
    [XmlAttribute("maxSeconds")] public float MaxSeconds;
}

/// <summary>A text whose reading was checked: the phonemes the synthesiser must make of it.</summary>
public sealed class CheckedReading
{
    [XmlAttribute("text")] public string text = "";
    [XmlAttribute("phonemes")] public string Phonemes = "";
}
