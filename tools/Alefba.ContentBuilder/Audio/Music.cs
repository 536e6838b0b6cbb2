using static Alefba.ContentBuilder.Audio.Synth;

namespace Alefba.ContentBuilder.Audio;

/// <summary>
/// Three gentle music loops, written as chord progressions with a melody drawn from the chord tones.
/// Every loop is a whole number of bars rendered into a wrapping buffer, so its end flows into its start.
/// </summary>
public static class Music
{
    public sealed record Song(string Name, string What, double Bpm, string[] Chords, int[][] Motifs, string Lead, bool Drums, bool Arp);

    // A motif is a list of (beat × 2, chord-tone step) pairs for one bar: half-beat grid, tone index into
    // the chord's tones stacked upward from the melody octave.
    private static readonly int[][] Calm = { new[] { 0, 2, 2, 1, 4, 2, 6, 3 }, new[] { 0, 3, 3, 2, 4, 1, 6, 0 }, new[] { 0, 1, 2, 2, 5, 3 }, new[] { 0, 2 } };
    private static readonly int[][] Bouncy = { new[] { 0, 0, 1, 2, 2, 4, 4, 2, 5, 1, 6, 3 }, new[] { 0, 4, 2, 3, 3, 2, 4, 1, 6, 2 }, new[] { 0, 2, 1, 3, 2, 4, 4, 3, 6, 1 }, new[] { 0, 0, 4, 2 } };
    private static readonly int[][] Playful = { new[] { 0, 2, 1, 1, 2, 0, 4, 2, 6, 4 }, new[] { 0, 3, 2, 2, 3, 1, 4, 0, 6, 1 }, new[] { 0, 1, 1, 2, 2, 3, 3, 4, 4, 3, 6, 2 }, new[] { 0, 0 } };

    public static readonly Song[] Songs =
    {
        new("map", "map scene: calm, unhurried", 88, "C G Am F C G F C Am F C G".Split(' '), Calm, "bell", Drums: false, Arp: false),
        new("game", "game board: light and bouncy under the letters", 108, "G Em C D G Em C D Em C G D C D G G".Split(' '), Bouncy, "mallet", Drums: true, Arp: true),
        new("minigames", "mini-games scene: playful", 100, "F Dm Bb C F Dm Bb C Gm C F F".Split(' '), Playful, "celesta", Drums: true, Arp: false),
    };

    public static Buffer Render(Song song)
    {
        double beat = 60 / song.Bpm, bar = 4 * beat;
        var b = new Buffer(bar * song.Chords.Length, loop: true);
        var shaker = new Noise(29);
        var shakerFilter = new BandPass();
        for (int i = 0; i < song.Chords.Length; i++)
        {
            double t0 = i * bar;
            var (root, tones) = Chord(song.Chords[i]);
            foreach (int m in tones) b.Voice(t0, bar + 0.6, Pad(Hz(m), bar + 0.6), 0.09);
            b.Voice(t0, beat * 1.8, Mallet(Hz(root - 24), 0.5), 0.3);
            b.Voice(t0 + 2 * beat, beat * 1.8, Mallet(Hz(root - 24 + (i % 2 == 0 ? 7 : 0)), 0.5), 0.25);
            if (song.Arp)
                for (int k = 0; k < 8; k++)
                    b.Voice(t0 + k * beat / 2, beat, Mallet(Hz(tones[k % 3] + 12), 0.12), 0.07);
            if (song.Drums)
                for (int k = 0; k < 4; k++)
                {
                    b.Voice(t0 + k * beat, 0.12, Sweep(120, 55, 0.1, t => Pluck(t, 0.002, 0.05)), k % 2 == 0 ? 0.22 : 0.12);
                    b.Voice(t0 + (k + 0.5) * beat, 0.06, t => Pluck(t, 0.002, 0.02) * shakerFilter.Next(shaker.White(), 8000, 1.5), 0.12);
                }
            // Melody: phrase of four bars (A, B, C, closing note), chord tones stacked from the octave above middle C.
            var motif = song.Motifs[i % 4];
            var stack = Enumerable.Range(0, 6).Select(k => tones[k % 3] + 12 * (k / 3) + 12).ToArray();
            for (int k = 0; k < motif.Length; k += 2)
            {
                double at = t0 + motif[k] * beat / 2;
                double next = k + 2 < motif.Length ? motif[k + 2] * beat / 2 : 8 * beat / 2;
                double len = Math.Max(beat * 0.5, next - motif[k] * beat / 2) + 0.4;
                int note = stack[Math.Min(stack.Length - 1, motif[k + 1])];
                b.Voice(at, len + 0.6, Lead(song.Lead, Hz(note), len), 0.22);
            }
        }
        return b;
    }

    private static Func<double, double> Lead(string kind, double f, double len) => kind switch
    {
        "mallet" => Mallet(f, 0.3),
        "celesta" => Bell(f, Math.Min(0.6, len), 0.5),
        _ => Bell(f, Math.Min(0.9, len * 0.8), 0.7),
    };

    private static readonly Dictionary<string, int> Roots = new()
    {
        ["C"] = 60,
        ["D"] = 62,
        ["E"] = 64,
        ["F"] = 65,
        ["G"] = 67,
        ["A"] = 69,
        ["B"] = 71,
        ["Bb"] = 70,
        ["Eb"] = 63,
    };

    /// <summary>A chord name ("C", "Am", "Bb") as its root and three tones in the octave of middle C.</summary>
    private static (int Root, int[] Tones) Chord(string name)
    {
        bool minor = name.EndsWith('m');
        int root = Roots[minor ? name[..^1] : name];
        if (root > 66) root -= 12;
        return (root, new[] { root, root + (minor ? 3 : 4), root + 7 });
    }
}
