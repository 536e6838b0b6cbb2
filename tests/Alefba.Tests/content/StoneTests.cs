/*
 * Pins how the text fields of stones, boosters and segments are read, and how a level's segments
 * are shuffled. Most cases build one object and read a derived property. Display forms are the
 * exception: they are checked with a game harness open, because they come from its letters file.
 * Two booster tests follow different rules, one on resource names and one on kind names, so a text
 * can pass one and fail the other.
 */
using Alefba.Content;
using Alefba.Platform.Core;

namespace Alefba.Tests.Content;

public class StoneTests
{
    /// <summary>
    /// Spaces around a number are ignored and a part that is no number becomes 0 without shifting
    /// the rest, so "3,x" gives 3 and 0. Empty text counts as one unreadable part and gives a
    /// single 0, while null gives no ids.
    /// </summary>
    [Theory]
    [InlineData("3", new[] { 3 })]
    [InlineData("3,5,7", new[] { 3, 5, 7 })]
    [InlineData(" 3 , 5 ", new[] { 3, 5 })]
    [InlineData("3,x", new[] { 3, 0 })]
    [InlineData("", new[] { 0 })]
    [InlineData(null, new int[0])]
    public void SpawnIds_parse(string? spawnId, int[] expected) =>
        Assert.Equal(expected, new Stone { spawnId = spawnId }.spawnIds);

    [Fact]
    public void SpawnIds_stay_as_first_read_after_the_text_is_blanked()
    {
        var stone = new Stone();
        Assert.Empty(stone.spawnIds);
        // A fresh stone with empty text would give a single 0, as in the cases above. Here the ids
        // were already read while the text was null, and that empty result is kept.
        stone.spawnId = "";
        Assert.Empty(stone.spawnIds);
    }

    [Theory]
    [InlineData("Shield", Booster.BoosterType.Shield)]
    [InlineData("FreezeTime", Booster.BoosterType.FreezeTime)]
    [InlineData("shield", Booster.BoosterType.NONE)]
    [InlineData("BoosterShield", Booster.BoosterType.NONE)]
    [InlineData("NONE", Booster.BoosterType.NONE)]
    [InlineData(null, Booster.BoosterType.NONE)]
    public void ToEnum_takes_exact_names_only(string? text, Booster.BoosterType expected) =>
        Assert.Equal(expected, Booster.toEnum(text));

    /// <summary>
    /// This goes by resource name, so BoosterFrost counts and FreezeTime does not.
    /// StoneValue.Parse, tested further down, treats these two the other way round.
    /// </summary>
    [Theory]
    [InlineData("BoosterFrost", true)]
    [InlineData("monsterbooster", true)]
    [InlineData("MonsterBooster", true)]
    [InlineData("FreezeTime", false)]
    [InlineData("ب", false)]
    [InlineData(null, false)]
    public void IsBooster_knows_resource_names_and_the_monster_booster(string? value, bool expected) =>
        Assert.Equal(expected, new Stone { value = value }.isBooster());

    [Fact]
    public void CreateBooster_copies_movement_and_hiding()
    {
        var original = new Stone { value = "ب", spawnId = "2,5", loop = true, hideAfter = 3, speed = 120, chanceToShow = 50, bonusScore = "500" };
        var booster = Stone.CreateBooster(original);
        Assert.Equal("Booster", booster.value);
        Assert.Equal(new[] { 2, 5 }, booster.spawnIds);
        Assert.True(booster.loop);
        Assert.Equal(3, booster.hideAfter);
        Assert.Equal(120, booster.speed);
        Assert.Equal("500", booster.bonusScore);
        // chanceToShow is not carried over: the original has 50 and the booster keeps the default
        // 0.
        Assert.Equal(0, booster.chanceToShow);
    }

