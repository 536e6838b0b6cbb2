/*
 * Pairs each word with a lambda that paints its picture on the canvas it is handed; building the
 * table draws nothing. Shapes stack in the order they are painted, so a picture runs from its
 * background to its front details, and swapping two statements can hide a part. The private
 * methods below the table supply curve and circle arithmetic, scoped clipping and rotation, and
 * small motifs such as the child, the pine and the clock hands. Fill, Union and Dashed dispose the
 * paths passed to them, while Clip leaves its path with the caller. The canvas is the state they
 * share, and Clip and Rotated put its clip and transform back.
 */
using SkiaSharp;
using static Alefba.ContentBuilder.Art.Sketch;

namespace Alefba.ContentBuilder.Art.Words;

/// <summary>Word pictures, one of the three tables <see cref="WordArt"/> draws (180 units square each).</summary>
public static class WordPicturesC
{
    /// <summary>
    /// Kept as a hex string because Body is given its colours as text; the astronaut's visor
    /// converts it with Ink.Hex for a call that needs a colour value.
    /// </summary>
    private const string Skin = "#FFD7B0";

    /// <summary>
    /// The lambdas capture nothing from outside themselves, so a picture depends on the canvas
    /// alone and can be drawn again. The unit coordinates are absolute: moving an object means
    /// shifting the numbers of its parts together.
    /// </summary>
    public static readonly (string Name, string Word, Action<SKCanvas> Draw)[] Pictures =
    {
        ("naghashi", "نقاشی", c =>
        {
            // A painting on an easel (a house under the sun), with a palette of paints in front.
            foreach (var x in new[] { 40f, 140f }) Line(c, 90, 18, x, 172, Ink.Hex("#6D4C41"), 9);
            // The board covers y 22 to 124 and is painted over the easel legs, which start
            // together at (90, 18) and end at y 172, so their tip and feet stay visible.
            using (var board = Ink.RRect(24, 22, 132, 102, 6)) Ink.Body(c, board, SKColors.White, 5, gloss: false);
            // This rectangle sits 9 units inside the board on all four sides, which leaves a white
            // margin. It serves as the clip for the whole scene, so it has to stay alive until
            // Clip returns.
            using (var pane = Ink.RRect(33, 31, 114, 84, 3))
                Clip(c, pane, () =>
                {
                    Fill(c, Ink.RRect(33, 31, 114, 84, 0), "#B3E5FC");
                    Dot(c, 126, 52, 13, Ink.Hex("#FFD54F"));
                    // The hill's points run from x 10 to 170 and down to y 130, past the pane's
                    // edges at x 33 and 147 and y 115. The clip cuts it there, so it meets the
                    // frame without a gap.
                    Fill(c, Smooth(10, 120, 30, 96, 80, 84, 150, 92, 170, 120, 90, 130), "#81C784");
                    Fill(c, Ink.RRect(54, 78, 32, 26, 2), "#EF5350");
                    Fill(c, Poly(48, 80, 70, 60, 92, 80), "#8D6E63");
                    Fill(c, Ink.RRect(64, 88, 10, 16, 2), "#FFF59D");
                });
            Body(c, Ink.RRect(18, 122, 144, 12, 5), "#8D6E63");
            Body(c, Smooth(96, 150, 120, 136, 166, 140, 172, 160, 140, 172, 104, 168), "#FFE0B2");
            foreach (var (x, y, col) in new[] { (118f, 148f, "#E53935"), (138f, 146f, "#1E88E5"), (156f, 154f, "#FDD835"), (134f, 162f, "#43A047") }) Dot(c, x, y, 6, Ink.Hex(col));
            Line(c, 60, 170, 100, 146, Ink.Hex("#A1887F"), 6);
            // The bristles begin at x 98 and so overlap the handle's end at (100, 146), hiding the
            // join.
            Body(c, Smooth(98, 146, 108, 138, 110, 144, 102, 150), "#E53935");
        }),
        ("jib", "جیب", c =>
        {
            // A jeans pocket with a pencil and a lollipop sticking out of it.
            Body(c, Ink.RRect(12, 12, 156, 156, 18), "#6A9BE0");
            // The stick and the pencil come before the pocket, whose top edge is at y 64. The
            // stick ends at y 76 and the pencil near y 90, so both seem to stand inside it.
            Line(c, 120, 76, 132, 36, Ink.Hex("#8D6E63"), 5);
            Body(c, Ink.Circle(134, 38, 16), "#F06292");
            // The arc's box is centred on (134, 38), the centre of the lollipop. Sweeping 270
            // degrees clockwise from the right leaves the upper right quarter open, which makes it
            // read as a swirl and not a ring.
            using (var swirl = new SKPath()) { swirl.AddArc(SKRect.Create(124, 28, 20, 20), 0, 270); Ink.Stroke(c, swirl, SKColors.White, 3.5f); }
            // The pencil is laid out upright and tilted as one piece, so its barrel, wood and lead
            // stay aligned. Turning by -12 about (66, 70) moves the tip from x 67 to about x 57.
            Rotated(c, -12, 66, 70, () =>
            {
                Body(c, Ink.RRect(58, 40, 18, 50, 3), "#FFCA28");
                Body(c, Poly(58, 40, 76, 40, 67, 22), "#FFE0B2");
                Dot(c, 67, 25, 3, Ink.Hex("#424242"));
            });
            Body(c, Poly(34, 64, 146, 64, 146, 134, 90, 158, 34, 134), "#4A7CC8");
            // The seam follows the pocket outline about 8 units inside it: x 34 becomes 42 and y
            // 64 becomes 72. Change both polygons together.
            Dashed(c, Poly(42, 72, 138, 72, 138, 129, 90, 149, 42, 129), "#FFB74D");
            foreach (var x in new[] { 40f, 140f }) Dot(c, x, 70, 4.5f, Ink.Hex("#D4A017"));
        }),
        ("kaj", "کاج", c =>
        {
            // A pine tree: three dark green tiers on a brown trunk.
            Body(c, Ink.RRect(79, 134, 22, 36, 4), "#795548");
            // The tiers go from the lowest to the highest so that each new one hides the point of
            // the tier beneath: this point is at y 70, and the next tier covers y 42 to 108.
            Body(c, Poly(90, 70, 156, 142, 24, 142), "#2E7D32");
            Body(c, Poly(90, 42, 142, 108, 38, 108), "#388E3C");
            Body(c, Poly(90, 12, 128, 74, 52, 74), "#43A047");
            foreach (var (x, y) in new[] { (58f, 130f), (124f, 126f), (76f, 96f), (110f, 64f) }) Body(c, Ink.Oval(x, y, 5, 7), "#8D6E63");
        }),
        ("mozheh", "مژه", c =>
        {
            // Eyelashes: a closed eye with long curled lashes, an eyebrow above it, an arrow showing the lashes.
            Body(c, Ink.Oval(90, 94, 82, 66), Skin);
            Curve(c, "#6D4C41", 10, 34, 58, 90, 28, 146, 58);
            // The lid's three points are repeated in the Q calls of the loop below, which is how
            // the lashes find their roots on it. Move one set and the other has to follow.
            Curve(c, "#2B2340", 6, 28, 96, 90, 132, 152, 96);
            for (int i = 0; i < 7; i++)
            {
                // The seven values run from 0.14 to 0.86, evenly about 0.5, so the lashes are
                // balanced and the two corners of the eye stay bare.
                float t = 0.14f + i * 0.12f;
                // Evaluates the lid curve once for x and once for y. The middle lash, i = 3, has t
                // = 0.5 and starts at (90, 114).
                float x = Q(28, 90, 152, t), y = Q(96, 132, 96, t);
                // Signed distance from the middle of the eye, about -0.64 at the first lash and
                // 0.64 at the last. It makes the outer lashes lean outwards more than the inner
                // ones.
                float nx = (x - 90) / 70f;
                // The fixed -2 and +6 bend the lashes the same way on top of the fan. For the
                // middle lash, where nx is 0, the control point is (88, 134) and the tip (96,
                // 142).
                Curve(c, "#2B2340", 4.5f, x, y, x + nx * 10 - 2, y + 20, x + nx * 20 + 6, y + 28);
            }
            // The tip falls between two lashes on the right. The arrow is painted last so that
            // nothing covers it.
            PointAt(c, 164, 168, 124, 134);
        }),
        ("jaroo", "جارو", c =>
        {
            // A broom: long wooden handle, a red binding and a fan of yellow straw.
            Rotated(c, -20, 90, 90, () =>
            {
                Body(c, Ink.RRect(84, 4, 12, 104, 6), "#A1887F");
                Body(c, Poly(70, 104, 110, 104, 134, 166, 46, 166), "#FFCA28");
                // The straws start 4 units apart at the top and end 12 apart at the bottom, x 78
                // to 102 spreading to 54 to 126, which gives the fan inside the straw polygon.
                for (int i = 0; i <= 6; i++) Line(c, 78 + i * 4, 112, 54 + i * 12, 160, Ink.Hex("#E0A800"), 3);
                // The binding covers y 98 to 112 and is painted last, so it hides where the handle
                // ends at y 108, where the straw begins at y 104 and the upper ends of the straw
                // lines.
                Body(c, Ink.RRect(64, 98, 52, 14, 6), "#E53935");
            });
        }),
        ("gojeh", "گوجه", c =>
        {
            // A tomato: round and red with a green star of leaves and a short stem.
            Body(c, Smooth(90, 44, 136, 48, 162, 94, 142, 146, 90, 162, 38, 146, 18, 94, 44, 48), "#E53935");
            using (var leaves = Ink.Star(90, 50, 32, 10, 5)) Ink.Body(c, leaves, Ink.Hex("#43A047"), 4);
            Body(c, Ink.RRect(86, 26, 8, 24, 4), "#2E7D32");
        }),
        ("zhakat", "ژاکت", c =>
        {
            // A knitted cardigan: long sleeves with ribbed cuffs, a V neck, buttons and a band of pattern.
            const string wool = "#26A69A";
            Body(c, Poly(52, 30, 30, 40, 12, 134, 38, 140, 54, 72), wool);
            Body(c, Poly(128, 30, 150, 40, 168, 134, 142, 140, 126, 72), wool);
            Body(c, Ink.RRect(8, 130, 34, 18, 7), "#00897B"); Body(c, Ink.RRect(138, 130, 34, 18, 7), "#00897B");
            // The body begins at x 44 and is painted over the inner edges of the sleeves, which
            // reach x 54, so the shoulders show no seam.
            Body(c, Ink.RRect(44, 26, 92, 136, 14), wool);
            Body(c, Ink.RRect(44, 146, 92, 18, 7), "#00897B");
            // The V neck is a pale triangle laid over the wool, not a hole, so its colour stands
            // for the shirt beneath.
            Body(c, Poly(74, 26, 106, 26, 90, 76), "#E0F2F1");
            // The curves are 14 units wide and start 15 apart, so they read as one zigzag: the
            // first covers x 50 to 64 and the second 65 to 79.
            for (int i = 0; i < 6; i++) Curve(c, "#FFFFFF", 3.5f, 50 + i * 15, 104, 57 + i * 15, 114, 64 + i * 15, 104);
            foreach (var y in new[] { 86f, 112f, 136f }) Dot(c, 90, y, 5, Ink.Hex("#FFCA28"));
            // The opening runs from just under the point of the V at y 76 down to the hem band,
            // which starts at y 146.
            Line(c, 90, 78, 90, 146, Ink.Hex("#00796B"), 3);
        }),
        ("jangal", "جنگل", c =>
        {
            // A forest: many trees close together, round ones and pines, on the grass.
            Body(c, Ink.Oval(90, 154, 86, 20), "#9CCC65");
            foreach (var (x, r, col) in new[] { (36f, 30f, "#43A047"), (144f, 32f, "#388E3C") })
            {
                // The trunk starts at y 100, above the bottom of the crown (y 114 for the first
                // tree), so the crown painted next covers its top.
                Body(c, Ink.RRect(x - 7, 100, 14, 56, 4), "#795548");
                Body(c, Ink.Circle(x, 84, r), col);
            }
            // The numbers after the canvas are centre x, top, bottom and half width. The tall tree
            // stands on y 150 and the two small ones on y 160 and 162, so they are painted later
            // and appear nearer.
            Pine(c, 90, 10, 150, 44, "#2E7D32");
            Pine(c, 56, 60, 160, 30, "#66BB6A");
            Pine(c, 126, 56, 162, 30, "#558B2F");
        }),
        ("joorab", "جوراب", c =>
        {
            // A striped sock with a white ribbed top and a darker heel and toe.
            using var sock = Ink.Union(Ink.RRect(52, 14, 54, 126, 14), Ink.RRect(52, 102, 116, 56, 28));
            // Base colour, shine and outline are painted in separate steps here so that the
            // stripes, heel and toe can go between them. The shine then falls on the pattern too,
            // and the outline covers the ends of the stripes.
            Ink.Soft(c, sock, Ink.Hex("#EF5350"));
            Clip(c, sock, () =>
            {
                foreach (var y in new[] { 48f, 76f, 104f }) Fill(c, Ink.RRect(40, y, 80, 12, 0), "#FFF59D");
                // The toe and heel patches are full circles centred at the sock's edge or beyond
                // it; the clip keeps just the parts that lie on the sock.
                Fill(c, Ink.Circle(168, 130, 30), "#C62828");
                Fill(c, Ink.Circle(52, 160, 28), "#C62828");
                Fill(c, Ink.RRect(40, 10, 80, 26, 0), "#FFFFFF");
                for (int i = 0; i < 6; i++) Line(c, 60 + i * 8, 16, 60 + i * 8, 34, Ink.Hex("#E0E0E0"), 2.5f);
            });
            Ink.Gloss(c, sock);
            Ink.Stroke(c, sock, Ink.Dark(Ink.Hex("#EF5350"), 0.55f), 5);
        }),
        ("panjereh", "پنجره", c =>
        {
            // A window: a white frame with four sky panes, pink curtains and a sill.
            Body(c, Ink.RRect(28, 18, 124, 128, 8), "#FFFFFF");
            // The panes are 48 by 50 with an 8 unit bar between them and 10 units of frame around:
            // columns at x 38 to 86 and 94 to 142, rows at y 28 to 78 and 86 to 136.
            foreach (var (x, y) in new[] { (38f, 28f), (94f, 28f), (38f, 86f), (94f, 86f) })
            {
                using var pane = Ink.RRect(x, y, 48, 50, 3);
                Ink.Fill(c, pane, Ink.Hex("#81D4FA"));
                Clip(c, pane, () => Line(c, x + 8, y + 40, x + 40, y + 8, Ink.A(SKColors.White, 0.55f), 6));
            }
            // The cloud's points lie within the top left pane, x 38 to 86 and y 28 to 78, so it is
            // filled without a clip.
            Fill(c, Smooth(46, 52, 56, 42, 70, 46, 76, 56, 56, 60), "#FFFFFF");
            Body(c, Smooth(16, 16, 50, 16, 40, 70, 54, 146, 14, 148), "#F48FB1");
            // The other curtain mirrored about x 90: every x becomes 180 - x, so 50 turns into 130
            // and 14 into 166. Edit the two together.
            Body(c, Smooth(164, 16, 130, 16, 140, 70, 126, 146, 166, 148), "#F48FB1");
            Body(c, Ink.RRect(16, 144, 148, 14, 6), "#BCAAA4");
        }),
        ("chatr", "چتر", c =>
        {
            // An open umbrella in red and yellow panels with a curved handle.
            using (var handle = new SKPath())
            {
                // The arc's box is centred on (80, 146), so the arc begins at (90, 146), exactly
                // where the straight part ends. It sweeps clockwise through the bottom to (70,
                // 146) and forms the hook; the final false joins it to the line.
                handle.MoveTo(90, 90); handle.LineTo(90, 146); handle.ArcTo(SKRect.Create(70, 136, 20, 20), 0, 180, false);
                // A wide dark stroke under a narrower light one gives a line with an outline.
                // Widths 10 and 5 leave 2.5 units of dark on either side; the arms, rings and rope
                // in other pictures use the same method.
                Ink.Stroke(c, handle, Ink.Hex("#4E342E"), 10); Ink.Stroke(c, handle, Ink.Hex("#8D6E63"), 5);
            }
            using var canopy = new SKPath();
            canopy.MoveTo(12, 96); canopy.CubicTo(12, 40, 56, 18, 90, 18); canopy.CubicTo(124, 18, 168, 40, 168, 96);
            // The hem has four scallops of 39 units, which fill the 156 from x 12 to 168. The path
            // is at the right end when the loop starts, so i counts down: the scallops end at x
            // 129, 90, 51 and 12.
            for (int i = 3; i >= 0; i--) canopy.QuadTo(12 + 39 * i + 19.5f, 80, 12 + 39 * i, 96);
            canopy.Close();
            Ink.Soft(c, canopy, Ink.Hex("#E53935"));
            Clip(c, canopy, () =>
            {
                // The panels meet at x 51, 90 and 129, the same places as the scallops, so red and
                // yellow alternate. The triangles reach y 110, below the hem, and rely on the clip
                // to follow its curve.
                Fill(c, Poly(90, 14, 51, 110, 90, 110), "#FDD835");
                Fill(c, Poly(90, 14, 129, 110, 168, 110, 168, 90), "#FDD835");
            });
            Ink.Gloss(c, canopy);
            Ink.Stroke(c, canopy, Ink.Dark(Ink.Hex("#E53935"), 0.55f), 5);
            Body(c, Ink.RRect(86, 6, 8, 14, 3), "#4E342E");
        }),
        ("charkh", "چرخ", c =>
        {
            // A wheel: a black tyre with treads around a shiny five-spoke rim.
            Body(c, Ink.Circle(90, 90, 76), "#37474F");
            for (int i = 0; i < 20; i++)
            {
                // Twenty treads, 18 degrees apart. They run from radius 64 to 72, inside the
                // tyre's edge at 76 and clear of the rim at 50.
                float a = i * MathF.PI * 2 / 20;
                Line(c, 90 + MathF.Cos(a) * 64, 90 + MathF.Sin(a) * 64, 90 + MathF.Cos(a) * 72, 90 + MathF.Sin(a) * 72, Ink.Hex("#546E7A"), 4);
            }
            Body(c, Ink.Circle(90, 90, 50), "#CFD8DC");
            // One spoke is drawn at the top of the wheel and turned about the hub. The angles are
            // 36, 108, 180, 252 and 324 degrees, so the third spoke points straight down.
            for (int i = 0; i < 5; i++)
                Rotated(c, i * 72 + 36, 90, 90, () => Body(c, Smooth(90, 48, 104, 52, 98, 74, 82, 74, 76, 52), "#546E7A"));
            Body(c, Ink.Circle(90, 90, 14), "#E53935");
            Dot(c, 90, 90, 4, Ink.Hex("#B71C1C"));
        }),
        ("cheshm", "چشم", c =>
        {
            // An eye, wide open: a white almond with a big brown iris, a shine, an eyebrow above.
            Curve(c, "#6D4C41", 11, 30, 46, 90, 14, 150, 46);
            using var eye = new SKPath();
            // Two curves share the corners at x 8 and 172. A quadratic curve gets halfway to its
            // control point, so the lids lie at y 58 and y 137 in the middle, not at 18 and 176.
            eye.MoveTo(8, 98); eye.QuadTo(90, 18, 172, 98); eye.QuadTo(90, 176, 8, 98); eye.Close();
            Ink.Fill(c, eye, SKColors.White);
            Clip(c, eye, () =>
            {
                // The iris spans y 58 to 138 and therefore touches both lids. The clip trims it to
                // the almond, and the dark outline is stroked afterwards to cover that edge.
                Body(c, Ink.Circle(90, 98, 40), "#8D6E63");
                Dot(c, 90, 98, 18, Eye);
                Dot(c, 102, 86, 8, SKColors.White);
                Dot(c, 80, 110, 4, Ink.A(SKColors.White, 0.8f));
            });
            Ink.Stroke(c, eye, Eye, 6);
            // The last value of each triple leans the lash away from the middle of the eye: -8 at
            // x 44, 0 at x 90 and 8 at x 136.
            foreach (var (x, y, dx) in new[] { (44f, 66f, -8f), (66f, 52f, -4f), (90f, 48f, 0f), (114f, 52f, 4f), (136f, 66f, 8f) }) Line(c, x, y, x + dx, y - 12, Eye, 4);
        }),
        ("gharch", "قارچ", c =>
        {
            // A mushroom: a red cap with white spots on a cream stem, in the grass.
            Fill(c, Ink.Oval(90, 160, 72, 10), "#9CCC65");
            Body(c, Smooth(66, 98, 114, 98, 118, 146, 90, 162, 62, 146), "#FFF3E0");
            using (var cap = new SKPath())
            {
                // The top curve peaks at y 44, since its ends are at y 104 and both control points
                // at y 24. The lower curve sags to y 112 and covers the top of the stem, which
                // starts at y 98.
                cap.MoveTo(12, 104); cap.CubicTo(12, 24, 168, 24, 168, 104); cap.QuadTo(90, 120, 12, 104); cap.Close();
                Ink.Body(c, cap, Ink.Hex("#E53935"), 5);
            }
            foreach (var (x, y, r) in new[] { (48f, 74f, 11f), (90f, 50f, 13f), (132f, 74f, 11f), (72f, 96f, 7f), (112f, 98f, 7f) }) Dot(c, x, y, r, SKColors.White);
        }),
        ("gheychi", "قیچی", c =>
        {
            // Scissors: two silver blades crossing at a screw, red and blue finger loops.
            foreach (var (a, col) in new[] { (-18f, "#E53935"), (18f, "#1E88E5") })
                Rotated(c, a, 90, 96, () =>
                {
                    // Both halves share this upright shape, turned 18 degrees either way about the
                    // screw at (90, 96). As the pivot lies between blade and ring, the red blade
                    // leans left while its ring swings right, to about x 105.
                    Body(c, Smooth(81, 96, 85, 40, 91, 8, 99, 40, 101, 96), "#CFD8DC");
                    Line(c, 90, 100, 90, 126, Ink.Hex(col), 10);
                    using var ring = Ink.Circle(90, 146, 19);
                    Ink.Stroke(c, ring, Ink.Dark(Ink.Hex(col), 0.55f), 16);
                    Ink.Stroke(c, ring, Ink.Hex(col), 10);
                });
            Body(c, Ink.Circle(90, 96, 7), "#90A4AE");
        }),
        ("sadaf", "صدف", c =>
        {
            // A seashell: a peach scallop fanning out from its hinge, with ridges.
            const float cx = 90, cy = 142, r = 100;
            using var shell = new SKPath();
            shell.MoveTo(cx, cy);
            int n = 7;
            // Degrees on the canvas, where y grows downwards and 270 points straight up. The fan
            // spreads 50 degrees to either side of that.
            float a0 = 220, a1 = 320;
            // The first side edge, from the hinge to radius 100 at 220 degrees, which is about
            // (13.4, 77.7).
            shell.LineTo(P(cx, r, a0), P(cy, r, a0, true));
            for (int i = 0; i < n; i++)
            {
                // The middle and end angles of scallop i. With 7 scallops over 100 degrees a step
                // is about 14.3, so the first has its middle near 227.1 and its end near 234.3.
                float am = a0 + (a1 - a0) * (i + 0.5f) / n, ae = a0 + (a1 - a0) * (i + 1) / n;
                // The control point lies 16 units beyond the radius while the ends lie on it, so
                // each edge bulges outwards.
                shell.QuadTo(P(cx, r + 16, am), P(cy, r + 16, am, true), P(cx, r, ae), P(cy, r, ae, true));
            }
            shell.Close();
            Ink.Body(c, shell, Ink.Hex("#FFAB91"), 5);
            for (int i = 1; i < n; i++)
            {
                // Starting at 1 and stopping before n gives the six joints between scallops and
                // skips the two side edges, which the outline already draws.
                float a = a0 + (a1 - a0) * i / n;
                Line(c, cx, cy - 8, P(cx, r - 4, a), P(cy, r - 4, a, true), Ink.Hex("#E6866A"), 3.5f);
            }
            Body(c, Poly(68, 140, 112, 140, 122, 164, 58, 164), "#FF8A65");
        }),
        ("soorat", "صورت", c =>
        {
            // A face: round, smiling, rosy cheeks, brown hair and two ears.
            foreach (var x in new[] { 24f, 156f }) Body(c, Ink.Circle(x, 100, 15), Skin);
            // The ears are centred at x 24 and 156, right on the edge of the head, so painting the
            // head after them leaves their outer halves showing.
            Body(c, Ink.Oval(90, 98, 66, 72), Skin);
            Body(c, Smooth(24, 88, 32, 34, 90, 16, 148, 34, 156, 88, 134, 56, 90, 48, 46, 56), "#6D4C41");
            Curve(c, "#6D4C41", 5, 52, 78, 64, 70, 76, 78);
            Curve(c, "#6D4C41", 5, 104, 78, 116, 70, 128, 78);
            Eyes(c, 90, 96, 26, 9);
            Curve(c, "#D08C60", 4, 86, 110, 90, 122, 96, 114);
            Curve(c, "#C2185B", 5, 66, 132, 90, 152, 114, 132);
            foreach (var x in new[] { 50f, 130f }) Dot(c, x, 124, 11, Ink.A(Ink.Hex("#F48FB1"), 0.65f));
        }),
        ("sandali", "صندلی", c =>
        {
            // A wooden chair: a back with slats, a red cushion on the seat, four legs.
            const string wood = "#C68642", dark = "#8D5524";
            // The chair is built from back to front. The rear legs start at y 100 and so vanish
            // behind the seat, which covers y 98 to 122, while the front legs are added after the
            // seat's front edge.
            foreach (var x in new[] { 54f, 116f }) Body(c, Ink.RRect(x, 100, 10, 64, 4), dark);
            foreach (var x in new[] { 44f, 124f }) Body(c, Ink.RRect(x, 18, 12, 88, 5), wood);
            foreach (var x in new[] { 68f, 86f, 104f }) Body(c, Ink.RRect(x, 36, 8, 62, 4), wood);
            Body(c, Ink.RRect(38, 14, 104, 24, 10), wood);
            // The seat is wider in front, x 20 to 160, than at the back, x 34 to 146, which gives
            // it depth.
            Body(c, Poly(34, 98, 146, 98, 160, 122, 20, 122), wood);
            Body(c, Ink.RRect(20, 120, 140, 14, 4), dark);
            foreach (var x in new[] { 24f, 144f }) Body(c, Ink.RRect(x, 132, 12, 40, 4), dark);
            Body(c, Smooth(44, 100, 136, 100, 146, 116, 34, 116), "#E53935");
        }),
        ("changal", "چنگال", c =>
        {
            // A fork: a silver handle and four tines, tilted.
            Rotated(c, -22, 90, 90, () =>
            {
                // The handle, neck, head and tines are merged into one path, so the outline goes
                // round the fork as a whole and draws no lines where the parts overlap. The outer
                // tines end level with the head, at x 58 and 122.
                using var fork = Union(Ink.RRect(81, 94, 18, 80, 9), Poly(72, 74, 108, 74, 99, 100, 81, 100), Ink.RRect(58, 52, 64, 30, 12),
                    Ink.RRect(58, 8, 11, 58, 5.5f), Ink.RRect(75.5f, 8, 11, 58, 5.5f), Ink.RRect(93.5f, 8, 11, 58, 5.5f), Ink.RRect(111, 8, 11, 58, 5.5f));
                Ink.Body(c, fork, Ink.Hex("#B0BEC5"), 5);
            });
        }),
        ("hammam", "حمام", c =>
        {
            // A bathroom: blue tiles, a shower spraying water, a bathtub full of foam.
            using (var wall = Ink.RRect(8, 8, 164, 164, 16))
            {
                Ink.Fill(c, wall, Ink.Hex("#B3E5FC"));
                Clip(c, wall, () =>
                {
                    // The grid lines lie 28 apart, at 36, 64, 92, 120 and 148 in both directions.
                    // The wall's outline comes after them and covers their ends.
                    for (int i = 1; i < 6; i++) { Line(c, 8 + i * 28, 8, 8 + i * 28, 172, Ink.Hex("#81D4FA"), 2.5f); Line(c, 8, 8 + i * 28, 172, 8 + i * 28, Ink.Hex("#81D4FA"), 2.5f); }
                });
                Ink.Stroke(c, wall, Ink.Hex("#4FC3F7"), 5);
            }
            Line(c, 150, 96, 150, 30, Ink.Hex("#90A4AE"), 7);
            Line(c, 150, 30, 122, 30, Ink.Hex("#90A4AE"), 7);
            Body(c, Poly(110, 30, 132, 30, 140, 52, 102, 52), "#B0BEC5");
            foreach (var (x, dx) in new[] { (108f, -6f), (121f, 0f), (134f, 6f) }) Line(c, x, 60, x + dx, 74, Ink.Hex("#29B6F6"), 4);
            // The foam comes before the tub, so the tub and its rim at y 94 to 108 hide the lower
            // parts of the bubbles and the foam seems to rise out of it.
            foreach (var (x, y, r) in new[] { (34f, 92f, 16f), (58f, 82f, 20f), (86f, 88f, 16f), (108f, 84f, 18f), (132f, 92f, 14f), (72f, 66f, 12f) }) Body(c, Ink.Circle(x, y, r), "#FFFFFF");
            using (var tub = new SKPath())
            {
                // The tub is symmetric about x 90, with 18 matching 162 and 54 matching 126, so a
                // change to one side needs its mirror on the other.
                tub.MoveTo(18, 100); tub.LineTo(162, 100); tub.LineTo(156, 132); tub.QuadTo(152, 152, 126, 152); tub.LineTo(54, 152); tub.QuadTo(28, 152, 24, 132); tub.Close();
                Ink.Body(c, tub, SKColors.White, 5);
            }
            Body(c, Ink.RRect(12, 94, 156, 14, 7), "#F5F5F5");
            foreach (var x in new[] { 40f, 126f }) Body(c, Ink.RRect(x, 148, 14, 18, 5), "#FFB300");
        }),
        ("hobab", "حباب", c =>
        {
            // Soap bubbles, big and shiny, blown from a pink bubble wand.
            Line(c, 30, 172, 58, 128, Ink.Hex("#AD1457"), 11);
            Line(c, 30, 172, 58, 128, Ink.Hex("#EC407A"), 7);
            using (var ring = Ink.Circle(70, 108, 22)) { Ink.Stroke(c, ring, Ink.Hex("#AD1457"), 11); Ink.Stroke(c, ring, Ink.Hex("#EC407A"), 7); }
            // The bubbles come after the wand and have a half transparent fill, so whatever lies
            // behind one would show through.
            Bubble(c, 118, 60, 42);
            Bubble(c, 52, 40, 24);
            Bubble(c, 146, 136, 26);
            Bubble(c, 106, 128, 14);
        }),
        ("hooleh", "حوله", c =>
        {
            // A towel hanging over a rail: pink with white stripes and a fringe.
            Body(c, Ink.RRect(38, 34, 104, 126, 10), "#F06292");
            // The towel's rectangle again, as a clip: the stripes run from x 30 to 150 and are cut
            // at the towel's edges, x 38 and 142.
            using (var towel = Ink.RRect(38, 34, 104, 126, 10))
                Clip(c, towel, () => { foreach (var y in new[] { 118f, 134f }) Fill(c, Ink.RRect(30, y, 120, 8, 0), "#FFFFFF"); });
            // Twelve strands, 8.4 apart, from x 44 to about 136.4. That leaves close to 6 units at
            // both sides of the towel, and they start at its lower edge, y 160.
            for (int i = 0; i < 12; i++) Line(c, 44 + i * 8.4f, 160, 44 + i * 8.4f, 172, Ink.Hex("#EC407A"), 4);
            Body(c, Ink.RRect(16, 24, 148, 12, 6), "#8D6E63");
            foreach (var x in new[] { 18f, 162f }) Body(c, Ink.Circle(x, 30, 9), "#6D4C41");
            // The fold is painted over the rail, so the towel seems to hang across it, with the
            // rail and its knobs showing at both sides.
            Body(c, Ink.RRect(38, 20, 104, 44, 12), "#EC407A");
            Fill(c, Ink.RRect(38, 50, 104, 6, 0), "#FFFFFF");
        }),
        ("halva", "حلوا", c =>
        {
            // Halva spread flat on a plate, its top pressed with a spoon into diamonds, with slivers of
            // pistachio.
            Body(c, Ink.Oval(90, 98, 86, 54), "#FFFFFF");
            // The darker oval lies 4 units lower than the top surface painted next, and the strip
            // that stays visible gives the halva its thickness.
            Body(c, Ink.Oval(90, 98, 72, 42), "#7A3F16");
            using var top = Ink.Oval(90, 94, 72, 42);
            Ink.Body(c, top, Ink.Hex("#A85A24"), 5);
            Clip(c, top, () =>
            {
                // For each i two slanted lines cross at (90 + 22i, 94), and together they form the
                // diamonds. The range -5 to 5 reaches x -20 and 200, wider than the plate, so the
                // clipped surface is covered from side to side.
                for (int i = -5; i <= 5; i++)
                {
                    Line(c, 90 + i * 22 - 34, 44, 90 + i * 22 + 34, 144, Ink.Hex("#7A3F16"), 2.5f);
                    Line(c, 90 + i * 22 + 34, 44, 90 + i * 22 - 34, 144, Ink.Hex("#7A3F16"), 2.5f);
                }
            });
            // Every sliver is turned about its own centre, so the angle changes its direction and
            // not its place.
            foreach (var (x, y, a) in new[] { (90f, 94f, 30f), (68f, 78f, -20f), (112f, 78f, 40f), (68f, 110f, 10f), (112f, 110f, -35f), (46f, 94f, 60f), (134f, 94f, -10f) })
                Rotated(c, a, x, y, () => Body(c, Ink.Oval(x, y, 6, 2.5f), "#7CB342"));
        }),
        ("mosalas", "مثلث", c =>
        {
            // A triangle: big, blue, with soft corners.
            using var tri = Poly(90, 16, 168, 154, 12, 154);
            Ink.Soft(c, tri, Ink.Hex("#42A5F5"));
            Ink.Gloss(c, tri);
            Ink.Stroke(c, tri, Ink.Dark(Ink.Hex("#42A5F5"), 0.55f), 9);
        }),
        ("asal", "عسل", c =>
        {
            // A jar of golden honey: a red cloth tied over the lid, a honeycomb label, a drip, a bee.
            using (var jar = Ink.RRect(30, 58, 120, 110, 28))
            {
                Ink.Body(c, jar, Ink.Hex("#FFB300"), 5);
                Clip(c, jar, () => Line(c, 46, 84, 46, 142, Ink.A(SKColors.White, 0.6f), 8));
            }
            Body(c, Ink.RRect(54, 94, 72, 46, 10), "#FFF8E1");
            Body(c, Hexagon(90, 117, 15), "#FFCA28");
            // The drip starts at y 64 and is painted before the cloth, whose points reach y 70, so
            // it appears to run out from under it.
            Body(c, Smooth(62, 64, 78, 64, 76, 84, 70, 92, 64, 84), "#FFA000");
            using (var cloth = Smooth(24, 54, 48, 28, 132, 28, 156, 54, 138, 70, 42, 70))
            {
                Ink.Fill(c, cloth, SKColors.White);
                Clip(c, cloth, () =>
                {
                    // Each step draws one upright and one level blue band, 9 wide in a period of
                    // 18, so cloth and band are equally broad. The loop runs from 22 to 148; level
                    // bands below the cloth fall outside the clip.
                    for (float v = 22; v < 160; v += 18) { Fill(c, Ink.RRect(v, 20, 9, 56, 0), "#7FA8E8"); Fill(c, Ink.RRect(20, v - 2, 140, 9, 0), "#7FA8E8"); }
                });
                Ink.Stroke(c, cloth, Ink.Hex("#1E4FA0"), 5);
            }
            Line(c, 38, 66, 142, 66, Ink.Hex("#6D4C41"), 5);
            Bee(c, 156, 24);
        }),
        ("sham", "شمع", c =>
        {
            // A candle: a pink candle with wax drips on a little dish, its flame glowing.
            using (var glow = SKShader.CreateRadialGradient(new SKPoint(90, 36), 34, new[] { Ink.A(Ink.Hex("#FFEB3B"), 0.55f), Ink.A(Ink.Hex("#FFEB3B"), 0) }, null, SKShaderTileMode.Clamp))
            using (var paint = new SKPaint { IsAntialias = true, Shader = glow }) c.DrawCircle(90, 36, 34, paint);
            Body(c, Ink.Oval(90, 160, 56, 13), "#FFCA28");
            Body(c, Ink.RRect(60, 62, 60, 100, 10), "#F48FB1");
            Body(c, Smooth(60, 64, 120, 64, 120, 78, 112, 96, 104, 80, 90, 82, 82, 104, 74, 82, 60, 80), "#F8BBD0");
            // The wick reaches up to y 48 and the flame, painted next, comes down to y 50, so the
            // two join.
            Line(c, 90, 64, 90, 48, Eye, 3);
            Body(c, Smooth(90, 6, 106, 30, 100, 50, 80, 50, 74, 30), "#FFA726");
            Fill(c, Smooth(90, 22, 98, 36, 95, 46, 85, 46, 82, 36), "#FFF59D");
        }),
        ("amoo", "عمو", c =>
        {
            // An uncle: a smiling man with a short beard, bringing his small nephew a present.
            Body(c, Ink.RRect(26, 94, 72, 82, 28), "#FB8C00");
            Body(c, Poly(49, 94, 75, 94, 62, 110), Skin);
            foreach (var x in new[] { 32f, 92f }) Body(c, Ink.Circle(x, 62, 8), Skin);
            Body(c, Ink.Circle(62, 60, 30), Skin);
            Body(c, Smooth(31, 56, 37, 32, 62, 26, 87, 32, 93, 56, 81, 42, 43, 42), "#3E2723");
            // The beard comes after the head and before the mouth, which is white so that it
            // stands out against the dark hair.
            Body(c, Smooth(34, 64, 47, 72, 77, 72, 90, 64, 85, 84, 62, 96, 39, 84), "#4E342E");
            Curve(c, "#FFFFFF", 4, 52, 78, 62, 86, 72, 78);
            Eyes(c, 62, 56, 11, 4.5f);
            Line(c, 88, 110, 102, 136, Ink.Hex("#E65100"), 21); Line(c, 88, 110, 102, 136, Ink.Hex("#FB8C00"), 15);
            Kid(c, 156, 112, "#FFCA28");
            Line(c, 142, 132, 130, 126, Ink.Hex("#F9A825"), 13); Line(c, 142, 132, 130, 126, Ink.Hex("#FFCA28"), 8);
            // The present covers the ends of both arms, and the two hands are painted after it, so
            // uncle and child both seem to hold it.
            Body(c, Ink.RRect(92, 106, 42, 38, 5), "#E53935");
            Fill(c, Ink.RRect(109, 106, 8, 38, 0), "#FFEB3B");
            Fill(c, Ink.RRect(92, 121, 42, 8, 0), "#FFEB3B");
            foreach (var dx in new[] { -9f, 9f }) Body(c, Ink.Oval(113 + dx, 100, 9, 6), "#FFEB3B");
            Body(c, Ink.Circle(102, 142, 9), Skin);
            Body(c, Ink.Circle(130, 126, 7), Skin);
        }),
        ("ammeh", "عمه", c =>
        {
            // An aunt: a smiling woman in a flowered headscarf, waving, her small niece beside her.
            Line(c, 48, 110, 26, 62, Ink.Hex("#00796B"), 21); Line(c, 48, 110, 26, 62, Ink.Hex("#26A69A"), 15);
            Body(c, Ink.Circle(24, 52, 11), Skin);
            Line(c, 104, 112, 128, 144, Ink.Hex("#00796B"), 21); Line(c, 104, 112, 128, 144, Ink.Hex("#26A69A"), 15);
            Body(c, Poly(46, 98, 104, 98, 118, 176, 32, 176), "#26A69A");
            foreach (var (x, y) in new[] { (58f, 130f), (88f, 122f), (74f, 152f), (102f, 158f), (48f, 162f) }) Dot(c, x, y, 4, Ink.Hex("#F8BBD0"));
            // The scarf is one solid shape. The face painted over it leaves a border, so it seems
            // to wrap round the head.
            Body(c, Smooth(38, 66, 44, 28, 75, 16, 106, 28, 112, 66, 112, 100, 75, 110, 38, 100), "#EC407A");
            foreach (var (x, y) in new[] { (50f, 40f), (100f, 40f), (46f, 90f), (104f, 90f), (75f, 102f) }) Dot(c, x, y, 4, Ink.Hex("#FFF176"));
            Body(c, Ink.Oval(75, 64, 25, 29), Skin);
            Fill(c, Smooth(52, 52, 62, 38, 88, 38, 98, 52, 75, 46), "#5D4037");
            Eyes(c, 75, 62, 10, 4.2f);
            Curve(c, "#C2185B", 3.5f, 66, 76, 75, 84, 84, 76);
            foreach (var x in new[] { 60f, 90f }) Dot(c, x, 72, 5, Ink.A(Ink.Hex("#F48FB1"), 0.7f));
            Kid(c, 146, 114, "#FFA726");
        }),
        ("saat", "ساعت", c =>
        {
            // An alarm clock: a red round clock with two bells, little feet and hands at ten past ten.
            foreach (var s in new[] { -1f, 1f }) Line(c, 90 + s * 40, 140, 90 + s * 54, 168, Ink.Hex("#B71C1C"), 9);
            Line(c, 46, 22, 134, 22, Ink.Hex("#B71C1C"), 6);
            foreach (var x in new[] { 44f, 136f }) Body(c, Ink.Circle(x, 42, 22), "#FFCA28");
            Body(c, Ink.RRect(84, 14, 12, 20, 4), "#FFCA28");
            Body(c, Ink.Circle(90, 100, 64), "#E53935");
            using (var face = Ink.Circle(90, 100, 50)) Ink.Body(c, face, SKColors.White, 4, gloss: false);
            // On this dial an angle is hours times 30, or minutes times 6, less 90. Ten o'clock
            // gives 210, the same as -150, and ten minutes gives -30.
            ClockFace(c, 90, 100, 50, -150, -30);
        }),
        ("eynak", "عینک", c =>
        {
            // A pair of glasses: two round blue-tinted lenses in a dark blue frame.
            foreach (var x in new[] { 50f, 130f })
            {
                using var lens = Ink.Circle(x, 96, 34);
                Ink.Fill(c, lens, Ink.A(Ink.Hex("#B3E5FC"), 0.7f));
                Clip(c, lens, () => Line(c, x - 22, 102, x + 4, 70, Ink.A(SKColors.White, 0.8f), 7));
                // Widths 14 and 8 leave 3 units of dark along both edges of the frame. The strokes
                // follow the glint, so they cover its ends.
                Ink.Stroke(c, lens, Ink.Hex("#1A237E"), 14);
                Ink.Stroke(c, lens, Ink.Hex("#3F51B5"), 8);
            }
            // The bridge ends at x 82 and 98, on the frames of the two lenses, whose circles come
            // to x 84 and 96, so it joins them without a gap.
            Curve(c, "#1A237E", 12, 82, 90, 90, 76, 98, 90);
            Curve(c, "#3F51B5", 6, 82, 90, 90, 76, 98, 90);
            foreach (var s in new[] { -1f, 1f }) { Line(c, 90 + s * 74, 86, 90 + s * 82, 64, Ink.Hex("#1A237E"), 9); Line(c, 90 + s * 74, 86, 90 + s * 82, 64, Ink.Hex("#3F51B5"), 4); }
        }),
        ("moallem", "معلم", c =>
        {
            // A teacher at the blackboard, pointing at the letters he has written in chalk.
            Body(c, Ink.RRect(58, 12, 116, 98, 8), "#8D6E63");
            Fill(c, Ink.RRect(66, 20, 100, 82, 4), "#2E7D32");
            // This tall stroke is the letter alef; the bowl and the single dot under it in the
            // next two statements make be.
            Line(c, 150, 34, 150, 80, SKColors.White, 6);
            Curve(c, "#FFFFFF", 6, 132, 56, 134, 80, 110, 80, 86, 80, 86, 60);
            Dot(c, 110, 92, 4.5f, SKColors.White);
            Body(c, Ink.RRect(62, 106, 108, 8, 3), "#6D4C41");
            Body(c, Ink.RRect(12, 112, 76, 64, 26), "#1E88E5");
            Body(c, Poly(38, 110, 62, 110, 50, 124), "#FFFFFF");
            Body(c, Poly(47, 116, 53, 116, 56, 146, 50, 154, 44, 146), "#E53935");
            Line(c, 80, 128, 98, 102, Ink.Hex("#1565C0"), 17); Line(c, 80, 128, 98, 102, Ink.Hex("#1E88E5"), 11);
            Line(c, 100, 98, 126, 70, Ink.Hex("#A1887F"), 5);
            // The hand covers the point where the sleeve ends and the pointer begins, both close
            // to (100, 98).
            Body(c, Ink.Circle(100, 98, 9), Skin);
            Body(c, Ink.Circle(50, 80, 28), Skin);
            Body(c, Smooth(22, 78, 28, 54, 50, 46, 72, 54, 78, 78, 66, 62, 34, 62), "#5D4037");
            Eyes(c, 50, 82, 10, 4.2f);
            Curve(c, "#C2185B", 3.5f, 41, 94, 50, 101, 59, 94);
        }),
        ("jabeh", "جعبه", c =>
        {
            // A cardboard box, open, its flaps up, seen a little from above.
            Body(c, Poly(20, 72, 68, 56, 56, 22, 6, 40), "#D7A86E");
            Body(c, Poly(68, 56, 164, 68, 150, 34, 60, 24), "#C8935A");
            // These four points are the rim of the box. The two back flaps hinge on its far edges,
            // and the front walls and the right flap hang from its near ones, so moving a corner
            // means editing each polygon that uses it.
            Fill(c, Poly(20, 72, 68, 56, 164, 68, 112, 88), "#6D4C2F");
            Body(c, Poly(20, 72, 112, 88, 112, 168, 20, 150), "#C8935A");
            Body(c, Poly(112, 88, 164, 68, 164, 146, 112, 168), "#A9743F");
            Body(c, Poly(112, 88, 164, 68, 174, 100, 124, 122), "#D7A86E");
            Line(c, 64, 80, 64, 158, Ink.A(Ink.Hex("#E6C08A"), 0.9f), 10);
        }),
        ("bagh", "باغ", c =>
        {
            // A garden: two fruit trees behind a white fence, flowers and grass.
            Body(c, Ink.RRect(4, 110, 172, 64, 22), "#9CCC65");
            foreach (var (x, y, r, fruit) in new[] { (52f, 58f, 42f, "#E53935"), (132f, 66f, 36f, "#FFA726") })
            {
                // The height is worked out so that the trunk ends at y 130 whatever the crown's
                // position: a crown at y 58 gives 52 units, one at y 66 gives 44.
                Body(c, Ink.RRect(x - 8, y + 20, 16, 130 - y - 20, 4), "#795548");
                Body(c, Ink.Circle(x, y, r), "#43A047");
                for (int k = 0; k < 5; k++)
                {
                    // Five fruits, 72 degrees apart. The 0.4 radians turn the ring so that no
                    // fruit sits exactly level with the centre, and the factor 0.55 below keeps
                    // them well inside the crown.
                    float a = k * MathF.PI * 2 / 5 + 0.4f;
                    Body(c, Ink.Circle(x + MathF.Cos(a) * r * 0.55f, y + MathF.Sin(a) * r * 0.55f, 6.5f), fruit);
                }
            }
            foreach (var y in new[] { 128f, 150f }) Body(c, Ink.RRect(6, y, 168, 8, 3), "#FFFFFF");
            // Eight pickets, 21.5 apart and 14 wide, painted over the rails from x 8 to 172.5,
            // within the rails' own 6 to 174.
            for (int i = 0; i < 8; i++) { float x = 8 + i * 21.5f; Body(c, Poly(x, 168, x, 128, x + 7, 118, x + 14, 128, x + 14, 168), "#FFFFFF"); }
            foreach (var (x, col) in new[] { (26f, "#EC407A"), (70f, "#FFEB3B"), (112f, "#AB47BC"), (154f, "#EC407A") }) Ink.Flower(c, x + 2, 132, Ink.Hex(col), 7);
        }),
        ("morgh", "مرغ", c =>
        {
            // A hen sitting on her nest of straw with her eggs: brown and round, a small red comb and
            // wattle, a yellow beak, a short tail.
            Body(c, Smooth(32, 106, 22, 80, 38, 68, 56, 92), "#A0612C");
            Body(c, Smooth(24, 120, 44, 86, 104, 78, 142, 94, 142, 130, 90, 146, 44, 140), "#C97B3A");
            Body(c, Smooth(120, 98, 118, 62, 134, 44, 150, 50, 152, 74, 142, 102), "#C97B3A");
            Body(c, Smooth(124, 48, 128, 34, 136, 42, 142, 32, 150, 46, 138, 50), "#E53935");
            Body(c, Poly(150, 60, 168, 66, 150, 72), "#FFB300");
            Body(c, Ink.Oval(150, 82, 5, 8), "#E53935");
            Eyes(c, 138, 60, 0, 5);
            Body(c, Smooth(60, 102, 100, 94, 114, 116, 78, 126), "#A0612C");
            // The eggs are in front of the hen but come before the nest, so the straw covers their
            // lower ends.
            foreach (var (x, a) in new[] { (50f, -14f), (76f, 8f), (128f, 12f) }) Rotated(c, a, x, 130, () => Body(c, Ink.Oval(x, 130, 12, 15), "#FFF8E1"));
            using (var nest = Smooth(14, 142, 90, 136, 166, 142, 158, 166, 90, 172, 22, 166))
            {
                Ink.Body(c, nest, Ink.Hex("#D4A056"), 5);
                Clip(c, nest, () =>
                {
                    // The remainders vary the ends of the straws in a fixed pattern, so the nest
                    // looks loose yet comes out the same at each drawing. For i = 4 the line goes
                    // from (90, 144) to (106, 164).
                    for (int i = 0; i < 9; i++) Line(c, 14 + i * 19, 144 + i % 2 * 6, 30 + i * 19, 168 - i % 3 * 4, Ink.Hex("#A87A32"), 3);
                    for (int i = 0; i < 8; i++) Line(c, 26 + i * 19, 146, 12 + i * 19, 166, Ink.Hex("#E8C27A"), 3);
                });
            }
        }),
        ("joghd", "جغد", c =>
        {
            // An owl on a branch: round brown body, ear tufts, big friendly eyes, a little beak.
            Body(c, Ink.RRect(8, 148, 164, 14, 7), "#795548");
            // The factor s is -1 for the left wing and 1 for the right and mirrors both the
            // position and the tilt. The body painted next hides their inner halves.
            foreach (var s in new[] { -1f, 1f }) Rotated(c, s * 12, 90 + s * 52, 104, () => Body(c, Ink.Oval(90 + s * 52, 106, 16, 38), "#6D4C41"));
            Body(c, Ink.Oval(90, 94, 56, 62), "#8D6E63");
            Body(c, Poly(40, 52, 44, 18, 68, 38), "#6D4C41"); Body(c, Poly(140, 52, 136, 18, 112, 38), "#6D4C41");
            Body(c, Ink.Oval(90, 118, 34, 34), "#D7CCC8");
            foreach (var (x, y) in new[] { (78f, 108f), (96f, 108f), (86f, 122f), (104f, 122f), (78f, 134f), (96f, 134f) }) Curve(c, "#A1887F", 2.5f, x - 5, y, x, y + 5, x + 5, y);
            foreach (var x in new[] { 66f, 114f })
            {
                Body(c, Ink.Circle(x, 74, 22), "#FFF8E1");
                Dot(c, x, 76, 12, Eye);
                Dot(c, x + 4, 71, 4.5f, SKColors.White);
            }
            Body(c, Poly(83, 88, 97, 88, 90, 104), "#FFB300");
            foreach (var x in new[] { 74f, 106f }) Body(c, Ink.Oval(x, 150, 10, 6), "#FFB300");
        }),
        ("tanab", "طناب", c =>
        {
            // A skipping rope: a twisted rope between red and blue wooden handles.
            using (var rope = new SKPath())
            {
                // With both control points at y 196 and the ends at y 60, the rope hangs down to y
                // 162.
                rope.MoveTo(40, 60); rope.CubicTo(18, 196, 162, 196, 140, 60);
                Ink.Stroke(c, rope, Ink.Hex("#8D6E63"), 13);
                Ink.Stroke(c, rope, Ink.Hex("#FFCC80"), 8);
                // Dashes 3 long with gaps of 5, laid along the finished rope in a darker colour,
                // look like the turns of the twist.
                using var twist = SKPathEffect.CreateDash(new[] { 3f, 5f }, 0);
                using var paint = Ink.StrokePaint(Ink.Hex("#C68642"), 8);
                // Flat ends are needed here: round caps on a stroke 8 wide would add 4 units at
                // both ends of a dash and close the gaps of 5.
                paint.StrokeCap = SKStrokeCap.Butt;
                paint.PathEffect = twist;
                c.DrawPath(rope, paint);
            }
            foreach (var (x, a, col) in new[] { (40f, -10f, "#E53935"), (140f, 10f, "#1E88E5") })
                Rotated(c, a, x, 40, () =>
                {
                    // The handle covers y 10 to 66 and the rope ends at y 60, so the rope seems to
                    // come out of it.
                    Body(c, Ink.RRect(x - 11, 10, 22, 56, 11), col);
                    Fill(c, Ink.RRect(x - 11, 52, 22, 6, 0), "#FFFFFF");
                });
        }),
        ("botri", "بطری", c =>
        {
            // A bottle of water: a clear blue bottle with a blue cap, water inside and a green label.
            Body(c, Ink.RRect(70, 8, 40, 22, 6), "#1565C0");
            using var bottle = new SKPath();
            // The outline runs clockwise from the left of the neck and is symmetric about x 90, so
            // 104 pairs with 76 and 132 with 48.
            bottle.MoveTo(76, 30); bottle.LineTo(104, 30); bottle.LineTo(104, 42); bottle.CubicTo(128, 50, 132, 62, 132, 80);
            bottle.LineTo(132, 160); bottle.QuadTo(132, 172, 120, 172); bottle.LineTo(60, 172); bottle.QuadTo(48, 172, 48, 160);
            bottle.LineTo(48, 80); bottle.CubicTo(48, 62, 52, 50, 76, 42); bottle.Close();
            Ink.Fill(c, bottle, Ink.A(Ink.Hex("#E1F5FE"), 0.9f));
            Clip(c, bottle, () =>
            {
                // The water begins at y 74 and runs on to y 184, past the bottom at y 172, so the
                // clip gives it the bottle's rounded base.
                Fill(c, Ink.RRect(40, 74, 100, 110, 0), "#4FC3F7");
                Fill(c, Ink.RRect(40, 104, 100, 36, 0), "#43A047");
                Fill(c, Smooth(90, 108, 100, 124, 90, 134, 80, 124), "#FFFFFF");
                Line(c, 60, 52, 60, 98, Ink.A(SKColors.White, 0.7f), 7);
                foreach (var y in new[] { 148f, 158f }) Line(c, 40, y, 140, y, Ink.A(Ink.Hex("#0288D1"), 0.6f), 3);
            });
            Ink.Gloss(c, bottle);
            Ink.Stroke(c, bottle, Ink.Hex("#0277BD"), 5);
        }),
        ("kaghaz", "کاغذ", c =>
        {
            // Paper: a sheet with a turned-down corner lying on another, and a paper plane made of it.
            Rotated(c, -10, 90, 90, () => Body(c, Ink.RRect(40, 16, 104, 140, 4), "#E3F2FD"));
            Rotated(c, 5, 90, 90, () =>
            {
                // The sheet has its corner cut off from (120, 20) to (146, 46). The grey triangle
                // in the next statement lies on that same edge and becomes the folded part.
                Body(c, Poly(44, 20, 120, 20, 146, 46, 146, 162, 44, 162), "#FFFFFF");
                Body(c, Poly(120, 20, 120, 46, 146, 46), "#E0E0E0");
            });
            Body(c, Poly(8, 150, 80, 120, 46, 172), "#FFF59D");
            Body(c, Poly(80, 120, 36, 152, 46, 172), "#FDD835");
        }),
        ("cheragh", "چراغ", c =>
        {
            // A table lamp switched on: a yellow shade, warm light falling below, a wooden stand.
            using (var light = SKShader.CreateLinearGradient(new SKPoint(90, 100), new SKPoint(90, 170), new[] { Ink.A(Ink.Hex("#FFF59D"), 0.8f), Ink.A(Ink.Hex("#FFF59D"), 0) }, null, SKShaderTileMode.Clamp))
            using (var paint = new SKPaint { IsAntialias = true, Shader = light })
            using (var cone = Poly(34, 100, 146, 100, 176, 172, 4, 172))
                c.DrawPath(cone, paint);
            Body(c, Ink.Oval(90, 162, 42, 11), "#8D6E63");
            Body(c, Ink.RRect(84, 98, 12, 64, 5), "#A1887F");
            // The bulb is centred at y 104 and comes before the shade, whose lower edge is at y
            // 102, so a little more than its lower half hangs out.
            Body(c, Ink.Circle(90, 104, 11), "#FFF9C4");
            Body(c, Poly(58, 26, 122, 26, 150, 102, 30, 102), "#FFCA28");
            Line(c, 40, 92, 140, 92, Ink.Hex("#FFA000"), 4);
        }),
        ("tavoos", "طاووس", c =>
        {
            // A peacock with its tail spread in a wide fan of green feathers with blue eyes.
            for (int i = 0; i < 11; i++)
            {
                // The fan goes from 210 to 330 degrees, with 270 pointing up. The feather itself
                // is drawn pointing up, hence the extra 90: the sixth, at 270, is turned by 360
                // and stays upright.
                float a = 210 + i * 12;
                Rotated(c, a + 90, 90, 124, () =>
                {
                    Body(c, Ink.Oval(90, 80, 15, 42), "#26A69A");
                    Dot(c, 90, 52, 10, Ink.Hex("#FFD54F"));
                    Dot(c, 90, 53, 7, Ink.Hex("#1E88E5"));
                    Dot(c, 90, 54, 3.5f, Ink.Hex("#0D47A1"));
                });
            }
            foreach (var x in new[] { 82f, 98f }) Line(c, x, 150, x, 170, Ink.Hex("#90A4AE"), 5);
            Body(c, Smooth(70, 150, 68, 118, 80, 88, 88, 64, 100, 70, 104, 118, 110, 150), "#1E88E5");
            Body(c, Ink.Circle(94, 60, 13), "#1E88E5");
            foreach (var dx in new[] { -8f, 0f, 8f }) { Line(c, 94, 48, 94 + dx, 34, Ink.Hex("#1565C0"), 2.5f); Dot(c, 94 + dx, 32, 3.5f, Ink.Hex("#1E88E5")); }
            Body(c, Poly(104, 58, 116, 62, 104, 66), "#FFB300");
            Eyes(c, 96, 58, 0, 4);
        }),
        ("morghabi", "مرغابی", c =>
        {
            // A duck swimming: a green head, a white collar, a brown chest, a yellow bill.
            Fill(c, Ink.Oval(90, 148, 86, 18), "#81D4FA");
            foreach (var (x, w) in new[] { (30f, 30f), (120f, 40f) }) Curve(c, "#E1F5FE", 4, x, 154, x + w / 2, 150, x + w, 154);
            Body(c, Smooth(14, 96, 26, 80, 44, 100, 30, 110), "#5D4037");
            Body(c, Smooth(20, 110, 48, 86, 120, 86, 152, 110, 132, 144, 50, 146), "#A1887F");
            Body(c, Ink.Oval(128, 114, 26, 24), "#8D4E2A");
            Body(c, Smooth(46, 108, 80, 96, 112, 104, 104, 122, 70, 126), "#8D6E63");
            Body(c, Smooth(118, 96, 116, 56, 134, 36, 156, 44, 152, 76, 142, 98), "#2E7D32");
            // The collar hides the lower edge of the green neck, where it meets the chest.
            Line(c, 118, 94, 144, 96, SKColors.White, 6);
            Body(c, Smooth(150, 50, 170, 55, 167, 65, 150, 66), "#FFC107");
            Eyes(c, 140, 52, 0, 5);
        }),
        ("ghoorbagheh", "قورباغه", c =>
        {
            // A frog sitting on a lily pad: green, big eyes on top of its head, a wide smile.
            Body(c, Ink.Oval(90, 154, 82, 18), "#388E3C");
            foreach (var s in new[] { -1f, 1f }) Body(c, Ink.Oval(90 + s * 52, 134, 26, 18), "#7CB342");
            Body(c, Ink.Oval(90, 118, 52, 40), "#8BC34A");
            Body(c, Ink.Oval(90, 128, 32, 26), "#DCEDC8");
            Body(c, Ink.Oval(90, 80, 58, 36), "#8BC34A");
            foreach (var x in new[] { 60f, 120f })
            {
                Body(c, Ink.Circle(x, 54, 22), "#8BC34A");
                Body(c, Ink.Circle(x, 52, 14), "#FFFFFF");
                Dot(c, x, 54, 8, Eye);
                Dot(c, x + 3, 50, 3, SKColors.White);
            }
            Curve(c, "#33691E", 5, 56, 86, 90, 106, 124, 86);
            foreach (var x in new[] { 56f, 124f }) Dot(c, x, 96, 7, Ink.A(Ink.Hex("#F48FB1"), 0.7f));
            foreach (var x in new[] { 66f, 114f }) Body(c, Ink.Oval(x, 154, 12, 6), "#7CB342");
        }),
        ("hoz", "حوض", c =>
        {
            // A courtyard pool: a turquoise-tiled basin with a fountain and red goldfish.
            Body(c, Octagon(90, 124, 86, 48), "#00838F");
            Body(c, Octagon(90, 112, 86, 48), "#4DD0E1");
            using (var water = Octagon(90, 112, 68, 34))
            {
                Ink.Fill(c, water, Ink.Hex("#29B6F6"));
                Ink.Stroke(c, water, Ink.Hex("#00838F"), 4);
            }
            Fish(c, 58, 120, 1);
            Fish(c, 124, 106, -1);
            Body(c, Ink.RRect(84, 96, 12, 18, 4), "#B2EBF2");
            Line(c, 90, 98, 90, 34, Ink.Hex("#81D4FA"), 6);
            foreach (var s in new[] { -1f, 1f }) Curve(c, "#81D4FA", 5, 90, 34, 90 + s * 22, 20, 90 + s * 34, 80);
            foreach (var (x, y) in new[] { (52f, 90f), (128f, 90f), (60f, 70f), (120f, 70f) }) Dot(c, x, y, 3.5f, Ink.Hex("#81D4FA"));
        }),
        ("zohr", "ظهر", c =>
        {
            // Noon: the sun high in the sky, over a clock whose hands both point to twelve.
            using (var sky = Ink.RRect(8, 8, 164, 164, 24))
            {
                Ink.Fill(c, sky, Ink.Hex("#B3E5FC"));
                // The ground runs beyond the sky on the left, right and bottom, and the clip gives
                // it the rounded corners of the picture.
                Clip(c, sky, () => Fill(c, Smooth(-10, 150, 40, 136, 140, 138, 190, 150, 190, 200, -10, 200), "#9CCC65"));
                Ink.Stroke(c, sky, Ink.Hex("#4FC3F7"), 5);
            }
            for (int i = 0; i < 12; i++)
            {
                // Twelve rays, 30 degrees apart. They start 27 from the centre, which leaves a gap
                // of 6 round the sun's radius of 21.
                float a = i * MathF.PI / 6;
                Line(c, 90 + MathF.Cos(a) * 27, 40 + MathF.Sin(a) * 27, 90 + MathF.Cos(a) * 36, 40 + MathF.Sin(a) * 36, Ink.Hex("#FFB300"), 5);
            }
            Body(c, Ink.Circle(90, 40, 21), "#FFD54F");
            Body(c, Ink.Circle(90, 116, 44), "#1E88E5");
            using (var face = Ink.Circle(90, 116, 35)) Ink.Body(c, face, SKColors.White, 4, gloss: false);
            // Both hands point up. The red minute hand is painted over the hour hand but is
            // narrower, 5 against 7, so the dark edges of the hour hand still show.
            ClockFace(c, 90, 116, 35, -90, -90);
        }),
        ("mariz", "مریض", c =>
        {
            // A sick child in bed: a thermometer in the mouth, a cool cloth on the forehead, warm cheeks,
            // tucked in under a blanket.
            Body(c, Ink.RRect(8, 28, 164, 70, 22), "#8D6E63");
            Body(c, Ink.RRect(20, 52, 140, 66, 30), "#FFFFFF");
            Body(c, Ink.Circle(90, 82, 36), Skin);
            Body(c, Smooth(54, 74, 60, 50, 90, 42, 120, 50, 126, 74, 112, 62, 68, 62), "#5D4037");
            Body(c, Ink.RRect(64, 54, 52, 16, 7), "#B3E5FC");
            Curve(c, "#2B2340", 4, 70, 84, 77, 90, 84, 84);
            Curve(c, "#2B2340", 4, 96, 84, 103, 90, 110, 84);
            foreach (var x in new[] { 68f, 112f }) Dot(c, x, 98, 8, Ink.A(Ink.Hex("#EF5350"), 0.65f));
            // The blanket starts at y 112 and the face reaches down to y 118, so it covers the
            // chin and the child looks tucked in.
            Body(c, Ink.RRect(8, 112, 164, 62, 22), "#FFB74D");
            foreach (var (x, y) in new[] { (34f, 142f), (66f, 156f), (98f, 140f), (130f, 156f), (156f, 138f) })
            { using var st = Ink.Star(x, y, 9, 4); Ink.Fill(c, st, Ink.Hex("#FFF3E0")); }
            Body(c, Ink.RRect(8, 108, 164, 18, 9), "#FFF3E0");
            // The thermometer starts at the mouth and comes after the blanket's folded edge, so it
            // lies on top. Widths 9 and 5 leave 2 units of grey on both sides.
            Line(c, 92, 106, 142, 86, Ink.Hex("#78909C"), 9);
            Line(c, 92, 106, 142, 86, SKColors.White, 5);
            Dot(c, 142, 86, 6, Ink.Hex("#E53935"));
        }),
        ("fazanavard", "فضانورد", c =>
        {
            // An astronaut in space: a white suit and helmet, a smiling face behind the visor, stars.
            Body(c, Ink.Circle(90, 90, 82), "#283593");
            // One r scales both sizes passed to Ink.Star: 5 gives 8 and 3.
            foreach (var (x, y, r) in new[] { (30f, 50f, 6f), (150f, 110f, 5f), (36f, 130f, 4f), (130f, 24f, 4f), (58f, 22f, 3.5f) })
            { using var st = Ink.Star(x, y, r * 1.6f, r * 0.6f); Ink.Fill(c, st, Ink.Hex("#FFF59D")); }
            Body(c, Ink.Circle(150, 46, 12), "#FFB74D");
            using (var ring = Ink.Oval(150, 46, 22, 6)) Ink.Stroke(c, ring, Ink.Hex("#FFE0B2"), 3);
            Body(c, Ink.RRect(46, 74, 88, 74, 18), "#B0BEC5");
            foreach (var x in new[] { 28f, 128f }) { Body(c, Ink.RRect(x, 100, 24, 54, 12), "#FAFAFA"); Body(c, Ink.Circle(x + 12, 156, 11), "#FFB74D"); }
            Body(c, Ink.RRect(52, 96, 76, 80, 24), "#FAFAFA");
            Body(c, Ink.RRect(74, 120, 32, 22, 5), "#90CAF9");
            foreach (var (x, col) in new[] { (82f, "#E53935"), (98f, "#43A047") }) Dot(c, x, 131, 4, Ink.Hex(col));
            Body(c, Ink.Circle(90, 62, 42), "#FAFAFA");
            using var visor = Ink.Oval(90, 64, 30, 26);
            // Uses Ink.Fill and not the local Fill, which would dispose the visor while the tint,
            // the glint and the outline still need it.
            Ink.Fill(c, visor, Ink.Hex(Skin));
            Eyes(c, 90, 62, 10, 4.5f);
            Curve(c, "#C2185B", 3.5f, 81, 74, 90, 81, 99, 74);
            // A blue film of 12 percent over the finished face makes it look as if it is behind
            // glass.
            Ink.Fill(c, visor, Ink.A(Ink.Hex("#4FC3F7"), 0.12f));
            Clip(c, visor, () => Line(c, 70, 62, 84, 44, Ink.A(SKColors.White, 0.7f), 6));
            Ink.Stroke(c, visor, Ink.Hex("#FFB300"), 6);
        }),
        ("pangooan", "پنگوئن", c =>
        {
            // A penguin: black back, white belly and face, orange beak and feet, little flippers.
            foreach (var x in new[] { 70f, 110f }) Body(c, Ink.Oval(x, 164, 18, 8), "#FF9800");
            // The sign is opposite to that of the owl's wings: the lower end of each flipper, 44
            // units below the pivot, swings about 16 units away from the body.
            foreach (var s in new[] { -1f, 1f }) Rotated(c, s * -22, 90 + s * 50, 104, () => Body(c, Ink.Oval(90 + s * 50, 112, 13, 36), "#263238"));
            Body(c, Ink.Oval(90, 100, 54, 66), "#37474F");
            Body(c, Ink.Oval(90, 118, 38, 46), "#FFFFFF");
            // The two circles overlap between x 86 and 94. Merging them first keeps an outline
            // from crossing the middle of the face.
            Body(c, Union(Ink.Circle(77, 66, 17), Ink.Circle(103, 66, 17)), "#FFFFFF");
            Eyes(c, 90, 64, 12, 6);
            Body(c, Poly(80, 78, 100, 78, 90, 92), "#FF9800");
            foreach (var x in new[] { 68f, 112f }) Dot(c, x, 82, 6, Ink.A(Ink.Hex("#F48FB1"), 0.7f));
        }),
        ("kakaoo", "کاکائو", c =>
        {
            // Cocoa: a red mug of hot chocolate with marshmallows and steam, and a bar of chocolate.
            foreach (var x in new[] { 70f, 96f }) Curve(c, "#B0BEC5", 5, x, 46, x - 8, 32, x, 22, x + 8, 12, x, 4);
            // The handle is a full ring centred at x 132. The mug, which ends at x 130, is painted
            // over it and leaves the outer half as the grip.
            using (var handle = Ink.Circle(132, 106, 22)) { Ink.Stroke(c, handle, Ink.Hex("#B71C1C"), 16); Ink.Stroke(c, handle, Ink.Hex("#EF5350"), 9); }
            Body(c, Ink.RRect(38, 58, 92, 104, 20), "#EF5350");
            Body(c, Ink.Oval(84, 62, 42, 10), "#6D3B1E");
            Body(c, Ink.RRect(62, 52, 16, 12, 4), "#FFFFFF");
            Body(c, Ink.RRect(88, 50, 16, 12, 4), "#F8BBD0");
            Rotated(c, -12, 40, 140, () =>
            {
                Body(c, Ink.RRect(10, 112, 60, 60, 6), "#5D3A1A");
                // Nine squares, 14 wide and 18.5 apart, so the dark bar shows through as grooves
                // of 4.5.
                for (int i = 0; i < 3; i++) for (int j = 0; j < 3; j++) Body(c, Ink.RRect(15 + i * 18.5f, 117 + j * 18.5f, 14, 14, 3), "#7B4A26");
            });
        }),
    };

