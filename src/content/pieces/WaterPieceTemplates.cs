using static Acequia.Content.PieceParts;

namespace Acequia.Content;

/// <summary>The channels, sources, basins and jet stones: one template for every set of open nodes and every colour.</summary>
public static class WaterPieceTemplates
{
    public static IEnumerable<Template> Channels => SetsOf(Sides.All).Where(open => open.Length >= 2).Select(Channel);

    public static IEnumerable<Template> Sources =>
    [
        .. SourceFamily("Bloque1Fuente", SetsOf(Sides.Lateral), BlockMeshes.Plain, PieceKits.Standard),
        .. SourceFamily("Hierba1Fuente", SingleSides, BlockMeshes.Turfed, PieceKits.Grass),
        .. SourceFamily("Tierra1Fuente", SingleSides, BlockMeshes.Turfed, PieceKits.Earth),
        .. SourceFamily("LadrilloFuente", SingleSides, BlockMeshes.Plain, PieceKits.Standard),
    ];

    public static IEnumerable<Template> Basins => EachColour(SetsOf([.. Sides.Lateral, Side.Centre]), Basin);

    // A jet stone's arrows are lit from within, as a jet's are, so that they read at night as by day.
    private static readonly Material LiftArrow = Materials.Glowing(Colour.Hex(0xFFFFFF), 0.6f);

    public static IEnumerable<Template> JetStones => SetsOf(Sides.Outlets).Select(JetStone);

    private static IEnumerable<Side[]> SingleSides => SetsOf(Sides.Lateral).Where(sides => sides.Length == 1);

    private static Template Channel(Side[] open)
    {
        var (mesh, yaw) = ChannelMeshes.Channels.For(open);
        return new Template($"Bloque7_{Digits(open)}_", root =>
        {
            Root(root);
            var builder = root.Add(new ControlPieza
            {
                Kit = PieceKits.Standard,
                objeto = Body(root, mesh, Stonework.Movable, yaw),
                prefabAguaControl = open.Contains(Side.Centre) ? WaterTemplates.OpenChannel : WaterTemplates.CoveredChannel,
            });
            Open(builder.origen, open);
            // Each open side has a sill of the bed's stone at its mouth, which takes the mechanism material where the
            // side drives a mechanism. It lies flush under the water: a bar standing across a plain mouth reads as a
            // rail along the trough or as an end wall, where the bed running out through the gap should read as the
            // opening. The centre has none.
            foreach (var face in open.Where(Sides.IsLateral))
                builder.cilin[face] = FaceCylinder(root, face);
            MechanismTemplates.ShowMechanismFaces(root);
        });
    }

    /// <summary>The sill across an open face's mouth, coloured where the face drives a mechanism.</summary>
    private static Entity FaceCylinder(Entity root, Side face)
    {
        var sill = Model(root, "cilin", ChannelMeshes.Sill, Stonework.Painted, face.YawFromWest());
        sill.LocalPosition = face.Direction() * ChannelMeshes.SillReach / RootScale;
        return sill;
    }

    private static IEnumerable<Template> SourceFamily(string family, IEnumerable<Side[]> sets, Mesh mesh, PieceKit kit) =>
        EachColour(sets, (sides, colour) => new($"{family}_{Digits(sides)}_{colour}", root =>
        {
            Root(root);
            var builder = root.Add(new ControlPiezaFuente
            {
                Kit = kit,
                objeto = Body(root),
                objetoRenderer = Shell(root, "Torre", mesh, kit.materialFijo),
                semiCilindro =
                    Shell(root, "SemiCilindro", BlockMeshes.HalfCylinder, kit.materialFijo, Carving.YawFromEast(sides[^1])),
                indicadorSuelo1 = true,
                color = colour,
                prefabAguaControl = WaterTemplates.Source,
                material = WaterLook.Of[colour].All,
            });
            builder.semiCilindro.Active = false;
            Open(builder.cascada, sides);
            Centre(root);
            foreach (var side in sides)
                Model(root, "Spout", BlockMeshes.Spout, Stonework.Brass, Carving.YawFromEast(side));
            Model(root, "Dais", BlockMeshes.Dais, Stonework.Marble);
            Model(root, "Ring", BlockMeshes.DaisRing, WaterLook.Of[colour].Emblem);
            Emblems.Show(root, colour, BlockMeshes.DaisTop + 0.2f, size: 8.5f);
            NightLights.Halo(root, Vector3.UnitY * 0.9f, WaterLook.Of[colour].Halo, width: 25, strength: 0.36f, range: 27);
        }));

