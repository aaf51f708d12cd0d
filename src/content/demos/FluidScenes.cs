/*
 * Builds three scenes that paint a grid of cells on a flat surface: Switcher shows one of six
 * demos at a time, Channel a stream past cylinders, and Picker a blend of coloured squares. Each
 * sizes its grid with Grid, makes its surface with Surface or UnitWide, and takes its view from
 * AddCamera. The WindowFiller on that camera needs its Surface before its first frame. When the
 * window settles in another shape it reloads the scene, and the static keptChoice carries the
 * chosen button across.
 */
namespace Acequia.Content;

/// <summary>The scenes of the fluid demos. Each grid has a set number of cells, laid out in the shape of the window.</summary>
internal static class FluidScenes
{
    // A surface's own x and y lie along the world's x and z.
    private static readonly Vector3 FaceUp = new(90, 0, 0);

    private static readonly Mesh Square = new(mesh => mesh.Rectangle(default, Vector3.UnitX / 2, Vector3.UnitY / 2));

    /// <summary>
    /// These shares serve twice, for the solver's border picture and for the stones laid over it.
    /// On a grid of 292 by 164 cells the first pier has its middle at (78.8, 82) and a radius of
    /// 0.075 * 164 = 12.3 cells.
    /// </summary>
    private static readonly Pier[] DyeWalls =
    [
        new(0.27f, 0.5f, 0.075f), new(0.43f, 0.27f, 0.055f), new(0.43f, 0.73f, 0.055f),
        new(new Vector2(0.58f, 0.42f), new Vector2(0.61f, 0.58f), 0.03f), new(0.75f, 0.3f, 0.045f), new(0.76f, 0.7f, 0.045f),
    ];

    private static readonly Pier[] Cylinders = [new(0.25f, 0.52f, 0.14f), new(0.68f, 0.3f, 0.06f), new(0.78f, 0.72f, 0.06f)];

    private static readonly Template Tracer = new("Tracer", root =>
    {
        root.Add(new LatticeBoltzmann.Particle { speed = 2.4f, inertia = 0.3f, lifeTime = 40 });
        Pebble(root, radius: 0.42f, Theme.Gold, Theme.Cream);
    });

    // The button that was chosen in a scene that is being opened again for a window of another shape.
    private static int keptChoice;

    public static void Switcher()
    {
        var camera = AddCamera();
        (string Name, string Caption, Entity Demo)[] demos =
        [
            ("RIVER", "A spring finds its valley and runs down to the sea.\n"
                + "Left button: more water. Right button: raise a dam.", River(false)),
            ("SLOPES", "The same river, coloured by the way that its surface pulls the tracers.\n"
                + "Left button: more water. Right button: raise a dam.", River(true)),
            ("RAIN", "Water gathers in the island's hollows, and spills over into the sea.\n"
                + "Hold the left button to pour.", Rain()),
            ("DYE", "A current carries dye round the walls.\n"
                + "Drag to stir: the left button adds dye, the right takes it away.", Dye()),
            ("STIR", "Four thousand specks in a closed tank.\nDrag to stir them.", Stir()),
            ("RIPPLES", "Rings spread over a sheet of springs, and die away.\nClick or drag on the water.", Ripples()),
        ];
        // The order of the list matters: one index picks the entity here, the button, the caption
        // and the choice that is kept for a reload.
        var switcher = new Entity("Switcher").Add(new GUIManager { fluidObjs = [.. demos.Select(demo => demo.Demo)] });
        var hud = new DemoHud("", "", switcher.Reset);
        foreach (var (index, (name, _, demo)) in demos.Index())
            hud.Choice(name, () => Show(index), () => demo.Active);
        // Opens the kept demo on the first frame, or RIVER at index 0 if none was kept. Show is
        // also what gives the camera its Surface.
        switcher.Entity.Add(new Fitting(() => Show(camera.Choice)));

        void Show(int index)
        {
            switcher.LoadObj(index);
            hud.Say(demos[index].Name, demos[index].Caption);
            (camera.Surface, camera.Choice) = (demos[index].Demo, index);
        }
    }

