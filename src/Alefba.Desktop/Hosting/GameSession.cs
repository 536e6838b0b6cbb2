using Alefba.Desktop.Rendering;
using Alefba.Desktop.Text;
using Alefba.Platform.Core;

namespace Alefba.Desktop.Hosting;

/// <summary>One run's world and what the window needs to drive it.</summary>
public sealed record GameSession(
    GameWorld World,
    string StartScene,
    LaunchOptions Options,
    MonoGameTextureFactory Textures,
    FontLibrary? Fonts,
    FrameStats? Stats,
    StopSignals? Stop = null);
