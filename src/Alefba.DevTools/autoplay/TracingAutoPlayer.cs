/*
 * Drives the pointer by itself on a tracing screen: StartIfAsked adds the component once, Awake
 * reads the mistake chance, and Update plays one queued pointer sample per frame. It asks
 * TracingGestures for more only when the queue and the wait have both run out, so each plan starts
 * from the state the last gesture left.
 */
using System.Globalization;
using System.Numerics;
using Alefba.Minigames.Tracing;
using Alefba.Platform.Core;

namespace Alefba.Devtools.Autoplay;

/// <summary>
/// Traces the letters of a tracing screen for "--autoplay", only through the pointer (see
/// <see cref="TracingGestures"/>); "--autoplay-mistakes P" makes a stroke go wrong first with chance P.
/// </summary>
public sealed class TracingAutoPlayer : Component
{
    private readonly Queue<(Vector2 at, bool down)> _moves = new();
    private TR_Shape? _shape;
    private float _mistakes;
    private int _wait;

    public static void StartIfAsked(GameWorld world)
    {
        if (!world.Arguments.TryGetValue("autoplay", out var auto) || auto != "true") return;
        if (world.FindObjectOfType<TracingAutoPlayer>() != null) return;
        world.CreateObject("Tracing Autoplayer").AddComponent<TracingAutoPlayer>();
    }

    protected override void Awake()
    {
        // A missing or unreadable value leaves the chance at 0; 1.5 is clamped to 1.
        if (World.Arguments.TryGetValue("autoplay-mistakes", out var m)
            && float.TryParse(m, NumberStyles.Float, CultureInfo.InvariantCulture, out float p))
            _mistakes = Math.Clamp(p, 0f, 1f);
    }

    protected override void Update()
    {
        if (_moves.Count > 0)
        {
            var (at, down) = _moves.Dequeue();
            World.Input.PointerPosition = at;
            World.Input.PrimaryDown = down;
            return;
        }
        if (_wait > 0) { _wait--; return; }
        var manager = World.FindObjectOfType<TR_GameManager>();
        if (manager?.shape is not { } shape) { _shape = null; return; }
        if (shape != _shape)
        {
            // Let the letter pop in before the first touch.
            _shape = shape;
            // The next 40 updates only count down, and the one after them plans the first gesture.
            _wait = 40;
            return;
        }
        var view = World.Renderer.ViewFor(shape.GameObject);
        // Null means the letter cannot be traced yet; the queue then stays empty and the next
        // update asks again.
        foreach (var gesture in TracingGestures.Next(World, manager, _mistakes) ?? [])
        {
            foreach (var p in gesture) _moves.Enqueue((view.WorldToDraw(p), true));
            // The first of these six samples releases; the rest hold the pointer up, so a mistaken
            // try and its retrace stay separate strokes.
            for (int i = 0; i < 6; i++) _moves.Enqueue((view.WorldToDraw(gesture[^1]), false));
        }
    }
}
