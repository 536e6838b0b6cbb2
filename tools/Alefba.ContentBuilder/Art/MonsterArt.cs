using SkiaSharp;

namespace Alefba.ContentBuilder.Art;

/// <summary>
/// Writes every monster look as separate parts plus a parts.json that places them, a composite
/// of each look, and a round portrait per kind.
/// </summary>
public static class MonsterArt
{
    /// <summary>
    /// Order sets the rows of the mood preview, and each Name is part of the output paths. One
    /// instance serves all four stages, which may run at the same time, so Look and DrawBody must
    /// tolerate concurrent calls.
    /// </summary>
    public static readonly MonsterKind[] Kinds =
    {
        new MagnetMonster(), new FireMonster(), new HypnosisMonster(), new IceMonster(), new LarvaMonster(), new KnightMonster(),
    };

    // The frame every part is drawn in: wide enough for arms and wings, tall enough for the Knight's plume.
    private const float FrameW = 760, FrameH = 660, GroundY = 620;

    public static void Write(ArtContext ctx)
    {
        ctx.Manifest.Group("Monsters",
            "Per kind and stage (1..4): `Sprites/Monsters/<Kind>/<stage>/<part>.png` and `parts.json`. " +
            "parts.json gives, in board units with x to the right, **y up**, origin at the centre between the feet: " +
            "each part's file, size, pivot (normalised in the image, (0,0) = top-left, (1,1) = bottom-right), " +
            "position (where the pivot sits) and z (draw order, low first); the mouth centre (where stones fly), " +
            "and anchors for accessories (headTop, eyes, neck, feet) and the tutorial hand. " +
            "Draw exactly one eyes_* and one mouth_* at a time. Pixels are 2 per unit.");
        ctx.Manifest.Note("Parts of every look: `shadow` (under the feet), `arm_left` / `arm_right` (pivot at the shoulder; rotate to wave or reach), " +
            "`body` (no face), `mouth_closed` (rest), `mouth_open` (wide: a stone is picked up and fed), `mouth_chew` (eating, alternate with closed), " +
            "`mouth_sad` (sad, angry, spitting a wrong stone), `eyes_neutral` (rest), `eyes_blink` (blink frames), `eyes_happy` (Happy, good stone), " +
            "`eyes_angry` (Angry, bad stone), `eyes_bored` (Bored), `eyes_sad` (Sad, lost level), `full` (the composite at rest, for menus and silhouettes). " +
            "Parts are drawn behind-to-front by z: shadow 0, arms 1, body 2, mouth 3, eyes 4; accessories go above (Dressing).");
        // Looks are independent; drawing them side by side saves most of the run time. The manifest
        // sorts its rows, so the output does not depend on the order they finish in.
        var looks = Kinds.SelectMany(k => Enumerable.Range(1, 4).Select(s => (k, s))).ToList();
        // Blocks until all 24 looks are done, so the portraits and preview start only afterwards.
        // An exception from a look, such as a failed layout check, surfaces here inside an
        // AggregateException and stops Write.
        Parallel.ForEach(looks, look => WriteLook(ctx, look.k, look.s));
        foreach (var kind in Kinds) WritePortrait(ctx, kind);
        MoodPreview(ctx);
    }

    private static string Dir(MonsterKind k, int stage) => $"Sprites/Monsters/{k.Name}/{stage}";

    /// <summary>
    /// Puts the origin at the horizontal middle and 620 units down, leaving 40 units below the
    /// ground for shadows and feet. Parts must share this frame, or their cropped rectangles could
    /// not be compared. The caller disposes the surface.
    /// </summary>
    private static Surface Frame() => new Surface(FrameW, FrameH).Origin(FrameW / 2, GroundY);

    /// <summary>
    /// Rect and Pivot are in frame units with y downwards; conversion happens only when the JSON is
    /// written.
    /// </summary>
    private sealed record Part(string Name, SKRect Rect, SKPoint Pivot, int Z);

