using BenchmarkDotNet.Running;

namespace PetHome.Bench;

/// <summary>
/// BenchmarkDotNet's benchmarks by default; <c>--window</c> times the window's frame, <c>--first-frame</c>
/// the start-up to the first frame (both need a display).
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        switch (args.FirstOrDefault())
        {
            case "--window":
                return WindowFrameBenchmark.Run();
            default:
                BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
                return 0;
        }
    }
}
