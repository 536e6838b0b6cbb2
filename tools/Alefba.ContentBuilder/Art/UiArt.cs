/*
 * Draws the general interface sprites and saves them through BoardArt.Save: round and pill
 * buttons, popup panels, bars, gauges, emotion badges and small marks. Write does it all in one
 * pass, group by group, giving Save a drawing callback for each sprite; the larger shapes have
 * their own helper methods, and the simple ones are drawn inside the callback. While the panels
 * are saved, their stretch borders are gathered in a list, which is then written to slices.json
 * together with those of the pill buttons. A panel or pill that is renamed must therefore be
 * renamed in the border data too.
 */
using SkiaSharp;

namespace Alefba.ContentBuilder.Art;

/// <summary>Round buttons, 9-slice popup panels, bars and small badges used by every screen.</summary>
public static class UiArt
{
    /// <summary>
    /// Diameter of a round button. Round takes its shadow and rim from it, and the icons get 0.32
    /// of it as their size, but the 170-unit canvas and its centre at 85 are written out separately
    /// and do not follow a change here.
    /// </summary>
    private const float Btn = 150;

    /// <summary>
    /// Icon is called with the origin at the button's centre and r = 48 (150 x 0.32), after the
    /// button itself is drawn. The "off" entries repeat the icon of their "on" partner on grey and
    /// then add the slash, which must come second to lie across it. For is the description handed
    /// to Save. Arrow directions follow right-to-left reading, so "next" and "forward" use right:
    /// false.
    /// </summary>
    private static readonly (string Name, string Colour, Action<SKCanvas, float> Icon, string For)[] Buttons =
    {
        ("play", "#66BB6A", (c, r) => Icons.Play(c, r, SKColors.White), "start / play"),
        ("next", "#43A047", (c, r) => Icons.Arrow(c, r, SKColors.White, right: false), "next level (points left: the way Persian reads)"),
        ("back", "#FFA726", (c, r) => Icons.Arrow(c, r, SKColors.White, right: true), "back (points right, toward where the child came from in RTL)"),
        ("previous", "#29B6F6", (c, r) => Icons.Arrow(c, r, SKColors.White, right: true), "previous monster in the bar"),
        ("forward", "#29B6F6", (c, r) => Icons.Arrow(c, r, SKColors.White, right: false), "next monster in the bar"),
        ("retry", "#FFCA28", (c, r) => Icons.Retry(c, r, SKColors.White), "try again"),
        ("map", "#26A69A", (c, r) => Icons.MapIcon(c, r, SKColors.White), "back to the map"),
        ("home", "#5C6BC0", (c, r) => Icons.Home(c, r, SKColors.White), "home / splash"),
        ("settings", "#78909C", (c, r) => Icons.Gear(c, r, SKColors.White), "settings"),
        ("pause", "#7E57C2", (c, r) => Icons.Pause(c, r, SKColors.White), "pause"),
        ("close", "#EF5350", (c, r) => Icons.Close(c, r, SKColors.White), "close a popup"),
        ("ok", "#66BB6A", (c, r) => Icons.Check(c, r, SKColors.White), "confirm / OK"),
        ("music_on", "#AB47BC", (c, r) => Icons.Note(c, r, SKColors.White), "music is on"),
        ("music_off", "#B0BEC5", (c, r) => { Icons.Note(c, r, SKColors.White); Icons.Slash(c, r, Ink.Hex("#E53935")); }, "music is off"),
        ("sound_on", "#42A5F5", (c, r) => Icons.Speaker(c, r * 0.9f, SKColors.White), "sound is on"),
        ("sound_off", "#B0BEC5", (c, r) => { Icons.Speaker(c, r * 0.9f, SKColors.White); Icons.Slash(c, r, Ink.Hex("#E53935")); }, "sound is off"),
        ("clock_on", "#FFA000", (c, r) => Icons.Clock(c, r, SKColors.White), "the segment clock runs (relaxed play is off)"),
        ("clock_off", "#B0BEC5", (c, r) => { Icons.Clock(c, r, SKColors.White); Icons.Slash(c, r, Ink.Hex("#E53935")); }, "relaxed play: no segment clock"),
        ("collection", "#EC407A", (c, r) => Icons.Heart(c, r * 0.7f, Ink.Hex("#FFFFFF")), "monster friends (mini-games scene)"),
        ("dressing", "#8D6E63", (c, r) => Icons.Hanger(c, r, SKColors.White), "dressing"),
        ("parents", "#546E7A", (c, r) => Icons.Bars(c, r, SKColors.White), "parents' report"),
        ("profile", "#FF7043", (c, r) => Icons.Person(c, r, SKColors.White), "choose a profile"),
        ("info", "#29B6F6", (c, r) => Icons.Info(c, r, SKColors.White), "about"),
        ("website", "#00ACC1", (c, r) => Icons.Globe(c, r, SKColors.White), "website link"),
        ("quit", "#8D6E63", (c, r) => Icons.Door(c, r, SKColors.White), "quit"),
    };

