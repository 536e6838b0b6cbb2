/*
 * Keeps one node of the scene tree in step with its parent, its children, its scene and its
 * components. A node is linked either into its parent's child list or into a scene's root list;
 * the constructor makes that link and SetParent moves it. Activity is cached in HierarchyActive,
 * so SetActive and SetParent work out the new value and hand it to the world's Lifecycle to
 * spread. Component searches walk these same lists, and destruction is passed on to the world.
 */
using System.Numerics;

namespace Alefba.Platform.Core;

/// <summary>
/// A node of the scene tree: name, tag, active flag, parent and ordered children, a transform and
/// components. Every object belongs to one <see cref="GameWorld"/>.
/// </summary>
public sealed class GameObject
{
    private readonly List<Component> _components = new(4);
    internal readonly List<GameObject> Children = new();
    private bool _activeSelf = true;
    /// <summary>
    /// Cached result of this object's own flag and those of its ancestors, so reading activity
    /// needs no walk up the tree.
    /// </summary>
    internal bool HierarchyActive;
    internal bool Destroyed;
    internal bool PendingDestroy;
    /// <summary>
    /// The constructor and SetParent fill this for a root and leave it null under a parent; the
    /// scene property climbs to the root to find it.
    /// </summary>
    internal Scene? Scene;

    public GameWorld World { get; }
    public string name { get; set; }
    public string tag { get; set; } = "Untagged";
    public Transform Transform { get; }
    public GameObject? parent { get; private set; }
    public Scene? scene => parent?.scene ?? Scene;
    public IReadOnlyList<Component> Components => _components;
    /// <summary>The list itself, for per-frame loops inside the engine (no boxed enumerator).</summary>
    internal List<Component> ComponentList => _components;
    public int ChildCount => Children.Count;

    /// <summary>Creates a root object in the active scene (or under <paramref name="parent"/>).</summary>
    public GameObject(GameWorld world, string name, GameObject? parent = null)
    {
        this.World = world;
        this.name = name;
        Transform = new Transform(this);
        // The transform already exists here, but parent and scene are not yet set when the world
        // registers the object.
        world.Register(this);
        if (parent != null)
        {
            this.parent = parent;
            parent.Children.Add(this);
            // A new object's own flag is true, so the parent's value is the answer; there are no
            // components yet to notify.
            HierarchyActive = parent.HierarchyActive;
        }
        else
        {
            Scene = world.Scenes.ActiveScene;
            Scene.AddRoot(this);
            HierarchyActive = true;
        }
    }

    public bool ActiveSelf => _activeSelf;
    public bool ActiveInHierarchy => HierarchyActive && !Destroyed;
    /// <summary>False once destroyed (after the frame's flush); stale references test this.</summary>
    public bool IsAlive => !Destroyed;

    public void SetActive(bool value)
    {
        if (_activeSelf == value || Destroyed) return;
        _activeSelf = value;
        // Under an inactive parent, SetActive(true) only stores the flag: false && true passes
        // false on, and the object wakes when the parent does.
        bool parentActive = parent == null || parent.HierarchyActive;
        World.Lifecycle.PropagateActive(this, parentActive && value);
    }

    // ----- components -----

    public T AddComponent<T>() where T : Component, new()
    {
        var c = new T();
        Attach(c);
        return c;
    }

    public Component AddComponent(Type type)
    {
        if (!typeof(Component).IsAssignableFrom(type)) throw new ArgumentException($"{type} is not a component");
        var c = (Component)Activator.CreateInstance(type)!;
        Attach(c);
        return c;
    }

    private void Attach(Component c)
    {
        if (Destroyed) throw new InvalidOperationException($"cannot add a component to destroyed object '{name}'");
        // Bind comes first because a component reaches its World through its GameObject.
        c.Bind(this);
        _components.Add(c);
        World.Lifecycle.ComponentAdded(c);
    }

    internal void RemoveComponentEntry(Component c) => _components.Remove(c);

    public T? GetComponent<T>() where T : class
    {
        // Components are tried in the order they were attached, and T may be an interface.
        foreach (var c in _components)
            if (c is T t && !c.IsDestroyed) return t;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component != null;
    }

    public T[] GetComponents<T>() where T : class
    {
        var list = new List<T>();
        foreach (var c in _components)
            if (c is T t && !c.IsDestroyed) list.Add(t);
        return list.ToArray();
    }

