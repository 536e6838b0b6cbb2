using System.Globalization;
using System.Numerics;
using Alefba.Platform.Audio;
using Alefba.Platform.Core;
using Alefba.Platform.Drawing;

namespace Alefba.Minigames.Tracing;

/// <summary>Small helpers of the tracing screens: child lookups by tag, colours, one-shot sounds, rectangles.</summary>
public static class TR_CommonUtil
{
    /// <summary>The first direct child with the tag; null for an empty tag or no parent.</summary>
    public static GameObject? FindChildByTag(Transform? parent, string? tag)
    {
        if (parent == null || string.IsNullOrEmpty(tag)) return null;
        for (int i = 0; i < parent.ChildCount; i++)
        {
            var child = parent.GetChild(i).GameObject;
            if (child.IsAlive && child.CompareTag(tag)) return child;
        }
        return null;
    }

    /// <summary>Every direct child with the tag, in order (empty for an empty tag or no parent).</summary>
    public static List<GameObject> FindChildrenByTag(Transform? parent, string? tag)
    {
        var found = new List<GameObject>();
        if (parent == null || string.IsNullOrEmpty(tag)) return found;
        for (int i = 0; i < parent.ChildCount; i++)
        {
            var child = parent.GetChild(i).GameObject;
            if (child.IsAlive && child.CompareTag(tag)) found.Add(child);
        }
        return found;
    }

    /// <summary>Every active object of the world with the tag, sorted by name.</summary>
    public static GameObject[] FindGameObjectsOfTagSorted(GameWorld world, string tag) =>
        world.AllObjects.Where(o => o.IsAlive && o.ActiveInHierarchy && o.CompareTag(tag))
            .OrderBy(o => o.name, StringComparer.Ordinal).ToArray();

    public static void EnableChildern(Transform? t) => SetChildrenActive(t, true);
    public static void DisableChildern(Transform? t) => SetChildrenActive(t, false);

    private static void SetChildrenActive(Transform? t, bool active)
    {
        if (t == null) return;
        for (int i = 0; i < t.ChildCount; i++) t.GetChild(i).GameObject.SetActive(active);
    }

    /// <summary>Decimal text with a leading "0" for values 9 and below.</summary>
    public static string IntToString(int n) => n <= 9 ? "0" + n.ToString(CultureInfo.InvariantCulture) : n.ToString(CultureInfo.InvariantCulture);

    /// <summary>"r,g,b,a" as four floats; the clear colour for an empty text, and (logged) for a bad one.</summary>
    public static Color StringRGBAToColor(GameWorld? world, string? text)
    {
        if (string.IsNullOrEmpty(text)) return Color.clear;
        try
        {
            var parts = text.Split(',');
            if (parts.Length != 4) throw new FormatException($"a colour needs four numbers, not {parts.Length}: '{text}'");
            var v = parts.Select(p => float.Parse(p.Trim(), NumberStyles.Float, CultureInfo.InvariantCulture)).ToArray();
            return new Color(v[0], v[1], v[2], v[3]);
        }
        catch (FormatException e)
        {
            world?.Log.Warning(e.Message);
            return Color.clear;
        }
    }

    /// <summary>Three random channels in [0, 255), opaque.</summary>
    public static Color GetRandomColor(GameWorld world) =>
        new(world.Random.Range(0, 255) / 255f, world.Random.Range(0, 255) / 255f, world.Random.Range(0, 255) / 255f, 1f);

    /// <summary>A temporary "one shot audio" object at the position plays the clip once and goes away after its length.</summary>
    public static AudioSource? PlayOneShotClipAt(GameWorld world, AudioClip? clip, Vector3 position, float volume)
    {
        if (clip == null || volume == 0) return null;
        var holder = world.CreateObject("one shot audio");
        holder.Transform.position = position;
        var source = holder.AddComponent<AudioSource>();
        source.clip = clip;
        source.loop = false;
        source.volume = volume;
        source.Play();
        GameObject.Destroy(holder, clip.length);
        return source;
    }

    /// <summary>Changes a rectangle's size around its pivot.</summary>
    public static void SetSize(Transform rect, Vector2 size) => rect.SizeDelta = size;

    /// <summary>The rectangle's size in world units: its size times the scale down the tree.</summary>
    public static Vector2 WorldSize(Transform rect)
    {
        var s = rect.LossyScale;
        return new Vector2(rect.SizeDelta.X * MathF.Abs(s.X), rect.SizeDelta.Y * MathF.Abs(s.Y));
    }

    public static int TrueFalseBoolToZeroOne(bool value) => value ? 1 : 0;
    public static bool ZeroOneToTrueFalseBool(int value) => value == 1;

    /// <summary>Shuffles in place from the world's seeded source: for k from the length down to 2, swap k-1 with one of [0, k).</summary>
    public static void Shuffle<T>(GameWorld world, IList<T> items)
    {
        for (int k = items.Count; k >= 2; k--)
        {
            int j = world.Random.Range(0, k);
            (items[k - 1], items[j]) = (items[j], items[k - 1]);
        }
    }
}
