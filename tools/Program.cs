using System.CommandLine;
using Acequia.Tools;

var root = new RootCommand("Acequia's tools for developers.")
{
    PlayCommand.Create(),
    WindowCommand.Create(),
    ShotCommand.Create(),
    LevelsCommand.Create(),
    SoakCommand.Create(),
    BenchCommand.Create(),
};
return root.Parse(args).Invoke();
