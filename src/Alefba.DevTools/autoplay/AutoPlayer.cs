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
/// finger so that the carried stone, at the size it is drawn, never touches another stone by the
/// game's own touch test, and keeping out of the way travelling stones are about to take; then it
/// releases over the mouth. After each level it prints
/// "level &lt;index&gt; stars &lt;stars&gt; score &lt;score&gt;" and goes on with the next one.
/// With "--autoplay-mistakes P" it feeds a wrong stone with chance P per segment.
/// </summary>
public sealed class AutoPlayer : Component
{
    /// <summary>Board units the finger moves per frame.</summary>
    public const float FingerStep = 40f;
    /// <summary>
    /// Margin kept beyond the distance at which the carried stone would touch another: covers the
    /// planner's grid and the finger's straight steps between its cells.
    /// </summary>
    public const float Clearance = 12f;
    /// <summary>
    /// The margin on the narrow ways, where the finger goes from cell middle to cell middle: the
    /// most a step between two middles cuts past a shape's edge or corner.
    /// </summary>
    public const float NarrowClearance = 12f;
    /// <summary>A wide way longer than this many cells is compared with the narrow way.</summary>
    public const int DetourCells = 20;
    /// <summary>The narrow way is taken when this many times its length is still shorter than the wide way.</summary>
    public const float DetourShare = 1.4f;
    /// <summary>Seconds of a travelling stone's way kept clear ahead of it (a stone flying to its place, a moving one).</summary>
    public const float LookAhead = 0.35f;
    /// <summary>Longest stretch of a stone's way kept clear, in board units (a stone set elsewhere in one frame is not a fast one).</summary>
    public const float LongestWay = 400f;

    private enum Phase { Watching, ShutterDown, Dragging, Releasing }

    private GameplayController? _flow;
    private readonly BoardPathPlanner _planner = new();
    private readonly BoosterTactics _tactics = new();
    public BoosterTactics Tactics => _tactics;
    private readonly List<LetterController> _letters = new();
    private readonly List<LetterController> _route = new();
    private readonly List<LetterController> _watched = new();
    // Where each stone was drawn last frame and this frame, to see how fast it travels.
    private Dictionary<LetterController, Vector2> _seen = new(), _seenNow = new();
    private readonly Dictionary<LetterController, Vector2> _velocity = new();
    private Phase _phase;
    private int _routeIndex;
    private LetterController? _dragged;
    private int _tappedSegment = -1;
    private int _decidedSegment = -1;
    private bool _mistakeThisSegment;
    private float _mistakes;
    private int _stuckFrames;
    // The stone the finger heads for now, and whether the way there is taken through the narrow gaps.
    private LetterController? _legTarget;
    private bool _narrow;
    private bool _levelDone;

    /// <summary>Where the finger is, in board coordinates.</summary>
    private Vector2 _finger;

    protected override void Awake()
    {
        if (World.Arguments.TryGetValue("autoplay-mistakes", out var m)
            && float.TryParse(m, NumberStyles.Float, CultureInfo.InvariantCulture, out float p))
            _mistakes = Math.Clamp(p, 0f, 1f);
    }

    protected override void Start()
    {
        _flow = GetComponent<GameplayController>() ?? GameplayController.Instance;
        if (_flow != null) _flow.OnLevelEnded += OnLevelEnded;
    }

    protected override void OnDestroy()
    {
        if (_flow != null) _flow.OnLevelEnded -= OnLevelEnded;
    }

    private void OnLevelEnded(int index, int stars, int score)
    {
        if (_levelDone) return;
        _levelDone = true;
        (World.GetService<AutoplayOutput>() ?? AutoplayOutput.Console).Write(string.Create(CultureInfo.InvariantCulture, $"level {index} stars {stars} score {score}"));
        // On a journey the level end's own buttons lead on.
        if (JourneyAutoPlayer.IsRunning(World)) return;
        int count = XMLController.Instance?.Levels.Count ?? 0;
        if (index + 1 >= count)
        {
            World.Quit();
            return;
        }
        GameAssets.CurrentLevelIndex = index + 1;
        World.Scenes.LoadSceneAsync(GameScreenScene.Name);
    }

    private int _chestsReported;

    /// <summary>Prints each chest opened: "chest opened PRIZE".</summary>
    private void ReportChests()
    {
        var prizes = _tactics.ChestPrizes;
        for (; _chestsReported < prizes.Count; _chestsReported++)
            (World.GetService<AutoplayOutput>() ?? AutoplayOutput.Console).Write(string.Create(CultureInfo.InvariantCulture, $"chest opened {prizes[_chestsReported]}"));
    }

