/*
 * Builds the new-friend and game-complete scenes entirely in code. Register ties three scene names
 * to two builders, and both begin with Backdrop, whose canvas they then fill. The arriving friend
 * reaches the scene through the static GameAssets.NewMonster, which has to be set before the scene
 * is built. Objects whose components need references are kept inactive until those fields are
 * filled, and are switched on as the last step.
 */
using System.Numerics;
using Alefba.Friends;
using Alefba.Platform.Cameras;
using Alefba.Platform.Core;
using Alefba.Platform.Drawing;
using Alefba.Platform.UI;
using Alefba.Profiles;
using Alefba.Session;
using Alefba.Widgets;

namespace Alefba.Collection;

/// <summary>The new-friend scene and the game-complete scene with the panel of the child's friends.</summary>
public static class FriendScreensScene
{
    public const string NewFriendName = "NewFriendScreen";
    /// <summary>
    /// Taken from UIMiniGame, so the name registered here cannot drift from the one declared there.
    /// </summary>
    public const string GameCompleteName = Minigames.UIMiniGame.GameCompleteScene;
    /// <summary>Developer preview of the new-friend screen, welcoming Fire.</summary>
    public const string NewFriendPreviewName = "NewFriendPreview";

    public static void Register(GameWorld world)
    {
        world.Scenes.Register(NewFriendName, w => BuildNewFriend(w, false));
        world.Scenes.Register(NewFriendPreviewName, w => BuildNewFriend(w, true));
        world.Scenes.Register(GameCompleteName, BuildGameComplete);
    }

    /// <summary>
    /// Makes the camera, the services and a full-size background, then returns the canvas on which
    /// the caller builds. The theme is a folder name: "Meadow" loads
    /// "Sprites/Backgrounds/Meadow/playground". The background ignores raycasts, so it does not
    /// catch touches.
    /// </summary>
    private static GameObject Backdrop(GameWorld world, string theme)
    {
        SceneKit.MainCamera(world);
        SceneKit.Services(world);
        var bg = world.CreateObject("Background");
        bg.Transform.SizeDelta = new Vector2(Camera.ReferenceWidth, Camera.ReferenceHeight);
        var img = bg.AddComponent<Image>();
        img.Sprite = world.Resources.LoadSprite("Sprites/Backgrounds/" + theme + "/playground");
        img.RaycastTarget = false;
        return SceneKit.Canvas(world);
    }

    private static void BuildNewFriend(GameWorld world, bool preview)
    {
        // Written before anything below reads it, so the preview follows the same path as a real
        // arrival. The value is static and stays set after the preview scene is left.
        if (preview) GameAssets.NewMonster = MonsterRecords.Get(world, MonsterType.Fire);
        var canvas = Backdrop(world, "Meadow");
        var rays = UiKit.Picture(world, canvas, "Sunburst", UiKit.Panels + "sunburst", 0, -120, 1000, 1000);
        rays.color = new Color(1, 1, 1, 0.7f);
        rays.GameObject.AddComponent<Spin>();
        var ribbon = UiKit.Panel(world, canvas, "Title", "ribbon", 0, 410, 760, 170);
        UiKit.Label(world, ribbon.GameObject, "Text", 0, 12, UiKit.Shape(world, "یک دوست تازه!"), 62, Color.White, 700).Bold = true;
        NewBadge.Build(world, canvas, 330, 200, 150);

        var holder = world.CreateObject("First Holder");
        // The new friend is shown a size larger than on the board: it is the screen's one subject.
        holder.Transform.LocalScale = Vector3.One * 1.3f;
        // The holder and the screen stay inactive while they are wired. At the end the holder is
        // switched on first, so it is already active when the controller that refers to it wakes
        // up.
        holder.SetActive(false);
        var screen = world.CreateObject("New Friend");
        screen.SetActive(false);
        var controller = screen.AddComponent<UIDiscoverNewMonsterController>();
        // The back key does the same as the Ok button, so both ways out go through OkClick.
        screen.AddComponent<Services.BackKeyAction>().OnBack = controller.OkClick;
        controller.FirstHolder = holder;
        controller.MonsterDiscoveredSound = world.Resources.LoadClip("Sounds/Effects/new_friend");
        UiKit.RoundButton(world, canvas, "Button - Ok", "ok", 620, -380, controller.OkClick, 190);
        // Without a new monster, NONE stands for no arriving friend.
        StillToFind(world, canvas, GameAssets.NewMonster?.MonsterType ?? MonsterType.NONE);
        holder.SetActive(true);
        screen.SetActive(true);
    }

