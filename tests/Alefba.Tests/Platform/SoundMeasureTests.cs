/*
 * Checks that sound files decode to mono samples and that loudness is measured and corrected as
 * expected. Sine makes a tone and Wav wraps it in a byte-exact file, so decoding can be compared
 * with the samples that went in. The loudness tests skip the file step and hand samples straight
 * to SoundSamples, so a failure there points at SpeechLoudness and not at the decoder. Expected
 * levels come from arithmetic on the amplitude of the sine. Sine and Wav are internal because the
 * voice pack tests build their recordings with them too, so changing their output shifts the
 * expected numbers there.
 */
using System.Buffers.Binary;
using Alefba.Platform.Audio;

namespace Alefba.Tests.Platform;

/// <summary>Sounds read as samples, and loudness measured as EBU R128 defines it.</summary>
public class SoundMeasureTests
{
    /// <summary>A sine of <paramref name="amplitude"/> (0..1) at <paramref name="hz"/>.</summary>
    internal static float[] Sine(double hz, double amplitude, double seconds, int rate) =>
        Enumerable.Range(0, (int)(seconds * rate)).Select(i => (float)(amplitude * Math.Sin(2 * Math.PI * hz * i / rate))).ToArray();

    /// <summary>A WAV file of any PCM layout, written by hand so the reader is not tested with its own writer.</summary>
    internal static byte[] Wav(float[] mono, int rate, int format, int bits, int channels)
    {
        // Bytes per sample of one channel; bits has to be a multiple of 8 for the offsets below to
        // hold.
        int width = bits / 8;
        var data = new byte[mono.Length * width * channels];
        for (int i = 0; i < mono.Length; i++)
            for (int c = 0; c < channels; c++)
            {
                // Channels are interleaved and each gets the same value: in 16-bit stereo, sample
                // 3 of channel 1 starts at byte (3 * 2 + 1) * 2 = 14.
                var s = data.AsSpan((i * channels + c) * width, width);
                float v = mono[i];
                // There is no default case, so a pair not listed here leaves its samples at zero
                // and does not fail.
                switch ((format, bits))
                {
                    // 8-bit WAV samples are unsigned with silence at 128, so -1 becomes 1 and 1
                    // becomes 255.
                    case (1, 8): s[0] = (byte)Math.Round(v * 127 + 128); break;
                    case (1, 16): BinaryPrimitives.WriteInt16LittleEndian(s, (short)Math.Round(v * 32767)); break;
                    // .NET has no 24-bit integer, so the low three bytes are written by hand,
                    // lowest first. Dropping the top byte keeps the two's complement sign: -1
                    // gives -8388607, written as 01 00 80.
                    case (1, 24): int x = (int)Math.Round(v * 8388607); s[0] = (byte)x; s[1] = (byte)(x >> 8); s[2] = (byte)(x >> 16); break;
                    case (3, 32): BinaryPrimitives.WriteSingleLittleEndian(s, v); break;
                }
            }
        // The header is 12 bytes of RIFF, 24 of "fmt " and 8 of "data". The RIFF size leaves out
        // its own first 8 bytes, hence 36 plus the data.
        var head = new byte[44];
        "RIFF"u8.CopyTo(head); BinaryPrimitives.WriteInt32LittleEndian(head.AsSpan(4), 36 + data.Length); "WAVE"u8.CopyTo(head.AsSpan(8));
        "fmt "u8.CopyTo(head.AsSpan(12)); BinaryPrimitives.WriteInt32LittleEndian(head.AsSpan(16), 16);
        // The format code sits at byte 20, which the unknown-format case in NotSounds overwrites;
        // moving it would break that case.
        BinaryPrimitives.WriteInt16LittleEndian(head.AsSpan(20), (short)format); BinaryPrimitives.WriteInt16LittleEndian(head.AsSpan(22), (short)channels);
        // Bytes per second follow the sample rate: 16-bit stereo at 16000 Hz gives 16000 * 2 * 2 =
        // 64000.
        BinaryPrimitives.WriteInt32LittleEndian(head.AsSpan(24), rate); BinaryPrimitives.WriteInt32LittleEndian(head.AsSpan(28), rate * width * channels);
        BinaryPrimitives.WriteInt16LittleEndian(head.AsSpan(32), (short)(width * channels)); BinaryPrimitives.WriteInt16LittleEndian(head.AsSpan(34), (short)bits);
        "data"u8.CopyTo(head.AsSpan(36)); BinaryPrimitives.WriteInt32LittleEndian(head.AsSpan(40), data.Length);
        return [.. head, .. data];
    }

    [Theory]
    [InlineData(1, 8, 1)]
    [InlineData(1, 16, 1)]
    [InlineData(1, 16, 2)]
    [InlineData(1, 24, 1)]
    [InlineData(3, 32, 2)]
    public void Every_wav_layout_reads_back_as_the_same_mono_samples(int format, int bits, int channels)
    {
        var tone = Sine(440, 0.5, 0.25, 16000);
        var read = SoundSamples.Decode(Wav(tone, 16000, format, bits, channels));
        Assert.NotNull(read);
        Assert.Equal(16000, read!.Rate);
        Assert.Equal(tone.Length, read.Mono.Length);
        // One 8-bit step is about 0.008, so rounding alone rules out the finer tolerance used for
        // the other layouts.
        float tolerance = bits == 8 ? 0.01f : 0.001f;
        // A 440 Hz period is about 36 samples here, so a stride of 97 lands on changing points of
        // the wave while checking 42 of the 4000 samples.
        for (int i = 0; i < tone.Length; i += 97) Assert.InRange(read.Mono[i], tone[i] - tolerance, tone[i] + tolerance);
    }

