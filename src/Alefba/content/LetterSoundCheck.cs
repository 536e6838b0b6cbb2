using System.Security.Cryptography;
using Alefba.Platform.Audio;
using Alefba.TextAudio;

namespace Alefba.Content;

/// <summary>
/// Every letter's sound differs from its name: a round that speaks a letter's sound and a round
/// that speaks its name must be two tasks. The check compares what the two clips were given, the
/// phonemes made of it, the files and the decoded audio.
/// </summary>
public static class LetterSoundCheck
{
    /// <param name="spoken">The spoken-letters file: every letter and mark it lists is checked.</param>
    /// <param name="loadSound">The bytes of a sound resource, or null when it is missing; null to skip the recordings.</param>
    /// <param name="add">Reports a problem: file, element, message.</param>
    public static void Check(XMLSpokenLetters spoken, Func<string, byte[]?>? loadSound, Action<string, string, string> add)
    {
        foreach (var l in spoken.letters)
        {
            string element = $"letter[{l.letter}]";
            if (l.SoundSaid.Length > 0 && l.SoundSaid == l.NameSaid)
                add(XMLSpokenLetters.Path, element, $"letter '{l.letter}' has a sound clip that says the same as its name, '{l.NameSaid}': a sound round would ask its name");
            else if (l.SoundPhonemes.Length > 0 && l.SoundPhonemes == l.NamePhonemes)
                add(XMLSpokenLetters.Path, element, $"letter '{l.letter}' has sound and name clips that make the same phonemes '{l.NamePhonemes}'");
            if (loadSound == null) continue;
            var name = CalloutVoicePath.LettersNameFolder + RTL.Clean(l.letter);
            var sound = CalloutVoicePath.LettersFolder + RTL.Clean(l.letter);
            var (nameBytes, soundBytes) = (loadSound(name), loadSound(sound));
            if (nameBytes == null || soundBytes == null) continue; // a missing clip is reported with the clips the levels need
            if (SHA256.HashData(nameBytes).AsSpan().SequenceEqual(SHA256.HashData(soundBytes)))
                add(sound, "", $"letter '{l.letter}': the sound clip is the same file as the name clip {name}");
            else if (SoundSamples.Decode(nameBytes) is { } a && SoundSamples.Decode(soundBytes) is { } b && SameAudio(a, b))
                add(sound, "", $"letter '{l.letter}': the sound clip is the same audio as the name clip {name}");
        }
    }

    /// <summary>
    /// Two clips heard as one: the same rate and length (within 2 %), and, lined up within 10 ms
    /// and scaled to match, a difference at least 30 dB below the clip. A re-encoded, slightly
    /// shifted or quieter copy of a clip is still the same audio.
    /// </summary>
    public static bool SameAudio(SoundSamples a, SoundSamples b)
    {
        if (a.Rate != b.Rate || Math.Abs(a.Mono.Length - b.Mono.Length) > 0.02 * Math.Max(a.Mono.Length, b.Mono.Length)) return false;
        int reach = a.Rate / 100;
        for (int shift = -reach; shift <= reach; shift++)
        {
            // Over the samples the two share at this shift: the best gain g for b, and what is left of a.
            double ab = 0, bb = 0, aa = 0;
            for (int i = Math.Max(0, -shift); i < a.Mono.Length && i + shift < b.Mono.Length; i++)
            {
                double x = a.Mono[i], y = b.Mono[i + shift];
                ab += x * y; bb += y * y; aa += x * x;
            }
            if (aa <= 0 || bb <= 0) continue;
            double residual = aa - ab * ab / bb;
            if (ab > 0 && residual < aa * 0.001) return true;
        }
        return false;
    }
}
