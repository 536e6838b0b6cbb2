using System.Collections;
using System.Numerics;
using Alefba.Platform.Audio;
using Alefba.Platform.Cameras;
using Alefba.Platform.Core;
using Alefba.Platform.Drawing;
using Alefba.Platform.Resources;
using Alefba.Platform.Time;
using Alefba.Profiles;
using Alefba.Services;
using Alefba.TextAudio;
using Alefba.Widgets;

namespace Alefba.Minigames;

/// <summary>
/// The memory card game: twelve cards show six pairs for a moment, then turn face down one after
/// another; the child turns two at a time. A pair is a letter and a word that begins with it: a
/// found pair says the word and stays open, a wrong pair shakes and turns back.
/// </summary>
public sealed class MemoryGame : BaseMiniGame
{
    public const int Pairs = 6;

    public float firstShowing { get; } = 2f;
    /// <summary>Degrees a turning card turns each frame.</summary>
    public float rotateSpeed = 1f;
    public float shakeTime { get; } = 1f;
    public Sprite?[] CardTopSprites = [];
    public AudioClip? CardFlipSFX;
    public AudioClip? CardMatchSFX;
    public AudioClip? CardNotMatchSFX;
    public Image? Title;
    public MemoryGameCard[] cards = [];
    /// <summary>The couples of each curriculum letter group (entry 0 is group 1).</summary>
    public List<List<MemoryGameCouple>> CouplesGroups = new();
    public Template? FlipParticle;
    public Template? MatchParticle;
    public bool isPause;
    public MemoryGameCouple[] Couples { get; private set; } = [];
    public MemoryGameCard? selectedCard { get; private set; }
    public int readyCards { get; private set; }
    public int completedCards { get; private set; }
    public bool updateCamera { get; private set; }
    public int numOpen;

    public static MemoryGame? Instance => SharedInstance.Get<MemoryGame>();

    protected override void Awake() => SharedInstance.Register(this, keepAcrossScenes: false);
    protected override void OnDestroy() => SharedInstance.Unregister(this);

    protected override void OnEnable()
    {
        StartMiniGame();
        updateCamera = true;
        foreach (var card in cards) card.GameObject.SetActive(false);
        StartCoroutine(Deal());
        Analytics.TrackScene("scene_memory");
    }

    protected override void OnDisable()
    {
        CancelInvoke();
        updateCamera = false;
        if (Camera.FindMain(World) is { } cam)
        {
            var p = cam.Transform.LocalPosition;
            cam.Transform.LocalPosition = new Vector3(p.X, 0, p.Z);
        }
    }

    protected override void Update()
    {
        if (!updateCamera || Camera.FindMain(World) is not { } cam) return;
        // The camera rises a little, so the monster watches from below the cards.
        var p = cam.Transform.LocalPosition;
        float goal = CameraUnits.Board(1f);
        float y = p.Y + (goal - p.Y) * MathF.Min(1f, 3f * World.Time.DeltaTime);
        if (MathF.Abs(goal - y) < 0.01f) { y = goal; updateCamera = false; }
        cam.Transform.LocalPosition = new Vector3(p.X, y, p.Z);
    }

    private IEnumerator Deal()
    {
        yield return new WaitForSeconds(1.5f);
        var popup = GetComponent<UIPopupPanel>();
        if (Title != null) popup?.PopOutAny(Title.GameObject, 0f, 5f);
        initGame();
        foreach (var card in cards)
        {
            yield return new WaitForSeconds(0.1f);
            card.GameObject.SetActive(true);
            popup?.PopInAny(card.GameObject, 0f, 5f);
        }
    }

    public void initGame()
    {
        var positions = Enumerable.Range(0, cards.Length).ToList();
        var top = CardTopSprites.Length > 0 ? CardTopSprites[World.Random.Range(0, CardTopSprites.Length)] : null;
        int group = UsersController.Instance?.userData().getLastLetterGroup() ?? 1;
        var couples = MemoryCouples.Reached(CouplesGroups, group, Pairs);
        if (couples.Count < cards.Length / 2) World.Log.Warning("Too few couples for a deal: " + couples.Count);
        World.Random.Shuffle(positions);
        World.Random.Shuffle(couples);
        Couples = couples.ToArray();
        var queue = new Queue<int>(positions);
        // With too few couples (damaged content) the couples come round again rather than leave
        // cards without a couple, which would never be ready and would hold the game for ever.
        for (int i = 0; i < 30 && queue.Count >= 2 && Couples.Length > 0; i++)
        {
            int p = queue.Dequeue(), q = queue.Dequeue();
            cards[p].init(Couples[i % Couples.Length], 1, p * 0.2f + firstShowing, top);
            cards[q].init(Couples[i % Couples.Length], 2, q * 0.2f + firstShowing, top);
        }
        isPause = true;
        selectedCard = null;
        readyCards = completedCards = numOpen = 0;
    }

    public void onCardReady()
    {
        if (++readyCards != cards.Length) return;
        numOpen = 0;
        isPause = false;
    }

    public void onCardOpen(MemoryGameCard card)
    {
        if (selectedCard == null) selectedCard = card;
        else
        {
            var first = selectedCard;
            if (first.Couple == card.Couple)
            {
                completedCards += 2;
                first.OnCorrect();
                card.OnCorrect();
                if (AudioController.Instance is { } audio)
                {
                    audio.PlaySound(card.Couple?.matchClip, 1f, 1f, true);
                    audio.PlaySound(CardMatchSFX, 1f, 1f, true);
                }
            }
            else
            {
                first.OnWrong();
                card.OnWrong();
                AudioController.Instance?.PlaySound(CardNotMatchSFX, 1f, 1f, true);
            }
            selectedCard = null;
        }
        if (completedCards == cards.Length) StartCoroutine(Closing());
    }

    private IEnumerator Closing()
    {
        yield return new WaitForSeconds(1f);
        var popup = GetComponent<UIPopupPanel>();
        foreach (var card in cards)
        {
            yield return new WaitForSeconds(0.1f);
            popup?.PopOutAny(card.GameObject, 0f, 5f);
        }
        yield return new WaitForSeconds(0.3f);
        SetBool("IsSad", false);
        MiniGameController.Instance?.ResetEmotion();
        EndMiniGame();
    }
}
