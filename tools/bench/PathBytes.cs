using Acequia.Desktop;

namespace Acequia.Tools;

/// <summary>
/// What a step allocates on all threads, frames and sound included, on the paths of play that have no figure of their
/// own in <see cref="FrameBench"/>: a solution shown, the pack screen's tabs, chosen first, coming round and chosen
/// again, and the editor.
/// </summary>
public sealed class PathBytes(Window window, Renderer renderer, Host host)
{
    private const int Frames = 60;

    // Long enough for a box, a screen or a tab to have come in and unlocked.
    private const float Settling = 2.5f;

    // Long enough for every garden to have shown each of its waters and colour sets.
    private const float ComingRound = 120;

    /// <param name="steps">A level of a pack with steps, whose solution can be played move by move.</param>
    public void Report(Action<string, double> print, Pack pack, int level, (Pack Pack, int Level) steps)
    {
        var atOnce = new HeadlessGame(host).WithoutPrompts().Open(pack, level);
        atOnce.ShowSolution();
        Print(print, "solution_at_once", Bytes(atOnce));

        var inSteps = new HeadlessGame(host).WithoutPrompts().Open(steps.Pack, steps.Level);
        inSteps.ShowSolution();
        inSteps.Run(3);
        inSteps.World.Objects.Find<SaveLoadManager>()!.okSteps();
        Print(print, "solution_in_steps", Bytes(inSteps));

        foreach (var family in Enum.GetValues<PackFamily>())
        {
            string name = family.ToString().ToLowerInvariant();
            var packs = new HeadlessGame(host).Open(Scenes.Packs);
            packs.Run(Settling);
            packs.Click($"Tab{family}");
            Print(print, $"pack_tab_{name}", Bytes(packs));

            // A garden makes what each of its waters and colour sets needs the first time round, and uses that again
            // from then on: the first time round is weighed apart, by its steps alone, and the garden chosen again
            // only after it.
            long made = GC.GetTotalAllocatedBytes(precise: true);
            packs.Run(ComingRound);
            print($"pack_tab_{name}_coming_round_bytes_per_step",
                (GC.GetTotalAllocatedBytes(precise: true) - made) / (ComingRound * World.StepsPerSecond));

            // Chosen again after another tab, twice, so that the jets tab is back at the view that it first showed: the
            // garden is the one kept from before. The choice is weighed by itself, the steps after it as above.
            var (tab, other) = (Centre(packs, $"Tab{family}"), Centre(packs, family == PackFamily.Classic ? "TabPools" : "TabClassic"));
            double choice = 0;
            for (int round = 0; round < 2; round++)
            {
                packs.Click(other);
                packs.Run(Settling);
                long before = GC.GetTotalAllocatedBytes(precise: true);
                packs.Click(tab);
                choice = GC.GetTotalAllocatedBytes(precise: true) - before;
                packs.Run(Settling);
            }

            print($"pack_tab_{name}_choice_bytes", choice);
            Print(print, $"pack_tab_{name}_again", Bytes(packs));
        }

        var editor = new HeadlessGame(host);
        UIManagerSelScript0.var_design = 1;
        editor.Open(Pack.All[0], 1).Open(Scenes.Design).Run(Settling);
        editor.Click("Bloque7_135_");
        Print(print, "editor", Bytes(editor));
    }

    /// <summary>What a step allocated on all threads, and what drawing alone allocated in a frame.</summary>
    private static void Print(Action<string, double> print, string path, (double PerStep, double Drawing) bytes)
    {
        print($"{path}_bytes_per_step", bytes.PerStep);
        print($"{path}_drawing_bytes_per_frame", bytes.Drawing);
    }

    private static Vector2 Centre(HeadlessGame game, string control) =>
        game.World.Widgets.Layout().OfType<Control>().Last(widget => widget.Entity.Name == control).Frame.Centre;

    private (double PerStep, double Drawing) Bytes(HeadlessGame game)
    {
        var loop = new RealLoop(window, renderer, game, host.Sound as Mixer);
        renderer.Forget();
        loop.Restart();
        loop.FramesUntil(() => loop.Steps >= Settling * World.StepsPerSecond, seconds: 60);
        loop.Restart();
        for (int i = 0; i < Frames; i++)
            loop.Frame();
        return (loop.BytesPerStep, loop.BytesPerFrame);
    }
}
