/*
 * Sets up two demo scenes, each on a Workbench of its own, in which components are added to
 * hand-built objects and labelled on the HUD with their type names. The bench has to come first,
 * because it makes the ground, the camera and the HUD that the labels and sliders use. After it,
 * objects are placed by cell through the static helpers imported here, and local functions hold
 * the steps that several specimens share. Cascades has sliders that move pieces while it runs, and
 * gets its basin, which has its own feed, from ThreeColourBasin; Dressing has no controls.
 */
using static Acequia.Content.Workbench;

namespace Acequia.Content;

/// <summary>Benches for the cascades, basins and dressing that no packaged piece carries.</summary>
internal static class VariantScenes
{
    private static readonly Mesh Panel = new(mesh => mesh.Rectangle(default, Vector3.UnitZ * 8, Vector3.UnitX * 8));

    public static void Cascades()
    {
        // The headroom of 36, against the usual 16, makes room for springs on storey 3: Framed
        // then centres the view at height 36 / 2 - 10 = 8. Raise it if anything taller is added.
        var bench = new Workbench(5, 3, "PLAIN CASCADES",
            "Three cascades that need no feeding, a fountain that starts by itself, and a three-colour basin.\n"
            + "Raise the channels: two cascades measure the drop again. The block puts the fountain out.")
            .Framed(30, headroom: 36);
        Entity[] channels = [Piece("Bloque7_45_", 0, 1, 1), Piece("Bloque7_45_", 1, 1, 1), Piece("Bloque7_45_", 2, 1, 1)];
        // CascadaTestB takes the whole table of falls by colour, the other two only this blue
        // entry, which agrees with the tag that Pour puts on the sphere.
        var fall = Falls.OfSide[WaterColour.Azul];
        Pour(0, (root, sphere) => new CascadaTestB
        {
            side = Side.South,
            esferaSalida = sphere,
            prefabCas_1 = Falls.OfSide,
            prefabCas_2 = Falls.OfSide,
            materialColor = TroughWater.Surfaces,
            planoFin = TroughWater.AtFace(root, "planoFin", Side.South, 9, 10, layer: 2),
        });
        Pour(1, (_, sphere) => new CascadaTest4
        {
            side = Side.South,
            esferaSalida = sphere,
            prefabCascada = fall,
            esferita = Bead(new Entity("esferita"), Theme.Gold, 2),
        });
        Pour(2, (_, sphere) => new CascadaSalida { side = Side.South, esferaSalida = sphere, prefabCascada = fall });

        var stone = PieceParts.Part(Piece("BloqueFijo", 4, 1, 2, isFixed: true), nameof(CascadaTest3));
        var top = WaterParts.Sphere(stone, "esfera", Vector3.UnitY * 3);
        stone.Add(new CascadaTest3 { prefabFuente = Fountains.OfJetStone, esferaSalida = top });
        bench.Hud.Pin(stone, stone.Name, 22);
        bench.Hud.Pin(ThreeColourBasin(At(4, 1, 0)), nameof(FuenteCubetaC), -14);
        // Slider notes the positions when it is called, so the channels must be in place by now.
        // They go from storey 1 to 2 while the springs stay on 3, which shortens the drop.
        bench.Slider("RAISE CHANNELS", "LOWER THEM", Vector3.UnitY * Cell.Storey, channels);
        // One block at storey 1 carries the movable one at storey 2. A slide of one cell along x
        // takes that from x 3 to 4, right above the fountain's stone.
        Support(3, 2, 2);
        bench.Slider("COVER FOUNTAIN", "UNCOVER IT", Vector3.UnitX * Cell.Width, Piece("BloqueFijo", 3, 2, 2));

        void Pour(int x, Func<Entity, Entity, Cascade> create)
        {
            // Fills storeys 1 and 2, so that the spring on 3 does not hang in the air.
            Support(x, 3, 2);
            var root = PrototypeScenes.Stone("Spring", At(x, 3, 2), isBasin: false, [Side.South]);
            TroughWater.AtFace(root, "agua", Side.South, -PieceParts.TroughHalfWidth, PieceParts.HalfWidth, layer: 1)
                .Entity.Active = true;
            var cascade = new Entity("Cascada4", root) { LocalScale = new Vector3(PieceParts.RootScale) };
            var sphere = WaterParts.LandingSphere(cascade, Side.South);
            sphere.Tag = WaterColour.Azul.Tag();
            bench.Hud.Pin(root, cascade.Add(create(root, sphere)).GetType().Name, x == 1 ? 18 : 10);
        }
    }

