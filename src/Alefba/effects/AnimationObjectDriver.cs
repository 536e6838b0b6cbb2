using Alefba.Platform.Core;

namespace Alefba.Effects;

/// <summary>Steps a picture sequence at its frame rate from its image's own object, off the board.</summary>
public sealed class AnimationObjectDriver : Component
{
    public AnimationObject? Sequence;
    private float _passed;

    protected override void Update()
    {
        if (Sequence == null) return;
        _passed += World.Time.DeltaTime;
        float step = 1f / AnimationObject.FPS;
        // Like the interval timer: at most one frame per update, no catching up.
        if (_passed + 1e-5f < step) return;
        float passed = _passed;
        _passed = 0;
        Sequence.Frame(passed);
    }
}
