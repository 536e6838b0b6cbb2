using Alefba.Platform.Core;
using Alefba.Services;

namespace Alefba.Collection;

/// <summary>The screen after the last level: a word of praise, then back to the map.</summary>
public sealed class UIGameCompleteScreen : Component
{
    public float showFeedBackAfter = 1.5f;
    public string FeedBackFile { get; } = "";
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
        // An empty file name asks for a random praise; the audio service says which one it played.
        string name;
        if (TextAudio.AudioController.Instance is { } audio) name = audio.PlayFeedback(FeedBackFile);
        else
        {
            name = string.IsNullOrEmpty(FeedBackFile) ? PraiseBadge.Random(World) : FeedBackFile;
            World.Audio.PlayOneShot(World.Resources.LoadClip(PraiseBadge.VoiceFolder + name));
        }
        if (name.Length == 0) name = PraiseBadge.Names[0];
        FeedBackGO.SetActive(true);
        feedback.onDone = onFeedBackDone;
        feedback.init(name);
    }

    public void onFeedBackDone() => Invoke(nameof(onMapClick), 1f);

    public void onMapClick() => SceneController.Instance?.LoadScene("MapScreen");
}
