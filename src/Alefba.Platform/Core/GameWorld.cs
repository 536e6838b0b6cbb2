using System.Numerics;
using Alefba.Platform.Audio;
using Alefba.Platform.Cameras;
using Alefba.Platform.Diagnostics;
using Alefba.Platform.Drawing;
using Alefba.Platform.Input;
using Alefba.Platform.Physics;
using Alefba.Platform.Resources;
using Alefba.Platform.Storage;
using Alefba.Platform.Time;

namespace Alefba.Platform.Core;

/// <summary>What a world is made with: the backend pieces it draws, plays and loads through.</summary>
public sealed class WorldOptions
{
    public int? Seed { get; init; }
    public string AssetsRoot { get; init; } = "assets";
    public ITextureFactory? Textures { get; init; }
    public IAudioBackend? Audio { get; init; }
    public IFontService? Fonts { get; init; }
    public ISettingsStore? Settings { get; init; }
    public DevLog? Log { get; init; }
    /// <summary>The lanes for work off the main thread; the world makes its own when none is given.</summary>
    public Workers? Workers { get; init; }
    public Hosting.IDisplay? Display { get; init; }
    /// <summary>Developer mode: extra logging and tools.</summary>
    public bool DeveloperMode { get; init; }
    /// <summary>Free-form values from the command line for game code (level index, autoplay…).</summary>
    public IReadOnlyDictionary<string, string>? Arguments { get; init; }
    /// <summary>Folders of recorded voice clips that replace the built ones (see <see cref="Audio.VoicePack"/>), searched in order.</summary>
    public IReadOnlyList<string>? VoicePackFolders { get; init; }
}

/// <summary>
/// One running game: its objects, clock, scenes, input, drawing and services. Everything a game
/// needs hangs off its world, so two worlds (two tests) never share state.
/// </summary>
public sealed class GameWorld : IDisposable
{
    private readonly List<GameObject> _objects = new();
    private readonly Dictionary<Type, object> _services = new();

    public GameClock Time { get; } = new();
    public Lifecycle Lifecycle { get; }
    public InvokeScheduler Invokes { get; }
    public CoroutineRunner Coroutines { get; }
    public TweenRunner Tweens { get; }
    public SceneManager Scenes { get; }
    public GameRandom Random { get; }
    public DevLog Log { get; }
    /// <summary>Where work off the main thread runs; what fails there reaches <see cref="Log"/> at the next frame.</summary>
    public Workers Workers { get; }
    public ResourceStore Resources { get; }
    public TemplateRegistry Templates { get; }
    public InputState Input { get; } = new();
    public EventSystem Events { get; }
    public Physics2D Physics { get; }
    public AudioSystem Audio { get; }
    public IFontService Fonts { get; }
    public ISettingsStore? Settings { get; }
    public Hosting.IDisplay Display { get; }
    public SceneRenderer Renderer { get; }
    public bool DeveloperMode { get; }
    public Hosting.SystemServices System { get; } = new();
    public IReadOnlyDictionary<string, string> Arguments { get; }
    /// <summary>True once the host asked the game to quit.</summary>
    public bool QuitRequested { get; private set; }
    /// <summary>The program's exit code asked for by the game (0 unless a check failed).</summary>
    public int ExitCode { get; private set; }

    [ThreadStatic] private static GameWorld? _current;

    /// <summary>
    /// The world running on this thread: the one most recently created or stepped here. Shared
    /// game instances (<c>XMLController.Instance</c> and the like) live in this world, so tests
    /// that each make their own world never see one another's services.
    /// </summary>
    public static GameWorld Current => _current ?? throw new InvalidOperationException("no game world on this thread");
    public static GameWorld? CurrentOrNull => _current;
    public void MakeCurrent() => _current = this;

    public GameWorld(WorldOptions? options = null)
    {
        _current = this;
        options ??= new WorldOptions();
        Log = options.Log ?? new DevLog();
        Workers = options.Workers ?? new Workers();
        Random = new GameRandom(options.Seed);
        Lifecycle = new Lifecycle(this);
        Invokes = new InvokeScheduler(Time);
        Coroutines = new CoroutineRunner(Time);
        Tweens = new TweenRunner(Time);
        Scenes = new SceneManager(this);
        Display = options.Display ?? new Hosting.FixedDisplay(1280, 720);
        Fonts = options.Fonts ?? new ApproximateFontService();
        Templates = new TemplateRegistry();
        Resources = new ResourceStore(this, options.AssetsRoot, options.Textures, options.Audio);
        if (options.VoicePackFolders is { Count: > 0 } pack) Resources.VoicePack = new VoicePack(pack, Log);
        Events = new EventSystem(this);
        Physics = new Physics2D(this);
        Audio = new AudioSystem(this, options.Audio);
        Settings = options.Settings;
        Renderer = new SceneRenderer(this);
        DeveloperMode = options.DeveloperMode;
        Arguments = options.Arguments ?? new Dictionary<string, string>();
    }

    internal void Register(GameObject obj) => _objects.Add(obj);

    internal void CompactObjects()
    {
        _objects.RemoveAll(static o => !o.IsAlive);
    }

    /// <summary>Every live object in creation order (active or not).</summary>
    public IReadOnlyList<GameObject> AllObjects => _objects;

