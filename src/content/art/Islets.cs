/*
 * Builds five meshes of floating rock, topped with turf and planted differently. Each goes through
 * Islet, which lays turf, rock and hanging ivy in that order and then hands the builder and a
 * gardener to the planting function it was given. Planting is written in a space where the islet
 * has radius 10 and its ground lies near height 0; the placement opened first shrinks and tilts
 * everything drawn after it.
 */
namespace Acequia.Content;

/// <summary>The small islands that float far off in a backdrop.</summary>
public static class Islets
{
    private const float Radius = 10;
    private const int Sides = 11;

    private static readonly Colour Lawn = Colour.Hex(0x80B74C), Rock = Colour.Hex(0xB07A58), Plaster = Colour.Hex(0xFFEFD0);

    public static readonly Mesh Oak = Islet(1, (_, gardener) =>
    {
        gardener.Tree(new(1, 0, 1), 16);
        gardener.Bush(new(-5, 0, -2), 2.4f);
    });

    public static readonly Mesh Cypresses = Islet(2, (_, gardener) =>
    {
        gardener.Cypress(new(-2.5f, 0, 2), 18);
        gardener.Cypress(new(2.5f, 0, 3), 13);
        gardener.Bush(new(2, 0, -3.5f), 2.6f, blossoms: 5);
    });

    public static readonly Mesh Thicket = Islet(3, (_, gardener) =>
    {
        gardener.Bush(new(-1.5f, 0, 1), 4.6f, blossoms: 6);
        gardener.Bush(new(4, 0, -2), 2.6f);
    });

    public static readonly Mesh Blossom = Islet(4, (mesh, gardener) =>
    {
        // This gardener has pink leaves and an empty list of petals. That works because Tree asks
        // for no blossoms; Flowers would index the empty array.
        new Gardener(mesh, 4, Colour.Hex(0xFFB5CE)).Tree(new(-1, 0, 1), 15);
        gardener.Bush(new(5, 0, -2), 2.2f);
    });

    public static readonly Mesh Tower = Islet(5, (mesh, gardener) =>
    {
        gardener.Cypress(new(5.5f, 0, 1), 11);
        gardener.Bush(new(-5, 0, -2.5f), 2.4f);
        mesh.Colour = Plaster;
        mesh.Lathe(14, new(3.4f, 0), new(2.9f, 10));
        mesh.Colour = Colour.Hex(0xDE7F55);
        mesh.Lathe(14, new(0, 9.6f), new(4.2f, 9.6f), new(0, 15));
        mesh.Colour = Rock.Shaded(0.6f);
        mesh.Ball(new(-0.4f, 0.8f, -3.1f), new(1.1f, 2.4f, 0.5f));
        mesh.Ball(new(-0.4f, 6.4f, -2.9f), new(0.6f, 0.9f, 0.4f));
    });

    /// <summary>An islet of radius 1, tilted as if seen from above.</summary>
    private static Mesh Islet(int seed, Action<MeshBuilder, Gardener> plant) => new(mesh =>
    {
        using var tilted = mesh.Place(default, new(-26, 0, 0), new Vector3(1 / Radius));
        var scatter = new Scatter(seed);
        mesh.Colour = Lawn;
        mesh.Lathe(
            2 * Sides, new(Radius - 1, -1.8f), new(Radius, -1.1f), new(Radius - 0.2f, -0.4f), new(Radius - 1, 0), new(0, 0.2f));
        // The top ring sits inside the turf's lip, so no gap shows between them. The last has
        // width 0 and no roughness, so its eleven points meet in one tip at height -17.
        Vector3[][] ledges = [Ledge(0.93f, -1.2f, 0), Ledge(0.86f, -5, 1), Ledge(0.55f, -10, 1.5f), Ledge(0, -17, 0)];
        for (int level = 1; level < ledges.Length; level++)
        {
            for (int i = 0; i < Sides; i++)
            {
                var (upper, lower, next) = (ledges[level - 1], ledges[level], (i + 1) % Sides);
                mesh.Colour = Rock.Shaded(scatter.Between(0.85f, 1.1f));
                mesh.Facet(upper[i], upper[next], lower[i], inside: default);
                mesh.Facet(upper[next], lower[next], lower[i], inside: default);
            }
        }

        var gardener = new Gardener(mesh, seed);
        // Strands start on the rim's circle: x = 3 gives z = -√91, about -9.54, so x must stay
        // within the radius.
        foreach (float x in (float[])[-5.5f, -4, 3])
            gardener.Strand(new(x, -1, -MathF.Sqrt(Radius * Radius - x * x)), scatter.Between(3, 8));
        plant(mesh, gardener);

        // Corners are drawn into an array once, so neighbouring facets share them exactly and the
        // rock stays closed.
        Vector3[] Ledge(float width, float height, float roughness) =>
        [
            .. Enumerable.Range(0, Sides).Select(i => Polygons.Direction(360f * i / Sides) * Radius * width)
                .Select(point => new Vector3(point.X, height, point.Y) + scatter.InBall() * roughness),
        ];
    });
}
