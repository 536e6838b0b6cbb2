/*
 * Checks ContentValidator on the shipped assets and on a small set of files held in memory. Run
 * and RunWithPictures build a complete set with one level that gives no problems, and each test
 * spoils one piece of it, so whatever is reported comes from that piece. Files, clips and pictures
 * reach the validator as functions, which lets a test decide what exists without touching the
 * disk; only the letters are read from the shipped file. Tests match part of a message, and often
 * the file and element it is pinned to.
 */
using Alefba.Content;

namespace Alefba.Tests.Content;

public class ContentValidatorTests
{
    [Fact]
    public void Shipped_content_has_no_problem_but_missing_voice_clips()
    {
        var result = ContentValidator.ForFolder(TestContent.AssetsRoot).Validate();
        // Missing voice clips are the one kind of problem tolerated in the shipped content, so
        // they are set aside and anything left fails the test, with the first 40 listed.
        var other = result.Problems.Where(p => !p.Message.StartsWith("voice clip is missing", StringComparison.Ordinal)).ToList();
        Assert.True(other.Count == 0, string.Join("\n", other.Take(40)));
        // As the rest is known to be empty here, the count of missing clips must equal the count
        // of all problems.
        Assert.Equal(result.MissingClips, result.Problems.Count);
        Assert.Contains("Content check:", result.Summary);
    }

    private static readonly string Letters = File.ReadAllText(Path.Combine(TestContent.AssetsRoot, "Gameplay", "letters.xml"));

    /// <summary>
    /// The board has locations 1, 2 and 3 only, so a stone that names location 7 is a fault.
    /// </summary>
    private const string Board =
        "<XMLBoard width=\"1920\" height=\"1080\"><spawns><spawn id=\"1\" x=\"0\" y=\"0\"/><spawn id=\"2\" x=\"200\" y=\"0\"/>" +
        "<spawn id=\"3\" x=\"400\" y=\"0\"/></spawns></XMLBoard>";

    /// <summary>
    /// The stones of GoodWord spell باد, the second word here. Swapping its first two letters gives
    /// something this list does not hold, which one of the faults relies on.
    /// </summary>
    private const string Words = "<XMLWords><words><word group=\"1\">بابا</word><word group=\"2\">باد</word></words></XMLWords>";

    private const string Dressing =
        "<XMLDressing><categories><category id=\"1\" zOrder=\"1\"><items><item id=\"1\" openInLevel=\"0\"/></items></category></categories></XMLDressing>";

    private const string Lines = "<lines><line clip=\"Sounds/Voice/Instructions/listen\" text=\"خوب گوش کن!\" use=\"spoken requests\"/></lines>";

    /// <summary>
    /// Exactly six couples, the fewest that make a deal. The last column is the picture, with a
    /// dash where there is none; removing a single line would already be reported.
    /// </summary>
    private const string Couples = "1 | ب | بابا | -\n1 | آ | آب | -\n2 | د | دست | -\n2 | م | ماه | -\n3 | س | سیب | -\n4 | ت | توپ | -\n";

    /// <summary>
    /// For letters and dressing, null means the sound default. For lines and couples, null leaves
    /// the file out, which is how a missing file is tested. The clips flag answers for every clip
    /// path alike.
    /// </summary>
    private static ContentValidationResult Run(string level, string? dressing = null, bool clips = true, string? lines = Lines, string? letters = null,
        string? couples = Couples)
    {
        var files = new Dictionary<string, string>
        {
            ["Gameplay/letters"] = letters ?? Letters,
            ["Gameplay/board"] = Board,
            ["Gameplay/words"] = Words,
            ["Gameplay/dressing"] = dressing ?? Dressing,
            ["Gameplay/Levels/level0"] = level,
        };
        if (lines != null) files["Sounds/Voice/lines"] = lines;
        if (couples != null) files["Gameplay/MiniGames/couples"] = couples;
        // A path that is not in the dictionary gives null, and that is how the validator learns
        // that a file is missing. With one level to check, level0 is the only level file needed.
        return new ContentValidator(p => files.GetValueOrDefault(p), _ => clips, numOfLevels: 1).Validate();
    }

    /// <summary>
    /// Three stones for the three listed locations, carrying just the required letters in their
    /// order. The tests derive faulty levels from this text with Replace, so a change to its
    /// wording can stop those replacements from matching.
    /// </summary>
    private const string GoodWord =
        "<Segment spawnIds=\"1,2,3\"><Stones><string>بـ</string><string>ـا</string><string>د</string></Stones>" +
        "<MonsterRequiredLetters><string>بـ</string><string>ـا</string><string>د</string></MonsterRequiredLetters></Segment>";

