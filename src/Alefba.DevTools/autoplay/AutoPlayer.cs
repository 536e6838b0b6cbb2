using System.Globalization;
using System.Numerics;
using Alefba.Content;
using Alefba.Friends;
using Alefba.Gameplay;
using Alefba.Platform.Cameras;
using Alefba.Platform.Core;
using Alefba.Session;
using Alefba.Shell;
using GameState = Alefba.Gameplay.GameplayController.GameState;
using LetterState = Alefba.Gameplay.LetterController.LetterState;

namespace Alefba.Devtools.Autoplay;

/// <summary>
/// A player built into the game for test runs ("--autoplay"): it plays the board as a skilled
/// child would, only by moving and pressing the pointer at screen positions. It taps the shutter
/// at once, waits until the stones it needs are on their places, then drags the first over the
/// others it needs (equal letters merge; a word's letters are gathered in order), steering the
/// finger around every other stone, and releases over the mouth. After each level it prints
/// "level &lt;index&gt; stars &lt;stars&gt; score &lt;score&gt;" and goes on with the next one.
/// With "--autoplay-mistakes P" it feeds a wrong stone with chance P per segment.
/// </summary>
public sealed class AutoPlayer : Component
{
    /// <summary>Board units the finger moves per frame.</summary>
    public const float FingerStep = 40f;
    /// <summary>Margin kept around stones that must not be touched.</summary>
    public const float Clearance = 28f;

    private enum Phase { Watching, ShutterDown, Dragging, Releasing }

    private GameplayController? _flow;
    private readonly BoardPathPlanner _planner = new();
    private readonly BoosterTactics _tactics = new();
    public BoosterTactics Tactics => _tactics;
    private readonly List<LetterController> _letters = new();
    private readonly List<LetterController> _route = new();
    private Phase _phase;
    private int _routeIndex;
    private LetterController? _dragged;
    private int _tappedSegment = -1;
    private int _decidedSegment = -1;
    private bool _mistakeThisSegment;
    private float _mistakes;
    private int _stuckFrames;
    private bool _levelDone;

    /// <summary>Where the finger is, in board coordinates.</summary>
    private Vector2 _finger;

    protected override void Awake()
    {
        if (world.Arguments.TryGetValue("autoplay-mistakes", out var m)
            && float.TryParse(m, NumberStyles.Float, CultureInfo.InvariantCulture, out float p))
            _mistakes = Math.Clamp(p, 0f, 1f);
    }

    protected override void Start()
    {
        _flow = GetComponent<GameplayController>() ?? GameplayController.Instance;
        if (_flow != null) _flow.onLevelEnded += OnLevelEnded;
    }

    protected override void OnDestroy()
    {
        if (_flow != null) _flow.onLevelEnded -= OnLevelEnded;
    }

    private void OnLevelEnded(int index, int stars, int score)
    {
        if (_levelDone) return;
        _levelDone = true;
        (world.GetService<AutoplayOutput>() ?? AutoplayOutput.Console).Write(string.Create(CultureInfo.InvariantCulture, $"level {index} stars {stars} score {score}"));
        // On a journey the level end's own buttons lead on.
        if (JourneyAutoPlayer.IsRunning(world)) return;
        int count = XMLController.Instance?.Levels.Count ?? 0;
        if (index + 1 >= count)
        {
            world.Quit();
            return;
        }
        GameAssets.CurrentLevelIndex = index + 1;
        world.Scenes.LoadSceneAsync(GameScreenScene.Name);
    }

