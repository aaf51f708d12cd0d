using static Acequia.Content.PieceParts;

namespace Acequia.Content;

/// <summary>The plants that builders hang on fixed pieces. They keep to the corners, clear of every trough and spout.</summary>
public static class PlantTemplates
{
    // Leaf and blossom, for the plant kinds 0 to 6.
    private static readonly Material[] Kinds =
    [
        Leaves(0x6FB23E, 0x9AD058), Leaves(0x5FA846, 0xFF9CC2), Leaves(0x7DB63C, 0xFFE066), Leaves(0x4F9E58, 0xFFFFFF),
        Leaves(0x62A653, 0xB994FF), Leaves(0xA9B23C, 0xF2683C), Leaves(0x4C9C78, 0x8FD4FF),
    ];

    // A strip has two materials for each kind; those of the first two kinds are listed alternately.
    private static readonly Material[] StripKinds =
        [Kinds[0], Kinds[1], Kinds[0], Kinds[1], .. Kinds[2..].SelectMany(kind => new[] { kind, kind })];

    private static readonly Mesh StripMesh = Grown(31, (mesh, gardener) =>
    {
        // On both faces of a lateral tile, and either side of a spout.
        foreach (var (x, yaw) in new[] { (HalfWidth, 90), (HalfWidth - 3.1f, -90) })
        {
            using var face = mesh.Place(new(x, Top, 0), new(0, yaw, 0));
            Curtain(gardener, 6.5f, -8.4f, -6.4f, 5.6f, 7.2f, 8.6f);
        }

        gardener.Cushion(new(HalfWidth - 1.6f, Top, -7.3f), 1.7f);
        gardener.Cushion(new(HalfWidth - 1.6f, Top, 7), 1.9f);
    });

    private static readonly Mesh RoundMesh = Grown(32, (mesh, gardener) =>
    {
        foreach (float yaw in (float[])[15, 32, 47, 130, 143, 162])
        {
            using var face = mesh.Place(default, new(0, yaw, 0));
            gardener.Strand(new(0, Top, HalfWidth + 0.2f), gardener.Between(3.5f, 7));
        }
    });

    private static readonly Mesh TopMesh = Grown(33, (_, gardener) =>
    {
        gardener.Cushion(new(-8, Top, 8), 1.7f);
        gardener.Cushion(new(8.1f, Top, -8.1f), 1.5f);
        gardener.Flowers(new(-8, Top, 8), 3, 1.3f, height: 1.1f);
        gardener.Tuft(new(8.2f, Top, 8.2f), 1.3f);
    });

    private static readonly Mesh WallTopMesh = Grown(34, (_, gardener) =>
    {
        foreach (float x in (float[])[-6.2f, 5.6f])
        {
            gardener.Cushion(new(x, Top, 8.4f), 1.5f);
            gardener.Flowers(new(x, Top, 8.4f), 4, 1.2f, height: 1.1f);
        }

        gardener.Tuft(new(-3.6f, Top, 8.4f), 1.2f);
    });

    // Ivy keeps to the corners of a face and ends above the course lines at the foot of each storey, so that the lines
    // and the pale coping that tell one storey from the next still run across the face.
    public static readonly Template BesideOpening = Ivy("PlantaAbierta", 11, -8.2f, 8.1f);
    public static readonly Template OnClosedSide = Ivy("PlantaCerrada", 12, -8.2f, -7, 8.1f);

    public static readonly Template OnTop = new("PlantaSuperior", root =>
        root.Add(new cambioPlantas { objetoRenderer = [Sprout(root, TopMesh)], materialTextura = Kinds }));

    /// <summary>Flowers along the top of the pool wall that it is placed on.</summary>
    public static readonly Template OnWall = new("PlantaBorde", root =>
    {
        var leaves = Sprout(root, WallTopMesh);
        root.Add(new cambioPlantas { objetoRenderer = [leaves], materialTextura = Kinds });
        root.Add(new Fitting(() =>
            leaves.Entity.Rotation = root.Parent!.Rotation * Rotations.Facing(root.LocalPosition.WithY(0))));
    });

    public static readonly Template RoundTower = new("PlantaCilindro", root =>
        root.Add(new cambioPlantas { objetoRenderer = [Sprout(root, RoundMesh)], materialTextura = Kinds }));

    public static readonly Template Strip = new("PlantaLadrillo", root =>
        root.Add(new cambioPlantas1 { objetoRenderer = [Sprout(root, StripMesh)], materialTextura = StripKinds }));

    private static Template Ivy(string name, int seed, params float[] strands)
    {
        var (cropped, trailing) = (Hanging(4.6f), Hanging(11.5f));
        return new Template(name, root =>
            root.Add(new cambioPlantas { objetoRenderer = [Sprout(root, cropped, trailing)], materialTextura = Kinds }));

        Mesh Hanging(float length) => Grown(seed, (mesh, gardener) =>
        {
            using var face = mesh.Place(new(0, Top - 0.3f, HalfWidth));
            Curtain(gardener, length, strands);
        });
    }

    private static void Curtain(Gardener gardener, float length, params float[] strands)
    {
        foreach (float x in strands)
            gardener.Strand(new(x, 0, 0.1f), length * gardener.Between(0.4f, 1));
    }

    private static MeshRenderer Sprout(Entity plant, Mesh mesh, Mesh? stretched = null)
    {
        var leaves = new Entity("Leaves", plant);
        plant.Add(new TrueToShape(leaves, stretched));
        return leaves.Add(new MeshRenderer(mesh, Kinds[0]));
    }

    private static Mesh Grown(int seed, Action<MeshBuilder, Gardener> grow) =>
        new(mesh => grow(mesh, new Gardener(mesh, seed, Stonework.Wall(), Stonework.Trim())));

    private static Material Leaves(int leaf, int blossom)
    {
        var material = Stonework.Smooth(leaf, blossom);
        (material.TwoSided, material.CastsShadow) = (true, false);
        return material;
    }
}
