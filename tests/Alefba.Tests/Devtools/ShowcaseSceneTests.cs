/*
 * Starts the showcase scene in the test harness and checks it from outside, through the draw
 * commands it renders and the components found by object name. One test lets time pass and
 * inspects a rendered frame; the other drives a button and a slider with a simulated pointer and
 * reads back their labels.
 */
using Alefba.Devtools;
using Alefba.Platform.Drawing;

namespace Alefba.Tests.Devtools;

public class ShowcaseSceneTests
{
    [Fact]
    public void Draws_every_kind_of_element_after_three_seconds()
    {
        using var game = GameHarness.Start(scene: ShowcaseScene.Name);
        game.Step(180);
        var drawn = game.Render();
        var kinds = new HashSet<DrawKind>();
        foreach (ref readonly var c in drawn.Span) kinds.Add(c.Kind);
        Assert.Contains(DrawKind.Quad, kinds);
        Assert.Contains(DrawKind.RadialQuad, kinds);
        Assert.Contains(DrawKind.Text, kinds);
        Assert.Contains(DrawKind.PushClip, kinds);
        Assert.Contains(DrawKind.PopClip, kinds);
        // The bouncing ball's clip has fired its landing event once per second.
        var counter = game.World.Find("Bouncer")!.GetComponent<BounceCounter>()!;
        // After three seconds at one landing per second, the third falls right at the end of the
        // run, so two is accepted as well.
        Assert.InRange(counter.Landings, 2, 3);
        // The Persian words are shown in joined presentation forms, in display order.
        var word = game.World.Find("Word 1")!.GetComponent<Text>()!.text;   // بابا
        Assert.Equal("\uFE8E\uFE91\uFE8E\uFE91", word); // alef never joins the next letter, so both behs are initial
        Assert.DoesNotContain(game.Log.Entries, e => e.Level >= Alefba.Platform.Diagnostics.LogLevel.Warning);
    }

    [Fact]
    public void Button_counts_presses_and_slider_follows_a_drag()
    {
        using var game = GameHarness.Start(scene: ShowcaseScene.Name);
        game.Step(2);
        var button = game.World.Find("Button")!;
        game.Pointer.Click(button).Click(button);
        Assert.Equal("press: 2", button.FindChild("Label")!.GetComponent<Text>()!.text);

        var slider = game.World.Find("Slider")!;
        // The target lies 170 world units left of the slider's centre, converted to the screen
        // position the pointer works in.
        var left = game.ScreenOf(slider, new System.Numerics.Vector2(slider.Transform.position.X - 170, slider.Transform.position.Y));
        game.Pointer.Down(game.ScreenOf(slider)).MoveTo(left, 8).Up();
        var value = slider.GetComponent<Alefba.Platform.UI.Slider>()!.value;
        Assert.InRange(value, 0f, 0.1f);
        // The label must agree with the value actually reached, as a rounded percentage: 0.04
        // reads "4%".
        Assert.Equal($"{(int)System.MathF.Round(value * 100)}%", game.World.Find("Slider value")!.GetComponent<Text>()!.text);
    }
}
