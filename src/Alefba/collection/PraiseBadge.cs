using System.Collections;
using System.Numerics;
using Alefba.Platform.Core;
using Alefba.Platform.Drawing;
using Alefba.Platform.Time;

namespace Alefba.Collection;

/// <summary>
/// Shows a praise picture (named after its praise clip) popping in, holds it, and reports when
/// it is done. The board's own feedback display does the same during a level.
/// </summary>
public sealed class PraiseBadge : Component
{
    public const string VoiceFolder = "Sounds/Voice/Feedbacks/Positive/";
    public const string PictureFolder = "Sprites/Feedback/";
    public static readonly string[] Names = ["Feedback_v01", "Feedback_v02", "Feedback_v03", "Feedback_v04", "Feedback_v05", "Feedback_v06", "Feedback_v07", "Feedback_v08"];

    public float HoldSeconds { get; } = 2f;
    public Action? onDone;

    public static string Random(GameWorld world) => Names[world.Random.Range(0, Names.Length)];

    public void init(string name)
    {
        var image = GetComponent<Image>();
        if (image != null)
        {
            image.Sprite = World.Resources.LoadSprite(PictureFolder + name) ?? image.Sprite;
            if (image.Sprite != null) image.SetNativeSize();
        }
        StartCoroutine(Run());
    }

    private IEnumerator Run()
    {
        yield return Widgets.PopSequence.In(Transform, Vector3.One, 0f, 5f);
        yield return new WaitForSeconds(HoldSeconds);
        onDone?.Invoke();
    }
}
