using BenchmarkDotNet.Running;

namespace Alefba.Benchmarks;

public static class Program
{
    // dotnet run -c Release --project bench/Alefba.Benchmarks -- --filter '*'
    // dotnet run -c Release --project bench/Alefba.Benchmarks -- fuzz-pictures [count] [seed]
    public static int Main(string[] args)
    {
        if (args is ["fuzz-pictures", ..]) return PictureFuzz.Run(args);
        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
        return 0;
    }
}