    protected override void Update()
    {
        var flow = _flow;
        if (flow != null && !_levelDone && _tactics.PlayBonus(world, flow)) return;
        if (flow == null || !flow.IsRunning || _levelDone) return;
        switch (_phase)
        {
            case Phase.ShutterDown:
                Release();
                return;
            case Phase.Releasing:
                // One frame up before anything else, so the press and release are seen apart.
                _phase = Phase.Watching;
                return;
            case Phase.Dragging:
                Drag(flow);
                return;
        }
        if (flow.State == GameState.ThoughtBubbleAnimation && flow.startButton is { isActive: true } shutter
            && _tappedSegment != flow.CurrentSegmentIndex)
        {
            var p = new Vector2(shutter.transform.position.X, shutter.transform.position.Y);
            // Only once the shutter can be seen and touched (the scene's cover may still be opening).
            if (world.Renderer.HitTest(ScreenOf(p))?.gameObject != shutter.gameObject) return;
            _tappedSegment = flow.CurrentSegmentIndex;
            Press(p);
            _phase = Phase.ShutterDown;
            return;
        }
        // A demonstration is watched once to its end, and a voice tutorial heard to its end, before playing.
        if (flow.State == GameState.SegmentIdle && Tutorials.TutorialController.Instance?.IsTeaching == true) return;
        if (flow.State == GameState.SegmentIdle) Plan(flow);
    }

    // ----- choosing stones -----

    private void Plan(GameplayController flow)
    {
        var segment = flow.CurrentSegment;
        var required = segment?.MonsterRequiredLetters;
        if (segment == null || required == null || required.Length == 0) return;
        if (_decidedSegment != flow.CurrentSegmentIndex)
        {
            _decidedSegment = flow.CurrentSegmentIndex;
            _mistakeThisSegment = _mistakes > 0 && world.Random.value < _mistakes;
        }
        flow.FillLetters(_letters);
        _route.Clear();
        bool timeRunsOut = flow.CountdownCounter > flow.segmentTime * 0.6f;
        if (_mistakeThisSegment)
        {
            bool anyWrong = false;
            foreach (var l in _letters)
            {
                if (l.stone == null || Array.IndexOf(required, l.stone.value) >= 0) continue;
                anyWrong = true;
                if (Ready(l)) { _route.Add(l); break; }
            }
            // With no wrong stone on this board there is no mistake to make.
            if (!anyWrong) _mistakeThisSegment = false;
            else if (_route.Count == 0) return;
        }
        if (_route.Count == 0 && flow.CurrentMonsterInputType.IsLetterFamily())
        {
            bool allReady = true;
            foreach (var l in _letters)
            {
                if (l.stone?.value != required[0]) continue;
                if (Ready(l)) _route.Add(l);
                else allReady = false;
            }
            // Wait for every wanted stone to be on its place, so they can be merged and fed at once.
            if (!allReady && !timeRunsOut) { _route.Clear(); return; }
            OrderByNearest(_route);
        }
        else if (_route.Count == 0)
        {
            var monster = flow.CurrentActive;
            int next = monster?.requiredLetterIndex ?? 0;
            for (int j = next; j < required.Length; j++)
            {
                LetterController? pick = null;
                foreach (var l in _letters)
                    if (l.stone?.value == required[j] && Ready(l) && !_route.Contains(l)) { pick = l; break; }
                if (pick == null) break;
                _route.Add(pick);
            }
            if (_route.Count < required.Length - next && !timeRunsOut) { _route.Clear(); return; }
        }
        if (_route.Count == 0) return;
        if (_tactics.Lead(flow, _letters, _route) is { } booster) _route.Insert(0, booster);
        _dragged = _route[0];
        _routeIndex = 1;
        _stuckFrames = 0;
        var start = _dragged.transform.position;
        Press(new Vector2(start.X, start.Y));
        _phase = Phase.Dragging;
    }

    private static bool Ready(LetterController l) =>
        l.stone != null && l.isActive && l.State is LetterState.Idle or LetterState.Warning && !l.isDestroyed;

