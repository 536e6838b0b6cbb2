using System.Numerics;
using Alefba.Content;
using Alefba.Devtools;
using Alefba.Friends;
using Alefba.Gameplay;
using Alefba.Platform.Core;

namespace Alefba.Tests.Gameplay;

/// <summary>
/// A "GameScreen" in the test harness playing a small level made for the test, with helpers to
/// act as the child does: tap the shutter, wait for the stones, drag one to others and to the mouth.
/// </summary>
public sealed class Board : IDisposable
{
    public GameHarness Game { get; }
    public GameplayController Flow => GameplayController.Instance!;
    public GameWorld World => Game.World;

    private Board(GameHarness game) => Game = game;

    /// <summary>
    /// Starts the board on level <paramref name="index"/>, replaced by <paramref name="level"/> when
    /// one is given, with the child's <paramref name="monster"/>.
    /// </summary>
    public static Board Start(Level? level = null, int index = 0, int seed = 7,
        Alefba.Profiles.MonsterType monster = Alefba.Profiles.MonsterType.Magnet,
        Alefba.Platform.Storage.ISettingsStore? settings = null, string? assetsRoot = null)
    {
        var game = GameHarness.Start(scene: GameScreenScene.Name, level: index, seed: seed, settings: settings, assetsRoot: assetsRoot);
        // Straight onto the board, as a retried level goes: the monster is placed without the selection.
        Alefba.Session.GameAssets.ForceMonster = monster;
        if (level != null) XMLController.Instance!.PutLevel(index, level);
        var board = new Board(game);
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

    /// <summary>
    /// A level index whose rounds teach nothing by demonstration: the clock runs from the start,
    /// and a wrong stone loses the round.
    /// </summary>
    public const int Untaught = 4;

    /// <summary>The level past the first letter group: a touched stone of another letter ends the drag.</summary>
    public static Level Plain(Level level)
    {
        level.lettersGroup = 2;
        return level;
    }

    /// <summary>A segment; each stone is "letter@spawn" (or "letter@2,5,8" for a moving stone).</summary>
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

    public GameObject Shutter => Flow.startButton!.GameObject;
    public GameObject Mouth => World.Find(MonsterFigureTemplates.FigureName)!.FindDescendant("Mouth")!;
    public Alefba.Platform.Animation.Animator Figure => World.Find(MonsterFigureTemplates.FigureName)!.GetComponent<Alefba.Platform.Animation.Animator>()!;

    /// <summary>Taps the shutter as soon as it counts; false if it never did.</summary>
    public void TapShutter()
    {
        // As soon as it counts and is seen (the scene's cover may still be opening).
        Assert.True(Game.RunUntil(() => Flow.startButton!.isActive && World.Renderer.HitTest(Game.ScreenOf(Shutter))?.GameObject == Shutter, 90));
        Game.Pointer.Click(Shutter);
    }

    /// <summary>Taps the shutter and waits until every stone of the segment stands on its place.</summary>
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

    public LetterController Stone(string letter, int nth = 0) =>
        Flow.AllLetters.Where(l => l.stone?.value == letter).ElementAt(nth);

    public BoosterController Booster(Booster.BoosterType type) =>
        Flow.AllLetters.OfType<BoosterController>().Single(b => b.Model?.Type == type);

    /// <summary>Presses the first stone and drags it over the others in turn, keeping the finger down.</summary>
    public HarnessPointer Drag(params LetterController[] route)
    {
        var p = Game.Pointer.Down(route[0].GameObject);
        foreach (var next in route.Skip(1)) p.MoveTo(Game.ScreenOf(next.GameObject), frames: 12);
        return p;
    }

    /// <summary>Presses on the first stone, drags it over the others in turn, and releases over the mouth.</summary>
    public void Feed(params LetterController[] route) => Drag(route).MoveTo(Mouth, frames: 12).Up();

    /// <summary>Drags the stone over a booster and lets go away from the monster: the booster is used, the stone goes home.</summary>
    public void Use(LetterController stone, BoosterController booster)
    {
        Drag(stone, booster).MoveTo(ScreenOfBoard(-300, -420), 8).Up();
        Assert.True(booster.IsDestroyed);
    }

    /// <summary>Steps until the monster has eaten what it was fed and play (or the segment's end) resumes.</summary>
    public void WaitForMeal() => Assert.True(Game.RunUntil(() => Flow.State is not (GameplayController.GameState.CollectLetters
        or GameplayController.GameState.LetterComingToMonster or GameplayController.GameState.EatingLetter), 300));

    public Vector2 ScreenOfBoard(float x, float y) => Game.ScreenOf(Flow.GameObject, new Vector2(x, y));
}
