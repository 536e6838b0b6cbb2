/*
 * Tests how the level controller fills its table of levels and what it serves when a slot cannot
 * be used. Most tests feed it in-memory files, call init, which then finishes before returning,
 * and inspect the table, the log and the served level. A missing or broken file leaves its slot
 * empty, and asking for that slot gives a random level drawn from the loaded segments, or a
 * built-in one when there are none. Inside a game world the same init spreads reading over frames,
 * so a level can be requested before the pass reaches it.
 */
using Alefba.Content;
using Alefba.Platform.Core;
using static Alefba.Tests.Content.TestContent;

namespace Alefba.Tests.Content;

public class XMLControllerTests
{
    /// <summary>
    /// The asked letter is also its only stone, so the round can be answered; the two spawn ids are
    /// the same for each segment.
    /// </summary>
    private static string Seg(string asked) => SegmentXml(asked, $"<string>{asked}</string>", "spawnIds=\"1,2\"");

    /// <summary>
    /// Five segments match the size of a random level, so one such file is enough to fill a draw
    /// without repeats.
    /// </summary>
    private static string FiveSegments(string type = "Letter", int group = 1, string extra = "") =>
        LevelXml(type, group, extra, Seg("ا"), Seg("ب"), Seg("آ"), Seg("د"), Seg("م"));

    [Fact]
    public void Loaded_level_keeps_its_number_times_and_report_line()
    {
        // With six levels and only files 0 and 4, the other slots exercise the missing-file path
        // while the fifth level must still land at index 4.
        var files = new Dictionary<string, string>
        {
            ["Gameplay/Levels/level0"] = FiveSegments(),
            ["Gameplay/Levels/level4"] = LevelXml("Word", 2, "SegmentTime=\"-1\"",
                SegmentXml("ب", "<string>ب</string>", "SegmentTime=\"0\"")),
        };
        var (controller, log) = Controller(files, levels: 6);
        controller.init();
        Assert.True(controller.isLevelLoaded);
        var first = controller.getLevel(0);
        // A loaded level is served as the same object each time, unlike a random one.
        Assert.Same(first, controller.getLevel(0));
        Assert.Equal(1, first.levelId);
        var fifth = controller.Levels[4];
        Assert.Equal(5, fifth.levelId);
        // The file says -1, which is replaced by the default of 10 seconds.
        Assert.Equal(10f, fifth.SegmentTime);
        // The report counts levels from 1 but names files from 0. The maximum is computed from the
        // level after its time was corrected, so the order of those steps matters.
        Assert.Contains("Level: 5,  FileName: Gameplay/Levels/level4,  Max Points: " + XMLLevel.calcWordMaxScore(fifth) + "\n",
            controller.LevelMaxScore);
        Assert.Contains("Level file is missing: Gameplay/Levels/level1", log.Lines);
        // This is a table index: level4 is the only word level here.
        Assert.Equal(4, controller.TutorialSettings.TutorialWordLevel);
    }

    /// <summary>
    /// INF and NaN are valid XML floats, so they get through parsing and have to be caught by a
    /// check on the value.
    /// </summary>
    [Theory]
    [InlineData("-1")]
    [InlineData("INF")]
    [InlineData("NaN")]
    public void A_level_time_the_clock_cannot_run_down_gives_the_default_time(string time)
    {
        var files = new Dictionary<string, string> { ["Gameplay/Levels/level0"] = FiveSegments(extra: $"SegmentTime=\"{time}\"") };
        var (controller, _) = Controller(files, levels: 1);
        controller.init();
        Assert.Equal(GameplaySettings.CountdownDefault, controller.getLevel(0).SegmentTime);
    }

    /// <summary>
    /// The rows cover cut-off XML, an unknown input type, entity expansion, a number that is not
    /// one, and more than 50 MiB of text. The last row is valid XML without segments, so its empty
    /// message means that no particular log line is required.
    /// </summary>
    public static TheoryData<string, string> BrokenFiles => new()
    {
        { "<XMLLevel><Segments><Segment>", "cannot be read" },
        { "<XMLLevel monsterInputType=\"Sing\"><Segments/></XMLLevel>", "cannot be read" },
        { "<!DOCTYPE lolz [<!ENTITY lol \"lol\"><!ENTITY lol2 \"&lol;&lol;&lol;&lol;\">]><XMLLevel>&lol2;</XMLLevel>", "cannot be read" },
        { "<XMLLevel SegmentTime=\"ten\"/>", "cannot be read" },
        { "<XMLLevel>" + new string(' ', 50 * 1024 * 1024) + "</XMLLevel>", "too large" },
        { "<XMLLevel monsterInputType=\"Word\" />", "" },
    };

