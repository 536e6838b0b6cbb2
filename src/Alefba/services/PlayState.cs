using Alefba.Platform.Core;

namespace Alefba.Services;

/// <summary>
/// The board's two pause flags as popups, effects and the deferred queue see them, without
/// knowing the board. The board's flow controller is this while a level is on the screen.
/// </summary>
public interface IPlayState
{
    /// <summary>Gameplay paused: the bonus puzzle is showing, or the child is leaving to the map.</summary>
    bool IsPause { get; }

    /// <summary>A pausing popup is open.</summary>
    bool IsPausePopup { get; set; }

    /// <summary>True while neither pause flag is set.</summary>
    bool IsRunning { get; }
}

/// <summary>The board's interval timer as effects see it: callbacks that advance only while the board runs.</summary>
public interface IPlayTimer
{
    /// <summary>Calls <paramref name="action"/> every <paramref name="interval"/> seconds of unpaused play, with the seconds passed.</summary>
    void Every(float interval, Action<float> action);

    /// <summary>Removes every callback that is <paramref name="action"/>.</summary>
    void Remove(Action<float> action);
}

/// <summary>Where the world keeps the board's play state and timer while they exist.</summary>
public static class PlayState
{
    /// <summary>The board's play state, or null when no board is on the screen.</summary>
    public static IPlayState? State(GameWorld world) => WorldService.Get<IPlayState>(world);

    /// <summary>The interval timer, or null before the services are made.</summary>
    public static IPlayTimer? Timer(GameWorld world) => WorldService.Get<IPlayTimer>(world);
}
