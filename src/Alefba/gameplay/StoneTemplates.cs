/*
 * Registers five stone templates by path, all assembled by one shared `Build` that differs only in
 * sprite set, idle sparkle and the booster flag. `Build` creates the images, label and particles
 * as children of a root, hands them to the stone's controller and adds the appear and disappear
 * clips. The clips find their targets by child name, so renaming a child means renaming its curves
 * too. `Register` has to run before `Templates` looks the paths up.
 */
using System.Numerics;
using Alefba.Platform.Animation;
using Alefba.Platform.Core;
using Alefba.Platform.Drawing;
using Alefba.Platform.Resources;
using static Alefba.Gameplay.BoardBuild;

namespace Alefba.Gameplay;

/// <summary>
/// The letter-stone templates: two sets (pebbles for levels of stone type 1, tiles for type 2),
/// each in two sparkle variants, and the booster stone. A stone stacks shadow, glow (while
/// selected), tinted body and outline, the shaped letter and its little star.
/// </summary>
public static class StoneTemplates
{
    /// <summary>The letter on a stone, in board units.</summary>
    public const float TextSize = 104;

    public const string Folder = "Gameplay/Stones/";
    public const float Size = 170f;
    /// <summary>
    /// Index 0 of each set is the sparkle variant and index 1 the star variant; `Register` relies
    /// on this order.
    /// </summary>
    public static readonly string[] Set1 = [Folder + "Pebble_1", Folder + "Pebble_2"];
    public static readonly string[] Set2 = [Folder + "Tile_1", Folder + "Tile_2"];
    public const string BoosterPath = Folder + "Booster";

    private static readonly Color Ink = new(0.24f, 0.18f, 0.42f);
    private static readonly Color InkSelected = new(0.62f, 0.12f, 0.3f);

    /// <summary>What every stone plays (appear, select, unselect): decoded with the board, before the first stone shows.</summary>
    public static readonly string[] Sounds = ["Sounds/Effects/appear", "Sounds/Effects/select", "Sounds/Effects/unselect"];

    public static void Register(GameWorld world)
    {
        world.Templates.Register(Set1[0], (w, p) => Build(w, p, "Pebble", "Sprites/Particles/sparkle", booster: false));
        world.Templates.Register(Set1[1], (w, p) => Build(w, p, "Pebble", "Sprites/Particles/star", booster: false));
        world.Templates.Register(Set2[0], (w, p) => Build(w, p, "Tile", "Sprites/Particles/sparkle", booster: false));
        world.Templates.Register(Set2[1], (w, p) => Build(w, p, "Tile", "Sprites/Particles/star", booster: false));
        // The booster takes only its shadow and glow from the pebble folder, since `Build` gives
        // its body and outline no sprite.
        world.Templates.Register(BoosterPath, (w, p) => Build(w, p, "Pebble", "Sprites/Particles/sparkle", booster: true));
    }

    /// <summary>
    /// Keeps the length and order of `paths`; an entry can be null, so callers have to check each
    /// one.
    /// </summary>
    public static Template?[] Templates(GameWorld world, string[] paths) => paths.Select(world.Templates.Get).ToArray();

