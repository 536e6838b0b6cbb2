using System.Numerics;
using Alefba.Platform.Audio;
using Alefba.Platform.Cameras;
using Alefba.Platform.Core;
using Alefba.Platform.Drawing;
using Alefba.Platform.Physics;
using Alefba.TextAudio;

namespace Alefba.Minigames.Tracing;

/// <summary>
/// The input loop of a tracing screen: the finger takes the current stroke at its start, fills it
/// as it moves along (around a centre, from end to end, or at once for a dot), drains it when it
/// leaves the letter or is lifted, and moves on stroke by stroke until the letter is done; then the
/// win dialog shows for a second and <see cref="onComplete"/> is called.
/// </summary>
public sealed partial class TR_GameManager : Component
{
    /// <summary>Called after the win dialog has been hidden.</summary>
    public Action? onComplete;
    /// <summary>Called as each stroke is done, with the fill the finger had reached.</summary>
    public Action<TR_Path, float>? OnPathComplete;
    /// <summary>Fills are computed only while running.</summary>
    public bool isRunning { get; private set; } = true;
    /// <summary>Template paths of the shapes handed out by <see cref="CreateShape"/>.</summary>
    public string?[] shapes { get; } = [];
    public Queue<string>? shapesQueue { get; private set; }
    /// <summary>Colour a stroke's fill takes when the finger starts on it.</summary>
    public Color currentPencilColor = DefaultPencilColor;
    public static readonly Color DefaultPencilColor = new(0.98f, 0.55f, 0.2f);
    public TR_Path? path { get; private set; }
    public GameObject? shapeParent;
    public TR_Shape? shape { get; private set; }
    public Image? pathFillImage { get; private set; }
    /// <summary>Last pointer position in world units (clamped by the linear fill).</summary>
    public Vector3 clickPostion;
    public Vector2 direction;
    public float angle, angleOffset, fillAmount, clockWiseSign;
    /// <summary>The hand under the finger while it is down.</summary>
    public GameObject? hand;
    public Vector3 cursorDefaultSize, cursorClickSize;
    /// <summary>Upper gate of the radial fill, in degrees.</summary>
    public float targetQuarter { get; private set; } = 90f;
    /// <summary>The glow under the finger.</summary>
    public GameObject? brightEffect;
    public TR_WinDialog? winDialog;
    /// <summary>Played in turn, one per completed stroke.</summary>
    public AudioClip?[] correctSFX = [];
    public int lastCorrectSFXIndex { get; private set; }
    /// <summary>Played when the finger leaves the letter.</summary>
    public AudioClip? wrongSFX;
    public RaycastHit2D hit2d;
    /// <summary>The camera the pointer is read through; the host's canvas camera, else the main camera.</summary>
    public Camera? canvasCamera { get; private set; }

    protected override void Start()
    {
        if (hand != null)
        {
            cursorDefaultSize = hand.Transform.LocalScale;
            cursorClickSize = cursorDefaultSize / 1.2f;
        }
    }

    protected override void OnDisable()
    {
        if (shape != null && shapeParent != null && shape.GameObject.parent == shapeParent) Destroy(shape.GameObject);
    }

    // ----- shapes -----

    /// <summary>Makes <paramref name="newShape"/> the letter being traced: it moves under the tracing area and is spoken.</summary>
    public void loadShape(TR_Shape? newShape)
    {
        lastCorrectSFXIndex = 0;
        winDialog?.Hide();
        DestroyOldShape();
        if (newShape == null) return;
        newShape.Transform.SetParent(shapeParent?.Transform, true);
        shape = newShape;
        shape.Spell();
        isRunning = true;
    }

    /// <summary>Clones the next random shape template under the tracing area and makes it current.</summary>
    public void CreateShape()
    {
        lastCorrectSFXIndex = 0;
        winDialog?.Hide();
        DestroyOldShape();
        try
        {
            var template = getRandomShape() ?? throw new InvalidOperationException("there are no shapes to give");
            var prototype = World.Templates.Get(template) ?? throw new InvalidOperationException("no template " + template);
            var clone = World.Instantiate(prototype, null, Vector3.Zero);
            var local = (clone.Transform.LocalPosition, clone.name, clone.Transform.LocalScale);
            clone.Transform.SetParent(shapeParent?.Transform, false);
            clone.Transform.LocalPosition = local.LocalPosition;
            clone.name = local.name;
            clone.Transform.LocalScale = local.LocalScale;
            // The clone's own shape: the first one in the whole scene may be a letter resting elsewhere.
            shape = clone.GetComponentInChildren<TR_Shape>() ?? throw new InvalidOperationException(template + " holds no shape");
        }
        catch (Exception e) when (e is InvalidOperationException or ArgumentException)
        {
            World.Log.Error("Create Shape Error: " + e.Message);
            return;
        }
        shape.Spell();
        isRunning = true;
    }

    /// <summary>Lets go of the current shape: it leaves the tracing area (the object itself stays).</summary>
    public void DestroyOldShape()
    {
        if (shape != null && shapeParent != null && shape.GameObject.parent == shapeParent) shape.Transform.SetParent(null, true);
        shape = null;
    }

    /// <summary>The next template: every one is given once, in shuffled order, before any repeats.</summary>
    public string? getRandomShape()
    {
        shapesQueue ??= new Queue<string>();
        if (shapesQueue.Count == 0)
        {
            TR_CommonUtil.Shuffle(World, shapes);
            foreach (var s in shapes)
                if (!string.IsNullOrEmpty(s)) shapesQueue.Enqueue(s);
        }
        return shapesQueue.Count > 0 ? shapesQueue.Dequeue() : null;
    }

    public void cleanShapesQueue()
    {
        shapesQueue ??= new Queue<string>();
        shapesQueue.Clear();
    }

    public void EnableGameManager() => isRunning = true;
    public void DisableGameManager() => isRunning = false;

    /// <summary>Drains the stroke being traced and lets go of it.</summary>
    public void ResetPath()
    {
        path?.Reset();
        ReleasePath();
        targetQuarter = 90f;
    }

    public void ReleasePath()
    {
        path = null;
        pathFillImage = null;
    }

    public void ResetTargetQuarter() => targetQuarter = 90f;

    public void EnableHand() { if (hand != null) hand.SetActive(true); }
    public void DisableHand() { if (hand != null) hand.SetActive(false); }
    public void SetHandDefaultSize() { if (hand != null) hand.Transform.LocalScale = cursorDefaultSize; }
    public void SetHandClickSize() { if (hand != null) hand.Transform.LocalScale = cursorClickSize; }

    public void HideWinDialog()
    {
        winDialog?.Hide();
        if (shape?.GetComponent<Platform.Animation.Animator>() is { } animator) animator.SetBool("Completed", false);
        onComplete?.Invoke();
    }

    private void PlaySound(AudioClip? clip)
    {
        if (clip != null) AudioController.Instance?.PlaySound(clip);
    }
}
