using System.Globalization;
using System.Numerics;
using System.Text;
using Alefba.Collection;
using Alefba.Content;
using Alefba.Devtools.Autoplay;
using Alefba.Friends;
using Alefba.Gameplay;
using Alefba.Platform.Core;
using Alefba.Platform.UI;
using Alefba.Session;
using Alefba.Shell;

namespace Alefba.Devtools;

/// <summary>
/// "--print-layout": prints where the things a child touches are on screen, and what became of
/// the touches, so that a script driving the window with real input events need not guess.
/// Positions are window pixels from the top-left. Lines:
/// <c>scene NAME [level N]</c> when a scene opens;
/// <c>layout board request R[,R…] mouth X Y [stone VALUE X Y]… waiting N</c> while the board waits for
/// the child: the stones that can be touched, and how many are still on their way to their places
/// (one flying past can cover a stone for a moment);
/// <c>layout map [pin INDEX X Y]… [avatar X Y] [button settings X Y]</c> on the map (open pins inside the window);
/// <c>layout start button start X Y [hand X Y]</c> while the round's start button counts down;
/// <c>layout chest X Y</c> while a treasure chest between two rounds waits for its tap;
/// <c>layout selection [friend TYPE X Y] [button WHAT X Y]…</c> while friend selection waits (its arrows and ✓);
/// <c>layout newfriend [button ok X Y]</c> and <c>layout newitem [button ok X Y]</c> on the new-friend screen and the new-item popup;
/// <c>layout screen NAME [button WHAT X Y]…</c> while a popup (the gate, a question, the profile
/// selection, the pause or settings panel) or the splash screen waits, with its buttons that
/// have finished popping in ("Button - Play" is "play", "Profile 2" is "profile2");
/// <c>dragged VALUE X Y</c> while a stone is dragged, where it is drawn (when it moved, at most ten times a second);
/// <c>eaten VALUE</c> when the monster takes a stone into its mouth;
/// <c>drag cancelled</c> when a carried stone touched a stone of another letter and went home;
/// <c>bumped N</c> when a carried stone pushed a stone aside (N so far this round);
/// <c>segment INDEX won|lost</c>;
/// <c>picture PATH X Y</c> when a built word's picture pops up, where its card stands.
/// A layout line is printed when it changes, at most twice a second.
/// </summary>
public sealed class LayoutPrinter : Component
{
    public const string Argument = "print-layout";
    private const float MinInterval = 0.5f;

    private readonly StringBuilder _line = new();
    private readonly List<LetterController> _stones = new();
    private string _scene = "";
    private string _lastLayout = "";
    private float _sinceLayout = MinInterval;
    private LetterController? _inMouth;
    private GameObject? _wordPicture;
    private GameplayController.GameState _state;
    private string _lastDragged = "";
    private TreasureChest? _chest;
    private bool _startCounting;
    private float _sinceDragged;
    private int _cancelled, _bumped;

    /// <summary>Starts the printer for the whole run when the command line asked for it.</summary>
    public static void StartIfAsked(GameWorld world)
    {
        if (!world.Arguments.TryGetValue(Argument, out var on) || on != "true") return;
        var obj = world.CreateObject("Layout Printer");
        obj.AddComponent<LayoutPrinter>();
        world.DontDestroyOnLoad(obj);
    }

    private void Write(string line) => (World.GetService<AutoplayOutput>() ?? AutoplayOutput.Console).Write(line);

