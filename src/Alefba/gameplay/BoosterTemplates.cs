using System.Numerics;
using Alefba.Content;
using Alefba.Platform.Animation;
using Alefba.Platform.Core;
using Alefba.Platform.Drawing;
using static Alefba.Gameplay.BoardBuild;

namespace Alefba.Gameplay;

/// <summary>
/// The eight booster records at "Gameplay/Boosters/" + their resource name, each with its icon,
/// selected icon, sound and the effect template it leaves on a letter stone, and the freeze
/// gauge's frost animation.
/// </summary>
public static class BoosterTemplates
{
    public const string EffectFolder = "Gameplay/BoosterEffects/";
    public const string IsFrostParam = "IsFrost";

    /// <summary>Seconds a burn mark stays where a stone burnt away (it has no stone to live on).</summary>
    public const float BurnMarkSeconds = 1.2f;

    private static readonly Dictionary<Booster.BoosterType, string> Sounds = new()
    {
        [Booster.BoosterType.FreezeTime] = "Sounds/Effects/freeze",
        [Booster.BoosterType.FireWrongLetter] = "Sounds/Effects/fire",
        [Booster.BoosterType.LoseSegment] = "Sounds/Effects/block",
        [Booster.BoosterType.MagnetLetter] = "Sounds/Effects/magnet",
        [Booster.BoosterType.SlowMovment] = "Sounds/Effects/slow",
        [Booster.BoosterType.ShowCallout] = "Sounds/Effects/show_callout",
        [Booster.BoosterType.BonusLetter] = "Sounds/Effects/bonus",
        [Booster.BoosterType.Shield] = "Sounds/Effects/shield",
    };

    public static string RecordPath(Booster.BoosterType type) => GameplayController.BoostersFolder + Booster.BoosterNames[(int)type];

    public static void Register(GameWorld world)
    {
        foreach (var type in Sounds.Keys)
        {
            string name = Booster.BoosterNames[(int)type];
            world.Templates.Register(EffectFolder + name, (w, p) => BuildEffect(w, p, type, name));
        }
    }

    /// <summary>
    /// The records, made when the board is built: their pictures can only be loaded once the
    /// window's drawing device exists, which is after the game's registrations.
    /// </summary>
    public static void RegisterRecords(GameWorld world)
    {
        foreach (var (type, sound) in Sounds)
        {
            string path = RecordPath(type);
            if (world.Resources.LoadRecord<Booster>(path) is { Icon: not null }) continue;
            string name = Booster.BoosterNames[(int)type];
            world.Resources.RegisterRecord(path, new Booster
            {
                Type = type,
                Icon = world.Resources.LoadSprite("Sprites/Boosters/" + name),
                SelectedIcon = world.Resources.LoadSprite("Sprites/Boosters/" + name + "_selected"),
                Sound = world.Resources.LoadClip(sound),
                EffectOnLetterPrefab = world.Templates.Get(EffectFolder + name),
            });
        }
    }

    /// <summary>
    /// The effect picture over a stone, turning slowly and breathing so it reads as something
    /// at work; the fire's mark also flares up and fades, since the stone it marks is gone.
    /// </summary>
    private static GameObject BuildEffect(GameWorld world, GameObject? parent, Booster.BoosterType type, string name)
    {
        var root = Obj(world, parent, name + " Effect", 0, 0, 220, 220);
        root.AddComponent<CanvasGroup>().BlocksRaycasts = false;
        Img(world, root, "Picture", "Sprites/Boosters/" + name + "_effect", 0, 0, 220, 220);
        var anim = root.AddComponent<NamedAnimation>();
        if (type == Booster.BoosterType.FireWrongLetter)
        {
            var flames = Particles(world, root, "Flames", "Sprites/Particles/flame", new Color(1f, 0.6f, 0.2f), 16, 0, 0.6f);
            flames.PlayOnAwake = true;
            anim.AddClip(new AnimationClip { name = "Burn", length = BurnMarkSeconds }
                .Curve("", AnimProperty.Scale, (0, 0.6f), (0.25f, 1.2f), (BurnMarkSeconds, 0.8f))
                .Curve("", AnimProperty.Alpha, (0, 1), (0.6f, 1), (BurnMarkSeconds, 0)));
            anim.PlayAutomatically = "Burn";
            Component.Destroy(root, BurnMarkSeconds);
        }
        else
        {
            anim.AddClip(new AnimationClip { name = "Work", length = 2f, loop = true }
                .Curve("Picture", AnimProperty.Rotation, (0, 0), (2f, -360))
                .SmoothCurve("", AnimProperty.Scale, (0, 1f), (1f, 1.08f), (2f, 1f)));
            anim.PlayAutomatically = "Work";
        }
        return root;
    }

    /// <summary>
    /// The gauge's animation controller: "IsFrost" sends it into the frost state (the gauge pops
    /// in and its icon shivers) and back out into the thaw (it fades away).
    /// </summary>
    public static void AddFrostAnimation(GameObject gauge)
    {
        var group = gauge.GetComponent<CanvasGroup>() ?? gauge.AddComponent<CanvasGroup>();
        group.BlocksRaycasts = false;
        group.Alpha = 0;
        var frostIn = new AnimationClip { name = "FrostIn", length = 0.35f }
            .Curve("", AnimProperty.Alpha, (0, 0), (0.2f, 1), (0.35f, 1))
            .Curve("", AnimProperty.Scale, (0, 0.6f), (0.2f, 1.1f), (0.35f, 1f));
        var frost = new AnimationClip { name = "Frost", length = 0.6f, loop = true }
            .Curve("", AnimProperty.Alpha, (0, 1), (0.6f, 1))
            .Curve("Icon", AnimProperty.Rotation, (0, -6), (0.3f, 6), (0.6f, -6));
        var thaw = new AnimationClip { name = "Thaw", length = 0.5f }
            .Curve("", AnimProperty.Alpha, (0, 1), (0.5f, 0))
            .Curve("", AnimProperty.Scale, (0, 1f), (0.5f, 0.8f));
        var idle = new AnimationClip { name = "Hidden", length = 0.1f, loop = true }
            .Curve("", AnimProperty.Alpha, (0, 0), (0.1f, 0));
        var controller = new AnimatorController()
            .Param(IsFrostParam, ParameterType.Bool)
            .State("Hidden", idle)
            .State("FrostIn", frostIn)
            .State("Frost", frost)
            .State("Thaw", thaw)
            .Transition("Hidden", "FrostIn", null, new AnimatorCondition(IsFrostParam, ConditionMode.If))
            .Transition("Thaw", "FrostIn", null, new AnimatorCondition(IsFrostParam, ConditionMode.If))
            .Transition("FrostIn", "Frost", 1f)
            .Transition("Frost", "Thaw", null, new AnimatorCondition(IsFrostParam, ConditionMode.IfNot))
            .Transition("FrostIn", "Thaw", null, new AnimatorCondition(IsFrostParam, ConditionMode.IfNot))
            .Transition("Thaw", "Hidden", 1f);
        gauge.AddComponent<Animator>().RuntimeAnimatorController = controller;
    }
}