    public static void Write(ArtContext ctx)
    {
        ctx.Manifest.Group("Buttons", $"Round buttons, {Btn} units across in a 170-unit canvas (press: scale 0.9). `<name>.png` complete; " +
            "`blank_<colour>.png` without an icon for buttons with text.");
        // Round and the icons draw round the origin, hence the move to (85, 85), the middle of the
        // canvas. The icon must follow Round or the button's face would cover it.
        foreach (var (name, colour, icon, what) in Buttons)
            BoardArt.Save(ctx, $"Sprites/UI/Buttons/{name}", 170, 170, c => { c.Translate(85, 85); Round(c, Ink.Hex(colour)); icon(c, Btn * 0.32f); }, what);
        foreach (var (name, colour) in new[] { ("green", "#66BB6A"), ("orange", "#FFA726"), ("blue", "#42A5F5") })
            BoardArt.Save(ctx, $"Sprites/UI/Buttons/blank_{name}", 170, 170, c => { c.Translate(85, 85); Round(c, Ink.Hex(colour)); }, $"round button without icon ({name})");
        foreach (var (name, colour) in new[] { ("green", "#66BB6A"), ("orange", "#FFA726"), ("blue", "#42A5F5"), ("red", "#EF5350") })
            BoardArt.Save(ctx, $"Sprites/UI/Buttons/pill_{name}", 380, 140, c =>
            {
                // The corner radius 56 is half the height of 112, which makes the ends full half
                // circles. The shadow is drawn before the body, so only its lower part shows
                // beneath the pill.
                using var p = Ink.RRect(10, 12, 360, 112, 56);
                Ink.Shadow(c, 190, 122, 170, 12, 0.18f);
                Ink.Body(c, p, Ink.Hex(colour), 7);
            }, $"wide pill button for text ({name}); 9-slice: see slices.json");

        ctx.Manifest.Group("Popup panels", "9-slice panels: `Sprites/UI/Panels/slices.json` gives each file's border in pixels (left, top, right, bottom) " +
            "that must not stretch.");
        // Pairs a panel's file name with one border width that serves for all four sides. The
        // widths are pixels of the PNG; by the units note written below, 140 pixels are 70 board
        // units. The ribbons and the sunburst get no entry.
        var slices = new List<(string, int)>();
        BoardArt.Save(ctx, "Sprites/UI/Panels/window", 400, 400, c => Window(c, 400, 400, Ink.Hex("#FFF8E1"), Ink.Hex("#FFB74D")), "popup window (cream with orange rim)");
        slices.Add(("window", 140));
        BoardArt.Save(ctx, "Sprites/UI/Panels/window_blue", 400, 400, c => Window(c, 400, 400, Ink.Hex("#E3F2FD"), Ink.Hex("#64B5F6")), "popup window, blue (settings, profiles)");
        slices.Add(("window_blue", 140));
        BoardArt.Save(ctx, "Sprites/UI/Panels/window_win", 400, 400, c => Window(c, 400, 400, Ink.Hex("#FFFDE7"), Ink.Hex("#FFCA28")), "level-end WinScreen panel");
        slices.Add(("window_win", 140));
        BoardArt.Save(ctx, "Sprites/UI/Panels/window_lose", 400, 400, c => Window(c, 400, 400, Ink.Hex("#ECEFF1"), Ink.Hex("#90A4AE")), "level-end LoseScreen panel (calm, not scary)");
        slices.Add(("window_lose", 140));
        BoardArt.Save(ctx, "Sprites/UI/Panels/inset", 200, 200, c =>
        {
            using var p = Ink.RRect(6, 6, 188, 188, 40);
            // Fill and edge are mostly transparent, so the inset takes on the tint of whichever
            // window it is laid on.
            Ink.Fill(c, p, Ink.A(Ink.Hex("#8D6E63"), 0.12f));
            Ink.Stroke(c, p, Ink.A(Ink.Hex("#8D6E63"), 0.25f), 4);
        }, "inset area inside a window (item slots, text areas)");
        slices.Add(("inset", 60));
        BoardArt.Save(ctx, "Sprites/UI/Panels/ribbon", 640, 150, c => Ribbon(c, 640, 150, Ink.Hex("#EF5350")), "title ribbon over a window; the title text sits on its middle");
        BoardArt.Save(ctx, "Sprites/UI/Panels/ribbon_blue", 640, 150, c => Ribbon(c, 640, 150, Ink.Hex("#42A5F5")), "title ribbon, blue");
        BoardArt.Save(ctx, "Sprites/UI/Panels/sunburst", 900, 900, c => Sunburst(c, 450), "rotating rays behind a won level's stars or a new friend");
        using (var j = new JsonOut())
        {
            // The text is taken from the writer at the end of this block, after the root object is
            // closed and before the writer is disposed; moving it earlier would give unfinished
            // JSON.
            j.W.WriteStartObject();
            j.W.WriteString("units", "pixels of the PNG (2 per board unit)");
            foreach (var (file, border) in slices)
            {
                j.W.WriteStartArray(file);
                // The same number goes out for left, top, right and bottom: "window" becomes [140,
                // 140, 140, 140].
                for (int i = 0; i < 4; i++) j.W.WriteNumberValue(border);
                j.W.WriteEndArray();
            }
            // These names must match the pill files saved in the buttons group, whose colours are
            // listed again there.
            foreach (var n in new[] { "pill_green", "pill_orange", "pill_blue", "pill_red" })
            {
                j.W.WriteStartArray(n);
                // Left, top, right, bottom: only the two round ends are protected. With 0 above
                // and below, a pill keeps its ends when widened but has no fixed edge when made
                // taller.
                foreach (int v in new[] { 130, 0, 130, 0 }) j.W.WriteNumberValue(v);
                j.W.WriteEndArray();
            }
            j.W.WriteEndObject();
            ctx.WriteText("Sprites/UI/Panels/slices.json", j.Text(), "-", "9-slice borders of the panels and pill buttons");
        }

        ctx.Manifest.Group("Bars, gauges and badges");
        BoardArt.Save(ctx, "Sprites/UI/Bars/frame", 520, 80, c =>
        {
            // A radius of 31 is half the height of 62, so the ends are half circles. The slice
            // width of this frame is given only in its description, not in slices.json.
            using var p = Ink.RRect(6, 8, 508, 62, 31);
            Ink.Fill(c, p, Ink.Hex("#FFFFFF"));
            Ink.Stroke(c, p, Ink.Hex("#90A4AE"), 6);
        }, "slider frame (monster gauge, parents' report); 9-slice 60 px at each end");
        foreach (var (n, col) in new[] { ("fill_green", "#66BB6A"), ("fill_orange", "#FFA726"), ("fill_red", "#EF5350"), ("fill_blue", "#42A5F5") })
            BoardArt.Save(ctx, $"Sprites/UI/Bars/{n}", 500, 50, c =>
            {
                using var p = Ink.RRect(4, 4, 492, 42, 21);
                Ink.Soft(c, p, Ink.Hex(col), 0.35f, 0.1f);
                Ink.Gloss(c, p, 0.5f);
            }, "slider fill (linear fill from the left); report bars use red/orange/green for low/mid/high");
        for (int i = 1; i <= 3; i++)
        {
            // A for loop has one variable for all its rounds, and the callbacks capture variables,
            // not values. This copy ties each callback to its own number, whenever it is run.
            int n = i;
            BoardArt.Save(ctx, $"Sprites/UI/Gauge/Icon_gage_on_{i}", 110, 110, c => GaugeIcon(c, n, true), $"monster gauge {i} filled (Icon_gage_on_{i})");
            BoardArt.Save(ctx, $"Sprites/UI/Gauge/Icon_gage_off_{i}", 110, 110, c => GaugeIcon(c, n, false), $"monster gauge {i} empty (Icon_gage_off_{i})");
        }
        // EmotionIcon compares these strings literally, so they choose the drawing as well as the
        // file name.
        foreach (var mood in new[] { "angry", "bored", "sad" })
            BoardArt.Save(ctx, $"Sprites/UI/Emotions/{mood}", 130, 130, c => EmotionIcon(c, mood), $"emotion badge of a monster that needs a mini-game ({mood})");
        BoardArt.Save(ctx, "Sprites/UI/lock", 120, 120, c => { c.Translate(60, 62); Icons.Lock(c, 52); }, "padlock (locked items and pins)");
        BoardArt.Save(ctx, "Sprites/UI/new_badge", 110, 110, c =>
        {
            // The game writes «تازه» (new) across it: the burst carries nothing of its own to misread.
            using var s = Ink.Star(55, 55, 50, 40, 14);
            Ink.Body(c, s, Ink.Hex("#FF5252"), 5);
        }, "\"new\" burst badge under the word «تازه» (new accessory, new friend)");
        BoardArt.Save(ctx, "Sprites/UI/level_badge", 120, 120, c =>
        {
            using var d = Ink.Circle(60, 60, 52);
            Ink.Body(c, d, Ink.Hex("#FFCA28"), 6);
        }, "round badge behind a level number (profile button, report)");
        BoardArt.Save(ctx, "Sprites/UI/selected_mark", 90, 90, c =>
        {
            using var d = Ink.Circle(45, 45, 38);
            Ink.Body(c, d, Ink.Hex("#66BB6A"), 5);
            // The disc is placed in canvas coordinates and the check mark round the origin, so the
            // move has to come between the two.
            c.Translate(45, 45);
            Icons.Check(c, 34, SKColors.White);
        }, "selection check mark (profile button's ImageSelected)");
        BoardArt.Save(ctx, "Sprites/UI/spinner", 140, 140, c =>
        {
            for (int i = 0; i < 8; i++)
            {
                // Eight dots, 45 degrees apart on a circle of radius 48. They grow clockwise from
                // radius 6 to 14.4 while their opacity rises from 0.3 to 0.93, so the picture
                // reads as a trail when it is turned clockwise, with the largest dot in front.
                float a = i * MathF.PI / 4;
                using var dot = Ink.Circle(70 + 48 * MathF.Cos(a), 70 + 48 * MathF.Sin(a), 6 + i * 1.2f);
                Ink.Fill(c, dot, Ink.A(Ink.Hex("#42A5F5"), 0.3f + i * 0.09f));
            }
        }, "loading spinner (rotate)");
    }

