using System.Reflection;

namespace Acequia.Tests;

/// <summary>
/// Triangles buried inside a mesh's own solids are left out of what is drawn, and no others; and so are those that the
/// solids of a neighbour hide from every side.
/// </summary>
public class BuriedFacesTests
{
    // All of the shape's triangles.
    private const int All = -1;

    public static TheoryData<string, Action<MeshBuilder>, int> Insides => new()
    {
        { "wholly inside", mesh => mesh.Box(new(-1), new(1)), All },
        { "turned inside", mesh => Turned(mesh, () => mesh.Box(new(-0.5f), new(0.5f))), All },
        { "under the bevel but clear of it", mesh => mesh.Box(new(1.1f), new(1.4f)), All },
        { "touching a side from outside", mesh => mesh.Box(new(2, -1, -1), new(4, 1, 1)), 0 },
        { "in a corner that the bevel takes off", mesh => mesh.Box(new(1.75f), new(1.95f)), 0 },

        // Only its far end, two triangles, is inside.
        { "against a side from inside", mesh => mesh.Box(new(0, -1, -1), new(2, 1, 1)), 2 },
        { "through a side", mesh => mesh.Box(new(-1), new(3, 1, 1)), 2 },
    };

    [Theory]
    [MemberData(nameof(Insides))]
    public void OnlyTrianglesWhollyInsideAnotherShapeAreLeftOut(string place, Action<MeshBuilder> inner, int buried)
    {
        static void Outer(MeshBuilder mesh) => mesh.Box(new(-2), new(2), bevel: 0.5f);
        var both = new Mesh(mesh =>
        {
            Outer(mesh);
            inner(mesh);
        });
        int outerAlone = new Mesh(Outer).Indices.Length / 3, innerAlone = new Mesh(inner).Indices.Length / 3;

        Assert.Equal(outerAlone + innerAlone, both.Indices.Length / 3);
        Assert.True(outerAlone + innerAlone - (buried == All ? innerAlone : buried) == both.OuterIndices.Length / 3, place);
    }

    [Fact]
    public void AnOutlineThatTurnsBackBuriesNothing()
    {
        Vector2[] ell = [new(-2, -2), new(2, -2), new(2, 0), new(0, 0), new(0, 2), new(-2, 2)];
        var mesh = new Mesh(mesh =>
        {
            mesh.Prism(ell, -2, 2);
            mesh.Box(new(-1.5f), new(-0.5f));
        });

        Assert.Equal(mesh.Indices.Length, mesh.OuterIndices.Length);
    }

    /// <summary>
    /// From within every triangle that the stone meshes leave out, a ray in any direction meets one that they keep: so
    /// what is left out is shut in, whatever the view.
    /// </summary>
    [Fact]
    public void WhatTheStoneMeshesLeaveOutIsShutInOnEverySide()
    {
        // The stonework's blocks, arches and basins, whose solids overlap the most; not every mesh of the game, whose
        // vertices would all be kept for the rest of the run.
        var meshes = ((Type[])[typeof(BlockMeshes), typeof(ArchMeshes), typeof(BasinMeshes)])
            .SelectMany(type => type.GetFields(BindingFlags.Public | BindingFlags.Static))
            .Where(field => field.FieldType == typeof(Mesh))
            .Select(field => (Name: $"{field.DeclaringType!.Name}.{field.Name}", Mesh: (Mesh)field.GetValue(null)!))
            .ToList();
        var directions = new List<Vector3>();
        for (int x = -1; x <= 1; x++)
        {
            for (int y = -1; y <= 1; y++)
            {
                for (int z = -1; z <= 1; z++)
                {
                    if ((x, y, z) != (0, 0, 0))
                        directions.Add(Vector3.Normalize(new Vector3(x + 0.013f, y + 0.007f, z - 0.011f)));
                }
            }
        }

        int buried = 0;
        foreach (var (name, mesh) in meshes)
        {
            var kept = mesh.OuterIndices.Chunk(3).Select(corners => corners.Select(i => mesh.Vertices[i].Position).ToArray())
                .ToList();
            var keptSet = mesh.OuterIndices.Chunk(3).Select(Key).ToHashSet();
            foreach (var corners in mesh.Indices.Chunk(3).Where(corners => !keptSet.Contains(Key(corners))))
            {
                buried++;
                var (a, b, c) = (mesh.Vertices[corners[0]].Position, mesh.Vertices[corners[1]].Position,
                    mesh.Vertices[corners[2]].Position);
                var centre = (a + b + c) / 3;
                foreach (var from in (Vector3[])[centre, Vector3.Lerp(a, centre, 0.05f), Vector3.Lerp(b, centre, 0.05f),
                    Vector3.Lerp(c, centre, 0.05f)])
                {
                    foreach (var direction in directions)
                        Assert.True(kept.Exists(triangle => Hits(from, direction, triangle)), $"{name} shows a buried face");
                }
            }
        }

        // The walls of a plain block end under its capstone, among others.
        Assert.True(buried > meshes.Count, $"only {buried} faces buried in {meshes.Count} meshes");

        static (int, int, int) Key(int[] corners) => (corners[0], corners[1], corners[2]);
    }

