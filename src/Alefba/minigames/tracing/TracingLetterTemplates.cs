using System.Numerics;
using System.Text.Json;
using Alefba.Platform.Animation;
using Alefba.Platform.Core;
using Alefba.Platform.Drawing;

namespace Alefba.Minigames.Tracing;

/// <summary>
/// Builds the template of every traced letter from the content builder's record: the glyph, the
/// outline collider, one stroke object per stroke (fill, numbers, start) and the hand that shows
/// the current stroke. Templates are registered as "Gameplay/Tracing/Letter_" + the letter's id.
/// </summary>
public static class TracingLetterTemplates
{
    public const string PathPrefix = "Gameplay/Tracing/Letter_";
    public const string HandSprite = "Sprites/Tutorial/hand";
    public const string ArrowSprite = "Sprites/Tracing/arrow";
    public const string NumberSpritePrefix = "Sprites/Tracing/Numbers/";
    /// <summary>The glyph's colour before it is traced.</summary>
    public static readonly Color GlyphColor = new(0.86f, 0.89f, 0.96f);

    public static string PathOf(string id) => PathPrefix + id;

    /// <summary>
    /// Reads the record and registers a template per letter, once per world, when a screen first
    /// needs the letters; a missing or broken record is one log line and no letters.
    /// </summary>
    public static TracingShapesTO? Register(GameWorld world)
    {
        bool known = world.Resources.LoadRecord<TracingShapesTO>(TracingShapesTO.ResourcePath) != null;
        var record = Load(world);
        if (record == null || known) return record;
        foreach (var letter in record.letters)
        {
            var l = letter;
            world.Templates.Register(PathOf(l.id), (w, parent) => Build(w, parent, l));
        }
        return record;
    }

    /// <summary>The record of the traced letters, read once per world.</summary>
    public static TracingShapesTO? Load(GameWorld world)
    {
        if (world.Resources.LoadRecord<TracingShapesTO>(TracingShapesTO.ResourcePath) is { } cached) return cached;
        var text = world.Resources.LoadText(TracingShapesTO.ResourcePath);
        if (text == null)
        {
            world.Log.Warning("Tracing shapes are missing: " + TracingShapesTO.ResourcePath);
            return null;
        }
        TracingShapesTO? record;
        try { record = JsonSerializer.Deserialize<TracingShapesTO>(text, TracingShapesTO.Json); }
        catch (JsonException e)
        {
            world.Log.Warning($"Tracing shapes cannot be read: {TracingShapesTO.ResourcePath} ({e.Message})");
            return null;
        }
        if (record == null) return null;
        // A file may hold nulls where lists and texts belong; such a letter is left out, with one line.
        record.letters ??= new();
        int before = record.letters.Count;
        record.letters.RemoveAll(l => !IsWhole(l));
        if (record.letters.Count < before)
            world.Log.Warning($"Tracing shapes: {before - record.letters.Count} letter(s) incomplete and left out ({TracingShapesTO.ResourcePath})");
        world.Resources.RegisterRecord(TracingShapesTO.ResourcePath, record);
        return record;
    }

    private static bool IsWhole(TracingLetterTO? l) =>
        l is { id.Length: > 0, letter: not null, Glyph: not null, Outline: not null, Strokes.Count: > 0 }
        && Array.TrueForAll(l.Outline, ring => ring != null)
        && l.Strokes.TrueForAll(s => s is { Sprite: not null, start: not null, Trail: not null } && Array.TrueForAll(s.start, ring => ring != null));

