namespace Alefba.SaveWorker;

public static class Program
{
    // Alefba.SaveWorker <settings file> <pass file> [passes]
    public static int Main(string[] args)
    {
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
