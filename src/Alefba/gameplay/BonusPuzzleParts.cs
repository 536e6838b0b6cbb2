using Alefba.Platform.Audio;
using Alefba.Platform.Core;
using Alefba.Platform.Drawing;

namespace Alefba.Gameplay;

/// <summary>The parts the bonus-round template makes for one <see cref="BonusPuzzle"/>.</summary>
public sealed record BonusPuzzleParts(
    GameObject? StonesHolder,
    Template? Stone,
    GameObject? OpenBox,
    GameObject? CloseBox,
    GameObject? OpenParticale,
    Image? OpenBurst,
    GameObject? Title,
    AudioClip? TitleSound,
    AudioClip? BackSound);
