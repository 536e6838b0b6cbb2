/*
 * Feeds damaged level, letters and profile texts to the code that reads them, and fails when an
 * exception gets out. Mutate and MutateAnywhere draw the damage from one seeded Random shared by
 * the cases of a test, so a late case can be replayed only by running the ones before it. The
 * first test calls parsing, shaping, measuring, profile reading and validation directly. The
 * second puts the damage into a copied asset folder and a settings store and lets the game run on
 * them. What the readers make of a damaged text is not asserted.
 */
using System.Text;
using Alefba.Content;
using Alefba.Desktop.Text;
using Alefba.Devtools;
using Alefba.Platform.Diagnostics;
using Alefba.Platform.Storage;
using Alefba.Profiles;
using Alefba.Shell;
using Alefba.Tests.Profiles;
using Alefba.Tests.Storage;
using Alefba.TextAudio;

namespace Alefba.Tests.Content;

/// <summary>
/// Damaged copies of the shipped level, letters and profile texts (characters outside the basic
/// plane, NULs, lone surrogates, cut and doubled spans, odd numbers and paths), made from a fixed
/// seed: the game's loaders, the shaping and the font, the content check, the log file and a short
/// headless play take each one without throwing.
/// </summary>
public class HostileTextFuzzTests
{
    /// <summary>
    /// The failure messages print this seed. Reordering Pieces or adding a draw from Random changes
    /// the cases too, even with the same seed.
    /// </summary>
    private const int Seed = 1313;
    /// <summary>
    /// The first test picks the damaged text by n % 3, so 300 cases give 100 each to level, letters
    /// and profile.
    /// </summary>
    private const int Cases = 300;

    private static readonly string[] Pieces =
    [
        "\U0001F600", "\U0010FFFD", "\uD83D", "\uDE00", "\uDE00\uD83D", "\0", "&#x1F600;", "&#0;", "&#xD83D;",
        "<", "</Segment>", "]]>", "\"", "../../", "2147483648", "NaN", "-1", "1e39", "ـ", "لا", "لآ", "ء",
        "\u200C", "\u202E", "\uFEFF", "\uFFFF", "{", "}", "[", "]", ":", ",", "\\u0000", "\\ud83d", "\"Levels\":",
    ];

    /// <summary>
    /// Half the time the damage goes inside values (a text between tags, a character reference),
    /// where the file still parses and the damaged text reaches the game; else anywhere.
    /// </summary>
    private static string Mutate(Random random, string text)
    {
        if (random.Next(2) == 0) return MutateAnywhere(random, text);
        // Group 1 is a text that starts right after a tag with something other than white space,
        // so indentation between tags does not count. The second alternative finds character
        // references elsewhere, such as in attributes, and leaves group 1 empty. A text with
        // neither falls back to MutateAnywhere.
        var values = System.Text.RegularExpressions.Regex.Matches(text, @">([^<\s][^<]*)<|&#x[0-9A-Fa-f]+;");
        if (values.Count == 0) return MutateAnywhere(random, text);
        var sb = new StringBuilder(text);
        int steps = random.Next(1, 4);
        // The shuffle picks one to three random matches; the descending sort then edits from the
        // end backwards. An edit at 200 leaves an index of 50 valid, while the other order would
        // shift it.
        foreach (var m in values.OrderBy(_ => random.Next()).Take(steps).OrderByDescending(m => m.Index))
        {
            var piece = Pieces[random.Next(Pieces.Length)];
            // A reference is replaced whole. In a text the piece is inserted, and the + 1 lets it
            // land after the last character as well.
            if (m.Value.StartsWith('&')) { sb.Remove(m.Index, m.Length); sb.Insert(m.Index, piece); }
            else sb.Insert(m.Groups[1].Index + random.Next(m.Groups[1].Length + 1), piece);
        }
        return sb.ToString();
    }

