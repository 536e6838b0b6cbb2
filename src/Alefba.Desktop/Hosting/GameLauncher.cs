using Alefba.Desktop.Audio;
using Alefba.Desktop.Rendering;
using Alefba.Desktop.Text;
using Alefba.Desktop.Window;
using Alefba.Platform.Core;
using Alefba.Platform.Diagnostics;
using Alefba.Platform.Drawing;
using Alefba.Platform.Hosting;
using Alefba.Platform.Resources;
using Alefba.Platform.Storage;
using Alefba.Shell;

namespace Alefba.Desktop.Hosting;

/// <summary>Turns checked options into a running game (windowed or headless) and an exit code.</summary>
public static class GameLauncher
{
    public static int Run(LaunchOptions options, TextWriter output, TextWriter error)
    {
        if (options.Headless && options.Screenshot != null)
        {
            error.WriteLine("alefba: --screenshot needs a window; it cannot be used with --headless (run under xvfb-run instead)");
            return ExitCodes.Usage;
        }
        string? screenshot = null;
        if (options.Screenshot != null)
        {
            screenshot = CheckScreenshotPath(options.Screenshot, out var problem);
            if (screenshot == null)
            {
                error.WriteLine("alefba: " + problem);
                return ExitCodes.Usage;
            }
        }

        var assetsRoot = AssetsLocator.Find();
        if (assetsRoot == null)
        {
            error.WriteLine($"alefba: the assets folder is missing next to the program ({AppContext.BaseDirectory})");
            return ExitCodes.Failed;
        }
        if (options.ValidateContent) return Alefba.Content.ContentValidation.Run(assetsRoot, output);

        string dataDir;
        try { dataDir = DataFolder.Resolve(options.DataDir); }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            error.WriteLine($"alefba: --data-dir is not a usable path ({e.Message})");
            return ExitCodes.Usage;
        }
        if (DataFolder.Ensure(dataDir) is string folderProblem)
        {
            error.WriteLine("alefba: " + folderProblem);
            return ExitCodes.Failed;
        }

        if (options.Report is int profile) return Report(profile, dataDir, assetsRoot, options.Verbose, output, error);

        var log = new DevLog();
        var workers = new Workers();
        using var fileSink = new FileLogSink(Path.Combine(dataDir, DataFolder.LogFileName));
        log.AddSink(fileSink);
        if (options.Verbose) log.AddSink(new ConsoleLogSink());
        log.Info($"Alefba {GameVersion.Text} starting ({(options.Headless ? "headless" : "window")}); assets {assetsRoot}; data {dataDir}");

