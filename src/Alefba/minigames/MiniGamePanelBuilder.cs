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
        touch.AddComponent<Image>().color = Color.clear;
        var ribbon = UiKit.Panel(world, panel, "Window", "ribbon", 0, 430, 760, 160);
        UiKit.Label(world, ribbon.gameObject, "Title", 0, 12, UiKit.Shape(world, "با دوستت بازی کن"), 58, Color.white, 700).bold = true;

        var ui = panel.AddComponent<UIMiniGame>();
        panel.AddComponent<Services.BackKeyAction>().onBack = ui.Back;
        ui.monsterBar = bar;
        ui.PanelEndGame = endPanel;
        ui.PanelTitle = ribbon.gameObject;
        ui.TouchController = touch.AddComponent<MonsterSelectionTouchController>();
        ui.ButtonPrevious = UiKit.RoundButton(world, panel, "Button - Previous", "previous", -620, -150, ui.PreviousMonsterClick).gameObject;
        ui.ButtonNext = UiKit.RoundButton(world, panel, "Button - Next", "next", 620, -150, ui.NextMonsterClick).gameObject;
        ui.ButtonBack = UiKit.RoundButton(world, panel, "Button - Back", "map", -840, 420, ui.BackToMap, 150).gameObject;
        ui.ButtonPlay = UiKit.RoundButton(world, panel, "Button - Play", "play", 420, -400, ui.Done, 200);
        var cheat = UiKit.RoundButton(world, panel, "Button - Cheat", "blank_orange", -840, -440, ui.SetMonsterReady, 110);
        UiKit.Label(world, cheat.gameObject, "Text", 0, 0, "dev", 30, Color.white, 110);
        ui.CheatButton = cheat.gameObject;

        var bubble = UiKit.Picture(world, panel, "Status Bubble", "Sprites/Tutorial/speech_bubble", 250, 170, 230, 200);
        bubble.gameObject.AddComponent<MiniGameBubble>();
        ui.StatusBubble = bubble.gameObject;
        ui.StatusIcon = UiKit.Picture(world, bubble.gameObject, "Status Icon", "Sprites/UI/Emotions/sad", 0, 12, 130, 130);
        ui.Icon_Angry = world.Resources.LoadSprite("Sprites/UI/Emotions/angry");
        ui.Icon_Bored = world.Resources.LoadSprite("Sprites/UI/Emotions/bored");
        ui.Icon_Sad = world.Resources.LoadSprite("Sprites/UI/Emotions/sad");
        ui.StatusBubble.SetActive(false);

        DressingPanelBuilder.Build(world, panel, ui);
        panel.AddComponent<UIPopupPanel>();
        panel.SetActive(true);
        return ui;
    }
}
