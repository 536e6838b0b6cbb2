using Alefba.Platform.Core;
using Alefba.Platform.Drawing;

namespace Alefba.Devtools;

/// <summary>Receives the bounce clip's landing event and counts it on a label.</summary>
public sealed class BounceCounter : Component
{
    public Text? Label { get; set; }
    public int Landings { get; private set; }

    public void OnLanded()
    {
        Landings++;
        if (Label != null) Label.text = "bounces: " + Landings;
    }
}
