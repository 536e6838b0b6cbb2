/*
 * Works from one table. Build fills Items once when the type is initialised, and Write walks that
 * table twice, first to save three pictures per entry, then to list the same paths in index.json.
 * Each entry carries a delegate to the method that paints it, so the worn picture and the icon
 * come from the same drawing code at two scales. The painters keep no state: they get a canvas, a
 * colour and the entry's width and height, and place their shapes from those. Later shapes cover
 * earlier ones, so the order of calls inside a painter is part of the picture.
 */
using SkiaSharp;

namespace Alefba.ContentBuilder.Art;

/// <summary>
/// The dressing catalogue's pictures: 24 accessories in four categories. Each item has a slot icon
/// with its selection outline (the dressing screens' resource paths: "Gameplay/Dressing/Icons/Item_" + id …)
/// and the picture worn by a monster, drawn for a head 250 units wide and placed on the look's anchor.
/// </summary>
public static class DressingArt
{
    /// <summary>
    /// Id is the number given as the first argument of Add in Build. The two are linked by value
    /// only, so a new category needs a row here as well as its items.
    /// </summary>
    public static readonly (int Id, string Name, string Anchor, int ZOrder)[] Categories =
    {
        (1, "hats", "headTop", 6), (2, "glasses", "eyes", 5), (3, "necklaces", "neck", 4), (4, "shoes", "feet", 3),
    };

    /// <summary>
    /// Draw paints into the box from (0, 0) to (W, H), which is also the size of the worn picture,
    /// so it can run unchanged under the icon's scaled canvas. PivotY is a fraction of the height
    /// from the top: 0 is the top edge, 0.5 the middle, 1 the bottom. The horizontal pivot is not
    /// stored because the index writes 0.5 for each item.
    /// </summary>
    private sealed record Item(int Id, int Category, string Name, string Colour, float W, float H, float PivotY, Action<SKCanvas, SKColor, float, float> Draw);

    private static readonly Item[] Items = Build();

    private static Item[] Build()
    {
        var list = new List<Item>();
        // The id is the list position plus one, so the order of the calls below fixes ids and file
        // names: the party hat gets 1 and the roller skates get 24. Inserting or moving a call
        // renumbers the items after it, and the id ranges in Write's manifest text would then no
        // longer match.
        void Add(int cat, string name, string col, float w, float h, float pivotY, Action<SKCanvas, SKColor, float, float> d) =>
            list.Add(new Item(list.Count + 1, cat, name, col, w, h, pivotY, d));
        // Hats: pivot at the bottom centre, which sits on headTop.
        Add(1, "party hat", "#F06292", 200, 220, 1, PartyHat);
        Add(1, "crown", "#FFCA28", 220, 160, 1, Crown);
        Add(1, "top hat", "#455A64", 220, 220, 1, TopHat);
        Add(1, "cap", "#42A5F5", 260, 140, 1, Cap);
        Add(1, "beanie", "#66BB6A", 220, 180, 1, Beanie);
        Add(1, "bow", "#EC407A", 220, 130, 1, Bow);
        // Glasses: pivot at the centre, on the point between the eyes; lenses 150 units apart.
        Add(2, "round glasses", "#5D4037", 300, 120, 0.5f, (c, col, w, h) => Glasses(c, col, w, h, "round"));
        // The lambda fixes the style, because the Draw delegate has no parameter for it. Glasses
        // and Shoes fall back to their plain shape for a style they do not name.
        Add(2, "star glasses", "#EC407A", 320, 140, 0.5f, (c, col, w, h) => Glasses(c, col, w, h, "star"));
        Add(2, "heart glasses", "#E53935", 320, 130, 0.5f, (c, col, w, h) => Glasses(c, col, w, h, "heart"));
        Add(2, "sunglasses", "#263238", 300, 110, 0.5f, (c, col, w, h) => Glasses(c, col, w, h, "sun"));
        Add(2, "goggles", "#29B6F6", 320, 130, 0.5f, (c, col, w, h) => Glasses(c, col, w, h, "goggles"));
        Add(2, "big yellow glasses", "#FFCA28", 320, 140, 0.5f, (c, col, w, h) => Glasses(c, col, w, h, "big"));
        // Necklaces: pivot at the top centre, hanging from the neck point.
        Add(3, "pearls", "#FAFAFA", 240, 110, 0, Pearls);
        Add(3, "gold medal", "#FFC107", 200, 200, 0, Medal);
        Add(3, "bow tie", "#E53935", 180, 100, 0, BowTie);
        Add(3, "scarf", "#FF7043", 280, 180, 0, Scarf);
        Add(3, "flower garland", "#F48FB1", 260, 120, 0, Garland);
        Add(3, "star pendant", "#7E57C2", 200, 170, 0, StarPendant);
        // Shoes: a pair, pivot at the bottom centre on the feet point; shoe centres 180 units apart.
        Add(4, "sneakers", "#EF5350", 340, 110, 1, (c, col, w, h) => Shoes(c, col, w, h, "sneaker"));
        Add(4, "rain boots", "#FFCA28", 340, 150, 1, (c, col, w, h) => Shoes(c, col, w, h, "boot"));
        Add(4, "slippers", "#64B5F6", 340, 100, 1, (c, col, w, h) => Shoes(c, col, w, h, "slipper"));
        Add(4, "sandals", "#8BC34A", 340, 90, 1, (c, col, w, h) => Shoes(c, col, w, h, "sandal"));
        Add(4, "ballet shoes", "#F8BBD0", 340, 100, 1, (c, col, w, h) => Shoes(c, col, w, h, "ballet"));
        Add(4, "roller skates", "#AB47BC", 340, 140, 1, (c, col, w, h) => Shoes(c, col, w, h, "skate"));
        return list.ToArray();
    }

