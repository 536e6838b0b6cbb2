/*
 * Runs the migration loop or the save loop, as the arguments choose, handing it a callback that
 * prints "ready".
 */
namespace Alefba.SaveWorker;

public static class Program
{
    // Alefba.SaveWorker <settings file> <pass file> [passes]
    // Alefba.SaveWorker migrate <settings file>
    public static int Main(string[] args)
    {
        // Tested first, because two arguments also fit the save form.
        if (args.Length == 2 && args[0] == "migrate")
        {
            // This loop has no exit: it ends only by an exception or the process being killed.
            MigrationLoop.Run(args[1], () => Console.Out.WriteLine("ready"));
            return 0;
        }
        if (args.Length < 2)
        {
            Console.Error.WriteLine("usage: Alefba.SaveWorker <settings file> <pass file> [passes]");
            return 2;
        }
        int passes = args.Length > 2 ? int.Parse(args[2]) : 0;
        SaveLoop.Run(args[0], args[1], passes, () => Console.Out.WriteLine("ready"));
        return 0;
    }
}
