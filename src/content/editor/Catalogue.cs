using static Acequia.Game.PalettePanel;

namespace Acequia.Content;

/// <summary>How a palette button gives its piece a colour.</summary>
public enum Colouring
{
    None,

    /// <summary>By the template: there is one for each colour.</summary>
    Suffix,

    /// <summary>By the name of the copy.</summary>
    Rename,
}

/// <summary>A button of the palette.</summary>
/// <param name="Name">What it asks the spawner for.</param>
/// <param name="Open">The faces that water passes, for the plan in its corner.</param>
public sealed record Article(string Name, string Caption, Side[] Open);

/// <summary>One panel of the palette.</summary>
public sealed record Shelf(PalettePanel Panel, string Caption, string Description, Colouring Colouring, Article[] Articles);

/// <summary>What the palette offers: five families of panels, which between them hold every template.</summary>
public static class Catalogue
{
    private const string PoolColour = " Its water's emblem shows once the level is reloaded.";

    public static readonly (string Caption, string Sample, Shelf[] Shelves)[] Families =
    [
        ("Channels", "Bloque7_125_",
        [
            Channels(Normales, "Open", "Open troughs, which also catch water from above.", top: true, bottom: false),
            Channels(Piedras, "Covered", "Pipes: nothing falls into them.", top: false, bottom: false),
            Channels(PEleva, "Drains", "Open troughs with a hole to the piece below.", top: true, bottom: true),
            Channels(PEleva1, "Shafts", "Pipes with a hole to the piece below.", top: false, bottom: true),
            new(PFuentes, "Jet stones", "They lift water to the piece above. Those marked B are also open at the bottom.",
                Colouring.None, [.. Members("PiedraFuente5").Select(stone => stone with { Caption = stone.Name.EndsWith("6_") ? "B" : "" })]),
        ]),
        ("Sources", "Bloque1Fuente_4_Azul",
        [
            Sources(FuentesP, "Stone", "Bloque1Fuente"),
            Sources(FuentesH, "Grass", "Hierba1Fuente"),
            Sources(FuentesT, "Earth", "Tierra1Fuente"),
            Sources(LateralesFuente, "Brick", "LadrilloFuente"),
        ]),
        ("Basins", "CubaFuente_15_Azul",
        [
            Basins(CubetasA, "One inlet", "from one side", fromAbove: false, 1, 1),
            Basins(CubetasB, "Two inlets", "from two sides", fromAbove: false, 2, 2),
            Basins(CubetasB1, "More inlets", "from three or four sides", fromAbove: false, 3, 4),
            Basins(CubetasB2, "Falls", "from above, and from at most one side", fromAbove: true, 0, 1),
            Basins(CubetasB3, "Falls + sides", "from above, and from several sides", fromAbove: true, 2, 4),
        ]),
        ("Pools", "CuFuenteEA6",
        [
            Named(CubetasC, "Spouts", "Walled goals with spouts." + PoolColour, Colouring.Rename,
                ("CuFuenteEA3", "Fed from above"), ("CuFuenteEA5", "Four inlets")),
            Named(CubetasD, "Fountains", "Walled goals with a fountain." + PoolColour, Colouring.Rename,
                ("CuFuenteEA6", "Great fountain"), ("CuFuenteEA4", "Corner fountain")),
            Named(CubetasE, "Pool cell", "A goal that is open on all sides." + PoolColour, Colouring.Rename, ("CuFuenteEB5", "Pool cell")),
            Named(CubetasF, "Pavilions", "Roofed goals that can be built on." + PoolColour, Colouring.Rename,
                ("CuFuenteEB6", "Pavilion"), ("CuFuenteED", "Tinting pavilion")),
            Named(CubetasG, "Jet goal", "A goal that takes any water.", Colouring.None, ("BloqueChorro1", "Jet goal")),
            Named(CubetasH, "Jet relay", "It passes water on, and need not be filled.", Colouring.Rename, ("BloqueChorro2", "Jet relay")),
        ]),
        ("Ground", "prefB1Tree",
        [
            Named(Tierras, "Blocks", "To build on. A plain block that is not FIXED is the player's movable support.", Colouring.None,
                ("BloqueFijo", "Block"), ("BloqueHFijo", "Grass"), ("BloqueTierraFijo", "Earth"), ("BloquePilars", "Arch"),
                ("BloFijo1", "Walled")),
            Named(Hierbas, "Garden", "Each takes a cell out of play.", Colouring.None,
                ("prefB1Tree", "Tree"), ("prefB1Cypress", "Cypress"), ("prefB1Bush", "Bush"), ("prefB1Flowers", "Flowers"),
                ("PiedraFuente7", "Lantern")),
            new(Laterales, "Facings", "Thin walls of brick, or of brick and turf, on one side of a cell.", Colouring.None,
            [
                .. from pattern in (string[])["LadrilloLateral#", "LadrilloLat#H"]
                   from number in Enumerable.Range(1, 4)
                   select new Article(pattern.Replace("#", $"{number}"), "", []),
            ]),
            Named(Suelo, "Plates", "A FIXED spring plate presses the chosen LINK. The floor marker keeps the floor's heights.",
                Colouring.None, ("BloqueResorte", "Spring plate"), ("Piezatrans1", "Hidden plate"), ("ConfigLevel", "Floor marker")),
        ]),
    ];

    private static Shelf Channels(PalettePanel panel, string caption, string description, bool top, bool bottom) => new(
        panel, caption, description, Colouring.None,
        [.. Members("Bloque7").Where(each => each.Open.Contains(Side.Centre) == top && each.Open.Contains(Side.Bottom) == bottom)]);

    private static Shelf Sources(PalettePanel panel, string caption, string family) =>
        new(panel, caption, "They pour the chosen WATER from their spouts. Make them FIXED.", Colouring.Suffix, Members(family));

    private static Shelf Basins(PalettePanel panel, string caption, string fed, bool fromAbove, int fewest, int most) => new(
        panel, caption, $"Goals for the chosen WATER, fed {fed}.", Colouring.Suffix,
        [
            .. Members("CubaFuente").Where(each => each.Open.Contains(Side.Centre) == fromAbove
                && each.Open.Count(Sides.IsLateral) is var sides && sides >= fewest && sides <= most),
        ]);

    private static Shelf Named(
        PalettePanel panel, string caption, string description, Colouring colouring, params (string Name, string Caption)[] pieces) =>
        new(panel, caption, description, colouring, [.. pieces.Select(piece => new Article(piece.Name, piece.Caption, []))]);

    /// <summary>The templates named family_nodes_colour, once for each set of nodes and the simplest first.</summary>
    private static Article[] Members(string family) =>
    [
        .. PieceTemplates.All.Select(template => template.Name.Split('_')).Where(parts => parts[0] == family)
            .Select(parts => parts[1]).Distinct().OrderBy(nodes => nodes.Length).ThenBy(nodes => nodes, StringComparer.Ordinal)
            .Select(nodes => new Article($"{family}_{nodes}_", "", [.. nodes.Select(digit => (Side)(digit - '0'))])),
    ];
}
