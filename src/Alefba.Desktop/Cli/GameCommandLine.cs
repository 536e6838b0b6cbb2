/*
 * Declares the program's command-line options, checks their values during parsing, and turns a
 * successful parse into a LaunchOptions for the run callback. The constructor attaches the
 * validators, gathers the options into Root and sets Root's action, so invoking Root leads from
 * parsing through ToOptions to the callback, whose number becomes the exit code. When a validator
 * adds an error, the parser reports it and the callback is not reached. Parse stops before the
 * action, and its caller can pass the result to ToOptions itself.
 */
using System.CommandLine;
using System.CommandLine.Invocation;
using System.CommandLine.Parsing;
using System.Globalization;
using Alefba.Desktop.Hosting;
using Alefba.Platform.Hosting;

namespace Alefba.Desktop.Cli;

/// <summary>The program's options; <c>--help</c> lists them all.</summary>
public sealed class GameCommandLine
{
    private readonly Option<bool> _headless = new("--headless") { Description = "Run without a window: no drawing, no sound device, a fixed 60 Hz step as fast as possible" };
    /// <summary>
    /// Nullable, as are the other number options, so that an option left out (null) stays distinct
    /// from an explicit 0.
    /// </summary>
    private readonly Option<int?> _frames = new("--frames") { Description = "Stop after N frames", HelpName = "N" };
    private readonly Option<string?> _screenshot = new("--screenshot") { Description = "Save the last drawn frame as a PNG before exiting (needs a window)", HelpName = "FILE" };
    private readonly Option<string?> _scene = new("--scene") { Description = "Start at this scene instead of the first one; turns developer mode on", HelpName = "NAME" };
    private readonly Option<int?> _seed = new("--seed") { Description = "Seed the game's random numbers so that a run can be repeated", HelpName = "N" };
    private readonly Option<string?> _dataDir = new("--data-dir") { Description = "Keep saves and the log here instead of $XDG_DATA_HOME/alefba (or ~/.local/share/alefba)", HelpName = "DIR" };
    private readonly Option<bool> _verbose = new("--verbose") { Description = "Also print the development log to the console" };
    private readonly Option<bool> _stats = new("--stats") { Description = "At exit print one line of frame-time and allocation statistics" };
    private readonly Option<int?> _level = new("--level") { Description = "Level index to play (0-based)", HelpName = "N" };
    private readonly Option<bool> _autoplay = new("--autoplay") { Description = "Let the game play itself" };
    private readonly Option<float?> _autoplayMistakes = new("--autoplay-mistakes") { Description = "Chance (0 to 1) that the autoplayer makes a wrong move", HelpName = "P" };
    private readonly Option<bool> _validateContent = new("--validate-content") { Description = "Check the content files under assets/ and exit" };
    private readonly Option<string?> _windowSize = new("--window-size") { Description = "Open the window at this size in pixels instead of the size kept from the last run", HelpName = "WxH" };
    private readonly Option<int?> _report = new("--report") { Description = "Print a profile's learning record (letters and mastery, first-try rates, confusions) from the data folder as a table and exit", HelpName = "PROFILE" };
    private readonly Option<bool> _printLayout = new("--print-layout") { Description = "Print where stones, the monster's mouth and the map's pins are on screen, and what was eaten and won" };

    public RootCommand Root { get; }

