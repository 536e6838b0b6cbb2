using Alefba.ContentBuilder.Art;
using Alefba.Platform.Hosting;

namespace Alefba.Tests.Packaging;

/// <summary>
/// The resources the Windows program carries, read by the check win.sh runs. The program's managed
/// file, built here for every platform, carries the same icon and version resource as the .exe.
/// </summary>
public sealed class WindowsProgramTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("alefba-pe").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    private static string Built(string file) => Path.Combine(AppContext.BaseDirectory, file);

    private static string Ico => Path.Combine(Repo.Package, "icons", "alefba.ico");

    private static (int Code, string Output, string Error) Check(params string[] args) =>
        Repo.Run("python3", [Path.Combine(Repo.Package, "pe-resources.py"), .. args]);

    [Fact]
    public void The_program_carries_the_committed_icon_and_the_games_version()
    {
        var (code, output, error) = Check(Built("Alefba.Desktop.dll"), Ico, GameVersion.Text);
        Assert.True(code == 0, error);
        Assert.Contains($"ProductVersion {GameVersion.Text}", output);
        Assert.Equal(GameVersion.Text, Check(Built("Alefba.Desktop.dll")).Output.Trim());
    }

    [Fact]
    public void Another_icon_another_version_or_none_at_all_is_refused()
    {
        // An .ico of other pictures: the theme's 16 and 32 pixel icons, each under the other's size.
        var other = Path.Combine(_dir, "other.ico");
        byte[] Theme(int size) => File.ReadAllBytes(Path.Combine(Repo.Package, "icons", "hicolor", $"{size}x{size}", "apps", AppIcon.Name + ".png"));
        File.WriteAllBytes(other, AppIcon.Ico([(32, Theme(16)), (16, Theme(32)), (24, [1, 2, 3])]));
        var notProgram = Path.Combine(_dir, "notes.exe");
        File.WriteAllText(notProgram, "MZ but nothing more");

        foreach (var (args, message) in new (string[], string)[]
        {
            ([Built("Alefba.Desktop.dll"), other, GameVersion.Text], "its icon is not"),
            ([Built("Alefba.Desktop.dll"), Ico, "9.9.9"], $"ProductVersion '{GameVersion.Text}', not '9.9.9'"),
            ([Built("Alefba.dll"), Ico, GameVersion.Text], "has no icon"),
            ([notProgram, Ico, GameVersion.Text], "not a Windows program"),
        })
        {
            var (code, _, error) = Check(args);
            Assert.Equal(1, code);
            Assert.Contains(message, error);
            Assert.Single(error.TrimEnd('\n').Split('\n'));
        }
    }
}
