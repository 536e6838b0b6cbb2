/*
 * Registers the builders of the parents' gate and the profile selection, and offers Popup, the
 * frame both share with the settings and pause panels. Each builder takes the frame, adds its
 * controller to the popup's root, fills in the controller's fields while laying out the window,
 * wires the buttons to it and adds UIPopupPanel at the end. What is placed in the window counts
 * from the window's centre, while the title and the close buttons count from the popup's.
 */
using System.Numerics;
using Alefba.Collection;
using Alefba.Platform.Cameras;
using Alefba.Platform.Core;
using Alefba.Platform.Drawing;
using Alefba.Platform.UI;
using Alefba.Session;
using Alefba.Widgets;

namespace Alefba.Collection;

/// <summary>The parents' gate and the profile selection, cloned by the screens that open them.</summary>
public static class ShellTemplates
{
    public const string Gate = "Sprites/UI/Gate/";

    public static void Register(GameWorld world)
    {
        world.Templates.Register(ParentsGate.TemplatePath, BuildGate);
        world.Templates.Register(UIProfileSelectionController.TemplatePath, BuildProfileSelection);
    }

    /// <summary>A full-screen popup: a dimmed background that takes the taps, a window and a title ribbon.</summary>
    public static (GameObject popup, GameObject window) Popup(GameWorld w, GameObject? parent, string name, string panel,
        string title, float width, float height)
    {
        var popup = UiKit.Child(w, parent, name, 0, 0, Camera.ReferenceWidth, Camera.ReferenceHeight);
        var shade = UiKit.Child(w, popup, "Background", 0, 0, Camera.ReferenceWidth, Camera.ReferenceHeight);
        shade.AddComponent<Image>().color = new Color(0.1f, 0.1f, 0.25f, 0.55f);
        var window = UiKit.Panel(w, popup, "Window", panel, 0, -20, width, height).GameObject;
        // The window is centred at y = -20, so height / 2 - 20 is its top edge and the ribbon
        // straddles it. For the gate's height of 640 the ribbon is centred at y = 300 and reaches
        // from 225 to 375.
        var ribbon = UiKit.Panel(w, popup, "Title", "ribbon_blue", 0, height / 2f - 20, 640, 150);
        UiKit.Label(w, ribbon.GameObject, "Text", 0, 10, UiKit.Shape(w, title), 56, Color.White, 580).Bold = true;
        return (popup, window);
    }

    private static GameObject BuildGate(GameWorld w, GameObject? parent)
    {
        var (popup, window) = Popup(w, parent, "Popup Panel - Parents Gate", "window_blue", "برای پدر و مادر", 900, 640);
        var gate = popup.AddComponent<ParentsGate>();
        gate.SndForGrownUps = w.Resources.LoadClip("Sounds/Voice/Instructions/grown_ups");
        UiKit.Label(w, window, "Hint", 0, 150, UiKit.Shape(w, "دکمه را سه ثانیه نگه دارید"), 48, null, 800);
        // The track has the same place and size as the ring, so it marks the full circle that the
        // ring fills.
        var track = UiKit.Picture(w, window, "Ring Track", Gate + "ring_track", 0, -70, 320, 320);
        track.color = new Color(1, 1, 1, 0.9f);
        var ring = UiKit.Picture(w, window, "Ring", Gate + "ring", 0, -70, 320, 320);
        ring.type = ImageType.Filled;
        ring.fillMethod = FillMethod.Radial360;
        // The ring fills clockwise from the top, like a clock.
        ring.FillOrigin = 2;
        // Starts empty, so just the track shows until the fill amount is raised.
        ring.fillAmount = 0;
        gate.Ring = ring;
        var hold = UiKit.Picture(w, window, "Button - Hold", Gate + "hold", 0, -70, 220, 220);
        hold.RaycastTarget = true;
        // No click listener is added to this button; the gate is given the PressHold below
        // instead, since it asks for a long press and not a tap.
        hold.GameObject.AddComponent<Button>().TargetGraphic = hold;
        gate.Hold = hold.GameObject.AddComponent<PressHold>();
        UiKit.RoundButton(w, popup, "Button - Close", "close", 420, 250, gate.Cancel, 130);
        popup.AddComponent<UIPopupPanel>();
        return popup;
    }

    private static GameObject BuildProfileSelection(GameWorld w, GameObject? parent)
    {
        var (popup, window) = Popup(w, parent, "Popup Panel - Profile Selection", "window_blue", "کی بازی می‌کند؟", 1360, 620);
        var selection = popup.AddComponent<UIProfileSelectionController>();
        selection.TitleSound = w.Resources.LoadClip("Sounds/Voice/Instructions/who_plays");
        for (int id = 0; id < Profiles.UsersController.ProfileCount; id++)
        {
            // The first child stands on the right, where a Persian reader starts.
            float x = 465 - id * 310;
            // The step of 310 leaves 40 units between faces 270 wide. Ids 0 to 3 land at 465, 155,
            // -155 and -465, centred in the window, so a different number of profiles needs
            // another starting x.
            var face = UiKit.Child(w, window, "Profile " + id, x, -20, 270, 270);
            var img = face.AddComponent<Image>();
            img.Sprite = ProfilePictures.Of(w, id);
            var b = face.AddComponent<UIProfileSelectionButton>();
            b.ProfileId = id;
            b.Controller = selection;
            b.ImageIcon = img;
            b.Group = face.AddComponent<CanvasGroup>();
            b.button = face.AddComponent<Button>();
            b.button.TargetGraphic = img;
            b.button.onClick.AddListener(b.OnClick);
            // The selection mark takes the lower right corner and the level badge the upper left,
            // so both can show at once.
            b.ImageSelected = UiKit.Picture(w, face, "Selected", "Sprites/UI/selected_mark", 95, -95, 90, 90);
            b.ImageLevel = UiKit.Picture(w, face, "Level", "Sprites/UI/level_badge", -95, 95, 100, 100);
            // The text starts empty and is a child of the badge, so hiding the badge hides the
            // number too.
            var t = UiKit.Label(w, b.ImageLevel.GameObject, "Text", 0, 4, "", 46, Color.White, 100);
            t.Bold = true;
            t.OutlineColor = new Color(0.55f, 0.35f, 0.05f);
            t.OutlineWidth = 2;
            b.TextLevel = t;
            // Faces are added in id order, so the list runs from right to left on the screen.
            selection.profiles.Add(b);
        }
        UiKit.RoundButton(w, popup, "Button - Close", "close", 640, 260, selection.OnCloseClick, 130);
        popup.AddComponent<UIPopupPanel>();
        return popup;
    }
}
