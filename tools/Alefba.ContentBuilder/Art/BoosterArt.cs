/*
 * Draws three pictures for a booster and saves them under Sprites/Boosters: the stone icon, the
 * ring shown when it is picked, and the effect laid on a letter stone. Write walks the Boosters
 * table and does the shared work itself: stone disk, ring, sparkles and saving. It hands the parts
 * that differ to Symbol and Effect, which choose their drawing by the booster's Name. Shapes are
 * placed around (0, 0), because Write sets the origin to the middle of the canvas before drawing.
 */
using SkiaSharp;

namespace Alefba.ContentBuilder.Art;

/// <summary>
/// The eight booster stones, named after `Booster.BoosterNames`: the icon is the stone's
/// body, the selected icon goes in the outline image and lights up when the stone is picked, and the
/// effect picture is what the booster leaves on a letter stone (EffectOnLetterPrefab).
/// </summary>
public static class BoosterArt
{
    /// <summary>
    /// Name does double duty: it forms the output file names and is the key that Symbol and Effect
    /// switch on, so renaming a row means changing those cases too. Type and What only go into the
    /// text passed to Save, and Colour must be a hex string that Ink.Hex can read.
    /// </summary>
    public static readonly (string Name, string Type, string Colour, string What)[] Boosters =
    {
        ("BoosterFrost", "FreezeTime", "#4FC3F7", "snowflake: the clock stops"),
        ("BoosterFire", "FireWrongLetter", "#FF7043", "flame: a wrong letter burns away"),
        ("BoosterBlock", "LoseSegment", "#8E7CC3", "red cross: the segment is lost"),
        ("BoosterMagnet", "MagnetLetter", "#FFD54F", "magnet: pulls a matching stone"),
        ("BoosterSlowMovment", "SlowMovment", "#9CCC65", "snail: stones move slowly"),
        ("BoosterShowCallout", "ShowCallout", "#F48FB1", "thought bubble with an eye: the request shows again"),
        ("BoosterBonus", "BonusLetter", "#FFB300", "gold star: bonus points"),
        ("BoosterShield", "Shield", "#26A69A", "shield: a wrong touch does not cancel the drag"),
    };

    /// <summary>
    /// These are floats, so halving them for the origin and the radii loses nothing: 190 / 2 puts
    /// the icon's centre at 95. The size comes from StoneArt, which keeps boosters as large as the
    /// letter stones.
    /// </summary>
    private const float Size = StoneArt.StoneSize, CanvasSize = 190, EffectSize = 220;

    public static void Write(ArtContext ctx)
    {
        ctx.Manifest.Group("Booster stones",
            $"Same {Size}-unit stone in a {CanvasSize}-unit canvas as the letter stones; not tintable (their colour is their own). " +
            "`<Name>.png` = `Icon` (body image), `<Name>_selected.png` = `SelectedIcon` (outline image: ring and glow), " +
            $"`<Name>_effect.png` ({EffectSize} units) = picture for the effect template placed on a letter stone.");
        foreach (var (name, type, colour, what) in Boosters)
        {
            var col = Ink.Hex(colour);
            using (var s = new Surface(CanvasSize, CanvasSize).Origin(CanvasSize / 2, CanvasSize / 2))
            {
                var c = s.Canvas;
                using var disk = Ink.Circle(0, 0, Size / 2);
                Ink.Body(c, disk, col, 8);
                // The pale disk has radius 0.38 of the stone and the symbol gets 0.34, so the
                // symbol is sized to sit inside the disk with a small margin.
                using var inner = Ink.Circle(0, 0, Size * 0.38f);
                Ink.Fill(c, inner, Ink.A(SKColors.White, 0.22f));
                Symbol(c, name, Size * 0.34f);
                ctx.Save(s, $"Sprites/Boosters/{name}", $"{type} booster stone icon ({what})");
            }
            using (var s = new Surface(CanvasSize, CanvasSize).Origin(CanvasSize / 2, CanvasSize / 2))
            {
                var c = s.Canvas;
                // The ring lies 2 units outside the stone's edge, and no stone is painted here,
                // since this picture is laid over the icon. The order matters: glow first, then
                // the 9-wide white stroke, then the 4-wide coloured one, which leaves white
                // showing on both sides.
                using var ring = Ink.Circle(0, 0, Size / 2 + 2);
                Ink.Glow(c, ring, Ink.A(Ink.Light(col, 0.5f), 0.9f), 14);
                Ink.Stroke(c, ring, SKColors.White, 9);
                Ink.Stroke(c, ring, Ink.Light(col, 0.3f), 4);
                foreach (var (x, y, r) in new[] { (-58f, -62f, 13f), (64f, -44f, 10f), (52f, 66f, 12f) })
                {
                    // Sparkle takes only a size, so the canvas is moved to the spot first. Restore
                    // must follow, or the next sparkle would be offset from this one instead of
                    // from the centre.
                    c.Save(); c.Translate(x, y); StoneArt.Sparkle(c, r); c.Restore();
                }
                ctx.Save(s, $"Sprites/Boosters/{name}_selected", $"{type} selected icon: glowing ring over the stone");
            }
            using (var s = new Surface(EffectSize, EffectSize).Origin(EffectSize / 2, EffectSize / 2))
            {
                Effect(s.Canvas, name, col);
                ctx.Save(s, $"Sprites/Boosters/{name}_effect", $"{type} effect on a letter stone");
            }
        }
    }

