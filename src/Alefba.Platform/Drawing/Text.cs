using System.Numerics;
using Alefba.Platform.Cameras;

namespace Alefba.Platform.Drawing;

public enum TextAnchor { UpperLeft, UpperCenter, UpperRight, MiddleLeft, MiddleCenter, MiddleRight, LowerLeft, LowerCenter, LowerRight }

/// <summary>
/// A text in the object's rectangle. Texts arrive already shaped (Persian is shaped and put in
/// display order by the game), so lines are drawn left to right as given. Rich-text size and
/// colour tags are honoured. A text is laid out once per string, font size and screen scale; the
/// object's own scale (a pop, a pulse) scales the laid-out runs, so an animated text is not laid
/// out again. The last few strings a text showed keep their layout, so a text that cycles through
/// a handful of strings (a pulsing request) lays each out once.
/// </summary>
public sealed class Text : Graphic
{
    /// <summary>Strings whose layout a text keeps; past this the kept layouts start afresh.</summary>
    private const int KeptLayouts = 48;

    private sealed class Laid(TextPiece[] runs, Vector2 block)
    {
        public readonly TextPiece[] Runs = runs;
        public readonly Vector2 Block = block;
    }

    private readonly record struct TextPiece(Vector2 Offset, float SizePx, Color? Color, string Text);

    private string _text = "";
    private Dictionary<string, Laid>? _kept;
    private Laid? _current;
    private string? _currentText;
    private (float Scale, float FontSize, bool Bold, bool Rich, float Spacing, TextAnchor Alignment) _keptFor = (-1, -1, false, false, 0, 0);
    private (string Text, float FontSize, bool Bold, Vector2 Size)? _preferred;

    public string text
    {
        get => _text;
        set { value ??= ""; if (_text == value) return; _text = value; }
    }

    /// <summary>Font size in world units.</summary>
    public float FontSize { get; set; } = 48f;
    public bool Bold { get; set; }
    public bool RichText { get; set; } = true;
    /// <summary>
    /// How many times larger than at its scene's build the text is shown at most (a panel that
    /// grows in from afar): its glyphs are made behind the cover for that size too.
    /// </summary>
    public float PrepareForScale { get; set; } = 1f;
    public TextAnchor Alignment { get; set; } = TextAnchor.MiddleCenter;
    public Color OutlineColor { get; set; } = Color.Black;
    /// <summary>Outline width in world units; 0 for none.</summary>
    public float OutlineWidth { get; set; }
    /// <summary>Line spacing as a multiple of the line height.</summary>
    public float LineSpacing { get; set; } = 1f;

    public Text() { RaycastTarget = false; }

    private Laid Layout(float scale)
    {
        var key = (scale, FontSize, Bold, RichText, LineSpacing, Alignment);
        if (key != _keptFor)
        {
            _kept?.Clear();
            _keptFor = key;
            _current = null;
        }
        if (_current != null && ReferenceEquals(_currentText, _text)) return _current;
        _kept ??= new Dictionary<string, Laid>(StringComparer.Ordinal);
        if (!_kept.TryGetValue(_text, out var laid))
        {
            if (_kept.Count >= KeptLayouts) _kept.Clear();
            laid = Compute(scale);
            _kept[_text] = laid;
        }
        _current = laid;
        _currentText = _text;
        return laid;
    }

    private Laid Compute(float scale)
    {
        var runs = Drawing.RichText.Parse(_text, RichText);
        var fonts = World.Fonts;
        var result = new TextPiece[runs.Count];
        // Measure line widths and heights in pixels.
        int lines = runs.Count == 0 ? 0 : runs[^1].Line + 1;
        // Per-line figures: width, height, top and pen, on the stack for any text a screen shows.
        Span<float> figures = lines <= 32 ? stackalloc float[lines * 4] : new float[lines * 4];
        var lineW = figures[..lines];
        var lineH = figures.Slice(lines, lines);
        for (int i = 0; i < runs.Count; i++)
        {
            var r = runs[i];
            float px = (r.Size ?? FontSize) * scale;
            var m = fonts.Measure(r.Text, px, Bold);
            lineW[r.Line] += m.X;
            lineH[r.Line] = MathF.Max(lineH[r.Line], m.Y * LineSpacing);
        }
        float total = 0; foreach (var h in lineH) total += h;
        float maxW = 0; foreach (var w in lineW) maxW = MathF.Max(maxW, w);
        // Offsets are relative to the block's top-left, in pixels.
        var penX = figures.Slice(lines * 2, lines);
        var lineTop = figures.Slice(lines * 3, lines);
        float acc = 0;
        for (int l = 0; l < lines; l++) { lineTop[l] = acc; acc += lineH[l]; }
        int col = (int)Alignment % 3;
        for (int l = 0; l < lines; l++) penX[l] = col == 0 ? 0 : col == 1 ? (maxW - lineW[l]) / 2 : maxW - lineW[l];
        for (int i = 0; i < runs.Count; i++)
        {
            var r = runs[i];
            float px = (r.Size ?? FontSize) * scale;
            var m = fonts.Measure(r.Text, px, Bold);
            // Runs of a line share a baseline: smaller runs sit lower by the height difference.
            float y = lineTop[r.Line] + (lineH[r.Line] - m.Y * LineSpacing);
            result[i] = new TextPiece(new Vector2(penX[r.Line], y), px, r.Color, r.Text);
            penX[r.Line] += m.X;
        }
        return new Laid(result, new Vector2(maxW, total));
    }

