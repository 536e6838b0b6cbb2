/*
 * Builds the game board scene in code and wires its parts to one GameplayController. Register adds
 * the templates and the scene; Build then makes the services if needed, the camera, the canvas and
 * the game panel, and after them the controller, which each helper receives so that it can store
 * what it makes in the controller's fields. The caller's panels callback runs once those fields
 * are set. GameScreenStarter is added after it, to wait for the services and read the content
 * before a level starts.
 */
using System.Numerics;
using Alefba.Content;
using Alefba.Effects;
using Alefba.Friends;
using Alefba.Platform.Animation;
using Alefba.Platform.Audio;
using Alefba.Platform.Cameras;
using Alefba.Platform.Core;
using Alefba.Platform.Drawing;
using Alefba.Platform.UI;
using Alefba.Services;
using Alefba.Session;
using Alefba.TextAudio;
using static Alefba.Gameplay.BoardBuild;

namespace Alefba.Gameplay;

/// <summary>
/// The game board scene "GameScreen": the board canvas with the score, clock and segment pips
/// along the top, the spawn locations of the board file, the stones' panel, the monster with its
/// mouth button and bubble panel on the right, the shutter in the middle, and the flow controller.
/// </summary>
public static class GameScreenScene
{
    public const string Name = "GameScreen";
    public const string MonstersPanelName = "Panel - Monsters";
    public const string MonsterBodyDropName = "MonsterBodyDrop";
    /// <summary>
    /// Aliases of BoardFigure's values, so a change there also moves the monster holder, the mouth
    /// button and the body drop area built here.
    /// </summary>
    public const float MonsterX = Friends.BoardFigure.GameScreenX, MonsterFeetY = Friends.BoardFigure.GameScreenFeetY;
    public static readonly Vector2 BubblePosition = new(640, 345);
    /// <summary>
    /// The praise badge's root uses the same -250, 40, written out again in FeedbackTemplate, so
    /// the badge appears where the shutter sits; move the two together.
    /// </summary>
    public static readonly Vector2 ShutterPosition = new(-250, 40);

    /// <summary>
    /// Registers the board's templates and its scene; <paramref name="panels"/> builds the screens
    /// around the board (navigation, monster selection, level end) on its canvas and game panel.
    /// </summary>
    public static void Register(GameWorld world, Action<GameWorld, GameObject, GameObject> panels)
    {
        // Build fetches the stone, booster, feedback and score templates by path, so they are
        // registered here, before the scene that asks for them. The scene's lambda keeps the
        // panels callback for each build.
        StoneTemplates.Register(world);
        CalloutTemplate.Register(world);
        ScoreAnimationTemplate.Register(world);
        FeedbackTemplate.Register(world);
        BackgroundTemplates.Register(world);
        MonsterFigureTemplates.Register(world);
        BoosterTemplates.Register(world);
        BonusRoundTemplates.Register(world);
        world.Scenes.Register(Name, w => Build(w, panels));
    }

