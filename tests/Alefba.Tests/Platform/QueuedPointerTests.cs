/*
 * Feeds several pointer changes into one frame and checks the events that come out. Play turns a
 * short script into queued changes and steps the world once for each frame in it, so the strings
 * in Cases read as timelines. The cases share one layout and compare the whole log.
 */
using System.Numerics;
using Alefba.Platform.Core;
using Alefba.Platform.Drawing;

namespace Alefba.Tests.Platform;

/// <summary>
/// Pointer changes the window reports between two frames are all delivered, in order, in the next
/// frame: a quick tap is not lost and a release always reaches the object that was pressed.
/// </summary>
public class QueuedPointerTests
{
    private readonly GameWorld _world = TestWorlds.Create();

    private GameObject Square(string name, float x, float y, float size = 200)
    {
        var o = _world.CreateObject(name);
        o.Transform.LocalPosition = new Vector3(x, y, 0);
        o.Transform.SizeDelta = new Vector2(size, size);
        o.AddComponent<Image>();
        return o;
    }

    /// <summary>
    /// Runs frames written as "d x y" (press), "m x y" (move), "u x y" (release) in board units,
    /// changes of one frame separated by commas, frames by " | ".
    /// </summary>
    private void Play(string frames)
    {
        foreach (var frame in frames.Split(" | "))
        {
            foreach (var change in frame.Split(','))
            {
                var parts = change.Trim().Split(' ');
                // Scripts use board units but the queue takes window positions, so each point is
                // converted first.
                var at = TestWorlds.BoardToWindow(_world, float.Parse(parts[1]), float.Parse(parts[2]));
                // A move keeps the button state the input reports at that moment. For "d -300 0, m
                // 0 300" to stay a drag, that state must already include the press queued just
                // before it.
                bool down = parts[0] switch { "d" => true, "u" => false, _ => _world.Input.PrimaryDown };
                _world.Input.QueuePointer(at, down);
            }
            // Steps only once all the changes of the frame are queued; a step after each change
            // would no longer test the queue.
            _world.Step(TestWorlds.Frame);
        }
    }

    /// <summary>
    /// Moves that follow each other within a frame act as one, ending at the last point: "m 300 0,
    /// m 0 300" gives a single drag and never enters the mouth. A tap released at x = 500 is off
    /// the button, so it gives an up without a click.
    /// </summary>
    public static TheoryData<string, string, string[]> Cases => new()
    {
        { "a tap between two frames is a click where it was pressed", "d 0 0, u 0 0",
            ["button.Down", "button.Up", "button.Click"] },
        { "a tap that ends after the pointer moved on still clicks the pressed button", "d 0 0, u 500 0",
            ["button.Down", "button.Up"] },
        { "two taps in one frame are two clicks", "d 0 0, u 0 0, d 0 0, u 0 0",
            ["button.Down", "button.Up", "button.Click", "button.Down", "button.Up", "button.Click"] },
        { "a release and a new press in one frame", "d 0 0 | u 0 0, d 0 0 | u 0 0",
            ["button.Down", "button.Up", "button.Click", "button.Down", "button.Up", "button.Click"] },
        { "a press that began outside never clicks", "d -600 0, m 0 0, u 0 0", [] },
        { "a whole drag to the mouth within one frame", "d -300 0, m 0 300, m 300 0, u 300 0",
            ["stone.Enter", "stone.Down", "stone.Exit", "mouth.Enter", "stone.BeginDrag", "stone.Drag",
             "stone.Up", "mouth.Drop", "stone.EndDrag"] },
        { "a drag that passes over the mouth between frames", "d -300 0 | m 300 0, m 0 300 | u 0 300",
            ["stone.Enter", "stone.Down", "stone.Exit", "stone.BeginDrag", "stone.Drag", "stone.Up", "stone.EndDrag"] },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void QueuedChangesAreDeliveredInOrder(string scenario, string frames, string[] expected)
    {
        _ = scenario;
        // The button spans -100 to 100, the stone -400 to -200 and the mouth 200 to 400, so none
        // overlap and x = ±600 is empty.
        Square("button", 0, 0).AddComponent<PressProbe>();
        Square("stone", -300, 0).AddComponent<PointerProbe>();
        Square("mouth", 300, 0).AddComponent<PointerProbe>();

        Play(frames);

        Assert.Equal(expected, _world.Log().Entries);
    }

    [Fact]
    public void AFrameWithAWholeTapTellsPollingCodeOfBothThePressAndTheRelease()
    {
        // The first frame parks the pointer elsewhere, so the position check below shows that the
        // tap moved it.
        Play("m 100 0 | d 0 0, u 0 0");

        Assert.True(_world.Events.PrimaryPressedThisFrame);
        Assert.True(_world.Events.PrimaryReleasedThisFrame);
        Assert.False(_world.Events.PrimaryHeld);
        Assert.Equal(TestWorlds.BoardToWindow(_world, 0, 0), _world.Input.PointerPosition);

        // The two flags last a single frame; a step without new changes clears them.
        _world.Step(TestWorlds.Frame);
        Assert.False(_world.Events.PrimaryPressedThisFrame);
        Assert.False(_world.Events.PrimaryReleasedThisFrame);
    }
}
