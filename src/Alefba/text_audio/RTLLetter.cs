using System.Xml.Serialization;

namespace Alefba.TextAudio;

/// <summary>
/// One letter of the letters file with its contextual forms. Only the first character of each
/// text counts; the letters file writes exactly one.
/// </summary>
public sealed class RTLLetter
{
    /// <summary>The plain letter as content writes it; also the form when it joins neither side.</summary>
    [XmlElement("r")] public string r = "";
    /// <summary>Joined only to the following letter (initial).</summary>
    [XmlElement("f")] public string f = "";
    /// <summary>Joined on both sides (medial).</summary>
    [XmlElement("m")] public string m = "";
    /// <summary>Joined only to the preceding letter (final).</summary>
    [XmlElement("l")] public string l = "";
}
