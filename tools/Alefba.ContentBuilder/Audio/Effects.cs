/*
 * Synthesises the game's short sounds from tones and noise. All pairs each sound's name and
 * description with a function that builds it, so nothing is computed until a caller invokes that
 * function. A recipe creates a Buffer of a set length in seconds and adds voices to it, giving
 * each a start, a length, a function of time and often a gain; voices with overlapping times sound
 * together. Inside a voice, t counts from that voice's own start. Recipes with parameters, such as
 * Arp, serve several entries.
 */
using static Alefba.ContentBuilder.Audio.Synth;

namespace Alefba.ContentBuilder.Audio;

/// <summary>The short, friendly sound effects: each a recipe of a few synthesised voices.</summary>
public static class Effects
{
    /// <summary>
    /// Parameterless recipes are listed as method groups; the others need a lambda to fix their
    /// arguments. Select and unselect use one recipe with a higher and a lower note, so picking up
    /// and letting go sound related.
    /// </summary>
    public static readonly (string Name, string What, Func<Buffer> Make)[] All =
    {
        ("pop", "a stone shows up or a bubble bursts", Pop),
        ("chime", "a good stone eaten, segment won (the finishing sound)", Chime),
        ("whoosh", "a stone flies to the mouth", () => Whoosh(0.45, 500, 2600, 11)),
        ("swish", "score animation flush (SoundSwish)", () => Whoosh(0.22, 900, 3500, 12)),
        ("munch", "the monster chews a stone", Munch),
        ("spit", "the monster spits out a wrong stone (SoundSpitsMeal)", Spit),
        ("tick", "one tick of the clock", Tick),
        ("time_up", "the segment time runs out (SoundTimeup), a gentle uh-oh", TimeUp),
        ("star", "a result star pops in", Star),
        ("click", "button click (ClickSound)", Click),
        ("merge", "equal letters merge (SoundMargeLetters)", Merge),
        ("cancel", "a drag is cancelled (SoundCancelDrag)", Cancel),
        ("appear", "a stone appears (SoundAppear)", () => Blip(520, 980, 0.14)),
        ("select", "a stone is picked up (SoundSelected)", () => Plink(Hz(81), 0.18)),
        ("unselect", "a stone is let go (SoundUnselected)", () => Plink(Hz(76), 0.18)),
        ("score_count", "looping tick while the score counts up (SoundScoreCount); loops seamlessly", ScoreCount),
        ("evolve", "the monster evolves (SoundEvolve)", Evolve),
        ("bar_full", "a gauge is full (SoundBarFull)", BarFull),
        ("fanfare_won", "level won (GameWonFanfare)", FanfareWon),
        ("fanfare_lost", "level lost (GameLostFanfare): soft and kind, not sad", FanfareLost),
        ("freeze", "freeze booster / freeze gauge starts (iceAudio)", Freeze),
        ("fire", "fire booster burns a stone", Fire),
        ("magnet", "magnet booster pulls a stone", Magnet),
        ("slow", "slow-movement booster", Slow),
        ("shield", "shield booster", Shield),
        ("block", "lose-segment booster", Block),
        ("bonus", "bonus booster, bonus stone, coin", Coin),
        ("show_callout", "the request shows again", () => Arp(new[] { 79, 84, 88 }, 0.07, 0.5)),
        ("chest_open", "treasure chest opens (SoundOpenSFX / SoundSucsessSFX)", ChestOpen),
        ("card_flip", "a memory card turns", CardFlip),
        ("pair_found", "a memory pair is found", () => Arp(new[] { 76, 83, 88 }, 0.09, 0.7)),
        ("trace_ok", "a traced stroke is complete", () => Arp(new[] { 84, 91 }, 0.08, 0.6)),
        ("trace_error", "the finger left the letter (soft buzz)", TraceError),
        ("pat", "the monster is patted (Cheering)", Pat),
        ("new_friend", "a new monster friend arrives (MonsterDiscoveredSound)", () => Arp(new[] { 72, 76, 79, 84, 88, 91 }, 0.09, 1.0)),
    };

