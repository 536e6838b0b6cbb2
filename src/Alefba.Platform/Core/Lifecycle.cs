namespace Alefba.Platform.Core;

/// <summary>
/// The lifecycle of components in one world. Per-frame lists are only changed at one point of the
/// frame (<see cref="Flush"/>), so components added, disabled or destroyed during an update never
/// disturb the loop that is running: they join the lists, or leave them, at the flush.
/// </summary>
public sealed class Lifecycle
{
    private readonly GameWorld _world;
    private readonly List<Component> _updates = new();
    private readonly List<Component> _pendingUpdateAdds = new();
    private readonly List<Component> _pendingStarts = new();
    private readonly List<Component> _startScratch = new();
    private readonly List<GameObject> _destroyQueue = new();
    private readonly List<(GameObject obj, float at)> _delayedDestroys = new();
    private readonly List<Component> _componentDestroyQueue = new();
    private readonly List<Component> _constructed = new();
    private int _constructionDepth;
    private bool _listsDirty;
    private int _looping; // > 0 while a per-frame loop walks _updates

    internal Lifecycle(GameWorld world) { _world = world; }

    /// <summary>
    /// While a construction scope is open, components are built but not woken; when the outermost
    /// scope closes, Awake and OnEnable run for the whole tree, so builder code can set every
    /// field first, as a template would.
    /// </summary>
    public ConstructionScope BeginConstruction()
    {
        _constructionDepth++;
        return new ConstructionScope(this);
    }

    public readonly struct ConstructionScope(Lifecycle owner) : IDisposable
    {
        public void Dispose() => owner.EndConstruction();
    }

    private void EndConstruction()
    {
        if (--_constructionDepth > 0) return;
        // Waking may build more objects (a service adding another); take the list as it grows.
        for (int i = 0; i < _constructed.Count; i++)
        {
            var c = _constructed[i];
            if (c.Destroyed || !c.GameObject.ActiveInHierarchy) continue;
            Wake(c);
        }
        _constructed.Clear();
    }

    internal void ComponentAdded(Component c)
    {
        if (_constructionDepth > 0) { _constructed.Add(c); return; }
        if (c.GameObject.ActiveInHierarchy) Wake(c);
    }

    private void Wake(Component c)
    {
        if (!c.Awoken)
        {
            c.Awoken = true;
            if (LifecycleHooks.For(c.GetType()).Any || c is IPlatformTicker) { _pendingUpdateAdds.Add(c); _listsDirty = true; }
            c.Awake();
            if (c.Destroyed || !c.GameObject.ActiveInHierarchy) return;
        }
        if (c.enabled && !c.EnabledCalled) Enable(c);
    }

    private void Enable(Component c)
    {
        c.EnabledCalled = true;
        c.OnEnable();
        if (!c.Started && !c.Destroyed) _pendingStarts.Add(c);
    }

    private void Disable(Component c)
    {
        if (!c.EnabledCalled) return;
        c.EnabledCalled = false;
        c.OnDisable();
    }

    internal void EnabledChanged(Component c)
    {
        if (!c.GameObject.ActiveInHierarchy || !c.Awoken) return;
        if (c.enabled) Enable(c); else Disable(c);
    }

