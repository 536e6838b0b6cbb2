using System.Numerics;
using Alefba.Platform.Core;

namespace Alefba.Platform.Physics;

/// <summary>What a ray cast found: the collider, its object and its tag.</summary>
public readonly record struct RaycastHit2D(Collider2D? Collider, Vector2 point)
{
    public GameObject? GameObject => Collider?.GameObject;
    public Transform? Transform => Collider?.Transform;
    public string? tag => Collider?.GameObject.tag;
    public static implicit operator bool(RaycastHit2D hit) => hit.Collider != null;
}

/// <summary>Point queries against the active 2D colliders of the world.</summary>
public sealed class Physics2D
{
    private readonly GameWorld _world;
    private readonly List<Collider2D> _scratch = new();

    internal Physics2D(GameWorld world) { _world = world; }

    /// <summary>
    /// A ray cast at a point along the view axis: the collider containing the point that was made
    /// last (drawn on top in tree order), or an empty hit.
    /// </summary>
    public RaycastHit2D Raycast(Vector2 worldPoint)
    {
        _world.FindObjectsOfType(_scratch);
        for (int i = _scratch.Count - 1; i >= 0; i--)
        {
            var c = _scratch[i];
            if (c.OverlapPoint(worldPoint)) return new RaycastHit2D(c, worldPoint);
        }
        return default;
    }

    /// <summary>Every collider containing the point, topmost first.</summary>
    public RaycastHit2D[] RaycastAll(Vector2 worldPoint)
    {
        _world.FindObjectsOfType(_scratch);
        var hits = new List<RaycastHit2D>();
        for (int i = _scratch.Count - 1; i >= 0; i--)
            if (_scratch[i].OverlapPoint(worldPoint)) hits.Add(new RaycastHit2D(_scratch[i], worldPoint));
        return hits.ToArray();
    }
}
