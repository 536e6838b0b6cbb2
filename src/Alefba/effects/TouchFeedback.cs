using System.Numerics;
using Alefba.Platform.Cameras;
using Alefba.Platform.Core;
using Alefba.Platform.Drawing;

namespace Alefba.Effects;

/// <summary>
/// What a finger feels on every screen: a ring that grows and fades where the child presses. One
/// overlay above every scene, kept across scene changes, with a few rings taken in turn.
/// </summary>
public sealed class TouchFeedback : Component
{
    public const string ObjectName = "Touch Feedback";
    public const int Rings = 4;
    public const float RingSize = 90f;

    private readonly List<GameObject> _rings = new();
    private int _next;

    /// <summary>Creates the overlay once per game; later calls find it.</summary>
    public static TouchFeedback Ensure(GameWorld world)
    {
        var existing = world.GetService<TouchFeedback>();
        if (existing is { IsDestroyed: false }) return existing;
        var root = world.CreateObject(ObjectName);
        var canvas = root.AddComponent<Canvas>();
        canvas.RenderMode = RenderMode.Overlay;
        canvas.SortingOrder = 950; // above the scene cover, so a press during a change still shows
        root.Transform.SizeDelta = new Vector2(Camera.ReferenceWidth, Camera.ReferenceHeight);
        var feedback = root.AddComponent<TouchFeedback>();
        var sprite = world.Resources.LoadSprite("Sprites/Tutorial/pointer_ring") ?? ShapeSprites.Ring(world, 128, 14);
        for (int i = 0; i < Rings; i++)
        {
            var ring = world.CreateObject("Ring " + i, root);
            ring.Transform.SizeDelta = new Vector2(RingSize, RingSize);
            var image = ring.AddComponent<Image>();
            image.Sprite = sprite;
            image.color = new Color(1f, 1f, 1f, 0.8f);
            image.RaycastTarget = false;
            ring.AddComponent<PointerCircle>();
            ring.SetActive(false);
            feedback._rings.Add(ring);
        }
        world.DontDestroyOnLoad(root);
        world.SetService(feedback);
        return feedback;
    }

    /// <summary>A sparkle that follows the finger over a full-screen panel of a screen (the board's).</summary>
    public static MouseFollower AddFollower(GameWorld world, GameObject panel)
    {
        var sparkle = world.CreateObject("Finger Sparkle", panel);
        sparkle.Transform.SizeDelta = new Vector2(64, 64);
        var image = sparkle.AddComponent<Image>();
        image.Sprite = world.Resources.LoadSprite("Sprites/Particles/sparkle");
        image.color = new Color(1f, 0.97f, 0.75f, 0.9f);
        image.RaycastTarget = false;
        return sparkle.AddComponent<MouseFollower>();
    }

    protected override void Update()
    {
        if (!World.Events.PrimaryPressedThisFrame || _rings.Count == 0) return;
        var ring = _rings[_next];
        _next = (_next + 1) % _rings.Count;
        // Overlay canvases are laid out in board units over the letterboxed window.
        var at = CameraView.Reference(World.Display.Width, World.Display.Height).ScreenToWorld(World.Events.PointerPosition);
        ring.SetActive(false);
        ring.Transform.LocalPosition = new Vector3(at.X, at.Y, 0);
        ring.SetActive(true);
        ring.Transform.SetAsLastSibling();
    }

    public IReadOnlyList<GameObject> RingObjects => _rings;
}