    /// <summary>
    /// Draws round the origin, so the caller first moves the canvas to the button's centre. The
    /// button has a fixed size, with the shadow reaching about 81 units below the centre; a canvas
    /// needs at least that much room.
    /// </summary>
    public static void Round(SKCanvas c, SKColor col)
    {
        Ink.Shadow(c, 0, Btn * 0.47f, Btn * 0.42f, Btn * 0.07f, 0.2f);
        using var rim = Ink.Circle(0, 0, Btn / 2);
        Ink.Fill(c, rim, Ink.Dark(col, 0.3f));
        // The face has radius 70 against the rim's 75 and sits 4 units higher. That leaves 1 unit
        // of dark rim at the top and 9 at the bottom, which makes the button look raised.
        using var face = Ink.Circle(0, -4, Btn / 2 - 5);
        Ink.Soft(c, face, col, 0.3f, 0.08f);
        Ink.Gloss(c, face, 0.45f);
        // Stroked last, because the face comes close enough to the rim's top to cover part of the
        // outline there.
        Ink.Stroke(c, rim, Ink.Dark(col, 0.5f), 5);
    }

    /// <summary>
    /// Works from the back forwards: shadow, rim, then the inner sheet. Positions follow w and h,
    /// but margins and corner radii are fixed, so a window of another size keeps the same rim and
    /// corners.
    /// </summary>
    private static void Window(SKCanvas c, float w, float h, SKColor fill, SKColor rim)
    {
        using var outer = Ink.RRect(8, 8, w - 16, h - 20, 64);
        Ink.Shadow(c, w / 2, h - 16, w * 0.45f, 14, 0.2f);
        Ink.Fill(c, outer, rim);
        Ink.Stroke(c, outer, Ink.Dark(rim, 0.45f), 6);
        // At 400 x 400 the outer shape spans 8 to 392 across and 8 to 388 down, and this one 30 to
        // 370 and 28 to 366. The visible rim is thus 22 wide at the sides and bottom and 20 at the
        // top.
        using var inner = Ink.RRect(30, 28, w - 60, h - 62, 46);
        Ink.Fill(c, inner, fill);
        Ink.Stroke(c, inner, Ink.Light(rim, 0.3f), 4);
    }

