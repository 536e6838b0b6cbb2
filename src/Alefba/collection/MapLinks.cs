using Alefba.Platform.Core;

namespace Alefba.Collection;

/// <summary>
/// The links of the map's buttons are settings of the build, read from the settings store. Only
/// http and https links are opened; anything else is logged and ignored.
/// </summary>
public static class MapLinks
{
    public const string WebsiteUrlKey = "WebsiteUrl";
    public const string StoreUrlKey = "StoreUrl";

    /// <summary>No link is built in: a build sets its own, and without one the button does nothing.</summary>
    public const string DefaultUrl = "";

    public static string Get(GameWorld world, string key) => world.Settings?.GetString(key, DefaultUrl) ?? DefaultUrl;

    public static bool IsOpenable(string url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps);

    public static bool Open(GameWorld world, string key)
    {
        var url = Get(world, key);
        if (url.Length == 0) return false;
        if (IsOpenable(url) && world.System.OpenURL(url)) return true;
        world.Log.Warning("Link is not a web link and was not opened: " + key);
        return false;
    }
}
