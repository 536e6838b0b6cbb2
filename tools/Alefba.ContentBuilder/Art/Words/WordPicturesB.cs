/*
 * Holds a table of small drawings, each pairing a Latin-letter name and a Persian word with a
 * delegate that paints the picture on the canvas it is given. Building the table draws nothing:
 * shapes are made when a delegate is invoked, and the delegates share no state, so they can run in
 * any order. Inside a delegate order does matter, because it paints from back to front and later
 * shapes cover the ends and seams of earlier ones. Rotations and clips sit between Save and
 * Restore, so the canvas leaves a delegate with the transform and clip it came with. The private
 * helpers at the end build the repeated motifs from the same Sketch and Ink calls that the
 * delegates use directly.
 */
using SkiaSharp;
using static Alefba.ContentBuilder.Art.Sketch;

namespace Alefba.ContentBuilder.Art.Words;

/// <summary>Word pictures, one of the three tables <see cref="WordArt"/> draws (180 units square each).</summary>
public static class WordPicturesB
{
    /// <summary>
    /// Coordinates run right and down from the top left, so a larger y is lower and a positive
    /// rotation turns clockwise. The field is readonly but its elements are not, so callers must
    /// treat the array as fixed.
    /// </summary>
    public static readonly (string Name, string Word, Action<SKCanvas> Draw)[] Pictures =
    {
        ("miz", "میز", c =>
        {
            // A wooden table in a little perspective: back legs, the top seen from above, front legs.
            foreach (var x in new[] { 40f, 130f }) Body(c, Ink.RRect(x, 80, 12, 58, 5), "#8D5A2B");
            // Poly takes its corners as x, y pairs. The back edge is 108 units wide (36 to 144)
            // and the front edge 160 (10 to 170), which makes the top recede.
            Body(c, Poly(36, 48, 144, 48, 170, 76, 10, 76), "#D9974F");
            Body(c, Ink.RRect(8, 72, 164, 18, 7), "#B8733A");
            foreach (var x in new[] { 18f, 146f }) Body(c, Ink.RRect(x, 86, 16, 78, 6), "#A8652F");
            Line(c, 40, 60, 140, 60, Ink.A(Ink.Hex("#B8733A"), 0.6f), 3);
        }),
        ("moosh", "موش", c =>
        {
            // A grey mouse from the side: a long pink tail, round ears, a pointed face, whiskers.
            Tube(c, Curve(140, 126, 178, 120, 176, 70, 150, 60), "#F48FB1", 7);
            foreach (var x in new[] { 58f, 120f }) Body(c, Ink.Oval(x, 146, 12, 6), "#F48FB1");
            Body(c, Smooth(22, 116, 56, 82, 116, 76, 156, 104, 146, 140, 64, 146), "#A7A9AC");
            Body(c, Ink.Circle(70, 70, 22), "#A7A9AC");
            using (var inner = Ink.Circle(70, 70, 13)) Ink.Fill(c, inner, Ink.Hex("#F8BBD0"));
            Dot(c, 20, 116, 8, Ink.Hex("#F06292"));
            // The fourth argument is 0 for the animals seen from the side and above 0 for the
            // faces seen from the front, where it grows with the size of the face.
            Eyes(c, 48, 100, 0, 7);
            // The factor 2.5 spreads the whiskers: they leave the face at y 112 and 122, 10 apart,
            // and end at 97 and 122, 25 apart.
            foreach (var dy in new[] { -6f, 4f }) Line(c, 30, 118 + dy, 6, 112 + dy * 2.5f, Ink.Hex("#5D5D5D"), 2.5f);
        }),
        ("zamin", "زمین", c =>
        {
            // The earth: a blue globe with green lands and two small white clouds.
            using var globe = Ink.Circle(90, 90, 74);
            Ink.Soft(c, globe, Ink.Hex("#42A5F5"));
            c.Save();
            // Keeps land and clouds on the disc. The land point (160, 56) is about 78 from the
            // centre and the lower cloud's centre (40, 150) also 78, both beyond the radius of 74.
            // The last argument asks for a smooth clip edge.
            c.ClipPath(globe, SKClipOperation.Intersect, true);
            foreach (var land in new[]
            {
                Smooth(26, 56, 56, 34, 84, 44, 80, 72, 62, 90, 70, 118, 50, 132, 36, 104, 18, 86),
                Smooth(104, 26, 140, 30, 160, 56, 150, 82, 126, 78, 112, 56),
                Smooth(104, 110, 136, 100, 158, 116, 146, 148, 120, 160, 102, 136),
            })
            {
                Ink.Soft(c, land, Ink.Hex("#66BB6A"));
                Ink.Stroke(c, land, Ink.Hex("#2E7D32"), 3);
                // The paths come straight from the array with no using of their own, so each is
                // released here after its fill and its outline.
                land.Dispose();
            }
            foreach (var (x, y) in new[] { (104f, 94f), (40f, 150f) })
            {
                using var cloud = Ink.Union(Ink.Oval(x, y, 20, 7), Ink.Circle(x - 4, y - 5, 8));
                Ink.Fill(c, cloud, Ink.A(SKColors.White, 0.85f));
            }
            // The clip must be lifted before the outline is stroked. A stroke lies half on each
            // side of its path, so under the clip the outer 2.5 of its 5 units would be lost.
            c.Restore();
            Ink.Gloss(c, globe);
            Ink.Stroke(c, globe, Ink.Hex("#1565C0"), 5);
        }),
        ("soozan", "سوزن", c =>
        {
            // A big silver sewing needle, corner to corner, with a red thread through its eye.
            c.Save(); c.RotateDegrees(-45, 90, 90);
            using (var needle = new SKPath())
            {
                needle.MoveTo(4, 90); needle.LineTo(146, 81);
                // The control points stand at x 178 but the curve only reaches 170, since a cubic
                // is pulled towards its middle points without touching them.
                needle.CubicTo(178, 80, 178, 100, 146, 99);
                needle.Close();
                Ink.Body(c, needle, Ink.Hex("#B0BEC5"), 4);
            }
            using (var eye = Ink.Oval(155, 90, 11, 4.5f)) { Ink.Fill(c, eye, SKColors.White); Ink.Stroke(c, eye, Ink.Hex("#546E7A"), 2.5f); }
            c.Restore();
            // The eye sits at (145, 35) once turned.
            Tube(c, Curve(145, 35, 176, 60, 170, 112, 128, 116), "#E53935", 6);
            // Starts where the previous piece ended, (128, 116), and leaves in nearly the same
            // direction (36 left and 4 down, after 42 left and 4 down), so the two pieces read as
            // one thread without a kink.
            Tube(c, Curve(128, 116, 92, 120, 96, 160, 140, 168), "#E53935", 6);
            Tube(c, Curve(145, 35, 136, 24, 128, 22, 120, 26), "#E53935", 6);
        }),
        ("mashin", "ماشین", c =>
        {
            // A red car from the side: a rounded body with a cabin, two windows, black wheels.
            Body(c, Ink.Union(Ink.RRect(8, 82, 164, 50, 22), Ink.RRect(40, 42, 96, 62, 24)), "#E53935");
            foreach (var x in new[] { 52f, 96f }) Body(c, Ink.RRect(x, 54, 36, 32, 9), "#B3E5FC");
            Line(c, 92, 92, 92, 124, Ink.Hex("#B71C1C"), 3);
            Line(c, 100, 100, 110, 100, Ink.Hex("#B71C1C"), 3);
            Dot(c, 164, 98, 7, Ink.Hex("#FFEE58"));
            Dot(c, 14, 100, 5, Ink.Hex("#FF8A65"));
            // The wheels are centred at y 134, just below the body's lower edge at 132, and
            // painted after it, so their upper halves cover the bodywork.
            foreach (var x in new[] { 48f, 132f })
            {
                Body(c, Ink.Circle(x, 134, 23), "#37474F");
                Body(c, Ink.Circle(x, 134, 10), "#CFD8DC");
            }
        }),
        ("zeytoon", "زیتون", c =>
        {
            // An olive twig: a brown stem, narrow silvery leaves and shiny green olives.
            Tube(c, Curve(14, 34, 70, 40, 120, 80, 166, 140), "#8D6E63", 7);
            foreach (var (x, y, a) in new[] { (40f, 24f, -20f), (86f, 40f, 30f), (128f, 70f, -30f), (150f, 110f, 60f), (58f, 62f, 50f) })
                Leaf(c, x, y, 34, 10, a, "#9CCC65");
            // A stalk runs from 30 to 44 units above the listed point. For the first two olives
            // that point is the centre and the top is 28 above it. The third point is not the
            // small olive's centre (148, 150): it is chosen so that 158 - 30 = 128 meets that
            // olive's top, 150 - 22.
            foreach (var (x, y) in new[] { (62f, 104f), (104f, 118f), (142f, 158f) }) Line(c, x, y - 30, x + 2, y - 44, Ink.Hex("#8D6E63"), 4);
            foreach (var (x, y) in new[] { (62f, 104f), (104f, 118f) })
            {
                Body(c, Ink.Oval(x, y, 22, 28), "#7CB342");
                Dot(c, x - 8, y - 10, 5, Ink.A(SKColors.White, 0.6f));
            }
            Body(c, Ink.Oval(148, 150, 18, 22), "#558B2F");
        }),
        ("mah", "ماه", c =>
        {
            // A smiling crescent moon with two small twinkles.
            using (var round = Ink.Circle(86, 90, 70))
            using (var bite = Ink.Circle(124, 68, 58))
            {
                // Keeps the part of the large disc outside the smaller one, as a new path. The
                // centres are about 44 apart, so the crescent is thickest at the lower left, 70 +
                // 44 - 58 = 56 units, and the eye, cheek and smile are placed there.
                var crescent = round.Op(bite, SKPathOp.Difference);
                Body(c, crescent, "#FFD54F");
            }
            Dot(c, 52, 108, 6, Eye);
            // With y growing downward, a control point lower than both ends (138 against 130 and
            // 128) bends the line into a smile. The other smiles here work the same way.
            using (var smile = new SKPath()) { smile.MoveTo(42, 130); smile.QuadTo(56, 138, 70, 128); Ink.Stroke(c, smile, Eye, 4); }
            Dot(c, 38, 122, 6, Ink.A(Ink.Hex("#FF8A65"), 0.6f));
            foreach (var (x, y, r) in new[] { (140f, 130f, 14f), (156f, 40f, 10f) })
            { using var st = Ink.Star(x, y, r, r * 0.45f); Ink.Fill(c, st, Ink.Hex("#FFF59D")); Ink.Stroke(c, st, Ink.Hex("#F9A825"), 2); }
        }),
        ("keyk", "کیک", c =>
        {
            // A birthday cake on a plate: a sponge, a cream layer, pink icing that drips, three candles.
            Body(c, Ink.Oval(90, 158, 80, 14), "#E3F2FD");
            Body(c, Ink.RRect(26, 84, 128, 72, 14), "#FFE0B2");
            Line(c, 30, 124, 150, 124, Ink.Hex("#F48FB1"), 9);
            // The strip ends at y 100 and the circles hang below it to 109, 114, 109 and 114,
            // which gives drips of uneven length. The union gives strip and drips one outline.
            Body(c, Ink.Union(Ink.RRect(22, 76, 136, 24, 12), Ink.Circle(42, 100, 9), Ink.Circle(72, 104, 10), Ink.Circle(104, 100, 9), Ink.Circle(136, 104, 10)), "#F06292");
            foreach (var (x, col) in new[] { (56f, "#42A5F5"), (90f, "#FFEE58"), (124f, "#66BB6A") })
            {
                // The candles reach down to y 78, 2 units past the icing's top at 76, and are
                // painted after it, so no gap shows at their feet.
                Body(c, Ink.RRect(x - 6, 42, 12, 36, 4), col);
                Body(c, Smooth(x, 14, x + 8, 30, x, 38, x - 8, 30), "#FFB300");
            }
        }),
        ("kooh", "کوه", c =>
        {
            // Mountains with snowy tops over a green foot.
            Body(c, Poly(80, 156, 136, 56, 178, 156), "#78909C");
            Body(c, Poly(122, 80, 136, 56, 150, 80, 142, 88, 136, 80, 128, 88), "#FFFFFF");
            Body(c, Poly(2, 156, 74, 26, 150, 156), "#8D6E63");
            // The cap's outer corners are read off the slopes. At y 58 the sides are 32/130 of the
            // way down, at x 56 and 93, so a change to the peak or the base needs new corners
            // here.
            Body(c, Poly(56, 58, 74, 26, 92, 58, 82, 68, 74, 58, 64, 68), "#FFFFFF");
            // Painted last, from y 148, to cover the mountains' flat bases at 156.
            Body(c, Ink.RRect(0, 148, 180, 22, 10), "#81C784");
        }),
        ("kareh", "کره", c =>
        {
            // A pale block of butter on a blue dish, a butter knife lying in front of it.
            Body(c, Ink.Oval(90, 134, 84, 26), "#90CAF9");
            Body(c, Ink.Oval(90, 130, 70, 18), "#E3F2FD");
            // The top, side and front faces of the butter share the corner (124, 86) and meet
            // along common edges, so moving one corner means changing it in each face that uses
            // it.
            Body(c, Poly(30, 86, 56, 66, 150, 66, 124, 86), "#FFFBD6");
            Body(c, Poly(124, 86, 150, 66, 150, 110, 124, 132), "#FFE27A");
            Body(c, Poly(30, 86, 124, 86, 124, 132, 30, 132), "#FFF0A0");
            // The knife lies across the front of the dish.
            using (var blade = new SKPath()) { blade.MoveTo(96, 150); blade.QuadTo(100, 138, 140, 140); blade.LineTo(140, 150); blade.Close(); Ink.Body(c, blade, Ink.Hex("#CFD8DC"), 3); }
            // The handle starts at x 138, 2 units before the blade ends, and is painted over it to
            // hide the joint.
            Body(c, Ink.RRect(138, 139, 40, 12, 6), "#6D4C41");
        }),
        ("bareh", "بره", c =>
        {
            // A little lamb: a fluffy white body, a big friendly face with pink ears, a red ribbon and bell.
            foreach (var x in new[] { 66f, 86f, 120f, 138f }) Body(c, Ink.RRect(x - 7, 118, 14, 42, 6), "#FFE0D0");
            Wool(c, 106, 104, 54, 34, 12, 16, "#FFFFFF");
            foreach (var s in new[] { -1f, 1f })
            {
                // Both the pivot and the angle take the sign of s, so the ears mirror each other
                // and both outer ends droop: +35 degrees lowers the right end and -35 the left.
                // With the same angle for both, one ear would rise. The head is painted afterwards
                // and covers the inner ends.
                c.Save(); c.RotateDegrees(s * 35, 54 + s * 30, 60);
                Body(c, Ink.Oval(54 + s * 36, 60, 16, 8), "#FFCDD2");
                c.Restore();
            }
            Body(c, Ink.Oval(54, 72, 30, 32), "#FFF3E0");
            Wool(c, 54, 44, 18, 6, 5, 9, "#FFFFFF");
            Eyes(c, 54, 70, 11, 6);
            Dot(c, 54, 90, 5, Ink.Hex("#F06292"));
            using (var smile = new SKPath()) { smile.MoveTo(48, 96); smile.QuadTo(54, 101, 60, 96); Ink.Stroke(c, smile, Ink.Hex("#C2185B"), 2.5f); }
            Dot(c, 36, 84, 5, Ink.A(Ink.Hex("#FF8A80"), 0.6f)); Dot(c, 72, 84, 5, Ink.A(Ink.Hex("#FF8A80"), 0.6f));
            Line(c, 38, 104, 74, 106, Ink.Hex("#E53935"), 7);
            Body(c, Ink.Circle(56, 116, 8), "#FFC107");
        }),
        ("shaneh", "شانه", c =>
        {
            // A pink comb with a thick back and long teeth, turned a little.
            c.Save(); c.RotateDegrees(-12, 90, 90);
            var parts = new List<SKPath> { Ink.RRect(14, 46, 152, 34, 16) };
            // Gives 11 teeth, at x 22, 35 and so on to 152. The steps are whole numbers, which a
            // float holds exactly, so the last one passes the <= test. Teeth are 8 wide with gaps
            // of 5, and start at y 70, 10 units inside the back, so that the union fuses them with
            // it.
            for (float x = 22; x <= 152; x += 13) parts.Add(Ink.RRect(x, 70, 8, 72, 4));
            Body(c, Ink.Union(parts.ToArray()), "#EC407A");
            // The list owns the separate pieces, which go once the joined shape has been painted.
            foreach (var p in parts) p.Dispose();
            Line(c, 30, 58, 150, 58, Ink.A(SKColors.White, 0.5f), 5);
            c.Restore();
        }),
        ("nameh", "نامه", c =>
        {
            // A letter: an envelope with its flap, a heart seal and a stamp.
            Body(c, Ink.RRect(14, 42, 152, 104, 12), "#FFF3E0");
            // The second MoveTo starts a new contour, so the two folds are not linked by a line.
            // They stop where the flap's edge will run: at x 78 that edge is at about y 97.
            using (var v = new SKPath()) { v.MoveTo(20, 140); v.LineTo(78, 96); v.MoveTo(160, 140); v.LineTo(102, 96); Ink.Stroke(c, v, Ink.Hex("#D7B899"), 4); }
            Body(c, Poly(16, 48, 90, 106, 164, 48), "#FFE0B2");
            using (var h = Heart(90, 100, 14)) Ink.Body(c, h, Ink.Hex("#E53935"), 3);
            Body(c, Ink.RRect(128, 52, 26, 30, 3), "#4FC3F7");
            using (var inner = Ink.RRect(133, 57, 16, 20, 2)) Ink.Stroke(c, inner, SKColors.White, 2);
        }),
        ("dahan", "دهان", c =>
        {
            // A big laughing mouth: red lips, white teeth, a pink tongue.
            using var lips = new SKPath();
            // The upper lip is two curves meeting at (90, 62), and the dip between them comes from
            // that shared point lying lower than the crests on either side.
            lips.MoveTo(10, 76); lips.CubicTo(40, 44, 70, 54, 90, 62); lips.CubicTo(110, 54, 140, 44, 170, 76);
            // The lower lip has its control points at y 156 but bottoms out at (2 * 76 + 6 * 156)
            // / 8 = 136. The mouth opening, worked out the same way, ends at 122.5, leaving about
            // 13 units of lip below it.
            lips.CubicTo(160, 156, 20, 156, 10, 76); lips.Close();
            Ink.Body(c, lips, Ink.Hex("#E57373"), 5);
            using var inside = new SKPath();
            inside.MoveTo(26, 82); inside.CubicTo(60, 72, 120, 72, 154, 82); inside.CubicTo(140, 136, 40, 136, 26, 82); inside.Close();
            Ink.Fill(c, inside, Ink.Hex("#7B1F2B"));
            // Teeth and tongue are simple shapes larger than the opening: the teeth span x 20 to
            // 160 against 26 to 154, and the tongue reaches y 150 against 122.5. The clip cuts
            // them to the mouth, and the dark line stroked after Restore covers the cut edge.
            c.Save(); c.ClipPath(inside, SKClipOperation.Intersect, true);
            using (var teeth = Ink.RRect(20, 60, 140, 36, 8)) Ink.Fill(c, teeth, SKColors.White);
            // Draws the gaps between teeth at x 44, 62, 80, 98, 116 and 134; the next step, 152,
            // fails the test.
            for (float x = 44; x < 150; x += 18) Line(c, x, 76, x, 94, Ink.Hex("#CFD8DC"), 2);
            using (var tongue = Ink.Oval(96, 128, 38, 22)) { Ink.Soft(c, tongue, Ink.Hex("#F48FB1")); }
            c.Restore();
            Ink.Stroke(c, inside, Ink.Hex("#8E2430"), 4);
        }),
        ("kaseh", "کاسه", c =>
        {
            // A deep orange bowl on a little foot, a white band of dots round it.
            Body(c, Ink.RRect(64, 142, 52, 20, 8), "#E64A19");
            using (var bowl = new SKPath())
            {
                bowl.MoveTo(12, 70); bowl.CubicTo(14, 160, 166, 160, 168, 70); bowl.Close();
                Ink.Body(c, bowl, Ink.Hex("#FF7043"), 5);
            }
            // Six dots from x 36 to 146. Their height depends on the distance from the middle: y
            // is 106.5 at x 36 and 101.2 at x 80, so the row is lower towards its ends.
            for (float x = 36; x <= 146; x += 22) Dot(c, x, 100 + MathF.Abs(x - 90) * 0.12f, 6, SKColors.White);
            // The rim oval spans x 12 to 168, the same as the bowl's straight top edge, and has to
            // be painted after the bowl to cover that edge.
            Body(c, Ink.Oval(90, 70, 78, 18), "#FFAB91");
            using (var inner = Ink.Oval(90, 72, 64, 11)) Ink.Fill(c, inner, Ink.Hex("#D84315"));
        }),
        ("keshmesh", "کشمش", c =>
        {
            // A heap of wrinkled raisins, golden and dark, in a small white bowl, a few fallen beside it.
            using (var bowl = new SKPath())
            {
                bowl.MoveTo(18, 104); bowl.CubicTo(22, 166, 158, 166, 162, 104); bowl.Close();
                Ink.Body(c, bowl, Ink.Hex("#FAFAFA"), 5);
            }
            // Counts raisins, not rows. Raisin picks colour and turn from this number, so the heap
            // looks mixed yet comes out the same on each run.
            int n = 0;
            // Rows run from the bottom up (6, 4, 3 and 2 raisins), so each higher row lies over
            // the one below it.
            foreach (var (x, y) in new[]
            {
                (34f, 100f), (58f, 102f), (84f, 104f), (110f, 102f), (136f, 102f), (152f, 98f),
                (46f, 82f), (72f, 82f), (98f, 84f), (124f, 82f), (60f, 62f), (86f, 62f), (112f, 64f), (74f, 44f), (100f, 44f),
            })
                Raisin(c, x, y, n++);
            // The numbers are picked by hand: 3 and 8 both give the lighter colour, turned by 141
            // and 16 degrees.
            Raisin(c, 22, 162, 3); Raisin(c, 158, 164, 8);
        }),
        ("kabootar", "کبوتر", c =>
        {
            // A grey pigeon standing: a round breast, a shiny green-purple neck, dark wing bars, pink feet.
            foreach (var x in new[] { 82f, 104f }) { Line(c, x, 138, x - 2, 162, Ink.Hex("#E57373"), 5); Body(c, Ink.Oval(x - 4, 164, 12, 5), "#E57373"); }
            Body(c, Poly(26, 104, 4, 120, 10, 136, 44, 124), "#78909C");
            Body(c, Smooth(24, 110, 60, 84, 120, 72, 150, 96, 130, 138, 70, 146), "#B0BEC5");
            Body(c, Smooth(40, 104, 80, 90, 120, 98, 96, 124, 56, 124), "#90A4AE");
            foreach (var x in new[] { 70f, 90f }) Line(c, x, 100, x + 6, 118, Ink.Hex("#455A64"), 5);
            Body(c, Smooth(118, 92, 116, 62, 128, 40, 152, 40, 160, 62, 150, 100), "#9FA8DA");
            // The tint is partly transparent so that the bluish neck beneath still shows through
            // it.
            using (var neck = Smooth(120, 88, 122, 66, 156, 70, 152, 96))
            { Ink.Fill(c, neck, Ink.A(Ink.Hex("#26A69A"), 0.7f)); }
            Body(c, Ink.Circle(140, 46, 20), "#B0BEC5");
            Body(c, Poly(156, 42, 174, 48, 156, 54), "#FFAB91");
            Dot(c, 156, 43, 4, SKColors.White);
            Dot(c, 142, 42, 8, Ink.Hex("#FF8A65")); Eyes(c, 142, 42, 0, 6);
        }),
        ("setareh", "ستاره", c =>
        {
            // A big golden star with two small twinkles.
            using (var st = Ink.Star(90, 96, 82, 36)) Ink.Body(c, st, Ink.Hex("#FFCA28"), 5);
            foreach (var (x, y, r) in new[] { (24f, 28f, 10f), (158f, 26f, 8f) })
            { using var s = Ink.Star(x, y, r, r * 0.4f, 4, 0); Ink.Fill(c, s, Ink.Hex("#FFE082")); }
        }),
        ("barg", "برگ", c =>
        {
            // A green leaf with its stalk and veins.
            using var leaf = new SKPath();
            leaf.MoveTo(34, 146); leaf.CubicTo(10, 70, 80, 18, 166, 16); leaf.CubicTo(164, 100, 110, 166, 34, 146); leaf.Close();
            Ink.Body(c, leaf, Ink.Hex("#66BB6A"), 5);
            Line(c, 34, 146, 12, 170, Ink.Hex("#558B2F"), 7);
            // Stalk, rib and leaf outline all start at (34, 146), so they must be moved together.
            using var rib = new SKPath(); rib.MoveTo(34, 146); rib.QuadTo(90, 100, 156, 26); Ink.Stroke(c, rib, Ink.Hex("#388E3C"), 4);
            // Entries come in pairs, two veins leaving one point near the rib. Halfway along, the
            // rib passes about (93, 93) and the middle pair starts at (94, 88). dx and dy are
            // offsets from that point, not end points.
            foreach (var (x, y, dx, dy) in new[] { (64f, 118f, -12f, -34f), (64f, 118f, 26f, 14f), (94f, 88f, -10f, -36f), (94f, 88f, 30f, 10f), (122f, 58f, -8f, -26f), (122f, 58f, 22f, 8f) })
                Line(c, x, y, x + dx, y + dy, Ink.Hex("#388E3C"), 3);
        }),
        ("pesar", "پسر", c =>
        {
            // A boy waving: short brown hair, a blue T-shirt, shorts, sneakers.
            foreach (var x in new[] { 76f, 104f })
            {
                Body(c, Ink.RRect(x - 8, 124, 16, 36, 6), "#FFCC80");
                Body(c, Ink.RRect(x - 12, 154, 26, 14, 7), "#E53935");
            }
            Body(c, Ink.RRect(60, 112, 60, 26, 8), "#3949AB");
            // Arms are painted before the shirt so that the sleeves cover the shoulder ends.
            Tube(c, Curve(118, 86, 136, 80, 146, 62, 150, 42), "#FFCC80", 14);
            Dot(c, 150, 38, 11, Ink.Hex("#FFCC80"));
            Tube(c, Curve(62, 86, 48, 96, 44, 112, 44, 124), "#FFCC80", 14);
            // Torso and sleeves are joined before painting, so no outline crosses the shoulders.
            Body(c, Ink.Union(Ink.RRect(58, 76, 64, 46, 14), Ink.RRect(112, 78, 22, 20, 8), Ink.RRect(46, 78, 22, 22, 8)), "#42A5F5");
            Body(c, Ink.Circle(90, 46, 30), "#FFCC80");
            Body(c, Smooth(60, 42, 64, 16, 104, 10, 122, 30, 120, 44, 104, 30, 80, 30), "#6D4C41");
            Eyes(c, 90, 48, 11, 5);
            using (var smile = new SKPath()) { smile.MoveTo(80, 60); smile.QuadTo(90, 68, 100, 60); Ink.Stroke(c, smile, Ink.Hex("#C62828"), 3.5f); }
            foreach (var x in new[] { 60f, 120f }) Body(c, Ink.Oval(x, 50, 5, 8), "#FFCC80");
        }),
        ("pedar", "پدر", c =>
        {
            // A father with a moustache, holding the hand of his little daughter.
            foreach (var x in new[] { 58f, 84f }) { Body(c, Ink.RRect(x - 9, 112, 18, 48, 6), "#37474F"); Body(c, Ink.RRect(x - 11, 156, 24, 12, 6), "#3E2723"); }
            Tube(c, Curve(46, 70, 34, 86, 32, 100, 34, 116), "#4CAF50", 14);
            Tube(c, Curve(96, 70, 108, 84, 116, 100, 126, 110), "#4CAF50", 14);
            Body(c, Ink.RRect(40, 62, 62, 58, 16), "#4CAF50");
            Line(c, 71, 66, 71, 116, Ink.Hex("#2E7D32"), 3);
            Body(c, Ink.Circle(71, 34, 25), "#F2B98A");
            Body(c, Smooth(46, 30, 50, 8, 90, 6, 96, 30, 86, 20, 58, 20), "#3E2723");
            Eyes(c, 71, 32, 9, 4.5f);
            Body(c, Smooth(56, 46, 66, 40, 71, 44, 76, 40, 86, 46, 78, 50, 71, 47, 64, 50), "#3E2723");
            // The daughter: pigtails, a pink dress, her hand in her father's.
            foreach (var x in new[] { 136f, 150f }) Body(c, Ink.RRect(x - 5, 140, 10, 22, 4), "#FFCC80");
            Body(c, Poly(143, 102, 166, 146, 120, 146), "#EC407A");
            // Covers the end of the father's right arm, which stops at (126, 110), and uses his
            // skin colour, not the girl's. It comes after her dress so that the joined hands lie
            // on top.
            Dot(c, 128, 112, 8, Ink.Hex("#F2B98A"));
            foreach (var x in new[] { 124f, 162f }) Body(c, Ink.Circle(x, 82, 8), "#795548");
            Body(c, Ink.Circle(143, 86, 18), "#FFCC80");
            Body(c, Smooth(126, 84, 128, 68, 158, 68, 160, 84, 150, 74, 136, 74), "#795548");
            Eyes(c, 143, 88, 7, 3.5f);
            using (var smile = new SKPath()) { smile.MoveTo(137, 96); smile.QuadTo(143, 101, 149, 96); Ink.Stroke(c, smile, Ink.Hex("#C62828"), 2.5f); }
        }),
        ("goosh", "گوش", c =>
        {
            // A child's face, the ear on the right drawn big and ringed in yellow, with sound coming to it.
            Body(c, Ink.Oval(24, 96, 10, 16), "#FFCC80");
            Body(c, Ink.Circle(74, 96, 52), "#FFCC80");
            Body(c, Smooth(22, 86, 28, 50, 70, 36, 116, 48, 124, 80, 106, 64, 58, 62), "#5D4037");
            // The ring goes over the face and hair but under the ear, which makes the ear stand
            // out against yellow.
            using (var ring = Ink.Circle(134, 96, 30)) { Ink.Fill(c, ring, Ink.A(Ink.Hex("#FFF176"), 0.85f)); Ink.Stroke(c, ring, Ink.Hex("#FBC02D"), 4); }
            Body(c, Smooth(124, 72, 144, 70, 150, 92, 142, 112, 128, 122, 122, 100), "#FFCC80");
            using (var fold = new SKPath()) { fold.MoveTo(130, 82); fold.CubicTo(144, 80, 144, 100, 132, 108); Ink.Stroke(c, fold, Ink.Hex("#D9895A"), 4); }
            Eyes(c, 72, 98, 18, 7);
            using (var smile = new SKPath()) { smile.MoveTo(56, 124); smile.QuadTo(72, 136, 88, 124); Ink.Stroke(c, smile, Ink.Hex("#C62828"), 4); }
            foreach (var r in new[] { 34f, 46f })
            {
                // Angles start at the right and grow clockwise, so -35 with a sweep of 70 runs to
                // +35 and opens to the right. The box is built round the ring's centre (134, 96),
                // which keeps the arcs concentric with it.
                using var wave = new SKPath(); wave.AddArc(SKRect.Create(134 - r, 96 - r, 2 * r, 2 * r), -35, 70);
                Ink.Stroke(c, wave, Ink.Hex("#7E57C2"), 5);
            }
        }),
        ("gav", "گاو", c =>
        {
            // A cow's face: white with black patches, short horns, floppy ears, a big pink muzzle.
            foreach (var s in new[] { -1f, 1f })
            {
                // s mirrors the shape about x 90: an offset of 34 gives x 124 for s = 1 and 56 for
                // s = -1. The head is painted later and covers the roots of the horns.
                Body(c, Smooth(90 + s * 34, 40, 90 + s * 50, 20, 90 + s * 58, 16, 90 + s * 50, 34, 90 + s * 44, 50), "#FFF8E1");
                // The sign is opposite to a droop: the outer ends rise. The right ear's tip is 24
                // from the pivot, so 20 degrees lifts it by about 8 units.
                c.Save(); c.RotateDegrees(s * -20, 90 + s * 60, 66);
                Body(c, Ink.Oval(90 + s * 62, 66, 22, 12), "#F5F5F5");
                using (var inner = Ink.Oval(90 + s * 64, 66, 12, 6)) Ink.Fill(c, inner, Ink.Hex("#F8BBD0"));
                c.Restore();
            }
            using var head = Smooth(90, 30, 132, 42, 138, 96, 124, 140, 56, 140, 42, 96, 48, 42);
            Ink.Soft(c, head, SKColors.White);
            // The black patches are drawn loosely past the edge of the face and trimmed here.
            // Gloss and outline wait until the clip is lifted, so the outline keeps its full
            // width.
            c.Save(); c.ClipPath(head, SKClipOperation.Intersect, true);
            using (var patch = Smooth(36, 40, 80, 30, 78, 64, 56, 92, 30, 80)) Ink.Fill(c, patch, Ink.Hex("#3E3A3A"));
            using (var patch2 = Smooth(120, 70, 150, 80, 150, 110, 124, 104)) Ink.Fill(c, patch2, Ink.Hex("#3E3A3A"));
            c.Restore();
            Ink.Gloss(c, head);
            Ink.Stroke(c, head, Ink.Hex("#6D6A6A"), 5);
            Eyes(c, 90, 80, 22, 7);
            Body(c, Ink.Oval(90, 132, 44, 28), "#F8BBD0");
            foreach (var x in new[] { 74f, 106f }) Body(c, Ink.Oval(x, 130, 7, 9), "#AD6A7D");
        }),
        ("sang", "سنگ", c =>
        {
            // Stones: a big grey rock with two smaller pebbles, speckled, with a crack.
            Body(c, Smooth(18, 150, 20, 100, 60, 50, 110, 46, 138, 80, 136, 150), "#9E9E9E");
            Body(c, Smooth(108, 156, 118, 120, 150, 108, 172, 128, 168, 158), "#78909C");
            Body(c, Smooth(6, 160, 12, 140, 36, 136, 48, 152, 40, 166), "#BDBDBD");
            using (var crack = new SKPath()) { crack.MoveTo(74, 62); crack.LineTo(82, 88); crack.LineTo(72, 104); crack.LineTo(84, 124); Ink.Stroke(c, crack, Ink.Hex("#616161"), 4); }
            // The first four specks fall on the large rock and the last, (142, 134), on the right
            // pebble.
            foreach (var (x, y) in new[] { (46f, 110f), (110f, 100f), (100f, 130f), (54f, 136f), (142f, 134f) }) Dot(c, x, y, 3.5f, Ink.Hex("#757575"));
        }),
        ("gerdoo", "گردو", c =>
        {
            // A whole walnut in its wrinkled shell, and half a shell showing the nut inside.
            Body(c, Ink.Union(Ink.Circle(68, 84, 52), Poly(60, 30, 68, 18, 76, 30)), "#C9A06A");
            Line(c, 68, 28, 68, 138, Ink.Hex("#8D6236"), 5);
            // x and y are the left end of a wrinkle and w its width. The control point lies 7
            // lower, so the line sags by half of that, 3.5 units.
            foreach (var (x, y, w) in new[] { (36f, 64f, 18f), (40f, 96f, 20f), (44f, 118f, 14f), (84f, 58f, 18f), (86f, 92f, 22f), (82f, 120f, 14f) })
            { using var arc = new SKPath(); arc.MoveTo(x, y); arc.QuadTo(x + w / 2, y + 7, x + w, y); Ink.Stroke(c, arc, Ink.Hex("#A67C46"), 3.5f); }
            Body(c, Ink.Oval(130, 134, 42, 32), "#C9A06A");
            Body(c, Ink.Oval(130, 130, 32, 22), "#6D4524");
            foreach (var s in new[] { -1f, 1f })
            {
                // The two halves reach 1 unit past the middle, x 130, and so leave no gap between
                // them.
                Body(c, Ink.Oval(130 + s * 13, 130, 14, 18), "#E0B071");
                using var groove = new SKPath(); groove.MoveTo(130 + s * 13, 116); groove.QuadTo(130 + s * 20, 124, 130 + s * 10, 130); groove.QuadTo(130 + s * 20, 138, 130 + s * 13, 144);
                Ink.Stroke(c, groove, Ink.Hex("#A0703A"), 3);
            }
        }),
        ("piaz", "پیاز", c =>
        {
            // A red onion: a round bulb with a pointed top, a green shoot and little roots.
            foreach (var a in new[] { -14f, 12f }) { c.Save(); c.RotateDegrees(a, 90, 40); Body(c, Ink.Oval(90, 20, 6, 22), "#7CB342"); c.Restore(); }
            // The factor 0.4 keeps the roots close at the bulb (x 86, 90, 94) and lets them spread
            // to 80, 90 and 100. The bulb, painted next, bottoms out at y 155, just above their
            // start.
            foreach (var dx in new[] { -10f, 0f, 10f }) Line(c, 90 + dx * 0.4f, 156, 90 + dx, 172, Ink.Hex("#D7B899"), 3);
            using var bulb = new SKPath();
            bulb.MoveTo(90, 34); bulb.CubicTo(104, 60, 166, 74, 156, 122); bulb.CubicTo(148, 166, 32, 166, 24, 122); bulb.CubicTo(14, 74, 76, 60, 90, 34); bulb.Close();
            Ink.Body(c, bulb, Ink.Hex("#B0417A"), 5);
            // k scales how far a line bows from the middle. At its halfway point the line is about
            // 40 units out for k = 1 and 18 for 0.45, which follows the round of the bulb.
            foreach (var k in new[] { -1f, -0.45f, 0.45f, 1f })
            { using var line = new SKPath(); line.MoveTo(90, 40); line.QuadTo(90 + k * 66, 100, 90 + k * 30, 156); Ink.Stroke(c, line, Ink.A(Ink.Hex("#7B1F52"), 0.55f), 3); }
        }),
        ("angoor", "انگور", c =>
        {
            // A bunch of purple grapes with a stalk and a vine leaf.
            Line(c, 90, 36, 94, 12, Ink.Hex("#6D4C41"), 6);
            Leaf(c, 122, 26, 40, 18, -20, "#66BB6A");
            // Grapes in a row are 32 apart with a radius of 17, so neighbours overlap by 2 and the
            // bunch has no holes between them. The rows go from top to bottom, so lower grapes lie
            // over upper ones.
            foreach (var (x, y) in new[]
            {
                (56f, 52f), (88f, 48f), (120f, 52f), (40f, 80f), (72f, 78f), (104f, 78f), (136f, 80f),
                (56f, 108f), (88f, 106f), (120f, 108f), (72f, 134f), (104f, 134f), (88f, 160f),
            })
                Body(c, Ink.Circle(x, y, 17), "#8E44AD");
        }),
        ("narengi", "نارنگی", c =>
        {
            // A tangerine with its two leaves, and a peeled one in front showing its segments.
            Body(c, Ink.Oval(78, 92, 66, 54), "#FB8C00");
            foreach (var (x, y) in new[] { (50f, 74f), (60f, 106f), (90f, 90f), (30f, 110f), (98f, 62f), (120f, 84f) }) Dot(c, x, y, 2.5f, Ink.Hex("#E65100"));
            Line(c, 78, 40, 80, 28, Ink.Hex("#6D4C41"), 5);
            Leaf(c, 102, 26, 30, 12, -15, "#43A047");
            Leaf(c, 58, 26, 26, 11, 20, "#66BB6A");
            Body(c, Ink.Circle(134, 134, 38), "#FFB74D");
            for (int k = 0; k < 8; k++)
            {
                // Eight lines, 45 degrees apart, run from radius 6 to 34 inside a fruit of radius
                // 38. For k = 2 the angle is 90 degrees and the line goes straight down, from
                // (134, 140) to (134, 168). The dot painted after the loop fills the hub where
                // they begin.
                float a = k * MathF.PI * 2 / 8;
                Line(c, 134 + MathF.Cos(a) * 6, 134 + MathF.Sin(a) * 6, 134 + MathF.Cos(a) * 34, 134 + MathF.Sin(a) * 34, Ink.Hex("#F57C00"), 3);
            }
            Dot(c, 134, 134, 6, Ink.Hex("#FFE0B2"));
        }),
        ("parvaneh", "پروانه", c =>
        {
            // A butterfly seen from above: big orange upper wings, pink lower wings, spots and feelers.
            foreach (var s in new[] { -1f, 1f })
            {
                // The lower wing is painted before the upper one, which overlaps it. Both start on
                // x 90, where the body covers the seam after the loop.
                Body(c, Smooth(90, 92, 90 + s * 40, 150, 90 + s * 70, 150, 90 + s * 72, 112), "#EC407A");
                Body(c, Smooth(90, 84, 90 + s * 30, 22, 90 + s * 84, 18, 90 + s * 84, 70, 90 + s * 46, 96), "#FF9800");
                Dot(c, 90 + s * 52, 52, 12, Ink.Hex("#FFF176"));
                Dot(c, 90 + s * 52, 128, 8, Ink.Hex("#F8BBD0"));
                using var feeler = new SKPath(); feeler.MoveTo(90 + s * 3, 48); feeler.QuadTo(90 + s * 8, 20, 90 + s * 22, 14); Ink.Stroke(c, feeler, Eye, 3);
                Dot(c, 90 + s * 22, 14, 4, Eye);
            }
            Body(c, Ink.RRect(82, 56, 16, 92, 8), "#5D4037");
            Body(c, Ink.Circle(90, 52, 11), "#5D4037");
        }),
        ("pirahan", "پیراهن", c =>
        {
            // A shirt with long sleeves, a white pointed collar, a row of buttons and a pocket.
            Body(c, Poly(60, 26, 120, 26, 150, 40, 172, 140, 148, 146, 130, 80, 130, 164, 50, 164, 50, 80, 32, 146, 8, 140, 30, 40), "#FFA726");
            // The cuffs are 24 wide and mirror about x 90: 180 - 10 - 24 = 146.
            foreach (var (x, y) in new[] { (10f, 134f), (146f, 134f) }) Body(c, Ink.RRect(x, y, 24, 14, 4), "#FB8C00");
            Body(c, Poly(62, 24, 90, 26, 80, 54), "#FFFFFF");
            Body(c, Poly(118, 24, 90, 26, 100, 54), "#FFFFFF");
            Line(c, 90, 30, 90, 164, Ink.Hex("#E65100"), 3);
            foreach (var y in new[] { 68f, 96f, 124f, 150f }) Dot(c, 96, y, 4.5f, SKColors.White);
            Body(c, Ink.RRect(106, 72, 18, 18, 4), "#FFB74D");
        }),
        ("barf", "برف", c =>
        {
            // Snow: flakes falling from a blue winter sky onto white drifts.
            Body(c, Ink.RRect(6, 6, 168, 168, 28), "#64B5F6");
            // Repeats the rectangle that Body has just painted, to serve as clip and as final
            // border. The two must keep the same measures.
            using (var panel = Ink.RRect(6, 6, 168, 168, 28))
            {
                c.Save(); c.ClipPath(panel, SKClipOperation.Intersect, true);
                // The drifts are whole ovals running far out of the panel, for example down to y
                // 204 against its edge at 174, and only the clip makes them end there.
                using (var drift = Ink.Union(Ink.Oval(40, 170, 70, 34), Ink.Oval(140, 176, 70, 40))) { Ink.Soft(c, drift, SKColors.White, 0.1f, 0.08f); Ink.Stroke(c, drift, Ink.Hex("#90CAF9"), 3); }
                c.Restore();
                // The border is stroked again because the snow has covered the lower part of the
                // first one.
                Ink.Stroke(c, panel, Ink.Hex("#1E88E5"), 5);
            }
            Flake(c, 90, 70, 34, 6);
            // These radii are all below 20, so Flake leaves out the twigs; the large flake of
            // radius 34 gets them.
            foreach (var (x, y, r) in new[] { (34f, 36f, 12f), (150f, 36f, 14f), (32f, 104f, 10f), (148f, 104f, 11f), (60f, 132f, 8f), (120f, 130f, 8f) }) Flake(c, x, y, r, 6);
        }),
        ("kafsh", "کفش", c =>
        {
            // A red sneaker from the side: a white sole, a toe cap, white laces.
            Body(c, Ink.RRect(10, 126, 162, 26, 12), "#FAFAFA");
            Body(c, Smooth(20, 130, 20, 76, 36, 50, 70, 50, 84, 84, 140, 96, 170, 116, 164, 132), "#E53935");
            Body(c, Smooth(130, 96, 160, 104, 172, 124, 140, 130), "#FFCDD2");
            Body(c, Ink.RRect(22, 52, 40, 12, 6), "#FAFAFA");
            foreach (var (x, y) in new[] { (76f, 74f), (92f, 84f), (108f, 92f) }) Line(c, x - 8, y + 8, x + 10, y - 6, SKColors.White, 5);
            Line(c, 16, 140, 168, 140, Ink.Hex("#BDBDBD"), 3);
        }),
        ("kif", "کیف", c =>
        {
            // A school bag: a handle on top, a big flap with a gold buckle, a front pocket.
            Tube(c, Curve(60, 56, 62, 20, 118, 20, 120, 56), "#6D4C41", 12);
            Body(c, Ink.RRect(16, 50, 148, 114, 20), "#42A5F5");
            // The flap has the left edge, top, width and corner radius of the bag, so their upper
            // outlines coincide. It ends at y 110, and the buckle, from 96 to 122, is laid across
            // that edge.
            Body(c, Ink.RRect(16, 50, 148, 60, 20), "#1E88E5");
            Body(c, Ink.RRect(48, 124, 84, 32, 10), "#64B5F6");
            Body(c, Ink.RRect(78, 96, 24, 26, 6), "#FFCA28");
            Dot(c, 90, 110, 4, Ink.Hex("#F57F17"));
        }),
        ("khers", "خرس", c =>
        {
            // A brown bear sitting: round ears, a light muzzle, paws with pads.
            foreach (var x in new[] { 56f, 124f }) { Body(c, Ink.Oval(x, 152, 26, 18), "#8D5A3B"); Body(c, Ink.Oval(x, 154, 13, 10), "#D7B899"); }
            Body(c, Ink.Oval(90, 118, 50, 44), "#8D5A3B");
            Body(c, Ink.Oval(90, 124, 30, 28), "#C49A6C");
            foreach (var s in new[] { -1f, 1f }) Body(c, Ink.Oval(90 + s * 48, 108, 15, 26), "#7A4A2E");
            foreach (var x in new[] { 56f, 124f }) { Body(c, Ink.Circle(x, 26, 16), "#8D5A3B"); Dot(c, x, 26, 8, Ink.Hex("#C49A6C")); }
            Body(c, Ink.Circle(90, 56, 38), "#8D5A3B");
            Body(c, Ink.Oval(90, 70, 18, 14), "#D7B899");
            Body(c, Ink.Oval(90, 64, 8, 6), "#3E2723");
            Eyes(c, 90, 48, 14, 6);
            using (var smile = new SKPath()) { smile.MoveTo(82, 76); smile.QuadTo(90, 82, 98, 76); Ink.Stroke(c, smile, Ink.Hex("#3E2723"), 3); }
        }),
        ("derakht", "درخت", c =>
        {
            // A tree: a brown trunk with two branches under a big round green crown, on grass.
            Body(c, Ink.RRect(4, 156, 172, 16, 8), "#81C784");
            Body(c, Poly(76, 160, 82, 96, 98, 96, 104, 160), "#8D6E63");
            // One union for the crown, so the circles show a single scalloped outline and no rings
            // inside.
            Body(c, Ink.Union(Ink.Circle(90, 56, 42), Ink.Circle(54, 78, 32), Ink.Circle(126, 78, 32), Ink.Circle(64, 46, 28), Ink.Circle(116, 46, 28), Ink.Circle(90, 96, 28)), "#43A047");
            foreach (var (x, y) in new[] { (66f, 56f), (110f, 40f), (118f, 88f), (76f, 96f) }) Dot(c, x, y, 9, Ink.A(Ink.Hex("#81C784"), 0.7f));
        }),
        ("khaneh", "خانه", c =>
        {
            // A house: a red roof with a chimney, a yellow wall, a blue door and two windows.
            Body(c, Ink.RRect(124, 26, 20, 40, 4), "#8D6E63");
            Body(c, Ink.RRect(28, 80, 124, 84, 8), "#FFE082");
            // The roof comes after the chimney and the wall and overlaps the wall by 10 units,
            // from y 80 to 90.
            Body(c, Poly(12, 90, 90, 22, 168, 90), "#E53935");
            Body(c, Ink.RRect(74, 112, 32, 52, 8), "#1E88E5");
            Dot(c, 98, 140, 4, Ink.Hex("#FFCA28"));
            foreach (var x in new[] { 38f, 118f })
            {
                Body(c, Ink.RRect(x, 104, 26, 26, 4), "#B3E5FC");
                Line(c, x + 13, 106, x + 13, 128, SKColors.White, 3); Line(c, x + 2, 117, x + 24, 117, SKColors.White, 3);
            }
        }),
        ("khiar", "خیار", c =>
        {
            // A long green cucumber with little bumps, and a round slice in front of it.
            c.Save(); c.RotateDegrees(-30, 90, 84);
            Body(c, Ink.RRect(10, 62, 160, 44, 22), "#388E3C");
            Line(c, 30, 76, 150, 76, Ink.A(Ink.Hex("#A5D6A7"), 0.6f), 5);
            foreach (var x in new[] { 34f, 62f, 90f, 118f, 146f }) { Dot(c, x, 92, 2.5f, Ink.Hex("#C5E1A5")); Dot(c, x + 14, 84, 2.5f, Ink.Hex("#C5E1A5")); }
            Dot(c, 166, 84, 5, Ink.Hex("#FFEB3B"));
            c.Restore();
            Body(c, Ink.Circle(132, 140, 30), "#2E7D32");
            using (var flesh = Ink.Circle(132, 140, 24)) Ink.Fill(c, flesh, Ink.Hex("#DCEDC8"));
            foreach (var (x, y) in new[] { (124f, 132f), (140f, 132f), (124f, 148f), (140f, 148f), (132f, 140f) }) Dot(c, x, y, 3, Ink.Hex("#AED581"));
        }),
        ("nakhon", "ناخن", c =>
        {
            // An open hand whose fingernails are painted bright pink, each one shining.
            var tips = new[] { (56f, 36f), (80f, 22f), (104f, 24f), (128f, 40f) };
            // The height works out as 120 - top, so the fingers all end at y 120 however high they
            // begin: a top of 36 gives 84 and a top of 22 gives 98. The palm is then painted over
            // those ends.
            foreach (var (x, top) in tips) Body(c, Ink.RRect(x - 11, top, 22, 100 - top + 20, 11), "#FFCC80");
            Body(c, Smooth(42, 100, 142, 96, 140, 150, 100, 172, 60, 164, 40, 130), "#FFCC80");
            Body(c, Smooth(128, 122, 164, 92, 174, 104, 142, 144), "#FFCC80");
            // Uses the same list as the fingers, so a finger that is moved takes its nail along. A
            // nail is 16 wide on a finger of 22, which leaves 3 of skin on each side.
            foreach (var (x, top) in tips)
            {
                using var nail = Ink.RRect(x - 8, top + 3, 16, 21, 8);
                Ink.Body(c, nail, Ink.Hex("#EC407A"), 3);
            }
            c.Save(); c.RotateDegrees(-48, 166, 98);
            using (var thumbNail = Ink.RRect(159, 92, 14, 16, 7)) Ink.Body(c, thumbNail, Ink.Hex("#EC407A"), 3);
            c.Restore();
            foreach (var (x, y, r) in new[] { (28f, 30f, 10f), (156f, 24f, 8f) }) { using var s = Ink.Star(x, y, r, r * 0.4f, 4, 0); Ink.Fill(c, s, Ink.Hex("#F48FB1")); }
        }),
        ("aftab", "آفتاب", c =>
        {
            // The sun: a bright yellow disc with pointed orange rays and a happy face.
            for (int k = 0; k < 12; k++)
            {
                // a points along the ray; b and d lie 0.16 radians (about 9 degrees) to either
                // side and mark its base. The base is at radius 54, under the disc of radius 58
                // painted next, and the tip at 86, so 28 units show.
                float a = k * MathF.PI * 2 / 12, b = a + 0.16f, d = a - 0.16f;
                Body(c, Poly(90 + MathF.Cos(d) * 54, 90 + MathF.Sin(d) * 54, 90 + MathF.Cos(a) * 86, 90 + MathF.Sin(a) * 86, 90 + MathF.Cos(b) * 54, 90 + MathF.Sin(b) * 54), "#FFA726");
            }
            Body(c, Ink.Circle(90, 90, 58), "#FFEB3B");
            Eyes(c, 90, 80, 18, 7);
            using (var smile = new SKPath()) { smile.MoveTo(70, 104); smile.QuadTo(90, 122, 110, 104); Ink.Stroke(c, smile, Ink.Hex("#E65100"), 5); }
            foreach (var x in new[] { 60f, 120f }) Dot(c, x, 100, 7, Ink.A(Ink.Hex("#FF8A65"), 0.55f));
        }),
        ("goosfand", "گوسفند", c =>
        {
            // A sheep on grass: a big woolly cream body, a dark face and dark legs.
            Body(c, Ink.RRect(6, 150, 168, 20, 10), "#9CCC65");
            foreach (var x in new[] { 54f, 76f, 112f, 134f }) Body(c, Ink.RRect(x - 7, 116, 14, 42, 6), "#4E4A4A");
            // The tufts add their radius to the oval, so the fleece is 62 + 18 = 80 units to each
            // side of x 98. It covers the tops of the legs painted just before.
            Wool(c, 98, 96, 62, 38, 14, 18, "#FFF8E1");
            Body(c, Ink.Oval(22, 72, 14, 7), "#4E4A4A");
            Body(c, Ink.Oval(54, 72, 14, 7), "#4E4A4A");
            Body(c, Ink.Oval(37, 88, 20, 26), "#4E4A4A");
            Wool(c, 38, 62, 14, 4, 4, 9, "#FFF8E1");
            // The head is dark, so a white dot goes under the dark one to make the eye visible.
            Dot(c, 29, 84, 5.5f, SKColors.White); Dot(c, 29, 84, 3, Eye);
            Dot(c, 46, 84, 5.5f, SKColors.White); Dot(c, 46, 84, 3, Eye);
        }),
        ("ghand", "قند", c =>
        {
            // Sugar cubes: three white cubes stacked on a little saucer, their crystals glinting.
            Body(c, Ink.Oval(90, 150, 82, 18), "#FFE082");
            Body(c, Ink.Oval(90, 146, 64, 10), "#FFF8E1");
            // The order is also the depth. The second cube covers part of the first one's side
            // face, and the third, at x 61 midway between 30 and 92, comes last. Its front ends at
            // y 110.2, within the lower cubes' top faces (96 to 114.2), so it appears to rest on
            // them.
            foreach (var (x, y) in new[] { (30f, 96f), (92f, 96f), (61f, 40f) }) SugarCube(c, x, y, 52);
        }),
        ("ghalb", "قلب", c =>
        {
            // A big red heart.
            using (var h = Heart(90, 102, 64)) Ink.Body(c, h, Ink.Hex("#E53935"), 5);
            using (var shine = new SKPath()) { shine.MoveTo(40, 70); shine.QuadTo(44, 52, 60, 48); Ink.Stroke(c, shine, Ink.A(SKColors.White, 0.8f), 7); }
        }),
        ("otagh", "اتاق", c =>
        {
            // A child's room: a wall with a window and the sun in it, a wooden floor, and a big bed
            // with a pillow and a blue blanket across the front.
            Body(c, Ink.RRect(4, 4, 172, 172, 20), "#FFF3E0");
            using (var frame = Ink.RRect(4, 4, 172, 172, 20))
            {
                c.Save(); c.ClipPath(frame, SKClipOperation.Intersect, true);
                // The floor is a square-cornered strip wider than the room, and the clip rounds
                // its lower corners to the frame. The frame is stroked again afterwards because
                // the floor covers its lower part.
                using (var floorPath = Ink.RRect(0, 132, 180, 48, 0)) Ink.Fill(c, floorPath, Ink.Hex("#D7A86E"));
                foreach (var x in new[] { 50f, 100f, 150f }) Line(c, x, 134, x - 10, 176, Ink.A(Ink.Hex("#A1743F"), 0.5f), 3);
                c.Restore();
                Line(c, 8, 132, 172, 132, Ink.Hex("#A1887F"), 4);
                Ink.Stroke(c, frame, Ink.Hex("#A1887F"), 5);
            }
            Body(c, Ink.RRect(96, 18, 62, 56, 6), "#81D4FA");
            Dot(c, 114, 36, 8, Ink.Hex("#FFEE58"));
            Line(c, 127, 20, 127, 72, SKColors.White, 5); Line(c, 98, 46, 156, 46, SKColors.White, 5);
            // The bed is layered from here on: head and foot boards, rail, mattress, pillow,
            // blanket, then the blanket's turned edge. The blanket reaches y 138 to cover the
            // mattress and part of the rail.
            Body(c, Ink.RRect(14, 62, 20, 104, 9), "#8D6E63");
            Body(c, Ink.RRect(150, 96, 18, 70, 8), "#8D6E63");
            Body(c, Ink.RRect(22, 126, 140, 18, 5), "#A1887F");
            Body(c, Ink.RRect(26, 104, 128, 26, 8), "#FFFFFF");
            Body(c, Ink.Oval(54, 98, 24, 13), "#FFFFFF");
            Body(c, Ink.RRect(72, 94, 82, 44, 10), "#42A5F5");
            Body(c, Ink.RRect(72, 94, 18, 44, 8), "#90CAF9");
            foreach (var x in new[] { 104f, 126f, 146f }) Dot(c, x, 116, 5, Ink.A(SKColors.White, 0.7f));
        }),
        ("ghashogh", "قاشق", c =>
        {
            // A shiny silver spoon lying corner to corner.
            c.Save(); c.RotateDegrees(-42, 90, 90);
            // The spoon lies level with its bowl on the left. Bowl and stem overlap from x 74 to
            // 84, and the union makes them one piece. After the turn the bowl's centre (44, 90) is
            // near (56, 121), at the lower left.
            Body(c, Ink.Union(Ink.Oval(44, 90, 40, 28), Ink.RRect(74, 84, 104, 12, 6), Ink.RRect(148, 80, 30, 20, 10)), "#B0BEC5");
            using (var hollow = Ink.Oval(46, 90, 30, 19)) { Ink.Fill(c, hollow, Ink.Hex("#ECEFF1")); Ink.Stroke(c, hollow, Ink.Hex("#90A4AE"), 2.5f); }
            Dot(c, 34, 82, 6, SKColors.White);
            c.Restore();
        }),
        ("ghoori", "قوری", c =>
        {
            // A white china teapot with blue flowers: a curved spout, a round handle, a lid with a knob.
            Tube(c, Curve(44, 90, 6, 86, 8, 130, 40, 132), "#FAFAFA", 12);
            using (var spout = new SKPath()) { spout.MoveTo(128, 100); spout.CubicTo(150, 110, 156, 64, 176, 56); spout.LineTo(174, 72); spout.CubicTo(162, 84, 160, 134, 128, 130); spout.Close(); Ink.Body(c, spout, Ink.Hex("#FAFAFA"), 5); }
            Body(c, Ink.Oval(86, 112, 56, 46), "#FAFAFA");
            foreach (var (x, y) in new[] { (66f, 110f), (106f, 110f), (86f, 134f) }) Blossom(c, x, y);
            // The band is fitted to the pot by hand: at y 90 the oval runs from about x 37 to 135,
            // so 40 to 132 stays just inside.
            Line(c, 40, 90, 132, 90, Ink.Hex("#FFC107"), 4);
            Body(c, Smooth(50, 72, 86, 50, 122, 72, 86, 80), "#FAFAFA");
            Body(c, Ink.Circle(86, 48, 10), "#1E88E5");
        }),
        ("bolbol", "بلبل", c =>
        {
            // A singing bird on a branch: a brown body, a dark crested head, notes rising from its open beak.
            Tube(c, Curve(4, 150, 60, 140, 120, 150, 176, 134), "#8D6E63", 9);
            Leaf(c, 160, 146, 22, 9, 30, "#66BB6A");
            Leaf(c, 22, 158, 22, 9, -20, "#66BB6A");
            Body(c, Poly(40, 118, 6, 130, 14, 144, 52, 130), "#6D4C41");
            Body(c, Smooth(40, 118, 66, 84, 110, 76, 124, 110, 100, 140, 60, 138), "#A1887F");
            Body(c, Smooth(56, 104, 80, 96, 102, 108, 80, 122), "#8D6E63");
            Body(c, Ink.Union(Ink.Circle(108, 66, 24), Poly(90, 52, 92, 30, 112, 44)), "#4E342E");
            // Two separate triangles with tips at (148, 52) and (146, 74); the gap between them is
            // the open beak.
            Body(c, Poly(127, 58, 148, 52, 131, 65), "#FFB300");
            Body(c, Poly(129, 68, 146, 74, 128, 76), "#FFB300");
            Dot(c, 114, 60, 8, SKColors.White);
            Eyes(c, 114, 60, 0, 5);
            foreach (var (x, y) in new[] { (150f, 22f), (166f, 4f) }) Note(c, x, y);
            foreach (var x in new[] { 84f, 100f }) Line(c, x, 136, x - 2, 146, Ink.Hex("#5D4037"), 4);
        }),
        ("livan", "لیوان", c =>
        {
            // A tall glass of water: clear glass, blue water with bubbles, a bright edge of light.
            using var glass = Poly(42, 16, 138, 16, 126, 166, 54, 166);
            // The water follows the sides of the glass. At y 62 those are 46/150 of the way down,
            // at x 45.7 and 134.3, hence the corners 46 and 134. Another water level needs new
            // corners, and a new width for the surface oval, which spans the same 46 to 134.
            using var water = Poly(46, 62, 134, 62, 126, 166, 54, 166);
            Ink.Fill(c, glass, Ink.A(Ink.Hex("#E3F2FD"), 0.75f));
            Ink.Soft(c, water, Ink.Hex("#4FC3F7"), 0.3f, 0.15f);
            Body(c, Ink.Oval(90, 62, 44, 7), "#81D4FA");
            foreach (var (x, y, r) in new[] { (74f, 100f, 5f), (104f, 124f, 6f), (88f, 146f, 4f), (112f, 90f, 4f) }) { using var b = Ink.Circle(x, y, r); Ink.Stroke(c, b, Ink.A(SKColors.White, 0.85f), 2.5f); }
            Line(c, 56, 28, 66, 150, Ink.A(SKColors.White, 0.8f), 6);
            // Stroked after the water, because glass and water share their lower edges and the
            // fill would otherwise cover the inner half of the line.
            Ink.Stroke(c, glass, Ink.Hex("#64B5F6"), 5);
            Line(c, 42, 16, 138, 16, Ink.Hex("#64B5F6"), 6);
        }),
        ("boshghab", "بشقاب", c =>
        {
            // An empty white plate seen from a little above, with a blue band round its rim.
            Ink.Shadow(c, 90, 134, 80, 16);
            Body(c, Ink.Oval(90, 100, 86, 58), "#FAFAFA");
            using (var band = Ink.Oval(90, 100, 74, 48)) Ink.Stroke(c, band, Ink.Hex("#42A5F5"), 7);
            for (int k = 0; k < 12; k++)
            {
                float a = k * MathF.PI * 2 / 12;
                // The dots follow an oval of 80 by 53, midway between the band's centre line (74
                // by 48) and the plate's edge (86 by 58).
                Dot(c, 90 + MathF.Cos(a) * 80, 100 + MathF.Sin(a) * 53, 3.5f, Ink.Hex("#1E88E5"));
            }
            Body(c, Ink.Oval(90, 104, 52, 30), "#F5F5F5");
        }),
    };

