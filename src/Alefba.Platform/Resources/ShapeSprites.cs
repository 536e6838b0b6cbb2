/*
 * Draws white, soft-edged shapes pixel by pixel and keeps them in a cache stored as a service of
 * the world. Each shape method hands Make a key and a function that turns a pixel's distance from
 * the shape's edge into alpha. Make runs that function only when the key is not cached yet, so the
 * key must hold every parameter that changes the pixels.
 */
using Alefba.Platform.Core;
using Alefba.Platform.Drawing;

namespace Alefba.Platform.Resources;

/// <summary>
/// Simple pictures made in code (a soft disc, a rounded rectangle, a ring), cached per world.
/// They stand in where no authored picture exists and serve developer scenes.
/// </summary>
public static class ShapeSprites
{
    public static Sprite Disc(GameWorld world, int size = 128) =>
        Make(world, $"shape:disc:{size}", size, size, (x, y) => Coverage(Dist(x, y, size, size) - (size / 2f - 1)));

    public static Sprite Ring(GameWorld world, int size = 128, float thickness = 12) =>
        Make(world, $"shape:ring:{size}:{thickness}", size, size, (x, y) =>
        {
            float d = Dist(x, y, size, size);
            // The smaller coverage wins, which leaves the band between the hole and the outer
            // edge: distances of 51 to 63 pixels with the defaults.
            return MathF.Min(Coverage(d - (size / 2f - 1)), Coverage((size / 2f - 1 - thickness) - d));
        });

    /// <summary>A rounded rectangle with nine-slice borders at the corner radius.</summary>
    public static Sprite RoundedRect(GameWorld world, int width = 96, int height = 96, int radius = 32)
    {
        var key = $"shape:rrect:{width}:{height}:{radius}";
        var s = Make(world, key, width, height, (x, y) =>
        {
            // The nearest point of the inner rectangle serves sides and corners alike; Math.Clamp
            // throws when the radius is over half the width or height.
            float cx = Math.Clamp(x + 0.5f, radius, width - radius), cy = Math.Clamp(y + 0.5f, radius, height - radius);
            float dx = x + 0.5f - cx, dy = y + 0.5f - cy;
            return Coverage(MathF.Sqrt(dx * dx + dy * dy) - radius + 0.5f);
        });
        // Each call makes a new Sprite with borders around the cached texture.
        return new Sprite(s.Texture, key, s.rect, s.Pivot, 2f, new System.Numerics.Vector4(radius, radius, radius, radius));
    }

    private static float Dist(int x, int y, int w, int h)
    {
        float dx = x + 0.5f - w / 2f, dy = y + 0.5f - h / 2f;
        return MathF.Sqrt(dx * dx + dy * dy);
    }

    /// <summary>Anti-aliased coverage of a signed distance (negative inside).</summary>
    private static float Coverage(float signedDistance) => Math.Clamp(0.5f - signedDistance, 0f, 1f);

    private static Sprite Make(GameWorld world, string key, int w, int h, Func<int, int, float> alpha)
    {
        var cache = world.GetService<ShapeSpriteCache>() ?? new ShapeSpriteCache();
        world.SetService(cache);
        if (cache.Sprites.TryGetValue(key, out var s)) return s;
        var px = new byte[w * h * 4];
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                int i = (y * w + x) * 4;
                px[i] = px[i + 1] = px[i + 2] = 255;
                // The cast drops the fraction, so half coverage gives 127.
                px[i + 3] = (byte)(alpha(x, y) * 255);
            }
        var tex = world.Resources.CreateTexture(key, w, h, px);
        s = Sprite.Whole(tex, key);
        cache.Sprites[key] = s;
        return s;
    }

    private sealed class ShapeSpriteCache
    {
        public readonly Dictionary<string, Sprite> Sprites = new();
    }
}
