/*
 * Draws the map's pictures from fixed coordinates. Write is the entry point: it opens a manifest
 * group, then passes BoardArt.Save an output path, a canvas size in units, a drawing callback and
 * a description for each picture. The callbacks build paths with Ink and Icons and paint them back
 * to front, so statement order is layer order. Coordinates start at the top-left with y downwards,
 * except where a callback translates the canvas first. Sizes quoted in the descriptions repeat
 * numbers in the drawing code, so the two must change together.
 */
using SkiaSharp;

namespace Alefba.ContentBuilder.Art;

/// <summary>The map scene: a vertically repeating ground, track stones, decorations, pins, the avatar and the profile pictures.</summary>
public static class MapArt
{
    public static void Write(ArtContext ctx)
    {
        ctx.Manifest.Group("Map", "The map scrolls vertically. `ground` tiles seamlessly top to bottom; the track is a row of `track_stone` pictures " +
            "along the authored polyline; pins stand on track points.");
        BoardArt.Save(ctx, "Sprites/Map/ground", 1920, 1080, Ground, "map ground tile, repeats vertically (seamless top/bottom)");
        // The oval spans 7..83 by 8..56 on the 90×64 canvas, which leaves room for the half of the
        // outline that falls outside it.
        BoardArt.Save(ctx, "Sprites/Map/track_stone", 90, 64, c =>
        {
            using var p = Ink.Oval(45, 32, 38, 24);
            Ink.Body(c, p, Ink.Hex("#FFF3D6"), 4);
        }, "one stepping stone of the track between pins");
        BoardArt.Save(ctx, "Sprites/Map/track_dot", 40, 40, c => { using var d = Ink.Circle(20, 20, 14); Ink.Body(c, d, Ink.Hex("#FFFFFF"), 3, gloss: false); }, "small dot for a dotted track");

        // Each row becomes one file under Decor, named after the first field. Within a callback,
        // whatever is joined from behind comes first: trunk before crown, post before board. The
        // mushroom's cap is the upper half of a circle of radius 50, closed flat at y = 64, so it
        // hides the top 4 units of a stem that starts at 60.
        var decos = new (string Name, float W, float H, Action<SKCanvas> Draw, string What)[]
        {
            ("tree", 240, 300, c => { using var t = Ink.RRect(102, 170, 36, 110, 14); Ink.Body(c, t, Ink.Hex("#A1887F"), 4, false); using var cr = Icons.CloudPath(120, 120, 220, 200); Ink.Body(c, cr, Ink.Hex("#66BB6A"), 6); }, "round tree"),
            ("pine", 180, 300, c => Pine(c), "pine tree"),
            ("bush", 220, 130, c => { using var b = Icons.CloudPath(110, 70, 200, 110); Ink.Body(c, b, Ink.Hex("#81C784"), 5); }, "bush"),
            ("flowers", 200, 110, c => { foreach (var (x, y, col) in new[] { (40f, 60f, "#FF8A80"), (100f, 45f, "#FFD54F"), (160f, 65f, "#CE93D8") }) Ink.Flower(c, x, y, Ink.Hex(col), 12); }, "flower patch"),
            ("rock", 170, 110, c => { using var r = Ink.Oval(85, 60, 72, 42); Ink.Body(c, r, Ink.Hex("#B0BEC5"), 5); }, "rock"),
            ("pond", 360, 180, c => { using var p = Ink.Oval(180, 90, 165, 75); Ink.Body(c, p, Ink.Hex("#81D4FA"), 6); using var pad = Ink.Oval(120, 80, 30, 16); Ink.Fill(c, pad, Ink.Hex("#66BB6A")); }, "pond with a lily pad"),
            ("mushroom", 120, 130, c => { using var st = Ink.RRect(44, 60, 32, 60, 12); Ink.Body(c, st, Ink.Hex("#FFF8E1"), 4, false); using var cap = new SKPath(); cap.AddArc(new SKRect(10, 14, 110, 114), 180, 180); cap.Close(); Ink.Body(c, cap, Ink.Hex("#EF5350"), 4); foreach (var (x, y) in new[] { (40f, 44f), (75f, 36f), (88f, 56f) }) { using var d = Ink.Circle(x, y, 7); Ink.Fill(c, d, SKColors.White); } }, "mushroom"),
            ("house", 260, 260, c => House(c), "little house"),
            ("castle", 420, 420, c => Castle(c), "castle at the end of the map"),
            ("sign", 160, 180, c => { using var post = Ink.RRect(72, 70, 16, 100, 6); Ink.Fill(c, post, Ink.Hex("#8D6E63")); using var board = Ink.RRect(14, 20, 132, 70, 14); Ink.Body(c, board, Ink.Hex("#FFCC80"), 5, false); }, "signpost (group numbers can be written on it)"),
        };
        foreach (var (name, w, h, draw, what) in decos)
            BoardArt.Save(ctx, $"Sprites/Map/Decor/{name}", w, h, draw, what);

        ctx.Manifest.Group("Map pins", "Pins are 140 units across (canvas 160), the level number is drawn on the face; stars sit under the pin " +
            "(`pin_stars_<n>.png`, 160×70, centre 95 units below the pin's centre).");
        Pin(ctx, "pin_open", "#42A5F5", false, "open level pin");
        Pin(ctx, "pin_done", "#FFB300", false, "finished level pin (at least one star)");
        Pin(ctx, "pin_current", "#66BB6A", true, "current level pin (glows)");
        Pin(ctx, "pin_locked", "#B0BEC5", false, "locked level pin (the lock is drawn on it)", locked: true);
        Pin(ctx, "pin_minigame", "#EC407A", false, "mini-game level pin (heart)", heart: true);
        for (int n = 0; n <= 3; n++)
        {
            // A for loop has one variable shared by its closures, so the callback captures a copy
            // that keeps this picture's count whenever it runs.
            int k = n;
            BoardArt.Save(ctx, $"Sprites/Map/Pins/pin_stars_{n}", 160, 70, c =>
            {
                for (int i = 0; i < 3; i++)
                {
                    // Stars stand at x = 32, 80 and 128, the middle one 10 units higher. With
                    // radius 24 they span 8..152 of the 160-unit canvas.
                    float x = 32 + i * 48, y = i == 1 ? 30 : 40;
                    using var s = Ink.Star(x, y, 24, 11.5f);
                    // The first k stars are gold and the rest grey, so n = 2 lights the left and
                    // middle ones.
                    if (i < k) Ink.Body(c, s, Ink.Hex("#FFD54F"), 4, false);
                    else { Ink.Fill(c, s, Ink.Hex("#ECEFF1")); Ink.Stroke(c, s, Ink.Hex("#90A4AE"), 3); }
                }
            }, $"{n} of 3 stars under a pin");
            _ = k;
        }
        // The window centre (100, 95), its 150-unit width and the tip (100, 245) come from
        // AvatarFrame; a change there must be repeated in this text.
        BoardArt.Save(ctx, "Sprites/Map/avatar_frame", 200, 250, AvatarFrame,
            "map avatar marker: the profile picture (scaled to 150 units) goes in the round window centred at (100, 95) from the top-left; the tip (100, 245) stands on the track point");

        ctx.Manifest.Group("Profile pictures", "Four round animal faces, 220 units, one per profile id 0..3 (`profile_<id>`).");
        // The array index is the profile id and part of the file name, so reordering the entries
        // gives existing ids another face. The name also selects the features drawn in Animal.
        var animals = new[] { ("cat", "#FFB74D"), ("bear", "#A1887F"), ("bunny", "#F8BBD0"), ("chick", "#FFF176") };
        for (int i = 0; i < 4; i++)
        {
            var (animal, col) = animals[i];
            BoardArt.Save(ctx, $"Sprites/Profiles/profile_{i}", 220, 220, c => Animal(c, animal, Ink.Hex(col)), $"profile {i}: {animal}");
        }
    }

