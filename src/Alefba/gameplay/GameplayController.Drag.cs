using Alefba.Content;
using Alefba.Platform.Core;
using Alefba.TextAudio;

namespace Alefba.Gameplay;

// The stones on the board and the rules between two stones while one is dragged.
public partial class GameplayController
{
    /// <summary>Every active stone on the board (a blinked-out stone is inactive and not listed), in board order.</summary>
    public LetterController[] AllLetters
    {
        get
        {
            // A fresh list and array per call, so callers may destroy or reparent stones while
            // looping over the result.
            var list = new List<LetterController>();
            FillLetters(list);
            return list.ToArray();
        }
    }

    /// <summary>The board's stones and their places.</summary>
    public BoardStones Stones { get; } = new();

    /// <summary>Fills <paramref name="into"/> with the active stones, without allocating.</summary>
    public void FillLetters(List<LetterController> into) => Stones.Fill(into);

    public bool SomeLettersSelected() => Stones.AnySelected();

    public bool IsDistractor(LetterController checkLetter)
    {
        // Without a segment the required list is empty, so every stone counts as a distractor.
        // With required letters a and b, a stone c gives index -1 and is one.
        var required = CurrentSegment?.MonsterRequiredLetters ?? [];
        return Array.IndexOf(required, checkLetter.stone?.value) < 0;
    }

    /// <summary>The first stone showing the given letter (its shaped form or the letter as the level writes it).</summary>
    public LetterController? FindLetterInGame(string letterText) => Stones.Find(letterText);

    /// <summary>
    /// Stones queued for the monster or flying to it take no part in merges, collections or
    /// cancelled drags: touching one must not destroy it or send it home, or the feeding stalls.
    /// </summary>
    private static bool IsBeingFed(LetterController l) =>
        l.State is LetterController.LetterState.WaitingForMonster or LetterController.LetterState.GoingToMonster or LetterController.LetterState.Eaten;

    public void onDragLetter(LetterController dragedLetter)
    {
        if (dragedLetter.stone == null) return;
        doDragMagnet(dragedLetter);
        // Runs on every move of a drag: the board's stones go into a list kept for it (a new one
        // only if a touch handled below starts another drag test inside this one).
        var letters = _dragScratchInUse ? new List<LetterController>() : _dragScratch;
        bool own = letters == _dragScratch;
        _dragScratchInUse = true;
        try
        {
            FillLetters(letters);
            TouchStones(dragedLetter, letters);
        }
        finally
        {
            if (own)
            {
                letters.Clear();
                _dragScratchInUse = false;
            }
        }
    }

    private readonly List<LetterController> _dragScratch = new();
    private bool _dragScratchInUse;

    // Called with a carried stone that has its letter (checked by onDragLetter).
    private void TouchStones(LetterController dragedLetter, List<LetterController> letters)
    {
        foreach (var s in letters)
        {
            if (s.stone == null || s == dragedLetter || s.IsDestroyed) continue;
            if (s.State == LetterController.LetterState.Selected || IsBeingFed(s)) continue;
            // A stone not shown yet cannot be seen, so it cannot be touched.
            if (s.State == LetterController.LetterState.Inited) continue;
            // A stone flying to a magnet is taken already; touching it on the way would merge or collect it twice.
            if (s.mMagnetLetter != null) continue;
            if (!StoneTouch.Touches(dragedLetter, s, RoundStones)) continue;

            if (dragedLetter.stone!.value == BoosterController.letterName)
            {
                if (s.Transform.parent != null && dragedLetter.Transform.parent != null)
                    s.GameObject.SetParent(dragedLetter.Transform.parent.GameObject);
                s.Select();
                s.OnBeginDrag(World.Events.Data);
                if (dragedLetter is BoosterController booster && CurrentActive != null) ConsumeBooster(booster, null);
                Destroy(dragedLetter.GameObject);
                return;
            }
            if (s.stone.value == BoosterController.letterName)
            {
                if (s is BoosterController b && CurrentActive != null) ConsumeBooster(b, dragedLetter);
                continue;
            }
            if (CurrentMonsterInputType.IsLetterFamily())
            {
                if (s.stone.value == dragedLetter.stone.value)
                {
                    EndGameTutorial();
                    margeLetters(s, dragedLetter);
                    AudioController.Instance?.PlaySound(SoundMargeLetters);
                }
                else if (shildBoosterDuration <= 0)
                {
                    if (BumpsAside) { BumpAside(s, dragedLetter); continue; }
                    CancelledDrags++;
                    cancelDrag();
                    s.addMergeParticlesReject();
                    AudioController.Instance?.PlaySound(SoundCancelDrag);
                    return;
                }
            }
            else
            {
                var required = CurrentSegment?.MonsterRequiredLetters ?? [];
                if (Array.IndexOf(required, s.stone.value) >= 0 && Array.IndexOf(required, dragedLetter.stone.value) >= 0)
                {
                    EndGameTutorial();
                    dragedLetter.addCollectLetter(s);
                    s.numSubLetters = 1;
                    s.Select();
                    s.SetVisible(false);
                    int added = IncreaseLevelScore(ScoreRules.Merge, true);
                    dragedLetter.addScorebubble(dragedLetter.GameObject, added);
                }
                else if (shildBoosterDuration <= 0)
                {
                    if (BumpsAside) { BumpAside(s, dragedLetter); continue; }
                    CancelledDrags++;
                    cancelDrag();
                    return;
                }
            }
        }
    }

