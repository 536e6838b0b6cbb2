/*
 * Creates tweens and drives them from the game clock. Value, which Move and Scale build on, puts a
 * new tween in a waiting list; Run takes that list over before its loop, so setters and
 * completions may start tweens while it iterates. Ending or killing a tween only sets its done
 * flag, and the list is pruned after the loop.
 */
using System.Numerics;
using Alefba.Platform.Core;

namespace Alefba.Platform.Time;

/// <summary>Runs the world's tweens once per frame.</summary>
public sealed class TweenRunner
{
    private readonly GameClock _clock;
    private readonly List<Tween> _tweens = new();
    private readonly List<Tween> _added = new();

    internal TweenRunner(GameClock clock) { _clock = clock; }

    /// <summary>Tweens a float from <paramref name="from"/> to <paramref name="to"/> starting now.</summary>
    public Tween Value(object owner, float from, float to, float duration, Ease ease, Action<float> setter)
    {
        var t = new Tween
        {
            Owner = owner,
            From = from,
            To = to,
            Duration = duration,
            Ease = ease,
            Setter = setter,
            StartTime = _clock.Time,
            UnscaledLead = _clock.UnscaledTime - _clock.Time,
        };
        _added.Add(t);
        return t;
    }

    public Tween Move(Transform target, Vector3 to, float duration, Ease ease = Ease.OutQuad, bool local = true)
    {
        // Read now, not when a delay set later runs out.
        var from = local ? target.LocalPosition : target.position;
        return Value(target.GameObject, 0, 1, duration, ease, p =>
        {
            var v = Vector3.Lerp(from, to, p);
            if (local) target.LocalPosition = v; else target.position = v;
        });
    }

    public Tween Scale(Transform target, Vector3 to, float duration, Ease ease = Ease.OutQuad)
    {
        var from = target.LocalScale;
        return Value(target.GameObject, 0, 1, duration, ease, p => target.LocalScale = Vector3.Lerp(from, to, p));
    }

    /// <summary>
    /// Compares references, so tweens made by Move and Scale match only their GameObject, not a
    /// component on it. Completions are not called.
    /// </summary>
    internal void KillOwnedBy(object owner)
    {
        foreach (var t in _tweens) if (t.Owner == owner) t.IsDone = true;
        foreach (var t in _added) if (t.Owner == owner) t.IsDone = true;
    }

    public int ActiveCount => _tweens.Count + _added.Count;

    internal void Run()
    {
        if (_added.Count > 0) { _tweens.AddRange(_added); _added.Clear(); }
        int removed = 0;
        for (int i = 0; i < _tweens.Count; i++)
        {
            var t = _tweens[i];
            if (t.IsDone) { removed++; continue; }
            if (t.Owner is Component { IsDestroyed: true } or GameObject { IsAlive: false }) { t.IsDone = true; removed++; continue; }
            float now = t.UseUnscaledTime ? _clock.UnscaledTime : _clock.Time;
            if (now < t.StartTime) continue;
            t.Setter(t.ValueAt(now));
            // ValueAt holds the end value past the end, so the setter has already written it here.
            // Start 2, duration 0.5 and 2 loops end at 3.5; negative loops never end.
            if (t.Loops >= 0 && now >= t.StartTime + t.Duration * (1 + t.Loops))
            {
                t.IsDone = true;
                removed++;
                t.Completed?.Invoke();
            }
        }
        if (removed > 0) _tweens.RemoveAll(static t => t.IsDone);
    }
}
