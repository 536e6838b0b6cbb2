using Alefba.Platform.Core;
using Alefba.TextAudio;

namespace Alefba.Devtools;

/// <summary>Shaping for developer scenes started directly: the world's shaper, which reads the letters file when it must.</summary>
public static class DevShaping
{
    public static string Fix(GameWorld world, string text) => TextShaper.For(world).Fix(text);
}
