/*
 * Times frames, steps, loading and the start of the game, measures memory and the growth of the
 * logic's cost, and prints the figures on standard output. The action set in Create picks the
 * mode: a share of the weighing, the start alone, or Run, which saves pictures, weighs every level
 * or measures frames and the rest. Weighing starts copies of this tool with the hidden
 * --weigh-share option. WeighShare prints their results and ReadWeights parses them, so the two
 * must agree on the line's format.
 */
using System.CommandLine;
using System.Diagnostics;
using System.Globalization;
using Acequia.Desktop;

namespace Acequia.Tools;

/// <summary>`bench`: the game's speed and appetite as the player meets them, as `name value` lines.</summary>
public static class BenchCommand
{
    /// <summary>
    /// The order matters: --frames measures only the first size, and the bytes of a path and the
    /// loading time are taken at it too.
    /// </summary>
    private static readonly (int Width, int Height)[] Sizes = [(1280, 720), (2560, 1440)];

    // The levels are weighed by this many processes side by side, each drawing on one core; the costliest few are then
    // weighed again here, on all of them.
    private const int Weighers = 3, Leaders = 20;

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
        var startOnly = new Option<bool>("--start")
        {
            Description = "Only the start of the game's own process and its peak memory, on the costliest level or the one named.",
        };
        var share = new Option<string>("--weigh-share")
        {
            Description = "Only weigh the levels whose number among those weighed leaves this remainder: K/N.",
            Hidden = true,
        };
        var command = new Command(
            "bench", "Measures speed and memory on the costliest level to draw and on a typical 5x5 one. Needs an X display.")
        {
            everyLevel, profile, pictures, framesOnly, startOnly, share,
        };
        level.AddTo(command);
        command.SetAction(result =>
        {
            // Stays null when no level is named, which later lets the costliest one take its
            // place.
            var named = level.IsGiven(result) ? level.Chosen(result) : ((Pack, int)?)null;
            // The pattern with parentheses does not match null, so without a named level all packs
            // are weighed. With one, its whole pack is weighed and the level's number is ignored.
            IReadOnlyList<Pack> weighed = named is var (onlyPack, _) ? [onlyPack] : Pack.All;
            // Tested before the other modes, as this is how a weigher is run: it must do its share
            // and nothing else.
            if (result.GetValue(share) is { } part)
            {
                WeighShare(level.Host(result), weighed, part);
                return;
            }

            // Handled ahead of Run, so this process opens no window or renderer of its own.
            if (result.GetValue(startOnly))
            {
                var (measured, number) = named ?? (Pack.Find(LevelWeight.Costliest.Pack)!, LevelWeight.Costliest.Level);
                StartAndMemory(measured, number);
                return;
            }

            // Turns the choice of pack and records back into arguments, so that the weighers pick
            // from the same levels: for pack 13, "--pack" and "13".
            string[] passOn = [.. named is var (pack, _) ? ["--pack", $"{pack.Number}"] : Array.Empty<string>(),
                .. level.Records(result) is { } records ? ["--from", records.FullName] : Array.Empty<string>()];
            Run(level.Host(result), named, result.GetValue(everyLevel) ? (weighed, passOn) : null,
                result.GetValue(profile), result.GetValue(pictures), result.GetValue(framesOnly));
        });
        return command;
    }

    /// <param name="everyLevel">The packs to weigh, and the options that pick them, for the processes that weigh them.</param>
    private static void Run(
        Host host, (Pack Pack, int Level)? named, (IReadOnlyList<Pack> Packs, string[] PassOn)? everyLevel, bool profile,
        string? pictures, bool framesOnly)
    {
        var window = new Window(hidden: true);
        var renderer = new Renderer(window, drawsIntoWindow: true);
        // A named level takes the place of the costliest one only; the typical level stays as it
        // is.
        var costliest = named ?? (Pack.Find(LevelWeight.Costliest.Pack)!, LevelWeight.Costliest.Level);
        var typical = (Pack: Pack.Find(LevelWeight.Typical.Pack)!, LevelWeight.Typical.Level);
        // Pictures come first, so --every-level has no effect when both are given.
        if (pictures is not null)
        {
            var (pack, level) = costliest;
            LookCheck.Save(renderer, () => LevelWeight.Solved(host, pack, level), () => LevelWeight.NearlySolved(host, pack, level), pictures);
            window.Dispose();
            return;
        }

        if (everyLevel is var (weighed, passOn))
        {
            Weigh(host, weighed, passOn, renderer);
            window.Dispose();
            return;
        }

        // Only measured play gets this mixer; pictures and weighing have returned by now with the
        // host as it was given.
        var mixer = new Mixer();
        host = host with { Sound = mixer };

        // A sound is made the first time it is heard, once for the game's whole run, by the mixer's own threads: made
        // ahead here, so that the bytes of a step are those that every step of play allocates.
        Parallel.ForEach(Sounds.All, clip => _ = clip.Samples);
        // The costliest level must come first, because --frames ends the run after the first pass.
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
            // The loop above leaves the window at the larger size, so it is set back before the
            // remaining measurements.
            window.Resize(Sizes[0].Width, Sizes[0].Height);
            // A pack without steps is replaced by the first one that has them, at the same level
            // number; the line printed next names both.
            var inSteps = pack.HasSteps ? (pack, level) : (Pack.All.First(each => each.HasSteps), level);
            Console.WriteLine($"level {kind} {pack.Label} {level}, in steps {inSteps.Item1.Label} {inSteps.level}");
            new PathBytes(window, renderer, host).Report(Print, pack, level, inSteps);
            Print("level_load_ms", LoadTime(host, pack, level, renderer));
        }

        // The window is closed before the start and memory are measured, so it is not open beside
        // them.
        window.Dispose();
        StartAndMemory(costliest.Pack, costliest.Level);
        // A ratio of 1 means that a piece costs the same at 7 as at 5: costs of 0.3 and 0.2 would
        // print 1.5.
        Print("logic_growth_ratio", LogicBench.CostPerPiece(7) / LogicBench.CostPerPiece(5));
        FluidBench.Report(Print);
    }

    private static void StartAndMemory(Pack pack, int level)
    {
        Print("peak_mb", MemoryBench.PeakMegabytes(pack, level));
        var (bare, title, drawn, first) = StartBench.Times();
        Print("start_ms", title);
        Print("start_drawn_ms", drawn);
        Print("start_first_ms", first);
        Print("start_bare_ms", bare);
        // Dividing by the bare start takes out much of the machine's own speed: 600 ms against 200
        // ms gives 3.
        Print("start_ratio", title / bare);
    }

    /// <summary>
    /// Prints the costliest levels to draw, and the typical one of those with boards of 5 by 5. Every level is weighed
    /// once, by a few processes side by side, and the costliest again, more carefully, as they rank so close.
    /// </summary>
    private static void Weigh(Host host, IReadOnlyList<Pack> packs, string[] passOn, Renderer renderer)
    {
        var clock = Stopwatch.StartNew();
        // The list starts all the weighers now. Left lazy, each would start only when the one
        // before had been read to its end, and they would run in turn.
        var weighers = Enumerable.Range(0, Weighers).Select(part => StartWeigher(part, passOn)).ToList();
        // The outputs are read one weigher after another, while the others go on working.
        var weights = weighers.SelectMany(ReadWeights).ToList();
        // Progress goes to standard error, which keeps standard output to the results.
        Console.Error.WriteLine($"Weighed {weights.Count} levels in {clock.Elapsed.TotalMinutes:0.#} minutes.");

        // This query runs only when the loop below sorts it, and just once, so each leader is
        // weighed again a single time.
        var leaders = weights.OrderByDescending(each => each.DrawMs).Take(Leaders)
            .Select(each => LevelWeight.Of(host, each.Pack, each.Level, renderer, careful: true));
        // Sorted afresh, as the careful weights can change the order that the first ones gave.
        foreach (var each in leaders.OrderByDescending(each => each.DrawMs))
            Console.WriteLine($"costly {each.Pack.Number}/{each.Level} {each.Pack.Label} {each.Level} {each.DrawMs:0.#}");
        // These keep their weights from the first round, taken on one core, so they do not compare
        // with the costly ones above; the printed line says so.
        var fives = weights.Where(each => each.Pack.BoardSize == 5).OrderBy(each => each.DrawMs).ToList();
        // A named pack may have no boards of 5 by 5, and then no typical line is printed.
        if (fives.Count > 0)
        {
            // With an even count this is the upper of the two middle levels: of four, index 2 is
            // the third cheapest.
            var middle = fives[fives.Count / 2];
            Console.WriteLine($"typical {middle.Pack.Number}/{middle.Level} {middle.Pack.Label} {middle.Level} {middle.DrawMs:0.#} on one core");
        }
    }

    private static Process StartWeigher(int part, string[] passOn)
    {
        // Starts the tool from the folder this process runs from. Only standard output is
        // redirected, so a weigher's errors still reach the console.
        var start = new ProcessStartInfo(Path.Combine(AppContext.BaseDirectory, "Acequia.Tools"))
        {
            RedirectStandardOutput = true,
        };
        // Arguments are added one by one, so a path with spaces needs no quotes. The first weigher
        // gets "bench --weigh-share 0/3" and then the options passed on.
        foreach (string argument in (string[])["bench", "--weigh-share", $"{part}/{Weighers}", .. passOn])
            start.ArgumentList.Add(argument);

        // The software rasteriser would otherwise take every core for each.
        start.Environment["LP_NUM_THREADS"] = "1";
        return Process.Start(start)!;
    }

    /// <summary>
    /// Being an iterator, it does its reading and its check of the exit code while Weigh builds its
    /// list, so a failed weigher stops the weighing there.
    /// </summary>
    private static IEnumerable<LevelWeight> ReadWeights(Process weigher)
    {
        for (string? line; (line = weigher.StandardOutput.ReadLine()) is not null;)
        {
            // A line such as "weight 13 4 2.345" is taken, and one of any other shape is passed
            // over.
            if (line.Split(' ') is ["weight", var pack, var level, var milliseconds])
                yield return new LevelWeight(Pack.Find(int.Parse(pack, CultureInfo.InvariantCulture))!,
                    int.Parse(level, CultureInfo.InvariantCulture), double.Parse(milliseconds, CultureInfo.InvariantCulture));
        }

        // Waited for only after its output has ended: a weigher blocked on a full pipe would never
        // exit.
        weigher.WaitForExit();
        if (weigher.ExitCode != 0)
            throw new InvalidOperationException($"A process weighing levels failed with {weigher.ExitCode}.");
        weigher.Dispose();
    }

    /// <summary>Weighs one share of the levels, and prints `weight PACK LEVEL MS` for each.</summary>
    private static void WeighShare(Host host, IReadOnlyList<Pack> packs, string share)
    {
        // K counts from 0 to N - 1: the share 0/3 takes levels 0, 3, 6 and so on, and 3/3 would
        // match none.
        var (part, parts) = share.Split('/') is [var k, var n] ? (int.Parse(k, CultureInfo.InvariantCulture), int.Parse(n, CultureInfo.InvariantCulture))
            : throw new ArgumentException($"A share is K/N, not {share}.");
        var window = new Window(hidden: true);
        var renderer = new Renderer(window, drawsIntoWindow: true);
        // Going by the remainder, the shares 0 to N - 1 cover each level exactly once, as long as
        // all the weighers list the same packs.
        foreach (var (_, pack, level) in LevelWeight.Levels(packs).Where(each => each.Index % parts == part))
        {
            var weight = LevelWeight.Of(host, pack, level, renderer);
            // Written in the invariant culture because ReadWeights parses it so; a decimal comma
            // would be misread there.
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"weight {pack.Number} {level} {weight.DrawMs:0.###}"));
        }

        window.Dispose();
    }

    /// <summary>
    /// From leaving the level before (or, for a pack's first, the one after) to this level's first finished frame.
    /// </summary>
    private static double LoadTime(Host host, Pack pack, int level, Renderer renderer)
    {
        // One game serves all the openings, so the time includes leaving the level before.
        var game = new HeadlessGame(host).WithoutPrompts();
        game.World.Screen.Resize(Sizes[0].Width, Sizes[0].Height);
        // The second action sets the stage by opening the neighbouring level, which for level 1 is
        // level 2.
        return Measure.Time(5, () => Open(pack, level), () => Open(pack, level == 1 ? 2 : level - 1));

        void Open(Pack pack, int level)
        {
            game.Open(pack, level);
            renderer.Draw(game.World);
            // Waits for the drawing to be done, so that the time covers the frame itself and not
            // just the handing over of its commands.
            renderer.Finish();
        }
    }

    /// <summary>
    /// Keeps at most two decimals and drops trailing zeros: 16.6667 prints as 16.67, and 12 as 12.
    /// </summary>
    private static void Print(string name, double value) => Console.WriteLine($"{name} {value:0.##}");
}
