/*
 * Checks what is drawn and hit for small object trees: order, transparency, pixel placement and
 * mask clips. xUnit makes a new instance per test, so the world, draw list and name table are not
 * shared between tests. Box builds the tree and files each image under its name; Rendered steps
 * the world, renders it and turns the commands back into those names. Tests that need colours or
 * corners step and render themselves, then read the list directly.
 */
using System.Numerics;
using Alefba.Platform.Core;
using Alefba.Platform.Drawing;

namespace Alefba.Tests.Platform;

public class DrawingOrderTests : IDisposable
{
    private readonly GameWorld _world = TestWorlds.Create();
    private readonly DrawList _list = new();
    private readonly Dictionary<Graphic, string> _names = new();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// NameOfQuad looks names up by Graphic instance, so an image added without this method would
    /// throw KeyNotFoundException there once drawn.
    /// </summary>
    private GameObject Box(string name, GameObject? parent = null, float x = 0, float y = 0, float size = 100, bool image = true)
    {
        var o = _world.CreateObject(name, parent);
        o.Transform.LocalPosition = new Vector3(x, y, 0);
        o.Transform.SizeDelta = new Vector2(size, size);
        if (image)
        {
            var img = o.AddComponent<Image>();
            img.color = new Color(1, 1, 1, 1);
            _names[img] = name;
        }
        return o;
    }

    /// <summary>The rendered frame as names of what was drawn, with "push" and "pop" for clips.</summary>
    private List<string> Rendered()
    {
        _world.Step(TestWorlds.Frame);
        _world.Render(_list);
        var quads = _world.Renderer.Entries.ToArray().Select(e => e.Graphic).ToList();
        var names = new List<string>();
        // Only commands that are not clips advance this, which keeps it in line with the
        // renderer's entries: for push, board, pop it goes 0, 1, 1.
        int quad = 0;
        foreach (var c in _list.Span)
        {
            switch (c.Kind)
            {
                case DrawKind.PushClip: names.Add("push"); break;
                case DrawKind.PopClip: names.Add("pop"); break;
                default: names.Add(NameOfQuad(c, quads, ref quad)); break;
            }
        }
        return names;
    }

    // Every image in these fixtures is opaque and simple: one quad per drawn entry, in entry order.
    private string NameOfQuad(DrawCommand c, List<Graphic> graphics, ref int index) =>
        index < graphics.Count ? _names[graphics[index++]] : "?";

    [Fact]
    public void CanvasesDrawBySortingOrderThenTheTreeDepthFirst()
    {
        var top = Box("topCanvas", image: false);
        // The popup comes last although topCanvas was created first: order 10 puts it after the
        // board tree, to which this test adds no canvas.
        top.AddComponent<Canvas>().SortingOrder = 10;
        Box("popup", top);
        var board = Box("board");
        var stone = Box("stone", board);
        Box("letter", stone);
        Box("shadow", board);
        stone.Transform.SetAsLastSibling(); // drawn after the shadow now
        var hidden = Box("hidden", board);
        hidden.SetActive(false);
        Box("switchedOff", board).GetComponent<Image>()!.enabled = false;

        Assert.Equal(["board", "shadow", "stone", "letter", "popup"], Rendered());
    }

    [Fact]
    public void TransparencyGroupsMultiplyDownTheTreeAndAClearGroupDrawsNothing()
    {
        var panel = Box("panel");
        panel.AddComponent<CanvasGroup>().Alpha = 0.5f;
        var inner = Box("inner", panel);
        inner.AddComponent<CanvasGroup>().Alpha = 0.5f;
        inner.GetComponent<Image>()!.color = new Color(1, 1, 1, 0.8f);
        var gone = Box("gone");
        gone.AddComponent<CanvasGroup>().Alpha = 0f;
        Box("goneChild", gone);

        _world.Step(TestWorlds.Frame);
        _world.Render(_list);

        // Only panel and inner are left, since alpha 0 removes gone and its child. Panel keeps
        // 0.5; inner gets 0.5 × 0.5 × 0.8 = 0.2.
        Assert.Equal(2, _list.Count);
        Assert.Equal(0.5f, _list[0].Color.A, 1e-5f);
        Assert.Equal(0.2f, _list[1].Color.A, 1e-5f);
    }