    public static GameObject Build(GameWorld world, GameObject? parent, TracingLetterTO letter)
    {
        var root = world.CreateObject(letter.id + "-" + letter.letter, parent);
        var shape = root.AddComponent<TR_Shape>();
        shape.clip = world.Resources.LoadClip(Content.CalloutVoicePath.LettersNameFolder + letter.letter);

        var glyph = world.CreateObject("Glyph", root);
        glyph.Transform.LocalPosition = new Vector3(letter.GlyphX, letter.GlyphY, 0);
        var glyphImage = glyph.AddComponent<Image>();
        glyphImage.Sprite = world.Resources.LoadSprite(letter.Glyph);
        glyphImage.color = GlyphColor;
        glyphImage.RaycastTarget = false;
        glyphImage.SetNativeSize();

        // The outline comes before the strokes, so a stroke's start is found above it.
        var outline = world.CreateObject("Outline", root);
        outline.tag = "Collider";
        outline.AddComponent<TR_OutlineCollider>().Rings = Rings(letter.Outline);

        for (int i = 0; i < letter.Strokes.Count; i++)
            shape.paths.Add(BuildStroke(world, root, letter.Strokes[i], i + 1));

        var done = world.CreateObject("Done", root);
        done.Transform.LocalPosition = glyph.Transform.LocalPosition;
        var doneImage = done.AddComponent<Image>();
        doneImage.Sprite = glyphImage.Sprite;
        doneImage.color = TR_GameManager.DefaultPencilColor.WithAlpha(0f);
        doneImage.RaycastTarget = false;
        doneImage.SetNativeSize();

        var hand = world.CreateObject("TracingHand", root);
        var handImage = hand.AddComponent<Image>();
        handImage.Sprite = world.Resources.LoadSprite(HandSprite);
        handImage.RaycastTarget = false;
        handImage.color = Color.White.WithAlpha(0f);
        hand.Transform.SizeDelta = new Vector2(100, 120);
        hand.Transform.Pivot = new Vector2(0.425f, 0.96f);

        root.AddComponent<Animator>().RuntimeAnimatorController = HandAnimation(shape, letter);
        return root;
    }

    private static TR_Path BuildStroke(GameWorld world, GameObject root, TracingStrokeTO s, int index)
    {
        var o = world.CreateObject("Path" + index, root);
        o.Transform.LocalPosition = new Vector3(s.x, s.y, 0);
        o.Transform.LocalRotation = s.Rotation;
        o.Transform.SizeDelta = new Vector2(s.Width, s.Height);
        var p = o.AddComponent<TR_Path>();
        p.fillMethod = s.Fill;
        p.type = TR_Path.ShapeType.Vertical;
        p.completeOffset = s.completeOffset;
        p.radialAngleOffset = s.radialAngleOffset;
        p.autoFill = true;
        p.Trail = Pairs(s.Trail);

        var fill = world.CreateObject("Fill", o);
        fill.tag = "Fill";
        fill.Transform.SizeDelta = o.Transform.SizeDelta;
        var image = fill.AddComponent<Image>();
        image.Sprite = world.Resources.LoadSprite(s.Sprite);
        image.type = ImageType.Filled;
        image.RaycastTarget = false;
        image.fillAmount = 0f;
        (image.fillMethod, image.FillOrigin, image.FillClockwise) = s.Fill switch
        {
            TR_Path.FillMethod.Linear => (FillMethod.Vertical, 1, true),
            _ => (FillMethod.Radial360, s.Origin, s.Clockwise),
        };

        var numbers = world.CreateObject("Numbers", o);
        var number = world.CreateObject(s.Continues ? "Arrow" : "Number " + s.Number, numbers);
        number.tag = "Number";
        number.Transform.LocalPosition = new Vector3(s.NumberX, s.NumberY, 0);
        var numberImage = number.AddComponent<Image>();
        numberImage.RaycastTarget = false;
        numberImage.color = Color.White.WithAlpha(0.3f);
        if (s.Continues)
        {
            numberImage.Sprite = world.Resources.LoadSprite(ArrowSprite);
            number.Transform.SizeDelta = new Vector2(44, 44);
            // Against the stroke's own turn, so the arrow points the way to go on the board.
            number.Transform.LocalRotation = s.ArrowAngle - s.Rotation;
        }
        else
        {
            numberImage.Sprite = world.Resources.LoadSprite(NumberSpritePrefix + s.Number);
            number.Transform.SizeDelta = new Vector2(56, 56);
            number.Transform.LocalRotation = -s.Rotation;
        }
        if (numberImage.Sprite == null) numberImage.color = Color.clear;

        var start = world.CreateObject("Start", o);
        start.tag = "Start";
        var startCollider = start.AddComponent<TR_OutlineCollider>();
        startCollider.Rings = Rings(s.start);
        // A letter is inert until it is loaded: only the current stroke's start opens then.
        startCollider.enabled = false;
        return p;
    }

