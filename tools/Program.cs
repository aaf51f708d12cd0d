using System.CommandLine;
using Acequia.Tools;

// A probe is timed from the start of its process, so it does not wait for the commands to be set up.
if (args is not [StartBench.ProbeArgument, var probe])
    return RunCommand(args);
StartBench.RunProbe(Enum.Parse<StartProbe>(probe));
return 0;

static int RunCommand(string[] arguments) => new RootCommand("Acequia's tools for developers.")
{
    PlayCommand.Create(),
    WindowCommand.Create(),
    ShotCommand.Create(),
    LevelsCommand.Create(),
    SoakCommand.Create(),
    BenchCommand.Create(),
}.Parse(arguments).Invoke();
