namespace Alefba.Platform.Resources;

/// <summary>
/// Which pictures and sounds each scene asked for on its last visit. The next load of that scene
/// decodes them behind the cover, so the scene's templates (stones, the monster, praise
/// pictures) find them ready even when they are first made during play. The lists can be kept
/// in a file between runs, so a second start is as smooth as a second visit. Sounds are kept
/// with a prefix, pictures by their resource path.
/// </summary>
public sealed class SceneResourceUse
{
    public const string ClipPrefix = "sound:";

    private readonly Dictionary<string, HashSet<string>> _last = new(StringComparer.Ordinal);
    private static readonly HashSet<string> None = new();
    private string? _scene;
    private HashSet<string> _visit = new(StringComparer.Ordinal);

    /// <summary>Closes the visit of the scene being left and opens one for <paramref name="sceneName"/>.</summary>
    public void BeginVisit(string sceneName)
    {
        if (_scene != null && _visit.Count > 0) _last[_scene] = _visit;
        _scene = sceneName;
        _visit = new HashSet<string>(StringComparer.Ordinal);
    }

    public void Note(string path)
    {
        if (_scene != null) _visit.Add(path);
    }

    // Each sound's prefixed name, made on its first play rather than on every one.
    private readonly Dictionary<string, string> _clipNames = new(StringComparer.Ordinal);

    /// <summary>Notes the sound at <paramref name="path"/>, under <see cref="ClipPrefix"/>.</summary>
    public void NoteClip(string path)
    {
        if (_scene == null) return;
        if (!_clipNames.TryGetValue(path, out var name)) _clipNames[path] = name = ClipPrefix + path;
        _visit.Add(name);
    }

    /// <summary>What the scene being visited has used so far.</summary>
    public IReadOnlySet<string> CurrentVisit => _visit;

    /// <summary>What the scene used on its last finished visit (the current one is not finished).</summary>
    public IReadOnlySet<string> LastVisit(string sceneName) => _last.TryGetValue(sceneName, out var s) ? s : None;

    /// <summary>One line per scene and resource, "scene\tpath", scenes and paths in order; the current visit counts as finished.</summary>
    public string Save()
    {
        if (_scene != null && _visit.Count > 0) _last[_scene] = new HashSet<string>(_visit, StringComparer.Ordinal);
        var sb = new System.Text.StringBuilder();
        foreach (var scene in _last.Keys.Order(StringComparer.Ordinal))
            foreach (var path in _last[scene].Order(StringComparer.Ordinal))
                sb.Append(scene).Append('\t').Append(path).Append('\n');
        return sb.ToString();
    }

    /// <summary>Reads what <see cref="Save"/> wrote; lines that are not "scene\tpath" with a safe path are skipped.</summary>
    public void Load(string text)
    {
        foreach (var line in text.Split('\n'))
        {
            int tab = line.IndexOf('\t');
            if (tab <= 0) continue;
            string scene = line[..tab], path = line[(tab + 1)..].TrimEnd('\r');
            string resource = path.StartsWith(ClipPrefix, StringComparison.Ordinal) ? path[ClipPrefix.Length..] : path;
            if (!ResourceStore.IsSafe(resource)) continue;
            if (!_last.TryGetValue(scene, out var set)) _last[scene] = set = new HashSet<string>(StringComparer.Ordinal);
            set.Add(path);
        }
    }
}
