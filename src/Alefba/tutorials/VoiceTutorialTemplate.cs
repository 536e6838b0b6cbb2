using System.Numerics;
using Alefba.Platform.Animation;
using Alefba.Platform.Core;
using Alefba.Platform.Drawing;
using Alefba.Platform.UI;

namespace Alefba.Tutorials;

/// <summary>
/// The voice tutorial popup: in the lower left corner the guide, with a speech bubble at its mouth
/// and the part's picture inside the bubble. The guide's panel slides up and fades in while
/// "IsIn" is set and slides back down when it is cleared; the ends of both animations call the
/// panel's event relay. The popup covers nothing else, and tapping the guide or its bubble closes
/// it. On the board it pauses the game while it shows, so the clock waits while the child listens.
/// </summary>
public static class VoiceTutorialTemplate
{
    public const string GuideSprite = "Sprites/Tutorial/guide";
    public const string BubbleSprite = "Sprites/Tutorial/speech_bubble";
    public static readonly Vector2 RestPosition = new(-720, -290);
    public const float HiddenY = -900f;
    public const float InSeconds = 0.45f, OutSeconds = 0.35f;

    public static void Register(GameWorld world) => world.Templates.Register(TutorialController.VoiceTutorialPopup, Build);

    private static GameObject Build(GameWorld world, GameObject? parent)
    {
        var root = world.CreateObject("Popup Panel - VoiceTutorial", parent);
        root.Transform.SizeDelta = new Vector2(Platform.Cameras.Camera.ReferenceWidth, Platform.Cameras.Camera.ReferenceHeight);
        var popup = root.AddComponent<UIVoiceTutorial>();
        root.AddComponent<Services.PauseMaker>();

        var guide = world.CreateObject("Guide", root);
        guide.Transform.LocalPosition = new Vector3(RestPosition.X, HiddenY, 0);
        var group = guide.AddComponent<CanvasGroup>();
        group.Alpha = 0f;

        var character = Picture(world, guide, "Character", GuideSprite, 0, 0, 330, 390);
        // The bubble grows out of its tail, which is at the guide's mouth.
        var bubble = Picture(world, guide, "Bubble", BubbleSprite, 110, 95, 520, 320);
        bubble.Transform.Pivot = new Vector2(50f / 520f, 10f / 320f);
        var inside = Picture(world, bubble.GameObject, "BubbleText", null, 210, 178, 400, 210);
        inside.RaycastTarget = false;
        foreach (var hit in new[] { character, bubble })
        {
            var button = hit.GameObject.AddComponent<Button>();
            button.onClick.AddListener(popup.OnCloseClick);
        }
        popup.imageMain = character;
        popup.imageBubble = bubble;
        popup.imageBubbleText = inside;

        guide.AddComponent<VoiceTutorialEvent>();
        var animator = guide.AddComponent<Animator>();
        animator.RuntimeAnimatorController = Controller();
        return root;
    }

    private static Image Picture(GameWorld world, GameObject parent, string name, string? sprite, float x, float y, float w, float h)
    {
        var o = world.CreateObject(name, parent);
        o.Transform.LocalPosition = new Vector3(x, y, 0);
        o.Transform.SizeDelta = new Vector2(w, h);
        var image = o.AddComponent<Image>();
        if (sprite != null) image.Sprite = world.Resources.LoadSprite(sprite);
        image.PreserveAspect = true;
        return image;
    }

    private static AnimatorController Controller()
    {
        float rest = RestPosition.Y;
        var hidden = new AnimationClip { name = "Hidden", length = 0.1f }
            .Curve("", AnimProperty.PositionY, (0, HiddenY))
            .Curve("", AnimProperty.Alpha, (0, 0));
        var @in = new AnimationClip { name = "In", length = InSeconds }
            .SmoothCurve("", AnimProperty.PositionY, (0, HiddenY), (InSeconds * 0.8f, rest + 25), (InSeconds, rest))
            .Curve("", AnimProperty.Alpha, (0, 0), (InSeconds * 0.5f, 1))
            .Event(InSeconds, nameof(VoiceTutorialEvent.OnTutorialIn));
        var shown = new AnimationClip { name = "Shown", length = 0.1f }
            .Curve("", AnimProperty.PositionY, (0, rest))
            .Curve("", AnimProperty.Alpha, (0, 1));
        var @out = new AnimationClip { name = "Out", length = OutSeconds }
            .SmoothCurve("", AnimProperty.PositionY, (0, rest), (OutSeconds * 0.3f, rest + 20), (OutSeconds, HiddenY))
            .Curve("", AnimProperty.Alpha, (OutSeconds * 0.5f, 1), (OutSeconds, 0))
            .Event(OutSeconds, nameof(VoiceTutorialEvent.OnTutorialOut));
        var isIn = new AnimatorCondition(UIVoiceTutorial.InParameter, ConditionMode.If);
        var notIn = new AnimatorCondition(UIVoiceTutorial.InParameter, ConditionMode.IfNot);
        var c = new AnimatorController { DefaultState = "Hidden" }
            .Param(UIVoiceTutorial.InParameter, ParameterType.Bool)
            .State("Hidden", hidden).State("In", @in).State("Shown", shown).State("Out", @out)
            .Transition("Hidden", "In", null, isIn)
            .Transition("In", "Shown", 1f, isIn)
            .Transition("In", "Out", null, notIn)
            .Transition("Shown", "Out", null, notIn);
        return c;
    }
}
