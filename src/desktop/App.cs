using System.Runtime;
using Acequia.Content;
using Acequia.Game;

namespace Acequia.Desktop;

/// <summary>The game as a player starts it: a window, a sound device, the user's files and the first scene.</summary>
public sealed class App : IDisposable
{
    /// <summary>
    /// With this set, the game prints "shown" once its first frame is on the screen, and "drawn" once the first frame
    /// that it drew itself is, which at a start that shows a kept frame comes later.
    /// </summary>
    public const string SayShownVariable = "ACEQUIA_SAY_SHOWN";

    private static readonly bool SaysShown = Environment.GetEnvironmentVariable(SayShownVariable) is not null;

    private readonly Mixer mixer = new();
    private readonly Window window;
    private readonly GameLoop loop;

    /// <summary>Returns when the first frame is on the screen.</summary>
    /// <exception cref="DisplayException">The machine cannot show the game.</exception>
    public App(Options options)
    {
        // The runtime notes which code a start needs, and from the second time on compiles it ahead on a spare core.
        string dataFolder = options.DataFolder ?? Machine.DataFolder;
        ProfileOptimization.SetProfileRoot(dataFolder);
        ProfileOptimization.StartProfile("start-up.cache");

        // The driver takes a while to load, and the first scene is built meanwhile.
        Task.Run(Renderer.WarmUp);
        var opening = Task.Run(() => Open(options.Scene ?? Scenes.Title, dataFolder));
        string paintings = Path.Combine(dataFolder, "paintings");
        var startPicture = (options.Scene ?? Scenes.Title) == Scenes.Title ? new StartPicture(paintings) : null;
        window = new Window(keptFrame: startPicture is null ? null : startPicture.Find);
        if (window.ShowsKeptFrame)
            Say("shown");

        var renderer = new Renderer(window, drawsIntoWindow: true) { PaintingFolder = paintings };
        var world = opening.Result;
        loop = new GameLoop(window, renderer, world);
        if (loop.TakeSteps(1))
            loop.Show(startPicture is null ? null : () => startPicture.Keep(window.Gl, world.Screen.Width, world.Screen.Height));
        if (!window.ShowsKeptFrame)
            Say("shown");
        Say("drawn");
    }

    public void Run()
    {
        using var speaker = new Speaker(mixer);
        window.SetIcon(AppIcon.Picture);

        // A board's music is as large as a whole level: made while the menus show, it is not made at the level's peak.
        mixer.MakeAhead(Sounds.All);
        loop.Run();
    }

    public void Dispose() => window.Dispose();

    private static void Say(string line)
    {
        if (SaysShown)
            Console.WriteLine(line);
    }

    private World Open(string scene, string dataFolder)
    {
        var world = new World(GameContent.Host with
        {
            Files = new DiskFiles(dataFolder),
            Sound = mixer,
            OpenLink = Machine.OpenLink,
            Seed = Environment.TickCount,
        });
        world.LoadScene(scene);
        world.Step();
        Renderer.ModelMeshes(world);
        return world;
    }
}
