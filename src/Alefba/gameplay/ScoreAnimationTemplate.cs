/*
 * Registers a builder for the score bubble under `Path` and assembles the bubble in code: root,
 * background, label, sparkles, one clip and the controller that gets references to them.
 * StartButton instantiates it by that path, hands the controller its board and then calls `Play`
 * with the points. The clip's events are raised by name, so those strings have to stay in step
 * with the methods meant to receive them.
 */
using Alefba.Platform.Animation;
using Alefba.Platform.Core;
using Alefba.Platform.Drawing;
using static Alefba.Gameplay.BoardBuild;

namespace Alefba.Gameplay;

/// <summary>
/// "Gameplay/ScoreAnimation": a score bubble with a number that pops up, flashes (the event
/// `ShowBgEffect`, which counts pending points into the score) and floats away (`EndAnimation`).
/// </summary>
public static class ScoreAnimationTemplate
{
    /// <summary>The points that fly up from an eaten stone, in board units.</summary>
    public const float TextSize = 64;

    public const string Path = "Gameplay/ScoreAnimation";
    /// <summary>
    /// `FlashTime` places both the second swell of the scale curve and the `ShowBgEffect` event, so
    /// the two move together. It has to stay between 0.35 and 0.6, the neighbouring scale keys, to
    /// keep the keys in time order.
    /// </summary>
    public const float Length = 1.2f, FlashTime = 0.45f;

    public static void Register(GameWorld world) => world.Templates.Register(Path, Build);

    private static GameObject Build(GameWorld world, GameObject? parent)
    {
        var root = Obj(world, parent, "ScoreAnimation", 0, 110);
        var group = root.AddComponent<CanvasGroup>();
        // Starts invisible, as the alpha curve's first key does, so nothing shows before the clip
        // runs. Without raycast blocking the bubble does not take touches from what lies under it.
        group.Alpha = 0;
        group.BlocksRaycasts = false;
        var bg = Img(world, root, "ScoreBg", "Sprites/Board/score_bubble", 0, 0, 220, 120);
        var text = Label(world, root, "Text", 0, 4, 210, 100, TextSize, new Color(0.95f, 0.45f, 0.1f));
        text.Bold = true;
        text.OutlineColor = Color.White;
        text.OutlineWidth = 3;
        var particles = BoardBuild.Particles(world, root, "Particles", "Sprites/Particles/star", new Color(1f, 0.85f, 0.3f), 14, 0, 0.5f);

        var anim = root.AddComponent<NamedAnimation>();
        anim.AddClip(new AnimationClip { name = "AddScoreAnimation", length = Length }
            .Curve("", AnimProperty.Alpha, (0, 0), (0.12f, 1), (0.9f, 1), (Length, 0))
            .Curve("", AnimProperty.Scale, (0, 0.3f), (0.2f, 1.15f), (0.35f, 1f), (FlashTime, 1.08f), (0.6f, 1f), (Length, 0.9f))
            .SmoothCurve("", AnimProperty.PositionY, (0, 110), (Length, 190))
            .Event(FlashTime, "ShowBgEffect")
            .Event(Length, "EndAnimation"));
        var c = root.AddComponent<UIScoreAnimationController>();
        c.ScoreBg = bg;
        c.text = text;
        c.Particles = particles;
        c.SoundSwish = world.Resources.LoadClip("Sounds/Effects/swish");
        return root;
    }
}
