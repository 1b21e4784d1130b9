using BenchmarkDotNet.Running;

namespace SoccerCup.Bench;

/// <summary>Runs the benchmarks named on the command line (BenchmarkDotNet's own options, e.g. --filter *MatchFrame*).</summary>
internal static class Program
{
    public static void Main(string[] args) => BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
}
