/*
 * Keeps builder delegates by resource path; GameWorld.Instantiate looks one up and runs it inside
 * a construction scope, so components wake only after the caller's position is set.
 */
namespace Alefba.Platform.Core;

/// <summary>A recipe that builds an object tree under a parent; registered by resource path.</summary>
public sealed class Template(string path, Func<GameWorld, GameObject?, GameObject> build)
{
    public string Path { get; } = path;
    internal GameObject Build(GameWorld world, GameObject? parent) => build(world, parent);
}

public sealed class TemplateRegistry
{
    /// <summary>
    /// Ordinal keys make paths that differ only in case separate templates.
    /// </summary>
    private readonly Dictionary<string, Template> _templates = new(StringComparer.Ordinal);

    internal TemplateRegistry() { }

    public Template Register(string path, Func<GameWorld, GameObject?, GameObject> build)
    {
        var t = new Template(path, build);
        // Registering a path again replaces its earlier template without an error.
        _templates[path] = t;
        return t;
    }

    public Template? Get(string path) => _templates.TryGetValue(path, out var t) ? t : null;
    public bool Exists(string path) => _templates.ContainsKey(path);
    public IEnumerable<string> Paths => _templates.Keys;
}
