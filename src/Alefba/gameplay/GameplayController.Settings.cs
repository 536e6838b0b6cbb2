using Alefba.Platform.Audio;
using Alefba.Platform.Cameras;
using Alefba.Platform.Core;
using Alefba.Platform.Drawing;
using Alefba.Platform.Resources;
using Alefba.Platform.UI;

namespace Alefba.Gameplay;

// The board's authored settings, set when the scene is built and only read afterwards.
public partial class GameplayController
{
    private BoardParts _parts = new();

    /// <summary>The board scene hands over the parts it built, once, before the panels around the board are made.</summary>
    public void Setup(BoardParts parts) => _parts = parts;

    public Template?[] LetterPrefab_1 => _parts.LetterPrefab1;
    public Template?[] LetterPrefab_2 => _parts.LetterPrefab2;
    /// <summary>The stones' spawn locations (held by <see cref="Stones"/>).</summary>
    public GameObject?[] LettersLocations { get => Stones.Places; set => Stones.Places = value; }
    /// <summary>The panel the stones are made under (held by <see cref="Stones"/>).</summary>
    public GameObject? LettersPanel { get => Stones.Panel; set => Stones.Panel = value; }
    public GameObject? MonsterPanel => _parts.MonsterPanel;
    public Template? BoosterPrefab => _parts.BoosterPrefab;
    /// <summary>The finger trail, tinted with the level's colour.</summary>
    public MouseTrail? MouseTrailMaterial => _parts.MouseTrailMaterial;
    public Text? LevelScoreText => _parts.LevelScoreText;
    public UISegmentsDisplay? SegmentsDisplay => _parts.SegmentsDisplay;
    public UIScoreAnimationController? ScoreAnimation => _parts.ScoreAnimation;
    public float ShowupBetweenLetterDelay { get; } = 0.35f;
    public GameObject? MonsterHoleButton => _parts.MonsterHoleButton;
    public Template? FeedbackGO => _parts.FeedbackGO;
    public StartButton? startButton => _parts.StartButton;
    public GameObject? BonusGameHolder => _parts.BonusGameHolder;
    public GameObject? GamePanel => _parts.GamePanel;
    public AudioClip? SoundTimeup => _parts.SoundTimeup;
    public AudioClip? SoundMargeLetters => _parts.SoundMargeLetters;
    public AudioClip? SoundCancelDrag => _parts.SoundCancelDrag;
    public AudioClip? SoundSpitsMeal => _parts.SoundSpitsMeal;
    public AudioClip? SoundScoreCount => _parts.SoundScoreCount;
    public string[] backgrounds => _parts.Backgrounds;
    public GameObject? TutorialHolder => _parts.TutorialHolder;
    public Camera? canvasCamera => _parts.CanvasCamera;
    public IceBoosterGaugeController? FreezeGauge => _parts.FreezeGauge;
    public Slider? timerSlider => _parts.TimerSlider;
    public Transform? timerTicks1 => _parts.TimerTicks1;
    public Transform? timerTicks2 => _parts.TimerTicks2;
}
