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

    public Sprite? Sprite { get; set; }
    /// <summary>Seconds one cycle lasts; the emitter stops after it unless it loops.</summary>
    public float Duration { get; set; } = 1f;
    public bool loop { get; set; }
    public bool PlayOnAwake { get; set; }
    public float RateOverTime { get; set; } = 10f;
    public int BurstCount { get; set; }
    public float LifetimeMin { get; set; } = 0.5f;
    public float LifetimeMax { get; set; } = 1f;
    public float SpeedMin { get; set; } = 50f;
    public float SpeedMax { get; set; } = 150f;
    public float SizeMin { get; set; } = 16f;
    public float SizeMax { get; set; } = 32f;
    /// <summary>Size at death as a fraction of the start size.</summary>
    public float EndSizeFactor { get; set; } = 0.2f;
    public Color StartColor { get; set; } = Color.White;
    public Color EndColor { get; set; } = Color.White.WithAlpha(0);
    /// <summary>Direction of emission in degrees (90 = up) and the cone's full width.</summary>
    public float direction { get; set; } = 90f;
    public float Spread { get; set; } = 360f;
    public float Gravity { get; set; }
    /// <summary>Particles start within this radius of the emitter.</summary>
    public float ShapeRadius { get; set; }
    public float SpinMax { get; set; }
    public int MaxParticles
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

    public ParticleSystem() { RaycastTarget = false; }

    public bool IsPlaying => _playing;
    public int ParticleCount => _alive;
    /// <summary>True while playing or while particles are still alive.</summary>
    public bool IsAlive() => _playing || _alive > 0;

    protected internal override void Awake() { if (PlayOnAwake) Play(); }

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
        var rnd = World.Random;
        var origin = Transform.position;
        for (int i = 0; i < count && _alive < _capacity; i++)
        {
            float angle = (direction + (rnd.value - 0.5f) * Spread) * MathF.PI / 180f;
            float speed = rnd.Range(SpeedMin, SpeedMax);
            var offset = ShapeRadius > 0 ? new Vector2(rnd.Range(-1f, 1f), rnd.Range(-1f, 1f)) * ShapeRadius : Vector2.Zero;
            _particles[_alive++] = new Particle
            {
                Position = new Vector2(origin.X, origin.Y) + offset,
                Velocity = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * speed,
                Lifetime = MathF.Max(0.01f, rnd.Range(LifetimeMin, LifetimeMax)),
                Size = rnd.Range(SizeMin, SizeMax),
                Spin = rnd.Range(-SpinMax, SpinMax),
            };
        }
    }

    void IPlatformTicker.PlatformTick(float dt)
    {
        if (_playing)
        {
            if (!_burstDone) { _burstDone = true; if (BurstCount > 0) Emit(BurstCount); }
            _elapsed += dt;
            _emitCarry += RateOverTime * dt;
            int n = (int)_emitCarry;
            if (n > 0) { _emitCarry -= n; Emit(n); }
            if (_elapsed >= Duration)
            {
                if (loop) { _elapsed -= Duration; _burstDone = false; }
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
            p.Velocity.Y -= Gravity * dt;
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
            var c = Color.Lerp(StartColor, EndColor, t) * color;
            c = c with { A = c.A * alpha };
            if (c.A <= 0.001f) continue;
            float size = p.Size * (1 + (EndSizeFactor - 1) * t) * view.Scale;
            var centre = view.WorldToDraw(p.Position);
            float half = size / 2, rot = p.Rotation * MathF.PI / 180f;
            float cs = MathF.Cos(rot) * half, sn = MathF.Sin(rot) * half;
            ref var cmd = ref list.Add();
            cmd.Kind = DrawKind.Quad;
            cmd.Sprite = Sprite;
            cmd.Source = Sprite?.rect ?? default;
            cmd.Color = c;
            // Corners of a rotated square around the centre, in draw space (y down).
            cmd.P0 = centre + new Vector2(-cs + sn, -sn - cs);
            cmd.P1 = centre + new Vector2(cs + sn, sn - cs);
            cmd.P2 = centre + new Vector2(cs - sn, sn + cs);
            cmd.P3 = centre + new Vector2(-cs - sn, -sn + cs);
        }
    }
}
