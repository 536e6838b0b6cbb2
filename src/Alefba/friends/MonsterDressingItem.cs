using System.Numerics;
using Alefba.Content;
using Alefba.Platform.Core;
using Alefba.Profiles;

namespace Alefba.Friends;

/// <summary>
/// An accessory drawn on a monster. It keeps to its anchor on the figure's drawn body as the row
/// moves, the chosen monster grows and the camera comes close.
/// </summary>
public sealed class MonsterDressingItem : Component
{
    public MonsterAccessoryTO? item;
    public DressingCategoriesTO? cat;
    /// <summary>The figure's drawn part (its rig's "Figure"), or the figure itself.</summary>
    public GameObject? Figure;
    /// <summary>Where on the figure, in the look's own units, and how large the accessory is drawn there.</summary>
    public Vector2 Anchor;
    public float Scale = 1f;

    protected override void LateUpdate() => Follow();

    public void Follow()
    {
        if (Figure == null) return;
        var t = Figure.Transform;
        var p = t.TransformPoint(Anchor);
        Transform.position = new Vector3(p.X, p.Y, 0);
        Transform.LocalScale = t.LossyScale * Scale;
        Transform.LocalRotation = t.WorldRotation;
    }
}
