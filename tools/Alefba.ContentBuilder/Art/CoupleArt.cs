/*
 * Draws the picture cards and two card backs for the memory game and saves them through BoardArt.
 * Write goes through the Pictures table, where a row pairs a file name and a word with the
 * delegate that paints it, and then calls Back twice with different colours. The delegates paint
 * back to front with the helpers imported from Sketch and with Ink, so the order of calls inside
 * one decides which shape covers which. Their coordinates are fixed numbers for a square of side
 * S, with y growing downwards.
 */
using SkiaSharp;
using static Alefba.ContentBuilder.Art.Sketch;

namespace Alefba.ContentBuilder.Art;

/// <summary>
/// The memory game's pictures: one thing a child knows for each word of the couples file
/// (assets/Gameplay/MiniGames/couples.txt), drawn 180 units square in the game's soft, glossy
/// style, and two more card backs.
/// </summary>
public static class CoupleArt
{
    /// <summary>
    /// The closing slash is needed, as Write joins the file name straight onto it.
    /// </summary>
    public const string Folder = "Sprites/MiniGames/Couples/";
    /// <summary>
    /// The coordinates in Pictures are not derived from this value, so changing it alone would
    /// alter the canvas but not the drawings.
    /// </summary>
    private const float S = 180;

    public static void Write(ArtContext ctx)
    {
        ctx.Manifest.Group("Memory card pictures");
        // The delegates run only here, when BoardArt.Save is handed one; building the table draws
        // nothing. The word is used just for the description, not painted on the card.
        foreach (var (name, word, draw) in Pictures)
            BoardArt.Save(ctx, Folder + name, S, S, draw, "memory card picture: " + word);
        ctx.Manifest.Group("Memory card backs");
        BoardArt.Save(ctx, "Sprites/MiniGames/card_back_2", 220, 280, c => Back(c, "#EC407A", "#F8BBD0"), "memory card back, pink with hearts");
        BoardArt.Save(ctx, "Sprites/MiniGames/card_back_3", 220, 280, c => Back(c, "#26A69A", "#B2DFDB"), "memory card back, green with stars");
    }

    /// <summary>
    /// The numbers fit the 220 by 280 canvas given in Write: the card leaves 10 on each side (10 +
    /// 200 + 10) and the inner frame 28 (28 + 164 + 28).
    /// </summary>
    private static void Back(SKCanvas c, string body, string mark)
    {
        using var card = Ink.RRect(10, 10, 200, 260, 30);
        Ink.Body(c, card, Ink.Hex(body), 7);
        using var inner = Ink.RRect(28, 28, 164, 224, 20);
        Ink.Stroke(c, inner, Ink.A(SKColors.White, 0.7f), 5);
        for (int i = 0; i < 5; i++)
        {
            // Mark 0 is the large one in the middle at (110, 140). The others go to the corners: 1
            // at (158, 70), 2 at (62, 70), 3 at (158, 210) and 4 at (62, 210).
            float x = i == 0 ? 110 : i % 2 == 0 ? 62 : 158, y = i == 0 ? 140 : i < 3 ? 70 : 210;
            // The body colour also picks the mark: this exact string gives hearts, anything else
            // stars. If the pink in Write changes, this comparison must change with it.
            if (body == "#EC407A") { using var h = Heart(x, y, i == 0 ? 34 : 16); Ink.Fill(c, h, Ink.Hex(mark)); }
            else { using var st = Ink.Star(x, y, i == 0 ? 38 : 18, i == 0 ? 17 : 8); Ink.Fill(c, st, Ink.Hex(mark)); }
        }
    }