    private static Buffer Pop()
    {
        var b = new Buffer(0.2);
        b.Voice(0, 0.2, Sweep(950, 260, 0.09, t => Pluck(t, 0.002, 0.05)));
        var n = new Noise(7);
        // A 20 ms noise click on top of the tone. The ramp reaches zero exactly at the voice's
        // length; a longer voice would need a new divisor, or the factor would turn negative and
        // the noise would grow again.
        b.Voice(0, 0.02, t => n.Low(4000) * (1 - t / 0.02), 0.5);
        return b;
    }

    private static Buffer Chime()
    {
        var b = new Buffer(1.4);
        b.Voice(0, 1.4, Bell(Hz(88), 0.5), 0.6);
        b.Voice(0.09, 1.3, Bell(Hz(95), 0.55), 0.5);
        return b;
    }

    /// <summary>
    /// Filters noise through a band that glides from f0 to f1. Both frequencies and len have to be
    /// above zero, as they are used in divisions.
    /// </summary>
    private static Buffer Whoosh(double len, double f0, double f1, uint seed)
    {
        var b = new Buffer(len);
        var n = new Noise(seed);
        var bp = new BandPass();
        b.Voice(0, len, t =>
        {
            // Moves the centre by equal ratios instead of equal steps, so the glide sounds even:
            // from 500 to 2600 Hz it stands near 1140 at half time, not 1550. The squared sine
            // below starts and ends at zero, which avoids clicks.
            double x = t / len, centre = f0 * Math.Pow(f1 / f0, x);
            return Math.Sin(Math.PI * x) * Math.Sin(Math.PI * x) * bp.Next(n.White(), centre, 1.4);
        }, 1.5);
        return b;
    }

    private static Buffer Munch()
    {
        var b = new Buffer(0.75);
        var n = new Noise(3);
        // Three bites at 0, 0.22 and 0.44 s, each a noise crunch over a falling low tone. They
        // share one noise source that runs on, so the crunches aren't exact copies.
        for (int i = 0; i < 3; i++)
        {
            double s = i * 0.22;
            b.Voice(s, 0.16, t => Pluck(t, 0.01, 0.05) * n.Low(900), 1.2);
            b.Voice(s, 0.16, Sweep(190, 110, 0.16, t => Pluck(t, 0.005, 0.05)), 0.8);
        }
        return b;
    }

    private static Buffer Spit()
    {
        var b = new Buffer(0.45);
        var n = new Noise(5);
        b.Voice(0, 0.08, t => Pluck(t, 0.003, 0.03) * n.White(), 0.6);
        // Starts 40 ms into the noise burst, so the falling tone grows out of it instead of
        // following a gap.
        b.Voice(0.04, 0.4, Sweep(620, 170, 0.35, t => Pluck(t, 0.01, 0.12), Triangle), 0.7);
        return b;
    }

    private static Buffer Tick()
    {
        var b = new Buffer(0.08);
        b.Voice(0, 0.08, t => Pluck(t, 0.0005, 0.012) * Math.Sin(Tau * 1900 * t));
        // One octave below the first voice and slower to fade, so it gives the tick some body
        // after the bright attack. Click uses the same pairing at 1400 and 700 Hz.
        b.Voice(0, 0.08, t => Pluck(t, 0.0005, 0.02) * Math.Sin(Tau * 950 * t), 0.4);
        return b;
    }

    private static Buffer TimeUp()
    {
        var b = new Buffer(0.9);
        b.Voice(0, 0.3, t => Gate(t, 0.3, 0.01, 0.08) * Triangle(Tau * Hz(79) * t), 0.5);
        // Begins just as the first note's 0.3 s are over, and slides down from a lower note; the
        // step and the slide make the "uh-oh".
        b.Voice(0.3, 0.55, Sweep(Hz(76), Hz(72), 0.55, t => Gate(t, 0.55, 0.01, 0.25), Triangle), 0.5);
        return b;
    }

