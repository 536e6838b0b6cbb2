using System.Xml.Serialization;
using Alefba.TextAudio;

namespace Alefba.Content;

/// <summary>One round of a level: its clock, its stones and what the monster asks for.</summary>
public sealed class Segment
{
    [XmlAttribute("VoiceTutorial")] public string? VoiceTutorial;
    [XmlAttribute("Tutorial")] public bool IsTutorial;
    /// <summary>A treasure chest opens before this round: a reward between two rounds, never before the first.</summary>
    [XmlAttribute("TreasureChest")] public bool TreasureChest;
    /// <summary>Comma-separated spawn numbers for stones that name no location of their own.</summary>
    [XmlAttribute("spawnIds")] public string? SpawnIds;
    /// <summary>Seconds; 0 or less means the level's time.</summary>
    [XmlAttribute("SegmentTime")] public float SegmentTime;

    [XmlArray("Stones"), XmlArrayItem("string")] public Stone[]? Stones;
    /// <summary>Letter family: entry 0 is the asked letter. Word family: the word's letters in reading order.</summary>
    [XmlArray("MonsterRequiredLetters"), XmlArrayItem("string")] public string[]? MonsterRequiredLetters;
    /// <summary>Letter in word only: the word's letters with "X" where the asked letter stands.</summary>
    [XmlArray("MonsterAllLetters"), XmlArrayItem("string")] public string[]? MonsterAllLetters;

    private string[]? _fixRequiredLetters;
    private string[]? _fixAllLetters;

    /// <summary>
    /// Input type of the level this segment was read with. Random levels only borrow segments of
    /// their own type, so this is also the type of the level being played.
    /// </summary>
    [XmlIgnore] public MonsterInputType InputType;

    /// <summary>The same round with other stones (the request and its shaped forms are shared).</summary>
    public Segment WithStones(Stone[] stones)
    {
        var copy = (Segment)MemberwiseClone();
        copy.Stones = stones;
        return copy;
    }

    public string GetFixRequiredLetters(int index) => Cached(ref _fixRequiredLetters, MonsterRequiredLetters, index);

    public string GetFixAllLetters(int index) => Cached(ref _fixAllLetters, MonsterAllLetters, index);

    private static string Cached(ref string[]? cache, string[]? source, int index)
    {
        source ??= [];
        cache ??= new string[source.Length];
        if (string.IsNullOrEmpty(cache[index])) cache[index] = RTL.Fix(source[index] ?? "");
        return cache[index];
    }

    /// <summary>The request as one text for the analytics events.</summary>
    [XmlIgnore]
    public string valueForAnalytics => AnalyticsPrefix(InputType) + string.Concat(MonsterRequiredLetters ?? []);

    public static string AnalyticsPrefix(MonsterInputType type) => type switch
    {
        MonsterInputType.Letter => "Letter: ",
        MonsterInputType.LetterInWord => "Letter In Word: ",
        MonsterInputType.Word => "Word: ",
        MonsterInputType.SoundWord => "Sound Word: ",
        MonsterInputType.SoundLetter => "Sound Letter: ",
        MonsterInputType.LetterName => "Letter Name: ",
        MonsterInputType.SoundLetterName => "Sound Letter name: ",
        _ => "",
    };
}
