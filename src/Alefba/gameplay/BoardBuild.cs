/*
 * Creates a board object in one call, with its parent, local position and size set. Img, Label and
 * Particles build on Obj and return the added component, so callers reach the object through it.
 */
using System.Numerics;
using Alefba.Effects;
using Alefba.Platform.Core;
using Alefba.Platform.Drawing;

namespace Alefba.Gameplay;

/// <summary>Small helpers for writing the board's object trees.</summary>
internal static class BoardBuild
{
    public static GameObject Obj(GameWorld world, GameObject? parent, string name, float x = 0, float y = 0, float w = 0, float h = 0)
    {
        var o = world.CreateObject(name, parent);
        o.Transform.LocalPosition = new Vector3(x, y, 0);
        o.Transform.SizeDelta = new Vector2(w, h);
        return o;
    }

    /// <summary>
    /// With a null sprite name the image is left without a sprite for the caller to set. It ignores
    /// pointer hits unless hits is true, so decoration does not block what lies behind it.
    /// </summary>
    public static Image Img(GameWorld world, GameObject? parent, string name, string? sprite, float x, float y, float w, float h, bool hits = false)
    {
        var o = Obj(world, parent, name, x, y, w, h);
        var img = o.AddComponent<Image>();
        if (sprite != null) img.Sprite = world.Resources.LoadSprite(sprite);
        img.RaycastTarget = hits;
        return img;
    }

    public static Text Label(GameWorld world, GameObject? parent, string name, float x, float y, float w, float h, float size, Color color)
    {
        var o = Obj(world, parent, name, x, y, w, h);
        var t = o.AddComponent<Text>();
        t.FontSize = size;
        t.color = color;
        return t;
    }

    /// <summary>
    /// Takes no position: the object starts at its parent's origin with zero size, and the caller
    /// moves it if needed.
    /// </summary>
    public static ParticleSystem Particles(GameWorld world, GameObject? parent, string name, string sprite, Color color, int burst, float rate, float duration)
    {
        var o = Obj(world, parent, name);
        var p = ParticlePresets.AddTo(world, o, ParticlePresets.BoardBurst(sprite, color, burst, rate, duration));
        return p;
    }
}
