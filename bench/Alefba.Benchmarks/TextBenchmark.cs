using System.Numerics;
using Alefba.Desktop.Text;
using Alefba.Platform.Core;
using Alefba.Platform.Diagnostics;
using Alefba.Platform.Drawing;
using Alefba.Platform.Time;
using BenchmarkDotNet.Attributes;

namespace Alefba.Benchmarks;

/// <summary>
/// The text draw path with 50 animated texts, measured with the game's real font: each text
/// breathes with a looping scale tween and cycles through the tagged strings of a pulsing request,
/// as the thought bubble does. Once every string has been seen, a frame should allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class TextBenchmark
{
    private const float FrameTime = 1f / 60f;

    private GameWorld _world = null!;
    private DrawList _drawList = null!;
    private FontLibrary _fonts = null!;

    [Params(50)]
    public int Texts { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        var assets = Alefba.Desktop.Hosting.AssetsLocator.FindInCheckout();
        _fonts = FontLibrary.Load(assets, new DevLog()) ?? throw new InvalidOperationException("the font is missing under " + assets);
        _world = GameWorld.Create(new WorldOptions { Seed = 1, Fonts = new FontStashFontService(_fonts), AssetsRoot = assets });
        var canvas = _world.CreateObject("Canvas");
        canvas.AddComponent<Canvas>();
        for (int i = 0; i < Texts; i++)
        {
            var o = _world.CreateObject("Text" + i, canvas);
            o.Transform.LocalPosition = new Vector3(-800 + (i % 10) * 170, -400 + (i / 10) * 180, 0);
            o.Transform.SizeDelta = new Vector2(300, 120);
            var text = o.AddComponent<Text>();
            text.FontSize = 60;
            text.OutlineWidth = 3;
            o.AddComponent<PulsingRequest>().Phase = i;
            _world.Tweens.Scale(o.Transform, new Vector3(1.3f, 1.3f, 1f), 0.7f + i * 0.01f, Ease.InOutSine).SetLoops(-1, pingPong: true);
        }
        _drawList = new DrawList();
        // Warm up: every string of the pulse is laid out once here, not in the measured frames.
        for (int i = 0; i < 240; i++) Frame();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _world.Dispose();
        _fonts.Dispose();
    }

    [Benchmark]
    public int Frame()
    {
        _world.Step(FrameTime);
        _world.Render(_drawList);
        return _drawList.Count;
    }
}
