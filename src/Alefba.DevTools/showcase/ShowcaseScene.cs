/*
 * Builds a board of platform features in code. Register files Build under the scene's name; Build
 * makes the camera and canvas, then passes the canvas to one method per feature area. Child
 * creates and places the objects below the canvas, and Label and Panel build on it to add text or
 * a rounded image; the tracing and voice check scenes use Child and Label too. The methods run
 * once and leave the motion to attached components such as FillCycler, TweenStarter, GroupFader
 * and Animator, while the button and slider answer through listeners.
 */
using System.Numerics;
using Alefba.Platform.Animation;
using Alefba.Platform.Cameras;
using Alefba.Platform.Core;
using Alefba.Platform.Drawing;
using Alefba.Platform.Time;
using Alefba.Platform.UI;

namespace Alefba.Devtools;

/// <summary>
/// The platform's visual test bed: shaped Persian words, tinted sprites, radial and linear fills,
/// rich text, a button, a slider, a scroll view, an animated object with an event, a tween,
/// particles and a fading transparency group, laid out on one board.
/// </summary>
public static class ShowcaseScene
{
    public const string Name = "Showcase";

    /// <summary>Words shown shaped, in logical order as content writes them.</summary>
    public static readonly string[] Words = ["الفبا", "بابا", "آب", "نان", "مداد", "کتاب", "گربه"];

    public static void Register(GameWorld world) => world.Scenes.Register(Name, Build);

    private static readonly Color Ink = new(0.18f, 0.22f, 0.36f);

    private static void Build(GameWorld world)
    {
        var cam = world.CreateObject("Main Camera");
        cam.tag = "MainCamera";
        cam.AddComponent<Camera>();

        var canvas = world.CreateObject("Canvas");
        canvas.AddComponent<Canvas>();
        // The canvas takes the camera's reference size, so the fixed coordinates below are in
        // reference units.
        canvas.Transform.SizeDelta = new Vector2(Camera.ReferenceWidth, Camera.ReferenceHeight);

        var bg = Child(world, canvas, "Background", 0, 0, Camera.ReferenceWidth, Camera.ReferenceHeight);
        bg.AddComponent<Image>().color = new Color(0.94f, 0.97f, 1f);

        // The size tag overrides the base size of 64 for its own span only, so "showcase" is drawn
        // at 40.
        Label(world, canvas, "Title", 0, 470, "Alefba <size=40><color=#E0567A>showcase</color></size>", 64);
        BuildWords(world, canvas);
        BuildSprites(world, canvas);
        BuildFills(world, canvas);
        BuildRichText(world, canvas);
        BuildControls(world, canvas);
        BuildScrollView(world, canvas);
        BuildAnimated(world, canvas);
        BuildTweenAndParticles(world, canvas);
        BuildFadingGroup(world, canvas);
    }

    /// <summary>
    /// The position is relative to the parent. Width and height may stay 0 when something else
    /// sizes the object, as the grid does for its cells.
    /// </summary>
    internal static GameObject Child(GameWorld world, GameObject parent, string name, float x, float y, float w = 0, float h = 0)
    {
        var o = world.CreateObject(name, parent);
        o.Transform.LocalPosition = new Vector3(x, y, 0);
        o.Transform.SizeDelta = new Vector2(w, h);
        return o;
    }

    /// <summary>
    /// The box is 600 wide and 1.4 times the font size high, so size 32 gives 44.8. Callers that
    /// need another box overwrite SizeDelta on the returned text's object. A null colour means Ink.
    /// </summary>
    internal static Text Label(GameWorld world, GameObject parent, string name, float x, float y, string text, float size, Color? color = null)
    {
        var o = Child(world, parent, name, x, y, 600, size * 1.4f);
        var t = o.AddComponent<Text>();
        t.text = text;
        t.FontSize = size;
        t.color = color ?? Ink;
        return t;
    }

    /// <summary>
    /// Sliced drawing lets the rounded sprite stretch to a wide panel without distorting its
    /// corners.
    /// </summary>
    private static Image Panel(GameWorld world, GameObject parent, string name, float x, float y, float w, float h, Color color)
    {
        var o = Child(world, parent, name, x, y, w, h);
        var img = o.AddComponent<Image>();
        img.Sprite = ShapeSprites.RoundedRect(world);
        img.type = ImageType.Sliced;
        img.color = color;
        return img;
    }

