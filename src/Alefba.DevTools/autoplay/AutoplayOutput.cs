namespace Alefba.Devtools.Autoplay;

/// <summary>Where the autoplayer writes its result lines: standard output unless a world service says otherwise.</summary>
public sealed class AutoplayOutput(Action<string> write)
{
    public Action<string> Write { get; } = write;

    public static readonly AutoplayOutput Console = new(static line => System.Console.Out.WriteLine(line));
}
