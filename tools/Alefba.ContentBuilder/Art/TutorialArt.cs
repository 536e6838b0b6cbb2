/*
 * Draws the picture of the tutorial guide and the pictures for its speech bubble, and saves them
 * through BoardArt.Save. Write is the way in: it walks the two name tables and hands Save a
 * drawing callback for each name. Names from Bubbles are resolved by the switch in Bubble, while
 * names from BoosterIcons go straight to IntoMouth, which the "feed" picture shares. The small
 * helpers below (Stone, Arrow, Tap, Sparkles) take positions in the bubble's own coordinates, so a
 * picture is composed by calling them from back to front; what is drawn later covers what came
 * before.
 */
using SkiaSharp;

namespace Alefba.ContentBuilder.Art;

/// <summary>
/// The voice tutorials' pictures: the guide (a friendly hoopoe) and the pictures inside its speech
/// bubble, which show each instruction without words: a finger on a map pin, a stone going into a
/// mouth, two equal stones becoming one, letters gathering into a word, and so on.
/// </summary>
public static class TutorialArt
{
    /// <summary>
    /// The positions in Bubble and IntoMouth are plain numbers laid out for this size, with most
    /// things centred near y = 108. Changing these constants resizes the canvas but moves nothing
    /// on it.
    /// </summary>
    public const float BubbleW = 400, BubbleH = 210;

    /// <summary>Bubble picture names (under Sprites/Tutorial/Bubbles/) and what each shows.</summary>
    public static readonly (string Name, string What)[] Bubbles =
    {
        ("hello", "the monster friend smiling among hearts: hello, I am your friend"),
        ("pin", "a finger tapping the open map pin"),
        ("select", "a finger tapping a monster friend"),
        ("feed", "a letter stone flying into the monster's mouth"),
        ("merge", "two equal stones becoming one bigger stone"),
        ("word", "letters on stones gathering into one word stone"),
        ("inword", "a word in the thought cloud, one letter coloured, and its stone"),
        ("listen", "a speaker sounding, then the stone that was heard"),
        ("gauge", "stars filling the monster's gauge, and the monster growing"),
    };

    /// <summary>
    /// Each name is used twice: as the sprite looked up under Sprites/Boosters/ and as the file
    /// name of the bubble picture. The spelling therefore has to stay equal to the booster sprite's
    /// name.
    /// </summary>
    public static readonly string[] BoosterIcons =
        { "BoosterFrost", "BoosterFire", "BoosterBlock", "BoosterMagnet", "BoosterSlowMovment", "BoosterShowCallout", "BoosterBonus", "BoosterShield" };

    private static readonly SKColor Line = Ink.Hex("#5C4A72");
    /// <summary>
    /// Marks what the child should follow: the arrows and the ring round the letter in "inword".
    /// </summary>
    private static readonly SKColor Accent = Ink.Hex("#FF7043");

    /// <summary>
    /// Adding a bubble takes two steps: an entry in Bubbles and a case of the same name in Bubble.
    /// A booster needs only its name in BoosterIcons, because its picture is composed here.
    /// </summary>
    public static void Write(ArtContext ctx)
    {
        ctx.Manifest.Group("Voice tutorial guide and bubble pictures", "The guide stands in the lower left corner; the bubble pictures sit inside the blank speech bubble.");
        BoardArt.Save(ctx, "Sprites/Tutorial/guide", 330, 390, Guide, "the voice tutorials' guide: a friendly hoopoe looking up to its right, where the speech bubble is");
        foreach (var (name, what) in Bubbles)
            BoardArt.Save(ctx, "Sprites/Tutorial/Bubbles/" + name, BubbleW, BubbleH, c => Bubble(ctx, c, name), "voice tutorial bubble picture: " + what);
        foreach (var booster in BoosterIcons)
            BoardArt.Save(ctx, "Sprites/Tutorial/Bubbles/" + booster, BubbleW, BubbleH, c =>
            {
                // IntoMouth passes in the point where the travelling thing belongs. The cross must
                // come after this call to lie over the arrow: the arrow runs from x = 150 to 220,
                // so its middle is 185.
                IntoMouth(ctx, c, b => ExtraArt.DrawAt(c, ExtraArt.Find(ctx, "Sprites/Boosters/" + booster), b.X, b.Y, 0.62f));
                // The stone that costs the round is one to leave alone: its way to the mouth is crossed out.
                if (booster == "BoosterBlock") CrossOut(c, 185, 108);
            }, booster == "BoosterBlock" ? "voice tutorial bubble picture: the BoosterBlock stone, its way to the mouth crossed out"
                : "voice tutorial bubble picture: the " + booster + " stone going into the mouth");
    }

