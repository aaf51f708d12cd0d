namespace Acequia.Content;

/// <summary>A piece for a menu's garden: its template's name and its attribute string. Sides go by their digits.</summary>
internal sealed record Stock(string Name, string Attributes = "N")
{
    public static readonly Stock Wall = new("BloqueFijo", "Y"), Ivy = new("BloqueFijo", "4");
    public static readonly Stock Arch = new("BloquePilars"), DarkArch = new("BloquePilars", "Y"), Lawn = new("BloqueHFijo", "Y");
    public static readonly Stock Tree = new("prefB1Tree"), Cypress = new("prefB1Cypress"), Bush = new("prefB1Bush");
    public static readonly Stock Flowers = new("prefB1Flowers"), Lantern = new("PiedraFuente7");
    public static readonly Stock Plate = new Stock("BloqueResorte", "Y").With(Segment.Link, "1");

    /// <summary>The water that a fountain block wants, and that its jet starts in.</summary>
    public WaterColour Water { get; init; }

    /// <summary>A fountain block keeps a board's inlets, which light their lamps and follow the preview's spring.</summary>
    public bool AsOnABoard { get; init; }

    public static Stock Source(int sides, WaterColour water) => new($"Bloque1Fuente_{sides}_{water}", "Y");

    /// <summary>In the warm stone of a movable piece. The letter lets it take fittings, as a plain piece would not.</summary>
    public static Stock Channel(int nodes) => new($"Bloque7_{nodes}_", "A");

    public static Stock Basin(int nodes, WaterColour water) => new($"CubaFuente_{nodes}_{water}");

    /// <param name="walls">The wall codes, from west round to south.</param>
    /// <param name="fountains">The codes of the corner and the centre fountain, then those of any spouts.</param>
    public static Stock Pool(WaterColour water, string walls, string fountains = "00") =>
        FountainBlock("CuFuenteEB5", 'J', walls + fountains) with { Water = water };

    /// <summary>A jet block that is fed from above.</summary>
    public static Stock Jet(WaterColour water, JetAim aim) =>
        FountainBlock("BloqueChorro2", 'R', $"777720{(aim.IsLong ? 3 : 4)}{aim.Direction}00") with { Water = water };

    public Stock With(Segment segment, string value) => this with { Attributes = Attributes + segment.Around(value) };

    /// <summary>The jet block throws elsewhere while the preview's spring is pressed.</summary>
    public Stock Sprung(JetAim aim) =>
        With(Segment.JetLinks, $"11{(aim.IsLong ? 1 : 2)}{aim.Direction}") with { AsOnABoard = true };

    private static Stock FountainBlock(string name, char letter, string codes) =>
        new Stock(name, $"{letter}").With(Segment.Walls, codes).With(Segment.Posts, "0000");
}
