/*
 * Calls parameterless methods of components by name after a delay, once or repeatedly, on the game
 * clock. Schedule resolves the name, binds a delegate to the owner and appends an entry; Run fires
 * the due entries by due time. Cancelling only marks entries dead, since it may happen inside a
 * call that Run is making, and Run sweeps them out after its loop.
 */
using System.Collections.Concurrent;
using System.Reflection;
using Alefba.Platform.Core;

namespace Alefba.Platform.Time;

/// <summary>
/// Delayed calls of a component's method by name. The name is resolved when the call is
/// scheduled, so a misspelt name fails at once rather than silently never firing.
/// </summary>
public sealed class InvokeScheduler
{
    private sealed class Entry
    {
        public Component Owner = null!;
        public string Name = "";
        public Action Call = null!;
        public float Due;
        public float Repeat; // < 0: once
        public long Order;
        public bool Dead;
    }

    /// <summary>
    /// Shared by all schedulers and keyed by the owner's runtime type; a failed lookup is kept too,
    /// as null.
    /// </summary>
    private static readonly ConcurrentDictionary<(Type, string), MethodInfo?> Methods = new();
    private readonly GameClock _clock;
    private readonly List<Entry> _entries = new();
    private long _order;
    private int _dead;

    internal InvokeScheduler(GameClock clock) { _clock = clock; }

    internal void Schedule(Component owner, string methodName, float delay, float repeat)
    {
        var method = Methods.GetOrAdd((owner.GetType(), methodName), static key => Find(key.Item1, key.Item2))
            ?? throw new MissingMethodException(owner.GetType().Name, methodName);
        var call = (Action)method.CreateDelegate(typeof(Action), owner);
        _entries.Add(new Entry { Owner = owner, Name = methodName, Call = call, Due = _clock.Time + Math.Max(0, delay), Repeat = repeat, Order = _order++ });
    }

    private static MethodInfo? Find(Type type, string name)
    {
        // A lookup on a derived type does not return private methods of its bases, so each level
        // is searched by itself, most derived first.
        for (var t = type; t != null && t != typeof(object); t = t.BaseType)
        {
            var m = t.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly, Type.EmptyTypes);
            if (m != null && m.ReturnType == typeof(void)) return m;
        }
        return null;
    }

    internal void Cancel(Component owner, string name)
    {
        foreach (var e in _entries)
            if (!e.Dead && e.Owner == owner && e.Name == name) Kill(e);
    }

    internal void CancelAll(Component owner)
    {
        foreach (var e in _entries)
            if (!e.Dead && e.Owner == owner) Kill(e);
    }

    internal bool IsScheduled(Component owner, string? name)
    {
        foreach (var e in _entries)
            if (!e.Dead && e.Owner == owner && (name == null || e.Name == name)) return true;
        return false;
    }

    private void Kill(Entry e) { e.Dead = true; _dead++; }

    /// <summary>Fires every call that is due, earliest first; calls scheduled now wait for the next pass.</summary>
    internal void Run()
    {
        float now = _clock.Time;
        // Entries appended by the calls below lie past n, which keeps them out of this pass.
        int n = _entries.Count;
        while (true)
        {
            Entry? next = null;
            for (int i = 0; i < n; i++)
            {
                var e = _entries[i];
                if (e.Dead || e.Due > now) continue;
                if (next == null || e.Due < next.Due || (e.Due == next.Due && e.Order < next.Order)) next = e;
            }
            if (next == null) break;
            // Settled before the call, so that a call can cancel its own repeat. With Due 1,
            // Repeat 0.5 and now 3.2, the next time 1.5 has also passed, so Due becomes 3.7 and
            // the missed periods are dropped.
            if (next.Repeat < 0) Kill(next);
            else { next.Due += next.Repeat; if (next.Due <= now) next.Due = now + next.Repeat; }
            if (!next.Owner.IsDestroyed) next.Call();
        }
        // 17 dead among 33 entries are swept; 17 among 34 wait.
        if (_dead > 16 && _dead * 2 > _entries.Count)
        {
            _entries.RemoveAll(static e => e.Dead);
            _dead = 0;
        }
    }

    public int PendingCount { get { int c = 0; foreach (var e in _entries) if (!e.Dead) c++; return c; } }
}
