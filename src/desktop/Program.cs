using Acequia.Content;
using Acequia.Desktop;
using Acequia.Game;

var options = Options.Parse(args, GameContent.AllScenes.Keys);
if (options.WantsHelp || options.Fault is not null)
{
    (options.Fault is null ? Console.Out : Console.Error).WriteLine(options.Fault + Options.Usage(GameContent.AllScenes.Keys));
    return options.Fault is null ? 0 : 2;
}

try
{
    using var window = new Window();
    using var speaker = new Speaker();
    window.SetIcon(AppIcon.Picture);
    var world = new World(GameContent.Host with
    {
        Files = new DiskFiles(options.DataFolder ?? Machine.DataFolder),
        Sound = speaker.Mixer,
        OpenLink = Machine.OpenLink,
        Seed = Environment.TickCount,
    });
    if (options.Scene is null && !GameContent.AllScenes.ContainsKey(Scenes.Title))
        (UIManagerSelScript0.parte, ControladorJuego.nivelActual, options) = (9, 401, options with { Scene = Scenes.BoardBasic });
    world.LoadScene(options.Scene ?? Scenes.Title);
    new GameLoop(window, world).Run();
    return 0;
}
catch (DisplayException error)
{
    Console.Error.WriteLine(error.Message);
    return 1;
}