    public static void Write(ArtContext ctx)
    {
        ctx.Manifest.Group("Dressing accessories",
            "24 items, ids 1..24: hats 1–6, glasses 7–12, necklaces 13–18, shoes 19–24. `Sprites/Dressing/index.json` lists categories " +
            "(id, name, anchor in the monster's parts.json, suggested zOrder) and items (id, category, name, files, size, pivot). " +
            "Worn pictures are drawn for a head 250 units wide: scale them by the look's `accessoryScale` and put the pivot on the anchor. " +
            "Icons are 160 units; the outline goes over the icon of the worn item.");
        foreach (var it in Items)
        {
            var col = Ink.Hex(it.Colour);
            BoardArt.Save(ctx, $"Sprites/Dressing/Items/Item_{it.Id}", it.W, it.H, c => it.Draw(c, col, it.W, it.H), $"{it.Name} as worn (pivot {Pivot(it)})");
            BoardArt.Save(ctx, $"Sprites/Dressing/Icons/Item_{it.Id}", 160, 160, c =>
            {
                using var slot = Ink.Circle(80, 80, 74);
                Ink.Fill(c, slot, Ink.A(SKColors.White, 0.85f));
                Ink.Stroke(c, slot, Ink.Hex("#CFD8DC"), 4);
                // The smaller ratio wins, so the item keeps its proportions and fits in 120 by 110
                // units inside the slot circle. The party hat is 200 by 220: the ratios are 0.6
                // and 0.5, so k is 0.5 and it is drawn 100 by 110.
                float k = MathF.Min(120 / it.W, 110 / it.H);
                // Translate comes before Scale so that the offset is in icon units, not scaled
                // ones. For the party hat it is (30, 25), which leaves equal margins on opposite
                // sides of the 160-unit icon.
                c.Translate(80 - it.W * k / 2, 80 - it.H * k / 2);
                c.Scale(k);
                it.Draw(c, col, it.W, it.H);
            }, $"{it.Name}: slot icon");
            BoardArt.Save(ctx, $"Sprites/Dressing/Icons/Item_{it.Id}_outline", 160, 160, c =>
            {
                // Same centre and radius as the slot circle, so this picture lines up when laid
                // over the icon at the same position.
                using var ring = Ink.Circle(80, 80, 74);
                Ink.Glow(c, ring, Ink.A(Ink.Hex("#FFEE58"), 0.9f), 12);
                Ink.Stroke(c, ring, Ink.Hex("#FFB300"), 8);
            }, $"{it.Name}: outline when worn");
        }
        using var j = new JsonOut();
        var w = j.W;
        w.WriteStartObject();
        w.WriteString("note", "Items are drawn for a head 250 units wide; multiply by the look's accessoryScale (parts.json). Pivot is normalised, (0,0) = top-left.");
        w.WriteStartArray("categories");
        foreach (var (id, name, anchor, z) in Categories)
        {
            w.WriteStartObject();
            w.WriteNumber("id", id); w.WriteString("name", name); w.WriteString("anchor", anchor); w.WriteNumber("zOrder", z);
            w.WriteEndObject();
        }
        w.WriteEndArray();
        w.WriteStartArray("items");
        foreach (var it in Items)
        {
            w.WriteStartObject();
            w.WriteNumber("id", it.Id);
            w.WriteNumber("category", it.Category);
            w.WriteString("name", it.Name);
            // These three paths repeat the ones given to Save in the loop above. Change both
            // places together, or the index will point at pictures that do not exist.
            w.WriteString("icon", $"Sprites/Dressing/Icons/Item_{it.Id}");
            w.WriteString("outline", $"Sprites/Dressing/Icons/Item_{it.Id}_outline");
            w.WriteString("item", $"Sprites/Dressing/Items/Item_{it.Id}");
            j.Point("size", it.W, it.H);
            // Horizontal pivot first, then vertical, as fractions of the size. A hat gets [0.5,
            // 1], so the middle of its bottom edge lands on the anchor.
            w.WriteStartArray("pivot"); w.WriteNumberValue(0.5); w.WriteNumberValue(it.PivotY); w.WriteEndArray();
            w.WriteEndObject();
        }
        w.WriteEndArray();
        w.WriteEndObject();
        ctx.WriteText("Sprites/Dressing/index.json", j.Text(), "-", "dressing catalogue index: categories and the 24 items");
    }