    // ----- the guide -----

    private static void Guide(SKCanvas c)
    {
        var body = Ink.Hex("#FFB74D");
        var wing = Ink.Hex("#8D6E63");
        Ink.Shadow(c, 165, 372, 110, 16);
        // Crest: five feathers with dark tips, fanned over the head.
        for (int i = 0; i < 5; i++)
        {
            // The feather stands upright over the pivot (170, 120), so a + 90 is its lean: -60,
            // -38, -16, 6 and 28 degrees. The fan thus leans to the left, away from the beak.
            float a = -150 + i * 22;
            // Save and Restore keep the turns apart; without them each feather would add its angle
            // to the one before.
            c.Save();
            c.RotateDegrees(a + 90, 170, 120);
            using var feather = Ink.RRect(156, 10, 30, 110, 15);
            Ink.Body(c, feather, Ink.Hex("#FFA726"), 5, gloss: false);
            using var tip = Ink.RRect(158, 10, 26, 28, 13);
            Ink.Fill(c, tip, Ink.Hex("#4E342E"));
            c.Restore();
        }
        using var torso = Ink.Oval(165, 250, 120, 118);
        Ink.Body(c, torso, body, 7);
        using var belly = Ink.Oval(178, 275, 72, 78);
        Ink.Fill(c, belly, Ink.Light(body, 0.55f));
        // Striped wing on the left side.
        using var w = Ink.Oval(80, 262, 48, 80);
        // Turns the path itself and not the canvas, so the stripes below are still given in
        // unturned coordinates.
        w.Transform(SKMatrix.CreateRotationDegrees(14, 80, 262));
        Ink.Body(c, w, wing, 6, gloss: false);
        for (int i = 0; i < 3; i++)
        {
            using var stripe = new SKPath();
            stripe.MoveTo(52, 250 + i * 26); stripe.QuadTo(82, 240 + i * 26, 112, 256 + i * 26);
            Ink.Stroke(c, stripe, SKColors.White, 7);
        }
        // Drawn after the crest and torso, so that it hides the feathers' lower ends and the neck:
        // it covers y = 72 to 228, and the feathers end at 120.
        using var head = Ink.Circle(180, 150, 78);
        Ink.Body(c, head, body, 7);
        // Eyes looking up to the right, towards the bubble.
        foreach (var x in new[] { 160f, 222f })
        {
            using var white = Ink.Oval(x, 140, 24, 28);
            Ink.Fill(c, white, SKColors.White);
            Ink.Stroke(c, white, Line, 4);
            // The pupil sits 6 right of and 7 above the white's centre, and the shine 10 right and
            // 12 above; these offsets alone make the gaze. The left eye, for example, has its
            // pupil at (166, 133).
            using var pupil = Ink.Circle(x + 6, 133, 13);
            Ink.Fill(c, pupil, Ink.Hex("#3E2723"));
            using var shine = Ink.Circle(x + 10, 128, 5);
            Ink.Fill(c, shine, SKColors.White);
        }
        // Long curved beak, open in a smile.
        using var beak = new SKPath();
        beak.MoveTo(236, 168); beak.QuadTo(300, 150, 322, 112); beak.QuadTo(296, 172, 238, 190); beak.Close();
        Ink.Body(c, beak, Ink.Hex("#6D4C41"), 4, gloss: false);
        foreach (var x in new[] { 128f, 250f })
        {
            using var cheek = Ink.Oval(x - 10, 180, 16, 10);
            Ink.Fill(c, cheek, Ink.A(Ink.Hex("#FF7A8A"), 0.6f));
        }
        foreach (var x in new[] { 135f, 195f })
        {
            // Here x is the foot's left edge, not its centre. The feet come last and overlap the
            // torso, whose lowest point is 250 + 118 = 368.
            using var foot = Ink.RRect(x, 352, 44, 20, 10);
            Ink.Body(c, foot, Ink.Hex("#F4511E"), 4, gloss: false);
        }
    }