    private static Buffer Star()
    {
        var b = Arp(new[] { 84, 88, 91, 96 }, 0.06, 0.7);
        var n = new Noise(9);
        var bp = new BandPass();
        // The sparkle at 0.18 s coincides with the last of the four notes, which is 3 steps of
        // 0.06 in. Changing the step means moving this start too.
        b.Voice(0.18, 0.5, t => Pluck(t, 0.01, 0.15) * bp.Next(n.White(), 7000, 2), 0.3);
        return b;
    }

    private static Buffer Click()
    {
        var b = new Buffer(0.06);
        b.Voice(0, 0.06, t => Pluck(t, 0.0005, 0.008) * Math.Sin(Tau * 1400 * t));
        b.Voice(0, 0.06, t => Pluck(t, 0.0005, 0.015) * Math.Sin(Tau * 700 * t), 0.5);
        return b;
    }

    private static Buffer Merge()
    {
        var b = new Buffer(0.55);
        b.Voice(0, 0.25, Sweep(320, 760, 0.22, t => Gate(t, 0.25, 0.005, 0.08)), 0.7);
        // Enters before the rising sweep has ended, so the bell sounds like the result of the
        // merge.
        b.Voice(0.16, 0.4, Bell(Hz(88), 0.25), 0.4);
        return b;
    }

    private static Buffer Cancel()
    {
        var b = new Buffer(0.4);
        b.Voice(0, 0.14, t => Gate(t, 0.14, 0.005, 0.05) * Triangle(Tau * Hz(67) * t), 0.5);
        b.Voice(0.14, 0.24, t => Gate(t, 0.24, 0.005, 0.12) * Triangle(Tau * Hz(62) * t), 0.5);
        return b;
    }

    private static Buffer Blip(double f0, double f1, double len)
    {
        // The extra 0.05 s lets the pluck die away after the glide has reached f1. Its decay
        // scales with len, about 0.063 s for 0.14.
        var b = new Buffer(len + 0.05);
        b.Voice(0, len + 0.05, Sweep(f0, f1, len, t => Pluck(t, 0.004, len * 0.45)));
        return b;
    }

    private static Buffer Plink(double f, double len)
    {
        var b = new Buffer(len);
        b.Voice(0, len, Mallet(f, len * 0.35));
        return b;
    }

    private static Buffer ScoreCount()
    {
        // Eight soft ticks in half a second; the buffer loops, so it can play for as long as the count runs.
        var b = new Buffer(0.5, loop: true);
        // The last tick ends at 0.4975 s, just inside the 0.5 s loop, and an even count keeps high
        // and low alternating across the seam. The lambda reads i when it is called, so this
        // pattern needs Voice to run it before the loop moves on.
        for (int i = 0; i < 8; i++)
            b.Voice(i * 0.0625, 0.06, t => Pluck(t, 0.001, 0.012) * Math.Sin(Tau * (i % 2 == 0 ? 2100 : 1800) * t), 0.8);
        return b;
    }

    private static Buffer Evolve()
    {
        var b = new Buffer(2.2);
        b.Voice(0, 1.2, Sweep(220, 880, 1.2, t => Gate(t, 1.2, 0.3, 0.2), Triangle), 0.35);
        // The bells enter 50 ms apart from 1.0 s on, while the sweep below them is in its 0.2 s
        // release, so the two parts cross over.
        foreach (var (m, d) in new[] { (72, 1.0), (76, 1.05), (79, 1.1), (84, 1.15) }) b.Voice(d, 1.1, Bell(Hz(m), 0.7), 0.35);
        return b;
    }

