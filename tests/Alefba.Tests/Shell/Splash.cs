using Alefba.Devtools;
using Alefba.Platform.Core;
using Alefba.Shell.Screens;
using Alefba.Widgets;

namespace Alefba.Tests.Shell;

/// <summary>What a child and a parent do on the screens around the game, through the pointer.</summary>
public static class Splash
{
    /// <summary>Taps <paramref name="target"/> once it is on screen and the first thing under the pointer there.</summary>
    public static void Tap(GameHarness game, GameObject target)
    {
        WaitUntilStill(game, target);
        game.Pointer.Click(target);
    }

    /// <summary>Waits until the target is on top under the pointer and has stopped popping in.</summary>
    public static void WaitUntilStill(GameHarness game, GameObject target)
    {
        var last = new System.Numerics.Vector3(float.NaN);
        Assert.True(game.RunUntil(() =>
        {
            if (!target.ActiveInHierarchy) return false;
            // Position and size both settled: a popping window holds still at size 0 for a moment.
            var at = game.ScreenOf(target);
            var now = new System.Numerics.Vector3(at, target.Transform.LossyScale.X);
            bool still = now == last && now.Z > 0.5f;
            last = now;
            return still && game.World.Renderer.HitTest(at)?.GameObject == target;
        }, 240), target.name + " never came up to be tapped");
    }

    public static GameObject Find(GameHarness game, string name)
    {
        GameObject? found = null;
        Assert.True(game.RunUntil(() => (found = game.World.AllObjects.LastOrDefault(o => o.name == name && o.ActiveInHierarchy)) != null, 1200), name + " never showed");
        return found!;
    }

    /// <summary>Waits for the splash after the intro and taps Play.</summary>
    public static void Play(GameHarness game) => Tap(game, Find(game, "Button - Play"));

    /// <summary>Holds the gate's button as a grown-up does, until it lets them through.</summary>
    public static void PassGate(GameHarness game)
    {
        var hold = Find(game, "Button - Hold");
        WaitUntilStill(game, hold);
        game.Pointer.Down(hold);
        game.StepSeconds(ParentsGate.HoldSeconds + 0.2f);
        game.Pointer.Up();
    }

    public static void PressBack(GameHarness game)
    {
        game.World.Input.BackPressed = true;
        game.Step();
    }

    public static bool IsOpen<T>(GameHarness game) where T : Component => game.World.FindObjectOfType<T>() is { IsActiveAndEnabled: true };
}