    /// <summary>A thick curved line with an outline, for tails, handles, stems and arms.</summary>
    private static void Tube(SKCanvas c, SKPath path, string hex, float width)
    {
        var col = Ink.Hex(hex);
        // The darker stroke is 5 wider and goes underneath, so 2.5 units of it show on each side
        // as an outline.
        Ink.Stroke(c, path, Ink.Dark(col, 0.55f), width + 5);
        Ink.Stroke(c, path, col, width);
        // Tube owns the path it is given: callers hand over a fresh one and must not use it
        // afterwards.
        path.Dispose();
    }

    /// <summary>
    /// A cubic from the first point to the last, pulled towards the two middle ones without passing
    /// through them. The new path belongs to the caller, and in this class it goes straight to
    /// Tube, which disposes it.
    /// </summary>
    private static SKPath Curve(float x0, float y0, float x1, float y1, float x2, float y2, float x3, float y3)
    {
        var p = new SKPath();
        p.MoveTo(x0, y0);
        p.CubicTo(x1, y1, x2, y2, x3, y3);
        return p;
    }

    /// <summary>A pointed leaf centred on (x, y), half length <paramref name="len"/>, turned by <paramref name="deg"/>.</summary>
    private static void Leaf(SKCanvas c, float x, float y, float len, float half, float deg, string hex)
    {
        c.Save(); c.RotateDegrees(deg, x, y);
        using (var leaf = new SKPath())
        {
            // A quadratic curve rises half as far as its control point, so doubling here makes the
            // leaf exactly half units deep on each side of its axis: for half = 10 the control is
            // 20 away and the edge 10.
            leaf.MoveTo(x - len, y); leaf.QuadTo(x, y - half * 2, x + len, y); leaf.QuadTo(x, y + half * 2, x - len, y); leaf.Close();
            Ink.Body(c, leaf, Ink.Hex(hex), 4);
        }
        // The vein is drawn level, before Restore, so it turns with the leaf. It covers 70 percent
        // of the length each way and stops short of the points.
        Line(c, x - len * 0.7f, y, x + len * 0.7f, y, Ink.Dark(Ink.Hex(hex), 0.3f), 2.5f);
        c.Restore();
    }