    // ----- bubble pictures -----

    private static void Bubble(ArtContext ctx, SKCanvas c, string name)
    {
        // There is no default case: a name that matches nothing draws nothing, and Save still gets
        // its callback, so a misspelt name raises no error here.
        switch (name)
        {
            case "hello":
                ExtraArt.DrawAt(c, ExtraArt.Find(ctx, "Sprites/Monsters/Magnet/portrait"), 200, 108, 0.62f);
                foreach (var (x, y, r) in new[] { (70f, 70f, 26f), (330f, 60f, 22f), (320f, 160f, 18f), (84f, 160f, 16f) })
                {
                    // The icon is drawn round the origin, so the canvas is moved to the heart's
                    // place and put back before the next one.
                    c.Save(); c.Translate(x, y); Icons.Heart(c, r, Ink.Hex("#FF5C8A")); c.Restore();
                }
                break;
            case "pin":
                ExtraArt.DrawAt(c, ExtraArt.Find(ctx, "Sprites/Map/Pins/pin_current"), 180, 92, 0.75f);
                // Has to follow the pin, so that the ring and the hand lie on top of it.
                Tap(c, 180, 100);
                break;
            case "select":
                // The friend every child starts with.
                ExtraArt.DrawAt(c, ExtraArt.Find(ctx, "Sprites/Monsters/Magnet/portrait"), 180, 100, 0.6f);
                Tap(c, 185, 112);
                break;
            case "feed":
                // A radius of 62 round x = 78 ends at 140, just short of the arrow's start at 150.
                IntoMouth(ctx, c, at => Stone(ctx, c, at.X, at.Y, 62, "ب"));
                break;
            case "merge":
                Stone(ctx, c, 62, 70, 46, "ب");
                Stone(ctx, c, 62, 150, 46, "ب");
                Arrow(c, 130, 110, 220, 110);
                // The result has radius 72 against 46 for the two sources, which is what shows
                // that the stone grew. The sources stand at y = 70 and 150, so the arrow leaves
                // from their middle, 110.
                Stone(ctx, c, 300, 108, 72, "ب");
                Sparkles(c, 300, 108, 86);
                break;
            case "word":
                Stone(ctx, c, 60, 66, 44, "ب");
                Stone(ctx, c, 60, 150, 44, "ا");
                Stone(ctx, c, 140, 108, 44, "د");
                Arrow(c, 190, 108, 240, 108);
                WordStone(ctx, c, 320, 108, "باد");
                break;
            case "inword":
                {
                    // The braces round this case are required: C# does not allow a using
                    // declaration directly in a switch section.
                    using var cloud = Icons.CloudPath(130, 100, 220, 150);
                    Ink.Soft(c, cloud, SKColors.White, 0.1f, 0.04f);
                    Ink.Stroke(c, cloud, Ink.Hex("#9FA8DA"), 6);
                    // Without a bold font the word is left out, and the ring with it, since it
                    // would have nothing to mark.
                    if (ctx.Bold != null)
                    {
                        // "بابا" with its first letter coloured: the letter to find inside the word.
                        PersianText.Draw(c, ctx.Bold, "بابا", 130, 128, 76, Line, SKColors.White, 6);
                        // Persian starts at the right, so the first letter lies right of the
                        // word's centre at 130. The ring's place is fixed, not measured: another
                        // word or text size needs new numbers here.
                        using var ring = Ink.Oval(178, 100, 26, 40);
                        Ink.Stroke(c, ring, Accent, 6);
                    }
                    Arrow(c, 250, 108, 290, 108);
                    Stone(ctx, c, 345, 108, 50, "ب");
                    break;
                }
            case "listen":
                c.Save(); c.Translate(90, 108); Icons.Speaker(c, 62, Ink.Hex("#5C6BC0")); c.Restore();
                for (int i = 0; i < 3; i++)
                {
                    using var wave = new SKPath();
                    // Radii 40, 62 and 84 round (120, 108). The arcs run from -40 to +40 degrees
                    // and so open to the right; the widest reaches x = 204, clear of the arrow
                    // that starts at 215.
                    float r = 40 + i * 22;
                    wave.AddArc(SKRect.Create(120 - r, 108 - r, 2 * r, 2 * r), -40, 80);
                    Ink.Stroke(c, wave, Ink.Hex("#7986CB"), 8);
                }
                Arrow(c, 215, 108, 255, 108);
                Stone(ctx, c, 325, 108, 58, "ب");
                break;
            case "gauge":
                {
                    foreach (var x in new[] { 46f, 96f, 146f })
                    {
                        c.Save(); c.Translate(x, 52); Icons.StarIcon(c, 22, Ink.Hex("#FFD54F")); c.Restore();
                    }
                    using var track = Ink.RRect(24, 92, 150, 34, 17);
                    Ink.Fill(c, track, Ink.Hex("#E0E0E0"));
                    // Filled to 110 of the track's 150 units, from the same left edge. The outline
                    // is stroked afterwards so that the fill does not cover its inner half.
                    using var fill = Ink.RRect(24, 92, 110, 34, 17);
                    Ink.Fill(c, fill, Ink.Hex("#66BB6A"));
                    Ink.Stroke(c, track, Line, 4);
                    ExtraArt.DrawAt(c, ExtraArt.Find(ctx, "Sprites/Monsters/Magnet/portrait"), 100, 172, 0.22f);
                    Arrow(c, 190, 130, 240, 130);
                    ExtraArt.DrawAt(c, ExtraArt.Find(ctx, "Sprites/Monsters/Magnet/portrait"), 320, 112, 0.5f);
                    Sparkles(c, 320, 112, 92);
                    break;
                }
        }
    }

