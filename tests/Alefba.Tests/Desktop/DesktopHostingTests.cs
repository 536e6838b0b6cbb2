/*
 * Checks the code around the desktop game rather than the game itself: where saved data goes, how
 * frame timings and allocations are measured and printed, how a pitch factor is converted, and how
 * the command line is read and refused. The frame tests drive a FrameStats by hand through Resume,
 * Pause and EndFrame, or through FrameDrawn, then read the one line that Format prints, picking
 * out single values with Field. The command line tests go through Parse, which swaps the launch
 * for a callback that only records the options. Inputs such as environment lookup, home folder,
 * allocation counter and timestamps are passed in wherever a case needs exact results.
 */
using Alefba.Desktop.Audio;
using Alefba.Desktop.Cli;
using Alefba.Desktop.Hosting;

namespace Alefba.Tests.Desktop;

public class DesktopHostingTests
{
    /// <summary>
    /// An explicit option is used exactly as given, while the XDG and home folders get "alefba"
    /// added. An empty XDG_DATA_HOME counts as unset. The variable is looked up through a delegate,
    /// so the cases neither read nor change the real environment.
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
    /// Nearest rank takes the element at position ceil(fraction × count), counted from 1, with no
    /// interpolation: for four values, 0.50 gives rank 2 (2.0, not 2.5) and 0.99 gives ceil(3.96) =
    /// 4. The input must already be sorted, and an empty one yields 0.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1.0, 2.0, 3.0, 4.0 }, 0.50, 2.0)]
    [InlineData(new[] { 1.0, 2.0, 3.0, 4.0 }, 0.99, 4.0)]
    [InlineData(new[] { 5.0 }, 0.50, 5.0)]
    [InlineData(new double[0], 0.99, 0.0)]
    public void Percentiles_use_the_nearest_rank(double[] sorted, double fraction, double expected) =>
        Assert.Equal(expected, FrameStats.Percentile(sorted, fraction));