    /// <summary>
    /// One coordinate of a quadratic Bézier curve: a at t = 0, c at t = 1, and b the control point
    /// that pulls it. Halfway the result is (a + 2b + c) / 4, so 96, 132 and 96 give 114.
    /// </summary>
    private static float Q(float a, float b, float c, float t) => (1 - t) * (1 - t) * a + 2 * (1 - t) * t * b + t * t * c;

    /// <summary>
    /// One coordinate of a point on a circle, the sine for y and the cosine for x. Angles grow
    /// clockwise because y points down: with centre 142, radius 100 and 270 degrees, y is 42.
    /// </summary>
    private static float P(float centre, float r, float deg, bool y = false) =>
        centre + r * (y ? MathF.Sin(deg * MathF.PI / 180) : MathF.Cos(deg * MathF.PI / 180));

    /// <summary>
    /// Takes ownership of the path, so a caller can build it inside the call. A path that is needed
    /// again must go to Ink.Fill instead.
    /// </summary>
    private static void Fill(SKCanvas c, SKPath p, string hex) { Ink.Fill(c, p, Ink.Hex(hex)); p.Dispose(); }

    /// <summary>
    /// Consumes the paths passed in; the merged path belongs to the caller, who has to dispose it.
    /// </summary>
    private static SKPath Union(params SKPath[] parts)
    {
        var all = Ink.Union(parts);
        // The parts are released after the merge has read them, so this loop cannot move above it.
        foreach (var p in parts) p.Dispose();
        return all;
    }

