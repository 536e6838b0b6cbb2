/*
 * Keeps listeners in a list and calls them with or without a value.
 */
namespace Alefba.Platform.UI;

/// <summary>A list of listeners called in the order they were added.</summary>
public sealed class UIEvent
{
    private readonly List<Action> _listeners = new();
    public void AddListener(Action a) => _listeners.Add(a);
    public void RemoveAllListeners() => _listeners.Clear();
    /// <summary>
    /// Loops over a copy, so a listener may add or remove listeners while running; the change
    /// counts from the next Invoke.
    /// </summary>
    public void Invoke() { foreach (var l in _listeners.ToArray()) l(); }
}

public sealed class UIEvent<T>
{
    private readonly List<Action<T>> _listeners = new();
    public void AddListener(Action<T> a) => _listeners.Add(a);
    public void RemoveListener(Action<T> a) => _listeners.Remove(a);
    public void RemoveAllListeners() => _listeners.Clear();
    public void Invoke(T value) { foreach (var l in _listeners.ToArray()) l(value); }
}
