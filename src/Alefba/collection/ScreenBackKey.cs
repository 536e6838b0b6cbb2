using Alefba.Platform.Core;
using Alefba.Services;

namespace Alefba.Collection;

/// <summary>
/// The back key on a screen with popups of its own (the map): it closes the popup shown last, and
/// with none open it asks, behind the parents' gate, whether to leave the game.
/// </summary>
public sealed class ScreenBackKey : Component
{
    public GameObject? popupsHolder;

    protected override void Update()
    {
        if (!BackKey.Take(this)) return;
        var open = LastOpenPopup();
        if (open != null) open.SetActive(false);
        else GrownUps.Quit(World, popupsHolder);
    }

    private GameObject? LastOpenPopup()
    {
        if (popupsHolder == null) return null;
        for (int i = popupsHolder.ChildCount - 1; i >= 0; i--)
        {
            var child = popupsHolder.Transform.GetChild(i).GameObject;
            if (child.ActiveSelf) return child;
        }
        return null;
    }
}
