using Alefba.Platform.Core;

namespace Alefba.Friends;

/// <summary>Names the monster record a figure on screen shows; the game finds the child's monster through it.</summary>
public sealed class MonsterSpritesController : Component
{
    public Monster? monster;

    /// <summary>The record of the scene object named "monster", or null.</summary>
    public static Monster? OfSceneMonster(GameWorld world) =>
        world.Find("monster")?.GetComponent<MonsterSpritesController>()?.monster;
}
