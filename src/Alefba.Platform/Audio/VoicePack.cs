using System.Globalization;
using Alefba.Platform.Diagnostics;

namespace Alefba.Platform.Audio;

/// <summary>
/// Recorded voice clips that take the place of the built ones, clip by clip: a folder named
/// <see cref="FolderName"/> whose files mirror the folders below "Sounds/Voice/"
/// ("voice-pack/Letters/ب.wav" for "Sounds/Voice/Letters/ب"), as OGG or WAV. The first folder that
/// has a recording of a clip wins. A recording is brought to the game's loudness when it is read;
/// one that cannot be read, is not a sound, is silent or is very long is refused with one log line,
/// and so is a clip the pack has no recording of: in each case the built clip plays.
/// </summary>
public sealed class VoicePack
{
    public const string FolderName = "voice-pack";
    /// <summary>The resource folder the pack mirrors; clips outside it are never replaced.</summary>
    public const string VoiceFolder = "Sounds/Voice/";
    /// <summary>A recording longer than this is refused: no clip of the game is near it.</summary>
    public const float MaxSeconds = 15f;
    /// <summary>Quieter than this (in LUFS) a recording counts as silent.</summary>
    public const double SilentBelow = -60;
    /// <summary>Files larger than this are not read (a minute of CD-quality stereo WAV is 10 MB).</summary>
    public const long MaxFileBytes = 16L << 20;

    private static readonly string[] Extensions = [".ogg", ".wav"];

    public enum Source { Synthesiser, Pack }

    /// <summary>
    /// What the pack did with one clip: where it comes from, the recording used or refused, why it
    /// was refused, and for a recording used its length and its loudness before and after levelling.
    /// </summary>
    public sealed record Entry(string Clip, Source From, string? File, string? Refused, SoundSamples? Levelled, double LufsRecorded);

    private readonly string[] _folders;
    private readonly DevLog _log;
    private readonly Dictionary<string, Entry> _entries = new(StringComparer.Ordinal);
    // The folders are fixed at creation; Find and Read only read them, from any thread.

    /// <param name="folders">Pack folders in the order they are searched; those that do not exist are left out.</param>
    public VoicePack(IEnumerable<string> folders, DevLog log)
    {
        _folders = folders.Where(Directory.Exists).Select(Path.GetFullPath).ToArray();
        _log = log;
        foreach (var f in _folders) _log.Info("Voice pack: " + f);
    }

    /// <summary>True when at least one pack folder exists.</summary>
    public bool IsPresent => _folders.Length > 0;
    public IReadOnlyList<string> Folders => _folders;

    /// <summary>The levelled recording of a clip, or null when the built clip plays (each clip is looked at once).</summary>
    public SoundSamples? Load(string resourcePath) => Inspect(resourcePath).Levelled;

    /// <summary>What the pack does with a clip, read now if it was not yet (main thread: it may write the clip's log line).</summary>
    public Entry Inspect(string resourcePath) => Known(resourcePath) ?? Note(Read(resourcePath));

    /// <summary>What the pack did with a clip, when it has been looked at.</summary>
    public Entry? Known(string resourcePath) => _entries.GetValueOrDefault(resourcePath);

    /// <summary>
    /// True when the pack has a file for the clip, to be read with <see cref="Read"/>; false (with the
    /// clip's one log line) when it has none and the built clip plays. Main thread.
    /// </summary>
    public bool HasRecording(string resourcePath)
    {
        if (Known(resourcePath) is { } known) return known.File != null;
        if (!IsPresent || !resourcePath.StartsWith(VoiceFolder, StringComparison.Ordinal)) return false;
        if (Find(resourcePath[VoiceFolder.Length..]) != null) return true;
        Note(Missing(resourcePath));
        return false;
    }

    /// <summary>
    /// Keeps what was made of a clip's recording and writes its log line when it was refused; the
    /// first outcome for a clip stands. Main thread.
    /// </summary>
    public Entry Note(Entry entry)
    {
        if (_entries.TryGetValue(entry.Clip, out var first)) return first;
        _entries[entry.Clip] = entry;
        // A clip the pack leaves out is a choice, not a fault: told, but not as a warning.
        if (entry.Refused != null) _log.Write(entry.File == null ? LogLevel.Info : LogLevel.Warning, entry.Refused);
        return entry;
    }

    private static Entry Missing(string resourcePath) =>
        new(resourcePath, Source.Synthesiser, null, $"Voice pack: no recording of this clip; the built clip plays - '{resourcePath}'", null, double.NaN);

    /// <summary>
    /// Reads, checks and levels the recording of a clip. It touches only the file system and writes
    /// no log line, so a decoder thread may call it; <see cref="Note"/> keeps the outcome.
    /// </summary>
    public Entry Read(string resourcePath)
    {
        var none = new Entry(resourcePath, Source.Synthesiser, null, null, null, double.NaN);
        if (!IsPresent || !resourcePath.StartsWith(VoiceFolder, StringComparison.Ordinal)) return none;
        string relative = resourcePath[VoiceFolder.Length..];
        var file = Find(relative);
        Entry Refuse(string? at, string why) => none with { File = at, Refused = $"Voice pack: {why}; the built clip plays - '{resourcePath}'" };
        if (file == null) return Missing(resourcePath);
        byte[] bytes;
        try
        {
            var info = new FileInfo(file);
            if (info.LinkTarget != null) return Refuse(file, $"{file} is a link, not a recording");
            if (info.Length > MaxFileBytes) return Refuse(file, $"{file} is too large ({info.Length} bytes)");
            bytes = File.ReadAllBytes(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return Refuse(file, $"{file} cannot be read ({e.Message})");
        }
        var sound = SoundSamples.Decode(bytes);
        if (sound == null) return Refuse(file, $"{file} is not a sound the game can read (OGG Vorbis or WAV)");
        if (sound.Seconds > MaxSeconds)
            return Refuse(file, string.Create(CultureInfo.InvariantCulture, $"{file} is {sound.Seconds:0.0} s long (at most {MaxSeconds:0} s)"));
        double lufs = SpeechLoudness.Lufs(sound);
        if (lufs < SilentBelow) return Refuse(file, $"{file} is silent");
        float gain = SpeechLoudness.GainToTarget(sound);
        var levelled = new SoundSamples(Array.ConvertAll(sound.Mono, v => v * gain), sound.Rate);
        return new Entry(resourcePath, Source.Pack, file, null, levelled, lufs);
    }

    /// <summary>The recording for a clip in the first folder that has one; never a path outside the folder.</summary>
    private string? Find(string relative)
    {
        if (relative.Length == 0 || relative.Contains('\\') || relative.Contains('\0') || relative.Split('/').Any(p => p is "" or "." or "..")) return null;
        foreach (var folder in _folders)
            foreach (var ext in Extensions)
            {
                var full = Path.GetFullPath(Path.Combine(folder, relative + ext));
                if (full.StartsWith(folder + Path.DirectorySeparatorChar, StringComparison.Ordinal) && File.Exists(full)) return full;
            }
        return null;
    }
}
