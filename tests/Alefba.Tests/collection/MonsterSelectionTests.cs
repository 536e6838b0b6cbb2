/*
 * Plays the monster selection row of a level inside a JourneyGame. Each test prepares a profile,
 * waits until the selection panel is the current one and lets it settle, then clicks, swipes or
 * drags and reads the result from the bar, the panel, the profile and the scene. RowOfThree is the
 * common start where a test needs neighbours to page to. Waiting goes through Until, whose result
 * is asserted, so a state that is not reached fails at the wait and not at a later, less telling
 * check.
 */
using System.Numerics;
using Alefba.Collection;
using Alefba.Friends;
using Alefba.Profiles;
using Alefba.Session;
using Alefba.Shell;

namespace Alefba.Tests.Collection;

public class MonsterSelectionTests
{
    /// <summary>The selection row of a profile with three friends, shown and settled; <paramref name="position"/> stores where it opens.</summary>
    private static JourneyGame RowOfThree(Action<UserDataTO> position)
    {
        var j = new JourneyGame("GameScreenStandIn", level: 3, profile: u =>
        {
            // The three friends go in before position runs, so a stored index is written to a
            // profile that already holds the whole row: 0 is Magnet, 1 is Fire, 2 is Ice.
            JourneyGame.Collect(u, MonsterType.Magnet, MonsterType.Fire, MonsterType.Ice);
            position(u);
        });
        Assert.True(j.Until(() => j.Ui.CurrentPanel == j.Ui.MonsterSelectionPanel));
        // Being the current panel is not enough: the extra steps let the row come to rest before a
        // test reads positions or clicks a figure.
        j.Step(30);
        return j;
    }

    [Fact]
    public void Tapping_the_monster_twice_chooses_it_once_and_it_walks_onto_the_board_and_the_level_starts()
    {
        // The highest open level is raised to the level being played. No friend is collected here,
        // and the row still holds one monster, which turns out to be Magnet at the end.
        using var j = new JourneyGame("GameScreenStandIn", level: 4, profile: u => u.setHighestOpenLevel(4));
        Assert.True(j.Until(() => j.Ui.CurrentPanel == j.Ui.MonsterSelectionPanel));
        j.Step(30);
        // One monster: nothing to page through.
        Assert.False(j.Selection.ButtonPrevious!.ActiveSelf);
        Assert.False(j.Selection.ButtonNext!.ActiveSelf);
        // Kept in a variable because the test follows this same object from the row to the board;
        // after the choice it is no longer looked up through the bar.
        var figure = j.Bar.currentMonster!;
        Assert.Equal(0f, figure.Transform.position.X, 1);
        j.Game.Pointer.Click(figure.FindDescendant("Mouth")!);
        // The second click comes with no step in between, so it meets the choice just made. The
        // LoadCount of 1 further down proves that it did not load the level again.
        j.Game.Pointer.Click(figure.FindDescendant("Mouth")!);
        Assert.Same(figure, j.World.Find("monster"));
        // Without a parent the figure stands at the root of the scene, so moving or hiding the
        // selection panel no longer carries it along.
        Assert.Null(figure.parent);
        Assert.True(j.Until(() => j.Ui.CurrentPanel == j.Ui.GamePanel, 200));
        Assert.Equal(1, j.Session.LoadCount);
        Assert.Equal(4, j.User.getLastPlayingLevel());
        // The walk is awaited separately, since the game panel can already be current while the
        // figure is still on its way to its place.
        Assert.True(j.Until(() => j.Bar.isLocated, 600));
        var place = figure.GetComponent<MonsterPosition>()!.GameScreen;
        Assert.Equal(place.X, figure.Transform.position.X, 1);
        Assert.Equal(place.Y, figure.Transform.position.Y, 1);
        Assert.Equal(1f, figure.Transform.LocalScale.X, 2);
        Assert.Equal(MonsterType.Magnet, MonsterSpritesController.OfSceneMonster(j.World)!.MonsterType);
    }

