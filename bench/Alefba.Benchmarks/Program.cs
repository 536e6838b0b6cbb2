using BenchmarkDotNet.Running;

namespace Alefba.Benchmarks;

public static class Program
{
    // dotnet run -c Release --project bench/Alefba.Benchmarks -- --filter '*'
    public static void Main(string[] args) => BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
}
