using System.Numerics;
using Alefba.Platform.Core;
using Alefba.Platform.Drawing;
using Alefba.Platform.UI;
using Alefba.Widgets;

namespace Alefba.Collection;

/// <summary>
/// A horizontal strip of monster icons that comes to rest with one icon in front. The icon in
/// front is drawn in its own colours; the others are shaded. The grid has one empty cell at each
/// end, so the first and last icons can reach the middle.
/// </summary>
public sealed class UIMonsterScrollPanel : Component
{
    public static readonly Color ShadedTint = new(0.55f, 0.6f, 0.75f, 1f);

    public int count { get; } = 5;
    public ScrollRect? Scroll { get; private set; }
    public GridLayoutGroup? Grid { get; private set; }
    public int ChosenIndex { get; private set; }
    public bool Snapping { get; private set; }
    private int _foreground = -1;
    private Transform? _chosenIcon;

    public int ForegroundIndex => (int)MathF.Round(Position * count - 0.5f, MidpointRounding.ToEven);

    private float Position
    {
        get => Scroll?.HorizontalNormalizedPosition ?? 0f;
        set { if (Scroll != null) Scroll.HorizontalNormalizedPosition = value; }
    }

    protected override void Awake()
    {
        Scroll ??= GetComponent<ScrollRect>();
        Grid ??= Scroll?.content?.GameObject.GetComponent<GridLayoutGroup>();
        if (Grid != null)
        {
            var size = Grid.Transform.SizeDelta;
            Grid.Transform.SizeDelta = new Vector2(Grid.CellSize.X * (count + 2), size.Y);
        }
        // Only the panel shows monsters while it is up.
        World.Find("monster")?.SetActive(false);
    }

    protected override void Update()
    {
        int fg = ForegroundIndex;
        if (fg != _foreground && fg < count) SetForeground(fg);
        if (!Snapping || Scroll == null) return;
        ChosenIndex = Math.Min(ChosenIndex, count - 1);
        if (MathF.Abs(Scroll.Velocity.X) < 50f)
            Position = CollectionUnits.Lerp(Position, (ChosenIndex + 0.5f) / count, 5f * World.Time.DeltaTime);
        else ChosenIndex = ForegroundIndex;
    }

    private void SetForeground(int fg)
    {
        Tint(_foreground, ShadedTint);
        Tint(fg, Color.White);
        _foreground = fg;
    }

    private void Tint(int index, Color color)
    {
        var content = Grid?.Transform;
        if (content == null || index < 0 || index + 1 >= content.ChildCount) return;
        var image = content.GetChild(index + 1).GameObject.GetComponent<Image>();
        if (image != null) image.color = color;
    }

    public void OnBeginDrag() => Snapping = true;

    public void OnEndDrag()
    {
        ChosenIndex = ForegroundIndex;
        Snapping = true;
        World.Log.Debug("Monster strip at " + Position + ", index " + ChosenIndex);
    }

    public void SetChosenIndex(int i)
    {
        ChosenIndex = i;
        Position = count > 1 ? i / (float)(count - 1) : 0f;
    }

    /// <summary>The chosen icon grows, then the monster itself takes over from the panel.</summary>
    public void Select()
    {
        var content = Grid?.Transform;
        if (content == null || ChosenIndex + 1 >= content.ChildCount) return;
        _chosenIcon = content.GetChild(ChosenIndex + 1);
        var from = _chosenIcon.LocalScale.X;
        var icon = _chosenIcon;
        World.Tweens.Value(this, 0f, 1f, 1f, Platform.Time.Ease.Linear,
                t => icon.LocalScale = Vector3.One * (from + (1.8f - from) * t * t * t))
            .OnComplete(() =>
            {
                FindInactive("monster")?.SetActive(true);
                GameObject.SetActive(false);
            });
    }

    private GameObject? FindInactive(string name)
    {
        foreach (var o in World.AllObjects) if (o.name == name && o.IsAlive) return o;
        return null;
    }

    protected override void OnDisable()
    {
        if (_chosenIcon != null) _chosenIcon.LocalScale = Vector3.One;
    }
}
