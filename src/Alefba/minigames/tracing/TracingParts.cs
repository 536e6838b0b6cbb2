using Alefba.Platform.Audio;
using Alefba.Platform.Core;

namespace Alefba.Minigames.Tracing;

/// <summary>The parts the tracing area makes for one <see cref="TR_GameManager"/>.</summary>
public sealed record TracingParts(
    GameObject? ShapeParent,
    GameObject? Hand,
    GameObject? BrightEffect,
    TR_WinDialog? WinDialog,
    AudioClip?[] CorrectSounds,
    AudioClip? WrongSound);
