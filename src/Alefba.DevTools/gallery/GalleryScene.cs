/*
 * Builds the gallery in code: a camera, a canvas with a background, four page objects, and a title
 * and button wired to a GalleryPager. All pages are built up front, and the pager then switches
 * which one is active. The page builders share the Page, Figure and Layer helpers, and position
 * their content with fixed column and row arithmetic. Figures on the moods page are each paired
 * with a GalleryMoodCycler, which animates them and fills in their labels.
 */
using System.Numerics;
using Alefba.Friends;
using Alefba.Gameplay;
using Alefba.Platform.Cameras;
using Alefba.Platform.Core;
using Alefba.Platform.Drawing;
using Alefba.Platform.UI;
using Alefba.Profiles;

namespace Alefba.Devtools;

/// <summary>
/// A review board for the authored art: every monster in every look, the moods and eating clips
/// playing, both stone sets and the boosters, and the main board pictures. Pages turn by
/// themselves, with the arrow keys, or with the button.
/// </summary>
public static class GalleryScene
{
    public const string Name = "Gallery";
    /// <summary>
    /// Matched by position with the pages array in Build; a page added or moved there needs the
    /// same change here, or the pager shows the wrong title or runs past the end.
    /// </summary>
    public static readonly string[] PageNames = ["looks", "moods and eating", "stones and boosters", "board pictures"];

    public static void Register(GameWorld world) => world.Scenes.Register(Name, Build);

    private static void Build(GameWorld world)
    {
        var cam = world.CreateObject("Main Camera");
        cam.tag = "MainCamera";
        cam.AddComponent<Camera>();
        var canvas = world.CreateObject("Canvas");
        canvas.AddComponent<Canvas>();
        var bg = ShowcaseScene.Child(world, canvas, "Background", 0, 0, Camera.ReferenceWidth, Camera.ReferenceHeight);
        bg.AddComponent<Image>().color = new Color(0.93f, 0.96f, 0.99f);

        var pages = new[] { LooksPage(world, canvas), MoodsPage(world, canvas), StonesPage(world, canvas), PicturesPage(world, canvas) };
        // Left blank here because the pager writes the text each time it shows a page.
        var title = ShowcaseScene.Label(world, canvas, "Page title", 0, 500, "", 40);
        title.GameObject.Transform.SizeDelta = new Vector2(1400, 60);

        var next = ShowcaseScene.Child(world, canvas, "Next page", 880, -480, 110, 110);
        var img = next.AddComponent<Image>();
        // Falls back to a plain disc when the sprite cannot be loaded, so the button stays
        // visible.
        img.Sprite = world.Resources.LoadSprite("Sprites/UI/Buttons/next") ?? ShapeSprites.Disc(world);
        var button = next.AddComponent<Button>();
        var pager = canvas.AddComponent<GalleryPager>();
        pager.Pages = pages;
        pager.title = title;
        button.onClick.AddListener(pager.NextPage);
    }

    /// <summary>
    /// Placed at 0, 0, so the coordinates used in the page builders count from the same point as
    /// the canvas's own children.
    /// </summary>
    private static GameObject Page(GameWorld world, GameObject canvas, string name) => ShowcaseScene.Child(world, canvas, name, 0, 0);

    private static void Figure(GameWorld world, GameObject parent, MonsterType kind, int stage, Vector2 at, float scale)
    {
        // MoodsPage finds this holder again by its "kind stage" name, so the two formats must
        // change together. The scale sits on the holder and leaves the figure's own transform
        // alone.
        var holder = ShowcaseScene.Child(world, parent, $"{kind} {stage}", at.X, at.Y);
        holder.Transform.LocalScale = new Vector3(scale, scale, 1);
        var figure = world.Instantiate(MonsterFigureTemplates.PathOf(kind, stage), holder);
        // When nothing could be instantiated, the holder stays behind empty and the page still
        // builds.
        if (figure != null) figure.name = $"{kind} figure {stage}";
    }

