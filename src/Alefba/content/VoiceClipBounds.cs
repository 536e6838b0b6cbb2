namespace Alefba.Content;

/// <summary>
/// How long a voice clip of each kind may last, in seconds, silence included: a letter's sound is
/// one syllable, a name is a word or two and the pause after it, a line is a short sentence. The
/// builder fails on a clip outside them; the voice check reports a recording outside them.
/// </summary>
public static class VoiceClipBounds
{
    public static (float Min, float Max) Of(string kind) => kind switch
    {
        "sound" or "vowel" => (0.15f, 2.0f),
        "name" => (0.4f, 3.0f),
        "word" => (0.25f, 3.0f),
        _ => (0.5f, 8.0f),
    };

    /// <summary>The kind of a clip by its folder (the clip-name rule's folders), for clips the clip list does not name.</summary>
    public static string KindOf(string clip) =>
        clip.StartsWith(CalloutVoicePath.LettersNameFolder, StringComparison.Ordinal) ? "name"
        : clip.StartsWith(CalloutVoicePath.LettersFolder, StringComparison.Ordinal) ? "sound"
        : clip.StartsWith(CalloutVoicePath.VowelsFolder, StringComparison.Ordinal) ? "vowel"
        : clip.StartsWith(CalloutVoicePath.WordsFolder, StringComparison.Ordinal) ? "word"
        : "line";
}
