namespace Acequia.Tools;

public enum FaceKind
{
    Wheel,
    TogglingWheel,
    Hole,
    Door,
}

/// <summary>The link that drives a piece, and the piece's path.</summary>
public sealed record Travel(int Link, MoveCode[] Path)
{
    /// <summary>Each step's letter, by its move code: the turns are right, about and left.</summary>
    public const string Letters = "-ralsnewdu";

    public string Digits => string.Concat(Path.Select(code => (int)code));

    public override string ToString() => $"d{Link}={string.Concat(Path.Select(code => Letters[(int)code]))}";
}

/// <summary>A spring plate. One that works two links works its own and the next.</summary>
public sealed record Plate(int Link, PlateMode Mode)
{
    public override string ToString() => $"{"ptxi"[(int)Mode]}{Link}";
}

/// <summary>A face of a channel that works, or is worked by, a signal.</summary>
public sealed record Face(FaceKind Kind, int Signal, Openings Side)
{
    public override string ToString() => $"{"wkhg"[(int)Kind]}{Signal}{"WNES"[Side.Node() - 1]}";
}

/// <summary>
/// The mechanism parts of a piece or a floor tile. As text they are apart by commas:
/// <code>
/// d1=enu  driven by link 1: east, north, up       tight  it turns though pieces stand beside it
/// p1  plate       t1  toggling plate       i1  toggling while idle       x1  plate of links 1 and 2
/// w1W  wheel at the west face       k1W  toggling wheel       h5W  hole       g5W  door (signals 5 and 6 are the doors')
/// </code>
/// </summary>
public sealed record Works : Fitting
{
    public Travel? Drive { get; init; }

    /// <summary>The path for the second link of a two-link plate.</summary>
    public Travel? SecondDrive { get; init; }

    public bool Tight { get; init; }

    /// <summary>The quarter turns that the piece has made since the start.</summary>
    public int Quarters { get; init; }

    public Plate? Plate { get; init; }

    public Face? Face { get; init; }

    public override bool WantsWater => Face is { Kind: not FaceKind.Door };

    public static Works Parse(string text) => text.Split(',').Aggregate(new Works(), (works, part) => part switch
    {
        "tight" => works with { Tight = true },
        ['d', _, '=', ..] when works.Drive is null => works with { Drive = ParseTravel(part) },
        ['d', _, '=', ..] => works with { SecondDrive = ParseTravel(part) },
        ['p' or 't' or 'x' or 'i', var link] => works with { Plate = new Plate(link - '0', (PlateMode)"ptxi".IndexOf(part[0])) },
        ['w' or 'k' or 'h' or 'g', var signal, var side] =>
            works with { Face = new((FaceKind)"wkhg".IndexOf(part[0]), signal - '0', (Openings)(1 << "WNES".IndexOf(side))) },
        _ => throw new FormatException($"Unknown mechanism part \"{part}\"."),
    });

    public Travel? DriveOf(int link) => Drive?.Link == link ? Drive : SecondDrive?.Link == link ? SecondDrive : null;

    public override string ToString() =>
        string.Join(',', new object?[] { Drive, SecondDrive, Tight ? "tight" : null, Plate, Face }.OfType<object>());

    private static Travel ParseTravel(string part) =>
        new(part[1] - '0', [.. part[3..].Select(step => (MoveCode)Travel.Letters.IndexOf(step))]);
}
