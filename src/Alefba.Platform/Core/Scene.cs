namespace Alefba.Platform.Core;

/// <summary>A loaded scene: a name and its root objects in order.</summary>
public sealed class Scene
{
    internal readonly List<GameObject> RootsList = new();
    public string name { get; }
    public bool IsLoaded { get; internal set; } = true;
    public IReadOnlyList<GameObject> Roots => RootsList;

    internal Scene(string name) { this.name = name; }

    internal void AddRoot(GameObject obj) => RootsList.Add(obj);
    internal void RemoveRoot(GameObject obj) => RootsList.Remove(obj);
    public override string ToString() => $"Scene({name})";
}
