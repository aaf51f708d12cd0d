namespace Acequia.Content;

/// <summary>
/// The shape that stands for each water on its sources and its goals, so that colour is never the only cue: a drop, a
/// clover, a gem and a star. Each stands on its origin, about one unit high, and reads the same from all four views.
/// </summary>
public static class Emblems
{
    public static readonly ByColour<Mesh> Meshes = new(colour => new Mesh(colour switch
    {
        WaterColour.Azul => Drop,
        WaterColour.Verde => Clover,
        WaterColour.Z => Gem,
        _ => Star,
    }));

    /// <summary>Stands a water's emblem on a piece, at a height above its centre.</summary>
    public static Entity Show(Entity root, WaterColour colour, float height, float size)
    {
        var emblem = PieceParts.Model(root, "Emblem", Meshes[colour], WaterLook.Of[colour].Emblem);
        emblem.LocalPosition = new Vector3(0, height, 0) * emblem.LocalScale;
        emblem.LocalScale *= size;
        return emblem;
    }

    private static void Drop(MeshBuilder mesh) =>
        mesh.Lathe(16, [.. Polygons.Arc(new(0, 0.33f), 0.33f, -90, 25, 7), new(0.2f, 0.65f), new(0.08f, 0.85f), new(0, 1.02f)]);

    private static void Clover(MeshBuilder mesh)
    {
        mesh.Lathe(8, new(0.13f, 0), new(0.05f, 0.15f), new(0.05f, 0.5f));
        mesh.Ball(new(0, 0.8f, 0), new Vector3(0.21f));
        for (int leaf = 0; leaf < 4; leaf++)
        {
            using var turned = mesh.Place(default, new(0, 45 + 90 * leaf, 0));
            mesh.Ball(new(0.26f, 0.45f, 0), new(0.22f, 0.2f, 0.13f));
        }
    }

    private static void Gem(MeshBuilder mesh)
    {
        for (int facet = 0; facet < 4; facet++)
        {
            using var turned = mesh.Place(Vector3.UnitY * 0.6f, new(0, 90 * facet, 0));
            var (left, right) = (new Vector3(0.26f, 0, -0.26f), new Vector3(0.26f, 0, 0.26f));
            mesh.Colour = Colour.White.Shaded(facet % 2 == 0 ? 1.1f : 0.88f);
            mesh.Facet(left, right, Vector3.UnitY * 0.6f, inside: default);
            mesh.Colour = mesh.Colour.Shaded(0.85f);
            mesh.Facet(left, right, Vector3.UnitY * -0.68f, inside: default);
        }
    }

    // Two stars crossed, so that one faces each corner from which the board is seen.
    private static void Star(MeshBuilder mesh)
    {
        foreach (float yaw in (float[])[45, 135])
        {
            using var placed = mesh.Place(new(0, 0.48f, 0), new(0, yaw, 0));
            for (int edge = 0; edge < 10; edge++)
            {
                mesh.Facet(Tip(edge), Tip(edge + 1), Vector3.UnitZ * 0.17f, inside: default);
                mesh.Facet(Tip(edge), Tip(edge + 1), Vector3.UnitZ * -0.17f, inside: default);
            }
        }

        static Vector3 Tip(int i) => new(Polygons.Direction(90 + 36 * i) * (i % 2 == 0 ? 0.58f : 0.27f), 0);
    }
}
