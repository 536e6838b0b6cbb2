/*
 * Builds the gauge's slider and icons, and loads the icons' lit and unlit pictures.
 */
using Alefba.Platform.Core;
using Alefba.Platform.Drawing;
using Alefba.Platform.UI;
using Alefba.Widgets;

namespace Alefba.Collection;

/// <summary>The monster gauge: a framed bar of 0..100 with the three gauge icons to its right.</summary>
public static class GaugeKit
{
    public const string Folder = "Sprites/UI/Gauge/";

    /// <summary>
    /// The frame's object carries the Slider, and the fill is its child. The fill is 20 narrower
    /// than the frame: at the default 520 it is 500, which leaves 10 at either side.
    /// </summary>
    public static Slider Slider(GameWorld world, GameObject parent, string name, float x, float y, float w = 520)
    {
        var frame = UiKit.Picture(world, parent, name, "Sprites/UI/Bars/frame", x, y, w, 80);
        var fill = UiKit.Picture(world, frame.GameObject, "Fill", "Sprites/UI/Bars/fill_green", 0, 0, w - 20, 50);
        fill.type = ImageType.Filled;
        fill.fillMethod = FillMethod.Horizontal;
        var slider = frame.GameObject.AddComponent<Slider>();
        slider.MinValue = 0;
        slider.MaxValue = 100;
        // The gauge is a display, so the player cannot drag it.
        slider.Interactable = false;
        slider.FillImage = fill;
        slider.value = 0;
        return slider;
    }

    /// <summary>The three gauge icons side by side; all start hidden.</summary>
    public static Image[] Icons(GameWorld world, GameObject parent, float x, float y)
    {
        var icons = new Image[3];
        for (int i = 0; i < 3; i++)
        {
            // File numbers start at 1, so index 0 loads "Icon_gage_off_1". The three share the
            // same x and y.
            icons[i] = UiKit.Picture(world, parent, "Icon_gage_" + (i + 1), Folder + "Icon_gage_off_" + (i + 1), x, y, 110, 110);
            icons[i].GameObject.SetActive(false);
        }
        return icons;
    }

    /// <summary>
    /// Here n counts from 1, unlike the index into the array from Icons.
    /// </summary>
    public static Sprite? On(GameWorld world, int n) => world.Resources.LoadSprite(Folder + "Icon_gage_on_" + n);
    public static Sprite? Off(GameWorld world, int n) => world.Resources.LoadSprite(Folder + "Icon_gage_off_" + n);
}