    // A stone like the board's paving, whose top a block standing on it covers.
    private static readonly Mesh Paving = new(mesh => mesh.Box(new(-9.65f, -1.4f, -9.65f), new(9.65f, 0, 9.65f), bevel: 0.4f));

    private static readonly Matrix4x4 OnTheGround = Matrix4x4.CreateTranslation(0, Cell.GroundCentre - Cell.FootDepth, 0);

    public static TheoryData<string, Matrix4x4, int> Pavings => new()
    {
        { "under the block", Matrix4x4.Identity, 2 },
        { "mirrored", Matrix4x4.CreateScale(-1, 1, 1), 2 },
        { "turned", Matrix4x4.CreateRotationY(MathF.PI / 2), 2 },
        { "half a cell aside", Matrix4x4.CreateTranslation(10, 0, 0), 0 },
        { "a little below the foot", Matrix4x4.CreateTranslation(0, -0.05f, 0), 0 },
        // Above the dark slot round the block's foot, where its walls are solid to the cell's edge, it is wholly buried.
        { "turned over into the block", Matrix4x4.CreateScale(1, -1, 1) * Matrix4x4.CreateTranslation(0, Carving.SeamHeight + 0.4f, 0), 44 },
    };

    /// <summary>
    /// A block standing on a paving stone hides the stone's top, which lies flat against its foot, and nothing else of it;
    /// and from every point of what it hides, every way out is shut by a face that the block draws.
    /// </summary>
    [Theory]
    [MemberData(nameof(Pavings))]
    public void ABlockHidesOnlyWhatLiesFlatAgainstItsFoot(string place, Matrix4x4 placing, int hidden)
    {
        var block = BlockMeshes.Plain;
        var blockAt = Matrix4x4.CreateTranslation(0, Cell.GroundCentre + PieceParts.Top, 0);
        var pavingAt = placing * OnTheGround;
        Matrix4x4.Invert(blockAt, out var toBlock);
        var shown = block.OuterIndices.Chunk(3)
            .Select(corners => corners.Select(i => Vector3.Transform(block.Vertices[i].Position, blockAt)).ToArray()).ToList();

        var found = new List<Vector3[]>();
        foreach (var corners in Paving.OuterIndices.Chunk(3))
        {
            var (a, b, c) = (Paving.Vertices[corners[0]].Position, Paving.Vertices[corners[1]].Position,
                Paving.Vertices[corners[2]].Position);
            if (block.Solids.Any(solid => solid.Hides(a, b, c, pavingAt * toBlock * solid.FromMesh)))
                found.Add([Vector3.Transform(a, pavingAt), Vector3.Transform(b, pavingAt), Vector3.Transform(c, pavingAt)]);
        }

        Assert.True(hidden == found.Count, $"{place}: {found.Count} hidden");
        foreach (var triangle in found)
        {
            var centre = (triangle[0] + triangle[1] + triangle[2]) / 3;
            foreach (var from in triangle.Select(corner => Vector3.Lerp(corner, centre, 0.05f)).Append(centre))
            {
                for (float yaw = 0; yaw < 360; yaw += 15)
                {
                    for (float rise = 5; rise < 90; rise += 10)
                    {
                        var direction = Vector3.Transform(Vector3.UnitZ, Rotations.FromEuler(new Vector3(-rise, yaw, 0)));
                        Assert.True(shown.Exists(face => Hits(from, direction, face)), $"{place}: a hidden face shows");
                    }
                }
            }
        }
    }

    [Fact]
    public void APlainBlocksWallEndsUnderItsCapstone() =>
        Assert.True(BlockMeshes.Plain.OuterIndices.Length < BlockMeshes.Plain.Indices.Length);

    private static void Turned(MeshBuilder mesh, Action model)
    {
        using var placed = mesh.Place(new(0.5f, 0, 0), new(30, 45, 0));
        model();
    }

    private static bool Hits(Vector3 from, Vector3 direction, Vector3[] triangle)
    {
        var (edge1, edge2) = (triangle[1] - triangle[0], triangle[2] - triangle[0]);
        var p = Vector3.Cross(direction, edge2);
        float determinant = Vector3.Dot(edge1, p);
        if (MathF.Abs(determinant) < 1e-9f)
            return false;
        var t0 = from - triangle[0];
        float u = Vector3.Dot(t0, p) / determinant;
        if (u is < 0 or > 1)
            return false;
        var q = Vector3.Cross(t0, edge1);
        float v = Vector3.Dot(direction, q) / determinant;
        return v >= 0 && u + v <= 1 && Vector3.Dot(edge2, q) / determinant > 1e-4f;
    }
}
