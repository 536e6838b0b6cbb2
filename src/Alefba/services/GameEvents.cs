using Alefba.Platform.Core;

namespace Alefba.Services;

/// <summary>
/// What the game tells a listener about the screens it builds, on one world. The game itself
/// does not listen: a host hangs its own helpers here (a player that plays the journey by
/// itself, a printer of what the screen shows) without the screens knowing them.
/// </summary>
public sealed class GameEvents
{
    /// <summary>
    /// A screen the journey passes through (the map, the game screen, the mini-games) has begun
    /// its build: its camera and services are in, its own objects are not yet.
    /// </summary>
    public event Action<GameWorld, string>? ScreenBuilding;

    /// <summary>The board's objects are built and its level is about to begin; the object carries the board's flow.</summary>
    public event Action<GameObject>? BoardBuilt;

    /// <summary>This world's events, made on first use.</summary>
    public static GameEvents Of(GameWorld world)
    {
        var events = world.GetService<GameEvents>();
        if (events == null)
        {
            events = new GameEvents();
            world.SetService(events);
        }
        return events;
    }

    /// <summary>Raised by a screen's build; nothing happens when no one listens.</summary>
    public static void RaiseScreenBuilding(GameWorld world, string scene) =>
        world.GetService<GameEvents>()?.ScreenBuilding?.Invoke(world, scene);

    public static void RaiseBoardBuilt(GameWorld world, GameObject board) =>
        world.GetService<GameEvents>()?.BoardBuilt?.Invoke(board);
}