    [Theory]
    [MemberData(nameof(BrokenFiles))]
    public void Broken_file_leaves_the_slot_empty_with_one_line_and_serves_a_random_level(string text, string message)
    {
        var files = new Dictionary<string, string> { ["Gameplay/Levels/level0"] = FiveSegments(), ["Gameplay/Levels/level1"] = text };
        var (controller, log) = Controller(files, levels: 2);
        controller.init();
        Assert.False(controller.Levels[1].HasSegments);
        // Lines starting with LoadLevel also name the file but are not problem reports, so they
        // are left out before counting.
        var lines = log.Lines.Where(l => l.Contains("level1", StringComparison.Ordinal) && !l.StartsWith("LoadLevel")).ToList();
        if (message.Length > 0) Assert.Contains(message, Assert.Single(lines));
        var served = controller.getLevel(1);
        Assert.NotSame(controller.Levels[1], served);
        // Level 0 is the only source of segments, and all five of its segments are needed.
        Assert.Equal(5, served.Segments!.Length);
        // The replacement is made anew on each call and not stored in the slot, so a caller that
        // needs the same level again must hold on to it.
        Assert.NotSame(served, controller.getLevel(1));
    }

    [Fact]
    public void Index_past_the_table_or_negative_gives_a_random_level()
    {
        var (controller, _) = Controller(new Dictionary<string, string> { ["Gameplay/Levels/level0"] = FiveSegments() }, levels: 120);
        controller.init();
        // A random level takes the index asked for as its levelId, 120 here, whereas a table level
        // has its index plus one.
        Assert.Equal(120, controller.getLevel(120).levelId);
        Assert.Equal(5, controller.getLevel(-1).Segments!.Length);
    }

    [Theory]
    [InlineData("Fire", true)]
    [InlineData("fire", false)]
    [InlineData("Dragon", false)]
    public void Collectable_monster_needs_the_exact_type_name_and_a_record(string name, bool expected)
    {
        var monster = new object();
        var files = new Dictionary<string, string> { ["Gameplay/Levels/level0"] = FiveSegments(extra: $"CollectableMonster=\"{name}\"") };
        // A record exists for whatever name the row uses, so "fire" and "Dragon" are refused for
        // their names and not for lack of a record.
        var (controller, _) = Controller(files, levels: 1, records: p => p == "Gameplay/Monsters/" + name ? monster : null);
        controller.init();
        Assert.Equal(expected, controller.Levels[0].CollectableMonster == monster);
    }

    [Fact]
    public void Random_level_takes_five_distinct_segments_of_one_type_within_the_childs_group()
    {
        // Seven levels, one for each input type value from 0 to 6, all in the child's group. Level
        // 8 has no file and is the slot the draw is made for.
        var files = new Dictionary<string, string>();
        for (int i = 0; i < 7; i++)
            files["Gameplay/Levels/level" + i] = FiveSegments(((MonsterInputType)i).ToString(), group: 1);
        files["Gameplay/Levels/level7"] = FiveSegments("Letter", group: 5); // beyond the child's group
        var (controller, _) = Controller(files, levels: 9, group: 1, seed: 11);
        controller.init();
        // Holds the segment objects themselves: a random level must reuse those from the table,
        // and the group 5 level's must not turn up.
        var allowed = controller.Levels.Take(7).SelectMany(l => l.Segments!).ToHashSet();
        // Fifty draws from one seeded generator give many type and segment choices while staying
        // repeatable.
        for (int round = 0; round < 50; round++)
        {
            var level = controller.generateRandomLevel(8);
            Assert.Equal(5, level.Segments!.Length);
            Assert.Equal(5, level.Segments.Distinct().Count());
            Assert.All(level.Segments, s => Assert.Contains(s, allowed));
            // The first segment leads back to the one level that holds it, which shows the type
            // the whole draw should have.
            var source = controller.Levels.Single(l => l.Segments!.Contains(level.Segments[0]));
            Assert.Equal(source.monsterInputType, level.monsterInputType);
            Assert.All(level.Segments, s => Assert.Equal(level.monsterInputType, s.InputType));
        }
    }