    private static void Ground(SKCanvas c)
    {
        c.Clear(Ink.Hex("#A5D98A"));
        // Soft lighter meadows; every patch is drawn again one tile higher and lower so the tile repeats.
        var patches = new[] { (300f, 200f, 260f, 120f), (1500f, 420f, 300f, 140f), (700f, 760f, 340f, 130f), (1650f, 980f, 240f, 110f), (200f, 1000f, 200f, 90f) };
        foreach (var (x, y, rx, ry) in patches)
            foreach (float dy in new[] { -1080f, 0f, 1080f })
            {
                // The shift must equal the tile height given in Write. The patch at y = 1000 with
                // ry 90 ends at 1090, 10 units below the tile; its copy at y = -80 ends at 10 and
                // supplies that missing strip at the top.
                using var p = Ink.Oval(x, y + dy, rx, ry);
                Ink.Fill(c, p, Ink.Hex("#B5E29C"));
            }
        foreach (var (x, y) in new[] { (120f, 120f), (1800f, 300f), (90f, 600f), (1830f, 820f), (500f, 450f), (1350f, 100f), (1100f, 650f), (400f, 900f) })
            foreach (float dy in new[] { -1080f, 0f, 1080f })
            {
                // Each tuft is drawn around its own origin; without the matching Restore the
                // translations would add up from one tuft to the next.
                c.Save();
                c.Translate(x, y + dy);
                for (int i = 0; i < 3; i++)
                {
                    using var blade = new SKPath();
                    // Blades start at x = -12, 0 and 12 and end at -16, -2 and 12, so they lean
                    // left by 4, 2 and 0 units and do not look like copies.
                    blade.MoveTo(i * 12 - 12, 10); blade.QuadTo(i * 12 - 14, -6, i * 14 - 16, -16);
                    Ink.Stroke(c, blade, Ink.Hex("#7CB864"), 5);
                }
                c.Restore();
            }
    }


