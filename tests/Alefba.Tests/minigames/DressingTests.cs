/*
 * Drives the dressing panel of the mini-games screen with clicks and the back key, and checks
 * popups, locks and what the monster wears. A test starts the scene with Magnet as the sole
 * collected friend, so Magnet stands in the middle without paging. Open then brings up a
 * category's popup, and clicks on its items change both the profile, read through Worn, and the
 * figures in the bar, read through Drawn. Both are checked, since the saved choice and the drawn
 * one could differ.
 */
using Alefba.Collection;
using Alefba.Friends;
using Alefba.Minigames;
using Alefba.Profiles;

namespace Alefba.Tests.Minigames;

public class DressingTests
{
    private static MiniGamesGame Panel(int highestOpen) =>
        new([MonsterType.Magnet], profile: u => u.setHighestOpenLevel(highestOpen));

    /// <summary>
    /// Categories count from 1 and the button and popup lists from 0, hence the minus one. The wait
    /// lasts until the popup is within one unit of its resting place and its first item is active,
    /// so that a click that follows lands on an item and not on one still sliding in.
    /// </summary>
    private static UIDressingPopup Open(MiniGamesGame g, int category)
    {
        var ui = g.Ui;
        g.J.Game.Pointer.Click(ui.DressingButtons[category - 1].GameObject);
        var popup = UIDressing.Instance!.popups[category - 1];
        Assert.True(g.J.Until(() => popup.isOpen && popup.items[0].GameObject.ActiveInHierarchy && System.Numerics.Vector3.Distance(popup.Transform.LocalPosition, popup.inPosition) < 1f, 120));
        return popup;
    }

    /// <summary>
    /// Gives 0 when nothing is worn in the category, which the tests use as "taken off".
    /// </summary>
    private static int Worn(MiniGamesGame g, int category) => g.User.getMonsterAccessory(MonsterType.Magnet, category).id;

    private static List<MonsterDressingItem> Drawn(MiniGamesGame g) =>
        g.Bar.DressingBar!.monstersItems[MonsterType.Magnet].Select(o => o.GetComponent<MonsterDressingItem>()!).ToList();

    private static void PressBack(MiniGamesGame g)
    {
        g.World.Input.BackPressed = true;
        g.J.Step();
    }

    [Fact]
    public void The_back_key_closes_the_open_popup_first_and_only_then_leaves_for_the_map()
    {
        using var g = Panel(30);
        var popup = Open(g, 1);
        PressBack(g);
        Assert.False(popup.isOpen);
        // The open flag drops with the key press, but the object stays active until the popup has
        // moved out, so the two are checked a second apart.
        g.J.Seconds(1f);
        Assert.False(popup.GameObject.ActiveSelf);
        Assert.Equal(Alefba.Minigames.MiniGamesScene.Name, g.World.Scenes.ActiveScene.name);
        PressBack(g);
        Assert.True(g.J.Until(() => g.World.Scenes.ActiveScene.name == "MapScreen", 600));
    }

    [Fact]
    public void The_worn_item_tapped_again_comes_off_and_another_item_takes_its_place()
    {
        using var g = Panel(30);
        var popup = Open(g, 1);
        var hat = popup.items[0];
        var crown = popup.items[1];
        g.J.Game.Pointer.Click(hat.GameObject);
        g.J.Step(2);
        Assert.Equal(hat._item!.id, Worn(g, 1));
        Assert.True(hat._outlineIcon!.GameObject.ActiveSelf);
        // Comparing the whole list also proves that the former item is gone: after the crown is
        // chosen, a hat still drawn would make two entries.
        Assert.Equal([hat._item.id], Drawn(g).Select(d => d.item!.id));

        g.J.Game.Pointer.Click(crown.GameObject);
        g.J.Step(2);
        Assert.Equal(crown._item!.id, Worn(g, 1));
        Assert.False(hat._outlineIcon.GameObject.ActiveSelf);
        Assert.True(crown._outlineIcon!.GameObject.ActiveSelf);
        Assert.Equal([crown._item.id], Drawn(g).Select(d => d.item!.id));

        g.J.Game.Pointer.Click(crown.GameObject);
        g.J.Seconds(1f);
        Assert.Equal(0, Worn(g, 1));
        Assert.False(crown._outlineIcon.GameObject.ActiveSelf);
        Assert.Empty(Drawn(g));
        // Looks through the scene and not just the bar's list, so an item dropped from the list
        // but left standing on the monster is found too.
        Assert.DoesNotContain(g.World.FindObjectsOfType<MonsterDressingItem>(), d => d.item != null);
    }