    public static void Channel()
    {
        var grid = Grid(15_000);
        var camera = AddCamera();
        var surface = camera.Surface = Surface("Lattice", grid, "current", new Vector4(0, 0.2f, 0, 0));
        // The idle hand pokes on even frames only, three cells in from the left, and steps through
        // 13 heights: frame 0 gives 1/14 of the grid's height, frame 24 gives 13/14, and frame 26
        // starts again.
        var lattice = surface.Add(new LatticeBoltzmann
        {
            obstacles = FluidPictures.Piers(grid, Cylinders),
            part = Tracer,
            idleHand = frame => frame % 2 == 0 ? new Poke(new Vector2(3, grid.Y * (frame / 2 % 13 + 1) / 14)) : null,
        });
        AddPiers(surface, grid, Cylinders, shift: 0);

        var hud = new DemoHud("LATTICE", "A stream parts round the cylinders, and leaves a slack wake behind each.\n"
            + "Hold the left button to drop floats.");
        hud.Choice("VELOCITY", () => Show(0), () => lattice.showVel);
        hud.Choice("DENSITY", () => Show(1), () => !lattice.showVel);
        Show(camera.Choice);

        void Show(int choice)
        {
            var (shader, gain) = choice == 0 ? ("current", 2.8f) : ("density", 24);
            var material = surface.Require<MeshRenderer>().OwnMaterial;
            (material.Shader, material.Parameters) = (shader, material.Parameters with { X = gain });
            (lattice.showVel, camera.Choice) = (choice == 0, choice);
        }
    }

    public static void Picker()
    {
        int[] paints = [0xE59A6A, 0x2FAEE0, 0xFFC23D, 0x3C5665, 0xFFEFD0, 0x62B24A, 0xB071D9];
        var grid = Grid(32);
        var surface = AddCamera().Surface = Surface("Swatches", grid, "swatches");
        // Going right adds 1 to the index and going up adds 3, modulo 7. The four squares round
        // any corner therefore have indices i, i + 1, i + 3 and i + 4, which always differ, so a
        // blend never mixes a colour with itself.
        surface.Require<MeshRenderer>().Material.Texture =
            Texture.Paint((int)grid.X, (int)grid.Y, (x, y) => Colour.Hex(paints[(x + 3 * y) % paints.Length]));

        var picker = new Entity("picker", null, new Vector3(grid.X / 2, 1, grid.Y / 2)) { LocalEuler = FaceUp };
        Pebble(picker, radius: 0.3f, Colour.White, Colour.White);
        surface.Add(new TestBilin { picker = picker });
        _ = new DemoHud("BILINEAR", "The disc takes the colour blended from the four squares round it.\n"
            + "Move it with the arrow keys; near the edge it starts again.");
    }

    private static Entity River(bool showVelocity)
    {
        var grid = Grid(70_000);
        return UnitWide(grid, showVelocity ? "current" : "landscape", new Vector4(11, 0, 0, 0), new FluidFlow
        {
            relief = FluidPictures.Valley(grid),
            showNormalmap = showVelocity,
            source = 1.5f,
            iterations = 12,
            turbulence = 0.002f,
            userRadius = 17,
            userStrength = 8,
        });
    }

    private static Entity Rain()
    {
        var grid = Grid(70_000);
        return UnitWide(grid, "landscape", default, new WaterOnTerrain
        {
            relief = FluidPictures.Island(grid),
            flow = 1.2f,
            iterations = 8,
            idleHand = frame => frame % 2 == 0 ? new Poke(Wander(grid, frame / 170f, 0.3f)) : null,
        });
    }