    private static Template Basin(Side[] open, WaterColour colour)
    {
        Side[] notches = [.. open.Where(Sides.IsLateral)];
        var (body, yaw) = BasinMeshes.Bodies.For(notches);
        var (rim, ring) = (BasinMeshes.Rims.For(notches).Mesh, BasinMeshes.Rings.For(notches).Mesh);
        return new Template($"CubaFuente_{Digits(open)}_{colour}", root =>
        {
            Root(root);
            var builder = root.Add(new ControlPiezaCubetaB
            {
                Kit = PieceKits.Standard,
                objeto = Body(root, body, Stonework.FixedLooks[8], yaw),
                objeto1 = Shell(root, "Rim", rim, Stonework.Marble, yaw),
                materialFijo1 = Stonework.Marble,
                color = colour,
                prefabAguaControl = WaterTemplates.Basin,
            });
            Open(builder.ori, open);
            foreach (var side in Sides.Lateral)
                builder.obj[side - Side.West] = BasinWall(root, side, open.Contains(side));
            Centre(root, closed: !open.Contains(Side.Centre));

            // Bars cover a bowl that takes no water from above.
            if (!open.Contains(Side.Centre))
                Model(root, "Grate", BasinMeshes.Grate, Stonework.Brass);
            Shell(root, "Ring", ring, WaterLook.Of[colour].Emblem, yaw);
            Emblems.Show(root, colour, BasinMeshes.PedestalTop, size: 6);
            NightLights.Halo(root, Vector3.UnitY * 0.6f, WaterLook.Of[colour].Halo, width: 15, strength: 0.3f);
        });
    }

    /// <summary>
    /// A wall that lies folded away in the middle of its basin until the builder raises it. It dips where water comes in.
    /// </summary>
    private static Entity BasinWall(Entity root, Side side, bool open)
    {
        var wall = new Entity("pared", root) { Active = false, LocalEuler = new(-90, 0, side.OutwardYaw()) };
        Placing.Undo(wall, PieceBuilder.WallAnchor(Side.North), Placing.Tilted, new(1, PieceBuilder.WallLength, 1))
            .Show(open ? BasinMeshes.Parapet : BasinMeshes.ClosedParapet, Stonework.Fixed);
        return wall;
    }

    private static Template JetStone(Side[] open)
    {
        var (mesh, yaw) = ChannelMeshes.JetStones.For(open);
        return new Template($"PiedraFuente5_{Digits(open)}_", root =>
        {
            Root(root);
            var builder = root.Add(new ControlPiezaPfuente
            {
                Kit = PieceKits.Standard,
                objeto = Body(root, mesh, Stonework.Movable, yaw),
                prefabAguaControl = WaterTemplates.JetStone,
            });
            Open(builder.ori, open);
            Centre(root);
            Model(root, "Nozzle", ChannelMeshes.Nozzle, Stonework.Brass);
            if (Sides.Lateral.Except(open).Any())
                Shell(root, "flechas", ChannelMeshes.JetStoneArrows.For(open).Mesh, LiftArrow, yaw);
        });
    }

    private static void Open(BySide<bool> nodes, Side[] open)
    {
        foreach (var side in open)
            nodes[side] = true;
    }

    private static string Digits(Side[] sides) => string.Concat(sides.Select(side => (char)('0' + (int)side)));

    private static IEnumerable<Side[]> SetsOf(Side[] sides) =>
        Enumerable.Range(1, (1 << sides.Length) - 1).Select(bits => sides.Where((_, i) => (bits >> i & 1) != 0).ToArray());

    private static IEnumerable<Template> EachColour(IEnumerable<Side[]> sets, Func<Side[], WaterColour, Template> make) =>
        sets.SelectMany(_ => WaterColours.All, make);
}