    private static void Pine(SKCanvas c)
    {
        // The trunk is drawn first: it starts at y = 230 while the lowest tier reaches down to
        // 250, so the join is hidden.
        using var trunk = Ink.RRect(78, 230, 24, 60, 8);
        Ink.Fill(c, trunk, Ink.Hex("#8D6E63"));
        for (int i = 0; i < 3; i++)
        {
            using var tri = new SKPath();
            // Tiers start at y = 20, 80 and 140 with half widths 45, 65 and 85. Each is 110 tall,
            // so it overlaps the next by 50, and the lower tier is painted over the upper one.
            float top = 20 + i * 60, w = 45 + i * 20;
            tri.MoveTo(90, top); tri.LineTo(90 + w, top + 110); tri.LineTo(90 - w, top + 110); tri.Close();
            using var r = new SKPaint { PathEffect = SKPathEffect.CreateCorner(16) };
            using var rounded = new SKPath();
            // Turns the corner effect into a path of its own, because Body needs the rounded shape
            // itself for both fill and outline.
            r.GetFillPath(tri, rounded);
            Ink.Body(c, rounded, Ink.Hex("#43A047"), 5, false);
        }
    }

    private static void House(SKCanvas c)
    {
        using var wall = Ink.RRect(50, 110, 160, 130, 16);
        Ink.Body(c, wall, Ink.Hex("#FFE0B2"), 5);
        using var roof = new SKPath();
        // The roof ends at y = 125, 15 units below the top of the wall, and sticks out 20 units on
        // each side. Drawn after the wall, it covers the wall's upper edge.
        roof.MoveTo(30, 125); roof.LineTo(130, 30); roof.LineTo(230, 125); roof.Close();
        using var rp = new SKPaint { PathEffect = SKPathEffect.CreateCorner(18) };
        using var rr = new SKPath();
        rp.GetFillPath(roof, rr);
        Ink.Body(c, rr, Ink.Hex("#EF5350"), 5);
        // The door's lower edge, 170 + 70, meets the wall's at 240; move or resize them together.
        using var door = Ink.RRect(110, 170, 40, 70, 16);
        Ink.Body(c, door, Ink.Hex("#8D6E63"), 4, false);
        using var win = Ink.RRect(65, 140, 34, 34, 8);
        Ink.Body(c, win, Ink.Hex("#81D4FA"), 4);
    }

