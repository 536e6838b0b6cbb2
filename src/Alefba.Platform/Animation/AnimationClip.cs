namespace Alefba.Platform.Animation;

/// <summary>What a curve drives on its target object.</summary>
public enum AnimProperty
{
    PositionX, PositionY, ScaleX, ScaleY, Scale, Rotation,
    /// <summary>Alpha of the target's transparency group, else of its graphic's colour.</summary>
    Alpha,
    ColorR, ColorG, ColorB,
    /// <summary>Object active when the value is ≥ 0.5 (stepped).</summary>
    Active,
    /// <summary>Index into <see cref="AnimationCurve.Sprites"/> for the target's image (stepped).</summary>
    Sprite,
    FillAmount,
}

public readonly record struct Keyframe(float Time, float Value);

/// <summary>Keyframes for one property of one object below the animated one ("" is the object itself).</summary>
public sealed class AnimationCurve
{
    public string Path { get; init; } = "";
    public AnimProperty Property { get; init; }
    public Keyframe[] Keys { get; init; } = [];
    /// <summary>Smooth (ease in and out between keys) instead of linear.</summary>
    public bool Smooth { get; init; }
    public Drawing.Sprite?[]? Sprites { get; init; }

    public bool Stepped => Property is AnimProperty.Active or AnimProperty.Sprite;

    public float Evaluate(float t)
    {
        var k = Keys;
        if (k.Length == 0) return 0;
        if (t <= k[0].Time) return k[0].Value;
        if (t >= k[^1].Time) return k[^1].Value;
        int i = 1;
        while (i < k.Length && k[i].Time < t) i++;
        var a = k[i - 1];
        var b = k[i];
        if (Stepped) return t >= b.Time ? b.Value : a.Value;
        float span = b.Time - a.Time;
        float p = span <= 0 ? 1 : (t - a.Time) / span;
        if (Smooth) p = p * p * (3 - 2 * p);
        return a.Value + (b.Value - a.Value) * p;
    }
}

/// <summary>A named event at a time of a clip; it calls <see cref="Function"/> on the components of the animated object.</summary>
public sealed record AnimationEvent(float Time, string Function, object? Parameter = null);

/// <summary>Keyframed properties of an object and its children, with events at given times.</summary>
public sealed class AnimationClip
{
    public string name { get; init; } = "";
    /// <summary>Length in seconds; at least the last key or event.</summary>
    public float length { get; init; }
    public bool loop { get; init; }
    public List<AnimationCurve> Curves { get; } = new();
    public List<AnimationEvent> Events { get; } = new();

    public AnimationClip Curve(string path, AnimProperty property, params (float t, float v)[] keys)
    {
        Curves.Add(new AnimationCurve { Path = path, Property = property, Keys = keys.Select(k => new Keyframe(k.t, k.v)).ToArray() });
        return this;
    }

    public AnimationClip SmoothCurve(string path, AnimProperty property, params (float t, float v)[] keys)
    {
        Curves.Add(new AnimationCurve { Path = path, Property = property, Smooth = true, Keys = keys.Select(k => new Keyframe(k.t, k.v)).ToArray() });
        return this;
    }

    public AnimationClip SpriteCurve(string path, Drawing.Sprite?[] sprites, params (float t, int index)[] keys)
    {
        Curves.Add(new AnimationCurve { Path = path, Property = AnimProperty.Sprite, Sprites = sprites, Keys = keys.Select(k => new Keyframe(k.t, k.index)).ToArray() });
        return this;
    }

    public AnimationClip Event(float time, string function, object? parameter = null)
    {
        Events.Add(new AnimationEvent(time, function, parameter));
        Events.Sort((a, b) => a.Time.CompareTo(b.Time));
        return this;
    }
}
