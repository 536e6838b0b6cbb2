using Alefba.Platform.Core;
using Alefba.Platform.Drawing;

namespace Alefba.Widgets;

/// <summary>
/// Pops a popup panel's window and contents in when it opens, and out (last child first) before
/// it closes. Child 0 is the background, child 1 the window.
/// </summary>
public sealed class UIPopupPanel : Component
{
    public Image? windowImage { get; private set; }

    protected override void OnEnable()
    {
        var window = windowImage ?? (Transform.ChildCount > 1 ? Transform.GetChild(1).GameObject.GetComponent<Image>() : null);
        if (window != null) PopInAny(window.GameObject, 0f, 10f);
        int k = 0;
        for (int i = 2; i < Transform.ChildCount; i++)
        {
            var child = Transform.GetChild(i).GameObject;
            if (!IsAllowed(child)) continue;
            PopInAny(child, k / (10f + k), 5f);
            k++;
        }
    }

    /// <summary>Pops every allowed child out, last first; the first to finish closes the panel.</summary>
    public void PopOut()
    {
        int k = 0;
        for (int i = Transform.ChildCount - 1; i >= 0; i--)
        {
            var child = Transform.GetChild(i).GameObject;
            if (!IsAllowed(child)) continue;
            StartCoroutine(PopSequence.Out(child.Transform, System.Numerics.Vector3.One, k / (5f + k), 5f,
                () => GameObject.SetActive(false)));
            k++;
        }
    }

    public void PopInAny(GameObject? element, float delay, float speed)
    {
        if (element == null) return;
        StartCoroutine(PopSequence.In(element.Transform, System.Numerics.Vector3.One, delay, speed));
    }

    public void PopOutAny(GameObject? element, float delay, float speed)
    {
        if (element == null) return;
        StartCoroutine(PopSequence.Out(element.Transform, System.Numerics.Vector3.One, delay, speed));
    }

    /// <summary>Backgrounds stay put, and elements with their own pop component pop themselves.</summary>
    public static bool IsAllowed(GameObject child) =>
        !child.name.ToLowerInvariant().Contains("background")
        && child.GetComponent<UIPopInOut>() == null
        && child.GetComponent<UIPopupPanel>() == null;

    public void Popup() { }
}
