using Alefba.Platform.Core;

namespace Alefba.Platform.Audio;

/// <summary>What audio hangs on a world: its sound output.</summary>
public static class WorldAudio
{
    extension(GameWorld world)
    {
        public AudioSystem Audio => world.Part<AudioSystem>()!;
    }
}