    private static GameObject Build(GameWorld world, GameObject? parent, string set, string sparkle, bool booster)
    {
        // `StoneTouch.Drawn` measures this root's rectangle, so `Size` decides when stones touch,
        // not the 190-unit body image. Two unscaled pebbles touch once their middles are less than
        // 85 units apart: 170 minus the distance must exceed half of 170.
        var root = Obj(world, parent, booster ? "Booster" : "Letter", 0, 0, Size, Size);
        // Needed on the root itself: a ghost is made half-transparent and untouchable through this
        // group, and `StoneDemonstration.RemoveGhosts` recognises leftover ghosts by finding it
        // non-interactable.
        root.AddComponent<CanvasGroup>();
        var folder = "Sprites/Stones/" + set + "/";
        Img(world, root, "Shadow", folder + "shadow", 0, -10, 190, 190);
        var glow = Img(world, root, "Glow", folder + "glow", 0, 0, 250, 250);
        glow.color = new Color(1f, 0.85f, 0.4f, 0.8f);
        // The one image built with `hits` on, so the body is what receives the finger for the
        // whole stone.
        var body = Img(world, root, "Body", booster ? null : folder + "body", 0, 0, 190, 190, hits: true);
        var outline = Img(world, root, "Outline", booster ? null : folder + "outline", 0, 0, 190, 190);
        var text = Label(world, root, "Text", 0, 8, Size, Size, TextSize, Ink);
        text.Bold = true;
        text.OutlineColor = Color.White;
        text.OutlineWidth = 3;
        var star = Img(world, root, "Star", "Sprites/Stones/star", 52, 52, 48, 48);

        var showup = BoardBuild.Particles(world, root, "ParticlesShowup", "Sprites/Particles/sparkle", new Color(1f, 0.95f, 0.6f), 14, 0, 0.5f);
        // The only place the `sparkle` argument is used, so the two variants of a set differ in
        // nothing but these idle particles.
        var idle = BoardBuild.Particles(world, root, "ParticlesIdle", sparkle, new Color(1f, 1f, 0.8f), 0, 0, 0.6f);
        idle.SpeedMin = 10; idle.SpeedMax = 40; idle.ShapeRadius = 60;
        var accept = BoardBuild.Particles(world, root, "MergeAccept", "Sprites/Particles/star", new Color(1f, 0.85f, 0.3f), 18, 0, 0.6f);
        var reject = BoardBuild.Particles(world, root, "MergeReject", "Sprites/Particles/smoke", new Color(0.85f, 0.35f, 0.35f), 12, 0, 0.6f);

        // Both controllers are held as `LetterController`, so the booster gets exactly the same
        // wiring as a letter stone.
        LetterController stone = booster ? root.AddComponent<BoosterController>() : root.AddComponent<LetterController>();
        stone.text = text;
        stone.MainImage = body;
        stone.OutlineImage = outline;
        stone.Glow = glow.GameObject;
        stone.Star = star;
        stone.ParticlesShowup = showup;
        stone.ParticlesIdle = idle;
        stone.ParticlesMergeAccept = accept.GameObject;
        stone.ParticlesMergeReject = reject.GameObject;
        // The indexes follow the order of `Sounds`; reordering that array would swap the clips.
        stone.SoundAppear = world.Resources.LoadClip(Sounds[0]);
        stone.SoundSelected = world.Resources.LoadClip(Sounds[1]);
        stone.SoundUnselected = world.Resources.LoadClip(Sounds[2]);
        stone.FontColorDefault = Ink;
        stone.FontColorSelected = InkSelected;
        stone.FontOutlineColorDefault = Color.White;
        stone.FontOutlineColorSelected = new Color(1f, 0.97f, 0.85f);

        var anim = root.AddComponent<NamedAnimation>();
        // The star stays at scale 0 until 0.3 s, while the body is still rocking, then overshoots
        // to 1.3 and settles at 1 as the clip ends.
        anim.AddClip(new AnimationClip { name = "ShowupAnimation", length = 0.5f }
            .Curve("Star", AnimProperty.Scale, (0, 0), (0.3f, 0), (0.42f, 1.3f), (0.5f, 1f))
            .Curve("Body", AnimProperty.Rotation, (0, -12), (0.25f, 6), (0.4f, -2), (0.5f, 0)));
        // Body, text and outline share the same scale keys, so the letter stays fitted to its
        // stone as it swells to 1.15 and shrinks to 0.4. Shadow, glow and star only fade with the
        // root. `DisapearInner` is raised at 0.35 s, when alpha has reached 0; raised earlier, it
        // would come while the stone is still visible.
        anim.AddClip(new AnimationClip { name = "DisapearAnimation", length = 0.35f }
            .Curve("", AnimProperty.Alpha, (0, 1), (0.35f, 0))
            .Curve("Body", AnimProperty.Scale, (0, 1), (0.12f, 1.15f), (0.35f, 0.4f))
            .Curve("Text", AnimProperty.Scale, (0, 1), (0.12f, 1.15f), (0.35f, 0.4f))
            .Curve("Outline", AnimProperty.Scale, (0, 1), (0.12f, 1.15f), (0.35f, 0.4f))
            .Event(0.35f, "DisapearInner"));
        return root;
    }
}