    /// <summary>
    /// Only used for the description text. Any value other than exactly 0 or 1 is called the
    /// centre, which fits the 0.5 of the glasses.
    /// </summary>
    private static string Pivot(Item it) => it.PivotY switch { 1 => "bottom centre", 0 => "top centre", _ => "centre" };

    private static void PartyHat(SKCanvas c, SKColor col, float w, float h)
    {
        using var cone = new SKPath();
        // The base is a curve whose control point lies below its ends, so the brim looks round. At
        // height 220 the ends are at y 208 and the control point at 224, which brings the lowest
        // point to 216, still inside the picture.
        cone.MoveTo(w / 2, 30); cone.LineTo(w - 30, h - 12); cone.QuadTo(w / 2, h + 4, 30, h - 12); cone.Close();
        Ink.Body(c, cone, col, 5);
        for (int i = 0; i < 3; i++) { using var dot = Ink.Circle(w / 2 - 20 + i * 22, 90 + i * 35, 9); Ink.Fill(c, dot, Ink.Hex("#FFF176")); }
        // Drawn last so that it hides the sharp tip of the cone at y 30.
        using var pom = Ink.Circle(w / 2, 28, 22);
        Ink.Body(c, pom, Ink.Hex("#FFF176"), 4);
    }

    private static void Crown(SKCanvas c, SKColor col, float w, float h)
    {
        using var p = new SKPath();
        p.MoveTo(20, h - 10); p.LineTo(20, 40); p.LineTo(65, 85); p.LineTo(w / 2, 20); p.LineTo(w - 65, 85); p.LineTo(w - 20, 40); p.LineTo(w - 20, h - 10); p.Close();
        // The corner effect is baked into a new path with GetFillPath, so Body receives outlines
        // that are already rounded by 10 units. Passing p itself would give a crown with sharp
        // points.
        using var r = new SKPaint { PathEffect = SKPathEffect.CreateCorner(10) };
        using var rounded = new SKPath();
        r.GetFillPath(p, rounded);
        Ink.Body(c, rounded, col, 5);
        foreach (var (x, gem) in new[] { (w / 2, "#E53935"), (60f, "#42A5F5"), (w - 60, "#66BB6A") })
        { using var g = Ink.Circle(x, h - 40, 12); Ink.Body(c, g, Ink.Hex(gem), 3); }
    }

    private static void TopHat(SKCanvas c, SKColor col, float w, float h)
    {
        // The brim is built first but painted last. At height 220 the cylinder ends at y 190 and
        // the brim starts at 180, so the brim covers the cylinder's lower edge.
        using var brim = Ink.RRect(10, h - 40, w - 20, 30, 15);
        using var top = Ink.RRect(50, 20, w - 100, h - 50, 18);
        Ink.Body(c, top, col, 5);
        using var band = Ink.RRect(50, h - 80, w - 100, 28, 4);
        Ink.Fill(c, band, Ink.Hex("#E53935"));
        Ink.Body(c, brim, col, 5);
    }

