using System.Numerics;
using Alefba.Platform.Cameras;
using Alefba.Platform.Core;
using Alefba.Platform.Drawing;
using Alefba.Services;
using Alefba.Session;
using Alefba.Widgets;

namespace Alefba.Collection;

/// <summary>
/// The monster screens around a board that only keeps the level result, for developer runs and
/// tests of those screens, and a developer preview that ends every level at once with three
/// stars, to show the level end.
/// </summary>
public static class GameScreenStandInScene
{
    /// <summary>The stand-in game scene, for developer runs and tests of the screens around the board.</summary>
    public const string Name = "GameScreenStandIn";
    public const string PreviewName = "LevelEndPreview";
    /// <summary>Developer preview of the monster selection of a child with three friends.</summary>
    public const string SelectionPreviewName = "SelectionPreview";

    public static void Register(GameWorld world)
    {
        world.Scenes.Register(Name, w => Build(w, null));
        world.Scenes.Register(PreviewName, w =>
        {
            Build(w, (3, 1500));
            w.CreateObject("Preview").AddComponent<PreviewChooser>();
        });
        world.Scenes.Register(SelectionPreviewName, w =>
        {
            Build(w, null);
            w.CreateObject("Preview Friends").AddComponent<PreviewFriends>();
        });
    }

    public static LevelSessionStandIn Build(GameWorld world, (int stars, int score)? autoFinish)
    {
        SceneKit.MainCamera(world);
        SceneKit.Services(world);

        var background = world.CreateObject("Background");
        background.Transform.SizeDelta = new Vector2(Camera.ReferenceWidth, Camera.ReferenceHeight);
        var bg = background.AddComponent<Image>();
        bg.Sprite = world.Resources.LoadSprite("Sprites/Backgrounds/Meadow/playground");
        bg.RaycastTarget = false;

        var canvas = SceneKit.Canvas(world);
        var gamePanel = UiKit.Child(world, canvas, "Panel - Game", 0, 0, Camera.ReferenceWidth, Camera.ReferenceHeight);
        UiKit.RoundButton(world, gamePanel, "Button - Map", "map", -820, 420,
            () => SceneController.Instance?.LoadScene("MapScreen"), 140);

        var session = world.CreateObject("Level Session").AddComponent<LevelSessionStandIn>();
        session.BackgroundImage = bg;
        session.AutoFinish = autoFinish;
        GameScreenPanels.Build(world, canvas, gamePanel);
        return session;
    }
}
