using System.Buffers;
using System.Numerics;
using Alefba.Platform.Cameras;
using Alefba.Platform.Core;

namespace Alefba.Platform.Drawing;

/// <summary>
/// Emits short-lived sprites from the object's position: a rate per second while playing, bursts
/// at the start, speed within a cone, gravity, size and colour over lifetime. Particles live in
/// world space and are kept in a fixed array, so a playing emitter allocates nothing per frame; the
/// array is taken from a shared pool on the first emission and given back when the emitter is
/// destroyed, as stones and popups come and go with their emitters all through a level.
/// </summary>
public sealed class ParticleSystem : Graphic, IPlatformTicker
{
    private struct Particle
    {
        public Vector2 Position, Velocity;
        public float Age, Lifetime, Size, Spin, Rotation;
    }

    private Particle[] _particles = [];
    private int _capacity = 64;
    private int _alive;
    private float _elapsed;
    private float _emitCarry;
    private bool _playing;
    private bool _burstDone;

    public Sprite? sprite { get; set; }
    /// <summary>Seconds one cycle lasts; the emitter stops after it unless it loops.</summary>
    public float duration { get; set; } = 1f;
    public bool loop { get; set; }
    public bool playOnAwake { get; set; }
    public float rateOverTime { get; set; } = 10f;
    public int burstCount { get; set; }
    public float lifetimeMin { get; set; } = 0.5f;
    public float lifetimeMax { get; set; } = 1f;
    public float speedMin { get; set; } = 50f;
    public float speedMax { get; set; } = 150f;
    public float sizeMin { get; set; } = 16f;
    public float sizeMax { get; set; } = 32f;
    /// <summary>Size at death as a fraction of the start size.</summary>
    public float endSizeFactor { get; set; } = 0.2f;
    public Color startColor { get; set; } = Color.white;
    public Color endColor { get; set; } = Color.white.WithAlpha(0);
    /// <summary>Direction of emission in degrees (90 = up) and the cone's full width.</summary>
    public float direction { get; set; } = 90f;
    public float spread { get; set; } = 360f;
    public float gravity { get; set; }
    /// <summary>Particles start within this radius of the emitter.</summary>
    public float shapeRadius { get; set; }
    public float spinMax { get; set; }
    public int maxParticles
    {
        get => _capacity;
        set
        {
            _capacity = Math.Max(1, value);
            _alive = Math.Min(_alive, _capacity);
            if (_particles.Length == 0 || _particles.Length >= _capacity) return;
            var larger = ArrayPool<Particle>.Shared.Rent(_capacity);
            Array.Copy(_particles, larger, _alive);
            GiveBack();
            _particles = larger;
        }
    }

    public ParticleSystem() { raycastTarget = false; }

    public bool isPlaying => _playing;
    public int particleCount => _alive;
    /// <summary>True while playing or while particles are still alive.</summary>
    public bool IsAlive() => _playing || _alive > 0;

    protected internal override void Awake() { if (playOnAwake) Play(); }

    public void Play()
    {
        _playing = true;
        _elapsed = 0;
        _emitCarry = 0;
        _burstDone = false;
    }

    public void Stop(bool clear = false)
    {
        _playing = false;
        if (clear) Clear();
    }

    public void Clear() => _alive = 0;

    /// <summary>Emits <paramref name="count"/> particles now, whether or not the system is playing.</summary>
    public void Emit(int count)
    {
        if (count <= 0) return;
        if (_particles.Length == 0) _particles = ArrayPool<Particle>.Shared.Rent(_capacity);
        var rnd = world.Random;
        var origin = transform.position;
        for (int i = 0; i < count && _alive < _capacity; i++)
        {
            float angle = (direction + (rnd.value - 0.5f) * spread) * MathF.PI / 180f;
            float speed = rnd.Range(speedMin, speedMax);
            var offset = shapeRadius > 0 ? new Vector2(rnd.Range(-1f, 1f), rnd.Range(-1f, 1f)) * shapeRadius : Vector2.Zero;
            _particles[_alive++] = new Particle
            {
                Position = new Vector2(origin.X, origin.Y) + offset,
                Velocity = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * speed,
                Lifetime = MathF.Max(0.01f, rnd.Range(lifetimeMin, lifetimeMax)),
                Size = rnd.Range(sizeMin, sizeMax),
                Spin = rnd.Range(-spinMax, spinMax),
            };
        }
    }

    void IPlatformTicker.PlatformTick(float dt)
    {
        if (_playing)
        {
            if (!_burstDone) { _burstDone = true; if (burstCount > 0) Emit(burstCount); }
            _elapsed += dt;
            _emitCarry += rateOverTime * dt;
            int n = (int)_emitCarry;
            if (n > 0) { _emitCarry -= n; Emit(n); }
            if (_elapsed >= duration)
            {
                if (loop) { _elapsed -= duration; _burstDone = false; }
                else _playing = false;
            }
        }
        for (int i = 0; i < _alive; i++)
        {
            ref var p = ref _particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                _particles[i] = _particles[--_alive];
                i--;
                continue;
            }
            p.Velocity.Y -= gravity * dt;
            p.Position += p.Velocity * dt;
            p.Rotation += p.Spin * dt;
        }
    }

    public override bool Contains(Vector2 worldPoint) => false;

    protected internal override void OnDestroy()
    {
        _alive = 0;
        GiveBack();
        base.OnDestroy();
    }

    private void GiveBack()
    {
        if (_particles.Length > 0) ArrayPool<Particle>.Shared.Return(_particles);
        _particles = [];
    }

    internal override void Populate(DrawList list, in CameraView view, float alpha)
    {
        for (int i = 0; i < _alive; i++)
        {
            ref var p = ref _particles[i];
            float t = p.Age / p.Lifetime;
            var c = Color.Lerp(startColor, endColor, t) * color;
            c = c with { a = c.a * alpha };
            if (c.a <= 0.001f) continue;
            float size = p.Size * (1 + (endSizeFactor - 1) * t) * view.Scale;
            var centre = view.WorldToDraw(p.Position);
            float half = size / 2, rot = p.Rotation * MathF.PI / 180f;
            float cs = MathF.Cos(rot) * half, sn = MathF.Sin(rot) * half;
            ref var cmd = ref list.Add();
            cmd.Kind = DrawKind.Quad;
            cmd.Sprite = sprite;
            cmd.Source = sprite?.rect ?? default;
            cmd.Color = c;
            // Corners of a rotated square around the centre, in draw space (y down).
            cmd.P0 = centre + new Vector2(-cs + sn, -sn - cs);
            cmd.P1 = centre + new Vector2(cs + sn, sn - cs);
            cmd.P2 = centre + new Vector2(cs - sn, sn + cs);
            cmd.P3 = centre + new Vector2(-cs - sn, -sn + cs);
        }
    }
}
