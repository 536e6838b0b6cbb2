using Alefba.Platform.Core;

namespace Alefba.Platform.Physics;

/// <summary>What 2D physics hangs on a world: ray casts against its colliders.</summary>
public static class WorldPhysics
{
    extension(GameWorld world)
    {
        public Physics2D Physics => world.Part<Physics2D>()!;
    }
}
