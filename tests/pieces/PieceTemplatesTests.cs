/*
 * Puts templates on a test board, or creates them directly, then asks the physics world and the
 * meshes what came of them. The board probes go through `Touching`, an overlap query on
 * `World.Current`, so a board has to be opened before it is called. Names are compared as plain
 * strings with no board at all, and the grated curves are checked by measuring mesh vertices
 * against the centre line of the trough. Distances are in world units, with 10 to half a cell.
 */
namespace Acequia.Tests;

/// <summary>The template list keeps the promises that level files and the rules' probes rely on.</summary>
public sealed class PieceTemplatesTests
{
    [Fact]
    public void NoNameCanBeMistakenForAnotherOrForACode()
    {
        string[] names = [.. PieceTemplates.All.Select(template => template.Name)];

        // A name may contain itself and no other: one that held a shorter name, or stood twice in
        // the list, would give two matches.
        Assert.All(names, name => Assert.Equal([name], names.Where(other => name.Contains(other, StringComparison.Ordinal))));
        Assert.DoesNotContain(names, name =>
            name.Contains("sq", StringComparison.Ordinal) || name.Contains("Col", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("Bloque7_125_", "N", Layers.Bloque, "esferacentroN", false)]
    [InlineData("Bloque7_13_", "Y", Layers.Default, "esferacentroN", true)]
    [InlineData("Bloque1Fuente_3_Azul", "Y", Layers.Suelo1, "esferacentro", true)]
    [InlineData("CubaFuente_15_Verde", "Y", Layers.Suelo1, "esferacentro", false)]
    [InlineData("CubaFuente_1_Verde", "Y", Layers.Suelo1, "esferacentro", true)]
    [InlineData("PiedraFuente5_1_", "Y", Layers.Default, "esferacentro", true)]
    [InlineData("BloqueFijo", "N", Layers.Bloque, "esferacentro", true)]
    [InlineData("BloquePilars", "Y", Layers.Default, "esferacentroArco", true)]
    [InlineData("LadrilloLateral2", "Y", Layers.Suelo1, "esferacentro", true)]
    [InlineData("prefB1Tree", "N", Layers.Suelo1, "esferacentro", true)]
    public void ProbesFindABodyToStackOnAndAMarkerToLandOn(string name, string letter, int layer, string marker, bool seeps)
    {
        var game = new TestBoard().Put(name, 4, 1, 5, letter).Open();
        var piece = game.PieceAt(4, 1, 5)!;

        var body = Assert.Single(Touching(piece.Position, Layers.Bodies));
        Assert.Equal((piece, Tags.Map, layer), (body.Parent, body.Tag, body.Layer));
        Assert.Equal(new Cell(4, 2, 5).Centre.Y, body.Position.Y + Cell.FootDepth, 0.001);

        var centre = Assert.Single(Touching(piece.Position, LayerMask.Of(Layers.Suelo)));
        // The marker hangs three levels below the piece, directly under `esferas`, and its tag is
        // `Map1` exactly where the row says that it seeps.
        Assert.Equal((marker, "esferas", piece, seeps),
            (centre.Name, centre.Parent!.Name, centre.Parent.Parent!.Parent, centre.Tag == Tags.Map1));
    }

    [Fact]
    public void EveryTemplateBuildsWithSoundMeshesAndLetsNothingButBodiesOntoTheirLayers()
    {
        var game = new TestBoard().Open();
        // Rows of twenty, 40 units apart: template 23 goes to x = 3 * 40 + 200 = 320 and z = 40.
        var pieces =
            PieceTemplates.All.Select((template, i) => template.Create(new Vector3(i % 20 * 40 + 200, 50, i / 20 * 40))).ToList();
        game.Step();

        Assert.All(pieces, piece =>
            Assert.True(piece.Tree().Count(part => part.Collider is not null && Layers.Bodies.Has(part.Layer)) <= 1, piece.Name));
        // One renderer for each distinct mesh is enough. A NaN or infinite part in either the
        // position or the normal carries into the length of their sum.
        Assert.All(game.World.Stage.Renderers.DistinctBy(renderer => renderer.Mesh), renderer =>
            Assert.True(renderer.Mesh.Vertices.All(vertex => float.IsFinite((vertex.Position + vertex.Normal).Length())),
                renderer.Entity.Path));
    }

    [Theory]
    [InlineData("BloquePilars", "Y", false)]
    [InlineData("BloFijo1", "Y", true)]
    [InlineData("BloFijo1", "Isr100000er", true)]
    [InlineData("BloFijo1", "Isr211100er", false)]
    public void OnlyAWallOnTheNearSideClosesAnArch(string name, string attributes, bool closed)
    {
        new TestBoard().Put(name, 5, 1, 5, attributes).Open();

        // 14 from the centre of cell 4 is 4 past the edge shared with cell 5, so the probe meets
        // what stands on the near side of the piece there.
        var probe = new Cell(4, 1, 5).Centre + Vector3.UnitX * 14;
        Assert.Equal(closed, Touching(probe, LayerMask.Of(Layers.ArchWalls)).Count > 0);
    }

    private static List<Entity> Touching(Vector3 point, LayerMask mask) =>
        [.. World.Current.Physics.Overlap(point, 2, mask, []).Select(collider => collider.Entity)];

    [Theory]
    [InlineData("Bloque7_12_")]
    [InlineData("Bloque7_23_")]
    [InlineData("Bloque7_34_")]
    [InlineData("Bloque7_14_")]
    public void AGratedCurvesSlatsFollowItsTroughWithinItsCell(string name)
    {
        var piece = new TestBoard().Put(name, 4, 1, 5, "N").Open().PieceAt(4, 1, 5)!;
        var body = piece.Require<ControlPieza>().objeto;
        Side[] open = [.. name[8..^1].Select(digit => (Side)(digit - '0'))];
        var (first, second) = (open[0].Direction(), open[1].Direction());
        // The bend is an arc round this point: with arms along X and Z and radius R, it runs from
        // (R, 0, 0) to (0, 0, R), both at R from (R, 0, R).
        var pivot = (first + second) * PieceParts.BendRadius;

        // The slats are the grating's trim, a little darker than the capstones'.
        var slats = body.Require<MeshRenderer>().Mesh.Vertices.Where(vertex => MathF.Abs(vertex.Colour.A - 0.36f) < 0.01f)
            .Select(vertex => (body.ToWorld(vertex.Position) - piece.Position) with { Y = 0 }).ToList();

        // `Assert.All` passes on an empty list, so without this a change of the slats' alpha would
        // leave nothing checked.
        Assert.NotEmpty(slats);
        Assert.All(slats, point =>
        {
            float fromBend = MathF.Abs(Vector3.Distance(point, pivot) - PieceParts.BendRadius);
            float fromLine = MathF.Min(fromBend, MathF.Min(FromArm(point, first), FromArm(point, second)));
            Assert.True(fromLine < PieceParts.TroughHalfWidth && MathF.Max(MathF.Abs(point.X), MathF.Abs(point.Z)) < 10, $"{point}");
        });

        // Short of the bend's end an arm doesn't count, and `MaxValue` keeps it out of the
        // minimum; half a unit of slack covers the joint.
        static float FromArm(Vector3 point, Vector3 arm) => Vector3.Dot(point, arm) >= PieceParts.BendRadius - 0.5f
            ? (point - arm * Vector3.Dot(point, arm)).Length()
            : float.MaxValue;
    }
}
