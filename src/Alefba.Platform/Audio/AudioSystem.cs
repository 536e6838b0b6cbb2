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

    public float MasterVolume { get; set; } = 1f;
    public IReadOnlyList<PlayedSound> Played => _played;
    public bool HasDevice => _backend != null;

    internal AudioSystem(GameWorld world, IAudioBackend? backend) { _world = world; _backend = backend; }

    /// <summary>Starts a voice for the clip; null without a device (the play is still recorded).</summary>
    internal ISoundVoice? Start(AudioClip clip, float volume, float pitch, bool loop)
    {
        if (_played.Count < 100_000) _played.Add(new PlayedSound(clip.name, _world.Time.time, volume, pitch, loop));
        if (_backend == null || clip.Data == null) return null;
        var v = _backend.CreateVoice(clip.Data);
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
        for (int i = _oneShots.Count - 1; i >= 0; i--)
            if (!_oneShots[i].IsPlaying) _oneShots.RemoveAt(i);
        _backend?.Update();
    }

    internal void StopAll()
    {
        foreach (var v in _oneShots) v.Stop();
        _oneShots.Clear();
    }
}
