using Alefba.Platform.Audio;
using Microsoft.Xna.Framework.Audio;

namespace Alefba.Desktop.Audio;

/// <summary>
/// One playing (or playable) sound. The OpenAL source behind it is taken on <see cref="Play"/>
/// and given back by the backend once the sound has ended, so idle voices hold no device slot.
/// </summary>
public sealed class MonoGameVoice : ISoundVoice
{
    private readonly SoundEffect _effect;
    private readonly MonoGameAudioBackend _backend;
    private SoundEffectInstance? _instance;
    private float _volume = 1f;
    private float _pitch = 1f;
    private bool _loop;
    private bool _paused;

    internal MonoGameVoice(SoundEffect effect, MonoGameAudioBackend backend)
    {
        _effect = effect;
        _backend = backend;
    }

    public bool IsPlaying => _instance is { State: SoundState.Playing };

    public float Volume
    {
        get => _volume;
        set { _volume = Math.Clamp(value, 0f, 1f); if (_instance != null) _instance.Volume = _volume; }
    }

    /// <summary>The game's pitch factor (1 = as recorded, 2 = an octave up).</summary>
    public float Pitch
    {
        get => _pitch;
        set { _pitch = value; if (_instance != null) _instance.Pitch = ToOctaves(value); }
    }

    public bool Loop
    {
        get => _loop;
        set
        {
            _loop = value;
            // MonoGame only takes a new loop flag while the instance is stopped; a playing voice
            // picks it up on its next start.
            if (_instance is { State: SoundState.Stopped }) _instance.IsLooped = value;
        }
    }

    /// <summary>MonoGame's pitch is in octaves, -1..1; the game's is a frequency factor.</summary>
    public static float ToOctaves(float factor) =>
        factor > 0 && float.IsFinite(factor) ? Math.Clamp(MathF.Log2(factor), -1f, 1f) : factor > 0 ? 1f : -1f;

    public void Play()
    {
        try
        {
            if (_instance == null)
            {
                _instance = _effect.CreateInstance();
                _backend.Track(this);
            }
            else if (_instance.State != SoundState.Stopped) _instance.Stop();
            _instance.IsLooped = _loop;
            _instance.Volume = _volume;
            _instance.Pitch = ToOctaves(_pitch);
            _instance.Play();
            _paused = false;
        }
        catch (InstancePlayLimitException)
        {
            _backend.ReportPlayLimit();
        }
        catch (NoAudioHardwareException)
        {
            // The window has closed and taken the sound device with it while scenes are being
            // torn down (a music change on the way out): there is nobody left to hear it.
        }
    }

    public void Stop()
    {
        _paused = false;
        _instance?.Stop();
    }

    public void Pause()
    {
        if (_instance is not { State: SoundState.Playing }) return;
        _instance.Pause();
        _paused = true;
    }

    public void Resume()
    {
        if (!_paused || _instance == null) return;
        _instance.Resume();
        _paused = false;
    }

    /// <summary>Gives the OpenAL source back when the sound has ended; true when released.</summary>
    internal bool ReleaseIfFinished()
    {
        if (_instance == null) return true;
        if (_paused || _instance.State != SoundState.Stopped) return false;
        _instance.Dispose();
        _instance = null;
        return true;
    }

    internal void Release()
    {
        _instance?.Dispose();
        _instance = null;
    }
}