    /// <summary>
    /// Building the object starts nothing: run is only captured by Root's action and called when
    /// Root is invoked.
    /// </summary>
    public GameCommandLine(Func<LaunchOptions, int> run)
    {
        // Zero passes for both frames and level; only negative numbers are refused.
        _frames.Validators.Add(r => NonNegative(r, "--frames"));
        _level.Validators.Add(r => NonNegative(r, "--level"));
        _report.Validators.Add(r =>
        {
            // The check and the message both use ProfileCount, so they move together when it
            // changes. It must stay a compile-time constant, because a relational pattern accepts
            // nothing else.
            if (Token(r) is string t && int.TryParse(t, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) && n is < 0 or >= Alefba.Profiles.UsersController.ProfileCount)
                r.AddError(string.Create(CultureInfo.InvariantCulture, $"--report needs a profile from 0 to {Alefba.Profiles.UsersController.ProfileCount - 1} (got {n})"));
        });
        _autoplayMistakes.Validators.Add(r =>
        {
            // The range is written as a negation so that NaN is refused too: "NaN" parses as a
            // float, and both of its comparisons are false, which p < 0 || p > 1 would let
            // through. Exactly 0 and 1 are accepted.
            if (Token(r) is string t && float.TryParse(t, NumberStyles.Float, CultureInfo.InvariantCulture, out var p) && !(p >= 0f && p <= 1f))
                r.AddError("--autoplay-mistakes must be between 0 and 1");
        });
        _windowSize.Validators.Add(r =>
        {
            // ToOptions converts the same text with the same ParseSize, so a size accepted here
            // also yields a value there.
            if (Token(r) is string t && Window.WindowPlacement.ParseSize(t) == null)
                r.AddError($"--window-size must be WIDTHxHEIGHT, at least {Window.WindowPlacement.MinWidth}x{Window.WindowPlacement.MinHeight} (got {t})");
        });
        _scene.Validators.Add(r =>
        {
            // Catches a quoted blank such as "" or "  ", which the parser takes as a valid string.
            if (Token(r) is string s && string.IsNullOrWhiteSpace(s)) r.AddError("--scene needs a scene name");
        });

        // An option is recognised only if it is in this list, so a new one needs its field, an
        // entry here and a line in ToOptions.
        Root = new RootCommand("Alefba: a game that teaches young children the Persian alphabet")
        {
            _headless, _frames, _screenshot, _scene, _seed, _dataDir, _verbose, _stats, _level, _autoplay, _autoplayMistakes, _validateContent, _printLayout, _windowSize, _report,
        };
        Root.SetAction(parse => run(ToOptions(parse)));
        // --version prints the game's own number, the one the package and the log carry, whoever
        // hosts the program (the parser's own would read the entry assembly, a test host in tests).
        foreach (var version in Root.Options.OfType<VersionOption>())
            version.Action = new PrintVersion();
    }

    private sealed class PrintVersion : SynchronousCommandLineAction
    {
        public override int Invoke(ParseResult parseResult)
        {
            // Writes to the invocation's configured output instead of the console directly, so a
            // caller that redirects it receives the version text.
            parseResult.InvocationConfiguration.Output.WriteLine(GameVersion.Text);
            return ExitCodes.Ok;
        }
    }

    // Validators read the option's text: a value that does not parse at all already has the
    // parser's own error, and asking for the typed value then would throw.
    private static string? Token(OptionResult r) => r.Tokens.Count == 1 ? r.Tokens[0].Value : null;

    /// <summary>
    /// Text that is not an int, such as "abc" or the overflowing "99999999999", fails TryParse and
    /// adds nothing here, which leaves a single error from the parser. "-5" parses and is refused.
    /// </summary>
    private static void NonNegative(OptionResult r, string name)
    {
        if (Token(r) is string t && int.TryParse(t, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) && n < 0)
            r.AddError(string.Create(CultureInfo.InvariantCulture, $"{name} must be 0 or more (got {n})"));
    }

    /// <summary>
    /// Expects a parse without errors, since reading a value that could not be converted throws.
    /// Switches that were not given come out false, and the nullable options null.
    /// </summary>
    public LaunchOptions ToOptions(ParseResult parse) => new()
    {
        Headless = parse.GetValue(_headless),
        Frames = parse.GetValue(_frames),
        Screenshot = parse.GetValue(_screenshot),
        Scene = parse.GetValue(_scene),
        Seed = parse.GetValue(_seed),
        DataDir = parse.GetValue(_dataDir),
        Verbose = parse.GetValue(_verbose),
        Stats = parse.GetValue(_stats),
        Level = parse.GetValue(_level),
        Autoplay = parse.GetValue(_autoplay),
        AutoplayMistakes = parse.GetValue(_autoplayMistakes),
        ValidateContent = parse.GetValue(_validateContent),
        PrintLayout = parse.GetValue(_printLayout),
        Report = parse.GetValue(_report),
        WindowSize = Window.WindowPlacement.ParseSize(parse.GetValue(_windowSize)),
    };

    /// <summary>Parses without running, for callers that only want the options.</summary>
    public ParseResult Parse(string[] args) => Root.Parse(args);
}
