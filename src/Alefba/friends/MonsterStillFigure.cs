/*
 * Gives each stage path that is still free a template that shows one whole picture instead of
 * separate parts. RegisterMissing skips occupied paths, so it has to run after the animated
 * figures are registered; its callbacks lead to Build. Build takes the marker points and the
 * shadow size from ReadLayout and assembles the root, the animator child, the picture and the
 * markers. A missing layout or picture still yields a complete object tree.
 */
using System.Numerics;
using System.Text.Json;
using Alefba.Platform.Animation;
using Alefba.Platform.Core;
using Alefba.Platform.Drawing;
using Alefba.Profiles;

namespace Alefba.Friends;

/// <summary>
/// A still figure for every evolution stage that has no animated figure template: the look's
/// composite picture with the "Mouth" and "Hand" markers, an animation controller that takes the
/// figure's parameters, and the four screen places. The animated figures replace these by
/// registering the same paths first.
/// </summary>
public static class MonsterStillFigure
{
    public const string AnimationChild = "MonsterAnimation";

    /// <summary>Feet positions on the four screens, in board units.</summary>
    public static readonly Vector2 GameScreen = BoardFigure.DefaultGameScreen;
    public static readonly Vector2 EndScreen = BoardFigure.EndScreen;
    public static readonly Vector2 NewMonsterScreen = BoardFigure.NewMonsterScreen;
    public static readonly Vector2 MiniGameScreen = BoardFigure.MiniGameScreen;

    public static void RegisterMissing(GameWorld world)
    {
        foreach (var kind in MonsterRecords.Kinds)
            for (int stage = 1; stage <= Monster.NumGages; stage++)
            {
                var path = Monster.StagePath(MonsterRecords.AssetIdOf(kind), stage);
                if (world.Templates.Exists(path)) continue;
                // A for loop has one stage variable for all its passes, so a callback capturing it
                // directly would later see NumGages + 1. The copies tie each callback to its own
                // kind and stage.
                var (k, s) = (kind, stage);
                world.Templates.Register(path, (w, parent) => Build(w, parent, k, s));
            }
    }

    /// <summary>
    /// The parameters are declared so that code driving a figure can set them, but there is one
    /// state and no transition, so their values select nothing. Each call makes a new controller.
    /// </summary>
    public static AnimatorController FigureController() =>
        new AnimatorController()
            .Param("IdleState", ParameterType.Int)
            .Param("EatState", ParameterType.Int)
            .Param("EmotionState", ParameterType.Int)
            .Param("IsMiniGame", ParameterType.Bool)
            .Param("IsSad", ParameterType.Bool)
            .State("Idle", null);

    private static GameObject Build(GameWorld world, GameObject? parent, MonsterType kind, int stage)
    {
        var folder = "Sprites/Monsters/" + kind + "/" + stage + "/";
        var root = world.CreateObject("Monster_" + MonsterRecords.AssetIdOf(kind) + "_" + stage, parent);
        // Only the places are stored here. The figure moves when one of the position setters of
        // MonsterPosition is called, and since the component sits on the root, picture and markers
        // move together.
        var pos = root.AddComponent<MonsterPosition>();
        pos.GameScreen = GameScreen;
        pos.EndScreen = EndScreen;
        pos.NewMonsterScreen = NewMonsterScreen;
        pos.MiniGameScreen = MiniGameScreen;

        var anim = world.CreateObject(AnimationChild, root);
        anim.AddComponent<Animator>().RuntimeAnimatorController = FigureController();

        var layout = ReadLayout(world, folder + "parts");
        var body = world.CreateObject("Body", anim);
        var img = body.AddComponent<Image>();
        img.Sprite = world.Resources.LoadSprite(folder + "full");
        img.RaycastTarget = false;
        if (img.Sprite != null)
        {
            // Position depends on the sprite's height, so this runs only with a loaded picture.
            // With a centred pivot, a height of 400 and a ShadowHalf of 38, the body rises by 200
            // - 38 = 162 and its lower edge lies 38 below the root's origin.
            img.SetNativeSize();
            // The composite is drawn on the parts' canvas: its lower edge is the shadow's, just below the feet.
            body.Transform.LocalPosition = new Vector3(0, img.Sprite.size.Y / 2f - layout.ShadowHalf, 0);
        }
        else world.Log.Warning("Monster picture is missing: " + folder + "full");

        // Both markers hang from the root, not the animator child, and use the layout's numbers
        // unscaled, whereas the animated figures multiply theirs by a board scale.
        world.CreateObject("Mouth", root).Transform.LocalPosition = new Vector3(layout.Mouth, 0);
        world.CreateObject("Hand", root).Transform.LocalPosition = new Vector3(layout.Hand, 0);
        return root;
    }

    private readonly record struct Layout(Vector2 Mouth, Vector2 Hand, float ShadowHalf);

    /// <summary>
    /// The result is all or nothing: if the mouth or the hand anchor is missing, the whole fallback
    /// is returned, even when other values were read. Absent text gives the same fallback without a
    /// warning.
    /// </summary>
    private static Layout ReadLayout(GameWorld world, string path)
    {
        var fallback = new Layout(new Vector2(0, 70), new Vector2(160, 30), 38);
        var text = world.Resources.LoadText(path);
        if (text == null) return fallback;
        try
        {
            using var doc = JsonDocument.Parse(text);
            var r = doc.RootElement;
            Vector2 P(JsonElement e) => new(e[0].GetSingle(), e[1].GetSingle());
            float shadow = fallback.ShadowHalf;
            // Half the height of the part named "shadow" is kept, so a size of 200 by 60 gives 30;
            // without such a part the fallback's 38 stays.
            foreach (var part in r.GetProperty("parts").EnumerateArray())
                if (part.GetProperty("name").GetString() == "shadow") shadow = part.GetProperty("size")[1].GetSingle() / 2f;
            return new Layout(P(r.GetProperty("mouth")), P(r.GetProperty("anchors").GetProperty("hand")), shadow);
        }
        catch (Exception e) when (e is JsonException or KeyNotFoundException or InvalidOperationException or IndexOutOfRangeException)
        {
            world.Log.Warning("Monster layout is unreadable: " + path);
            return fallback;
        }
    }
}
