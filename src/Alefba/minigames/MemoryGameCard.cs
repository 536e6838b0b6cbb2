/*
 * Runs one card as a small state machine driven by Update. A deal lays it open, a timer closes it,
 * and a press opens it again; rotate advances the angle and reports each finished turn to
 * MemoryGame. The game compares the two open cards and answers with OnCorrect or OnWrong, and a
 * wrong card shakes before it closes. Cards share the game's numOpen and isPause, which keep a
 * third card from being turned while two are in play.
 */
using System.Collections;
using System.Numerics;
using Alefba.Platform.Core;
using Alefba.Platform.Drawing;
using Alefba.Platform.Input;

namespace Alefba.Minigames;

/// <summary>
/// One memory card. It turns about its upright axis a fixed number of degrees each frame (the
/// world steps at a fixed 60 Hz, so a turn takes as long on every machine); the turn is drawn as
/// the card's width shrinking and growing. Past a quarter turn the other face shows.
/// </summary>
public sealed class MemoryGameCard : Component, IPointerDownHandler
{
    public enum CardStatus { Open = 0, Opening = 1, Close = 2, Closeing = 3, Wrong = 4 }

    /// <summary>
    /// Top is the patterned cover seen when the card is face down; Back is the face that carries
    /// the picture or word.
    /// </summary>
    public GameObject? Top;
    public GameObject? Back;
    public GameObject? Shadow;
    public GameObject? ParticleHolder;
    public GameObject? FlipParticle { get; private set; }
    public GameObject? MatchParticle { get; private set; }
    public MemoryGameCouple? Couple { get; private set; }
    public CardStatus status { get; private set; } = CardStatus.Close;
    public bool isTop, isBack, isShadow;
    public int _place { get; private set; }
    /// <summary>
    /// False from the deal until the first turn down ends, which tells that turn from later ones in
    /// rotate.
    /// </summary>
    public bool isReady { get; private set; }
    public float shikeTime { get; private set; }
    public float shakeSpeedZ { get; } = 70f;
    public const float ShakeDegrees = 10f;
    /// <summary>The picture or text of the picture face.</summary>
    public Image? Picture;
    public Text? Caption;

    /// <summary>Turn about the upright axis, degrees.</summary>
    public float RotationY { get; private set; }
    private Vector3 _shadowRest;

    private static MemoryGame? Game => MemoryGame.Instance;

    protected override void Awake() => _shadowRest = Shadow?.Transform.LocalPosition ?? Vector3.Zero;

    protected override void Start()
    {
        if (ParticleHolder == null || Game == null) return;
        FlipParticle ??= Clone(Game.FlipParticle);
        MatchParticle ??= Clone(Game.MatchParticle);
    }

    private GameObject? Clone(Platform.Core.Template? t)
    {
        if (t == null) return null;
        var o = World.Instantiate(t, ParticleHolder, Vector3.Zero);
        o.SetActive(false);
        return o;
    }

    protected override void OnEnable()
    {
        FlipParticle?.SetActive(false);
        MatchParticle?.SetActive(false);
    }

    protected override void OnDisable() => CancelInvoke();

    /// <summary>Deals the card face up; it turns down after <paramref name="showDelay"/> seconds.</summary>
    public void init(MemoryGameCouple couple, int place, float showDelay, Sprite? topSprite)
    {
        _place = place;
        Couple = couple;
        isReady = false;
        // MemoryCouples sets no image1, so a letter card shows its text; a word card does so only
        // when it has no picture.
        var sprite = place == 1 ? couple.image1 : couple.image2;
        if (Picture != null)
        {
            Picture.Sprite = sprite;
            Picture.GameObject.SetActive(sprite != null);
        }
        if (Caption != null)
        {
            Caption.text = sprite != null ? "" : Alefba.TextAudio.TextShaper.For(World).Fix(place == 1 ? couple.Text1 : couple.Text2);
            // A letter alone is shown large; a word smaller, so it fits the card.
            Caption.FontSize = place == 1 ? 150 : 64;
        }
        status = CardStatus.Open;
        ShowTop(false, true);
        ShowBack(true, true);
        ShowShadow(true, true);
        // 180 is face up and 0 face down. The angle only grows: opening runs 0 to 180, closing 180
        // to 360.
        RotationY = 180f;
        Apply();
        if (Top?.GetComponent<Image>() is { } cover && topSprite != null) cover.Sprite = topSprite;
        // A timer left from an earlier deal would close the new one too soon.
        CancelInvoke(nameof(onReady));
        Invoke(nameof(onReady), showDelay);
    }

    public void onReady() => Close();

    protected override void Update()
    {
        switch (status)
        {
            case CardStatus.Opening:
            case CardStatus.Closeing:
                rotate();
                break;
            case CardStatus.Wrong:
                // A shake of one degree cannot be seen on a small screen: the card rocks by ten.
                Transform.LocalRotation = ShakeDegrees * MathF.Sin(World.Time.Time * shakeSpeedZ);
                shikeTime += World.Time.DeltaTime;
                if (shikeTime >= (Game?.shakeTime ?? 1f))
                {
                    Transform.LocalRotation = 0f;
                    Close();
                }
                break;
        }
    }

