using System.Numerics;
using Alefba.Content;
using Alefba.Devtools;
using Alefba.Gameplay;
using Alefba.Platform.Core;

namespace Alefba.Tests.Boosters;

/// <summary>
/// A "GameScreen" in the harness playing a small level made for the test at a chosen level
/// index, with the child's moves: tap the shutter, wait for the stones, drag a stone over others,
/// feed it, let go.
/// </summary>
public sealed class BoosterBoard : IDisposable
{
    public GameHarness Game { get; }
    public GameplayController Flow => GameplayController.Instance!;
    public GameWorld World => Game.World;

    private BoosterBoard(GameHarness game) => Game = game;

    public static BoosterBoard Start(Level level, int index = 0, int seed = 7,
        Alefba.Profiles.MonsterType monster = Alefba.Profiles.MonsterType.Magnet)
    {
        var game = GameHarness.Start(scene: GameScreenScene.Name, level: index, seed: seed);
        // Straight onto the board, as a retried level goes: the monster is placed without the selection.
        Alefba.Shell.GameAssets.ForceMonster = monster;
        XMLController.Instance!.getLevelList()[index] = level;
        var board = new BoosterBoard(game);
        Assert.True(game.RunUntil(() => GameplayController.Instance?.State == GameplayController.GameState.ThoughtBubbleAnimation, 120));
        return board;
    }

    public static Level Level(MonsterInputType type, params Segment[] segments) => new()
    {
        levelId = 1,
        monsterInputType = type,
        lettersGroup = 1,
        hideCallout = -1,
        SegmentTime = 20,
        StoneType = 1,
        Segments = segments,
    };

    /// <summary>A segment; each stone is "value@spawn" (or "value@1,6" for a moving stone).</summary>
    public static Segment Segment(string[] required, params string[] stones) => new()
    {
        MonsterRequiredLetters = required,
        MonsterAllLetters = [],
        SegmentTime = 20,
        Stones = stones.Select(s =>
        {
            var at = s.IndexOf('@');
            return new Stone { value = at < 0 ? s : s[..at], spawnId = at < 0 ? null : s[(at + 1)..] };
        }).ToArray(),
    };

    public void Dispose() => Game.Dispose();

    public GameObject Shutter => Flow.startButton!.gameObject;
    public GameObject Mouth => World.Find(MonsterFigureTemplates.FigureName)!.FindDescendant("Mouth")!;

    public void TapShutter()
    {
        Assert.True(Game.RunUntil(() => Flow.startButton!.isActive && World.Renderer.HitTest(Game.ScreenOf(Shutter))?.gameObject == Shutter, 90));
        Game.Pointer.Click(Shutter);
    }

    /// <summary>Taps the shutter and waits until every stone of the segment stands ready.</summary>
    public LetterController[] Play(int expectedStones)
    {
        TapShutter();
        Assert.True(Game.RunUntil(() => Flow.State == GameplayController.GameState.SegmentIdle, 200));
        Assert.True(Game.RunUntil(() =>
        {
            var all = Flow.AllLetters;
            return all.Length == expectedStones && all.All(l => l.isActive && l.State is LetterController.LetterState.Idle or LetterController.LetterState.Warning);
        }, 600));
        return Flow.AllLetters;
    }

    public LetterController Stone(string value, int nth = 0) =>
        Flow.AllLetters.Where(l => l.stone?.value == value).ElementAt(nth);

    public BoosterController Booster(Booster.BoosterType type) =>
        Flow.AllLetters.OfType<BoosterController>().Single(b => b.Model?.Type == type);

    /// <summary>Presses the first stone and drags it over the others in turn, keeping the finger down.</summary>
    public HarnessPointer Drag(params LetterController[] route)
    {
        var p = Game.Pointer.Down(route[0].gameObject);
        foreach (var next in route.Skip(1)) p.MoveTo(Game.ScreenOf(next.gameObject), frames: 12);
        return p;
    }

    /// <summary>Drags the stone over a booster and lets go away from the monster: the booster is used, the stone goes home.</summary>
    public void Use(LetterController stone, BoosterController booster)
    {
        Drag(stone, booster).MoveTo(ScreenOfBoard(-300, -420), 8).Up();
        Assert.True(booster.isDestroyed);
    }

    public void Feed(params LetterController[] route) => Drag(route).MoveTo(Mouth, frames: 12).Up();

    public void WaitForMeal() => Assert.True(Game.RunUntil(() => Flow.State is not (GameplayController.GameState.CollectLetters
        or GameplayController.GameState.LetterComingToMonster or GameplayController.GameState.EatingLetter), 300));

    public Vector2 ScreenOfBoard(float x, float y) => Game.ScreenOf(Flow.gameObject, new Vector2(x, y));
}