    /// <summary>
    /// The pattern is anchored at both ends, so adding, renaming or reordering a field fails here.
    /// No FrameDrawn or scene load happens, which is why the drawn, interval and play fields are
    /// exactly zero.
    /// </summary>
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
        // Today's fields first, unchanged, so that scripts reading them keep working; then the new ones.
        Assert.Matches(@"^frames 3 mean_ms \d+\.\d{3} p50_ms \d+\.\d{3} p99_ms \d+\.\d{3} max_ms \d+\.\d{3} alloc_bytes_per_frame \d+\.\d{3}"
            + @" drawn 0 interval_p50_ms 0\.000 interval_p99_ms 0\.000 interval_max_ms 0\.000 over_16_7ms 0 over_33ms 0"
            + @" process_alloc_bytes_per_frame \d+\.\d{3} gc \d+/\d+/\d+ draw_calls_per_frame 0\.000 full_window_layers_per_frame 0\.000"
            + @" play_frames 0 play_alloc_bytes_per_frame 0\.000$", stats.Format());
    }

    // Frames of each kind in order: "load" a frame while a scene loads, "quiet" a frame of
    // play that allocates nothing, "busy" one that allocates 1000 bytes; each load frame
    // allocates 1 MB. Then the play frames counted and their bytes per frame.
    [Theory]
    // A host that loads no scene (the floor window) counts its frames after the first seconds.
    [InlineData("quiet 190", 10, 0)]
    [InlineData("quiet 180 busy 20", 20, 1000)]
    // The load and the warm-up after it are left out, however much they allocate.
    [InlineData("load 1 busy 180 busy 10", 10, 1000)]
    [InlineData("quiet 185 load 2 busy 180 quiet 5 busy 5", 15, 1000 * 5 / 15.0)]
    // A load in the middle starts the warm-up again.
    [InlineData("load 1 busy 190 load 1 busy 181", 11, 1000)]
    public void Play_allocation_leaves_out_scene_loads_and_the_seconds_after(string frames, int playFrames, double bytesPerFrame)
    {
        // The lambda captures this variable, so each change below is what the stats read next; the
        // byte counts are exact and independent of the real heap.
        long allocated = 0;
        var stats = new FrameStats(0, () => allocated);
        var parts = frames.Split(' ');
        // The text is pairs of kind and count. The first 180 frames after the start or after a
        // load are warm-up, so "quiet 185 load 2 busy 180 quiet 5 busy 5" counts 5 + 5 + 5 = 15
        // frames holding 5000 bytes, or 333.333 each.
        for (int i = 0; i < parts.Length; i += 2)
        {
            for (int n = int.Parse(parts[i + 1]); n > 0; n--)
            {
                stats.Resume();
                if (parts[i] == "load")
                {
                    // The load is reported inside the open frame, before its allocation, so that
                    // this very frame is left out as well.
                    stats.SceneLoading();
                    allocated += 1 << 20;
                }
                else if (parts[i] == "busy") allocated += 1000;
                stats.Pause();
                stats.EndFrame();
            }
        }
        var line = stats.Format();
        Assert.Equal(playFrames.ToString(System.Globalization.CultureInfo.InvariantCulture), Field(line, "play_frames"));
        Assert.Equal(bytesPerFrame, double.Parse(Field(line, "play_alloc_bytes_per_frame"), System.Globalization.CultureInfo.InvariantCulture), 3);
    }

    // Milliseconds between drawn frames, and what the line must say of them.
    [Theory]
    [InlineData(new[] { 16.6, 16.7, 16.8, 33.0, 34.0 }, "drawn 6 interval_p50_ms 16.800 interval_p99_ms 34.000 interval_max_ms 34.000 over_16_7ms 3 over_33ms 1")]
    [InlineData(new[] { 16.667 }, "drawn 2 interval_p50_ms 16.667 interval_p99_ms 16.667 interval_max_ms 16.667 over_16_7ms 0 over_33ms 0")]
    [InlineData(new double[0], "drawn 1 interval_p50_ms 0.000 interval_p99_ms 0.000 interval_max_ms 0.000 over_16_7ms 0 over_33ms 0")]
    public void Drawn_frames_are_counted_with_the_wall_clock_time_between_them(double[] intervalsMs, string expected)
    {
        // The first drawn frame has no predecessor, so n intervals make n + 1 drawn frames. With
        // five intervals the median is rank 3 (16.8) and p99 is rank 5 (34.0). The limits
        // themselves do not count as over: 16.7 and 33.0 are left out, giving 3 and 1.
        var stats = new FrameStats();
        long t = 1_000_000;
        stats.FrameDrawn(t, 10, 2.0);
        foreach (var ms in intervalsMs)
        {
            // FrameDrawn takes Stopwatch ticks, whose length differs between machines, so
            // milliseconds are converted with the running machine's frequency.
            t += (long)Math.Round(ms * System.Diagnostics.Stopwatch.Frequency / 1000.0);
            stats.FrameDrawn(t, 20, 3.0);
        }
        var line = stats.Format();
        Assert.Contains(" " + expected + " ", line);
        // Draw calls and layers are averages over the drawn frames.
        double calls = (10 + 20.0 * intervalsMs.Length) / (intervalsMs.Length + 1);
        Assert.Contains(string.Create(System.Globalization.CultureInfo.InvariantCulture, $"draw_calls_per_frame {calls:F3} "), line);
    }

    [Fact]
    public void Process_allocation_counts_what_other_threads_allocate()
    {
        var stats = new FrameStats();
        stats.Resume();
        stats.Pause();
        // 4 MB allocated on a worker while the main thread does nothing.
        var worker = new Thread(() => GC.KeepAlive(new byte[4 << 20]));
        worker.Start();
        // The worker must finish before EndFrame closes the frame, or its 4 MB might fall outside
        // the only frame measured.
        worker.Join();
        stats.EndFrame();
        var line = stats.Format();
        double own = double.Parse(Field(line, "alloc_bytes_per_frame"), System.Globalization.CultureInfo.InvariantCulture);
        double process = double.Parse(Field(line, "process_alloc_bytes_per_frame"), System.Globalization.CultureInfo.InvariantCulture);
        Assert.True(own < 1 << 20, line);
        Assert.True(process >= 4 << 20, line);
    }

    /// <summary>
    /// Returns the word after the name. Whole words are compared, which matters because
    /// alloc_bytes_per_frame is also the ending of two longer field names. An absent name gives
    /// index 0, so the line's first word comes back.
    /// </summary>
    private static string Field(string line, string name)
    {
        var parts = line.Split(' ');
        return parts[Array.IndexOf(parts, name) + 1];
    }

    /// <summary>
    /// The result is log2 of the factor held to -1..1: 8 would be 3 octaves and becomes 1. Zero,
    /// negative and NaN factors, which have no usable logarithm, give the lowest pitch.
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

    [Fact]
    public void Pitch_between_octaves_is_logarithmic() =>
        Assert.Equal(0.5f, MonoGameVoice.ToOctaves(MathF.Sqrt(2f)), 4);

    /// <summary>
    /// The callback stands where the game would start and runs only when parsing found no errors,
    /// so null options mean that the launch was never reached.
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
        // Options that were not given have no key at all, rather than a "false" or empty value.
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

    /// <summary>
    /// Covers values out of range, text that is no number, a blank scene name and an unknown
    /// option; each must be caught while parsing, before the callback could run.
    /// </summary>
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
    /// Each option is valid alone and only the pair is refused, so this calls Run directly and
    /// checks both the exit code and the reason written to the error writer.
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
            // The picture need not exist yet, only its folder; a refused path returns null with
            // the reason in the out parameter.
            Assert.Equal(Path.Combine(dir, "a.png"), GameLauncher.CheckScreenshotPath(Path.Combine(dir, "a.png"), out _));
            Assert.Null(GameLauncher.CheckScreenshotPath(dir, out var isFolder));
            Assert.Contains("folder", isFolder);
            Assert.Null(GameLauncher.CheckScreenshotPath(Path.Combine(dir, "missing", "a.png"), out var noFolder));
            Assert.Contains("does not exist", noFolder);
        }
        finally { Directory.Delete(dir, true); }
    }
}