    /// <summary>Width and height of the laid-out text in world units.</summary>
    public Vector2 PreferredSize
    {
        get
        {
            if (_preferred is { } p && ReferenceEquals(p.Text, _text) && p.FontSize == FontSize && p.Bold == Bold) return p.Size;
            var size = Compute(1f).Block;
            _preferred = (_text, FontSize, Bold, size);
            return size;
        }
    }

    /// <summary>A little above the largest scale a pop or a pulse takes a text to.</summary>
    private const float PreparedOvershoot = 1.15f;

    /// <summary>
    /// Has the glyphs this text shows made ready for <paramref name="pixelsPerUnit"/> screen
    /// pixels per world unit, up to a little above its full size; a text showing a number gets
    /// all digits of both sets, since its number will change.
    /// </summary>
    internal void PrepareGlyphs(float pixelsPerUnit)
    {
        if (_text.Length == 0) return;
        float scale = pixelsPerUnit * MathF.Max(1f, MathF.Abs(Transform.LossyScale.Y)) * MathF.Max(1f, PrepareForScale) * PreparedOvershoot;
        var fonts = World.Fonts;
        foreach (var run in Drawing.RichText.Parse(_text, RichText))
        {
            float px = (run.Size ?? FontSize) * scale;
            fonts.Prepare(run.Text, px, Bold);
            // A number may be written in either set of digits once it changes (a "0" that counts up in Persian).
            if (HasDigit(run.Text, '0') || HasDigit(run.Text, '\u06F0'))
            {
                fonts.Prepare(LatinDigits, px, Bold);
                fonts.Prepare(PersianDigits, px, Bold);
            }
        }
    }

    private const string LatinDigits = "0123456789", PersianDigits = "\u06F0\u06F1\u06F2\u06F3\u06F4\u06F5\u06F6\u06F7\u06F8\u06F9";

    private static bool HasDigit(string text, char zero)
    {
        foreach (var c in text)
            if (c >= zero && c <= zero + 9) return true;
        return false;
    }

    internal override void Populate(DrawList list, in CameraView view, float alpha)
    {
        if (_text.Length == 0) return;
        // Laid out at the screen's scale; the object's own scale stretches the laid-out runs.
        float own = MathF.Abs(Transform.LossyScale.Y);
        float scale = view.Scale * own;
        if (scale <= 0.0001f) return;
        var laid = Layout(view.Scale);
        var (x, y, w, h) = LocalRect;
        // Anchor point of the rectangle in draw space, then place the block against it.
        int col = (int)Alignment % 3, row = (int)Alignment / 3;
        float ax = col == 0 ? x : col == 1 ? x + w / 2 : x + w;
        float ay = row == 0 ? y + h : row == 1 ? y + h / 2 : y;
        var anchor = view.WorldToDraw(Transform.TransformPoint(new Vector2(ax, ay)));
        var block = laid.Block * own;
        float bx = col == 0 ? 0 : col == 1 ? -block.X / 2 : -block.X;
        float by = row == 0 ? 0 : row == 1 ? -block.Y / 2 : -block.Y;
        var baseColor = color with { A = color.A * alpha };
        if (baseColor.A <= 0.001f) return;
        foreach (var piece in laid.Runs)
        {
            ref var cmd = ref list.Add();
            cmd.Kind = DrawKind.Text;
            cmd.Text = piece.Text;
            cmd.FontSize = piece.SizePx * own;
            cmd.Bold = Bold;
            var rc = piece.Color ?? color;
            cmd.Color = rc with { A = rc.A * color.A * alpha };
            cmd.P0 = anchor + new Vector2(bx, by) + piece.Offset * own;
            cmd.OutlineColor = OutlineColor with { A = OutlineColor.A * alpha };
            cmd.OutlineWidth = OutlineWidth * scale;
        }
    }
}
