using System.Runtime.InteropServices;
using NVorbis;

namespace Alefba.Desktop.Audio;

/// <summary>Decodes an OGG Vorbis file into interleaved signed 16-bit little-endian PCM.</summary>
public static class OggDecoder
{
    /// <summary>Longer clips are refused: the game's longest sound (music) is a few minutes.</summary>
    public const int MaxSeconds = 600;

    private const int ChunkFrames = 4096;

    public readonly record struct Pcm(byte[] Data, int SampleRate, int Channels);

    public static bool LooksLikeOgg(ReadOnlySpan<byte> bytes) =>
        bytes.Length >= 4 && bytes[0] == (byte)'O' && bytes[1] == (byte)'g' && bytes[2] == (byte)'g' && bytes[3] == (byte)'S';

    /// <summary>
    /// Null when the bytes are not a playable mono or stereo Vorbis stream. The clip is decoded
    /// straight into one buffer sized from the stream's own length; it is only resized when that
    /// length was wrong (a damaged or cut file).
    /// </summary>
    public static Pcm? Decode(byte[] encoded)
    {
        try
        {
            using var reader = new VorbisReader(new MemoryStream(encoded, writable: false), closeOnDispose: true);
            int channels = reader.Channels, rate = reader.SampleRate;
            if (channels is < 1 or > 2 || rate is < 8000 or > 48000) return null;
            long limit = (long)MaxSeconds * rate * channels;
            long expected = reader.TotalSamples * channels;
            if (expected > limit) return null;
            var pcm = new byte[Math.Max(0, expected) * 2];
            var buffer = new float[ChunkFrames * channels];
            long total = 0;
            int read;
            while ((read = reader.ReadSamples(buffer, 0, buffer.Length)) > 0)
            {
                if (total + read > limit) return null;
                if ((total + read) * 2 > pcm.Length) Array.Resize(ref pcm, (int)Math.Min(limit * 2, Math.Max((total + read) * 2, pcm.Length * 2L)));
                var samples = MemoryMarshal.Cast<byte, short>(pcm.AsSpan((int)(total * 2), read * 2));
                for (int i = 0; i < read; i++)
                    samples[i] = (short)MathF.Round(Math.Clamp(buffer[i], -1f, 1f) * short.MaxValue);
                total += read;
            }
            if (total == 0) return null;
            if (total * 2 != pcm.Length) Array.Resize(ref pcm, (int)(total * 2));
            return new Pcm(pcm, rate, channels);
        }
        catch (Exception)
        {
            // The Vorbis reader signals a damaged stream with assorted exception types.
            return null;
        }
    }
}
