/*
 * Turns pointer events into pat reports for the petting game: SetEmotion gets the zone's value
 * when a pat counts and 0 when it is over. A tap is ended by a timer, a stroke by the end of the
 * drag. PettingZoneLayout sets the public fields, and the game picks the zone that carries the
 * hint.
 */
using Alefba.Platform.Core;
using Alefba.Platform.Input;

namespace Alefba.Minigames;

/// <summary>
/// One place on the monster's body that likes to be tapped or stroked. A stroke counts once
/// however long it lasts; a release during a stroke is part of the stroke.
/// </summary>
public sealed class MonsterPettingZone : Component, IPointerDownHandler, IPointerUpHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public enum TutorialType { None = 0, Swipe = 1, Tap = 2 }

    public bool isTapEnable;
    public int tapValue = 1;
    public bool isSwipeEnable;
    public int swipeValue = 1;
    public TutorialType tutorialType = TutorialType.Swipe;
    public bool isTutorial { get; private set; }
    public bool isSwipe { get; private set; }

    private static MonsterPettingGame? Game => MonsterPettingGame.Instance;

    protected override void OnEnable()
    {
        isTutorial = false;
        isSwipe = false;
    }

    /// <summary>
    /// A stop still waiting would otherwise reach the game after the zone is off and start the next
    /// hint.
    /// </summary>
    protected override void OnDisable() => CancelInvoke(nameof(StopSwipe));

    public void startTutorial()
    {
        isTutorial = true;
        if (tutorialType != TutorialType.None) Game?.ShowHand(this);
    }

    public void OnPointerDown(PointerEventData e) { }
    public void OnBeginDrag(PointerEventData e) { }

    public void OnPointerUp(PointerEventData e)
    {
        if (!isTapEnable || isSwipe) return;
        // Reported before EndHint, since the game reads isTutorial to move the saved hint on by
        // one.
        Game?.SetEmotion(this, tapValue);
        Invoke(nameof(StopSwipe), 0.2f);
        EndHint();
    }

    public void OnDrag(PointerEventData e)
    {
        // On a tap-only zone isSwipe stays false, so a finger that slides still counts as a tap on
        // release.
        if (isSwipe || !isSwipeEnable) return;
        isSwipe = true;
        Game?.SetEmotion(this, swipeValue);
        EndHint();
    }

    public void OnEndDrag(PointerEventData e)
    {
        if (!isSwipe) return;
        if (isSwipeEnable) StopSwipe();
        isSwipe = false;
    }

    /// <summary>The pat is over.</summary>
    public void StopSwipe() => Game?.SetEmotion(this, 0);

    private void EndHint()
    {
        if (!isTutorial) return;
        Game?.HideHand();
        isTutorial = false;
    }
}
