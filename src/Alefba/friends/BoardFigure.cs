using System.Numerics;
using Alefba.Platform.Core;
using Alefba.Platform.Drawing;

namespace Alefba.Friends;

/// <summary>
/// Joins a monster figure to its record: the board, the bar and the end screens all find the
/// record through the figure, and the figure gets its places on the four screens.
/// </summary>
public static class BoardFigure
{
    /// <summary>Where the board's monster stands when the board has no holder to say so.</summary>
    public static readonly Vector2 DefaultGameScreen = new(GameScreenX, GameScreenFeetY);
    /// <summary>Where the board stands its monster: the feet's point on the game screen.</summary>
    public const float GameScreenX = 590f, GameScreenFeetY = -470f;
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
        if (figure.GetComponent<Canvas>() == null) figure.AddComponent<Canvas>().SortingOrder = FigureLayer;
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
            ? new Vector2(holder.Transform.position.X, holder.Transform.position.Y)
            : DefaultGameScreen;
}
