using System.Numerics;
using Alefba.Platform.Core;

namespace Alefba.Minigames.Tracing;

/// <summary>Drops a burst of stars at its own place.</summary>
public sealed class TR_StarsEffect : Component
{
    /// <summary>Template path of the stars.</summary>
    public string? StarsEffect { get; private set; }
    public GameObject? starsEffectParent { get; private set; }
    public float starEffectZPosition { get; } = -5f;

    public GameObject? CreateStarsEffect()
    {
        if (string.IsNullOrEmpty(StarsEffect)) return null;
        var p = Transform.position;
        var stars = World.Instantiate(StarsEffect, starsEffectParent);
        if (stars == null) return null;
        stars.Transform.position = new Vector3(p.X, p.Y, starEffectZPosition);
        // Turned about the vertical axis: on a flat board that is a mirror image.
        stars.Transform.LocalScale = stars.Transform.LocalScale with { X = -stars.Transform.LocalScale.X };
        return stars;
    }
}