    /// <summary>
    /// The hand's animation: a bool per stroke (the stroke's name with "Path" replaced by the
    /// title) plays the hand along that stroke and the strokes that go on from it, over and over;
    /// the shape's own bool and "Completed" are there for the engine to set.
    /// </summary>
    private static AnimatorController HandAnimation(TR_Shape shape, TracingLetterTO letter)
    {
        var c = new AnimatorController();
        c.Param(shape.name, ParameterType.Bool).Param("Completed", ParameterType.Bool);
        c.State("Idle", new AnimationClip { name = "Idle", length = 0.1f }.Curve("TracingHand", AnimProperty.Alpha, (0f, 0f)));
        c.State("Completed", new AnimationClip { name = "Completed", length = 0.6f }
            .Curve("TracingHand", AnimProperty.Alpha, (0f, 0f))
            .SmoothCurve("Done", AnimProperty.Alpha, (0f, 0f), (0.5f, 1f)));
        c.Transition(null, "Completed", null, new AnimatorCondition("Completed", ConditionMode.If));
        for (int i = 0; i < shape.paths.Count; i++)
        {
            var param = shape.HandParameterOf(shape.paths[i]);
            c.Param(param, ParameterType.Bool);
            var clip = HandClip(param, shape.paths, i);
            c.State(param, clip);
            c.Transition(null, param, null, new AnimatorCondition(param, ConditionMode.If), new AnimatorCondition("Completed", ConditionMode.IfNot));
            c.Transition(param, "Idle", null, new AnimatorCondition(param, ConditionMode.IfNot));
        }
        return c;
    }

    /// <summary>The hand moves along the motion that begins at stroke <paramref name="from"/>, in the shape's units.</summary>
    private static AnimationClip HandClip(string name, List<TR_Path> paths, int from)
    {
        var points = new List<Vector2>();
        for (int i = from; i < paths.Count && (i == from || IsContinuation(paths[i])); i++)
        {
            var t = paths[i].Transform;
            var m = Matrix3x2.CreateRotation(t.LocalRotation * MathF.PI / 180f) * Matrix3x2.CreateTranslation(t.LocalPosition.X, t.LocalPosition.Y);
            points.AddRange(paths[i].Trail.Select(p => Vector2.Transform(p, m)));
        }
        if (points.Count == 0) points.Add(Vector2.Zero);
        float length = 0;
        for (int i = 1; i < points.Count; i++) length += Vector2.Distance(points[i - 1], points[i]);
        // A steady pace a child can follow, at least half a second for a dot.
        const float lead = 0.35f, rest = 0.6f;
        float travel = MathF.Max(0.5f, length / 260f);
        var xs = new List<(float, float)>();
        var ys = new List<(float, float)>();
        float walked = 0;
        xs.Add((0f, points[0].X)); ys.Add((0f, points[0].Y));
        for (int i = 0; i < points.Count; i++)
        {
            if (i > 0) walked += Vector2.Distance(points[i - 1], points[i]);
            float time = lead + (length <= 0 ? 0 : walked / length) * travel;
            xs.Add((time, points[i].X)); ys.Add((time, points[i].Y));
        }
        float end = lead + travel + rest;
        return new AnimationClip { name = name, length = end, loop = true }
            .Curve("TracingHand", AnimProperty.PositionX, xs.ToArray())
            .Curve("TracingHand", AnimProperty.PositionY, ys.ToArray())
            .Curve("TracingHand", AnimProperty.Alpha, (0f, 0f), (lead, 1f), (lead + travel, 1f), (end, 0f));
    }

    private static bool IsContinuation(TR_Path p) => p.Transform.Find("Numbers/Arrow") != null;

    private static Vector2[][] Rings(float[][] rings) => rings.Select(Pairs).Where(r => r.Length >= 3).ToArray();

    private static Vector2[] Pairs(float[] xy)
    {
        var pts = new Vector2[xy.Length / 2];
        for (int i = 0; i < pts.Length; i++) pts[i] = new Vector2(xy[2 * i], xy[2 * i + 1]);
        return pts;
    }
}