    private static Buffer BarFull()
    {
        var b = new Buffer(1.0);
        foreach (int m in new[] { 72, 76, 79, 84 }) b.Voice(0, 1.0, Bell(Hz(m), 0.5), 0.3);
        return b;
    }

    private static Buffer FanfareWon()
    {
        var b = new Buffer(2.4);
        var notes = new[] { (67, 0.0), (72, 0.18), (76, 0.36), (79, 0.54), (84, 0.8) };
        // Only the final note starts later than 0.7 s, so it alone gets the long decay of 0.8. The
        // pads start with it at 0.8 s and fill the buffer exactly to 2.4 s; shifting the final
        // note means shifting them too.
        foreach (var (m, t0) in notes) b.Voice(t0, 1.5, Bell(Hz(m), t0 > 0.7 ? 0.8 : 0.35), 0.5);
        foreach (int m in new[] { 60, 64, 67 }) b.Voice(0.8, 1.6, Pad(Hz(m), 1.6), 0.25);
        return b;
    }

    private static Buffer FanfareLost()
    {
        var b = new Buffer(1.8);
        var notes = new[] { (72, 0.0), (69, 0.3), (67, 0.6) };
        foreach (var (m, t0) in notes) b.Voice(t0, 0.9, Mallet(Hz(m), 0.35), 0.5);
        // The chord enters with the last of the three falling notes and lasts to the end of the
        // buffer, 0.6 + 1.2 = 1.8 s.
        foreach (int m in new[] { 53, 57, 60 }) b.Voice(0.6, 1.2, Pad(Hz(m), 1.2), 0.2);
        return b;
    }

    private static Buffer Freeze()
    {
        var b = new Buffer(1.3);
        var n = new Noise(13);
        var bp = new BandPass();
        b.Voice(0, 1.0, t => Gate(t, 1.0, 0.05, 0.6) * bp.Next(n.White(), 6500, 3), 0.6);
        foreach (var (m, d) in new[] { (96, 0.0), (100, 0.08), (103, 0.16), (108, 0.24) }) b.Voice(d, 1.0, Bell(Hz(m), 0.3), 0.25);
        return b;
    }

    private static Buffer Fire()
    {
        var b = new Buffer(0.9);
        var n = new Noise(17);
        var bp = new BandPass();
        b.Voice(0, 0.8, t => Gate(t, 0.8, 0.05, 0.4) * bp.Next(n.White(), 600 + 900 * t, 0.8), 1.2);
        var crackle = new Noise(19);
        // Seven crackles of 20 ms. The i % 3 term makes their spacing uneven, with starts at 0.05,
        // 0.167, 0.284 and 0.35 s, so they don't tick like a clock.
        for (int i = 0; i < 7; i++) b.Voice(0.05 + i * 0.1 + (i % 3) * 0.017, 0.02, t => (1 - t / 0.02) * crackle.White(), 0.6);
        return b;
    }

    private static Buffer Magnet()
    {
        var b = new Buffer(0.8);
        // The pitch climbs twice as fast as the 260 suggests, because t also multiplies the
        // bracket: the heard frequency is 220 + 520t, about 636 Hz at 0.8 s. The 12 Hz factor
        // swings the loudness between 0.5 and 1.5 times.
        b.Voice(0, 0.8, t => Gate(t, 0.8, 0.05, 0.3) * (1 + 0.5 * Math.Sin(Tau * 12 * t)) * Math.Sin(Tau * (220 + 260 * t) * t), 0.5);
        return b;
    }

    private static Buffer Slow()
    {
        var b = new Buffer(0.9);
        // The 5 Hz wobble keeps the level between 0.4 and 1.0 of the envelope, so it throbs
        // without going silent.
        b.Voice(0, 0.9, Sweep(700, 240, 0.85, t => Gate(t, 0.9, 0.02, 0.3) * (0.7 + 0.3 * Math.Sin(Tau * 5 * t)), Triangle), 0.5);
        return b;
    }

