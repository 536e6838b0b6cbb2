using Alefba.TextAudio;

namespace Alefba.Content;

/// <summary>
/// The voice clip the monster plays for its request. Gameplay and the content validator both ask
/// here, so a clip the validator finds is the clip the game plays.
/// </summary>
public static class CalloutVoicePath
{
    public const string LettersFolder = "Sounds/Voice/Letters/";
    public const string LettersNameFolder = "Sounds/Voice/LettersName/";
    public const string WordsFolder = "Sounds/Voice/Words/";

    /// <summary>The resource path of the clip, or null when the segment asks for nothing.</summary>
    public static string? For(MonsterInputType type, Segment segment) => For(type, segment.MonsterRequiredLetters);

    public static string? For(MonsterInputType type, IReadOnlyList<string>? required)
    {
        if (required == null || required.Count == 0) return null;
        return type switch
        {
            MonsterInputType.Letter or MonsterInputType.SoundLetter => LettersFolder + RTL.Clean(required[0]),
            MonsterInputType.LetterInWord => LettersFolder + ArabicBaseForm.Extract(RTL.Clean(required[0])),
            MonsterInputType.Word or MonsterInputType.SoundWord =>
                WordsFolder + ArabicBaseForm.Extract(RTL.Clean(string.Concat(required))),
            MonsterInputType.LetterName or MonsterInputType.SoundLetterName => LettersNameFolder + RTL.Clean(required[0]),
            _ => null,
        };
    }
}
