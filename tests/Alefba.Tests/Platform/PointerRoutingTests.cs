/*
 * Drives a test world with a simulated pointer and checks which object is hit and which events
 * follow. Tests place square images on the board, attach probes, then call Press, MoveTo and
 * Release, each of which changes the input and steps one frame so that the events are sent. The
 * probes write to the world's log, which is compared whole in nearly every test, so an extra or
 * misplaced event fails too. Positions are board units, 1.5 of them to a pixel in the 1280×720
 * window.
 */
using System.Numerics;
using Alefba.Platform.Core;
using Alefba.Platform.Drawing;

namespace Alefba.Tests.Platform;

public class PointerRoutingTests
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so no objects or log entries carry over.
    /// </summary>
    private readonly GameWorld _world = TestWorlds.Create();

    /// <summary>
    /// The image makes the square something the pointer can hit; handling events takes a probe,
    /// which the tests add themselves.
    /// </summary>
    private GameObject Square(string name, float x, float y, float size = 200, GameObject? parent = null)
    {
        var o = _world.CreateObject(name, parent);
        o.Transform.LocalPosition = new Vector3(x, y, 0);
        o.Transform.SizeDelta = new Vector2(size, size);
        o.AddComponent<Image>();
        return o;
    }

    /// <summary>
    /// The position and the button change before the step, so the same frame sees both and the
    /// press lands at the new place.
    /// </summary>
    private void Press(float x, float y) { _world.PointAt(x, y); _world.Input.PrimaryDown = true; _world.Step(TestWorlds.Frame); }
    private void MoveTo(float x, float y) { _world.PointAt(x, y); _world.Step(TestWorlds.Frame); }
    /// <summary>
    /// Leaves the pointer alone, so the release happens wherever the last Press or MoveTo put it.
    /// </summary>
    private void Release() { _world.Input.PrimaryDown = false; _world.Step(TestWorlds.Frame); }

    private List<string> Log => _world.Log().Entries;

    /// <summary>
    /// The scenario text is also the key that picks the set-up in the test below, so a reworded row
    /// can silently fall into the default set-up.
    /// </summary>
    public static TheoryData<string, string?> HitCases => new()
    {
        { "later sibling", "high" },
        { "child over parent", "high" },
        { "canvas sorting order beats creation order", "low" },
        { "group that lets the pointer through", "low" },
        { "group above that lets the pointer through", "low" },
        { "graphic that is not a target", "low" },
        { "inactive top", "low" },
        { "disabled top image", "low" },
        { "top squashed to nothing (a popup about to grow in)", "low" },
        { "top in its own canvas drawn later", "high" },
        { "nothing there", null },
    };

    [Theory]
    [MemberData(nameof(HitCases))]
    public void TheTopmostDrawnTargetUnderThePointerIsHit(string scenario, string? expected)
    {
        GameObject low, high;
        switch (scenario)
        {
            case "child over parent":
                low = Square("low", 0, 0);
                // The smaller child still covers the press point, so both objects are under the
                // pointer and only the drawing order decides.
                high = Square("high", 0, 0, 100, low);
                break;
            case "canvas sorting order beats creation order":
            case "top in its own canvas drawn later":
                var lowRoot = _world.CreateObject("lowCanvas");
                var lowCanvas = lowRoot.AddComponent<Canvas>();
                var highRoot = _world.CreateObject("highCanvas");
                highRoot.AddComponent<Canvas>();
                low = Square("low", 0, 0, parent: lowRoot);
                high = Square("high", 0, 0, parent: highRoot);
                // Only the row starting with "canvas" raises the first canvas. The other row
                // leaves both orders at their default, so the canvas made later wins.
                if (scenario.StartsWith("canvas")) lowCanvas.SortingOrder = 5;
                break;
            case "group above that lets the pointer through":
                low = Square("low", 0, 0);
                var groupRoot = _world.CreateObject("group");
                // The setting is on the parent, not on the square, so this row passes only if the
                // lookup takes groups further up into account.
                groupRoot.AddComponent<CanvasGroup>().BlocksRaycasts = false;
                high = Square("high", 0, 0, parent: groupRoot);
                break;
            case "nothing there":
                // At x = ±600 the 200-wide squares reach no closer to the centre than 500, so the
                // press misses both.
                low = Square("low", 600, 300);
                high = Square("high", -600, 300);
                break;
            default:
                low = Square("low", 0, 0);
                high = Square("high", 0, 0);
                break;
        }
        if (scenario == "group that lets the pointer through") high.AddComponent<CanvasGroup>().BlocksRaycasts = false;
        if (scenario == "graphic that is not a target") high.GetComponent<Image>()!.RaycastTarget = false;
        if (scenario == "inactive top") high.SetActive(false);
        if (scenario == "disabled top image") high.GetComponent<Image>()!.enabled = false;
        // The image stays active and enabled but covers no area, so the pointer must fall through
        // to the lower square.
        if (scenario.StartsWith("top squashed", StringComparison.Ordinal)) high.Transform.LocalScale = Vector3.Zero;
        // Both squares get a probe, so an event sent to the wrong one shows up in the log.
        low.AddComponent<PressProbe>();
        high.AddComponent<PressProbe>();

        Press(20, -20);
        Release();

        Assert.Equal(expected, _world.Events.CurrentHit?.name);
        var expectedLog = expected == null ? new List<string>() : [expected + ".Down", expected + ".Up", expected + ".Click"];
        Assert.Equal(expectedLog, Log);
    }

    [Fact]
    public void APressIsReportedInWindowPixelsFromTheLowerLeftAndFindsItsHandlerOnAParent()
    {
        // The stone has no image, so only its label can be hit. The label sits at the stone's own
        // position and spans 240 to 360 by 90 to 210, which takes in (330, 120).
        var stone = _world.CreateObject("stone");
        stone.Transform.LocalPosition = new Vector3(300, 150, 0);
        var probe = stone.AddComponent<PressProbe>();
        var label = Square("label", 0, 0, 120, stone);

        Press(330, 120);
        Release();

        Assert.Equal(["stone.Down", "stone.Up", "stone.Click"], Log);
        Assert.Same(label, probe.DownRaycast);
        // Board (330, 120) is 220 px right of the centre and 80 px up, in a 1280×720 window.
        Assert.Equal(new Vector2(640 + 220, 360 + 80), probe.DownPosition);
    }

    [Fact]
    public void DragEventsStayWithTheObjectThatBeganTheDrag()
    {
        Square("stone", -300, 0).AddComponent<PointerProbe>();
        Square("mouth", 300, 0).AddComponent<PointerProbe>();

        Press(-300, 0);
        MoveTo(-280, 0);   // 13 px: past the drag threshold, still over the stone
        MoveTo(0, 300);    // over nothing
        MoveTo(300, 0);    // over the mouth
        Release();

        // Within a frame, exits and enters come before the drag. The release sends the up to the
        // stone, then the drop to the object under the pointer, then the end of the drag to the
        // stone again.
        Assert.Equal(
            ["stone.Enter", "stone.Down",
             "stone.BeginDrag", "stone.Drag",
             "stone.Exit", "stone.Drag",
             "mouth.Enter", "stone.Drag",
             "stone.Up", "mouth.Drop", "stone.EndDrag"],
            Log);
    }

    [Fact]
    public void ThePointerStandingStillWhileHeldSendsNoDragEvents()
    {
        Square("stone", 0, 0).AddComponent<PointerProbe>();
        Press(0, 0);
        // 60 units are 40 px, enough to start a drag, yet still on the stone, so no exit is
        // expected. The five idle frames after it must add nothing.
        MoveTo(60, 0);
        _world.Steps(5);

        Assert.Equal(["stone.Enter", "stone.Down", "stone.BeginDrag", "stone.Drag"], Log);
    }

    [Theory]
    [InlineData("drag", 0f, true)]
    [InlineData("drag", 6f, true)]    // 4 px: under the drag threshold
    [InlineData("drag", 60f, false)]  // 40 px: a drag, not a click
    [InlineData("press", 60f, true)]  // nothing to drag, so moving does not spoil the click
    public void AClickNeedsTheReleaseOverThePressedObjectWithoutADrag(string kind, float move, bool clicked)
    {
        // The button reaches 150 units to each side, so even the 60-unit move ends on it and only
        // a drag can spoil the click.
        var button = Square("button", 0, 0, 300);
        if (kind == "drag") button.AddComponent<PointerProbe>(); else button.AddComponent<PressProbe>();

        Press(0, 0);
        MoveTo(move, 0);
        Release();

        Assert.Contains("button.Up", Log);
        Assert.Equal(clicked, Log.Contains("button.Click"));
    }

    [Theory]
    [InlineData(400f)]   // over another object that takes clicks
    [InlineData(-400f)]  // over nothing
    public void ReleasingElsewhereStillSendsTheUpToThePressedObjectButNoClick(float releaseX)
    {
        // The button spans -100 to 100 and the other square 300 to 500, so a release at 400 hits
        // the other and one at -400 hits nothing.
        Square("button", 0, 0).AddComponent<PressProbe>();
        Square("other", 400, 0).AddComponent<PressProbe>();

        Press(0, 0);
        MoveTo(releaseX, 0);
        Release();

        Assert.Equal(["button.Down", "button.Up"], Log);
    }

    [Fact]
    public void TheUpArrivesEvenWhenPointerHandlingIsSwitchedOffWhileHeld()
    {
        Square("button", 0, 0).AddComponent<PressProbe>();
        Press(0, 0);

        // The pointer has not moved, so the release would otherwise be a click; with handling off,
        // only the up that the press is owed arrives.
        _world.Events.enabled = false;
        Release();

        Assert.Equal(["button.Down", "button.Up"], Log);
    }

    [Fact]
    public void APressOnNothingAndAReleaseOverAButtonIsNotAClick()
    {
        Square("button", 0, 0).AddComponent<PressProbe>();

        Press(-500, 0);
        MoveTo(0, 0);
        Release();

        // The button gets no up either, because it never received the press.
        Assert.Empty(Log);
    }

    [Fact]
    public void EnterAndExitFollowThePointerThroughNestedObjects()
    {
        // The panel spans -300 to 300, the icon 150 to 250 inside it, and the other square 550 to
        // 650.
        var panel = Square("panel", 0, 0, 600);
        panel.AddComponent<PointerProbe>();
        Square("icon", 200, 0, 100, panel).AddComponent<PointerProbe>();
        Square("other", 600, 0, 100).AddComponent<PointerProbe>();

        MoveTo(-200, 0);  // panel only
        MoveTo(200, 0);   // icon inside the panel: the panel is still under the pointer
        MoveTo(600, 0);   // out of both onto another object
        MoveTo(600, 10);  // moving within it changes nothing
        MoveTo(900, 400); // over nothing

        // Leaving nested objects runs from the inner one outwards, and the exits come before the
        // new object is entered.
        Assert.Equal(
            ["panel.Enter",
             "icon.Enter",
             "icon.Exit", "panel.Exit", "other.Enter",
             "other.Exit"],
            Log);
    }
}
