using Alefba.Platform.Core;
using Alefba.Platform.Drawing;

namespace Alefba.Effects;

/// <summary>
/// One look of a particle emitter. What a look leaves unset is the emitter's own default; a look
/// without a picture uses a drawn disc, and one with <see cref="DiscWhenMissing"/> falls back to it.
/// </summary>
public sealed record ParticlePreset
{
    public string? Sprite { get; init; }
    public bool DiscWhenMissing { get; init; }
    public bool Loop { get; init; }
    public bool PlayOnAwake { get; init; }
    public float Duration { get; init; } = 1f;
    public float Rate { get; init; } = 10f;
    public int Burst { get; init; }
    public float Direction { get; init; } = 90f;
    public float Spread { get; init; } = 360f;
    public float SpeedMin { get; init; } = 50f;
    public float SpeedMax { get; init; } = 150f;
    public float SizeMin { get; init; } = 16f;
    public float SizeMax { get; init; } = 32f;
    public float LifetimeMin { get; init; } = 0.5f;
    public float LifetimeMax { get; init; } = 1f;
    public float Gravity { get; init; }
    public Color StartColor { get; init; } = Color.White;
    public Color EndColor { get; init; } = Color.White.WithAlpha(0);
}

/// <summary>Every particle look of the game, in one table, and the one way an emitter is made from a look.</summary>
public static class ParticlePresets
{
    private const int DiscSize = 32;

    /// <summary>The sparkles that follow a dragging finger on the board.</summary>
    public static readonly ParticlePreset MouseTrail = new()
    {
        Sprite = "Sprites/Particles/sparkle",
        Loop = true,
        Rate = 40,
        SpeedMin = 5,
        SpeedMax = 30,
        SizeMin = 14,
        SizeMax = 26,
        LifetimeMin = 0.25f,
        LifetimeMax = 0.45f,
    };

    /// <summary>The glow at the tip of a tracing finger.</summary>
    public static readonly ParticlePreset TracingGlow = new()
    {
        Sprite = "Sprites/Particles/sparkle",
        Loop = true,
        Rate = 30f,
        LifetimeMin = 0.3f,
        LifetimeMax = 0.6f,
        SpeedMin = 20f,
        SpeedMax = 70f,
        SizeMin = 18f,
        SizeMax = 34f,
        StartColor = new Color(1f, 0.95f, 0.6f, 0.9f),
        EndColor = new Color(1f, 0.8f, 0.4f, 0f),
    };

    /// <summary>The burst of a star won in the tracing game.</summary>
    public static readonly ParticlePreset TracingStar = new()
    {
        Sprite = "Sprites/Particles/star",
        Burst = 14,
        SpeedMin = 120f,
        SpeedMax = 260f,
        SizeMin = 20f,
        SizeMax = 40f,
    };

    /// <summary>The sparkles over a won level's popup.</summary>
    public static readonly ParticlePreset LevelEndSparkles = new()
    {
        Loop = true,
        Rate = 25,
        SpeedMin = 120,
        SpeedMax = 320,
        SizeMin = 12,
        SizeMax = 26,
        Gravity = -200,
        StartColor = new Color(1f, 0.85f, 0.3f),
        EndColor = new Color(1f, 0.5f, 0.6f, 0f),
    };

    /// <summary>The three stars at the end of a mini-game.</summary>
    public static readonly ParticlePreset MiniGameEndStars = new()
    {
        Sprite = "Sprites/Particles/star",
        DiscWhenMissing = true,
        Duration = 0.1f,
        Rate = 0,
        Burst = 3,
        SpeedMin = 120,
        SpeedMax = 300,
        SizeMin = 18,
        SizeMax = 34,
        Gravity = -160,
        StartColor = new Color(1f, 0.9f, 0.4f),
        EndColor = new Color(1f, 0.55f, 0.7f, 0f),
    };

    /// <summary>The developer showcase's fountain.</summary>
    public static readonly ParticlePreset ShowcaseSparkles = new()
    {
        Loop = true,
        PlayOnAwake = true,
        Duration = 2f,
        Rate = 40,
        Burst = 30,
        Direction = 90,
        Spread = 70,
        SpeedMin = 120,
        SpeedMax = 260,
        Gravity = 220,
        SizeMin = 14,
        SizeMax = 30,
        LifetimeMin = 0.8f,
        LifetimeMax = 1.4f,
        StartColor = new Color(1f, 0.8f, 0.25f),
        EndColor = new Color(1f, 0.35f, 0.5f, 0f),
    };

    /// <summary>A memory game's burst (a found pair, a won game), fading out in its colour.</summary>
    public static ParticlePreset MemoryBurst(string sprite, Color color) => new()
    {
        Sprite = sprite,
        DiscWhenMissing = true,
        SpeedMin = 120,
        SpeedMax = 320,
        SizeMin = 16,
        SizeMax = 34,
        LifetimeMin = 0.4f,
        LifetimeMax = 0.8f,
        StartColor = color,
        EndColor = color.WithAlpha(0),
    };

    /// <summary>A board effect (a booster, a bonus stone), fading out in its colour.</summary>
    public static ParticlePreset BoardBurst(string sprite, Color color, int burst, float rate, float duration) => new()
    {
        Sprite = sprite,
        StartColor = color,
        EndColor = color.WithAlpha(0),
        Burst = burst,
        Rate = rate,
        Duration = duration,
        LifetimeMin = 0.4f,
        LifetimeMax = 0.8f,
        SpeedMin = 80f,
        SpeedMax = 220f,
        SizeMin = 18f,
        SizeMax = 36f,
    };

    /// <summary>Adds an emitter with the look of <paramref name="preset"/> to <paramref name="on"/>.</summary>
    public static ParticleSystem AddTo(GameWorld world, GameObject on, ParticlePreset preset)
    {
        var ps = on.AddComponent<ParticleSystem>();
        ps.Sprite = preset.Sprite == null ? ShapeSprites.Disc(world, DiscSize)
            : world.Resources.LoadSprite(preset.Sprite) ?? (preset.DiscWhenMissing ? ShapeSprites.Disc(world, DiscSize) : null);
        ps.loop = preset.Loop;
        ps.PlayOnAwake = preset.PlayOnAwake;
        ps.Duration = preset.Duration;
        ps.RateOverTime = preset.Rate;
        ps.BurstCount = preset.Burst;
        ps.direction = preset.Direction;
        ps.Spread = preset.Spread;
        ps.SpeedMin = preset.SpeedMin;
        ps.SpeedMax = preset.SpeedMax;
        ps.SizeMin = preset.SizeMin;
        ps.SizeMax = preset.SizeMax;
        ps.LifetimeMin = preset.LifetimeMin;
        ps.LifetimeMax = preset.LifetimeMax;
        ps.Gravity = preset.Gravity;
        ps.StartColor = preset.StartColor;
        ps.EndColor = preset.EndColor;
        return ps;
    }
}
