using System.Numerics;
using Alefba.Platform.Core;
using Alefba.Platform.Physics;

namespace Alefba.Tests.Platform;

public class RaycastTests : IDisposable
{
    private readonly GameWorld _world = TestWorlds.Create();

    public RaycastTests()
    {
        // A stone whose box is its rectangle, pivoted at its lower-left corner.
        var stone = Make("stone", "Letter", 100, 100);
        stone.Transform.SizeDelta = new Vector2(100, 60);
        stone.Transform.Pivot = Vector2.Zero;
        stone.AddComponent<BoxCollider2D>();

        // A mouth: a circle under a parent that doubles it.
        var monster = Make("monster", "Untagged", -300, 0);
        monster.Transform.LocalScale = new Vector3(2, 2, 1);
        var mouth = Make("mouth", "Mouth", 0, 0, monster);
        mouth.AddComponent<CircleCollider2D>().Radius = 50;

        // A thin bar turned upright, with its own size and an offset.
        var bar = Make("bar", "Bar", 300, -200);
        bar.Transform.LocalRotation = 90;
        var box = bar.AddComponent<BoxCollider2D>();
        box.size = new Vector2(200, 20);
        box.offset = new Vector2(50, 0);

        // A triangle with its right angle at the origin.
        var shape = Make("shape", "Shape", 0, 300);
        shape.AddComponent<PolygonCollider2D>().Points = [new(0, 0), new(100, 0), new(0, 100)];

        // Two overlapping stones: the one made later is on top.
        Make("under", "Letter", -300, 300).AddComponent<CircleCollider2D>().Radius = 40;
        Make("over", "Booster", -280, 300).AddComponent<CircleCollider2D>().Radius = 40;

        // Hidden ones take no hits.
        var hidden = Make("hidden", "Letter", 500, 300);
        hidden.AddComponent<CircleCollider2D>();
        hidden.SetActive(false);
        Make("switchedOff", "Letter", 700, 300).AddComponent<CircleCollider2D>().enabled = false;
    }

    private GameObject Make(string name, string tag, float x, float y, GameObject? parent = null)
    {
        var o = _world.CreateObject(name, parent);
        o.tag = tag;
        o.Transform.LocalPosition = new Vector3(x, y, 0);
        return o;
    }

    public void Dispose() => _world.Dispose();

    public static TheoryData<float, float, string?, string?> Points => new()
    {
        { 150, 130, "stone", "Letter" },
        { 199, 159, "stone", "Letter" },
        { 90, 130, null, null },        // left of a lower-left pivot
        { 150, 170, null, null },
        { -300, 95, "mouth", "Mouth" }, // radius 50 doubled by the parent
        { -300, 105, null, null },
        { 300, -110, "bar", "Bar" },     // the offset turns with the bar: centre at (300, -150)
        { 300, -245, "bar", "Bar" },
        { 300, -255, null, null },
        { 315, -150, null, null },       // the bar is 20 wide once upright
        { 20, 320, "shape", "Shape" },
        { 60, 360, null, null },         // past the slanted side
        { -290, 300, "over", "Booster" },
        { -335, 300, "under", "Letter" },
        { 500, 300, null, null },
        { 700, 300, null, null },
        { 0, 0, null, null },
    };

    [Theory]
    [MemberData(nameof(Points))]
    public void ARayCastAtAPointReportsTheTopmostColliderAndItsTag(float x, float y, string? name, string? tag)
    {
        var hit = _world.Physics.Raycast(new Vector2(x, y));

        Assert.Equal(name != null, (bool)hit);
        Assert.Equal(name, hit.GameObject?.name);
        Assert.Equal(tag, hit.tag);
    }

    [Fact]
    public void RaycastAllListsEveryColliderAtThePointTopmostFirst()
    {
        var hits = _world.Physics.RaycastAll(new Vector2(-300, 300));

        Assert.Equal(["over", "under"], hits.Select(h => h.GameObject!.name));
    }

    [Fact]
    public void ADestroyedColliderTakesNoHitsAfterTheFrame()
    {
        _world.Destroy(_world.Find("stone")!);
        _world.Step(TestWorlds.Frame);

        Assert.False(_world.Physics.Raycast(new Vector2(150, 130)));
    }
}
