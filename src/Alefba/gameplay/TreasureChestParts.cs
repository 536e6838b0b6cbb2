using Alefba.Platform.Audio;
using Alefba.Platform.Core;
using Alefba.Platform.Drawing;

namespace Alefba.Gameplay;

/// <summary>The parts the chest template makes for one <see cref="TreasureChest"/>.</summary>
public sealed record TreasureChestParts(
    GameObject? BoxClose,
    GameObject? BoxOpen,
    GameObject? ParticlesOpen,
    Image? Button,
    AudioClip? SoundOpen,
    AudioClip? SoundOpenSfx,
    AudioClip? SoundSucsess,
    AudioClip? SoundSucsessSfx,
    AudioClip? SoundClick);
