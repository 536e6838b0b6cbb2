/*
 * Starts the game from its splash, opens the map and checks what the map does by itself and on a
 * tap: pins, hints, the avatar's walk, popups, outside links and the mark for failing saves.
 * MapGame takes the profile, the next level and the settings and applies them before the map
 * opens, because the map acts on them as soon as it is there. Tests then step frames or game
 * seconds and read the avatar, the profile and GameAssets. A next level of -1 means a quiet visit
 * without a walk.
 */
using System.Numerics;
using Alefba.Collection;
using Alefba.Profiles;
using Alefba.Session;
using Alefba.Shell;

namespace Alefba.Tests.Collection;

/// <summary>
/// Pins and levels share one index from 0. Track points are numbered separately, with points
/// between pins: pin 5 is point 10 and pin 6 is point 12, so go through ColliderPointId to compare
/// an avatar's point with a pin.
/// </summary>
public class MapTests
{
    /// <summary>
    /// Follows a first visit in time order: pins pop in, the guide speaks, then the hand points.
    /// The steps share one running game, so a wait added early shifts the later ones.
    /// </summary>
    [Fact]
    public void New_profile_opens_only_the_first_pin_pops_the_next_ones_in_one_by_one_and_points_at_the_first()
    {
        using var m = new MapGame();
        var pin0 = m.Pin(0);
        var pin1 = m.Pin(1);
        var pin2 = m.Pin(2);
        Assert.False(pin0.IsLocked);
        Assert.True(pin1.IsLocked);
        Assert.True(pin2.IsLocked);
        Assert.False(pin1.GetComponent<Alefba.Platform.UI.Button>()!.Interactable);
        Assert.Equal("۱", pin0.LevelNumberText!.text);
        // Pins beyond the frontier wait 0.5 s plus 0.2 s per step: pin 1 after 0.7 s, pin 2 after 0.9 s.
        Assert.True(m.Game.RunUntil(() => pin1.isInited, 120));
        // The gap between two pins is measured from here, which keeps the check independent of how
        // long the map took to open.
        float pin1At = m.World.Time.Time;
        Assert.False(pin2.isInited);
        Assert.True(m.Game.RunUntil(() => pin2.isInited, 120));
        // The step is 0.2 s, with 0.03 s either way because time advances in whole frames.
        Assert.InRange(m.World.Time.Time - pin1At, 0.17f, 0.23f);
        m.Game.StepSeconds(0.5f);
        // Half a second after pin 2 starts, pin 1 has finished its pop and stands at full size.
        Assert.Equal(1f, pin1.Transform.LocalScale.X, 2);
        // The guide greets first; the hand points at the pin once it has gone.
        Assert.NotNull(m.World.FindObjectOfType<Alefba.Tutorials.UIVoiceTutorial>());
        // Pointing while the guide still speaks would give the child two things to follow, so
        // there must be no target yet.
        Assert.Null(m.Map!.HandTarget);
        Assert.True(m.Game.RunUntil(() => m.Map.HandTarget != null, 1200), "no hand after the voice tutorial");
        var target = m.Map.HandTarget!.Value;
        var hand = Alefba.Tutorials.TutorialController.Instance!.tutorialHandImage!.GameObject;
        // Hand and pin need the same parent, otherwise their local positions could not be compared
        // below.
        Assert.Same(pin0.GameObject.parent, hand.parent);
        Assert.Equal(Alefba.Tutorials.TutorialController.TutorialState.Pointing, Alefba.Tutorials.TutorialController.Instance.getState);
        Assert.Equal(pin0.Transform.LocalPosition.X, target.X, 1);
        // The hand aims 30 units above the pin's own position, with the same X.
        Assert.Equal(pin0.Transform.LocalPosition.Y + 30, target.Y, 1);
        m.Game.StepSeconds(0.2f);
        Assert.True(m.Map.btnCollection!.Interactable);
    }

