using Alefba.Platform.Animation;
using Alefba.Platform.Core;
using Alefba.Platform.UI;
using Alefba.Services;

namespace Alefba.Shell;

/// <summary>
/// Ends the intro screen: once at least ten seconds have passed and the intro is no longer
/// playing, fires <see cref="VideoEnded"/> once. The screen stays awake while it plays. A child
/// who has seen the whole intro once may skip it on later starts with a tap or a key: the first
/// start keeps the full intro, the setting <see cref="IntroSeenKey"/> remembers that it was shown.
/// </summary>
public sealed class VideoEndController : Component
{
    public const float MinimumSeconds = 10f;
    public const string IntroSeenKey = "IntroSeen";

    public VideoPlayer? Player;
    public string mNextScene = "";
    /// <summary>A screen of this scene to open instead of loading <see cref="mNextScene"/> (the splash after the intro).</summary>
    public GameObject? mNextPanel;
    public UIEvent VideoEnded { get; } = new();

    private bool _playing;
    private float _elapsed;
    private bool _skippable;

    protected override void Awake() => VideoEnded.AddListener(loadNextScene);

    protected override void OnEnable()
    {
        World.System.KeepScreenAwake = true;
        _playing = true;
        _elapsed = 0;
        _skippable = World.Settings?.GetInt(IntroSeenKey, 0) == 1;
    }

    protected override void OnDisable() => World.System.KeepScreenAwake = false;

    protected override void Update()
    {
        if (!_playing) return;
        _elapsed += World.Time.DeltaTime;
        if (_skippable && World.Input.KeysPressed.Count > 0) { Skip(); return; }
        if (_elapsed > MinimumSeconds && !(Player?.IsPlaying ?? false)) End();
    }

    /// <summary>A tap or a key: ends the intro at once on a start after the first, else nothing.</summary>
    public void Skip()
    {
        if (_playing && _skippable) End();
    }

    private void End()
    {
        _playing = false;
        if (World.Settings is { } settings && settings.GetInt(IntroSeenKey, 0) != 1)
        {
            settings.SetInt(IntroSeenKey, 1);
            settings.Save();
        }
        VideoEnded.Invoke();
    }

    public void loadNextScene()
    {
        if (mNextPanel == null) { SceneController.Instance?.LoadScene(mNextScene); return; }
        GameObject.SetActive(false);
        mNextPanel.SetActive(true);
    }
}
