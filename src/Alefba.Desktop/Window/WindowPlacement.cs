using Alefba.Platform.Storage;

namespace Alefba.Desktop.Window;

/// <summary>
/// Where the window opens: the size asked on the command line; else the size and full-screen state
/// kept from the last run, when that size still fits the display; else the usual 1280x720 when it
/// fits; else the largest 16:9 window in nine tenths of the display, so a small or old screen shows
/// the whole window. The program's own settings, kept beside the profiles in the settings store.
/// </summary>
public static class WindowPlacement
{
    public const string WidthKey = "WindowWidth";
    public const string HeightKey = "WindowHeight";
    public const string FullScreenKey = "WindowFullScreen";
    public const int MinWidth = 480, MinHeight = 270;

    public readonly record struct Placement(int Width, int Height, bool FullScreen);

    public static Placement Initial(int displayWidth, int displayHeight, (int Width, int Height)? asked, Placement? stored)
    {
        if (asked is var (aw, ah)) return new Placement(aw, ah, false);
        bool known = displayWidth > 0 && displayHeight > 0;
        if (stored is { } s && s.Width >= MinWidth && s.Height >= MinHeight && (!known || s.Width <= displayWidth && s.Height <= displayHeight))
            return s;
        bool full = stored?.FullScreen ?? false;
        if (!known || AlefbaGame.DefaultWidth <= displayWidth && AlefbaGame.DefaultHeight <= displayHeight)
            return new Placement(AlefbaGame.DefaultWidth, AlefbaGame.DefaultHeight, full);
        float scale = MathF.Min(displayWidth * 0.9f / AlefbaGame.DefaultWidth, displayHeight * 0.9f / AlefbaGame.DefaultHeight);
        int w = Math.Max(MinWidth, (int)(AlefbaGame.DefaultWidth * scale));
        int h = Math.Max(MinHeight, (int)(AlefbaGame.DefaultHeight * scale));
        return new Placement(w, h, full);
    }

    /// <summary>The placement kept from the last run, or null when none (or a damaged one) is stored.</summary>
    public static Placement? Read(ISettingsStore? store)
    {
        if (store == null || !store.HasKey(WidthKey) || !store.HasKey(HeightKey)) return null;
        int w = store.GetInt(WidthKey), h = store.GetInt(HeightKey);
        if (w < MinWidth || h < MinHeight || w > 16384 || h > 16384) return null;
        return new Placement(w, h, store.GetInt(FullScreenKey) == 1);
    }

    /// <summary>Keeps the windowed size and whether the window was full screen, for the next run.</summary>
    public static void Write(ISettingsStore? store, Placement placement)
    {
        if (store == null || placement.Width < MinWidth || placement.Height < MinHeight) return;
        if (Read(store) == placement) return;
        store.SetInt(WidthKey, placement.Width);
        store.SetInt(HeightKey, placement.Height);
        store.SetInt(FullScreenKey, placement.FullScreen ? 1 : 0);
        store.Save();
    }

    /// <summary>"WxH" as a size, or null when it is not one a window can take.</summary>
    public static (int Width, int Height)? ParseSize(string? text)
    {
        if (string.IsNullOrWhiteSpace(text)) return null;
        var parts = text.Trim().ToLowerInvariant().Split('x');
        if (parts.Length != 2 ||
            !int.TryParse(parts[0], System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out int w) ||
            !int.TryParse(parts[1], System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out int h))
            return null;
        return w is >= MinWidth and <= 16384 && h is >= MinHeight and <= 16384 ? (w, h) : null;
    }
}
