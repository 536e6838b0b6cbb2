using System.Collections;
using Alefba.Content;
using Alefba.Platform.Core;
using Alefba.Platform.Drawing;
using Alefba.Platform.Time;
using Alefba.Profiles;
using Alefba.Services;
using Alefba.Session;
using Alefba.TextAudio;

namespace Alefba.Shell.Screens;

/// <summary>
/// The parents' report: for one child at a time, how well they do with letters, syllables
/// (letters inside words) and words, from their stars, as three bars that count up to their
/// figures; and from their learning record, which letters they know and which they mix up. Previous and next browse the other children by making them current for a moment;
/// the child who was current when the report opened is current again when it closes.
/// </summary>
public sealed class UIParentsReportPanel : Component
{
    public const float StepSeconds = 0.008f;

    public Color ColorLow = new(0.94f, 0.33f, 0.31f);
    public Color ColorMid = new(1f, 0.65f, 0.15f);
    public Color ColorHigh = new(0.4f, 0.73f, 0.42f);
    public UIParentsReportSlider? sliderLetter;
    public UIParentsReportSlider? sliderSyllable;
    public UIParentsReportSlider? sliderWord;
    public Text? TextLevel;
    public Image? ImageLevel;
    public float SoundLevelWeight { get; } = 70;
    public Image? ProfileIcon;
    /// <summary>The letters grid and the mix-ups of the shown child.</summary>
    public UIParentsReportLetters? Letters;
    public readonly ParentsReportScores Scores = new();
    public int initProfileId { get; private set; }

    public List<int> scoreLetter => Scores.scoreLetter;
    public List<int> scoreLetterSound => Scores.scoreLetterSound;
    public List<int> scoreSyllable => Scores.scoreSyllable;
    public List<int> scoreWord => Scores.scoreWord;
    public List<int> scoreWordSound => Scores.scoreWordSound;

    /// <summary>Where each bar is heading: letters, syllables, words.</summary>
    public (int Letters, int Syllables, int Words) Targets { get; private set; }
    /// <summary>True once the figures of the shown child are computed (the level table must be read first).</summary>
    public bool IsComputed { get; private set; }

    private readonly List<Coroutine> _bars = new();
    private Coroutine? _compute;

    public static UIParentsReportPanel? Instance => SharedInstance.Get<UIParentsReportPanel>();

    protected override void Awake() => SharedInstance.Register(this, keepAcrossScenes: false);

    protected override void OnEnable()
    {
        Analytics.TrackScene("scene_parents_report");
        initProfileId = Users?.CurrentProfileId ?? 0;
        foreach (var s in Sliders) s.Value = 0;
        foreach (var s in Sliders) (s.ColorLow, s.ColorMid, s.ColorHigh) = (ColorLow, ColorMid, ColorHigh);
        ShowProfile();
        Recompute();
    }

    protected override void OnDisable()
    {
        StopBars();
        if (Users is { } users) users.CurrentProfileId = initProfileId;
    }

    protected override void OnDestroy() => SharedInstance.Unregister(this);

    protected override void Update()
    {
        if (BackKey.Take(this)) backToMap();
    }

    private static UsersController? Users => UsersController.Instance;

    private IEnumerable<UIParentsReportSlider> Sliders =>
        new[] { sliderLetter, sliderSyllable, sliderWord }.Where(s => s != null)!;

    public void OnPreviousClick() => Browse(-1);
    public void OnNextClick() => Browse(+1);

    private void Browse(int step)
    {
        var users = Users;
        if (users == null) return;
        users.CurrentProfileId = (users.CurrentProfileId + step + UsersController.ProfileCount) % UsersController.ProfileCount;
        StopBars();
        ShowProfile();
        Recompute();
    }

    public void backToMap() => SceneController.Instance?.LoadScene("MapScreen");

    private void ShowProfile()
    {
        if (ProfileIcon != null) ProfileIcon.Sprite = ProfilePictures.Of(World, Users?.CurrentProfileId ?? 0);
    }

    private void Recompute()
    {
        IsComputed = false;
        if (_compute != null) StopCoroutine(_compute);
        _compute = StartCoroutine(ComputeWhenLoaded());
    }

    private IEnumerator ComputeWhenLoaded()
    {
        // Started straight on this screen, the level files are still being read.
        while (XMLController.Instance is { isLevelLoaded: false }) yield return null;
        Gather();
        Compute();
    }

    /// <summary>Every level of the table adds the shown child's stars to the list of its kind.</summary>
    public void Gather()
    {
        Scores.Clear();
        var user = Users?.userData();
        var levels = XMLController.Instance?.Levels;
        if (user == null || levels == null) return;
        foreach (var level in levels)
        {
            // A slot whose file could not be read has no number; it says nothing about the child.
            if (level == null || level.levelId <= 0) continue;
            Scores.Add(level.monsterInputType, user.getLevelStars(level.levelId - 1));
        }
    }

    public void Compute()
    {
        Targets = (Scores.Letters(SoundLevelWeight), Scores.Syllables(), Scores.Words(SoundLevelWeight));
        StopBars();
        if (sliderLetter != null) _bars.Add(StartCoroutine(MoveBar(sliderLetter, Targets.Letters)));
        if (sliderSyllable != null) _bars.Add(StartCoroutine(MoveBar(sliderSyllable, Targets.Syllables)));
        if (sliderWord != null) _bars.Add(StartCoroutine(MoveBar(sliderWord, Targets.Words)));
        int level = Users?.userData().getHighestOpenLevel() ?? 0;
        ImageLevel?.GameObject.SetActive(level > 0);
        if (TextLevel != null) TextLevel.text = level > 0 ? PersianNumber.Of(level) : "";
        if (Users is { } users) Letters?.Show(users.LearningReportOf(users.CurrentProfileId));
        IsComputed = true;
    }

    private IEnumerator MoveBar(UIParentsReportSlider bar, int target)
    {
        while (bar.Value != target)
        {
            bar.Value += Math.Sign(target - bar.Value);
            yield return new WaitForSeconds(StepSeconds);
        }
    }

    private void StopBars()
    {
        foreach (var c in _bars) StopCoroutine(c);
        _bars.Clear();
    }
}
