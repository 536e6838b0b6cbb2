using System.Numerics;
using System.Text.Json;
using Alefba.Platform.Core;

namespace Alefba.Friends;

/// <summary>
/// How accessories are drawn, read from the art's index (Sprites/Dressing/index.json): each
/// item's picture size and pivot, and the anchor of the figure its category sits on. Each look's
/// layout (parts.json) gives that anchor and the look's accessory scale, so an accessory sits on
/// every kind's own head, eyes, neck or feet in every look.
/// </summary>
public sealed class DressingArt
{
    public const string IndexPath = "Sprites/Dressing/index";
    public const string IconFolder = "Sprites/Dressing/Icons/";
    public const string ItemFolder = "Sprites/Dressing/Items/";

    public sealed record Item(int Id, int Category, Vector2 Size, Vector2 Pivot);

    private readonly Dictionary<int, Item> _items = new();
    private readonly Dictionary<int, string> _anchors = new();
    private readonly Dictionary<string, (Dictionary<string, Vector2> Anchors, float Scale)?> _looks = new();

    public static DressingArt Of(GameWorld world)
    {
        var art = world.GetService<DressingArt>();
        if (art != null) return art;
        art = new DressingArt();
        art.Read(world);
        world.SetService(art);
        return art;
    }

    private void Read(GameWorld world)
    {
        var text = world.Resources.LoadText(IndexPath);
        if (text == null) { world.Log.Warning("Dressing index is missing: " + IndexPath); return; }
        try
        {
            using var doc = JsonDocument.Parse(text);
            foreach (var c in doc.RootElement.GetProperty("categories").EnumerateArray())
                _anchors[c.GetProperty("id").GetInt32()] = c.GetProperty("anchor").GetString() ?? "headTop";
            foreach (var i in doc.RootElement.GetProperty("items").EnumerateArray())
            {
                var size = i.GetProperty("size");
                var pivot = i.GetProperty("pivot");
                int id = i.GetProperty("id").GetInt32();
                // The index measures pivots from the top-left; ours from the bottom-left.
                _items[id] = new Item(id, i.GetProperty("category").GetInt32(), new Vector2(size[0].GetSingle(), size[1].GetSingle()),
                    new Vector2(pivot[0].GetSingle(), 1f - pivot[1].GetSingle()));
            }
        }
        catch (Exception e) when (e is JsonException or KeyNotFoundException or InvalidOperationException or IndexOutOfRangeException or FormatException)
        {
            world.Log.Warning("Dressing index cannot be read: " + IndexPath);
        }
    }

    public Item? ItemOf(int id) => _items.TryGetValue(id, out var i) ? i : null;
    public IEnumerable<int> ItemIds => _items.Keys;

    /// <summary>The anchor (in the look's own units) and accessory scale for a category on one look.</summary>
    public (Vector2 Anchor, float Scale) Placement(GameWorld world, string kind, int stage, int category)
    {
        var folder = "Sprites/Monsters/" + kind + "/" + stage + "/parts";
        if (!_looks.TryGetValue(folder, out var look))
        {
            look = ReadLook(world, folder);
            _looks[folder] = look;
        }
        string anchor = _anchors.TryGetValue(category, out var a) ? a : "headTop";
        if (look is not { } l) return (new Vector2(0, 200), 1f);
        return (l.Anchors.TryGetValue(anchor, out var p) ? p : Vector2.Zero, l.Scale);
    }

    private static (Dictionary<string, Vector2>, float)? ReadLook(GameWorld world, string path)
    {
        var text = world.Resources.LoadText(path);
        if (text == null) return null;
        try
        {
            using var doc = JsonDocument.Parse(text);
            var anchors = new Dictionary<string, Vector2>();
            foreach (var a in doc.RootElement.GetProperty("anchors").EnumerateObject())
                anchors[a.Name] = new Vector2(a.Value[0].GetSingle(), a.Value[1].GetSingle());
            float scale = doc.RootElement.TryGetProperty("accessoryScale", out var s) ? s.GetSingle() : 1f;
            return (anchors, scale);
        }
        catch (Exception e) when (e is JsonException or KeyNotFoundException or InvalidOperationException or IndexOutOfRangeException)
        {
            world.Log.Warning("Monster layout cannot be read: " + path);
            return null;
        }
    }
}
