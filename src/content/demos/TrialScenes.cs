/*
 * Each public method builds one bench, adds the behaviours under trial to simple cubes and balls,
 * and pins labels that show their names or current values. Where a behaviour needs a partner, such
 * as a hook, a rigid body or a wall for the pointer, the method makes it and passes it in or
 * places it. Animators and refreshers supply the motion and polling that the behaviours lack.
 */
using static Acequia.Content.Workbench;

namespace Acequia.Content;

/// <summary>Benches for the small behaviours that try out moving, pushing, dragging, swiping and creating.</summary>
internal static class TrialScenes
{
    private static readonly Colour Violet = Colour.Hex(0xB071D9);

    public static void Movers()
    {
        var bench = new Workbench(5, 3, "MOTION",
            "Three cubes slide along x, each at its own pace, and a ball is dragged after a fourth.\n"
            + "The golden ball swings down to the floor on an arc, in thirty seconds.").Framed(26, headroom: 66);
        var hud = bench.Hud;
        hud.Pin(Cube("testMove", At(0, 1, 0), Theme.Terracotta).Add(new testMove()).Entity, nameof(testMove), 8);
        var creeper = Cube("scrollTest", At(4, 1, 0), Theme.Leaf).Add(new scrollTest());
        // The time is cut to whole seconds, so the text changes once a second and not with every
        // frame.
        hud.Pin(creeper.Entity, () => (int)creeper.tiempo, seconds => $"scrollTest: {seconds} s", 8);
        hud.Pin(Cube("script", At(0, 1, 1), Violet).Add(new script { speed = 1.6f }).Entity, nameof(script), 8);

        var segment = Cube("segmento", default, Theme.Slate, 3);
        // A full sine wave in 6 seconds carries the segment between columns 3 and 4: 3.5 at the
        // start, 4 at a quarter, 3 at three quarters. It ends where it began, so the loop has no
        // jump.
        segment.Add(new Animator()).Play(
            new Clip(6, t => segment.Position = At(3.5f + 0.5f * float.SinPi(2 * t), 1, 2).Raised(-1)) { Loops = true });
        // The hook is a child of the segment, 2 units above it, so it moves along and the ball has
        // a moving point to chase.
        var hook = new Entity("hook", segment, Vector3.UnitY * 2);
        hud.Pin(Ball("arrastra", default, Theme.Water, 3).Add(new arrastra { trSegmento = hook }).Entity, nameof(arrastra), 7);
        hud.Pin(Ball("TestSlerp", default, Theme.Gold).Add(new TestSlerp()).Entity, nameof(TestSlerp), 8);
    }

    public static void Triggers()
    {
        var hud = new Workbench(7, 1, "TRIGGERS",
            "The ball rolls through an arch that does nothing, then one that pushes it on.\n"
            + "A follower rides inside it, and notes the first arch that it meets.").Framed(22, -32, 26).Hud;
        var ball = Ball("bola", At(0, 1, 0), Theme.Coral);
        ball.Add(new SphereCollider(1));
        // The body is kept in a variable because the second arch pushes it directly and Serve
        // resets its velocity.
        var body = ball.Add(new RigidBody());
        var follower = new Entity("Cambio");
        // The follower's sphere has twice the radius of the ball's, so while it rides at the
        // ball's centre it reaches an arch first.
        follower.Add(new SphereCollider(2));
        var watcher = follower.Add(new sigueBola { bolaTransform = ball });
        hud.Pin(follower, () => watcher.test1, met => $"sigueBola: {met}", -8);

        hud.Pin(Gate(2, Theme.Slate).Add(new test3()).Entity, nameof(test3), 15);
        // The force points along x only, the way the ball already rolls, so it speeds the ball up
        // without turning it.
        var pusher = Gate(4, Theme.Gold).Add(new acelera { rbBola = body, fuerzax = 1800, fuerzay = 0, fuerzaz = 0 });
        hud.Pin(pusher.Entity, () => (pusher.test1, pusher.test2), seen => $"acelera: {seen.test1}, {seen.test2}", 15);

        // Each run ends with the animation's event, and the ball is put back.
        var listener = ball.Add(new ExampleClass());
        // The clip changes nothing itself and serves as a clock: every 7.4 seconds its end calls
        // Serve.
        ball.Add(new Animator()).Play(new Clip(7.4f, _ => { }) { Loops = true, Ended = Serve });
        // The first run is started by hand, since the clip calls Serve only at the end of a round.
        Serve();

        void Serve()
        {
            // Velocity is reset together with position; otherwise the speed gained at the second
            // arch would carry into the next run.
            listener.PrintEvent("served");
            (ball.Position, body.Velocity) = (At(0, 1, 0), Vector3.UnitX * 12);
        }
    }

