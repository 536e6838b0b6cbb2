using Alefba.Platform.Core;
using Alefba.Shell;

namespace Alefba.Collection;

/// <summary>The screen after the last level: a word of praise, then back to the map.</summary>
public sealed class UIGameCompleteScreen : Component
{
    public float showFeedBackAfter = 1.5f;
    public string FeedBackFile = "";
    public GameObject? FeedBackGO;

    protected override void Start()
    {
        if (FeedBackGO == null) return;
        FeedBackGO.SetActive(false);
        Invoke(nameof(addFeedBack), showFeedBackAfter);
    }

    public void addFeedBack()
    {
        if (FeedBackGO == null) return;
        var feedback = FeedBackGO.GetComponentInChildren<PraiseBadge>(true);
        if (feedback == null) return;
        var name = string.IsNullOrEmpty(FeedBackFile) ? PraiseBadge.Random(world) : FeedBackFile;
        world.Audio.PlayOneShot(world.Resources.LoadClip(PraiseBadge.VoiceFolder + name));
        FeedBackGO.SetActive(true);
        feedback.onDone = onFeedBackDone;
        feedback.init(name);
    }

    public void onFeedBackDone() => Invoke(nameof(onMapClick), 1f);

    public void onMapClick() => SceneController.Instance?.LoadScene("MapScreen");
}
