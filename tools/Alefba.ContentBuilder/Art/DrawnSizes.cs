using System.Globalization;
using System.Numerics;
using Alefba.Platform.Core;
using Alefba.Platform.Drawing;
using Alefba.Platform.Hosting;

namespace Alefba.ContentBuilder.Art;

/// <summary>
/// The "drawn-sizes" verb: plays every scene headless on a 1920×1080 screen (the journey with the
/// autoplayer, the others for a while each) and writes, for each picture, the most screen pixels
/// per board unit it was drawn with (Art/drawn-sizes.txt). The art verb reads that table and
/// writes each picture no larger than it is ever drawn there. Pictures missing from the table keep
/// their full size, so a new picture is never made too small; rerun this verb after adding one.
/// </summary>
public static class DrawnSizes
{
    public const string FileName = "drawn-sizes.txt";
    public const int ScreenWidth = 1920, ScreenHeight = 1080;

    /// <summary>Developer screens that show pictures larger than any child sees them, for review.</summary>
    public static readonly string[] ReviewScenes = ["Gallery", "Showcase"];

    public static string TablePath(BuilderContext b) => Path.Combine(b.RepoRoot, "tools", "Alefba.ContentBuilder", "Art", FileName);

    public static int Run(BuilderContext b, string[] args)
    {
        int journeyFrames = int.TryParse(ArtGenerator.Option(args, "--frames"), out var f) ? f : 150000;
        var densest = new Dictionary<string, float>(StringComparer.Ordinal);
        var names = SceneNames(b);
        foreach (var scene in names)
        {
            int frames = scene == "MapScreen" ? journeyFrames : 3600;
            Measure(b, scene, frames, densest);
            Console.WriteLine($"drawn-sizes: {scene}: {densest.Count} pictures seen so far");
        }
        File.WriteAllText(TablePath(b), Format(densest));
        Console.WriteLine($"drawn-sizes: {densest.Count} pictures in {TablePath(b)}");
        return 0;
    }

    private static List<string> SceneNames(BuilderContext b)
    {
        using var world = NewWorld(b, "Start");
        Alefba.Shell.GameSetup.Configure(world);
        Alefba.Devtools.DevTools.Attach(world);
        return world.Scenes.Names.Except(ReviewScenes).Order(StringComparer.Ordinal).ToList();
    }

    private static GameWorld NewWorld(BuilderContext b, string scene) => GameWorld.Create(new WorldOptions
    {
        Seed = 7,
        AssetsRoot = b.AssetsRoot,
        Display = new FixedDisplay(ScreenWidth, ScreenHeight),
        Settings = new Alefba.Platform.Storage.MemorySettingsStore(),
        DeveloperMode = true,
        Arguments = new Dictionary<string, string> { ["headless"] = "true", ["scene"] = scene, ["autoplay"] = "true", ["level"] = "0" },
    });

    private static void Measure(BuilderContext b, string scene, int frames, Dictionary<string, float> densest)
    {
        using var world = NewWorld(b, scene);
        Alefba.Shell.GameSetup.Configure(world);
        Alefba.Devtools.DevTools.Attach(world);
        world.Scenes.LoadScene(scene);
        var list = new DrawList();
        for (int i = 0; i < frames && !world.QuitRequested; i++)
        {
            try { world.Step(1f / 60f); }
            catch (Exception e)
            {
                Console.Error.WriteLine($"drawn-sizes: {scene} stopped at frame {i}: {e.Message}");
                break;
            }
            world.Render(list);
            foreach (ref readonly var c in list.Span)
            {
                if (c.Sprite == null || c.Kind is not (DrawKind.Quad or DrawKind.RadialQuad)) continue;
                if (c.Source.Width <= 0 || c.Source.Height <= 0) continue;
                float across = Vector2.Distance(c.P0, c.P1) / c.Source.Width;
                float down = Vector2.Distance(c.P0, c.P3) / c.Source.Height;
                // Per board unit, so the table holds whatever size the picture files have now.
                float density = MathF.Max(across, down) * c.Sprite.PixelsPerUnit;
                if (!densest.TryGetValue(c.Sprite.name, out var d) || density > d) densest[c.Sprite.name] = density;
            }
        }
    }

    /// <summary>"path\tdensity" per line, by path; densities to two decimals, rounded up.</summary>
    public static string Format(Dictionary<string, float> densest)
    {
        var sb = new System.Text.StringBuilder();
        sb.Append("# Most screen pixels per board unit each picture is drawn with on a 1920x1080 window.\n");
        sb.Append("# Written by the drawn-sizes verb; the art verb writes pictures no larger than this.\n");
        foreach (var (path, d) in densest.OrderBy(kv => kv.Key, StringComparer.Ordinal))
            sb.Append(path).Append('\t').Append((MathF.Ceiling(d * 100) / 100).ToString("0.00", CultureInfo.InvariantCulture)).Append('\n');
        return sb.ToString();
    }

    public static Dictionary<string, float> Read(string path)
    {
        var table = new Dictionary<string, float>(StringComparer.Ordinal);
        if (!File.Exists(path)) return table;
        foreach (var line in File.ReadAllLines(path))
        {
            if (line.StartsWith('#')) continue;
            var parts = line.Split('\t');
            if (parts.Length == 2 && float.TryParse(parts[1], NumberStyles.Float, CultureInfo.InvariantCulture, out var d)) table[parts[0]] = d;
        }
        return table;
    }
}