        StartupClock.Mark(log, "log open");
        var stats = options.Stats ? new FrameStats(options.Frames ?? 0) : null;
        var scene = options.Scene ?? GameSetup.FirstScene;
        int code;
        if (options.Headless)
        {
            using var fonts = ReadFonts(assetsRoot, log, out var fontService);
            code = RunHeadless(options, assetsRoot, dataDir, log, workers, fontService, stats, scene, OpenSettings(dataDir, log, workers), error);
        }
        else code = RunWindowed(options with { Screenshot = screenshot }, assetsRoot, dataDir, log, workers, stats, scene, error);
        if (stats != null) output.WriteLine(stats.Format());
        log.Info($"Alefba stopped with exit code {code}");
        return code;
    }

    /// <summary>
    /// Prints a profile's learning record. The game's log of the last run is left as it is: what
    /// reading the record reports (a damaged record, say) goes to standard error.
    /// </summary>
    private static int Report(int profile, string dataDir, string assetsRoot, bool verbose, TextWriter output, TextWriter error)
    {
        // A missing save is told apart from an unreadable one: this check answers for the first,
        // the memory store test below for the second.
        var path = Path.Combine(dataDir, Alefba.Platform.Storage.SettingsStoreFactory.FileName);
        if (!File.Exists(path))
        {
            error.WriteLine($"alefba: no saved game in {dataDir}");
            return ExitCodes.Failed;
        }
        var log = new DevLog();
        log.AddSink(new ConsoleLogSink { MinLevel = verbose ? LogLevel.Debug : LogLevel.Warning });
        var settings = Alefba.Platform.Storage.SettingsStoreFactory.Open(path, log);
        if (settings is Alefba.Platform.Storage.MemorySettingsStore)
        {
            // The game fell back to memory: printing that empty store would report a child who never played.
            settings.Dispose();
            error.WriteLine($"alefba: the saved game in {dataDir} cannot be read now (a running copy of the game holds it, or it is damaged); close the game and try again");
            return ExitCodes.Failed;
        }
        // The alphabet is built from null when letters.xml is missing, so the report does not stop
        // on that file.
        var lettersFile = Path.Combine(assetsRoot, "Gameplay", "letters.xml");
        var alphabet = Alefba.Profiles.LearningReportCommand.Alphabet(File.Exists(lettersFile) ? File.ReadAllText(lettersFile) : null, log);
        return Alefba.Profiles.LearningReportCommand.Run(settings, profile, output, log, alphabet);
    }

    /// <summary>What each scene used on its last visit, kept between runs so a second start preloads it too.</summary>
    public const string SceneUseFileName = "scene-resources.txt";

    /// <summary>Which glyphs each scene drew on its last visit, kept between runs so they are made behind the cover.</summary>
    public const string SceneGlyphsFileName = "scene-glyphs.txt";

    /// <summary>How large each picture has been drawn, kept between runs so pictures decode at the size they are shown.</summary>
    public const string DrawnSizesFileName = "picture-sizes.txt";

    private static void LoadSceneUse(GameWorld world, string path) =>
        ReadList(world, path, "Scene resource list", world.Resources.SceneUse.Load);

    private static void SaveSceneUse(GameWorld world, string path) =>
        WriteList(world, path, "Scene resource list", world.Resources.SceneUse.Save);

    /// <summary>
    /// A hint file larger than this is not one the game wrote (after the whole journey in a
    /// window the three together hold far less) and is skipped.
    /// </summary>
    public const int MaxHintBytes = 1 << 20;

    /// <summary>
    /// Hint files only make a start quicker or sharper, so one that is not a regular text file of
    /// a sane size (a link, a FIFO, a device, a huge or binary file) is skipped with one log line
    /// and replaced by what this run learns at its end.
    /// </summary>
    private static void ReadList(GameWorld world, string path, string what, Action<string> load)
    {
        var text = DataFile.ReadText(path, MaxHintBytes, out var problem);
        if (problem != null) world.Log.Warning($"{what} {problem}; it is skipped and written anew at exit: {path}");
        else if (text != null) load(text);
    }

    private static void WriteList(GameWorld world, string path, string what, Func<string> save)
    {
        if (DataFile.ReplaceText(path, save()) is string problem) world.Log.Warning($"{what} {problem}: {path}");
    }

    /// <summary>Below this much free space the hint files are not written: what room is left is the saves'.</summary>
    public const long HintsNeedFreeBytes = 4L * 1024 * 1024;

    /// <summary>The free space left where <paramref name="dataDir"/> is, when less than the hint files need; null otherwise (or when it cannot be told).</summary>
    private static string? SpaceIsShort(string dataDir)
    {
        try
        {
            long free = new DriveInfo(dataDir).AvailableFreeSpace;
            return free < HintsNeedFreeBytes ? $"{free / 1024} KB free" : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException) { return null; }
    }

    /// <summary>The screenshot's full path, or null with the reason when it cannot be written there.</summary>
    public static string? CheckScreenshotPath(string path, out string problem)
    {
        problem = "";
        string full;
        try { full = Path.GetFullPath(path); }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            problem = $"--screenshot is not a usable path ({e.Message})";
            return null;
        }
        if (Directory.Exists(full))
        {
            problem = $"--screenshot names a folder: {full}";
            return null;
        }
        // The parent folder must already exist and is not created here: "shots/a.png" run from
        // /home/u needs /home/u/shots. A file that already has that name is accepted.
        var dir = Path.GetDirectoryName(full);
        if (dir == null || !Directory.Exists(dir))
        {
            problem = $"--screenshot folder does not exist: {dir}";
            return null;
        }
        return full;
    }

    /// <summary>
    /// Where recorded voice clips are looked for: the data folder first (a family's own recordings),
    /// then beside the program (a pack shipped with it).
    /// </summary>
    public static string[] VoicePackFolders(string dataDir) =>
        [Path.Combine(dataDir, Alefba.Platform.Audio.VoicePack.FolderName), Path.Combine(AppContext.BaseDirectory, Alefba.Platform.Audio.VoicePack.FolderName)];

    private static WorldOptions WorldOptionsFor(LaunchOptions options, string assetsRoot, DevLog log, Workers workers, IFontService fonts,
        ITextureFactory textures, Alefba.Platform.Audio.IAudioBackend? audio, IDisplay display, Alefba.Platform.Storage.ISettingsStore settings, string dataDir) => new()
        {
            VoicePackFolders = VoicePackFolders(dataDir),
            Seed = options.Seed,
            AssetsRoot = assetsRoot,
            Textures = textures,
            Audio = audio,
            Fonts = fonts,
            Settings = settings,
            Log = log,
            Workers = workers,
            Display = display,
            DeveloperMode = options.DeveloperMode,
            Arguments = options.ToArguments(),
        };

    /// <summary>False (with a log line and a message) when the game has no scene of that name.</summary>
    private static bool CheckScene(GameWorld world, string scene, TextWriter error)
    {
        if (world.Scenes.Exists(scene)) return true;
        var line = $"Unknown scene: {scene} (scenes: {string.Join(", ", world.Scenes.Names.Order(StringComparer.Ordinal))})";
        world.Log.Error(line);
        error.WriteLine("alefba: " + line);
        return false;
    }

    private static int RunHeadless(LaunchOptions options, string assetsRoot, string dataDir, DevLog log, Workers workers, IFontService fonts,
        FrameStats? stats, string scene, Alefba.Platform.Storage.ISettingsStore settings, TextWriter error)
    {
        var display = new FixedDisplay(AlefbaGame.DefaultWidth, AlefbaGame.DefaultHeight);
        using var world = GameWorld.Create(WorldOptionsFor(options, assetsRoot, log, workers, fonts, new HeaderOnlyTextureFactory(), null, display, settings, dataDir));
        GameSetup.Configure(world);
        Alefba.Devtools.DevTools.Attach(world);
        if (!CheckScene(world, scene, error)) return ExitCodes.Failed;
        world.Scenes.LoadScene(scene);

        using var stop = new StopSignals();
        int frames = HeadlessRunner.Run(world, options.Frames, stats, () => stop.Received != null);
        if (stop.Received is string signal) log.Info($"Closing on {signal}");
        log.Info($"Headless run stepped {frames} frames");
        return world.ExitCode;
    }

    private static FontLibrary? ReadFonts(string assetsRoot, DevLog log, out IFontService service)
    {
        var fonts = FontLibrary.Load(assetsRoot, log);
        StartupClock.Mark(log, "fonts read");
        service = fonts != null ? new FontStashFontService(fonts) : new ApproximateFontService();
        return fonts;
    }

    // The world owns the store and closes it when the run ends.
    private static Alefba.Platform.Storage.ISettingsStore OpenSettings(string dataDir, DevLog log, Workers workers) =>
        Alefba.Platform.Storage.SettingsStoreFactory.Open(Path.Combine(dataDir, Alefba.Platform.Storage.SettingsStoreFactory.FileName), log, workers: workers);

    /// <summary>What a windowed run makes before its window can draw: the fonts, the saved game, the sound device and the world.</summary>
    private sealed class WindowedWorld : IDisposable
    {
        public FontLibrary? Fonts;
        public MonoGameAudioBackend? Audio;
        public MonoGameTextureFactory Textures = null!;
        public BackBufferDisplay Display = null!;
        public GameWorld World = null!;
        /// <summary>False when the game has no scene of the asked name (already logged and printed).</summary>
        public bool SceneExists;

        public void Dispose()
        {
            World?.Dispose();
            Audio?.Dispose();
            Fonts?.Dispose();
        }
    }

    private static WindowedWorld MakeWindowedWorld(LaunchOptions options, string assetsRoot, string dataDir, DevLog log, Workers workers, string scene, TextWriter error)
    {
        var made = new WindowedWorld();
        try
        {
            made.Fonts = ReadFonts(assetsRoot, log, out var fontService);
            var settings = OpenSettings(dataDir, log, workers);
            made.Audio = MonoGameAudioBackend.TryOpen(log, workers);
            made.Textures = new MonoGameTextureFactory(workers);
            made.Display = new BackBufferDisplay();
            var world = made.World = GameWorld.Create(WorldOptionsFor(options, assetsRoot, log, workers, fontService, made.Textures, made.Audio, made.Display, settings, dataDir));
            // Only a window opens links: a headless run is a test or a measurement, with nobody to read a browser.
            world.System.UrlOpener = url => LinkOpener.Open(url, log);
            GameSetup.Configure(world);
            Alefba.Devtools.DevTools.Attach(world);
            made.SceneExists = CheckScene(world, scene, error);
            if (!made.SceneExists) return made;
            LoadSceneUse(world, Path.Combine(dataDir, SceneUseFileName));
            if (made.Fonts is { } fonts) ReadList(world, Path.Combine(dataDir, SceneGlyphsFileName), "Scene glyph list", text => fonts.Glyphs.Load(text, FontLibrary.RasterSizes.Length));
            var sizesPath = Path.Combine(dataDir, DrawnSizesFileName);
            var textures = made.Textures;
            ReadList(world, sizesPath, "Picture size list", text =>
            {
                if (textures.LoadDrawnSizes(text) is > 0 and var raised)
                    world.Log.Warning($"Picture size list has {raised} size(s) smaller than any picture is drawn, read as {MonoGameTextureFactory.MinDrawnDensity}: {sizesPath}");
            });
            StartupClock.Mark(log, "world made");
            return made;
        }
        catch
        {
            made.Dispose();
            throw;
        }
    }

    private static int RunWindowed(LaunchOptions options, string assetsRoot, string dataDir, DevLog log, Workers workers,
        FrameStats? stats, string scene, TextWriter error)
    {
        // The content readers are made on a worker while the sound device and the window open.
        _ = workers.Run(Workers.Content, "Content reader warm-up", () => GameSetup.WarmUp(assetsRoot));
        // The world is made on a thread of its own while SDL starts here, on the thread that will
        // own the window: the first picture waits for the longer of the two, not for both.
        var making = Task.Factory.StartNew(() => MakeWindowedWorld(options, assetsRoot, dataDir, log, workers, scene, error),
            CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);

        AlefbaGame? game = null;
        Exception? windowProblem = null;
        try
        {
            game = new AlefbaGame();
        }
        catch (Exception e) when (e is Microsoft.Xna.Framework.Graphics.NoSuitableGraphicsDeviceException or InvalidOperationException or DllNotFoundException or TypeInitializationException)
        {
            windowProblem = e;
        }
        WindowedWorld made;
        try { made = making.GetAwaiter().GetResult(); }
        catch
        {
            game?.Dispose();
            throw;
        }
        using (made)
        {
            if (game == null)
            {
                log.Error($"The window cannot be opened ({windowProblem!.GetType().Name}: {windowProblem.Message})");
                error.WriteLine($"alefba: the window cannot be opened ({windowProblem.Message}); use --headless, or run under xvfb-run");
                return ExitCodes.Failed;
            }
            using (game)
            {
                if (!made.SceneExists) return ExitCodes.Failed;
                var world = made.World;
                using var stop = new StopSignals();
                game.Attach(new GameSession(world, scene, options, made.Textures, made.Fonts, stats, stop));
                made.Display.Graphics = game.Graphics;
                StartupClock.Mark(log, "window made");
                try
                {
                    game.Run();
                }
                catch (Microsoft.Xna.Framework.Graphics.NoSuitableGraphicsDeviceException e)
                {
                    log.Error($"No OpenGL device for the window ({e.Message})");
                    error.WriteLine($"alefba: no OpenGL device for the window ({e.Message}); use --headless, or run under xvfb-run");
                    return ExitCodes.Failed;
                }
                stats?.EndFrame();
                // The child's progress first: the last save is made and committed before any hint
                // file takes space on the disk, and on a disk that is nearly full no hint is written.
                world.Dispose();
                if (SpaceIsShort(dataDir) is string shortage)
                    log.Warning($"The data folder's disk is nearly full ({shortage}); the hint files are not written this time: {dataDir}");
                else
                {
                    SaveSceneUse(world, Path.Combine(dataDir, SceneUseFileName));
                    if (made.Fonts is { } fonts) WriteList(world, Path.Combine(dataDir, SceneGlyphsFileName), "Scene glyph list", fonts.Glyphs.Save);
                    WriteList(world, Path.Combine(dataDir, DrawnSizesFileName), "Picture size list", made.Textures.SaveDrawnSizes);
                }
                return game.ExitCode != ExitCodes.Ok ? game.ExitCode : world.ExitCode;
            }
        }
    }
}
