using Alefba.Platform.Core;
using Alefba.Platform.Drawing;

namespace Alefba.Effects;

/// <summary>
/// Shows a silhouette of a picture: a white copy of the source picture with its transparency, so a
/// friend not yet won is seen only as a shape. Both images keep their aspect and ignore pointer hits.
/// </summary>
public sealed class DuplicateImage : Component
{
    public Image? _src;
    public Image? _copy;

    protected override void Start()
    {
        foreach (var image in new[] { _src, _copy })
        {
            if (image == null) continue;
            image.PreserveAspect = true;
            image.RaycastTarget = false;
        }
    }

    /// <summary>Makes the silhouette of the source's picture and shows it on the copy (when both are set).</summary>
    public void setPixelColor()
    {
        if (_src?.Sprite is not { } source || _copy == null) return;
        var silhouette = Silhouette(World, source);
        if (silhouette != null) _copy.Sprite = silhouette;
    }

    /// <summary>The silhouette of a loaded picture (white, the source's alpha), made once per picture; null when its file cannot be read.</summary>
    public static Sprite? Silhouette(GameWorld world, Sprite source)
    {
        var name = source.name + "/Species+Gender+_SpriteSheet";
        var cache = world.GetService<SilhouetteCache>() ?? new SilhouetteCache();
        world.SetService(cache);
        if (cache.Sprites.TryGetValue(name, out var made)) return made;
        Sprite? sprite = null;
        // Decoded and whitened on a worker where pictures stream, so the screen's build stays short.
        var texture = world.Resources.LoadFilteredTexture(name, source.name, Whiten);
        if (texture == null)
            world.Log.Warning("Picture cannot be read for its silhouette: " + source.name);
        else
        {
            // The same rectangle and pivot, scaled to the texture actually made from the file.
            float sx = (float)texture.Width / source.Texture.Width, sy = (float)texture.Height / source.Texture.Height;
            var r = source.rect;
            sprite = new Sprite(texture, name, new RectInt((int)(r.x * sx), (int)(r.y * sy), (int)(r.Width * sx), (int)(r.Height * sy)),
                source.Pivot, source.PixelsPerUnit * sx, source.Border);
        }
        cache.Sprites[name] = sprite;
        return sprite;
    }

    private static void Whiten(Span<byte> rgba)
    {
        for (int i = 0; i + 3 < rgba.Length; i += 4) rgba[i] = rgba[i + 1] = rgba[i + 2] = 255;
    }

    private sealed class SilhouetteCache
    {
        public readonly Dictionary<string, Sprite?> Sprites = new(StringComparer.Ordinal);
    }
}
