using System.Numerics;
using Alefba.Collection;
using Alefba.Platform.Core;
using Alefba.Platform.UI;
using Alefba.Profiles;
using Alefba.Services;
using Alefba.Session;
using Alefba.Shell;

namespace Alefba.Devtools.Autoplay;

/// <summary>
/// The journey around the levels for "--autoplay": on the map it taps the open pin, in the game
/// scene it chooses the middle monster, leaves the board to the board's autoplayer, and at the
/// level end takes the next-level button (a retry after a lost level); it welcomes new friends
/// and stops at the end of the game. It acts only through the pointer, on what the screen shows.
/// </summary>
public sealed class JourneyAutoPlayer : Component
{
    /// <summary>Seconds a screen is left to settle before the journey touches it.</summary>
    public const float SettleSeconds = 0.8f;

    private string _scene = "";
    private float _inScene;
    private float _wait;
    private bool _released = true;
    private readonly MiniGameTactics _miniGames = new();
    private float _mistakes;
    private UINewAccessoriesController? _announced;

    protected override void Start()
    {
        if (World.Arguments.TryGetValue("autoplay-mistakes", out var m)
            && float.TryParse(m, System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out float p))
            _mistakes = Math.Clamp(p, 0f, 1f);
    }

    public static bool IsRunning(GameWorld world) => SharedInstance.Get<JourneyAutoPlayer>() != null;

    /// <summary>Starts the journey once per run when the game was asked to play itself.</summary>
    public static void StartIfAsked(GameWorld world)
    {
        if (!world.Arguments.TryGetValue("autoplay", out var auto) || auto != "true" || IsRunning(world)) return;
        world.CreateObject("Journey Autoplayer").AddComponent<JourneyAutoPlayer>();
    }

    protected override void Awake() => SharedInstance.Register(this);
    protected override void OnDestroy() => SharedInstance.Unregister(this);

    protected override void Update()
    {
        if (_miniGames.Busy) { _miniGames.StepGesture(World); return; }
        if (!_released)
        {
            World.Input.PrimaryDown = false;
            _released = true;
            return;
        }
        var scene = World.Scenes.ActiveScene.name;
        if (scene != _scene) { _scene = scene; _inScene = 0f; _wait = 0f; }
        _inScene += World.Time.DeltaTime;
        if (_wait > 0f) { _wait -= World.Time.DeltaTime; return; }
        if (_inScene < SettleSeconds || SceneController.Instance?.IsCovering == true) return;
        // A voice tutorial is listened to until it ends by itself.
        if (World.FindObjectOfType<Tutorials.UIVoiceTutorial>() != null) return;
        switch (scene)
        {
            case MapScreenScene.Name: OnMap(); break;
            case "GameScreen": OnGame(); break;
            case Minigames.MiniGamesScene.Name:
                if (_miniGames.Decide(World, _mistakes) is { } target) Tap(target, 0.6f);
                break;
            case FriendScreensScene.NewFriendName:
                if (World.Find("Button - Ok") is { } ok) Tap(ok, 1f);
                break;
            case FriendScreensScene.GameCompleteName:
                World.Quit();
                break;
        }
    }

    private void OnMap()
    {
        var map = World.FindObjectOfType<UIMapController>();
        // A new item is looked at, then the popup is closed with its ok button.
        if (World.Find("Popup Panel - New Accessories") is { ActiveInHierarchy: true } popup)
        {
            if (popup.GetComponent<UINewAccessoriesController>() is { } item && item != _announced)
            {
                _announced = item;
                (World.GetService<AutoplayOutput>() ?? AutoplayOutput.Console).Write("new item " + (item.itemImage?.Sprite?.name.Split('/')[^1] ?? "?"));
            }
            if (popup.FindDescendant("Button - Ok") is { } ok && ok.GetComponent<Button>() is { Interactable: true }) Tap(ok, 1f);
            return;
        }
        if (map?.avatar == null || map.avatar.IsWalking || GameAssets.NextLevelIndex != -1) return;
        // A friend who became ready is visited in the mini-games scene once, before the next level.
        if (MiniGameTactics.HasUnplayedFriend(World) && map.btnCollection is { } friends && friends.GameObject.ActiveInHierarchy)
        {
            // The button opens once the map's greeting is over.
            if (friends.Interactable) Tap(friends.GameObject, 1f);
            return;
        }
        var user = UsersController.Instance?.userData();
        int levels = GameAssets.Instance?.NumOfLevels ?? 120;
        int target = Math.Min(user?.getHighestOpenLevel() ?? 0, levels - 1);
        var pin = map.Pin(target);
        if (pin == null || pin.GetComponent<Button>() is not { Interactable: true }) return;
        map.SnapTo(pin.GameObject);
        // The scroll lands in the frame after the snap, and until it is drawn there the pin's
        // place on screen may hold its neighbour; a child presses what they see, so the tap waits
        // until the pin itself is what lies under the finger. The avatar, standing on the pin
        // below, may hide the pin's middle: then the child presses the part that shows.
        if (VisiblePoint(pin.GameObject) is not { } at) return;
        TapAt(at, 1f);
    }