    public static void Dressing()
    {
        var hud = new Workbench(5, 2, "DRESSING",
            "In front, the scrollers: the third changes its material after one width, and the fourth only tints.\n"
            + "Behind, parts that dress themselves at the start, and a ball that keeps to a turning cube.").Framed().Hud;
        // Brightness runs from 0.7 to 1. The stripes repeat every 16 pixels across and their sway
        // every 32 down, so a 32-pixel tile meets itself without a seam while it scrolls.
        var waves = Texture.Paint(32, 32, (x, y) =>
            Colour.White.Shaded(0.85f + 0.15f * float.SinPi(x / 8f + 0.5f * float.SinPi(y / 16f))));
        Material Wavy(Colour colour) => Materials.Unlit(colour, texture: waves);

        Scroller(0, rend => new scrollTest1 { rend = rend, scrollSpeed_X = 0.2f, scrollSpeed_Y = 0.2f });
        Scroller(1, rend => new scrollTest2 { rend = rend, scrollSpeed_X = -0.4f, tipoOffset = 2 });
        Scroller(2, rend => new scrollTest3 { rend = rend, scrollSpeed_X = 0.3f, materialSiguiente = Wavy(Theme.Gold) });
        Scroller(3, rend => new scrollTest4 { material = [rend.Material], confColor = "1" });

        var ghost = Cube("Ghost", At(0, 1, 1), Colour.White, 5);
        Ball("Inside", ghost.Position, Colour.White, 3);
        Name(ghost, new changetrans { material2 = Materials.Unlit(Colour.White, Blending.Alpha) });
        Name(Cube("Ground", At(1, 1, 1), Colour.White), new ConfigSuelo1 { material = [.. Stonework.FixedLooks.Values.Take(4)] });
        var ring = Ball("circulo", At(2, 1, 1), Theme.Water);
        ring.Tag = WaterColour.Verde.Tag();
        Name(ring, new colorCirculo { circulo = ring, matverde = WaterLook.Of[WaterColour.Verde].Emblem });

        var turning = Cube("Turning", At(3, 1, 1), Theme.Slate);
        // Each unit of t is a full turn, so the loop starts again at the angle where it ended.
        turning.Add(new Animator()).Play(new Clip(5, t => turning.LocalEuler = new Vector3(0, 360 * t, 0)) { Loops = true });
        // Corner is a child of the cube, whose mesh spans -1 to 1, so a height of 1.4 lies just
        // above the top corner and turns with it. The rider itself has no parent.
        Name(Ball("Rider", default, Theme.Gold, 2),
            new union { trSegmento = new Entity("Corner", turning, new Vector3(1, 1.4f, 1)) });

        var jet = new Entity("Jet", null, At(4, 1, 0.5f).WithY(0));
        var drops = jet.Add(Froth.Spray(Froth.WhiteDrops, rate: 260, area: Vector3.Zero, new Vector3(0, 32, 0)));
        (drops.Lifetime, drops.Size, drops.Spread) = (1.4f, 1, new Vector3(6));
        hud.Pin(jet, jet.Add(new changeColorSelLev { ps = drops, color = WaterColour.Z }).GetType().Name, 20);

        void Name(Entity entity, Component component) => hud.Pin(entity, entity.Add(component).GetType().Name, 8);

        void Scroller(int x, Func<MeshRenderer, Component> create)
        {
            var panel = new Entity("Panel", null, At(x, 1, 0).WithY(0.2f));
            hud.Pin(panel, panel.Add(create(panel.Add(new MeshRenderer(Panel, Wavy(Theme.Water))))).GetType().Name, -9);
        }
    }

    /// <summary>It is fed from above by a sphere of its own, which comes on after half a second.</summary>
    private static Entity ThreeColourBasin(Vector3 position)
    {
        var control = new Template("AguaControlCubetaC", root =>
        {
            var setUp = root.Add(new AguaControlCubC { aguas = new Entity("Aguas", root).Add(new AguasControlB()) });
            setUp.origen[Side.Centre] = WaterParts.Node(setUp.aguas, Side.Centre, new FuenteCubetaC
            {
                outlets = new Outlets(),
                prefabAgua = TroughWater.BasinInflow,
                prefabFuente = Fountains.OfBasin,
                materialColor = TroughWater.Surfaces,
            });
            // The feeder's green matches the colour given to the builder below; change both
            // together.
            var feeder = WaterParts.Sphere(root, "esfera", default);
            feeder.Tag = WaterColour.Verde.Tag();
            root.Add(new activaEsfera { esfera1 = feeder });
        });

        var basin = new Entity("CubaFuenteC", null, position);
        PieceParts.Root(basin);
        var body = PieceParts.Body(basin, BasinMeshes.Bodies.For([]).Mesh, Stonework.Marble);
        var builder = new ControlPiezaCubetaC { objeto = body, color = WaterColour.Verde, prefabAguaControl = control };
        basin.Add(builder).ori[Side.Centre] = true;
        return basin;
    }
}
