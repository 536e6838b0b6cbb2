/*
 * Plays a component's main clip through a voice obtained from the world's AudioSystem, and hands
 * one-shots to that system without keeping their voices. Play replaces the current voice, and
 * later volume or pitch changes are passed on to it. When no voice is returned, the start time
 * alone decides whether the clip counts as playing.
 */
using Alefba.Platform.Core;

namespace Alefba.Platform.Audio;

/// <summary>A player of one clip at a time (music, loops), plus one-shots that overlap.</summary>
public sealed class AudioSource : Component
{
    private ISoundVoice? _voice;
    private float _volume = 1f;
    private float _pitch = 1f;
    /// <summary>
    /// World time of the last Play, or -1 when stopped.
    /// </summary>
    private float _startedAt = -1f;

    public AudioClip? clip { get; set; }
    public bool loop { get; set; }
    public bool PlayOnAwake { get; set; }
    public bool Mute { get; set; }

    public float volume
    {
        get => _volume;
        // Master volume is applied here because this bypasses AudioSystem.Start, which applies it
        // itself: 0.5 under a master of 0.5 reaches the voice as 0.25.
        set { _volume = Math.Clamp(value, 0f, 1f); if (_voice != null) _voice.Volume = Mute ? 0 : _volume * World.Audio.MasterVolume; }
    }

    public float pitch
    {
        get => _pitch;
        set { _pitch = value; if (_voice != null) _voice.Pitch = value; }
    }

    /// <summary>True while the clip plays. Without a sound device it counts the clip's length.</summary>
    public bool IsPlaying =>
        _voice?.IsPlaying ?? (_startedAt >= 0 && clip != null && (loop || World.Time.Time - _startedAt < clip.length));

    protected internal override void Awake()
    {
        if (PlayOnAwake && clip != null) Play();
    }

    public void Play()
    {
        Stop();
        if (clip == null) return;
        _startedAt = World.Time.Time;
        _voice = World.Audio.Start(clip, Mute ? 0 : _volume, _pitch, loop);
    }

    public void Stop()
    {
        _voice?.Stop();
        _voice = null;
        _startedAt = -1f;
    }

    public void Pause() => _voice?.Pause();
    public void UnPause() => _voice?.Resume();

    public void PlayOneShot(AudioClip? oneShot, float volumeScale = 1f) =>
        World.Audio.PlayOneShot(oneShot, (Mute ? 0 : _volume) * volumeScale, _pitch);

    protected internal override void OnDisable() => Stop();
}
