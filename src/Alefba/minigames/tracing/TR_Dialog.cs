/*
 * Moves the dialog and the world's "WhiteArea" animator between shown and hidden through paired
 * animator parameters, while visible records the last request.
 */
using Alefba.Platform.Animation;
using Alefba.Platform.Core;

namespace Alefba.Minigames.Tracing;

/// <summary>A dialog that slides on and off with its own animation and that of its "WhiteArea".</summary>
public sealed class TR_Dialog : Component
{
    public bool visible { get; private set; }

    private Animator? WhiteArea => World.Find("WhiteArea")?.GetComponent<Animator>();

    public void Show()
    {
        visible = true;
        if (WhiteArea is { } white) TR_Shape.Fire(white, "Running");
        if (GetComponent<Animator>() is { } own)
        {
            // Hide leaves "Off" set when the controller keeps it as a bool, so it is cleared
            // before "On" is fired.
            own.SetBool("Off", false);
            TR_Shape.Fire(own, "On");
        }
    }

    public void Hide()
    {
        visible = false;
        WhiteArea?.SetBool("Running", false);
        if (GetComponent<Animator>() is { } own)
        {
            own.SetBool("On", false);
            TR_Shape.Fire(own, "Off");
        }
    }
}
