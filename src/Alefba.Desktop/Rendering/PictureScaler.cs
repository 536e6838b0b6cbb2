namespace Alefba.Desktop.Rendering;

/// <summary>
/// Shrinks premultiplied RGBA pixels by area averaging: each new pixel is the mean of the source
/// area it covers, partial pixels weighted by how much of them it covers. Averaging premultiplied
/// pixels keeps edges against transparency clean. Works a row at a time with two accumulator rows,
/// so it needs little more memory than the result, and can take rows as a decoder makes them. Safe to call from worker threads.
/// </summary>
public static class PictureScaler
{
    public static PictureDecoder.Pixels Shrink(PictureDecoder.Pixels source, int width, int height)
    {
        if (width == source.Width && height == source.Height) return source;
        return Shrink(source.Rgba.Span, source.Width, source.Height, width, height);
    }

    /// <summary>Shrinks <paramref name="src"/> (<paramref name="sw"/> × <paramref name="sh"/> RGBA) into a new picture.</summary>
    public static PictureDecoder.Pixels Shrink(ReadOnlySpan<byte> src, int sw, int sh, int width, int height)
    {
        if (src.Length < sw * sh * 4)
            throw new ArgumentOutOfRangeException(nameof(src), $"{src.Length} bytes do not hold {sw}x{sh}");
        var rows = new Rows(sw, sh, width, height);
        for (int y = 0; y < sh; y++) rows.Add(src.Slice(y * sw * 4, sw * 4));
        return rows.Finish();
    }

    /// <summary>
    /// The shrink fed one source row at a time, top first, as a decoder finishes them: only the
    /// result and a few rows are held, never the source picture.
    /// </summary>
    public sealed class Rows
    {
        private readonly int _sw, _sh, _width, _height;
        private readonly int[] _colTo, _rowTo;
        private readonly float[] _colSplit, _rowSplit;
        private readonly PixelMemory _result;
        private float[] _across;   // one source row, shrunk across
        private float[] _current;  // the result row being filled
        private float[] _next;     // the share of the row after it
        private readonly float _norm;
        private int _y, _filling;

        public Rows(int sw, int sh, int width, int height)
        {
            if (width <= 0 || height <= 0 || width > sw || height > sh)
                throw new ArgumentOutOfRangeException(nameof(width), $"{width}x{height} does not shrink {sw}x{sh}");
            (_sw, _sh, _width, _height) = (sw, sh, width, height);
            (_colTo, _colSplit) = Spans(sw, width);
            (_rowTo, _rowSplit) = Spans(sh, height);
            // Every byte is written as its row is emitted.
            _result = PixelMemory.Allocate(width * height * 4);
            _across = new float[width * 4];
            _current = new float[width * 4];
            _next = new float[width * 4];
            _norm = (float)width * height / ((float)sw * sh);
        }

        /// <summary>The next source row: <c>sw</c> premultiplied RGBA pixels.</summary>
        public void Add(ReadOnlySpan<byte> src)
        {
            if (_y >= _sh) throw new InvalidOperationException($"all {_sh} rows are in");
            if (src.Length < _sw * 4) throw new ArgumentOutOfRangeException(nameof(src), $"{src.Length} bytes do not hold a row of {_sw}");
            var across = _across;
            Array.Clear(across);
            var colTo = _colTo;
            var colSplit = _colSplit;
            for (int x = 0; x < _sw; x++)
            {
                int d = colTo[x] * 4, s = x * 4;
                float keep = colSplit[x];
                float r = src[s], g = src[s + 1], b = src[s + 2], a = src[s + 3];
                across[d] += r * keep; across[d + 1] += g * keep; across[d + 2] += b * keep; across[d + 3] += a * keep;
                if (keep < 1f)
                {
                    float rest = 1f - keep;
                    across[d + 4] += r * rest; across[d + 5] += g * rest; across[d + 6] += b * rest; across[d + 7] += a * rest;
                }
            }
            int to = _rowTo[_y];
            while (_filling < to) EmitRow();
            float down = _rowSplit[_y];
            var current = _current;
            for (int i = 0; i < across.Length; i++) current[i] += across[i] * down;
            if (down < 1f)
            {
                var next = _next;
                for (int i = 0; i < across.Length; i++) next[i] += across[i] * (1f - down);
            }
            _y++;
        }

        /// <summary>The shrunk picture, once every source row is in.</summary>
        public PictureDecoder.Pixels Finish()
        {
            if (_y < _sh) throw new InvalidOperationException($"{_y} of {_sh} rows are in");
            while (_filling < _height) EmitRow();
            return new PictureDecoder.Pixels(_width, _height, _result);
        }

        /// <summary>The source broke off: the result so far goes back at once.</summary>
        public void Abandon() => _result.Dispose();

        private void EmitRow()
        {
            Emit(_current, _result.Span, _filling++, _width, _norm);
            (_current, _next) = (_next, _current);
            Array.Clear(_next);
        }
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

    private static void Emit(float[] row, Span<byte> result, int y, int width, float norm)
    {
        int o = y * width * 4;
        for (int i = 0; i < width * 4; i++)
            result[o + i] = (byte)Math.Clamp((int)(row[i] * norm + 0.5f), 0, 255);
    }
}
