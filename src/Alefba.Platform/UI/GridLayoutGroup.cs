using System.Numerics;
using Alefba.Platform.Core;

namespace Alefba.Platform.UI;

/// <summary>
/// Places the active children in a grid of equal cells, row by row from the top-left of this
/// object's rectangle (or right-to-left, for lists read in Persian order).
/// </summary>
public sealed class GridLayoutGroup : Component
{
    public Vector2 CellSize { get; set; } = new(100, 100);
    public Vector2 spacing { get; set; }
    /// <summary>Columns per row; 0 fits as many as the width allows.</summary>
    public int Columns { get; set; }
    public bool RightToLeft { get; set; }
    /// <summary>Grows this object's height to fit the rows (a scroll view's content).</summary>
    public bool FitHeight { get; set; }

    protected internal override void Start() => Layout();
    protected internal override void LateUpdate() => Layout();

    public void Layout()
    {
        var size = Transform.SizeDelta;
        int cols = Columns > 0 ? Columns : Math.Max(1, (int)((size.X + spacing.X) / (CellSize.X + spacing.X)));
        int index = 0;
        var children = GameObject.Children;
        int activeCount = 0;
        foreach (var c in children) if (c.ActiveSelf) activeCount++;
        int rows = (activeCount + cols - 1) / cols;
        if (FitHeight)
        {
            float h = rows * CellSize.Y + Math.Max(0, rows - 1) * spacing.Y;
            if (MathF.Abs(h - size.Y) > 0.01f) { Transform.SizeDelta = new Vector2(size.X, h); size = Transform.SizeDelta; }
        }
        var (rx, ry, _, rh) = Transform.rect;
        foreach (var child in children)
        {
            if (!child.ActiveSelf) continue;
            int col = index % cols, row = index / cols;
            if (RightToLeft) col = cols - 1 - col;
            float x = rx + col * (CellSize.X + spacing.X) + CellSize.X / 2;
            float y = ry + rh - row * (CellSize.Y + spacing.Y) - CellSize.Y / 2;
            var p = new Vector3(x, y, 0);
            if (child.Transform.LocalPosition != p) child.Transform.LocalPosition = p;
            if (child.Transform.SizeDelta != CellSize) child.Transform.SizeDelta = CellSize;
            index++;
        }
    }
}
