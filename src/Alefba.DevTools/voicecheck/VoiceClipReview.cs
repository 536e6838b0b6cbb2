using System.Globalization;
using Alefba.Content;
using Alefba.Platform.Audio;
using Alefba.Platform.Core;

namespace Alefba.Devtools;

/// <summary>
/// One voice clip as the child would hear it in this run: from the voice pack's recording (levelled)
/// or from the built file, its loudness and length, and whether both are in range for its kind.
/// </summary>
public sealed record VoiceClipReview(string Clip, bool FromPack, string? PackFile, double Lufs, float Seconds, float MinSeconds, float MaxSeconds)
{
    public bool LoudnessInRange => Math.Abs(Lufs - SpeechLoudness.Target) <= SpeechLoudness.Tolerance;
    public bool LengthInRange => Seconds >= MinSeconds && Seconds <= MaxSeconds;
    public bool InRange => LoudnessInRange && LengthInRange;

    /// <summary>The built clips' list, by clip, when the content has one (for each clip's length range).</summary>
    public static IReadOnlyDictionary<string, VoiceClipRecord> ClipList(GameWorld world)
    {
        var text = world.Resources.LoadText(XMLVoiceClips.Path);
        if (text == null) return new Dictionary<string, VoiceClipRecord>();
        try
        {
            return XMLVoiceClips.Parse(text).Clips.GroupBy(c => c.clip, StringComparer.Ordinal).ToDictionary(g => g.Key, g => g.First(), StringComparer.Ordinal);
        }
        catch (ContentReadException e)
        {
            world.Log.Warning("Voice check: the clip list cannot be read: " + e.Message);
            return new Dictionary<string, VoiceClipRecord>();
        }
    }

    /// <summary>The clip measured as it would play; null when there is neither a recording nor a built file.</summary>
    public static VoiceClipReview? Of(GameWorld world, string clip, IReadOnlyDictionary<string, VoiceClipRecord> listed)
    {
        var (min, max) = listed.TryGetValue(clip, out var record) && record.MaxSeconds > 0
            ? (record.MinSeconds, record.MaxSeconds) : VoiceClipBounds.Of(VoiceClipBounds.KindOf(clip));
        if (world.Resources.VoicePack?.Inspect(clip) is { Levelled: { } recorded } entry)
            return new VoiceClipReview(clip, true, entry.File, SpeechLoudness.Lufs(recorded), recorded.Seconds, min, max);
        if (!world.Resources.SoundExists(clip)) return null;
        var built = world.Resources.LoadBytes(clip, ".ogg", ".wav") is { } bytes ? SoundSamples.Decode(bytes) : null;
        return new VoiceClipReview(clip, false, null, built == null ? double.NegativeInfinity : SpeechLoudness.Lufs(built), built?.Seconds ?? 0, min, max);
    }

    /// <summary>"from the voice pack" or "synthesiser", the loudness and the length, each with its verdict.</summary>
    public string Summary() => string.Create(CultureInfo.InvariantCulture,
        $"{(FromPack ? "voice pack" : "synthesiser")}, loudness {Lufs:0.0} LUFS {(LoudnessInRange ? "ok" : $"OUT OF RANGE ({SpeechLoudness.Target} ± {SpeechLoudness.Tolerance})")}, " +
        $"length {Seconds:0.00} s {(LengthInRange ? "ok" : $"OUT OF RANGE ({MinSeconds:0.00} to {MaxSeconds:0.00} s)")}");

    public string Describe() => $"{Clip}: {Summary()}{(PackFile != null ? " - " + PackFile : "")}";
}
