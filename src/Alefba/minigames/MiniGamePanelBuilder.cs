/*
 * Builds the panel as a tree of objects under the given canvas and fills the fields of one
 * UIMiniGame, whose methods answer the clicks of the round buttons. The panel stays inactive while
 * children and components are added, and is switched on as the last step, when the fields set here
 * are in place. The monster row and the end panel come ready from the caller and are only stored.
 */
using Alefba.Friends;
using Alefba.Platform.Cameras;
using Alefba.Platform.Core;
using Alefba.Platform.Drawing;
using Alefba.Platform.UI;
using Alefba.Widgets;

namespace Alefba.Minigames;

/// <summary>
/// The mini-game panel's objects: the touch area in front of the row, the title, the mood bubble,
/// the previous / next / back / Play buttons, the dressing buttons and popups, and the developer button.
/// </summary>
public static class MiniGamePanelBuilder
{
    public static UIMiniGame Build(GameWorld world, GameObject canvas, MonsterBar bar, GameObject endPanel)
    {
        var panel = UiKit.Child(world, canvas, MiniGamesScene.PanelName, 0, 0, Camera.ReferenceWidth, Camera.ReferenceHeight);
        panel.SetActive(false);
        // Child 0 and 1 are the popup's background and window (UIPopupPanel).
        var touch = UiKit.Child(world, panel, "Touch Background", 0, -150, Camera.ReferenceWidth, 780);
        // Fully transparent, so the area can take touches over the monster row without being seen.
        touch.AddComponent<Image>().color = Color.clear;
        var ribbon = UiKit.Panel(world, panel, "Window", "ribbon", 0, 430, 760, 160);
        UiKit.Label(world, ribbon.GameObject, "Title", 0, 12, UiKit.Shape(world, "با دوستت بازی کن"), 58, Color.White, 700).Bold = true;

        // The component must exist before the buttons, because their click handlers are methods
        // bound to this instance.
        var ui = panel.AddComponent<UIMiniGame>();
        panel.AddComponent<Services.BackKeyAction>().OnBack = ui.Back;
        ui.monsterBar = bar;
        ui.PanelEndGame = endPanel;
        ui.PanelTitle = ribbon.GameObject;
        ui.TouchController = touch.AddComponent<MonsterSelectionTouchController>();
        ui.ButtonPrevious = UiKit.RoundButton(world, panel, "Button - Previous", "previous", -620, -150, ui.PreviousMonsterClick).GameObject;
        ui.ButtonNext = UiKit.RoundButton(world, panel, "Button - Next", "next", 620, -150, ui.NextMonsterClick).GameObject;
        ui.ButtonBack = UiKit.RoundButton(world, panel, "Button - Back", "map", -840, 420, ui.BackToMap, 150).GameObject;
        // Kept as the Button itself, while the other round buttons are stored as their objects.
        ui.ButtonPlay = UiKit.RoundButton(world, panel, "Button - Play", "play", 420, -400, ui.Done, 200);
        var cheat = UiKit.RoundButton(world, panel, "Button - Cheat", "blank_orange", -840, -440, ui.SetMonsterReady, 110);
        UiKit.Label(world, cheat.GameObject, "Text", 0, 0, "dev", 30, Color.White, 110);
        ui.CheatButton = cheat.GameObject;

        var bubble = UiKit.Picture(world, panel, "Status Bubble", "Sprites/Tutorial/speech_bubble", 250, 170, 230, 200);
        bubble.GameObject.AddComponent<MiniGameBubble>();
        ui.StatusBubble = bubble.GameObject;
        // The sad picture is only the starting one; the three mood sprites loaded below are kept
        // for swapping it.
        ui.StatusIcon = UiKit.Picture(world, bubble.GameObject, "Status Icon", "Sprites/UI/Emotions/sad", 0, 12, 130, 130);
        ui.Icon_Angry = world.Resources.LoadSprite("Sprites/UI/Emotions/angry");
        ui.Icon_Bored = world.Resources.LoadSprite("Sprites/UI/Emotions/bored");
        ui.Icon_Sad = world.Resources.LoadSprite("Sprites/UI/Emotions/sad");
        ui.StatusBubble.SetActive(false);

        DressingPanelBuilder.Build(world, panel, ui);
        // Relies on the touch area and the ribbon being children 0 and 1; a child created before
        // them would shift the popup's parts.
        panel.AddComponent<UIPopupPanel>();
        panel.SetActive(true);
        return ui;
    }
}