    [Fact]
    public void Display_forms_come_from_the_worlds_letters_file()
    {
        using var game = Alefba.Devtools.GameHarness.Empty();
        var stone = new Stone { value = "بـ" };
        // U+FE91 is the initial form of ب, chosen by the joining stroke after the letter; U+FE8E
        // below is the final form of ا.
        Assert.Equal("\uFE91", stone.FixValue);
        var segment = new Segment { MonsterRequiredLetters = ["بـ", "ـا"], MonsterAllLetters = ["X", "ـا"], InputType = MonsterInputType.Word };
        Assert.Equal("\uFE8E", segment.GetFixRequiredLetters(1));
        // A text without a display form comes back as it is.
        Assert.Equal("X", segment.GetFixAllLetters(0));
        // The analytics text joins the raw letters, so both joining strokes stay in the middle.
        Assert.Equal("Word: بــا", segment.valueForAnalytics);
    }

    [Theory]
    [InlineData("ب", StoneValue.Kinds.Letter, Booster.BoosterType.NONE)]
    [InlineData("FreezeTime", StoneValue.Kinds.Booster, Booster.BoosterType.FreezeTime)]
    [InlineData("Shield", StoneValue.Kinds.Booster, Booster.BoosterType.Shield)]
    [InlineData(" MonsterBooster ", StoneValue.Kinds.MonsterBooster, Booster.BoosterType.NONE)]
    [InlineData("monsterbooster", StoneValue.Kinds.MonsterBooster, Booster.BoosterType.NONE)]
    // Only the exact kind name makes a booster: the picture's name or another case is a letter stone.
    [InlineData("BoosterFrost", StoneValue.Kinds.Letter, Booster.BoosterType.NONE)]
    [InlineData("freezetime", StoneValue.Kinds.Letter, Booster.BoosterType.NONE)]
    [InlineData(null, StoneValue.Kinds.Letter, Booster.BoosterType.NONE)]
    public void A_stone_text_is_a_letter_a_named_booster_or_the_monsters_booster(string? text, StoneValue.Kinds kind, Booster.BoosterType type)
    {
        Assert.Equal(new StoneValue(kind, type), StoneValue.Parse(text));
        // The content check reads it as the board does.
        Assert.Equal(kind != StoneValue.Kinds.Letter, BoosterNameCheck.IsBoosterValue(text));
    }

    [Fact]
    public void Shuffle_permutes_and_keeps_one_segment_as_is()
    {
        var one = new Level { Segments = [new Segment()] };
        var only = one.Segments[0];
        one.ShuffleSegments(new GameRandom(3));
        Assert.Same(only, one.Segments[0]);

        var five = Enumerable.Range(0, 5).Select(_ => new Segment()).ToArray();
        // The level gets its own copy, because the shuffle reorders the array it is given and five
        // must keep the full set for the comparison.
        var level = new Level { Segments = five.ToArray() };
        level.ShuffleSegments(new GameRandom(3));
        var first = level.Segments.ToArray();
        Assert.Equal(five.ToHashSet(), first.ToHashSet());
        level.ShuffleSegments(new GameRandom(3));
        // The same draws applied to the previous order: the second shuffle starts where the first ended.
        var expected = first.ToArray();
        // The expected order comes from the shuffle itself with an equal seed, so this pins that
        // the second call continues from the current order, not which order results.
        new Level { Segments = expected }.ShuffleSegments(new GameRandom(3));
        Assert.Equal(expected, level.Segments);
    }

    [Fact]
    public void Letter_family_is_the_mask_0x73()
    {
        // Enum.GetValues sorts by numeric value, so the expected list must be in that order too.
        var letters = Enum.GetValues<MonsterInputType>().Where(t => t.IsLetterFamily()).ToArray();
        Assert.Equal(new[] { MonsterInputType.Letter, MonsterInputType.LetterInWord, MonsterInputType.SoundLetter,
            MonsterInputType.LetterName, MonsterInputType.SoundLetterName }, letters);
        // Each kind belongs to exactly one of the two families, so code may treat "not letter" as
        // "word".
        Assert.All(Enum.GetValues<MonsterInputType>(), t => Assert.NotEqual(t.IsLetterFamily(), t.IsWordFamily()));
    }
}
