/*
 * Builds the settings popup on the shared frame from ShellTemplates.Popup and attaches the
 * UISettingsController whose methods the buttons call. The controller also receives the images and
 * the label that belong to its switches, so it must be added before any button is wired. The whole
 * tree is put together first and then switched off, and the caller gets the controller back.
 */
using Alefba.Collection;
using Alefba.Platform.Core;
using Alefba.Platform.Drawing;
using Alefba.Session;
using Alefba.Widgets;

namespace Alefba.Collection;

/// <summary>The map's settings panel, built closed under the map's popups.</summary>
public static class SettingsPanel
{
    public const string Name = "Popup Panel - Settings";

    public static UISettingsController Build(GameWorld world, GameObject holder)
    {
        var (popup, window) = ShellTemplates.Popup(world, holder, Name, "window_blue", "تنظیمات", 1000, 680);
        var settings = popup.AddComponent<UISettingsController>();
        settings.popupsHolder = holder;

        // The child's picture and the change of child on the right, where reading starts.
        var face = UiKit.Picture(world, window, "Profile", ProfilePictures.Folder + "0", 280, 70, 240, 240);
        settings.ProfileIcon = face;
        Labelled(world, window, "Button - Profile", "profile", 280, -170, settings.OpenProfileSelection, "انتخاب بازیکن");
        // The switches in the top row, read from the right: music, sound, the round's clock.
        var music = Labelled(world, window, "Button - Music", "music_on", 40, 90, settings.MusicButtonClick, "موسیقی");
        var sound = Labelled(world, window, "Button - Sound", "sound_on", -170, 90, settings.SoundButtonClick, "صدا");
        var clock = Labelled(world, window, "Button - Relaxed", "clock_on", -380, 90, settings.RelaxedButtonClick, "ساعت");
        // The controller holds the button's own graphic; if that were not an Image, the cast would
        // give null instead of throwing.
        settings.MusicButtonImage = music.TargetGraphic as Image;
        settings.SoundButtonImage = sound.TargetGraphic as Image;
        settings.RelaxedButtonImage = clock.TargetGraphic as Image;
        // Labelled returns only the button, so the caption is found by the name Labelled gives it.
        // Renaming the button or changing the " Label" suffix there leaves RelaxedLabel null
        // without an error.
        settings.RelaxedLabel = window.FindChild("Button - Relaxed Label")?.GetComponent<Text>();
        Labelled(world, window, "Button - Report", "parents", 40, -170, settings.ShowParentReport, "گزارش");
        Labelled(world, window, "Button - Reset", "reset", -170, -170, settings.OnResetProgressClick, "از اول");
        // Placed on the popup, not the window, so it counts from the popup's centre. The 1000 by
        // 680 window is centred at y = -20, which puts its top right corner at (500, 320), and the
        // button overlaps that corner.
        UiKit.RoundButton(world, popup, "Button - Close", "close", 470, 290, settings.Close, 130);

        // Developer mode only: beside the window, so the panel a parent sees stays as it is.
        var debug = UiKit.Child(world, popup, "Debug Panel", -720, -20, 300, 420);
        // Centred at x = -720 and 340 wide, this ends at -550, which leaves 50 units before the
        // settings window's left edge at -500.
        UiKit.Panel(world, debug, "Window", "window", 0, 0, 340, 480);
        UiKit.Label(world, debug, "Title", 0, 170, "developer", 34, new Color(0.5f, 0.3f, 0.3f), 300);
        Pill(world, debug, "Button - Delete User", 0, 60, settings.OnDeleteUserData, "پاک کردن این بازیکن");
        Pill(world, debug, "Button - Delete All", 0, -90, settings.OnDeleteAllUsersData, "پاک کردن همه");
        settings.debugPanel = debug;
        // Switched off on its own, so opening the settings popup does not by itself bring it up.
        debug.SetActive(false);

        popup.AddComponent<UIPopupPanel>();
        popup.SetActive(false);
        return settings;
    }

    /// <summary>
    /// The caption is a sibling of the button, centred 110 below it, so hiding or moving the button
    /// later leaves the caption where it is.
    /// </summary>
    private static Platform.UI.Button Labelled(GameWorld world, GameObject parent, string name, string icon, float x, float y, Action onClick, string label)
    {
        var b = UiKit.RoundButton(world, parent, name, icon, x, y, onClick, 160);
        UiKit.Label(world, parent, name + " Label", x, y - 110, UiKit.Shape(world, label), 38, null, 260);
        return b;
    }

    /// <summary>
    /// Makes the picture itself the touch target and puts the text inside it, so the text moves and
    /// hides with the button.
    /// </summary>
    private static void Pill(GameWorld world, GameObject parent, string name, float x, float y, Action onClick, string label)
    {
        var img = UiKit.Picture(world, parent, name, UiKit.Buttons + "pill_red", x, y, 300, 110);
        img.RaycastTarget = true;
        var b = img.GameObject.AddComponent<Platform.UI.Button>();
        b.TargetGraphic = img;
        b.onClick.AddListener(onClick);
        UiKit.Label(world, img.GameObject, "Text", 0, 6, UiKit.Shape(world, label), 32, Color.White, 280).Bold = true;
    }
}
