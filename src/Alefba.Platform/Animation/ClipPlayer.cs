using System.Collections.Concurrent;
using System.Reflection;
using Alefba.Platform.Core;
using Alefba.Platform.Drawing;

namespace Alefba.Platform.Animation;

/// <summary>
/// Plays one clip on one object: applies its curves at a time and fires the events the time
/// passes, each once per pass of the clip. Shared by the state machine and named animations.
/// </summary>
internal sealed class ClipPlayer
{
    // The receiving method of each component type and event name, with whether it takes the
    // event's parameter (asking the method again on every event would copy its parameter list).
    private static readonly ConcurrentDictionary<(Type, string), (MethodInfo? Method, bool TakesParameter)> Methods = new();
    private readonly GameObject _owner;
    private readonly Dictionary<string, GameObject?> _targets = new(StringComparer.Ordinal);

    public AnimationClip? Clip { get; private set; }
    /// <summary>Seconds into the clip (not wrapped).</summary>
    public float Time { get; private set; }
    public bool Finished => Clip != null && !Clip.loop && Time >= Clip.length;

    public ClipPlayer(GameObject owner) { _owner = owner; }

    public void Start(AnimationClip clip, float time = 0)
    {
        Clip = clip;
        Time = time;
        Apply();
        // Starting below zero with an inclusive range takes in events at exactly 0. Starting at
        // 0.5 s also fires the events before 0.5 s, all in one go.
        FireBetween(-1f, time, inclusiveStart: true);
    }

    public void Stop() => Clip = null;

    /// <summary>Advances by <paramref name="dt"/> seconds, applying curves and firing the events passed.</summary>
    public void Advance(float dt)
    {
        var clip = Clip;
        if (clip == null || dt <= 0) return;
        float before = Time;
        float after = before + dt;
        if (!clip.loop && before >= clip.length) return;
        if (!clip.loop) after = MathF.Min(after, clip.length);
        // Time is stored before any event fires, so a handler that starts a clip keeps the time it
        // set.
        Time = after;
        Apply();
        // A looping clip of zero length gets here; the pass arithmetic below would divide by that
        // length.
        if (clip.length <= 0) { FireBetween(before, after, false); return; }
        if (clip.loop)
        {
            // Fire per pass so an event at 0.5 s of a 1 s loop fires once every second.
            float len = clip.length;
            // Count passes by index, so rounding at a pass boundary can never stall the walk.
            long pass = (long)MathF.Floor(before / len);
            // For a 1 s loop going from 0.9 to 1.2, pass 0 covers 0.9 to 1.0 and pass 1 covers 0
            // to 0.2. A frame ending exactly on 1.0 does not enter pass 1; the next frame does.
            while (pass * len < after && Clip == clip)
            {
                float passStart = pass * len;
                float from = MathF.Max(before, passStart) - passStart;
                float to = MathF.Min(after, passStart + len) - passStart;
                // The start of a later pass is inclusive, so an event at 0 fires again on each
                // loop. In pass 0 it is not, because Start has already fired that event.
                FireEvents(clip, from, to, from <= 0 && passStart > 0);
                pass++;
            }
        }
        else FireBetween(before, after, false);
    }

    private void FireBetween(float from, float to, bool inclusiveStart)
    {
        if (Clip != null) FireEvents(Clip, from, to, inclusiveStart);
    }

    /// <summary>Events with from &lt; time ≤ to (from ≤ time when inclusive).</summary>
    private void FireEvents(AnimationClip clip, float from, float to, bool inclusiveStart)
    {
        var events = clip.Events;
        for (int i = 0; i < events.Count; i++)
        {
            var e = events[i];
            bool after = inclusiveStart ? e.Time >= from : e.Time > from;
            if (after && e.Time <= to)
            {
                SendEvent(e);
                if (Clip != clip) return; // an event handler switched clips
            }
        }
    }

