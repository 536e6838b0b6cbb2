using System.Globalization;
using System.Numerics;
using Alefba.Collection;
using Alefba.Friends;
using Alefba.Minigames;
using Alefba.Platform.Core;
using Alefba.Platform.UI;
using Alefba.Profiles;
using Alefba.Shell;
using GameType = Alefba.Minigames.MiniGameController.GameType;

namespace Alefba.Devtools.Autoplay;

/// <summary>
/// How the autoplayer plays the mini-games scene, only through the pointer: it pages the row to a
/// ready friend whose game it has not played yet, presses Play, pets the zones (the hinted one
/// first) or turns cards, and leaves through the end panel. A run started on this scene stops
/// once every ready friend's game has been played; on a journey it goes back to the map.
/// </summary>
public sealed class MiniGameTactics
{
    /// <summary>What this run has played, kept across scenes.</summary>
    public sealed class Tour
    {
        public readonly HashSet<MonsterType> Played = new();
        public int Games;
    }

    private readonly List<(Vector2 At, bool Down)> _gesture = new();
    private int _step;
    private int _turned;
    private readonly MemoryPlayer _memory = new();

    public static Tour Of(GameWorld world)
    {
        var t = world.GetService<Tour>();
        if (t == null) { t = new Tour(); world.SetService(t); }
        return t;
    }

    /// <summary>A ready friend with a game in this build that the run has not played with yet.</summary>
    public static bool HasUnplayedFriend(GameWorld world)
    {
        var tour = Of(world);
        foreach (var record in UsersController.Instance?.userData().getCollectedMonsters ?? [])
            if (record is Monster m && Wants(world, m, tour)) return true;
        return false;
    }

    private static bool Wants(GameWorld world, Monster m, Tour tour) =>
        m.IsReady && !tour.Played.Contains(m.MonsterType) && MiniGameController.IsPlayable(m.MiniGame)
        && MiniGamesScene.HasGame(world, m.MiniGame);

    public static bool StartedHere(GameWorld world) =>
        world.Arguments.TryGetValue("scene", out var s) && s == MiniGamesScene.Name;

    /// <summary>True while a gesture is under way: the journey then steps it every frame.</summary>
    public bool Busy => _step < _gesture.Count;

    /// <summary>One frame of a drawn-out gesture: press at the first point, move through the others, release.</summary>
    public void StepGesture(GameWorld world)
    {
        if (_step >= _gesture.Count) return;
        (world.Input.PointerPosition, world.Input.PrimaryDown) = _gesture[_step];
        _step++;
    }

    /// <summary>Presses at the first point, moves through the others, releases at the last, then rests.</summary>
    public void Gesture(IReadOnlyList<Vector2> path, int restFrames)
    {
        _gesture.Clear();
        foreach (var p in path) _gesture.Add((p, true));
        _gesture.Add((path[^1], false));
        for (int i = 0; i < restFrames; i++) _gesture.Add((path[^1], false));
        _step = 0;
    }

    /// <summary>Decides the next move; returns the object to tap (the journey taps it) or null.</summary>
    public GameObject? Decide(GameWorld world, float mistakes)
    {
        var ui = UIMiniGame.Instance;
        var host = MiniGameController.Instance;
        if (ui == null || host == null) return null;
        if (ui.PanelEndGame is { ActiveInHierarchy: true } end && end.GetComponent<UIMiniGameEndController>() is { } panel)
            return LeaveEnd(world, panel);
        switch (host.CurrentGame)
        {
            case MonsterPettingGame petting: Pet(world, petting); return null;
            case MemoryGame memory: _memory.Play(world, memory, mistakes, this); return null;
            case LetterTracingGame tracing: Trace(world, tracing, mistakes); return null;
            case null when ui.selected: return null;
        }
        return OnPanel(world, ui);
    }

