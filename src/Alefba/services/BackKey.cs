using Alefba.Platform.Core;

namespace Alefba.Services;

/// <summary>
/// The back key (Escape) serves one screen per press: the popup opened last, or, with no popup
/// open, the screen itself. Popups say when they open and close; everyone asks with
/// <see cref="Take"/>, and at most one caller a frame is told yes.
/// </summary>
public static class BackKey
{
    private sealed class State
    {
        public long Frame = -1;
        public readonly List<GameObject> Open = new();
    }

    private static State Of(GameWorld world)
    {
        var s = world.GetService<State>();
        if (s == null) { s = new State(); world.SetService(s); }
        return s;
    }

    public static void Opened(Component popup)
    {
        var open = Of(popup.World).Open;
        open.Remove(popup.GameObject);
        open.Add(popup.GameObject);
    }

    public static void Closed(Component popup) => Of(popup.World).Open.Remove(popup.GameObject);

    /// <summary>The popup that answers the back key now, or null when the screen does.</summary>
    public static GameObject? Top(GameWorld world)
    {
        var open = Of(world).Open;
        open.RemoveAll(o => !o.IsAlive || !o.ActiveInHierarchy);
        return open.Count == 0 ? null : open[^1];
    }

    /// <summary>
    /// True when the back key was pressed this frame, nobody has taken it yet, and it is for
    /// <paramref name="asker"/>: the top popup, or a screen while no popup is open.
    /// </summary>
    public static bool Take(Component asker)
    {
        var world = asker.World;
        if (!world.Events.BackPressed) return false;
        var s = Of(world);
        if (s.Frame == world.Time.FrameCount) return false;
        var top = Top(world);
        if (top != null && top != asker.GameObject) return false;
        s.Frame = world.Time.FrameCount;
        return true;
    }
}