    /// <summary>A woolly body: a ring of round tufts around an oval, one outline round the whole.</summary>
    private static void Wool(SKCanvas c, float cx, float cy, float rx, float ry, int tufts, float r, string hex)
    {
        // The plain oval fills the middle; the tufts on their own would leave a hole there. With
        // tufts = 0 the loop is skipped and just the oval is painted.
        var parts = new List<SKPath> { Ink.Oval(cx, cy, rx, ry) };
        for (int k = 0; k < tufts; k++)
        {
            float a = k * MathF.PI * 2 / tufts;
            // Tufts are centred on the oval's edge, so the finished shape reaches rx + r and ry +
            // r from the centre. If r is too small for the number of tufts, they no longer touch
            // and the bare oval shows between them.
            parts.Add(Ink.Circle(cx + MathF.Cos(a) * rx, cy + MathF.Sin(a) * ry, r));
        }
        Body(c, Ink.Union(parts.ToArray()), hex);
        // The pieces are released after painting, as the union is built from them.
        foreach (var p in parts) p.Dispose();
    }

    /// <summary>A raisin: a small lumpy oval, golden or dark by turns, with two short wrinkles.</summary>
    private static void Raisin(SKCanvas c, float x, float y, int k)
    {
        // Evaluated as (k * 47) % 180: k = 3 gives 141 degrees and k = 4 gives 188 - 180 = 8.
        // Neighbouring raisins thus point in clearly different directions, and no angle repeats
        // among the first 180.
        c.Save(); c.RotateDegrees(k * 47 % 180, x, y);
        // Every third raisin is the dark one, starting from k = 1 (1, 4, 7 and so on).
        string col = k % 3 == 1 ? "#5B3324" : "#B9772E";
        Body(c, Smooth(x - 14, y - 1, x - 6, y - 10, x + 5, y - 9, x + 14, y - 2, x + 9, y + 9, x - 4, y + 10), col);
        var crease = Ink.Dark(Ink.Hex(col), 0.45f);
        Line(c, x - 8, y - 3, x - 1, y + 1, crease, 2.5f);
        Line(c, x + 2, y + 5, x + 8, y + 1, crease, 2.5f);
        c.Restore();
    }

