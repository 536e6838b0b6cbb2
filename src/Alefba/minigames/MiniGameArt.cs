using Alefba.Platform.Core;
using Alefba.Platform.Drawing;
using Alefba.Widgets;

namespace Alefba.Minigames;

/// <summary>What the games share in looks and voice: the title ribbon, the victory picture and the three thank-you lines.</summary>
public static class MiniGameArt
{
    public const string VoiceFolder = "Sounds/Voice/MiniGames/";

    public static GameObject Title(GameWorld world, GameObject parent, string text, string ribbon)
    {
        var title = UiKit.Panel(world, parent, "Title", ribbon, 0, 400, 760, 170);
        UiKit.Label(world, title.GameObject, "Text", 0, 12, UiKit.Shape(world, text), 62, Color.White, 700).Bold = true;
        return title.GameObject;
    }

    /// <summary>The victory picture (outside the game's object, which hides at the win) and the victory voices.</summary>
    public static void Victory(GameWorld world, BaseMiniGame game, GameObject parent, string picture)
    {
        var image = UiKit.Picture(world, parent, game.GameObject.name + " Victory", "Sprites/Feedback/" + picture, 330, 330);
        image.GameObject.AddComponent<VictoryPicture>();
        image.GameObject.SetActive(false);
        game.VictoryImage = image.GameObject;
        game.VictoryFromAngry = world.Resources.LoadClip(VoiceFolder + "victory_angry");
        game.VictoryFromBored = world.Resources.LoadClip(VoiceFolder + "victory_bored");
        game.VictoryFromSad = world.Resources.LoadClip(VoiceFolder + "victory_sad");
    }
}
