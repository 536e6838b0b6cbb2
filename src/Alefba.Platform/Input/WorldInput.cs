using Alefba.Platform.Core;

namespace Alefba.Platform.Input;

/// <summary>What input hangs on a world: the raw pointer and keys, and the event system that delivers them.</summary>
public static class WorldInput
{
    extension(GameWorld world)
    {
        public InputState Input => world.Part<InputState>()!;
        public EventSystem Events => world.Part<EventSystem>()!;
    }
}
