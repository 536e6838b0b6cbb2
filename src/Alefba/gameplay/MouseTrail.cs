/*
 * Moves its object to the pointer's board position in each frame the primary press is held, and
 * starts or stops the particle system on the change between held and released.
 */
using System.Numerics;
using Alefba.Platform.Core;
using Alefba.Platform.Drawing;

namespace Alefba.Gameplay;

/// <summary>A soft trail of sparkles that follows the child's finger while it is down.</summary>
public sealed class MouseTrail : Component
{
    public ParticleSystem? particles;

    public Color color
    {
        get => particles?.startColor ?? Color.white;
        set
        {
            if (particles == null) return;
            particles.startColor = value;
            // Only the alpha drops to 0, so the end colour keeps the hue of the start colour.
            particles.endColor = value.WithAlpha(0);
        }
    }

    protected override void Update()
    {
        if (particles == null) return;
        bool held = world.Events.PrimaryHeld;
        if (held)
        {
            var p = BoardCoordinates.PointerWorld(world, null);
            transform.position = new Vector3(p.X, p.Y, 0);
            if (!particles.isPlaying) particles.Play();
        }
        else if (particles.isPlaying) particles.Stop();
    }
}
