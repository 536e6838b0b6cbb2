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

    protected override void Start()
    {
        if (world.Arguments.TryGetValue("autoplay-mistakes", out var m)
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
        if (_miniGames.Busy) { _miniGames.StepGesture(world); return; }
        if (!_released)
        {
            world.Input.PrimaryDown = false;
            _released = true;
            return;
        }
        var scene = world.Scenes.ActiveScene.name;
        if (scene != _scene) { _scene = scene; _inScene = 0f; _wait = 0f; }
        _inScene += world.Time.deltaTime;
        if (_wait > 0f) { _wait -= world.Time.deltaTime; return; }
        if (_inScene < SettleSeconds || SceneController.Instance?.IsCovering == true) return;
        // A voice tutorial is listened to until it ends by itself.
        if (world.FindObjectOfType<Tutorials.UIVoiceTutorial>() != null) return;
        switch (scene)
        {
            case MapScreenScene.Name: OnMap(); break;
            case "GameScreen": OnGame(); break;
            case Minigames.MiniGamesScene.Name:
                if (_miniGames.Decide(world, _mistakes) is { } target) Tap(target, 0.6f);
                break;
            case FriendScreensScene.NewFriendName:
                if (world.Find("Button - Ok") is { } ok) Tap(ok, 1f);
                break;
            case FriendScreensScene.GameCompleteName:
                world.Quit();
                break;
        }
    }

    private void OnMap()
    {
        var map = world.FindObjectOfType<UIMapController>();
        if (map?.avatar == null || map.avatar.IsWalking || GameAssets.NextLevelIndex != -1) return;
        // A friend who became ready is visited in the mini-games scene once, before the next level.
        if (MiniGameTactics.HasUnplayedFriend(world) && map.btnCollection is { } friends && friends.gameObject.activeInHierarchy)
        {
            // The button opens once the map's greeting is over.
            if (friends.interactable) Tap(friends.gameObject, 1f);
            return;
        }
        var user = UsersController.Instance?.userData();
        int levels = GameAssets.Instance?.NumOfLevels ?? 120;
        int target = Math.Min(user?.getHighestOpenLevel() ?? 0, levels - 1);
        var pin = map.Pin(target);
        if (pin == null || pin.GetComponent<Button>() is not { interactable: true }) return;
        map.SnapTo(pin.gameObject);
        // The scroll lands in the frame after the snap, and until it is drawn there the pin's
        // place on screen may hold its neighbour; a child presses what they see, so the tap waits
        // until the pin itself is what lies under its middle.
        if (!IsUnderItsMiddle(pin.gameObject)) return;
        Tap(pin.gameObject, 1f);
    }

    private bool IsUnderItsMiddle(GameObject target)
    {
        var p = target.transform.position;
        var hit = world.Renderer.HitTest(world.Renderer.ViewFor(target).WorldToDraw(new Vector2(p.X, p.Y)))?.gameObject;
        for (var o = hit; o != null; o = o.parent)
            if (o == target) return true;
        return false;
    }

    private void OnGame()
    {
        var ui = UIController.Instance;
        if (ui == null) return;
        if (ui.LevelEndPopup is { activeInHierarchy: true } popup && popup.GetComponent<UILevelEndController>() is { } end)
        {
            // As a child who watches the score pour in: the buttons wait for the sequence.
            if (!end.IsIdle) return;
            var button = Shown(end.GameCompleteButton) ?? Shown(end.NextButton) ?? Shown(end.RetryFailButton);
            if (button is { interactable: true }) Tap(button.gameObject, 1f);
            return;
        }
        var selection = ui.MonsterSelectionPanel?.GetComponent<UIMonsterSelection>();
        if (ui.CurrentPanel != ui.MonsterSelectionPanel || selection == null || selection.selected) return;
        var bar = selection.monsterBar;
        var middle = bar?.currentMonster;
        // Only once the row stands still.
        if (bar?.Content == null || middle == null || bar.Content.transform.position.X != bar.toX || bar.isDrag) return;
        // A child who likes them all plays with the friend whose gauge is emptiest (a ready friend
        // waits in the mini-games), turning the row with its arrows until that friend is in the middle.
        int want = EmptiestGauge(bar);
        int at = bar.currentMonsterIndex;
        if (want >= 0 && want != at)
        {
            var arrow = want > at ? Shown(bar.ButtonNext) : Shown(bar.ButtonPrevious);
            if (arrow is { interactable: true }) { Tap(arrow.gameObject, 0.8f); return; }
        }
        // The middle of the figure, where a child would tap it.
        var mouth = middle.FindDescendant("Mouth") ?? middle;
        Tap(mouth, 0.5f);
    }

    /// <summary>The row's place of the friend, not yet ready, with the least in its gauge; -1 when none is in the row.</summary>
    private static int EmptiestGauge(Friends.MonsterBar bar)
    {
        var row = bar.Content?.transform;
        if (row == null) return -1;
        int best = -1;
        float least = float.MaxValue;
        for (int i = 0; i < row.childCount; i++)
        {
            if (row.GetChild(i).gameObject.GetComponent<Friends.MonsterSpritesController>()?.monster is not { } m || m.IsReady) continue;
            float filled = m.Gage * 100f + m.GageValue;
            if (filled < least) { least = filled; best = i; }
        }
        return best;
    }

    private static Button? Shown(Button? b) => b != null && b.gameObject.activeInHierarchy ? b : null;

    private void Tap(GameObject target, float thenWait)
    {
        var p = target.transform.position;
        var screen = world.Renderer.ViewFor(target).WorldToDraw(new Vector2(p.X, p.Y));
        world.Input.PointerPosition = screen;
        world.Input.PrimaryDown = true;
        _released = false;
        _wait = thenWait;
    }
}
