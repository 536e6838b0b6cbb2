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
        var loseScreen = lose == null ? null : new Sprite(lose.Texture, lose.name, lose.rect, lose.Pivot, lose.PixelsPerUnit, screen.Sprite?.Border ?? default);
        var w = screen.GameObject;

        var rays = UiKit.Picture(world, w, "Sunburst", UiKit.Panels + "sunburst", 0, 250, 560, 560);
        rays.color = new Color(1, 1, 1, 0.5f);
        var stars = UiKit.Child(world, w, "Stars", 0, 250, 600, 200);
        for (int i = 0; i < 3; i++)
        {
            float x = (i - 1) * 190f, y = i == 1 ? 30 : 0;
            UiKit.Picture(world, stars, "Star " + (i + 1), "Sprites/Board/Stars/big_empty", x, y, 180, 180);
        }

        // How each round went, read right to left as the board's row: won, lost to the clock, spat out.
        var rounds = UiKit.Child(world, w, "Rounds", 0, UILevelEndController.RoundsWonY, 420, 70);
        for (int i = 0; i < Gameplay.GameplayPositionStruct.SegmentSlots; i++)
            UiKit.Picture(world, rounds, "Round " + i, Gameplay.GameScreenScene.PipPending, 160 - i * 80, 0, 64, 64);

        var scorePanel = UiKit.Picture(world, w, "Score", "Sprites/Board/score_panel", 0, 40, 480, 150);
        var scoreText = UiKit.Label(world, scorePanel.GameObject, "ScoreText", 40, 0, "0", 80, Color.White, 380);
        scoreText.Bold = true;
        // The panel opens from afar, drawing its number up to that many times larger than here.
        scoreText.PrepareForScale = Widgets.UIZoom.FarPanelScale;
        scoreText.OutlineColor = new Color(0.45f, 0.25f, 0.1f);
        scoreText.OutlineWidth = 3;

        var slider = GaugeKit.Slider(world, w, "MonsterGageSliderA", 60, -120, 500);
        // Over the gauge's start: the points still pouring in, while the panel keeps the level's score.
        var pourText = UiKit.Label(world, slider.GameObject, "PourText", -150, 55, "0", 52, new Color(1f, 0.93f, 0.6f), 260);
        pourText.Bold = true;
        pourText.PrepareForScale = Widgets.UIZoom.FarPanelScale;
        pourText.OutlineColor = new Color(0.45f, 0.25f, 0.1f);
        pourText.OutlineWidth = 3;
        pourText.GameObject.SetActive(false);
        var icons = GaugeKit.Icons(world, w, -290, -120);

        // Buttons read from right to left, the way the child reads: the next level is leftmost.
        var mapButton = Button(world, w, "MapButton", "map", 270, -320, end, end.BackToMap);
        var retryButton = Button(world, w, "RetryButton", "retry", 0, -320, end, end.RetryLevel);
        var retryFailButton = Button(world, w, "RetryFailButton", "retry", -130, -320, end, end.TryAgain);
        var nextButton = Button(world, w, "Button - Next", "next", -270, -320, end, end.NextLevel);
        var gameCompleteButton = Button(world, w, "GameCompleteButton", "play", 0, -320, end, end.onGameCompleteClick);

        var sparkles = UiKit.Child(world, w, "Particles", 0, 250, 10, 10);
        var ps = ParticlePresets.AddTo(world, sparkles, ParticlePresets.LevelEndSparkles);

        end.Setup(new LevelEndParts
        {
            ScoreText = scoreText,
            PourText = pourText,
            Stars = stars,
            Rounds = rounds,
            Sunburst = rays.GameObject,
            RoundPending = world.Resources.LoadSprite(Gameplay.GameScreenScene.PipPending),
            RoundWon = world.Resources.LoadSprite(Gameplay.GameScreenScene.PipWon),
            RoundLostToClock = world.Resources.LoadSprite(Gameplay.GameScreenScene.PipLostToClock),
            RoundSpatOut = world.Resources.LoadSprite(Gameplay.GameScreenScene.PipSpatOut),
            LoseScreen = loseScreen,
            WinScreen = screen.Sprite,
            NextButton = nextButton,
            RetryButton = retryButton,
            RetryFailButton = retryFailButton,
            MapButton = mapButton,
            GameCompleteButton = gameCompleteButton,
            Particles = ps,
            MonsterGageSliderA = slider,
            MonsterBar = bar,
            GageIcon1 = icons[0],
            GageIcon2 = icons[1],
            GageIcon3 = icons[2],
            GageOn1 = GaugeKit.On(world, 1),
            GageOn2 = GaugeKit.On(world, 2),
            GageOn3 = GaugeKit.On(world, 3),
            GageOff1 = GaugeKit.Off(world, 1),
            GageOff2 = GaugeKit.Off(world, 2),
            GageOff3 = GaugeKit.Off(world, 3),
            StarOn = world.Resources.LoadSprite("Sprites/Board/Stars/big_full"),
            StarOff = world.Resources.LoadSprite("Sprites/Board/Stars/big_empty"),
            GameWinMusic = world.Resources.LoadClip("Sounds/Music/map"),
            GameLostFanfare = world.Resources.LoadClip("Sounds/Effects/fanfare_lost"),
            GameWonFanfare = world.Resources.LoadClip("Sounds/Effects/fanfare_won"),
            SoundEvolve = world.Resources.LoadClip("Sounds/Effects/evolve"),
            SoundScoreCount = world.Resources.LoadClip("Sounds/Effects/score_count"),
            SoundBarFull = world.Resources.LoadClip("Sounds/Effects/bar_full"),
        });
        popup.SetActive(false);
        return end;
    }

    private static Button Button(GameWorld world, GameObject parent, string name, string icon, float x, float y, UILevelEndController end, Action action) =>
        UiKit.RoundButton(world, parent, name, icon, x, y, () =>
        {
            end.DisableAllButtons();
            action();
        }, 160);
}
