using SkiaSharp;
using static Alefba.ContentBuilder.Art.Sketch;

namespace Alefba.ContentBuilder.Art.Words;

/// <summary>Word pictures, one of the three tables <see cref="WordArt"/> draws (180 units square each).</summary>
public static class WordPicturesA
{
    private const string Skin = "#FFCC99", SkinDark = "#E0A47A", HairBrown = "#6D4C41", HairBlack = "#3E2723";

    public static readonly (string Name, string Word, Action<SKCanvas> Draw)[] Pictures =
    {
        ("mo", "مو", c =>
        {
            // Hair: a girl's head crowned with a big mass of long wavy hair, the hair marked.
            Body(c, Smooth(34, 76, 52, 22, 128, 22, 148, 76, 156, 150, 128, 172, 52, 172, 24, 150), "#8D5524");
            Face(c, 90, 96, 40);
            Body(c, Smooth(48, 90, 54, 48, 90, 40, 126, 48, 132, 90, 110, 66, 70, 66), "#8D5524");
            foreach (var x in new[] { 40f, 140f }) Line(c, x, 110, x + (x < 90 ? -4 : 4), 150, Ink.Hex("#5D3A17"), 3);
            Marker(c, 150, 18, 124, 44);
        }),
        ("dar", "در", c =>
        {
            // A door: a wooden door in its frame, panels, a round golden knob, a doormat.
            Body(c, Ink.RRect(36, 14, 108, 156, 12), "#BCAAA4");
            Body(c, Ink.RRect(48, 24, 84, 140, 8), "#A1683A");
            Body(c, Ink.RRect(60, 38, 60, 46, 6), "#B97A47");
            Body(c, Ink.RRect(60, 98, 60, 50, 6), "#B97A47");
            Body(c, Ink.Circle(118, 94, 7), "#FFCA28");
            Body(c, Ink.RRect(40, 162, 100, 12, 5), "#66BB6A");
        }),
        ("sar", "سر", c =>
        {
            // A head: a boy's whole head, the hands held above it to show it, marked from above.
            foreach (var x in new[] { 30f, 150f }) Body(c, Ink.Oval(x, 100, 9, 14), SkinDark);
            Face(c, 90, 104, 56);
            Body(c, Smooth(34, 98, 40, 52, 90, 38, 140, 52, 146, 98, 124, 70, 56, 70), HairBlack);
            Marker(c, 90, 4, 90, 34);
        }),
        ("ash", "آش", c =>
        {
            // Soup: a wide bowl of green noodle soup with white swirls, steam rising.
            foreach (var x in new[] { 64f, 90f, 116f })
            {
                using var steam = new SKPath(); steam.MoveTo(x, 66); steam.CubicTo(x - 12, 52, x + 12, 40, x, 22);
                Ink.Stroke(c, steam, Ink.A(Ink.Hex("#90A4AE"), 0.8f), 5);
            }
            using var bowl = new SKPath(); bowl.MoveTo(16, 92); bowl.CubicTo(20, 176, 160, 176, 164, 92); bowl.Close();
            Ink.Body(c, bowl, Ink.Hex("#42A5F5"), 5);
            Body(c, Ink.Oval(90, 92, 74, 18), "#8BC34A");
            using (var swirl = new SKPath())
            {
                swirl.MoveTo(52, 92); swirl.CubicTo(70, 80, 90, 104, 110, 90); swirl.CubicTo(120, 84, 130, 94, 136, 90);
                Ink.Stroke(c, swirl, Ink.Hex("#FFFDE7"), 5);
            }
            foreach (var (x, y) in new[] { (70f, 96f), (118f, 98f), (96f, 86f) }) Dot(c, x, y, 3, Ink.Hex("#5D4037"));
            Line(c, 40, 130, 140, 130, Ink.A(SKColors.White, 0.6f), 4);
        }),
        ("shab", "شب", c =>
        {
            // Night: a dark blue sky with a yellow crescent moon and stars, a sleeping house roof.
            Body(c, Ink.RRect(8, 8, 164, 164, 28), "#283593");
            using (var moon = Ink.Circle(72, 78, 42))
            using (var bite = Ink.Circle(94, 64, 38))
            using (var crescent = moon.Op(bite, SKPathOp.Difference)) Ink.Body(c, crescent, Ink.Hex("#FFEE58"), 4);
            foreach (var (x, y, r) in new[] { (130f, 40f, 12f), (146f, 92f, 8f), (110f, 126f, 9f), (40f, 142f, 7f), (150f, 146f, 6f) })
            {
                using var st = Ink.Star(x, y, r, r * 0.45f); Ink.Fill(c, st, Ink.Hex("#FFF59D"));
            }
        }),
        ("pa", "پا", c =>
        {
            // Feet: a pair of bare feet seen from below, soft soles with five round toes each.
            foreach (var (x, k) in new[] { (56f, -1f), (124f, 1f) })
            {
                Body(c, Smooth(x, 62, x + 26 * k, 76, x + 22 * k, 130, x + 8 * k, 168, x - 12 * k, 166, x - 22 * k, 124, x - 24 * k, 78), Skin);
                foreach (var (dx, dy, r) in new[] { (-16f, 50f, 11f), (-2f, 40f, 8.5f), (9f, 40f, 7.5f), (19f, 45f, 6.5f), (27f, 54f, 6f) })
                    Body(c, Ink.Circle(x + dx * k, dy, r), Skin);
            }
        }),
        ("sag", "سگ", c =>
        {
            // A dog: a sitting brown puppy with long floppy ears, a black nose and a pink tongue.
            Body(c, Smooth(130, 128, 160, 106, 168, 116, 142, 140), "#A1887F");
            Body(c, Ink.Oval(100, 136, 44, 34), "#BC8F6A");
            foreach (var x in new[] { 82f, 116f }) Body(c, Ink.RRect(x - 9, 138, 18, 32, 8), "#BC8F6A");
            Body(c, Ink.Circle(82, 70, 44), "#D7A97E");
            Body(c, Smooth(42, 46, 30, 94, 40, 116, 56, 92, 56, 52), "#795548");
            Body(c, Smooth(122, 46, 134, 94, 124, 116, 108, 92, 108, 52), "#795548");
            Body(c, Ink.Oval(82, 90, 22, 16), "#F3DEC5");
            Eyes(c, 82, 62, 16, 6);
            Body(c, Ink.Oval(82, 82, 8, 6), "#3E2723");
            Body(c, Smooth(76, 100, 88, 100, 88, 116, 82, 120, 76, 116), "#F06292");
        }),
        ("gol", "گل", c =>
        {
            // A flower: a big red flower with a yellow middle on a green stem with two leaves.
            Line(c, 90, 96, 90, 174, Ink.Hex("#43A047"), 8);
            Body(c, Smooth(90, 150, 54, 124, 40, 136, 70, 158), "#66BB6A");
            Body(c, Smooth(90, 138, 126, 112, 140, 124, 110, 148), "#66BB6A");
            for (int i = 0; i < 6; i++)
            {
                float a = i * MathF.PI * 2 / 6 - MathF.PI / 2;
                Body(c, Ink.Circle(90 + MathF.Cos(a) * 32, 64 + MathF.Sin(a) * 32, 24), "#EF5350");
            }
            Body(c, Ink.Circle(90, 64, 20), "#FFCA28");
        }),
        ("lab", "لب", c =>
        {
            // Lips: a round face with big red smiling lips, the lips marked.
            Body(c, Ink.Circle(86, 92, 74), Skin);
            Body(c, Smooth(14, 84, 24, 30, 86, 14, 148, 30, 158, 84, 130, 50, 42, 50), HairBlack);
            Eyes(c, 86, 78, 26, 7);
            Body(c, Ink.Oval(86, 100, 8, 6), SkinDark);
            using (var lips = new SKPath())
            {
                lips.MoveTo(48, 124); lips.CubicTo(66, 106, 80, 110, 86, 116); lips.CubicTo(92, 110, 106, 106, 124, 124);
                lips.CubicTo(106, 156, 66, 156, 48, 124); lips.Close();
                Ink.Body(c, lips, Ink.Hex("#E53950"), 5);
            }
            Line(c, 54, 125, 118, 125, Ink.Hex("#9C1F33"), 4);
            Marker(c, 172, 172, 130, 138);
        }),
        ("pol", "پل", c =>
        {
            // A bridge: a round stone arch over blue water, with a railing on top.
            Body(c, Ink.RRect(0, 128, 180, 44, 16), "#4FC3F7");
            foreach (var x in new[] { 30f, 90f, 150f }) Line(c, x - 14, 150, x + 14, 150, Ink.A(SKColors.White, 0.7f), 4);
            using (var arch = new SKPath())
            {
                arch.MoveTo(6, 72); arch.LineTo(174, 72); arch.LineTo(174, 146); arch.LineTo(142, 146);
                arch.CubicTo(138, 96, 42, 96, 38, 146); arch.LineTo(6, 146); arch.Close();
                Ink.Body(c, arch, Ink.Hex("#C9A27E"), 5);
            }
            for (int x = 16; x <= 164; x += 30) Body(c, Ink.RRect(x - 4, 44, 8, 30, 3), "#8D6E63");
            Body(c, Ink.RRect(4, 40, 172, 10, 5), "#8D6E63");
        }),
        ("ghoo", "قو", c =>
        {
            // A swan: white, floating on blue water, a long S-shaped neck, orange beak with a black base.
            Body(c, Ink.RRect(4, 140, 172, 34, 16), "#4FC3F7");
            Body(c, Smooth(20, 110, 50, 88, 90, 96, 150, 104, 160, 140, 90, 150, 30, 142), "#FAFAFA");
            Body(c, Smooth(34, 112, 70, 96, 112, 108, 82, 132, 44, 130), "#ECEFF1");
            using (var neck = new SKPath())
            {
                neck.MoveTo(136, 112); neck.CubicTo(152, 84, 106, 66, 112, 40); neck.CubicTo(116, 22, 140, 20, 146, 36);
                Ink.Stroke(c, neck, Ink.Hex("#B0BEC5"), 22); Ink.Stroke(c, neck, Ink.Hex("#FAFAFA"), 15);
            }
            Body(c, Poly(144, 30, 170, 42, 146, 46), "#FB8C00");
            Dot(c, 142, 38, 6, Ink.Hex("#263238"));
            Dot(c, 132, 30, 3.5f, Eye);
        }),
        ("baba", "بابا", c =>
        {
            // Dad: a smiling man with short black hair and a big moustache, in a blue shirt and tie.
            Body(c, Smooth(26, 176, 34, 136, 90, 122, 146, 136, 154, 176), "#1E88E5");
            Body(c, Poly(82, 128, 98, 128, 94, 170, 86, 170), "#E53935");
            Face(c, 90, 76, 44, smile: false);
            Body(c, Smooth(46, 72, 48, 34, 90, 26, 132, 34, 134, 72, 116, 46, 64, 46), HairBlack);
            using (var stache = new SKPath())
            {
                stache.MoveTo(66, 98); stache.CubicTo(74, 86, 88, 88, 90, 92); stache.CubicTo(92, 88, 106, 86, 114, 98);
                stache.CubicTo(104, 102, 94, 98, 90, 96); stache.CubicTo(86, 98, 76, 102, 66, 98); stache.Close();
                Ink.Fill(c, stache, Ink.Hex(HairBlack));
            }
            Line(c, 80, 106, 100, 106, Ink.Hex("#C62828"), 3);
        }),
        ("bad", "باد", c =>
        {
            // Wind: a cloud with puffed cheeks blowing swirls across, leaves flying, grass and a little tree bent over.
            Body(c, Ink.RRect(0, 154, 180, 26, 10), "#8BC34A");
            foreach (var x in new[] { 70f, 96f, 122f, 148f })
            {
                using var blade = new SKPath(); blade.MoveTo(x, 160); blade.QuadTo(x + 8, 140, x + 26, 134);
                Ink.Stroke(c, blade, Ink.Hex("#558B2F"), 5);
            }
            using (var trunk = new SKPath()) { trunk.MoveTo(40, 160); trunk.QuadTo(44, 130, 66, 112); Ink.Stroke(c, trunk, Ink.Hex("#795548"), 9); }
            Body(c, Ink.Oval(80, 104, 26, 16), "#66BB6A");
            using (var wind = new SKPath())
            {
                wind.MoveTo(70, 40); wind.CubicTo(100, 30, 130, 50, 160, 40); wind.CubicTo(176, 34, 174, 16, 160, 18);
                wind.MoveTo(74, 64); wind.CubicTo(110, 58, 140, 76, 172, 66);
                wind.MoveTo(100, 88); wind.CubicTo(126, 82, 146, 100, 174, 92);
                Ink.Stroke(c, wind, Ink.Hex("#4FC3F7"), 6);
            }
            foreach (var (x, y, a) in new[] { (134f, 116f, 30f), (156f, 134f, -20f), (118f, 20f, 60f) })
            {
                c.Save(); c.RotateDegrees(a, x, y);
                Body(c, Smooth(x - 11, y, x, y - 6, x + 11, y, x, y + 6), "#FFA726");
                c.Restore();
            }
            Body(c, Ink.Union(Ink.Circle(28, 48, 22), Ink.Circle(50, 36, 24), Ink.Circle(62, 58, 18), Ink.RRect(10, 48, 56, 24, 12)), "#ECEFF1");
            foreach (var x in new[] { 30f, 50f }) Dot(c, x, 46, 3.5f, Eye);
            Body(c, Ink.Circle(66, 56, 6), "#90A4AE");
            foreach (var x in new[] { 22f, 56f }) Dot(c, x, 58, 5, Ink.A(Ink.Hex("#F48FB1"), 0.8f));
        }),
        ("adam", "آدم", c =>
        {
            // A person: a smiling grown-up standing with open arms, in trousers and a green top.
            foreach (var x in new[] { 74f, 106f }) { Body(c, Ink.RRect(x - 11, 118, 22, 48, 8), "#3949AB"); Body(c, Ink.Oval(x, 168, 15, 7), "#4E342E"); }
            foreach (var s in new[] { -1f, 1f }) { Line(c, 90 + s * 24, 82, 90 + s * 66, 60, Ink.Hex("#2E7D32"), 16); Body(c, Ink.Circle(90 + s * 70, 58, 9), Skin); }
            Body(c, Ink.RRect(62, 70, 56, 60, 18), "#43A047");
            Face(c, 90, 42, 28);
            Body(c, Smooth(62, 40, 66, 18, 90, 12, 114, 18, 118, 40, 104, 26, 76, 26), HairBrown);
        }),
        ("medad", "مداد", c =>
        {
            // A pencil: a long yellow pencil lying slanted, a pink eraser, a sharpened wooden tip.
            c.Save(); c.RotateDegrees(-35, 90, 90);
            Body(c, Poly(34, 76, 34, 104, 6, 90), "#F5CBA7");
            Body(c, Poly(14, 86, 14, 94, 4, 90), "#37474F");
            Body(c, Ink.RRect(32, 74, 110, 32, 4), "#FFCA28");
            Line(c, 34, 90, 140, 90, Ink.Hex("#F9A825"), 4);
            Body(c, Ink.RRect(138, 74, 14, 32, 2), "#B0BEC5");
            Body(c, Ink.RRect(150, 74, 22, 32, 8), "#F48FB1");
            c.Restore();
        }),
        ("badam", "بادام", c =>
        {
            // Almonds: three brown almonds, each a pointed oval with lines along it.
            foreach (var (x, y, a) in new[] { (58f, 70f, -30f), (122f, 72f, 25f), (90f, 126f, 80f) })
            {
                c.Save(); c.RotateDegrees(a, x, y);
                Body(c, Smooth(x, y - 44, x + 24, y - 6, x + 16, y + 30, x, y + 38, x - 16, y + 30, x - 24, y - 6), "#D39B62");
                for (int r = 0; r < 4; r++) for (int k = -1; k <= 1; k++) Dot(c, x + k * 9, y - 20 + r * 14, 2.5f, Ink.A(Ink.Hex("#8D5A2B"), 0.6f));
                c.Restore();
            }
        }),
        ("sabad", "سبد", c =>
        {
            // A basket: a woven basket with a tall handle, red apples and a banana peeping out.
            using (var handle = new SKPath()) { handle.AddArc(SKRect.Create(36, 18, 108, 120), 180, 180); Ink.Stroke(c, handle, Ink.Hex("#8D5A2B"), 12); Ink.Stroke(c, handle, Ink.Hex("#C68B4E"), 6); }
            foreach (var (x, y, col) in new[] { (62f, 84f, "#E53935"), (92f, 78f, "#FB8C00"), (120f, 86f, "#43A047") }) Body(c, Ink.Circle(x, y, 20), col);
            Body(c, Poly(20, 92, 160, 92, 140, 164, 40, 164), "#C68B4E");
            for (int y = 108; y < 160; y += 16) Line(c, 30, y, 150, y, Ink.Hex("#8D5A2B"), 4);
            for (int x = 48; x < 140; x += 22) Line(c, x, 96, x + (x - 90) * 0.08f, 162, Ink.A(Ink.Hex("#8D5A2B"), 0.6f), 3);
            Body(c, Ink.RRect(14, 86, 152, 14, 7), "#A66E36");
        }),
        ("dood", "دود", c =>
        {
            // Smoke: big grey puffs rising from the chimney of a small red roof.
            foreach (var (x, y, r, col) in new[] { (84f, 96f, 20f, "#B0BEC5"), (100f, 66f, 26f, "#B0BEC5"), (76f, 44f, 24f, "#CFD8DC"), (118f, 28f, 22f, "#CFD8DC"), (58f, 20f, 16f, "#ECEFF1"), (140f, 56f, 16f, "#ECEFF1") })
                Body(c, Ink.Circle(x, y, r), col);
            Body(c, Poly(0, 170, 90, 136, 180, 170), "#E53935");
            Body(c, Ink.RRect(68, 112, 30, 44, 4), "#8D6E63");
            Body(c, Ink.RRect(62, 106, 42, 12, 4), "#6D4C41");
        }),
        ("tab", "تاب", c =>
        {
            // A swing: a red frame on two legs each side, a seat hung on two chains.
            foreach (var x in new[] { 26f, 154f }) { Line(c, x, 22, x - 16, 172, Ink.Hex("#C62828"), 10); Line(c, x, 22, x + 16, 172, Ink.Hex("#C62828"), 10); }
            Body(c, Ink.RRect(14, 14, 152, 16, 8), "#E53935");
            foreach (var x in new[] { 66f, 114f }) Line(c, x, 30, x, 126, Ink.Hex("#757575"), 4);
            Body(c, Ink.RRect(56, 122, 68, 14, 6), "#FFCA28");
            Body(c, Ink.RRect(0, 168, 180, 10, 5), "#8BC34A");
        }),
        ("toot", "توت", c =>
        {
            // Mulberries: long bumpy berries, dark purple and red, hanging from a twig under a big green leaf.
            Line(c, 16, 40, 170, 30, Ink.Hex("#795548"), 7);
            Body(c, Smooth(96, 34, 140, 54, 164, 90, 130, 84, 104, 62), "#66BB6A");
            foreach (var (x, y, col, bump) in new[] { (40f, 54f, "#6A1B9A", "#BA68C8"), (78f, 62f, "#AD1457", "#F06292"), (116f, 56f, "#4A148C", "#9C64CC") })
            {
                Line(c, x, 36, x, y, Ink.Hex("#558B2F"), 4);
                Body(c, Smooth(x, y - 2, x + 14, y + 10, x + 15, y + 46, x + 8, y + 74, x, y + 80, x - 8, y + 74, x - 15, y + 46, x - 14, y + 10), col);
                for (int r = 0; r < 6; r++) for (int k = 0; k < 2; k++)
                        Dot(c, x - 5 + k * 10 + (r % 2) * 3 - 1.5f, y + 10 + r * 11, 4.5f, Ink.A(Ink.Hex(bump), 0.85f));
            }
        }),
        ("mast", "ماست", c =>
        {
            // Yoghurt: a white bowl heaped with smooth white yoghurt and a spoon in it.
            c.Save(); c.RotateDegrees(20, 130, 60);
            Body(c, Ink.RRect(124, 10, 12, 80, 6), "#B0BEC5");
            c.Restore();
            Body(c, Smooth(28, 96, 60, 62, 120, 60, 152, 96), "#FFFFFF");
            using var bowl = new SKPath(); bowl.MoveTo(14, 96); bowl.CubicTo(20, 176, 160, 176, 166, 96); bowl.Close();
            Ink.Body(c, bowl, Ink.Hex("#26A69A"), 5);
            Body(c, Ink.RRect(10, 90, 160, 14, 7), "#FAFAFA");
            foreach (var x in new[] { 52f, 90f, 128f }) Dot(c, x, 134, 7, Ink.Hex("#B2DFDB"));
        }),
        ("madar", "مادر", c =>
        {
            // Mother: a woman in a headscarf holding her baby close in a yellow blanket.
            Body(c, Smooth(30, 176, 36, 120, 90, 104, 144, 120, 150, 176), "#AB47BC");
            Body(c, Smooth(40, 62, 52, 16, 128, 16, 140, 62, 132, 116, 48, 116), "#7E57C2");
            Face(c, 90, 64, 34);
            Body(c, Ink.Oval(104, 138, 40, 26), "#FFE082");
            Body(c, Ink.Circle(120, 128, 17), Skin);
            Line(c, 114, 126, 118, 126, Eye, 2.5f); Line(c, 123, 126, 127, 126, Eye, 2.5f);
            Body(c, Smooth(60, 150, 98, 130, 104, 144, 70, 160), Skin);
        }),
        ("doost", "دوست", c =>
        {
            // Friends: a boy and a girl standing side by side holding hands, smiling, a heart above.
            foreach (var (x, top, hair, girl) in new[] { (54f, "#1E88E5", HairBlack, false), (126f, "#EC407A", HairBrown, true) })
            {
                foreach (var dx in new[] { -9f, 9f }) Body(c, Ink.RRect(x + dx - 6, 132, 12, 34, 5), "#5C6BC0");
                if (girl) Body(c, Poly(x - 26, 146, x + 26, 146, x + 16, 92, x - 16, 92), top);
                else Body(c, Ink.RRect(x - 20, 92, 40, 50, 12), top);
                if (girl) Body(c, Smooth(x - 26, 60, x - 20, 34, x + 20, 34, x + 26, 60, x + 24, 96, x - 24, 96), hair);
                Face(c, x, 64, 24);
                Body(c, Smooth(x - 24, 60, x - 20, 40, x, 36, x + 20, 40, x + 24, 60, x + 12, 48, x - 12, 48), hair);
            }
            Line(c, 74, 116, 106, 116, Ink.Hex(SkinDark), 10);
            Line(c, 74, 116, 106, 116, Ink.Hex(Skin), 6);
            using var heart = Heart(90, 34, 14); Ink.Body(c, heart, Ink.Hex("#EF5350"), 4);
        }),
        ("baradar", "برادر", c =>
        {
            // Brothers: a big boy with his arm round his little brother, both in the same striped shirt.
            foreach (var (x, y, k) in new[] { (64f, 60f, 1f), (126f, 96f, 0.72f) })
            {
                foreach (var dx in new[] { -9f, 9f }) Body(c, Ink.RRect(x + dx * k - 6 * k, y + 70 * k, 12 * k, 178 - y - 70 * k, 5), "#455A64");
                Body(c, Ink.RRect(x - 24 * k, y + 26 * k, 48 * k, 52 * k, 12 * k), "#29B6F6");
                for (int s = 1; s <= 3; s++) Line(c, x - 22 * k, y + (26 + s * 13) * k, x + 22 * k, y + (26 + s * 13) * k, Ink.Hex("#FFFFFF"), 4 * k);
                Face(c, x, y, 26 * k);
                Body(c, Smooth(x - 26 * k, y - 4 * k, x - 20 * k, y - 24 * k, x, y - 30 * k, x + 20 * k, y - 24 * k, x + 26 * k, y - 4 * k, x + 12 * k, y - 14 * k, x - 12 * k, y - 14 * k), HairBlack);
            }
            Line(c, 86, 100, 116, 118, Ink.Hex(SkinDark), 10); Line(c, 86, 100, 116, 118, Ink.Hex(Skin), 6);
        }),
        ("anar", "انار", c =>
        {
            // A pomegranate: a round red fruit with its little crown, and a cut half full of red seeds.
            Body(c, Ink.Circle(70, 100, 56), "#D32F2F");
            Body(c, Poly(56, 48, 60, 30, 70, 42, 80, 30, 84, 48), "#B71C1C");
            Body(c, Ink.Circle(132, 128, 38), "#FFCDD2");
            using (var inner = Ink.Circle(132, 128, 30)) Ink.Fill(c, inner, Ink.Hex("#F8BBD0"));
            for (int r = -2; r <= 2; r++) for (int k = -2; k <= 2; k++)
                    if (r * r + k * k <= 5) Body(c, Ink.Oval(132 + k * 10 + (r % 2) * 4, 128 + r * 10, 5, 4.5f), "#E53935");
        }),
        ("bini", "بینی", c =>
        {
            // A nose: a round face with a big nose in the middle, the nose marked.
            Body(c, Ink.Circle(86, 96, 72), Skin);
            Body(c, Smooth(16, 88, 26, 34, 86, 18, 146, 34, 156, 88, 128, 54, 44, 54), HairBrown);
            Eyes(c, 86, 80, 28, 7);
            Body(c, Smooth(86, 78, 104, 110, 98, 122, 74, 122, 68, 110), "#F7B58A");
            foreach (var s in new[] { -1f, 1f }) Dot(c, 86 + s * 9, 116, 3, Ink.Hex("#B5704A"));
            using (var mouth = new SKPath()) { mouth.MoveTo(64, 138); mouth.QuadTo(86, 152, 108, 138); Ink.Stroke(c, mouth, Ink.Hex("#C62828"), 5); }
            Marker(c, 172, 112, 118, 106);
        }),
        ("sini", "سینی", c =>
        {
            // A tray: a big round silver tray with two handles, two small glasses of tea on it.
            foreach (var x in new[] { 10f, 170f }) Body(c, Ink.Oval(x, 108, 10, 16), "#90A4AE");
            Body(c, Ink.Oval(90, 112, 82, 50), "#B0BEC5");
            Body(c, Ink.Oval(90, 106, 68, 36), "#ECEFF1");
            using (var rim = Ink.Oval(90, 106, 58, 28)) Ink.Stroke(c, rim, Ink.A(Ink.Hex("#90A4AE"), 0.6f), 3);
            foreach (var x in new[] { 66f, 114f })
            {
                Body(c, Ink.Oval(x, 108, 15, 6), "#FFFFFF");
                Body(c, Poly(x - 13, 52, x + 13, 52, x + 9, 106, x - 9, 106), "#FFFFFF");
                using (var tea = Poly(x - 11.5f, 62, x + 11.5f, 62, x + 8, 103, x - 8, 103)) Ink.Fill(c, tea, Ink.Hex("#C0392B"));
            }
        }),
        ("darya", "دریا", c =>
        {
            // The sea: blue waves to the edge, a sun over them and a jumping fish.
            Body(c, Ink.RRect(6, 6, 168, 168, 26), "#B3E5FC");
            Body(c, Ink.Circle(132, 46, 22), "#FFD54F");
            foreach (var (y, col) in new[] { (84f, "#4FC3F7"), (114f, "#29B6F6"), (144f, "#0288D1") })
            {
                using var wave = new SKPath(); wave.MoveTo(6, y);
                for (int i = 0; i < 4; i++) wave.QuadTo(6 + i * 42 + 21, y - 16, 6 + (i + 1) * 42, y);
                wave.LineTo(174, 162); wave.QuadTo(174, 174, 150, 174); wave.LineTo(30, 174); wave.QuadTo(6, 174, 6, 162); wave.Close();
                Ink.Body(c, wave, Ink.Hex(col), 4);
            }
            Body(c, Ink.Oval(56, 56, 20, 11), "#FF7043");
            Body(c, Poly(34, 56, 22, 46, 22, 66), "#FF7043");
            Dot(c, 68, 53, 3, Eye);
        }),
        ("maman", "مامان", c =>
        {
            // Mum: a smiling woman with long hair and a necklace, a red heart beside her.
            Body(c, Smooth(28, 70, 40, 18, 120, 18, 132, 70, 138, 150, 22, 150), HairBrown);
            Body(c, Smooth(20, 176, 28, 140, 80, 128, 132, 140, 140, 176), "#EC407A");
            Face(c, 80, 78, 42);
            Body(c, Smooth(38, 76, 42, 40, 80, 30, 118, 40, 122, 76, 104, 52, 56, 52), HairBrown);
            foreach (var x in new[] { 64f, 80f, 96f }) Dot(c, x, 142 + (x == 80 ? 4 : 0), 4, Ink.Hex("#FFFFFF"));
            using var heart = Heart(150, 50, 20); Ink.Body(c, heart, Ink.Hex("#EF5350"), 4);
        }),
        ("baran", "باران", c =>
        {
            // Rain: a grey cloud with blue raindrops falling from it, a puddle below.
            foreach (var (x, y) in new[] { (44f, 100f), (78f, 112f), (112f, 100f), (146f, 112f), (60f, 144f), (96f, 150f), (130f, 142f) })
                Body(c, Smooth(x, y - 14, x + 9, y + 2, x, y + 10, x - 9, y + 2), "#42A5F5");
            Body(c, Ink.Union(Ink.Circle(50, 64, 30), Ink.Circle(90, 48, 38), Ink.Circle(132, 64, 30), Ink.RRect(30, 56, 124, 34, 17)), "#90A4AE");
            Body(c, Ink.Oval(96, 170, 58, 8), "#81D4FA");
        }),
        ("dandan", "دندان", c =>
        {
            // A tooth: a big shiny white tooth with two roots and a happy face, a sparkle beside it.
            Body(c, Smooth(90, 30, 140, 18, 158, 60, 140, 104, 134, 160, 114, 164, 104, 118, 90, 112, 76, 118, 66, 164, 46, 160, 40, 104, 22, 60, 40, 18), "#FFFFFF");
            Eyes(c, 90, 66, 18, 7);
            using (var mouth = new SKPath()) { mouth.MoveTo(76, 84); mouth.QuadTo(90, 98, 104, 84); Ink.Stroke(c, mouth, Ink.Hex("#C62828"), 4); }
            using var st = Ink.Star(154, 24, 14, 5, 4); Ink.Fill(c, st, Ink.Hex("#4FC3F7"));
        }),
        ("meymoon", "میمون", c =>
        {
            // A monkey: a brown face with big round ears, a light heart-shaped face and a wide smile.
            foreach (var x in new[] { 28f, 152f }) { Body(c, Ink.Circle(x, 86, 24), "#8D6E63"); Dot(c, x, 86, 13, Ink.Hex("#F3C9A5")); }
            Body(c, Ink.Circle(90, 90, 66), "#8D6E63");
            Body(c, Ink.Union(Ink.Circle(70, 74, 26), Ink.Circle(110, 74, 26), Ink.Oval(90, 118, 44, 34)), "#F3C9A5");
            Eyes(c, 90, 74, 20, 8);
            foreach (var s in new[] { -1f, 1f }) Dot(c, 90 + s * 6, 102, 3, Ink.Hex("#6D4C41"));
            using var mouth = new SKPath(); mouth.MoveTo(66, 116); mouth.QuadTo(90, 140, 114, 116); Ink.Stroke(c, mouth, Ink.Hex("#6D4C41"), 5);
            Body(c, Smooth(76, 26, 90, 10, 104, 26, 90, 30), "#6D4C41");
        }),
        ("aseman", "آسمان", c =>
        {
            // The sky: a wide bright blue sky with a round sun, white clouds and two birds.
            Body(c, Ink.RRect(6, 6, 168, 168, 26), "#64B5F6");
            Body(c, Ink.Circle(46, 48, 24), "#FFD54F");
            Body(c, Ink.Union(Ink.Circle(106, 60, 20), Ink.Circle(130, 50, 24), Ink.Circle(152, 62, 16), Ink.RRect(96, 58, 64, 20, 10)), "#FFFFFF");
            Body(c, Ink.Union(Ink.Circle(40, 128, 18), Ink.Circle(64, 118, 22), Ink.Circle(88, 130, 16), Ink.RRect(30, 126, 66, 20, 10)), "#FFFFFF");
            foreach (var (x, y) in new[] { (120f, 112f), (146f, 132f) })
            {
                using var bird = new SKPath(); bird.MoveTo(x - 12, y); bird.QuadTo(x - 6, y - 8, x, y); bird.QuadTo(x + 6, y - 8, x + 12, y);
                Ink.Stroke(c, bird, Ink.Hex("#37474F"), 4);
            }
        }),
        ("bastani", "بستنی", c =>
        {
            // Ice cream: a waffle cone with a pink and a white scoop, a cherry on top.
            Body(c, Poly(54, 92, 126, 92, 90, 174), "#E0A35A");
            foreach (var k in new[] { -1f, 1f }) for (int i = 0; i < 3; i++) Line(c, 90 + k * (36 - i * 12), 92, 90 - k * (24 - i * 8) * 0.3f, 124 + i * 18, Ink.Hex("#A0642A"), 3);
            Body(c, Smooth(50, 96, 48, 66, 90, 52, 132, 66, 130, 96, 110, 104, 90, 98, 70, 104), "#F8BBD0");
            Body(c, Smooth(60, 62, 62, 30, 90, 20, 118, 30, 120, 62, 104, 70, 76, 70), "#FFF8E1");
            Body(c, Ink.Circle(90, 18, 10), "#E53935");
        }),
        ("mooz", "موز", c =>
        {
            // Bananas: two curved yellow bananas joined at a brown stem.
            foreach (var a in new[] { -14f, 14f })
            {
                c.Save(); c.RotateDegrees(a, 90, 40);
                using var b = new SKPath(); b.MoveTo(84, 30); b.CubicTo(40, 60, 40, 140, 110, 160); b.CubicTo(74, 130, 80, 70, 100, 36); b.Close();
                Ink.Body(c, b, Ink.Hex("#FFE135"), 5);
                Body(c, Ink.RRect(84, 20, 14, 18, 4), "#6D4C41");
                c.Restore();
            }
        }),
        ("kasif", "کثیف", c =>
        {
            // Dirty: a boy covered in mud, brown splashes on his face, shirt and trousers, flies and a smell over him.
            foreach (var dx in new[] { -17f, 17f }) Body(c, Ink.RRect(90 + dx - 12, 138, 24, 38, 8), "#5C6BC0");
            Body(c, Ink.RRect(44, 92, 92, 58, 18), "#FFFFFF");
            foreach (var s in new[] { -1f, 1f }) Body(c, Ink.Circle(90 + s * 52, 128, 11), Skin);
            Face(c, 90, 62, 40, smile: false);
            Body(c, Smooth(50, 58, 56, 28, 90, 20, 124, 28, 130, 58, 110, 40, 70, 40), HairBlack);
            using (var frown = new SKPath()) { frown.MoveTo(78, 86); frown.QuadTo(90, 78, 102, 86); Ink.Stroke(c, frown, Ink.Hex("#C62828"), 3.5f); }
            foreach (var (x, y, r) in new[] { (62f, 108f, 13f), (108f, 128f, 16f), (80f, 142f, 9f), (122f, 102f, 8f), (112f, 70f, 8f), (68f, 56f, 6f), (74f, 164f, 8f), (110f, 160f, 7f), (140f, 134f, 6f) })
            {
                using var splash = Smooth(x - r, y, x - r * 0.4f, y - r, x + r * 0.5f, y - r * 0.8f, x + r, y + r * 0.1f, x + r * 0.3f, y + r * 0.9f, x - r * 0.7f, y + r * 0.7f);
                Ink.Fill(c, splash, Ink.A(Ink.Hex("#795548"), 0.9f));
                Dot(c, x + r * 1.3f, y - r * 0.6f, r * 0.25f, Ink.A(Ink.Hex("#795548"), 0.9f));
            }
            foreach (var x in new[] { 146f, 164f })
            {
                using var smell = new SKPath(); smell.MoveTo(x, 74); smell.CubicTo(x - 10, 60, x + 10, 48, x, 32);
                Ink.Stroke(c, smell, Ink.Hex("#9CCC65"), 5);
            }
            foreach (var (fx, fy) in new[] { (30f, 36f), (24f, 96f) })
            {
                foreach (var s in new[] { -1f, 1f }) { using var wing = Ink.Oval(fx + s * 7, fy - 8, 7, 9); Ink.Fill(c, wing, Ink.A(Ink.Hex("#B3E5FC"), 0.9f)); Ink.Stroke(c, wing, Ink.Hex("#78909C"), 2); }
                Body(c, Ink.Oval(fx, fy + 2, 8, 10), "#37474F");
            }
        }),
    };

