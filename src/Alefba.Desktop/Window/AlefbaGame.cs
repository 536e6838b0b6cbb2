using System.Diagnostics;
using Alefba.Desktop.Hosting;
using Alefba.Desktop.Rendering;
using Alefba.Platform.Core;
using Alefba.Platform.Drawing;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace Alefba.Desktop.Window;

/// <summary>
/// The game in a window: reads input into the world, steps it with the real frame time and
/// draws its command list. The world is made before the window, so a bad start (an unknown scene)
/// never opens one; its first scene is built once the GPU device exists.
/// </summary>
public sealed class AlefbaGame : Game
{
    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 720;
    private const double LongFrameMs = 25;
    private static readonly TimeSpan UploadBudget = TimeSpan.FromMilliseconds(3);
    private static readonly TimeSpan GlyphBudget = TimeSpan.FromMilliseconds(3);
    /// <summary>Behind a closed cover there is nothing to keep smooth: glyphs get more of the frame.</summary>
    private static readonly TimeSpan CoveredGlyphBudget = TimeSpan.FromMilliseconds(8);

    private readonly GraphicsDeviceManager _graphics;
    private GameSession _session = null!;
    private readonly InputReader _input = new();
    private readonly DrawList _drawList = new();
    private DrawListRenderer? _renderer;
    private int _framesStepped;
    private bool _wasLoading;
    private bool _finishing;
    private bool _resizing;
    private Point _windowedSize = new(DefaultWidth, DefaultHeight);

    public GraphicsDeviceManager Graphics => _graphics;
    public int ExitCode { get; private set; } = ExitCodes.Ok;
    public int FramesDrawn { get; private set; }

    public AlefbaGame(GameSession session) : this()
    {
        Attach(session);
    }

