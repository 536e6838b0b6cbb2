using System.Globalization;
using Alefba.Platform.Audio;

namespace Alefba.Content;

/// <summary>
/// The built voice clips as a listener hears them: each one at the game's one loudness and within
/// the lengths its kind may have, measured on the stored file; and every checked reading still
/// made of the phonemes it was checked with.
/// </summary>
public static class VoiceClipLevelCheck
{
    /// <param name="loadSound">The bytes of a sound resource, or null when it is missing; null to skip the measuring. Called from several threads at once.</param>
    public static void Check(XMLVoiceClips clips, Func<string, byte[]?>? loadSound, Action<string, string, string> add)
    {
        foreach (var r in clips.CheckedReadings)
            foreach (var c in clips.Clips.Where(c => c.text == r.text && c.Phonemes != r.Phonemes))
                add(XMLVoiceClips.Path, $"clip[{c.clip}]",
                    $"\"{r.text}\" was checked as {r.Phonemes}, but the clip was made saying {c.Phonemes}");
        if (loadSound == null) return;
        // Decoding and measuring three hundred clips is most of the content check's time: the
        // clips are measured side by side and reported in their order.
        var measured = new (bool Present, SoundSamples? Sound, double Lufs)[clips.Clips.Count];
        Parallel.For(0, measured.Length, i =>
        {
            var bytes = loadSound(clips.Clips[i].clip);
            var sound = bytes == null ? null : SoundSamples.Decode(bytes);
            measured[i] = (bytes != null, sound, sound == null ? double.NaN : SpeechLoudness.Lufs(sound));
        });
        for (int i = 0; i < measured.Length; i++)
        {
            var c = clips.Clips[i];
            var (present, sound, lufs) = measured[i];
            if (!present) continue; // a missing clip is reported with the clips the content needs
            if (sound == null) { add(c.clip, "", "the clip cannot be decoded"); continue; }
            if (Math.Abs(lufs - SpeechLoudness.Target) > SpeechLoudness.Tolerance)
                add(c.clip, "", Invariant($"loudness {lufs:0.0} LUFS; every voice clip is at {SpeechLoudness.Target} ± {SpeechLoudness.Tolerance}"));
            if (sound.Seconds < c.MinSeconds || sound.Seconds > c.MaxSeconds)
                add(c.clip, "", Invariant($"{sound.Seconds:0.00} s long; a {c.Kind} clip lasts {c.MinSeconds:0.00} to {c.MaxSeconds:0.00} s"));
        }
    }

    private static string Invariant(FormattableString s) => s.ToString(CultureInfo.InvariantCulture);
}