    /// <summary>
    /// Runs draw before returning, so a lambda may use a local path that its caller disposes
    /// afterwards. The clip path itself is not disposed here, and callers often stroke it as an
    /// outline next.
    /// </summary>
    private static void Clip(SKCanvas c, SKPath clip, Action draw)
    {
        // An intersected clip can shrink but not grow, so the saved state is the way back to the
        // full canvas.
        c.Save();
        c.ClipPath(clip, SKClipOperation.Intersect, true);
        draw();
        c.Restore();
    }

    /// <summary>
    /// Positive angles turn clockwise about (x, y). Shapes inside draw keep their upright
    /// coordinates, and calls may be nested, since each restores the transform it saved.
    /// </summary>
    private static void Rotated(SKCanvas c, float deg, float x, float y, Action draw)
    {
        c.Save();
        c.RotateDegrees(deg, x, y);
        draw();
        c.Restore();
    }

    /// <summary>A stroke through points joined by quadratic curves: start, then (control, end) pairs.</summary>
    private static void Curve(SKCanvas c, string hex, float w, params float[] xy)
    {
        using var p = new SKPath();
        // At least one point is required: an empty list fails here with an index error.
        p.MoveTo(xy[0], xy[1]);
        // Each segment takes four numbers, and an incomplete group at the end is ignored. Six
        // numbers give one segment; ten give two, read at i = 2 and i = 6.
        for (int i = 2; i + 3 < xy.Length; i += 4) p.QuadTo(xy[i], xy[i + 1], xy[i + 2], xy[i + 3]);
        Ink.Stroke(c, p, Ink.Hex(hex), w);
    }