    protected override void LateUpdate()
    {
        var scene = World.Scenes.ActiveScene.name;
        if (scene != _scene)
        {
            _scene = scene;
            _lastLayout = "";
            _inMouth = null;
            Write(scene == "GameScreen" ? Invariant($"scene {scene} level {GameAssets.CurrentLevelIndex}") : "scene " + scene);
        }
        WatchBoard();
        _sinceLayout += World.Time.DeltaTime;
        if (_sinceLayout < MinInterval) return;
        var layout = ShellLayout() is { Length: > 0 } shell ? shell
            : SelectionLayout() is { Length: > 0 } selection ? selection
            : GameplayController.Instance?.ShownChest is { IsDestroyed: false, button: { } lid } chest
                && chest.clicksHad < GameplaySettings.TreasureChest_ClicksToOpen ? ChestLayout(lid.GameObject)
            : GameplayController.Instance?.startButton is { isActive: true } start ? StartLayout(start)
            : GameplayController.Instance is { } flow && flow.State == GameplayController.GameState.SegmentIdle ? BoardLayout(flow)
            : Minigames.UIMiniGame.Instance is { } miniGames ? MiniGamesLayout(miniGames)
            : scene == FriendScreensScene.NewFriendName ? ButtonsLayout("layout newfriend", World.Find("Button - Ok")?.parent)
            : World.Find(NewItemPopup) is { ActiveInHierarchy: true } newItem ? ButtonsLayout("layout newitem", newItem)
            : World.FindObjectOfType<UIMapController>() is { } map ? MapLayout(map)
            : "";
        if (layout.Length == 0 || layout == _lastLayout) return;
        _lastLayout = layout;
        _sinceLayout = 0f;
        Write(layout);
    }

    private void WatchBoard()
    {
        var flow = GameplayController.Instance;
        if (flow == null) return;
        var mouth = flow.CurrentActive?.mCurrentLetterInMouth;
        if (mouth != null && mouth != _inMouth) Write("eaten " + (mouth.stone?.value ?? "?"));
        _inMouth = mouth;
        var picture = flow.CurrentActive?.WordPictureObject;
        if (picture != null && picture != _wordPicture)
        {
            _line.Clear();
            Point("picture " + (picture.FindDescendant(MonsterCalloutController.WordPictureImageName)?.GetComponent<Alefba.Platform.Drawing.Image>()?.Sprite?.name ?? "?"), picture);
            Write(_line.ToString(1, _line.Length - 1));
        }
        _wordPicture = picture;
        ReportDragged(flow);
        if (flow.CancelledDrags != _cancelled)
        {
            _cancelled = flow.CancelledDrags;
            Write("drag cancelled");
        }
        if (flow.BumpedStones != _bumped)
        {
            _bumped = flow.BumpedStones;
            if (_bumped > 0) Write(Invariant($"bumped {_bumped}"));
        }
        if (flow.ShownChest is { } chest && chest != _chest && chest.clicksHad >= GameplaySettings.TreasureChest_ClicksToOpen)
        {
            _chest = chest;
            // The autoplayer prints the chests it opens itself.
            if (World.FindObjectOfType<AutoPlayer>() == null) Write(Invariant($"chest opened {chest.Prize}"));
        }
        // The start button's ring ends by itself in its last step, or earlier at a tap.
        bool counting = flow.startButton is { isActive: true };
        if (_startCounting && !counting && flow.startButton is { } start) Write("start ended " + start.currentColor);
        _startCounting = counting;
        var state = flow.State;
        if (state != _state)
        {
            if (state == GameplayController.GameState.SegmentWinAnimation) Write(Invariant($"segment {flow.CurrentSegmentIndex} won"));
            if (state == GameplayController.GameState.SegmentLoseAnimation) Write(Invariant($"segment {flow.CurrentSegmentIndex} lost"));
            _state = state;
        }
    }

    private void ReportDragged(GameplayController flow)
    {
        _sinceDragged += World.Time.DeltaTime;
        if (_sinceDragged < 0.1f) return;
        flow.FillLetters(_stones);
        foreach (var s in _stones)
        {
            if (!s.isDragable || s.stone == null) continue;
            _line.Clear();
            Point("dragged " + s.stone.value, s.GameObject);
            var line = _line.ToString(1, _line.Length - 1);
            if (line == _lastDragged) return;
            _lastDragged = line;
            _sinceDragged = 0f;
            Write(line);
            return;
        }
    }