    /// <summary>
    /// The tails are drawn before the band, which hides their inner ends: the left tail runs in to
    /// x = 110 and the band starts at 80, an overlap of 30 that leaves no gap.
    /// </summary>
    private static void Ribbon(SKCanvas c, float w, float h, SKColor col)
    {
        foreach (float side in new[] { -1f, 1f })
        {
            using var tail = new SKPath();
            // For the 640 x 150 ribbon the left tail goes from x = 20 to 110 and from y = 45 to
            // 129. Its notch is cut in to (60, 87), halfway down; the right tail mirrors it.
            float x = side < 0 ? 20 : w - 20, inner = side < 0 ? 110 : w - 110;
            tail.MoveTo(inner, h * 0.3f); tail.LineTo(x, h * 0.3f); tail.LineTo(x + side * -30 * -1 * 0 + (side < 0 ? 40 : -40), h * 0.58f);
            tail.LineTo(x, h * 0.86f); tail.LineTo(inner, h * 0.86f); tail.Close();
            Ink.Body(c, tail, Ink.Dark(col, 0.25f), 5, gloss: false);
        }
        using var band = new SKPath();
        // Both long edges bow upwards by 10 at the middle, since a quadratic curve goes half way
        // to its control point. The band is therefore 90 high at the centre (10 to 100) as well as
        // at its ends (20 to 110).
        band.MoveTo(80, 20); band.QuadTo(w / 2, 0, w - 80, 20); band.LineTo(w - 80, h - 40); band.QuadTo(w / 2, h - 60, 80, h - 40); band.Close();
        Ink.Body(c, band, col, 6);
    }

