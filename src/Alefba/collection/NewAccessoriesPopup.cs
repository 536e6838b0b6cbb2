/*
 * Registers Build as the builder of the new-accessory popup, which the map asks for by its
 * template path. Build lays a full-screen shade and the window, then adds the controller and gives
 * it the item picture and the voice clip. The OK button calls a method of that controller, so the
 * controller has to exist before the button is made.
 */
using Alefba.Platform.Cameras;
using Alefba.Platform.Core;
using Alefba.Platform.Drawing;
using Alefba.Widgets;

namespace Alefba.Collection;

/// <summary>The template of the map's new-accessory popup: a window with the item, a title and a close button.</summary>
public static class NewAccessoriesPopup
{
    public const string Voice = "Sounds/Voice/Instructions/new_item";

    public static void Register(GameWorld world) => world.Templates.Register(UIMapController.NewAccessoriesPopup, Build);

    private static GameObject Build(GameWorld world, GameObject? parent)
    {
        var o = UiKit.Child(world, parent, "Popup Panel - New Accessories", 0, 0, Camera.ReferenceWidth, Camera.ReferenceHeight);
        var shade = UiKit.Child(world, o, "Background", 0, 0, Camera.ReferenceWidth, Camera.ReferenceHeight);
        // The shade takes the touches meant for the map below while the popup is open.
        shade.AddComponent<Image>().color = new Color(0.1f, 0.1f, 0.2f, 0.55f);
        var window = UiKit.Panel(world, o, "Window", "window", 0, -20, 760, 700);
        var w = window.GameObject;
        // The rays share the item's centre at (0, 20) and are 560 wide against its 320, so 120
        // units of them reach out on each side.
        var rays = UiKit.Picture(world, w, "Sunburst", UiKit.Panels + "sunburst", 0, 20, 560, 560);
        rays.color = new Color(1, 1, 1, 0.6f);
        rays.GameObject.AddComponent<Spin>();
        var ribbon = UiKit.Panel(world, w, "Ribbon", "ribbon", 0, 300, 700, 160);
        UiKit.Label(world, ribbon.GameObject, "Text", 0, 12, UiKit.Shape(world, "یک وسیله‌ی تازه!"), 58, Color.White, 660).Bold = true;
        var item = UiKit.Picture(world, w, "Item", "Sprites/Dressing/Items/Item_1", 0, 20, 320, 320);
        NewBadge.Build(world, w, 230, 150, 130);
        var controller = o.AddComponent<UINewAccessoriesController>();
        controller.itemImage = item;
        controller.audioClip = world.Resources.LoadClip(Voice);
        UiKit.RoundButton(world, w, "Button - Ok", "ok", 0, -270, controller.OnCloseClick, 160);
        o.AddComponent<UIPopupPanel>();
        return o;
    }
}
