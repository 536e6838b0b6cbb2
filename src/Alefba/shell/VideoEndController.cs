using Alefba.Platform.Animation;
using Alefba.Platform.Core;
using Alefba.Platform.UI;

namespace Alefba.Shell;

/// <summary>
/// Ends the intro screen: once at least ten seconds have passed and the intro is no longer
/// playing, fires <see cref="VideoEnded"/> once. The screen stays awake while it plays.
/// </summary>
public sealed class VideoEndController : Component
{
    public const float MinimumSeconds = 10f;

    public VideoPlayer? player;
    public string mNextScene = "";
    /// <summary>A screen of this scene to open instead of loading <see cref="mNextScene"/> (the splash after the intro).</summary>
    public GameObject? mNextPanel;
    public UIEvent VideoEnded { get; } = new();

    private bool _playing;
    private float _elapsed;

    protected override void Awake() => VideoEnded.AddListener(loadNextScene);

    protected override void OnEnable()
    {
        world.System.KeepScreenAwake = true;
        _playing = true;
        _elapsed = 0;
    }

    protected override void OnDisable() => world.System.KeepScreenAwake = false;

    protected override void Update()
    {
        if (!_playing) return;
        _elapsed += world.Time.deltaTime;
        if (_elapsed > MinimumSeconds && !(player?.isPlaying ?? false))
        {
            _playing = false;
            VideoEnded.Invoke();
        }
    }

    public void loadNextScene()
    {
        if (mNextPanel == null) { SceneController.Instance?.LoadScene(mNextScene); return; }
        gameObject.SetActive(false);
        mNextPanel.SetActive(true);
    }
}
