using System.Numerics;
using Alefba.Platform.Core;
using Alefba.Platform.Drawing;
using Alefba.Platform.Input;
using Alefba.Platform.Resources;

namespace Alefba.Gameplay;

/// <summary>
/// One stone of the bonus puzzle: it flies from the box to a point along the top and leaves
/// there; the first tap bursts it and pays <see cref="ScoreToAdd"/> with the level factor.
/// </summary>
public sealed class BonusPuzzleStone : Component, IPointerDownHandler
{
    public const float TargetHeight = 315f, TargetHalfWidth = 350f, DestroyDelay = 0.3f, BubbleSeconds = 1.4f;

    public Action<BonusPuzzleStone>? OnClick;
    /// <summary>Called as the stone leaves; the name hides the lifecycle hook, which this component does not use.</summary>
    public new Action<BonusPuzzleStone>? OnDestroy;
    /// <summary>Units per second in the parent's coordinates.</summary>
    public float Speed { get; } = 500f;
    public int ScoreToAdd { get; } = 50;
    public Image? image;
    public Template? HideParticles;

    public Vector2 target;
    public bool isClicked { get; private set; }
    public int ScoreForBubble { get; private set; }
    private bool _leaving;

    protected override void Start()
    {
        isClicked = false;
        target = new Vector2(World.Random.Range(-TargetHalfWidth, TargetHalfWidth), TargetHeight);
    }

    protected override void Update()
    {
        if (isClicked) return;
        var p = Transform.LocalPosition;
        var to = new Vector3(target.X, target.Y, p.Z);
        Transform.LocalPosition = LetterController.MoveTowards(p, to, Speed * World.Time.DeltaTime);
        if (Transform.LocalPosition.Y >= target.Y - 2f) DestroyStone();
    }

    public void OnPointerDown(PointerEventData e)
    {
        if (isClicked) return;
        if (OnClick != null)
        {
            Transform.SetAsLastSibling();
            OnClick(this);
            ScoreForBubble = GameplayController.Instance?.IncreaseLevelScore(ScoreToAdd, true) ?? ScoreToAdd;
            // The bubble stands where the stone is, but not on it: the stone leaves after 0.3 seconds
            // and would take its bubble along long before the points can be read. It goes beside
            // the stream's holder, so the points are read at the board's own size.
            var holder = Transform.parent;
            var bubble = World.Instantiate(ScoreAnimationTemplate.Path, holder?.parent?.GameObject ?? GameObject);
            if (bubble != null)
            {
                if (holder?.parent != null)
                    bubble.Transform.LocalPosition += holder.LocalPosition + Transform.LocalPosition * holder.LocalScale;
                Destroy(bubble, BubbleSeconds);
                if (bubble.GetComponent<UIScoreAnimationController>() is { } animation)
                {
                    animation.Board = GameplayController.Instance;
                    animation.Play(ScoreForBubble);
                }
            }
            if (image != null) image.RaycastTarget = false;
        }
        isClicked = true;
        Invoke(nameof(DestroyStone), DestroyDelay);
    }

    public void DestroyStone()
    {
        if (_leaving) return;
        _leaving = true;
        OnDestroy?.Invoke(this);
        Destroy(GameObject);
    }

    protected override void OnDisable() => DestroyStone();
}
