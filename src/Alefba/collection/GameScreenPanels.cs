/*
 * Builds the panels around the game board and wires them to each other. Build closes the game
 * panel first, then makes the monster bar, the selection panel and the level-end popup, and hands
 * them to a UIController. The bar comes before the other two because both take it as an argument.
 * The gauge is drawn inside the selection panel but driven through fields of the bar.
 */
using System.Numerics;
using Alefba.Friends;
using Alefba.Gameplay;
using Alefba.Platform.Cameras;
using Alefba.Platform.Core;
using Alefba.Platform.Drawing;
using Alefba.Session;
using Alefba.Widgets;

namespace Alefba.Collection;

/// <summary>
/// The panels of the game scene around the board: the navigation, the monster row, the monster
/// selection panel and the level-end popup. The board's scene builds its own canvas with the game
/// panel and calls <see cref="Build"/> with them.
/// </summary>
public static class GameScreenPanels
{
    public const string SelectionPanelName = "Panel - Monster Selection";
    public const string LevelEndName = "Popup Panel - Level End";

    /// <summary>
    /// Hands the caller the wired controllers, so it need not search the scene for them.
    /// </summary>
    public sealed record Built(UIController Ui, MonsterBar Bar, UIMonsterSelection Selection, UILevelEndController LevelEnd);

    public static Built Build(GameWorld world, GameObject canvas, GameObject gamePanel)
    {
        // Raises the canvas to layer 2 at least, above the figures in layer 1. Max keeps a higher
        // order: 0 becomes 2, while 5 stays 5.
        if (canvas.GetComponent<Canvas>() is { } c) c.SortingOrder = Math.Max(c.SortingOrder, BoardFigure.BoardCanvasLayer);
        // Panels are built closed: opening the game panel starts the level.
        gamePanel.SetActive(false);
        // Added after the panel is closed, so the controller does not start the level during the
        // build. A controller the caller already put there is kept.
        if (gamePanel.GetComponent<UIGamePanelController>() == null) gamePanel.AddComponent<UIGamePanelController>();
        Services.GameEvents.RaiseScreenBuilding(world, world.Scenes.ActiveScene.name);
        // Comes before the bar and the selection are built, as it may force the monster that goes
        // onto the board.
        DirectStartMonster.AddIfStartedDirectly(world, "GameScreen");
        var bar = BuildBar(world);
        var selection = BuildSelection(world, canvas, bar);
        var levelEnd = LevelEndPopupBuilder.Build(world, bar);

        var uiObject = world.CreateObject("UIController");
        var ui = uiObject.AddComponent<UIController>();
        ui.GamePanel = gamePanel;
        ui.MonsterSelectionPanel = selection.GameObject;
        ui.LevelEndPopup = levelEnd.GameObject;
        // Comes last because it takes the UIController with its panels already assigned.
        Collection.PausePanel.Build(world, canvas, gamePanel, ui);
        return new Built(ui, bar, selection, levelEnd);
    }

    /// <summary>
    /// The bar has a canvas of its own in the figures' layer, so it draws below the board.
    /// "Content" is made before MonsterBar is added, so the child exists when the component wakes
    /// up.
    /// </summary>
    private static MonsterBar BuildBar(GameWorld world)
    {
        var root = world.CreateObject("MonsterBar");
        root.AddComponent<Canvas>().SortingOrder = BoardFigure.FigureLayer;
        world.CreateObject("Content", root);
        return root.AddComponent<MonsterBar>();
    }

    private static UIMonsterSelection BuildSelection(GameWorld world, GameObject canvas, MonsterBar bar)
    {
        var panel = UiKit.Child(world, canvas, SelectionPanelName, 0, 0, Camera.ReferenceWidth, Camera.ReferenceHeight);
        // Built closed: the navigation opens it once the scene runs.
        panel.SetActive(false);
        // Child 0 and 1 are the popup's background and window; the board stays visible behind.
        var touch = UiKit.Child(world, panel, "Touch Background", 0, -120, Camera.ReferenceWidth, 800);
        // The clear image is invisible but gives the touch controller an area to be touched on.
        touch.AddComponent<Image>().color = Color.clear;
        var window = UiKit.Panel(world, panel, "Window", "ribbon", 0, 420, 760, 170);
        UiKit.Label(world, window.GameObject, "Title", 0, 12, UiKit.Shape(world, "دوستت را انتخاب کن"), 58, Color.White, 700).Bold = true;

        var selection = panel.AddComponent<UIMonsterSelection>();
        // The handlers are lambdas, so the method is looked up on the selection when the button is
        // pressed.
        var previous = UiKit.RoundButton(world, panel, "Button - Previous", "previous", -700, -200, () => selection.PreviousMonsterClick());
        var next = UiKit.RoundButton(world, panel, "Button - Next", "next", 700, -200, () => selection.NextMonsterClick());
        var ok = UiKit.RoundButton(world, panel, "Button - Ok", "ok", 420, -420, () => selection.Done(), 150);

        var slider = GaugeKit.Slider(world, panel, "Gauge", 40, 280, 460);
        var icons = GaugeKit.Icons(world, panel, -270, 280);
        // The bar's slider and icons belong to the selection panel, so they are hidden together
        // with it, while the bar keeps the references.
        bar.MonsterGageSlider = slider;
        (bar.Icon_gage_1, bar.Icon_gage_2, bar.Icon_gage_3) = (icons[0], icons[1], icons[2]);

        selection.VoiceTutorial = UIMonsterSelection.FirstLevelTutorial;

        // Added after the touch background and the window, which must remain children 0 and 1.
        panel.AddComponent<UIPopupPanel>();
        selection.monsterBar = bar;
        selection.ButtonPrevious = previous.GameObject;
        selection.ButtonNext = next.GameObject;
        selection.ButtonOk = ok.GameObject;
        selection.TouchController = touch.AddComponent<MonsterSelectionTouchController>();
        selection.InstructionSound = world.Resources.LoadClip("Sounds/Voice/Instructions/choose_friend");
        return selection;
    }
}