    private static void Build(GameWorld world, Action<GameWorld, GameObject, GameObject> panels)
    {
        // Started directly (developer runs, tests): the services the start-up would have made.
        if (SharedInstance.Get<GameAssets>() == null)
        {
            // GameAssets alone is tested: when it is present, SingletonLoader is not added either.
            // GameScreenStarter later waits up to 30 frames for the content, user and timer
            // instances, so they need not be ready when Build ends.
            var services = world.CreateObject("Services");
            services.AddComponent<GameAssets>().DEBUG_ACTIVE = world.DeveloperMode;
            services.AddComponent<SingletonLoader>();
        }
        var camObj = world.CreateObject("Main Camera");
        camObj.tag = "MainCamera";
        var cam = camObj.AddComponent<Camera>();
        // The bars of a window of another shape take the colour of the board's sky.
        camObj.AddComponent<Effects.FixRatio>().BarColor = new Color(0.80f, 0.89f, 0.96f);
        world.CreateObject("Common").AddComponent<Common>();
        world.CreateObject(AudioController.MusicObjectName).AddComponent<AudioSource>();

        var canvas = world.CreateObject("Canvas");
        var c = canvas.AddComponent<Canvas>();
        c.SortingOrder = 1; // above the level background, which is a scene root of its own
        // The canvas takes the camera's reference size, so the fixed positions and sizes used
        // below are in reference units, not window pixels.
        canvas.Transform.SizeDelta = new Vector2(Camera.ReferenceWidth, Camera.ReferenceHeight);

        var panel = Obj(world, canvas, "Game Panel", 0, 0, Camera.ReferenceWidth, Camera.ReferenceHeight);
        Effects.TouchFeedback.Ensure(world);
        Effects.TouchFeedback.AddFollower(world, panel);
        var music = panel.AddComponent<PanelMusicController>();
        music.music = world.Resources.LoadClip("Sounds/Music/game");
        music.volume = 0.5f;

        var gameplayObj = world.CreateObject("Gameplay");
        // Made before the helpers run because they write into its fields; BuildFreezeGauge also
        // reads its Boosters.
        var g = gameplayObj.AddComponent<GameplayController>();
        g.GamePanel = panel;
        g.canvasCamera = cam;
        // LoadBackground picks from these at random when it is given no background name; with an
        // empty array it would leave the background as it is.
        g.backgrounds = BackgroundTemplates.Themes;
        g.LetterPrefab_1 = StoneTemplates.Templates(world, StoneTemplates.Set1);
        g.LetterPrefab_2 = StoneTemplates.Templates(world, StoneTemplates.Set2);
        g.BoosterPrefab = world.Templates.Get(StoneTemplates.BoosterPath);
        g.FeedbackGO = world.Templates.Get(FeedbackTemplate.Path);
        g.SoundTimeup = world.Resources.LoadClip("Sounds/Effects/time_up");
        g.SoundMargeLetters = world.Resources.LoadClip("Sounds/Effects/merge");
        g.SoundCancelDrag = world.Resources.LoadClip("Sounds/Effects/cancel");
        g.SoundSpitsMeal = world.Resources.LoadClip("Sounds/Effects/spit");
        g.SoundScoreCount = world.Resources.LoadClip("Sounds/Effects/score_count");

        // Each of these calls adds children to the panel, and a later child lies over an earlier
        // one, as the mouth button does over the body area. Moving a call therefore changes what
        // covers what, and which object a touch reaches first.
        BuildHud(world, panel, g);
        var holder = Obj(world, panel, "MonsterHolder", MonsterX, MonsterFeetY);
        BuildMouthButton(world, panel, g);
        g.MonsterPanel = Obj(world, panel, MonstersPanelName, BubblePosition.X, BubblePosition.Y);
        BuildLocations(world, panel, g);
        g.LettersPanel = Obj(world, panel, "LettersPanel");
        BuildShutter(world, panel, g);
        BuildFreezeGauge(world, panel, g);
        BoosterTemplates.RegisterRecords(world);
        // Register has already added this template, so the result is taken as not null. The score
        // is placed at y 160, which is 120 above the shutter's y of 40, with the same x of -250.
        var score = world.Instantiate(ScoreAnimationTemplate.Path, panel)!;
        score.Transform.LocalPosition = new Vector3(-250, 160, 0);
        g.ScoreAnimation = score.GetComponent<UIScoreAnimationController>();
        if (g.ScoreAnimation != null) g.ScoreAnimation.Board = g;
        g.BonusGameHolder = Obj(world, panel, "BonusGameHolder");
        g.TutorialHolder = Obj(world, panel, "TutorialHolder");
        var trail = Obj(world, panel, "MouseTrail");
        var tp = ParticlePresets.AddTo(world, trail, ParticlePresets.MouseTrail);
        g.MouseTrailMaterial = trail.AddComponent<MouseTrail>();
        g.MouseTrailMaterial.particles = tp;

        // The navigation, the monster row and selection, and the level-end popup.
        panels(world, canvas, panel);

        // Added after the panels callback because its Update looks for a UIController: if there is
        // one, the game panel starts the level, and if there is none, the starter calls LoadLevel
        // itself. It does nothing while gameplay is null.
        var starter = gameplayObj.AddComponent<GameScreenStarter>();
        starter.gameplay = g;
        starter.monsterHolder = holder;
        // Raised only after the panels and the starter are in place, so a listener is handed a
        // board whose parts are already wired.
        Services.GameEvents.RaiseBoardBuilt(world, gameplayObj);
        // This call and the next skip a level that has not been read yet, but the board's own
        // sounds and the glyphs of the points are prepared in any case.
        GameScreenVoices.Preload(world);
        GameScreenGlyphs.Prepare(world);
    }

    /// <summary>
    /// BuildHud gives PipPending to each pip; the other three sprites go to UISegmentsDisplay,
    /// which needs them to show how a segment ended.
    /// </summary>
    public const string PipPending = "Sprites/Board/Pips/pending", PipWon = "Sprites/Board/Pips/won",
        PipLostToClock = "Sprites/Board/Pips/lost_time", PipSpatOut = "Sprites/Board/Pips/lost_spat";

