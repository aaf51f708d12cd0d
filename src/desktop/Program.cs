using Acequia.Content;
using Acequia.Desktop;

var options = Options.Parse(args, GameContent.AllScenes.Keys);
if (options.WantsHelp || options.Fault is not null)
{
    (options.Fault is null ? Console.Out : Console.Error).WriteLine(options.Fault + Options.Usage(GameContent.AllScenes.Keys));
    return options.Fault is null ? 0 : 2;
}

try
{
    using var app = new App(options);
    app.Run();
    return 0;
}
catch (DisplayException error)
{
    Console.Error.WriteLine(error.Message);
    return 1;
}
