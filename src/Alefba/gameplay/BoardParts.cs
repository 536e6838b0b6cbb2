/*
 * Carries the board's objects, templates, sounds and background names to the controller as one
 * value. Nothing is required: single references default to null and arrays to empty, so a reader
 * must expect absent parts. Properties can be set only in an initializer or a with expression,
 * though the objects they refer to stay mutable.
 */
using Alefba.Platform.Audio;
using Alefba.Platform.Cameras;
using Alefba.Platform.Core;
using Alefba.Platform.Drawing;
using Alefba.Platform.Resources;
using Alefba.Platform.UI;

namespace Alefba.Gameplay;

/// <summary>The parts the board scene builds for its <see cref="GameplayController"/>.</summary>
public sealed record BoardParts
{
    /// <summary>
    /// The array itself defaults to empty, but its elements may be null, so check each entry as
    /// well as the length.
    /// </summary>
    public Template?[] LetterPrefab1 { get; init; } = [];
    public Template?[] LetterPrefab2 { get; init; } = [];
    public GameObject? MonsterPanel { get; init; }
    public Template? BoosterPrefab { get; init; }
    public MouseTrail? MouseTrailMaterial { get; init; }
    public Text? LevelScoreText { get; init; }
    public UISegmentsDisplay? SegmentsDisplay { get; init; }
    public UIScoreAnimationController? ScoreAnimation { get; init; }
    public GameObject? MonsterHoleButton { get; init; }
    public Template? FeedbackGO { get; init; }
    public StartButton? StartButton { get; init; }
    public GameObject? BonusGameHolder { get; init; }
    public GameObject? GamePanel { get; init; }
    public AudioClip? SoundTimeup { get; init; }
    public AudioClip? SoundMargeLetters { get; init; }
    public AudioClip? SoundCancelDrag { get; init; }
    public AudioClip? SoundSpitsMeal { get; init; }
    public AudioClip? SoundScoreCount { get; init; }
    /// <summary>
    /// Record equality compares arrays by reference, so two instances with equal names in separate
    /// arrays are not equal.
    /// </summary>
    public string[] Backgrounds { get; init; } = [];
    public GameObject? TutorialHolder { get; init; }
    public Camera? CanvasCamera { get; init; }
    public IceBoosterGaugeController? FreezeGauge { get; init; }
    public Slider? TimerSlider { get; init; }
    public Transform? TimerTicks1 { get; init; }
    public Transform? TimerTicks2 { get; init; }
}
