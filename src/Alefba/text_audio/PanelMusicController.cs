using Alefba.Platform.Audio;
using Alefba.Platform.Core;

namespace Alefba.TextAudio;

/// <summary>Lets a panel choose its music when it is shown; a panel without music pauses it.</summary>
public sealed class PanelMusicController : Component
{
    public AudioClip? music;
    public float volume = 0.7f;
    public float startDelay;

    protected override void OnEnable()
    {
        if (startDelay != 0) Invoke(nameof(StartMusic), startDelay);
        else StartMusic();
    }

    protected override void OnDisable() => CancelInvoke(nameof(StartMusic));

    public void StartMusic() => AudioController.Instance?.ChangeMusic(music, false, volume);
}
