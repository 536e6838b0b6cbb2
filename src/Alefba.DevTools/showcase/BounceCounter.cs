using Alefba.Platform.Core;
using Alefba.Platform.Drawing;

namespace Alefba.Devtools;

/// <summary>Receives the bounce clip's landing event and counts it on a label.</summary>
public sealed class BounceCounter : Component
{
    public Text? label { get; set; }
    public int landings { get; private set; }

    public void OnLanded()
    {
        landings++;
        if (label != null) label.text = "bounces: " + landings;
    }
}
