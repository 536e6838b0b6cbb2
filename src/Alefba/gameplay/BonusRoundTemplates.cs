using System.Numerics;
using Alefba.Platform.Animation;
using Alefba.Platform.Core;
using Alefba.Platform.Drawing;
using Alefba.Platform.UI;
using static Alefba.Gameplay.BoardBuild;

namespace Alefba.Gameplay;

/// <summary>
/// The object trees of the two reward rounds: the bonus puzzle (box, stone stream, title,
/// sparkles), its tappable stone and burst, and the treasure chest.
/// </summary>
public static class BonusRoundTemplates
{
    public const string PuzzlePath = GameplayController.BonusPuzzleTemplate;
    public const string StonePath = "Gameplay/BonusPuzzleStone";
    public const string BurstPath = "Gameplay/BonusPuzzleBurst";
    public const string ChestPath = "Gameplay/TreasureChest";
    public const string PopInClip = "PopIn", PopOutClip = "PopOut";
    /// <summary>The burst is drawn in board units already, so it keeps its own size on the stone.</summary>
    public const float BurstScale = 1f;
    public const int StonePictures = 5;
    public const float StreamScale = 1.5f;
    /// <summary>Where the stream leaves the open box, in board units; the stones rise 315 above it.</summary>
    public static readonly Vector2 BoxMouth = new(0, -215);

    /// <summary>
    /// What the two bonus rounds play: the spoken title, the puzzle's music, then the chest's pop,
    /// bonus, opening and click, and its spoken "tap the chest". Decoded with the board, so the round's first sound is ready.
    /// </summary>
    public static readonly string[] Sounds = ["Sounds/Voice/Instructions/bonus", "Sounds/Music/minigames", "Sounds/Effects/pop", "Sounds/Effects/bonus", "Sounds/Effects/chest_open", "Sounds/Effects/click", "Sounds/Voice/Instructions/open_chest"];

    public static void Register(GameWorld world)
    {
        world.Templates.Register(BurstPath, BuildBurst);
        world.Templates.Register(StonePath, BuildStone);
        world.Templates.Register(PuzzlePath, BuildPuzzle);
        world.Templates.Register(ChestPath, BuildChest);
    }

    /// <summary>The pop components' scale sequences: 0, 1.1, 0.9, 1 in; 0.9, 1.1, 0 out.</summary>
    private static void AddPop(GameObject obj, bool popInAtOnce)
    {
        var anim = obj.AddComponent<NamedAnimation>();
        anim.AddClip(new AnimationClip { name = PopInClip, length = 0.45f }
            .Curve("", AnimProperty.Scale, (0, 0), (0.2f, 1.1f), (0.33f, 0.9f), (0.45f, 1f)));
        anim.AddClip(new AnimationClip { name = PopOutClip, length = 0.4f }
            .Curve("", AnimProperty.Scale, (0, 1f), (0.1f, 0.9f), (0.22f, 1.1f), (0.4f, 0f)));
        if (popInAtOnce) anim.PlayAutomatically = PopInClip;
    }

    private static GameObject BuildPuzzle(GameWorld world, GameObject? parent)
    {
        var root = Obj(world, parent, "BonusPuzzle", 0, 0, 1920, 1080);
        root.AddComponent<CanvasGroup>();
        // A soft veil over the empty board keeps the child's eyes on the box.
        var veil = Img(world, root, "Veil", null, 0, 0, 1920, 1080, hits: true);
        veil.color = new Color(0.12f, 0.1f, 0.3f, 0.45f);

        var title = Img(world, root, "Title", "Sprites/Bonus/title", 0, 300, 700, 260);
        AddPop(title.GameObject, popInAtOnce: true);
        var closed = Img(world, root, "CloseBox", "Sprites/Bonus/box_closed", 0, -330, 420, 360);
        var burst = Img(world, root, "OpenBurst", "Sprites/Bonus/OpenBurst/burst0", 0, -260, 600, 600);
        burst.GameObject.SetActive(false);
        var open = Img(world, root, "OpenBox", "Sprites/Bonus/box_open", 0, -300, 420, 420);
        var sparkles = Particles(world, root, "OpenParticale", "Sprites/Particles/sparkle", new Color(1f, 0.95f, 0.55f), 12, 14, 1f);
        sparkles.loop = true;
        sparkles.Transform.LocalPosition = new Vector3(BoxMouth.X, BoxMouth.Y, 0);
        var holder = Obj(world, root, "StonesHolder", BoxMouth.X, BoxMouth.Y);
        // The stream's course (315 up, 350 to each side, 500 a second) is counted in the holder's
        // units; widened by half again it fills the board above the box instead of a narrow band.
        holder.Transform.LocalScale = new Vector3(StreamScale);

        var puzzle = root.AddComponent<BonusPuzzle>();
        puzzle.StonesHolder = holder;
        puzzle.Stone = world.Templates.Get(StonePath);
        puzzle.OpenBox = open.GameObject;
        puzzle.CloseBox = closed.GameObject;
        puzzle.OpenParticale = sparkles.GameObject;
        puzzle.OpenBurst = burst;
        puzzle.title = title.GameObject;
        puzzle.titleSound = world.Resources.LoadClip(Sounds[0]);
        puzzle.backSound = world.Resources.LoadClip(Sounds[1]);
        return root;
    }

