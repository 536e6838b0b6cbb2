/*
 * Registers one template per dressing item id and builds its object when the template is used. The
 * registered name and the picture's path both end in the id, so the two must stay in step.
 */
using System.Globalization;
using Alefba.Friends;
using Alefba.Platform.Core;
using Alefba.Platform.Drawing;

namespace Alefba.Collection;

/// <summary>
/// The accessory templates "Gameplay/Dressing/Items/&lt;id&gt;": the item's picture at its drawn
/// size, pivoted at the point that sits on the figure's anchor.
/// </summary>
public static class DressingTemplates
{
    public static void Register(GameWorld world)
    {
        foreach (int id in DressingArt.Of(world).ItemIds)
        {
            int itemId = id;
            world.Templates.Register(MonsterDressingBar.ItemTemplateFolder + id.ToString(CultureInfo.InvariantCulture), (w, parent) => Build(w, parent, itemId));
        }
    }

    /// <summary>
    /// The root carries no picture, so its own origin marks the anchor point; the pivot shifts just
    /// the child. Item 7 loads "Item_7". A missing picture logs a warning and a missing art record
    /// skips size and pivot, yet the object is still returned.
    /// </summary>
    private static GameObject Build(GameWorld world, GameObject? parent, int id)
    {
        var root = world.CreateObject("Item " + id.ToString(CultureInfo.InvariantCulture), parent);
        var art = DressingArt.Of(world).ItemOf(id);
        var picture = world.CreateObject("Picture", root);
        var img = picture.AddComponent<Image>();
        var path = DressingArt.ItemFolder + "Item_" + id.ToString(CultureInfo.InvariantCulture);
        img.Sprite = world.Resources.LoadSprite(path);
        if (img.Sprite == null) world.Log.Warning("Picture is missing: " + path);
        img.RaycastTarget = false;
        if (art != null)
        {
            picture.Transform.SizeDelta = art.Size;
            picture.Transform.Pivot = art.Pivot;
        }
        return root;
    }
}