    /// <summary>
    /// Draws at the current origin. There is no default case, so a name without a case leaves the
    /// stone blank and raises no error.
    /// </summary>
    private static void Symbol(SKCanvas c, string name, float r)
    {
        switch (name)
        {
            case "BoosterFrost": Icons.Snowflake(c, r); break;
            case "BoosterFire": Icons.Flame(c, r); break;
            case "BoosterBlock": Icons.Block(c, r); break;
            case "BoosterMagnet": Icons.Magnet(c, r); break;
            case "BoosterSlowMovment": Icons.Snail(c, r); break;
            case "BoosterShowCallout":
                // The cloud must come before the eye, which is drawn on top of it. Both use the
                // same r * 0.05 shift downwards, so change the two together.
                using (var cloud = Icons.CloudPath(0, r * 0.05f, r * 1.9f, r * 1.35f)) Ink.Body(c, cloud, SKColors.White, r * 0.07f);
                c.Save(); c.Translate(0, r * 0.05f); Icons.Eye(c, r * 0.85f); c.Restore();
                break;
            case "BoosterBonus": Icons.StarIcon(c, r, Ink.Hex("#FFF176")); break;
            case "BoosterShield": Icons.Shield(c, r); break;
        }
    }

    /// <summary>
    /// Only frost and fire have their own effect; other names fall to the default ring in the
    /// booster's colour, so a new booster gets a usable effect without a case here.
    /// </summary>
    private static void Effect(SKCanvas c, string name, SKColor col)
    {
        float r = Size / 2;
        switch (name)
        {
            case "BoosterFrost":
                {
                    using var ice = Ink.Circle(0, 0, r + 6);
                    Ink.Fill(c, ice, Ink.A(Ink.Hex("#B3E5FC"), 0.45f));
                    Ink.Stroke(c, ice, Ink.A(SKColors.White, 0.9f), 8);
                    foreach (var (x, y, k) in new[] { (-50f, -45f, 22f), (55f, -30f, 16f), (10f, 60f, 18f) })
                        IceMonster.Snowflake(c, x, y, k, SKColors.White, 4);
                    break;
                }
            case "BoosterFire":
                for (int i = 0; i < 7; i++)
                {
                    // Seven flames stand at equal angles on a circle of three quarters of the
                    // stone's radius. The first, at angle 0, is straight to the right of the
                    // centre.
                    float a = i * MathF.PI * 2 / 7, x = MathF.Cos(a) * r * 0.75f, y = MathF.Sin(a) * r * 0.75f;
                    c.Save(); c.Translate(x, y); Icons.Flame(c, 26); c.Restore();
                }
                break;
            default:
                {
                    // A ring of the booster's colour with sparkles: the stone is under its spell.
                    using var ring = Ink.Circle(0, 0, r + 8);
                    Ink.Glow(c, ring, Ink.A(col, 0.8f), 16);
                    Ink.Stroke(c, ring, Ink.A(Ink.Light(col, 0.4f), 0.9f), 6);
                    for (int i = 0; i < 5; i++)
                    {
                        // Taking off a quarter turn puts the first sparkle at the top: for i = 0
                        // the position is (0, -(r + 8)), since y grows downwards. The distance r +
                        // 8 is the ring's own radius, so the sparkles sit on its line.
                        float a = i * MathF.PI * 2 / 5 - MathF.PI / 2;
                        c.Save(); c.Translate(MathF.Cos(a) * (r + 8), MathF.Sin(a) * (r + 8)); StoneArt.Sparkle(c, 12); c.Restore();
                    }
                    break;
                }
        }
    }
}
