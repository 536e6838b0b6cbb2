using Alefba.Platform.Core;

namespace Alefba.Gameplay;

// The treasure chest a level file places before some rounds: between two rounds the board waits,
// the chest asks to be tapped, pays its prize into the level's score, and when it has faded the
// bonus puzzle (if this round has one) or the round itself comes.
public partial class GameplayController
{
    /// <summary>Seconds a chest waits for its first tap before the hand shows where to tap.</summary>
    public const float ChestHintDelay = 4f;

    /// <summary>The chest standing before this round, while it shows.</summary>
    public TreasureChest? ShownChest { get; private set; }

    private bool AddTreasureChest()
    {
        RemoveTreasureChest();
        if (!ChestComesBefore(CurrentLevel?.Segments, mGameplayPosition.SegmentIndex)) return false;
        var shown = World.Instantiate(BonusRoundTemplates.ChestPath, BonusGameHolder);
        var chest = shown?.GetComponent<TreasureChest>();
        if (chest == null)
        {
            if (shown != null) Destroy(shown);
            World.Log.Warning($"No treasure chest template at '{BonusRoundTemplates.ChestPath}': the round goes on without it");
            return false;
        }
        ShownChest = chest;
        chest.HintDelay = ChestHintDelay;
        chest.onDone = AfterTreasureChest;
        IsPause = true;
        return true;
    }

    /// <summary>
    /// A chest stands before the round that carries it, never before the first round: where a
    /// shuffle has brought the chest's round to the front, the chest waits for the second round.
    /// </summary>
    public static bool ChestComesBefore(Content.Segment[]? segments, int index)
    {
        if (segments == null || index < 1 || index >= segments.Length) return false;
        return segments[index]?.TreasureChest == true || (index == 1 && segments[0]?.TreasureChest == true);
    }

    private void AfterTreasureChest()
    {
        ShownChest = null;
        if (AddBonusPuzzle()) return;
        LoadSegment();
    }

    private void RemoveTreasureChest()
    {
        if (ShownChest is { IsDestroyed: false } chest)
        {
            chest.onDone = null;
            if (chest.isTutorial) Tutorials.TutorialController.Instance?.EndTutorial();
            Destroy(chest.GameObject);
        }
        ShownChest = null;
    }
}