    /// <summary>
    /// The list names which stars are lit, not how many: two stars light 1 and 3 and leave the
    /// middle one dark, and only three stars light it.
    /// </summary>
    [Theory]
    [InlineData(0, new int[0])]
    [InlineData(1, new[] { 1 })]
    [InlineData(2, new[] { 1, 3 })]
    [InlineData(3, new[] { 1, 2, 3 })]
    public void Pin_shows_its_stars(int stars, int[] shown)
    {
        using var m = new MapGame(u =>
        {
            u.setHighestOpenLevel(6);
            u.setLevelStars(4, stars);
        });
        Assert.True(m.Pin(4).StarsShown(shown));
        Assert.False(m.Pin(4).IsLocked);
        // The highest open level is itself open: with 6 set, pin 6 can be played and pin 7 is the
        // first locked one.
        Assert.False(m.Pin(6).IsLocked);
        Assert.True(m.Pin(7).IsLocked);
    }

    /// <summary>
    /// The hint is given twice at most. With 0 or 1 shown before, it points and the count goes up
    /// by one; with 2 the hand stays away and the count stays 2.
    /// </summary>
    [Theory]
    // hints already shown, whether the map points at the friends button again
    [InlineData(0, true)]
    [InlineData(1, true)]
    [InlineData(2, false)]
    public void With_a_ready_friend_the_map_points_at_the_friends_button_and_counts_each_hint(int shownBefore, bool points)
    {
        using var m = new MapGame(u =>
        {
            u.setHighestOpenLevel(3);
            u.setReadyMonster();
            for (int i = 0; i < shownBefore; i++) u.addToMiniGameTutorialCount();
        });
        var friends = m.Map!.btnCollection!;
        m.Game.StepSeconds(1f);
        // A missing target makes the pattern false, so one comparison covers both a hand that
        // points elsewhere and no hand at all.
        Assert.Equal(points, m.Map.HandTarget is { } at && at == new Vector2(friends.Transform.LocalPosition.X, friends.Transform.LocalPosition.Y));
        Assert.Equal(shownBefore + (points ? 1 : 0), m.User.getMiniGameTutorialCount());
    }

    /// <summary>
    /// The avatar first stands on the pin last played, 3, then walks to 4. The level starts on
    /// arrival without another tap.
    /// </summary>
    [Fact]
    public void After_next_level_the_avatar_walks_to_the_next_pin_and_starts_that_level()
    {
        using var m = new MapGame(u =>
        {
            u.setHighestOpenLevel(4);
            u.setLastPlayingLevel(3);
            u.setLevelStars(3, 2);
        }, nextLevel: 4);
        var avatar = m.Avatar;
        // Standing on the old pin comes within the first frames, before the walk, so this is
        // checked with a short limit.
        Assert.True(m.Game.RunUntil(() => avatar.mCurrentPointId == m.Pin(3).ColliderPointId, 10));
        Assert.Equal(new Vector2(m.Pin(3).Transform.LocalPosition.X, m.Pin(3).Transform.LocalPosition.Y),
            new Vector2(avatar.Transform.LocalPosition.X, avatar.Transform.LocalPosition.Y));
        // The walk shows the way by itself, so no hand points while one is due.
        Assert.Null(m.Map!.HandTarget);
        // 0.1 s later the pins and buttons lock and the walk waits half a second.
        Assert.True(m.Game.RunUntil(() => avatar.IsWalking, 30));
        Assert.False(m.Pin(0).GetComponent<Alefba.Platform.UI.Button>()!.Interactable);
        Assert.False(m.Map.btnCollection!.Interactable);
        // The request is cleared once the walk begins, so a later visit to the map does not repeat
        // it.
        Assert.Equal(-1, GameAssets.NextLevelIndex);
        Assert.True(m.Game.RunUntil(() => !avatar.IsWalking, 600));
        Assert.Equal(m.Pin(4).ColliderPointId, avatar.mCurrentPointId);
        Assert.Equal(4, GameAssets.CurrentLevelIndex);
        Assert.True(m.Game.RunUntil(() => m.Scene == "GameScreen", 300));
    }

