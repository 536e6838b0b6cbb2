namespace Alefba.ContentBuilder.Audio;

/// <summary>
/// Loudness matching: the loudest 100 ms window of a sound is brought to a target RMS level, and the
/// peak is kept below −1 dBFS, so a short click and a long chime sound about as loud as each other.
/// </summary>
public static class Loudness
{
    public static double Db(double amplitude) => amplitude <= 0 ? -120 : 20 * Math.Log10(amplitude);

    /// <summary>Highest RMS over any 100 ms window (hop 10 ms).</summary>
    public static double WindowRms(float[] s)
    {
        int w = Buffer.Rate / 10, hop = Buffer.Rate / 100;
        if (s.Length <= w) return Rms(s, 0, s.Length);
        double best = 0;
        for (int i = 0; i + w <= s.Length; i += hop) best = Math.Max(best, Rms(s, i, w));
        return best;
    }

    public static double Rms(float[] s, int from, int count)
    {
        double sum = 0;
        for (int i = from; i < from + count; i++) sum += s[i] * (double)s[i];
        return count == 0 ? 0 : Math.Sqrt(sum / count);
    }

    public static double Peak(float[] s) => s.Length == 0 ? 0 : s.Max(v => Math.Abs(v));

    /// <summary>Scales in place to the target (dBFS of the loudest window), limited by a −1 dBFS peak.</summary>
    public static void Normalise(float[] s, double targetDb)
    {
        double rms = WindowRms(s), peak = Peak(s);
        if (rms <= 0) return;
        double gain = Math.Pow(10, targetDb / 20) / rms;
        double peakLimit = Math.Pow(10, -1 / 20.0);
        if (peak * gain > peakLimit) gain = peakLimit / peak;
        for (int i = 0; i < s.Length; i++) s[i] = (float)(s[i] * gain);
    }

    /// <summary>Short fades at the ends of a one-shot sound, so it never starts or stops with a click.</summary>
    public static void Fade(float[] s, double inSeconds = 0.002, double outSeconds = 0.02)
    {
        int a = Math.Min(s.Length, (int)(inSeconds * Buffer.Rate)), r = Math.Min(s.Length, (int)(outSeconds * Buffer.Rate));
        for (int i = 0; i < a; i++) s[i] *= i / (float)a;
        for (int i = 0; i < r; i++) s[s.Length - 1 - i] *= i / (float)r;
    }
}

public static class Wav
{
    /// <summary>16-bit PCM mono WAV; rounding is fixed, so the same samples give the same bytes.</summary>
    public static void Write(string path, float[] samples)
    {
        using var f = File.Create(path);
        using var w = new BinaryWriter(f);
        int data = samples.Length * 2;
        w.Write("RIFF"u8); w.Write(36 + data); w.Write("WAVE"u8);
        w.Write("fmt "u8); w.Write(16); w.Write((short)1); w.Write((short)1); w.Write(Buffer.Rate); w.Write(Buffer.Rate * 2); w.Write((short)2); w.Write((short)16);
        w.Write("data"u8); w.Write(data);
        foreach (var s in samples) w.Write((short)Math.Clamp(Math.Round(s * 32767.0), -32768, 32767));
    }
}
