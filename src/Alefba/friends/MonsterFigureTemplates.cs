using System.Numerics;
using System.Text.Json;
using Alefba.Platform.Animation;
using Alefba.Platform.Core;
using Alefba.Platform.Drawing;
using Alefba.Platform.Physics;
using Alefba.Profiles;

namespace Alefba.Friends;

/// <summary>
/// The monster figures: "Gameplay/MonstersGO/Monster_&lt;asset id&gt;_&lt;stage&gt;" for the six kinds
/// and four looks each, built from the parts and layout that the art generator writes
/// (Sprites/Monsters/&lt;Kind&gt;/&lt;stage&gt;/parts.json). The asset id of a kind is its name
/// (Monster_Fire_1 … Monster_Knight_4). A figure has a rig that its clips move, the parts in
/// drawing order, a "Mouth" point where stones fly, a "Hand" point for the tutorial hand, and a
/// collider tagged "Monster" that catches a release over the monster.
/// </summary>
public static class MonsterFigureTemplates
{
    public const string Folder = "Gameplay/MonstersGO/";
    public const string FigureName = "monster";
    public const string MonsterTag = "Monster";
    public const int Stages = 4;
    /// <summary>Board scale of a first-stage figure (about 330 units tall as drawn).</summary>
    public const float BoardScale = 1.4f;
    private const float FirstStageHeight = 330f;

    /// <summary>
    /// The drawn looks grow a lot from stage to stage; on the board they grow more gently (with
    /// the square root of the drawn height), so a last-stage friend still fits beside the stones.
    /// </summary>
    public static float ScaleFor(float drawnHeight) => BoardScale * MathF.Sqrt(FirstStageHeight / MathF.Max(1f, drawnHeight));

    public static readonly MonsterType[] Kinds =
        [MonsterType.Magnet, MonsterType.Fire, MonsterType.Hypnosis, MonsterType.Ice, MonsterType.Larva, MonsterType.Knight];

    public static string AssetId(MonsterType kind) => kind.ToString();

    public static string PathOf(MonsterType kind, int stage) => Folder + "Monster_" + AssetId(kind) + "_" + stage;

    public static void Register(GameWorld world)
    {
        foreach (var kind in Kinds)
            for (int stage = 1; stage <= Stages; stage++)
            {
                var k = kind; int s = stage;
                world.Templates.Register(PathOf(k, s), (w, parent) => Build(w, parent, k, s));
            }
    }

    private sealed record Part(string name, string file, float W, float h, float Px, float Py, float x, float y, int Z);

    private sealed record Layout(float Height, Vector2 Mouth, float MouthOpenRadius, float HeadWidth, Vector2 hand, Part[] Parts);

    private sealed class LayoutCache { public readonly Dictionary<string, Layout?> Layouts = new(); }

    private static Layout? LoadLayout(GameWorld world, string folder)
    {
        var cache = world.GetService<LayoutCache>();
        if (cache == null) { cache = new LayoutCache(); world.SetService(cache); }
        if (cache.Layouts.TryGetValue(folder, out var known)) return known;
        Layout? layout = null;
        var json = world.Resources.LoadText(folder + "parts");
        if (json == null) world.Log.Warning("Monster layout is missing: " + folder + "parts");
        else
        {
            try { layout = Parse(json); }
            catch (Exception e) when (e is JsonException or KeyNotFoundException or InvalidOperationException or FormatException)
            {
                world.Log.Warning("Monster layout cannot be read: " + folder + "parts (" + e.Message + ")");
            }
        }
        cache.Layouts[folder] = layout;
        return layout;
    }

    private static Vector2 Vec(JsonElement e) => new(e[0].GetSingle(), e[1].GetSingle());

