using System.Numerics;
using Alefba.Platform.Cameras;

namespace Alefba.Platform.Drawing;

public enum TextAnchor { UpperLeft, UpperCenter, UpperRight, MiddleLeft, MiddleCenter, MiddleRight, LowerLeft, LowerCenter, LowerRight }

/// <summary>
/// A text in the object's rectangle. Texts arrive already shaped (Persian is shaped and put in
/// display order by the game), so lines are drawn left to right as given. Rich-text size and
/// colour tags are honoured; layout is cached until the text, its size or the screen scale change.
/// </summary>
public sealed class Text : Graphic
{
    private string _text = "";
    private List<TextRun>? _runs;
    private float _layoutScale = -1;
    private float _layoutFontSize = -1;
    private bool _layoutBold;
    private (Vector2 offset, float sizePx, Color? color, string text)[] _layout = [];
    private Vector2 _blockSize;

    public string text
    {
        get => _text;
        set { value ??= ""; if (_text == value) return; _text = value; _runs = null; }
    }

    /// <summary>Font size in world units.</summary>
    public float fontSize { get; set; } = 48f;
    public bool bold { get; set; }
    public bool richText { get; set; } = true;
    public TextAnchor alignment { get; set; } = TextAnchor.MiddleCenter;
    public Color outlineColor { get; set; } = Color.black;
    /// <summary>Outline width in world units; 0 for none.</summary>
    public float outlineWidth { get; set; }
    /// <summary>Line spacing as a multiple of the line height.</summary>
    public float lineSpacing { get; set; } = 1f;

    public Text() { raycastTarget = false; }

    private void Layout(float scale)
    {
        bool reparsed = _runs == null;
        _runs ??= RichText.Parse(_text, richText);
        if (!reparsed && _layoutScale == scale && _layoutFontSize == fontSize && _layoutBold == bold) return;
        _layoutScale = scale; _layoutFontSize = fontSize; _layoutBold = bold;
        var fonts = world.Fonts;
        var result = new (Vector2, float, Color?, string)[_runs.Count];
        // Measure line widths and heights in pixels.
        int lines = _runs.Count == 0 ? 0 : _runs[^1].Line + 1;
        var lineW = new float[lines];
        var lineH = new float[lines];
        for (int i = 0; i < _runs.Count; i++)
        {
            var r = _runs[i];
            float px = (r.Size ?? fontSize) * scale;
            var m = fonts.Measure(r.Text, px, bold);
            lineW[r.Line] += m.X;
            lineH[r.Line] = MathF.Max(lineH[r.Line], m.Y * lineSpacing);
        }
        float total = 0; foreach (var h in lineH) total += h;
        float maxW = 0; foreach (var w in lineW) maxW = MathF.Max(maxW, w);
        _blockSize = new Vector2(maxW, total);
        // Offsets are relative to the block's top-left, in pixels.
        var penX = new float[lines];
        float[] lineTop = new float[lines];
        float acc = 0;
        for (int l = 0; l < lines; l++) { lineTop[l] = acc; acc += lineH[l]; }
        int col = (int)alignment % 3;
        for (int l = 0; l < lines; l++) penX[l] = col == 0 ? 0 : col == 1 ? (maxW - lineW[l]) / 2 : maxW - lineW[l];
        for (int i = 0; i < _runs.Count; i++)
        {
            var r = _runs[i];
            float px = (r.Size ?? fontSize) * scale;
            var m = fonts.Measure(r.Text, px, bold);
            // Runs of a line share a baseline: smaller runs sit lower by the height difference.
            float y = lineTop[r.Line] + (lineH[r.Line] - m.Y * lineSpacing);
            result[i] = (new Vector2(penX[r.Line], y), px, r.Color, r.Text);
            penX[r.Line] += m.X;
        }
        _layout = result;
    }

    /// <summary>Width and height of the laid-out text in world units.</summary>
    public Vector2 preferredSize
    {
        get
        {
            Layout(1f);
            return _blockSize;
        }
    }

    internal override void Populate(DrawList list, in CameraView view, float alpha)
    {
        if (_text.Length == 0) return;
        float scale = view.Scale * MathF.Abs(transform.lossyScale.Y);
        if (scale <= 0.0001f) return;
        Layout(scale);
        var (x, y, w, h) = LocalRect;
        // Anchor point of the rectangle in draw space, then place the block against it.
        int col = (int)alignment % 3, row = (int)alignment / 3;
        float ax = col == 0 ? x : col == 1 ? x + w / 2 : x + w;
        float ay = row == 0 ? y + h : row == 1 ? y + h / 2 : y;
        var anchor = view.WorldToDraw(transform.TransformPoint(new Vector2(ax, ay)));
        float bx = col == 0 ? 0 : col == 1 ? -_blockSize.X / 2 : -_blockSize.X;
        float by = row == 0 ? 0 : row == 1 ? -_blockSize.Y / 2 : -_blockSize.Y;
        var baseColor = color with { a = color.a * alpha };
        if (baseColor.a <= 0.001f) return;
        foreach (var (offset, sizePx, runColor, runText) in _layout)
        {
            ref var cmd = ref list.Add();
            cmd.Kind = DrawKind.Text;
            cmd.Text = runText;
            cmd.FontSize = sizePx;
            cmd.Bold = bold;
            var rc = runColor ?? color;
            cmd.Color = rc with { a = rc.a * color.a * alpha };
            cmd.P0 = anchor + new Vector2(bx, by) + offset;
            cmd.OutlineColor = outlineColor with { a = outlineColor.a * alpha };
            cmd.OutlineWidth = outlineWidth * scale;
        }
    }
}
