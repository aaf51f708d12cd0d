using Acequia.Content;
using Acequia.Game;

namespace Acequia.Desktop;

/// <summary>The game as a player starts it: a window, a sound device, the user's files and the first scene.</summary>
public sealed class App : IDisposable
{
    private readonly Speaker speaker = new();
    private readonly Window window;

    /// <exception cref="DisplayException">The machine cannot show the game.</exception>
    public App(Options options)
    {
        var world = new World(GameContent.Host with
        {
            Files = new DiskFiles(options.DataFolder ?? Machine.DataFolder),
            Sound = speaker.Mixer,
            OpenLink = Machine.OpenLink,
            Seed = Environment.TickCount,
        });
        world.LoadScene(options.Scene ?? Scenes.Title);

        // Most of a start is spent compiling code and loading the driver. The two need not wait for each other.
        var preparations = Task.WhenAll(Task.Run(() => Prepare(world)), Task.Run(Renderer.WarmUp));
        window = new Window();
        window.SetIcon(AppIcon.Picture);
        Loop = new GameLoop(window, world);
        preparations.Wait();
    }

    public GameLoop Loop { get; }

    public void Dispose()
    {
        speaker.Dispose();
        window.Dispose();
    }

    private static void Prepare(World world)
    {
        world.Step();
        Renderer.ModelMeshes(world.Stage);
    }
}
