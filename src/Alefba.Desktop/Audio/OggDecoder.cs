using NVorbis;

namespace Alefba.Desktop.Audio;

/// <summary>Decodes an OGG Vorbis file into interleaved signed 16-bit little-endian PCM.</summary>
public static class OggDecoder
{
    /// <summary>Longer clips are refused: the game's longest sound (music) is a few minutes.</summary>
    public const int MaxSeconds = 600;

    public readonly record struct Pcm(byte[] Data, int SampleRate, int Channels);

    public static bool LooksLikeOgg(ReadOnlySpan<byte> bytes) =>
        bytes.Length >= 4 && bytes[0] == (byte)'O' && bytes[1] == (byte)'g' && bytes[2] == (byte)'g' && bytes[3] == (byte)'S';

    /// <summary>Null when the bytes are not a playable mono or stereo Vorbis stream.</summary>
    public static Pcm? Decode(byte[] encoded)
    {
        try
        {
            using var reader = new VorbisReader(new MemoryStream(encoded, writable: false), closeOnDispose: true);
            int channels = reader.Channels, rate = reader.SampleRate;
            if (channels is < 1 or > 2 || rate is < 8000 or > 48000) return null;
            long limit = (long)MaxSeconds * rate * channels;
            var pcm = new MemoryStream();
            var buffer = new float[4096 * channels];
            var bytes = new byte[buffer.Length * 2];
            long total = 0;
            int read;
            while ((read = reader.ReadSamples(buffer, 0, buffer.Length)) > 0)
            {
                total += read;
                if (total > limit) return null;
                for (int i = 0; i < read; i++)
                {
                    float f = Math.Clamp(buffer[i], -1f, 1f);
                    short s = (short)MathF.Round(f * short.MaxValue);
                    bytes[2 * i] = (byte)s;
                    bytes[2 * i + 1] = (byte)(s >> 8);
                }
                pcm.Write(bytes, 0, read * 2);
            }
            if (total == 0) return null;
            return new Pcm(pcm.ToArray(), rate, channels);
        }
        catch (Exception)
        {
            // The Vorbis reader signals a damaged stream with assorted exception types.
            return null;
        }
    }
}
