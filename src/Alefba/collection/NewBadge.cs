using Alefba.Platform.Core;
using Alefba.Platform.Drawing;
using Alefba.Widgets;

namespace Alefba.Collection;

/// <summary>
/// The red burst on the new-friend screen and the new-item popup: a sticker with «تازه» (new)
/// written across it, so that a parent reads it and a child sees a "new!" mark rather than a
/// button to press (it takes no touches).
/// </summary>
public static class NewBadge
{
    public const string Picture = "Sprites/UI/new_badge";
    public const string Word = "تازه";

    public static GameObject Build(GameWorld world, GameObject parent, float x, float y, float size)
    {
        var badge = UiKit.Picture(world, parent, "New", Picture, x, y, size, size);
        badge.RaycastTarget = false;
        var o = badge.GameObject;
        var word = UiKit.Label(world, o, "Word", 0, 2, UiKit.Shape(world, Word), size * 0.36f, Color.White, size);
        word.Bold = true;
        word.OutlineColor = new Color(0.6f, 0.1f, 0.1f);
        word.OutlineWidth = 2;
        return o;
    }
}