    public static void Dragging()
    {
        var hud = new Workbench(5, 3, "DRAGGING",
            "Drag each cube: two keep their depth, and the violet one its distance from you.\n"
            + "The golden ball jumps to wherever you press.").Framed().Hud;

        // Tagged as ground, the cubes that drag themselves are left alone by the one that drags anything else.
        Grippable(1, nameof(drag), Theme.Terracotta, Tags.Map).Add(new drag());
        Grippable(2, nameof(test1), Violet, Tags.Map).Add(new test1());
        Grippable(3, nameof(testDrag), Theme.Water, "");
        new Entity("Hand").Add(new testDrag());
        hud.Pin(Ball("test2", At(2, 1, 0).WithY(1), Theme.Gold, 2).Add(new test2()).Entity, nameof(test2), -6);

        // Makes a cube on storey 3 with a name label and a box collider that a pointer ray can
        // hit. The tag decides whether the general dragger may take it.
        Entity Grippable(int x, string name, Colour colour, string tag)
        {
            var cube = Cube(name, At(x, 3, 1), colour, 5);
            cube.Tag = tag;
            hud.Pin(cube, name, 10);
            return cube.Add(new BoxCollider(new Vector3(2))).Entity;
        }
    }

    public static void Placing()
    {
        var bench = new Workbench(5, 1, "PLACING",
            "The cube follows the pointer: green above paving, red above the pond.\n"
            + "Click to leave it where it is green; the right button throws it away.").Framed(12, 0, 44);

        // An unseen wall catches the pointer, just behind the cube's plane and the probe that goes down from it.
        new Entity("Wall", null, new Vector3(40, 0, 1.7f)).Add(new BoxCollider(new Vector3(2000, 2000, 2)));
        var pond = Piece("CubaFuente_5_Azul", 3, 1, 0, isFixed: true);
        WaterParts.Sphere(pond, "esfera", default).Light(WaterColour.Azul);
        // The collider sits on an entity of its own at the pond's position. It covers the whole
        // cell and is 9 high, so a probe going down over the pond meets it.
        new Entity("Pond", null, pond.Position).Add(new BoxCollider(new Vector3(Cell.Width, 9, Cell.Width)));

        // A template builds a fresh cube with its own playground each time, so cubes left behind
        // are independent of the next one.
        var kit = new Template("playground", root =>
            Cube(root, Colour.White).Add(new playground { okColor = Theme.Leaf, noColor = Theme.Coral }));
        kit.Create(At(1, 4, 0));
        bench.Hud.Button("ANOTHER CUBE", () => kit.Create(At(1, 4, 0)));
    }

    public static void Swipes()
    {
        var hud = new Workbench(3, 2, "SWIPES",
            "Flick straight up or down, within half a second, and the cube follows.\n"
            + "Every stroke is measured, whether or not it counts as a swipe.").Framed(20, headroom: 44).Hud;
        var cube = Cube("Swipes", At(1, 3, 0.5f), Theme.Terracotta, 5);
        var (detector, ruler) = (cube.Add(new SwipeDetector()), cube.Add(new SwipeTest()));
        // The target is worked out again at each refresh from the last swipe: storey 5 after an
        // upward one, 1 after a downward one, 3 otherwise. The cube therefore stays where a swipe
        // sent it until a different one is detected.
        cube.Add(new Refresher(() => cube.GlideTo(At(1, detector.lastSwipe switch
        {
            SwipeDetector.SwipeDirection.Up => 5,
            SwipeDetector.SwipeDirection.Down => 1,
            _ => 3,
        }, 0.5f).Raised(1), 9)));
        // The two components read the same strokes separately, so the ruler can show a length and
        // time for a stroke that the detector does not accept.
        hud.Pin(cube, () => detector.lastSwipe, swipe => $"SwipeDetector: {swipe}", 9);
        hud.Pin(new Entity("Ruler", null, At(1, 1, -0.7f)), () => (ruler.swipeDistance, ruler.swipeTime),
            stroke => $"SwipeTest: {stroke.swipeDistance,3:0} pixels in {stroke.swipeTime:0.00} s", -4);
    }