    private static void Cap(SKCanvas c, SKColor col, float w, float h)
    {
        // The visor goes under the dome, which hides its inner end. Its centre at 0.7 of the width
        // plus a radius of 0.3 makes it end exactly at the right edge.
        using var visor = Ink.Oval(w * 0.7f, h - 22, w * 0.3f, 18);
        Ink.Body(c, visor, Ink.Dark(col, 0.2f), 5);
        using var dome = new SKPath();
        // SKRect takes left, top, right and bottom, not a size. The sweep from 180 over 180
        // degrees keeps the upper half of the oval, whose flat edge falls at h - 10: with h 140
        // the oval runs from 20 to 240 and is cut at 130.
        dome.AddArc(new SKRect(30, 20, w - 60, 2 * h - 40), 180, 180);
        dome.Close();
        Ink.Body(c, dome, col, 5);
        // (w - 30) / 2 is the middle of the dome, which runs from 30 to w - 60, and not the middle
        // of the picture, because the visor takes up the right side.
        using var button = Ink.Circle((w - 30) / 2, 22, 10);
        Ink.Fill(c, button, Ink.Hex("#FFFFFF"));
    }

    private static void Beanie(SKCanvas c, SKColor col, float w, float h)
    {
        using var dome = new SKPath();
        dome.AddArc(new SKRect(25, 40, w - 25, 2 * h - 60), 180, 180);
        dome.Close();
        Ink.Body(c, dome, col, 5);
        // Covers the dome's flat edge: at height 180 the dome is cut at y 170 and the rim runs
        // from 135 to 173.
        using var rim = Ink.RRect(20, h - 45, w - 40, 38, 16);
        Ink.Body(c, rim, Ink.Light(col, 0.3f), 5);
        using var pom = Ink.Circle(w / 2, 36, 26);
        Ink.Body(c, pom, Ink.Hex("#FFFFFF"), 4);
    }

    private static void Bow(SKCanvas c, SKColor col, float w, float h)
    {
        // The sign s mirrors one loop about the vertical centre line, so a change to the shape
        // applies to both sides.
        foreach (float s in new[] { -1f, 1f })
        {
            using var loop = new SKPath();
            loop.MoveTo(w / 2, h / 2);
            loop.CubicTo(w / 2 + s * 60, 0, w / 2 + s * 110, 10, w / 2 + s * 100, h / 2);
            loop.CubicTo(w / 2 + s * 110, h - 10, w / 2 + s * 60, h, w / 2, h / 2);
            loop.Close();
            Ink.Body(c, loop, col, 5);
        }
        using var knot = Ink.Circle(w / 2, h / 2, 22);
        Ink.Body(c, knot, Ink.Dark(col, 0.15f), 5);
    }

    private static void Glasses(SKCanvas c, SKColor col, float w, float h, string style)
    {
        // The lens centres are 2 * half = 150 units apart, to match the eyes of the head these are
        // drawn for. Only "big" and "star" get the wider radius; "round" and "big" otherwise share
        // the circle below.
        float cx = w / 2, cy = h / 2, half = 75, r = style is "big" or "star" ? 56 : 46;
        using var bridge = new SKPath();
        // The ends sit at 0.9 of the radius, just inside the rims, so no gap shows between bridge
        // and lens. Drawing the bridge first lets the rims cover its ends.
        bridge.MoveTo(cx - half + r * 0.9f, cy - 6); bridge.QuadTo(cx, cy - 22, cx + half - r * 0.9f, cy - 6);
        Ink.Stroke(c, bridge, col, 9);
        foreach (float s in new[] { -1f, 1f })
        {
            float x = cx + s * half;
            SKPath lens = style switch
            {
                "star" => Ink.Star(x, cy + 4, r, r * 0.55f),
                "heart" => HeartPath(x, cy, r),
                "sun" => Ink.RRect(x - r, cy - r * 0.7f, 2 * r, r * 1.4f, r * 0.5f),
                _ => Ink.Circle(x, cy, r),
            };
            var glass = style == "sun" ? Ink.A(Ink.Hex("#37474F"), 0.85f) : style == "goggles" ? Ink.A(Ink.Hex("#B3E5FC"), 0.6f) : Ink.A(Ink.Hex("#E3F2FD"), 0.45f);
            Ink.Fill(c, lens, glass);
            Ink.Stroke(c, lens, col, style == "goggles" ? 14 : 9);
            using var glint = new SKPath();
            glint.MoveTo(x - r * 0.45f, cy - r * 0.15f); glint.LineTo(x - r * 0.15f, cy - r * 0.45f);
            Ink.Stroke(c, glint, Ink.A(SKColors.White, 0.8f), 6);
            // The path comes out of a switch and is needed for both fill and stroke, so it is
            // released by hand at the end of each pass.
            lens.Dispose();
        }
        if (style == "goggles")
        {
            using var strap = new SKPath();
            // Two separate pieces, from near each picture edge to the outer side of a lens. At
            // width 320 they run from 4 to 39 and from 281 to 316.
            strap.MoveTo(4, cy); strap.LineTo(cx - half - r, cy); strap.MoveTo(cx + half + r, cy); strap.LineTo(w - 4, cy);
            Ink.Stroke(c, strap, Ink.Dark(col, 0.3f), 12);
        }
    }

