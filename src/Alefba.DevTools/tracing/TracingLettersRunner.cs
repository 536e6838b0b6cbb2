/*
 * Runs a loop driven by the manager's callbacks: Next puts up a letter, each completed path adds
 * its fill to a list, and OnLetterTraced prints the result and schedules Next again. The index and
 * the fills belong to the letter on screen. Manager, title and parent must be set before Start,
 * since without a manager no letter is shown.
 */
using System.Globalization;
using System.Numerics;
using System.Text;
using Alefba.Devtools.Autoplay;
using Alefba.Minigames.Tracing;
using Alefba.Platform.Core;
using Alefba.Platform.Drawing;

namespace Alefba.Devtools;

/// <summary>Hands the tracing engine one letter after another and reports each when it is done.</summary>
public sealed class TracingLettersRunner : Component
{
    public TR_GameManager? Manager;
    public Text? title;
    public GameObject? parent;

    private List<TracingLetterTO> _letters = new();
    private int _index = -1;
    private readonly List<float> _fills = new();
    private GameObject? _current;

    /// <summary>Letters traced to the end so far.</summary>
    public int Traced { get; private set; }

    protected override void Start()
    {
        _letters = TracingLetterTemplates.Register(World)?.letters ?? new();
        if (Manager == null) return;
        Manager.OnPathComplete = (_, fill) => _fills.Add(fill);
        Manager.onComplete = OnLetterTraced;
        Next();
    }

    private void Next()
    {
        if (_current != null) Destroy(_current);
        _index++;
        _fills.Clear();
        // Past the last letter it prints the summary, and quits only in an autoplay run.
        if (_index >= _letters.Count)
        {
            Write($"traced {Traced} of {_letters.Count} letters");
            if (World.Arguments.TryGetValue("autoplay", out var a) && a == "true") World.Quit();
            return;
        }
        var letter = _letters[_index];
        if (title != null) title.text = $"{letter.id} ({_index + 1} / {_letters.Count})";
        _current = World.Instantiate(TracingLetterTemplates.PathOf(letter.id), parent);
        var shape = _current?.GetComponent<TR_Shape>();
        // A letter without a usable shape is skipped and not counted, so the summary can show
        // fewer traced than listed.
        if (shape == null) { Next(); return; }
        _current!.Transform.LocalScale = new Vector3(TracingLettersScene.LetterScale, TracingLettersScene.LetterScale, 1);
        _current.Transform.position = Manager!.shapeParent!.Transform.position;
        Manager.loadShape(shape);
        shape.init();
    }

    private void OnLetterTraced()
    {
        var letter = _letters[_index];
        Traced++;
        // The invariant culture keeps a decimal point on every machine: a fill of 0.95 prints as
        // 0.950.
        var line = new StringBuilder(string.Create(CultureInfo.InvariantCulture, $"letter {letter.id} {letter.letter} strokes {letter.Strokes.Count} fill"));
        foreach (var f in _fills) line.Append(string.Create(CultureInfo.InvariantCulture, $" {f:0.000}"));
        Write(line.ToString());
        // The finished letter stays for half a second before Next destroys it.
        Invoke(nameof(Next), 0.5f);
    }

    private void Write(string line) => (World.GetService<AutoplayOutput>() ?? AutoplayOutput.Console).Write(line);
}
