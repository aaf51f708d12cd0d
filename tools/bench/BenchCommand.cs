using System.CommandLine;
using Acequia.Desktop;

namespace Acequia.Tools;

/// <summary>`bench`: the game's speed and appetite as the player meets them, as `name value` lines.</summary>
public static class BenchCommand
{
    private static readonly (int Width, int Height)[] Sizes = [(1280, 720), (2560, 1440)];

    public static Command Create()
    {
        var level = new LevelOptions();
        var everyLevel = new Option<bool>("--every-level")
        {
            Description = "Only weigh every packaged level, or every level of the pack named, by what it costs to draw.",
        };
        var profile = new Option<bool>("--profile") { Description = "Print where the time of each kind of frame goes." };
        var pictures = new Option<string>("--pictures")
        {
            Description = "Only save pictures of the level's frames into this folder, to compare the look of two builds.",
        };
        var framesOnly = new Option<bool>("--frames")
        {
            Description = "Only the figures of frames, at the smaller size, on the costliest level or the one named.",
        };
        var command = new Command(
            "bench", "Measures speed and memory on the costliest level to draw and on a typical 5x5 one. Needs an X display.")
        {
            everyLevel, profile, pictures, framesOnly,
        };
        level.AddTo(command);
        command.SetAction(result => Run(
            level.Host(result), level.IsGiven(result) ? level.Chosen(result) : null, result.GetValue(everyLevel),
            result.GetValue(profile), result.GetValue(pictures), result.GetValue(framesOnly)));
        return command;
    }

    private static void Run(Host host, (Pack Pack, int Level)? named, bool everyLevel, bool profile, string? pictures, bool framesOnly)
    {
        var window = new Window(hidden: true);
        var renderer = new Renderer(window, drawsIntoWindow: true);
        var costliest = named ?? (Pack.Find(LevelWeight.Costliest.Pack)!, LevelWeight.Costliest.Level);
        IReadOnlyList<Pack> weighed = everyLevel && named is var (onlyPack, _) ? [onlyPack] : Pack.All;
        var typical = (Pack: Pack.Find(LevelWeight.Typical.Pack)!, LevelWeight.Typical.Level);
        if (pictures is not null)
        {
            var (pack, level) = costliest;
            LookCheck.Save(renderer, () => LevelWeight.Solved(host, pack, level), () => LevelWeight.NearlySolved(host, pack, level), pictures);
            window.Dispose();
            return;
        }

        if (everyLevel)
        {
            Weigh(host, weighed, renderer);
            window.Dispose();
            return;
        }

        var mixer = new Mixer();
        host = host with { Sound = mixer };
        foreach (var (kind, (pack, level)) in (ReadOnlySpan<(string, (Pack, int))>)[("costliest", costliest), ("typical", typical)])
        {
            foreach (var (width, height) in framesOnly ? Sizes[..1] : Sizes)
            {
                Console.WriteLine($"level {kind} {pack.Label} {level} ({pack.Number}/{level}) {width}x{height}");
                window.Resize(width, height);
                new FrameBench(
                    window, renderer, () => LevelWeight.Solved(host, pack, level),
                    () => LevelWeight.NearlySolved(host, pack, level), profile).Report(Print);
            }

            if (framesOnly)
                return;
            window.Resize(Sizes[0].Width, Sizes[0].Height);
            var inSteps = pack.HasSteps ? (pack, level) : (Pack.All.First(each => each.HasSteps), level);
            Console.WriteLine($"level {kind} {pack.Label} {level}, in steps {inSteps.Item1.Label} {inSteps.level}");
            new PathBytes(window, renderer, host).Report(Print, pack, level, inSteps);
            Print("level_load_ms", LoadTime(host, pack, level, renderer));
        }

        window.Dispose();
        Print("peak_mb", MemoryBench.PeakMegabytes(costliest.Pack, costliest.Level));
        var (bare, title) = StartBench.Times();
        Print("start_ms", title);
        Print("start_bare_ms", bare);
        Print("start_ratio", title / bare);
        Print("logic_growth_ratio", LogicBench.CostPerPiece(7) / LogicBench.CostPerPiece(5));
        FluidBench.Report(Print);
    }

    /// <summary>Prints the costliest levels to draw, and the typical one of those with boards of 5 by 5.</summary>
    private static void Weigh(Host host, IReadOnlyList<Pack> packs, Renderer renderer)
    {
        var weights = LevelWeight.OfAll(host, packs, renderer).ToList();

        // One frame may meet a busy machine, so the most costly few are weighed again, more carefully.
        var leaders = weights.OrderByDescending(each => each.DrawMs).Take(8).ToList();
        weights = [.. weights.Except(leaders), .. leaders.Select(each => LevelWeight.Of(host, each.Pack, each.Level, renderer, draws: 6))];
        foreach (var each in weights.OrderByDescending(each => each.DrawMs).Take(20))
            Console.WriteLine($"costly {each.Pack.Number}/{each.Level} {each.Pack.Label} {each.Level} {each.DrawMs:0.#}");
        var fives = weights.Where(each => each.Pack.BoardSize == 5).OrderBy(each => each.DrawMs).ToList();
        if (fives.Count > 0)
            Console.WriteLine($"typical {fives[fives.Count / 2].Pack.Number}/{fives[fives.Count / 2].Level} {fives[fives.Count / 2].DrawMs:0.#}");
    }

    /// <summary>
    /// From leaving the level before (or, for a pack's first, the one after) to this level's first finished frame.
    /// </summary>
    private static double LoadTime(Host host, Pack pack, int level, Renderer renderer)
    {
        var game = new HeadlessGame(host).WithoutPrompts();
        game.World.Screen.Resize(Sizes[0].Width, Sizes[0].Height);
        return Measure.Time(5, () => Open(pack, level), () => Open(pack, level == 1 ? 2 : level - 1));

        void Open(Pack pack, int level)
        {
            game.Open(pack, level);
            renderer.Draw(game.World);
            renderer.Finish();
        }
    }

    private static void Print(string name, double value) => Console.WriteLine($"{name} {value:0.##}");
}