    private string BoardLayout(GameplayController flow)
    {
        var figure = World.Find(MonsterFigureTemplates.FigureName);
        var mouth = figure?.FindDescendant("Mouth") ?? figure;
        if (mouth == null) return "";
        _line.Clear().Append("layout board request ").AppendJoin(',', flow.CurrentSegment?.MonsterRequiredLetters ?? []);
        Point("mouth", mouth);
        flow.FillLetters(_stones);
        int waiting = 0;
        foreach (var s in _stones)
        {
            if (s.stone == null) continue;
            bool touchable = s.isActive && s.State is (LetterController.LetterState.Idle or LetterController.LetterState.Warning);
            if (touchable) Point("stone " + s.stone.value, s.GameObject);
            else if (s.State is LetterController.LetterState.Inited or LetterController.LetterState.Showup or LetterController.LetterState.Idle) waiting++;
        }
        // How wide a stone is drawn, in window pixels: what counts as touching scales with it.
        float width = _stones.Count > 0 ? StoneWidthOnScreen(_stones[0]) : 0f;
        return _line.Append(Invariant($" stonewidth {MathF.Round(width):0} waiting {waiting}")).ToString();
    }

    /// <summary>
    /// <c>layout start button start X Y [hand X Y]</c>: the round's start button while its ring
    /// counts down, and where the guiding hand points when it shows.
    /// </summary>
    private string StartLayout(StartButton start)
    {
        _line.Clear().Append("layout start");
        Point("button start", start.GameObject);
        if (Tutorials.TutorialController.Instance?.tutorialHandImage is { GameObject.ActiveInHierarchy: true } hand) Point("hand", hand.GameObject);
        return _line.ToString();
    }

    /// <summary><c>layout chest X Y</c>: the treasure chest between two rounds, while it waits for its tap.</summary>
    private string ChestLayout(GameObject chest)
    {
        _line.Clear().Append("layout");
        Point("chest", chest);
        return _line.ToString();
    }

    private string MapLayout(UIMapController map)
    {
        int levels = GameAssets.Instance?.NumOfLevels ?? 0;
        _line.Clear().Append("layout map");
        for (int i = 0; i < levels; i++)
        {
            var pin = map.Pin(i);
            if (pin == null || pin.GetComponent<Button>() is not { } b || !b.IsInteractable() || !OnScreen(pin.GameObject)) continue;
            // A pin still popping in is too small to hit.
            if (pin.Transform.LocalScale.X < 0.99f) continue;
            Point(Invariant($"pin {i}"), pin.GameObject);
        }
        if (map.avatar != null && !map.avatar.IsWalking && map.avatar.GameObject.FindChild("Profile") is { } face && OnScreen(face)) Point("avatar", face);
        // The grown-ups' way in: the settings, behind the parents' gate.
        if (map.btnPreferences is { } settings && settings.IsInteractable() && OnScreen(settings.GameObject)) Point("button settings", settings.GameObject);
        return _line.ToString();
    }

    /// <summary>
    /// <c>layout minigames [button WHAT X Y]… [zone N X Y]… [card N X Y]…</c>: the panel's and the end
    /// panel's buttons, the petting zones that take a pat, and the memory cards that can be turned.
    /// </summary>
    private string MiniGamesLayout(Minigames.UIMiniGame ui)
    {
        _line.Clear().Append("layout minigames");
        foreach (var root in new[] { ui.GameObject, ui.PanelEndGame })
        {
            if (root == null || !root.ActiveInHierarchy) continue;
            foreach (var b in root.GetComponentsInChildren<Button>())
                if (b.IsInteractable() && OnScreen(b.GameObject) && !Popping(b.GameObject, root))
                    Point("button " + b.GameObject.name.Replace("Button - ", "").Replace("Button_", "").Replace(" ", "").ToLowerInvariant(), b.GameObject);
        }
        if (Minigames.MonsterPettingGame.Instance is { IsActiveAndEnabled: true, PettingZones: { } zones } petting && !petting.GameOver)
        {
            var all = zones.GetComponentsInChildren<Minigames.MonsterPettingZone>();
            for (int i = 0; i < all.Length; i++)
                if (all[i].isTapEnable && OnScreen(all[i].GameObject)) Point(Invariant($"zone {i}"), all[i].GameObject);
        }
        if (Minigames.MemoryGame.Instance is { IsActiveAndEnabled: true, isPause: false } memory)
            for (int i = 0; i < memory.cards.Length; i++)
                if (memory.cards[i].status == Minigames.MemoryGameCard.CardStatus.Close) Point(Invariant($"card {i}"), memory.cards[i].GameObject);
        return _line.ToString();
    }