    [Fact]
    public void Random_draw_that_cannot_complete_widens_instead_of_failing()
    {
        // Only three Letter segments are loaded: every draw ends as a Letter level, repeating
        // segments only after all three are used.
        var files = new Dictionary<string, string>
        {
            ["Gameplay/Levels/level0"] = LevelXml("Letter", 1, "", Seg("ا"), Seg("ب"), Seg("آ")),
        };
        var (controller, _) = Controller(files, levels: 2, group: 1, seed: 5);
        controller.init();
        // With three segments for five places, the first three must differ and the last two have
        // to repeat.
        for (int round = 0; round < 20; round++)
        {
            var level = controller.generateRandomLevel(1);
            Assert.Equal(MonsterInputType.Letter, level.monsterInputType);
            Assert.Equal(3, level.Segments!.Take(3).Distinct().Count());
        }

        // With no segment loaded at all, widening the draw cannot help, and the built-in level is
        // the last resort.
        var (empty, log) = Controller(new Dictionary<string, string>(), levels: 1);
        empty.init();
        var builtIn = empty.getLevel(0);
        Assert.Equal(5, builtIn.Segments!.Length);
        Assert.Contains(log.Lines, l => l.Contains("built-in", StringComparison.Ordinal));
    }

    [Fact]
    public void In_a_world_the_levels_are_read_together_in_the_background_and_a_level_asked_for_first_is_kept()
    {
        // A real world and the shipped assets are needed here, because reading over several frames
        // depends on the world's steps.
        using var world = GameWorld.Create(new WorldOptions { AssetsRoot = AssetsRoot, Seed = 3 });
        world.MakeCurrent();
        var dressing = world.CreateObject("dressing").AddComponent<DressingController>();
        var content = world.CreateObject("content").AddComponent<XMLController>();
        content.init();
        world.Step(1 / 60f);
        Assert.False(content.isLevelLoaded);
        // A board that needs its level before the pass is done reads it at once.
        Assert.False(content.IsLevelRead(100));
        // Reads this one file immediately, ahead of its turn; the background pass must later leave
        // it alone.
        content.EnsureLevelRead(100);
        var asked = content.getLevel(100);
        Assert.True(asked.HasSegments);
        // Starts at 1 to count the step already taken above. With 12 files per step, 2 × 120 / 12
        // - 1 gives 19 frames. The limit of 2000 turns a load that never ends into a failed
        // assertion instead of a hang.
        int frames = 1;
        for (; frames < 2000 && !content.isLevelLoaded; frames++) world.Step(1 / 60f);
        Assert.True(content.isLevelLoaded);
        // A dozen files every other frame (the last dozen with no frame after it), on any machine:
        // the table is complete at the same frame on every run.
        Assert.Equal(2 * 120 / XMLTool.LevelsPerStep - 1, frames);
        // The same object proves that the pass did not replace a level a board may already be
        // using.
        Assert.Same(asked, content.getLevel(100));
        Assert.True(content.isLetterLoaded);
        Assert.True(content.isDressingLoaded);
        Assert.All(content.Levels, l => Assert.True(l.HasSegments));
        Assert.Equal(4, dressing.Dressing.Count);
    }

    [Fact]
    public void A_level_read_on_request_or_put_in_is_read_once_and_kept_by_the_background_pass()
    {
        var files = new Dictionary<string, string>
        {
            ["Gameplay/Levels/level0"] = FiveSegments(),
            ["Gameplay/Levels/level1"] = FiveSegments(extra: "ShuffleSegment=\"true\""),
        };
        // Counts loader calls per path, including calls for files that do not exist.
        var reads = new Dictionary<string, int>();
        var controller = new XMLController(new ContentContext
        {
            LoadText = path =>
            {
                reads[path] = reads.GetValueOrDefault(path) + 1;
                return files.GetValueOrDefault(path);
            },
            NumOfLevels = 3,
        });
        controller.EnsureLevelRead(1);
        var served = controller.getLevel(1);
        // Shuffling changes the level in place, so a second read would show as the file's order
        // coming back.
        served.ShuffleSegments(new GameRandom(5));
        var order = served.Segments!.ToArray();
        var made = new Level { levelId = 3, Segments = [new Segment { MonsterRequiredLetters = ["ب"] }] };
        // Fills a slot that has no file before init; the pass must count it as read and not look
        // for one.
        controller.PutLevel(2, made);

        controller.init();

        Assert.True(controller.isLevelLoaded);
        Assert.Same(served, controller.getLevel(1));
        // Compares the segments in order, so both the objects and their shuffled places must have
        // survived init.
        Assert.Equal(order, controller.getLevel(1).Segments);
        Assert.Same(made, controller.getLevel(2));
        Assert.Equal(1, reads["Gameplay/Levels/level1"]);
        Assert.Equal(1, reads["Gameplay/Levels/level0"]);
        // The path was never even requested, so a level put in by hand causes no missing-file
        // lookup.
        Assert.False(reads.ContainsKey("Gameplay/Levels/level2"));
    }
}
