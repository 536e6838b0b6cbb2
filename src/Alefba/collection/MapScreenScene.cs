using System.Numerics;
using Alefba.Platform.Cameras;
using Alefba.Platform.Core;
using Alefba.Platform.Drawing;
using Alefba.Platform.UI;
using Alefba.Session;
using Alefba.Widgets;

namespace Alefba.Collection;

/// <summary>The map scene: the scrolling track with a pin per level, the avatar, and the map's buttons.</summary>
public static class MapScreenScene
{
    public const string Name = "MapScreen";
    private const string Pins = "Sprites/Map/Pins/";

    /// <summary>Developer preview: the map of a child half-way through the first levels, as a player sees it.</summary>
    public const string PreviewName = "MapPreview";

    /// <summary>
    /// Both names lead to the same builder; the flag only decides whether a MapPreviewProfile is
    /// added.
    /// </summary>
    public static void Register(GameWorld world)
    {
        world.Scenes.Register(Name, w => Build(w, false));
        world.Scenes.Register(PreviewName, w => Build(w, true));
    }

    private static void Build(GameWorld world, bool preview)
    {
        SceneKit.MainCamera(world);
        SceneKit.Services(world);
        if (preview) world.CreateObject("Preview Profile").AddComponent<MapPreviewProfile>();
        Services.GameEvents.RaiseScreenBuilding(world, preview ? PreviewName : Name);
        int levels = GameAssets.Instance?.NumOfLevels ?? 120;
        var canvas = SceneKit.Canvas(world);

        var scrollObject = UiKit.Child(world, canvas, "Map Scroll", 0, 0, Camera.ReferenceWidth, Camera.ReferenceHeight);
        scrollObject.AddComponent<Image>().color = new Color(0.55f, 0.78f, 0.45f);
        scrollObject.AddComponent<Mask>().ShowMaskGraphic = true;
        var scroll = scrollObject.AddComponent<ScrollRect>();
        scroll.Horizontal = false;
        scroll.Vertical = true;
        float height = MapTrack.ContentHeight(levels);
        var content = UiKit.Child(world, scrollObject, "Map Content", 0, 0, Camera.ReferenceWidth, height);
        scroll.content = content.Transform;

        BuildGround(world, content, height);
        var track = MapTrack.Points(levels);
        BuildTrackStones(world, content, track);
        BuildDecor(world, content, levels);
        // The avatar is drawn under the pins: standing on a pin, its frame would otherwise hide
        // the next pin when the track climbs steeply, and a child cannot tap a pin they cannot see.
        var avatar = BuildAvatar(world, content);
        for (int i = 0; i < levels; i++) BuildPin(world, content, i, levels);

        var popups = UiKit.Child(world, canvas, "Popups", 0, 0);
        var settings = Collection.SettingsPanel.Build(world, popups).GameObject;
        var about = MapPopups.About(world, popups);

        var mapObject = world.CreateObject("Map");
        mapObject.SetActive(false);
        var map = mapObject.AddComponent<UIMapController>();
        UIMapController.PreloadGreeting(world);
        map.mapScroll = scroll;
        map.avatar = avatar;
        map.Track = track;
        map.popupsHolder = popups;
        map.mSettingsPopup = settings;
        map.mAboutPopup = about;

        var bar = UiKit.Child(world, canvas, "Buttons", 0, 0);
        // Settings, the website and quitting are for grown-ups: each opens behind the parents' gate.
        map.btnPreferences = UiKit.RoundButton(world, bar, "Button - Settings", "settings", -840, 420, () => Collection.GrownUps.Behind(world, popups, map.OpenSettingsPopup), 140);
        UiKit.RoundButton(world, bar, "Button - About", "info", -690, 420, map.OpenAboutPopup, 140);
        var website = UiKit.RoundButton(world, bar, "Button - Website", "website", -540, 420, () => Collection.GrownUps.Behind(world, popups, () => map.OpenWebsite(MapLinks.WebsiteUrlKey)), 140);
        // Without a web link set for this build the button has nowhere to go.
        website.GameObject.SetActive(MapLinks.IsOpenable(MapLinks.Get(world, MapLinks.WebsiteUrlKey)));
        UiKit.RoundButton(world, bar, "Button - Quit", "quit", 840, 420, () => Collection.GrownUps.Quit(world, popups), 140);
        // Beside the grown-ups' buttons: a line that shows while progress is not being saved.
        NotSavingMark.Build(world, bar, 380, 440);
        map.btnCollection = UiKit.RoundButton(world, bar, "Button - Collection", "collection", 800, -390, map.OnSELClick, 190);
        // The friends' screen with the mini-games comes with them.
        map.btnCollection.GameObject.SetActive(world.Scenes.Exists(UIMapController.MiniGamesScene));
        popups.Transform.SetAsLastSibling();
        mapObject.AddComponent<Collection.ScreenBackKey>().popupsHolder = popups;
        var music = mapObject.AddComponent<TextAudio.PanelMusicController>();
        music.music = world.Resources.LoadClip("Sounds/Music/map");
        music.startDelay = 0.1f;
        mapObject.SetActive(true);
    }

    /// <summary>
    /// Tiles are stacked from the bottom edge, at -height / 2, each centred half a tile above its
    /// lower border. The count is rounded up, so a content 2.3 screens high gets three tiles and
    /// the last one reaches past the top. The two extra units of height make neighbours overlap,
    /// which hides seams.
    /// </summary>
    private static void BuildGround(GameWorld world, GameObject content, float height)
    {
        int tiles = (int)MathF.Ceiling(height / Camera.ReferenceHeight);
        for (int i = 0; i < tiles; i++)
        {
            float y = -height / 2f + Camera.ReferenceHeight * (i + 0.5f);
            UiKit.Picture(world, content, "Ground " + i, "Sprites/Map/ground", 0, y, Camera.ReferenceWidth, Camera.ReferenceHeight + 2);
        }
    }