    private static string MutateAnywhere(Random random, string text)
    {
        var sb = new StringBuilder(text);
        int steps = random.Next(1, 6);
        for (int s = 0; s < steps; s++)
        {
            // The position may equal the length, which appends; the cases that read or remove must
            // therefore clamp it.
            int at = sb.Length == 0 ? 0 : random.Next(sb.Length + 1);
            switch (random.Next(5))
            {
                case 0: case 1: sb.Insert(at, Pieces[random.Next(Pieces.Length)]); break;
                // The upper bound is exclusive, so this reaches 0xFFFF and can also give a NUL or
                // half of a surrogate pair.
                case 2: sb.Insert(at, (char)random.Next(0, 0x10000)); break;
                case 3:
                    // With 10 characters and a position of 10, the start moves back to 9 and at
                    // most one character is removed. Without both clamps Remove would throw inside
                    // the test itself.
                    if (sb.Length > 0) sb.Remove(Math.Min(at, sb.Length - 1), Math.Min(random.Next(1, 40), sb.Length - Math.Min(at, sb.Length - 1)));
                    break;
                default:
                    if (sb.Length > 0)
                    {
                        // Copies up to 59 characters from one place to another, cut short at the
                        // end of the text.
                        int from = random.Next(sb.Length), length = Math.Min(random.Next(1, 60), sb.Length - from);
                        sb.Insert(at, sb.ToString(from, length));
                    }
                    break;
            }
        }
        return sb.ToString();
    }

    private static readonly string Level = File.ReadAllText(Path.Combine(TestContent.AssetsRoot, "Gameplay", "Levels", "level30.xml"));
    private static readonly string Letters = File.ReadAllText(Path.Combine(TestContent.AssetsRoot, "Gameplay", "letters.xml"));

    /// <summary>
    /// Builds a valid save with progress, stars and a collected friend, so the damage has more than
    /// default values to hit.
    /// </summary>
    private static string Profile()
    {
        var profile = UserDataTO.create("{}", "Local_0");
        profile.setHighestOpenLevel(31);
        profile.setLevelStars(3, 2);
        profile.addFriendToCollection(MonsterType.Fire);
        profile.setLastMonsterIndex(1);
        return profile.toJson();
    }

    [Fact]
    public void Loaders_shaping_font_check_and_log_take_damaged_texts_without_throwing()
    {
        var random = new Random(Seed);
        var log = new DevLog();
        using var folder = new TempFolder();
        // Locals declared with using are disposed in reverse order, so the sink goes before the
        // folder that holds its file.
        using var logFile = new FileLogSink(folder.File("alefba.log"));
        log.AddSink(logFile);
        using var fonts = FontLibrary.Load(TestContent.AssetsRoot, log);
        var measure = new FontStashFontService(fonts!);
        var profile = Profile();

        for (int n = 0; n < Cases; n++)
        {
            // Only one of the three texts is damaged per case: level for n = 0, letters for n = 1,
            // profile for n = 2. The other two stay whole, so a failure points at one input.
            var level = n % 3 == 0 ? Mutate(random, Level) : Level;
            var letters = n % 3 == 1 ? Mutate(random, Letters) : Letters;
            var json = n % 3 == 2 ? Mutate(random, profile) : profile;
            string what = $"case {n} (seed {Seed})";
            try
            {
                // The letters loader's own contract: a file it cannot use is one log line.
                RTLTables tables;
                // Only these two exception types count as a refused file, and the case goes on
                // with empty tables. Another type reaches the outer catch and fails the test.
                try { tables = XMLLetters.Parse(letters).ToTables(); }
                catch (Exception e) when (e is ContentReadException or ArgumentException) { log.Warning("Letters file cannot be read: " + e.Message); tables = RTLTables.Empty; }

                var files = new Dictionary<string, string> { ["Gameplay/Levels/level0"] = level, ["Gameplay/letters"] = letters };
                var (controller, _) = TestContent.Controller(files, levels: 1);
                var loaded = XMLTool.LoadLevelXML(controller, 0);
                foreach (var segment in loaded.Segments ?? [])
                {
                    if (segment == null) continue;
                    // Missing lists become empty and missing stones become empty strings, so the
                    // loop below tests the shaping and not its own null handling.
                    var texts = (segment.Stones ?? []).Select(s => s?.value ?? "").Concat(segment.MonsterRequiredLetters ?? []).Concat(segment.MonsterAllLetters ?? []);
                    foreach (var text in texts)
                    {
                        var shaped = RTL.Fix(text ?? "", tables, log);
                        // Alternating by n % 2 against the n % 3 choice above lets each kind of
                        // damage meet both weights.
                        measure.Measure(shaped, 48, bold: n % 2 == 0);
                        log.Info("Stone " + shaped);
                    }
                }
                // These fixed words still exercise damaged letter tables when the level yields no
                // segments.
                foreach (var word in new[] { "سلام", "لآله", "بابا", "کتاب" })
                    measure.Measure(RTL.Fix(word, tables, log), 36, bold: true);

                var problems = new List<string>();
                // The same JSON is read twice: directly here, then through the settings store and
                // the user list below, ending in a save.
                var read = UserDataTO.Read(json, "Local_0", problems, out _);
                log.Info("Save Data: \n" + read.toJson());
                var world = new ProfileWorld(new MemorySettingsStore());
                world.Store.SetString("LocalState_Local_0", json);
                world.Users.userData(0).getCollectedMonsters.ToList();
                world.Users.SaveAllData();

                var files2 = new Dictionary<string, string>(files) { ["Gameplay/board"] = "<XMLBoard/>", ["Gameplay/words"] = "<XMLWords/>", ["Gameplay/dressing"] = "<XMLDressing/>" };
                // The returned problems are ignored, since a damaged file may well have some; only
                // an exception matters here.
                new ContentValidator(p => files2.GetValueOrDefault(p), _ => true, numOfLevels: 1).Validate();
            }
            catch (Exception e)
            {
                Assert.Fail($"{what} threw {e.GetType().Name}: {e.Message}\n{e.StackTrace}");
            }
        }
        Assert.True(new FileInfo(folder.File("alefba.log")).Length > 0);
    }

