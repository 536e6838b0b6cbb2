using System.Numerics;
using Alefba.Platform.Core;
using Alefba.Platform.UI;

namespace Alefba.Widgets;

/// <summary>Lets a scroll view of grid cells come to rest on a whole cell.</summary>
public sealed class UIScrollRectSnap : Component
{
    public GridLayoutGroup? gridLayoutGroup { get; private set; }
    public int index { get; private set; }
    public bool lockByIndex { get; private set; }
    public float minSpeed { get; } = 80f;
    public float snapSpeed { get; } = 8f;
    public Vector2 target;
    private ScrollRect? _scroll;

    private int Elements => gridLayoutGroup?.Transform.ChildCount ?? 0;

    /// <summary>Normalised size of one cell along each axis (the grid has no padding).</summary>
    public Vector2 Step
    {
        get
        {
            if (gridLayoutGroup == null || _scroll == null) return Vector2.Zero;
            int n = Elements;
            var cell = gridLayoutGroup.CellSize;
            var spacing = gridLayoutGroup.spacing;
            var total = new Vector2(
                cell.X * n + spacing.X * (n - 1),
                cell.Y * n + spacing.Y * (n - 1)) - _scroll.Transform.SizeDelta;
            return new Vector2(total.X != 0 ? (cell.X + spacing.X) / total.X : 0, total.Y != 0 ? (cell.Y + spacing.Y) / total.Y : 0);
        }
    }

    protected override void Start()
    {
        _scroll = GetComponent<ScrollRect>();
        _scroll?.OnValueChanged.AddListener(OnValueChanged);
        Index(0);
        if (_scroll != null) _scroll.NormalizedPosition = Step * index;
    }

    public void Index(int i) => index = Math.Clamp(i, 0, Elements);
    public void LockByIndex(bool b) => lockByIndex = b;

    public void OnValueChanged(Vector2 position)
    {
        if (_scroll == null) return;
        var step = Step;
        if (_scroll.Horizontal) { index = Nearest(position.X, step.X, Elements); target.X = step.X * index; }
        if (_scroll.Vertical) { index = Nearest(position.Y, step.Y, Elements); target.Y = step.Y * index; }
    }

    /// <summary>The cell whose start is nearest to <paramref name="position"/>; the lower one wins a tie.</summary>
    public static int Nearest(float position, float step, int elements)
    {
        int best = 0;
        float bestD = float.MaxValue;
        for (int i = 0; i < elements; i++)
        {
            float d = MathF.Abs(step * i - position);
            if (d < bestD) { best = i; bestD = d; }
        }
        return best;
    }

    protected override void Update()
    {
        if (_scroll == null) return;
        var pos = _scroll.NormalizedPosition;
        Vector2 goal;
        if (lockByIndex) goal = Step * index;
        else if (_scroll.Velocity.Length() <= minSpeed && !_scroll.IsDragging) goal = target;
        else return;
        if (pos == goal) return;
        // Setting the position fires the change event, which would re-pick the target from a half-way point.
        _scroll.OnValueChanged.RemoveListener(OnValueChanged);
        _scroll.NormalizedPosition = Vector2.Lerp(pos, goal, Math.Clamp(snapSpeed * World.Time.DeltaTime, 0f, 1f));
        _scroll.OnValueChanged.AddListener(OnValueChanged);
    }
}
