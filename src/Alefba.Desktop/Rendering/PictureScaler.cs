namespace Alefba.Desktop.Rendering;

/// <summary>
/// Shrinks premultiplied RGBA pixels by area averaging: each new pixel is the mean of the source
/// area it covers, partial pixels weighted by how much of them it covers. Averaging premultiplied
/// pixels keeps edges against transparency clean. Works a row at a time with two accumulator rows,
/// so it needs little more memory than the result. Safe to call from worker threads.
/// </summary>
public static class PictureScaler
{
    public static PictureDecoder.Pixels Shrink(PictureDecoder.Pixels source, int width, int height)
    {
        if (width == source.Width && height == source.Height) return source;
        return Shrink(source.Rgba, source.Width, source.Height, width, height);
    }

    /// <summary>Shrinks <paramref name="src"/> (<paramref name="sw"/> × <paramref name="sh"/> RGBA) into a new picture.</summary>
    public static PictureDecoder.Pixels Shrink(ReadOnlySpan<byte> src, int sw, int sh, int width, int height)
    {
        if (width <= 0 || height <= 0 || width > sw || height > sh || src.Length < sw * sh * 4)
            throw new ArgumentOutOfRangeException(nameof(width), $"{width}x{height} does not shrink {sw}x{sh}");
        var (colTo, colSplit) = Spans(sw, width);
        var (rowTo, rowSplit) = Spans(sh, height);
        var result = new byte[width * height * 4];
        var across = new float[width * 4];   // one source row, shrunk across
        var current = new float[width * 4];  // the result row being filled
        var next = new float[width * 4];     // the share of the row after it
        float norm = (float)width * height / ((float)sw * sh);
        int filling = 0;
        for (int y = 0; y < sh; y++)
        {
            Array.Clear(across);
            int line = y * sw * 4;
            for (int x = 0; x < sw; x++)
            {
                int d = colTo[x] * 4, s = line + x * 4;
                float keep = colSplit[x];
                float r = src[s], g = src[s + 1], b = src[s + 2], a = src[s + 3];
                across[d] += r * keep; across[d + 1] += g * keep; across[d + 2] += b * keep; across[d + 3] += a * keep;
                if (keep < 1f)
                {
                    float rest = 1f - keep;
                    across[d + 4] += r * rest; across[d + 5] += g * rest; across[d + 6] += b * rest; across[d + 7] += a * rest;
                }
            }
            int to = rowTo[y];
            while (filling < to)
            {
                Emit(current, result, filling++, width, norm);
                (current, next) = (next, current);
                Array.Clear(next);
            }
            float down = rowSplit[y];
            for (int i = 0; i < across.Length; i++) current[i] += across[i] * down;
            if (down < 1f)
                for (int i = 0; i < across.Length; i++) next[i] += across[i] * (1f - down);
        }
        while (filling < height)
        {
            Emit(current, result, filling++, width, norm);
            (current, next) = (next, current);
            Array.Clear(next);
        }
        return new PictureDecoder.Pixels(width, height, result);
    }

    /// <summary>
    /// For each source pixel along one side: the result pixel it starts in, and the share of it
    /// that falls there (the rest falls in the next one). A result pixel is at least one source
    /// pixel wide, so no source pixel spans more than two.
    /// </summary>
    private static (int[] To, float[] Split) Spans(int from, int to)
    {
        var index = new int[from];
        var split = new float[from];
        double step = (double)from / to;
        for (int i = 0; i < from; i++)
        {
            int d = Math.Min((int)(i / step), to - 1);
            double edge = (d + 1) * step;
            index[i] = d;
            split[i] = d == to - 1 || i + 1 <= edge ? 1f : (float)(edge - i);
        }
        return (index, split);
    }

    private static void Emit(float[] row, byte[] result, int y, int width, float norm)
    {
        int o = y * width * 4;
        for (int i = 0; i < width * 4; i++)
            result[o + i] = (byte)Math.Clamp((int)(row[i] * norm + 0.5f), 0, 255);
    }
}
