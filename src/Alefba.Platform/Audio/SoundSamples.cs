using System.Buffers.Binary;
using NVorbis;

namespace Alefba.Platform.Audio;

/// <summary>
/// A sound as mono samples in −1..1 at its own rate: what the voice checks measure (length,
/// loudness, silence) and what a recorded clip is scaled in before it is played.
/// </summary>
public sealed record SoundSamples(float[] Mono, int Rate)
{
    public float Seconds => Rate == 0 ? 0 : Mono.Length / (float)Rate;

    /// <summary>Longest sound read at all: past this a file is not read to its end.</summary>
    public const int MaxSeconds = 600;

    /// <summary>
    /// OGG Vorbis or WAV (8, 16, 24 or 32-bit PCM, 32-bit float; mono or stereo, mixed down); null
    /// when the bytes are neither, are damaged, hold no samples or are longer than
    /// <paramref name="maxSeconds"/>.
    /// </summary>
    public static SoundSamples? Decode(byte[] bytes, int maxSeconds = MaxSeconds)
    {
        if (bytes.Length >= 4 && bytes[0] == 'O' && bytes[1] == 'g' && bytes[2] == 'g' && bytes[3] == 'S') return DecodeOgg(bytes, maxSeconds);
        if (bytes.Length >= 12 && bytes.AsSpan(0, 4).SequenceEqual("RIFF"u8) && bytes.AsSpan(8, 4).SequenceEqual("WAVE"u8)) return DecodeWav(bytes, maxSeconds);
        return null;
    }

    private static SoundSamples? DecodeOgg(byte[] bytes, int maxSeconds)
    {
        try
        {
            using var reader = new VorbisReader(new MemoryStream(bytes, writable: false), closeOnDispose: true);
            int channels = reader.Channels, rate = reader.SampleRate;
            if (channels is < 1 or > 2 || rate is < 8000 or > 96000) return null;
            long limit = (long)maxSeconds * rate;
            // Sized from the stream's own length; grown only when that was wrong (a damaged file).
            var mono = new float[(int)Math.Clamp(reader.TotalSamples, 0, limit)];
            var buffer = new float[4096 * channels];
            int count = 0, read;
            while ((read = reader.ReadSamples(buffer, 0, buffer.Length)) > 0)
            {
                int frames = read / channels;
                if (count + frames > limit) return null;
                if (count + frames > mono.Length) Array.Resize(ref mono, (int)Math.Min(limit, Math.Max(count + frames, mono.Length * 2L)));
                if (channels == 1) Array.Copy(buffer, 0, mono, count, frames);
                else for (int i = 0; i < frames; i++) mono[count + i] = (buffer[2 * i] + buffer[2 * i + 1]) * 0.5f;
                count += frames;
            }
            if (count == 0) return null;
            if (count != mono.Length) Array.Resize(ref mono, count);
            return new SoundSamples(mono, rate);
        }
        catch (Exception)
        {
            // The Vorbis reader signals a damaged stream with assorted exception types.
            return null;
        }
    }

    private static SoundSamples? DecodeWav(byte[] b, int maxSeconds)
    {
        int at = 12, format = 0, channels = 0, rate = 0, bits = 0;
        while (at + 8 <= b.Length)
        {
            uint size = BinaryPrimitives.ReadUInt32LittleEndian(b.AsSpan(at + 4));
            int body = at + 8;
            long end = Math.Min((long)body + size, b.Length);
            if (b.AsSpan(at, 4).SequenceEqual("fmt "u8) && size >= 16 && body + 16 <= b.Length)
            {
                format = BinaryPrimitives.ReadUInt16LittleEndian(b.AsSpan(body));
                channels = BinaryPrimitives.ReadUInt16LittleEndian(b.AsSpan(body + 2));
                rate = BinaryPrimitives.ReadInt32LittleEndian(b.AsSpan(body + 4));
                bits = BinaryPrimitives.ReadUInt16LittleEndian(b.AsSpan(body + 14));
                // WAVE_FORMAT_EXTENSIBLE carries the real format in its sub-format GUID.
                if (format == 0xFFFE && size >= 40 && body + 26 <= b.Length) format = BinaryPrimitives.ReadUInt16LittleEndian(b.AsSpan(body + 24));
            }
            else if (b.AsSpan(at, 4).SequenceEqual("data"u8))
                return channels is < 1 or > 2 || rate is < 8000 or > 96000 ? null : Samples(b.AsSpan(body, (int)(end - body)), format, channels, rate, bits, maxSeconds);
            at = (int)Math.Min(end + (size & 1), int.MaxValue);
            if (end >= b.Length) break;
        }
        return null;
    }

    private static SoundSamples? Samples(ReadOnlySpan<byte> data, int format, int channels, int rate, int bits, int maxSeconds)
    {
        Func<ReadOnlySpan<byte>, float>? read = (format, bits) switch
        {
            (1, 8) => s => (s[0] - 128) / 128f,
            (1, 16) => s => BinaryPrimitives.ReadInt16LittleEndian(s) / 32768f,
            (1, 24) => s => ((s[0] | s[1] << 8 | (sbyte)s[2] << 16)) / 8388608f,
            (1, 32) => s => BinaryPrimitives.ReadInt32LittleEndian(s) / 2147483648f,
            (3, 32) => s => BinaryPrimitives.ReadSingleLittleEndian(s),
            _ => null,
        };
        if (read == null) return null;
        int width = bits / 8, frame = width * channels;
        int frames = data.Length / frame;
        if (frames == 0 || frames > (long)maxSeconds * rate) return null;
        var mono = new float[frames];
        for (int i = 0; i < frames; i++)
        {
            float sum = 0;
            for (int c = 0; c < channels; c++) sum += read(data.Slice(i * frame + c * width, width));
            float v = sum / channels;
            mono[i] = float.IsFinite(v) ? Math.Clamp(v, -1f, 1f) : 0f;
        }
        return new SoundSamples(mono, rate);
    }

    /// <summary>The samples as a 16-bit mono WAV file, the form any sound backend reads.</summary>
    public byte[] ToWav()
    {
        var bytes = new byte[44 + Mono.Length * 2];
        var s = bytes.AsSpan();
        "RIFF"u8.CopyTo(s); BinaryPrimitives.WriteInt32LittleEndian(s[4..], 36 + Mono.Length * 2); "WAVE"u8.CopyTo(s[8..]);
        "fmt "u8.CopyTo(s[12..]); BinaryPrimitives.WriteInt32LittleEndian(s[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(s[20..], 1); BinaryPrimitives.WriteInt16LittleEndian(s[22..], 1);
        BinaryPrimitives.WriteInt32LittleEndian(s[24..], Rate); BinaryPrimitives.WriteInt32LittleEndian(s[28..], Rate * 2);
        BinaryPrimitives.WriteInt16LittleEndian(s[32..], 2); BinaryPrimitives.WriteInt16LittleEndian(s[34..], 16);
        "data"u8.CopyTo(s[36..]); BinaryPrimitives.WriteInt32LittleEndian(s[40..], Mono.Length * 2);
        for (int i = 0; i < Mono.Length; i++)
            BinaryPrimitives.WriteInt16LittleEndian(s[(44 + i * 2)..], (short)Math.Clamp(MathF.Round(Mono[i] * 32767f), -32768, 32767));
        return bytes;
    }
}
