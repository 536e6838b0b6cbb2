/*
 * Each frame Update steps the image's colour toward the goal that Highlight or BackToDefault last
 * chose, so a change of goal midway continues from the current colour. The image is looked up on
 * enabling; without one, Update does nothing. Disabling restores DefaultColor at once but keeps
 * the chosen goal.
 */
using System.Numerics;
using Alefba.Platform.Core;
using Alefba.Platform.Drawing;

namespace Alefba.Effects;

/// <summary>Moves its image's colour toward a highlight while asked to, and back to the default otherwise, one unit a second.</summary>
public sealed class ColorSwapper : Component
{
    public Color DefaultColor = Color.White;
    public Color HighlightColor = Color.Yellow;
    public Image? mImageTarget { get; private set; }
    public bool mGoHighlight { get; private set; }

    protected override void OnEnable() => mImageTarget = GameObject.GetComponent<Image>();

    protected override void Update()
    {
        if (mImageTarget == null) return;
        var c = mImageTarget.color;
        var from = new Vector4(c.r, c.g, c.b, c.A);
        var goal = mGoHighlight ? HighlightColor : DefaultColor;
        var to = new Vector4(goal.r, goal.g, goal.b, goal.A);
        // Distance is measured over all four channels together, so a larger colour difference
        // takes longer.
        var delta = to - from;
        float length = delta.Length(), step = World.Time.DeltaTime;
        // Landing exactly on the goal within the last step prevents overshoot, and also avoids
        // dividing by a zero length.
        var next = length <= step || length == 0 ? to : from + delta / length * step;
        mImageTarget.color = new Color(next.X, next.Y, next.Z, next.W);
    }

    public void Highlight() => mGoHighlight = true;
    public void BackToDefault() => mGoHighlight = false;

    protected override void OnDisable()
    {
        if (mImageTarget != null) mImageTarget.color = DefaultColor;
    }
}