    /// <summary>A stitched seam: a dashed line along the path.</summary>
    private static void Dashed(SKCanvas c, SKPath p, string hex)
    {
        using var dash = SKPathEffect.CreateDash(new[] { 8f, 6f }, 0);
        using var paint = Ink.StrokePaint(Ink.Hex(hex), 3);
        paint.PathEffect = dash;
        c.DrawPath(p, paint);
        // The path is consumed, as in Fill, so callers pass one built for this call.
        p.Dispose();
    }

    /// <summary>
    /// Poly takes x and y in turn, so the six corners are flattened into twelve numbers. The first
    /// corner lies at angle 0, which puts points at the left and right and flat edges above and
    /// below.
    /// </summary>
    private static SKPath Hexagon(float x, float y, float r) =>
        Poly(Enumerable.Range(0, 6).SelectMany(i => new[] { x + r * MathF.Cos(i * MathF.PI / 3), y + r * MathF.Sin(i * MathF.PI / 3) }).ToArray());

    /// <summary>An octagon squashed to <paramref name="rx"/> by <paramref name="ry"/>, a basin seen from above at a slant.</summary>
    private static SKPath Octagon(float x, float y, float rx, float ry) =>
        Poly(Enumerable.Range(0, 8).SelectMany(i => new[] { x + rx * MathF.Cos((i + 0.5f) * MathF.PI / 4), y + ry * MathF.Sin((i + 0.5f) * MathF.PI / 4) }).ToArray());

