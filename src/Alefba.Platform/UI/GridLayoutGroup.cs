using System.Numerics;
using Alefba.Platform.Core;

namespace Alefba.Platform.UI;

/// <summary>
/// Places the active children in a grid of equal cells, row by row from the top-left of this
/// object's rectangle (or right-to-left, for lists read in Persian order).
/// </summary>
public sealed class GridLayoutGroup : Component
{
    public Vector2 cellSize { get; set; } = new(100, 100);
    public Vector2 spacing { get; set; }
    /// <summary>Columns per row; 0 fits as many as the width allows.</summary>
    public int columns { get; set; }
    public bool rightToLeft { get; set; }
    /// <summary>Grows this object's height to fit the rows (a scroll view's content).</summary>
    public bool fitHeight { get; set; }

    protected internal override void Start() => Layout();
    protected internal override void LateUpdate() => Layout();

    public void Layout()
    {
        var size = transform.sizeDelta;
        int cols = columns > 0 ? columns : Math.Max(1, (int)((size.X + spacing.X) / (cellSize.X + spacing.X)));
        int index = 0;
        var children = gameObject.children;
        int activeCount = 0;
        foreach (var c in children) if (c.activeSelf) activeCount++;
        int rows = (activeCount + cols - 1) / cols;
        if (fitHeight)
        {
            float h = rows * cellSize.Y + Math.Max(0, rows - 1) * spacing.Y;
            if (MathF.Abs(h - size.Y) > 0.01f) { transform.sizeDelta = new Vector2(size.X, h); size = transform.sizeDelta; }
        }
        var (rx, ry, _, rh) = transform.rect;
        foreach (var child in children)
        {
            if (!child.activeSelf) continue;
            int col = index % cols, row = index / cols;
            if (rightToLeft) col = cols - 1 - col;
            float x = rx + col * (cellSize.X + spacing.X) + cellSize.X / 2;
            float y = ry + rh - row * (cellSize.Y + spacing.Y) - cellSize.Y / 2;
            var p = new Vector3(x, y, 0);
            if (child.transform.localPosition != p) child.transform.localPosition = p;
            if (child.transform.sizeDelta != cellSize) child.transform.sizeDelta = cellSize;
            index++;
        }
    }
}
