namespace Acequia.Platform;

public enum LogLevel
{
    /// <summary>Ordinary progress, which is not printed unless a sink asks for it.</summary>
    Trace,

    /// <summary>Something went wrong outside the program (a bad file, a full disk) and was dealt with.</summary>
    Warning,

    /// <summary>A fault in the program itself. Tests and tools fail on it.</summary>
    Error,
}

/// <summary>The debug log. Nothing in it is shown to the player.</summary>
public static class Log
{
    public static Action<LogLevel, string> Sink { get; set; } = (level, line) =>
    {
        if (level > LogLevel.Trace)
            Console.Error.WriteLine(line);
    };

    public static void Trace(string line) => Sink(LogLevel.Trace, line);

    public static void Warning(string line) => Sink(LogLevel.Warning, line);

    public static void Error(string line) => Sink(LogLevel.Error, line);
}