    public static void WriteLook(ArtContext ctx, MonsterKind kind, int stage)
    {
        var l = kind.Look(stage);
        string dir = Dir(kind, stage);
        var parts = new List<Part>();

        // Draws one part alone on a fresh frame, saves it cropped and remembers where the crop
        // lay. That rectangle is what later links the small picture back to the frame. Without a
        // pivot the crop's centre is used. Parts are appended in call order, which is also their
        // order in parts.json.
        Part Render(string name, Action<SKCanvas> draw, SKPoint? pivot, int z, string purpose)
        {
            using var s = Frame();
            draw(s.Canvas);
            var rect = ctx.SaveCropped(s, $"{dir}/{name}", purpose, record: false);
            var part = new Part(name, rect, pivot ?? new SKPoint(rect.MidX, rect.MidY), z);
            parts.Add(part);
            return part;
        }

        // These shadow factors repeat those in DrawRest. Changing only one place makes the rebuilt
        // picture differ from the composite.
        Render("shadow", c => Ink.Shadow(c, 0, 0, l.H * 0.42f, l.H * 0.06f, 0.25f), new SKPoint(0, 0), 0, "contact shadow");
        Render("arm_left", c => MonsterFace.Arm(c, l, -1), l.ShoulderL, 1, "left arm, pivot at the shoulder");
        Render("arm_right", c => MonsterFace.Arm(c, l, 1), l.ShoulderR, 1, "right arm, pivot at the shoulder");
        Render("body", c => kind.DrawBody(c, l), new SKPoint(0, 0), 2, "body without face");
        // Every mouth uses the same pivot, so one can replace another without moving, even though
        // their crops differ in size. The eyes below work the same way with the midpoint between
        // them.
        foreach (var m in MonsterFace.Mouths)
            Render("mouth_" + m, c => MonsterFace.Mouth(c, l, m), l.Mouth, 3, "mouth");
        var eyesCentre = new SKPoint((l.EyeL.X + l.EyeR.X) / 2, (l.EyeL.Y + l.EyeR.Y) / 2);
        foreach (var mood in MonsterFace.Moods)
            Render("eyes_" + mood, c => MonsterFace.Eyes(c, l, mood), eyesCentre, 4, "eyes");

        // The composite: how the parts go together at rest (neutral eyes, closed mouth).
        using (var s = Frame())
        {
            DrawRest(s.Canvas, kind, l, "neutral", "closed");
            ctx.SaveCropped(s, $"{dir}/full", "composite", record: false);
            using var direct = s.Snapshot();
            // Runs once all parts are saved, because it reads their pictures back, and while the
            // composite's bitmap is still alive.
            CheckLayout(ctx, dir, parts, direct);
        }

        var hand = MonsterFace.HandOf(l, 1);
        using var j = new JsonOut();
        var w = j.W;
        w.WriteStartObject();
        w.WriteString("kind", kind.Name);
        w.WriteNumber("stage", stage);
        w.WriteNumber("pixelsPerUnit", Surface.PxPerUnit);
        w.WriteString("frame", "board units; x right, y up; origin at the centre between the feet");
        j.Number("height", l.H);
        // A mouth drawn at y = -200 is written as 200, since the file counts upwards from the
        // ground.
        j.Point("mouth", l.Mouth.X, -l.Mouth.Y);
        j.Number("mouthOpenRadius", l.MouthW * 0.6f);
        w.WriteStartObject("anchors");
        j.Point("headTop", 0, -l.HeadTopY);
        j.Point("eyes", eyesCentre.X, -eyesCentre.Y);
        j.Point("neck", 0, -l.NeckY);
        j.Point("feet", 0, 0);
        j.Point("hand", hand.X, -hand.Y);
        w.WriteEndObject();
        j.Number("headWidth", l.HeadWidth);
        j.Number("eyeSpacing", l.EyeR.X - l.EyeL.X);
        j.Number("feetSpan", l.FeetSpan);
        // Accessories are drawn for a head 250 units wide; scale them by this.
        j.Number("accessoryScale", l.HeadWidth / 250f);
        w.WriteString("composite", "full.png");
        // Each value must equal the name of a part written below, which is built as eyes_ plus an
        // entry of MonsterFace.Moods.
        w.WriteStartObject("moods");
        w.WriteString("Happy", "eyes_happy");
        w.WriteString("Angry", "eyes_angry");
        w.WriteString("Bored", "eyes_bored");
        w.WriteString("Sad", "eyes_sad");
        w.WriteString("NONE", "eyes_neutral");
        w.WriteEndObject();
        w.WriteStartArray("parts");
        foreach (var p in parts)
        {
            w.WriteStartObject();
            w.WriteString("name", p.Name);
            w.WriteString("file", p.Name + ".png");
            j.Point("size", p.Rect.Width, p.Rect.Height);
            w.WriteStartArray("pivot");
            // Four decimals instead of the usual one: rounding a fraction to 0.1 could shift a
            // 300-unit part by 15 units. With left -100, width 200 and pivot 0 the result is 0.5.
            w.WriteNumberValue(Math.Round((p.Pivot.X - p.Rect.Left) / p.Rect.Width, 4) + 0.0);
            w.WriteNumberValue(Math.Round((p.Pivot.Y - p.Rect.Top) / p.Rect.Height, 4) + 0.0);
            w.WriteEndArray();
            j.Point("position", p.Pivot.X, -p.Pivot.Y);
            w.WriteNumber("z", p.Z);
            w.WriteEndObject();
        }
        w.WriteEndArray();
        w.WriteEndObject();
        ctx.WriteText($"{dir}/parts.json", j.Text(), "-", $"layout of {kind.Name} stage {stage}");
        // One row with a wildcard stands for all pictures of the look, which were saved with
        // record set to false.
        ctx.Manifest.Add($"{dir}/*.png", $"≈{ArtContext.Num(l.H)} tall",
            $"{kind.Name} stage {stage} ({kind.Description}): shadow, arm_left, arm_right, body, mouth_closed/open/chew/sad, " +
            "eyes_neutral/blink/happy/angry/bored/sad, full (composite at rest)");
    }

