using Alefba.Platform.Core;

namespace Alefba.Platform.Audio;

/// <summary>One heard sound, as recorded for tests and headless runs.</summary>
public readonly record struct PlayedSound(string Clip, float Time, float Volume, float Pitch, bool Loop);

/// <summary>
/// The world's sound output: plays clips through the backend when there is one, and always
/// records what was started, so tests can check what the child would hear.
/// </summary>
public sealed class AudioSystem
{
    private readonly GameWorld _world;
    private readonly IAudioBackend? _backend;
    private readonly List<PlayedSound> _played = new();
    private readonly List<ISoundVoice> _oneShots = new();
    private readonly List<WaitingVoice> _waiting = new();

    public float MasterVolume { get; set; } = 1f;
    public IReadOnlyList<PlayedSound> Played => _played;

    internal AudioSystem(GameWorld world, IAudioBackend? backend) { _world = world; _backend = backend; }

    /// <summary>
    /// Starts a voice for the clip; null without a device (the play is still recorded). A clip a
    /// worker is still decoding is not waited for: its voice counts as playing at once and is
    /// heard from the frame its sound is ready.
    /// </summary>
    internal ISoundVoice? Start(AudioClip clip, float volume, float pitch, bool loop)
    {
        if (_played.Count < 100_000) _played.Add(new PlayedSound(clip.name, _world.Time.Time, volume, pitch, loop));
        if (_backend == null) return null;
        ISoundVoice v;
        if (clip.IsDecoding)
        {
            var waiting = new WaitingVoice(clip);
            _waiting.Add(waiting);
            v = waiting;
        }
        else
        {
            if (clip.Data == null) return null;
            v = _backend.CreateVoice(clip.Data);
        }
        v.Volume = Math.Clamp(volume * MasterVolume, 0f, 1f);
        v.Pitch = pitch;
        v.Loop = loop;
        v.Play();
        return v;
    }

    public void PlayOneShot(AudioClip? clip, float volume = 1f, float pitch = 1f)
    {
        if (clip == null) return;
        var v = Start(clip, volume, pitch, false);
        if (v != null) _oneShots.Add(v);
    }

    public bool WasPlayed(string clipName) => _played.Exists(p => p.Clip == clipName);
    public void ClearRecord() => _played.Clear();

    internal void Update()
    {
        for (int i = _waiting.Count - 1; i >= 0; i--)
        {
            var w = _waiting[i];
            if (w.Clip.IsDecoding && !w.Stopped) continue;
            _waiting.RemoveAt(i);
            if (!w.Stopped && w.Clip.Data is { } data) w.Begin(_backend!.CreateVoice(data));
            else w.Abandon();
        }
        for (int i = _oneShots.Count - 1; i >= 0; i--)
            if (!_oneShots[i].IsPlaying) _oneShots.RemoveAt(i);
        _backend?.Update();
    }

    internal void StopAll()
    {
        foreach (var v in _oneShots) v.Stop();
        _oneShots.Clear();
    }

    /// <summary>
    /// The voice of a clip still being decoded: it keeps what it is told (volume, pitch, loop,
    /// pause, stop) and hands it to the real voice once the sound is ready.
    /// </summary>
    private sealed class WaitingVoice(AudioClip clip) : ISoundVoice
    {
        private ISoundVoice? _voice;
        private float _volume = 1f, _pitch = 1f;
        private bool _loop, _playing, _paused, _abandoned;

        public AudioClip Clip { get; } = clip;
        public bool Stopped => !_playing && _voice == null;

        public bool IsPlaying => _voice?.IsPlaying ?? (_playing && !_abandoned);
        public float Volume { get => _voice?.Volume ?? _volume; set { _volume = value; if (_voice != null) _voice.Volume = value; } }
        public float Pitch { get => _voice?.Pitch ?? _pitch; set { _pitch = value; if (_voice != null) _voice.Pitch = value; } }
        public bool Loop { get => _voice?.Loop ?? _loop; set { _loop = value; if (_voice != null) _voice.Loop = value; } }

        public void Play() { if (_voice != null) _voice.Play(); else { _playing = true; _paused = false; } }
        public void Stop() { if (_voice != null) _voice.Stop(); else _playing = false; }
        public void Pause() { if (_voice != null) _voice.Pause(); else _paused = true; }
        public void Resume() { if (_voice != null) _voice.Resume(); else _paused = false; }

        public void Begin(ISoundVoice voice)
        {
            _voice = voice;
            voice.Volume = _volume;
            voice.Pitch = _pitch;
            voice.Loop = _loop;
            voice.Play();
            if (_paused) voice.Pause();
        }

        /// <summary>Stopped before its sound was ready, or the sound could not be decoded.</summary>
        public void Abandon() => _abandoned = true;
    }
}
