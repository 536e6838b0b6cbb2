using System.Collections;
using Alefba.Platform.Audio;
using Alefba.Platform.Core;
using Alefba.Platform.Time;
using Alefba.Profiles;
using Alefba.Services;

namespace Alefba.TextAudio;

/// <summary>
/// The game's one audio service: a looping music track that fades in and out, and one-shot
/// sounds (effects, spoken letters and words, praise), each honouring the player's music and
/// sound switches. It lives for the whole run; the music player belongs to the scene and is
/// found again after a scene change.
/// </summary>
public sealed class AudioController : Component, IStartupService
{
    public const string PositiveFeedbackFolder = "Sounds/Voice/Feedbacks/Positive/";
    public const string SoundObjectPrefix = "Sound: ";
    public const string MusicObjectName = "Music";

    public static AudioController? Instance => SharedInstance.Get<AudioController>();

    public AudioClip? Music { get; private set; }
    public AudioClip? NextMusic { get; private set; }
    public float musicVolume { get; private set; } = 0.7f;
    public int musicFadeDirection { get; private set; }
    public readonly string[] positiveFeedbacks = [.. PraiseClipNames];

    /// <summary>The praise clips every audio service starts with.</summary>
    public static readonly string[] PraiseClipNames = ["Feedback_v01", "Feedback_v02", "Feedback_v03", "Feedback_v04", "Feedback_v05"];

    private AudioSource? mMusicSource;
    private readonly List<AudioSource> _sources = new();

    protected override void Awake()
    {
        if (SharedInstance.Register(this)) SingletonLoader.CheckSingleton();
    }

    protected override void OnDestroy() => SharedInstance.Unregister(this);

    public void StartService() => init();

    /// <summary>Nothing to prepare: clips load when first played.</summary>
    public void init() { }

    private static bool MusicOn => SaveStatConnector.Instance?.MusicState ?? true;
    private static bool SoundOn => SaveStatConnector.Instance?.SoundState ?? true;

    /// <summary>
    /// The scene's music player: the object named "Music" if the scene has one, else the first
    /// player that is not a one-shot; made under this service when the scene has none.
    /// </summary>
    public AudioSource MusicSource
    {
        get
        {
            if (mMusicSource is { IsDestroyed: false } && mMusicSource.GameObject.IsAlive) return mMusicSource;
            mMusicSource = World.Find(MusicObjectName)?.GetComponent<AudioSource>();
            if (mMusicSource == null)
            {
                World.FindObjectsOfType(_sources);
                foreach (var s in _sources)
                    if (!s.GameObject.name.StartsWith(SoundObjectPrefix, StringComparison.Ordinal)) { mMusicSource = s; break; }
            }
            if (mMusicSource == null)
            {
                var obj = World.CreateObject(MusicObjectName, GameObject);
                mMusicSource = obj.AddComponent<AudioSource>();
            }
            mMusicSource.volume = musicVolume;
            return mMusicSource;
        }
    }

    protected override void Update()
    {
        if (musicFadeDirection == 0 && MusicOn) return;
        var source = MusicSource;
        if (!MusicOn)
        {
            source.volume = 0;
            return;
        }
        float dt = World.Time.DeltaTime;
        if (musicFadeDirection < 0)
        {
            // A fall from full volume to silence takes 1.5 seconds.
            if (source.volume > 0) source.volume -= dt / 1.5f;
            else PlayMusic(NextMusic);
        }
        else if (musicFadeDirection > 0)
        {
            if (source.volume < musicVolume) source.volume = MathF.Min(musicVolume, source.volume + dt * 0.5f);
            else musicFadeDirection = 0;
        }
    }

    public void PlayMusic(AudioClip? clip)
    {
        var source = MusicSource;
        if (clip == null)
        {
            musicFadeDirection = 0;
            source.Pause();
            return;
        }
        Music = clip;
        source.Stop();
        source.clip = clip;
        source.loop = true;
        source.Play();
        musicFadeDirection = 1;
    }

    public void StopMusic() => MusicSource.Stop();

    public void ChangeMusic(AudioClip? NewMusic, bool RestartMusic, float volume)
    {
        musicVolume = volume;
        var source = MusicSource;
        if (NewMusic == Music && source.clip != null)
        {
            if (RestartMusic)
            {
                source.volume = musicVolume;
                PlayMusic(Music);
            }
            else
            {
                if (source.IsPlaying) source.UnPause();
                else source.Play();
                musicFadeDirection = 1;
            }
        }
        else if (MusicOn)
        {
            source.volume = musicVolume;
            PlayMusic(NewMusic);
        }
        else
        {
            // Starts, fading in, as soon as the child switches music back on.
            NextMusic = NewMusic;
            musicFadeDirection = -1;
        }
    }

    public void PlaySound(AudioClip? clip) => PlaySound(clip, 1f, 1f, true);

    public AudioSource? PlaySound(AudioClip? clip, bool allowDestroy) => PlaySound(clip, 1f, 1f, allowDestroy);

    /// <summary>
    /// Plays a clip on its own player object; with sound switched off it still plays, silent, so
    /// that loops and their owners behave the same either way.
    /// </summary>
    public AudioSource? PlaySound(AudioClip? clip, float volume, float pitch, bool allowDestroy)
    {
        if (clip == null) return null;
        var obj = World.CreateObject(SoundObjectPrefix + clip.name);
        var source = obj.AddComponent<AudioSource>();
        source.clip = clip;
        source.pitch = pitch;
        source.volume = SoundOn ? volume : 0f;
        source.Play();
        if (allowDestroy)
        {
            // A clip still being decoded has no length yet; asking for it would wait for the decoder.
            if (clip.IsDecoding) obj.AddComponent<DestroyWhenSilent>();
            else Destroy(obj, clip.length);
        }
        return source;
    }

    /// <summary>Removes a sound's player object once its sound has ended.</summary>
    private sealed class DestroyWhenSilent : Component
    {
        private AudioSource? _source;

        protected override void Update()
        {
            _source ??= GetComponent<AudioSource>();
            if (_source == null || !_source.IsPlaying) Destroy(GameObject);
        }
    }

    public void PlaySoundAfterDelay(AudioClip? clip, float delay) => StartCoroutine(PlayLater(clip, delay));

    private IEnumerator PlayLater(AudioClip? clip, float delay)
    {
        yield return new WaitForSeconds(delay);
        PlaySound(clip);
    }

    /// <summary>Plays a praise clip (a random one for an empty name) and returns its name, or "" when it is missing.</summary>
    public string PlayFeedback(string? file)
    {
        var name = string.IsNullOrEmpty(file) ? positiveFeedbacks[World.Random.Range(0, positiveFeedbacks.Length)] : file;
        var path = PositiveFeedbackFolder + name;
        var clip = LoadAudioClipFrom(path);
        if (clip == null)
        {
            World.Log.Warning("Sound Clip: '" + path + "' is missing");
            return "";
        }
        PlaySound(clip);
        return name;
    }

    public AudioClip? LoadAudioClipFrom(string path) => World.Resources.LoadClip(path);

    public void LoadAndPlayAudioClip(string path) => PlaySound(LoadAudioClipFrom(path));

    /// <summary>Applies the two switches to every player at once (after a settings button toggled one).</summary>
    public void UpdateVolume()
    {
        var music = MusicSource;
        music.volume = MusicOn ? 1f : 0f;
        World.FindObjectsOfType(_sources);
        foreach (var s in _sources)
            if (s != music) s.volume = SoundOn ? 1f : 0f;
    }
}
