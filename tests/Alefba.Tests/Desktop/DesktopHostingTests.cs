/*
 * Covers the parts around the game that can be tested without a window: choosing the data folder,
 * frame statistics, pitch conversion, command-line parsing and the launcher's screenshot checks.
 * The data folder test hands in the environment lookup and the home folder, so the machine's own
 * settings play no part. The command-line tests share Parse, which runs the real parser but
 * catches the options instead of starting the game.
 */
using Alefba.Desktop.Audio;
using Alefba.Desktop.Cli;
using Alefba.Desktop.Hosting;

namespace Alefba.Tests.Desktop;

public class DesktopHostingTests
{
    /// <summary>
    /// The option is used exactly as given, while the other two sources get an alefba subfolder. An
    /// empty variable counts as unset.
    /// </summary>
    [Theory]
    [InlineData("/tmp/given", "/xdg", "/tmp/given")]
    [InlineData(null, "/xdg/data", "/xdg/data/alefba")]
    // The XDG rules say a relative XDG_DATA_HOME is ignored.
    [InlineData(null, "relative/data", "/home/kid/.local/share/alefba")]
    [InlineData(null, "", "/home/kid/.local/share/alefba")]
    [InlineData(null, null, "/home/kid/.local/share/alefba")]
    public void Data_folder_prefers_the_option_then_xdg_then_home(string? option, string? xdg, string expected) =>
        Assert.Equal(expected, DataFolder.Resolve(option, name => name == "XDG_DATA_HOME" ? xdg : null, "/home/kid"));

    /// <summary>
    /// The rank is the fraction times the count, rounded up: 0.50 of four values is rank 2, giving
    /// 2.0 and not the midpoint 2.5, while 0.99 gives 3.96, so rank 4. The input must already be
    /// ascending, and an empty one yields 0.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1.0, 2.0, 3.0, 4.0 }, 0.50, 2.0)]
    [InlineData(new[] { 1.0, 2.0, 3.0, 4.0 }, 0.99, 4.0)]
    [InlineData(new[] { 5.0 }, 0.50, 5.0)]
    [InlineData(new double[0], 0.99, 0.0)]
    public void Percentiles_use_the_nearest_rank(double[] sorted, double fraction, double expected) =>
        Assert.Equal(expected, FrameStats.Percentile(sorted, fraction));

    [Fact]
    public void Stats_line_has_the_fixed_shape_and_counts_every_closed_frame()
    {
        var stats = new FrameStats();
        for (int i = 0; i < 3; i++)
        {
            stats.Resume();
            stats.Pause();
            stats.EndFrame();
            stats.EndFrame(); // a second close without work in between is not a frame
        }
        // The count must be 3 although EndFrame ran six times. The timings vary from run to run,
        // so only their form is fixed: three decimals after a point, which a decimal comma from
        // the culture would break.
        Assert.Matches(@"^frames 3 mean_ms \d+\.\d{3} p50_ms \d+\.\d{3} p99_ms \d+\.\d{3} max_ms \d+\.\d{3} alloc_bytes_per_frame \d+\.\d{3}$", stats.Format());
    }

    /// <summary>
    /// The result is the base-2 logarithm limited to -1..1: a factor of 8 would be 3 octaves and
    /// becomes 1. Zero, negative factors and NaN have no finite logarithm and must land on -1.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(2f, 1f)]
    [InlineData(0.5f, -1f)]
    [InlineData(8f, 1f)]      // MonoGame takes one octave at most
    [InlineData(0.1f, -1f)]
    [InlineData(0f, -1f)]
    [InlineData(-3f, -1f)]
    [InlineData(float.NaN, -1f)]
    [InlineData(float.PositiveInfinity, 1f)]
    public void Pitch_factor_becomes_octaves_within_monogames_range(float factor, float octaves) =>
        Assert.Equal(octaves, MonoGameVoice.ToOctaves(factor), 4);

    /// <summary>
    /// The square root of 2 is half an octave up; a straight line between factors 1 and 2 would
    /// give about 0.41.
    /// </summary>
    [Fact]
    public void Pitch_between_octaves_is_logarithmic() =>
        Assert.Equal(0.5f, MonoGameVoice.ToOctaves(MathF.Sqrt(2f)), 4);