    /// <summary>
    /// Rebuilds the rest pose from the written part pictures exactly as parts.json describes them
    /// (rounded as written) and compares it with the directly drawn composite, so a wrong pivot or
    /// offset fails the build instead of showing up later in the game.
    /// </summary>
    private static void CheckLayout(ArtContext ctx, string dir, List<Part> parts, SKBitmap direct)
    {
        using var s = Frame();
        // The list order is the drawing order and must match DrawRest, behind to front.
        foreach (var name in new[] { "shadow", "arm_left", "arm_right", "body", "mouth_closed", "eyes_neutral" })
        {
            var p = parts.Single(x => x.Name == name);
            SKBitmap bmp;
            // Other looks run at the same time, so the list is searched under a lock. Last picks
            // the newest picture saved under this path.
            lock (ctx.Written) bmp = ctx.Written.Last(w => w.Path == $"{dir}/{name}").Bitmap;
            // Converts pixels to units: at 2 pixels per unit a 300-pixel picture is 150 units
            // wide.
            float w = bmp.Width / Surface.PxPerUnit, h = bmp.Height / Surface.PxPerUnit;
            double px = Math.Round((p.Pivot.X - p.Rect.Left) / p.Rect.Width, 4), py = Math.Round((p.Pivot.Y - p.Rect.Top) / p.Rect.Height, 4);
            double x = JsonOut.R(p.Pivot.X), y = JsonOut.R(-p.Pivot.Y);
            // Negating y returns from the file's direction to the canvas. For y = 200, py = 0.25
            // and h = 100 the top edge is -200 - 25 = -225.
            var rect = SKRect.Create((float)(x - px * w), (float)(-y - py * h), w, h);
            using var img = SKImage.FromBitmap(bmp);
            s.Canvas.DrawImage(img, rect, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.None));
        }
        using var rebuilt = s.Snapshot();
        // The spans hold bytes, not pixels, so each colour channel is compared on its own. Both
        // bitmaps come from the same frame size, which makes one index valid for both.
        var a = direct.GetPixelSpan();
        var b = rebuilt.GetPixelSpan();
        long sum = 0, big = 0;
        for (int i = 0; i < a.Length; i++)
        {
            int d = Math.Abs(a[i] - b[i]);
            sum += d;
            if (d > 64) big++;
        }
        // Rounding in the file moves a part by at most a fraction of a pixel: a few edge pixels differ,
        // the picture as a whole does not. A misplaced part would move thousands of pixels.
        double mean = sum / (double)a.Length, share = big / (double)a.Length;
        // Two limits catch different errors: the mean, on a 0..255 scale, reacts to a slight
        // change over a large area, and the share to strong differences in more than one byte in
        // 2000.
        if (mean > 0.3 || share > 0.0005)
            throw new InvalidOperationException($"{dir}: parts.json does not rebuild the composite (mean difference {mean:0.00}, {share:P3} of bytes far off)");
    }

    /// <summary>
    /// Paints the whole monster in one pass, in the order of the parts' z values. The caller must
    /// place the canvas origin between the feet. Despite its name it accepts any mood and mouth;
    /// the preview and portraits use that.
    /// </summary>
    public static void DrawRest(SKCanvas c, MonsterKind kind, MonsterLook l, string mood, string mouth)
    {
        Ink.Shadow(c, 0, 0, l.H * 0.42f, l.H * 0.06f, 0.25f);
        MonsterFace.Arm(c, l, -1);
        MonsterFace.Arm(c, l, 1);
        kind.DrawBody(c, l);
        MonsterFace.Mouth(c, l, mouth);
        MonsterFace.Eyes(c, l, mood);
    }

    /// <summary>Every kind in every mood and mouth, for the contact sheet only.</summary>
    private static void MoodPreview(ArtContext ctx)
    {
        var combos = new[] { ("neutral", "closed"), ("happy", "closed"), ("angry", "sad"), ("bored", "closed"), ("sad", "sad"), ("blink", "closed"), ("neutral", "open"), ("happy", "chew") };
        const float cell = 300;
        using var s = new Surface(cell * combos.Length, cell * Kinds.Length);
        s.Canvas.Clear(Ink.Hex("#DDF3FF"));
        for (int k = 0; k < Kinds.Length; k++)
            for (int m = 0; m < combos.Length; m++)
            {
                var l = Kinds[k].Look(3);
                var c = s.Canvas;
                c.Save();
                // Places the feet at the cell's middle, 285 of 300 units down. Translating before
                // scaling keeps the offset in sheet units.
                c.Translate(m * cell + cell / 2, k * cell + cell * 0.95f);
                // Divides by the look's own height, so every kind stands about 222 units tall in
                // its cell, whatever its H.
                c.Scale(cell * 0.85f / (l.H * 1.15f));
                DrawRest(c, Kinds[k], l, combos[m].Item1, combos[m].Item2);
                c.Restore();
            }
        ctx.Preview(s, "Preview/moods");
    }

    private static void WritePortrait(ArtContext ctx, MonsterKind kind)
    {
        const float size = 220;
        using var s = new Surface(size, size);
        DrawPortrait(s.Canvas, kind, size);
        ctx.Save(s, $"Sprites/Monsters/{kind.Name}/portrait", $"round portrait of {kind.Name} for buttons and the monster bar");
    }

    /// <summary>A kind's round portrait (its happy face in a disk of its colour), filling size × size from the canvas origin.</summary>
    public static void DrawPortrait(SKCanvas c, MonsterKind kind, float size)
    {
        var l = kind.Look(2);
        using var disk = Ink.Circle(size / 2, size / 2, size / 2 - 8);
        Ink.Soft(c, disk, Ink.Light(kind.Main, 0.7f), 0.4f, 0.1f);
        c.Save();
        c.ClipPath(disk, SKClipOperation.Intersect, true);
        // Frame the head: the look's upper body fills the disk.
        float scale = size * 0.78f / (l.H * 1.05f);
        c.Translate(size / 2, size * 0.9f);
        c.Scale(scale);
        DrawRest(c, kind, l, "happy", "closed");
        c.Restore();
        Ink.Stroke(c, disk, Ink.Dark(kind.Main, 0.35f), 10);
    }
}
