using Alefba.Platform.Core;

namespace Alefba.Services;

/// <summary>
/// The two orders of start-up, as the game writes them: the services made, in order, on the
/// start-up object (and those that come another way, which are only waited for), and the
/// services started, in order, once all of them exist. The plan is written once by the game's
/// set-up and handed to the world; the start-up component and the readiness check follow it.
/// </summary>
public sealed class StartupPlan
{
    private readonly record struct Made(Func<GameWorld, bool> Exists, Action<GameObject>? Create);
    private readonly record struct Started(string Name, Func<GameWorld, IStartupService?> Find);

    private readonly List<Made> _made = new();
    private readonly List<Started> _started = new();
    private readonly List<Action<GameWorld>> _afterStart = new();

    private static bool Alive<T>(GameWorld world) where T : Component => world.GetService<T>() is { IsDestroyed: false };

    /// <summary>A service the start-up component adds to its object when the world has none.</summary>
    public StartupPlan Make<T>() where T : Component, new()
    {
        _made.Add(new Made(Alive<T>, static o => o.AddComponent<T>()));
        return this;
    }

    /// <summary>A service the start-up makes by cloning a template when the world has none.</summary>
    public StartupPlan MakeFrom<T>(string template) where T : Component
    {
        _made.Add(new Made(Alive<T>, o => o.World.Instantiate(template)));
        return this;
    }

    /// <summary>A service that comes another way (placed in the scene): the readiness check waits for it.</summary>
    public StartupPlan Await<T>() where T : Component
    {
        _made.Add(new Made(Alive<T>, null));
        return this;
    }

    /// <summary>A service the readiness check starts, in the order of these calls; <paramref name="when"/> may skip it.</summary>
    public StartupPlan Start<T>(Func<GameWorld, bool>? when = null) where T : Component, IStartupService
    {
        _started.Add(new Started(typeof(T).Name, w => when != null && !when(w) ? null : w.GetService<T>()));
        return this;
    }

    /// <summary>Work done once, right after the services have started.</summary>
    public StartupPlan Then(Action<GameWorld> after)
    {
        _afterStart.Add(after);
        return this;
    }

    /// <summary>Makes the missing services on <paramref name="on"/>, in order.</summary>
    public void MakeMissing(GameWorld world, GameObject on)
    {
        foreach (var m in _made)
            if (m.Create != null && !m.Exists(world)) m.Create(on);
    }

    public bool AllExist(GameWorld world)
    {
        foreach (var m in _made) if (!m.Exists(world)) return false;
        return true;
    }

    /// <summary>Starts the services in order, with a log line for each, then the work that follows.</summary>
    public void StartAll(GameWorld world)
    {
        foreach (var s in _started)
        {
            if (s.Find(world) is not { } service) continue;
            world.Log.Debug("Service started: " + s.Name);
            service.StartService();
        }
        foreach (var after in _afterStart) after(world);
    }
}
