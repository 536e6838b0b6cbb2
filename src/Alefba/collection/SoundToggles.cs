/*
 * Flips the stored music or sound setting, asks the audio controller to update its volume, and
 * redraws both switches. Refresh reads the stored state back instead of remembering it, so
 * reopening the popup shows changes made elsewhere.
 */
using Alefba.Platform.Core;
using Alefba.Platform.Drawing;
using Alefba.Profiles;

namespace Alefba.Collection;

/// <summary>The music and sound switches of the settings popup, shown as their on or off pictures.</summary>
public sealed class SoundToggles : Component
{
    public Image? Music;
    public Image? Sound;

    protected override void OnEnable() => Refresh();

    public void FlipMusic()
    {
        // Written before UpdateVolume and Refresh, so that both run with the new state in place.
        if (SaveStatConnector.Instance is { } keys) keys.MusicState = !keys.MusicState;
        TextAudio.AudioController.Instance?.UpdateVolume();
        Refresh();
    }

    public void FlipSound()
    {
        if (SaveStatConnector.Instance is { } keys) keys.SoundState = !keys.SoundState;
        TextAudio.AudioController.Instance?.UpdateVolume();
        Refresh();
    }

    private void Refresh()
    {
        var keys = SaveStatConnector.Instance;
        // With no settings store both switches show as on, and a flip changes nothing.
        bool music = keys?.MusicState ?? true, sound = keys?.SoundState ?? true;
        if (Music != null) Music.sprite = world.Resources.LoadSprite(UiKit.Buttons + (music ? "music_on" : "music_off"));
        if (Sound != null) Sound.sprite = world.Resources.LoadSprite(UiKit.Buttons + (sound ? "sound_on" : "sound_off"));
    }
}
