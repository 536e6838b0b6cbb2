/*
 * Holds the version in Directory.Build.props against the places where it shows: the command line
 * parsed in this process, the built program run through dotnet, the first line of its log and the
 * parents' screen. PropsVersion reads the expected number from the XML, so raising the version
 * needs no change here.
 */
using System.Xml.Linq;
using Alefba.Desktop.Cli;
using Alefba.Devtools;
using Alefba.Platform.Hosting;
using Alefba.Shell.Screens;

namespace Alefba.Tests.Packaging;

public sealed class VersionTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("alefba-version").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    /// <summary>
    /// Single throws when the file has no Version element or more than one, so an ambiguous version
    /// fails the test instead of picking one.
    /// </summary>
    private static string PropsVersion() =>
        XDocument.Load(Path.Combine(Repo.Root, "Directory.Build.props")).Descendants("Version").Single().Value.Trim();

    [Fact]
    public void The_version_option_prints_the_number_the_build_stamps_and_starts_no_game()
    {
        // The callback returns 0 as well, so the exit code alone could not tell whether the game
        // was started; the flag does.
        bool ran = false;
        var output = new StringWriter();
        int code = new GameCommandLine(_ => { ran = true; return 0; }).Parse(["--version"])
            .Invoke(new System.CommandLine.InvocationConfiguration { Output = output });

        Assert.Equal(0, code);
        Assert.False(ran);
        Assert.Equal(PropsVersion(), output.ToString().Trim());
        Assert.Equal(PropsVersion(), GameVersion.Text);
    }

    [Fact]
    public void The_programs_version_and_its_logs_first_line_carry_the_same_number()
    {
        var program = Path.Combine(AppContext.BaseDirectory, "Alefba.Desktop.dll");
        var version = Repo.Run("dotnet", [program, "--version"]);
        Assert.Equal(0, version.Code);
        Assert.Equal(PropsVersion(), version.Output.Trim());

        var run = Repo.Run("dotnet", [program, "--headless", "--frames", "1", "--data-dir", _dir]);
        Assert.True(run.Code == 0, run.Error);
        var first = File.ReadLines(Path.Combine(_dir, "alefba.log")).First();
        Assert.Contains($"Alefba {PropsVersion()} starting (headless)", first);
    }

    [Fact]
    public void The_parents_report_shows_the_version_inside_the_screen()
    {
        using var game = GameHarness.Start(scene: ParentScreenScene.Name);
        game.Step(5);
        var label = game.World.Find("Version")!.GetComponent<Alefba.Platform.Drawing.Text>()!;
        Assert.Contains(GameVersion.Text, label.text);
        // Its whole box is below the report's window (which ends at y = -490) and inside the 1920×1080 board.
        var t = label.GameObject.Transform;
        // Position is taken as the centre of the box, so half the height either way gives its
        // edges. The board's lower edge is -1080 / 2 = -540 and its side edges are at 1920 / 2 =
        // 960.
        Assert.InRange(t.LocalPosition.Y - t.SizeDelta.Y / 2, -540f, -490f);
        Assert.InRange(t.LocalPosition.Y + t.SizeDelta.Y / 2, -540f, -490f);
        Assert.InRange(MathF.Abs(t.LocalPosition.X) + t.SizeDelta.X / 2, 0f, 960f);
    }
}