    /// <summary>A clock's ticks, its hour and minute hands (angles in degrees, 0 pointing right) and its centre.</summary>
    private static void ClockFace(SKCanvas c, float x, float y, float r, float hourDeg, float minuteDeg)
    {
        for (int i = 0; i < 12; i++)
        {
            // Every third tick marks 12, 3, 6 or 9 and starts further in. With a radius of 50
            // those run from 37 to 46 and the others from 42 to 46.
            float a = i * MathF.PI / 6, inner = i % 3 == 0 ? r * 0.74f : r * 0.84f;
            Line(c, x + MathF.Cos(a) * inner, y + MathF.Sin(a) * inner, x + MathF.Cos(a) * r * 0.92f, y + MathF.Sin(a) * r * 0.92f, Eye, i % 3 == 0 ? 5 : 3);
        }
        float h = hourDeg * MathF.PI / 180, m = minuteDeg * MathF.PI / 180;
        // The hour hand is shorter and thicker, half the radius against 0.78 for the minute hand.
        // The dot painted last covers the point where they meet.
        Line(c, x, y, x + MathF.Cos(h) * r * 0.5f, y + MathF.Sin(h) * r * 0.5f, Eye, 7);
        Line(c, x, y, x + MathF.Cos(m) * r * 0.78f, y + MathF.Sin(m) * r * 0.78f, Ink.Hex("#E53935"), 5);
        Dot(c, x, y, 5, Eye);
    }

