using System.Collections;
using System.Numerics;
using Alefba.Platform.Animation;
using Alefba.Platform.Audio;
using Alefba.Platform.Core;
using Alefba.Platform.Drawing;
using Alefba.Platform.Time;
using Alefba.Widgets;

namespace Alefba.Tutorials;

/// <summary>
/// The voice tutorial popup: the guide slides in, a bubble pops up beside it, and the spoken parts
/// play one after another, each with its own bubble picture; then the bubble pops away, the guide
/// slides out, the caller's callback runs and the popup is gone. Tapping the guide closes it early
/// (the callback still runs). A missing or empty record calls back at once and shows nothing.
/// </summary>
public sealed class UIVoiceTutorial : Component
{
    public const string InParameter = "IsIn";
    /// <summary>Bubble pop speed: 0.2 s per stage.</summary>
    public const float BubbleSpeed = 5f;

    public Action? onDone;
    public Image? imageMain, imageBubble, imageBubbleText;
    public string dataToLoad = "Test1";
    public Animator? mAnimator { get; private set; }
    public VoiceTutorialEvent? mTutorialEvent { get; private set; }
    public VoiceTutorialData? data { get; private set; }
    public AudioSource? mSource { get; private set; }
    public bool mIsPlay { get; private set; }
    public int currentDataId { get; private set; }
    public float mTime { get; private set; }

    private bool _closing, _done;
    private Coroutine? _bubble;

    protected override void Start()
    {
        mAnimator = GetComponentInChildren<Animator>();
        mTutorialEvent = GetComponentInChildren<VoiceTutorialEvent>();
        if (mTutorialEvent != null)
        {
            mTutorialEvent.onIn = onIn;
            mTutorialEvent.onOut = onOut;
        }
        data = VoiceTutorialData.Load(World, dataToLoad);
        currentDataId = 0;
        if (data == null || data.Clips.Length == 0)
        {
            if (data != null) World.Log.Warning("Voice tutorial has no clips: " + dataToLoad);
            Finish();
            return;
        }
        World.Log.Debug("Voice tutorial: " + dataToLoad);
        if (imageMain != null && data.MainImage != null) imageMain.Sprite = data.MainImage;
        updateBubble();
        if (imageBubble != null) imageBubble.Transform.LocalScale = Vector3.Zero;
        if (mAnimator != null && mTutorialEvent != null) mAnimator.SetBool(InParameter, true);
        else onIn();
    }

    /// <summary>The guide is in: the bubble pops up, then the first part plays.</summary>
    public void onIn()
    {
        if (_closing || _done) return;
        _bubble = StartCoroutine(BubbleIn());
    }

    private IEnumerator BubbleIn()
    {
        if (imageBubble != null) yield return PopSequence.In(imageBubble.Transform, Vector3.One, 0f, BubbleSpeed);
        playClip();
    }

    private IEnumerator BubbleOut()
    {
        if (imageBubble != null) yield return PopSequence.Out(imageBubble.Transform, Vector3.One, 0f, BubbleSpeed);
        OnCloseClick();
    }

    public void updateBubble()
    {
        var pictures = data?.BubbleImages;
        if (pictures == null || currentDataId < 0 || currentDataId >= pictures.Length) return;
        if (pictures[currentDataId] is { } picture && imageBubbleText != null) imageBubbleText.Sprite = picture;
    }

    public void playClip()
    {
        var clips = data?.Clips;
        if (clips == null || currentDataId >= clips.Length) return;
        var clip = clips[currentDataId];
        mSource = null;
        mTime = 0f;
        if (clip == null) mTime = data!.DelayInterval;
        else if (TextAudio.AudioController.Instance is { } audio) mSource = audio.PlaySound(clip, allowDestroy: true);
        // Without the audio service the part still takes as long as its clip.
        else mTime = clip.length;
        mIsPlay = true;
    }

    private bool PlayerGone => mSource == null || mSource.IsDestroyed || !mSource.GameObject.IsAlive;

    protected override void Update()
    {
        if (mTime > 0) mTime -= World.Time.DeltaTime;
        if (mIsPlay && !_closing && PlayerGone && mTime <= 0)
        {
            mIsPlay = false;
            currentDataId++;
            int parts = Math.Max(data?.BubbleImages.Length ?? 0, data?.Clips.Length ?? 0);
            if (currentDataId >= parts) _bubble = StartCoroutine(BubbleOut());
            else
            {
                updateBubble();
                playClip();
            }
        }
        Transform.SetAsLastSibling();
    }

    /// <summary>The guide's close: slides out, stopping the part that plays; the callback runs when it has gone.</summary>
    public void OnCloseClick()
    {
        if (_done) return;
        _closing = true;
        mIsPlay = false;
        if (_bubble != null) { StopCoroutine(_bubble); _bubble = null; }
        if (mSource is { IsDestroyed: false } s && s.GameObject.IsAlive)
        {
            s.Stop();
            Destroy(s.GameObject);
        }
        mSource = null;
        if (mAnimator != null && mTutorialEvent != null) mAnimator.SetBool(InParameter, false);
        else onOut();
    }

    /// <summary>The guide is out: call back, then go.</summary>
    public void onOut() => Finish();

    private void Finish()
    {
        if (_done) return;
        _done = true;
        var done = onDone;
        onDone = null;
        done?.Invoke();
        Destroy(GameObject);
    }
}
