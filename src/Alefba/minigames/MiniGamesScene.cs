using System.Numerics;
using Alefba.Effects;
using Alefba.Friends;
using Alefba.Platform.Cameras;
using Alefba.Platform.Core;
using Alefba.Platform.Drawing;
using Alefba.Platform.UI;
using Alefba.Session;
using Alefba.Widgets;
using GameType = Alefba.Minigames.MiniGameController.GameType;

namespace Alefba.Minigames;

/// <summary>
/// The mini-games scene: the collection row with the dressing, the mini-game panel, the games
/// and the end panel. Each game is built by the builder registered for its type with
/// <see cref="RegisterGame"/>; a type without one has no game in the scene, and its monsters'
/// Play does nothing (one log line).
/// </summary>
public static class MiniGamesScene
{
    public const string Name = "MiniGamesScreen";
    public const string GamesCanvasName = "Mini Game Canvas";
    public const string PanelName = "Panel - Mini Game";
    public const string EndPanelName = "Panel - End Game";

    /// <summary>Builds one game's object under the games' parent and returns its component.</summary>
    public delegate BaseMiniGame GameBuilder(GameWorld world, GameObject parent);

    private sealed class Builders { public readonly Dictionary<GameType, GameBuilder> ByType = new(); }

    /// <summary>A little spray of stars the end panel sends out now and then while it is shown.</summary>
    public const string EndParticlePath = "Gameplay/MiniGames/EndPanelStars";

    public static void Register(GameWorld world)
    {
        world.Templates.Register(EndParticlePath, BuildEndParticle);
        world.Scenes.Register(Name, Build);
        world.Scenes.Register(MiniGamesPreview.Name, w =>
        {
            SceneKit.Services(w);
            w.CreateObject("Preview Profile").AddComponent<MiniGamesPreview>();
            Build(w);
        });
        RegisterGame(world, GameType.MonsterPetting, PettingGameBuilder.Build);
        RegisterGame(world, GameType.MemoryGame, MemoryGameBuilder.Build);
        MemoryGameBuilder.RegisterTemplates(world);
    }

    /// <summary>
    /// Plugs a game into the scene. The letter tracing game registers itself here from the start-up
    /// registrations (GameSetup), the same way the petting and memory games do.
    /// </summary>
    public static void RegisterGame(GameWorld world, GameType type, GameBuilder build)
    {
        var builders = world.GetService<Builders>();
        if (builders == null) { builders = new Builders(); world.SetService(builders); }
        builders.ByType[type] = build;
    }

    /// <summary>Whether this build has a game of that type to put in the scene.</summary>
    public static bool HasGame(GameWorld world, GameType type) => world.GetService<Builders>()?.ByType.ContainsKey(type) == true;

    private static GameObject BuildEndParticle(GameWorld world, GameObject? parent)
    {
        var o = world.CreateObject("Stars", parent);
        var ps = ParticlePresets.AddTo(world, o, ParticlePresets.MiniGameEndStars);
        ps.Play();
        o.AddComponent<Effects.ParticlesController>();
        return o;
    }

    private static void Build(GameWorld world)
    {
        SceneKit.MainCamera(world);
        SceneKit.Services(world);
        Services.GameEvents.RaiseScreenBuilding(world, Name);

        var bg = world.CreateObject("Background");
        // A little taller than the screen: the memory game raises the camera.
        bg.Transform.SizeDelta = new Vector2(Camera.ReferenceWidth, Camera.ReferenceHeight) * 1.3f;
        bg.Transform.LocalPosition = new Vector3(0, 120, 0);
        var bgImage = bg.AddComponent<Image>();
        bgImage.Sprite = world.Resources.LoadSprite("Sprites/Backgrounds/Meadow/playground");
        bgImage.RaycastTarget = false;

        var bar = BuildBar(world);

        // The games draw over the monster and are not moved by the camera; what lies on the monster has its own camera space.
        var gamesCanvas = SceneKit.Canvas(world, GamesCanvasName, RenderMode.Overlay, 5);
        var hostObject = world.CreateObject("MiniGameController");
        var host = hostObject.AddComponent<MiniGameController>();
        host.canvasCamera = Camera.FindMain(world);
        host.FeedbackGO = world.Templates.Get(Gameplay.FeedbackTemplate.Path);
        var gray = UiKit.Child(world, gamesCanvas, "GrayOutBackground", 0, 0, Camera.ReferenceWidth * 2, Camera.ReferenceHeight * 2);
        gray.AddComponent<Image>().color = new Color(0.12f, 0.1f, 0.25f, 0.55f);
        host.GrayOutBackground = gray;
        var builders = world.GetService<Builders>()?.ByType;
        foreach (var type in new[] { GameType.MonsterPetting, GameType.LetterTracing, GameType.MemoryGame })
        {
            if (builders == null || !builders.TryGetValue(type, out var build)) continue;
            var game = build(world, gamesCanvas);
            game.GameObject.SetActive(false);
            switch (type)
            {
                case GameType.MonsterPetting: host.MonsterPetting = game; break;
                case GameType.LetterTracing: host.LetterTracing = game; break;
                case GameType.MemoryGame: host.MemoryGame = game; break;
            }
        }

        var canvas = SceneKit.Canvas(world, "Canvas", RenderMode.Overlay, 10);
        var end = BuildEndPanel(world);
        MiniGamePanelBuilder.Build(world, canvas, bar, end.GameObject);
        AudioMusic(world);
    }

