using Alefba.Collection;
using Alefba.Gameplay;
using Alefba.Platform.Core;
using Alefba.Platform.Drawing;
using Alefba.Services;
using Alefba.Session;
using Alefba.Widgets;

namespace Alefba.Collection;

/// <summary>The board's pause button and the pause panel it opens.</summary>
public static class PausePanel
{
    public const string Name = "Popup Panel - Pause";

    /// <summary>Builds the panel (closed) under the board's canvas and the pause button on the game panel.</summary>
    public static UIPauseController Build(GameWorld world, GameObject canvas, GameObject gamePanel, UIController ui)
    {
        var (popup, window) = ShellTemplates.Popup(world, canvas, Name, "window", "مکث", 860, 560);
        var pause = popup.AddComponent<UIPauseController>();
        popup.AddComponent<PauseMaker>();
        pause.popupsHolder = canvas;
        var music = UiKit.RoundButton(world, window, "Button - Music", "music_on", 110, 90, pause.MusicButtonClick, 170);
        var sound = UiKit.RoundButton(world, window, "Button - Sound", "sound_on", -110, 90, pause.SoundButtonClick, 170);
        pause.MusicButtonImage = music.TargetGraphic as Image;
        pause.SoundButtonImage = sound.TargetGraphic as Image;
        // Right to left: go on playing, try again, back to the map.
        UiKit.RoundButton(world, window, "Button - Resume", "play", 230, -130, pause.ClosePanel, 190);
        UiKit.RoundButton(world, window, "Button - Try Again", "retry", 0, -130, pause.TryAgainClick, 170);
        UiKit.RoundButton(world, window, "Button - Map", "map", -230, -130, pause.BackToMapClick, 170);
        popup.AddComponent<UIPopupPanel>();
        popup.SetActive(false);
        ui.PausePopup = popup;

        var button = UiKit.RoundButton(world, gamePanel, "Button - Pause", "pause", -888, 468, () => Open(world), 112);
        button.GameObject.AddComponent<BoardBackKey>();
        return pause;
    }

    /// <summary>Opens the pause panel while a level is in play and nothing else is open over it.</summary>
    public static bool Open(GameWorld world)
    {
        var ui = UIController.Instance;
        var game = GameplayController.Instance;
        if (ui?.PausePopup == null || game == null) return false;
        if (ui.OpenPopup != null || !game.IsRunning) return false;
        ui.ShowPopup(ui.PausePopup);
        return true;
    }
}

/// <summary>On the board the back key pauses the game.</summary>
public sealed class BoardBackKey : Component
{
    protected override void Update()
    {
        if (BackKey.Take(this)) PausePanel.Open(World);
    }
}