    private static Buffer Shield()
    {
        var b = new Buffer(0.9);
        b.Voice(0, 0.5, Sweep(180, 420, 0.4, t => Gate(t, 0.5, 0.02, 0.2)), 0.6);
        b.Voice(0.2, 0.7, Bell(Hz(86), 0.4), 0.35);
        return b;
    }

    private static Buffer Block()
    {
        var b = new Buffer(0.6);
        b.Voice(0, 0.6, Sweep(330, 150, 0.5, t => Pluck(t, 0.005, 0.15) * (1 + 0.4 * Math.Sin(Tau * 18 * t)), Triangle), 0.6);
        return b;
    }

    private static Buffer Coin()
    {
        var b = new Buffer(0.55);
        b.Voice(0, 0.08, t => Pluck(t, 0.001, 0.05) * Math.Sin(Tau * Hz(83) * t), 0.5);
        b.Voice(0.07, 0.45, Bell(Hz(88), 0.22, 0.6), 0.5);
        return b;
    }

    private static Buffer ChestOpen()
    {
        var b = new Buffer(1.4);
        b.Voice(0, 0.4, Sweep(120, 200, 0.4, t => Gate(t, 0.4, 0.05, 0.1), x => Math.Sin(x) + 0.3 * Math.Sin(3 * x)), 0.4);
        // Builds the arpeggio as its own buffer and adds it in 0.35 s late. It is 1.95 s long but
        // only 1.05 s of room is left, so the second loop condition drops the rest and keeps the
        // index inside b.
        var arp = Arp(new[] { 79, 84, 88, 91, 96 }, 0.07, 0.8);
        for (int i = 0; i < arp.Samples.Length && i + (int)(0.35 * Buffer.Rate) < b.Samples.Length; i++)
            b.Samples[i + (int)(0.35 * Buffer.Rate)] += arp.Samples[i];
        return b;
    }

    private static Buffer CardFlip()
    {
        var b = new Buffer(0.12);
        var n = new Noise(23);
        var bp = new BandPass();
        // A half sine opens and closes the noise at zero over 0.1 s while the band rises from 2500
        // to 4000 Hz.
        b.Voice(0, 0.1, t => Math.Sin(Math.PI * t / 0.1) * bp.Next(n.White(), 2500 + 15000 * t, 1.5), 1.2);
        return b;
    }

    private static Buffer TraceError()
    {
        var b = new Buffer(0.35);
        // The wobble sits inside a factor multiplied by t, so its pitch swing widens as the note
        // goes on and the buzz gets rougher.
        b.Voice(0, 0.32, t => Gate(t, 0.32, 0.01, 0.1) * Triangle(Tau * (180 + 8 * Math.Sin(Tau * 20 * t)) * t), 0.4);
        return b;
    }

    private static Buffer Pat()
    {
        var b = new Buffer(0.5);
        b.Voice(0, 0.45, Sweep(400, 820, 0.3, t => Pluck(t, 0.01, 0.12) * (1 + 0.3 * Math.Sin(Tau * 25 * t))), 0.6);
        return b;
    }

    /// <summary>A quick rising arpeggio of bell tones (MIDI notes), <paramref name="step"/> seconds apart.</summary>
    private static Buffer Arp(int[] notes, double step, double decay)
    {
        // Leaves room for the last note, which starts at (n - 1) steps and rings for twice the
        // decay: two notes with 0.08 and 0.6 need 1.28 s and get 1.36. An empty array gives a
        // silent buffer. The last note keeps the full decay and the earlier ones half, so the run
        // stays clear and ends ringing.
        var b = new Buffer(step * notes.Length + decay * 2);
        for (int i = 0; i < notes.Length; i++) b.Voice(i * step, decay * 2, Bell(Hz(notes[i]), decay * (i == notes.Length - 1 ? 1 : 0.5)), 0.45);
        return b;
    }
}