    /// <summary>First component of the type on this object or a descendant, depth first, in child order.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        // An inactive object ends the search of its whole branch, as its descendants are inactive
        // too.
        if (!includeInactive && !ActiveInHierarchy) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        foreach (var child in Children)
        {
            var found = child.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list.ToArray();
    }

    internal void CollectInChildren<T>(List<T> into, bool includeInactive) where T : class
    {
        // A destroyed object ends its branch even when inactive ones are included.
        if (Destroyed || (!includeInactive && !ActiveInHierarchy)) return;
        foreach (var c in _components)
            if (c is T t && !c.IsDestroyed) into.Add(t);
        foreach (var child in Children) child.CollectInChildren(into, includeInactive);
    }

    public T? GetComponentInParent<T>() where T : class
    {
        // The search starts at this object itself and ignores whether objects are active.
        for (var o = this; o != null; o = o.parent)
        {
            var c = o.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }

    // ----- tree -----

    public void SetParent(GameObject? newParent, bool worldPositionStays = true)
    {
        if (newParent == parent || Destroyed) return;
        // Checked before anything is unlinked, so a refused move leaves the tree as it was.
        for (var p = newParent; p != null; p = p.parent)
            if (p == this) throw new InvalidOperationException("an object cannot become its own descendant");
        // World values depend on the parent chain, so they are read while the old parent is still
        // linked.
        var worldPos = Transform.position;
        var worldScale = Transform.LossyScale;
        var worldRot = Transform.WorldRotation;

        if (parent != null) parent.Children.Remove(this);
        else Scene?.RemoveRoot(this);

        parent = newParent;
        if (newParent != null)
        {
            newParent.Children.Add(this);
            Scene = null;
        }
        else
        {
            // A detached object joins the scene active now, which may differ from the one it was
            // in.
            Scene = World.Scenes.ActiveScene;
            Scene.AddRoot(this);
        }
        Transform.Touch();
        if (worldPositionStays)
        {
            var ps = newParent?.Transform.LossyScale ?? Vector3.One;
            // Local scale is world scale divided by the parent's: 2 under a parent of 4 becomes
            // 0.5.
            Transform.LocalScale = new Vector3(Div(worldScale.X, ps.X), Div(worldScale.Y, ps.Y), Div(worldScale.Z, ps.Z));
            Transform.LocalRotation = worldRot - (newParent?.Transform.WorldRotation ?? 0f);
            Transform.position = worldPos;
        }
        bool parentActive = newParent == null || newParent.HierarchyActive;
        World.Lifecycle.PropagateActive(this, parentActive && _activeSelf);
    }

    /// <summary>
    /// A parent scale of zero has no inverse, so the world scale is kept instead of becoming
    /// infinite.
    /// </summary>
    private static float Div(float a, float b) => b == 0 ? a : a / b;

    public int GetSiblingIndex()
    {
        var list = parent?.Children ?? Scene?.RootsList;
        return list?.IndexOf(this) ?? 0;
    }

    public void SetSiblingIndex(int index)
    {
        var list = parent?.Children ?? Scene?.RootsList;
        if (list == null) return;
        // Removal comes first, so the index counts the remaining siblings: in A, B, C, moving A to
        // 5 clamps to 2 and gives B, C, A.
        list.Remove(this);
        list.Insert(Math.Clamp(index, 0, list.Count), this);
    }

    /// <summary>Direct child by name, or a descendant by a slash-separated path.</summary>
    public GameObject? FindChild(string path)
    {
        var current = this;
        foreach (var part in path.Split('/'))
        {
            GameObject? next = null;
            // The first live child with the name is followed without backtracking: for "a/b" with
            // two children "a", a "b" under the second is not found.
            foreach (var c in current.Children)
                if (!c.Destroyed && c.name == part) { next = c; break; }
            if (next == null) return null;
            current = next;
        }
        return current;
    }

    /// <summary>Depth-first search of the descendants (not this object) by name.</summary>
    public GameObject? FindDescendant(string childName)
    {
        foreach (var c in Children)
        {
            if (c.Destroyed) continue;
            if (c.name == childName) return c;
            // A child's branch is searched before its next sibling, so a deep match under the
            // first child beats a direct second child.
            var d = c.FindDescendant(childName);
            if (d != null) return d;
        }
        return null;
    }

    public bool CompareTag(string t) => tag == t;

    // ----- shortcuts to the world -----

    public static void Destroy(GameObject? obj, float delay = 0f) => obj?.World.Destroy(obj, delay);
    public static void Destroy(Component? c) => c?.GameObject.World.Destroy(c);

    public override string ToString() => $"GameObject({name})";
}