    private static void BuildTrackStones(GameWorld world, GameObject content, List<Vector2> track)
    {
        var stones = UiKit.Child(world, content, "Track", 0, 0);
        const float step = 75f;
        float carry = 0f;
        int n = 0;
        for (int i = 0; i + 1 < track.Count; i++)
        {
            var a = track[i];
            var b = track[i + 1];
            float len = Vector2.Distance(a, b);
            for (float d = carry; d < len; d += step)
            {
                var p = Vector2.Lerp(a, b, d / len);
                var stone = UiKit.Picture(world, stones, "Stone " + n++, "Sprites/Map/track_stone", p.X, p.Y, 72, 52);
                stone.Transform.LocalRotation = MathF.Atan2(b.Y - a.Y, b.X - a.X) * 180f / MathF.PI;
                carry = d + step - len;
            }
        }
    }

    private static readonly string[] DecorNames = ["tree", "pine", "bush", "flowers", "mushroom", "rock", "house", "pond"];

    /// <summary>
    /// Places one piece for every second level and a castle past the last pin. Positions and
    /// pictures come from the level index alone, without randomness, so the map looks the same on
    /// each visit.
    /// </summary>
    private static void BuildDecor(GameWorld world, GameObject content, int levels)
    {
        var decor = UiKit.Child(world, content, "Decor", 0, 0);
        // Built switched off so each piece's swing-in starts when the map is shown.
        decor.SetActive(false);
        for (int i = 0; i < levels; i += 2)
        {
            var p = MapTrack.PinPoint(i, levels);
            // Decor stands on the side of the map away from the track, a fixed pattern per level.
            float side = p.X > 0 ? -1 : 1;
            // Level 2 gives (14 + 3) % 8 = 1, a pine, and an offset of 560 + 74 = 634. Its pin
            // lies right of the centre, so the pine goes to x = -634. Offsets run from 560 up to
            // at most 779, beyond the track's swing of 430.
            var name = DecorNames[(i * 7 + 3) % DecorNames.Length];
            float x = side * (560 + (i * 37) % 220);
            SwingIn(UiKit.Picture(world, decor, "Decor " + i, "Sprites/Map/Decor/" + name, x, p.Y + 40));
        }
        var last = MapTrack.PinPoint(levels - 1, levels);
        // The castle stands on the opposite side from the last pin and 280 units above it, within
        // the 520 units of TopMargin.
        UiKit.Picture(world, decor, "Castle", "Sprites/Map/Decor/castle", -last.X * 0.8f, last.Y + 280);
        decor.SetActive(true);
    }

    // Trees and houses stand up from the ground when the map opens: they turn about their foot.
    private static void SwingIn(Image picture)
    {
        var t = picture.Transform;
        t.LocalPosition -= new Vector3(0, t.SizeDelta.Y / 2f, 0);
        t.Pivot = new Vector2(0.5f, 0f);
        picture.GameObject.AddComponent<Effects.BackgroundAnimation>().ElementsGO = picture.GameObject;
    }

    private static void BuildPin(GameWorld world, GameObject content, int level, int levels)
    {
        var p = MapTrack.PinPoint(level, levels);
        var pin = UiKit.Picture(world, content, LevelButtonController.NamePrefix + level, Pins + "pin_open", p.X, p.Y, 160, 160);
        pin.RaycastTarget = true;
        var lb = pin.GameObject.AddComponent<LevelButtonController>();
        var button = pin.GameObject.AddComponent<Button>();
        button.TargetGraphic = pin;
        button.onClick.AddListener(lb.onClick);
        var lockImage = UiKit.Picture(world, pin.GameObject, "Lock", Pins + "pin_locked", 0, 0, 160, 160);
        var number = UiKit.Label(world, pin.GameObject, "Number", 0, 4, "", 50, Color.White, 240);
        number.Bold = true;
        number.OutlineColor = new Color(0.3f, 0.25f, 0.5f);
        number.OutlineWidth = 2;
        lb.LevelNumberText = number;
        lb.LockImage = lockImage;
        // The first star is on the right, where a Persian reader starts.
        lb.StarImage1 = UiKit.Picture(world, pin.GameObject, "Star 1", "Sprites/Board/Stars/small_full", 48, -88, 50, 50);
        lb.StarImage2 = UiKit.Picture(world, pin.GameObject, "Star 2", "Sprites/Board/Stars/small_full", 0, -98, 54, 54);
        lb.StarImage3 = UiKit.Picture(world, pin.GameObject, "Star 3", "Sprites/Board/Stars/small_full", -48, -88, 50, 50);
        lb.ColliderPointId = MapTrack.PointIdOf(level);
    }

    private static MapAvatarController BuildAvatar(GameWorld world, GameObject content)
    {
        var root = UiKit.Child(world, content, "Avatar", 0, 0);
        // The avatar stands on the track point, its frame's tip just over the pin there.
        // The frame takes taps: the avatar covers its pin and passes them on to it.
        UiKit.Picture(world, root, "Frame", "Sprites/Map/avatar_frame", 0, 190, 200, 250).RaycastTarget = true;
        var face = UiKit.Picture(world, root, "Profile", "Sprites/Profiles/profile_0", 0, 220, 150, 150);
        var avatar = root.AddComponent<MapAvatarController>();
        avatar.mProfileIcon = face;
        return avatar;
    }
}