    public static void Creation()
    {
        var hud = new Workbench(4, 2, "CREATION",
            "The two cubes are made by their unseen parents; the row of three has lost its first ball.\n"
            + "Change the sphere's water, and its watcher still knows the first.").Framed().Hud;
        var maker = new Entity("testInsta", null, At(0, 1, 0));
        maker.Add(new testInsta { prefab = new Template("building", root => Cube(root, Theme.Terracotta, 5)) });
        hud.Pin(maker, nameof(testInsta), 7);
        var parent = new Entity("testPieza", null, At(1, 1, 0));
        parent.Add(new testPieza { childPrefab = new Template("child", root => Cube(root, Violet)) });
        hud.Pin(parent, nameof(testPieza), 9);

        var row = new Entity("Row", null, At(1, 1, 1));
        // The balls are attached from west to east, so the one in column 0 is the row's first
        // child. They must be there before Objetoborrar2 is added, because it is given the row to
        // work on.
        for (int x = 0; x < 3; x++)
            Ball("Ball", At(x, 1, 1), Theme.Gold).AttachTo(row);
        hud.Pin(row.Add(new Objetoborrar2 { objeto1 = row }).Entity, nameof(Objetoborrar2), 9);

        var sphere = Ball("esfera", At(3, 1, 0), Colour.White);
        // The sphere needs its first colour before the watcher is added, so that Azul is what the
        // watcher can remember as the first.
        Fill(WaterColour.Azul);
        var watcher = sphere.Add(new testEsferafuente { esfera = sphere });
        DemoHud.Follow(hud.Pin(sphere, "", 9, 270), () => (watcher.tag1, watcher.tagold), tag =>
            $"testEsferafuente: {tag.tag1}, first {tag.tagold}");
        // Each press swaps the two waters: Azul becomes Verde, and anything else becomes Azul.
        hud.Button("CHANGE WATER", () => Fill(sphere.CarriedColour() == WaterColour.Azul ? WaterColour.Verde : WaterColour.Azul));

        // Tag and material change together, so the water that is seen agrees with the tag that the
        // watcher reads.
        void Fill(WaterColour colour) =>
            (sphere.Tag, sphere.Require<MeshRenderer>().Material) = (colour.Tag(), WaterLook.Of[colour].Emblem);
    }

    /// <summary>
    /// Builds an arch across the ball's path, with a trigger in its opening. The behaviour is left
    /// to the caller to add.
    /// </summary>
    private static Entity Gate(int x, Colour colour)
    {
        var gate = new Entity("Gate", null, At(x, 1, 0));
        // The tube follows half an ellipse in the y-z plane: from z = 8 at y = -4.4, over the top
        // at y = 9.6, down to z = -8. The ball, rolling along x, passes through it.
        var hoop = new Mesh(mesh => mesh.Tube(8, 20, t => new(0, 14 * float.SinPi(t) - 4.4f, 8 * float.CosPi(t)), _ => 1.1f));
        gate.Add(new MeshRenderer(hoop, Materials.Matte(colour)));
        // The trigger is thin along x and 12 wide, inside the 16 between the feet, so it is met in
        // the opening and not beside the arch.
        gate.Add(new BoxCollider(new Vector3(2, 6, 12)) { IsTrigger = true, Notices = LayerMask.Of(Layers.Default) });
        return gate;
    }
}