    /// <summary>Offsets, in window pixels, tried from the middle out for a part of a target that shows.</summary>
    private static readonly Vector2[] Around =
        [.. from r in new[] { 0f, 12f, 24f, 36f, 48f } from a in Enumerable.Range(0, r == 0 ? 1 : 16)
            select r * new Vector2(MathF.Cos(a * MathF.PI / 8), MathF.Sin(a * MathF.PI / 8))];

    private Vector2? VisiblePoint(GameObject target)
    {
        var p = target.Transform.position;
        var middle = World.Renderer.ViewFor(target).WorldToDraw(new Vector2(p.X, p.Y));
        foreach (var d in Around)
            if (IsUnder(target, middle + d)) return middle + d;
        return null;
    }

    private bool IsUnder(GameObject target, Vector2 screen)
    {
        for (var o = World.Renderer.HitTest(screen)?.GameObject; o != null; o = o.parent)
            if (o == target) return true;
        return false;
    }

    private void OnGame()
    {
        var ui = UIController.Instance;
        if (ui == null) return;
        if (ui.LevelEndPopup is { ActiveInHierarchy: true } popup && popup.GetComponent<UILevelEndController>() is { } end)
        {
            // As a child who watches the score pour in: the buttons wait for the sequence.
            if (!end.IsIdle) return;
            // A friend who became ready is visited first: back to the map, where the friends button waits.
            var toMap = MiniGameTactics.HasUnplayedFriend(World) ? Shown(end.MapButton) : null;
            var button = Shown(end.GameCompleteButton) ?? toMap ?? Shown(end.NextButton) ?? Shown(end.RetryFailButton);
            if (button is { Interactable: true }) Tap(button.GameObject, 1f);
            return;
        }
        var selection = ui.MonsterSelectionPanel?.GetComponent<UIMonsterSelection>();
        if (ui.CurrentPanel != ui.MonsterSelectionPanel || selection == null || selection.selected) return;
        var bar = selection.monsterBar;
        var middle = bar?.currentMonster;
        // Only once the row stands still.
        if (bar?.Content == null || middle == null || bar.Content.Transform.position.X != bar.toX || bar.isDrag) return;
        // A child who likes them all plays with the friend whose gauge is emptiest (a ready friend
        // waits in the mini-games), turning the row with its arrows until that friend is in the middle.
        int want = EmptiestGauge(bar);
        int at = bar.currentMonsterIndex;
        if (want >= 0 && want != at)
        {
            var arrow = want > at ? Shown(bar.ButtonNext) : Shown(bar.ButtonPrevious);
            if (arrow is { Interactable: true }) { Tap(arrow.GameObject, 0.8f); return; }
        }
        // The middle of the figure, where a child would tap it.
        var mouth = middle.FindDescendant("Mouth") ?? middle;
        Tap(mouth, 0.5f);
    }

    /// <summary>The row's place of the friend, not yet ready, with the least in its gauge; -1 when none is in the row.</summary>
    private static int EmptiestGauge(Friends.MonsterBar bar)
    {
        var row = bar.Content?.Transform;
        if (row == null) return -1;
        int best = -1;
        float least = float.MaxValue;
        for (int i = 0; i < row.ChildCount; i++)
        {
            if (row.GetChild(i).GameObject.GetComponent<Friends.MonsterSpritesController>()?.monster is not { } m || m.IsReady) continue;
            float filled = m.Gage * 100f + m.GageValue;
            if (filled < least) { least = filled; best = i; }
        }
        return best;
    }

    private static Button? Shown(Button? b) => b != null && b.GameObject.ActiveInHierarchy ? b : null;

    private void Tap(GameObject target, float thenWait)
    {
        var p = target.Transform.position;
        TapAt(World.Renderer.ViewFor(target).WorldToDraw(new Vector2(p.X, p.Y)), thenWait);
    }

    private void TapAt(Vector2 screen, float thenWait)
    {
        World.Input.PointerPosition = screen;
        World.Input.PrimaryDown = true;
        _released = false;
        _wait = thenWait;
    }
}