    [Fact]
    public void A_shipped_clip_decodes_from_ogg()
    {
        var bytes = File.ReadAllBytes(Path.Combine(Content.TestContent.AssetsRoot, "Sounds", "Voice", "LettersName", "ب.ogg"));
        var read = SoundSamples.Decode(bytes);
        Assert.NotNull(read);
        Assert.InRange(read!.Seconds, 0.4, 3);
    }

    /// <summary>
    /// The last two cases start from valid sounds: one keeps only the first 60 bytes of a real
    /// clip, the other changes format code 1 to 2 and leaves the rest of the header and the samples
    /// intact.
    /// </summary>
    public static TheoryData<string, byte[]> NotSounds => new()
    {
        { "text", "this is not a sound"u8.ToArray() },
        { "empty", [] },
        { "a wav header and no samples", Wav([], 16000, 1, 16, 1) },
        { "a cut ogg", File.ReadAllBytes(Path.Combine(Content.TestContent.AssetsRoot, "Sounds", "Voice", "LettersName", "ب.ogg"))[..60] },
        { "an unknown wav format", Wav(Sine(440, 0.5, 0.1, 16000), 16000, 1, 16, 1).Select((b, i) => i == 20 ? (byte)2 : b).ToArray() },
    };

    /// <summary>
    /// The case name doubles as the assertion message, so a failure says which input was accepted.
    /// </summary>
    [Theory]
    [MemberData(nameof(NotSounds))]
    public void What_is_not_a_readable_sound_gives_null(string what, byte[] bytes) =>
        Assert.True(SoundSamples.Decode(bytes) == null, what);

    [Fact]
    public void A_sound_longer_than_the_limit_is_not_read() =>
        Assert.Null(SoundSamples.Decode(Wav(Sine(440, 0.5, 3, 8000), 8000, 1, 16, 1), maxSeconds: 2));

    /// <summary>
    /// A tenth of the amplitude is 20 * log10(0.1) = -20 dB, which takes -3.01 to -23.01.
    /// </summary>
    [Theory]
    // BS.1770's own calibration: a 997 Hz sine at full scale reads −3.01 LUFS, at any rate.
    [InlineData(48000, 1.0, -3.01)]
    [InlineData(22050, 1.0, -3.01)]
    [InlineData(48000, 0.1, -23.01)]
    public void A_sine_measures_as_the_standard_says(int rate, double amplitude, double lufs) =>
        Assert.InRange(SpeechLoudness.Lufs(new SoundSamples(Sine(997, amplitude, 2, rate), rate)), lufs - 0.1, lufs + 0.1);

    [Fact]
    public void Low_rumble_counts_for_less_than_the_voice_band()
    {
        // The K-weighting: at the same level, 40 Hz is heard far quieter than 1 kHz.
        double low = SpeechLoudness.Lufs(new SoundSamples(Sine(40, 0.5, 1, 22050), 22050));
        double mid = SpeechLoudness.Lufs(new SoundSamples(Sine(1000, 0.5, 1, 22050), 22050));
        Assert.True(mid - low > 3, $"40 Hz {low:0.0}, 1 kHz {mid:0.0}");
    }

    [Fact]
    public void Pauses_are_gated_out_and_silence_has_no_loudness()
    {
        // Without the gate a clip with a long pause would measure several dB quieter than one with a short pause.
        const int rate = 22050;
        var tone = Sine(997, 0.1, 1, rate);
        // Ungated, two seconds of tone in eight would read about 6 dB low and two in three about
        // 1.8 dB low, so the two pauses would differ by over 4 dB.
        double Paused(int seconds) => SpeechLoudness.Lufs(new SoundSamples(tone.Concat(new float[rate * seconds]).Concat(tone).ToArray(), rate));
        Assert.InRange(Paused(6) - Paused(1), -0.05, 0.05);
        // The tone alone reads about -23; the room below it allows for blocks that straddle an
        // edge of the pause and hold some silence.
        Assert.InRange(Paused(6), -24.5, -23);
        Assert.Equal(double.NegativeInfinity, SpeechLoudness.Lufs(new SoundSamples(new float[rate], rate)));
    }

    [Fact]
    public void A_clip_shorter_than_one_block_is_measured_and_brought_to_the_target()
    {
        const int rate = 22050;
        // At 0.2 s the tone is half of the standard's 400 ms block. Amplitude 0.05 is -26.02 dB,
        // so the expected reading is about -29.03 LUFS.
        var shortTone = new SoundSamples(Sine(997, 0.05, 0.2, rate), rate);
        Assert.InRange(SpeechLoudness.Lufs(shortTone), -29.2, -28.8);
        float gain = SpeechLoudness.GainToTarget(shortTone);
        // The gain is a linear factor on the samples, not a value in decibels.
        var levelled = new SoundSamples(shortTone.Mono.Select(v => v * gain).ToArray(), rate);
        Assert.InRange(SpeechLoudness.Lufs(levelled), SpeechLoudness.Target - 0.1, SpeechLoudness.Target + 0.1);
    }

    [Fact]
    public void The_gain_never_lifts_a_peak_past_the_limit()
    {
        // A lone click in near silence: reaching the target would clip it.
        const int rate = 22050;
        var samples = Sine(997, 0.001, 1, rate);
        // The click replaces one sample and is by far the largest, so 0.5 times the gain is the
        // peak after levelling.
        samples[100] = 0.5f;
        var sound = new SoundSamples(samples, rate);
        Assert.InRange(0.5f * SpeechLoudness.GainToTarget(sound), 0f, SpeechLoudness.PeakLimit + 1e-4f);
    }
}
