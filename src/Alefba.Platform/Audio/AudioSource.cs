/*
 * Holds at most one voice for its clip, obtained from the world's AudioSystem, and forwards
 * volume, pitch and pausing to it. One-shots go straight to that system and are not tracked here,
 * so Stop and disabling leave them sounding. When no voice comes back, play state is judged from
 * the start time instead.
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
    /// World time of the last Play, or -1 when stopped; isPlaying relies on it only while _voice is
    /// null.
    /// </summary>
    private float _startedAt = -1f;

    public AudioClip? clip { get; set; }
    public bool loop { get; set; }
    public bool playOnAwake { get; set; }
    public bool mute { get; set; }

    public float volume
    {
        get => _volume;
        // The master volume is multiplied in here, whereas Play passes the plain volume because
        // AudioSystem.Start multiplies it itself.
        set { _volume = Math.Clamp(value, 0f, 1f); if (_voice != null) _voice.Volume = mute ? 0 : _volume * world.Audio.MasterVolume; }
    }

    public float pitch
    {
        get => _pitch;
        set { _pitch = value; if (_voice != null) _voice.Pitch = value; }
    }

    /// <summary>True while the clip plays. Without a sound device it counts the clip's length.</summary>
    public bool isPlaying =>
        _voice?.IsPlaying ?? (_startedAt >= 0 && clip != null && (loop || world.Time.time - _startedAt < clip.length));

    protected internal override void Awake()
    {
        if (playOnAwake && clip != null) Play();
    }

    public void Play()
    {
        Stop();
        if (clip == null) return;
        _startedAt = world.Time.time;
        _voice = world.Audio.Start(clip, mute ? 0 : _volume, _pitch, loop);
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
        world.Audio.PlayOneShot(oneShot, (mute ? 0 : _volume) * volumeScale, _pitch);

    protected internal override void OnDisable() => Stop();
}