    private const string NewItemPopup = "Popup Panel - New Accessories";

    /// <summary>
    /// <c>layout selection [friend TYPE X Y] [button WHAT X Y]…</c> while friend selection waits for
    /// the child: the friend in the middle, the arrows and the ✓; nothing once a friend is taken.
    /// </summary>
    private string SelectionLayout()
    {
        var ui = UIController.Instance;
        if (ui?.MonsterSelectionPanel is not { ActiveInHierarchy: true } panel || ui.CurrentPanel != panel) return "";
        if (panel.GetComponent<UIMonsterSelection>() is not { selected: false } selection) return "";
        var bar = selection.monsterBar;
        if (bar?.Content == null || bar.isDrag || bar.Content.Transform.position.X != bar.toX) return "";
        _line.Clear().Append("layout selection");
        if (bar.currentMonster is { } middle && selection.monsterBar?.getCurrentMonster() is { } m)
            Point("friend " + m.MonsterType, middle.FindDescendant("Mouth") ?? middle);
        AppendButtons(panel);
        return _line.ToString();
    }

    /// <summary><c>PREFIX [button WHAT X Y]…</c>: the buttons under a screen's root that answer a tap now.</summary>
    private string ButtonsLayout(string prefix, GameObject? root)
    {
        if (root == null) return "";
        _line.Clear().Append(prefix);
        AppendButtons(root);
        return _line.ToString();
    }

    private void AppendButtons(GameObject root)
    {
        foreach (var b in root.GetComponentsInChildren<Button>())
        {
            if (!b.IsInteractable() || !b.GameObject.ActiveInHierarchy || !OnScreen(b.GameObject) || Popping(b.GameObject, root)) continue;
            Point("button " + b.GameObject.name.Replace("Button - ", "").Replace(" ", "").ToLowerInvariant(), b.GameObject);
        }
    }

    private string ShellLayout()
    {
        var top = Services.BackKey.Top(World)
            ?? World.FindObjectOfType<Shell.Screens.UIPanelSplash>()?.GameObject;
        if (top == null || !top.ActiveInHierarchy) return "";
        _line.Clear().Append("layout screen ").Append(top.name.Replace(' ', '_'));
        foreach (var b in top.GetComponentsInChildren<Button>())
        {
            if (!b.IsInteractable() || !OnScreen(b.GameObject) || Popping(b.GameObject, top)) continue;
            var what = b.GameObject.name.Replace("Button - ", "").Replace(" ", "").ToLowerInvariant();
            Point("button " + what, b.GameObject);
        }
        return _line.ToString();
    }

    private static bool Popping(GameObject obj, GameObject root)
    {
        for (var o = obj.parent; o != null && o != root.parent; o = o.parent)
            if (o.Transform.LocalScale.X < 0.99f) return true;
        return false;
    }

    private Vector2 ScreenOf(GameObject obj)
    {
        var p = obj.Transform.position;
        return World.Renderer.ViewFor(obj).WorldToDraw(new Vector2(p.X, p.Y));
    }

    private float StoneWidthOnScreen(LetterController stone)
    {
        var (centre, width) = StoneTouch.Drawn(stone);
        var view = World.Renderer.ViewFor(stone.GameObject);
        return Vector2.Distance(view.WorldToDraw(centre), view.WorldToDraw(centre + new Vector2(width, 0)));
    }

    private bool OnScreen(GameObject obj)
    {
        var s = ScreenOf(obj);
        return s.X >= 0 && s.Y >= 0 && s.X < World.Display.Width && s.Y < World.Display.Height;
    }

    private void Point(string what, GameObject obj)
    {
        var s = ScreenOf(obj);
        _line.Append(' ').Append(what).Append(Invariant($" {MathF.Round(s.X):0} {MathF.Round(s.Y):0}"));
    }

    private static string Invariant(FormattableString s) => s.ToString(CultureInfo.InvariantCulture);
}
