using Alefba.Platform.Core;

namespace Alefba.Platform.Animation;

/// <summary>
/// Named clips played on request (<c>Play("ShowupAnimation")</c>), without a state machine.
/// Events of the clips call methods of this object's components, as with the animator.
/// </summary>
public sealed class NamedAnimation : Component, IPlatformTicker
{
    private readonly Dictionary<string, AnimationClip> _clips = new(StringComparer.Ordinal);
    private ClipPlayer? _player;

    public string? PlayAutomatically { get; set; }

    public void AddClip(AnimationClip clip) => _clips[clip.name] = clip;
    public AnimationClip? GetClip(string name) => _clips.TryGetValue(name, out var c) ? c : null;

    private ClipPlayer Player => _player ??= new ClipPlayer(GameObject);

    protected internal override void OnEnable()
    {
        if (PlayAutomatically != null && !IsPlayingAny) Play(PlayAutomatically);
    }

    /// <summary>Plays the clip from its start; false (and a log line) when there is no such clip.</summary>
    public bool Play(string clipName)
    {
        if (!_clips.TryGetValue(clipName, out var clip))
        {
            World.Log.Warning($"Animation '{clipName}' does not exist on {GameObject.name}");
            return false;
        }
        Player.Start(clip);
        return true;
    }

    public void Stop() => _player?.Stop();
    public bool IsPlayingAny => _player?.Clip != null && !_player.Finished;
    public bool IsPlaying(string clipName) => IsPlayingAny && _player!.Clip!.name == clipName;

    void IPlatformTicker.PlatformTick(float deltaTime) => _player?.Advance(deltaTime);
}
