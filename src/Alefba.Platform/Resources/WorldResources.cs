using Alefba.Platform.Core;

namespace Alefba.Platform.Resources;

/// <summary>What resources hang on a world: the store that loads by resource path.</summary>
public static class WorldResources
{
    extension(GameWorld world)
    {
        public ResourceStore Resources => world.Part<ResourceStore>()!;
    }
}