    /// <summary>A snowflake: <paramref name="arms"/> pairs of opposite arms, each with two small twigs.</summary>
    private static void Flake(SKCanvas c, float x, float y, float r, int arms)
    {
        var white = SKColors.White;
        var edge = Ink.Hex("#1E88E5");
        // Two full passes, first the blue edge drawn 4 wider, then the white. With both colours
        // drawn arm by arm, the blue of a later arm would cut across white already painted at the
        // centre.
        foreach (var (col, extra) in new[] { (edge, 4f), (white, 0f) })
        {
            for (int k = 0; k < arms; k++)
            {
                // arms counts single spokes from the centre: 6 gives one every 60 degrees, the
                // first pointing right.
                float a = k * MathF.PI * 2 / arms, ca = MathF.Cos(a), sa = MathF.Sin(a);
                // Thickness follows the radius but never falls below 2.5: a radius of 34 gives
                // 4.76, while 12 would give 1.68 and is raised. The edge pass adds its extra after
                // that, leaving a rim of 2 on each side of an arm.
                float w = MathF.Max(2.5f, r * 0.14f) + extra;
                Line(c, x, y, x + ca * r, y + sa * r, col, w);
                if (r < 20) continue;
                foreach (var side in new[] { -0.6f, 0.6f })
                {
                    // Twigs leave the arm at 60 percent of its length and turn 0.6 radians (about
                    // 34 degrees) to either side. For r = 34 they start 20.4 out and are 11.9
                    // long, which keeps them short of the arm's tip.
                    float bx = x + ca * r * 0.6f, by = y + sa * r * 0.6f;
                    Line(c, bx, by, bx + MathF.Cos(a + side) * r * 0.35f, by + MathF.Sin(a + side) * r * 0.35f, col, w * 0.8f);
                }
            }
        }
    }