    /// <summary>
    /// r serves both as the centre's coordinate and as the rays' length, so the canvas has to be 2r
    /// square: 450 for the 900-unit picture.
    /// </summary>
    private static void Sunburst(SKCanvas c, float r)
    {
        for (int i = 0; i < 16; i++)
        {
            using var ray = new SKPath();
            // A ray begins every 22.5 degrees and is half that wide, so rays and gaps are equal
            // and the pattern repeats evenly while it turns.
            float a0 = i * MathF.PI / 8, a1 = a0 + MathF.PI / 16;
            ray.MoveTo(r, r);
            ray.LineTo(r + r * MathF.Cos(a0), r + r * MathF.Sin(a0));
            ray.LineTo(r + r * MathF.Cos(a1), r + r * MathF.Sin(a1));
            ray.Close();
            // Centred on the same point as the rays and fading from 0.9 opacity to nothing at
            // distance r, so the rays melt away before the edge of the canvas.
            using var sh = SKShader.CreateRadialGradient(new SKPoint(r, r), r, new[] { Ink.A(Ink.Hex("#FFF59D"), 0.9f), Ink.A(Ink.Hex("#FFF59D"), 0f) }, null, SKShaderTileMode.Clamp);
            using var p = new SKPaint { IsAntialias = true, Shader = sh };
            c.DrawPath(ray, p);
        }
    }

