namespace Acequia.Tools;

/// <summary>
/// The jets of a jet block. As text an aim is a compass point, in capitals for a long jet, and the parts are apart by commas:
/// <code>
/// ne  one jet        ne,W  two jets        ne,1=S  one jet, which link 1 swings round to a long throw south
/// </code>
/// </summary>
public sealed record Spouting(JetAim Aim) : Fitting
{
    private static readonly string[] Points = ["w", "nw", "n", "ne", "e", "se", "s", "sw"];

    public static readonly JetAim[] AllAims =
        [.. Enumerable.Range(0, 2 * JetAim.Directions).Select(i => new JetAim(i % 2 == 1, i / 2 + 1))];

    public JetAim? Second { get; init; }

    /// <summary>The spring that re-aims the first jet.</summary>
    public JetLink? Spring { get; init; }

    public static Spouting Parse(string text) => text.Split(',') switch
    {
        [var aim] => new(ParseAim(aim)),
        [var aim, [var link, '=', .. var pressed]] => new(ParseAim(aim)) { Spring = new JetLink(link, ParseAim(pressed)) },
        [var aim, var second] => new(ParseAim(aim)) { Second = ParseAim(second) },
        _ => throw new FormatException($"Unknown jets \"{text}\"."),
    };

    public override string ToString() => Write(Aim) + (Second is { } second ? $",{Write(second)}" : "")
        + (Spring is { } spring ? $",{spring.Spring}={Write(spring.Aim)}" : "");

    private static JetAim ParseAim(string point) => Array.IndexOf(Points, point.ToLowerInvariant()) is int index and >= 0
        ? new JetAim(char.IsAsciiLetterUpper(point[0]), index + 1)
        : throw new FormatException($"\"{point}\" is no point of the compass.");

    private static string Write(JetAim aim) =>
        aim.IsLong ? Points[aim.Direction - 1].ToUpperInvariant() : Points[aim.Direction - 1];
}

/// <summary>A fixed block that is dressed as open columns, for a jet to fly through.</summary>
public sealed record Archway : Fitting
{
    public override string ToString() => "arch";
}
