using System.Numerics;

namespace Alefba.Platform.Core;

/// <summary>
/// Position, scale and rotation of an object relative to its parent. Board objects live in one
/// 2D plane (board units, y up); z only orders nothing and is kept for callers that pass three floats.
/// UI objects also have a rectangle (<see cref="SizeDelta"/> and <see cref="Pivot"/>).
/// </summary>
public sealed class Transform
{
    private Vector3 _localPosition;
    private Vector3 _localScale = Vector3.One;
    private float _localRotation; // degrees, counter-clockwise
    private Matrix3x2 _world = Matrix3x2.Identity;
    // Stamps from one process-wide counter, so "newest stamp up the chain" changes whenever
    // anything on the chain changes, including a change of parent.
    private static long _lastStamp;
    private long _stamp = Interlocked.Increment(ref _lastStamp);
    private long _cachedFor = -1;

    public GameObject GameObject { get; }
    public Transform? parent => GameObject.parent?.Transform;

    /// <summary>Size of the object's rectangle in local units (UI objects; zero for others).</summary>
    public Vector2 SizeDelta { get; set; }
    /// <summary>Pivot of the rectangle in [0,1]; (0.5, 0.5) is the centre.</summary>
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    internal Transform(GameObject owner) { GameObject = owner; }

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set { _localPosition = value; Touch(); }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set { _localScale = value; Touch(); }
    }

    /// <summary>Rotation about the view axis in degrees, counter-clockwise.</summary>
    public float LocalRotation
    {
        get => _localRotation;
        set { _localRotation = value; Touch(); }
    }

    internal void Touch() => _stamp = Interlocked.Increment(ref _lastStamp);

    /// <summary>Newest change stamp of this transform and its ancestors.</summary>
    internal long Stamp
    {
        get
        {
            var p = parent;
            return p == null ? _stamp : Math.Max(_stamp, p.Stamp);
        }
    }

    /// <summary>Local-to-world matrix, cached until this or an ancestor changes.</summary>
    public Matrix3x2 LocalToWorld
    {
        get
        {
            var p = parent;
            long stamp = p == null ? _stamp : Math.Max(_stamp, p.Stamp);
            if (stamp != _cachedFor)
            {
                var local = Matrix3x2.CreateScale(_localScale.X, _localScale.Y)
                            * Matrix3x2.CreateRotation(_localRotation * MathF.PI / 180f)
                            * Matrix3x2.CreateTranslation(_localPosition.X, _localPosition.Y);
                _world = p == null ? local : local * p.LocalToWorld;
                _cachedFor = stamp;
            }
            return _world;
        }
    }

    public Matrix3x2 WorldToLocal => Matrix3x2.Invert(LocalToWorld, out var inv) ? inv : Matrix3x2.Identity;

    /// <summary>World position; setting it keeps the object under its parent.</summary>
    public Vector3 position
    {
        get
        {
            var m = LocalToWorld;
            return new Vector3(m.M31, m.M32, _localPosition.Z);
        }
        set
        {
            var p = parent;
            if (p == null) { LocalPosition = value; return; }
            var local = Vector2.Transform(new Vector2(value.X, value.Y), p.WorldToLocal);
            LocalPosition = new Vector3(local, value.Z);
        }
    }

    /// <summary>Product of the scales up the tree (rotation ignored), like a lossy scale.</summary>
    public Vector3 LossyScale
    {
        get
        {
            var p = parent;
            return p == null ? _localScale : _localScale * p.LossyScale;
        }
    }

    public float WorldRotation => (parent?.WorldRotation ?? 0f) + _localRotation;

    public Vector2 TransformPoint(Vector2 local) => Vector2.Transform(local, LocalToWorld);
    public Vector2 InverseTransformPoint(Vector2 world) => Vector2.Transform(world, WorldToLocal);

    /// <summary>
    /// The local point of a world point; false when the object is squashed flat (a scale of 0 on
    /// some axis, as while a popup grows in), which covers no point at all.
    /// </summary>
    public bool TryInverseTransformPoint(Vector2 world, out Vector2 local)
    {
        if (!Matrix3x2.Invert(LocalToWorld, out var inverse))
        {
            local = default;
            return false;
        }
        local = Vector2.Transform(world, inverse);
        return true;
    }

    /// <summary>The object's rectangle in local units: x, y of the lower-left corner, width, height.</summary>
    public (float x, float y, float w, float h) rect =>
        (-Pivot.X * SizeDelta.X, -Pivot.Y * SizeDelta.Y, SizeDelta.X, SizeDelta.Y);

    /// <summary>True when the world point lies inside the object's rectangle.</summary>
    public bool ContainsWorldPoint(Vector2 world)
    {
        if (!TryInverseTransformPoint(world, out var local)) return false;
        var (x, y, w, h) = rect;
        return local.X >= x && local.X <= x + w && local.Y >= y && local.Y <= y + h;
    }

    public int ChildCount => GameObject.Children.Count;
    public Transform GetChild(int index) => GameObject.Children[index].Transform;

    /// <summary>Finds a descendant by a slash-separated path of names ("Panel/Text").</summary>
    public Transform? Find(string path) => GameObject.FindChild(path)?.Transform;

    public void SetParent(Transform? newParent, bool worldPositionStays = true) =>
        GameObject.SetParent(newParent?.GameObject, worldPositionStays);

    public void SetAsLastSibling() => GameObject.SetSiblingIndex(int.MaxValue);
    public void SetAsFirstSibling() => GameObject.SetSiblingIndex(0);
    public void SetSiblingIndex(int index) => GameObject.SetSiblingIndex(index);
    public int GetSiblingIndex() => GameObject.GetSiblingIndex();
}
