namespace Acequia.Content;

/// <summary>
/// The measures and the parts that every family of pieces shares. Lengths are world units from a piece's centre.
/// </summary>
public static class PieceParts
{
    /// <summary>The scale of a piece's root, which puts its side faces at local 1.</summary>
    public const float RootScale = 10;

    public const float HalfWidth = Cell.Width / 2;
    public const float Top = Cell.TopHeight;
    public const float Foot = -Cell.FootDepth;

    /// <summary>A trough has upright walls and a flat bed, and runs from the middle of each open side to the centre.</summary>
    public const float TroughHalfWidth = 4.5f;
    public const float TroughBed = -2.2f;
    public const float WaterLevel = -0.75f;

    /// <summary>The radius of the middle line of a curve without a drain. Every other trough is round about the centre.</summary>
    public const float BendRadius = 6;
    public const float DrainRadius = 2.8f;

    /// <summary>The inside of a basin's round bowl, which has the trough's bed and water level.</summary>
    public const float BowlRadius = 7.8f;

    /// <summary>The height at which a basin's fountain leaves its pedestal.</summary>
    public const float BasinNozzle = 3;

    /// <summary>
    /// A source pours at the water level from a mouth in its side, over a lip that ends this far from the centre.
    /// </summary>
    public const float SpoutReach = 11.5f;
    public const float SpoutHalfWidth = 3;

    private const string BodyName = "ladrillo";

    /// <summary>Makes an object a piece's root.</summary>
    public static void Root(Entity root, float scale = RootScale)
    {
        root.Tag = Tags.Pieza;
        root.Layer = Layers.Bloque;
        root.LocalScale = new Vector3(scale);
    }

    /// <summary>A child at the piece's centre whose own unit is the world's.</summary>
    public static Entity Part(Entity root, string name, float yaw = 0) =>
        new(name, root) { LocalScale = Vector3.One / root.LocalScale, LocalRotation = Rotations.FromYaw(yaw) };

    /// <summary>A visible <see cref="Part"/>.</summary>
    public static Entity Model(Entity root, string name, Mesh mesh, Material material, float yaw = 0)
    {
        var part = Part(root, name, yaw);
        part.Add(new MeshRenderer(mesh, material));
        return part;
    }

    /// <summary>Shows a mesh made by <see cref="BodyMesh"/> apart from the body.</summary>
    public static Entity Shell(Entity root, string name, Mesh mesh, Material material, float yaw = 0) =>
        AtTop(Model(root, name, mesh, material, yaw));

    /// <summary>The solid body, unseen. Its position is the piece's top, where the mover lands what is stacked on it.</summary>
    public static Entity Body(Entity root) => Solid(AtTop(Part(root, BodyName)));

    /// <summary>The body with a mesh made by <see cref="BodyMesh"/>.</summary>
    public static Entity Body(Entity root, Mesh mesh, Material material, float yaw = 0) =>
        Solid(Shell(root, BodyName, mesh, material, yaw));

    /// <summary>A mesh for a body, modelled about the piece's centre like everything else.</summary>
    public static Mesh BodyMesh(Action<MeshBuilder> model) => new(mesh =>
    {
        using var lowered = mesh.Place(new Vector3(0, -Top, 0));
        model(mesh);
    });

    /// <summary>What falling water finds in a cell. Its parent is an "esferas" at the piece's centre, in world units.</summary>
    public static Entity CentreMarker(Entity esferas, string name = "esferacentro")
    {
        var marker = new Entity(name, esferas) { Layer = Layers.Suelo };
        marker.Add(new BoxCollider(new Vector3(14, 3, 14)) { Centre = -Vector3.UnitY, IsTrigger = true });
        return marker;
    }

    /// <summary>A centre marker for a piece whose water-control child has none. Water seeps away on one that is closed.</summary>
    public static Entity Centre(Entity root, bool closed = true, string name = "esferacentro")
    {
        var marker = CentreMarker(new Entity("esferas", Part(root, "centro")), name);
        marker.Tag = closed ? Tags.Map1 : "";
        return marker;
    }

    private static Entity AtTop(Entity part)
    {
        part.LocalPosition = Vector3.UnitY * Top / part.Parent!.LocalScale;
        return part;
    }

    private static Entity Solid(Entity body)
    {
        (body.Tag, body.Layer) = (Tags.Map, Layers.Bloque);
        body.Add(new BoxCollider(new Vector3(Cell.Width, Cell.Storey, Cell.Width)) { Centre = new(0, -Cell.Storey / 2, 0) });
        return body;
    }
}
