using Alefba.Platform.Core;

namespace Alefba.Gameplay;

/// <summary>On the monster figure: passes its animation events on to the flow controller.</summary>
public sealed class MonsterAnimation : Component
{
    public void EndEat() => GameplayController.Instance?.OnEatAnimationEnd();
    public void MealStart() => GameplayController.Instance?.OnMealStartAnimationEnd();
    public void SpitsMeal() => GameplayController.Instance?.SpitsMeal();
}
