namespace Alefba.ContentBuilder;

/// <summary>
/// Regenerates the authored content under assets/. Each generator is a verb:
/// <c>dotnet run --project tools/Alefba.ContentBuilder -- &lt;verb&gt; [--assets DIR]</c>.
/// Generators are deterministic: running one twice writes the same bytes.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        var verbs = new Dictionary<string, Func<BuilderContext, int>>(StringComparer.OrdinalIgnoreCase);
        // Generators register here as they are written.
        verbs["levels"] = Curriculum.LevelsVerb.Run;
        verbs["art"] = ctx => Art.ArtGenerator.Run(ctx, args.Skip(1).ToArray());
        verbs["word-pictures"] = ctx => Art.Words.WordArt.Run(ctx, args.Skip(1).ToArray());
        verbs["word-sheet"] = ctx => Art.Words.WordSheet.Run(ctx, args.Skip(1).ToArray());
        verbs["drawn-sizes"] = ctx => Art.DrawnSizes.Run(ctx, args.Skip(1).ToArray());
        verbs["voice"] = ctx => Voice.VoiceGenerator.Run(ctx, args.Skip(1).ToArray());
        verbs["voice-lines"] = Voice.VoiceLinesFile.Run;
        verbs["recording-script"] = Voice.RecordingScript.Print;
        verbs["sounds"] = ctx => Audio.SoundGenerator.Run(ctx, args.Skip(1).ToArray());
        verbs["tracing"] = ctx => Tracing.TracingVerb.Run(ctx, args.Skip(1).ToArray());
        verbs["icon"] = ctx => Art.AppIcon.Run(ctx, args.Skip(1).ToArray());
        verbs["all"] = ctx => new[] { "levels", "art", "voice", "sounds", "tracing" }.Where(verbs.ContainsKey).Select(v => verbs[v](ctx)).ToList().Max();
        if (args.Length == 0 || !verbs.TryGetValue(args[0], out var run))
        {
            Console.Error.WriteLine("usage: Alefba.ContentBuilder <verb> [--assets DIR]");
            Console.Error.WriteLine("verbs: " + string.Join(", ", verbs.Keys.OrderBy(k => k)));
            return 2;
        }
        return run(BuilderContext.FromArgs(args.Skip(1).ToArray()));
    }
}
