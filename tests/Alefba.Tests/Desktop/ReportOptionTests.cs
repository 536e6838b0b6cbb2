/*
 * Runs the launcher's report mode in-process against a saved game in a temporary folder and checks
 * its exit code and text. Each test has its own folder, since xUnit builds a new instance per test
 * and Dispose deletes the folder afterwards. A test first writes a profile's state and learning
 * record into the settings store, then calls GameLauncher.Run with the same folder and
 * StringWriters in place of the console. The report number picks the profile: 1 reads the keys
 * ending in Local_1, 0 those ending in Local_0.
 */
using Alefba.Content;
using Alefba.Desktop.Hosting;
using Alefba.Platform.Storage;
using Alefba.Profiles;

namespace Alefba.Tests.Desktop;

public sealed class ReportOptionTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("alefba-report").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [Fact]
    public void The_report_prints_a_profiles_letters_kinds_of_round_and_confusions_from_the_data_folder()
    {
        var record = new LearningRecord("Local_1");
        var day = new DateTime(2025, 3, 21, 9, 0, 0, DateTimeKind.Local);
        record.Answer("ب", MonsterInputType.Letter, false, "پ", day);
        // The joined forms count under their bare letters: ـب adds to the row of ب, and ـپ to the
        // confusion with پ.
        record.Answer("ـب", MonsterInputType.Word, false, "ـپ", day.AddMinutes(1));
        record.Answer("ب", MonsterInputType.SoundLetter, true, null, day.AddMinutes(2));
        record.Answer("ا", MonsterInputType.Letter, true, null, day.AddMinutes(3));
        // The store must be closed before the report runs, because a store still held open makes
        // the report fail.
        using (var store = SqliteSettingsStore.Open(Path.Combine(_dir, SettingsStoreFactory.FileName)))
        {
            store.SetString("LocalState_Local_1", "{\"HighestOpenLevel\":9}");
            store.SetString("LearningRecord_Local_1", LearningRecordJson.Write(record));
            store.Save();
        }
        var output = new StringWriter();

        int code = GameLauncher.Run(new LaunchOptions { Report = 1, DataDir = _dir }, output, TextWriter.Null);

        Assert.Equal(ExitCodes.Ok, code);
        var lines = output.ToString().Split('\n');
        // Two of the four answers are right, the SoundLetter one and the one for ا, hence 50%.
        Assert.StartsWith("Learning record of profile 1 (Local_1): highest open level 9, 4 answers, 2 (50%) right on first try", lines[0]);
        // ب was asked three times, as Letter, Word and SoundLetter, and only the last was right: 1
        // of 3, or 33%.
        Assert.Contains("ب\tLearning\t3\t1 (33%)\t1/3\tSoundLetter", lines);
        Assert.Contains("ا\tLearning\t1\t1 (100%)\t1/1\tLetter", lines);
        Assert.Contains("Word\t1\t0 (0%)", lines);
        // Every letter of the letters file is listed, asked or not.
        Assert.Contains("ژ\tNotSeen\t0\t-\t-\t", lines);
        Assert.Contains("ب ← پ\t2", lines);
    }

    [Fact]
    public void Stored_text_reaches_the_terminal_only_as_letters_digits_and_escapes()
    {
        const string hostile = "ب\u001b]0;title\u0007\u001b[2J\r\n\tx";
        var record = new LearningRecord("Local_0");
        var day = new DateTime(2025, 3, 21, 9, 0, 0, DateTimeKind.Local);
        record.Answer(hostile, MonsterInputType.Letter, false, "پ\u009b31m", day);
        using (var store = SqliteSettingsStore.Open(Path.Combine(_dir, SettingsStoreFactory.FileName)))
        {
            store.SetString("LocalState_Local_0", "{\"HighestOpenLevel\":3}");
            store.SetString("LearningRecord_Local_0", LearningRecordJson.Write(record));
            store.Save();
        }
        var output = new StringWriter();

        Assert.Equal(ExitCodes.Ok, GameLauncher.Run(new LaunchOptions { Report = 0, DataDir = _dir }, output, TextWriter.Null));

        var text = output.ToString();
        // Newline and tab are let through because the report itself uses them to end rows and part
        // columns.
        Assert.DoesNotContain(text, ch => char.IsControl(ch) && ch is not ('\n' or '\t'));
        var lines = text.Split('\n');
        // The confusion line begins with the same escaped letter, so the arrow filter is needed to
        // leave a single row.
        var row = Assert.Single(lines, l => l.StartsWith("ب\\e", StringComparison.Ordinal) && !l.Contains(" ← ", StringComparison.Ordinal));
        Assert.StartsWith("ب\\e\\u{005D}0\\u{003B}title\\u{0007}\\e\\u{005B}2J\\r\\n\\tx\t", row);
        Assert.Equal(6, row.Split('\t').Length); // the table's columns stand
        Assert.Contains(lines, l => l.EndsWith("← پ\\u{009B}31m\t1", StringComparison.Ordinal));
    }

    [Fact]
    public void A_folder_without_a_saved_game_is_an_error()
    {
        var error = new StringWriter();
        Assert.Equal(ExitCodes.Failed, GameLauncher.Run(new LaunchOptions { Report = 0, DataDir = _dir }, TextWriter.Null, error));
        Assert.Contains("no saved game", error.ToString());
    }

    [Fact]
    public void A_saved_game_held_by_a_running_copy_is_refused_rather_than_reported_empty()
    {
        // Stays open until the method ends, so the report meets a held store that does contain a
        // saved record.
        using var running = SqliteSettingsStore.Open(Path.Combine(_dir, SettingsStoreFactory.FileName));
        running.SetString("LearningRecord_Local_0", LearningRecordJson.Write(new LearningRecord("Local_0")));
        running.Save();
        var output = new StringWriter();
        var error = new StringWriter();

        int code = GameLauncher.Run(new LaunchOptions { Report = 0, DataDir = _dir }, output, error);

        Assert.Equal(ExitCodes.Failed, code);
        Assert.Empty(output.ToString());
        Assert.Contains("close the game", error.ToString());
    }
}
