using Alefba.Gameplay;
using Alefba.Platform.Core;
using Alefba.Platform.Drawing;
using Alefba.Platform.UI;
using Alefba.Profiles;
using Alefba.Services;
using Alefba.Session;
using Alefba.Widgets;

namespace Alefba.Collection;

/// <summary>
/// The pause panel of the board: music and sound switches, back to the map and try again (each
/// asked first), and the back key closes it. The board waits while it is open (its pause marker).
/// </summary>
public class UIPauseController : Component
{
    public const string Buttons = "Sprites/UI/Buttons/";

    public Image? MusicButtonImage;
    public Color MusicOnColor = Color.White;
    public Color MusicOffColor = new(0.85f, 0.85f, 0.9f);
    public Image? SoundButtonImage;
    public Color SoundOnColor = Color.White;
    public Color SoundOffColor = new(0.85f, 0.85f, 0.9f);
    public GameObject? popupsHolder;

    protected override void OnEnable()
    {
        BackKey.Opened(this);
        Transform.SetAsLastSibling();
        UpdateButtons();
    }

    protected override void OnDisable() => BackKey.Closed(this);

    protected override void Update()
    {
        if (BackKey.Take(this)) OnBack();
    }

    /// <summary>The back key: the panel closes.</summary>
    protected virtual void OnBack() => ClosePanel();

    public void ClosePanel()
    {
        if (UIController.Instance is { } ui) ui.ClosePopup(GameObject);
        else GameObject.SetActive(false);
    }

    public void MusicButtonClick()
    {
        if (SaveStatConnector.Instance is { } keys) keys.MusicState = !keys.MusicState;
        TextAudio.AudioController.Instance?.UpdateVolume();
        UpdateButtons();
    }

    public void SoundButtonClick()
    {
        if (SaveStatConnector.Instance is { } keys) keys.SoundState = !keys.SoundState;
        TextAudio.AudioController.Instance?.UpdateVolume();
        UpdateButtons();
    }

    public void BackToMapClick() => UIConfirmationPopup.Open(World, popupsHolder, BackToMap, Widgets.UiKit.Shape(World, "به نقشه برگردیم؟"));
    public void TryAgainClick() => UIConfirmationPopup.Open(World, popupsHolder, TryAgain, Widgets.UiKit.Shape(World, "دوباره بازی کنیم؟"));

    public void BackToMap()
    {
        if (GameplayController.Instance is { } game) game.IsPause = true;
        SceneController.Instance?.LoadScene("MapScreen");
    }

    public void TryAgain() => SceneController.Instance?.LoadScene("GameScreen");

    /// <summary>Each switch shows its on or off picture and colour.</summary>
    protected void UpdateButtons()
    {
        var keys = SaveStatConnector.Instance;
        bool music = keys?.MusicState ?? true, sound = keys?.SoundState ?? true;
        Paint(MusicButtonImage, music ? "music_on" : "music_off", music ? MusicOnColor : MusicOffColor);
        Paint(SoundButtonImage, sound ? "sound_on" : "sound_off", sound ? SoundOnColor : SoundOffColor);
    }

    protected void Paint(Image? image, string sprite, Color color)
    {
        if (image == null) return;
        image.Sprite = World.Resources.LoadSprite(Buttons + sprite) ?? image.Sprite;
        // The button tints its picture every frame, so the colour goes through the button.
        if (image.GetComponent<Button>() is { } b) b.NormalColor = color;
        else image.color = color;
    }
}