    /// <summary>
    /// Same setup as a plain walk plus a pending item. The popup takes its turn first, and closing
    /// it is what releases the walk.
    /// </summary>
    [Fact]
    public void On_the_way_to_the_next_level_a_new_item_is_shown_first_and_the_walk_waits_for_its_ok()
    {
        using var m = new MapGame(u =>
        {
            u.setHighestOpenLevel(4);
            u.setLastPlayingLevel(3);
            u.setNewAvailableAccessorie(7);
        }, nextLevel: 4);
        var avatar = m.Avatar;
        Assert.True(m.Game.RunUntil(() => m.World.FindObjectOfType<UINewAccessoriesController>() != null, 10));
        m.Game.Step(2);
        var popup = m.World.FindObjectOfType<UINewAccessoriesController>()!;
        Assert.Equal("Sprites/Dressing/Items/Item_7", popup.itemImage!.Sprite!.name);
        // The profile gives up the item as soon as the popup shows, not when OK is tapped, so it
        // cannot be announced twice.
        Assert.Equal(-1, m.User.getNewAvailableAccessorie());
        // However long the child looks at it, the avatar stays on its pin.
        m.Game.StepSeconds(4f);
        // Four seconds is far beyond the 30 frames within which a walk without a popup starts.
        Assert.False(avatar.IsWalking);
        Assert.Equal("MapScreen", m.Scene);
        m.Game.Pointer.Click(popup.GameObject.FindDescendant("Button - Ok")!);
        Assert.True(m.Game.RunUntil(() => avatar.IsWalking, 60));
        Assert.True(m.Game.RunUntil(() => m.Scene == "GameScreen", 900));
        Assert.Equal(4, GameAssets.CurrentLevelIndex);
    }

    /// <summary>
    /// The target is one past the level last played, limited by the highest open level: 2 + 1 = 3
    /// with 5 open, but 2 when the frontier is 2, although level 3 was asked for.
    /// </summary>
    [Theory]
    // highest open level, level last played, the pin walked to and played (the next one is 3)
    [InlineData(5, 2, 3)]   // an old level replayed: one pin on
    [InlineData(2, 2, 2)]   // at the frontier: never past it
    public void Replaying_an_old_level_walks_one_pin_on_never_past_the_frontier(int highestOpen, int lastPlayed, int walkedTo)
    {
        using var m = new MapGame(u =>
        {
            u.setHighestOpenLevel(highestOpen);
            u.setLastPlayingLevel(lastPlayed);
        }, nextLevel: 3);
        var avatar = m.Avatar;
        int pin = m.Pin(walkedTo).ColliderPointId;
        // Even the avatar that stays on its own pin goes through the walking state, so both cases
        // can wait for it to begin and end.
        Assert.True(m.Game.RunUntil(() => avatar.IsWalking, 60));
        Assert.Equal(pin, avatar.mTargetPointId);
        Assert.True(m.Game.RunUntil(() => !avatar.IsWalking, 600));
        Assert.Equal(walkedTo, GameAssets.CurrentLevelIndex);
        // It starts the level where it stands, without stepping past the pin.
        Assert.Equal(pin, avatar.mCurrentPointId);
        // Compared exactly: the avatar must end on the point itself, not merely near it.
        Assert.Equal(avatar.ColliderPoints[pin], new Vector2(avatar.Transform.LocalPosition.X, avatar.Transform.LocalPosition.Y));
    }

