/*
 * Runs the countdown before play. `StartLevel` enables the button and, 0.1 s later, begins step
 * t1; each step sets a timer whose callback moves to the next, and after t4 the callback calls
 * `playAnimation`, the same method a tap reaches through `onClick`. `currentColor` is the shared
 * state, choosing both how long a step lasts and which bonus is paid. `startPlay` comes later,
 * from an animation event. `Awake` must run before the sequence is started or stopped, because it
 * creates the delegate used to set and remove the timer.
 */
using Alefba.Content;
using Alefba.Friends;
using Alefba.Platform.Animation;
using Alefba.Platform.Core;
using Alefba.Platform.Drawing;
using Alefba.Platform.UI;

using Timer = Alefba.Gameplay.Timer;
namespace Alefba.Gameplay;

/// <summary>
/// The shutter that opens every segment: it counts through four steps while the monster shows
/// its request; a tap ends it at once, and the earlier the tap the larger the start bonus. The
/// end of the sequence asks the monster figure for its meal-start animation, whose event starts play.
/// </summary>
public sealed class StartButton : Component
{
    public enum StepColors { t1 = 0, t2 = 1, t3 = 2, t4 = 3 }

    public StepColors currentColor { get; private set; }
    /// <summary>The board this shutter starts, handed over as the game screen is built.</summary>
    public IShutterBoard? Board { get; set; }

    /// <summary>
    /// Turns a destroyed board into null, so one null check in the callers covers both a missing
    /// and a destroyed board.
    /// </summary>
    private IShutterBoard? Flow => Board is { IsDestroyed: false } board ? board : null;

    /// <summary>
    /// Set by `startFirstStep` and cleared by `removeButton` and `StopLevel`; a tap while it is
    /// false does nothing.
    /// </summary>
    public bool isActive { get; private set; }
    /// <summary>The ring that shows how much of the start bonus is left; one sprite per step.</summary>
    public Image? Ring;
    public Sprite?[] StepSprites = [];
    public Button? button;
    public Image? ButtonImage;

    private Action<float>? _onStepDone;

    public float stepTime => currentColor switch
    {
        StepColors.t1 => GameplaySettings.ShuterButtonShowTime_1,
        StepColors.t2 => GameplaySettings.ShuterButtonShowTime_2,
        StepColors.t3 => GameplaySettings.ShuterButtonShowTime_3,
        _ => GameplaySettings.ShuterButtonShowTime_4,
    };

    /// <summary>
    /// Read when the bonus is paid: a tap during t2 uses `ShuterButtonAddScore_2`. When the
    /// countdown runs out the colour is still t4, so the fourth bonus applies.
    /// </summary>
    private int StepBonus => currentColor switch
    {
        StepColors.t1 => GameplaySettings.ShuterButtonAddScore_1,
        StepColors.t2 => GameplaySettings.ShuterButtonAddScore_2,
        StepColors.t3 => GameplaySettings.ShuterButtonAddScore_3,
        _ => GameplaySettings.ShuterButtonAddScore_4,
    };

    protected override void Awake()
    {
        _onStepDone = OnStepDone;
        button ??= GetComponent<Button>();
        ButtonImage ??= GetComponent<Image>();
        button?.onClick.AddListener(onClick);
    }

    public void StartLevel()
    {
        addButton();
        GetComponent<NamedAnimation>()?.Play("ShowAnimation");
        Invoke(nameof(startFirstStep), 0.1f);
    }

    /// <summary>
    /// Cancels both ways the sequence could go on, the delayed first step and the running step
    /// timer. The button itself stays enabled, but `onClick` ignores taps once `isActive` is false.
    /// </summary>
    public void StopLevel()
    {
        CancelInvoke(nameof(startFirstStep));
        Timer.Remove(_onStepDone!);
        isActive = false;
    }

    public void startFirstStep()
    {
        isActive = true;
        startStep(StepColors.t1);
    }

    /// <summary>
    /// The colour is set first because `stepTime` is derived from it, and the old command is
    /// removed so that only one step timer is pending. The ring keeps its sprite when the step has
    /// none.
    /// </summary>
    public void startStep(StepColors color)
    {
        currentColor = color;
        if (Ring != null && (int)color < StepSprites.Length && StepSprites[(int)color] is { } s) Ring.Sprite = s;
        Timer.Remove(_onStepDone!);
        Timer.Create(new TimerCommand(stepTime, _onStepDone!));
    }

