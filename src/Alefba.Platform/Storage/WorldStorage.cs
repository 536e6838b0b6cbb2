using Alefba.Platform.Core;

namespace Alefba.Platform.Storage;

/// <summary>What the settings store hangs on a world: the store, when the world was given one.</summary>
public static class WorldStorage
{
    extension(GameWorld world)
    {
        public ISettingsStore? Settings => world.Part<ISettingsStore>();
    }
}