    [Fact]
    public void Walk_steps_exactly_onto_every_track_point_on_the_way()
    {
        using var m = new MapGame(u => { u.setHighestOpenLevel(6); u.setLastPlayingLevel(5); }, nextLevel: 6);
        var avatar = m.Avatar;
        var visited = new List<int>();
        // The condition also serves as a probe, noting the avatar's position each time it is
        // evaluated.
        Assert.True(m.Game.RunUntil(() =>
        {
            var p = new Vector2(avatar.Transform.LocalPosition.X, avatar.Transform.LocalPosition.Y);
            // Only an exact match gives an index. Between two points the lookup returns -1 and
            // nothing is noted.
            int i = avatar.ColliderPoints.IndexOf(p);
            // An avatar resting on a point is noted once, not on each frame it stays there.
            if (i >= 0 && (visited.Count == 0 || visited[^1] != i)) visited.Add(i);
            // Reads as "scene left, or standing still after at least two points". Without the
            // count, the wait would end before the walk, when the avatar is also standing still.
            return m.Scene != "MapScreen" || !avatar.IsWalking && visited.Count > 1;
        }, 900));
        // Point 11 lies between the two pins, so a walk that jumped from pin to pin would miss it.
        Assert.Equal([10, 11, 12], visited);
    }

    /// <summary>
    /// The two checks bracket the delay: nothing at 1.5 s, the popup at 1.5 + 0.7 = 2.2 s.
    /// </summary>
    [Fact]
    public void New_accessory_is_announced_two_seconds_after_a_quiet_visit()
    {
        using var m = new MapGame(u => { u.setHighestOpenLevel(3); u.setNewAvailableAccessorie(5); });
        m.Game.StepSeconds(1.5f);
        Assert.Null(m.World.FindObjectOfType<UINewAccessoriesController>());
        m.Game.StepSeconds(0.7f);
        var popup = m.World.FindObjectOfType<UINewAccessoriesController>();
        Assert.NotNull(popup);
        Assert.Equal("Sprites/Dressing/Items/Item_5", popup.itemImage!.Sprite!.name);
        // Shown once: the profile no longer holds it, and the map will not show it again.
        Assert.Equal(-1, m.User.getNewAvailableAccessorie());
        // With no item left, the call reports false instead of opening an empty popup.
        Assert.False(m.Map!.ShowNewAccessoriesPopup());
        m.Game.StepSeconds(0.8f);
        m.Game.Pointer.Click(popup.GameObject.FindDescendant("Button - Ok")!);
        m.Game.Step(2);
        Assert.Null(m.World.FindObjectOfType<UINewAccessoriesController>());
    }

    [Fact]
    public void Tapping_an_open_pin_starts_its_level_and_a_locked_one_does_nothing()
    {
        using var m = new MapGame(u => u.setHighestOpenLevel(2));
        // Pin 5 is three steps past the frontier and pops in at 0.5 + 3 × 0.2 = 1.1 s, so by now
        // the tap meets a pin that is there but locked.
        m.Game.StepSeconds(1.5f);
        m.Game.Pointer.Click(m.Pin(5).GameObject);
        // Thirty frames give a wrongly started level time to show itself before the scene is
        // checked.
        m.Game.Step(30);
        Assert.Equal("MapScreen", m.Scene);
        m.Game.Pointer.Click(m.Pin(1).GameObject);
        Assert.True(m.Game.RunUntil(() => m.Scene == "GameScreen", 300));
        Assert.Equal(1, GameAssets.CurrentLevelIndex);
    }

    /// <summary>
    /// Only the web address is handed to the system. Other schemes and an empty setting open
    /// nothing, yet level 22 starts in all four cases.
    /// </summary>
    [Theory]
    [InlineData("https://example.org/alefba", true)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("", false)]
    public void Store_page_of_level_22_opens_only_a_web_link(string url, bool opened)
    {
        using var m = new MapGame(u => u.setHighestOpenLevel(30), settings: s => s.SetString(MapLinks.StoreUrlKey, url));
        // Calls the pin's handler directly, so the result does not depend on where the pin lies on
        // the screen.
        m.Pin(22).onClick();
        Assert.Equal(opened ? url : null, m.World.System.LastOpenedUrl);
        Assert.True(m.Game.RunUntil(() => m.Scene == "GameScreen", 300));
        Assert.Equal(22, GameAssets.CurrentLevelIndex);
    }

