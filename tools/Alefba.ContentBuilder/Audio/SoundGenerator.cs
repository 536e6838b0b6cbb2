/*
 * Builds the sounds in three stages: a job list that joins effects and songs, a parallel pass that
 * renders, levels and encodes each job, and a sequential pass that prints a table and writes the
 * manifest. The job index ties the stages together: it names the temporary WAV and picks the row
 * for the measurements, so the printed order doesn't depend on which job finishes first.
 */
using System.Globalization;

namespace Alefba.ContentBuilder.Audio;

/// <summary>
/// The "sounds" verb: synthesises the sound effects and music loops, matches their loudness and
/// encodes them as OGG Vorbis under assets/Sounds/Effects/ and assets/Sounds/Music/ (needs oggenc).
/// Effects are brought to −16 dBFS over their loudest 100 ms; music to −22 dBFS, sitting under the voice.
/// </summary>
public static class SoundGenerator
{
    /// <summary>
    /// As amplitudes these are about 0.158 and 0.079 of full scale. The manifest text is built from
    /// the same constants.
    /// </summary>
    private const double EffectDb = -16, MusicDb = -22;

    public static int Run(BuilderContext b, string[] args)
    {
        // Checked first, so a missing encoder stops the run before anything is rendered or
        // created.
        Tools.Require("oggenc");
        // Make is only a delegate here; rendering waits for the parallel pass. The cast gives the
        // song lambda a type, so both halves share one tuple type.
        var jobs = Effects.All.Select(e => (Path: "Sounds/Effects/" + e.Name, e.What, Make: e.Make, Music: false))
            .Concat(Music.Songs.Select(s => (Path: "Sounds/Music/" + s.Name, What: $"{s.What}; {s.Chords.Length} bars at {s.Bpm} bpm, loops seamlessly",
                Make: (Func<Buffer>)(() => Music.Render(s)), Music: true)))
            .ToList();
        // The process id keeps the folders of two simultaneous runs apart.
        string tmp = Path.Combine(Path.GetTempPath(), "alefba-sounds-" + Environment.ProcessId);
        Directory.CreateDirectory(tmp);
        var rows = new (double Sec, double Rms, double Peak)[jobs.Count];
        try
        {
            Parallel.For(0, jobs.Count, i =>
            {
                var job = jobs[i];
                var buf = job.Make();
                // Fading comes before levelling, so the gain is worked out from the faded samples.
                // A loop is left alone, since a fade would dip at its seam.
                if (!buf.Loop) Loudness.Fade(buf.Samples);
                if (job.Music) NormaliseWhole(buf.Samples, MusicDb);
                else Loudness.Normalise(buf.Samples, EffectDb);
                string wav = Path.Combine(tmp, i.ToString(CultureInfo.InvariantCulture) + ".wav");
                Wav.Write(wav, buf.Samples);
                Tools.EncodeOgg(wav, b.Asset(job.Path + ".ogg"), job.Music ? 3 : 4);
                // Measured after scaling, so a sound held back by the peak limit shows a level
                // under its target.
                rows[i] = (buf.Seconds, Loudness.Db(job.Music ? Loudness.Rms(buf.Samples, 0, buf.Samples.Length) : Loudness.WindowRms(buf.Samples)), Loudness.Db(Loudness.Peak(buf.Samples)));
            });
        }
        finally
        {
            Directory.Delete(tmp, recursive: true);
        }

        var manifest = new Manifest("sounds", "length");
        manifest.Group("Sound effects and music",
            $"Synthesised by the builder (Audio/), OGG Vorbis mono 44.1 kHz. Effects: loudest 100 ms at {EffectDb} dBFS; music: {MusicDb} dBFS RMS; peaks below −1 dBFS. " +
            "`Effects/score_count` and the three music tracks loop seamlessly.");
        Console.WriteLine($"{"sound",-34} {"sec",6} {"level",7} {"peak",6}");
        for (int i = 0; i < jobs.Count; i++)
        {
            var (sec, rms, peak) = rows[i];
            Console.WriteLine($"{jobs[i].Path,-34} {sec,6:0.00} {rms,7:0.0} {peak,6:0.0}");
            manifest.Add(jobs[i].Path + ".ogg", sec.ToString("0.00", CultureInfo.InvariantCulture) + " s", jobs[i].What);
        }
        manifest.WriteInto(Path.Combine(b.RepoRoot, "tools", "Alefba.ContentBuilder", "Art", "ASSETS.md"), Art.AssetsDoc.Title);
        Console.WriteLine($"sounds: {jobs.Count} files");
        return 0;
    }

    /// <summary>
    /// Takes the smaller of two gains: one reaches the target RMS, the other puts the peak at
    /// 0.891. At −22 dBFS with RMS 0.05 and peak 0.8 they are 1.59 and 1.11, so the peak decides
    /// and the level ends near −25 dBFS.
    /// </summary>
    private static void NormaliseWhole(float[] s, double targetDb)
    {
        double rms = Loudness.Rms(s, 0, s.Length), peak = Loudness.Peak(s);
        double gain = Math.Pow(10, targetDb / 20) / rms;
        gain = Math.Min(gain, Math.Pow(10, -1 / 20.0) / peak);
        for (int i = 0; i < s.Length; i++) s[i] = (float)(s[i] * gain);
    }
}