    private static void BuildWords(GameWorld world, GameObject canvas)
    {
        var panel = Panel(world, canvas, "Words", 0, 330, 1800, 150, new Color(1f, 0.95f, 0.8f)).GameObject;
        // Right to left, as a Persian reader expects: the first word sits at the right.
        for (int i = 0; i < Words.Length; i++)
        {
            // Seven words run from 760 down to -740. An eighth would land at -990, beyond the
            // panel's half width of 900.
            float x = 760 - i * 250;
            // The words are stored in logical order, so each goes through DevShaping.Fix before
            // the text component gets it.
            var t = Label(world, panel, "Word " + i, x, 0, DevShaping.Fix(world, Words[i]), 72, new Color(0.55f, 0.2f, 0.45f));
            // Label's 600-wide box would overlap its neighbours at a step of 250; 240 leaves a gap
            // of 10.
            t.GameObject.Transform.SizeDelta = new Vector2(240, 110);
            t.Bold = i == 0;
            t.OutlineWidth = i == 0 ? 2 : 0;
            t.OutlineColor = Color.White;
        }
    }

    private static void BuildSprites(GameWorld world, GameObject canvas)
    {
        Label(world, canvas, "Sprites label", -760, 200, "tint", 32);
        Color[] tints = [new(0.95f, 0.35f, 0.4f), new(0.3f, 0.7f, 0.95f), new(0.45f, 0.85f, 0.4f), new(1f, 0.8f, 0.2f)];
        for (int i = 0; i < tints.Length; i++)
        {
            // The remainder picks the column and the whole-number quotient the row: i = 3 gives x
            // = -730 and y = -30. Discs of 110 at steps of 130 stay 20 apart.
            var o = Child(world, canvas, "Disc " + i, -860 + (i % 2) * 130, 100 - (i / 2) * 130, 110, 110);
            var img = o.AddComponent<Image>();
            img.Sprite = ShapeSprites.Disc(world);
            img.color = tints[i];
        }
    }

    private static void BuildFills(GameWorld world, GameObject canvas)
    {
        Label(world, canvas, "Fills label", -470, 200, "radial · linear", 32);
        // Created before the fill with the same place and size, so the part the fill leaves open
        // shows this disc as an empty track.
        var back = Child(world, canvas, "Radial back", -560, 60, 160, 160);
        back.AddComponent<Image>().Sprite = ShapeSprites.Disc(world);
        back.GetComponent<Image>()!.color = new Color(0.85f, 0.88f, 0.95f);
        var radial = Child(world, canvas, "Radial fill", -560, 60, 160, 160);
        var r = radial.AddComponent<Image>();
        r.Sprite = ShapeSprites.Disc(world);
        r.color = new Color(0.35f, 0.55f, 0.95f);
        r.type = ImageType.Filled;
        r.fillMethod = FillMethod.Radial360;
        r.FillOrigin = 2;
        // FillCycler finds the image on its own object in Awake, so the two must share an object.
        // With the default period of 2 s the fill is 0.525 after 1 s.
        radial.AddComponent<FillCycler>();

        var barBack = Child(world, canvas, "Linear back", -380, 60, 120, 160);
        var bb = barBack.AddComponent<Image>();
        bb.Sprite = ShapeSprites.RoundedRect(world);
        bb.type = ImageType.Sliced;
        bb.color = new Color(0.85f, 0.88f, 0.95f);
        var bar = Child(world, canvas, "Linear fill", -380, 60, 120, 160);
        var bi = bar.AddComponent<Image>();
        bi.color = new Color(0.95f, 0.55f, 0.25f);
        bi.type = ImageType.Filled;
        bi.fillMethod = FillMethod.Vertical;
        // A period of 3 s instead of 2 puts the two fills out of step; they start a sweep together
        // only every 6 s.
        bar.AddComponent<FillCycler>().Period = 3f;
    }

    private static void BuildRichText(GameWorld world, GameObject canvas)
    {
        var t = Label(world, canvas, "Rich text", -40, 120,
            "<size=30>small</size> normal <size=70>big</size>\n<color=#2E9E5B>green</color> and <color=#D9443B>red</color>", 48);
        // Two lines with text up to size 70 need more height than the 67.2 that Label gives for
        // size 48.
        t.GameObject.Transform.SizeDelta = new Vector2(560, 200);
    }