    protected override void Update()
    {
        var flow = _flow;
        ReportChests();
        if (flow != null && !_levelDone && _tactics.PlayChest(World, flow)) return;
        if (flow != null && !_levelDone && _tactics.PlayBonus(World, flow)) return;
        if (flow == null || !flow.IsRunning || _levelDone) return;
        Watch(flow);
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
            var p = new Vector2(shutter.Transform.position.X, shutter.Transform.position.Y);
            // Only once the shutter can be seen and touched (the scene's cover may still be opening).
            if (World.Renderer.HitTest(ScreenOf(p))?.GameObject != shutter.GameObject) return;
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
            _mistakeThisSegment = _mistakes > 0 && World.Random.value < _mistakes;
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
        // A stone that another covers right now (one travelling past it) would touch it at once: wait until they part.
        BlockObstacles(flow, _route[0], _route.Count > 1 ? _route[1] : null, growing: false);
        if (_planner.IsBlocked(Flat(_route[0].Transform.position)) && !timeRunsOut) { _route.Clear(); return; }
        _dragged = _route[0];
        _routeIndex = 1;
        _stuckFrames = 0;
        (_legTarget, _narrow) = (_route.Count > 1 ? _route[1] : null, false);
        var start = _dragged.Transform.position;
        Press(new Vector2(start.X, start.Y));
        _phase = Phase.Dragging;
    }

    private static bool Ready(LetterController l) =>
        l.stone != null && l.isActive && l.State is LetterState.Idle or LetterState.Warning && !l.IsDestroyed;

    /// <summary>Starts at the stone nearest the mouth side and chains to the nearest next.</summary>
    private static void OrderByNearest(List<LetterController> stones)
    {
        if (stones.Count < 2) return;
        int best = 0;
        for (int i = 1; i < stones.Count; i++)
            if (stones[i].Transform.position.X < stones[best].Transform.position.X) best = i;
        (stones[0], stones[best]) = (stones[best], stones[0]);
        for (int i = 1; i < stones.Count; i++)
        {
            var at = stones[i - 1].Transform.position;
            int near = i;
            for (int k = i + 1; k < stones.Count; k++)
                if (Vector3.Distance(stones[k].Transform.position, at) < Vector3.Distance(stones[near].Transform.position, at)) near = k;
            (stones[i], stones[near]) = (stones[near], stones[i]);
        }
    }

    // ----- dragging -----

    private void Drag(GameplayController flow)
    {
        // A carried booster was used on the stone it touched, and that stone took over the drag.
        if (_dragged is BoosterController { IsDestroyed: true } && _routeIndex < _route.Count && _route[_routeIndex].State == LetterState.Selected)
            _dragged = _route[_routeIndex++];
        var dragged = _dragged;
        if (dragged == null || dragged.IsDestroyed || dragged.State != LetterState.Selected || flow.State != GameState.SegmentIdle)
        {
            // The drag was refused or cancelled; let go and look again.
            Release();
            return;
        }
        // Skip targets that left the board (blinked out, merged by an earlier touch).
        while (_routeIndex < _route.Count && (_route[_routeIndex].IsDestroyed || !_route[_routeIndex].GameObject.ActiveInHierarchy
               || _route[_routeIndex].State == LetterState.Selected))
            _routeIndex++;
        Vector2 goal;
        LetterController? target = _routeIndex < _route.Count ? _route[_routeIndex] : null;
        if (target != null) goal = Flat(target.Transform.position);
        else goal = MouthPoint();

        if (target != _legTarget) (_legTarget, _narrow) = (target, false);
        BlockObstacles(flow, dragged, target, narrow: _narrow);
        var step = _planner.NextStep(_finger, goal, FingerStep);
        if (!_narrow && (step == null || _planner.LastPathCells > DetourCells))
        {
            // No way with the wide margin (a full board, a grown stone), or only a long way round
            // while a stone may blink out: look for the narrow ways between the stones, going from
            // cell middle to cell middle, until this stone is reached.
            int wide = step == null ? int.MaxValue : _planner.LastPathCells;
            var wideStep = step;
            BlockObstacles(flow, dragged, target, narrow: true);
            step = _planner.NextStep(_finger, goal, FingerStep);
            if (step != null && _planner.LastPathCells * DetourShare < wide) _narrow = true;
            else
            {
                step = wideStep;
                if (step != null) BlockObstacles(flow, dragged, target);
            }
        }
        if (step == null)
        {
            if (++_stuckFrames > 120) Release();
            return;
        }
        MoveTo(step.Value);
        if (target == null && Vector2.Distance(_finger, goal) < 2f) Release();
    }

    /// <summary>Notes where every stone is drawn and how fast it travels, as a child watching the board sees it.</summary>
    private void Watch(GameplayController flow)
    {
        flow.FillLetters(_watched);
        float dt = World.Time.DeltaTime;
        _seenNow.Clear();
        _velocity.Clear();
        foreach (var l in _watched)
        {
            var at = StoneTouch.Drawn(l).centre;
            _seenNow[l] = at;
            if (dt > 0 && _seen.TryGetValue(l, out var before)) _velocity[l] = (at - before) / dt;
        }
        (_seen, _seenNow) = (_seenNow, _seen);
    }