    /// <summary>
    /// In the first case the second line cannot be read as a couple; in the second the only line is
    /// good, but one couple is fewer than six.
    /// </summary>
    [Theory]
    [InlineData("1 | ب | بابا | -\nnot a couple\n", "line 2")]
    [InlineData("1 | ب | بابا | -\n", "1 couples; a deal needs six")]
    public void Memory_couples_that_cannot_make_a_deal_are_reported(string couples, string expected)
    {
        var problems = Run(TestContent.LevelXml("Word", 2, "", GoodWord), couples: couples).Problems;
        // Compared with the whole printed problem, because the line number belongs to the element
        // and not to the message.
        Assert.Contains(problems, p => p.ToString().Contains(expected, StringComparison.Ordinal));
    }

    [Fact]
    public void A_dressing_category_with_more_items_than_slots_is_reported()
    {
        // The ids 1 to 7 are all different, so the rule on repeated ids stays out of it and the
        // number of items is what gets reported.
        var items = string.Concat(Enumerable.Range(1, 7).Select(i => $"<item id=\"{i}\" openInLevel=\"0\"/>"));
        var dressing = $"<XMLDressing><categories><category id=\"1\" zOrder=\"1\"><items>{items}</items></category></categories></XMLDressing>";
        Assert.Contains(Run(TestContent.LevelXml("Word", 2, "", GoodWord), dressing: dressing).Problems, p => p.Message.Contains("7 items"));
    }

    /// <summary>
    /// The ground the other tests stand on: if the unspoiled set gave a problem of its own, a
    /// reported problem would no longer prove that the spoiled piece was found.
    /// </summary>
    [Fact]
    public void A_sound_fixture_passes() =>
        Assert.Empty(Run(TestContent.LevelXml("Word", 2, "", GoodWord)).Problems);

    /// <summary>
    /// Both words have a picture, and با is marked as a syllable and has none, which is the only
    /// correct state for a syllable.
    /// </summary>
    private const string PicturedWords =
        "<XMLWords><words><word group=\"1\" picture=\"Sprites/Words/baba\">بابا</word>" +
        "<word group=\"2\" picture=\"Sprites/Words/bad\">باد</word><word group=\"1\" syllable=\"true\">با</word></words></XMLWords>";

    /// <summary>
    /// Unlike Run, this sets PictureExists. Run leaves it unset, and there the words without
    /// pictures bring no problem; once it is set, a word without one is reported.
    /// </summary>
    private static List<ContentProblem> RunWithPictures(string words, string couples = Couples)
    {
        var files = new Dictionary<string, string>
        {
            ["Gameplay/letters"] = Letters,
            ["Gameplay/board"] = Board,
            ["Gameplay/words"] = words,
            ["Gameplay/dressing"] = Dressing,
            ["Gameplay/Levels/level0"] = TestContent.LevelXml("Word", 2, "", GoodWord),
            ["Sounds/Voice/lines"] = Lines,
            ["Gameplay/MiniGames/couples"] = couples,
        };
        // The pictures taken to exist. A path outside this set, such as Sprites/Words/gone, counts
        // as missing.
        var pictures = new HashSet<string> { "Sprites/Words/baba", "Sprites/Words/bad", "Sprites/MiniGames/Couples/ab" };
        return new ContentValidator(p => files.GetValueOrDefault(p), _ => true, numOfLevels: 1) { PictureExists = pictures.Contains }.Validate().Problems.ToList();
    }

    [Fact]
    public void Words_that_all_have_their_pictures_pass() => Assert.Empty(RunWithPictures(PicturedWords));

    /// <summary>
    /// One change per row: a picture removed, a picture that does not exist, and a picture on a
    /// syllable. The last uses a path that does exist, so the syllable is at fault and not the
    /// file.
    /// </summary>
    public static TheoryData<string, string, string> PictureFaults => new()
    {
        { PicturedWords.Replace(" picture=\"Sprites/Words/bad\"", ""), "words/word[باد]", "the word has no picture" },
        { PicturedWords.Replace("Sprites/Words/bad", "Sprites/Words/gone"), "words/word[باد]", "the word's picture does not exist: Sprites/Words/gone" },
        { PicturedWords.Replace("syllable=\"true\"", "syllable=\"true\" picture=\"Sprites/Words/baba\""), "words/word[با]", "a syllable has no meaning to picture" },
    };

    [Theory, MemberData(nameof(PictureFaults))]
    public void A_word_without_a_picture_or_with_one_that_does_not_exist_is_reported(string words, string element, string expected)
    {
        // Single demands one problem and no more. It also catches a Replace that matched nothing,
        // since the unchanged words give no problem at all.
        var problem = Assert.Single(RunWithPictures(words));
        Assert.Equal(XMLWords.Path, problem.File);
        Assert.Equal(element, problem.Element);
        Assert.Contains(expected, problem.Message);
    }