    private static Entity Dye()
    {
        var grid = Grid(48_000);
        var surface = UnitWide(grid, "dye", new Vector4(1.5f, 0, 0, 0), new FluidSim
        {
            dt = 0.4f,

            // Faint, since a wall's mark is added to the picture of the flow.
            border = FluidPictures.Piers(grid, DyeWalls, white: 0.02f),
            flow = FluidPictures.Wind(grid),
            idleHand = frame => new Poke(grid * new Vector2(0.14f, 0.5f + 0.3f * MathF.Sin(frame / 47f)), new Vector2(0.5f, 0)),
        });

        // The solver reads its walls one cell up and to the right of where it draws them.
        AddPiers(surface, grid, DyeWalls, shift: -1.5f);
        return surface;
    }

    private static Entity Stir()
    {
        var grid = Grid(70_000);
        // The push is the step from this frame's point to the next, times 0.45, so it follows the
        // path and grows where the hand moves faster.
        return UnitWide(grid, "current", new Vector4(9, 0, 0, 0), new VelocityField
        {
            visc = 0.0006f,
            idleHand = frame => new Poke(At(frame), (At(frame + 1) - At(frame)) * 0.45f),
        });

        Vector2 At(int frame) => Wander(grid, frame / 75f, 0.36f);
    }

    private static Entity Ripples()
    {
        var grid = Grid(14_000);
        // A drop falls on every seventh frame. Its place is seeded by the frame number alone, so
        // the shower is the same on each run.
        return UnitWide(grid, "pond", default,
            new LiquidRipples { idleHand = frame => frame % 7 == 0 ? Raindrop(new(frame * 31)) : null });

        Poke Raindrop(Scatter scatter) => new(grid * new Vector2(scatter.Next(), scatter.Next()));
    }

    /// <summary>
    /// The path stays within reach of the middle across and 0.8 of that up and down: a reach of
    /// 0.36 covers 14% to 86% of the width and about 21% to 79% of the height. Keep reach below
    /// 0.5, or it leaves the grid.
    /// </summary>
    private static Vector2 Wander(Vector2 grid, float t, float reach) =>
        grid * (new Vector2(0.5f) + reach * new Vector2(MathF.Sin(t), 0.8f * MathF.Sin(1.7f * t + 1)));

    private static Vector2 Grid(int cells)
    {
        // Columns over rows should match the window's aspect, so columns are the root of cells *
        // aspect. For 70,000 cells at 16:9 that gives 353 by 198, or 69,894 cells: rounding makes
        // the count approximate.
        float columns = MathF.Round(MathF.Sqrt(cells * Math.Clamp(World.Current.Screen.Aspect, 0.4f, 3)));
        return new Vector2(columns, MathF.Round(cells / columns));
    }

    /// <summary>
    /// Takes over keptChoice and sets it back to zero, so that a choice outlives one reload but
    /// does not leak into a scene opened later. The caller must set Surface on the result.
    /// </summary>
    private static WindowFiller AddCamera()
    {
        var eye = new Entity("Main Camera") { Tag = Tags.MainCamera, LocalEuler = FaceUp };
        var filler = eye.Add(new WindowFiller(eye.Add(new Camera { OrthographicSize = 1, FarClip = 100 })));
        (filler.Choice, keptChoice) = (keptChoice, 0);
        return filler;
    }

    private static Entity Surface(string name, Vector2 grid, string shader, Vector4 parameters = default)
    {
        var surface = new Entity(name) { LocalEuler = FaceUp };
        var texture = new Texture((int)grid.X, (int)grid.Y) { IsExact = true };
        var material = new Material(shader) { Texture = texture, Parameters = parameters, TwoSided = true, CastsShadow = false };
        surface.Add(new MeshRenderer(Square, material));
        surface.Add(new BoxCollider(new Vector3(1, 1, 0.01f)));
        return surface;
    }

    private static Entity UnitWide(Vector2 grid, string shader, Vector4 parameters, FluidDemo demo)
    {
        var surface = Surface(demo.GetType().Name, grid, shader, parameters);
        // Makes the surface one unit wide and puts a corner at the origin. A grid of 353 by 198
        // becomes 1 by 0.561, with its middle at x = 0.5 and z = 0.28.
        surface.LocalScale = new Vector3(grid / grid.X, 1);
        surface.LocalPosition = new Vector3(0.5f, 0, grid.Y / grid.X / 2);
        return surface.Add(demo).Hidden().Entity;
    }