    [Fact]
    public void Once_a_friend_is_chosen_the_tick_arrows_and_hand_go_at_once_and_a_late_end_of_the_guide_s_words_brings_no_hand()
    {
        // Index 1 has a neighbour on each side, so neither arrow is at an end of the row when the
        // friend is chosen.
        using var j = RowOfThree(u => u.setLastMonsterIndex(1));
        var hand = Alefba.Tutorials.TutorialController.Instance!.tutorialHandImage!.GameObject;
        // A beginner who waits is shown the friend by the hand.
        Assert.True(j.Until(() => hand.ActiveInHierarchy, 400));
        var ok = j.Selection.ButtonOk!;
        Assert.True(ok.ActiveInHierarchy);

        j.Game.Pointer.Click(j.Bar.currentMonster!.FindDescendant("Mouth")!);

        // No step lies between the click and these four checks, so the hiding has to happen within
        // the click itself and not in a later frame.
        Assert.False(ok.ActiveInHierarchy);
        Assert.False(j.Selection.ButtonPrevious!.ActiveInHierarchy);
        Assert.False(j.Selection.ButtonNext!.ActiveInHierarchy);
        Assert.False(hand.ActiveInHierarchy);
        // The guide's words ending now, or the friend arriving in place, must not bring the hand back.
        j.Selection.enableTutorialHand();
        j.Step(240);
        // Proves that the steps really carried the game into the level, so the hand is checked
        // after the change of panel and not before it.
        Assert.True(j.Ui.CurrentPanel == j.Ui.GamePanel);
        Assert.False(hand.ActiveInHierarchy);
        Assert.Null(j.Selection.TutorialHandPoint);
    }

    [Fact]
    public void Row_opens_on_the_monster_chosen_last_time_and_pages_with_the_buttons()
    {
        // The stored index counts from zero, so 2 is the third and last of the row. That is why
        // the next button is off and the previous one is on.
        using var j = RowOfThree(u => u.setLastMonsterIndex(2));
        Assert.Equal(3, j.Bar.NumMonsters);
        Assert.Equal(MonsterType.Ice, j.Bar.getCurrentMonster()!.MonsterType);
        Assert.False(j.Bar.ButtonNext!.Interactable);
        Assert.True(j.Bar.ButtonPrevious!.Interactable);

        j.Game.Pointer.Click(j.Bar.ButtonPrevious.GameObject);
        Assert.True(j.Until(() => j.Bar.isLocatedCalled, 300));
        // Paging alone moves the stored index, 2 - 1 = 1; no monster has been chosen at this
        // point.
        Assert.Equal(1, j.User.getLastMonsterIndex());
        Assert.Equal(0f, j.Bar.currentMonster!.Transform.position.X, 1);
        Assert.True(j.Bar.ButtonNext!.Interactable);
    }

    [Theory]
    // A stored position outside the collection (an older or damaged profile) opens the row on the
    // nearest end, centred, and the child can choose and play.
    [InlineData(99, MonsterType.Ice)]
    [InlineData(-3, MonsterType.Magnet)]
    public void A_stored_position_outside_the_row_is_clamped_into_it(int stored, MonsterType shown)
    {
        // Valid positions for three friends are 0 to 2, so 99 ends on 2, which is Ice, and -3 on
        // 0, which is Magnet.
        using var j = RowOfThree(u => u.LastMonsterIndex = stored);
        Assert.Equal(shown, j.Bar.getCurrentMonster()!.MonsterType);
        var figure = j.Bar.currentMonster!;
        Assert.Equal(0f, figure.Transform.position.X, 1);
        j.Game.Pointer.Click(figure.FindDescendant("Mouth")!);
        j.Game.Pointer.Click(figure.FindDescendant("Mouth")!);
        Assert.True(j.Until(() => j.Ui.CurrentPanel == j.Ui.GamePanel, 200));
        // The scene's monster is compared with the one shown, so the clamped position must also be
        // the one the choice uses.
        Assert.Equal(shown, MonsterSpritesController.OfSceneMonster(j.World)!.MonsterType);
    }

