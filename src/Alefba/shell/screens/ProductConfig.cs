using Alefba.Platform.Core;

namespace Alefba.Shell.Screens;

/// <summary>
/// Values that switch product features (the splash decorations) without a new build. They are
/// read from the settings store, so a build or an installer sets them; nothing is fetched from
/// outside. Screens register a handler that reads its keys whenever values arrive; since the
/// values are local, they arrive at once when <see cref="ValuesArrived"/> is called.
/// </summary>
public sealed class ProductConfig
{
    private readonly GameWorld _world;
    private readonly List<Action> _handlers = new();

    private ProductConfig(GameWorld world) => _world = world;

    public static ProductConfig Of(GameWorld world)
    {
        var c = world.GetService<ProductConfig>();
        if (c == null) { c = new ProductConfig(world); world.SetService(c); }
        return c;
    }

    public void AddHandler(Action handler) => _handlers.Add(handler);
    public void RemoveHandler(Action handler) => _handlers.Remove(handler);

    public string GetString(string key, string defaultValue) => _world.Settings?.GetString(key, defaultValue) ?? defaultValue;

    /// <summary>Tells every handler that values are there to read.</summary>
    public void ValuesArrived()
    {
        foreach (var h in _handlers.ToArray()) h();
    }
}
