/*
 * Once a second of fixed time, clears the figure's eating and emotion states and rolls for an idle
 * variant: about 40% of rolls pick a random entry of IdleStates, the rest return it to idle 0.
 */
using Alefba.Friends;
using Alefba.Platform.Animation;
using Alefba.Platform.Core;

namespace Alefba.Collection;

/// <summary>Keeps a monster shown for display alive: now and then it plays one of its idle variants.</summary>
public sealed class MonsterCollectionController : Component
{
    public Monster? monster;
    private Animator? _animator;
    private float _timer;

    protected override void Start() => _animator = GetComponentInChildren<Animator>(true);

    protected override void FixedUpdate()
    {
        _timer += World.Time.FixedDeltaTime;
        // While no monster is set the timer keeps counting, so a late assignment can be answered
        // on the next step.
        if (_timer < 1f || monster == null) return;
        _timer = 0f;
        if (_animator == null) return;
        _animator.SetInteger("EatState", 0);
        _animator.SetInteger("EmotionState", 0);
        int idle = 0;
        if (World.Random.value < 0.4f && monster.IdleStates.Count > 0)
            idle = monster.IdleStates[World.Random.Range(0, monster.IdleStates.Count)];
        _animator.SetInteger("IdleState", idle);
    }
}
