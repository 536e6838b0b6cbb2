/*
 * Collects development log lines as a log sink and shows the latest ones in an overlay of its own.
 * Awake registers the shared instance, and StartService, which start-up calls only when the debug
 * flag is set, attaches the sink and builds the overlay. From then on Write keeps the text current
 * and Update toggles it with F1.
 */
using System.Numerics;
using Alefba.Platform.Core;
using Alefba.Platform.Diagnostics;
using Alefba.Platform.Drawing;
using Alefba.Services;

namespace Alefba.Shell;

/// <summary>
/// The developer log overlay: in developer mode, the last lines of the development log in a
/// corner of the screen, toggled with F1. Outside developer mode it shows nothing.
/// </summary>
public sealed class LogConntroller : Component, IStartupService, ILogSink
{
    private const int Lines = 8;
    private readonly Queue<string> _lines = new();
    private Text? _text;
    private GameObject? _overlay;

    public static LogConntroller? Instance => SharedInstance.Get<LogConntroller>();

    protected override void Awake()
    {
        if (SharedInstance.Register(this)) SingletonLoader.CheckSingleton();
    }

    protected override void OnDestroy()
    {
        World.Log.RemoveSink(this);
        SharedInstance.Unregister(this);
    }

    public void StartService()
    {
        World.Log.AddSink(this);
        _overlay = World.CreateObject("Log Overlay");
        World.DontDestroyOnLoad(_overlay);
        var canvas = _overlay.AddComponent<Canvas>();
        // Above the scene cover's 900, so the log stays readable while scenes change.
        canvas.SortingOrder = 1000;
        canvas.RenderMode = RenderMode.Overlay;
        var box = World.CreateObject("Lines", _overlay);
        box.Transform.LocalPosition = new Vector3(-940, -530, 0);
        // With the pivot in the lower left corner, the box extends up and to the right from its
        // position.
        box.Transform.Pivot = new Vector2(0, 0);
        box.Transform.SizeDelta = new Vector2(1200, 200);
        _text = box.AddComponent<Text>();
        _text.FontSize = 20;
        _text.Alignment = TextAnchor.LowerLeft;
        _text.color = new Color(0.1f, 0.1f, 0.1f, 0.85f);
        // Log lines may contain markup characters, which must show as written.
        _text.RichText = false;
        _overlay.SetActive(false);
    }

    public void Write(LogLevel level, string line)
    {
        if (level < LogLevel.Info) return;
        _lines.Enqueue($"[{level}] {line}");
        while (_lines.Count > Lines) _lines.Dequeue();
        // The text is refreshed while the overlay is hidden too, so F1 brings up current lines. It
        // is null until StartService has built the box, and lines arriving before that only queue.
        if (_text != null) _text.text = string.Join("\n", _lines);
    }

    protected override void Update()
    {
        // The overlay is an object apart from this component, so hiding it does not stop this key
        // check.
        if (_overlay != null && World.Input.KeysPressed.Contains("F1")) _overlay.SetActive(!_overlay.ActiveSelf);
    }
}
