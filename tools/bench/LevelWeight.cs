using System.Diagnostics;
using Acequia.Desktop;

namespace Acequia.Tools;

/// <summary>What a steady frame of a level costs to draw, solved and with its water run, its still layer kept.</summary>
public sealed record LevelWeight(Pack Pack, int Level, double DrawMs)
{
    /// <summary>The costliest of the packaged levels, and one whose cost is the middle one of the boards of 5 by 5.</summary>
    /// <remarks>As `bench --every-level` last found them.</remarks>
    public static readonly (int Pack, int Level) Costliest = (37, 44), Typical = (32, 45);

    // Long enough for the water to reach the last goal of any level.
    private const float Seconds = 25;

    // Enough to tell one level from another, and few enough for every level to be weighed in good time.
    private const float WeighingSeconds = 10;
    private const int WarmFrames = 3, Frames = 3;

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

    /// <summary>
    /// The quickest of a few steady frames at the smaller of the bench's sizes, each after a step, drawn over the kept
    /// still layer and put into the window's back buffer.
    /// </summary>
    /// <param name="careful">Runs the water longer and draws more frames, for the few levels that are weighed again.</param>
    public static LevelWeight Of(Host host, Pack pack, int level, Renderer renderer, bool careful = false)
    {
        var game = Solved(host, pack, level, careful ? Seconds : WeighingSeconds);
        game.World.Screen.Resize(1280, 720);
        renderer.Forget();
        for (int i = 0; i < WarmFrames; i++)
            Frame();
        double best = double.MaxValue;
        for (int i = 0; i < (careful ? 5 : 1) * Frames; i++)
            best = Math.Min(best, Frame());
        return new LevelWeight(pack, level, best);

        double Frame()
        {
            game.Step();
            long start = Stopwatch.GetTimestamp();
            renderer.Draw(game.World);
            renderer.Present();
            renderer.Finish();
            return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
    }

    /// <summary>The levels of some packs, each with its number among them all.</summary>
    public static IEnumerable<(int Index, Pack Pack, int Level)> Levels(IReadOnlyList<Pack> packs) =>
        packs.SelectMany(pack => Enumerable.Range(1, Pack.LevelCount), (pack, level) => (pack, level))
            .Select((each, index) => (index, each.pack, each.level));
}
