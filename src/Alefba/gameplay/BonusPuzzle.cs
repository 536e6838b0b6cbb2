using System.Collections;
using Alefba.Platform.Animation;
using Alefba.Platform.Audio;
using Alefba.Platform.Core;
using Alefba.Platform.Drawing;
using Alefba.Platform.Resources;
using Alefba.Platform.Time;
using Alefba.TextAudio;

namespace Alefba.Gameplay;

/// <summary>
/// The reward round before a segment: a box opens and a stream of stones flies up; every stone
/// the child taps bursts and pays its points. Once the last stone has left, the round fades out,
/// reports that it is done (once) and removes itself.
/// </summary>
public sealed class BonusPuzzle : Component, IBonusPuzzle
{
    public const float OpenDelay = 2f, HideDelay = 2f, MusicVolume = 0.7f;

    public Action? onDone;
    public int MaxStones = 100;
    /// <summary>Chance per fixed step of releasing a stone; it rises as the stream goes on.</summary>
    public float Speed { get; } = 0.1f;

    public GameObject? StonesHolder;
    public Template? Stone;
    public GameObject? OpenBox, CloseBox, OpenParticale, title;
    public AudioClip? titleSound, backSound;

    public bool isStart, isDone;
    public int count { get; private set; }
    public float speed1, speed2;

    private CanvasGroup? _group;
    private AudioClip? _musicBefore;
    private float _musicVolumeBefore = MusicVolume;
    private bool _musicChanged;

    /// <summary>The flow controller knows the completion callback through the board's seam.</summary>
    Action? IBonusPuzzle.onComplete { get => onDone; set => onDone = value; }

    private CanvasGroup Group => _group ??= GetComponent<CanvasGroup>() ?? GameObject.AddComponent<CanvasGroup>();

    protected override void OnEnable()
    {
        count = 0;
        isStart = false;
        isDone = false;
        speed1 = MaxStones / 100f * 40f;
        speed2 = MaxStones / 100f * 80f;
        CloseBox?.SetActive(true);
        OpenBox?.SetActive(false);
        OpenParticale?.SetActive(false);
        AudioController.Instance?.PlaySound(titleSound);
        Invoke(nameof(Init), OpenDelay);
    }

    /// <summary>Light bursting out of the box as it opens: a picture sequence played once.</summary>
    public Image? OpenBurst;
    public const string OpenBurstFolder = "Sprites/Bonus/OpenBurst";

    private void PlayOpenBurst()
    {
        if (OpenBurst == null) return;
        var burst = OpenBurst;
        burst.GameObject.SetActive(true);
        new Effects.AnimationObject { Type = Effects.AnimationType.Sequence, SpritesPathInResourcesFolder = OpenBurstFolder, SpritePrefixFileName = "burst" }
            .Play(burst, () => burst.GameObject.SetActive(false));
    }

    public void Init()
    {
        isStart = true;
        OpenBox?.SetActive(true);
        OpenParticale?.SetActive(true);
        OpenParticale?.GetComponent<ParticleSystem>()?.Play();
        PlayOpenBurst();
        CloseBox?.SetActive(false);
        title?.GetComponent<NamedAnimation>()?.Play(BonusRoundTemplates.PopOutClip);
        if (AudioController.Instance is { } audio)
        {
            _musicBefore = audio.Music;
            _musicVolumeBefore = audio.musicVolume;
            _musicChanged = true;
            audio.ChangeMusic(backSound, false, MusicVolume);
        }
    }

    protected override void FixedUpdate()
    {
        if (!isStart) return;
        if (count >= MaxStones)
        {
            StartCoroutine(HideStep());
            return;
        }
        float chance = count > speed2 ? Speed * 2f : count > speed1 ? Speed * 1.5f : Speed;
        if (chance <= World.Random.value) return;
        var obj = Stone != null && StonesHolder != null ? World.Instantiate(Stone, StonesHolder) : null;
        var stone = obj?.GetComponent<BonusPuzzleStone>();
        if (stone != null)
        {
            stone.OnClick = onStoneClick;
            stone.OnDestroy = OnStoneDestroy;
        }
        count += 1;
    }

    public void onStoneClick(BonusPuzzleStone stone)
    {
        if (stone.HideParticles == null) return;
        var burst = World.Instantiate(stone.HideParticles, stone.GameObject);
        burst.Transform.LocalPosition = System.Numerics.Vector3.Zero;
        burst.Transform.LocalScale = new System.Numerics.Vector3(BonusRoundTemplates.BurstScale);
    }

    public void OnStoneDestroy(BonusPuzzleStone stone) { }

    private IEnumerator HideStep()
    {
        yield return new WaitForSeconds(HideDelay);
        var group = Group;
        group.Alpha -= World.Time.DeltaTime;
        if (group.Alpha > 0) yield break;
        if (onDone != null && !isDone)
        {
            isDone = true;
            onDone();
        }
        Destroy(GameObject);
    }

    protected override void OnDisable()
    {
        CancelInvoke(nameof(Init));
        // The board's music comes back; the puzzle's own loop must not play on into the segment.
        if (_musicChanged && AudioController.Instance is { } audio) audio.ChangeMusic(_musicBefore, false, _musicVolumeBefore);
        _musicChanged = false;
    }
}
