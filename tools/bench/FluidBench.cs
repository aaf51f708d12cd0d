namespace Acequia.Tools;

/// <summary>How many steps a second each fluid demo takes at the size it ships in, its picture included.</summary>
public static class FluidBench
{
    // Long enough for the river to have reached the sea, since dry cells cost less.
    private const float WarmUpSeconds = 10;

    public static void Report(Action<string, double> print)
    {
        foreach (string demo in (string[])["RIVER", "RAIN", "DYE", "STIR", "RIPPLES"])
        {
            var game = new HeadlessGame().Open("Fluids");
            game.Click(demo);
            print($"fluid_{demo.ToLowerInvariant()}_steps_per_s", Rate(game));
        }

        print("fluid_lattice_steps_per_s", Rate(new HeadlessGame().Open("Lattice")));
    }

    private static double Rate(HeadlessGame game)
    {
        game.Run(WarmUpSeconds);
        return 1000 / Measure.Time(101, () => game.Step());
    }
}
