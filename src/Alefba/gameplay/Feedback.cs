using System.Collections;
using Alefba.Platform.Core;
using Alefba.Platform.Drawing;
using Alefba.Platform.Time;

namespace Alefba.Gameplay;

/// <summary>The praise picture shown after a won segment; it matches the praise clip by name and leaves after 3 seconds.</summary>
public sealed class Feedback : Component
{
    private sealed class Table { public readonly Dictionary<string, FeedbackAsset> Assets = new(); }

    public Action? onDone { get; private set; }
    public Image? FeedbackImage, MaskImage;
    public List<FeedbackAsset> Feedbacks { get; } = new();

    /// <summary>Built once per run from the first praise object's list; later objects reuse it.</summary>
    private Dictionary<string, FeedbackAsset> feedbacks_d
    {
        get
        {
            var table = World.GetService<Table>();
            if (table == null)
            {
                table = new Table();
                foreach (var f in Feedbacks) table.Assets.TryAdd(f.name, f);
                World.SetService(table);
            }
            return table.Assets;
        }
    }

    protected override void Awake() => _ = feedbacks_d;

    public void init(string fileName)
    {
        if (!feedbacks_d.TryGetValue(fileName, out var asset))
        {
            Destroy(GameObject);
            return;
        }
        if (FeedbackImage != null) FeedbackImage.Sprite = asset.feedback;
        if (MaskImage != null) MaskImage.Sprite = asset.mask;
        StartCoroutine(ShowThenLeave());
    }

    private IEnumerator ShowThenLeave()
    {
        yield return new WaitForSeconds(3f);
        onDone?.Invoke();
        Destroy(GameObject);
    }
}
