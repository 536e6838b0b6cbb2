using Alefba.Minigames.Tracing;
using Alefba.Platform.Audio;
using Alefba.Platform.Core;
using Alefba.Profiles;
using Alefba.Services;
using Alefba.Session;
using Alefba.TextAudio;
using Alefba.Widgets;

namespace Alefba.Minigames;

/// <summary>
/// The letter tracing game: a row of stones, each holding a letter of the groups the child has
/// reached. One stone after another flies to the middle and grows; the child traces its letter
/// stroke by stroke; the stone flies back, a voice praises, the monster is glad, and the next
/// stone comes. When every stone is traced the game is won.
/// </summary>
public sealed class LetterTracingGame : BaseMiniGame
{
    public TR_GameManager? GameManager;
    public GameObject? Title;
    /// <summary>Played when a stone has arrived and tracing begins.</summary>
    public AudioClip? StartTraceingSound;
    /// <summary>The letters (template paths) of each letter group of the curriculum, group 1 first.</summary>
    public List<List<string>> LettersGroups { get; } = new();
    /// <summary>A developer's own list, used instead of the groups in developer mode.</summary>
    public List<string> LettersForTesting { get; } = new();
    public Queue<string> LettersForTesting2 { get; } = new();
    public LetterTracingStone[] Stones = [];
    /// <summary>Shuffled letters waiting to be placed into stones.</summary>
    public Queue<string> shapesQueue { get; } = new();
    public int currentStone { get; private set; }
    public GameObject? FeedbackGO { get; private set; }
    private int _stonesInPlay;

    public static LetterTracingGame? Instance => SharedInstance.Get<LetterTracingGame>();

    protected override void Awake() => SharedInstance.Register(this, keepAcrossScenes: false);
    protected override void OnDestroy() => SharedInstance.Unregister(this);

    protected override void Start()
    {
        if (GameManager != null) GameManager.onComplete = complete;
    }

    protected override void OnEnable()
    {
        StartMiniGame();
        // The title pops in by itself as it shows (its pop component starts on enable).
        Title?.SetActive(true);
        GameManager?.DestroyOldShape();
        UpdateLettersForGroup();
        FillStones();
        Invoke(nameof(initStones), 1.5f);
        Analytics.TrackScene(TR_Shape.AnalyticsScene);
    }

    protected override void OnDisable()
    {
        CancelInvoke();
        Title?.SetActive(false);
        if (FeedbackGO != null) Destroy(FeedbackGO);
        FeedbackGO = null;
    }

    /// <summary>Deals the letters of the groups the child has reached, shuffled, into the queue.</summary>
    public void UpdateLettersForGroup()
    {
        bool developer = GameAssets.Instance?.DEBUG_ACTIVE == true && UIController.Instance != null;
        if (developer && shapesQueue.Count > 2) return;
        int reached = UsersController.Instance?.userData() is { } user ? user.getLastLetterGroup() : LettersGroups.Count;
        var gathered = developer && LettersForTesting.Count > 0
            ? LettersForTesting.ToList()
            : LettersGroups.Take(Math.Clamp(reached, 0, LettersGroups.Count)).SelectMany(g => g).ToList();
        TR_CommonUtil.Shuffle(World, gathered);
        shapesQueue.Clear();
        foreach (var t in gathered)
            if (!string.IsNullOrEmpty(t)) shapesQueue.Enqueue(t);
    }

    /// <summary>
    /// Puts one letter into each stone. A child who knows fewer letters than there are stones
    /// traces each of them once: the stones left over stay out of the row.
    /// </summary>
    public void FillStones()
    {
        currentStone = 0;
        _stonesInPlay = 0;
        foreach (var stone in Stones)
        {
            for (int i = stone.Transform.ChildCount - 1; i >= 0; i--) Destroy(stone.Transform.GetChild(i).GameObject);
            GameObject? letter = null;
            while (letter == null && shapesQueue.Count > 0)
                letter = World.Instantiate(shapesQueue.Dequeue(), stone.GameObject);
            stone.GameObject.SetActive(letter != null);
            if (letter == null) continue;
            stone.Reset(Stones.Length);
            // The stone takes this letter: the old one goes only with this frame's clean-up.
            var shape = letter.GetComponent<TR_Shape>();
            stone.AdoptShape(shape);
            // A letter waiting in the row shows no numbers; they come with its turn in the middle.
            foreach (var p in shape?.paths ?? []) p.SetNumbersVisibility(false);
            _stonesInPlay++;
        }
        // The stones in play share the row evenly on either side of the friend's mouth.
        int k = 0;
        foreach (var stone in Stones)
        {
            if (!stone.GameObject.ActiveSelf) continue;
            stone.IdlePosition = new System.Numerics.Vector2(LetterTracingGameBuilder.IdleX(k++, _stonesInPlay), LetterTracingGameBuilder.RowY);
            stone.Reset(Stones.Length);
        }
    }

    public void initStones()
    {
        if (Title?.GetComponent<UIPopInOut>() is { } pop) pop.PopOut();
        Invoke(nameof(LoadNextStone), 1.5f);
    }

    public void LoadNextStone()
    {
        if (currentStone < _stonesInPlay)
        {
            var stone = Stones[currentStone];
            stone.onCompleteGame = onStoneLocated;
            stone.onCompleteIdle = onStoneHided;
            stone.OpenGame();
            return;
        }
        SetBool("IsSad", false);
        SetInteger("EmotionState", 1);
        EndMiniGame();
    }

    public void onStoneLocated()
    {
        var stone = Stones[currentStone];
        stone.onCompleteGame = null;
        var shape = stone.shape;
        foreach (var p in shape?.paths ?? []) p.SetNumbersVisibility(true);
        GameManager?.loadShape(shape);
        shape?.init();
        if (StartTraceingSound != null) AudioController.Instance?.PlaySound(StartTraceingSound);
    }

    /// <summary>The engine's report that the letter in the middle has been traced.</summary>
    public void complete()
    {
        if (currentStone < _stonesInPlay) Stones[currentStone].CloseGame();
    }

    public void onStoneHided()
    {
        var stone = Stones[currentStone];
        stone.onCompleteIdle = null;
        stone.shape?.DisableTracingHand();
        currentStone++;
        ShowPositiveFeedback();
        SetInteger("EmotionState", 1);
        Invoke(nameof(sd), 0.5f);
    }

    public void sd()
    {
        SetInteger("EmotionState", 0);
        Invoke(nameof(LoadNextStone), 1f);
    }

    public void ShowPositiveFeedback()
    {
        var clip = AudioController.Instance?.PlayFeedback("") ?? "";
        World.Log.Info("Feedback added" + currentStone);
        if (FeedbackGO != null) Destroy(FeedbackGO);
        FeedbackGO = null;
        if (MiniGameController.Instance?.FeedbackGO is { } template)
        {
            FeedbackGO = World.Instantiate(template, GameObject);
            FeedbackGO.Transform.LocalScale = System.Numerics.Vector3.One;
            FeedbackGO.GetComponent<Gameplay.Feedback>()?.init(clip);
        }
    }
}
