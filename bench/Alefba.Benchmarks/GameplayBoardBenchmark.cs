using Alefba.Devtools;
using Alefba.Platform.Drawing;
using BenchmarkDotNet.Attributes;

namespace Alefba.Benchmarks;

/// <summary>
/// One headless frame of the game board while the autoplayer plays a level of the curriculum's
/// middle (moving and blinking stones, merges, feeding, segment ends): the whole frame, the
/// player's path finding included. Target: well under a millisecond and 2 KB a frame.
/// </summary>
[MemoryDiagnoser]
public class GameplayBoardBenchmark
{
    private GameHarness _game = null!;
    private DrawList _drawList = null!;

    [GlobalSetup]
    public void Setup()
    {
        _game = GameHarness.Start(scene: Gameplay.GameScreenScene.Name, level: 60, seed: 1,
            arguments: new Dictionary<string, string> { ["autoplay"] = "true" });
        _game.World.SetService(new Devtools.Autoplay.AutoplayOutput(static _ => { }));
        // Straight onto the board, as a retried level goes, without the monster selection.
        Shell.GameAssets.ForceMonster = Profiles.MonsterType.Magnet;
        _drawList = new DrawList();
        // Past the loading of the level files and the first segment's start.
        for (int i = 0; i < 600; i++) Frame();
    }

    [GlobalCleanup]
    public void Cleanup() => _game.Dispose();

    [Benchmark]
    public int Frame()
    {
        _game.World.Step(GameHarness.FrameTime);
        _game.World.Render(_drawList);
        return _drawList.Count;
    }
}
