using System.CommandLine;
using Acequia.Desktop;

namespace Acequia.Tools;

/// <summary>`bench`: the game's speed and appetite, as `name value` lines.</summary>
public static class BenchCommand
{
    public static Command Create()
    {
        var level = new LevelOptions();
        var command = new Command("bench", "Measures speed and memory on the heaviest packaged level, or on the one named.");
        level.AddTo(command);
        command.SetAction(result =>
            Run(level.Host(result), level.IsGiven(result) ? level.Chosen(result) : null, level.Records(result)));
        return command;
    }

    /// <summary>
    /// The heaviest level is the one with the most objects; the draw calls are the most that any level takes. The peak
    /// memory is that of a game process on the heaviest level.
    /// </summary>
    private static void Run(Host host, (Pack Pack, int Level)? named, DirectoryInfo? records)
    {
        double peak;
        using (var photographer = new Photographer())
        {
            var renderer = photographer.Renderer;
            LevelWeight[] weights = named is var (onlyPack, onlyLevel)
                ? [LevelWeight.Of(host, onlyPack, onlyLevel, renderer)]
                : [.. LevelWeight.OfAll(host, renderer)];
            var (pack, level, objects, _) = weights.MaxBy(each => each.Objects)!;
            Console.WriteLine($"level {pack.Number}/{level}");
            Print("objects", objects);
            Print("logic_growth_ratio", LogicBench.CostPerPiece(7) / LogicBench.CostPerPiece(5));
            var game = LevelWeight.Solved(host, pack, level);
            Print("logic_realtime_ratio", 1000 * World.FrameTime / LogicBench.StepTime(game));
            Print("logic_bytes_per_step", Measure.Bytes(600, () => game.Step()));
            Print("draw_calls", weights.Max(each => each.DrawCalls));
            var frames = new FrameBench(game, renderer);
            frames.Report(Print);
            Print("level_load_ms", frames.LoadTime(pack, level));
            peak = MemoryBench.PeakMegabytes(pack, level, records);
        }

        var (bare, title) = StartBench.Times();
        Print("start_ms", title);
        Print("start_ratio", title / bare);
        Print("peak_mb", peak);
        FluidBench.Report(Print);
    }

    private static void Print(string name, double value) => Console.WriteLine($"{name} {value:0.##}");
}
