using System.Numerics;
using System.Text.Json;
using Alefba.Platform.Core;
using Alefba.Profiles;
using TutorialType = Alefba.Minigames.MonsterPettingZone.TutorialType;

namespace Alefba.Minigames;

/// <summary>
/// Where each monster kind likes to be petted. A zone is named after a part or an anchor of the
/// figure's layout (Sprites/Monsters/&lt;kind&gt;/&lt;stage&gt;/parts.json), so it lies on the body in
/// every look. Zones are listed in the order the hand teaches them. Reactions are the figure's
/// "EmotionState" clips: 1 a happy jump, 2 a happy dance.
/// </summary>
public static class PettingZoneLayout
{
    /// <param name="On">A part name (its picture's box) or an anchor name (a box of <paramref name="Size"/> around it).</param>
    /// <param name="Fit">Share of the part's box the zone covers.</param>
    public sealed record Zone(string Name, string On, Vector2 Offset, Vector2 Fit, bool Tap, int TapValue, bool Swipe, int SwipeValue, TutorialType Hint);

    private static readonly Vector2 Whole = new(0.8f, 0.8f);

    // The body is stroked, a head is tapped, arms are tickled, and each kind has a favourite.
    private static Zone Belly(int v = 2) => new("Belly", "body", new Vector2(0, -0.2f), new Vector2(0.55f, 0.3f), true, 1, true, v, TutorialType.Swipe);
    private static Zone Head(int v = 1) => new("Head", "eyes", new Vector2(0, 0.9f), new Vector2(0.9f, 0.7f), true, v, true, 2, TutorialType.Tap);
    private static Zone Arm(string side) => new("Arm " + side, "arm_" + side, Vector2.Zero, Whole, true, 1, true, 2, TutorialType.Tap);
    private static Zone Feet() => new("Feet", "feet", new Vector2(0, 0.35f), new Vector2(1.0f, 0.5f), true, 1, false, 0, TutorialType.Tap);

    public static IReadOnlyList<Zone> For(MonsterType kind) => kind switch
    {
        // The magnet loves its magnet horns stroked.
        MonsterType.Magnet => [Belly(), Head(), Arm("left"), Arm("right"), Feet()],
        // Ice likes a gentle stroke on its head, never a tap on its cold feet.
        MonsterType.Ice => [Head(2) with { Hint = TutorialType.Swipe, Tap = false }, Belly(), Arm("right"), Arm("left")],
        // Fire giggles when its belly is tapped.
        MonsterType.Fire => [Belly(1) with { Hint = TutorialType.Tap }, Head(), Arm("left"), Arm("right")],
        MonsterType.Hypnosis => [Head(), Belly(), Arm("left"), Arm("right"), Feet()],
        MonsterType.Larva => [Belly(), Head(2), Feet()],
        MonsterType.Knight => [Head(), Belly(), Arm("right"), Arm("left")],
        _ => [Belly(), Head()],
    };

    private sealed record Box(Vector2 Centre, Vector2 Size);

    /// <summary>Lays the kind's zones out on the container's children and has the container follow the figure.</summary>
    public static void Apply(GameWorld world, GameObject container, MonsterType kind, int stage, GameObject? figure)
    {
        var boxes = ReadBoxes(world, "Sprites/Monsters/" + kind + "/" + stage + "/parts");
        var zones = For(kind);
        int i = 0;
        foreach (var z in zones)
        {
            if (!boxes.TryGetValue(z.On, out var box)) continue;
            if (i >= container.Transform.ChildCount) break;
            var o = container.Transform.GetChild(i++).GameObject;
            o.name = "Zone - " + z.Name;
            o.Transform.LocalPosition = new Vector3(box.Centre + z.Offset * box.Size, 0);
            o.Transform.SizeDelta = box.Size * z.Fit;
            var zone = o.GetComponent<MonsterPettingZone>()!;
            zone.isTapEnable = z.Tap;
            zone.tapValue = z.TapValue;
            zone.isSwipeEnable = z.Swipe;
            zone.swipeValue = z.SwipeValue;
            zone.tutorialType = z.Hint;
        }
        // Slots this kind does not use take no touch and give no hint.
        for (int k = i; k < container.Transform.ChildCount; k++)
        {
            var o = container.Transform.GetChild(k).GameObject;
            o.name = "Zone - unused";
            o.Transform.SizeDelta = Vector2.Zero;
            var zone = o.GetComponent<MonsterPettingZone>()!;
            (zone.isTapEnable, zone.isSwipeEnable, zone.tutorialType) = (false, false, TutorialType.None);
        }
        var follow = container.GetComponent<FollowFigure>() ?? container.AddComponent<FollowFigure>();
        follow.Target = figure?.FindDescendant("Figure") ?? figure;
        follow.Snap();
    }

    private static Dictionary<string, Box> ReadBoxes(GameWorld world, string path)
    {
        var boxes = new Dictionary<string, Box>();
        var text = world.Resources.LoadText(path);
        if (text == null) { world.Log.Warning("Monster layout is missing: " + path); return Fallback(); }
        try
        {
            using var doc = JsonDocument.Parse(text);
            var root = doc.RootElement;
            static Vector2 V(JsonElement e) => new(e[0].GetSingle(), e[1].GetSingle());
            foreach (var p in root.GetProperty("parts").EnumerateArray())
            {
                var size = V(p.GetProperty("size"));
                var pivot = V(p.GetProperty("pivot"));
                var pos = V(p.GetProperty("position"));
                // Pivots are measured from the picture's top-left; y grows up in the figure.
                var centre = pos + new Vector2((0.5f - pivot.X) * size.X, (pivot.Y - 0.5f) * size.Y);
                if (p.GetProperty("name").GetString() is { } name) boxes[name] = new Box(centre, size);
            }
            float head = root.TryGetProperty("headWidth", out var hw) ? hw.GetSingle() : 160f;
            foreach (var a in root.GetProperty("anchors").EnumerateObject())
                boxes.TryAdd(a.Name, new Box(V(a.Value), new Vector2(head, head * 0.6f)));
        }
        catch (Exception e) when (e is JsonException or KeyNotFoundException or InvalidOperationException or IndexOutOfRangeException or FormatException)
        {
            world.Log.Warning("Monster layout cannot be read: " + path);
            return Fallback();
        }
        return boxes;
    }

    private static Dictionary<string, Box> Fallback() => new()
    {
        ["body"] = new Box(new Vector2(0, 150), new Vector2(260, 300)),
        ["eyes"] = new Box(new Vector2(0, 200), new Vector2(160, 100)),
        ["feet"] = new Box(Vector2.Zero, new Vector2(160, 100)),
    };
}