    private static void Castle(SKCanvas c)
    {
        foreach (float x in new[] { 40f, 300f })
        {
            using var tower = Ink.RRect(x, 120, 80, 270, 12);
            Ink.Body(c, tower, Ink.Hex("#CE93D8"), 6);
            using var top = new SKPath();
            // The roof peaks over the tower's middle, overhangs it by 12 units on each side and
            // overlaps its top by 5, so no gap shows.
            top.MoveTo(x - 12, 125); top.LineTo(x + 40, 30); top.LineTo(x + 92, 125); top.Close();
            Ink.Body(c, top, Ink.Hex("#7E57C2"), 6);
        }
        // The keep spans x = 110..310 and overlaps both towers, which end at 120 and begin at 300.
        // It is drawn after them to hide their inner edges. All three stand on y = 390.
        using var keep = Ink.RRect(110, 180, 200, 210, 16);
        Ink.Body(c, keep, Ink.Hex("#E1BEE7"), 6);
        using var gate = new SKPath();
        // A corner radius of half the 80-unit width turns the top into a full semicircle.
        gate.AddRoundRect(SKRect.Create(170, 270, 80, 120), 40, 40);
        Ink.Body(c, gate, Ink.Hex("#8D6E63"), 5, false);
        using var flag = new SKPath();
        flag.MoveTo(80, 30); flag.LineTo(80, -10); flag.LineTo(120, 5); flag.LineTo(80, 18);
        Ink.Stroke(c, flag, Ink.Hex("#FFCA28"), 6);
    }

    private static void Pin(ArtContext ctx, string name, string colour, bool glow, string what, bool locked = false, bool heart = false)
    {
        BoardArt.Save(ctx, $"Sprites/Map/Pins/{name}", 160, 160, c =>
        {
            // Moves the origin to the pin's centre, so everything below is placed relative to it.
            // The disc's radius of 70 is the 140 units promised in the manifest.
            c.Translate(80, 80);
            Ink.Shadow(c, 0, 66, 56, 10, 0.25f);
            using var d = Ink.Circle(0, 0, 70);
            // The glow must precede the body: its stroke covers radii 62 to 78 before blurring,
            // and the disc then hides the inner part.
            if (glow) Ink.Glow(c, d, Ink.A(Ink.Hex("#FFF59D"), 0.95f), 16);
            Ink.Body(c, d, Ink.Hex(colour), 7);
            using var face = Ink.Circle(0, 0, 50);
            Ink.Fill(c, face, Ink.A(SKColors.White, locked ? 0.35f : 0.28f));
            // This shift is not undone, so it would also move a heart drawn afterwards. No caller
            // asks for both a lock and a heart.
            if (locked) { c.Translate(0, 4); Icons.Lock(c, 46); }
            if (heart) Icons.Heart(c, 36, Ink.Hex("#FFFFFF"));
        }, what);
    }

    private static void AvatarFrame(SKCanvas c)
    {
        using var drop = new SKPath();
        drop.AddCircle(100, 95, 88);
        using var tip = new SKPath();
        tip.MoveTo(40, 150); tip.LineTo(100, 245); tip.LineTo(160, 150); tip.Close();
        // Joining circle and triangle into one path gives a single outline; drawn separately, each
        // would show its edge across the join.
        using var shape = Ink.Union(drop, tip);
        Ink.Body(c, shape, Ink.Hex("#FF7043"), 7);
        using var window = Ink.Circle(100, 95, 75);
        Ink.Fill(c, window, SKColors.White);
        Ink.Stroke(c, window, Ink.Hex("#BF360C"), 4);
    }

