/*
 * Builds the object tree that a tracing round runs in and hands back its manager. Build creates
 * one root with the shape holder, glow and hand beneath it, then adds the manager to that root and
 * fills its fields with those objects and the loaded sounds. WinDialog makes the last child, a
 * star whose animator is driven by a single bool. No tracing happens here: the caller works
 * through the returned manager.
 */
using System.Numerics;
using Alefba.Effects;
using Alefba.Platform.Animation;
using Alefba.Platform.Core;
using Alefba.Platform.Drawing;

namespace Alefba.Minigames.Tracing;

/// <summary>
/// The tracing engine's objects on a screen: the manager, the place the letter is traced, the hand
/// and glow under the finger, the win dialog, and the sounds.
/// </summary>
public static class TracingArea
{
    public const string CorrectSound = "Sounds/Effects/trace_ok";
    public static readonly string[] CorrectSounds = [CorrectSound, "Sounds/Effects/chime", "Sounds/Effects/star"];
    public const string WrongSound = "Sounds/Effects/trace_error";

    /// <summary>Builds the area under <paramref name="parent"/>; the letter is traced at <paramref name="centre"/>.</summary>
    public static TR_GameManager Build(GameWorld world, GameObject parent, Vector2 centre)
    {
        // Creation order sets sibling order, and later siblings lie above earlier ones: shape,
        // glow, hand, then the win dialog on top.
        var root = world.CreateObject("Tracing", parent);
        var shapeParent = world.CreateObject("Shape", root);
        shapeParent.Transform.LocalPosition = new Vector3(centre, 0);

        var glow = world.CreateObject("Glow", root);
        var particles = ParticlePresets.AddTo(world, glow, ParticlePresets.TracingGlow);

        var hand = world.CreateObject("Hand", root);
        var handImage = hand.AddComponent<Image>();
        handImage.Sprite = world.Resources.LoadSprite(TracingLetterTemplates.HandSprite);
        // The hand sits right under the pointer, so as a raycast target it would catch the touches
        // meant for the letter.
        handImage.RaycastTarget = false;
        hand.Transform.SizeDelta = new Vector2(110, 132);
        // The fingertip is the point that follows the pointer.
        hand.Transform.Pivot = new Vector2(0.425f, 0.96f);
        hand.SetActive(false);

        var manager = root.AddComponent<TR_GameManager>();
        manager.shapeParent = shapeParent;
        manager.hand = hand;
        manager.brightEffect = glow;
        manager.winDialog = WinDialog(world, root, centre);
        manager.correctSFX = CorrectSounds.Select(world.Resources.LoadClip).ToArray();
        manager.wrongSFX = world.Resources.LoadClip(WrongSound);
        return manager;
    }

    private static TR_WinDialog WinDialog(GameWorld world, GameObject root, Vector2 centre)
    {
        var dialog = world.CreateObject("WinDialog", root);
        // Placed relative to the letter, 330 units above it: a centre of (0, -50) puts the dialog
        // at (0, 280).
        dialog.Transform.LocalPosition = new Vector3(centre + new Vector2(0, 330), 0);
        var star = world.CreateObject("Star", dialog);
        star.Transform.SizeDelta = new Vector2(200, 200);
        var image = star.AddComponent<Image>();
        image.Sprite = world.Resources.LoadSprite("Sprites/Board/Stars/big_full");
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        var effect = world.CreateObject("Effect", star);
        var sparkle = ParticlePresets.AddTo(world, effect, ParticlePresets.TracingStar);

        var hidden = new AnimationClip { name = "Hidden", length = 0.2f }.Curve("Star", AnimProperty.Scale, (0f, 0f));
        // The star pops in: it grows past full size to 1.15 at 0.2 s, dips to 0.95 at 0.3 s and
        // settles at 1 at 0.4 s. The curve finds its target by the child name "Star", so renaming
        // that object breaks both clips.
        var shown = new AnimationClip { name = "Shown", length = 0.4f }
            .Curve("Star", AnimProperty.Scale, (0f, 0f), (0.2f, 1.15f), (0.3f, 0.95f), (0.4f, 1f))
            .Event(0f, nameof(TR_WinDialog.ShowStarEffect));
        var c = new AnimatorController().Param("Running", ParameterType.Bool)
            .State("Hidden", hidden).State("Shown", shown);
        // Running is a level, not a pulse: the star stays shown while it is true and goes back to
        // Hidden once it is false.
        c.Transition("Hidden", "Shown", null, new AnimatorCondition("Running", ConditionMode.If));
        c.Transition("Shown", "Hidden", null, new AnimatorCondition("Running", ConditionMode.IfNot));
        var animator = dialog.AddComponent<Animator>();
        animator.RuntimeAnimatorController = c;
        var win = dialog.AddComponent<TR_WinDialog>();
        win.WinDialogAnimator = animator;
        win.Star = star;
        return win;
    }
}
