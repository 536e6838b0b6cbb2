using System.Collections;
using System.Numerics;
using Alefba.Platform.Core;
using Alefba.Platform.Drawing;
using Alefba.Platform.Physics;

namespace Alefba.Minigames.Tracing;

/// <summary>
/// One stroke of a traced letter. Its children: the fill image (tagged "Fill") that grows as the
/// finger moves, "Numbers" with the number images (tagged "Number") that show the order, and
/// "Start" (tagged "Start") whose collider is where the stroke may begin.
/// </summary>
public sealed class TR_Path : Component
{
    public enum FillMethod { Radial = 0, Linear = 1, Point = 2 }

    /// <summary>Which side of the stroke's rectangle a linear stroke runs along.</summary>
    public enum ShapeType { Horizontal = 0, Vertical = 1 }

    public enum CenterReference { PATH_GAMEOBJECT = 0, FILL_GAMEOBJECT = 1 }

    /// <summary>A linear stroke runs from the other end.</summary>
    public bool flip { get; private set; }
    public bool completed;
    public FillMethod fillMethod = FillMethod.Radial;
    public ShapeType type = ShapeType.Vertical;
    /// <summary>Degrees subtracted from the object's rotation to get a linear stroke's direction.</summary>
    public float offset { get; } = 90f;
    /// <summary>Fill fraction at which the stroke counts as done.</summary>
    public float completeOffset = 0.85f;
    public GameObject? firstNumber, secondNumber;
    public bool autoFill;
    /// <summary>A radial stroke advances at most a quarter turn at a time.</summary>
    public bool quarterRestriction { get; } = true;
    /// <summary>Degrees subtracted from the radial angle.</summary>
    public float radialAngleOffset;
    public CenterReference CenterOn { get; } = CenterReference.PATH_GAMEOBJECT;
    /// <summary>
    /// The stroke's line from start to end in the object's local units: what the tracing hand
    /// follows and a finger would draw.
    /// </summary>
    public Vector2[] Trail = [];

    public Image? FillImage => TR_CommonUtil.FindChildByTag(Transform, "Fill")?.GetComponent<Image>();

    /// <summary>The trail in world units.</summary>
    public IEnumerable<Vector2> WorldTrail => Trail.Select(p => Transform.TransformPoint(p));

    public void AutoFill()
    {
        StopAllCoroutines();
        StartCoroutine(AutoFillRoutine());
    }

    /// <summary>Shows the numbers again and lets the fill drain away.</summary>
    public void Reset()
    {
        SetNumbersVisibility(true);
        completed = false;
        StopAllCoroutines();
        StartCoroutine(ReleaseRoutine());
    }

    private IEnumerator AutoFillRoutine()
    {
        var image = FillImage;
        if (image == null) yield break;
        while (image.fillAmount < 1f)
        {
            image.fillAmount = MathF.Min(1f, image.fillAmount + 0.02f);
            yield return new Platform.Time.WaitForSeconds(0.001f);
        }
    }

    private IEnumerator ReleaseRoutine()
    {
        var image = FillImage;
        if (image == null) yield break;
        while (image.fillAmount > 0f)
        {
            image.fillAmount = MathF.Max(0f, image.fillAmount - 0.02f);
            yield return new Platform.Time.WaitForSeconds(0.005f);
        }
    }

    /// <summary>Bright numbers and an open start for the current stroke, dim numbers and a closed start for the others.</summary>
    public void SetNumbersStatus(bool status)
    {
        foreach (var number in NumberImages())
        {
            // Switched inside the loop: a stroke without number images keeps its start as it is.
            if (status) EnableStartCollider(); else DisableStartCollider();
            number.color = Color.White.WithAlpha(status ? 1f : 0.3f);
        }
    }

    public void SetNumbersVisibility(bool visible)
    {
        foreach (var number in NumberImages()) number.GameObject.SetActive(visible);
    }

    private IEnumerable<Image> NumberImages()
    {
        var numbers = Transform.Find("Numbers");
        if (numbers == null) yield break;
        foreach (var o in TR_CommonUtil.FindChildrenByTag(numbers, "Number"))
            if (o.GetComponent<Image>() is { } image) yield return image;
    }

    public Collider2D? StartCollider => Transform.Find("Start")?.GameObject.GetComponent<Collider2D>();

    public void EnableStartCollider() { if (StartCollider is { } c) c.enabled = true; }
    public void DisableStartCollider() { if (StartCollider is { } c) c.enabled = false; }
}
