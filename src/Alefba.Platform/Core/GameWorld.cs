using System.Numerics;
using Alefba.Platform.Diagnostics;
using Alefba.Platform.Hosting;
using Alefba.Platform.Time;

namespace Alefba.Platform.Core;

/// <summary>
/// One running game: its objects, clocks, scenes, templates and services. Everything a game
/// needs hangs off its world, so two worlds (two tests) never share state. The object model owns
/// this much; the floors above hang their parts on it (drawing, input, audio, resources, the
/// settings store: each adds its property where it is written, see <c>Worlds.WorldComposition</c>,
/// which makes worlds and runs their frame).
/// </summary>
public sealed class GameWorld : IDisposable
{
    private readonly List<GameObject> _objects = new();
    private readonly Dictionary<Type, object> _services = new();
    private object?[] _parts = new object?[8];
    private IWorldFrame? _frame;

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
    public TemplateRegistry Templates { get; }
    public IDisplay Display { get; }
    public bool DeveloperMode { get; }
    public SystemServices System { get; } = new();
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

    internal GameWorld(int? seed, DevLog? log, Workers? workers, IDisplay? display, bool developerMode, IReadOnlyDictionary<string, string>? arguments)
    {
        _current = this;
        Log = log ?? new DevLog();
        Workers = workers ?? new Workers();
        Random = new GameRandom(seed);
        Lifecycle = new Lifecycle(this);
        Invokes = new InvokeScheduler(Time);
        Coroutines = new CoroutineRunner(Time);
        Tweens = new TweenRunner(Time);
        Scenes = new SceneManager(this);
        Display = display ?? new FixedDisplay(1280, 720);
        Templates = new TemplateRegistry();
        DeveloperMode = developerMode;
        Arguments = arguments ?? new Dictionary<string, string>();
    }

    /// <summary>The frame and the closing of the floors above, given once by what made this world.</summary>
    internal IWorldFrame Frame { set => _frame = value; }

    /// <summary>A part a floor above hung on this world; null when it has none.</summary>
    internal T? Part<T>() where T : class
    {
        int i = PartSlot<T>.Index;
        return i < _parts.Length ? (T?)_parts[i] : null;
    }

    internal void SetPart<T>(T? part) where T : class
    {
        int i = PartSlot<T>.Index;
        if (i >= _parts.Length) Array.Resize(ref _parts, Math.Max(i + 1, _parts.Length * 2));
        _parts[i] = part;
    }

    private static int _partKinds;

    /// <summary>One slot number per kind of part, the same in every world.</summary>
    private static class PartSlot<T>
    {
        internal static readonly int Index = Interlocked.Increment(ref _partKinds) - 1;
    }

    internal void Register(GameObject obj) => _objects.Add(obj);

    internal void CompactObjects()
    {
        _objects.RemoveAll(static o => !o.IsAlive);
    }

    /// <summary>Every live object in creation order (active or not).</summary>
    public IReadOnlyList<GameObject> AllObjects => _objects;

    /// <summary>
    /// One frame: fixed steps, input, starts, updates, invokes, routines, tweens, animation, late
    /// updates, flush, sound; in the order the frame of <c>Worlds.WorldComposition</c> writes down.
    /// </summary>
    public void Step(float deltaTime)
    {
        _current = this;
        (_frame ?? throw new InvalidOperationException("a world is made by GameWorld.Create")).Step(deltaTime);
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
            _frame?.Closed();
        }
        finally
        {
            try { _frame?.Release(); }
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
