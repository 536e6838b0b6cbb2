using Alefba.Platform.Audio;
using Alefba.Platform.Core;

namespace Alefba.TextAudio;

/// <summary>Lets a panel choose its music when it is shown; a panel without music pauses it.</summary>
public sealed class PanelMusicController : Component
{
    public AudioClip? music;
    /// <summary>
    /// Instead of <see cref="music"/>: the track's resource path, decoded on a worker from when
    /// the panel is shown and taken when the music starts (so building the panel waits for no
    /// decoding).
    /// </summary>
    public string? musicPath;
    public float volume = 0.7f;
    public float startDelay;

    protected override void OnEnable()
    {
        if (music == null && musicPath != null) world.Resources.PreloadClip(musicPath);
        if (startDelay != 0) Invoke(nameof(StartMusic), startDelay);
        else StartMusic();
    }

    protected override void OnDisable() => CancelInvoke(nameof(StartMusic));

    public void StartMusic()
    {
        if (music == null && musicPath != null) music = world.Resources.LoadClip(musicPath);
        AudioController.Instance?.ChangeMusic(music, false, volume);
    }
}