    private static void BuildHud(GameWorld world, GameObject panel, GameplayController g)
    {
        var scorePanel = Img(world, panel, "ScorePanel", "Sprites/Board/score_panel", -640, 468, 360, 130);
        var scoreText = Label(world, scorePanel.GameObject, "ScoreText", 40, 0, 250, 100, 64, new Color(0.98f, 0.98f, 1f));
        scoreText.Bold = true;
        scoreText.OutlineColor = new Color(0.3f, 0.2f, 0.5f);
        scoreText.OutlineWidth = 3;
        scoreText.text = "0";
        g.LevelScoreText = scoreText;

        var pips = Obj(world, panel, "Segments", -270, 470, 400, 60);
        var display = pips.AddComponent<UISegmentsDisplay>();
        display.SegmentFull = world.Resources.LoadSprite(PipWon);
        display.SegmentLostToClock = world.Resources.LoadSprite(PipLostToClock);
        display.SegmentSpatOut = world.Resources.LoadSprite(PipSpatOut);
        // Pips are 70 units apart and 56 wide, which leaves gaps of 14: pip 0 is at x 140, pip 1
        // at 70, pip 2 at 0. A larger SegmentSlots makes the row grow to the left only, so the
        // start of 140 would need adjusting to keep it centred.
        for (int i = 0; i < GameplayPositionStruct.SegmentSlots; i++)
            // Segment 0 is the rightmost pip: the row fills the way Persian reads.
            Img(world, pips, "Pip " + i, PipPending, 140 - i * 70, 0, 56, 56);
        g.SegmentsDisplay = display;

        var clock = Obj(world, panel, "Timer", 60, 452, 170, 170);
        Img(world, clock, "Dial", "Sprites/Board/Timer/dial", 0, 0, 170, 170);
        var fill = Img(world, clock, "Fill", "Sprites/Board/Timer/fill", 0, 0, 170, 170);
        fill.type = ImageType.Filled;
        fill.fillMethod = FillMethod.Radial360;
        fill.FillOrigin = 2;
        fill.color = new Color(1f, 1f, 1f, 0.9f);
        var hand1 = Img(world, clock, "Hand long", "Sprites/Board/Timer/hand_long", 0, 0, 170, 170);
        var hand2 = Img(world, clock, "Hand short", "Sprites/Board/Timer/hand_short", 0, 0, 170, 170);
        // The slider serves as a gauge: with Interactable off the player cannot drag it, and its
        // range of 0 to 100 lets the value be read as a percentage of the radial fill. It starts
        // at 100, a full dial.
        var slider = clock.AddComponent<Slider>();
        slider.MinValue = 0;
        slider.MaxValue = 100;
        slider.Interactable = false;
        slider.FillImage = fill;
        slider.value = 100;
        g.timerSlider = slider;
        g.timerTicks1 = hand1.Transform;
        g.timerTicks2 = hand2.Transform;
    }

    private static void BuildMouthButton(GameWorld world, GameObject panel, GameplayController g)
    {
        // Over the monster's body, under the mouth button: a stone let go anywhere on the monster feeds it.
        var body = Img(world, panel, MonsterBodyDropName, null, MonsterX, MonsterFeetY + 200, 300, 400, hits: true);
        // With no sprite and alpha 0 nothing is drawn, while hits: true still lets the area take a
        // stone dropped on it.
        body.color = new Color(1, 1, 1, 0);
        body.GameObject.AddComponent<MonsterDropArea>().Board = g;
        var hole = Img(world, panel, "MonsterHoleButton", null, MonsterX, MonsterFeetY + 150, 160, 160, hits: true);
        hole.color = new Color(1, 1, 1, 0);
        var holeButton = hole.GameObject.AddComponent<Button>();
        // All three state colours are transparent and PressedScale stays at 1, so neither a press
        // nor disabling the button makes a square show up or move over the monster's mouth.
        holeButton.NormalColor = holeButton.PressedColor = holeButton.DisabledColor = new Color(1, 1, 1, 0);
        holeButton.PressedScale = 1f;
        hole.GameObject.AddComponent<HoleButtonController>().Board = g;
        hole.GameObject.AddComponent<MonsterDropArea>().Board = g;
        // SetMonsterHole switches this object's button and image on when the bubble is made and
        // off when it is destroyed; the body area behind it is not touched by that.
        g.MonsterHoleButton = hole.GameObject;
    }