    private void rotate()
    {
        float y = RotationY + (Game?.rotateSpeed ?? 1f);
        float d = MathF.Abs(y);
        // The closing swap is tested first, since past 268 degrees the second test holds too. In
        // steps of 12, opening keeps the cover at 84 and swaps at 96; closing keeps the picture at
        // 264 and swaps at 276.
        if (270f - d <= 2f) { ShowTop(true); ShowBack(false); }
        else if (90f - d < 2f) { ShowTop(false); ShowBack(true); }
        if (status == CardStatus.Opening && d >= 176f && d <= 184f)
        {
            // Set before the game is told, because onCardOpen may call OnWrong on this card and
            // its Wrong status must not be overwritten.
            status = CardStatus.Open;
            Game?.onCardOpen(this);
            ShowShadow(true);
            FlipParticle?.SetActive(true);
            y = 180f;
        }
        else if (status == CardStatus.Closeing && (d > 356f || d < 4f))
        {
            status = CardStatus.Close;
            ShowShadow(true);
            // The first turn down counts towards starting play. Later ones give back this card's
            // place in numOpen, so the second card of a wrong pair brings it to 0 and lifts the
            // pause.
            if (!isReady)
            {
                isReady = true;
                Game?.onCardReady();
            }
            else if (Game != null && --Game.numOpen == 0) Game.isPause = false;
            // Back from 360 to 0; otherwise the next opening would start beyond its 176 to 184
            // window and never end.
            y = 0f;
        }
        RotationY = y;
        Apply();
    }

    /// <summary>Draws the turn: the card's width is the cosine of its turn.</summary>
    private void Apply()
    {
        var s = Transform.LocalScale;
        // Width is taken from the height scale, not the old width, so repeated calls do not shrink
        // the card; at 96 degrees it is about 0.10 of full. The floor keeps it from reaching zero.
        float width = MathF.Max(0.02f, MathF.Abs(MathF.Cos(RotationY * MathF.PI / 180f)));
        float size = MathF.Abs(s.Y);
        Transform.LocalScale = new Vector3(width * size, s.Y, s.Z);
    }

    private void ShowTop(bool on, bool force = false)
    {
        if (isTop == on && !force) return;
        isTop = on;
        Top?.SetActive(on);
    }

    private void ShowBack(bool on, bool force = false)
    {
        if (isBack == on && !force) return;
        isBack = on;
        Back?.SetActive(on);
    }

    private void ShowShadow(bool on, bool force = false)
    {
        if (isShadow == on && !force) return;
        isShadow = on;
        if (Shadow == null) return;
        Shadow.SetActive(on);
        // The light falls from the other side of each face.
        float x = MathF.Abs(_shadowRest.X);
        // Reads isBack, so ShowBack has to run before this.
        Shadow.Transform.LocalPosition = new Vector3(isBack ? -x : x, _shadowRest.Y, 0);
    }

    public void Close()
    {
        FlipParticle?.SetActive(false);
        status = CardStatus.Closeing;
        ShowShadow(false);
    }

    public void OnPointerDown(PointerEventData e)
    {
        var game = Game;
        if (game == null || game.isPause || status != CardStatus.Close) return;
        // Counted at the press, not at the end of the turn, so a quick third press is already
        // refused.
        if (++game.numOpen == 2) game.isPause = true;
        status = CardStatus.Opening;
        ShowShadow(false);
        Alefba.TextAudio.AudioController.Instance?.PlaySound(game.CardFlipSFX, 1f, 1f, true);
    }

    public void OnCorrect()
    {
        var game = Game;
        if (game != null && --game.numOpen == 0) game.isPause = false;
        StartCoroutine(Bounce(5f));
        MatchParticle?.SetActive(true);
    }

    public void OnWrong()
    {
        // numOpen is left alone, so the pause lasts through the shake and the turn back.
        status = CardStatus.Wrong;
        shikeTime = 0f;
    }

    /// <summary>
    /// Each of the three legs takes about 0.2 seconds at speed 5, so the bounce is over before the
    /// game's one-second wait to close. The card stays Open, so Apply does not touch its scale
    /// meanwhile.
    /// </summary>
    private IEnumerator Bounce(float speed)
    {
        Transform.LocalScale = Vector3.One;
        foreach (float target in new[] { 0.9f, 1.2f, 1.0f })
        {
            var start = Transform.LocalScale;
            var goal = Vector3.One * target;
            for (float t = 0f; t <= 1f; t += speed * World.Time.DeltaTime)
            {
                Transform.LocalScale = Vector3.Lerp(start, goal, t * t);
                yield return null;
            }
            Transform.LocalScale = goal;
        }
    }
}
