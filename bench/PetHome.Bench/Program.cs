using BenchmarkDotNet.Running;

namespace PetHome.Bench;

public static class Program
{
    public static int Main(string[] args)
    {
        if (args.Length > 0 && args[0] == MonkeyRun.Flag)
        {
            return MonkeyRun.Run(args);
        }

        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
        return 0;
    }
}