    private static void BuildLocations(GameWorld world, GameObject panel, GameplayController g)
    {
        var parent = Obj(world, panel, "Locations");
        var text = world.Resources.LoadText(XMLBoard.Path);
        XMLBoard? board = null;
        // A missing or unreadable file costs only a warning and leaves board null. The loop below
        // then runs over nothing and LettersLocations becomes an empty array, not null, which
        // matters because CreateLetters copies it into a list.
        if (text == null) world.Log.Warning("Board file is missing: " + XMLBoard.Path);
        else
        {
            // Only content errors and InvalidOperationException are turned into a warning; an
            // exception of another type still leaves Build.
            try { board = XMLBoard.Parse(text); }
            catch (Exception e) when (e is ContentReadException or InvalidOperationException)
            {
                world.Log.Warning("Board file cannot be read: " + XMLBoard.Path + " (" + e.Message + ")");
            }
        }
        var list = new List<GameObject?>();
        foreach (var s in board?.Spawns ?? [])
        {
            var o = Obj(world, parent, "Spawn " + s.id, s.x, s.y, 170, 170);
            o.AddComponent<Image>().color = new Color(1, 1, 1, 0.2f);
            var label = Label(world, o, "Label", 0, 0, 170, 170, 40, Color.White);
            label.text = s.id.ToString(System.Globalization.CultureInfo.InvariantCulture);
            // createLetter and createBooster read this id back from the chosen place and pass it
            // to the stone's Init; a place without a LetterSpawn would be passed on as 0.
            o.AddComponent<LetterSpawn>().id = s.id;
            list.Add(o);
        }
        g.LettersLocations = list.ToArray();
    }

    private static void BuildShutter(GameWorld world, GameObject panel, GameplayController g)
    {
        var shutter = Img(world, panel, "Shutter", "Sprites/Board/Shutter/base", ShutterPosition.X, ShutterPosition.Y, 300, 300, hits: true);
        var ring = Img(world, shutter.GameObject, "Ring", "Sprites/Board/Shutter/ring_t1", 0, 0, 300, 300);
        Img(world, shutter.GameObject, "Icon", "Sprites/Board/Shutter/icon", 0, 0, 300, 300);
        var button = shutter.GameObject.AddComponent<Button>();
        button.PressedScale = 0.92f;
        button.DisabledColor = Color.White; // it hides with its own animation
        shutter.GameObject.AddComponent<InteractiveButton>();
        var anim = shutter.GameObject.AddComponent<NamedAnimation>();
        // The shutter pops in by overshooting: scale 0 at the start, 1.1 at 0.2 s, back to 1 at
        // 0.35 s. HideAnimation mirrors it, swelling to 1.1 before it shrinks to 0.
        anim.AddClip(new AnimationClip { name = "ShowAnimation", length = 0.35f }
            .Curve("", AnimProperty.Scale, (0, 0), (0.2f, 1.1f), (0.35f, 1f))
            .Curve("", AnimProperty.Alpha, (0, 1), (0.35f, 1)));
        anim.AddClip(new AnimationClip { name = "HideAnimation", length = 0.3f }
            .Curve("", AnimProperty.Scale, (0, 1f), (0.1f, 1.1f), (0.3f, 0f)));
        // Scale 0 is also the first key of ShowAnimation, so the shutter stays unseen until that
        // clip plays and then grows without a jump.
        shutter.Transform.LocalScale = Vector3.Zero;
        var start = shutter.GameObject.AddComponent<StartButton>();
        start.Board = g;
        start.Ring = ring;
        // Listed in order from ring_t1 to ring_t4; the first is the sprite Ring was built with, so
        // the two must be changed together.
        start.StepSprites = [
            world.Resources.LoadSprite("Sprites/Board/Shutter/ring_t1"), world.Resources.LoadSprite("Sprites/Board/Shutter/ring_t2"),
            world.Resources.LoadSprite("Sprites/Board/Shutter/ring_t3"), world.Resources.LoadSprite("Sprites/Board/Shutter/ring_t4")];
        start.button = button;
        start.ButtonImage = shutter;
        g.startButton = start;
    }

    private static void BuildFreezeGauge(GameWorld world, GameObject panel, GameplayController g)
    {
        var gauge = Obj(world, panel, "FreezeGauge", -880, -40, 120, 320);
        Img(world, gauge, "Frame", "Sprites/Board/FreezeGauge/frame", 0, 0, 120, 320);
        var fill = Img(world, gauge, "Fill", "Sprites/Board/FreezeGauge/fill", 0, 0, 120, 320);
        fill.type = ImageType.Filled;
        fill.fillMethod = FillMethod.Vertical;
        Img(world, gauge, "Icon", "Sprites/Board/FreezeGauge/icon", 0, 180, 110, 110);
        var c = gauge.AddComponent<IceBoosterGaugeController>();
        c.Clock = g.Boosters;
        c.Fill = fill;
        c.iceAudio = world.Resources.LoadClip("Sounds/Effects/freeze");
        g.FreezeGauge = c;
        BoosterTemplates.AddFrostAnimation(gauge);
        // Switched off last, once the controller and the frost animation are attached, so the
        // board opens without the gauge; whatever shows it must activate this object.
        gauge.SetActive(false);
    }
}
