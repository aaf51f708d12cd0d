using Acequia.Content;
using Acequia.Desktop;

var options = Options.Parse(args, GameContent.SceneNames());
if (options.WantsHelp || options.Fault is not null)
{
    (options.Fault is null ? Console.Out : Console.Error).WriteLine(options.Fault + Options.Usage(GameContent.SceneNames()));
    return options.Fault is null ? 0 : 2;
}

return Startup.Run(Start, app => app.Run(), Console.Error);

// The bench times a start from the process to the first frame on the screen, which the game says when it is asked to.
App Start()
{
    var app = new App(options);
    if (Environment.GetEnvironmentVariable(App.SayShownVariable) is not null)
        Console.WriteLine("shown");
    return app;
}

