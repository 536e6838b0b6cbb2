using System.Globalization;
using System.Numerics;
using Alefba.Minigames.Tracing;
using Alefba.Platform.Core;

namespace Alefba.Devtools.Autoplay;

/// <summary>
/// Traces letters for "--autoplay" only through the pointer: it puts the finger on the current
/// stroke's start, draws along the stroke in small steps, goes straight on into the strokes that
/// continue it, and lifts. With "--autoplay-mistakes P" each stroke goes wrong first with chance
/// P: the finger starts on a later stroke or on the body of the letter, or it slips off the letter
/// halfway and has to start the stroke again.
/// </summary>
public sealed class TracingAutoPlayer : Component
{
    /// <summary>Board units the finger moves per frame while drawing.</summary>
    public const float FingerStep = 9f;

    private enum Mistake { None, WrongStart, Slip }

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
        // A missing or unreadable value leaves the chance at 0, so no stroke goes wrong.
        if (world.Arguments.TryGetValue("autoplay-mistakes", out var m)
            && float.TryParse(m, NumberStyles.Float, CultureInfo.InvariantCulture, out float p))
            _mistakes = Math.Clamp(p, 0f, 1f);
    }

    protected override void Update()
    {
        if (_moves.Count > 0)
        {
            var (at, down) = _moves.Dequeue();
            Point(at, down);
            return;
        }
        if (world.Input.PrimaryDown) { world.Input.PrimaryDown = false; _wait = 6; return; }
        if (_wait > 0) { _wait--; return; }

        var manager = world.FindObjectOfType<TR_GameManager>();
        var shape = manager?.shape;
        if (manager == null || shape == null || shape.completed || !manager.isRunning) { _shape = null; return; }
        if (shape != _shape)
        {
            // Let the letter pop in before the first touch.
            _shape = shape;
            _wait = 40;
            return;
        }
        int current = shape.GetCurrentPathIndex();
        if (current < 0) return;
        var motion = Motion(shape, current);
        switch (Choose())
        {
            case Mistake.WrongStart:
                var wrong = current + 1 < shape.paths.Count
                    ? shape.paths[current + 1].WorldTrail.First()
                    : shape.transform.TransformPoint(Vector2.Zero);
                Press(wrong, 4);
                break;
            case Mistake.Slip when motion.Count >= 2:
                // Halfway along, the finger slides off sideways, then lifts.
                int half = Math.Max(1, motion.Count / 2);
                Draw(motion.Take(half + 1).ToList(), lift: false);
                var at = motion[half];
                var along = Vector2.Normalize(motion[half] - motion[half - 1] + new Vector2(1e-4f, 0));
                var away = at + new Vector2(-along.Y, along.X) * 400f;
                for (int i = 1; i <= 16; i++) _moves.Enqueue((Vector2.Lerp(at, away, i / 16f), true));
                Press(away, 0);
                break;
        }
        Draw(motion);
    }

    private Mistake Choose()
    {
        if (_mistakes <= 0 || world.Random.Range(0f, 1f) >= _mistakes) return Mistake.None;
        return world.Random.Range(0, 2) == 0 ? Mistake.WrongStart : Mistake.Slip;
    }

    /// <summary>The world points of the stroke and of the strokes that go on from it.</summary>
    private static List<Vector2> Motion(TR_Shape shape, int from)
    {
        var points = new List<Vector2>();
        for (int i = from; i < shape.paths.Count; i++)
        {
            var p = shape.paths[i];
            if (i > from && p.transform.Find("Numbers/Arrow") == null) break;
            points.AddRange(p.WorldTrail);
        }
        return points;
    }

    private void Press(Vector2 at, int frames)
    {
        for (int i = 0; i < frames; i++) _moves.Enqueue((at, true));
        _moves.Enqueue((at, false));
        for (int i = 0; i < 6; i++) _moves.Enqueue((at, false));
    }

    /// <summary>Down at the first point, along the rest in small steps, and up at the end.</summary>
    private void Draw(List<Vector2> points, bool lift = true)
    {
        if (points.Count == 0) return;
        _moves.Enqueue((points[0], true));
        _moves.Enqueue((points[0], true));
        var from = points[0];
        foreach (var p in points.Skip(1))
        {
            int steps = Math.Max(1, (int)MathF.Ceiling(Vector2.Distance(from, p) / FingerStep));
            for (int i = 1; i <= steps; i++) _moves.Enqueue((Vector2.Lerp(from, p, i / (float)steps), true));
            from = p;
        }
        if (!lift) return;
        // A point (a dot) is held for a few frames, as a finger would.
        for (int i = 0; i < 3; i++) _moves.Enqueue((from, true));
        _moves.Enqueue((from, false));
    }

    private void Point(Vector2 worldPoint, bool down)
    {
        var view = _shape != null ? world.Renderer.ViewFor(_shape.gameObject) : Platform.Cameras.CameraView.Reference(world.Display.Width, world.Display.Height);
        world.Input.PointerPosition = view.WorldToDraw(worldPoint);
        world.Input.PrimaryDown = down;
    }
}