    private GameObject? OnPanel(GameWorld world, UIMiniGame ui)
    {
        var bar = ui.monsterBar;
        var monster = ui.CurrentMonster;
        if (bar?.Content == null || monster == null || bar.Content.Transform.position.X != bar.toX) return null;
        var tour = Of(world);
        if (Wants(world, monster, tour) && ui.ButtonPlay is { Interactable: true } play)
        {
            tour.Played.Add(monster.MonsterType);
            _turned = 0;
            return play.GameObject;
        }
        // Page on toward a friend still to play with; the row is walked to its end, then back.
        var collection = UsersController.Instance?.userData().getCollectedMonsters ?? [];
        int here = Array.FindIndex(collection, m => m.MonsterType == monster.MonsterType);
        int wanted = Array.FindIndex(collection, m => m is Monster r && Wants(world, r, tour));
        if (wanted >= 0 && wanted != here)
        {
            var button = wanted > here ? ui.ButtonNext : ui.ButtonPrevious;
            if (button?.GetComponent<Button>() is { Interactable: true }) return button;
            return null;
        }
        if (StartedHere(world)) { Report(world, tour); world.Quit(); return null; }
        return ui.ButtonBack;
    }

    private static void Report(GameWorld world, Tour tour) =>
        (world.GetService<AutoplayOutput>() ?? AutoplayOutput.Console).Write(
            string.Create(CultureInfo.InvariantCulture, $"mini-games played {tour.Games}"));

    private static GameObject? LeaveEnd(GameWorld world, UIMiniGameEndController end)
    {
        if (!end.IsIdle) return null;
        var tour = Of(world);
        if (end.GetComponent<Marked>() == null)
        {
            end.GameObject.AddComponent<Marked>();
            tour.Games++;
            (world.GetService<AutoplayOutput>() ?? AutoplayOutput.Console).Write(
                "mini-game won " + (UIMiniGame.Instance?.monsterBar != null ? LastGame(world) : ""));
        }
        // A run that came to play the mini-games ends on the last end panel.
        if (StartedHere(world) && !HasUnplayedFriend(world)) { Report(world, tour); world.Quit(); return null; }
        foreach (var b in new[] { end.Button_NextLevel, end.Button_GameComplete, end.MapButton })
            if (b is { Interactable: true } && b.GameObject.ActiveInHierarchy) return b.GameObject;
        return null;
    }

    private static string LastGame(GameWorld world) =>
        world.Find(Friends.MonsterFigureTemplates.FigureName)?.GetComponent<MonsterSpritesController>()?.monster?.MonsterType.ToString() ?? "forced";

    /// <summary>Marks an end panel the run has counted.</summary>
    private sealed class Marked : Component { }

    private Minigames.Tracing.TR_Shape? _traced;
    private int _settle;

    /// <summary>Traces the letter in the middle stroke by stroke, once it has popped in.</summary>
    private void Trace(GameWorld world, LetterTracingGame game, float mistakes)
    {
        var manager = game.GameManager;
        if (manager?.shape is not { } shape) { _traced = null; return; }
        if (shape != _traced) { _traced = shape; _settle = 40; return; }
        if (_settle-- > 0) return;
        if (TracingGestures.Next(world, manager, mistakes) is not [var gesture, ..]) return;
        var view = world.Renderer.ViewFor(shape.GameObject);
        Gesture([.. gesture.Select(view.WorldToDraw)], 6);
    }

    private void Pet(GameWorld world, MonsterPettingGame game)
    {
        if (game.GameOver || game.PettingZones == null || game.IsInvoking(nameof(MonsterPettingGame.Complete))) return;
        var zones = game.PettingZones.GetComponentsInChildren<MonsterPettingZone>()
            .Where(z => z.isTapEnable || z.isSwipeEnable).ToArray();
        if (zones.Length == 0) return;
        var zone = zones.FirstOrDefault(z => z.isTutorial) ?? zones[_turned++ % zones.Length];
        var at = world.Renderer.ViewFor(zone.GameObject).WorldToDraw(new Vector2(zone.Transform.position.X, zone.Transform.position.Y));
        // Strokes where a stroke is liked (every other time where a tap is liked too), else a tap.
        if (zone.isSwipeEnable && (!zone.isTapEnable || _turned % 2 == 0))
            Gesture([.. Enumerable.Range(0, 13).Select(i => at + new Vector2(-40 + 80 * i / 12f, 6f * MathF.Sin(i)))], 30);
        else Gesture([at, at], 30);
    }
}