    private static void Animal(SKCanvas c, string animal, SKColor col)
    {
        using var bg = Ink.Circle(110, 110, 104);
        Ink.Soft(c, bg, Ink.Hex("#E3F2FD"), 0.3f, 0.08f);
        // The clip trims features to the round background. The bunny's ears need it: centred at y
        // = 40 with a half height of 50, they reach up to -10.
        c.Save();
        c.ClipPath(bg, SKClipOperation.Intersect, true);
        // The same 0.55 darkening that Body uses for outlines, so nose and smile match the line
        // work.
        var dark = Ink.Dark(col, 0.55f);
        // Ears and tuft come before the head, which covers their lower ends. A name without a case
        // gets no extras and the ordinary muzzle.
        switch (animal)
        {
            case "cat":
                foreach (float s in new[] { -1f, 1f })
                {
                    using var ear = new SKPath();
                    ear.MoveTo(110 + s * 30, 70); ear.LineTo(110 + s * 68, 28); ear.LineTo(110 + s * 75, 95); ear.Close();
                    Ink.Body(c, ear, col, 5);
                }
                break;
            case "bear":
                foreach (float s in new[] { -1f, 1f }) { using var ear = Ink.Circle(110 + s * 58, 62, 28); Ink.Body(c, ear, col, 5); }
                break;
            case "bunny":
                foreach (float s in new[] { -1f, 1f })
                {
                    using var ear = Ink.Oval(110 + s * 32, 40, 20, 50);
                    Ink.Body(c, ear, col, 5);
                    using var inner = Ink.Oval(110 + s * 32, 44, 9, 36);
                    Ink.Fill(c, inner, Ink.Hex("#FF80AB"));
                }
                break;
            case "chick":
                // The using statement has its own scope, which C# requires here: a using
                // declaration may not stand directly in a switch section.
                using (var tuft = Icons.Drop(110, 62, 12, 20)) Ink.Body(c, tuft, col, 4);
                break;
        }
        using var head = Ink.Oval(110, 125, 78, 70);
        Ink.Body(c, head, col, 6);
        foreach (float s in new[] { -1f, 1f })
        {
            using var eye = Ink.Circle(110 + s * 28, 115, 10);
            Ink.Fill(c, eye, Ink.Hex("#263238"));
            // The offset of -3 is not multiplied by s, so both glints sit on the left of their
            // eyes, as if lit from one side.
            using var glint = Ink.Circle(110 + s * 28 - 3, 111, 3.5f);
            Ink.Fill(c, glint, SKColors.White);
            using var cheek = Ink.Oval(110 + s * 46, 140, 12, 7);
            Ink.Fill(c, cheek, Ink.A(Ink.Hex("#FF8A80"), 0.6f));
        }
        if (animal == "chick")
        {
            using var beak = new SKPath();
            beak.MoveTo(98, 132); beak.LineTo(122, 132); beak.LineTo(110, 148); beak.Close();
            Ink.Body(c, beak, Ink.Hex("#FF9800"), 3, false);
        }
        else
        {
            using var muzzle = Ink.Oval(110, 145, 24, 17);
            Ink.Fill(c, muzzle, Ink.Light(col, 0.5f));
            using var nose = Ink.Oval(110, 138, 8, 6);
            Ink.Fill(c, nose, dark);
            using var smile = new SKPath();
            smile.MoveTo(100, 150); smile.QuadTo(110, 158, 120, 150);
            Ink.Stroke(c, smile, dark, 3.5f);
        }
        // Ends the clip before the rim is drawn. The 8-unit stroke is centred on the disc's edge,
        // so the clip would cut off its outer half.
        c.Restore();
        Ink.Stroke(c, bg, Ink.Hex("#90CAF9"), 8);
    }
}