    /// <summary>A small child standing, head centred at (x, y), the body running down to the bottom edge.</summary>
    private static void Kid(SKCanvas c, float x, float y, string shirt)
    {
        // The height is chosen so that the body ends at y 174 for whatever y is given: a head at
        // 112 gives a body 48 high. It starts above the chin, which the head then covers, and y
        // has to stay below 160.
        Body(c, Ink.RRect(x - 20, y + 14, 40, 174 - y - 14, 16), shirt);
        Body(c, Ink.Circle(x, y, 19), Skin);
        Body(c, Smooth(x - 19, y - 2, x - 14, y - 18, x, y - 22, x + 14, y - 18, x + 19, y - 2, x + 8, y - 11, x - 8, y - 11), "#4E342E");
        Eyes(c, x, y + 1, 7, 3.2f);
        Curve(c, "#C2185B", 2.5f, x - 6, y + 9, x, y + 14, x + 6, y + 9);
    }

    /// <summary>A little goldfish facing right (dir 1) or left (dir -1).</summary>
    private static void Fish(SKCanvas c, float x, float y, float dir)
    {
        // Multiplying the x offsets by dir mirrors the fish. At x 124 with dir -1 the tail spans
        // 136 to 148 and the eye is at 117. Values other than 1 and -1 would stretch it.
        Body(c, Poly(x - dir * 12, y, x - dir * 24, y - 9, x - dir * 24, y + 9), "#FF7043");
        Body(c, Ink.Oval(x, y, 15, 9), "#FF8A65");
        Dot(c, x + dir * 7, y - 2, 2.5f, Eye);
    }

