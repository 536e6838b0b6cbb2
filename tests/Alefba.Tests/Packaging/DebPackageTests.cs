/*
 * Runs the Debian packaging script for real on a throwaway folder and inspects the result with
 * dpkg-deb. The constructor lays out the packaging files and a fake published program, a test may
 * then damage either, and Build runs the script on them. One test reads the package's fields, file
 * listing and metadata, another unpacks it and runs its launcher. A theory checks that each
 * damaged input ends in a failing exit code, a deb.sh message and no package.
 */
namespace Alefba.Tests.Packaging;

/// <summary>
/// tools/package/deb.sh on a small stand-in for the published folder: a program that prints its
/// version and echoes its arguments, and one asset. Each test packs from its own copy of the
/// packaging files, so a case can break one of them.
/// </summary>
[System.Runtime.Versioning.SupportedOSPlatform("linux")]
public sealed class DebPackageTests : IDisposable
{
    private const string AppId = "org.alefba.Alefba";
    private readonly string _dir = Directory.CreateTempSubdirectory("alefba-deb").FullName;
    private readonly string _files;
    private readonly string _published;
    private readonly string _out;

    /// <summary>
    /// xUnit makes a new instance for each test case, so damage done by one case never reaches the
    /// next. _out is only named here, not created; the script is given the path.
    /// </summary>
    public DebPackageTests()
    {
        _files = Path.Combine(_dir, "package");
        CopyTree(Repo.Package, _files);
        _published = Path.Combine(_dir, "published");
        Directory.CreateDirectory(Path.Combine(_published, "assets", "Fonts"));
        File.WriteAllText(Path.Combine(_published, "assets", "Fonts", "OFL.txt"), "licence");
        Program("echo 3.2.1");
        _out = Path.Combine(_dir, "out");
    }

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    private static void CopyTree(string from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (var file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
        File.SetUnixFileMode(Path.Combine(to, "deb.sh"), (UnixFileMode)0b111_101_101);
    }

    /// <summary>The stand-in program: runs versionCommand for --version, else prints each argument in brackets.</summary>
    private void Program(string versionCommand)
    {
        var path = Path.Combine(_published, "Alefba.Desktop");
        // versionCommand goes into the shell text as a command. The exit 0 after it means that
        // even "echo oops" ends as a successful run, so only the printed text can show that the
        // version is bad.
        File.WriteAllText(path, "#!/bin/sh\nif [ \"$1\" = --version ]; then " + versionCommand + "; exit 0; fi\n" +
            "for a in \"$@\"; do printf '[%s]\\n' \"$a\"; done\n");
        // Bits 111 101 101 are mode 755, rwxr-xr-x; a shell script needs an execute bit to be
        // started by its path.
        File.SetUnixFileMode(path, (UnixFileMode)0b111_101_101);
    }

    private (int Code, string Output, string Error) Build() =>
        Repo.Run("bash", [Path.Combine(_files, "deb.sh"), _out, _published]);

    private string Icon(int size) => Path.Combine(_files, "icons", "hicolor", $"{size}x{size}", "apps", AppId + ".png");

    [Fact]
    public void The_package_holds_the_game_its_launcher_menu_entry_icons_metadata_and_licences_under_the_programs_version()
    {
        var (code, _, error) = Build();
        Assert.True(code == 0, error);
        var deb = Path.Combine(_out, "alefba_3.2.1_amd64.deb");
        Assert.True(File.Exists(deb), string.Join(", ", Directory.GetFiles(_out)));

        Assert.Equal("3.2.1", Repo.Run("dpkg-deb", ["-f", deb, "Version"]).Output.Trim());
        var depends = Repo.Run("dpkg-deb", ["-f", deb, "Depends"]).Output;
        foreach (var library in new[] { "libgl1", "libx11-6", "libasound2", "libxkbcommon0" })
            Assert.Contains(library, depends);

        var listing = Repo.Run("dpkg-deb", ["-c", deb]).Output;
        // Each entry is a regular expression, and (?m) lets $ match at every line end, so a longer
        // file name cannot satisfy a shorter path. The first two also pin the mode and root
        // ownership, although the user running the tests made the files.
        foreach (var path in new[]
        {
            "-rwxr-xr-x root/root .* ./usr/bin/alefba$",
            "-rwxr-xr-x root/root .* ./usr/lib/alefba/Alefba.Desktop$",
            "./usr/lib/alefba/assets/Fonts/OFL.txt$",
            $"./usr/share/applications/{AppId}.desktop$",
            $"./usr/share/metainfo/{AppId}.metainfo.xml$",
            "./usr/share/doc/alefba/copyright$",
            "./usr/share/doc/alefba/changelog.gz$",
            "./usr/share/man/man1/alefba.1.gz$",
        })
            Assert.Matches("(?m)" + path, listing);
        foreach (int size in new[] { 16, 22, 24, 32, 48, 64, 128, 256, 512 })
            Assert.Contains($"./usr/share/icons/hicolor/{size}x{size}/apps/{AppId}.png", listing);

        var tree = Path.Combine(_dir, "tree");
        Assert.Equal(0, Repo.Run("dpkg-deb", ["-x", deb, tree]).Code);
        var metainfo = File.ReadAllText(Path.Combine(tree, "usr", "share", "metainfo", AppId + ".metainfo.xml"));
        Assert.Matches("<release version=\"3\\.2\\.1\" date=\"\\d{4}-\\d\\d-\\d\\d\"/>", metainfo);
    }

    [Fact]
    public void The_launcher_passes_every_argument_on_unchanged()
    {
        Assert.Equal(0, Build().Code);
        var tree = Path.Combine(_dir, "tree");
        Assert.Equal(0, Repo.Run("dpkg-deb", ["-x", Path.Combine(_out, "alefba_3.2.1_amd64.deb"), tree]).Code);
        // The installed launcher, pointed at the unpacked folder instead of /usr/lib/alefba.
        var launcher = Path.Combine(_dir, "alefba");
        File.WriteAllText(launcher, File.ReadAllText(Path.Combine(tree, "usr", "bin", "alefba"))
            .Replace("/usr/lib/alefba/", Path.Combine(tree, "usr", "lib", "alefba") + "/"));

        // Values that careless quoting would change: unquoted, "/tmp/two words" splits in two, the
        // empty string vanishes and * turns into file names. A second evaluation by the shell
        // would also act on $HOME, the quotes and the semicolon.
        string[] args = ["--data-dir", "/tmp/two words", "", "it's", "*", "$HOME", "a\"b", "-x;y", "خانه"];
        var (code, output, error) = Repo.Run("sh", [launcher, .. args], directory: _dir);

        Assert.True(code == 0, error);
        // Only newlines at the very end are trimmed, so the empty argument survives as the line []
        // and the count and order of arguments are compared too.
        Assert.Equal(args.Select(a => $"[{a}]"), output.TrimEnd('\n').Split('\n'));
    }

    /// <summary>
    /// Each row holds a label, the damage and a pattern for the message. The damage takes the test
    /// instance as a parameter because a static property has none. The 32 pixel icon copied over
    /// the 48 pixel one is still a valid PNG, so its size is the only thing wrong with it.
    /// </summary>
    public static TheoryData<string, Action<DebPackageTests>, string> Broken => new()
    {
        { "no menu entry", t => File.Delete(Path.Combine(t._files, "alefba.desktop")), "the menu entry .*alefba.desktop is missing" },
        { "menu entry without a type", t => RemoveLine(Path.Combine(t._files, "alefba.desktop"), "Type="), "the menu entry .*alefba.desktop is not valid" },
        { "menu entry naming another icon", t => Replace(Path.Combine(t._files, "alefba.desktop"), "Icon=" + AppId, "Icon=alefba"), "does not name the icon " + AppId },
        { "an icon missing", t => File.Delete(t.Icon(48)), "the icon .*48x48/apps/org.alefba.Alefba.png is missing" },
        { "an icon that is not a picture", t => File.WriteAllText(t.Icon(64), "not a picture"), "the icon .*64x64.* is not a PNG picture" },
        { "an icon of the wrong size", t => File.Copy(t.Icon(32), t.Icon(48), overwrite: true), "the icon .*48x48.* is 32x32 pixels, not 48x48" },
        { "broken metadata", t => Replace(Path.Combine(t._files, AppId + ".metainfo.xml"), "</component>", ""), "the metadata .* is not valid" },
        { "a library without a licence line", t => File.WriteAllText(Path.Combine(t._published, "libmystery.so"), ""), "bundled without a licence line: libmystery.so" },
        { "a program that prints no version", t => t.Program("echo oops"), "printed 'oops', not a version number" },
    };

    [Theory]
    [MemberData(nameof(Broken))]
    public void A_broken_input_stops_the_build_with_one_line_saying_what(string what, Action<DebPackageTests> breakIt, string message)
    {
        breakIt(this);
        var (code, _, error) = Build();
        Assert.True(code != 0, what);
        // The ^ under (?m) ties the prefix to the start of a line, and the dot does not cross a
        // newline, so prefix and message must share one line of the error output.
        Assert.Matches("(?m)^deb.sh: .*" + message, error);
        // Enumerating a missing folder throws, so existence is tested first; a build that stopped
        // before creating _out passes.
        Assert.False(Directory.Exists(_out) && Directory.EnumerateFiles(_out, "*.deb").Any(), what + ": a package was written anyway");
    }

    private static void RemoveLine(string file, string start) =>
        File.WriteAllLines(file, File.ReadAllLines(file).Where(l => !l.StartsWith(start, StringComparison.Ordinal)));

    /// <summary>
    /// When the text is not found the file stays as it was; the build would then succeed and the
    /// theory would fail on its exit code.
    /// </summary>
    private static void Replace(string file, string from, string to) => File.WriteAllText(file, File.ReadAllText(file).Replace(from, to));
}
