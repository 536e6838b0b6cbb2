using System.Diagnostics;
using System.Globalization;

namespace Alefba.ContentBuilder.Audio;

/// <summary>
/// The outside programs used only when regenerating sound: espeak-ng (Debian package espeak-ng),
/// sox (sox, libsox-fmt-all) and oggenc (vorbis-tools). Arguments are passed as a list, never through a shell.
/// </summary>
public static class Tools
{
    public static bool Has(string exe) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':', StringSplitOptions.RemoveEmptyEntries)
            .Any(dir => File.Exists(Path.Combine(dir, exe)));

    /// <summary>Fails with the apt packages to install when one of the tools is missing.</summary>
    public static void Require(params string[] exes)
    {
        var missing = exes.Where(e => !Has(e)).ToList();
        if (missing.Count > 0)
            throw new InvalidOperationException($"missing {string.Join(", ", missing)}: apt-get install espeak-ng sox libsox-fmt-all vorbis-tools");
    }

    public static string Run(string exe, params string[] args)
    {
        var psi = new ProcessStartInfo(exe) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in args) psi.ArgumentList.Add(a);
        using var p = Process.Start(psi) ?? throw new InvalidOperationException("cannot start " + exe);
        var stderr = p.StandardError.ReadToEndAsync();
        string stdout = p.StandardOutput.ReadToEnd();
        p.WaitForExit();
        if (p.ExitCode != 0) throw new InvalidOperationException($"{exe} {string.Join(' ', args)} failed ({p.ExitCode}): {stderr.Result}");
        return stdout + stderr.Result;
    }

    /// <summary>
    /// Encodes a WAV file as OGG Vorbis with a fixed stream serial number, so the same samples give the
    /// same bytes on every run (oggenc writes no date).
    /// </summary>
    public static void EncodeOgg(string wav, string ogg, int quality = 4)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(ogg)!);
        Run("oggenc", "-Q", "--serial", "1", "-q", quality.ToString(CultureInfo.InvariantCulture), "-o", ogg, wav);
    }

    public sealed record Stat(double Seconds, double Rms, double Peak);

    /// <summary>Length, RMS and peak amplitude (0..1) of a sound file, from sox's stat effect.</summary>
    public static Stat Measure(string file)
    {
        string text = Run("sox", file, "-n", "stat");
        double Get(string key)
        {
            var line = text.Split('\n').FirstOrDefault(l => l.StartsWith(key, StringComparison.Ordinal))
                ?? throw new InvalidOperationException($"sox stat: no '{key}' for {file}");
            return double.Parse(line[(line.IndexOf(':') + 1)..].Trim(), CultureInfo.InvariantCulture);
        }
        return new Stat(Get("Length (seconds)"), Get("RMS     amplitude"), Get("Maximum amplitude"));
    }
}