    private static void Bee(SKCanvas c, float x, float y)
    {
        // The wings come first so that the body covers their roots. The eye is at x - 9, so the
        // bee faces left.
        foreach (var dx in new[] { -5f, 5f }) { using var w = Ink.Oval(x + dx, y - 10, 7, 10); Ink.Fill(c, w, Ink.A(Ink.Hex("#B3E5FC"), 0.9f)); Ink.Stroke(c, w, Ink.Hex("#4FC3F7"), 2.5f); }
        Body(c, Ink.Oval(x, y, 15, 10), "#FFD54F");
        foreach (var dx in new[] { -2f, 6f }) Line(c, x + dx, y - 8, x + dx, y + 8, Eye, 4);
        Dot(c, x - 9, y - 2, 2.5f, Eye);
    }

    /// <summary>An orange arrow from (x1, y1) to its tip at (x2, y2), showing which part of a picture is meant.</summary>
    private static void PointAt(SKCanvas c, float x1, float y1, float x2, float y2)
    {
        float len = MathF.Sqrt((x2 - x1) * (x2 - x1) + (y2 - y1) * (y2 - y1));
        // The unit vector along the arrow, and the base of its head 20 units before the tip. The
        // two ends must differ, because len divides here, and need more than 20 units between them
        // to leave a shaft.
        float ux = (x2 - x1) / len, uy = (y2 - y1) / len, hx = x2 - ux * 20, hy = y2 - uy * 20;
        // Seven corners, up one side and down the other. The vector (-uy, ux) is at right angles
        // to the arrow, so the offsets give a shaft 10 wide and a head 28 wide.
        Body(c, Poly(x1 - uy * 5, y1 + ux * 5, hx - uy * 5, hy + ux * 5, hx - uy * 14, hy + ux * 14, x2, y2,
            hx + uy * 14, hy - ux * 14, hx + uy * 5, hy - ux * 5, x1 + uy * 5, y1 - ux * 5), "#FF8F00");
    }

