using Alefba.Platform.Core;

namespace Alefba.Services;

/// <summary>
/// A service a higher floor offers on the world for a lower one to read through an interface the
/// lower floor owns (the board's play state for popups and effects, the level count for the
/// content): the owner offers itself when it becomes the world's one and withdraws as it goes.
/// </summary>
public static class WorldService
{
    public static void Offer<T>(GameWorld world, T owner) where T : class => world.SetService(owner);

    /// <summary>Clears the slot if <paramref name="owner"/> still holds it; a newer owner stays.</summary>
    public static void Withdraw<T>(GameWorld world, T owner) where T : class
    {
        if (ReferenceEquals(world.GetService<T>(), owner)) world.SetService<T>(null);
    }

    /// <summary>The offered service, or null when none is offered or its component is gone.</summary>
    public static T? Get<T>(GameWorld world) where T : class =>
        world.GetService<T>() is { } s && s is not Component { IsDestroyed: true } ? s : null;
}
