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

    public Animator? animator;
    public Text? label;
    public int offset;
    public float secondsPerStep = 1.6f;
    private int _step = -1;

    protected override void Update()
    {
        if (animator == null) return;
        int step = ((int)(World.Time.Time / secondsPerStep) + offset) % Steps.Length;
        if (step == _step) return;
        _step = step;
        animator.SetInteger(MonsterCalloutController.EatStateParam, 0);
        animator.SetInteger(MonsterCalloutController.EmotionStateParam, 0);
        animator.SetInteger(MonsterCalloutController.IdleStateParam, 0);
        var s = Steps[step];
        animator.SetInteger(s.Param, s.Value);
        if (label != null) label.text = s.Label;
    }
}
