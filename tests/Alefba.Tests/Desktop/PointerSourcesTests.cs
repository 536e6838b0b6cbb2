/*
 * Plays short scripts of mouse, finger and focus events through PointerSources and compares the
 * pointer changes that reach InputState. Parse turns one word group into a raw event, and Run
 * applies a whole script in order to one PointerSources and prints the pending changes as text.
 * Order matters, since which device holds the pointer carries over from one event to the next.
 */
using System.Numerics;
using Alefba.Desktop.Window;
using Alefba.Platform.Input;

namespace Alefba.Tests.Desktop;

/// <summary>The mouse and the touch screen share the game's one pointer without fighting over it.</summary>
public class PointerSourcesTests
{
    private static readonly Vector2 Window = new(1280, 720);

    /// <summary>
    /// Events as "kind x y [finger]": md/mm/mu for the mouse (window points), fd/fm/fu for a
    /// finger (fractions of the window), "focus" for the window losing the focus.
    /// </summary>
    private static RawPointerEvent Parse(string e)
    {
        var p = e.Split(' ');
        // Has to come before the coordinates are read, as "focus" carries none.
        if (p[0] == "focus") return new RawPointerEvent(RawPointerKind.FocusLost, 0, 0);
        // Any kind not listed, a mistyped one included, becomes a finger lift.
        var kind = p[0] switch
        {
            "md" => RawPointerKind.MouseDown,
            "mm" => RawPointerKind.MouseMove,
            "mu" => RawPointerKind.MouseUp,
            "fd" => RawPointerKind.FingerDown,
            "fm" => RawPointerKind.FingerMove,
            _ => RawPointerKind.FingerUp,
        };
        return new RawPointerEvent(kind, float.Parse(p[1]), float.Parse(p[2]), p.Length > 3 ? long.Parse(p[3]) : 0);
    }

    /// <summary>
    /// Nothing takes the pending changes away between events, so the result lists all of them, with
    /// positions rounded to whole pixels.
    /// </summary>
    private static string Run(string events, Vector2 window, Vector2 screen)
    {
        var sources = new PointerSources();
        var input = new InputState();
        foreach (var e in events.Split(", ")) sources.Apply(Parse(e), window, screen, input);
        return string.Join(", ", input.PendingPointer.Select(c => $"{(c.Down ? "down" : "up")} {c.Position.X:0} {c.Position.Y:0}"));
    }

    /// <summary>
    /// A move is reported as "down" while the pointer is held and as "up" otherwise. An ignored
    /// event adds no entry: after the focus is lost, the late "mu 300 100" leaves no trace because
    /// the button was already let go at 200 100.
    /// </summary>
    public static TheoryData<string, string, string> Cases => new()
    {
        { "a mouse drag", "mm 10 10, md 10 10, mm 50 60, mu 50 60", "up 10 10, down 10 10, down 50 60, up 50 60" },
        { "only the left button counts, so a second press is ignored", "md 10 10, md 20 20, mu 20 20", "down 10 10, up 20 20" },
        { "a finger drag, in window fractions", "fd 0.5 0.5 7, fm 0.25 0.5 7, fu 0.25 0.5 7", "down 640 360, down 320 360, up 320 360" },
        { "a second finger neither moves nor lifts the pointer", "fd 0.5 0.5 1, fd 0.1 0.1 2, fm 0.2 0.2 2, fu 0.1 0.1 2, fu 0.5 0.5 1",
            "down 640 360, up 640 360" },
        { "the mouse is ignored while a finger is down", "fd 0.5 0.5 1, mm 10 10, md 10 10, mu 10 10, fu 0.5 0.5 1", "down 640 360, up 640 360" },
        { "a finger is ignored while the mouse is held", "md 100 100, fd 0.5 0.5 1, fm 0.6 0.6 1, mm 120 100, fu 0.6 0.6 1, mu 120 100",
            "down 100 100, down 120 100, up 120 100" },
        { "after a finger lifts, the mouse moves the pointer again", "fd 0.5 0.5 1, fu 0.5 0.5 1, mm 10 20", "down 640 360, up 640 360, up 10 20" },
        { "losing the focus lets go where the pointer was", "md 100 100, mm 200 100, focus, mu 300 100", "down 100 100, down 200 100, up 200 100" },
        { "losing the focus with nothing held changes nothing", "mm 100 100, focus", "up 100 100" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void EventsBecomePointerChanges(string scenario, string events, string expected)
    {
        // The scenario is there to name the case in the test results.
        _ = scenario;
        Assert.Equal(expected, Run(events, Window, Window));
    }

    /// <summary>
    /// The screen is twice the window here: 320 of 640 points becomes 640 of 1280 pixels, while a
    /// finger at 0.25 is a share of the full width and lands at 320.
    /// </summary>
    [Theory]
    [InlineData("mm 320 180", "up 640 360")]        // a window point on a screen of twice the density
    [InlineData("fd 0.25 0.5 1", "down 320 360")]   // a finger's fraction of the window
    public void WindowPointsAreScaledToTheDrawnFrame(string events, string expected)
    {
        Assert.Equal(expected, Run(events, new Vector2(640, 360), new Vector2(1280, 720)));
    }
}
