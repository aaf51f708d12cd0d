namespace Acequia.Game;

/// <summary>
/// The editor's whole-board tools for stone and plants. They change the attributes that are saved; the pieces are
/// already dressed, so the new look shows when the level is next loaded.
/// </summary>
public sealed class BoardRestyler(MoverProbes probes)
{
    private const int Plants = CodeLetters.Plants;

    private static readonly (Group Group, string[] NameParts)[] Groups =
    [
        (Group.Source, ["Bloque1", "Bloque2", "Bloque3", "Bloque4", "LadrilloFuente"]),
        (Group.Arch, ["BloquePilars"]),
        (Group.Block, ["BloqueFijo"]),
        (Group.Walled, ["BloFijo1"]),
        (Group.Lateral, ["LadrilloLat"]),
        (Group.Channel, ["Bloque7_", "Bloque8", "BloqueP", "BloqueCurva"]),
        (Group.JetStone, ["PiedraFuente5"]),
        (Group.Covered, ["CuFuenteEB6", "CuFuenteED"]),
        (Group.JetBlock, ["BloqueChorro"]),
    ];

    private readonly List<Collider> buffer = [];

    [Flags]
    private enum Group
    {
        None = 0,
        Source = 1,
        Arch = 2,
        Block = 4,
        Walled = 8,
        Lateral = 16,
        Channel = 32,
        JetStone = 64,
        Covered = 128,
        JetBlock = 256,

        /// <summary>
        /// These are never movable, so a tool makes them fixed. Of the others it leaves the movable ones alone.
        /// </summary>
        AlwaysFixed = Source | Arch | Lateral,
        Common = AlwaysFixed | Block | Channel | JetStone,
    }

    private static IEnumerable<PieceBuilder> Pieces =>
        World.Current.Objects.FindTagged(Tags.Pieza).Select(piece => piece.Get<PieceBuilder>()).OfType<PieceBuilder>();

    /// <summary>Sets one look flag, 2 to 8, 11 or 12, on all the fixed pieces that know it.</summary>
    public static void tAll(int flag)
    {
        var covered = flag switch
        {
            Plants => Group.Common & ~Group.JetStone,
            11 => Group.Common | Group.Covered,
            12 => Group.Common | Group.Covered | Group.Walled,
            _ => Group.Common,
        };
        Restyle(covered, (piece, group) =>
        {
            piece.esTextura[flag] = true;
            foreach (int other in ClearedBy(flag, group))
                piece.esTextura[other] = false;
            if (flag == 12)
                piece.texturaS = "";
        });
    }

    /// <summary>Sets the look that overrides the flags.</summary>
    public static void tS1All(string textura) => Restyle(~Group.None, (piece, _) => piece.texturaS = textura);

    public static void plant1All() => doPlant("1");

    public static void plant2All() => doPlant("2");

    /// <summary>Changes the kind of the plants that are there.</summary>
    public static void doPlant(string tipoPlantas)
    {
        foreach (var piece in Pieces)
        {
            bool planted = (GroupOf(piece) & Group.Common) != 0
                ? piece.esTextura[Plants]
                : piece is ControlPiezaC block && (block.Entity.NameHas("CuFuenteED") || block.Entity.NameHas("CuFuenteEB"))
                    && (block.esTextura[Plants] || block.esTextura10plant);
            if (planted)
                piece.tipoPlant = tipoPlantas;
        }
    }

    public static void doPlantCubeta1() => EachPoolCell(cell => Plant(cell, "2"));

    public static void doPlantCubeta2(string tipoPlanta) =>
        EachPoolCell(cell => (cell.esTextura10plant, cell.tipoPlant) = (true, tipoPlanta));

    public static void t11CubetasAll() => EachPoolCell(cell => cell.esTextura[11] = true);

    /// <summary>Plants the tops of the stacks, the brick sources, and the lateral tiles one storey under a top.</summary>
    public void doPlant2(string tipoPlanta)
    {
        foreach (var piece in Pieces)
        {
            var root = piece.Entity;
            bool hasRoom = root.NameHas("LadrilloLateral")
                ? doPiezasArriba(root, 1) && !doPiezasArriba(root, 2)
                : (root.NameHas("CuFuenteEB6") || GroupOf(piece) is Group.Block or Group.Channel) && !doPiezasArriba(root, 1);
            if (hasRoom || root.NameHas("LadrilloFuente"))
                Plant(piece, tipoPlanta);
        }
    }

    private static int[] ClearedBy(int flag, Group group) => (flag, group) switch
    {
        (2, Group.JetStone) => [3, 5],
        (2, _) => [3, 4, 5, 6, 7, 8],
        (3, Group.JetStone) => [2, 5],
        (3, _) => [2, 4, 5],
        (5, _) => [12],
        (8, _) => [7],
        (11, not Group.Covered) => [7, 8, 12],
        _ => [],
    };

    private static Group GroupOf(PieceBuilder piece) =>
        Array.Find(Groups, each => each.NameParts.Any(piece.Entity.NameHas)).Group;

    private static void Restyle(Group covered, Action<PieceBuilder, Group> write)
    {
        foreach (var piece in Pieces)
        {
            var group = GroupOf(piece) & covered;
            piece.esPiezaFija |= (group & Group.AlwaysFixed) != 0;
            if (group != Group.None && piece.esPiezaFija)
                write(piece, group);
        }
    }

    private static void EachPoolCell(Action<ControlPiezaC> write) =>
        Pieces.OfType<ControlPiezaC>().Where(cell => cell.Entity.NameHas("CuFuenteEB5")).ToList().ForEach(write);

    private static void Plant(PieceBuilder piece, string kind) => (piece.esTextura[Plants], piece.tipoPlant) = (true, kind);

    /// <summary>Whether something stands some storeys above a piece.</summary>
    private bool doPiezasArriba(Entity piece, int storeys) => World.Current.Physics
        .Overlap(piece.Position.Raised(storeys * probes.arribay + probes.subeRayo), probes.sphereRadius, probes.mascaraDefault,
            buffer)
        .Exists(found => found.Entity.Tag == Tags.Map);
}