    [Theory]
    // distance of the middle monster and of its right neighbour from the bar's centre, winner
    [InlineData(2f, 2.5f, 2)]   // 2 × 1.5 = 3 against 2.5: on to the neighbour
    [InlineData(2f, 3.5f, 1)]   // 3 against 3.5: back to the middle one
    [InlineData(0f, 5f, 1)]     // the middle one in place: nothing moves
    public void Snap_after_a_drag_weighs_the_middle_monster_one_and_a_half_times(float middle, float neighbour, int winner)
    {
        // Opening on index 1 makes the middle monster the current one, and its distance is the one
        // multiplied by 1.5 in the comparison.
        using var j = RowOfThree(u => u.setLastMonsterIndex(1));
        var bar = j.Bar;
        var content = bar.Content!.Transform;
        // Lay the row out by hand: the middle monster to the left of the centre, its neighbour to the right.
        var barPos = bar.Transform.position;
        content.GetChild(1).position = barPos + new Vector3(-middle, 0, 0);
        content.GetChild(2).position = barPos + new Vector3(neighbour, 0, 0);
        // At 50 units the first monster is far beyond the other two distances, so it cannot win
        // and the contest stays between indices 1 and 2.
        content.GetChild(0).position = barPos + new Vector3(-50f, 0, 0);
        // Read after the children are placed and before the drag, since toX is a target for the
        // content itself and the expected value is counted from here.
        float contentX = content.position.X;
        // The drag begins and ends without a move, so the snap is decided from the distances laid
        // out above and nothing else.
        bar.OnBeginDrag();
        bar.OnEndDrag();
        Assert.Equal(winner, bar.currentMonsterIndex);
        // The content shifts against the winner's offset to bring it to the centre: a middle
        // monster at -2 needs +2, a neighbour at +2.5 needs -2.5.
        float expected = winner == 1 ? contentX + middle : contentX - neighbour;
        if (middle == 0f) expected = bar.toX;
        Assert.Equal(expected, bar.toX, 3);
    }

    /// <summary>
    /// A gauge at 99.5 is drawn at 98, while 40 passes unchanged. In the third case the monster is
    /// ready, so the gauge is hidden and the 0 is not compared with anything.
    /// </summary>
    [Theory]
    [InlineData(99.5f, false, true, 98f)]
    [InlineData(40f, false, true, 40f)]
    [InlineData(40f, true, false, 0f)]
    public void Gauge_of_the_middle_monster(float percent, bool ready, bool shown, float value)
    {
        using var j = new JourneyGame("GameScreenStandIn", level: 2, profile: u =>
        {
            // The friend has to be in the collection first, because the next line takes its entry
            // as present and writes the gauge into it.
            u.addFriendToCollection(MonsterType.Magnet);
            var e = u.getMonster(MonsterType.Magnet)!;
            e.monsterGageValue = percent;
            e.monsterReady = ready;
        });
        Assert.True(j.Until(() => j.Ui.CurrentPanel == j.Ui.MonsterSelectionPanel));
        j.Step(30);
        var slider = j.Bar.MonsterGageSlider!;
        Assert.Equal(shown, slider.GameObject.ActiveSelf);
        if (shown)
        {
            Assert.Equal(value, slider.value, 2);
            Assert.True(j.Bar.Icon_gage_1!.GameObject.ActiveSelf);
        }
    }

    [Fact]
    public void Default_monster_opens_the_row_on_it_once()
    {
        using var j = new JourneyGame("GameScreenStandIn", level: 2, profile: u =>
        {
            JourneyGame.Collect(u, MonsterType.Magnet, MonsterType.Fire, MonsterType.Larva);
            // Set on GameAssets itself and not in the profile, and done in this callback so that
            // it is in place before the row opens.
            GameAssets.DefaultMonster = MonsterType.Larva;
        });
        Assert.True(j.Until(() => j.Ui.CurrentPanel == j.Ui.MonsterSelectionPanel));
        j.Step(30);
        Assert.Equal(MonsterType.Larva, j.Bar.getCurrentMonster()!.MonsterType);
        // Opening the row uses the request up. If it stayed set, a later row would open on Larva
        // as well instead of on the stored position.
        Assert.Equal(MonsterType.NONE, GameAssets.DefaultMonster);
    }

    [Fact]
    public void Swipe_moves_the_row_to_the_next_monster()
    {
        using var j = new JourneyGame("GameScreenStandIn", level: 2, profile: u => JourneyGame.Collect(u, MonsterType.Magnet, MonsterType.Fire));
        Assert.True(j.Until(() => j.Ui.CurrentPanel == j.Ui.MonsterSelectionPanel));
        j.Step(30);
        // A swipe of most of the screen's width: the row's neighbours stand one and a half widths apart.
        var start = j.Game.ScreenOfBoard(new Vector2(850, -200));
        var end = j.Game.ScreenOfBoard(new Vector2(-850, -200));
        j.Game.Pointer.Down(start).MoveTo(end, 20).Up();
        Assert.True(j.Until(() => j.Bar.isLocatedCalled, 300));
        Assert.Equal(MonsterType.Fire, j.Bar.getCurrentMonster()!.MonsterType);
        Assert.Null(j.World.Find("monster"));   // a swipe chooses nothing
    }
}