    /// <summary>Pebbles are drawn round, tiles square: the touch test follows what the child sees.</summary>
    public bool RoundStones => CurrentLevel?.StoneType != 2;

    /// <summary>
    /// A stone the carried one ran into glides aside, clear of it, instead of ending the drag:
    /// a beginner's straight path across the board is not punished.
    /// </summary>
    private void BumpAside(LetterController touched, LetterController carried)
    {
        var (from, width) = StoneTouch.Drawn(carried);
        var (at, _) = StoneTouch.Drawn(touched);
        var to = StoneTouch.BumpedTo(from, at, width, BoardBounds());
        var offset = to - at;
        var target = touched.Transform.position + new System.Numerics.Vector3(offset, 0);
        touched.BumpTo(target);
        BumpedStones++;
    }

    /// <summary>Stones bumped aside this segment (a record for the developer's printout).</summary>
    public int BumpedStones { get; private set; }

    /// <summary>Drags ended by touching a stone of another letter, over the whole run (a record for the developer's printout).</summary>
    public int CancelledDrags { get; private set; }

    /// <summary>The corners of the box spanned by the board's stone places, in world units; none without places.</summary>
    private (System.Numerics.Vector2 min, System.Numerics.Vector2 max)? BoardBounds()
    {
        System.Numerics.Vector2? min = null, max = null;
        foreach (var place in LettersLocations)
        {
            if (place == null) continue;
            var p = new System.Numerics.Vector2(place.Transform.position.X, place.Transform.position.Y);
            min = min is { } m ? System.Numerics.Vector2.Min(m, p) : p;
            max = max is { } n ? System.Numerics.Vector2.Max(n, p) : p;
        }
        return min is { } lo && max is { } hi ? (lo, hi) : null;
    }

    public void margeLetters(LetterController fromLetter, LetterController toLetter)
    {
        toLetter.addSubLetter();
        if (toLetter.numSubLetters > 0)
        {
            int added = IncreaseLevelScore(ScoreRules.Merge, true);
            toLetter.addMergeParticlesAccept();
            if (toLetter.stone?.value != Booster.BoosterNames[(int)Booster.BoosterType.BonusLetter])
                toLetter.addScorebubble(toLetter.GameObject, added);
        }
        Destroy(fromLetter.GameObject);
    }

    /// <summary>
    /// Ends the drag for all stones not being fed, and clears isDragable so that the pointer must
    /// start a new drag.
    /// </summary>
    public void cancelDrag()
    {
        foreach (var l in AllLetters)
        {
            if (IsBeingFed(l)) continue;
            l.isDragable = false;
            l.UnSelect();
        }
    }

    /// <summary>
    /// Unlike cancelDrag this leaves isDragable alone and does not spare stones being fed, so
    /// Update calls it only outside the collecting and eating states.
    /// </summary>
    public void UnSelectAllLetters()
    {
        foreach (var l in AllLetters) l.UnSelect();
    }
}
