/*
 * Sets the C heap's thresholds before anything else runs, then parses the arguments and invokes
 * GameLauncher.Run.
 */
using Alefba.Desktop.Cli;
using Alefba.Desktop.Hosting;

namespace Alefba.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        NativeHeap.Configure();
        var commandLine = new GameCommandLine(options => GameLauncher.Run(options, Console.Out, Console.Error));
        return commandLine.Parse(args).Invoke();
    }
}
