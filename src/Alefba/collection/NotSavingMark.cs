using Alefba.Platform.Core;
using Alefba.Platform.Drawing;
using Alefba.Platform.UI;
using Alefba.Widgets;

namespace Alefba.Collection;

/// <summary>
/// A small line on the map for a parent, shown while what the child does is not being saved (the
/// saved game is held by another copy of the game, or saves keep failing on a full disk): the
/// child plays on, and the grown-up learns why progress may be missing later. It looks at the
/// store twice a second, since saves can start failing during play. <see cref="Reason"/> is what
/// it shows for.
/// </summary>
public sealed class NotSavingMark : Component
{
    /// <summary>"Progress is not being saved".</summary>
    public const string Words = "پیشرفت ذخیره نمی‌شود";

    public Text? Label { get; private set; }

    /// <summary>Why the mark is showing, or null while it is hidden.</summary>
    public string? Reason => _shown;
    private float _nextLook;
    private string? _shown;

    protected override void Start() => Look();

    protected override void Update()
    {
        if (World.Time.UnscaledTime < _nextLook) return;
        Look();
    }

    private void Look()
    {
        _nextLook = World.Time.UnscaledTime + 0.5f;
        var reason = World.Settings?.NotSaving;
        // (The store has logged why; the mark only shows it.)
        if (reason == _shown && Label != null && Label.GameObject.ActiveSelf == (reason != null)) return;
        _shown = reason;
        Label?.GameObject.SetActive(reason != null);
    }

    /// <summary>The mark's label under <paramref name="parent"/>, hidden until it is needed.</summary>
    public static NotSavingMark Build(GameWorld world, GameObject parent, float x, float y)
    {
        var label = UiKit.Label(world, parent, "Not Saving Mark", x, y, UiKit.Shape(world, Words), 34, new Color(0.65f, 0.1f, 0.1f), 520);
        var mark = parent.AddComponent<NotSavingMark>();
        mark.Label = label;
        label.GameObject.SetActive(false);
        return mark;
    }
}