    private static GameObject LooksPage(GameWorld world, GameObject canvas)
    {
        var page = Page(world, canvas, "Looks");
        var kinds = MonsterFigureTemplates.Kinds;
        for (int k = 0; k < kinds.Length; k++)
        {
            float x = -800 + k * 320;
            ShowcaseScene.Label(world, page, kinds[k] + " name", x, 430, kinds[k].ToString(), 32);
            // Stages count from 1, each 215 units below the one before: stage 1 sits at y 285 and
            // stage 2 at y 70.
            for (int stage = 1; stage <= MonsterFigureTemplates.Stages; stage++)
                Figure(world, page, kinds[k], stage, new Vector2(x, 500 - stage * 215), 0.28f);
        }
        return page;
    }

    private static GameObject MoodsPage(GameWorld world, GameObject canvas)
    {
        var page = Page(world, canvas, "Moods");
        var kinds = MonsterFigureTemplates.Kinds;
        for (int k = 0; k < kinds.Length; k++)
        {
            float x = -800 + k * 320;
            for (int row = 0; row < 2; row++)
            {
                var at = new Vector2(x, row == 0 ? 30 : -460);
                // The upper row shows stage 4 and the lower row stage 2, each with its own scale.
                Figure(world, page, kinds[k], row == 0 ? 4 : 2, at, row == 0 ? 0.34f : 0.42f);
                // The name repeats the stage choice made in the Figure call above. If no animator
                // is found this is null, and the cycler then does nothing and its label stays
                // blank.
                var figure = page.FindChild($"{kinds[k]} {(row == 0 ? 4 : 2)}")?.GetComponentInChildren<Platform.Animation.Animator>(true);
                var label = ShowcaseScene.Label(world, page, $"{kinds[k]} mood {row}", x, row == 0 ? 430 : -60, "", 30);
                // The cyclers all sit on the page object, one per figure, and are told apart only
                // by the fields set below.
                var cycler = page.AddComponent<GalleryMoodCycler>();
                cycler.Animator = figure;
                cycler.Label = label;
                // Starts neighbouring columns one step apart and the lower row three steps ahead:
                // column 2 of the lower row has offset 5, so it begins on "sad" when the upper one
                // is on "mouth open".
                cycler.offset = k + row * 3;
            }
        }
        return page;
    }

    private static GameObject StonesPage(GameWorld world, GameObject canvas)
    {
        var page = Page(world, canvas, "Stones");
        string[] sets = ["Pebble", "Tile"];
        string[] letters = ["ب", "آ", "س", "ک"];
        for (int s = 0; s < sets.Length; s++)
            for (int i = 0; i < 4; i++)
            {
                // Stones 1 and 3 of each set take the selected look, 0 and 2 the normal one.
                bool selected = i % 2 == 1;
                // The second set is shifted by 900: the first spans x -780 to -180, the second 120
                // to 720.
                var stone = ShowcaseScene.Child(world, page, $"{sets[s]} {i}", -780 + i * 200 + s * 900, 250, 170, 170);
                // Only stones 0 and 2 reach the blend, at 0 and 2/3 of the way from blue to green.
                var tint = selected ? new Color(1f, 0.85f, 0.35f) : Color.Lerp(new Color(0.45f, 0.7f, 1f), new Color(0.6f, 0.85f, 0.5f), i / 3f);
                // Layers go in from back to front, so the glow must come before the body, and the
                // outline and letter after it.
                if (selected) Layer(world, stone, $"Sprites/Stones/{sets[s]}/glow", 1.25f, Color.White);
                Layer(world, stone, $"Sprites/Stones/{sets[s]}/body" + (selected ? "_selected" : ""), 1f, tint);
                Layer(world, stone, $"Sprites/Stones/{sets[s]}/outline" + (selected ? "_selected" : ""), 1f, tint * new Color(0.8f, 0.8f, 0.8f));
                var t = ShowcaseScene.Label(world, stone, "Letter", 0, 0, DevShaping.Fix(world, letters[i]), 90, Color.White);
                t.GameObject.Transform.SizeDelta = new Vector2(170, 170);
                t.OutlineColor = new Color(0.2f, 0.25f, 0.4f);
                t.OutlineWidth = 3;
            }
        // These names form the sprite paths, so "BoosterSlowMovment" must keep its spelling to
        // load its picture. Each must also start with "Booster", since the caption cuts that many
        // letters off the front.
        string[] boosters = ["BoosterFrost", "BoosterFire", "BoosterBlock", "BoosterMagnet", "BoosterSlowMovment", "BoosterShowCallout", "BoosterBonus", "BoosterShield"];
        for (int b = 0; b < boosters.Length; b++)
        {
            // Eight columns of 240 run evenly from -840 to 840; a ninth would break the symmetry.
            float x = -840 + b * 240;
            var stone = ShowcaseScene.Child(world, page, boosters[b], x, -60, 170, 170);
            Layer(world, stone, "Sprites/Boosters/" + boosters[b], 1f, Color.White);
            // The selected look is the icon with its selection ring over it, as on the board.
            var selected = ShowcaseScene.Child(world, page, boosters[b] + " selected", x, -330, 170, 170);
            Layer(world, selected, "Sprites/Boosters/" + boosters[b], 1f, Color.White);
            // At 1.15 the ring is 195.5 units wide, so it reaches past the 170 unit icon beneath.
            Layer(world, selected, "Sprites/Boosters/" + boosters[b] + "_selected", 1.15f, Color.White);
            var name = ShowcaseScene.Label(world, page, boosters[b] + " name", x, -195, boosters[b]["Booster".Length..], 24);
            name.GameObject.Transform.SizeDelta = new Vector2(230, 40);
        }
        return page;
    }

