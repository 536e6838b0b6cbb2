using System.Xml.Serialization;

namespace Alefba.Content;

/// <summary>
/// What the content check needs to know about the teaching plan: the letter groups in the order
/// they are taught, the letters that sound the same, and the letters told apart only by their dots.
/// Written by the content builder from the curriculum; the game itself does not play from it.
/// </summary>
[XmlRoot("XMLCurriculum")]
public sealed class XMLCurriculum
{
    public const string Path = "Gameplay/curriculum";

    [XmlArray("groups"), XmlArrayItem("group")] public List<LetterSet> Groups = new();
    /// <summary>Letters a child cannot tell apart by ear (their sounds are the same recording).</summary>
    [XmlArray("sameSound"), XmlArrayItem("set")] public List<LetterSet> SameSound = new();
    /// <summary>Letters that differ only by their dots.</summary>
    [XmlArray("lookAlike"), XmlArrayItem("set")] public List<LetterSet> LookAlike = new();

    /// <summary>The vowel signs and the level that first teaches each; a level before it may not show it.</summary>
    [XmlArray("marks"), XmlArrayItem("mark")] public List<MarkTaught> Marks = new();

    public static XMLCurriculum Parse(string text) => SafeXml.Parse<XMLCurriculum>(text);

    /// <summary>The group that teaches a letter, or 0 when none does.</summary>
    public int GroupOf(char letter) => Groups.FirstOrDefault(g => g.Contains(letter))?.Number ?? 0;

    /// <summary>True when two single letters share a set of <paramref name="sets"/>.</summary>
    public static bool Alike(IEnumerable<LetterSet> sets, string a, string b) =>
        a.Length == 1 && b.Length == 1 && a != b && sets.Any(s => s.Contains(a[0]) && s.Contains(b[0]));

    public bool SoundsAlike(string a, string b) => Alike(SameSound, a, b);

    public bool LooksAlike(string a, string b) => Alike(LookAlike, a, b);

    public static IEnumerable<char> Others(IEnumerable<LetterSet> sets, char letter) =>
        sets.Where(s => s.Contains(letter)).SelectMany(s => s.Letters).Where(c => c != letter).Distinct();
}

/// <summary>A vowel sign (written on a tatweel, ـَ) and the index of the level that first teaches it.</summary>
public sealed class MarkTaught
{
    [XmlAttribute("level")] public int level;
    [XmlText] public string text = "";

    /// <summary>The sign itself, or '\0' when the entry holds no single vowel sign.</summary>
    [XmlIgnore] public char Sign => TextAudio.RTL.Clean(text).Trim() is { Length: 1 } s && TextAudio.VowelMarks.IsMark(s[0]) ? s[0] : '\0';
}

/// <summary>A few letters written with spaces between them; a group also carries its number.</summary>
public sealed class LetterSet
{
    [XmlAttribute("number")] public int Number;
    [XmlText] public string text = "";

    [XmlIgnore] public IEnumerable<char> Letters => text.Where(c => !char.IsWhiteSpace(c));

    public bool Contains(char letter) => Letters.Contains(letter);
}