    /// <summary>A white sugar cube in three faces, <paramref name="s"/> units across, its top left corner at (x, y).</summary>
    private static void SugarCube(SKCanvas c, float x, float y, float s)
    {
        // d is how far the top and side faces lean back. With s = 52 it is 18.2, so the whole cube
        // takes 70.2 units each way and the front face begins at (x, y + d), not at (x, y).
        float d = s * 0.35f;
        // The faces share corners and differ in shade, white on top, light grey in front and
        // darker at the side, which is what makes the block look solid.
        Body(c, Poly(x, y + d, x + d, y, x + s + d, y, x + s, y + d), "#FFFFFF");
        Body(c, Poly(x + s, y + d, x + s + d, y, x + s + d, y + s, x + s, y + s + d), "#E0E0E0");
        Body(c, Ink.RRect(x, y + d, s, s, 3), "#F5F5F5");
        // Specks are fractions of s. The 0.3 subtracted below shifts them up, so a dy of 0.35 to
        // 1.1 becomes 0.05 to 0.8 of the front face's height. For s = 52 the first lies at x + 13,
        // y + 20.8.
        foreach (var (dx, dy) in new[] { (0.25f, 0.35f), (0.7f, 0.55f), (0.4f, 0.8f), (0.8f, 1.1f), (0.2f, 1.05f) })
            Dot(c, x + s * dx, y + d + s * dy - s * 0.3f, 2, Ink.Hex("#CFD8DC"));
    }

