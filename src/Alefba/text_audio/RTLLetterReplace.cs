using System.Xml.Serialization;

namespace Alefba.TextAudio;

/// <summary>A text replaced before shaping, such as lam followed by alef turning into the ligature.</summary>
public sealed class RTLLetterReplace
{
    [XmlElement("from")] public string from = "";
    [XmlElement("to")] public string to = "";
}
