using System.Numerics;
using Alefba.Friends;
using Alefba.Platform.Core;

namespace Alefba.Gameplay;

/// <summary>The board's mouth button and body drop area, laid over the figure of the child's monster.</summary>
public static class BoardMouth
{
    /// <summary>
    /// Puts the board's mouth button over the mouth of the child's monster, where it will stand
    /// on the board (it may still be gliding there).
    /// </summary>
    public static void AlignMouth(GameWorld world)
    {
        var hole = GameplayController.Instance?.MonsterHoleButton;
        var figure = world.Find("monster");
        var monster = figure?.GetComponent<MonsterSpritesController>()?.monster;
        if (hole == null || figure == null || monster == null) return;
        var place = figure.GetComponent<MonsterPosition>()?.GameScreen ?? BoardFigure.GameScreenPlace(world);
        var mouth = MonsterFigureTemplates.MouthOf(world, monster.MonsterType, monster.CurrentStage);
        float r = MonsterFigureTemplates.MouthRadiusOf(world, monster.MonsterType, monster.CurrentStage);
        hole.Transform.position = new Vector3(place + mouth, 0);
        hole.Transform.SizeDelta = new Vector2(r * 3.2f, r * 3.2f);
        // The body's drop area covers what the figure's collider covers.
        var body = hole.parent?.FindChild(GameScreenScene.MonsterBodyDropName);
        var collider = figure.GetComponent<Alefba.Platform.Physics.BoxCollider2D>();
        if (body != null && collider != null)
        {
            body.Transform.position = new Vector3(place + collider.offset, 0);
            body.Transform.SizeDelta = collider.size;
        }
    }
}