    [Fact]
    public void AnImageIsDrawnAtItsWindowPixels()
    {
        var stone = Box("stone", x: 300, y: -150, size: 0);
        stone.Transform.SizeDelta = new Vector2(192, 108);

        _world.Step(TestWorlds.Frame);
        _world.Render(_list);

        // 1280×720 shows the board at 2/3 px a unit: centre (640 + 200, 360 + 100), 128×72 px.
        var q = _list[0];
        // The centre (840, 460) less and plus half of 128×72 gives 776 to 904 and 424 to 496.
        // Window y grows downwards, so the local y of -150 became +100.
        Assert.Equal(new Vector2(776, 424), Round(q.P0));
        Assert.Equal(new Vector2(904, 424), Round(q.P1));
        Assert.Equal(new Vector2(904, 496), Round(q.P2));
        Assert.Equal(new Vector2(776, 496), Round(q.P3));
    }

    /// <summary>
    /// Scaling by 2/3 is inexact in floats; rounding lets the corners be compared for equality.
    /// </summary>
    private static Vector2 Round(Vector2 v) => new(MathF.Round(v.X, 3), MathF.Round(v.Y, 3));

    public static TheoryData<bool, bool> MaskShapes => new()
    {
        { true, true },
        { false, true },   // the inner mask draws nothing of its own
        { true, false },
        { false, false },
    };

    [Theory]
    [MemberData(nameof(MaskShapes))]
    public void NestedMasksOpenAndCloseTheirClipsAroundTheirContent(bool innerHasGraphic, bool innerShowsGraphic)
    {
        var outer = Box("outer", size: 600);
        outer.AddComponent<Mask>();
        var inner = Box("inner", outer, size: 300, image: innerHasGraphic);
        inner.AddComponent<Mask>().ShowMaskGraphic = innerShowsGraphic;
        Box("item", inner, size: 50);
        // Spans x 175 to 225: beyond the inner mask's edge at 150, but within the outer one's at
        // 300.
        Box("after", outer, x: 200, size: 50);

        var drawn = Rendered();

        Assert.Equal(drawn.Count(d => d == "push"), drawn.Count(d => d == "pop"));
        // Replay the clip stack: "after" is still inside the outer mask, "item" inside both.
        int depth = 0;
        var depthAt = new Dictionary<string, int>();
        foreach (var d in drawn)
        {
            if (d == "push") depth++;
            else if (d == "pop") depth--;
            else depthAt[d] = depth;
            // Equal counts alone would accept a pop that comes before its push; a negative depth
            // exposes it.
            Assert.True(depth >= 0);
        }
        // A mask's own graphic comes before its clip opens, hence depth 0. The depth of "inner" is
        // not checked, as it has no graphic in some cases.
        Assert.Equal(0, depthAt["outer"]);
        Assert.Equal(2, depthAt["item"]);
        Assert.Equal(1, depthAt["after"]);
        Assert.Equal(0, depth);
    }

    [Fact]
    public void AMaskedChildIsHitOnlyInsideTheMask()
    {
        var view = Box("view", size: 300);
        view.AddComponent<Mask>();
        var content = Box("content", view, size: 0, image: false);
        Box("inside", content, x: 0, y: 0, size: 100);
        Box("clipped", content, x: 400, y: 0, size: 100);

        // This point is the centre of "clipped", but the view's mask ends at x 150, so nothing is
        // hit.
        _world.PointAt(400, 0);
        _world.Step(TestWorlds.Frame);
        Assert.Null(_world.Events.CurrentHit);

        // Moving the content by -400 brings "clipped" from 400 to 0, where it is hit in preference
        // to the view behind it.
        content.Transform.LocalPosition = new Vector3(-400, 0, 0); // scrolled: the clipped one comes into view
        _world.PointAt(0, 0);
        _world.Step(TestWorlds.Frame);
        Assert.Equal("clipped", _world.Events.CurrentHit?.name);
    }
}