    private static void BuildControls(GameWorld world, GameObject canvas)
    {
        var btn = Child(world, canvas, "Button", 420, 150, 280, 100);
        var img = btn.AddComponent<Image>();
        img.Sprite = ShapeSprites.RoundedRect(world);
        img.type = ImageType.Sliced;
        var button = btn.AddComponent<Button>();
        button.NormalColor = new Color(0.4f, 0.75f, 0.45f);
        button.PressedColor = new Color(0.3f, 0.55f, 0.35f);
        var label = Label(world, btn, "Label", 0, 0, "press: 0", 40, Color.White);
        label.GameObject.Transform.SizeDelta = new Vector2(280, 100);
        // The listener captures this local, so the count lives as long as the listener and
        // restarts at 0 with each build. It is raised before it is shown, so the first press reads
        // 1.
        int presses = 0;
        button.onClick.AddListener(() => label.text = "press: " + ++presses);

        var sliderObj = Child(world, canvas, "Slider", 420, 20, 360, 36);
        var track = sliderObj.AddComponent<Image>();
        track.Sprite = ShapeSprites.RoundedRect(world, 48, 48, 16);
        track.type = ImageType.Sliced;
        track.color = new Color(0.85f, 0.88f, 0.95f);
        // The fill starts with no width because it is handed to the slider below as FillImage.
        var fill = Child(world, sliderObj, "Fill", 0, 0, 0, 36).AddComponent<Image>();
        fill.Sprite = ShapeSprites.RoundedRect(world, 48, 48, 16);
        fill.type = ImageType.Sliced;
        fill.color = new Color(0.35f, 0.55f, 0.95f);
        var handle = Child(world, sliderObj, "Handle", 0, 0, 56, 56);
        var hi = handle.AddComponent<Image>();
        hi.Sprite = ShapeSprites.Disc(world);
        hi.color = new Color(0.2f, 0.35f, 0.8f);
        // The handle ignores the pointer, leaving it to the track that carries the slider.
        hi.RaycastTarget = false;
        var slider = sliderObj.AddComponent<Slider>();
        slider.FillImage = fill;
        slider.HandleRect = handle.Transform;
        // Set before the listener is added, so the label's starting "60%" is written by hand;
        // change the two together.
        slider.value = 0.6f;
        var valueText = Label(world, canvas, "Slider value", 700, 20, "60%", 32);
        valueText.GameObject.Transform.SizeDelta = new Vector2(140, 50);
        // Rounding comes before the cast, which alone would cut 12.6 to 12 instead of 13. Exact
        // halves go to the even number, so 0.125 shows 12%.
        slider.OnValueChanged.AddListener(v => valueText.text = $"{(int)MathF.Round(v * 100)}%");
    }

    private static void BuildScrollView(GameWorld world, GameObject canvas)
    {
        Label(world, canvas, "Scroll label", 790, 200, "scroll", 32);
        var view = Child(world, canvas, "Scroll View", 790, -10, 220, 340);
        var vi = view.AddComponent<Image>();
        vi.Sprite = ShapeSprites.RoundedRect(world);
        vi.type = ImageType.Sliced;
        vi.color = new Color(0.88f, 0.9f, 0.97f);
        view.AddComponent<Mask>();
        // The height starts at 0 and the grid fits it to its rows. Two cells of 90 and a gap of 10
        // take 190 of the 200 width.
        var content = Child(world, view, "Content", 0, 0, 200, 0);
        var grid = content.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(90, 90);
        grid.spacing = new Vector2(10, 10);
        grid.Columns = 2;
        grid.FitHeight = true;
        for (int i = 0; i < 14; i++)
        {
            var cell = Child(world, content, "Cell " + i, 0, 0);
            var ci = cell.AddComponent<Image>();
            ci.Sprite = ShapeSprites.RoundedRect(world, 64, 64, 20);
            ci.type = ImageType.Sliced;
            // The divisor is the cell count less one, so the blend runs exactly from 0 to 1. It
            // must change with the loop's limit, and must stay a float to avoid whole-number
            // division.
            ci.color = Color.Lerp(new Color(1f, 0.75f, 0.4f), new Color(0.5f, 0.6f, 1f), i / 13f);
            var n = Label(world, cell, "N", 0, 0, (i + 1).ToString(), 36, Color.White);
            n.GameObject.Transform.SizeDelta = new Vector2(90, 90);
        }
        // Runs once all cells exist and before the scroll position is set, which depends on the
        // content's height. Seven rows come to 690 against a view of 340, so there is something to
        // scroll.
        grid.Layout();
        var scroll = view.AddComponent<ScrollRect>();
        scroll.content = content.Transform;
        scroll.VerticalNormalizedPosition = 1f;
    }

