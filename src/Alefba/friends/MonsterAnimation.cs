using Alefba.Platform.Core;

namespace Alefba.Friends;

/// <summary>What the board hears from the animation events of its monster's figure.</summary>
public interface IFigureListener
{
    void OnEatAnimationEnd();
    void OnMealStartAnimationEnd();
    void SpitsMeal();
}

/// <summary>On the monster figure: passes its animation events on to the board that listens.</summary>
public sealed class MonsterAnimation : Component
{
    private IFigureListener? Listener => Services.WorldService.Get<IFigureListener>(World);

    public void EndEat() => Listener?.OnEatAnimationEnd();
    public void MealStart() => Listener?.OnMealStartAnimationEnd();
    public void SpitsMeal() => Listener?.SpitsMeal();
}