    /// <summary>One frame: fixed steps, input, starts, updates, invokes, routines, tweens, animation, late updates, flush.</summary>
    public void Step(float deltaTime)
    {
        _current = this;
        Time.Advance(deltaTime);
        if (Workers.HasReports) Workers.ReportTo(Log);
        Resources.Pump();
        Scenes.Tick();
        Lifecycle.RunStarts();
        while (Time.NextFixedStep()) Lifecycle.RunFixedUpdates();
        Renderer.Collect();        // draw order for this frame's hit tests
        Events.Process();
        Lifecycle.RunStarts();     // objects made by pointer handlers start before their first update
        Lifecycle.RunUpdates();
        Invokes.Run();
        Coroutines.Run();
        Tweens.Run();
        Lifecycle.RunPlatformTicks(Time.DeltaTime);
        Lifecycle.RunLateUpdates();
        Lifecycle.Flush();
        Audio.Update();
        Input.KeysPressed.Clear();
        Input.BackPressed = false;
    }

    /// <summary>Fills <paramref name="list"/> with this frame's drawing, in screen pixels.</summary>
    public void Render(DrawList list)
    {
        Renderer.Collect();
        Renderer.Emit(list);
    }

    // ----- objects -----

    public GameObject CreateObject(string name, GameObject? parent = null) => new(this, name, parent);

    /// <summary>Builds the template at <paramref name="path"/> under <paramref name="parent"/>; null (and a log line) when missing.</summary>
    public GameObject? Instantiate(string path, GameObject? parent = null, Vector3? localPosition = null)
    {
        var t = Templates.Get(path);
        if (t == null)
        {
            Log.Warning("Template is missing: " + path);
            return null;
        }
        return Instantiate(t, parent, localPosition);
    }

    public GameObject Instantiate(Template template, GameObject? parent = null, Vector3? localPosition = null)
    {
        GameObject obj;
        using (Lifecycle.BeginConstruction())
        {
            obj = template.Build(this, parent);
            if (localPosition is Vector3 p) obj.Transform.LocalPosition = p;
        }
        return obj;
    }

    /// <summary>Runs builder code with waking deferred until it returns (see <see cref="Lifecycle.BeginConstruction"/>).</summary>
    public T Build<T>(Func<T> builder)
    {
        using (Lifecycle.BeginConstruction()) return builder();
    }

    public void Destroy(GameObject obj, float delay = 0f) => Lifecycle.QueueDestroy(obj, delay);
    public void Destroy(Component c) => Lifecycle.QueueDestroy(c);
    public void DontDestroyOnLoad(GameObject obj) => Scenes.DontDestroyOnLoad(obj);

    /// <summary>First active object with the name, in creation order.</summary>
    public GameObject? Find(string name)
    {
        foreach (var o in _objects)
            if (o.ActiveInHierarchy && o.name == name) return o;
        return null;
    }

    public GameObject? FindWithTag(string tag)
    {
        foreach (var o in _objects)
            if (o.ActiveInHierarchy && o.tag == tag) return o;
        return null;
    }

    public GameObject[] FindGameObjectsWithTag(string tag)
    {
        var list = new List<GameObject>();
        foreach (var o in _objects)
            if (o.ActiveInHierarchy && o.tag == tag) list.Add(o);
        return list.ToArray();
    }

    public T? FindObjectOfType<T>(bool includeInactive = false) where T : class
    {
        foreach (var o in _objects)
        {
            if (!o.IsAlive || (!includeInactive && !o.ActiveInHierarchy)) continue;
            foreach (var c in o.ComponentList)
                if (c is T t && !c.IsDestroyed && (includeInactive || c.enabled)) return t;
        }
        return null;
    }

    /// <summary>Components of the type on active objects, in creation order, into a caller's list (no allocation).</summary>
    public void FindObjectsOfType<T>(List<T> into, bool includeInactive = false) where T : class
    {
        into.Clear();
        foreach (var o in _objects)
        {
            if (!o.IsAlive || (!includeInactive && !o.ActiveInHierarchy)) continue;
            foreach (var c in o.ComponentList)
                if (c is T t && !c.IsDestroyed && (includeInactive || c.enabled)) into.Add(t);
        }
    }

    public T[] FindObjectsOfType<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        FindObjectsOfType(list, includeInactive);
        return list.ToArray();
    }

    // ----- services the game hangs on its world -----

    /// <summary>Per-world slot for a game service (its shared instance); null when none.</summary>
    public T? GetService<T>() where T : class => _services.TryGetValue(typeof(T), out var s) ? (T)s : null;
    public void SetService<T>(T? service) where T : class
    {
        if (service == null) _services.Remove(typeof(T)); else _services[typeof(T)] = service;
    }

    /// <summary>Asks the host to end the program after this frame, with an exit code for the program.</summary>
    public void Quit(int exitCode = 0)
    {
        QuitRequested = true;
        ExitCode = exitCode;
    }

    /// <summary>
    /// Closes every object (the profile's last save runs in its service's close) and releases the
    /// settings store, whatever an object does as it closes: a failure is one log line.
    /// </summary>
    public void Dispose()
    {
        _current = this;
        try
        {
            foreach (var root in Scenes.ActiveScene.Roots.ToArray()) Lifecycle.DestroyAtShutdown(root, ClosingFailed);
            foreach (var root in Scenes.Persistent.Roots.ToArray()) Lifecycle.DestroyAtShutdown(root, ClosingFailed);
            Audio.StopAll();
        }
        finally
        {
            try { Settings?.Dispose(); }
            finally
            {
                Workers.ReportTo(Log);
                if (_current == this) _current = null;
            }
        }
    }

    private void ClosingFailed(Component c, Exception e) =>
        Log.Error($"Shutdown: {c.GetType().Name} on {c.GameObject.name} failed as it closed ({e.GetType().Name}: {e.Message}); the others still close");
}
