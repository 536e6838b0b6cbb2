using Alefba.Platform.Core;

namespace Alefba.Services;

/// <summary>
/// The back key on a screen whose way back is one of its own buttons (the mini-games' map button,
/// the new friend's OK, the level end's map button). A popup-like screen shown over another
/// (<see cref="OverOtherScreen"/>, the level end over the board) takes the key first while it is shown.
/// </summary>
public sealed class BackKeyAction : Component
{
    public Action? OnBack;
    public bool OverOtherScreen;

    protected override void OnEnable()
    {
        if (OverOtherScreen) BackKey.Opened(this);
    }

    protected override void OnDisable()
    {
        if (OverOtherScreen) BackKey.Closed(this);
    }

    protected override void Update()
    {
        if (BackKey.Take(this)) OnBack?.Invoke();
    }
}