    /// <summary>
    /// While the board is not running, the step and its timer are left as they are. A missing board
    /// does not hold the countdown back.
    /// </summary>
    public void OnStepDone(float t)
    {
        var flow = Flow;
        if (flow != null && !flow.IsRunning) return;
        switch (currentColor)
        {
            case StepColors.t1: startStep(StepColors.t2); break;
            case StepColors.t2: startStep(StepColors.t3); break;
            case StepColors.t3: startStep(StepColors.t4); break;
            default: playAnimation(); break;
        }
    }

    public void onClick()
    {
        if (isActive) playAnimation();
    }

    /// <summary>
    /// The common end for a tap and for a finished countdown. The timer goes first so no further
    /// step can follow, and `removeButton` clears `isActive` so a second tap cannot pay the bonus
    /// again.
    /// </summary>
    public void playAnimation()
    {
        Timer.Remove(_onStepDone!);
        var flow = Flow;
        flow?.EndPointTutorial();
        removeButton();
        GetComponent<NamedAnimation>()?.Play("HideAnimation");
        var anim = World.Find(MonsterFigureTemplates.FigureName)?.GetComponentInChildren<Animator>();
        if (anim != null)
        {
            anim.SetInteger(MonsterCalloutController.EatStateParam, 0);
            anim.SetInteger(MonsterCalloutController.IdleStateParam, 0);
            anim.SetInteger(MonsterCalloutController.EmotionStateParam, MonsterFigureAnimation.MealStartEmotion);
        }
        // A missing board or level counts as -1 and ends here like any negative value: no bonus,
        // and the callout stays up for now. From 0 up, the bonus is paid and the callout hidden at
        // once.
        if ((flow?.CurrentLevel?.hideCallout ?? -1) < 0) return;
        addRevinu();
        flow?.CurrentActive?.hideCallout();
    }

    /// <summary>Animation-event entry: starts play and hides the bubble as the level says.</summary>
    public void startPlay()
    {
        var flow = Flow;
        flow?.CurrentActive?.StartPlay(0);
        if ((flow?.CurrentLevel?.hideCallout ?? -1) >= 0) flow?.CurrentActive?.hideCallout();
    }

    /// <summary>
    /// The bubble shows the amount `IncreaseLevelScore` returns, which need not equal `StepBonus`;
    /// at zero or below no bubble appears.
    /// </summary>
    public void addRevinu()
    {
        var flow = Flow;
        if (flow == null) return;
        int added = flow.IncreaseLevelScore(StepBonus, true);
        if (added > 0) addScorebubble(added);
    }

    public void addButton()
    {
        if (button != null) button.Interactable = true;
        if (ButtonImage != null) ButtonImage.RaycastTarget = true;
    }

    public void removeButton()
    {
        if (button != null) button.Interactable = false;
        if (ButtonImage != null) ButtonImage.RaycastTarget = false;
        isActive = false;
    }

    public void addScorebubble(int score)
    {
        if (score <= 0) return;
        var bubble = World.Instantiate(ScoreAnimationTemplate.Path, GameObject.parent);
        if (bubble == null) return;
        // The bubble is a sibling of the button, so both local positions share one space and
        // adding them keeps the template's own offset relative to the button.
        bubble.Transform.LocalPosition += Transform.LocalPosition;
        bubble.AddComponent<Effects.DestroyAfter>().After = LetterController.ScoreBubbleSeconds;
        if (bubble.GetComponent<UIScoreAnimationController>() is { } animation)
        {
            animation.Board = Flow;
            animation.Play(score);
        }
    }

    /// <summary>
    /// Keeps the delayed call and the timer from firing on a disabled button. The null check covers
    /// a disable that comes before `Awake` has made the delegate.
    /// </summary>
    protected override void OnDisable()
    {
        CancelInvoke(nameof(startFirstStep));
        if (_onStepDone != null) Timer.Remove(_onStepDone);
    }
}
