namespace Alefba.Platform.Core;

/// <summary>
/// Scenes by name. A scene is builder code registered under its name; loading destroys the
/// objects of the current scene (not those kept across scenes) and builds the new one.
/// Asynchronous loads take at least one frame and can hold activation back, reporting progress
/// 0.9 while they wait.
/// </summary>
public sealed class SceneManager
{
    private readonly GameWorld _world;
    private readonly Dictionary<string, Action<GameWorld>> _builders = new(StringComparer.Ordinal);
    private readonly List<SceneLoadOperation> _loads = new();
    private bool _settling;

    /// <summary>Objects kept across scene changes.</summary>
    public Scene Persistent { get; } = new("DontDestroyOnLoad");
    public Scene ActiveScene { get; private set; } = new("Empty");

    /// <summary>Called after a scene has been built and made active.</summary>
    public event Action<Scene>? SceneLoaded;

    internal SceneManager(GameWorld world) { _world = world; }

    /// <summary>What a load waits for (the scene's pictures and sounds) and does once built; given by what made the world.</summary>
    internal ISceneLoading? Loading { get; set; }

    public void Register(string name, Action<GameWorld> builder) => _builders[name] = builder;
    public bool Exists(string name) => _builders.ContainsKey(name);
    public IEnumerable<string> Names => _builders.Keys;

    public void DontDestroyOnLoad(GameObject obj)
    {
        var root = obj;
        while (root.parent != null) root = root.parent;
        if (root.Scene == Persistent) return;
        root.Scene?.RemoveRoot(root);
        root.Scene = Persistent;
        Persistent.AddRoot(root);
    }

    /// <summary>Loads at once. False (and a log line) when no scene has that name.</summary>
    public bool LoadScene(string name)
    {
        if (!_builders.TryGetValue(name, out var builder))
        {
            _world.Log.Warning("Scene is missing: " + name);
            return false;
        }
        Loading?.Begin(name);
        Activate(name, builder);
        _settling = true;
        return true;
    }

    public SceneLoadOperation LoadSceneAsync(string name)
    {
        var op = new SceneLoadOperation(name, _world.Time.FrameCount);
        if (!_builders.ContainsKey(name))
        {
            _world.Log.Warning("Scene is missing: " + name);
            op.Finish();
            return op;
        }
        _loads.Add(op);
        return op;
    }

    /// <summary>
    /// Advances the loads in flight. A load first has the scene's known pictures and sounds
    /// decoded (progress 0.5 until they are), then waits at 0.9 for activation, builds the scene,
    /// and is done once everything the build asked for is decoded and uploaded too; so the cover
    /// stays closed over all of it and no frame of play decodes anything.
    /// </summary>
    internal void Tick()
    {
        if (_settling && !Busy)
        {
            _settling = false;
            Loading?.End();
        }
        for (int i = 0; i < _loads.Count; i++)
        {
            var op = _loads[i];
            if (op.isDone) continue;
            if (!op.Began)
            {
                op.Began = true;
                Loading?.Begin(op.SceneName);
            }
            if (_world.Time.FrameCount <= op.StartFrame) continue; // at least one frame
            if (!op.Activated)
            {
                if (Busy) { op.Progress = 0.5f; continue; }
                if (!op.AllowSceneActivation) { op.Progress = 0.9f; continue; }
                op.Activated = true;
                op.Progress = 0.9f;
                Activate(op.SceneName, _builders[op.SceneName]);
            }
            if (Busy) continue;
            _loads.RemoveAt(i--);
            Loading?.End();
            op.Finish();
        }
    }

    private void Activate(string name, Action<GameWorld> builder)
    {
        var old = ActiveScene;
        old.IsLoaded = false;
        foreach (var root in old.RootsList.ToArray()) _world.Lifecycle.DestroyNow(root);
        old.RootsList.Clear();
        ActiveScene = new Scene(name);
        using (_world.Lifecycle.BeginConstruction()) builder(_world);
        _world.Lifecycle.Flush();
        Loading?.Built();
        SceneLoaded?.Invoke(ActiveScene);
    }

    private bool Busy => Loading?.Busy ?? false;
}

public sealed class SceneLoadOperation
{
    internal SceneLoadOperation(string sceneName, long startFrame) { SceneName = sceneName; StartFrame = startFrame; }
    internal string SceneName { get; }
    internal long StartFrame { get; }
    internal bool Began { get; set; }
    internal bool Activated { get; set; }
    public float Progress { get; internal set; }
    public bool isDone { get; private set; }
    public bool AllowSceneActivation { get; set; } = true;
    internal void Finish() { Progress = 1f; isDone = true; }
}
