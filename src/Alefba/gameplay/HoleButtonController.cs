using Alefba.Platform.Core;
using Alefba.Platform.Input;

namespace Alefba.Gameplay;

/// <summary>
/// The invisible button over the monster's mouth: reports the pointer's events to its listeners.
/// A stone dropped on it is taken by the <see cref="MonsterDropArea"/> beside it.
/// </summary>
public sealed class HoleButtonController : Component,
    IPointerEnterHandler, IPointerDownHandler, IPointerExitHandler, IPointerUpHandler, IPointerClickHandler
{
    public readonly List<Action<PointerEventData>> onPointerEnter = new();
    public readonly List<Action<PointerEventData>> onPointerDown = new();
    public readonly List<Action<PointerEventData>> onPointerExit = new();
    public readonly List<Action<PointerEventData>> onPointerUp = new();
    public readonly List<Action<PointerEventData>> onPointerClick = new();

    /// <summary>The board this button feeds, handed over as the game screen is built.</summary>
    public IMouthBoard? Board { get; set; }

    private bool Accepting => Board is { IsDestroyed: false, IsInteractable: true };

    public void OnPointerEnter(PointerEventData e)
    {
        if (!Accepting || !World.Events.PrimaryHeld) return;
        World.Log.Debug("OnPointerEnter");
        Call(onPointerEnter, e);
    }

    public void OnPointerDown(PointerEventData e)
    {
        if (!Accepting || !World.Events.PrimaryHeld) return;
        Call(onPointerDown, e);
    }

    public void OnPointerExit(PointerEventData e)
    {
        if (!Accepting || World.Events.PrimaryReleasedThisFrame) return;
        Call(onPointerExit, e);
    }

    public void OnPointerUp(PointerEventData e)
    {
        if (Accepting) Call(onPointerUp, e);
    }

    public void OnPointerClick(PointerEventData e)
    {
        if (Accepting) Call(onPointerClick, e);
    }

    private static void Call(List<Action<PointerEventData>> listeners, PointerEventData e)
    {
        // Count is read again on each pass, so a listener added during the call still runs in it.
        for (int i = 0; i < listeners.Count; i++) listeners[i](e);
    }
}