    private static GameObject BuildStone(GameWorld world, GameObject? parent)
    {
        int k = 1 + world.Random.Range(0, StonePictures);
        var root = Obj(world, parent, "BonusStone", 0, 0, 100, 100);
        var img = root.AddComponent<Image>();
        img.Sprite = world.Resources.LoadSprite("Sprites/Bonus/stone_" + k);
        img.RaycastTarget = true;
        var stone = root.AddComponent<BonusPuzzleStone>();
        stone.image = img;
        stone.HideParticles = world.Templates.Get(BurstPath);
        return root;
    }

    private static GameObject BuildBurst(GameWorld world, GameObject? parent)
    {
        var root = Obj(world, parent, "Burst", 0, 0, 200, 200);
        root.AddComponent<CanvasGroup>().BlocksRaycasts = false;
        Img(world, root, "Picture", "Sprites/Bonus/burst", 0, 0, 200, 200);
        var stars = Particles(world, root, "Stars", "Sprites/Particles/star", new Color(1f, 0.9f, 0.4f), 10, 0, 0.4f);
        stars.PlayOnAwake = true;
        var anim = root.AddComponent<NamedAnimation>();
        anim.AddClip(new AnimationClip { name = "Burst", length = 0.3f }
            .Curve("Picture", AnimProperty.Scale, (0, 0.4f), (0.3f, 1.3f))
            .Curve("Picture", AnimProperty.Alpha, (0, 1), (0.3f, 0)));
        anim.PlayAutomatically = "Burst";
        return root;
    }

    private static GameObject BuildChest(GameWorld world, GameObject? parent)
    {
        var root = Obj(world, parent, "TreasureChest", 0, 0, 380, 400);
        root.AddComponent<CanvasGroup>();
        var hit = Img(world, root, "Button", null, 0, 0, 380, 400, hits: true);
        hit.color = new Color(1, 1, 1, 0);
        var closed = Img(world, root, "BoxClose", "Sprites/Bonus/chest_closed", 0, -30, 380, 340);
        var open = Img(world, root, "BoxOpen", "Sprites/Bonus/chest_open", 0, 0, 380, 400);
        var coins = Particles(world, root, "ParticlesOpen", "Sprites/Particles/star", new Color(1f, 0.85f, 0.2f), 24, 10, 1.2f);
        coins.Transform.LocalPosition = new Vector3(0, 60, 0);

        var chest = root.AddComponent<TreasureChest>();
        chest.BoxClose = closed.GameObject;
        chest.BoxOpen = open.GameObject;
        chest.ParticlesOpen = coins.GameObject;
        chest.button = hit;
        chest.SoundOpen = world.Resources.LoadClip(Sounds[6]);
        chest.SoundOpenSFX = world.Resources.LoadClip(Sounds[2]);
        chest.SoundSucsess = world.Resources.LoadClip(Sounds[3]);
        chest.SoundSucsessSFX = world.Resources.LoadClip(Sounds[4]);
        chest.SoundClick = world.Resources.LoadClip(Sounds[5]);
        var button = hit.GameObject.AddComponent<Button>();
        button.NormalColor = new Color(1, 1, 1, 0);
        button.onClick.AddListener(chest.onClick);
        return root;
    }
}
