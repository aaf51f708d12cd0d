/*
 * Builds the contents of the palette once, as a table of families, shelves and articles, when
 * Catalogue is first used. Some articles are written out by hand and the rest are worked out:
 * Members reads them from the names of the known templates, while Turns and Jets combine a block
 * name with wall codes or aims. Channels, JetStones and Basins then share out the members of a
 * family among panels by their open faces. PieceTemplates must therefore be complete before the
 * first use, since the table is not built again.
 */
using static Acequia.Game.PalettePanel;

namespace Acequia.Content;

/// <summary>How a palette button gives its piece a colour.</summary>
public enum Colouring
{
    /// <summary>
    /// For shelves whose articles need no colour from their button, such as channels, ground, and
    /// jet goals, which take any water.
    /// </summary>
    None,

    /// <summary>By the template: there is one for each colour.</summary>
    Suffix,

    /// <summary>By the name of the copy.</summary>
    Rename,
}

/// <summary>A button of the palette.</summary>
/// <param name="Name">What it asks the spawner for.</param>
/// <param name="Open">The faces that water passes, for the plan in its corner.</param>
/// <param name="Form">Attributes that it comes with.</param>
public sealed record Article(string Name, string Caption, Side[] Open, string Form = "");

/// <summary>One panel of the palette.</summary>
public sealed record Shelf(PalettePanel Panel, string Caption, string Description, Colouring Colouring, Article[] Articles);

