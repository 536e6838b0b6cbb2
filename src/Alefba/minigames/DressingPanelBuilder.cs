using System.Globalization;
using Alefba.Friends;
using Alefba.Platform.Core;
using Alefba.Platform.Drawing;
using Alefba.Platform.UI;
using Alefba.Widgets;

namespace Alefba.Minigames;

/// <summary>
/// The dressing on the mini-game panel: a column of category buttons on the right edge, each
/// with a popup of its items that slides in beside it, and the bar that draws what is worn.
/// </summary>
public static class DressingPanelBuilder
{
    public const int Categories = 4;
    public const int SlotsPerPopup = 6;
    /// <summary>The picture on each category button: the category's first item.</summary>
    private static readonly int[] ButtonItem = [1, 7, 13, 19];

    public static UIDressing Build(GameWorld world, GameObject panel, UIMiniGame ui)
    {
        var holder = UiKit.Child(world, panel, "Dressing", 0, 0);
        var dressing = holder.AddComponent<UIDressing>();
        for (int c = 1; c <= Categories; c++)
        {
            int category = c;
            float y = 250f - (c - 1) * 165f;
            var popup = Popup(world, holder, category, y);
            dressing.popups.Add(popup);
            var button = UiKit.RoundButton(world, panel, "Button - Dressing " + c, "blank_blue", 850, y, () => dressing.DressingPopupClick(category), 150);
            UiKit.Picture(world, button.GameObject, "Icon", DressingArt.IconFolder + "Item_" + ButtonItem[c - 1].ToString(CultureInfo.InvariantCulture), 0, 0, 100, 100)
                .PreserveAspect = true;
            ui.DressingButtons.Add(button);
        }
        ui.ButtonItems1 = ui.DressingButtons[0];
        ui.ButtonItems2 = ui.DressingButtons[1];
        return dressing;
    }

    private static UIDressingPopup Popup(GameWorld world, GameObject parent, int category, float buttonY)
    {
        const float w = 560, h = 420;
        // The popup stands left of the buttons, level with its own button as far as the screen allows.
        float y = Math.Clamp(buttonY - 60f, -540f + h / 2f + 20f, 540f - h / 2f - 20f);
        var window = UiKit.Panel(world, parent, "Popup - Dressing " + category, "window_blue", 490, y, w, h);
        window.RaycastTarget = true;
        var popup = window.GameObject.AddComponent<UIDressingPopup>();
        popup._categoryId = category;
        for (int i = 0; i < SlotsPerPopup; i++)
        {
            float x = -170f + (i % 3) * 170f, sy = 90f - (i / 3) * 180f;
            var slot = UiKit.Picture(world, window.GameObject, "Slot " + i, "Sprites/UI/Panels/inset", x, sy, 150, 150);
            slot.RaycastTarget = true;
            var item = slot.GameObject.AddComponent<UIDressingItem>();
            var button = slot.GameObject.AddComponent<Button>();
            button.TargetGraphic = slot;
            button.onClick.AddListener(item.onclick);
            item._outlineIcon = UiKit.Picture(world, slot.GameObject, "Outline", "Sprites/UI/selected_mark", 0, 0, 150, 150);
            item._outlineIcon.GameObject.SetActive(false);
            item._icon = UiKit.Picture(world, slot.GameObject, "Icon", "Sprites/UI/selected_mark", 0, 0, 120, 120);
            item.LockMark = UiKit.Picture(world, slot.GameObject, "Lock", "Sprites/UI/lock", 45, -45, 60, 60).GameObject;
            item.LockMark.SetActive(false);
            // "Not yet": a bubble above the slot with a map pin and the number of the level that opens it.
            var bubble = UiKit.Picture(world, slot.GameObject, "Not Yet", "Sprites/Tutorial/speech_bubble", 0, 125, 170, 120);
            UiKit.Picture(world, bubble.GameObject, "Lock", "Sprites/UI/lock", -38, 8, 54, 54);
            item.NotYetLevel = UiKit.Label(world, bubble.GameObject, "Level", 30, 8, "", 52, new Color(0.35f, 0.25f, 0.55f), 90);
            item.NotYetLevel.Bold = true;
            item.NotYet = bubble.GameObject;
            item.NotYet.SetActive(false);
            popup.items.Add(item);
        }
        return popup;
    }
}