    [Theory]
    // highest open level, whether the item opening in level 20 can be chosen
    [InlineData(19, false)]
    [InlineData(20, true)]
    public void A_locked_item_cannot_be_chosen(int highestOpen, bool open)
    {
        using var g = Panel(highestOpen);
        var popup = Open(g, 1);
        // An item opens when the highest open level reaches its own: with 19 the item of level 20
        // is locked, with 20 it can be chosen.
        var slot = popup.items.First(i => i._item!.openInLevel == 20);
        Assert.Equal(!open, slot.IsLocked);
        Assert.Equal(!open, slot.LockMark!.ActiveSelf);
        g.J.Game.Pointer.Click(slot.GameObject);
        g.J.Step(2);
        Assert.Equal(open ? slot._item!.id : 0, Worn(g, 1));
        // A locked one says "not yet", with the level that opens it as the map numbers it, and then goes quiet.
        Assert.Equal(!open, slot.NotYet!.ActiveSelf);
        if (!open)
        {
            // Levels count from 0 inside and from 1 on the map, so level 20 is shown as 21, in
            // Persian digits.
            Assert.Equal("۲۱", slot.NotYetLevel!.text);
            g.J.Seconds(UIDressingItem.NotYetSeconds + 0.2f);
            Assert.False(slot.NotYet.ActiveSelf);
        }
        // An item of the first level is always open.
        Assert.False(popup.items.First(i => i._item!.openInLevel <= 0).IsLocked);
    }

    [Fact]
    public void A_category_button_closes_the_other_popup_and_a_second_tap_closes_its_own()
    {
        using var g = Panel(30);
        var first = Open(g, 1);
        // Opened while the first popup is still up; the first must lose its open flag by the time
        // the second has arrived.
        var second = Open(g, 2);
        Assert.False(first.isOpen);
        Assert.True(g.J.Until(() => !first.GameObject.ActiveSelf, 120));
        g.J.Game.Pointer.Click(g.Ui.DressingButtons[1].GameObject);
        Assert.True(g.J.Until(() => !second.GameObject.ActiveSelf, 120));
    }

    [Fact]
    public void What_a_monster_wears_is_drawn_on_its_own_anchor_and_follows_it_into_its_game()
    {
        // Item 7 of category 2 is put on in the profile before the scene starts, so this covers
        // drawing from saved data and not from a click.
        using var g = new MiniGamesGame([MonsterType.Magnet], profile: u => u.updateMonsterAccessory(
            u.getCollectedMonsters[0], 2, MonsterAccessoryTO.create(7)));
        var glasses = Drawn(g).Single();
        var figure = glasses.Figure!;
        // Falls back to the figure itself when it has no such part.
        var eyes = figure.FindDescendant("eyes_neutral") ?? figure;
        // A precision of 0 compares heights rounded to whole units, which leaves room for small
        // offsets.
        Assert.Equal(eyes.Transform.position.Y, glasses.Transform.position.Y, 0);
        g.PressPlay();
        Assert.True(g.J.Until(() => g.Host.CurrentGame != null, 200));
        g.J.Seconds(1f);
        Assert.True(glasses.GameObject.ActiveInHierarchy);
        // The figure has moved into its game by now. Both heights are read again, so glasses left
        // behind at the old place would fail.
        Assert.Equal(eyes.Transform.position.Y, glasses.Transform.position.Y, 0);
    }
}
