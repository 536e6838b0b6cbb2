using System.Numerics;
using Alefba.Platform.Core;
using Alefba.Platform.Diagnostics;
using Alefba.Platform.Drawing;
using Alefba.Platform.Storage;

namespace Alefba.Devtools;

/// <summary>
/// Runs the game headless for a test: its own world, a fixed 60 Hz step, a pointer that can be
/// pressed, moved over frames and released at objects or points, and the log captured.
/// </summary>
public sealed class GameHarness : IDisposable
{
    public const float FrameTime = 1f / 60f;

    public GameWorld World { get; }
    public CaptureLogSink Log { get; } = new();
    public HarnessPointer Pointer { get; }
    public DrawList Drawn { get; } = new();

    private GameHarness(GameWorld world)
    {
        World = world;
        world.Log.AddSink(Log);
        Pointer = new HarnessPointer(this);
    }

    /// <summary>A world configured like the game's, on the given scene.</summary>
    public static GameHarness Start(string? scene = null, int? level = null, int seed = 1,
        ISettingsStore? settings = null, string? assetsRoot = null, IDictionary<string, string>? arguments = null,
        Alefba.Platform.Audio.IAudioBackend? audio = null, Alefba.Platform.Drawing.IFontService? fonts = null,
        IReadOnlyList<string>? voicePack = null)
    {
        var args = new Dictionary<string, string>(arguments ?? new Dictionary<string, string>());
        if (level is int l) args["level"] = l.ToString(System.Globalization.CultureInfo.InvariantCulture);
        var log = new DevLog();
        var world = GameWorld.Create(new WorldOptions
        {
            Seed = seed,
            AssetsRoot = assetsRoot ?? Alefba.Desktop.Hosting.AssetsLocator.FindInCheckout(),
            Settings = settings ?? new MemorySettingsStore(),
            Audio = audio,
            Fonts = fonts,
            Log = log,
            Arguments = args,
            DeveloperMode = scene != null,
            VoicePackFolders = voicePack,
        });
        var h = new GameHarness(world);
        Shell.GameSetup.Configure(world);
        DevTools.Attach(world);
        world.Scenes.LoadScene(scene ?? Shell.GameSetup.FirstScene);
        return h;
    }

    /// <summary>An empty world with the game's registrations, for tests that build their own objects.</summary>
    public static GameHarness Empty(int seed = 1, string? assetsRoot = null)
    {
        var world = GameWorld.Create(new WorldOptions { Seed = seed, AssetsRoot = assetsRoot ?? Alefba.Desktop.Hosting.AssetsLocator.FindInCheckout(), Log = new DevLog() });
        var h = new GameHarness(world);
        Shell.GameSetup.Configure(world);
        DevTools.Attach(world);
        return h;
    }

    public GameHarness Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) World.Step(FrameTime);
        return this;
    }

    public GameHarness StepSeconds(float seconds) => Step(Math.Max(1, (int)MathF.Round(seconds / FrameTime)));

    /// <summary>Steps until the condition holds; false when it did not within <paramref name="maxFrames"/>.</summary>
    public bool RunUntil(Func<bool> condition, int maxFrames = 6000)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition()) return true;
            World.Step(FrameTime);
        }
        return condition();
    }

    /// <summary>Draws the current frame into <see cref="Drawn"/>.</summary>
    public DrawList Render()
    {
        World.Render(Drawn);
        return Drawn;
    }

    /// <summary>Window pixel (top-left origin) where a world point of the object's view lands.</summary>
    public Vector2 ScreenOf(GameObject obj) => ScreenOf(obj, new Vector2(obj.Transform.position.X, obj.Transform.position.Y));

    public Vector2 ScreenOf(GameObject viewOf, Vector2 worldPoint) =>
        World.Renderer.ViewFor(viewOf).WorldToDraw(worldPoint);

    /// <summary>Window pixel of a board point under the default (reference) mapping.</summary>
    public Vector2 ScreenOfBoard(Vector2 boardPoint) =>
        Platform.Cameras.CameraView.Reference(World.Display.Width, World.Display.Height).WorldToDraw(boardPoint);

    public void Dispose() => World.Dispose();
}

/// <summary>Drives the one pointer of a harness, a frame at a time.</summary>
public sealed class HarnessPointer(GameHarness harness)
{
    public Vector2 Position => harness.World.Input.PointerPosition;

    public HarnessPointer Down(GameObject target) => Down(harness.ScreenOf(target));

    public HarnessPointer Down(Vector2 screen)
    {
        harness.World.Input.PointerPosition = screen;
        harness.World.Input.PrimaryDown = true;
        harness.Step();
        return this;
    }

    /// <summary>Moves in a straight line over <paramref name="frames"/> frames, one step each.</summary>
    public HarnessPointer MoveTo(Vector2 screen, int frames = 10)
    {
        var from = harness.World.Input.PointerPosition;
        frames = Math.Max(1, frames);
        for (int i = 1; i <= frames; i++)
        {
            harness.World.Input.PointerPosition = Vector2.Lerp(from, screen, i / (float)frames);
            harness.Step();
        }
        return this;
    }

    public HarnessPointer MoveTo(GameObject target, int frames = 10) => MoveTo(harness.ScreenOf(target), frames);

    public HarnessPointer Up()
    {
        harness.World.Input.PrimaryDown = false;
        harness.Step();
        return this;
    }

    public HarnessPointer Click(GameObject target) => Down(target).Up();
    public HarnessPointer Click(Vector2 screen) => Down(screen).Up();
}
