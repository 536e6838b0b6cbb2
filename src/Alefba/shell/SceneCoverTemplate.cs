/*
 * Builds the scene switcher object: an overlay canvas with a cover picture, a spinner, four
 * animation clips and the state machine that plays them. Register only stores the builder under
 * the template path, and SingletonLoader clones it when no switcher exists. The states run Closed,
 * Opening, Open, Closing and back to Closed, with IsActive deciding when the two resting states
 * are left. The end of the closing clip calls the SceneController on the root, so loading begins
 * behind a full cover.
 */
using System.Numerics;
using Alefba.Platform.Animation;
using Alefba.Platform.Cameras;
using Alefba.Platform.Core;
using Alefba.Platform.Drawing;
using Alefba.Services;

namespace Alefba.Shell;

/// <summary>
/// The scene switcher with its cover: a full-screen picture that settles in as the cover closes
/// and swells away as it opens, driven by the bool "IsActive".
/// </summary>
public static class SceneCoverTemplate
{
    public const float CloseSeconds = 0.45f;
    public const float OpenSeconds = 0.45f;

    public static void Register(GameWorld world) =>
        world.Templates.Register(SingletonLoader.SceneControllerTemplate, Build);

    private static GameObject Build(GameWorld world, GameObject? parent)
    {
        var root = world.CreateObject("SceneController", parent);
        var canvas = root.AddComponent<Canvas>();
        canvas.SortingOrder = 900;
        canvas.RenderMode = RenderMode.Overlay;

        var cover = world.CreateObject("Cover", root);
        // At 1.4 times the reference size the cover still reaches past the design at its smallest
        // scale of 1, which helps in windows of another shape.
        cover.Transform.SizeDelta = new Vector2(Camera.ReferenceWidth * 1.4f, Camera.ReferenceHeight * 1.4f);
        cover.AddComponent<CanvasGroup>();
        var coverImage = cover.AddComponent<Image>();
        coverImage.Sprite = world.Resources.LoadSprite("Sprites/Title/transition_cover");
        // Without the picture a plain coloured cover still hides the load.
        if (coverImage.Sprite == null) coverImage.color = new Color(0.99f, 0.84f, 0.45f);
        // A spinner turns on the cover while the next scene loads behind it.
        var spinner = world.CreateObject("Loading", cover);
        spinner.Transform.LocalPosition = new Vector3(0, -300, 0);
        spinner.Transform.SizeDelta = new Vector2(110, 110);
        var spin = spinner.AddComponent<Image>();
        spin.Sprite = world.Resources.LoadSprite("Sprites/UI/spinner");
        spin.RaycastTarget = false;
        spinner.AddComponent<Effects.LoadingCircle>();
        // The event sits at the moment alpha reaches 1; an earlier one would let the scene change
        // show through. It is bound by method name, and the curves find their target by the object
        // name "Cover".
        var closing = new AnimationClip { name = "Close", length = CloseSeconds }
            .Curve("Cover", AnimProperty.Active, (0, 1))
            .SmoothCurve("Cover", AnimProperty.Alpha, (0, 0), (CloseSeconds, 1))
            .Curve("Cover", AnimProperty.Scale, (0, 1.15f), (CloseSeconds, 1f))
            .Event(CloseSeconds, nameof(SceneController.onReadyToLoad));
        // A resting state: the short loop holds the cover active, opaque and at scale 1, the
        // values the closing clip ends on, so nothing jumps between them.
        var closed = new AnimationClip { name = "Closed", length = 0.1f, loop = true }
            .Curve("Cover", AnimProperty.Active, (0, 1))
            .Curve("Cover", AnimProperty.Alpha, (0, 1))
            .Curve("Cover", AnimProperty.Scale, (0, 1));
        // The closing clip in reverse: it fades out while growing from 1 to 1.15.
        var opening = new AnimationClip { name = "Open", length = OpenSeconds }
            .Curve("Cover", AnimProperty.Active, (0, 1))
            .SmoothCurve("Cover", AnimProperty.Alpha, (0, 1), (OpenSeconds, 0))
            .Curve("Cover", AnimProperty.Scale, (0, 1f), (OpenSeconds, 1.15f));
        // Switches the cover off altogether once it is transparent; the spinner is its child and
        // goes with it.
        var open = new AnimationClip { name = "Hidden", length = 0.1f, loop = true }
            .Curve("Cover", AnimProperty.Active, (0, 0));

        // IsActive begins at 1, which holds Closed until it is cleared. Opening and Closing have
        // no condition and leave only when their clip has played to its end, so a change of
        // IsActive halfway through waits: setting it 0.2 s into Opening lets the remaining 0.25 s
        // finish before Closing begins.
        var controller = new AnimatorController()
            .Param("IsActive", ParameterType.Bool, 1)
            .State("Closed", closed)
            .State("Opening", opening)
            .State("Open", open)
            .State("Closing", closing)
            .Transition("Closed", "Opening", null, new AnimatorCondition("IsActive", ConditionMode.IfNot))
            .Transition("Opening", "Open", 1f)
            .Transition("Open", "Closing", null, new AnimatorCondition("IsActive", ConditionMode.If))
            .Transition("Closing", "Closed", 1f);
        var animator = root.AddComponent<Animator>();
        animator.RuntimeAnimatorController = controller;

        var sc = root.AddComponent<SceneController>();
        sc.MainObject = root;
        sc.CoverAnimator = animator;
        return root;
    }
}
