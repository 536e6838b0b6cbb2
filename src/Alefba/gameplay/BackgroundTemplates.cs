/*
 * Registers one template per theme, whose callback builds a 1920 by 1080 root, reads the theme's
 * layout and creates an image for each layer found there. AssignLayer hands each image to the
 * GameBackgroundController on the root. A layer's name is at once its JSON key, its object name
 * and its switch case, so the three must stay equal. The launcher point is added last, outside the
 * try block, so it exists even when the layout fails.
 */
using System.Numerics;
using System.Text.Json;
using Alefba.Effects;
using Alefba.Platform.Animation;
using Alefba.Platform.Core;
using static Alefba.Gameplay.BoardBuild;

namespace Alefba.Gameplay;

/// <summary>
/// The level backgrounds "Gameplay/Background/&lt;theme&gt;": the playground picture, clouds
/// that glide in and bob and the hill in front, laid out by the art generator's background.json, with the
/// "Launcher" point from which stones fly out.
/// </summary>
public static class BackgroundTemplates
{
    /// <summary>
    /// Each name ends the template path and also names the sprite folder, so a new theme needs a
    /// folder spelled the same way.
    /// </summary>
    public static readonly string[] Themes = ["Meadow", "Beach", "Candy", "Snow"];
    /// <summary>
    /// Children are created in this order, whatever the order in the JSON.
    /// </summary>
    private static readonly string[] Layers = ["PlaygroundSprite", "BackgroundCloud1", "BackgroundCloud2", "Hill", "ForegroundCloud1", "ForegroundCloud2", "ForegroundCloud3"];

    public static void Register(GameWorld world)
    {
        foreach (var theme in Themes)
        {
            var t = theme;
            world.Templates.Register(GameplayController.BackgroundFolder + t, (w, p) => Build(w, p, t));
        }
    }

    private static GameObject Build(GameWorld world, GameObject? parent, string theme)
    {
        var folder = "Sprites/Backgrounds/" + theme + "/";
        var root = Obj(world, parent, "Background " + theme, 0, 0, 1920, 1080);
        // This position stays when the layout is missing, has no "Launcher" entry, or fails before
        // that entry is read.
        var launcher = new Vector2(0, -430);
        var json = world.Resources.LoadText(folder + "background");
        var view = root.AddComponent<GameBackgroundController>();
        if (json == null) world.Log.Warning("Background layout is missing: " + folder + "background");
        else
        {
            // Layers are built as they are read, so a failure keeps the earlier ones. If "Hill"
            // lacks its size, the playground and both background clouds remain, the foreground
            // clouds are never created and the launcher keeps its default.
            try
            {
                using var doc = JsonDocument.Parse(json);
                var r = doc.RootElement;
                foreach (var layer in Layers)
                {
                    // A layer absent from the layout is skipped without a warning, and its field
                    // on the view is not assigned.
                    if (!r.TryGetProperty(layer, out var e)) continue;
                    // Sprites are loaded by name without extension, so "hill.png" becomes "hill"
                    // behind the folder.
                    var file = Path.GetFileNameWithoutExtension(e.GetProperty("file").GetString() ?? "");
                    var size = e.GetProperty("size");
                    var pos = e.GetProperty("position");
                    float x = pos[0].GetSingle(), y = pos[1].GetSingle();
                    var img = Img(world, root, layer, folder + file, x, y, size[0].GetSingle(), size[1].GetSingle());
                    AssignLayer(view, layer, img);
                    // The match is by name and case-sensitive: five of the seven layers get the
                    // entrance, the playground and the hill do not.
                    if (layer.Contains("Cloud", StringComparison.Ordinal)) img.GameObject.AddComponent<Effects.CloudAppearingEnter>();
                }
                if (r.TryGetProperty("Launcher", out var l)) launcher = new Vector2(l[0].GetSingle(), l[1].GetSingle());
            }
            catch (Exception ex) when (ex is JsonException or KeyNotFoundException or InvalidOperationException or IndexOutOfRangeException or FormatException)
            {
                world.Log.Warning("Background layout cannot be read: " + folder + "background (" + ex.Message + ")");
            }
        }
        Obj(world, root, "Launcher", launcher.X, launcher.Y);
        return root;
    }

    /// <summary>
    /// There is no default case, so a name added only to Layers would be drawn but never reach the
    /// view.
    /// </summary>
    private static void AssignLayer(GameBackgroundController view, string layer, Platform.Drawing.Image img)
    {
        switch (layer)
        {
            case "PlaygroundSprite": view.Playground = img; break;
            case "BackgroundCloud1": view.BackgroundCloud1 = img; break;
            case "BackgroundCloud2": view.BackgroundCloud2 = img; break;
            case "ForegroundCloud1": view.ForegroundCloud1 = img; break;
            case "ForegroundCloud2": view.ForegroundCloud2 = img; break;
            case "ForegroundCloud3": view.ForegroundCloud3 = img; break;
            case "Hill": view.Hill = img; break;
        }
    }
}