    internal void PropagateActive(GameObject obj, bool active)
    {
        if (obj.HierarchyActive == active) return;
        obj.HierarchyActive = active;
        var comps = obj.Components;
        if (active)
        {
            for (int i = 0; i < comps.Count; i++)
            {
                var c = comps[i];
                if (c.Destroyed) continue;
                if (_constructionDepth > 0 && !c.Awoken) { if (!_constructed.Contains(c)) _constructed.Add(c); continue; }
                Wake(c);
                if (!obj.HierarchyActive) return; // a callback deactivated it again
            }
        }
        else
        {
            for (int i = 0; i < comps.Count; i++)
            {
                var c = comps[i];
                if (c.Destroyed) continue;
                Disable(c);
                _world.Coroutines.StopAll(c);
            }
        }
        var children = obj.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i];
            PropagateActive(child, active && child.ActiveSelf);
        }
    }

    // ----- the frame -----

    internal void RunStarts()
    {
        // Components woken outside the update loops (between frames, by pointer handlers) join
        // the per-frame list here, so their Start and their first Update fall in the same frame.
        // No per-frame loop is running at this point.
        if (_pendingUpdateAdds.Count > 0)
        {
            _updates.AddRange(_pendingUpdateAdds);
            _pendingUpdateAdds.Clear();
        }
        if (_pendingStarts.Count == 0) return;
        _startScratch.AddRange(_pendingStarts);
        _pendingStarts.Clear();
        foreach (var c in _startScratch)
        {
            if (c.Started || c.Destroyed) continue;
            if (!c.IsActiveAndEnabled) continue; // it is queued again when next enabled
            c.Started = true;
            c.Start();
        }
        _startScratch.Clear();
    }

    private enum Phase { Update, FixedUpdate, PlatformTick, LateUpdate }

    internal void RunUpdates() => Run(Phase.Update, 0);
    internal void RunFixedUpdates() => Run(Phase.FixedUpdate, 0);
    internal void RunPlatformTicks(float dt) => Run(Phase.PlatformTick, dt);
    internal void RunLateUpdates() => Run(Phase.LateUpdate, 0);

    /// <summary>
    /// One per-frame pass over the components that have per-frame work. While it runs, list changes
    /// wait for the frame's flush (a scene loaded from an update must not disturb the walk).
    /// Platform ticks (animation, particles) run for enabled components even before their Start.
    /// </summary>
    private void Run(Phase phase, float dt)
    {
        _looping++;
        try
        {
            var list = _updates;
            int n = list.Count;
            for (int i = 0; i < n; i++)
            {
                var c = list[i];
                if (!c.EnabledCalled || c.Destroyed || !c.GameObject.HierarchyActive) continue;
                switch (phase)
                {
                    case Phase.Update: if (c.Started) c.Update(); break;
                    case Phase.FixedUpdate: if (c.Started) c.FixedUpdate(); break;
                    case Phase.LateUpdate: if (c.Started) c.LateUpdate(); break;
                    case Phase.PlatformTick: if (c is IPlatformTicker t) t.PlatformTick(dt); break;
                }
            }
        }
        finally { _looping--; }
    }

    // ----- destruction -----

    internal void QueueDestroy(GameObject obj, float delay)
    {
        if (obj.Destroyed) return;
        if (delay > 0) { _delayedDestroys.Add((obj, _world.Time.Time + delay)); return; }
        if (obj.PendingDestroy) return;
        obj.PendingDestroy = true;
        _destroyQueue.Add(obj);
    }

    internal void QueueDestroy(Component c)
    {
        if (c.Destroyed) return;
        _componentDestroyQueue.Add(c);
    }

    /// <summary>Destroys at once (scene unloads and world shutdown).</summary>
    internal void DestroyNow(GameObject obj)
    {
        if (obj.Destroyed) return;
        DestroyTree(obj);
        Detach(obj);
    }

    /// <summary>
    /// Destroys <paramref name="obj"/> at shutdown: a component that throws as it closes is
    /// reported and the others still close (the one that saves the profile among them).
    /// </summary>
    internal void DestroyAtShutdown(GameObject obj, Action<Component, Exception> failed)
    {
        if (obj.Destroyed) return;
        _shutdownFailed = failed;
        try { DestroyTree(obj); }
        finally { _shutdownFailed = null; }
        Detach(obj);
    }

    private Action<Component, Exception>? _shutdownFailed;

    // At shutdown one component's failure must not keep the next from closing.
    private void DisableClosing(Component c)
    {
        if (_shutdownFailed == null) { Disable(c); return; }
        try { Disable(c); }
        catch (Exception e) { _shutdownFailed(c, e); }
    }

    private void DestroyClosing(Component c)
    {
        if (_shutdownFailed == null) { c.OnDestroy(); return; }
        try { c.OnDestroy(); }
        catch (Exception e) { _shutdownFailed(c, e); }
    }

    /// <summary>Applies queued destroys and list changes; the one point of the frame where lists change.</summary>
    internal void Flush()
    {
        if (_delayedDestroys.Count > 0)
        {
            float now = _world.Time.Time;
            for (int i = _delayedDestroys.Count - 1; i >= 0; i--)
                if (_delayedDestroys[i].at <= now)
                {
                    var obj = _delayedDestroys[i].obj;
                    _delayedDestroys.RemoveAt(i);
                    QueueDestroy(obj, 0);
                }
        }
        // Destroy callbacks may destroy more; keep going until the queues are empty.
        while (_destroyQueue.Count > 0 || _componentDestroyQueue.Count > 0)
        {
            for (int i = 0; i < _componentDestroyQueue.Count; i++) DestroyComponent(_componentDestroyQueue[i]);
            _componentDestroyQueue.Clear();
            for (int i = 0; i < _destroyQueue.Count; i++)
            {
                var obj = _destroyQueue[i];
                if (obj.Destroyed) continue;
                DestroyTree(obj);
                Detach(obj);
            }
            _destroyQueue.Clear();
            _listsDirty = true;
        }
        // A flush from inside a loop (a scene loaded from an update) leaves the lists to the frame's own flush.
        if (_listsDirty && _looping == 0)
        {
            _updates.RemoveAll(static c => c.Destroyed);
            _updates.AddRange(_pendingUpdateAdds);
            _pendingUpdateAdds.Clear();
            _world.CompactObjects();
            _listsDirty = false;
        }
    }

    private void DestroyComponent(Component c)
    {
        if (c.Destroyed) return;
        if (c.GameObject.ActiveInHierarchy) Disable(c);
        bool awoken = c.Awoken;
        c.Destroyed = true;
        _world.Invokes.CancelAll(c);
        _world.Coroutines.StopAll(c);
        _world.Tweens.KillOwnedBy(c);
        if (awoken) c.OnDestroy();
        c.GameObject.RemoveComponentEntry(c);
    }

    private void DestroyTree(GameObject obj)
    {
        if (obj.Destroyed) return;
        var comps = obj.Components;
        if (obj.HierarchyActive)
            for (int i = 0; i < comps.Count; i++) DisableClosing(comps[i]);
        // Children go first so a parent's OnDestroy still finds nothing half-destroyed above it.
        for (int i = 0; i < obj.Children.Count; i++) DestroyTree(obj.Children[i]);
        for (int i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (c.Destroyed) continue;
            bool awoken = c.Awoken;
            c.Destroyed = true;
            _world.Invokes.CancelAll(c);
            _world.Coroutines.StopAll(c);
            _world.Tweens.KillOwnedBy(c);
            if (awoken) DestroyClosing(c);
        }
        _world.Tweens.KillOwnedBy(obj);
        obj.Destroyed = true;
        obj.HierarchyActive = false;
    }

    private static void Detach(GameObject obj)
    {
        if (obj.parent != null) obj.parent.Children.Remove(obj);
        else obj.Scene?.RemoveRoot(obj);
    }
}

/// <summary>Platform components ticked after the game's updates, routines and tweens (animation, particles).</summary>
public interface IPlatformTicker
{
    void PlatformTick(float deltaTime);
}
