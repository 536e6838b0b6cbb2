using Alefba.Platform.Core;

namespace Alefba.Services;

/// <summary>
/// The one-per-world rule of the game's services: the first copy becomes the shared instance and
/// survives scene changes; a later copy (a scene that carries its own) destroys its object.
/// </summary>
public static class SharedInstance
{
    /// <summary>The shared instance of <typeparamref name="T"/> in the current world, or null.</summary>
    public static T? Get<T>() where T : Component
    {
        var s = GameWorld.CurrentOrNull?.GetService<T>();
        return s is { IsDestroyed: false } ? s : null;
    }

    /// <summary>
    /// Registers <paramref name="candidate"/>; false when another instance exists, in which case
    /// the candidate's object is destroyed.
    /// </summary>
    public static bool Register<T>(T candidate, bool keepAcrossScenes = true, GameObject? keepRoot = null) where T : Component
    {
        var world = candidate.World;
        var existing = world.GetService<T>();
        if (existing != null && !existing.IsDestroyed && existing != candidate)
        {
            world.Destroy(candidate.GameObject);
            return false;
        }
        world.SetService(candidate);
        if (keepAcrossScenes) world.DontDestroyOnLoad(keepRoot ?? candidate.GameObject);
        return true;
    }

    /// <summary>Clears the slot when the instance goes away with its object.</summary>
    public static void Unregister<T>(T instance) where T : Component
    {
        var world = instance.World;
        if (world.GetService<T>() == instance) world.SetService<T>(null);
    }
}