    private static void AudioMusic(GameWorld world)
    {
        var music = world.Resources.LoadClip("Sounds/Music/minigames");
        TextAudio.AudioController.Instance?.ChangeMusic(music, false, 0.7f);
    }

    private static MonsterBar BuildBar(GameWorld world)
    {
        var root = world.CreateObject("MonsterBar");
        root.AddComponent<Canvas>().SortingOrder = BoardFigure.FigureLayer;
        var content = world.CreateObject("Content", root);
        var bar = root.AddComponent<MonsterBar>();
        // What the monsters wear is drawn over them.
        var dressing = world.CreateObject("Dressing Bar");
        dressing.AddComponent<Canvas>().SortingOrder = BoardFigure.FigureLayer + 1;
        var dressingBar = dressing.AddComponent<MonsterDressingBar>();
        dressingBar.monsterHolder = content;
        for (int c = 1; c <= DressingPanelBuilder.Categories; c++) dressingBar.Categories.Add(world.CreateObject("Category " + c, dressing));
        bar.DressingBar = dressingBar;
        return bar;
    }

    private static UIMiniGameEndController BuildEndPanel(GameWorld world)
    {
        var canvasObject = world.CreateObject("Mini Game End Canvas");
        var canvas = canvasObject.AddComponent<Canvas>();
        canvas.RenderMode = RenderMode.Overlay;
        canvas.SortingOrder = 20;
        canvasObject.Transform.SizeDelta = new Vector2(Camera.ReferenceWidth, Camera.ReferenceHeight);
        var panel = UiKit.Child(world, canvasObject, EndPanelName, 0, 0, Camera.ReferenceWidth, Camera.ReferenceHeight);
        panel.SetActive(false);
        var end = panel.AddComponent<UIMiniGameEndController>();
        panel.AddComponent<UIPopupPanel>();

        var window = UiKit.Panel(world, panel, "Window", "window_win", -430, 0, 820, 760);
        var w = window.GameObject;
        var rays = UiKit.Picture(world, w, "Sunburst", UiKit.Panels + "sunburst", 0, 120, 560, 560);
        rays.color = new Color(1, 1, 1, 0.5f);
        rays.GameObject.AddComponent<Spin>();
        var ribbon = UiKit.Panel(world, w, "Ribbon", "ribbon", 0, 300, 700, 160);
        UiKit.Label(world, ribbon.GameObject, "Text", 0, 12, UiKit.Shape(world, "آفرین! دوستت شاد شد!"), 54, Color.White, 660).Bold = true;
        UiKit.Picture(world, w, "Heart", "Sprites/Particles/heart", 0, 80, 220, 220);

        // While the panel shows, stars spray from behind the heart now and then; each spray takes
        // itself away once its last star has faded.
        var sparkles = UiKit.Child(world, w, "Particles", 0, 120, 10, 10);
        sparkles.AddComponent<Effects.UICircularParticleSystem>().particle = EndParticlePath;

        var ui = new Func<UIMiniGame?>(() => UIMiniGame.Instance);
        end.MapButton = UiKit.RoundButton(world, w, "MapButton", "map", 0, -250, () => ui()?.BackToMap(), 170);
        end.Button_MapLevel = UiKit.RoundButton(world, w, "Button_MapLevel", "map", 120, -250, () => ui()?.BackToMap(), 170);
        end.Button_NextLevel = UiKit.RoundButton(world, w, "Button_NextLevel", "next", -120, -250, () => ui()?.NextLevel(), 170);
        end.Button_GameComplete = UiKit.RoundButton(world, w, "Button_GameComplete", "play", 0, -250, () => ui()?.onGameCompleteClick(), 170);
        end.GameWonFanfare = world.Resources.LoadClip("Sounds/Effects/fanfare_won");
        end.GameWinMusic = world.Resources.LoadClip("Sounds/Music/minigames");
        return end;
    }
}