    [Fact]
    public void A_short_headless_play_takes_damaged_level_and_profile_texts()
    {
        var random = new Random(Seed + 1);
        using var assets = new TempFolder();
        // The shipped assets, with a Gameplay folder of its own whose level 0 is damaged.
        foreach (var dir in Directory.GetDirectories(TestContent.AssetsRoot))
            if (Path.GetFileName(dir) != "Gameplay") Directory.CreateSymbolicLink(Path.Combine(assets.Path, Path.GetFileName(dir)), dir);
        // Copied and not linked, because level0.xml is overwritten in each round and a link would
        // carry that write into the shared assets.
        CopyFolder(Path.Combine(TestContent.AssetsRoot, "Gameplay"), Path.Combine(assets.Path, "Gameplay"));
        var profile = Profile();

        for (int n = 0; n < 6; n++)
        {
            // UTF-8 cannot hold a lone surrogate, so the encoder writes U+FFFD in its place. The
            // profile below goes into the store as a string and keeps it.
            File.WriteAllText(Path.Combine(assets.Path, "Gameplay", "Levels", "level0.xml"), Mutate(random, Level), new UTF8Encoding(false));
            var store = new MemorySettingsStore();
            store.SetString("LocalState_Local_0", Mutate(random, profile));
            store.SetInt("LastProfileId", 0);
            store.SetInt("DataVersion", 2);
            try
            {
                using var game = GameHarness.Start(scene: "GameScreen", level: 0, seed: n, settings: store, assetsRoot: assets.Path,
                    arguments: new Dictionary<string, string> { ["autoplay"] = "true" });
                game.Step(frames: 900);
            }
            catch (Exception e)
            {
                Assert.Fail($"play {n} (seed {Seed + 1}) threw {e.GetType().Name}: {e.Message}\n{e.StackTrace}");
            }
        }
    }

    private static void CopyFolder(string from, string to)
    {
        // The target must exist first, because File.Copy does not create directories.
        Directory.CreateDirectory(to);
        foreach (var file in Directory.GetFiles(from)) File.Copy(file, Path.Combine(to, Path.GetFileName(file)));
        foreach (var dir in Directory.GetDirectories(from)) CopyFolder(dir, Path.Combine(to, Path.GetFileName(dir)));
    }
}
