using System.Numerics;
using Alefba.Content;
using Alefba.Platform.Audio;
using Alefba.Platform.Drawing;
using Alefba.TextAudio;
using Color = Alefba.Platform.Drawing.Color;

namespace Alefba.Gameplay;

/// <summary>
/// A booster stone: a letter stone with a picture instead of a letter, whose record says which
/// effect it has when it is brought together with a letter stone or fed to the monster.
/// </summary>
public sealed class BoosterController : LetterController
{
    public static readonly string letterName = "Booster";

    public Booster? Model { get; private set; }

    public void Init(Stone stone, Booster? model, Vector3 position, int spawnId)
    {
        base.Init(Stone.CreateBooster(stone), position, spawnId);
        Model = model;
        if (text != null) text.text = "";
        if (OutlineImage != null && model?.SelectedIcon is Sprite selected) OutlineImage.Sprite = selected;
        if (MainImage != null && model?.Icon is Sprite icon) MainImage.Sprite = icon;
    }

    /// <summary>
    /// A booster's pictures carry their own colours: the level's stone tints (default, selected,
    /// the fade-in) may only change how opaque they are. A selected booster still grows and glows.
    /// </summary>
    protected override void LateUpdate()
    {
        KeepOwnColour(MainImage);
        KeepOwnColour(OutlineImage);
    }

    private static void KeepOwnColour(Image? image)
    {
        if (image != null) image.color = Color.White.WithAlpha(image.color.A);
    }

    public void PlaySound()
    {
        if (Model?.Sound is AudioClip clip) AudioController.Instance?.PlaySound(clip, 1f, 1f, true);
    }
}