    /// <summary>
    /// Traces the left side from the bottom tip up to the notch, then the mirrored right side back
    /// down. The caller owns the returned path and must dispose it.
    /// </summary>
    private static SKPath HeartPath(float cx, float cy, float r)
    {
        var p = new SKPath();
        p.MoveTo(cx, cy + r * 0.9f);
        p.CubicTo(cx - r * 1.5f, cy - r * 0.1f, cx - r * 0.7f, cy - r * 1.3f, cx, cy - r * 0.45f);
        p.CubicTo(cx + r * 0.7f, cy - r * 1.3f, cx + r * 1.5f, cy - r * 0.1f, cx, cy + r * 0.9f);
        p.Close();
        return p;
    }

    private static void Pearls(SKCanvas c, SKColor col, float w, float h)
    {
        for (int i = 0; i <= 10; i++)
        {
            // Half a sine wave makes the string hang: at height 110 the end pearls are at y 14 and
            // the middle one at 84. There the pearls are about 20 units apart but 26 wide, so each
            // overlaps the one before it.
            float t = i / 10f, x = 20 + t * (w - 40), y = 14 + MathF.Sin(t * MathF.PI) * (h - 40);
            using var pearl = Ink.Circle(x, y, 13);
            Ink.Body(c, pearl, col, 3);
        }
    }

    private static void Medal(SKCanvas c, SKColor col, float w, float h)
    {
        using var ribbon = new SKPath();
        ribbon.MoveTo(30, 6); ribbon.LineTo(w / 2, 110); ribbon.LineTo(w - 30, 6);
        Ink.Stroke(c, ribbon, Ink.Hex("#42A5F5"), 22);
        // Drawn over the ribbon to hide its point: at height 200 the disc's top is at y 103 and
        // the ribbon's tip at 110.
        using var disc = Ink.Circle(w / 2, h - 52, 45);
        Ink.Body(c, disc, col, 5);
        using var star = Ink.Star(w / 2, h - 50, 26, 12);
        Ink.Fill(c, star, Ink.Light(col, 0.5f));
    }

    private static void BowTie(SKCanvas c, SKColor col, float w, float h)
    {
        foreach (float s in new[] { -1f, 1f })
        {
            using var wing = new SKPath();
            wing.MoveTo(w / 2, h / 2); wing.LineTo(w / 2 + s * 80, 12); wing.QuadTo(w / 2 + s * 92, h / 2, w / 2 + s * 80, h - 12); wing.Close();
            Ink.Body(c, wing, col, 5);
        }
        using var knot = Ink.RRect(w / 2 - 18, h / 2 - 20, 36, 40, 12);
        Ink.Body(c, knot, Ink.Dark(col, 0.15f), 5);
    }

    private static void Scarf(SKCanvas c, SKColor col, float w, float h)
    {
        using var wrap = Ink.RRect(10, 8, w - 20, 56, 28);
        Ink.Body(c, wrap, col, 5);
        // Starts inside the wrap, which ends at y 64, so the two pieces look joined. The stripes
        // begin at 70, just below the wrap.
        using var tail = Ink.RRect(w - 110, 40, 58, h - 50, 20);
        Ink.Body(c, tail, col, 5);
        for (int i = 0; i < 3; i++)
        {
            using var stripe = Ink.RRect(w - 110, 70 + i * 30, 58, 12, 4);
            Ink.Fill(c, stripe, Ink.Hex("#FFF176"));
        }
    }

