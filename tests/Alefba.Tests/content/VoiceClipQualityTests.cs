using Alefba.Desktop.Audio;
using Alefba.Devtools;

namespace Alefba.Tests.Content;

/// <summary>
/// Checks every spoken clip a level can ask for (letter sounds, letter names, vowels, words) and the
/// praise clips the way a listener would: it decodes, it is a sensible length, it is not
/// silent, and no clip is much louder or quieter than the rest.
/// </summary>
public class VoiceClipQualityTests
{
    private static readonly string[] SpokenFolders = ["Letters", "LettersName", "Vowels", "Words", "Feedbacks/Positive"];

    private sealed record Measure(string Path, double Seconds, double RmsDb, double PeakDb);

    private static List<Measure> MeasureAll()
    {
        var root = Path.Combine(Alefba.Desktop.Hosting.AssetsLocator.FindInCheckout(), "Sounds", "Voice");
        var result = new List<Measure>();
        foreach (var folder in SpokenFolders)
        {
            var dir = Path.Combine(root, folder);
            if (!Directory.Exists(dir)) continue;
            foreach (var file in Directory.EnumerateFiles(dir, "*.ogg").Order(StringComparer.Ordinal))
            {
                var pcm = OggDecoder.Decode(File.ReadAllBytes(file));
                Assert.True(pcm != null, "clip does not decode: " + file);
                var p = pcm!.Value;
                int samples = p.Data.Length / 2;
                double sum = 0, peak = 0;
                for (int i = 0; i < samples; i++)
                {
                    double v = BitConverter.ToInt16(p.Data, i * 2) / 32768.0;
                    sum += v * v;
                    peak = Math.Max(peak, Math.Abs(v));
                }
                double seconds = samples / (double)(p.SampleRate * p.Channels);
                double rms = Math.Sqrt(sum / Math.Max(1, samples));
                result.Add(new Measure(Path.GetRelativePath(root, file), seconds, 20 * Math.Log10(Math.Max(rms, 1e-9)), 20 * Math.Log10(Math.Max(peak, 1e-9))));
            }
        }
        return result;
    }

    [Fact]
    public void Every_spoken_clip_decodes_is_short_audible_and_evenly_loud()
    {
        var clips = MeasureAll();
        Assert.True(clips.Count > 200, $"only {clips.Count} spoken clips were found");
        Assert.All(clips, c => Assert.InRange(c.Seconds, 0.2, 3.0));
        // Not silent: the loudest moment is well above the noise floor.
        Assert.All(clips, c => Assert.True(c.PeakDb > -20, $"{c.Path} peaks at {c.PeakDb:F1} dB"));
        double loudest = clips.Max(c => c.RmsDb), quietest = clips.Min(c => c.RmsDb);
        var q = clips.MinBy(c => c.RmsDb)!; var l = clips.MaxBy(c => c.RmsDb)!;
        Assert.True(loudest - quietest <= 6.0, $"loudness spans {loudest - quietest:F1} dB: {q.Path} {q.RmsDb:F1} dB to {l.Path} {l.RmsDb:F1} dB");
    }
}
