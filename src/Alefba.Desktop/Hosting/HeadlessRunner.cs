using Alefba.Platform.Core;
using Alefba.Platform.Drawing;

namespace Alefba.Desktop.Hosting;

/// <summary>
/// Runs the world without a window: a fixed 60 Hz step as fast as the CPU allows, drawing into a
/// command list that nobody turns into pixels.
/// </summary>
public static class HeadlessRunner
{
    public const float FrameSeconds = 1f / 60f;

    /// <summary>Steps until <paramref name="frames"/> have run, the game quits, or <paramref name="stop"/> says so.</summary>
    public static int Run(GameWorld world, int? frames, FrameStats? stats, Func<bool> stop)
    {
        var drawList = new DrawList();
        int done = 0;
        while ((frames is not int limit || done < limit) && !world.QuitRequested && !stop())
        {
            stats?.Resume();
            world.Step(FrameSeconds);
            if (world.Resources.LoadingScene) stats?.SceneLoading();
            world.Render(drawList);
            stats?.Pause();
            stats?.EndFrame();
            // Nothing reaches pixels: the frame's command list is all there is to draw.
            stats?.FrameDrawn(0, 0);
            done++;
        }
        return done;
    }
}
