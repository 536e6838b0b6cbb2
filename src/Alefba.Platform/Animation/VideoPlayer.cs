using Alefba.Platform.Core;

namespace Alefba.Platform.Animation;

/// <summary>
/// The video-player state of a screen. Our "videos" are animated sequences: a named clip on this
/// object, and the player reports playing while the clip runs.
/// </summary>
public sealed class VideoPlayer : Component
{
    public string ClipName { get; set; } = "";
    public bool PlayOnAwake { get; set; } = true;
    public float length { get; private set; }

    private NamedAnimation? _animation;

    protected internal override void Start()
    {
        _animation = GetComponent<NamedAnimation>();
        length = _animation?.GetClip(ClipName)?.length ?? 0;
        if (PlayOnAwake) Play();
    }

    public void Play() => _animation?.Play(ClipName);
    public void Stop() => _animation?.Stop();
    public bool IsPlaying => _animation?.IsPlaying(ClipName) ?? false;
}
