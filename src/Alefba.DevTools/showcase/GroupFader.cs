using Alefba.Platform.Core;
using Alefba.Platform.Drawing;
using Alefba.Platform.Time;

namespace Alefba.Devtools;

/// <summary>Fades a transparency group in and out, so everything below it fades together.</summary>
public sealed class GroupFader : Component
{
    public CanvasGroup? Group { get; set; }

    protected override void Start()
    {
        if (Group == null) return;
        var g = Group;
        World.Tweens.Value(this, 1f, 0.15f, 1.5f, Ease.InOutQuad, a => g.Alpha = a).SetLoops(-1, pingPong: true);
    }
}