    private void BlockObstacles(GameplayController flow, LetterController dragged, LetterController? target, bool growing = true, bool narrow = false)
    {
        _planner.Clear(byCentres: narrow);
        flow.FillLetters(_letters);
        bool letterFamily = flow.CurrentMonsterInputType.IsLetterFamily();
        bool round = flow.RoundStones;
        // On the way to a stone it will take, plan for the size the carried stone grows to then.
        float carried = StoneTouch.Drawn(dragged).width * (growing && target != null ? GrowthOnTaking(dragged) : 1f);
        foreach (var l in _letters)
        {
            if (l == dragged || l == target || l.stone == null || l.State == LetterState.Selected) continue;
            // Stones on their way to the monster, or pulled by a magnet, take no part in touches.
            if (l.State is LetterState.WaitingForMonster or LetterState.GoingToMonster or LetterState.Eaten || l.mMagnetLetter != null) continue;
            // In the letter family another stone of the same letter would only merge.
            if (letterFamily && !_mistakeThisSegment && l.stone.value == dragged.stone?.value && dragged is not BoosterController) continue;
            var (at, width) = StoneTouch.Drawn(l);
            Vector2 ahead;
            // A stone not yet on the board (still to fly out of the launcher, or on its way to its
            // place) will cross the whole way there: keep off it. One on the board, only a little way ahead.
            if (!l.isActive) ahead = Flat(l.mTargetPosition) - at;
            else
            {
                ahead = _velocity.TryGetValue(l, out var v) ? v * LookAhead : Vector2.Zero;
                if (ahead.Length() > LongestWay) ahead = Vector2.Zero;
            }
            KeepClear(_planner, at, width, ahead, carried, round, narrow);
        }
    }

    /// <summary>
    /// Blocks in <paramref name="planner"/> where the middle of a carried stone of width
    /// <paramref name="carried"/> would touch a stone of <paramref name="width"/> at
    /// <paramref name="at"/>, with the margin of the wide or the narrow ways, all along the way
    /// <paramref name="ahead"/> of that stone.
    /// </summary>
    public static void KeepClear(BoardPathPlanner planner, Vector2 at, float width, Vector2 ahead, float carried, bool round, bool narrow)
    {
        float keep = TouchDistance(carried, width, round) + (narrow ? NarrowClearance : Clearance);
        int n = (int)(ahead.Length() / (BoardPathPlanner.Cell * 0.5f));
        for (int i = 0; i <= n; i++)
        {
            var p = n == 0 ? at : at + ahead * (i / (float)n);
            if (round) planner.BlockDisc(p, keep);
            else planner.Block(p, new Vector2(keep, keep));
        }
    }

    /// <summary>How much a stone grows when it takes one more letter, by the game's growth table (1 past its end).</summary>
    private static float GrowthOnTaking(LetterController stone)
    {
        if (stone is BoosterController) return 1f;
        var table = GameplaySettings.LetterComboScale;
        return stone.numSubLetters >= 0 && stone.numSubLetters < table.Count ? table[stone.numSubLetters] : 1f;
    }

    /// <summary>
    /// How near the middles of a carried stone of width <paramref name="carried"/> and another of
    /// width <paramref name="other"/> may come along a board axis before the game's touch test says
    /// they touch: the radius of the touching disc for pebbles, the half side of the touching square
    /// for tiles. Found by halving with the game's own test, so the planner follows the rule as it is.
    /// </summary>
    public static float TouchDistance(float carried, float other, bool round)
    {
        float lo = 0f, hi = carried + other;
        for (int i = 0; i < 24; i++)
        {
            float mid = (lo + hi) / 2f;
            if (StoneTouch.Touches(new Vector2(mid, 0f), carried, Vector2.Zero, other, round)) lo = mid;
            else hi = mid;
        }
        return hi;
    }

    private Vector2 MouthPoint()
    {
        var mouth = World.Find(MonsterFigureTemplates.FigureName)?.FindDescendant("Mouth");
        return mouth != null ? Flat(mouth.Transform.position) : new Vector2(GameScreenScene.MonsterX, 0);
    }

    private static Vector2 Flat(Vector3 p) => new(p.X, p.Y);

    // ----- the pointer -----

    private Vector2 ScreenOf(Vector2 board)
    {
        var cam = Camera.FindMain(World);
        var view = cam?.View ?? CameraView.Reference(World.Display.Width, World.Display.Height);
        return view.WorldToDraw(board);
    }

    private void Press(Vector2 board)
    {
        _finger = board;
        World.Input.PointerPosition = ScreenOf(board);
        World.Input.PrimaryDown = true;
    }

    private void MoveTo(Vector2 board)
    {
        _finger = board;
        World.Input.PointerPosition = ScreenOf(board);
    }

    private void Release()
    {
        World.Input.PrimaryDown = false;
        _dragged = null;
        _phase = Phase.Releasing;
    }
}
