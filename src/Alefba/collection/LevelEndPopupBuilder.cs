using System.Numerics;
using Alefba.Effects;
using Alefba.Friends;
using Alefba.Platform.Cameras;
using Alefba.Platform.Core;
using Alefba.Platform.Drawing;
using Alefba.Platform.UI;
using Alefba.Widgets;

namespace Alefba.Collection;

/// <summary>
/// Builds the level-end popup on its own canvas over the board, so that the camera zoom moves the
/// monster and not the popup. The window stands on the left; the monster stands on the right, near its board place.
/// </summary>
public static class LevelEndPopupBuilder
{
    public static UILevelEndController Build(GameWorld world, MonsterBar bar)
    {
        var canvasObject = world.CreateObject("Level End Canvas");
        var canvas = canvasObject.AddComponent<Canvas>();
        canvas.RenderMode = RenderMode.Overlay;
        canvas.SortingOrder = 20;
        canvasObject.Transform.SizeDelta = new Vector2(Camera.ReferenceWidth, Camera.ReferenceHeight);

        var popup = UiKit.Child(world, canvasObject, GameScreenPanels.LevelEndName, 0, 0, Camera.ReferenceWidth, Camera.ReferenceHeight);
        var end = popup.AddComponent<UILevelEndController>();
        var back = popup.AddComponent<Services.BackKeyAction>();
        back.OverOtherScreen = true;
        // As the map button: only once the panel offers it.
        back.OnBack = () => { if (end.MapButton is { Interactable: true } map && map.GameObject.ActiveInHierarchy) end.BackToMap(); };

        // The first child is the result screen: its picture tells a win from a loss.
        var screen = UiKit.Panel(world, popup, "Screen", "window_win", -430, 0, 860, 880);
        var lose = world.Resources.LoadSprite(UiKit.Panels + "window_lose");
        end.WinScreen = screen.Sprite;
        end.LoseScreen = lose == null ? null : new Sprite(lose.Texture, lose.name, lose.rect, lose.Pivot, lose.PixelsPerUnit, screen.Sprite?.Border ?? default);
        var w = screen.GameObject;

        var rays = UiKit.Picture(world, w, "Sunburst", UiKit.Panels + "sunburst", 0, 250, 560, 560);
        rays.color = new Color(1, 1, 1, 0.5f);
        end.Sunburst = rays.GameObject;
        var stars = UiKit.Child(world, w, "Stars", 0, 250, 600, 200);
        for (int i = 0; i < 3; i++)
        {
            float x = (i - 1) * 190f, y = i == 1 ? 30 : 0;
            UiKit.Picture(world, stars, "Star " + (i + 1), "Sprites/Board/Stars/big_empty", x, y, 180, 180);
        }
        end.Stars = stars;
        end.StarOn = world.Resources.LoadSprite("Sprites/Board/Stars/big_full");
        end.StarOff = world.Resources.LoadSprite("Sprites/Board/Stars/big_empty");

        // How each round went, read right to left as the board's row: won, lost to the clock, spat out.
        var rounds = UiKit.Child(world, w, "Rounds", 0, UILevelEndController.RoundsWonY, 420, 70);
        for (int i = 0; i < Gameplay.GameplayPositionStruct.SegmentSlots; i++)
            UiKit.Picture(world, rounds, "Round " + i, Gameplay.GameScreenScene.PipPending, 160 - i * 80, 0, 64, 64);
        end.Rounds = rounds;
        end.RoundPending = world.Resources.LoadSprite(Gameplay.GameScreenScene.PipPending);
        end.RoundWon = world.Resources.LoadSprite(Gameplay.GameScreenScene.PipWon);
        end.RoundLostToClock = world.Resources.LoadSprite(Gameplay.GameScreenScene.PipLostToClock);
        end.RoundSpatOut = world.Resources.LoadSprite(Gameplay.GameScreenScene.PipSpatOut);

        var scorePanel = UiKit.Picture(world, w, "Score", "Sprites/Board/score_panel", 0, 40, 480, 150);
        end.ScoreText = UiKit.Label(world, scorePanel.GameObject, "ScoreText", 40, 0, "0", 80, Color.White, 380);
        end.ScoreText.Bold = true;
        // The panel opens from afar, drawing its number up to that many times larger than here.
        end.ScoreText.PrepareForScale = Widgets.UIZoom.FarPanelScale;
        end.ScoreText.OutlineColor = new Color(0.45f, 0.25f, 0.1f);
        end.ScoreText.OutlineWidth = 3;

        end.MonsterGageSliderA = GaugeKit.Slider(world, w, "MonsterGageSliderA", 60, -120, 500);
        // Over the gauge's start: the points still pouring in, while the panel keeps the level's score.
        end.PourText = UiKit.Label(world, end.MonsterGageSliderA.GameObject, "PourText", -150, 55, "0", 52, new Color(1f, 0.93f, 0.6f), 260);
        end.PourText.Bold = true;
        end.PourText.PrepareForScale = Widgets.UIZoom.FarPanelScale;
        end.PourText.OutlineColor = new Color(0.45f, 0.25f, 0.1f);
        end.PourText.OutlineWidth = 3;
        end.PourText.GameObject.SetActive(false);
        var icons = GaugeKit.Icons(world, w, -290, -120);
        (end.Icon_gage_1, end.Icon_gage_2, end.Icon_gage_3) = (icons[0], icons[1], icons[2]);
        (end.Icon_gage_on_1, end.Icon_gage_on_2, end.Icon_gage_on_3) = (GaugeKit.On(world, 1), GaugeKit.On(world, 2), GaugeKit.On(world, 3));
        (end.Icon_gage_off_1, end.Icon_gage_off_2, end.Icon_gage_off_3) = (GaugeKit.Off(world, 1), GaugeKit.Off(world, 2), GaugeKit.Off(world, 3));

        // Buttons read from right to left, the way the child reads: the next level is leftmost.
        end.MapButton = Button(world, w, "MapButton", "map", 270, -320, end, end.BackToMap);
        end.RetryButton = Button(world, w, "RetryButton", "retry", 0, -320, end, end.RetryLevel);
        end.RetryFailButton = Button(world, w, "RetryFailButton", "retry", -130, -320, end, end.TryAgain);
        end.NextButton = Button(world, w, "Button - Next", "next", -270, -320, end, end.NextLevel);
        end.GameCompleteButton = Button(world, w, "GameCompleteButton", "play", 0, -320, end, end.onGameCompleteClick);

        var sparkles = UiKit.Child(world, w, "Particles", 0, 250, 10, 10);
        var ps = ParticlePresets.AddTo(world, sparkles, ParticlePresets.LevelEndSparkles);
        end.particles = ps;

        end.monsterBar = bar;
        end.GameWinMusic = world.Resources.LoadClip("Sounds/Music/map");
        end.GameLostFanfare = world.Resources.LoadClip("Sounds/Effects/fanfare_lost");
        end.GameWonFanfare = world.Resources.LoadClip("Sounds/Effects/fanfare_won");
        end.SoundEvolve = world.Resources.LoadClip("Sounds/Effects/evolve");
        end.SoundScoreCount = world.Resources.LoadClip("Sounds/Effects/score_count");
        end.SoundBarFull = world.Resources.LoadClip("Sounds/Effects/bar_full");
        popup.SetActive(false);
        return end;
    }

    /// <summary>
    /// Wraps each action so that all the popup's buttons are disabled before it runs. A quick
    /// second tap, on the same button or another, then can't start a second scene change or retry.
    /// A new button should be made through this method to keep that rule.
    /// </summary>
    private static Button Button(GameWorld world, GameObject parent, string name, string icon, float x, float y, UILevelEndController end, Action action) =>
        UiKit.RoundButton(world, parent, name, icon, x, y, () =>
        {
            end.DisableAllButtons();
            action();
        }, 160);
}
