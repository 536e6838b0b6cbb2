using System.Numerics;
using Alefba.Content;
using Alefba.Gameplay;
using Alefba.Platform.Cameras;
using Alefba.Platform.Core;
using BoosterType = Alefba.Content.Booster.BoosterType;
using LetterState = Alefba.Gameplay.LetterController.LetterState;

namespace Alefba.Devtools.Autoplay;

/// <summary>
/// What the autoplayer does with boosters and the bonus puzzle, as a child who knows them would:
/// a booster that helps in this round is carried onto the first stone the player is about to
/// feed (that stone then takes over the drag), the lose stone is left alone, and while the bonus
/// puzzle shows, its stones are tapped as they fly up; a treasure chest is tapped once the child
/// has looked at it for a moment.
/// </summary>
public sealed class BoosterTactics
{
    /// <summary>Boosters are picked up only while at least this share of the round's time is left.</summary>
    public const float TimeShareForBoosters = 0.5f;
    /// <summary>A bonus stone is tapped once it has risen this far above the box (in its holder's units).</summary>
    public const float BonusTapHeight = 150f;

    private readonly HashSet<BoosterController> _tried = new();
    private bool _bonusPressed;

    public int BoostersUsed { get; private set; }
    public int BonusStonesTapped { get; private set; }
    /// <summary>Seconds the chest is looked at before it is tapped.</summary>
    public const float ChestLookSeconds = 1.5f;
    private TreasureChest? _chest;
    private float _chestSeen;
    private bool _chestOpened;
    /// <summary>The prize of each chest opened, in order.</summary>
    public List<int> ChestPrizes { get; } = new();

    /// <summary>
    /// The booster to carry onto <paramref name="route"/>'s first stone before feeding it, or none.
    /// Each booster is tried once: one that cannot be reached is not chased again.
    /// </summary>
    public BoosterController? Lead(GameplayController flow, List<LetterController> letters, List<LetterController> route)
    {
        if (route.Count == 0 || flow.CountdownCounter > flow.segmentTime * TimeShareForBoosters) return null;
        foreach (var l in letters)
        {
            if (l is not BoosterController b || _tried.Contains(b) || !b.isActive || b.IsDestroyed || b.State != LetterState.Idle) continue;
            if (!Helps(flow, letters, route, b.Model?.Type ?? BoosterType.NONE)) continue;
            _tried.Add(b);
            BoostersUsed++;
            return b;
        }
        return null;
    }

    private static bool Helps(GameplayController flow, List<LetterController> letters, List<LetterController> route, BoosterType type)
    {
        var first = route[0];
        return type switch
        {
            BoosterType.LoseSegment or BoosterType.NONE => false,
            BoosterType.FreezeTime => !flow.isFreezeTimer,
            BoosterType.FireWrongLetter => letters.Any(l => l is not BoosterController && l.State == LetterState.Idle && flow.IsDistractor(l)),
            BoosterType.MagnetLetter => route.Count >= 2 && !flow.toDoMagnet,
            BoosterType.SlowMovment => letters.Any(l => l.IsMoving),
            BoosterType.ShowCallout => flow.CurrentLevel?.hideCallout > 0 && flow.CurrentActive?.bubbleImage is { } bubble && !bubble.GameObject.ActiveSelf,
            _ => first.stone != null,
        };
    }

    /// <summary>While the bonus puzzle shows, taps its stones (a press one frame, the release the next); true while it shows.</summary>
    public bool PlayBonus(GameWorld world, GameplayController flow)
    {
        if (flow.bonusPuzzlePopup is not BonusPuzzle puzzle || puzzle.IsDestroyed)
        {
            if (_bonusPressed) { world.Input.PrimaryDown = false; _bonusPressed = false; }
            return false;
        }
        if (_bonusPressed)
        {
            world.Input.PrimaryDown = false;
            _bonusPressed = false;
            return true;
        }
        if (puzzle.StonesHolder == null) return true;
        foreach (var stone in puzzle.StonesHolder.GetComponentsInChildren<BonusPuzzleStone>())
        {
            if (stone.isClicked || stone.Transform.LocalPosition.Y < BonusTapHeight) continue;
            var p = stone.Transform.position;
            world.Input.PointerPosition = ScreenOf(world, new Vector2(p.X, p.Y));
            world.Input.PrimaryDown = true;
            _bonusPressed = true;
            BonusStonesTapped++;
            break;
        }
        return true;
    }

    /// <summary>
    /// While a treasure chest stands between two rounds, looks at it, taps it in its middle (a
    /// press one frame, the release the next) and waits for it to go; true while it shows.
    /// </summary>
    public bool PlayChest(GameWorld world, GameplayController flow)
    {
        var chest = flow.ShownChest;
        if (chest == null || chest.IsDestroyed)
        {
            if (_chest != null && _bonusPressed) { world.Input.PrimaryDown = false; _bonusPressed = false; }
            _chest = null;
            return false;
        }
        if (chest != _chest) { _chest = chest; _chestSeen = 0; _chestOpened = false; }
        if (_bonusPressed)
        {
            world.Input.PrimaryDown = false;
            _bonusPressed = false;
            return true;
        }
        if (chest.clicksHad >= GameplaySettings.TreasureChest_ClicksToOpen)
        {
            if (!_chestOpened) ChestPrizes.Add(chest.Prize);
            _chestOpened = true;
            return true;
        }
        _chestSeen += world.Time.DeltaTime;
        if (_chestSeen < ChestLookSeconds || chest.button == null) return true;
        var p = chest.button.Transform.position;
        world.Input.PointerPosition = ScreenOf(world, new Vector2(p.X, p.Y));
        world.Input.PrimaryDown = true;
        _bonusPressed = true;
        return true;
    }

    private static Vector2 ScreenOf(GameWorld world, Vector2 board)
    {
        var cam = Camera.FindMain(world);
        var view = cam?.View ?? CameraView.Reference(world.Display.Width, world.Display.Height);
        return view.WorldToDraw(board);
    }
}
