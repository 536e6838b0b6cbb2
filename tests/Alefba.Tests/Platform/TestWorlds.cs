using System.Numerics;
using Alefba.Platform.Core;
using Alefba.Platform.Diagnostics;
using Alefba.Platform.Hosting;

namespace Alefba.Tests.Platform;

/// <summary>Small worlds for engine tests, and the board-to-window arithmetic the pointer tests need.</summary>
public static class TestWorlds
{
    public const float Frame = 1f / 60f;

    /// <summary>A step whose multiples add up exactly in floats, for checks at exact times.</summary>
    public const float ExactFrame = 1f / 64f;

    public static GameWorld Create(int width = 1280, int height = 720, CaptureLogSink? log = null)
    {
        var devLog = new DevLog();
        if (log != null) devLog.AddSink(log);
        var world = GameWorld.Create(new WorldOptions { Seed = 1, Display = new FixedDisplay(width, height), Log = devLog });
        world.SetService(new ProbeLog());
        return world;
    }

    public static ProbeLog Log(this GameWorld world) => world.GetService<ProbeLog>()!;

    public static void Steps(this GameWorld world, int frames, float dt = Frame)
    {
        for (int i = 0; i < frames; i++) world.Step(dt);
    }

    /// <summary>Writes a marker to the log, then steps one frame.</summary>
    public static void MarkedStep(this GameWorld world, float dt = Frame)
    {
        world.Log().Add("step" + (world.Time.FrameCount + 1));
        world.Step(dt);
    }

    /// <summary>
    /// Window pixel (top-left origin) of a board point for the default camera: the 1920×1080 board
    /// letterboxed into the window, board (0,0) at the letterbox centre.
    /// </summary>
    public static Vector2 BoardToWindow(GameWorld world, float x, float y)
    {
        int w = world.Display.Width, h = world.Display.Height;
        float scale = MathF.Min(w / 1920f, h / 1080f);
        return new Vector2(w / 2f + x * scale, h / 2f - y * scale);
    }

    /// <summary>Puts the pointer over a board point.</summary>
    public static void PointAt(this GameWorld world, float x, float y) => world.Input.PointerPosition = BoardToWindow(world, x, y);
}
