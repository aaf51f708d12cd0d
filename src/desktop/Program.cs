/*
 * Parses the arguments, then prints the usage or plays the game, and returns the exit code.
 */
using Acequia.Content;
using Acequia.Desktop;

var options = Options.Parse(args, GameContent.SceneNames());
if (options.WantsHelp || options.Fault is not null)
{
    (options.Fault is null ? Console.Out : Console.Error).WriteLine(options.Fault + Options.Usage(GameContent.SceneNames()));
    // 2 tells a bad command line from Startup.Failed, which is 1.
    return options.Fault is null ? 0 : 2;
}

return Startup.Run(() => new App(options), app => app.Run(), Console.Error);

