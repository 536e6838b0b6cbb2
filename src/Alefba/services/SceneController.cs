using Alefba.Platform.Animation;
using Alefba.Platform.Core;

namespace Alefba.Services;

/// <summary>
/// Switches scenes behind a full-screen cover: the cover closes, the old screen's canvases go,
/// a loader brings the new scene, and the cover opens over it.
/// </summary>
public sealed class SceneController : Component, IStartupService
{
    /// <summary>Screen objects that go before a new scene loads.</summary>
    public static readonly string[] ScreenObjects = ["Canvas", "Mini Game Canvas", "Background", "MonsterBar"];

    public GameObject? MainObject;
    public string SceneToLoad { get; private set; } = "GameScreen";
    public Animator? CoverAnimator;

    public static SceneController? Instance => SharedInstance.Get<SceneController>();

    protected override void Awake()
    {
        var root = MainObject ?? GameObject;
        if (SharedInstance.Register(this, keepRoot: root)) SingletonLoader.CheckSingleton();
    }

    protected override void OnDestroy() => SharedInstance.Unregister(this);

    /// <summary>Uncovers the screen once the services have started.</summary>
    public void StartService() => CoverAnimator?.SetBool("IsActive", false);

    public bool IsCovering => CoverAnimator?.GetBool("IsActive") ?? false;

    public void LoadScene(string sceneName)
    {
        if (string.IsNullOrEmpty(sceneName)) return;
        SceneToLoad = sceneName;
        if (CoverAnimator == null) { onReadyToLoad(); return; }
        CoverAnimator.SetBool("IsActive", true);
    }

    /// <summary>Called by the cover when it has closed.</summary>
    public void onReadyToLoad()
    {
        foreach (var name in ScreenObjects)
        {
            var o = World.Find(name);
            if (o != null) World.Destroy(o);
        }
        var loaderObject = World.CreateObject("SceneLoader");
        var loader = loaderObject.AddComponent<SceneLoader>();
        loader.scene = SceneToLoad;
        loader.isActive = true;
    }

    /// <summary>Called when the loader goes away: the cover opens over the new scene.</summary>
    public void onReadyToHide() => CoverAnimator?.SetBool("IsActive", false);
}
