namespace Acequia.Tools;

/// <summary>The look of a pack.</summary>
/// <param name="Stones">Its stonework, as pairs of code letters: bare, and with plants. Each level picks one pair.</param>
/// <param name="Blossoms">The plant kinds that a level picks from.</param>
/// <param name="Ornaments">The garden beds that it plants; a name given twice is twice as likely.</param>
public sealed record Garden(string[] Stones, string Blossoms, string[] Ornaments)
{
    public const string Tree = "prefB1Tree", Cypress = "prefB1Cypress", Flowers = "prefB1Flowers", Bush = "prefB1Bush";
    public const string Lantern = "PiedraFuente7";

    public static readonly Garden Meadow = new(["GH", "CD"], "0123", [Tree, Tree, Flowers, Flowers, Bush])
    {
        Turf = 0.6,
        Arches = 0.15,
        Terrace = "BloqueHFijo",
    };

    public static readonly Garden Orchard = new(["35", "CD"], "125", [Tree, Tree, Tree, Bush, Flowers])
    {
        Turf = 0.4,
        Terrace = "BloqueTierraFijo",
        Movable = 'B',
    };

    public static readonly Garden Cloister = new(["24", "EF"], "346", [Cypress, Cypress, Bush, Lantern])
    {
        Arches = 0.7,
        Parapets = 0.35,
        Leafiness = 0.35,
    };

    public static readonly Garden Terraces = new(["IK", "35"], "025", [Tree, Cypress, Flowers, Bush, Bush])
    {
        Turf = 0.8,
        Terrace = "BloqueTierraFijo",
        Parapets = 0.2,
    };

    public static readonly Garden Patio = new(["89", "GH"], "15", [Flowers, Flowers, Tree, Lantern])
    {
        Arches = 0.5,
        Parapets = 0.3,
        Towers = 0.6,
        Movable = 'A',
    };

    public static readonly Garden Ruin = new(["35", "IK"], "034", [Bush, Bush, Tree, Cypress])
    {
        Arches = 0.55,
        Leafiness = 0.9,
        Turf = 0.2,
        Terrace = "BloqueHFijo",
        Movable = 'B',
    };

    public static readonly Garden Palace = new(["67", "24"], "1346", [Cypress, Cypress, Flowers, Flowers, Lantern, Bush])
    {
        Arches = 0.6,
        Parapets = 0.3,
        Towers = 0.4,
        Movable = 'A',
    };

    /// <summary>The template of the blocks under garden beds.</summary>
    public string Terrace { get; init; } = "BloqueFijo";

    /// <summary>The code letter of movable channels.</summary>
    public char Movable { get; init; } = PieceAttributes.Plain;

    /// <summary>The share of fixed pieces that carry plants.</summary>
    public double Leafiness { get; init; } = 0.5;

    /// <summary>The share of buried blocks that become pillars and arches.</summary>
    public double Arches { get; init; } = 0.3;

    /// <summary>The share of bare-topped blocks that are grassed over.</summary>
    public double Turf { get; init; }

    /// <summary>The share of the beds along the far edges that become low walls.</summary>
    public double Parapets { get; init; }

    /// <summary>The share of levels whose sources are round towers.</summary>
    public double Towers { get; init; } = 0.15;
}
