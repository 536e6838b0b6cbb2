using System.Xml.Serialization;

namespace Alefba.Content;

/// <summary>
/// A voice tutorial as it is written under "Gameplay/Popups/VoiceTutorial/": the guide's picture,
/// the spoken parts in order (an empty entry is a short pause) and a bubble picture per part, all
/// by resource path.
/// </summary>
[XmlRoot("VoiceTutorialData")]
public sealed class VoiceTutorialFile
{
    public const string Folder = "Gameplay/Popups/VoiceTutorial/";
    /// <summary>Keys are short names: letters, digits, '_' and '-', so a key from a level file can only name a file of this folder.</summary>
    public const int MaxKeyLength = 64;

    [XmlAttribute("DelayInterval")] public float DelayInterval = 0.5f;
    [XmlAttribute("MainImage")] public string? MainImage;
    [XmlArray("Clips"), XmlArrayItem("Clip")] public string?[] Clips = [];
    [XmlArray("BubbleImages"), XmlArrayItem("Bubble")] public string?[] BubbleImages = [];

    public static bool IsKey(string? key)
    {
        if (string.IsNullOrEmpty(key) || key.Length > MaxKeyLength) return false;
        foreach (char c in key)
            if (!(char.IsAsciiLetterOrDigit(c) || c is '_' or '-')) return false;
        return true;
    }

    public static string PathOf(string key) => Folder + key;

    public static VoiceTutorialFile Parse(string text) => Content.SafeXml.Parse<VoiceTutorialFile>(text);
}
