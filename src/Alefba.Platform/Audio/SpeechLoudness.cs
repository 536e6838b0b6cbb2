namespace Alefba.Platform.Audio;

/// <summary>
/// Loudness as a listener hears it: the K-weighted, gated loudness of EBU R128 (ITU-R BS.1770),
/// in LUFS. Every voice clip, built or recorded, is brought to <see cref="Target"/> by this one
/// measure. A clip shorter than one 400 ms block (a letter's sound) is measured as one block of
/// its own length.
/// </summary>
public static class SpeechLoudness
{
    /// <summary>The game's voice level, in LUFS.</summary>
    public const double Target = -20;
    /// <summary>How far a clip may stray from <see cref="Target"/> and still count as at the game's level, in LU.</summary>
    public const double Tolerance = 1.5;
    /// <summary>Below this a clip is silence (the absolute gate of R128), in LUFS.</summary>
    public const double SilenceGate = -70;
    /// <summary>The loudest a sample may be after a clip is scaled (−1 dBFS).</summary>
    public const float PeakLimit = 0.891f;

    /// <summary>Integrated loudness in LUFS; <see cref="double.NegativeInfinity"/> for silence.</summary>
    public static double Lufs(SoundSamples sound)
    {
        var weighted = KWeighted(sound.Mono, sound.Rate);
        int block = (int)(0.4 * sound.Rate), hop = (int)(0.1 * sound.Rate);
        var blocks = new List<double>();
        if (weighted.Length <= block) blocks.Add(MeanSquare(weighted, 0, weighted.Length));
        else
            for (int i = 0; i + block <= weighted.Length; i += hop) blocks.Add(MeanSquare(weighted, i, block));
        var loud = blocks.Where(z => Lufs(z) > SilenceGate).ToList();
        if (loud.Count == 0) return double.NegativeInfinity;
        double relative = Lufs(loud.Average()) - 10;
        var kept = loud.Where(z => Lufs(z) > relative).ToList();
        return Lufs((kept.Count > 0 ? kept : loud).Average());
    }

    private static double Lufs(double meanSquare) => meanSquare <= 0 ? double.NegativeInfinity : -0.691 + 10 * Math.Log10(meanSquare);

    /// <summary>The gain (a factor) that brings the sound to <see cref="Target"/>, held so no sample passes <see cref="PeakLimit"/>.</summary>
    public static float GainToTarget(SoundSamples sound)
    {
        double lufs = Lufs(sound);
        if (double.IsNegativeInfinity(lufs)) return 1f;
        double gain = Math.Pow(10, (Target - lufs) / 20);
        float peak = sound.Mono.Length == 0 ? 0 : sound.Mono.Max(MathF.Abs);
        if (peak > 0 && peak * gain > PeakLimit) gain = PeakLimit / peak;
        return (float)gain;
    }

    private static double MeanSquare(double[] s, int from, int count)
    {
        double sum = 0;
        for (int i = from; i < from + count; i++) sum += s[i] * s[i];
        return count == 0 ? 0 : sum / count;
    }

    /// <summary>The two filters of BS.1770 (a high shelf for the head, a high pass), designed for any rate.</summary>
    private static double[] KWeighted(float[] x, int rate)
    {
        double k = Math.Tan(Math.PI * 1681.974450955533 / rate), q = 0.7071752369554196;
        double vh = Math.Pow(10, 3.999843853973347 / 20), vb = Math.Pow(vh, 0.4996667741545416);
        double a0 = 1 + k / q + k * k;
        var shelf = ((vh + vb * k / q + k * k) / a0, 2 * (k * k - vh) / a0, (vh - vb * k / q + k * k) / a0, 2 * (k * k - 1) / a0, (1 - k / q + k * k) / a0);
        k = Math.Tan(Math.PI * 38.13547087602444 / rate);
        q = 0.5003270373238773;
        a0 = 1 + k / q + k * k;
        var pass = (1.0, -2.0, 1.0, 2 * (k * k - 1) / a0, (1 - k / q + k * k) / a0);
        var y = new double[x.Length];
        for (int i = 0; i < x.Length; i++) y[i] = x[i];
        Biquad(y, shelf);
        Biquad(y, pass);
        return y;
    }

    private static void Biquad(double[] s, (double B0, double B1, double B2, double A1, double A2) f)
    {
        double x1 = 0, x2 = 0, y1 = 0, y2 = 0;
        for (int i = 0; i < s.Length; i++)
        {
            double x0 = s[i];
            double y0 = f.B0 * x0 + f.B1 * x1 + f.B2 * x2 - f.A1 * y1 - f.A2 * y2;
            x2 = x1; x1 = x0; y2 = y1; y1 = y0;
            s[i] = y0;
        }
    }
}
