using System.Numerics;
using Alefba.Platform.Cameras;
using Alefba.Platform.Core;
using Alefba.Services;

namespace Alefba.Effects;

/// <summary>
/// A small sparkle that follows the finger over the canvas. When the pointer rests for
/// <see cref="HideAfter"/> seconds, or while the game is paused, it goes behind the board; the first
/// movement brings it back to the front.
/// </summary>
public sealed class MouseFollower : Component
{
    public const float FrontDepth = -9f, BehindDepth = -11f;

    public float HideAfter { get; } = 1f;
    public float Counter { get; private set; }
    public Vector3 LastPosition;

    public bool IsBehind => Transform.LocalPosition.Z == BehindDepth;

    protected override void Start() => Counter = 0;

    protected override void Update()
    {
        var p = Transform.LocalPosition;
        if (PlayState.State(World) is { IsRunning: false })
        {
            Place(new Vector3(p.X, p.Y, BehindDepth));
            return;
        }
        var camera = Camera.FindMain(World);
        var canvas = World.Find("Canvas");
        if (camera == null || canvas == null) return;
        var screen = World.Events.PointerPosition;
        var v = camera.ScreenToViewportPoint(new Vector3(screen.X, screen.Y, 0));
        var size = canvas.Transform.SizeDelta;
        var point = new Vector3(v.X * size.X - size.X / 2f, v.Y * size.Y - size.Y / 2f, FrontDepth);
        if (point == LastPosition) Counter += World.Time.DeltaTime;
        else
        {
            Counter = 0;
            LastPosition = point;
        }
        if (Counter >= HideAfter) point.Z = BehindDepth;
        Place(point);
    }

    // Depth decides what covers what: behind, the follower is drawn first among its siblings; in
    // front, last, above whatever was added to its panel since (stones, bubbles).
    private void Place(Vector3 point)
    {
        Transform.LocalPosition = point;
        var parent = GameObject.parent;
        if (parent == null) return;
        int index = Transform.GetSiblingIndex();
        if (IsBehind && index != 0) Transform.SetAsFirstSibling();
        else if (!IsBehind && index != parent.ChildCount - 1) Transform.SetAsLastSibling();
    }
}
