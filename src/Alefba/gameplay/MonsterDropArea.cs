using Alefba.Platform.Core;
using Alefba.Platform.Input;

namespace Alefba.Gameplay;

/// <summary>
/// Where a stone let go feeds the monster: on the mouth button and on an invisible area over the
/// monster's body. The pointer's drop event reaches the one under the finger, and both lead to
/// the flow controller's one entry for a drop, so a release is seen once.
/// </summary>
public sealed class MonsterDropArea : Component, IDropHandler
{
    /// <summary>The board this area feeds, handed over as the game screen is built.</summary>
    public IMouthBoard? Board { get; set; }

    public void OnDrop(PointerEventData e)
    {
        var flow = Board;
        if (flow == null || flow.IsDestroyed || !flow.IsInteractable || e.PointerDrag?.GetComponent<LetterTouchController>() == null) return;
        flow.OnStoneDroppedOnMouth();
    }
}