    /// <summary>
    /// Starts the window's side of the platform (SDL) without a world yet: the launcher makes the
    /// world on another thread meanwhile and hands it over with <see cref="Attach"/> before
    /// <see cref="Game.Run()"/>.
    /// </summary>
    public AlefbaGame()
    {
        _graphics = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = DefaultWidth,
            PreferredBackBufferHeight = DefaultHeight,
            SynchronizeWithVerticalRetrace = true,
            // Borderless full screen: switching the display mode is slow and upsets other windows.
            HardwareModeSwitch = false,
        };
        // The game steps at a steady 60 Hz: on a display without vertical sync (a virtual one in
        // CI) frames would otherwise race, and "--frames N" would mean a different stretch of play
        // on every machine. Until the first picture is up it steps and draws without waiting for
        // the next tick (see Draw): the first picture has nothing to keep in step with.
        IsFixedTimeStep = false;
        TargetElapsedTime = TimeSpan.FromSeconds(1.0 / 60.0);
        IsMouseVisible = true;
        Window.AllowUserResizing = true;
        Window.Title = "Alefba";
        Window.ClientSizeChanged += OnClientSizeChanged;
    }

    /// <summary>Gives the window its world and places it as the child left it (before <see cref="Game.Run()"/>).</summary>
    public void Attach(GameSession session)
    {
        _session = session;
        session.World.MakeCurrent();
        var display = GraphicsAdapter.DefaultAdapter.CurrentDisplayMode;
        var placement = WindowPlacement.Initial(display.Width, display.Height, session.Options.WindowSize, WindowPlacement.Read(session.World.Settings));
        _graphics.PreferredBackBufferWidth = placement.Width;
        _graphics.PreferredBackBufferHeight = placement.Height;
        _windowedSize = new Point(placement.Width, placement.Height);
        session.World.Log.Info($"Display {display.Width}x{display.Height}; window {placement.Width}x{placement.Height}{(placement.FullScreen ? ", full screen" : "")}");
        if (placement.FullScreen)
        {
            _graphics.PreferredBackBufferWidth = display.Width;
            _graphics.PreferredBackBufferHeight = display.Height;
            _graphics.IsFullScreen = true;
        }
        // Pictures asked for from now on are decoded for the window they will be shown in, not
        // first at the files' full size (the first screen's would stay so).
        session.Textures.SetWindowSize(_graphics.PreferredBackBufferWidth, _graphics.PreferredBackBufferHeight);
    }

    private GameWorld World => _session.World;

    protected override void LoadContent()
    {
        var world = World;
        StartupClock.Mark(world.Log, "graphics device made");
        _session.Textures.Device = GraphicsDevice;
        FollowWindowSize();
        if (_session.Fonts is { } fonts)
        {
            fonts.Device = GraphicsDevice;
            world.Scenes.SceneLoaded += scene => fonts.Glyphs.BeginVisit(scene.name);
        }
        _renderer = new DrawListRenderer(GraphicsDevice, _session.Fonts, world.Log, _session.Textures);
        _input.Events = SdlPointerEvents.TryStart(world.Log);
        _realSize = RealWindowSize.TryMake();
        world.Scenes.LoadScene(_session.StartScene);
        StartupClock.Mark(world.Log, "first scene built");
        var size = GraphicsDevice.PresentationParameters;
        _renderer.WarmFillStates(size.BackBufferWidth, size.BackBufferHeight);
        DrawScene();
        StartupClock.Mark(world.Log, "first draw prepared");
        // Building took a while: the fixed step would otherwise catch up on it with a burst of
        // updates before the first picture is drawn.
        ResetElapsedTime();
    }

    /// <summary>Pictures are kept at the size this window can show them.</summary>
    private void FollowWindowSize()
    {
        var pp = GraphicsDevice.PresentationParameters;
        _session.Textures.SetWindowSize(pp.BackBufferWidth, pp.BackBufferHeight);
    }

    private void OnClientSizeChanged(object? sender, EventArgs e)
    {
        if (_resizing || _graphics.IsFullScreen) return;
        var bounds = Window.ClientBounds;
        if (bounds.Width <= 0 || bounds.Height <= 0) return;
        if (bounds.Width == _graphics.PreferredBackBufferWidth && bounds.Height == _graphics.PreferredBackBufferHeight) return;
        _resizing = true;
        _graphics.PreferredBackBufferWidth = bounds.Width;
        _graphics.PreferredBackBufferHeight = bounds.Height;
        _graphics.ApplyChanges();
        _resizing = false;
        _windowedSize = new Point(bounds.Width, bounds.Height);
        KeepPlacement();
    }

    // Scripted runs (a fixed size asked on the command line) leave the child's window as it was.
    private void KeepPlacement()
    {
        if (_session.Options.WindowSize != null) return;
        WindowPlacement.Write(World.Settings, new WindowPlacement.Placement(_windowedSize.X, _windowedSize.Y, _graphics.IsFullScreen));
    }

    private void ToggleFullScreen()
    {
        _resizing = true;
        if (!_graphics.IsFullScreen)
        {
            _windowedSize = new Point(_graphics.PreferredBackBufferWidth, _graphics.PreferredBackBufferHeight);
            var mode = GraphicsAdapter.DefaultAdapter.CurrentDisplayMode;
            _graphics.PreferredBackBufferWidth = mode.Width;
            _graphics.PreferredBackBufferHeight = mode.Height;
            _graphics.IsFullScreen = true;
        }
        else
        {
            _graphics.PreferredBackBufferWidth = _windowedSize.X;
            _graphics.PreferredBackBufferHeight = _windowedSize.Y;
            _graphics.IsFullScreen = false;
        }
        _graphics.ApplyChanges();
        _resizing = false;
        KeepPlacement();
    }

    private RealWindowSize? _realSize;
    private int _sinceRealCheck, _sizeMismatches;

    /// <summary>Frames between two looks at the window's real size.</summary>
    private const int RealSizeCheckFrames = 20;

    /// <summary>
    /// The layout follows the window's real size: when the X server has kept the window at
    /// another size than the game draws for (full screen asked with no window manager to grant
    /// it), on two looks in a row, the game draws for the real size, and a full screen that was
    /// not granted is given up.
    /// </summary>
    private void FollowRealWindow()
    {
        if (_realSize == null || _resizing || ++_sinceRealCheck < RealSizeCheckFrames) return;
        _sinceRealCheck = 0;
        var pp = GraphicsDevice.PresentationParameters;
        if (_realSize.Read(Window.Handle) is not var (w, h) || (w == pp.BackBufferWidth && h == pp.BackBufferHeight))
        {
            _sizeMismatches = 0;
            return;
        }
        // One look may fall between a window manager's steps; two in a row do not.
        if (++_sizeMismatches < 2) return;
        _sizeMismatches = 0;
        World.Log.Info($"The window is {w}x{h} on the screen, not the {pp.BackBufferWidth}x{pp.BackBufferHeight} drawn for: drawn for its real size{(_graphics.IsFullScreen ? "; full screen was not granted" : "")}");
        _resizing = true;
        _graphics.IsFullScreen = false;
        _graphics.PreferredBackBufferWidth = w;
        _graphics.PreferredBackBufferHeight = h;
        _graphics.ApplyChanges();
        _resizing = false;
        _windowedSize = new Point(w, h);
        KeepPlacement();
    }

    protected override void Update(GameTime gameTime)
    {
        var world = World;
        if (_finishing) return;
        LogCodeWarmUp();
        // A frame is this update and the draw after it; MonoGame may skip a draw, so the frame
        // is closed when the next one begins (and once more when the run ends).
        if (_session.Stats is { } stats)
        {
            int before = stats.Frames;
            stats.EndFrame();
            if (stats.Frames > before && stats.LastFrameMs > LongFrameMs)
                world.Log.Debug($"Long frame: {stats.LastFrameMs:F1} ms at frame {world.Time.FrameCount} in {world.Scenes.ActiveScene.name}"
                    + $" (upload {_phases.Upload:F1}, glyphs {_phases.Glyphs:F1}, step {_phases.Step:F1}, after {_phases.After:F1}, draw {_phases.Draw:F1} ms)");
            stats.Resume();
        }
        // The autoplayer moves the pointer itself; the real mouse would undo its every move.
        if (_session.Options.Autoplay) _input.Discard();
        else _input.Read(world.Input, new System.Numerics.Vector2(Window.ClientBounds.Width, Window.ClientBounds.Height), new System.Numerics.Vector2(world.Display.Width, world.Display.Height));
        // Pictures decoded on worker threads go up a band at a time: a short slice of each frame.
        FollowWindowSize();
        long t0 = Stopwatch.GetTimestamp();
        _session.Textures.Upload(UploadBudget);
        long t1 = Stopwatch.GetTimestamp();
        _session.Fonts?.MakeQueued(world.Resources.LoadingScene ? CoveredGlyphBudget : GlyphBudget);
        long t2 = Stopwatch.GetTimestamp();
        world.Step((float)gameTime.ElapsedGameTime.TotalSeconds);
        long t3 = Stopwatch.GetTimestamp();
        // A scene has just finished loading behind the cover: what the load left (the decode
        // buffers the next load will not reuse, the old scene's objects) is collected in the
        // background, the C heap gives back what it freed, and the memory in use is logged, all
        // asked for from a worker, as the cover opens over a frame that must stay smooth.
        bool loading = world.Resources.LoadingScene;
        if (loading) _session.Stats?.SceneLoading();
        if (_wasLoading && !loading) StartMemoryReport();
        LogMemoryReport();
        if (!loading && !_warmUpStarted)
        {
            _warmUpStarted = true;
            StartCodeWarmUp();
        }
        _wasLoading = loading;
        _phases = new FramePhases(Ms(t0, t1), Ms(t1, t2), Ms(t2, t3), Ms(t3, Stopwatch.GetTimestamp()), 0);
        _framesStepped++;
        _session.Stats?.Pause();
        if (_input.FullScreenToggled) ToggleFullScreen();
        FollowRealWindow();
        if (_session.Stop?.Received is string signal && !world.QuitRequested)
        {
            world.Log.Info($"Closing on {signal}, as the window's close button does");
            world.Quit(world.ExitCode);
        }
        if (world.QuitRequested)
        {
            _finishing = true;
            _session.Stats?.EndFrame();
            Exit();
        }
        // The first steps are long (the first screen's code runs for the first time): the fixed
        // step would catch up on them with more updates before drawing. Until the first picture
        // is up it draws right away instead.
        if (FramesDrawn == 0) ResetElapsedTime();
        base.Update(gameTime);
    }

    /// <summary>Where the last frame's time went, for the "Long frame" line: milliseconds per phase.</summary>
    private readonly record struct FramePhases(double Upload, double Glyphs, double Step, double After, double Draw);

    private FramePhases _phases;

    private static double Ms(long from, long to) => Stopwatch.GetElapsedTime(from, to).TotalMilliseconds;

    protected override void Draw(GameTime gameTime)
    {
        var world = World;
        if (_renderer == null) return;
        var pp = GraphicsDevice.PresentationParameters;
        int w = pp.BackBufferWidth, h = pp.BackBufferHeight;
        _session.Stats?.Resume();
        long d0 = Stopwatch.GetTimestamp();
        DrawScene();
        _phases = _phases with { Draw = Ms(d0, Stopwatch.GetTimestamp()) };
        _drawnCalls = _renderer.DrawCalls;
        // The clear (when there is one) fills the window once; then whatever the list asked for.
        _drawnLayers = (_renderer.Cleared ? 1 : 0) + _renderer.FilledPixels / Math.Max(1.0, (double)w * h);
        var glyphs = _session.Fonts?.Glyphs;
        _session.Stats?.Pause();
        if (glyphs is { MadeThisFrame: > 0 })
            world.Log.Debug($"Glyphs made during play: {glyphs.MadeThisFrame} in {world.Scenes.ActiveScene.name} (first in \"{glyphs.FirstMadeThisFrame}\" at {glyphs.FirstMadeSize:F0} px)");
        if (FramesDrawn == 0)
        {
            // From the first picture on, the world steps at the fixed 60 Hz, counted from now.
            IsFixedTimeStep = true;
            ResetElapsedTime();
        }
        FramesDrawn++;
        base.Draw(gameTime);

        if (_finishing || _session.Options.Frames is not int limit || _framesStepped < limit) return;
        _finishing = true;
        _session.Stats?.EndFrame();
        if (_session.Options.Screenshot is string path && !SaveScreenshot(path, w, h)) ExitCode = ExitCodes.Failed;
        Exit();
    }

    private int _drawnCalls;
    private bool _firstFrameLogged;
    private double _drawnLayers;

    /// <summary>The frame is on the screen once it has been presented: that is when it counts as drawn.</summary>
    protected override void EndDraw()
    {
        base.EndDraw();
        _session.Stats?.FrameDrawn(_drawnCalls, _drawnLayers);
        if (!_firstFrameLogged)
        {
            _firstFrameLogged = true;
            LogFirstFrame();
        }
    }

    /// <summary>The memory line of the last scene load, written by a worker and logged on the main thread.</summary>
    private volatile string? _memoryReport;

    /// <summary>Where the memory is once a scene is up: pictures on the GPU, the managed heap, the whole process.</summary>
    private void StartMemoryReport()
    {
        var t = _session.Textures;
        // What only the main thread may read is read here; the rest (a read of /proc, the C heap's
        // trim) on the worker.
        string head = $"Memory with {World.Scenes.ActiveScene.name} up: pictures {t.ResidentBytes / 1048576} MB in {t.ResidentCount}, glyph atlases {(_session.Fonts?.AtlasBytes ?? 0) / 1048576} MB, decoded pixels waiting {t.DecodedBytes / 1048576} MB";
        World.Workers.Run(Alefba.Platform.Core.Workers.Content, "Reading the memory in use", () =>
        {
            try
            {
                GC.Collect(2, GCCollectionMode.Forced, blocking: false);
                NativeHeap.Trim();
                using var process = Process.GetCurrentProcess();
                _memoryReport = head + $", managed heap {GC.GetTotalMemory(false) / 1048576} MB ({GC.GetGCMemoryInfo().TotalCommittedBytes / 1048576} MB committed), process {process.WorkingSet64 / 1048576} MB";
            }
            catch (Exception e)
            {
                _memoryReport = head + $"; the rest could not be read ({e.GetType().Name}: {e.Message})";
            }
        });
    }

    private void LogMemoryReport()
    {
        if (_memoryReport is not { } line) return;
        _memoryReport = null;
        World.Log.Debug(line);
    }

    /// <summary>
    /// Draws the active scene into the back buffer. Start-up calls it once before the first
    /// frame, unseen (the first frame clears it): the first draw compiles the GPU's shaders and
    /// this whole path's code, 40–80 ms that would otherwise be the first screen's first frame.
    /// </summary>
    private void DrawScene()
    {
        var world = World;
        var pp = GraphicsDevice.PresentationParameters;
        var glyphs = _session.Fonts?.Glyphs;
        glyphs?.BeginFrame();
        if (glyphs != null) glyphs.InPlay = !world.Resources.LoadingScene;
        world.Render(_drawList);
        _renderer!.Draw(_drawList, pp.BackBufferWidth, pp.BackBufferHeight, BarColour);
    }

    /// <summary>Set by the warm-up thread when it is done; logged on the main thread.</summary>
    private volatile System.Runtime.CompilerServices.StrongBox<Hosting.CodeWarmer.Result>? _warmedUp;

    private bool _warmUpStarted;

    /// <summary>
    /// The first screen is up (its pictures too, so the warm-up does not hold up its load): the
    /// code of the later screens is compiled beside it.
    /// </summary>
    private void StartCodeWarmUp() =>
        Hosting.CodeWarmer.Start(World.Workers, [typeof(Alefba.Shell.GameSetup).Assembly, typeof(GameWorld).Assembly, typeof(AlefbaGame).Assembly],
            result => _warmedUp = new(result));

    private void LogCodeWarmUp()
    {
        if (_warmedUp is not { } done) return;
        _warmedUp = null;
        World.Log.Debug($"Code warm-up: {done.Value.Methods} methods prepared in {done.Value.Milliseconds:F0} ms ({done.Value.Refused} left to their first call)");
    }

    /// <summary>How long a family waits for the first picture: from the process's start until it is presented.</summary>
    private void LogFirstFrame()
    {
        World.Log.Info($"First frame drawn {StartupClock.Elapsed:F0} ms after launch");
    }

    // The window around the board takes the scene's colour, so the bars look like part of it.
    private XnaColor BarColour
    {
        get
        {
            var c = World.Renderer.ClearColor;
            return new XnaColor(c.r, c.g, c.b, 1f);
        }
    }

    /// <summary>Draws the frame again into an off-screen target and writes it as PNG.</summary>
    private bool SaveScreenshot(string path, int w, int h)
    {
        using var target = new RenderTarget2D(GraphicsDevice, w, h, false, SurfaceFormat.Color, DepthFormat.None);
        GraphicsDevice.SetRenderTarget(target);
        _renderer!.Draw(_drawList, w, h, BarColour);
        GraphicsDevice.SetRenderTarget(null);
        try
        {
            using (var file = new FileStream(path, FileMode.Create, FileAccess.Write))
                target.SaveAsPng(file, w, h);
            World.Log.Info($"Screenshot saved: {path} ({w}x{h})");
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            World.Log.Error($"Screenshot cannot be written: {path} ({e.Message})");
            Console.Error.WriteLine($"alefba: screenshot cannot be written: {path} ({e.Message})");
            return false;
        }
    }

    protected override void UnloadContent()
    {
        _renderer?.Dispose();
        _input.Events?.Dispose();
        _input.Events = null;
        base.UnloadContent();
    }
}