    /// <summary>Covers the steps of each pier's cells with a smooth stone.</summary>
    private static void AddPiers(Entity surface, Vector2 grid, Pier[] piers, float shift)
    {
        // Starts at the square's corner and shrinks by the grid, so that the stones below can be
        // placed and sized in cells. On a UnitWide surface the two scales multiply to 1 / grid.X
        // on both axes, which keeps round stones round and turned ones free of skew.
        var cells =
            new Entity("Piers", surface, new Vector3(-0.5f, -0.5f, -2)) { LocalScale = new Vector3(Vector2.One / grid, 1) };
        foreach (var (from, to, radius) in piers.Select(pier => pier.On(grid)))
        {
            var stone = new Entity("Pier", cells, new Vector3((from + to) / 2 + new Vector2(shift), 0));
            // A round pier has equal ends, so both differences are zero, Atan2 gives 0 and the
            // stone's length is 0 too: a plain disc.
            stone.LocalEuler = new Vector3(0, 0, float.RadiansToDegrees(MathF.Atan2(to.Y - from.Y, to.X - from.X)));
            Pebble(stone, radius + 1.1f, Colour.Hex(0xFFEFD0), Theme.Terracotta, Vector2.Distance(from, to));
        }
    }

    private static void Pebble(Entity entity, float radius, Colour top, Colour rim, float length = 0)
    {
        const float WithShadow = 1.35f;
        // The shader's measures are in radii, so the radius must be above zero. With radius 2 and
        // length 6, straight is 1.5 and half is (2.85, 1.35), which makes a square of 11.4 by 5.4:
        // the body, and 0.35 of a radius beyond it for the shadow.
        float straight = length / 2 / radius;
        var half = new Vector2(straight + WithShadow, WithShadow);
        entity.LocalScale = new Vector3(2 * radius * half, 1);
        entity.Add(new MeshRenderer(Square, new Material("pebble")
        {
            Colour = top,
            Accent = rim,
            Parameters = new Vector4(half, straight, 0),
            Blending = Blending.Alpha,
            TwoSided = true,
        }));
    }

    /// <summary>
    /// Keeps the view on the middle of the surface and inside its edges. A grid cannot change shape, so once the window has
    /// come to rest in another the scene is opened again.
    /// </summary>
    private sealed class WindowFiller(Camera camera) : Component, IPerFrame
    {
        private const float SameShape = 0.02f, RestSeconds = 0.5f;

        private readonly float gridAspect = World.Screen.Aspect;
        private float lastAspect = World.Screen.Aspect;

        public Entity Surface { get; set; } = null!;

        public int Choice { get; set; }

        public void OnFrame()
        {
            // Takes the tighter of the two fits, so the view crops the surface and does not show
            // past its edges. For a surface of 1 by 0.5, a window of aspect 1.6 sees 0.8 by 0.5,
            // and one of 2.5 sees 1 by 0.4.
            float half = MathF.Min(Surface.LocalScale.X / World.Screen.Aspect, Surface.LocalScale.Y) / 2;
            camera.OrthographicSize = half;
            camera.Shift = new Vector2(0, (Entity.Position.Z - Surface.Position.Z) / half);
            if (World.Screen.Aspect == lastAspect)
                return;
            lastAspect = World.Screen.Aspect;
            // Each change of shape drops the pending call and may start a new one, so a window
            // being dragged does not reload until it has kept still for half a second. Going from
            // 16:9 to 16:10 is a change of 10% and reopens the scene; coming back within 2% in
            // time leaves nothing pending.
            CancelDelayedCalls();
            if (MathF.Abs(lastAspect / gridAspect - 1) > SameShape)
                After(RestSeconds, Reopen);
        }

        private void Reopen()
        {
            // Has to be stored before the load, because the new scene's AddCamera reads it.
            keptChoice = Choice;
            World.LoadScene(World.SceneName);
        }
    }
}
