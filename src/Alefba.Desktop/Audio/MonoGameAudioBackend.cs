using Alefba.Platform.Audio;
using Alefba.Platform.Core;
using Alefba.Platform.Diagnostics;
using Microsoft.Xna.Framework.Audio;

namespace Alefba.Desktop.Audio;

/// <summary>Sound through MonoGame: WAV as MonoGame reads it, OGG decoded with NVorbis.</summary>
public sealed class MonoGameAudioBackend : IAudioBackend, IDisposable
{
    private readonly DevLog _log;
    /// <summary>A scene asks for dozens of clips at once: the sounds lane decodes two at a time, so the frame keeps a core.</summary>
    private readonly Workers _workers;
    private readonly List<MonoGameVoice> _active = new();
    private bool _reportedPlayLimit;

    private MonoGameAudioBackend(DevLog log, Workers workers) { _log = log; _workers = workers; }

    /// <summary>
    /// Opens the sound device. Null, with one log line, when there is none (or OpenAL cannot be
    /// loaded): the game then runs silently and still records what it would have played.
    /// </summary>
    public static MonoGameAudioBackend? TryOpen(DevLog log, Workers workers)
    {
        try
        {
            SoundEffect.Initialize();
            // Opening the device can succeed while making a buffer fails; try the whole path once.
            using var probe = new SoundEffect(new byte[64], 22050, AudioChannels.Mono);
            return new MonoGameAudioBackend(log, workers);
        }
        catch (Exception e) when (e is NoAudioHardwareException or DllNotFoundException or TypeInitializationException
                                      or InvalidOperationException or EntryPointNotFoundException)
        {
            log.Warning($"No sound device, the game plays silently ({e.GetType().Name}: {e.Message})");
            return null;
        }
    }

    public ISoundData? Decode(string name, byte[] encoded)
    {
        try
        {
            if (OggDecoder.LooksLikeOgg(encoded))
            {
                return OggDecoder.Decode(encoded) is { } p ? FromPcm(p) : null;
            }
            using var stream = new MemoryStream(encoded, writable: false);
            return new MonoGameSound(SoundEffect.FromStream(stream));
        }
        catch (Exception)
        {
            // MonoGame's WAV reader and OpenAL report unsupported data with assorted exception
            // types; the store writes the log line for an undecodable sound.
            return null;
        }
    }

    /// <summary>OGG is decoded on a worker thread; OpenAL's buffer is made on the main thread in <see cref="PendingSound.Finish"/>.</summary>
    public PendingSound BeginDecode(string name, byte[] encoded) => BeginDecodeFile(name, () => encoded);

    /// <summary>The worker reads the file too; a WAV is made on the main thread in <see cref="PendingSound.Finish"/>.</summary>
    public PendingSound BeginDecodeFile(string name, Func<byte[]?> read)
    {
        // A read or decode that throws comes back as no sound (the store logs the clip as
        // unplayable) and the lane reports what was thrown.
        var decoding = _workers.Run(Workers.Sounds, "Decoding sound " + name, () =>
        {
            var bytes = read();
            return (Bytes: bytes, Pcm: bytes != null && OggDecoder.LooksLikeOgg(bytes) ? OggDecoder.Decode(bytes) : null);
        }, (Bytes: (byte[]?)null, Pcm: (OggDecoder.Pcm?)null));
        return new PendingSound(decoding, () =>
        {
            var (bytes, pcm) = decoding.Result;
            if (pcm is { } p) return FromPcm(p);
            return bytes != null && !OggDecoder.LooksLikeOgg(bytes) ? Decode(name, bytes) : null;
        });
    }

    private static MonoGameSound? FromPcm(OggDecoder.Pcm p)
    {
        try
        {
            var channels = p.Channels == 1 ? AudioChannels.Mono : AudioChannels.Stereo;
            return new MonoGameSound(new SoundEffect(p.Data, p.SampleRate, channels));
        }
        catch (Exception)
        {
            // OpenAL refuses some buffers with assorted exception types; the store logs the clip.
            return null;
        }
    }

    public ISoundVoice CreateVoice(ISoundData data)
    {
        if (data is not MonoGameSound sound) throw new ArgumentException("sound was decoded by another backend", nameof(data));
        return new MonoGameVoice(sound.Effect, this);
    }

    internal void Track(MonoGameVoice voice) => _active.Add(voice);

    internal void ReportPlayLimit()
    {
        if (_reportedPlayLimit) return;
        _reportedPlayLimit = true;
        _log.Warning("Too many sounds at once; further sounds are skipped while the limit holds");
    }

    public void Update()
    {
        for (int i = _active.Count - 1; i >= 0; i--)
        {
            if (!_active[i].ReleaseIfFinished()) continue;
            _active[i] = _active[^1];
            _active.RemoveAt(_active.Count - 1);
        }
    }

    public void Dispose()
    {
        foreach (var v in _active) v.Release();
        _active.Clear();
    }
}
