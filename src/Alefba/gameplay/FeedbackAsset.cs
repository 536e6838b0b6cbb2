using Alefba.Platform.Drawing;

namespace Alefba.Gameplay;

/// <summary>A praise picture and its silhouette, keyed by its name (the name of its praise clip).</summary>
public sealed class FeedbackAsset
{
    public string name = "";
    public Sprite? feedback;
    public Sprite? mask;
}
