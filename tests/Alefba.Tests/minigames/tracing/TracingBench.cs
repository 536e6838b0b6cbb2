using System.Numerics;
using Alefba.Devtools;
using Alefba.Minigames.Tracing;
using Alefba.Platform.Cameras;
using Alefba.Platform.Core;
using Alefba.Platform.Drawing;
using Alefba.TextAudio;

namespace Alefba.Tests.Minigames.Tracing;

/// <summary>
/// A tracing screen with a small made-up letter: a straight stroke from top to bottom, a half
/// turn clockwise over the top that begins where the line ends, then dots; the finger is the
/// harness pointer.
/// </summary>
public sealed class TracingBench : IDisposable
{
    public GameHarness Game { get; }
    public TR_GameManager Manager { get; }
    public TR_Shape Shape { get; }
    public int Completions { get; private set; }
    public float CompletedAt { get; private set; } = -1;
    public List<(string path, float fill)> Done { get; } = new();

    public const float Line = 0, Turn = 80, TurnY = -100, Radius = 80;

    public TracingBench(int dots = 1)
    {
        Game = GameHarness.Empty();
        var world = Game.World;
        var cam = world.CreateObject("Main Camera");
        cam.tag = "MainCamera";
        cam.AddComponent<Camera>();
        world.CreateObject("Audio").AddComponent<AudioController>();
        var canvas = world.CreateObject("Canvas");
        canvas.AddComponent<Canvas>();
        Manager = TracingArea.Build(world, canvas, Vector2.Zero);
        var shapeObject = TracingLetterTemplates.Build(world, canvas, Letter(dots));
        Shape = shapeObject.GetComponent<TR_Shape>()!;
        Manager.onComplete = () => { Completions++; CompletedAt = world.Time.Time; };
        Manager.OnPathComplete = (p, f) => Done.Add((p.name, f));
        Manager.loadShape(Shape);
        Shape.init();
        Game.Step(30);
    }

    /// <summary>The made-up letter as the content builder would write it.</summary>
    public static TracingLetterTO Letter(int dots)
    {
        var letter = new TracingLetterTO
        {
            id = "test",
            letter = "ب",
            Glyph = "",
            Outline = [[-80, -220, 600 + 150 * dots, -220, 600 + 150 * dots, 150, -80, 150]],
        };
        letter.Strokes.Add(new TracingStrokeTO
        {
            Number = 1,
            Fill = TR_Path.FillMethod.Linear,
            x = Line,
            y = 0,
            Width = 60,
            Height = 200,
            start = [Square(0, 100)],
            NumberX = 40,
            NumberY = 100,
            Trail = [0, 100, 0, -100],
        });
        letter.Strokes.Add(new TracingStrokeTO
        {
            Number = 2,
            Fill = TR_Path.FillMethod.Radial,
            x = Turn,
            y = TurnY,
            Width = 200,
            Height = 200,
            Clockwise = true,
            Origin = 3,
            completeOffset = 0.85f * 0.5f,
            start = [Square(-Radius, 0)],
            NumberX = -120,
            NumberY = 0,
            Trail = [-Radius, 0, 0, Radius, Radius, 0],
        });
        for (int d = 0; d < dots; d++)
            letter.Strokes.Add(new TracingStrokeTO
            {
                Number = 3 + d,
                Fill = TR_Path.FillMethod.Point,
                x = 450 + 150 * d,
                y = 0,
                Width = 60,
                Height = 60,
                start = [Square(0, 0)],
                Trail = [0, 0],
            });
        return letter;
    }

    private static float[] Square(float x, float y) => [x - 40, y - 40, x + 40, y - 40, x + 40, y + 40, x - 40, y + 40];

    public Alefba.Platform.Core.GameObject Hand => Manager.hand!;

    public TR_Path Path(int number) => Shape.paths[number - 1];
    public float Fill(int number) => Path(number).FillImage!.fillAmount;

    /// <summary>Window pixel of a point of the letter.</summary>
    public Vector2 At(float x, float y) => Game.ScreenOf(Shape.GameObject, Shape.Transform.TransformPoint(new Vector2(x, y)));

    /// <summary>A point on the half turn, degrees clockwise from its start on the left.</summary>
    public Vector2 OnTurn(float degrees)
    {
        float a = (180f - degrees) * MathF.PI / 180f;
        return At(Turn + Radius * MathF.Cos(a), TurnY + Radius * MathF.Sin(a));
    }

    /// <summary>Draws along the half turn from one angle to another in small steps.</summary>
    public void Turning(float from, float to, float step = 6f)
    {
        int n = Math.Max(1, (int)MathF.Ceiling(MathF.Abs(to - from) / step));
        for (int i = 1; i <= n; i++) Game.Pointer.MoveTo(OnTurn(from + (to - from) * i / n), 1);
    }

    /// <summary>Traces the straight stroke from its top to its bottom, finger left down at the end.</summary>
    public void TraceLine() => Game.Pointer.Down(At(Line, 100)).MoveTo(At(Line, -100), 20);

    public void Dispose() => Game.Dispose();
}
