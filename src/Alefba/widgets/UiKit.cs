/*
 * Builds UI objects in code: Child makes the placed object, Picture and Label add their component
 * to it, and Panel and RoundButton start from a Picture and change what it set. Sprites are loaded
 * by path from the world's resources, and a missing one leaves the image without a sprite and logs
 * a warning. Panel borders come from a JSON text resource, looked up by panel name. No state is
 * kept between calls.
 */
using System.Numerics;
using System.Text.Json;
using Alefba.Platform.Core;
using Alefba.Platform.Drawing;
using Alefba.Platform.UI;

namespace Alefba.Widgets;

/// <summary>Small builders for the monster screens: pictures, 9-slice panels, round buttons and texts.</summary>
public static class UiKit
{
    public const string Buttons = "Sprites/UI/Buttons/";
    public const string Panels = "Sprites/UI/Panels/";
    public static readonly Color Ink = new(0.25f, 0.2f, 0.35f);

    public static GameObject Child(GameWorld world, GameObject? parent, string name, float x, float y, float w = 0, float h = 0)
    {
        var o = world.CreateObject(name, parent);
        o.Transform.LocalPosition = new Vector3(x, y, 0);
        o.Transform.SizeDelta = new Vector2(w, h);
        return o;
    }

    /// <summary>A picture at its own size unless a size is given.</summary>
    public static Image Picture(GameWorld world, GameObject? parent, string name, string sprite, float x, float y, float w = 0, float h = 0)
    {
        var o = Child(world, parent, name, x, y, w, h);
        var img = o.AddComponent<Image>();
        img.Sprite = world.Resources.LoadSprite(sprite);
        // The native size applies only when both sizes are 0; w = 200 with h = 0 stays 200 by 0.
        if (img.Sprite == null) world.Log.Warning("Picture is missing: " + sprite);
        else if (w == 0 && h == 0) img.SetNativeSize();
        // Pictures let pointer hits pass to what lies behind them; RoundButton turns this back on
        // for its own image.
        img.RaycastTarget = false;
        return img;
    }

    /// <summary>A 9-slice panel of the popup set, stretched to the given size.</summary>
    public static Image Panel(GameWorld world, GameObject? parent, string name, string panel, float x, float y, float w, float h)
    {
        var img = Picture(world, parent, name, Panels + panel, x, y, w, h);
        // Picture has already loaded this path and warned if it is missing; this swaps in the
        // sprite with borders, which the Sliced type needs.
        img.Sprite = Sliced(world, Panels + panel, panel);
        img.type = ImageType.Sliced;
        return img;
    }

    public static Button RoundButton(GameWorld world, GameObject? parent, string name, string icon, float x, float y, Action onClick, float size = 170)
    {
        var img = Picture(world, parent, name, Buttons + icon, x, y, size, size);
        img.RaycastTarget = true;
        var b = img.GameObject.AddComponent<Button>();
        b.TargetGraphic = img;
        b.onClick.AddListener(onClick);
        return b;
    }

    public static Text Label(GameWorld world, GameObject? parent, string name, float x, float y, string text, float size, Color? color = null, float w = 600)
    {
        // The box is one and a half times the font size high: size 40 gives 600 by 60 at the
        // default width.
        var o = Child(world, parent, name, x, y, w, size * 1.5f);
        var t = o.AddComponent<Text>();
        t.text = text;
        t.FontSize = size;
        t.color = color ?? Ink;
        return t;
    }

    public static string Shape(GameWorld world, string text) => TextAudio.TextShaper.For(world).Fix(text);

    private static Sprite? Sliced(GameWorld world, string path, string key)
    {
        var sprite = world.Resources.LoadSprite(path);
        if (sprite == null || sprite.IsSliced) return sprite;
        var json = world.Resources.LoadText(Panels + "slices");
        if (json == null) return sprite;
        try
        {
            using var doc = JsonDocument.Parse(json);
            // A panel that isn't listed, or whose list doesn't have four entries, keeps its sprite
            // without borders.
            if (!doc.RootElement.TryGetProperty(key, out var b) || b.GetArrayLength() != 4) return sprite;
            // The file lists left, top, right, bottom; sprites keep left, bottom, right, top.
            var border = new Vector4(b[0].GetSingle(), b[3].GetSingle(), b[2].GetSingle(), b[1].GetSingle());
            // A list of 10, 20, 30, 40 becomes the border (10, 40, 30, 20), carried by a new
            // sprite over the same texture and rect.
            return new Sprite(sprite.Texture, sprite.name, sprite.rect, sprite.Pivot, sprite.PixelsPerUnit, border);
        }
        catch (JsonException)
        {
            world.Log.Warning("Panel slices cannot be read: " + Panels + "slices");
            return sprite;
        }
    }
}
