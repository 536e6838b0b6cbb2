using System.Runtime.CompilerServices;
using Alefba.Desktop.Audio;

namespace Alefba.Tests.Desktop;

public class OggDecoderTests
{
    // Read from beside this source file, so the fixture needs no copy step in the build.
    private static readonly string Fixture = Path.Combine(SourceFolder(), "Fixtures", "tone440-mono-22050.ogg");

    private static string SourceFolder([CallerFilePath] string path = "") => Path.GetDirectoryName(path)!;

    [Fact]
    public void Decodes_a_vorbis_tone_into_16_bit_pcm()
    {
        // Half a second of a full-scale 440 Hz sine, mono, 22050 Hz.
        var bytes = File.ReadAllBytes(Fixture);
        Assert.True(OggDecoder.LooksLikeOgg(bytes));
        var pcm = OggDecoder.Decode(bytes);
        Assert.NotNull(pcm);
        var p = pcm!.Value;
        Assert.Equal(22050, p.SampleRate);
        Assert.Equal(1, p.Channels);
        int samples = p.Data.Length / 2;
        Assert.InRange(samples, 11025 - 64, 11025 + 64);
        var values = new short[samples];
        Buffer.BlockCopy(p.Data, 0, values, 0, samples * 2);
        Assert.InRange(values.Max(v => Math.Abs((int)v)), 20000, 32767);
        // Sign changes of a 440 Hz sine: two per cycle, 220 in half a second.
        int crossings = 0;
        for (int i = 1; i < samples; i++) if ((values[i - 1] < 0) != (values[i] < 0)) crossings++;
        Assert.InRange(crossings, 430, 450);
    }

    [Theory]
    [InlineData(new byte[0])]
    [InlineData(new byte[] { (byte)'O', (byte)'g', (byte)'g', (byte)'S' })]
    [InlineData(new byte[] { (byte)'O', (byte)'g', (byte)'g', (byte)'S', 0, 2, 0, 0, 0, 0, 0, 0, 0, 0, 1, 2, 3, 4, 5, 6, 7, 8, 9 })]
    public void Broken_streams_give_null_instead_of_throwing(byte[] bytes) =>
        Assert.Null(OggDecoder.Decode(bytes));

    [Fact]
    public void A_truncated_file_gives_null_or_a_shorter_sound()
    {
        var bytes = File.ReadAllBytes(Fixture);
        var pcm = OggDecoder.Decode(bytes[..(bytes.Length / 3)]);
        if (pcm is { } p) Assert.True(p.Data.Length < 11025 * 2);
    }

    [Fact]
    public void A_clip_is_decoded_into_one_buffer()
    {
        // Decoding may cost what the Vorbis reader allocates to read the stream, plus the clip's
        // one buffer; growing a stream and copying it out (as the decoder once did) costs twice
        // the clip again.
        var music = File.ReadAllBytes(Path.Combine(Alefba.Desktop.Hosting.AssetsLocator.FindInCheckout(), "Sounds", "Music", "game.ogg"));
        OggDecoder.Decode(music);
        long before = GC.GetAllocatedBytesForCurrentThread();
        using (var reader = new NVorbis.VorbisReader(new MemoryStream(music, writable: false), closeOnDispose: true))
        {
            var buffer = new float[4096 * reader.Channels];
            while (reader.ReadSamples(buffer, 0, buffer.Length) > 0) { }
        }
        long reading = GC.GetAllocatedBytesForCurrentThread() - before;
        before = GC.GetAllocatedBytesForCurrentThread();
        var pcm = OggDecoder.Decode(music)!.Value;
        long decoding = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.True(pcm.Data.Length > 1_000_000, "the music loop should be long enough to show a copy");
        Assert.InRange(decoding - reading, pcm.Data.Length - 64 * 1024, pcm.Data.Length + 512 * 1024);
    }
}
