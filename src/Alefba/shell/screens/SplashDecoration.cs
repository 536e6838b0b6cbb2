using Alefba.Platform.Core;

namespace Alefba.Shell.Screens;

/// <summary>
/// One decoration of the splash screen, switched by a product setting: shown while the value
/// under <see cref="Key"/> equals <see cref="Expected"/>, hidden otherwise (every key defaults to
/// <see cref="Hidden"/>). A group (the winter trees and snow) shows or hides together.
/// </summary>
public sealed class SplashDecoration(string key, string expected, params GameObject[] pictures)
{
    public const string Hidden = "hide";

    public string Key { get; } = key;
    public string Expected { get; } = expected;
    public GameObject[] Pictures { get; } = pictures;

    public void Apply(ProductConfig config)
    {
        bool show = config.GetString(Key, Hidden) == Expected;
        foreach (var p in Pictures) p.SetActive(show);
    }
}
