using Alefba.Platform.Core;

namespace Alefba.Services;

/// <summary>On a popup that pauses the game: open pauses, closed resumes.</summary>
public sealed class PauseMaker : Component
{
    protected override void OnEnable()
    {
        if (PlayState.State(World) is { } play) play.IsPausePopup = true;
    }

    protected override void OnDisable()
    {
        if (PlayState.State(World) is { } play) play.IsPausePopup = false;
    }

    /// <summary>Whether a pausing popup is open in the scene.</summary>
    public static bool AnyOpen(GameWorld world) =>
        world.FindObjectsOfType<PauseMaker>().Any(p => p.IsActiveAndEnabled);
}