    private void SendEvent(AnimationEvent e)
    {
        // A handler may add or remove components (or send another event): the event goes to the
        // ones there when it was sent, from a rented copy of the list.
        var list = _owner.Components;
        int count = list.Count;
        var comps = System.Buffers.ArrayPool<Component>.Shared.Rent(count);
        bool received = false;
        try
        {
            for (int i = 0; i < count; i++) comps[i] = list[i];
            for (int i = 0; i < count; i++)
            {
                var c = comps[i];
                if (c.IsDestroyed) continue;
                var (m, takesParameter) = Methods.GetOrAdd((c.GetType(), e.Function), static key => FindMethod(key.Item1, key.Item2));
                if (m == null) continue;
                received = true;
                m.Invoke(c, takesParameter ? [e.Parameter] : null);
            }
        }
        finally
        {
            System.Buffers.ArrayPool<Component>.Shared.Return(comps, clearArray: true);
        }
        if (!received) _owner.World.Log.Debug($"Animation event '{e.Function}' has no receiver on {_owner.name}");
    }

    private static (MethodInfo?, bool) FindMethod(Type type, string name)
    {
        for (var t = type; t != null && t != typeof(object); t = t.BaseType)
            foreach (var m in t.GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                if (m.Name == name && m.GetParameters().Length is var n && n <= 1) return (m, n == 1);
        return (null, false);
    }

    private void Apply()
    {
        var clip = Clip;
        if (clip == null) return;
        float t = clip.loop && clip.length > 0 ? Time % clip.length : MathF.Min(Time, clip.length);
        foreach (var curve in clip.Curves)
        {
            var target = Target(curve.Path);
            if (target == null || !target.IsAlive) continue;
            ApplyValue(target, curve, curve.Evaluate(t));
        }
    }

    private GameObject? Target(string path)
    {
        if (path.Length == 0) return _owner;
        if (!_targets.TryGetValue(path, out var t) || t == null || !t.IsAlive)
        {
            t = _owner.FindChild(path);
            _targets[path] = t;
        }
        return t;
    }

    private static void ApplyValue(GameObject target, AnimationCurve curve, float v)
    {
        var tr = target.Transform;
        switch (curve.Property)
        {
            case AnimProperty.PositionX: tr.LocalPosition = tr.LocalPosition with { X = v }; break;
            case AnimProperty.PositionY: tr.LocalPosition = tr.LocalPosition with { Y = v }; break;
            case AnimProperty.ScaleX: tr.LocalScale = tr.LocalScale with { X = v }; break;
            case AnimProperty.ScaleY: tr.LocalScale = tr.LocalScale with { Y = v }; break;
            case AnimProperty.Scale: tr.LocalScale = new System.Numerics.Vector3(v, v, tr.LocalScale.Z); break;
            case AnimProperty.Rotation: tr.LocalRotation = v; break;
            case AnimProperty.Alpha:
                {
                    var g = target.GetComponent<CanvasGroup>();
                    if (g != null) g.Alpha = v;
                    else if (target.GetComponent<Graphic>() is { } gr) gr.color = gr.color with { A = v };
                    break;
                }
            case AnimProperty.ColorR: if (target.GetComponent<Graphic>() is { } r) r.color = r.color with { r = v }; break;
            case AnimProperty.ColorG: if (target.GetComponent<Graphic>() is { } gg) gg.color = gg.color with { g = v }; break;
            case AnimProperty.ColorB: if (target.GetComponent<Graphic>() is { } b) b.color = b.color with { b = v }; break;
            case AnimProperty.Active: target.SetActive(v >= 0.5f); break;
            case AnimProperty.Sprite:
                if (target.GetComponent<Image>() is { } img && curve.Sprites is { } sprites)
                {
                    int i = (int)v;
                    if (i >= 0 && i < sprites.Length) img.Sprite = sprites[i];
                }
                break;
            case AnimProperty.FillAmount: if (target.GetComponent<Image>() is { } f) f.fillAmount = v; break;
        }
    }
}