    [Fact]
    public void Website_button_shows_only_with_a_web_link_set_and_opens_it()
    {
        // This game is disposed before the next starts, and shows that without a setting the
        // button does not exist at all.
        using (var none = new MapGame())
            Assert.Null(none.World.Find("Button - Website"));
        using var m = new MapGame(settings: s => s.SetString(MapLinks.WebsiteUrlKey, "http://example.org/"));
        m.Game.StepSeconds(0.5f);
        m.Game.Pointer.Click(m.World.Find("Button - Website")!);
        // A link leaves the game: it opens behind the parents' gate.
        Assert.Null(m.World.System.LastOpenedUrl);
        Tests.Shell.Splash.PassGate(m.Game);
        // The address goes out only after the gate is passed; the tap alone left it null.
        Assert.Equal("http://example.org/", m.World.System.LastOpenedUrl);
    }

    /// <summary>
    /// The settings store says why saving fails, or null when it works. The mark follows that value
    /// during play in both directions, without the map being reopened.
    /// </summary>
    [Fact]
    public void The_parents_see_a_mark_on_the_map_while_progress_is_not_being_saved()
    {
        using var m = new MapGame();
        // Looked up by name on each call among all objects, so it is found while inactive, and
        // Single fails if there is not exactly one.
        Alefba.Platform.Core.GameObject Mark() => m.World.AllObjects.Single(o => o.name == "Not Saving Mark");
        m.Game.StepSeconds(1);
        Assert.False(Mark().ActiveSelf);

        // Saves start failing during play (a disk that fills up): the mark comes within a second.
        m.Settings.NotSaving = "saves to the disk keep failing";
        m.Game.StepSeconds(1);
        Assert.True(Mark().ActiveSelf);
        Assert.Equal("saves to the disk keep failing", m.World.FindObjectOfType<NotSavingMark>()!.Reason);

        m.Settings.NotSaving = null;
        m.Game.StepSeconds(1);
        // Once saving works again the mark goes by itself.
        Assert.False(Mark().ActiveSelf);
    }

    /// <summary>
    /// Guards against a stored level that has no open pin: 500 is brought back to the highest open
    /// level, so the avatar finds a place and no error is logged.
    /// </summary>
    [Fact]
    public void A_level_played_past_the_open_ones_stands_the_avatar_at_the_highest_open_pin()
    {
        using var m = new MapGame(u => u.LastPlayingLevel = 500);
        m.Game.StepSeconds(1);
        Assert.False(m.Game.Log.Contains("Error to locate avatar"));
        var user = Alefba.Profiles.UsersController.Instance!.userData();
        // The profile itself answers with the corrected level, so whoever asks it next does not
        // meet 500 again.
        Assert.Equal(user.getHighestOpenLevel(), user.getLastPlayingLevel());
        Assert.NotNull(m.Map!.Pin(user.getLastPlayingLevel()));
    }

    [Fact]
    public void The_friends_button_opens_the_mini_games_and_a_mini_game_pin_opens_them_as_its_level()
    {
        using var m = new MapGame(u => u.setHighestOpenLevel(3));
        Assert.True(m.Map!.btnCollection!.GameObject.ActiveSelf);
        // Makes an ordinary open pin a mini-game pin for this test. It is set before the tap,
        // which decides the scene.
        m.Pin(2).ForceMiniGame = Alefba.Minigames.MiniGameController.GameType.MemoryGame;
        m.Game.StepSeconds(1.5f);
        m.Game.Pointer.Click(m.Pin(2).GameObject);
        Assert.True(m.Game.RunUntil(() => m.Scene == "MiniGamesScreen", 600));
        // The mini-game stands in for level 2, so the flag is set and level 2 is recorded as the
        // current and last played one, just as for a normal level.
        Assert.True(GameAssets.Instance!.MiniGameAsLevel);
        Assert.Equal(2, m.User.getLastPlayingLevel());
        Assert.Equal(2, GameAssets.CurrentLevelIndex);
    }
}
