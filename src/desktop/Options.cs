/*
 * Turns the command line into a record of choices, or into a fault to print above the usage text.
 */
namespace Acequia.Desktop;

/// <summary>What the command line asks for.</summary>
/// <param name="Fault">A line that says what is wrong with it, if anything is.</param>
public sealed record Options(string? Scene = null, string? DataFolder = null, bool WantsHelp = false, string? Fault = null)
{
    /// <summary>
    /// Takes one option off the front and recurses on the rest, then sets its own value on the
    /// result. So the first of two repeated options wins: "--scene A --scene B" gives A, and a
    /// fault found further on survives. An option without a value, or an empty folder, falls
    /// through to "needs a value".
    /// </summary>
    public static Options Parse(ReadOnlySpan<string> arguments, IEnumerable<string> scenes) => arguments switch
    {
        [] => new Options(),
        ["--help" or "-h", ..] => new Options(WantsHelp: true),
        ["--scene", var name, ..] when !scenes.Contains(name) => new Options(Fault: $"There is no scene named '{name}'.\n"),
        ["--scene", var name, .. var rest] => Parse(rest, scenes) with { Scene = name },
        ["--data-dir", { Length: > 0 } folder, .. var rest] => Parse(rest, scenes) with { DataFolder = folder },
        ["--scene" or "--data-dir", ..] => new Options(Fault: $"{arguments[0]} needs a value.\n"),
        _ => new Options(Fault: $"There is no option '{arguments[0]}'.\n"),
    };

    /// <summary>
    /// Lists the scenes six to a row.
    /// </summary>
    public static string Usage(IEnumerable<string> scenes) => $"""
        Usage: {Window.Title} [--scene NAME] [--data-dir DIR] [--help]

          --scene NAME    Open this scene in place of the title.
          --data-dir DIR  Keep progress and settings here in place of the user's data folder.

        Scenes:
          {string.Join("\n  ", scenes.Chunk(6).Select(row => string.Join(' ', row)))}
        """;
}
