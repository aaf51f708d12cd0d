using Acequia.Desktop;

namespace Acequia.Tools;

/// <summary>
/// What one level holds once it is solved and its water has run, and the calls that drawing it from nothing takes.
/// </summary>
public sealed record LevelWeight(Pack Pack, int Level, int Objects, int DrawCalls)
{
    // Long enough for the water to reach the last goal of any level.
    private const float Seconds = 25;

    public static HeadlessGame Solved(Host host, Pack pack, int level)
    {
        var game = new HeadlessGame(host).WithoutPrompts().Open(pack, level);
        game.ShowSolution();
        game.Run(Seconds);
        return game;
    }

    public static LevelWeight Of(Host host, Pack pack, int level, Renderer renderer)
    {
        var world = Solved(host, pack, level).World;

        // A small picture takes the same calls, and far less time.
        world.Screen.Resize(64, 36);
        renderer.Draw(world);
        return new LevelWeight(pack, level, world.Objects.Count, renderer.DrawCalls);
    }

    public static IEnumerable<LevelWeight> OfAll(Host host, Renderer renderer) => Pack.All.SelectMany(pack =>
    {
        Console.Error.Write($"\rWeighing the levels: {pack.Label,-12}{(pack == Pack.All[^1] ? "\n" : "")}");
        return Enumerable.Range(1, Pack.LevelCount).Select(level => Of(host, pack, level, renderer));
    });
}
