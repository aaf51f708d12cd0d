using System.CommandLine;
using Acequia.Tools;

// A probe is timed from the start of its process, so it does not wait for the commands to be set up.
switch (args)
{
    case [StartBench.ProbeArgument, var probe]:
        StartBench.RunProbe(Enum.Parse<StartProbe>(probe));
        return 0;
    case [MemoryBench.ProbeArgument, .. var level]:
        MemoryBench.RunProbe(level);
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