    private static void Blossom(SKCanvas c, float x, float y)
    {
        for (int k = 0; k < 5; k++)
        {
            // Petals stand 72 degrees apart at 7 units from the centre. Neighbours are about 8.2
            // apart with a radius of 5.5, so they overlap, and the yellow dot comes last to cover
            // the place where they meet.
            float a = k * MathF.PI * 2 / 5;
            Dot(c, x + MathF.Cos(a) * 7, y + MathF.Sin(a) * 7, 5.5f, Ink.Hex("#1E88E5"));
        }
        Dot(c, x, y, 4, Ink.Hex("#FFC107"));
    }

    private static void Note(SKCanvas c, float x, float y)
    {
        // (x, y) lies above the head of the note, which is centred 16 lower, and the stem rises to
        // y - 4. For (150, 22) the head is at (150, 38) and the top at 18. The stem stands at x +
        // 6, inside the head's 7 unit half width, so the two connect.
        using (var head = Ink.Oval(x, y + 16, 7, 5.5f)) Ink.Fill(c, head, Ink.Hex("#7E57C2"));
        Line(c, x + 6, y + 15, x + 6, y - 4, Ink.Hex("#7E57C2"), 3);
        Line(c, x + 6, y - 4, x + 14, y + 2, Ink.Hex("#7E57C2"), 3);
    }
}