    /// <summary>Something (drawn by <paramref name="what"/> at the left) going into the monster's open mouth on the right.</summary>
    private static void IntoMouth(ArtContext ctx, SKCanvas c, Action<SKPoint> what)
    {
        // The callback should draw round this point and stay left of x = 150, where the arrow
        // begins. The face takes x = 236 to 396, nearly up to the canvas edge at 400.
        what(new SKPoint(78, 108));
        Arrow(c, 150, 108, 220, 108);
        using var face = Ink.Circle(316, 108, 80);
        Ink.Body(c, face, Ink.Hex("#4FC3F7"), 6);
        foreach (var x in new[] { 290f, 342f })
        {
            using var eye = Ink.Circle(x, 74, 14);
            Ink.Fill(c, eye, SKColors.White);
            // Shifted 3 units left, so the monster looks at what is coming.
            using var pupil = Ink.Circle(x - 3, 76, 7);
            Ink.Fill(c, pupil, Ink.Hex("#263238"));
        }
        using var mouth = Ink.Oval(316, 130, 46, 36);
        Ink.Fill(c, mouth, Ink.Hex("#5B1F35"));
        using var tongue = Ink.Oval(316, 152, 26, 12);
        Ink.Fill(c, tongue, Ink.Hex("#FF6F91"));
    }