/// <summary>What the palette offers: five families of panels, which between them hold every template.</summary>
public static class Catalogue
{
    /// <summary>
    /// Sample is a full template name, with a colour where the template has one, while the articles
    /// from Members stop at the last underscore. Turns moves the end of a wall set to its front:
    /// "1100" gives 1100, 0110, 0011 and 1001. Equal results are dropped, so "8787" gives two
    /// articles and "0000" one, and the Edges shelf has 3 x 4 + 1 = 13. Jets puts kind and
    /// direction after its text: "Hsr888810" with 4 and 1 becomes Hsr88881041, then 00er.
    /// </summary>
    public static readonly (string Caption, string Sample, Shelf[] Shelves)[] Families =
    [
        ("Channels", "Bloque7_125_",
        [
            Channels(Normales, "Open", "Open troughs, which also catch water from above.", top: true, bottom: false),
            Channels(Piedras, "Covered", "Pipes: nothing falls into them.", top: false, bottom: false),
            Channels(CubetasB3, "Drains", "Open troughs with a hole to the piece below.", top: true, bottom: true),
            Channels(PEleva1, "Shafts", "Pipes with a hole to the piece below.", top: false, bottom: true),
            JetStones(PFuentes, "Jet stones", "They lift water to the piece above.", bottom: false),
            JetStones(PEleva, "Risers", "Jet stones that are also open at the bottom.", bottom: true),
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
            Basins(CubetasB2, "Falls", "from above as well", fromAbove: true, 0, 4),
        ]),
        ("Pools", "CuFuenteEA6",
        [
            Named(CubetasC, "Fountains", "Goals of one cell. Their WATER shows after a reload.", Colouring.Rename,
                ("CuFuenteEA3", "Fed from above"), ("CuFuenteEA5", "Four inlets"), ("CuFuenteEA6", "Great fountain"),
                ("CuFuenteEA4", "Corner fountain")),
            new(CubetasD, "Corners", "Pool corners: plain, with an inlet, and with a lip to spill over.", Colouring.Rename,
                [.. Turns("CuFuenteEB5", "1100", "2100", "3100")]),
            new(CubetasE, "Edges", "Pool edges: plain, with an inlet or a lip; and a pool's middle.", Colouring.Rename,
                [.. Turns("CuFuenteEB5", "1000", "2000", "3000", "0000")]),
            new(CubetasF, "Pavilions", "Roofed goals that can be built on, and that drain downwards.", Colouring.Rename,
                [.. Turns("CuFuenteEB6", "8877", "8787", "8797", "8888"), .. Turns("CuFuenteED", "8888")]),
            new(CubetasG, "Jet goals", "Goals for any water, which throw it on, near or far.", Colouring.None,
                [.. Jets("BloqueChorro1", "Hsr888810")]),
            new(CubetasH, "Jet relays", "They throw water to the next cell or, in the lower rows, over it.", Colouring.None,
                [.. Jets("BloqueChorro2", "Rsr888820")]),
        ]),
        ("Ground", "prefB1Tree",
        [
            Named(Tierras, "Blocks", "To build on. A plain block that is not FIXED is the player's movable support.",
                Colouring.None,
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
            new(Suelo, "Plates", "A FIXED spring plate presses the chosen LINK. The floor marker keeps the floor's heights.",
                Colouring.None,
            [
                new("BloqueResorte", "Spring plate", []),
                new("Piezatrans1", "Bare plate, link 1", [], "Y" + Segment.PlateLink.Around("1")),
                new(BoardBuilder.FloorCodePiece, "Floor marker", []),
            ]),
        ]),
    ];

    /// <summary>
    /// Members splits names at underscores: Bloque7_125_ gives the nodes 125, and so an article
    /// with three open faces, one for each digit. Templates that differ only in colour become one
    /// article, shorter node lists come first, and a name of the family without a second part would
    /// throw. Both flags must match, so the four calls, one for each combination, put each channel
    /// on exactly one shelf.
    /// </summary>
    private static Shelf Channels(PalettePanel panel, string caption, string description, bool top, bool bottom) => new(
        panel, caption, description, Colouring.None,
        [.. Members("Bloque7")
            .Where(each => each.Open.Contains(Side.Centre) == top && each.Open.Contains(Side.Bottom) == bottom)]);

    /// <summary>
    /// Only the bottom decides here, so the two calls split the PiedraFuente5 members with none
    /// left over, whether or not their centre is open.
    /// </summary>
    private static Shelf JetStones(PalettePanel panel, string caption, string description, bool bottom) => new(
        panel, caption, description, Colouring.None,
        [.. Members("PiedraFuente5").Where(each => each.Open.Contains(Side.Bottom) == bottom)]);

    /// <summary>
    /// Takes the whole family unfiltered. The names end in an underscore, ready for a colour:
    /// Bloque1Fuente_4_ and Azul make the sample of this family.
    /// </summary>
    private static Shelf Sources(PalettePanel panel, string caption, string family) =>
        new(panel, caption, "They pour the chosen WATER from their spouts. Make them FIXED.", Colouring.Suffix, Members(family));

    /// <summary>
    /// Both limits are inclusive and count just the lateral faces. The pattern "is var sides"
    /// matches whatever the count is and only names it, so that it is worked out once. Without the
    /// centre the shelves take 1, 2, and 3 to 4, which meet but do not overlap; with it, 0 to 4
    /// lets in a basin fed from above alone. If one range changes, move its neighbour too, or
    /// basins drop out of the palette or show twice.
    /// </summary>
    private static Shelf Basins(PalettePanel panel, string caption, string fed, bool fromAbove, int fewest, int most) => new(
        panel, caption, $"Goals for the chosen WATER, fed {fed}.", Colouring.Suffix,
        [
            .. Members("CubaFuente").Where(each => each.Open.Contains(Side.Centre) == fromAbove
                && each.Open.Count(Sides.IsLateral) is var sides && sides >= fewest && sides <= most),
        ]);

    /// <summary>
    /// The faces stay empty, so these articles have no openings to show in their plan. Captions
    /// come from the caller, and the order given is the order kept.
    /// </summary>
    private static Shelf Named(
        PalettePanel panel, string caption, string description, Colouring colouring,
        params (string Name, string Caption)[] pieces) =>
        new(panel, caption, description, colouring, [.. pieces.Select(piece => new Article(piece.Name, piece.Caption, []))]);

    /// <summary>A fountain block with some sets of wall codes, each turned every way.</summary>
    private static IEnumerable<Article> Turns(string name, params string[] wallSets) =>
        from walls in wallSets.SelectMany(set => Enumerable.Range(0, set.Length).Select(turn => set[^turn..] + set[..^turn]))
            .Distinct()
        let open = Sides.Lateral.Where(side => walls[side - Side.West] - '0' is not (WallCode.Wall or WallCode.Cube))
        select new Article(name, "", [.. open], "H" + Segment.Walls.Around(walls + "00"));

    /// <summary>A jet block that aims each way, first with the short jet and then with the long one.</summary>
    private static IEnumerable<Article> Jets(string name, string letterAndWalls) =>
        from kind in "43"
        from direction in Enumerable.Range(1, JetAim.Directions)
        select new Article(name, "", [], $"{letterAndWalls}{kind}{direction}00er");

    /// <summary>The templates named family_nodes_colour, once for each set of nodes and the simplest first.</summary>
    private static Article[] Members(string family) =>
    [
        .. PieceTemplates.All.Select(template => template.Name.Split('_')).Where(parts => parts[0] == family)
            .Select(parts => parts[1]).Distinct().OrderBy(nodes => nodes.Length).ThenBy(nodes => nodes, StringComparer.Ordinal)
            .Select(nodes => new Article($"{family}_{nodes}_", "", [.. nodes.Select(digit => (Side)(digit - '0'))])),
    ];
}
