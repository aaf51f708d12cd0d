using System.CommandLine;
using System.Diagnostics;
using Acequia.Desktop;

namespace Acequia.Tools;

/// <summary>`bench`: the game's speed and appetite, as `name value` lines.</summary>
public static class BenchCommand
{
    public static Command Create()
    {
        var level = new LevelOptions();
        var probe = new Option<StartProbe?>("--probe") { Hidden = true };
        var command = new Command("bench", "Measures speed and memory on the heaviest packaged level, or on the one named.")
        {
            probe,
        };
        level.AddTo(command);
        command.SetAction(result =>
        {
            if (result.GetValue(probe) is { } kind)
                StartBench.RunProbe(kind);
            else
                Run(level.Host(result), level.IsGiven(result) ? level.Chosen(result) : HeaviestLevel(level.Host(result)));
        });
        return command;
    }

    private static void Run(Host host, (Pack Pack, int Level) board)
    {
        Console.WriteLine($"level {board.Pack.Number}/{board.Level}");
        Print("logic_growth_ratio", LogicBench.CostPerPiece(7) / LogicBench.CostPerPiece(5));
        var game = new HeadlessGame(host).WithoutPrompts().Open(board.Pack, board.Level);
        game.ShowSolution();
        new PointerBot(game).Settle();
        Print("objects", game.World.Objects.Count);
        Print("logic_realtime_ratio", 1000 * World.FrameTime / LogicBench.StepTime(game));
        Print("logic_bytes_per_step", Measure.Bytes(600, () => game.Step()));

        using (var photographer = new Photographer())
        {
            var frames = new FrameBench(game, photographer.Renderer);
            frames.Report(Print);
            Print("level_load_ms", frames.LoadTime(board.Pack, board.Level));
        }

        double bare = StartBench.Time(StartProbe.Bare), title = StartBench.Time(StartProbe.Title);
        Print("start_ms", title);
        Print("start_ratio", title / bare);
        Print("peak_mb", Process.GetCurrentProcess().PeakWorkingSet64 / (double)(1 << 20));
        FluidBench.Report(Print);
    }

    private static void Print(string name, double value) => Console.WriteLine($"{name} {value:0.##}");

    /// <summary>The level that builds the most objects.</summary>
    private static (Pack, int) HeaviestLevel(Host host) => Pack.All.SelectMany(pack =>
    {
        Console.Error.Write($"\rLooking for the heaviest level: {pack.Label,-12}{(pack == Pack.All[^1] ? "\n" : "")}");
        return Enumerable.Range(1, Pack.LevelCount).Select(level => (pack, level));
    }).MaxBy(board => new HeadlessGame(host).Open(board.pack, board.level).World.Objects.Count);
}
