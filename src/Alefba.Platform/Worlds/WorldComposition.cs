using Alefba.Platform.Audio;
using Alefba.Platform.Core;
using Alefba.Platform.Drawing;
using Alefba.Platform.Input;
using Alefba.Platform.Physics;
using Alefba.Platform.Resources;
using Alefba.Platform.Storage;

namespace Alefba.Platform.Worlds;

/// <summary>
/// Makes worlds: the object model's world with every floor's part hung on it, and the frame that
/// runs them in one fixed order.
/// </summary>
public static class WorldComposition
{
    extension(GameWorld)
    {
        /// <summary>A new world, made the one running on this thread.</summary>
        public static GameWorld Create(WorldOptions? options = null)
        {
            options ??= new WorldOptions();
            var world = new GameWorld(options.Seed, options.Log, options.Workers, options.Display, options.DeveloperMode, options.Arguments);
            world.SetPart(options.Fonts ?? new ApproximateFontService());
            var resources = new ResourceStore(world, options.AssetsRoot, options.Textures, options.Audio);
            if (options.VoicePackFolders is { Count: > 0 } pack) resources.VoicePack = new VoicePack(pack, world.Log);
            world.SetPart(resources);
            world.SetPart(new InputState());
            world.SetPart(new EventSystem(world));
            world.SetPart(new Physics2D(world));
            world.SetPart(new AudioSystem(world, options.Audio));
            world.SetPart(options.Settings);
            world.SetPart(new SceneRenderer(world));
            world.Frame = new WorldFrame(world);
            world.Scenes.Loading = new SceneLoading(world);
            return world;
        }
    }

    /// <summary>One frame, in order, and the world's closing.</summary>
    private sealed class WorldFrame(GameWorld world) : IWorldFrame
    {
        private readonly ResourceStore _resources = world.Resources;
        private readonly SceneRenderer _renderer = world.Renderer;
        private readonly EventSystem _events = world.Events;
        private readonly AudioSystem _audio = world.Audio;
        private readonly InputState _input = world.Input;

        public void Step(float deltaTime)
        {
            var time = world.Time;
            var lifecycle = world.Lifecycle;
            time.Advance(deltaTime);
            if (world.Workers.HasReports) world.Workers.ReportTo(world.Log);
            _resources.Pump();
            world.Scenes.Tick();
            lifecycle.RunStarts();
            while (time.NextFixedStep()) lifecycle.RunFixedUpdates();
            _renderer.Collect();        // draw order for this frame's hit tests
            _events.Process();
            lifecycle.RunStarts();      // objects made by pointer handlers start before their first update
            lifecycle.RunUpdates();
            world.Invokes.Run();
            world.Coroutines.Run();
            world.Tweens.Run();
            lifecycle.RunPlatformTicks(time.DeltaTime);
            lifecycle.RunLateUpdates();
            lifecycle.Flush();
            _audio.Update();
            _input.KeysPressed.Clear();
            _input.BackPressed = false;
        }

        public void Closed() => _audio.StopAll();

        public void Release() => world.Settings?.Dispose();
    }

    /// <summary>
    /// A scene load keeps its cover closed until the scene's pictures, sounds and glyphs are
    /// ready, and makes the glyphs of its texts (hidden ones too: popups, the level end) as soon
    /// as it is built, rather than in the first frame that shows them.
    /// </summary>
    private sealed class SceneLoading(GameWorld world) : ISceneLoading
    {
        public void Begin(string sceneName) => world.Resources.BeginSceneLoad(sceneName);
        public bool Busy => world.Resources.IsLoading;
        public void End() => world.Resources.EndSceneLoad();

        public void Built()
        {
            float ppu = Cameras.CameraView.Reference(world.Display.Width, world.Display.Height).Scale;
            if (Cameras.Camera.FindMain(world) is { } cam) ppu = MathF.Max(ppu, cam.View.Scale);
            var texts = new List<Text>();
            foreach (var root in world.Scenes.Persistent.Roots) root.CollectInChildren(texts, includeInactive: true);
            foreach (var root in world.Scenes.ActiveScene.Roots) root.CollectInChildren(texts, includeInactive: true);
            foreach (var text in texts) text.PrepareGlyphs(ppu);
        }
    }
}
