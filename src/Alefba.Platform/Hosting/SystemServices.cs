namespace Alefba.Platform.Hosting;

/// <summary>
/// What the game may ask of the device: links, quitting, screen sleep and touch settings. The
/// desktop host fills in the handlers; elsewhere requests are only remembered, so tests can see them.
/// </summary>
public sealed class SystemServices
{
    public bool RunInBackground { get; set; } = true;
    public bool MultiTouchEnabled { get; set; } = true;
    /// <summary>True while the game keeps the screen from sleeping.</summary>
    public bool KeepScreenAwake { get; set; }
    public string? LastOpenedUrl { get; private set; }
    public Action<string>? UrlOpener { get; set; }

    /// <summary>Opens a link in the browser. Only http and https links are passed on.</summary>
    public bool OpenURL(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
            return false;
        LastOpenedUrl = uri.AbsoluteUri;
        UrlOpener?.Invoke(uri.AbsoluteUri);
        return true;
    }
}