    /// <summary>A round child's face: skin, eyes, rosy cheeks and (unless told) a smile.</summary>
    private static void Face(SKCanvas c, float x, float y, float r, bool smile = true)
    {
        Body(c, Ink.Circle(x, y, r), Skin);
        Eyes(c, x, y - r * 0.08f, r * 0.36f, Math.Max(2.5f, r * 0.12f));
        foreach (var s in new[] { -1f, 1f }) Dot(c, x + s * r * 0.58f, y + r * 0.3f, r * 0.14f, Ink.A(Ink.Hex("#F48FB1"), 0.7f));
        if (!smile) return;
        using var mouth = new SKPath();
        mouth.MoveTo(x - r * 0.3f, y + r * 0.36f);
        mouth.QuadTo(x, y + r * 0.62f, x + r * 0.3f, y + r * 0.36f);
        Ink.Stroke(c, mouth, Ink.Hex("#C62828"), Math.Max(2f, r * 0.09f));
    }

    /// <summary>A bright arrow from (x1, y1) pointing at (x2, y2): the part of a picture its word names.</summary>
    private static void Marker(SKCanvas c, float x1, float y1, float x2, float y2)
    {
        float dx = x2 - x1, dy = y2 - y1, len = MathF.Sqrt(dx * dx + dy * dy);
        float ux = dx / len, uy = dy / len;
        float bx = x2 - ux * 16, by = y2 - uy * 16;
        Line(c, x1, y1, bx, by, Ink.Hex("#FFFFFF"), 13);
        Line(c, x1, y1, bx, by, Ink.Hex("#FF6F00"), 8);
        Body(c, Poly(x2, y2, bx - uy * 13, by + ux * 13, bx + uy * 13, by - ux * 13), "#FF8F00");
    }
}