    /// <summary>Starts at the stone nearest the mouth side and chains to the nearest next.</summary>
    private static void OrderByNearest(List<LetterController> stones)
    {
        if (stones.Count < 2) return;
        int best = 0;
        for (int i = 1; i < stones.Count; i++)
            if (stones[i].transform.position.X < stones[best].transform.position.X) best = i;
        (stones[0], stones[best]) = (stones[best], stones[0]);
        for (int i = 1; i < stones.Count; i++)
        {
            var at = stones[i - 1].transform.position;
            int near = i;
            for (int k = i + 1; k < stones.Count; k++)
                if (Vector3.Distance(stones[k].transform.position, at) < Vector3.Distance(stones[near].transform.position, at)) near = k;
            (stones[i], stones[near]) = (stones[near], stones[i]);
        }
    }

    // ----- dragging -----

    private void Drag(GameplayController flow)
    {
        // A carried booster was used on the stone it touched, and that stone took over the drag.
        if (_dragged is BoosterController { isDestroyed: true } && _routeIndex < _route.Count && _route[_routeIndex].State == LetterState.Selected)
            _dragged = _route[_routeIndex++];
        var dragged = _dragged;
        if (dragged == null || dragged.isDestroyed || dragged.State != LetterState.Selected || flow.State != GameState.SegmentIdle)
        {
            // The drag was refused or cancelled; let go and look again.
            Release();
            return;
        }
        // Skip targets that left the board (blinked out, merged by an earlier touch).
        while (_routeIndex < _route.Count && (_route[_routeIndex].isDestroyed || !_route[_routeIndex].gameObject.activeInHierarchy
               || _route[_routeIndex].State == LetterState.Selected))
            _routeIndex++;
        Vector2 goal;
        LetterController? target = _routeIndex < _route.Count ? _route[_routeIndex] : null;
        if (target != null) goal = Flat(target.transform.position);
        else goal = MouthPoint();

        BlockObstacles(flow, dragged, target);
        var step = _planner.NextStep(_finger, goal, FingerStep);
        if (step == null)
        {
            if (++_stuckFrames > 120) Release();
            return;
        }
        MoveTo(step.Value);
        if (target == null && Vector2.Distance(_finger, goal) < 2f) Release();
    }

    private void BlockObstacles(GameplayController flow, LetterController dragged, LetterController? target)
    {
        _planner.Clear();
        flow.FillLetters(_letters);
        bool letterFamily = flow.CurrentMonsterInputType.IsLetterFamily();
        foreach (var l in _letters)
        {
            if (l == dragged || l == target || l.stone == null || l.State == LetterState.Selected) continue;
            // In the letter family another stone of the same letter would only merge.
            if (letterFamily && !_mistakeThisSegment && l.stone.value == dragged.stone?.value && dragged is not BoosterController) continue;
            var (_, _, w, h) = l.transform.rect;
            var s = l.transform.lossyScale;
            var half = new Vector2(w * MathF.Abs(s.X) * 0.5f + Clearance, h * MathF.Abs(s.Y) * 0.5f + Clearance);
            _planner.Block(Flat(l.transform.position), half);
        }
    }

    private Vector2 MouthPoint()
    {
        var mouth = world.Find(MonsterFigureTemplates.FigureName)?.FindDescendant("Mouth");
        return mouth != null ? Flat(mouth.transform.position) : new Vector2(GameScreenScene.MonsterX, 0);
    }

    private static Vector2 Flat(Vector3 p) => new(p.X, p.Y);

    // ----- the pointer -----

    private Vector2 ScreenOf(Vector2 board)
    {
        var cam = Camera.FindMain(world);
        var view = cam?.View ?? CameraView.Reference(world.Display.Width, world.Display.Height);
        return view.WorldToDraw(board);
    }

    private void Press(Vector2 board)
    {
        _finger = board;
        world.Input.PointerPosition = ScreenOf(board);
        world.Input.PrimaryDown = true;
    }

    private void MoveTo(Vector2 board)
    {
        _finger = board;
        world.Input.PointerPosition = ScreenOf(board);
    }

    private void Release()
    {
        world.Input.PrimaryDown = false;
        _dragged = null;
        _phase = Phase.Releasing;
    }
}
