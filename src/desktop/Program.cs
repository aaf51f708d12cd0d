using Acequia.Content;
using Acequia.Desktop;

var options = Options.Parse(args, GameContent.AllScenes.Keys);
if (options.WantsHelp || options.Fault is not null)
{
    (options.Fault is null ? Console.Out : Console.Error).WriteLine(options.Fault + Options.Usage(GameContent.AllScenes.Keys));
    return options.Fault is null ? 0 : 2;
}

return Startup.Run(() => new App(options), app => app.Run(), Console.Error);
