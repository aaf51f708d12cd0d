/*
 * Drives the engine through a headless game and checks the order and effect of what it calls:
 * component calls, delayed calls, triggers, queries, input, particles, scene loads, spare copies
 * and materials. Entities made here join the game's world without being handed it, so the game has
 * to exist first. Many tests hang a `Recorder` on their entities; it writes each call as a line in
 * the shared `calls` list, and `Taken` reads that list and empties it. A test therefore usually
 * changes something, steps the game, and compares the lines written since the last reading.
 */
namespace Acequia.Tests;

public class EngineTests
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so a test starts with its own game
    /// and an empty list. The one scene builds nothing.
    /// </summary>
    private readonly HeadlessGame game = new(new Host { Scenes = new Dictionary<string, Action> { ["empty"] = () => { } } });
    /// <summary>
    /// Shared by the recorders of a test, so the order of the lines is the order of the calls
    /// across entities.
    /// </summary>
    private readonly List<string> calls = [];

    [Fact]
    public void ATemplatesCallsRunParentFirstWithFieldsFilled()
    {
        // The child gets its recorder before the root does, yet the root's calls are expected
        // first: the order follows the tree, not the order of adding.
        var template = new Template("thing", root =>
        {
            new Entity("child", root).Add(new Recorder(calls));
            new Entity("off", root) { Active = false }.Add(new Recorder(calls));
            root.Add(new Recorder(calls));
        });

        var copy = template.Create();
        // The create calls have run by the time `Create` returns, before any step. The part that
        // is switched off gets none yet.
        Assert.Equal(["create thing(Clone)", "create child"], Taken());
        game.Step();
        Assert.Equal(["first thing(Clone)", "first child", "frame thing(Clone)", "frame child"], Taken());

        copy.Find("child")!.Destroy();
        copy.Find("off")!.Active = true;
        game.Step();
        // The part switched on late gets its create and first-frame calls now, and its first-frame
        // call comes before the per-frame calls of the whole step, even the root's. The destroyed
        // child is silent.
        Assert.Equal(["create off", "first off", "frame thing(Clone)", "frame off"], Taken());
    }

    [Fact]
    public void DelayedCallsFallDueWhileOffButDieWithTheirObject()
    {
        Recorder off = Add("off"), destroyed = Add("destroyed"), cancelled = Add("cancelled");
        // The frame number is read when the call falls due, so the line shows when it ran.
        foreach (var owner in new[] { off, destroyed, cancelled })
            owner.After(0.6f, () => calls.Add($"due {owner.Entity.Name} at {game.World.Frame}"));
        off.Entity.Active = false;
        destroyed.Entity.Destroy();
        cancelled.CancelDelayedCalls();

        game.Run(1);

        // 0.6 seconds at 60 steps a second is frame 36. Asking for `due` alone passes over the
        // create, first and frame lines that the recorders also wrote.
        Assert.Equal(["due off at 36"], Taken("due"));
    }

    [Fact]
    public void AnErrorInOneComponentIsLoggedAndTheStepGoesOn()
    {
        var errors = new List<string>();
        Log.Sink = (_, line) => errors.Add(line);
        // Added before the sound one, so that an exception which ended the step would leave the
        // line `frame sound` missing.
        Add("faulty").Throws = true;
        Add("sound");

        game.World.Step();

        Assert.Contains("frame sound", calls);
        // Exactly one line is logged for the failure, and it names the entity at fault.
        Assert.Contains("faulty", Assert.Single(errors));
    }

    [Fact]
    public void TriggersTellOfMovementButNotOfSwitchingOff()
    {
        // The recorder on the same entity is the listener. The trigger notices layer 8, so the
        // ball on layer 9, though it lies in the same place, must give no line.
        Add("node").Entity.Add(new SphereCollider(0.4f) { IsTrigger = true, Notices = LayerMask.Of(8) });
        Ball("ignored", Vector3.Zero, layer: 9);
        var holder = new Entity("holder");
        var water = Ball("water", Vector3.Zero, layer: 8, holder);

        Assert.Equal(["enter water"], NoticesAfter(() => { }));
        // Switching off gives no leave, but the contact is forgotten: switching on again below
        // gives a fresh enter.
        Assert.Empty(NoticesAfter(() => holder.Active = false));
        Assert.Equal(["enter water"], NoticesAfter(() => holder.Active = true));
        // One unit aside, the spheres still overlap, as their radii add up to 0.4 + 1.5 = 1.9, so
        // there is neither a leave nor a second enter.
        Assert.Empty(NoticesAfter(() => water.LocalPosition = Vector3.UnitX));
        Assert.Equal(["leave water"], NoticesAfter(() => holder.Position = new Vector3(40, 0, 0)));
    }

    [Fact]
    public void QueriesFollowTurnedAndScaledParentsAndKeepTheOrderOfCreation()
    {
        var piece = new Entity("piece", localPosition: new Vector3(20, 0, 0)) { LocalScale = new Vector3(10) };
        // With the parent's scale of 10 the plank is 2 thick and runs 20 units from the parent
        // along its Z axis.
        new Entity("plank", piece).Add(new BoxCollider(new Vector3(0.2f, 0.2f, 2)) { Centre = new Vector3(0, 0, 1) });
        Ball("ball", new Vector3(38, 0, 0), layer: 0);
        Assert.Equal(["ball"], At(new Vector3(38, 0, 0)));

        piece.Euler = new Vector3(0, 90, 0);
        // The quarter turn swings the plank from Z onto X, where it spans x = 20 to 40 and covers
        // the point. It is listed first because it was created first, although the ball was there
        // before it.
        Assert.Equal(["plank", "ball"], At(new Vector3(38, 0, 0)));
        Assert.Empty(At(new Vector3(20, 0, 18)));

        var hit = game.World.Physics.Cast(new Ray(new Vector3(38, 50, 0), -Vector3.UnitY), LayerMask.All);
        Assert.Equal("plank", hit?.Entity.Name);
        // The plank's top is at y = 1, so a ray from y = 50 meets it after 49. The ball's top is
        // higher, at 1.5, but the ball is a trigger and the ray passes through it.
        Assert.Equal(49, hit!.Value.Distance, 0.01);

        piece.Destroy();
        Assert.Equal(["ball"], At(new Vector3(38, 0, 0)));
    }

    /// <summary>
    /// The last row looks straight along the vertical, where yaw and roll turn about the same axis;
    /// the reading is expected to put the whole turn into yaw.
    /// </summary>
    [Theory]
    [InlineData(0, -90, 0, 0, 270, 0)]
    [InlineData(30, 200, -10, 30, 200, 350)]
    [InlineData(-90, 90, 0, 270, 90, 0)]
    public void EulerAnglesReadBackBetween0And360(float x, float y, float z, float readX, float readY, float readZ)
    {
        var read = Rotations.ToEuler(Rotations.FromEuler(new Vector3(x, y, z)));
        // The distance doesn't wrap round, so an angle read as 359.99 where 0 is expected fails.
        Assert.True(Vector3.Distance(new Vector3(readX, readY, readZ), read) < 0.05f, $"read {read}");
    }

    [Fact]
    public void AClickBetweenTwoStepsIsDeliveredWholeAndOneOnAWidgetStopsThere()
    {
        int clicks = 0;
        // Given no position, the button lies round the middle of the screen, so the click at (10,
        // 10) misses it.
        new Entity("button").Add(new Button { Size = new Vector2(100), Clicked = () => clicks++ });
        var input = game.World.Input;

        Assert.Equal([TouchPhase.Began, TouchPhase.Ended], ClickAt(new Vector2(10, 10)));
        Assert.Equal(0, clicks);
        // The widget takes the click, and the game sees no touch in either step.
        Assert.Equal([TouchPhase.None, TouchPhase.None], ClickAt(game.World.Screen.Size / 2));
        Assert.Equal(1, clicks);

        TouchPhase[] ClickAt(Vector2 pixel)
        {
            // Press and release are both posted before a step runs. The touch has to be spread
            // over two steps, began and then ended, or the press would be lost.
            input.PostMove(pixel);
            input.PostButton(PointerButton.Primary, true);
            input.PostButton(PointerButton.Primary, false);
            game.Step();
            var first = input.Touch;
            game.Step();
            return [first, input.Touch];
        }
    }

    [Fact]
    public void ParticlesStopAtWhatTheyHitAndSaySo()
    {
        var listener = Add("jet");
        var jet = listener.Entity.Add(new ParticleEmitter(new Material("sprite"))
        {
            Rate = 30,
            Lifetime = 5,
            StartVelocity = new Vector3(0, 10, 10),
            Gravity = 10,
            HitMask = LayerMask.All,
        });
        // Turned by 90 degrees, the start velocity points along X: a particle is at x = 10t and y
        // = 10t - 5t², back at the jet's height after 2 seconds, at x = 20, where the target is.
        jet.Entity.Euler = new Vector3(0, 90, 0);
        Ball("target", new Vector3(20, 0, 0), layer: 9);

        game.Run(1.8f);
        // After 1.8 seconds the first particle is at (18, 1.8), about 2.7 from the target's centre
        // and so still outside its radius of 1.5.
        Assert.Empty(Taken("hit"));
        game.Run(3);
        Assert.Contains("hit target", calls);
        // A particle flies for about 1.9 seconds before it hits, and 30 a second for that long is
        // some 57 alive. None is old enough to expire after 4.8 seconds, so if hits didn't remove
        // them there would be about 144.
        Assert.InRange(jet.Particles.Length, 55, 62);
    }

    // A board's water starts in many places at once, the first time it is fed: the room for its particles was made with
    // the world, and each emitter's stays its own as one grows beside the others.
    [Fact]
    public void NewEmittersAllocateNothingAndKeepTheirOwnParticlesAsTheyGrow()
    {
        var emitters = Enumerable.Range(0, 40).Select(number => new Entity($"jet {number}", null, new Vector3(100 * number, 0, 0))
            .Add(new ParticleEmitter(new Material("sprite")) { Rate = 30, Lifetime = 2 })).ToList();
        // The new emitters get their first step outside the measured stretch.
        game.Step();

        Playing.AssertAllocatesNothing(() =>
        {
            game.Run(1);
            // Two emitters far apart in the list grow tenfold while their neighbours hold live
            // particles, which is when one could run into another's room.
            emitters[0].Rate = emitters[20].Rate = 300;
            game.Run(1);
        });

        // The emitters stand 100 apart, so a particle written into another's room would show the
        // wrong origin.
        Assert.All(emitters, emitter => Assert.All(emitter.Particles.ToArray(),
            particle => Assert.Equal(emitter.Entity.Position, particle.Origin)));
        // 30 from the first second and 300 from the second make about 330, and with a lifetime of
        // 2 seconds hardly any have expired.
        Assert.All([emitters[0], emitters[20]], grown => Assert.InRange(grown.Particles.Length, 320, 340));
    }

    [Fact]
    public void LoadingASceneKeepsOnlyWhatAsksToSurvive()
    {
        var (kept, lost) = (new Entity("kept") { SurvivesSceneLoads = true }, new Entity("lost"));
        game.Open("empty");
        Assert.True(kept.Exists());
        Assert.False(lost.Exists());
    }

    /// <summary>
    /// `Add` returns the component, so the entity is fetched back from it. The ball is a trigger of
    /// radius 1.5.
    /// </summary>
    private static Entity Ball(string name, Vector3 position, int layer, Entity? parent = null) =>
        new Entity(name, parent, position) { Layer = layer }.Add(new SphereCollider(1.5f) { IsTrigger = true }).Entity;

    private Recorder Add(string name) => new Entity(name).Add(new Recorder(calls));

    /// <summary>
    /// The names come in the order in which the query returns them, which the test of that order
    /// relies on.
    /// </summary>
    private string[] At(Vector3 point) =>
        [.. game.World.Physics.Overlap(point, 0.5f, LayerMask.All, []).Select(found => found.Entity.Name)];

    /// <summary>
    /// Notices are given during a step, so the change alone writes nothing; the step after it does.
    /// </summary>
    private string[] NoticesAfter(Action change)
    {
        change();
        game.Step();
        return Taken("enter", "leave");
    }

    /// <summary>
    /// The kind is the first word of a line, and no kinds means all lines. The list is emptied
    /// whole, including lines that weren't asked for, so the next reading starts from here.
    /// </summary>
    private string[] Taken(params string[] kinds)
    {
        string[] taken = [.. calls.Where(call => kinds.Length == 0 || kinds.Contains(call.Split(' ')[0]))];
        calls.Clear();
        return taken;
    }

    [Fact]
    public void SparesPlaceAKeptCopyAsANewOneWouldBeAndPutAwayOnlyTheirOwn()
    {
        // Turned and scaled unevenly, so that a kept copy placed by the wrong rule would end with
        // a different matrix.
        var parent = new Entity("parent", null, new Vector3(5, 1, 2)) { LocalEuler = new Vector3(0, 30, 0), LocalScale = new Vector3(2, 3, 4) };
        var template = new Template("water", root =>
        {
            root.LocalScale = new Vector3(5, 6, 7);
            root.Add(new Recorder(calls));
        });
        var spares = new Spares();
        // Each way of asking the spares is paired by index with the plain template call in
        // `fresh`, which makes the model to compare with.
        Func<Vector3, Vector3?, Entity>[] ways =
        [
            (euler, scale) => spares.CreateChild(template, parent, Vector3.One, euler, scale),
            (euler, scale) => spares.CreateAttached(template, parent, Vector3.One, euler, scale),
        ];
        Func<Vector3, Vector3?, Entity>[] fresh =
        [
            (euler, scale) => template.CreateChild(parent, Vector3.One, euler, scale),
            (euler, scale) => template.CreateAttached(parent, Vector3.One, euler, scale),
        ];

        for (int way = 0; way < ways.Length; way++)
        {
            // The scale of 8 leaves a pose behind that the next use, with no scale given, has to
            // replace with what a new copy would have.
            var first = ways[way](new Vector3(0, 90, 0), new Vector3(8));
            spares.PutAway(first);
            Assert.False(first.IsLive);
            // Joins the parent while the copy is away, so that the copy's place among the children
            // shows whether it returns as the last one.
            var between = new Entity("between", parent);
            Taken();

            var again = ways[way](new Vector3(10, 45, 0), null);
            Assert.Same(first, again);
            Assert.True(again.IsLive);
            // Reuse is not a creation: the recorder's create call doesn't run again.
            Assert.Empty(Taken());
            var model = fresh[way](new Vector3(10, 45, 0), null);
            Assert.Equal(model.Matrix, again.Matrix);
            Assert.Equal([between, again, model], parent.Children.TakeLast(3));

            // Put away twice, as by a reference that outlived the first: it is still kept for the next.
            spares.PutAway(again);
            spares.PutAway(again);
            Assert.Same(again, ways[way](default, null));
            // These spares didn't make the model, so putting it away destroys it.
            spares.PutAway(model);
            Assert.True(model.IsDestroyed);

            // Removed by another hand, a copy that spares made goes back to them; anything else is destroyed.
            var lent = ways[way](default, null);
            Spares.Remove(lent);
            Assert.False(lent.IsDestroyed || lent.IsLive);
            // Taken out once more, so nothing is left in the spares when the loop goes on to the
            // other way.
            Assert.Same(lent, ways[way](default, null));
            var stranger = fresh[way](default, null);
            Spares.Remove(stranger);
            Assert.True(stranger.IsDestroyed);
        }
    }

    // A copy shaped for one state of its owner is shown again only in that state, a few states each keeping their own,
    // and one that its owner knows by itself comes back as the same copy, whether it was put away or only switched off.
    [Fact]
    public void SparesGiveAKeptCopyOnlyToItsOwnFitAndShowOneAgainWhereItStands()
    {
        var parent = new Entity("parent");
        var template = new Template("pool", _ => { });
        var spares = new Spares();

        var shapes = Enumerable.Range(1, 9).Select(fit => spares.CreateChild(template, parent, fit: fit)).ToList();
        shapes.ForEach(spares.PutAway);
        // Put away in order from fit 1 to 9, the copies for fits 2 to 9 remain, and each fit
        // brings back its own.
        Assert.Equal(shapes[1..], Enumerable.Range(2, 8).Select(fit => spares.CreateChild(template, parent, fit: fit)));

        // Eight shapes besides the one put away are kept, and the oldest goes to make room for a ninth.
        Assert.True(shapes[0].IsDestroyed);
        Assert.DoesNotContain(shapes[1..], shape => shape.IsDestroyed);

        var jet = spares.CreateChild(template, parent, new Vector3(3, 0, 0));
        // Added after the jet, to tell the two calls apart: `CreateChild` would put the jet behind
        // it, while `ShowAgain` leaves the jet in front.
        var sibling = new Entity("sibling", parent);
        Spares.Remove(jet);
        spares.ShowAgain(jet);
        Assert.True(jet.IsLive);
        Assert.Equal([jet, sibling], parent.Children.TakeLast(2));
        jet.Active = false;
        spares.ShowAgain(jet);
        Assert.True(jet.IsLive);

        // Shown again, it is lent once more: taken away, it is kept for the next that asks.
        Spares.Remove(jet);
        Assert.Same(jet, spares.CreateChild(template, parent));
    }

    // Until it is first asked for, a copy built ahead is unknown to the world: no look-up finds it and it gets no calls.
    // Then it is made as a new copy made at that moment would be, in its place among the siblings, with the same pose,
    // the same places in the order of calls and the same calls, and without making anything.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void SparesBuiltAheadMakeTheFirstCopyAsANewOneWouldBeWithoutBuildingIt(bool attached)
    {
        var template = new Template("water", root =>
        {
            root.LocalScale = new Vector3(5, 6, 7);
            root.Add(new Recorder(calls));
            new Entity("drop", root).Add(new Recorder(calls));
        });
        // Its part carries a `Marker` and no recorder, because writing a line would itself
        // allocate and spoil the measurement below.
        var quiet = new Template("quiet", root => new Entity("part", root).Add(new Marker()));
        (Spares Ahead, Spares Fresh) spares = (new(), new());
        Entity Parent(string name) =>
            new(name, null, new Vector3(5, 1, 2)) { LocalEuler = new Vector3(0, 30, 0), LocalScale = new Vector3(2, 3, 4) };
        Entity Make(Spares of, Template which, Entity parent) => attached
            ? of.CreateAttached(which, parent, Vector3.One, new Vector3(10, 45, 0), new Vector3(8))
            : of.CreateChild(which, parent, Vector3.One, new Vector3(10, 45, 0), new Vector3(8));
        var (early, late) = (Parent("early"), Parent("late"));
        // Counted once both parents exist, so that a copy built ahead that turned up as a root
        // would raise the number.
        int roots = game.World.Objects.Roots.Count;

        spares.Ahead.BuildAhead(template, early);
        spares.Ahead.BuildAhead(quiet, early);
        game.Step();
        Assert.Empty(calls);
        Assert.Empty(game.World.Objects.FindAll<Recorder>());
        Assert.Empty(early.Children);
        Assert.Equal(roots, game.World.Objects.Roots.Count);

        // The same steps run once with the copy built ahead and once with a fresh one, each
        // between two recorders that mark the places before and after it in the order of calls.
        var made = new[] { (spares.Ahead, early), (spares.Fresh, late) }.Select(each =>
        {
            var before = Add($"before {each.Item2.Name}");
            var copy = Make(each.Item1, template, each.Item2);
            var after = Add($"after {each.Item2.Name}");
            return (copy, Orders: copy.Tree().SelectMany(part => part.Components).Select(c => c.Order - before.Order).Append(after.Order - before.Order));
        }).ToList();
        game.Step();

        // Orders are taken relative to the recorder before, so the two runs compare although one
        // started later.
        Assert.Equal(made[1].Orders, made[0].Orders);
        Assert.Equal(made[1].copy.Matrix, made[0].copy.Matrix);
        string[] each = ["before early", "water(Clone)", "drop", "after early", "before late", "water(Clone)", "drop", "after late"];
        // The create lines come first, written while the copies were made; the first-frame lines
        // all come from the single step after.
        Assert.Equal([.. each.Select(name => $"create {name}"), .. each.Select(name => $"first {name}")], Taken("create", "first"));
        Assert.Equal([made[0].copy], early.Children);
        // The copy of `quiet` is still waiting, so asking for it only has to bring it into the
        // world.
        Playing.AssertAllocatesNothing(() => Make(spares.Ahead, quiet, early));
        Assert.Single(game.World.Objects.FindAll<Marker>());

        // What a build ahead leaves outside its copy would be lost to the world.
        Assert.Throws<InvalidOperationException>(() => spares.Fresh.BuildAhead(new Template("loose", _ => new Entity("apart")), late));
    }

    // A copy built ahead goes to the first that asks for it: with a fit only if it takes its shape once it is shown, and
    // then it is kept for that fit; with the copies built ahead on it, for its own parts' spares; or to an owner that
    // keeps it by itself, and then these spares forget it.
    [Fact]
    public void SparesGiveACopyBuiltAheadOnlyToTheFitsThatItServesAndWithWhatWasBuiltAheadOnIt()
    {
        var parent = new Entity("parent");
        var (pool, jet, drops, lamp) = (new Template("pool", _ => { }), new Template("jet", _ => { }),
            new Template("drops", root => root.Add(new Marker())), new Template("lamp", _ => { }));
        var (spares, jetSpares) = (new Spares(), new Spares());

        var shaped = spares.BuildAhead(pool, parent);
        var shapeless = spares.BuildAhead(pool, parent, anyFit: true);
        var fitted = spares.CreateChild(pool, parent, fit: 3);
        // The copy built without `anyFit` came first but is passed over, since a request with a
        // fit may not have it.
        Assert.Same(shapeless, fitted);
        Assert.Same(shaped, spares.CreateChild(pool, parent));
        spares.PutAway(fitted);
        // Once used for fit 3 the copy belongs to that fit, so fit 4 gets another.
        Assert.NotSame(fitted, spares.CreateChild(pool, parent, fit: 4));
        Assert.Same(fitted, spares.CreateChild(pool, parent, fit: 3));

        var thrower = spares.BuildAhead(jet, parent);
        // Built on a parent that is itself not yet in the world; both have to come out in turn,
        // the thrower first.
        var thrown = jetSpares.BuildAhead(drops, thrower);
        Assert.Same(thrower, spares.CreateChild(jet, parent));
        Assert.Same(thrown, jetSpares.CreateChild(drops, thrower));
        Assert.Equal([thrown], thrower.Children);
        Assert.Single(game.World.Objects.FindAll<Marker>());

        var builtLamp = spares.BuildAhead(lamp, parent);
        var kept = spares.CreateOwnChild(lamp, parent, Vector3.One);
        Assert.Same(builtLamp, kept);
        Assert.Equal((parent, Vector3.One, true), (kept.Parent, kept.LocalPosition, kept.IsLive));
        Spares.Remove(kept);
        // The spares gave this copy up for good, so removing it destroys it, where a lent copy
        // would have been kept.
        Assert.True(kept.IsDestroyed);
        Assert.NotSame(kept, spares.CreateOwnChild(lamp, parent));
    }

    [Fact]
    public void ARendererGivenSharedMaterialsAgainAndAgainKeepsOneCopyThatLooksAsTheLastDoes()
    {
        // The values are set apart from those of `second`, so that one left over in the renderer's
        // copy would show in the comparison.
        var first = new Material("first")
        {
            Colour = Colour.Hex(0x123456),
            Accent = Colour.Hex(0x654321),
            Parameters = new Vector4(1, 2, 3, 4),
            Glow = 0.5f,
            Texture = new Texture(2, 2),
            TextureOffset = new Vector2(0.3f, 0.7f),
            Blending = Blending.Additive,
            TwoSided = true,
            InsideOut = true,
            CastsShadow = false,
            RenderQueue = 7,
        };
        var second = new Material("second");
        var renderer = new Entity("surface").Add(new MeshRenderer(new Mesh(_ => { }), first));

        var own = renderer.OwnMaterial;
        // Written to the renderer's own copy; the last assertion checks that the shared material
        // didn't change with it.
        own.TextureOffset = Vector2.One;
        renderer.Material = second;

        Assert.Same(own, renderer.OwnMaterial);
        // Reflection takes in properties added to `Material` later, but a new one needs a distinct
        // value in `first` for a leftover to be noticed.
        foreach (var property in typeof(Material).GetProperties())
            Assert.Equal(property.GetValue(second), property.GetValue(own));
        Assert.Equal((new Vector2(0.3f, 0.7f), Vector2.Zero), (first.TextureOffset, second.TextureOffset));
    }

    /// <summary>
    /// Writes nothing; tests look it up to see whether a copy is known to the world.
    /// </summary>
    private sealed class Marker : Component;

    /// <summary>
    /// Writes one line for each call, the kind first and then the entity's name, which is read at
    /// the time of the call.
    /// </summary>
    private sealed class Recorder(List<string> calls) : Component, IPerFrame, ITriggerListener, IParticleListener
    {
        public bool Throws { get; set; }

        /// <summary>
        /// The exception is thrown while the argument is worked out, so a faulty recorder adds no
        /// frame line.
        /// </summary>
        public void OnFrame() => calls.Add(Throws ? throw new InvalidOperationException() : $"frame {Entity.Name}");

        public void OnTriggerEnter(Collider other) => calls.Add($"enter {other.Entity.Name}");

        public void OnTriggerLeave(Collider other) => calls.Add($"leave {other.Entity.Name}");

        public void OnParticleHit(Entity hit) => calls.Add($"hit {hit.Name}");

        protected override void OnCreate() => calls.Add($"create {Entity.Name}");

        protected override void OnFirstFrame() => calls.Add($"first {Entity.Name}");
    }
}
