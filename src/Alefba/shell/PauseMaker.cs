using Alefba.Gameplay;
using Alefba.Platform.Core;

namespace Alefba.Shell;

/// <summary>On a popup that pauses the game: open pauses, closed resumes.</summary>
public sealed class PauseMaker : Component
{
    protected override void OnEnable()
    {
        if (GameplayController.Instance is { } g) g.IsPausePopup = true;
    }

    protected override void OnDisable()
    {
        if (GameplayController.Instance is { } g) g.IsPausePopup = false;
    }
}
