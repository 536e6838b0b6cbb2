using Alefba.Platform.Core;

namespace Alefba.Platform.Animation;

/// <summary>
/// The video-player state of a screen. Our "videos" are animated sequences: a named clip on this
/// object, and the player reports playing while the clip runs.
/// </summary>
public sealed class VideoPlayer : Component
{
    public string clipName { get; set; } = "";
    public bool playOnAwake { get; set; } = true;
    public float length { get; private set; }

    private NamedAnimation? _animation;

    protected internal override void Start()
    {
        _animation = GetComponent<NamedAnimation>();
        length = _animation?.GetClip(clipName)?.length ?? 0;
        if (playOnAwake) Play();
    }

    public void Play() => _animation?.Play(clipName);
    public void Stop() => _animation?.Stop();
    public bool isPlaying => _animation?.IsPlaying(clipName) ?? false;
}
