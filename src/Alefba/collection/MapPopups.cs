/*
 * Builds the map's about popup switched off and returns its root, which a caller activates to show
 * it. The frame comes from Window; About adds only the body text.
 */
using Alefba.Platform.Cameras;
using Alefba.Platform.Core;
using Alefba.Platform.Drawing;
using Alefba.Widgets;

namespace Alefba.Collection;

/// <summary>The map's about popup: a window over a dimmed map, closed with its button.</summary>
public static class MapPopups
{
    public static GameObject About(GameWorld world, GameObject holder)
    {
        var (popup, window) = Window(world, holder, "Popup Panel - About", "window", "الفبا");
        UiKit.Label(world, window, "Text", 0, -30, UiKit.Shape(world, "بازی با حروف الفبای فارسی"), 46, null, 620);
        return popup;
    }

    /// <summary>
    /// Returns the root for showing and hiding, and the inner window as parent for content.
    /// </summary>
    private static (GameObject popup, GameObject window) Window(GameWorld world, GameObject holder, string name, string panel, string title)
    {
        var popup = UiKit.Child(world, holder, name, 0, 0, Camera.ReferenceWidth, Camera.ReferenceHeight);
        // Created first so the window, ribbon and button draw over it.
        var shade = UiKit.Child(world, popup, "Background", 0, 0, Camera.ReferenceWidth, Camera.ReferenceHeight);
        shade.AddComponent<Image>().color = new Color(0.1f, 0.1f, 0.25f, 0.5f);
        var window = UiKit.Panel(world, popup, "Window", panel, 0, 0, 760, 520).GameObject;
        // The window's top edge is at 520 / 2 = 260, so a ribbon centred at 250 straddles it.
        var ribbon = UiKit.Panel(world, popup, "Title", "ribbon", 0, 250, 560, 140);
        UiKit.Label(world, ribbon.GameObject, "Text", 0, 10, UiKit.Shape(world, title), 54, Color.White, 500).Bold = true;
        // Closing only deactivates the popup, so the same object can be shown again.
        UiKit.RoundButton(world, popup, "Button - Close", "close", 350, 230, () => popup.SetActive(false), 130);
        popup.AddComponent<UIPopupPanel>();
        popup.SetActive(false);
        return (popup, window);
    }
}