    [Fact]
    public void A_memory_card_picture_that_does_not_exist_is_reported()
    {
        var problem = Assert.Single(RunWithPictures(PicturedWords, Couples.Replace("1 | آ | آب | -", "1 | آ | آب | Sprites/MiniGames/Couples/ab").Replace("2 | د | دست | -", "2 | د | دست | Sprites/MiniGames/Couples/dast")));
        Assert.Equal("line 3", problem.Element);
        Assert.Contains("the picture does not exist: Sprites/MiniGames/Couples/dast", problem.Message);
    }

    /// <summary>
    /// The space after Segment keeps the match to the opening tag, so the attribute is added there
    /// and the closing tag is left alone.
    /// </summary>
    private static readonly string ChestWord = GoodWord.Replace("<Segment ", "<Segment TreasureChest=\"true\" ");

    [Fact]
    public void A_chest_between_two_rounds_passes() =>
        Assert.Empty(Run(TestContent.LevelXml("Word", 2, "", GoodWord, ChestWord)).Problems);

    /// <summary>
    /// Each row is a whole level file and a part of the message it must bring. Most rows bend one
    /// thing: two stones with spawnIds listing only location 1 leave one stone without a place, and
    /// six segments are one above the limit of five. ChestWord is a sound round in itself, so the
    /// chest rows are wrong only through its position, its number or the Tutorial mark.
    /// </summary>
    public static TheoryData<string, string> Faults => new()
    {
        { "<XMLLevel><Segments>", "cannot be read" },
        { TestContent.LevelXml("Letter", 1, "", TestContent.SegmentXml("ب", "<string>ب</string><string>x</string>", "spawnIds=\"1,2\"")), "'x' (U+0078) is not in the letters file" },
        { TestContent.LevelXml("Letter", 1, "", TestContent.SegmentXml("ب", "<string>ا</string>", "spawnIds=\"1\"")), "no stone carries the required letter 'ب'" },
        { TestContent.LevelXml("Word", 2, "", GoodWord.Replace("<string>بـ</string><string>ـا</string><string>د</string></MonsterRequiredLetters>", "<string>ـا</string><string>بـ</string><string>د</string></MonsterRequiredLetters>")), "which is not in the word list" },
        { TestContent.LevelXml("Word", 2, "", GoodWord.Replace("<string>د</string></Stones>", "<string>د</string><string spawnId=\"3\">د</string></Stones>")), "cannot be won" },
        { TestContent.LevelXml("LetterInWord", 2, "", "<Segment spawnIds=\"1\"><Stones><string>ـد</string></Stones><MonsterRequiredLetters><string>د</string></MonsterRequiredLetters><MonsterAllLetters><string>بـ</string><string>ـا</string><string>د</string></MonsterAllLetters></Segment>"), "no \"X\" marks" },
        { TestContent.LevelXml("Letter", 1, "", TestContent.SegmentXml("ب", "<string spawnId=\"7\">ب</string>")), "names location 7, which the board does not have" },
        { TestContent.LevelXml("Letter", 1, "", TestContent.SegmentXml("ب", "<string>ب</string><string>ب</string>", "spawnIds=\"1\"")), "2 stones have no location of their own but spawnIds lists 1" },
        { TestContent.LevelXml("Word", 2, "", GoodWord, GoodWord, GoodWord, GoodWord, GoodWord, GoodWord), "6 segments; a level has at most 5" },
        // What the game would play with a fallback: each is a fault of the file.
        { TestContent.LevelXml("Word", 2, "SegmentTime=\"2147483648\"", GoodWord), "out of range" },
        { TestContent.LevelXml("Word", 2, "", GoodWord.Replace("<Segment ", "<Segment SegmentTime=\"NaN\" ")), "is not a number the game can use" },
        { TestContent.LevelXml("Word", 2, "", GoodWord.Replace("<string>د</string></Stones>", "<string speed=\"INF\">د</string></Stones>")), "is not a number the game can use" },
        { TestContent.LevelXml("Word", 2, "LevelTemplete=\"../../../../etc/passwd\"", GoodWord), "names a path outside the assets folder" },
        { TestContent.LevelXml("Word", 2, "", GoodWord.Replace("<Segment ", "<Segment VoiceTutorial=\"/home/child/x\" ")), "names a path outside the assets folder" },
        { TestContent.LevelXml("Word", 2, "", "<xi:include xmlns:xi=\"http://www.w3.org/2001/XInclude\" href=\"level1.xml\"/>" + GoodWord), "XInclude" },
        { TestContent.LevelXml("Letter", 1, "", TestContent.SegmentXml("ب", "<string>ب\U0001F600</string>", "spawnIds=\"1\"")), "U+1F600 outside the basic plane" },
        // A chest stands between two rounds, and never holds up a lesson.
        { TestContent.LevelXml("Word", 2, "", ChestWord, GoodWord), "a treasure chest on the first round" },
        { TestContent.LevelXml("Word", 2, "", ChestWord), "a treasure chest on a one-round level" },
        { TestContent.LevelXml("Word", 2, "", GoodWord, ChestWord.Replace("<Segment ", "<Segment Tutorial=\"true\" ")), "a treasure chest before a taught round" },
        { TestContent.LevelXml("Word", 2, "", GoodWord, ChestWord, ChestWord), "more than one treasure chest" },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void Each_kind_of_fault_is_reported_with_file_and_element(string level, string expected)
    {
        var problems = Run(level).Problems;
        // The first match is enough, because a spoiled level may bring further problems beside the
        // expected one. The failure message prints them all.
        var hit = problems.FirstOrDefault(p => p.Message.Contains(expected, StringComparison.Ordinal));
        Assert.True(hit != null, "got: " + string.Join(" | ", problems));
        Assert.Equal("Gameplay/Levels/level0", hit.File);
    }

    /// <summary>
    /// Both rows give the same character to an XML reader, once written directly and once as a
    /// reference, so the check has to work on the parsed text and not on the raw file.
    /// </summary>
    [Theory]
    // A letters-file form the font cannot draw, written as a character or as a reference.
    [InlineData("<f>\U0001F600</f>")]
    [InlineData("<f>&#x1F600;</f>")]
    public void A_letters_file_form_outside_the_basic_plane_is_reported(string form)
    {
        var letters = Letters.Replace("<f>&#xFE91;</f>", form);
        // Guards the Replace: if the shipped letters file no longer held that form, nothing would
        // be spoiled and the test would be checking a sound file.
        Assert.NotEqual(Letters, letters);
        var problems = Run(TestContent.LevelXml("Word", 2, "", GoodWord), letters: letters).Problems;
        var hit = Assert.Single(problems);
        Assert.Equal("Gameplay/letters", hit.File);
        Assert.Contains("U+1F600 outside the basic plane", hit.Message);
        Assert.Equal("XMLLetters/letters/letter/f", hit.Element);
    }

    [Fact]
    public void Missing_clip_is_named_by_the_callout_path_and_reported_once()
    {
        // The same word stands in two segments, so its missing clip is met twice but must be
        // reported once.
        var result = Run(TestContent.LevelXml("Word", 2, "", GoodWord, GoodWord), clips: false);
        // With clips off, the spoken line in the lines file is missing its clip too; that problem
        // is left out here and counted in the total below.
        var clip = Assert.Single(result.Problems, p => p.File != "Sounds/Voice/lines");
        Assert.Contains("Sounds/Voice/Words/باد", clip.Message);
        Assert.Equal("Segment[1]", clip.Element);
        Assert.Equal(2, result.MissingClips); // the word and the one spoken line
    }

    [Fact]
    public void Spoken_lines_are_checked_from_the_lines_file()
    {
        var missingClip = Run(TestContent.LevelXml("Word", 2, "", GoodWord), clips: false).Problems;
        Assert.Contains(missingClip, p => p.File == "Sounds/Voice/lines" && p.Message == "voice clip is missing: Sounds/Voice/Instructions/listen");

        // Passing null leaves the file out, and its absence must be the only problem, not one of
        // several that follow from it.
        var noFile = Assert.Single(Run(TestContent.LevelXml("Word", 2, "", GoodWord), lines: null).Problems);
        Assert.Equal("Sounds/Voice/lines: the file is missing", noFile.ToString());

        // Clips are on in this run, so the path is refused for its form, which climbs out with two
        // dots, and not because a clip was not found.
        var escaping = Run(TestContent.LevelXml("Word", 2, "", GoodWord), lines: "<lines><line clip=\"../../etc/passwd\" text=\"\" use=\"\"/></lines>").Problems;
        Assert.Contains(escaping, p => p.Message.StartsWith("the clip path is not a resource path", StringComparison.Ordinal));
    }

    [Fact]
    public void Repeated_dressing_ids_are_reported()
    {
        // Category 1 and item 3 are both repeated, and the two items sit in different categories,
        // so item ids are compared across the whole file. DressingController keeps only the first
        // category of an id, so a repeat would lose the items of the second.
        var dressing = "<XMLDressing><categories><category id=\"1\"><items><item id=\"3\"/></items></category>" +
                       "<category id=\"1\"><items><item id=\"3\"/></items></category></categories></XMLDressing>";
        var problems = Run(TestContent.LevelXml("Word", 2, "", GoodWord), dressing).Problems;
        Assert.Contains(problems, p => p.File == "Gameplay/dressing" && p.Message.Contains("category id is repeated"));
        // Only the end of the element is compared, which leaves the path leading to the item free.
        Assert.Contains(problems, p => p.Element.EndsWith("item[id=3]") && p.Message.Contains("item id is repeated"));
    }
}
