using System.Diagnostics;
using Acequia.Desktop;

namespace Acequia.Tools;

/// <summary>What it costs to draw one level whole, solved and with its water run, as a turning view draws it.</summary>
public sealed record LevelWeight(Pack Pack, int Level, double DrawMs)
{
    /// <summary>The costliest of the packaged levels, and one whose cost is the middle one of the boards of 5 by 5.</summary>
    /// <remarks>As `bench --every-level` last found them.</remarks>
    public static readonly (int Pack, int Level) Costliest = (8, 50), Typical = (1, 25);

    // Long enough for the water to reach the last goal of any level.
    private const float Seconds = 25;

    // Enough to tell one level from another, and few enough for every level to be weighed in good time.
    private const float WeighingSeconds = 10;
    private const int Draws = 2;

    public static HeadlessGame Solved(Host host, Pack pack, int level, float seconds = Seconds)
    {
        var game = new HeadlessGame(host).WithoutPrompts().Open(pack, level);
        game.ShowSolution();
        game.Run(seconds);
        return game;
    }

    /// <summary>
    /// The level played by pointer from its book of moves, all but the last, with its water run since: a board on which
    /// pieces can be taken. Returns a cell whose piece carries water, where there is one.
    /// </summary>
    public static (HeadlessGame Game, Cell Wet) NearlySolved(Host host, Pack pack, int level)
    {
        var game = new HeadlessGame(host).WithoutPrompts().Open(pack, level);
        var bot = new PointerBot(game);
        var moves = MoveBook.Read(pack)[level];
        var wet = moves[0].From;
        foreach (var move in moves[..^1])
        {
            // A board that a move cannot be made on from here serves as it stands.
            if (!bot.Play(move))
            {
                Console.Error.WriteLine($"The move {move} of {pack.Label} {level} could not be made; carrying from there.");
                break;
            }

            wet = move.To;
        }

        bot.Settle();
        return (game, wet);
    }

    /// <summary>The quickest of a few frames drawn from nothing at the smaller of the bench's sizes.</summary>
    public static LevelWeight Of(Host host, Pack pack, int level, Renderer renderer, int draws = Draws)
    {
        var world = Solved(host, pack, level, WeighingSeconds).World;
        world.Screen.Resize(1280, 720);
        double best = double.MaxValue;
        for (int i = 0; i < draws; i++)
        {
            renderer.Forget();
            renderer.Draw(world);
            renderer.Finish();
            long start = Stopwatch.GetTimestamp();
            renderer.Forget();
            renderer.Draw(world);
            renderer.Finish();
            best = Math.Min(best, Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }

        return new LevelWeight(pack, level, best);
    }

    public static IEnumerable<LevelWeight> OfAll(Host host, IReadOnlyList<Pack> packs, Renderer renderer) => packs.SelectMany(pack =>
    {
        Console.Error.Write($"\rWeighing the levels: {pack.Label,-12}{(pack == packs[^1] ? "\n" : "")}");
        return Enumerable.Range(1, Pack.LevelCount).Select(level => Of(host, pack, level, renderer));
    });
}