    private static void BuildAnimated(GameWorld world, GameObject canvas)
    {
        Label(world, canvas, "Animator label", -700, -210, "animator + event", 32);
        var ball = Child(world, canvas, "Bouncer", -700, -330, 110, 110);
        var img = ball.AddComponent<Image>();
        img.Sprite = ShapeSprites.Disc(world);
        img.color = new Color(0.95f, 0.45f, 0.6f);
        var counter = Label(world, canvas, "Bounces", -700, -470, "bounces: 0", 32);
        // Clip events call methods on the animated object's own components, so the counter sits on
        // the ball and not on its label.
        var listener = ball.AddComponent<BounceCounter>();
        listener.Label = counter;
        // The position keys are absolute, and -330 repeats the ball's starting y, so moving the
        // ball means changing them too. First and last keys match, which keeps the loop from
        // jumping. The event falls just inside the 1 s length, and nameof keeps it tied to the
        // method if that is renamed.
        var bounce = new AnimationClip { name = "Bounce", length = 1f, loop = true }
            .SmoothCurve("", AnimProperty.PositionY, (0, -330), (0.5f, -250), (1, -330))
            .Curve("", AnimProperty.ScaleY, (0, 0.85f), (0.1f, 1.05f), (0.9f, 1f), (1f, 0.85f))
            .Event(0.999f, nameof(BounceCounter.OnLanded));
        var squash = new AnimationClip { name = "Squash", length = 0.4f }
            .Curve("", AnimProperty.Scale, (0, 1f), (0.2f, 1.3f), (0.4f, 1f));
        // Bouncing starts at 1, so the way out of Bounce stays closed until the parameter is
        // cleared.
        var controller = new AnimatorController()
            .Param("Bouncing", ParameterType.Bool, 1)
            .State("Bounce", bounce)
            .State("Rest", squash)
            .Transition("Bounce", "Rest", null, new AnimatorCondition("Bouncing", ConditionMode.IfNot))
            .Transition("Rest", "Bounce", 1f, new AnimatorCondition("Bouncing", ConditionMode.If));
        ball.AddComponent<Animator>().RuntimeAnimatorController = controller;
    }

    private static void BuildTweenAndParticles(GameWorld world, GameObject canvas)
    {
        Label(world, canvas, "Tween label", -250, -210, "tween", 32);
        var mover = Child(world, canvas, "Tweened", -380, -330, 90, 90);
        var mi = mover.AddComponent<Image>();
        mi.Sprite = ShapeSprites.RoundedRect(world);
        mi.type = ImageType.Sliced;
        mi.color = new Color(0.3f, 0.75f, 0.8f);
        // The tween reads the starting position in Start and adds its default distance of 260, so
        // the square travels from -380 to -120, centred under the label at -250.
        mover.AddComponent<TweenStarter>();

        Label(world, canvas, "Particles label", 200, -210, "particles", 32);
        var emitter = Child(world, canvas, "Sparkles", 200, -380);
        var ps = Effects.ParticlePresets.AddTo(world, emitter, Effects.ParticlePresets.ShowcaseSparkles);
        // Set after the preset is applied, so this limit is the one that holds.
        ps.MaxParticles = 200;
    }

    private static void BuildFadingGroup(GameWorld world, GameObject canvas)
    {
        Label(world, canvas, "Group label", 640, -210, "fading group", 32);
        var group = Child(world, canvas, "Fading group", 640, -350, 360, 160);
        // The group's alpha covers the panel image on this object and the text below it, so one
        // value fades both.
        var g = group.AddComponent<CanvasGroup>();
        var bg = group.AddComponent<Image>();
        bg.Sprite = ShapeSprites.RoundedRect(world);
        bg.type = ImageType.Sliced;
        bg.color = new Color(0.55f, 0.4f, 0.85f);
        var t = Label(world, group, "Group text", 0, 0, DevShaping.Fix(world, "سلام"), 64, Color.White);
        t.GameObject.Transform.SizeDelta = new Vector2(360, 160);
        // Group must be set before the fader's Start, which returns without a tween when it is
        // null. One fade out and back takes 3 s.
        group.AddComponent<GroupFader>().Group = g;
    }
}