    private static void Pine(SKCanvas c, float x, float top, float bottom, float half, string col)
    {
        float h = bottom - top;
        // The trunk runs from 8 above bottom to 8 below it, and the lower tier covers its upper
        // end.
        Body(c, Ink.RRect(x - 5, bottom - 8, 10, 16, 3), "#795548");
        // The tiers overlap: the lower one starts at 30 percent of the height and the upper one
        // ends at 55. For a top of 10 and a bottom of 150 that is y 52 and y 87.
        Body(c, Poly(x, top + h * 0.3f, x + half, bottom - 4, x - half, bottom - 4), col);
        Body(c, Poly(x, top, x + half * 0.75f, top + h * 0.55f, x - half * 0.75f, top + h * 0.55f), col);
    }

    private static void Bubble(SKCanvas c, float x, float y, float r)
    {
        using var b = Ink.Circle(x, y, r);
        Ink.Fill(c, b, Ink.A(Ink.Hex("#B3E5FC"), 0.5f));
        // The first and last colours are the same, so no seam shows where the sweep round the
        // circle closes.
        using (var shader = SKShader.CreateSweepGradient(new SKPoint(x, y),
            new[] { Ink.Hex("#4FC3F7"), Ink.Hex("#BA68C8"), Ink.Hex("#F06292"), Ink.Hex("#FFD54F"), Ink.Hex("#81C784"), Ink.Hex("#4FC3F7") }))
        using (var paint = Ink.StrokePaint(SKColors.White, 5.5f))
        {
            // With a shader set, the rim takes its colours from the gradient; the paint's white
            // contributes just its full opacity.
            paint.Shader = shader;
            c.DrawPath(b, paint);
        }
        using var shine = new SKPath();
        // An arc at 0.7 of the radius from 200 to 260 degrees, which puts the shine at the upper
        // left.
        shine.AddArc(SKRect.Create(x - r * 0.7f, y - r * 0.7f, r * 1.4f, r * 1.4f), 200, 60);
        // The width grows with the bubble but stops at 3, so small ones keep a visible shine:
        // radius 42 gives about 5, radius 14 gives 3.
        Ink.Stroke(c, shine, Ink.A(SKColors.White, 0.9f), MathF.Max(3, r * 0.12f));
    }
}