    /// <summary>
    /// The letter scales with the stone: r = 50 gives text size 57.5, placed 19 below the centre so
    /// that it looks centred. With no bold font the stone stays blank.
    /// </summary>
    private static void Stone(ArtContext ctx, SKCanvas c, float x, float y, float r, string letter)
    {
        using var s = Ink.Circle(x, y, r);
        Ink.Body(c, s, Ink.Hex("#FFE082"), 5);
        if (ctx.Bold != null) PersianText.Draw(c, ctx.Bold, letter, x, y + r * 0.38f, r * 1.15f, Line, SKColors.White, 4);
    }

    /// <summary>
    /// The stone and its text have fixed sizes, 144 x 104 and 64, so a longer word is not shrunk to
    /// fit.
    /// </summary>
    private static void WordStone(ArtContext ctx, SKCanvas c, float x, float y, string word)
    {
        using var s = Ink.RRect(x - 72, y - 52, 144, 104, 44);
        Ink.Body(c, s, Ink.Hex("#FFE082"), 5);
        if (ctx.Bold != null) PersianText.Draw(c, ctx.Bold, word, x, y + 22, 64, Line, SKColors.White, 4);
        Sparkles(c, x, y, 90);
    }

    private static void Arrow(SKCanvas c, float x0, float y0, float x1, float y1)
    {
        using var p = new SKPath();
        p.MoveTo(x0, y0); p.LineTo(x1, y1);
        float a = MathF.Atan2(y1 - y0, x1 - x0);
        for (int s = -1; s <= 1; s += 2)
        {
            p.MoveTo(x1, y1);
            // The two barbs go back 24 units from the tip at 0.6 radians to either side of the
            // shaft. For an arrow ending at (220, 108) and pointing right they end near (200, 94)
            // and (200, 122).
            p.LineTo(x1 - 24 * MathF.Cos(a + s * 0.6f), y1 - 24 * MathF.Sin(a + s * 0.6f));
        }
        Ink.Stroke(c, p, Accent, 12);
    }

    /// <summary>
    /// The white disc blanks out what lies under the cross, so the sign stays readable on top of an
    /// arrow. The arms end about 25 units from the centre, inside the red ring.
    /// </summary>
    private static void CrossOut(SKCanvas c, float x, float y)
    {
        using var disc = Ink.Circle(x, y, 36);
        Ink.Fill(c, disc, SKColors.White);
        Ink.Stroke(c, disc, Ink.Hex("#E53935"), 8);
        using var cross = new SKPath();
        cross.MoveTo(x - 18, y - 18); cross.LineTo(x + 18, y + 18); cross.MoveTo(x + 18, y - 18); cross.LineTo(x - 18, y + 18);
        Ink.Stroke(c, cross, Ink.Hex("#E53935"), 10);
    }

    private static void Tap(SKCanvas c, float x, float y)
    {
        using var ring = Ink.Circle(x, y, 34);
        Ink.Stroke(c, ring, Ink.Hex("#FFB300"), 7);
        // The hand picture's fingertip is at (84, 10) of its 200 x 240.
        c.Save();
        // Moving comes before scaling, so the fingertip's offset has to be scaled by hand: 84 x
        // 0.55 = 46.2 is taken off here and added again when the hand is drawn, which puts the
        // fingertip exactly on (x, y).
        c.Translate(x - 84 * 0.55f, y - 10 * 0.55f);
        c.Scale(0.55f);
        ExtraArt.Hand(c);
        c.Restore();
    }

    /// <summary>
    /// Offsets are fractions of r, but the stars' sizes are fixed. Pass an r larger than the shape:
    /// 86 round a stone of radius 72 puts the stars 92 to 98 units from its centre, outside the
    /// edge.
    /// </summary>
    private static void Sparkles(SKCanvas c, float x, float y, float r)
    {
        foreach (var (dx, dy, s) in new[] { (-0.9f, -0.7f, 12f), (0.95f, -0.5f, 10f), (0.8f, 0.8f, 9f) })
        {
            using var star = Ink.Star(x + dx * r, y + dy * r, s, s * 0.4f, 4, 0);
            Ink.Fill(c, star, Ink.Hex("#FFCA28"));
        }
    }
}
