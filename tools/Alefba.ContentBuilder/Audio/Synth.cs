namespace Alefba.ContentBuilder.Audio;

/// <summary>
/// A tiny additive synthesiser: sample buffers in [−1, 1] at 44.1 kHz mono, a few oscillators,
/// envelopes and one-pole filters. Noise comes from a fixed-seed generator, so every run is identical.
/// </summary>
public sealed class Buffer
{
    public const int Rate = 44100;

    public Buffer(double seconds, bool loop = false)
    {
        Samples = new float[(int)Math.Round(seconds * Rate)];
        Loop = loop;
    }

    public float[] Samples { get; }
    /// <summary>A looping buffer wraps whatever is written past its end back to its start, so the loop is seamless.</summary>
    public bool Loop { get; }
    public double Seconds => Samples.Length / (double)Rate;

    public void Add(int index, double v)
    {
        if (Loop) index = ((index % Samples.Length) + Samples.Length) % Samples.Length;
        else if (index < 0 || index >= Samples.Length) return;
        Samples[index] += (float)v;
    }

    /// <summary>Adds a voice starting at <paramref name="start"/> seconds, lasting <paramref name="length"/> seconds; f(t) gives its sample at time t.</summary>
    public void Voice(double start, double length, Func<double, double> f, double gain = 1)
    {
        int s0 = (int)Math.Round(start * Rate), n = (int)Math.Round(length * Rate);
        for (int i = 0; i < n; i++) Add(s0 + i, gain * f(i / (double)Rate));
    }
}

public static class Synth
{
    public const double Tau = Math.PI * 2;

    /// <summary>Frequency of a MIDI note (69 = A4 = 440 Hz).</summary>
    public static double Hz(int midi) => 440 * Math.Pow(2, (midi - 69) / 12.0);

    /// <summary>Attack–decay envelope: a short rise, then an exponential fall with the given time constant.</summary>
    public static double Pluck(double t, double attack, double decay) =>
        t < attack ? t / attack : Math.Exp(-(t - attack) / decay);

    /// <summary>Attack, hold at 1, release: a soft gate for pads (t and all times in seconds).</summary>
    public static double Gate(double t, double length, double attack, double release)
    {
        if (t < 0 || t > length) return 0;
        double a = t < attack ? t / attack : 1;
        double r = t > length - release ? (length - t) / release : 1;
        return Math.Max(0, Math.Min(a, r));
    }

    /// <summary>A bell or marimba tone: a few inharmonic partials, each fading at its own speed.</summary>
    public static Func<double, double> Bell(double f, double decay = 0.6, double bright = 1) => t =>
        Pluck(t, 0.002, decay) * (Math.Sin(Tau * f * t) + 0.45 * bright * Math.Sin(Tau * f * 2.01 * t) * Math.Exp(-t / (decay * 0.45))
            + 0.2 * bright * Math.Sin(Tau * f * 3.98 * t) * Math.Exp(-t / (decay * 0.25)));

    /// <summary>A soft wooden mallet (marimba-like): fundamental plus the 4th partial dying quickly.</summary>
    public static Func<double, double> Mallet(double f, double decay = 0.35) => t =>
        Pluck(t, 0.003, decay) * (Math.Sin(Tau * f * t) + 0.3 * Math.Sin(Tau * f * 4 * t) * Math.Exp(-t / 0.05));

    /// <summary>A warm pad: detuned sines with a few harmonics, slow attack and release.</summary>
    public static Func<double, double> Pad(double f, double length) => t =>
        Gate(t, length, 0.35, 0.6) * (Math.Sin(Tau * f * t) + 0.35 * Math.Sin(Tau * f * 2.003 * t)
            + 0.12 * Math.Sin(Tau * f * 3.01 * t) + 0.5 * Math.Sin(Tau * f * 1.004 * t + 1.3)) / 2;

    /// <summary>A phase-continuous sweep from f0 to f1 (exponential) over the length.</summary>
    public static Func<double, double> Sweep(double f0, double f1, double length, Func<double, double> env, Func<double, double>? shape = null)
    {
        shape ??= Math.Sin;
        return t =>
        {
            double k = Math.Log(f1 / f0) / length;
            double phase = Math.Abs(k) < 1e-9 ? f0 * t : f0 * (Math.Exp(k * t) - 1) / k;
            return env(t) * shape(Tau * phase);
        };
    }

    public static double Triangle(double x)
    {
        double p = (x / Tau) % 1;
        if (p < 0) p += 1;
        return 4 * Math.Abs(p - 0.5) - 1;
    }
}

/// <summary>Noise from a fixed seed (xorshift), with a one-pole low-pass to colour it.</summary>
public sealed class Noise
{
    private uint _state;
    private double _low;

    public Noise(uint seed) => _state = seed == 0 ? 1u : seed;

    public double White()
    {
        _state ^= _state << 13;
        _state ^= _state >> 17;
        _state ^= _state << 5;
        return _state / (double)uint.MaxValue * 2 - 1;
    }

    /// <summary>Low-passed noise; <paramref name="cutoff"/> in Hz.</summary>
    public double Low(double cutoff)
    {
        double a = 1 - Math.Exp(-Synth.Tau * cutoff / Buffer.Rate);
        _low += a * (White() - _low);
        return _low;
    }
}

/// <summary>A two-pole band-pass (biquad, constant peak gain) whose centre may move from sample to sample.</summary>
public sealed class BandPass
{
    private double _x1, _x2, _y1, _y2;

    public double Next(double x, double centre, double q)
    {
        double w = Synth.Tau * centre / Buffer.Rate, alpha = Math.Sin(w) / (2 * q), cos = Math.Cos(w);
        double b0 = alpha, b2 = -alpha, a0 = 1 + alpha, a1 = -2 * cos, a2 = 1 - alpha;
        double y = (b0 * x + b2 * _x2 - a1 * _y1 - a2 * _y2) / a0;
        _x2 = _x1; _x1 = x; _y2 = _y1; _y1 = y;
        return y;
    }
}
