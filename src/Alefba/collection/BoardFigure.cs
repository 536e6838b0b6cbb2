using System.Numerics;
using Alefba.Gameplay;
using Alefba.Platform.Core;
using Alefba.Platform.Drawing;

namespace Alefba.Collection;

/// <summary>
/// Joins a monster figure to its record: the board, the bar and the end screens all find the
/// record through the figure, and the figure gets its places on the four screens.
/// </summary>
public static class BoardFigure
{
    /// <summary>Where the board's monster stands when the board has no holder to say so.</summary>
    public static readonly Vector2 DefaultGameScreen = new(GameScreenScene.MonsterX, GameScreenScene.MonsterFeetY);
    /// <summary>Close to its board place, so the glide is short; the popup stands on the left.</summary>
    public static readonly Vector2 EndScreen = new(330, -520);
    public static readonly Vector2 NewMonsterScreen = new(0, -420);
    public static readonly Vector2 MiniGameScreen = new(0, -420);

    /// <summary>
    /// Drawing layer of the monster figures: above the level background (0), below the board's
    /// canvas, so stones dragged to the mouth stay in sight.
    /// </summary>
    public const int FigureLayer = 1;
    public const int BoardCanvasLayer = 2;

    public static void Attach(GameWorld world, GameObject figure, Monster monster)
    {
        // A figure standing on its own (no parent) draws in the figures' layer.
        if (figure.GetComponent<Canvas>() == null) figure.AddComponent<Canvas>().sortingOrder = FigureLayer;
        (figure.GetComponent<MonsterSpritesController>() ?? figure.AddComponent<MonsterSpritesController>()).monster = monster;
        (figure.GetComponent<BoardMonsterSource>() ?? figure.AddComponent<BoardMonsterSource>()).monster = monster;
        if (figure.GetComponent<MonsterPosition>() != null) return;
        var places = figure.AddComponent<MonsterPosition>();
        places.GameScreen = GameScreenPlace(world);
        places.EndScreen = EndScreen;
        places.NewMonsterScreen = NewMonsterScreen;
        places.MiniGameScreen = MiniGameScreen;
    }

    public static Vector2 GameScreenPlace(GameWorld world) =>
        world.Find("MonsterHolder") is { } holder
            ? new Vector2(holder.transform.position.X, holder.transform.position.Y)
            : DefaultGameScreen;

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
        var place = figure.GetComponent<MonsterPosition>()?.GameScreen ?? GameScreenPlace(world);
        var mouth = MonsterFigureTemplates.MouthOf(world, monster.MonsterType, monster.CurrentStage);
        float r = MonsterFigureTemplates.MouthRadiusOf(world, monster.MonsterType, monster.CurrentStage);
        hole.transform.position = new Vector3(place + mouth, 0);
        hole.transform.sizeDelta = new Vector2(r * 3.2f, r * 3.2f);
        // The body's drop area covers what the figure's collider covers.
        var body = hole.parent?.FindChild(GameScreenScene.MonsterBodyDropName);
        var collider = figure.GetComponent<Alefba.Platform.Physics.BoxCollider2D>();
        if (body != null && collider != null)
        {
            body.transform.position = new Vector3(place + collider.offset, 0);
            body.transform.sizeDelta = collider.size;
        }
    }
}