    /// <summary>
    /// The level n shows twice, as the number of stars and, when on, as the colour. Off icons keep
    /// their star count but are grey at every level.
    /// </summary>
    private static void GaugeIcon(SKCanvas c, int n, bool on)
    {
        using var d = Ink.Circle(55, 55, 46);
        var col = on ? Ink.Hex(n switch { 1 => "#FFCA28", 2 => "#FFA726", _ => "#EF5350" }) : Ink.Hex("#CFD8DC");
        Ink.Body(c, d, col, 5);
        for (int i = 0; i < n; i++)
        {
            // Spreads the stars evenly about the centre, 26 apart: x = 55 for one, 42 and 68 for
            // two, 29, 55 and 81 for three.
            float x = 55 + (i - (n - 1) / 2f) * 26;
            using var s = Ink.Star(x, 57, 15, 7);
            Ink.Fill(c, s, on ? SKColors.White : Ink.Hex("#ECEFF1"));
        }
    }

    /// <summary>
    /// "sad" has no colour of its own here: it takes the default blue, and shares the curved mouth
    /// with "angry". A new mood would get that same face, without brows or tear, until it has its
    /// own branches.
    /// </summary>
    private static void EmotionIcon(SKCanvas c, string mood)
    {
        using var bubble = Ink.Circle(65, 60, 52);
        Ink.Body(c, bubble, SKColors.White, 5);
        using var tail = new SKPath();
        tail.MoveTo(40, 100); tail.LineTo(30, 126); tail.LineTo(62, 108); tail.Close();
        // Filled without an outline and after the bubble, so it wipes out the bubble's edge where
        // the two meet and they read as one shape.
        Ink.Fill(c, tail, SKColors.White);
        var col = Ink.Hex(mood switch { "angry" => "#EF5350", "bored" => "#90A4AE", _ => "#42A5F5" });
        using var face = Ink.Circle(65, 60, 38);
        Ink.Body(c, face, col, 4);
        foreach (float x in new[] { 52f, 78f })
        {
            using var eye = Ink.Circle(x, 54, 5);
            Ink.Fill(c, eye, Ink.Hex("#263238"));
        }
        using var m = new SKPath();
        // A flat line for boredom. Otherwise the ends lie at y = 80 and the control point at 68,
        // which lifts the middle to 74 and turns the corners down into a frown.
        if (mood == "bored") { m.MoveTo(52, 76); m.LineTo(78, 76); }
        else { m.MoveTo(52, 80); m.QuadTo(65, 68, 78, 80); }
        Ink.Stroke(c, m, Ink.Hex("#263238"), 5);
        if (mood == "angry")
        {
            using var b = new SKPath();
            // The brows' inner ends are 6 units lower than the outer ones, and this slant towards
            // the nose makes the face angry.
            b.MoveTo(44, 42); b.LineTo(58, 48); b.MoveTo(86, 42); b.LineTo(72, 48);
            Ink.Stroke(c, b, Ink.Hex("#263238"), 5);
        }
        if (mood == "sad")
        {
            using var tear = Icons.Drop(84, 78, 6, 60);
            Ink.Fill(c, tear, Ink.Hex("#B3E5FC"));
        }
    }
}
