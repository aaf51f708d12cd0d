using System.CommandLine;
using Acequia.Tools;

// A probe is timed from the start of its process, so it does not wait for the commands to be set up.
switch (args)
{
    case [StartBench.ProbeArgument]:
        StartBench.RunProbe();
        return 0;
    default:
        return RunCommand(args);
}

static int RunCommand(string[] arguments) => new RootCommand("Acequia's tools for developers.")
{
    PlayCommand.Create(),
    WindowCommand.Create(),
    ShotCommand.Create(),
    LevelsCommand.Create(),
    SoakCommand.Create(),
    BenchCommand.Create(),
}.Parse(arguments).Invoke();
