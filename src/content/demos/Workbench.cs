namespace Acequia.Content;

/// <summary>
/// A small island under a caption, on which a component is tried out. Its cells count from 0, and storeys from 1.
/// </summary>
internal sealed class Workbench
{
    private static readonly Mesh BallMesh = new(mesh => mesh.Ball(default, Vector3.One, 20));
    private static readonly Mesh CubeMesh = new(mesh => mesh.Box(-Vector3.One, Vector3.One, 0.15f));

    private readonly Vector2 size;

    public Workbench(int columns, int rows, string title, string caption, Vector3 offset = default)
    {
        size = new Vector2(columns, rows) * Cell.Width;
        Middle = offset + (At(0, 1, 0) + At(columns - 1, 1, rows - 1)) / 2;
        Ground = Floor.Patch(offset + At(0, 1, 0).WithY(Floor.Level), columns, rows);
        MenuParts.AddClearSky(1);
        Sun = new Entity("Sun") { LocalEuler = new Vector3(52, 25, 0) }.Add(new Light { Kind = LightKind.Sun });
        Eye = new Entity("Main Camera") { Tag = Tags.MainCamera };
        Eye.Add(new Camera { NearClip = 20, FarClip = 4000 });
        Hud = new DemoHud(title, caption);
    }

    public DemoHud Hud { get; }
    public Floor Ground { get; }
    public Entity Eye { get; }
    public Light Sun { get; }
    public Vector3 Middle { get; }

    public static Vector3 At(float x, int storey, float z) =>
        new Cell(0, storey, 0).Centre with { X = x * Cell.Width, Z = z * Cell.Width };

    public static Entity Piece(string template, int x, int storey, int z, bool isFixed = false)
    {
        var piece = PieceTemplates.Named(template).Create(At(x, storey, z));
        piece.Get<PieceBuilder>()?.esPiezaFija = isFixed;
        return piece;
    }

    /// <summary>Fixed blocks from the ground up to just under a storey.</summary>
    public static void Support(int x, int storey, int z)
    {
        for (int below = 1; below < storey; below++)
            Piece("BloqueFijo", x, below, z, isFixed: true);
    }

    public static Entity Ball(string name, Vector3 position, Colour colour, float radius = 4) =>
        Shape(new Entity(name, null, position), BallMesh, colour, radius);

    public static Entity Cube(string name, Vector3 position, Colour colour, float half = 4) =>
        Cube(new Entity(name, null, position), colour, half);

    public static Entity Cube(Entity entity, Colour colour, float half = 4) => Shape(entity, CubeMesh, colour, half);

    /// <summary>Makes a small ball show where an object is.</summary>
    public static Entity Bead(Entity entity, Colour colour, float radius)
    {
        entity.Add(new MeshRenderer(new Mesh(mesh => mesh.Ball(default, new Vector3(radius))), Materials.Glowing(colour, 0.3f)));
        return entity;
    }

    /// <summary>Sets the camera to show the whole island between the caption and the buttons.</summary>
    /// <param name="headroom">The height of the tallest thing on it.</param>
    public Workbench Framed(float pitch = 38, float yaw = -22, float headroom = 16) => Framed(Middle, size, pitch, yaw, headroom);

    /// <summary>Sets the camera to show a part of the island, of this width along x and depth along z.</summary>
    public Workbench Framed(Vector3 middle, Vector2 area, float pitch, float yaw, float headroom)
    {
        Eye.LocalEuler = new Vector3(pitch, yaw, 0);
        Vector2 turn = Vector2.Abs(Polygons.Direction(yaw)), tilt = Polygons.Direction(pitch), island = area + new Vector2(18);
        float across = Vector2.Dot(island, turn), deep = island.X * turn.Y + island.Y * turn.X;
        var half = new Vector2(across * 1.05f, deep * tilt.Y + (headroom + 12) * tilt.X) / 2;
        Eye.Add(new GardenView(Eye.Require<Camera>(), canvas => new ScreenRegion(0.02f, 50 / canvas.Y, 0.98f, 1 - 100 / canvas.Y))
        {
            Centre = middle.WithY(headroom / 2 - 10),
            HalfExtent = half,
        });
        return this;
    }

    /// <summary>Adds a button that slides objects away, and at the next press back.</summary>
    public void Slider(string away, string back, Vector3 by, params Entity[] objects)
    {
        const string Flag = "away";
        Vector3[] homes = [.. objects.Select(each => each.Position)];
        var animator = new Entity("Slider").Add(new Animator()).Blend(Flag, 0.7f, share =>
        {
            for (int i = 0; i < objects.Length; i++)
                objects[i].Position = homes[i] + by * Ease.InOut(share);
        });
        var button = Hud.Button(away, () => animator.SetBool(Flag, !animator.GetBool(Flag)));
        button.Entity.Add(new Refresher(() => button.Caption!.Text = animator.GetBool(Flag) ? back : away));
    }

    private static Entity Shape(Entity entity, Mesh mesh, Colour colour, float half)
    {
        entity.LocalScale = new Vector3(half);
        entity.Add(new MeshRenderer(mesh, Materials.Matte(colour)));
        return entity;
    }
}
