using System.Numerics;
using Alefba.Platform.Core;
using Alefba.Platform.Drawing;
using Alefba.Platform.Time;
using BenchmarkDotNet.Attributes;

namespace Alefba.Benchmarks;

/// <summary>
/// One headless frame of a busy board: every object moves in its update, breathes with a
/// looping scale tween and draws an image. Warm frames should allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class FrameBenchmark
{
    private const float FrameTime = 1f / 60f;

    private GameWorld _world = null!;
    private DrawList _drawList = null!;

    [Params(500)]
    public int Objects { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _world = GameWorld.Create(new WorldOptions { Seed = 1 });
        var board = _world.CreateObject("Board");
        var random = new Random(1);
        for (int i = 0; i < Objects; i++)
        {
            var stone = _world.CreateObject("Stone" + i, board);
            stone.Transform.LocalPosition = new Vector3(random.Next(-900, 900), random.Next(-450, 450), 0);
            stone.Transform.SizeDelta = new Vector2(80, 80);
            stone.AddComponent<Image>().color = new Color(0.2f, 0.6f, 0.9f, 1f);
            stone.AddComponent<FrameMover>().Velocity = new Vector2(random.Next(-120, 120), random.Next(-60, 60));
            _world.Tweens.Scale(stone.Transform, new Vector3(1.2f, 1.2f, 1f), 0.8f, Ease.InOutSine).SetLoops(-1, pingPong: true);
        }
        _drawList = new DrawList();
        // Warm up: starts, list flushes and the draw list's growth happen here, not in the measured frames.
        for (int i = 0; i < 10; i++) Frame();
    }

    [GlobalCleanup]
    public void Cleanup() => _world.Dispose();

    [Benchmark]
    public int Frame()
    {
        _world.Step(FrameTime);
        _world.Render(_drawList);
        return _drawList.Count;
    }
}
