using System.Diagnostics;
using Alefba.Devtools;

namespace Alefba.Tests.TextAudio;

/// <summary>
/// The real output: the board runs in a window under Xvfb with OpenAL's wave driver, which
/// writes everything it mixes to a WAV file, and the file must hold sound. (Which clips were
/// played is checked in the recorded plays; the desktop program does not read saved settings
/// yet, so its music cannot be switched off here to hear the request alone.)
/// </summary>
public class AudioOutputTests
{
    [Fact]
    public async Task The_board_is_heard_through_the_sound_device()
    {
        // The checkout: the folder with the solution above the test's own folder (the build
        // also copies the assets beside the tests, so the assets folder does not tell).
        var repo = AppContext.BaseDirectory;
        while (!File.Exists(Path.Combine(repo, "Alefba.sln"))) repo = Path.GetDirectoryName(repo.TrimEnd(Path.DirectorySeparatorChar))!;
        var work = Directory.CreateTempSubdirectory("alefba-audio-");
        try
        {
            var wav = Path.Combine(work.FullName, "out.wav");
            var conf = Path.Combine(work.FullName, "alsoft.conf");
            File.WriteAllText(conf, "[general]\ndrivers=wave\n[wave]\nfile=" + wav + "\n");

            var psi = new ProcessStartInfo("xvfb-run")
            {
                WorkingDirectory = repo,
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            };
            foreach (var a in new[] { "-a", "-s", "-screen 0 1280x720x24", "dotnet", "run", "--no-build", "--project", "src/Alefba.Desktop", "--",
                         "--scene", "GameScreen", "--level", "0", "--frames", "330", "--data-dir", work.FullName })
                psi.ArgumentList.Add(a);
            psi.Environment["ALSOFT_CONF"] = conf;
            psi.Environment["ALSOFT_DRIVERS"] = "wave";
            using var p = Process.Start(psi)!;
            var err = p.StandardError.ReadToEndAsync();
            var outp = p.StandardOutput.ReadToEndAsync();
            Assert.True(p.WaitForExit(240_000), "the game did not finish");
            Assert.True(p.ExitCode == 0, "exit " + p.ExitCode + ": " + await outp + await err);

            var (peak, loud) = Measure(File.ReadAllBytes(wav));
            Assert.True(peak > 0.05f, $"peak {peak}");
            Assert.True(loud > 4800, $"only {loud} loud samples"); // a tenth of a second at 48 kHz
        }
        finally
        {
            work.Delete(true);
        }
    }

    /// <summary>Peak and count of samples above 1 % in the data chunk (16-bit or float samples).</summary>
    private static (float peak, int loud) Measure(byte[] wav)
    {
        int i = 12, bits = 16, format = 1;
        while (i + 8 <= wav.Length)
        {
            var id = System.Text.Encoding.ASCII.GetString(wav, i, 4);
            int size = BitConverter.ToInt32(wav, i + 4);
            if (id == "fmt ")
            {
                format = BitConverter.ToUInt16(wav, i + 8);
                bits = BitConverter.ToUInt16(wav, i + 22);
                if (format == 0xFFFE) format = BitConverter.ToUInt16(wav, i + 32); // the sub-format's tag
            }
            if (id == "data")
            {
                float peak = 0; int loud = 0;
                int end = Math.Min(wav.Length, i + 8 + size);
                for (int k = i + 8; k + bits / 8 <= end; k += bits / 8)
                {
                    float v = bits == 32 && format == 3 ? BitConverter.ToSingle(wav, k) : BitConverter.ToInt16(wav, k) / 32768f;
                    v = MathF.Abs(v);
                    peak = MathF.Max(peak, v);
                    if (v > 0.01f) loud++;
                }
                return (peak, loud);
            }
            i += 8 + size + (size & 1);
        }
        return (0, 0);
    }
}
