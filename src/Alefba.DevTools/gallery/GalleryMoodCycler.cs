/*
 * Derives the step from world time instead of counting frames, so cyclers change together and
 * differ only by their offset. A change clears the three animator parameters, sets the one the
 * step names and writes its label.
 */
using Alefba.Friends;
using Alefba.Gameplay;
using Alefba.Platform.Animation;
using Alefba.Platform.Core;
using Alefba.Platform.Drawing;

namespace Alefba.Devtools;

/// <summary>Plays a figure's moods and eating clips in turn, naming each on a label.</summary>
public sealed class GalleryMoodCycler : Component
{
    private static readonly (string Label, string Param, int Value)[] Steps =
    [
        ("idle", MonsterCalloutController.IdleStateParam, 1),
        ("happy", MonsterCalloutController.EmotionStateParam, 1),
        ("mouth open", MonsterCalloutController.EatStateParam, MonsterFigureAnimation.MouthOpenEat),
        ("eat", MonsterCalloutController.EatStateParam, 2),
        ("spit", MonsterCalloutController.EatStateParam, 4),
        ("sad", MonsterCalloutController.EmotionStateParam, 3),
        ("meal start", MonsterCalloutController.EmotionStateParam, MonsterFigureAnimation.MealStartEmotion),
        ("bored", MonsterCalloutController.IdleStateParam, 3),
    ];

    public Animator? Animator;
    public Text? Label;
    public int offset;
    public float SecondsPerStep { get; } = 1.6f;
    /// <summary>
    /// Matches no index in Steps, so the first update with an Animator applies a step.
    /// </summary>
    private int _step = -1;

    protected override void Update()
    {
        if (Animator == null) return;
        // At 5 seconds with offset 3, 5 / 1.6 truncates to 3, and 3 + 3 gives step 6, "meal
        // start".
        int step = ((int)(World.Time.Time / SecondsPerStep) + offset) % Steps.Length;
        if (step == _step) return;
        _step = step;
        // Steps drive different parameters: without this reset, the 4 set by "spit" would still be
        // there during "sad".
        Animator.SetInteger(MonsterCalloutController.EatStateParam, 0);
        Animator.SetInteger(MonsterCalloutController.EmotionStateParam, 0);
        Animator.SetInteger(MonsterCalloutController.IdleStateParam, 0);
        var s = Steps[step];
        Animator.SetInteger(s.Param, s.Value);
        if (Label != null) Label.text = s.Label;
    }
}
