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

    /// <summary>Objects kept across scene changes.</summary>
    public Scene Persistent { get; } = new("DontDestroyOnLoad");
    public Scene ActiveScene { get; private set; } = new("Empty");

    /// <summary>Called after a scene has been built and made active.</summary>
    public event Action<Scene>? SceneLoaded;

    internal SceneManager(GameWorld world) { _world = world; }

    public void Register(string name, Action<GameWorld> builder) => _builders[name] = builder;
    public bool Exists(string name) => _builders.ContainsKey(name);
    public IEnumerable<string> Names => _builders.Keys;

    public void DontDestroyOnLoad(GameObject obj)
    {
        var root = obj;
        while (root.parent != null) root = root.parent;
        if (root._scene == Persistent) return;
        root._scene?.RemoveRoot(root);
        root._scene = Persistent;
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
        Activate(name, builder);
        return true;
    }

    public SceneLoadOperation LoadSceneAsync(string name)
    {
        var op = new SceneLoadOperation(name, _world.Time.frameCount);
        if (!_builders.ContainsKey(name))
        {
            _world.Log.Warning("Scene is missing: " + name);
            op.Finish();
            return op;
        }
        _loads.Add(op);
        return op;
    }

    internal void Tick()
    {
        for (int i = 0; i < _loads.Count; i++)
        {
            var op = _loads[i];
            if (op.isDone) continue;
            if (_world.Time.frameCount <= op.StartFrame) continue; // at least one frame
            if (!op.allowSceneActivation) { op.progress = 0.9f; continue; }
            _loads.RemoveAt(i--);
            Activate(op.SceneName, _builders[op.SceneName]);
            op.Finish();
        }
    }

    private void Activate(string name, Action<GameWorld> builder)
    {
        var old = ActiveScene;
        old.isLoaded = false;
        foreach (var root in old.RootsList.ToArray()) _world.Lifecycle.DestroyNow(root);
        old.RootsList.Clear();
        ActiveScene = new Scene(name);
        using (_world.Lifecycle.BeginConstruction()) builder(_world);
        _world.Lifecycle.Flush();
        SceneLoaded?.Invoke(ActiveScene);
    }
}

public sealed class SceneLoadOperation
{
    internal SceneLoadOperation(string sceneName, long startFrame) { SceneName = sceneName; StartFrame = startFrame; }
    internal string SceneName { get; }
    internal long StartFrame { get; }
    public float progress { get; internal set; }
    public bool isDone { get; private set; }
    public bool allowSceneActivation { get; set; } = true;
    internal void Finish() { progress = 1f; isDone = true; }
}
