using System.Collections;
using System.Numerics;
using Alefba.Platform.Core;
using Alefba.Platform.Drawing;
using Color = Alefba.Platform.Drawing.Color;

namespace Alefba.Gameplay;

/// <summary>
/// The three result stars: when shown they pop in one after another, overshooting before they
/// settle, and the stars the child did not earn stay dark.
/// </summary>
public sealed class UILevelWinStarsDisplay : Component
{
    public static readonly float[] Delays = [0.6f, 0.75f, 1.0f];
    public static readonly Color Earned = Color.White;
    public static readonly Color NotEarned = new(0, 0, 0, 0.7f);

    private static readonly float[] PopTargets = [0f, 1.5f, 1f];

    public Image? StarImage1, StarImage2, StarImage3;

    protected override void OnEnable()
    {
        int count = Math.Min(3, Transform.ChildCount);
        for (int i = 0; i < count; i++) StartCoroutine(PopIn(Transform.GetChild(i), Delays[i]));
        int s = GameplayController.Instance?.CurrentLevelStars ?? 0;
        if (StarImage1 != null) StarImage1.color = s >= 1 ? Earned : NotEarned;
        if (StarImage2 != null) StarImage2.color = s >= 2 ? Earned : NotEarned;
        if (StarImage3 != null) StarImage3.color = s >= 3 ? Earned : NotEarned;
    }

    /// <summary>Scale 0, wait, then ease to 0, 1.5 and 1 in turn, each taking an eighth of a second.</summary>
    private IEnumerator PopIn(Transform star, float delay)
    {
        star.LocalScale = Vector3.Zero;
        yield return new Platform.Time.WaitForSeconds(delay);
        foreach (float target in PopTargets)
        {
            var from = star.LocalScale;
            var to = new Vector3(target, target, 1);
            for (float t = 0; t <= 1f; t += 8f * World.Time.DeltaTime)
            {
                star.LocalScale = Vector3.Lerp(from, to, t * t);
                yield return null;
            }
            star.LocalScale = to;
        }
    }
}
