using Alefba.Platform.Audio;
using Alefba.Platform.Core;
using Alefba.Platform.Diagnostics;
using Alefba.Platform.Drawing;
using Alefba.Platform.Storage;

namespace Alefba.Platform.Worlds;

/// <summary>What a world is made with: the backend pieces it draws, plays and loads through.</summary>
public sealed class WorldOptions
{
    public int? Seed { get; init; }
    public string AssetsRoot { get; init; } = "assets";
    public ITextureFactory? Textures { get; init; }
    public IAudioBackend? Audio { get; init; }
    public IFontService? Fonts { get; init; }
    public ISettingsStore? Settings { get; init; }
    public DevLog? Log { get; init; }
    /// <summary>The lanes for work off the main thread; the world makes its own when none is given.</summary>
    public Workers? Workers { get; init; }
    public Hosting.IDisplay? Display { get; init; }
    /// <summary>Developer mode: extra logging and tools.</summary>
    public bool DeveloperMode { get; init; }
    /// <summary>Free-form values from the command line for game code (level index, autoplay…).</summary>
    public IReadOnlyDictionary<string, string>? Arguments { get; init; }
    /// <summary>Folders of recorded voice clips that replace the built ones (see <see cref="Audio.VoicePack"/>), searched in order.</summary>
    public IReadOnlyList<string>? VoicePackFolders { get; init; }
}
