/*
 * Moves its object to the pointer on every update while the primary press is held, and starts or
 * stops the particle system only when its playing state has to change.
 */
using System.Numerics;
using Alefba.Platform.Core;
using Alefba.Platform.Drawing;

namespace Alefba.Gameplay;

/// <summary>A soft trail of sparkles that follows the child's finger while it is down.</summary>
public sealed class MouseTrail : Component
{
    public ParticleSystem? particles;

    /// <summary>
    /// Reads as white and drops a write while no particle system is set, so assign `particles`
    /// first. The end colour is the same hue at zero alpha, which lets sparkles fade out without
    /// changing tint.
    /// </summary>
    public Color color
    {
        get => particles?.StartColor ?? Color.White;
        set
        {
            if (particles == null) return;
            particles.StartColor = value;
            particles.EndColor = value.WithAlpha(0);
        }
    }

    protected override void Update()
    {
        if (particles == null) return;
        bool held = World.Events.PrimaryHeld;
        if (held)
        {
            var p = BoardCoordinates.PointerWorld(World, null);
            Transform.position = new Vector3(p.X, p.Y, 0);
            if (!particles.IsPlaying) particles.Play();
        }
        else if (particles.IsPlaying) particles.Stop();
    }
}
