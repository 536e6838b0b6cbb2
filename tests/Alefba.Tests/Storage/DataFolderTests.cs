/*
 * Checks the order in which SettingsStoreFactory.DataFolder picks a folder, with the environment
 * passed in as a function so that the machine's own variables play no part.
 */
using Alefba.Platform.Storage;

namespace Alefba.Tests.Storage;

public sealed class DataFolderTests
{
    /// <summary>
    /// An option is returned as given, with no alefba folder added; a blank one counts as unset,
    /// and an empty or relative XDG path gives way to HOME.
    /// </summary>
    [Theory]
    [InlineData("/data/xdg", "/home/ana", null, "/data/xdg/alefba")]
    [InlineData("", "/home/ana", null, "/home/ana/.local/share/alefba")]
    [InlineData(null, "/home/ana", null, "/home/ana/.local/share/alefba")]
    [InlineData("relative/xdg", "/home/ana", null, "/home/ana/.local/share/alefba")]
    [InlineData("/data/xdg", "/home/ana", "/mnt/usb/saves", "/mnt/usb/saves")]
    [InlineData("/data/xdg", "/home/ana", "   ", "/data/xdg/alefba")]
    public void The_data_folder_follows_the_option_then_the_environment(string? xdg, string home, string? option, string expected)
    {
        string? Env(string name) => name switch { "XDG_DATA_HOME" => xdg, "HOME" => home, _ => null };
        Assert.Equal(expected, SettingsStoreFactory.DataFolder(option, Env));
    }
}