    private static GameObject PicturesPage(GameWorld world, GameObject canvas)
    {
        var page = Page(world, canvas, "Pictures");
        string[] pictures =
        [
            "Sprites/Board/thought_bubble", "Sprites/Board/bubble_picture_sound", "Sprites/Board/Shutter/base", "Sprites/Board/Shutter/ring_t2",
            "Sprites/Board/Timer/dial", "Sprites/Board/FreezeGauge/frame", "Sprites/Board/Stars/big_full", "Sprites/Board/Stars/big_empty",
            "Sprites/Board/Pips/won", "Sprites/Board/Pips/lost_time", "Sprites/Board/Pips/lost_spat", "Sprites/Board/Pips/pending", "Sprites/Board/score_bubble",
            "Sprites/Feedback/Feedback_v01", "Sprites/Feedback/Feedback_v02", "Sprites/Feedback/Feedback_v03", "Sprites/Board/mouth_target",
            "Sprites/UI/Buttons/play", "Sprites/UI/Buttons/retry", "Sprites/UI/Buttons/map", "Sprites/UI/Buttons/settings",
        ];
        for (int i = 0; i < pictures.Length; i++)
        {
            // Fills five columns row by row: picture 7 falls in column 2 of row 1, at x 0 and y
            // 100.
            var cell = ShowcaseScene.Child(world, page, pictures[i], -760 + (i % 5) * 380, 330 - (i / 5) * 230, 300, 200);
            var img = cell.AddComponent<Image>();
            img.Sprite = world.Resources.LoadSprite(pictures[i]);
            img.PreserveAspect = true;
            // A picture that fails to load shows as a translucent red cell, so a missing file is
            // noticed instead of leaving a gap.
            if (img.Sprite == null) img.color = new Color(1, 0.3f, 0.3f, 0.4f);
        }
        return page;
    }

    /// <summary>
    /// Adds one centred picture of 170 units times the scale, which matches the 170 unit stones it
    /// is laid on; a changed stone size has to be changed here too.
    /// </summary>
    private static void Layer(GameWorld world, GameObject parent, string sprite, float scale, Color tint)
    {
        var o = world.CreateObject(sprite, parent);
        o.Transform.SizeDelta = new Vector2(170 * scale, 170 * scale);
        var img = o.AddComponent<Image>();
        img.Sprite = world.Resources.LoadSprite(sprite);
        img.PreserveAspect = true;
        img.color = tint;
        img.RaycastTarget = false;
    }
}