    /// <summary>
    /// The friends the child has not met yet, as silhouettes along the bottom: something to look
    /// forward to, without giving away their colours.
    /// </summary>
    private static void StillToFind(GameWorld world, GameObject canvas, MonsterType arriving)
    {
        // With no user the set is empty, so the kinds other than the arriving one count as not yet
        // met.
        var user = Profiles.UsersController.Instance?.userData();
        var have = user?.Monsters.Select(m => m.monsterType).ToHashSet() ?? [];
        // The arriving friend is tested on its own because the user's list may not hold it yet;
        // otherwise its silhouette would show beside the friend itself.
        var missing = MonsterRecords.Kinds.Where(k => k != arriving && !have.Contains(k)).ToList();
        if (missing.Count == 0) return;
        var row = UiKit.Child(world, canvas, "Still To Find", -800, 230, 0, 0);
        for (int i = 0; i < missing.Count; i++)
        {
            // The portraits stack downwards from the parent's place: y is 0, -150, -300 and so on.
            // At 130 high, that leaves a gap of 20 between neighbours.
            float x = 0, y = -i * 150f;
            var source = UiKit.Picture(world, row, "Portrait " + missing[i], "Sprites/Monsters/" + MonsterRecords.AssetIdOf(missing[i]) + "/1/full", x, y, 130, 130);
            // The source is disabled so its real colours stay hidden; it serves as the input of
            // DuplicateImage, and the tinted shadow is what the child sees.
            source.enabled = false;
            var shadow = UiKit.Picture(world, row, "Silhouette " + missing[i], "Sprites/Monsters/" + MonsterRecords.AssetIdOf(missing[i]) + "/1/full", x, y, 130, 130);
            shadow.color = new Color(0.24f, 0.3f, 0.45f, 0.75f);
            var dup = shadow.GameObject.AddComponent<Effects.DuplicateImage>();
            dup._src = source;
            dup._copy = shadow;
            // Called after _src and _copy are set, since it works on that pair.
            dup.setPixelColor();
        }
    }

    private static void BuildGameComplete(GameWorld world)
    {
        var canvas = Backdrop(world, "Candy");
        var rays = UiKit.Picture(world, canvas, "Sunburst", UiKit.Panels + "sunburst", 0, 120, 900, 900);
        rays.GameObject.AddComponent<Spin>();
        UiKit.Picture(world, canvas, "Castle", "Sprites/Map/Decor/castle", 0, 160);
        var ribbon = UiKit.Panel(world, canvas, "Title", "ribbon", 0, 430, 820, 170);
        UiKit.Label(world, ribbon.GameObject, "Text", 0, 12, UiKit.Shape(world, "آفرین! بازی را تمام کردی!"), 58, Color.White, 780).Bold = true;

        // The child's friends, as portraits in a row.
        var friends = UiKit.Child(world, canvas, "Friends", 0, -270, 1200, 230);
        var grid = friends.AddComponent<GridLayoutGroup>();
        // Five friends fit the 1200 wide row: 5 cells of 220 and 4 gaps of 20 make 1180. Raising
        // NumOfMonstersToShow or the cell size needs a wider row.
        grid.CellSize = new Vector2(220, 220);
        grid.spacing = new Vector2(20, 0);
        var prefab = UiKit.Picture(world, friends, "Friend Button", UiKit.Buttons + "blank_blue", 0, 0, 220, 220).GameObject;
        UiKit.Picture(world, prefab, "Portrait", "Sprites/Monsters/Magnet/portrait", 0, 0, 190, 190);
        // The pattern button sits in the same grid as the friends, so it is hidden to keep its
        // sample portrait from showing as one of them.
        prefab.SetActive(false);
        var panel = world.CreateObject("Friends Panel");
        // Inactive until the end of the method, so the controller does not start before its prefab
        // and count are set.
        panel.SetActive(false);
        var evolve = panel.AddComponent<UIEvolveMonsterController>();
        evolve.FriendButtonPrefab = prefab;
        evolve.NumOfMonstersToShow = 5;

        var badge = UiKit.Picture(world, canvas, "Feedback", PraiseBadge.PictureFolder + PraiseBadge.Names[0], 0, 40).GameObject;
        badge.AddComponent<PraiseBadge>();
        var screen = world.CreateObject("Game Complete").AddComponent<UIGameCompleteScreen>();
        // The back key and the map button share onMapClick, so leaving by either does the same.
        screen.GameObject.AddComponent<Services.BackKeyAction>().OnBack = screen.onMapClick;
        screen.FeedBackGO = badge;
        screen.showFeedBackAfter = 1.5f;
        UiKit.RoundButton(world, canvas, "Button - Map", "map", 800, -420, screen.onMapClick, 170);
        panel.SetActive(true);
    }
}
