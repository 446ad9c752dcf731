/*
 * Routes the bench's command line: an exact first word picks a command whose result becomes the
 * exit code, and anything else goes to BenchmarkDotNet.
 */
using BenchmarkDotNet.Running;
using Emberwake.Bench.Drawing;
using Emberwake.Bench.Game;
using Emberwake.Bench.Proof;

namespace Emberwake.Bench;

public static class Program
{
    public static int Main(string[] args)
    {
        // Commands get the whole array, name included, so their own options start at args[1]:
        // "game transitions 5" reads its run count from args[2].
        if (args.Length > 0 && args[0] == "drawing") return DrawingBenchmark.Run(args);
        if (args.Length > 0 && args[0] == "game") return GameFlowBenchmark.Run(args);
        if (args.Length > 0 && args[0] == "monkey") return MonkeyBenchmark.Run(args);
        if (args.Length > 0 && args[0] == "replay") return ReplayCommand.Run(args);
        if (args.Length > 0 && args[0] == "kills") return KillsCommand.Run(args);
        if (args.Length > 0 && args[0] == "soak") return SoakCommand.Run(args);
        if (args.Length > 0 && args[0] == "idle") return IdleRow.Run(args);
        if (args.Length > 0 && args[0] == "monsters") return Ai.MonsterCrowdCommand.Run(args);
        // An empty command line or a differently cased name such as "Game" also lands here.
        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
        return 0;
    }
}