    private static Layout Parse(string json)
    {
        using var doc = JsonDocument.Parse(json);
        var root = doc.RootElement;
        var parts = new List<Part>();
        foreach (var p in root.GetProperty("parts").EnumerateArray())
        {
            var size = Vec(p.GetProperty("size"));
            var pivot = Vec(p.GetProperty("pivot"));
            var pos = Vec(p.GetProperty("position"));
            parts.Add(new Part(p.GetProperty("name").GetString()!, p.GetProperty("file").GetString()!, size.X, size.Y, pivot.X, pivot.Y, pos.X, pos.Y, p.GetProperty("z").GetInt32()));
        }
        parts.Sort(static (a, b) => a.Z.CompareTo(b.Z));
        var anchors = root.GetProperty("anchors");
        return new Layout(root.GetProperty("height").GetSingle(), Vec(root.GetProperty("mouth")),
            root.TryGetProperty("mouthOpenRadius", out var r) ? r.GetSingle() : 50f,
            root.TryGetProperty("headWidth", out var hw) ? hw.GetSingle() : 160f,
            anchors.TryGetProperty("hand", out var hand) ? Vec(hand) : Vector2.Zero, parts.ToArray());
    }

    /// <summary>Where stones fly, in the figure's own units (before the board scale).</summary>
    public static Vector2 MouthOf(GameWorld world, MonsterType kind, int stage) =>
        LoadLayout(world, "Sprites/Monsters/" + kind + "/" + stage + "/") is { } l ? l.Mouth * ScaleFor(l.Height) : new Vector2(0, 100);

    public static float MouthRadiusOf(GameWorld world, MonsterType kind, int stage) =>
        LoadLayout(world, "Sprites/Monsters/" + kind + "/" + stage + "/") is { } l ? l.MouthOpenRadius * ScaleFor(l.Height) : 50f;

    private static GameObject Build(GameWorld world, GameObject? parent, MonsterType kind, int stage)
    {
        var folder = "Sprites/Monsters/" + kind + "/" + stage + "/";
        var layout = LoadLayout(world, folder);
        var root = world.CreateObject(FigureName, parent);
        root.tag = MonsterTag;
        var rig = world.CreateObject(MonsterFigureAnimation.Rig, root);
        var figure = world.CreateObject("Figure", rig);
        float height = layout?.Height ?? FirstStageHeight;
        float scale = ScaleFor(height);
        figure.Transform.LocalScale = new Vector3(scale);
        if (layout != null)
        {
            foreach (var p in layout.Parts)
            {
                var o = world.CreateObject(p.name, figure);
                o.Transform.LocalPosition = new Vector3(p.x, p.y, 0);
                o.Transform.SizeDelta = new Vector2(p.W, p.h);
                // The layout measures pivots from the top-left of the picture; ours from the bottom-left.
                o.Transform.Pivot = new Vector2(p.Px, 1f - p.Py);
                var img = o.AddComponent<Image>();
                img.Sprite = world.Resources.LoadSprite(folder + Path.GetFileNameWithoutExtension(p.file));
                img.RaycastTarget = false;
                bool shown = p.name is "mouth_closed" or "eyes_neutral" || !(p.name.StartsWith("mouth_", StringComparison.Ordinal) || p.name.StartsWith("eyes_", StringComparison.Ordinal));
                o.SetActive(shown);
            }
        }
        var mouth = world.CreateObject("Mouth", root);
        var m = (layout?.Mouth ?? new Vector2(0, 100)) * scale;
        mouth.Transform.LocalPosition = new Vector3(m.X, m.Y, 0);
        var hand = world.CreateObject("Hand", root);
        var h = (layout?.hand ?? new Vector2(150, 30)) * scale;
        hand.Transform.LocalPosition = new Vector3(h.X, h.Y, 0);

        var collider = root.AddComponent<BoxCollider2D>();
        float width = MathF.Max(layout?.HeadWidth ?? 160f, 160f) * 1.6f * scale;
        collider.size = new Vector2(width, height * scale);
        collider.offset = new Vector2(0, height * scale * 0.5f);

        var animator = root.AddComponent<Animator>();
        animator.RuntimeAnimatorController = MonsterFigureAnimation.Build();
        root.AddComponent<MonsterAnimation>();
        root.AddComponent<BoardMonsterSource>().monster = BoardMonster.For(kind);
        return root;
    }
}
