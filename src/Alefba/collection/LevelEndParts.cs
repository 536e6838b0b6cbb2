/*
 * Carries the level-end popup's widgets, sprites and sounds as one bundle of references, with no
 * behaviour of its own. Properties can be set only while the record is being initialised, and one
 * left out stays null, so a reader must check before use. A copy made with "with" is shallow: both
 * records point to the same scene objects.
 */
using Alefba.Friends;
using Alefba.Platform.Audio;
using Alefba.Platform.Core;
using Alefba.Platform.Drawing;
using Alefba.Platform.UI;

namespace Alefba.Collection;

/// <summary>The parts the level-end popup builder makes for one <see cref="UILevelEndController"/>.</summary>
public sealed record LevelEndParts
{
    public Text? ScoreText { get; init; }
    public Text? PourText { get; init; }
    public GameObject? Stars { get; init; }
    /// <summary>
    /// Parent of one picture per round slot, placed at x = 160 - i * 80: slot 0 at 160, slot 2 at
    /// 0.
    /// </summary>
    public GameObject? Rounds { get; init; }
    public GameObject? Sunburst { get; init; }
    public Sprite? RoundPending { get; init; }
    public Sprite? RoundWon { get; init; }
    public Sprite? RoundLostToClock { get; init; }
    public Sprite? RoundSpatOut { get; init; }
    /// <summary>
    /// Borrows the win picture's border so both stretch alike in the same window.
    /// </summary>
    public Sprite? LoseScreen { get; init; }
    public Sprite? WinScreen { get; init; }
    public Button? NextButton { get; init; }
    public Button? RetryButton { get; init; }
    public Button? RetryFailButton { get; init; }
    public Button? MapButton { get; init; }
    /// <summary>
    /// Shares its place with RetryButton, so showing both would overlap them.
    /// </summary>
    public Button? GameCompleteButton { get; init; }
    public ParticleSystem? Particles { get; init; }
    public Slider? MonsterGageSliderA { get; init; }
    public MonsterBar? MonsterBar { get; init; }
    public Image? GageIcon1 { get; init; }
    public Image? GageIcon2 { get; init; }
    public Image? GageIcon3 { get; init; }
    public Sprite? GageOn1 { get; init; }
    public Sprite? GageOn2 { get; init; }
    public Sprite? GageOn3 { get; init; }
    public Sprite? GageOff1 { get; init; }
    public Sprite? GageOff2 { get; init; }
    public Sprite? GageOff3 { get; init; }
    public Sprite? StarOn { get; init; }
    public Sprite? StarOff { get; init; }
    public AudioClip? GameWinMusic { get; init; }
    public AudioClip? GameLostFanfare { get; init; }
    public AudioClip? GameWonFanfare { get; init; }
    public AudioClip? SoundEvolve { get; init; }
    public AudioClip? SoundScoreCount { get; init; }
    public AudioClip? SoundBarFull { get; init; }
}
