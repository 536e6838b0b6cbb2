using Alefba.Platform.Audio;
using Alefba.Platform.Core;
using Alefba.Platform.Drawing;
using Alefba.TextAudio;
using Color = Alefba.Platform.Drawing.Color;

namespace Alefba.Gameplay;

/// <summary>The parts a stone template builds for one <see cref="LetterController"/>.</summary>
public sealed record LetterParts(
    Text? Text,
    Image? MainImage,
    Image? OutlineImage,
    GameObject? Glow,
    Image? Star,
    ParticleSystem? ParticlesShowup,
    ParticleSystem? ParticlesIdle,
    GameObject? ParticlesMergeAccept,
    GameObject? ParticlesMergeReject,
    AudioClip? SoundAppear,
    AudioClip? SoundSelected,
    AudioClip? SoundUnselected,
    Color FontColorDefault,
    Color FontColorSelected,
    Color FontOutlineColorDefault,
    Color FontOutlineColorSelected);
