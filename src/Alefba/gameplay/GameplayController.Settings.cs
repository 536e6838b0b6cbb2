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
    public Template?[] LetterPrefab_1 = [];
    public Template?[] LetterPrefab_2 = [];
    /// <summary>The stones' spawn locations (held by <see cref="Stones"/>).</summary>
    public GameObject?[] LettersLocations { get => Stones.Places; set => Stones.Places = value; }
    /// <summary>The panel the stones are made under (held by <see cref="Stones"/>).</summary>
    public GameObject? LettersPanel { get => Stones.Panel; set => Stones.Panel = value; }
    public GameObject? MonsterPanel;
    public Template? BoosterPrefab;
    /// <summary>The finger trail, tinted with the level's colour.</summary>
    public MouseTrail? MouseTrailMaterial;
    public Text? LevelScoreText;
    public UISegmentsDisplay? SegmentsDisplay;
    public UIScoreAnimationController? ScoreAnimation;
    public float ShowupBetweenLetterDelay { get; } = 0.35f;
    public GameObject? MonsterHoleButton;
    public Template? FeedbackGO;
    public StartButton? startButton;
    public GameObject? BonusGameHolder;
    /// <summary>
    /// Parent of the praise banners; clearing them walks its direct children only.
    /// </summary>
    public GameObject? GamePanel;
    public AudioClip? SoundTimeup, SoundMargeLetters, SoundCancelDrag, SoundSpitsMeal, SoundScoreCount;
    public string[] backgrounds = [];
    public GameObject? TutorialHolder;
    public Camera? canvasCamera;
    public IceBoosterGaugeController? FreezeGauge;
    public Slider? timerSlider;
    public Transform? timerTicks1, timerTicks2;
}
