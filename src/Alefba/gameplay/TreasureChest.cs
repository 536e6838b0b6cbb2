using System.Collections;
using System.Numerics;
using Alefba.Content;
using Alefba.Platform.Audio;
using Alefba.Platform.Core;
using Alefba.Platform.Drawing;
using Alefba.Platform.Time;
using Alefba.TextAudio;

namespace Alefba.Gameplay;

/// <summary>
/// A chest that opens after <see cref="GameplaySettings.TreasureChest_ClicksToOpen"/> taps and
/// pays a random prize, shaking at each tap before that; once open it fades away, reports that
/// it is done (once) and removes itself. Where a chest stands is up to the scene that holds it.
/// </summary>
public sealed class TreasureChest : Component
{
    public const float HideDelay = 3f, ShakeSeconds = 0.3f, BubbleSeconds = 1.4f;
    /// <summary>
    /// Board units and degrees of the shake's swing. The swing is sin(t × speed); on a board a
    /// thousand units across a swing of one unit is not seen, so it is widened by this much.
    /// </summary>
    public const float ShakeUnits = 8f;
    public static readonly Vector3 TutorialOffset = new(50, 220, 0);

    public Action? onDone;
    public int clicksHad { get; private set; }
    public GameObject? BoxClose, BoxOpen, ParticlesOpen;
    public AudioClip? SoundOpen, SoundOpenSFX, SoundSucsess, SoundSucsessSFX, SoundClick;
    public float shakeSpeedY = 70f, shakeSpeedZ = 70f;
    public Image? button;

    public Vector3 RestPosition;
    public float RestRotation { get; private set; }
    public bool toShake, isDone, isTutorial;
    public int Prize { get; private set; }
    /// <summary>Seconds without a tap before the hand shows where to tap; 0 or less for never.</summary>
    public float HintDelay;
    private float _waited;

    private bool IsOpen => clicksHad >= GameplaySettings.TreasureChest_ClicksToOpen;

    protected override void Start()
    {
        clicksHad = 0;
        toShake = false;
        isDone = false;
        BoxClose?.SetActive(true);
        BoxOpen?.SetActive(false);
        if (BoxClose != null)
        {
            RestPosition = BoxClose.Transform.LocalPosition;
            RestRotation = BoxClose.Transform.LocalRotation;
        }
        AudioController.Instance?.PlaySound(SoundOpenSFX);
        ParticlesOpen?.SetActive(false);
        Invoke(nameof(PlayOpenVoice), 1f);
    }

    public void PlayOpenVoice() => AudioController.Instance?.PlaySound(SoundOpen);

    public void onClick()
    {
        if (isDone || IsOpen) return;
        clicksHad += 1;
        if (isTutorial)
        {
            Tutorials.TutorialController.Instance?.EndTutorial();
            isTutorial = false;
        }
        var audio = AudioController.Instance;
        if (IsOpen)
        {
            BoxClose?.SetActive(false);
            BoxOpen?.SetActive(true);
            AddPrize();
            if (button != null) button.RaycastTarget = false;
            audio?.PlaySound(SoundSucsess);
            audio?.PlaySound(SoundSucsessSFX);
            ParticlesOpen?.SetActive(true);
            ParticlesOpen?.GetComponent<ParticleSystem>()?.Play();
            return;
        }
        toShake = true;
        Invoke(nameof(StoptShake), ShakeSeconds);
        audio?.PlaySound(SoundClick);
    }

    /// <summary>A multiple of ten from the prize range, shown on the chest and added to a running level.</summary>
    private void AddPrize()
    {
        int draw = World.Random.Range(GameplaySettings.TreasureChest_ScoreMin, GameplaySettings.TreasureChest_ScoreMax + 1);
        Prize = PrizeOf(draw);
        var bubble = World.Instantiate(ScoreAnimationTemplate.Path, GameObject);
        if (bubble != null)
        {
            Destroy(bubble, BubbleSeconds);
            if (bubble.GetComponent<UIScoreAnimationController>() is { } animation)
            {
                animation.Board = GameplayController.Instance;
                animation.Play(Prize);
            }
        }
        var flow = GameplayController.Instance;
        if (flow?.CurrentLevel != null) flow.IncreaseLevelScore(Prize, true);
    }

    public static int PrizeOf(int draw) => draw / 10 * 10;

    public void StoptShake()
    {
        toShake = false;
        if (BoxClose == null) return;
        BoxClose.Transform.LocalPosition = RestPosition;
        BoxClose.Transform.LocalRotation = RestRotation;
    }

    private bool _hiding;

    protected override void Update()
    {
        if (toShake && BoxClose != null)
        {
            float t = World.Time.Time;
            BoxClose.Transform.LocalPosition = RestPosition + new Vector3(MathF.Sin(t * shakeSpeedY) * ShakeUnits, 0, 0);
            BoxClose.Transform.LocalRotation = RestRotation + MathF.Sin(t * shakeSpeedZ) * ShakeUnits;
        }
        if (HintDelay > 0 && clicksHad == 0 && !isTutorial)
        {
            _waited += World.Time.DeltaTime;
            if (_waited >= HintDelay) addTutorial();
        }
        if (IsOpen && !_hiding) StartCoroutine(HideStep());
    }

    private IEnumerator HideStep()
    {
        // Hide steps start every frame once open; each lowers the opacity once after the wait.
        yield return new WaitForSeconds(HideDelay);
        var group = GetComponent<CanvasGroup>() ?? GameObject.AddComponent<CanvasGroup>();
        group.Alpha -= World.Time.DeltaTime;
        if (group.Alpha > 0 || isDone) yield break;
        isDone = true;
        _hiding = true;
        onDone?.Invoke();
        if (isTutorial) Tutorials.TutorialController.Instance?.EndTutorial();
        Destroy(GameObject);
    }

    /// <summary>The tutorial hand stands under the chest and shows the child where to tap.</summary>
    public void addTutorial()
    {
        Tutorials.TutorialController.Instance?.PointAt(Transform.LocalPosition - TutorialOffset, GameObject, false);
        isTutorial = true;
    }
}