    /// <summary>
    /// Name becomes the file name, so it has to be unique or a later picture would take the same
    /// path. A new card needs only a new row here.
    /// </summary>
    private static readonly (string Name, string Word, Action<SKCanvas> Draw)[] Pictures =
    {
        ("ab", "آب", c => { Body(c, Smooth(90, 18, 130, 90, 122, 140, 90, 160, 58, 140, 50, 90), "#42A5F5"); Dot(c, 74, 112, 10, Ink.A(SKColors.White, 0.7f)); }),
        ("asb", "اسب", c =>
        {
            // A horse: long legs with dark hooves, a high arched neck with a flowing dark mane, a long
            // face with a light muzzle, small upright ears and a long swishing tail.
            foreach (var x in new[] { 50f, 68f, 112f, 130f })
            {
                // Leg and hoof are both centred on x, the hoof 2 units wider. The hoof starts at
                // 150 while the leg runs down to 158, so no gap can show, and the body painted
                // next hides the tops of the legs.
                Body(c, Ink.RRect(x - 7, 96, 14, 62, 6), "#8D5A3B");
                Body(c, Ink.RRect(x - 8, 150, 16, 12, 4), "#3E2723");
            }
            Body(c, Ink.Oval(90, 96, 54, 28), "#A0673F");
            Body(c, Smooth(118, 96, 124, 58, 140, 34, 156, 36, 150, 62, 140, 96), "#A0673F");
            Body(c, Smooth(142, 30, 166, 34, 176, 70, 166, 80, 150, 66), "#A0673F");
            Body(c, Ink.Oval(168, 72, 10, 9), "#D7B899");
            Dot(c, 170, 72, 2.5f, Eye);
            Body(c, Poly(142, 32, 146, 12, 152, 30), "#8D5A3B");
            Body(c, Smooth(138, 30, 124, 44, 116, 70, 112, 92, 126, 70, 134, 50), "#3E2723");
            Dot(c, 156, 46, 5, Eye);
            Body(c, Smooth(38, 88, 22, 104, 14, 138, 24, 150, 30, 118, 42, 98), "#3E2723");
        }),
        ("badkonak", "بادکنک", c =>
        {
            // The string goes first, then the knot, then the balloon, so each join is covered by
            // the shape after it: the string starts at 128, inside the knot, and the balloon
            // reaches 130, over the knot's tip.
            Line(c, 90, 128, 96, 172, Ink.Hex("#9E9E9E"), 4);
            Body(c, Poly(82, 136, 98, 136, 90, 124), "#E53935");
            Body(c, Smooth(90, 14, 140, 50, 130, 106, 90, 130, 50, 106, 40, 50), "#EF5350");
        }),
        ("dast", "دست", c =>
        {
            // Whatever its height h, a finger ends at y = 120, since 100 - h + h + 20 cancels out.
            // Only the tips differ (40, 28, 30 and 42), and the palm painted next covers the lower
            // ends.
            foreach (var (x, h) in new[] { (58f, 60f), (80f, 72f), (102f, 70f), (124f, 58f) }) Body(c, Ink.RRect(x - 10, 100 - h, 20, h + 20, 10), "#FFCC80");
            Body(c, Smooth(44, 100, 140, 96, 138, 150, 100, 170, 60, 160, 42, 130), "#FFCC80");
            Body(c, Smooth(130, 120, 166, 96, 172, 108, 140, 140), "#FFCC80");
        }),
        ("mahi", "ماهی", c =>
        {
            // The tail's point at x = 130 lies under the body, whose right edge is at 84 + 60 =
            // 144, so the two look joined.
            Body(c, Poly(130, 90, 170, 56, 170, 124), "#FF7043");
            Body(c, Ink.Oval(84, 90, 60, 40), "#FFA726");
            // Animals seen from the side pass 0 as the fourth argument of Eyes, while the faces
            // seen from the front pass 13 to 22.
            Eyes(c, 52, 82, 0, 8);
            Line(c, 92, 60, 92, 120, Ink.A(Ink.Hex("#E65100"), 0.5f), 4);
        }),
        ("sib", "سیب", c =>
        {
            // The two circles overlap, so they are merged into one path first; painted one by one,
            // the edge of the second would cut across the apple.
            Body(c, Ink.Union(Ink.Circle(70, 106, 48), Ink.Circle(110, 106, 48)), "#E53935");
            Line(c, 90, 62, 96, 30, Ink.Hex("#6D4C41"), 7);
            Body(c, Smooth(98, 40, 126, 24, 146, 34, 122, 50), "#66BB6A");
        }),
        ("toop", "توپ", c =>
        {
            Body(c, Ink.Circle(90, 92, 70), "#FFFFFF");
            foreach (var (a, col) in new[] { (0f, "#E53935"), (120f, "#1E88E5"), (240f, "#FDD835") })
            {
                c.Save(); c.RotateDegrees(a, 90, 92);
                // The arc's box is centred on (90, 92) with radius 70, the same as the ball. It
                // sweeps 60 degrees around the rightmost point, and the line to the centre closes
                // the wedge. Turned by 0, 120 and 240 degrees, the wedges colour half the ball and
                // leave equal white gaps.
                using var wedge = new SKPath(); wedge.AddArc(SKRect.Create(20, 22, 140, 140), -30, 60); wedge.LineTo(90, 92); wedge.Close();
                Ink.Fill(c, wedge, Ink.Hex(col)); c.Restore();
            }
            // The wedges reach the ball's edge, so the rim and the shine have to be added after
            // them.
            using var ring = Ink.Circle(90, 92, 70); Ink.Stroke(c, ring, Ink.Hex("#455A64"), 5); Ink.Gloss(c, ring);
        }),
        ("nan", "نان", c =>
        {
            Body(c, Smooth(20, 110, 40, 64, 140, 56, 164, 96, 140, 128, 40, 130), "#E0A35A");
            foreach (var x in new[] { 60f, 90f, 120f }) Line(c, x - 10, 80, x + 10, 110, Ink.Hex("#A0642A"), 5);
        }),
        ("zanboor", "زنبور", c =>
        {
            // The wings come before the body, which covers their lower ends: they reach down to 82
            // and the body starts at 60.
            foreach (var x in new[] { 72f, 104f }) { using var w = Ink.Oval(x, 52, 22, 30); Ink.Fill(c, w, Ink.A(Ink.Hex("#B3E5FC"), 0.85f)); Ink.Stroke(c, w, Ink.Hex("#4FC3F7"), 4); }
            Body(c, Ink.Oval(90, 100, 60, 40), "#FFD54F");
            // The stripes end at 64 and 136, just inside the body, which spans 60 to 140 at its
            // middle.
            foreach (var x in new[] { 78f, 104f }) Line(c, x, 64, x, 136, Eye, 12);
            Eyes(c, 46, 94, 0, 7);
        }),
        ("shir", "شیر", c =>
        {
            // A lion's head: a fluffy mane of round tufts, round ears, a golden face with a light
            // muzzle, a dark nose and a smile, whisker dots.
            for (int k = 0; k < 14; k++)
            {
                // Fourteen tufts of radius 24 sit on a circle of radius 58. Neighbours are about
                // 26 apart, so they overlap into a closed mane, and the farthest point is 82 from
                // the centre, which still fits the canvas.
                float t = k * MathF.PI * 2 / 14;
                Body(c, Ink.Circle(90 + MathF.Cos(t) * 58, 92 + MathF.Sin(t) * 58, 24), "#C0651E");
            }
            // This disk fills the middle of the mane and leaves only the outer 20 units of the
            // tufts showing. The ears follow it but come before the face, so the face overlaps
            // their inner edge.
            Body(c, Ink.Circle(90, 92, 62), "#D9822B");
            foreach (var x in new[] { 56f, 124f }) { Body(c, Ink.Circle(x, 50, 14), "#F2B544"); Dot(c, x, 50, 7, Ink.Hex("#C0651E")); }
            Body(c, Ink.Circle(90, 94, 46), "#F6C453");
            Eyes(c, 90, 80, 18, 7);
            Body(c, Ink.Oval(90, 112, 24, 16), "#FFF3D6");
            Body(c, Poly(82, 102, 98, 102, 90, 112), "#5D4037");
            Line(c, 90, 112, 90, 118, Ink.Hex("#5D4037"), 3);
            foreach (var sgn in new[] { -1f, 1f }) foreach (var dy in new[] { 108f, 116f }) Dot(c, 90 + sgn * 14, dy, 2, Ink.Hex("#8D6E63"));
        }),
        ("havij", "هویج", c =>
        {
            // One upright leaf is turned about (90, 48), near its lower end, to make a fan of
            // three. The root is painted afterwards and covers the point where they meet.
            foreach (var a in new[] { -25f, 0f, 25f }) { c.Save(); c.RotateDegrees(a, 90, 48); Body(c, Ink.Oval(90, 28, 10, 24), "#66BB6A"); c.Restore(); }
            Body(c, Smooth(64, 52, 116, 52, 102, 120, 90, 168, 78, 120), "#FF8A3D");
            foreach (var y in new[] { 76f, 100f, 124f }) Line(c, 82, y, 96, y + 4, Ink.Hex("#D35400"), 3);
        }),
        ("ketab", "کتاب", c =>
        {
            Body(c, Ink.RRect(26, 36, 128, 112, 10), "#5C6BC0");
            Body(c, Ink.RRect(36, 46, 104, 92, 6), "#FFFFFF");
            foreach (var y in new[] { 66f, 86f, 106f }) Line(c, 50, y, 126, y, Ink.Hex("#C5CAE9"), 5);
            Line(c, 88, 46, 88, 138, Ink.Hex("#3949AB"), 5);
        }),
        ("panir", "پنیر", c =>
        {
            Body(c, Poly(20, 140, 160, 140, 160, 60, 20, 120), "#FFD54F");
            foreach (var (x, y, r) in new[] { (60f, 118f, 9f), (110f, 100f, 12f), (140f, 124f, 7f), (132f, 78f, 6f) }) Dot(c, x, y, r, Ink.Hex("#F9A825"));
        }),
        ("gorbeh", "گربه", c =>
        {
            // The ears reach down behind the head, which is painted over their bases.
            Body(c, Poly(46, 70, 56, 20, 86, 52), "#9E9E9E"); Body(c, Poly(134, 70, 124, 20, 94, 52), "#9E9E9E");
            Body(c, Ink.Circle(90, 96, 58), "#BDBDBD");
            Eyes(c, 90, 88, 22, 8);
            Body(c, Poly(84, 108, 96, 108, 90, 116), "#F48FB1");
            // The sign s mirrors the whiskers about the middle line x = 90: with -1 they run from
            // 76 to 34, with 1 from 104 to 146.
            foreach (var s in new[] { -1f, 1f }) { Line(c, 90 + s * 14, 116, 90 + s * 56, 108, Eye, 3); Line(c, 90 + s * 14, 120, 90 + s * 56, 126, Eye, 3); }
        }),
        ("fil", "فیل", c =>
        {
            // The legs start at 110, inside the body's oval, which reaches down to 144 and hides
            // their upper part. The ear comes after the trunk so that it covers the place where
            // head and body meet.
            foreach (var x in new[] { 50f, 74f, 104f, 126f }) Body(c, Ink.RRect(x - 10, 110, 20, 50, 8), "#90A4AE");
            Body(c, Ink.Oval(88, 104, 60, 40), "#B0BEC5");
            Body(c, Smooth(130, 70, 160, 70, 168, 120, 156, 150, 146, 118, 130, 110), "#B0BEC5");
            Body(c, Ink.Oval(124, 84, 22, 30), "#90A4AE");
            Dot(c, 148, 80, 5, Eye);
        }),
        ("khargoosh", "خرگوش", c =>
        {
            // The ears reach down to 92 and the head starts at 66, so the head has to come after
            // them to hide their lower ends.
            foreach (var x in new[] { 70f, 110f }) { Body(c, Ink.Oval(x, 50, 16, 42), "#F5F5F5"); using var inner = Ink.Oval(x, 52, 7, 30); Ink.Fill(c, inner, Ink.Hex("#F8BBD0")); }
            Body(c, Ink.Circle(90, 116, 50), "#F5F5F5");
            Eyes(c, 90, 108, 18, 7);
            Dot(c, 90, 126, 6, Ink.Hex("#F06292"));
        }),
        ("ghayegh", "قایق", c =>
        {
            // The water is painted first so that the hull, which reaches down to 150, stands in
            // front of its upper edge at 140.
            using (var sea = Ink.RRect(6, 140, 168, 30, 14)) Ink.Fill(c, sea, Ink.Hex("#81D4FA"));
            Line(c, 90, 30, 90, 120, Ink.Hex("#6D4C41"), 6);
            Body(c, Poly(96, 34, 150, 110, 96, 110), "#FFFFFF");
            Body(c, Poly(84, 50, 84, 110, 44, 110), "#FFEB3B");
            Body(c, Poly(20, 116, 160, 116, 140, 150, 40, 150), "#8D6E63");
        }),
        ("lebas", "لباس", c =>
        {
            // The shirt and its sleeves are one outline, listed clockwise from the left of the
            // neck. Matching points add up to 180 in x (62 and 118, 18 and 162), so move them in
            // pairs to keep the shirt even.
            Body(c, Poly(62, 30, 118, 30, 162, 62, 144, 88, 126, 76, 126, 160, 54, 160, 54, 76, 36, 88, 18, 62), "#29B6F6");
            foreach (var y in new[] { 70f, 100f, 130f }) Dot(c, 90, y, 5, SKColors.White);
        }),
        ("jooje", "جوجه", c =>
        {
            Body(c, Ink.Oval(96, 116, 56, 46), "#FFEE58");
            Body(c, Ink.Circle(70, 70, 34), "#FFEE58");
            Body(c, Poly(36, 70, 20, 78, 36, 84), "#FF9800");
            Eyes(c, 66, 64, 0, 6);
            Body(c, Smooth(100, 104, 130, 96, 128, 126), "#FDD835");
        }),
        ("chay", "چای", c =>
        {
            Body(c, Ink.Oval(90, 150, 70, 16), "#FFFFFF");
            Body(c, Poly(52, 60, 128, 60, 118, 146, 62, 146), "#FFFFFF");
            // The tea starts at 78, below the rim at 60, and its sides stay a little inside those
            // of the glass, so a white border remains around it.
            using (var tea = Poly(56, 78, 124, 78, 117, 140, 63, 140)) Ink.Fill(c, tea, Ink.Hex("#C0392B"));
            foreach (var x in new[] { 76f, 100f }) Line(c, x, 20, x + 6, 46, Ink.A(Ink.Hex("#90A4AE"), 0.7f), 5);
        }),
        ("jeleh", "ژله", c =>
        {
            Body(c, Ink.Oval(90, 148, 74, 18), "#E1F5FE");
            Body(c, Smooth(34, 146, 40, 70, 90, 40, 140, 70, 146, 146), "#EC407A");
            foreach (var x in new[] { 62f, 90f, 118f }) Line(c, x, 70, x, 140, Ink.A(Ink.Hex("#AD1457"), 0.5f), 4);
        }),
        ("halazoon", "حلزون", c =>
        {
            Body(c, Smooth(14, 150, 60, 132, 150, 130, 166, 150, 100, 158), "#AED581");
            Line(c, 36, 136, 26, 104, Ink.Hex("#7CB342"), 4); Line(c, 46, 134, 46, 104, Ink.Hex("#7CB342"), 4);
            Body(c, Ink.Circle(100, 96, 46), "#FFB74D");
            // The two arcs share the shell's centre (100, 96), with radii 28 and 14. The outer one
            // ends at 300 degrees, the same direction as the -60 where the inner one starts.
            // AddArc begins a new contour, so no line joins them.
            using var spiral = new SKPath(); spiral.AddArc(SKRect.Create(72, 68, 56, 56), 0, 300); spiral.AddArc(SKRect.Create(86, 82, 28, 28), -60, 280);
            Ink.Stroke(c, spiral, Ink.Hex("#E65100"), 5);
        }),
        ("saboon", "صابون", c =>
        {
            Body(c, Ink.RRect(30, 80, 120, 70, 26), "#F48FB1");
            foreach (var (x, y, r) in new[] { (60f, 56f, 16f), (98f, 40f, 22f), (138f, 60f, 12f) })
            { using var b = Ink.Circle(x, y, r); Ink.Fill(c, b, Ink.A(Ink.Hex("#E1F5FE"), 0.8f)); Ink.Stroke(c, b, Ink.Hex("#81D4FA"), 3); }
        }),
        ("zorat", "ذرت", c =>
        {
            Body(c, Smooth(90, 18, 120, 60, 114, 150, 90, 164, 66, 150, 60, 60), "#FFD54F");
            // Six rows of three kernels, with x at 75, 90 and 105 and y from 50 to 140. The leaves
            // come later and wrap over the lower part of the cob.
            for (int r = 0; r < 6; r++) for (int k = -1; k <= 1; k++) Dot(c, 90 + k * 15, 50 + r * 18, 5, Ink.Hex("#F9A825"));
            Body(c, Smooth(90, 168, 52, 140, 40, 90, 70, 150), "#66BB6A");
            Body(c, Smooth(90, 168, 128, 140, 140, 90, 110, 150), "#66BB6A");
        }),
        ("aroosak", "عروسک", c =>
        {
            Body(c, Poly(90, 80, 140, 166, 40, 166), "#AB47BC");
            Body(c, Ink.Circle(90, 60, 36), "#FFE0B2");
            // The hair goes over the head and the eyes over the hair; moving the hair later could
            // cover the face.
            Body(c, Smooth(52, 60, 60, 24, 120, 24, 128, 60, 110, 40, 70, 40), "#8D6E63");
            Eyes(c, 90, 62, 13, 5);
            Line(c, 82, 78, 98, 78, Ink.Hex("#E57373"), 4);
        }),
        ("tooti", "طوطی", c =>
        {
            Body(c, Poly(80, 140, 100, 140, 110, 176, 70, 176), "#1E88E5");
            Body(c, Ink.Oval(90, 100, 40, 56), "#43A047");
            Body(c, Ink.Oval(106, 108, 18, 34), "#2E7D32");
            Body(c, Ink.Circle(84, 52, 28), "#66BB6A");
            Body(c, Smooth(56, 50, 66, 40, 68, 66, 58, 70), "#FFCA28");
            Eyes(c, 82, 46, 0, 6);
        }),
        ("ghaz", "غاز", c =>
        {
            // A white goose: round body, long curved neck, orange beak and feet.
            foreach (var x in new[] { 76f, 100f }) { Line(c, x, 130, x, 156, Ink.Hex("#F57C00"), 5); Body(c, Ink.Oval(x + 6, 158, 12, 5), "#F57C00"); }
            Body(c, Smooth(30, 104, 60, 84, 110, 86, 140, 104, 120, 138, 60, 140), "#FAFAFA");
            Body(c, Smooth(40, 96, 24, 78, 30, 70, 48, 92), "#E0E0E0");
            Body(c, Smooth(118, 96, 126, 60, 118, 36, 132, 24, 148, 36, 140, 62, 136, 100), "#FAFAFA");
            Body(c, Poly(146, 32, 170, 40, 146, 44), "#FB8C00");
            Dot(c, 138, 34, 4, Eye);
            Line(c, 66, 110, 100, 116, Ink.Hex("#BDBDBD"), 4);
        }),
        ("roobah", "روباه", c =>
        {
            // A fox: orange, pointed ears, a white cheek and chest, a big bushy tail with a white tip.
            Body(c, Smooth(26, 126, 16, 84, 44, 62, 62, 92, 58, 132), "#EF6C00");
            Body(c, Smooth(12, 78, 26, 58, 40, 66, 30, 88), "#FFFFFF");
            foreach (var x in new[] { 84f, 118f }) { Body(c, Ink.RRect(x - 7, 120, 14, 38, 6), "#E65100"); Body(c, Ink.Oval(x, 158, 9, 5), "#3E2723"); }
            Body(c, Ink.Oval(100, 118, 40, 24), "#F57C00");
            Body(c, Poly(114, 48, 122, 14, 136, 44), "#E65100"); Body(c, Poly(144, 44, 158, 14, 164, 52), "#E65100");
            Body(c, Smooth(106, 72, 124, 40, 158, 40, 176, 82, 150, 98, 120, 96), "#F57C00");
            // The white cheek must follow the head, as it lies on the head's lower edge and shares
            // some of its points. The nose and eye come after both.
            Body(c, Smooth(138, 80, 176, 80, 150, 98, 130, 96), "#FFFFFF");
            Dot(c, 176, 80, 5, Eye);
            Eyes(c, 142, 64, 0, 6);
        }),
        ("val", "وال", c =>
        {
            // A whale: a big blue body with a pale belly, a tail fluke, a smile and a spout of water.
            Body(c, Smooth(20, 112, 40, 70, 110, 64, 160, 92, 156, 132, 96, 146, 40, 136), "#1E88E5");
            Body(c, Smooth(56, 130, 104, 126, 150, 118, 140, 138, 92, 146, 52, 140), "#BBDEFB");
            Body(c, Smooth(16, 112, 4, 84, 14, 78, 28, 100, 40, 84, 48, 92, 34, 118), "#1565C0");
            Dot(c, 126, 94, 6, Eye);
            Line(c, 112, 112, 144, 108, Ink.Hex("#0D47A1"), 3);
            foreach (var (x, y) in new[] { (110f, 42f), (98f, 28f), (122f, 28f), (110f, 18f) }) Dot(c, x, y, 6, Ink.Hex("#81D4FA"));
            Line(c, 110, 62, 110, 44, Ink.Hex("#81D4FA"), 5);
        }),
        ("yakh", "یخ", c =>
        {
            // Ice: two glossy pale blue cubes with white shine and a little frost.
            foreach (var (x, y, r) in new[] { (34f, 70f, 0f), (80f, 92f, 0f) })
            {
                // The path is kept in a variable because it is used twice, for the body and for
                // the shine. The second cube starts at (80, 92), inside the first, so it appears
                // to stand in front.
                using var cube = Ink.RRect(x, y, 70, 70, 16);
                Ink.Body(c, cube, Ink.Hex("#B3E5FC"), 5);
                Ink.Gloss(c, cube);
                Line(c, x + 14, y + 16, x + 14, y + 40, Ink.A(SKColors.White, 0.9f), 6);
            }
            foreach (var (x, y) in new[] { (30f, 52f), (150f, 78f), (140f, 170f) })
            { using var st = Ink.Star(x, y, 9, 3, 6); Ink.Fill(c, st, Ink.Hex("#E1F5FE")); }
        }),
        ("zarf", "ظرف", c =>
        {
            using var bowl = new SKPath(); bowl.MoveTo(22, 84); bowl.CubicTo(26, 160, 154, 160, 158, 84); bowl.Close();
            Ink.Body(c, bowl, Ink.Hex("#4FC3F7"), 5);
            // The oval is exactly as wide as the bowl's opening, 90 - 68 = 22 to 90 + 68 = 158,
            // and lies on its flat top edge at 84. Painted after the bowl, it turns that straight
            // line into a round rim; keep the two in step.
            Body(c, Ink.Oval(90, 84, 68, 14), "#B3E5FC");
            foreach (var x in new[] { 60f, 90f, 120f }) Dot(c, x, 118, 7, Ink.Hex("#FFFFFF"));
        }),
    };
}