    /// <summary>
    /// Options stays null when there are errors, because the command is invoked only after a clean
    /// parse.
    /// </summary>
    private static (LaunchOptions? Options, IReadOnlyList<string> Errors) Parse(params string[] args)
    {
        LaunchOptions? seen = null;
        var cli = new GameCommandLine(o => { seen = o; return 0; });
        var result = cli.Parse(args);
        if (result.Errors.Count == 0) result.Invoke();
        return (seen, result.Errors.Select(e => e.Message).ToList());
    }

    [Fact]
    public void Options_reach_the_game_as_text_arguments()
    {
        var (o, errors) = Parse("--headless", "--frames", "30", "--scene", "GameScreen", "--seed", "7", "--level", "3",
            "--autoplay", "--autoplay-mistakes", "0.25", "--data-dir", "/tmp/d");
        Assert.Empty(errors);
        Assert.NotNull(o);
        Assert.True(o!.DeveloperMode);
        var a = o.ToArguments();
        Assert.Equal("true", a["headless"]);
        Assert.Equal("30", a["frames"]);
        Assert.Equal("GameScreen", a["scene"]);
        Assert.Equal("7", a["seed"]);
        Assert.Equal("3", a["level"]);
        Assert.Equal("true", a["autoplay"]);
        Assert.Equal("0.25", a["autoplay-mistakes"]);
        Assert.Equal("/tmp/d", a["data-dir"]);
        // Options that were not given are left out of the dictionary, not stored as empty or
        // false.
        Assert.False(a.ContainsKey("screenshot"));
        Assert.False(a.ContainsKey("stats"));
    }

    [Fact]
    public void A_normal_start_is_not_developer_mode_and_passes_no_arguments()
    {
        var (o, errors) = Parse();
        Assert.Empty(errors);
        Assert.False(o!.DeveloperMode);
        Assert.Empty(o.ToArguments());
    }

    [Theory]
    [InlineData("--frames", "-1")]
    [InlineData("--level", "-2")]
    [InlineData("--autoplay-mistakes", "1.5")]
    [InlineData("--autoplay-mistakes", "-0.1")]
    [InlineData("--frames", "many")]
    [InlineData("--scene", " ")]
    [InlineData("--report", "4")]
    [InlineData("--report", "-1")]
    [InlineData("--no-such-option")]
    public void Bad_options_are_refused_before_the_game_starts(params string[] args)
    {
        var (o, errors) = Parse(args);
        Assert.NotEmpty(errors);
        Assert.Null(o);
    }

    /// <summary>
    /// LaunchOptions is built directly here, so the refusal must come from Run itself and not from
    /// parsing.
    /// </summary>
    [Fact]
    public void Headless_screenshots_are_refused_with_the_usage_exit_code()
    {
        var error = new StringWriter();
        int code = GameLauncher.Run(new LaunchOptions { Headless = true, Screenshot = "x.png" }, TextWriter.Null, error);
        Assert.Equal(ExitCodes.Usage, code);
        Assert.Contains("needs a window", error.ToString());
    }

    [Fact]
    public void Screenshot_paths_must_name_a_file_in_an_existing_folder()
    {
        var dir = Directory.CreateTempSubdirectory("alefba-shot").FullName;
        try
        {
            // The file need not exist yet, only its folder. A good path comes back unchanged; a
            // bad one gives null, with the reason in the out argument.
            Assert.Equal(Path.Combine(dir, "a.png"), GameLauncher.CheckScreenshotPath(Path.Combine(dir, "a.png"), out _));
            Assert.Null(GameLauncher.CheckScreenshotPath(dir, out var isFolder));
            Assert.Contains("folder", isFolder);
            Assert.Null(GameLauncher.CheckScreenshotPath(Path.Combine(dir, "missing", "a.png"), out var noFolder));
            Assert.Contains("does not exist", noFolder);
        }
        finally { Directory.Delete(dir, true); }
    }
}
