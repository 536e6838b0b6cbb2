using System.Numerics;
using Alefba.Friends;
using Alefba.Platform.Core;
using Alefba.Platform.Drawing;
using Alefba.Widgets;

namespace Alefba.Minigames;

/// <summary>The petting game's objects: its title, the zones over the monster (the hint hand is the tutorial service's).</summary>
public static class PettingGameBuilder
{
    /// <summary>More zones than any kind lays out.</summary>
    public const int ZoneSlots = 6;

    public static BaseMiniGame Build(GameWorld world, GameObject parent)
    {
        var o = UiKit.Child(world, parent, "MonsterPetting", 0, 0);
        o.SetActive(false);
        var game = o.AddComponent<MonsterPettingGame>();
        o.AddComponent<UIPopupPanel>();
        game.TitleImage = MiniGameArt.Title(world, o, "نازش کن!", "ribbon");
        game.Cheering = world.Resources.LoadClip("Sounds/Effects/pat");
        MiniGameArt.Victory(world, game, parent, "Feedback_v03");

        // The zones lie on the monster, in the camera's space, above the figure.
        var space = world.CreateObject("Petting");
        space.AddComponent<Canvas>().SortingOrder = BoardFigure.FigureLayer + 1;
        var zones = world.CreateObject("Petting Zones", space);
        for (int i = 0; i < ZoneSlots; i++)
        {
            var z = UiKit.Child(world, zones, "Zone " + i, 0, 0, 100, 100);
            z.AddComponent<Image>().color = Color.clear;
            z.AddComponent<MonsterPettingZone>();
            z.SetActive(false);
        }
        game.PettingZones = zones;
        return game;
    }
}
