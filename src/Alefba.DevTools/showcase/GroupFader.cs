using Alefba.Platform.Core;
using Alefba.Platform.Drawing;
using Alefba.Platform.Time;

namespace Alefba.Devtools;

/// <summary>Fades a transparency group in and out, so everything below it fades together.</summary>
public sealed class GroupFader : Component
{
    public CanvasGroup? group { get; set; }

    protected override void Start()
    {
        if (group == null) return;
        var g = group;
        World.Tweens.Value(this, 1f, 0.15f, 1.5f, Ease.InOutQuad, a => g.Alpha = a).SetLoops(-1, pingPong: true);
    }
}