    private static void Garland(SKCanvas c, SKColor col, float w, float h)
    {
        for (int i = 0; i <= 6; i++)
        {
            float t = i / 6f, x = 28 + t * (w - 56), y = 26 + MathF.Sin(t * MathF.PI) * (h - 60);
            for (int k = 0; k < 5; k++)
            {
                float a = k * MathF.PI * 2 / 5;
                using var petal = Ink.Circle(x + 11 * MathF.Cos(a), y + 11 * MathF.Sin(a), 11);
                // Even positions take the item's colour and odd ones pale yellow. With seven
                // flowers, both ends show the item's colour.
                Ink.Fill(c, petal, i % 2 == 0 ? col : Ink.Hex("#FFF59D"));
            }
            using var mid = Ink.Circle(x, y, 7);
            Ink.Fill(c, mid, Ink.Hex("#FF9800"));
        }
    }

    private static void StarPendant(SKCanvas c, SKColor col, float w, float h)
    {
        using var chain = new SKPath();
        // A quadratic curve reaches only halfway to its control point: ends at y 8 and control at
        // 120 give a lowest point of 64, just above the star's reach at height 170 (118 - 46 =
        // 72).
        chain.MoveTo(20, 8); chain.QuadTo(w / 2, 120, w - 20, 8);
        Ink.Stroke(c, chain, Ink.Hex("#FFCA28"), 7);
        using var star = Ink.Star(w / 2, h - 52, 46, 22);
        Ink.Body(c, star, col, 5);
    }

    private static void Shoes(SKCanvas c, SKColor col, float w, float h, string style)
    {
        foreach (float s in new[] { -1f, 1f })
        {
            // sw is half a shoe's width. At width 340 the centres are 80 and 260, so the shoes
            // cover 10 to 150 and 190 to 330.
            float cx = w / 2 + s * 90, bottom = h - 8, sw = 70;
            if (style == "boot")
            {
                using var leg = Ink.RRect(cx - 34, 8, 68, h - 40, 20);
                Ink.Body(c, leg, col, 5);
            }
            using var shoe = new SKPath();
            // The upper's height depends on the style; sneaker, boot and skate share the default
            // of 66. The details below are placed from top, so they follow if a height changes.
            float top = style switch { "sandal" => bottom - 40, "ballet" => bottom - 46, "slipper" => bottom - 56, _ => bottom - 66 };
            shoe.AddRoundRect(SKRect.Create(cx - sw, top, sw * 2, bottom - top), 30, 30);
            Ink.Body(c, shoe, col, 5);
            using var sole = Ink.RRect(cx - sw, bottom - 16, sw * 2, 16, 8);
            Ink.Fill(c, sole, style == "skate" ? Ink.Hex("#ECEFF1") : Ink.Dark(col, 0.35f));
            if (style == "sneaker")
                for (int i = 0; i < 3; i++) { using var lace = new SKPath(); lace.MoveTo(cx - 20 + i * 14, top + 14); lace.LineTo(cx - 8 + i * 14, top + 30); Ink.Stroke(c, lace, SKColors.White, 5); }
            if (style == "ballet") { using var ribbon = Ink.Circle(cx, top + 8, 12); Ink.Fill(c, ribbon, Ink.Hex("#F06292")); }
            // Multiplying by s moves the pompom outward on both feet, so the pair stays mirrored.
            if (style == "slipper") { using var pom = Ink.Circle(cx + s * 20, top + 10, 16); Ink.Body(c, pom, SKColors.White, 3); }
            if (style == "sandal") { using var strap = Ink.RRect(cx - sw + 10, top - 6, sw * 2 - 20, 14, 7); Ink.Fill(c, strap, Ink.Dark(col, 0.3f)); }
            if (style == "skate")
                foreach (float wx in new[] { -38f, 38f }) { using var wheel = Ink.Circle(cx + wx, bottom + 2, 11); Ink.Fill(c, wheel, Ink.Hex("#FFCA28")); }
        }
    }
}
