using Acequia.Desktop;

namespace Acequia.Tools;

/// <summary>
/// What a step allocates on all threads, frames and sound included, on the paths of play that have no figure of their
/// own in <see cref="FrameBench"/>: a solution shown, the pack screen's tabs and the editor.
/// </summary>
public sealed class PathBytes(Window window, Renderer renderer, Host host)
{
    private const int Frames = 60;

    // Long enough for a box, a screen or a tab to have come in and unlocked.
    private const float Settling = 2.5f;

    /// <param name="steps">A level of a pack with steps, whose solution can be played move by move.</param>
    public void Report(Action<string, double> print, Pack pack, int level, (Pack Pack, int Level) steps)
    {
        var atOnce = new HeadlessGame(host).WithoutPrompts().Open(pack, level);
        atOnce.ShowSolution();
        print("solution_at_once_bytes_per_step", Bytes(atOnce));

        var inSteps = new HeadlessGame(host).WithoutPrompts().Open(steps.Pack, steps.Level);
        inSteps.ShowSolution();
        inSteps.Run(3);
        inSteps.World.Objects.Find<SaveLoadManager>()!.okSteps();
        print("solution_in_steps_bytes_per_step", Bytes(inSteps));

        foreach (var family in Enum.GetValues<PackFamily>())
        {
            var packs = new HeadlessGame(host).Open(Scenes.Packs);
            packs.Run(Settling);
            packs.Click($"Tab{family}");
            print($"pack_tab_{family.ToString().ToLowerInvariant()}_bytes_per_step", Bytes(packs));
        }

        var editor = new HeadlessGame(host);
        UIManagerSelScript0.var_design = 1;
        editor.Open(Pack.All[0], 1).Open(Scenes.Design).Run(Settling);
        editor.Click("Bloque7_135_");
        print("editor_bytes_per_step", Bytes(editor));
    }

    private double Bytes(HeadlessGame game)
    {
        var loop = new RealLoop(window, renderer, game, host.Sound as Mixer);
        renderer.Forget();
        loop.Restart();
        loop.FramesUntil(() => loop.Steps >= Settling * World.StepsPerSecond, seconds: 60);
        loop.Restart();
        for (int i = 0; i < Frames; i++)
            loop.Frame();
        return loop.BytesPerStep;
    }
}
