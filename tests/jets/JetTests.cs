namespace Acequia.Tests;

public class JetTests
{
    private const string Relay = "BloqueChorro2", Basin = "CubaFuente_5_Azul";

    // An older jet feeds nothing until its drops come down, and meanwhile the board seems to be at rest.
    private const float Flying = 3;

    [Theory]
    [InlineData('1')]
    [InlineData('2')]
    [InlineData('3')]
    [InlineData('4')]
    public void EveryKindOfJetLandsInTheMiddleOfItsCellInEveryDirectionAndAtEveryHeight(char kind)
    {
        for (int i = 0; i < 24; i++)
        {
            // Each height is met twice along the sides and twice on the diagonals.
            var (direction, height) = ((char)('1' + i % 8), 1 - i / 2 % 6);
            var aim = JetAim.Read(kind, direction);
            var target = new Cell(5 + aim.Step.X * aim.Cells, 5 + height, 5 + aim.Step.Z * aim.Cells);
            bool fromWest = aim.Step.X >= 0;
            var game = new TestBoard(pack: 32)
                .Tower(fromWest ? "Bloque1Fuente_3_Verde" : "Bloque1Fuente_1_Verde", fromWest ? 4 : 6, 5, 5)
                .Tower(Relay, 5, 5, 5, $"Hsr{(fromWest ? "8777" : "7787")}10{kind}{direction}00er")
                .Tower("CubaFuente_5_Verde", target.X, target.Y, target.Z).Open();
            game.Run(6);

            var jet = game.The<WaterJet>();
            Assert.Equal((height, 1), (jet.altura, ControladorJuego.numFuentes));
            var drops = jet.Chorro!.Require<ParticleEmitter>();
            Assert.InRange(Flight.Of(drops, target.Centre.Y - drops.Entity.Position.Y).Reach - aim.Offset.Length(), -3.6f, 3.6f);
            var hits = new List<Vector3>();
            for (int step = 0; step < 60; step++, game.Step())
            {
                hits.AddRange(drops.Particles.ToArray().Where(drop => drop.EndAge <= game.World.Time - drop.Born + 1e-4)
                    .Select(drop => drop.PositionAt(drop.EndAge)));
            }

            Assert.InRange(Vector3.Distance(hits.Aggregate(Vector3.Add) / hits.Count, target.Centre), 0, 1.5f);
        }
    }

    // All that a jet block shows of its first water, by day and by night, was built as the board was set up: its pool
    // water, its jet with the drops and the splash, and the lamp under the jet; so the first claim builds nothing. A
    // goal is left dry, so that the level goes on.
    [Theory]
    [InlineData(32, '1', "")]
    [InlineData(32, '3', "")]
    [InlineData(36, '2', "")]
    [InlineData(36, '4', "<j11j>")]
    public void AJetBlocksFirstClaimBuildsNothing(int pack, char kind, string light)
    {
        var aim = JetAim.Read(kind, '1');
        var target = new Cell(5 + aim.Step.X * aim.Cells, 5, 5 + aim.Step.Z * aim.Cells);
        bool fromWest = aim.Step.X >= 0;
        var game = new TestBoard(pack)
            .Tower(fromWest ? "Bloque1Fuente_3_Verde" : "Bloque1Fuente_1_Verde", fromWest ? 4 : 6, 5, 5)
            .Tower(Relay, 5, 5, 5, $"Hsr{(fromWest ? "8777" : "7787")}10{kind}100er{light}")
            .Tower("CubaFuente_5_Verde", target.X, target.Y, target.Z).Fixed("CubaFuente_15_Azul", 1, 1, 1).Open();
        long built = game.World.Objects.CopiesBuilt;

        game.Run(6);

        Assert.Equal((0, 1), (game.The<WaterJet>().altura, ControladorJuego.numFuentes));
        Assert.Equal(light != "", game.World.Objects.FindAll<Light>().Exists(lamp => lamp.Entity.Name.StartsWith("LuzFuente", StringComparison.Ordinal)));
        Assert.Equal(built, game.World.Objects.CopiesBuilt);
    }

    [Theory]
    [InlineData("1500")]
    [InlineData("3500")]
    public void ABlockedJetStopsFeedingUntilItsWayIsClear(string code)
    {
        var game = Thrower(code).Tower(Block, 5, 2, 5).Fixed(Basin, 6, 1, 5).Put(Straight, 4, 1, 3).Settled();
        game.Run(Flying);
        Assert.True(game.IsWet(6, 1, 5));
        game.Play(new(4, 1, 3), new(5, 3, 5));
        Assert.Equal((WaterJet.Blocked, 0), (game.The<WaterJet>().altura, ControladorJuego.numFuentes));
        game.Play(new(5, 3, 5), new(4, 1, 3));
        Assert.True(game.IsWet(6, 1, 5));
    }

    [Theory]
    [InlineData("3500", true)]
    [InlineData("1500", false)]
    public void OnlyTheSwitchableJetPassesThroughAnArchThatCarriesAPiece(string code, bool passes)
    {
        var game = Thrower(code).Tower("BloquePilars", 5, 3, 5).Fixed(Straight, 5, 4, 5).Fixed(Basin, 6, 1, 5).Settled();
        game.Run(Flying);
        Assert.Equal(passes, game.IsWet(6, 1, 5));
    }

    [Theory]
    [InlineData(32, "3100", WaterJet.Blocked)]
    [InlineData(33, "3100", -1)]
    [InlineData(10, "3100", WaterJet.Bottomless)]
    [InlineData(32, "3300", -1)]
    public void TheJetPacksThrowNothingOffTheBoard(int pack, string code, int height) =>
        Assert.Equal(height, Thrower(code, pack).Settled().World.Objects.Find<WaterJet>()!.altura);

    [Fact]
    public void AJetSeepsOnAClosedCentreAndSplashesInAnOpenOne()
    {
        var game = Thrower("4500").Fixed(Block, 5, 1, 5).Put(Straight, 4, 1, 3).Settled();
        var block = game.PieceAt(4, 1, 5)!;
        Assert.Equal((true, false), (block.Shows("esferaFiltrante"), block.Shows("Splash")));
        game.Play(new(4, 1, 3), new(5, 2, 5));
        Assert.Equal((false, true, true), (block.Shows("esferaFiltrante"), block.Shows("Splash"), game.IsWet(5, 2, 5)));
    }

    [Fact]
    public void DropsThatHitAnotherPieceFeedNothing()
    {
        // The piece on the lid is in the way of every drop.
        var game = Thrower("3500").Fixed(Straight, 4, 2, 5).Fixed(Basin, 6, 1, 5).Settled();
        Assert.Equal((false, true), (game.IsWet(4, 2, 5), game.IsWet(6, 1, 5)));
    }

    [Fact]
    public void APressedSpringSwingsTheJetRoundAndAReleasedOneBack()
    {
        var game = Thrower("3500", link: "<x1222x>").Fixed(Basin, 6, 1, 5).Fixed(Basin, 3, 1, 6)
            .Put("BloqueResorte", 5, 1, 3, "Yst2et").Put(Block, 4, 1, 3).Settled();
        Assert.Equal((true, false), (game.IsWet(6, 1, 5), game.IsWet(3, 1, 6)));
        game.Play(new(4, 1, 3), new(5, 1, 3));
        Assert.Equal((false, true), (game.IsWet(6, 1, 5), game.IsWet(3, 1, 6)));
        game.Play(new(5, 1, 3), new(4, 1, 3));
        Assert.Equal((true, false), (game.IsWet(6, 1, 5), game.IsWet(3, 1, 6)));
    }

    // A spring that turns a jet gives it a nozzle for each aim, each turned to the cell it throws to; the one that throws
    // now is brass and the other dull, and they change over with the spring.
    [Fact]
    public void ASpringThatTurnsAJetShowsANozzleForEachAimAndBrightensTheOneInUse()
    {
        var game = Thrower("3500", link: "<x1222x>").Fixed(Basin, 6, 1, 5).Fixed(Basin, 3, 1, 6)
            .Put("BloqueResorte", 5, 1, 3, "Yst2et").Put(Block, 4, 1, 3).Settled();
        var nozzles = game.PieceAt(4, 1, 5)!.Tree().Where(part => part.Name == "boquilla").ToList();
        Assert.Equal(2, nozzles.Count);

        Entity Towards(int x, int z)
        {
            var way = Vector3.Normalize((new Cell(x, 1, z).Centre - new Cell(4, 1, 5).Centre).WithY(0));
            return Assert.Single(nozzles, nozzle => Vector3.Dot(Vector3.Transform(-Vector3.UnitZ, nozzle.Rotation), way) > 0.99f);
        }

        var (straight, diagonal) = (Towards(6, 5).Require<MeshRenderer>(), Towards(3, 6).Require<MeshRenderer>());
        Assert.Equal((Stonework.Brass, false), (straight.Material, diagonal.Material == Stonework.Brass));
        game.Play(new(4, 1, 3), new(5, 1, 3));
        Assert.Equal((Stonework.Brass, false), (diagonal.Material, straight.Material == Stonework.Brass));
    }

    // Each stream of a block with two throws leaves from its own nozzle, forward of the middle, not from between them:
    // the nozzle stands 3.2 out and its tip leans out further still.
    [Fact]
    public void EachStreamOfAPairLeavesFromItsOwnNozzle()
    {
        var game = new TestBoard(32).Fixed(SourceEast, 3, 1, 5).Put(Relay, 4, 1, 5, "Hsr87771044004300er")
            .Fixed(Basin, 5, 1, 6).Fixed(Basin, 4, 1, 6).Settled();
        game.Run(Flying + 3);
        var middle = game.PieceAt(4, 1, 5)!.Position.WithY(0);
        var ribbons = game.World.Objects.FindAll<WaterJet>().Select(jet => jet.Chorro!.Tree().Single(part => part.Name == "ribbon")
            .Require<MeshRenderer>()).ToList();
        Assert.Equal(2, ribbons.Count);
        Assert.All(ribbons, ribbon => Assert.InRange(ribbon.Mesh.Vertices.Min(vertex =>
            Vector3.Distance(ribbon.Entity.ToWorld(vertex.Position).WithY(0), middle)), 3.2f, 5.2f));
    }

    // Under a jet block, as under a channel, the dark course at the foot is set in from the cell's edge, so that the pale
    // edge of the top it stands on shows round it and that piece reads as one of its own; a framed hole's jambs stand on
    // that course and do not run down over the ledge.
    [Theory]
    [InlineData("Hsr7777104500er")]
    [InlineData("Hsr8777104500er")]
    [InlineData("Hsr8787104500er")]
    public void AJetBlocksFootLeavesTheEdgeOfTheTopUnderItInView(string attributes)
    {
        var block = new TestBoard(32).Put(Relay, 4, 2, 4, attributes).Open().PieceAt(4, 2, 4)!;
        var foot = block.Tree().Select(part => part.Get<MeshRenderer>()).OfType<MeshRenderer>()
            .SelectMany(renderer => renderer.Mesh.Vertices.Select(vertex => renderer.Entity.ToWorld(vertex.Position) - block.Position))
            .Where(place => place.Y < PieceParts.Foot + Carving.SeamHeight - 0.01f)
            .Select(place => MathF.Max(MathF.Abs(place.X), MathF.Abs(place.Z))).ToList();


        // A capstone reaches to within a few hundredths of the cell's edge, half a cell from the middle.
        float topEdge = Cell.Width / 2 - 0.05f;
        Assert.InRange(foot.Max(), topEdge - 2, topEdge - 0.8f);
    }

    // A stream leaves from the tip of its own nozzle, which leans out along the aim, further for a long throw, and stands
    // further forward still for each of a pair; the nozzle's tongue on the lid runs out from under it.
    [Theory]
    [InlineData("Hsr8777104500er", 5, 5)]
    [InlineData("Hsr8777103500er", 6, 5)]
    [InlineData("Hsr87771044004300er", 5, 6)]
    public void EachStreamLeavesFromItsNozzlesTip(string attributes, int x, int z)
    {
        var game = new TestBoard(32).Fixed(SourceEast, 3, 1, 5).Put(Relay, 4, 1, 5, attributes)
            .Fixed(Basin, x, 1, z).Fixed(Basin, 4, 1, 6).Settled();
        game.Run(Flying + 3);
        var block = game.PieceAt(4, 1, 5)!;
        var middle = block.Position;
        var nozzles = block.Tree().Where(part => part.Name == "boquilla").ToList();
        foreach (var jet in game.World.Objects.FindAll<WaterJet>())
        {
            var ahead = Vector3.Normalize((jet.Entity.ToWorld(jet.Aim.Offset) - jet.Entity.Position).WithY(0));
            float Forward(Entity part, Vector3 local) => Vector3.Dot(part.ToWorld(local) - middle, ahead);
            float Foremost(Entity part) => part.Require<MeshRenderer>().Mesh.Vertices.Max(vertex => Forward(part, vertex.Position));

            // The nozzle that leans this way, whose tip is the foremost of its bore's rim.
            var nozzle = nozzles.MaxBy(Foremost)!;
            var tongue = nozzle.Tree().Single(part => part.Name == "lengua");
            var ribbon = jet.Chorro!.Tree().Single(part => part.Name == "ribbon");
            var stream = ribbon.Require<MeshRenderer>().Mesh.Vertices;
            Assert.All(stream, vertex => Assert.True(float.IsFinite(vertex.Position.Length() + vertex.Normal.Length())));
            float tip = Foremost(nozzle), leaves = stream.Min(vertex => Forward(ribbon, vertex.Position));
            float under = tongue.Require<MeshRenderer>().Mesh.Vertices.Min(vertex => Forward(tongue, vertex.Position));
            float back = nozzle.Require<MeshRenderer>().Mesh.Vertices.Min(vertex => Forward(nozzle, vertex.Position));

            // The stream is some 1.6 thick where it leaves; the tongue starts under the nozzle's ball, which is 4.2 across.
            Assert.InRange(leaves, tip - 2, tip);
            Assert.InRange(under, back, back + 2.5f);
        }
    }

    // Whatever is done while the jet is off, it comes back with its own landing sphere where it aims now; the drops
    // alone would also feed the landing piece, so the sphere is what tells.
    [Theory]
    [InlineData(0, 6, 5)]
    [InlineData(1, 3, 6)]
    [InlineData(2, 6, 5)]
    public void AJetFedAgainLandsWhereItAimsNowWhateverItFedBefore(int springMoves, int x, int z)
    {
        var game = Thrower("3500", link: "<x1222x>").Fixed(Basin, 6, 1, 5).Fixed(Basin, 3, 1, 6)
            .Put("BloqueResorte", 5, 1, 3, "Yst2et").Put(Block, 4, 1, 3).Settled();
        game.Run(Flying);
        var (jet, feed) = (game.The<WaterJet>(), game.PieceAt(3, 1, 5)!.Find("AguaControlChorro1")!);
        Assert.True(jet.esferaSalida.IsLive);

        feed.Active = false;
        game.Settle();
        Assert.False(jet.Entity.IsLive || game.IsWet(6, 1, 5));
        for (int move = 0; move < springMoves; move++)
            game.Play(new(4 + move % 2, 1, 3), new(5 - move % 2, 1, 3));
        feed.Active = true;
        game.Settle();
        game.Run(Flying);

        Assert.True(jet.esferaSalida.IsLive);
        Assert.Equal(new Cell(x, 1, z), Cell.Nearest(jet.esferaSalida.Position));
        Assert.Equal((x == 6, x == 3), (game.IsWet(6, 1, 5), game.IsWet(3, 1, 6)));
    }

    // Only the first four links can turn the pack screen's own jet; a higher one leaves it as it started.
    [Theory]
    [InlineData(false, "123", 1, 0, 3, 0)]
    [InlineData(false, " 23", 1, 0, 5, 0)]
    [InlineData(true, "123", 1, 0, 5, 0)]
    [InlineData(true, "123", 0, 1, 3, 0)]
    [InlineData(true, "423", 0, 0, 3, 4)]
    [InlineData(true, "523", 0, 0, 5, 5)]
    [InlineData(true, "823", 0, 0, 5, 8)]
    public void OnThePackScreenAJetFollowsThePreviewUnlessItHasASpringOfItsOwn(bool own, string link, int preview, int held,
        int direction, int commanded)
    {
        var game = new HeadlessGame();
        UIManagerSelScript0.estadoResorte1 = preview;
        if (commanded > 0)
            UIManagerScript.conResorte[commanded] = LinkCommand.Forward;
        var template = own ? JetTemplates.OfPackScreen[WaterColour.Azul] : JetTemplates.Switchable;
        var jet = template.CreateChild(new Entity("node")).Require<CascadaTestE>();
        (jet.pitValor, jet.conResorte1) = ("3500", link);
        (jet as CascadaTestSelLev0)?.estadoResorte1 = held;
        game.Step(2);
        Assert.Equal(direction, jet.Aim.Direction);
    }

    // West, with the drops thrown unturned; any sorting digit but "0" sets the order, one that is no digit sets 0; and
    // with nothing below, only the drops' fall is hastened from how they were last thrown.
    [Theory]
    [InlineData("3900", 0, 5)]
    [InlineData("391x", 0, 0)]
    [InlineData("3137", 90, 7)]
    public void ACodeThatTheJetCannotReadFallsBackAsItsTablesSay(string code, float yaw, int order)
    {
        var (game, jet) = FreeJet(code);
        Assert.Equal((yaw, (-1, 0)), (jet.Aim.Yaw, jet.Aim.Step));
        var drops = jet.Chorro!.Require<ParticleEmitter>();
        drops.SortingOrder = 5;
        var floor = Floor(jet.Aim.Offset, "");
        game.Step(2);
        Assert.Equal((0, order), (jet.altura, drops.SortingOrder));

        floor.Destroy();
        game.Step(2);
        Assert.Equal((WaterJet.Bottomless, new Vector3(0, 17, -19), new Vector3(0, -15, 3)),
            (jet.altura, drops.VelocityOverLifetime, drops.ForceOverLifetime));
    }

    [Fact]
    public void ASeepThatIsDueStillComesWhenTheJetHasBeenRebuiltMeanwhile()
    {
        var (game, jet) = FreeJet("3500");
        var floor = Floor(jet.Aim.Offset, Tags.Map1);
        game.Step(2);
        Assert.True(jet.Seeps);
        game.Run(0.5f);
        floor.Position -= Vector3.UnitY * Cell.Storey;
        floor.Tag = "";
        game.Step(2);
        Assert.Equal((-1, false, false), (jet.altura, jet.Seeps, jet.esferaFiltrante.Active));
        game.Run(0.6f);
        Assert.True(jet.esferaFiltrante.Active);
    }

    // A hit is told when it is on a new kind of thing: a centre, another floor, a new height of stone; once each.
    [Theory]
    [InlineData("centre centre tile tile centre", "1.1.1")]
    [InlineData("stone@1 stone@1 stone@2 grass", "1.1.")]
    [InlineData("carried carried body centre body body", "3..11.")]
    public void TheOlderShortJetsDropsTellItOfEachNewThingThatTheyHit(string hits, string told)
    {
        var (game, thrower) = FreeJet("5", JetTemplates.Short);
        var jet = (OlderJet)thrower;
        var listener = jet.Chorro!.Require<CascadaChorroParticles>();
        string heard = "";
        foreach (string hit in hits.Split(' '))
        {
            var (kind, height) = hit.Split('@') is [var name, [var y]] ? (name, y - '0') : (hit, 0);
            jet.estado = OlderJet.Handled;
            listener.OnParticleHit(new Entity(kind == "centre" ? "esferacentro" : kind, null, Vector3.UnitY * height)
            {
                Layer = kind switch
                {
                    "centre" or "tile" => Layers.Suelo,
                    "stone" => Layers.Bloque,
                    "carried" => Layers.CarriedRoot,
                    "body" => Layers.CarriedBody,
                    _ => Layers.Default,
                },
            });
            heard += jet.estado == OlderJet.Handled ? '.' : (char)('0' + jet.estado);
        }

        Assert.Equal(told, heard);
    }

    [Fact]
    public void TheOlderShortJetPutsItsLandingOutWhenItsDropsHitACarriedPieceAndLightsItWhenTheyComeDownAgain()
    {
        var game = Thrower("2500").Fixed(Basin, 5, 1, 5).Settled();
        game.Run(Flying);
        var jet = game.The<CascadaTestC>();
        Assert.True(game.IsWet(5, 1, 5));

        jet.Chorro!.Require<CascadaChorroParticles>().OnParticleHit(new Entity("carried") { Layer = Layers.CarriedRoot });
        game.Step();
        Assert.False(jet.esferaSalida.IsLive);
        game.Run(Flying);
        Assert.True(game.IsWet(5, 1, 5));
    }

    [Fact]
    public void AnOlderShortJetWhoseWayOpensOneStoreyUpThrowsItsDropsAfreshBeforeItFeeds()
    {
        var game = Thrower("2500").Fixed(Block, 5, 1, 5).Fixed(Straight, 5, 2, 5).Put(Straight, 5, 3, 5).Settled();
        game.Run(Flying);
        var jet = game.The<CascadaTestC>();
        int blocked = jet.altura;

        // Not one drop of the blocked stream is left: every drop flying was thrown after the way opened.
        double opened = game.World.Time;
        game.PieceAt(5, 3, 5)!.Active = false;
        game.Step(2);
        Assert.Equal((WaterJet.Blocked, 1, false), (blocked, jet.altura, jet.esferaSalida.IsLive));
        var drops = jet.Chorro!.Require<ParticleEmitter>().Particles;
        Assert.NotEqual(0, drops.Length);
        Assert.InRange(drops[0].Born, opened, game.World.Time);
        game.Run(Flying);
        Assert.True(game.IsWet(5, 2, 5));
    }

    // The drops hit a centre before and after, so they tell the jet nothing new; it finds the piece below by itself.
    [Fact]
    public void AnOlderShortJetFeedsThePieceUnderOneThatIsTakenFromItsLanding()
    {
        var game = Thrower("2500").Fixed(Straight, 5, 1, 5).Put(Straight, 5, 2, 5).Settled();
        game.Run(Flying);
        Assert.True(game.IsWet(5, 2, 5));
        game.Play(new(5, 2, 5), new(4, 1, 3));
        game.Run(Flying);
        Assert.True(game.IsWet(5, 1, 5));
    }

    // Its own landing stays dark after it is switched on, and the sphere kept by its drops carries the water for good.
    [Fact]
    public void TheOlderLongJetFeedsThroughItsDropsSphereWithoutABreak()
    {
        var game = Thrower("1500").Fixed(Basin, 6, 1, 5).Settled();
        game.Run(Flying);
        var jet = game.The<CascadaTestD>();
        int dry = 0;
        for (int step = 0; step < 60 * World.StepsPerSecond; step++, game.Step())
            dry += ControladorJuego.numFuentes == 1 && jet.Chorro!.Children[0].IsLive ? 0 : 1;
        Assert.Equal((0, false), (dry, jet.esferaSalida.IsLive));
    }

    // Fed again, a jet shows the particle jet and the splash that it kept as a jet fed for the first time shows new ones:
    // the ribbon poured as far and the froth at the same place, with every drop thrown afresh.
    [Fact]
    public void AJetFedAgainLooksAsOneFedForTheFirstTime()
    {
        var again = Thrower("3500").Fixed(Basin, 6, 1, 5).Settled();
        var jet = again.The<WaterJet>();
        var (drops, feed) = (jet.Chorro, again.PieceAt(3, 1, 5)!.Find("AguaControlChorro1")!);
        feed.Active = false;
        again.Settle();
        feed.Active = true;
        double fedAt = again.World.Time;
        string shown = Look(again);

        Assert.Same(drops, jet.Chorro);
        Assert.Equal(Look(Thrower("3500").Fixed(Basin, 6, 1, 5).Open()), shown);
        Assert.InRange(jet.Chorro!.Require<ParticleEmitter>().Particles[0].Born, fedAt, again.World.Time);

        // From the moment that the jet comes on.
        static string Look(HeadlessGame game)
        {
            Assert.True(game.RunUntil(() => game.World.Objects.Find<WaterJet>() is not null, 10));
            var looks = new List<string>();
            foreach (float seconds in (float[])[0.3f, 1.2f])
            {
                game.Run(seconds);
                var jet = game.The<WaterJet>();
                var ribbon = jet.Chorro!.Find("unscaled/ribbon")!.Require<MeshRenderer>();
                var spots = jet.Entity.Children.Where(child => child.IsLive && child.NameHas("Splash"))
                    .Select(splash => splash.Find("anchor/spot")!).Select(spot => spot.IsLive ? $"{Cell.Nearest(spot.Position)}" : "none");
                looks.Add($"{ribbon.Material.Parameters} {string.Join(", ", spots)}");
            }

            return string.Join("; ", looks);
        }
    }

    [Fact]
    public void EightRunningJetsAllocateNothing()
    {
        var game = new TestBoard(pack: 36).Fixed("Bloque1Fuente_13_Azul", 5, 1, 5).Fixed(Basin, 4, 1, 7).Fixed(Straight, 6, 1, 6)
            .Put(Relay, 4, 1, 5, "Hsr7787103300310048001700er").Put(Relay, 6, 1, 5, "Hsr8777104300320026004500er").Settled();
        game.Run(5);
        Assert.Equal(8, game.World.Objects.FindAll<WaterJet>().Count);
        game.AssertAllocatesNothing();
    }

    // The drops' colours by water and preset, with white between them by day and grey at night.
    [Theory]
    [InlineData(32, WaterColour.Azul, 7, "74D3DB 74D3DB FFFFFF")]
    [InlineData(32, WaterColour.Verde, 0, "3C9C58 3C9C58 FFFFFF")]
    [InlineData(32, WaterColour.Z, 1, "D8A5F8 C371F8 FFFFFF")]
    [InlineData(32, WaterColour.Ro, 2, "E8EF50 E8EF50 FFFFFF")]
    [InlineData(32, WaterColour.Z, 6, "B1B1FF 6262FB FFFFFF")]
    [InlineData(32, WaterColour.Ro, 15, "97F7FF 41C8D4 FFFFFF")]
    [InlineData(32, WaterColour.Z, 19, "56CCFF C371F8 FFFFFF")]
    [InlineData(32, WaterColour.Ro, 19, "56CCFF 62BF63 FFFFFF")]
    [InlineData(32, WaterColour.Z, 23, "00FFF8 00FFF8 FFFFFF")]
    [InlineData(32, WaterColour.Z, 21, "56CCFF 56CCFF FFFFFF")]
    [InlineData(36, WaterColour.Ro, 0, "98F575 98F575 8C8C8C")]
    public void ASwitchableJetsDropsAreColouredByTheirWaterAndThePreset(int pack, WaterColour water, int preset, string keys)
    {
        var game = new TestBoard(pack).Open();
        (UIManagerScript.confColor1, UIManagerScript.confColor2) = (preset, preset);
        var drops = new Entity("drops").Add(new ParticleEmitter(Materials.Droplet(Colour.White)));
        drops.Entity.Add(new CascadaChorroParticlesE { ps = drops, color = water, esferaSalida = new Entity("sphere") });
        game.Step();

        Assert.Equal(keys, Keys(drops.ColourOverLifetime!, 0, 0.5f, 0.25f));
    }

    // A fountain's jets (U), its spouts (P) and the pack screen's jets (S), by day and at night, for water of the third
    // colour; a dense jet (a "quendrill") has a shade of its own between the bands at night.
    [Theory]
    [InlineData('U', 32, 4, 0, "jet", "C1E0FF FFFFFF 3776B7")]
    [InlineData('U', 32, 16, 0, "jet", "7CFF8F FFFFFF 7CFF8F")]
    [InlineData('U', 32, 19, 0, "jet", "64D1FF FFFFFF 64D1FF")]
    [InlineData('U', 36, 1, 0, "quendrill", "913FC6 C8ACC0 913FC6")]
    [InlineData('U', 36, 14, 0, "jet", "9ECBA5 FFFFFF 9ECBA5")]
    [InlineData('U', 36, 20, 0, "quendrill", "64D1FF C8C8C8 64D1FF")]
    [InlineData('U', 36, 1, 4, "jet", "F5DE52 FFFFFF F5DE52")]
    [InlineData('P', 32, 15, 0, "jet", "0DA9B7 FFFFFF 0DA9B7")]
    [InlineData('P', 32, 21, 0, "jet", "64D1FF FFFFFF 64D1FF")]
    [InlineData('P', 36, 3, 0, "quendrill", "09AB8C A7B2B0 09AB8C")]
    [InlineData('P', 36, 22, 0, "jet", "4E7987 FFFFFF 4E7987")]
    [InlineData('S', 32, 7, 0, "jet", "56CCFF FFFFFF 56CCFF")]
    [InlineData('S', 32, 19, 0, "jet", "64D1FF FFFFFF 64D1FF")]
    public void AFountainJetIsColouredByItsKindThePresetTheTimeOfDayAndItsLamp(
        char kind, int pack, int preset, int lamp, string name, string keys)
    {
        new TestBoard(pack).Open();
        UIManagerScript.confColor1 = preset;
        var jet = new Entity(name).Add(new ParticleEmitter(Materials.Droplet(Colour.White)));
        JetGradient gradient = kind switch
        {
            'U' => new changeColorU { ps = jet },
            'P' => new changeColorP { ps = jet },
            _ => new changeColorSelLev { ps = jet },
        };
        (gradient.color, gradient.subcolor) = (WaterColour.Z, lamp);
        jet.Entity.Add(gradient);
        World.Current.Step();

        Assert.Equal(keys, Keys(jet.ColourOverLifetime!, 0, 0.25f, 0.5f));
    }

    // Hits on the landing are one run while they keep to one height; the fourth of a run puts the drops' own sphere there.
    [Theory]
    [InlineData("LLL", false)]
    [InlineData("LLLL", true)]
    [InlineData("HLLL", false)]
    [InlineData("HLLLL", true)]
    [InlineData("LHLHLHLH", false)]
    public void TheDropsPutASphereOfTheirOwnWhereTheyKeepLanding(string hits, bool lit)
    {
        var game = Thrower("3500").Fixed(Basin, 6, 1, 5).Settled();
        var jet = game.The<WaterJet>();
        var landing = jet.Surface!;
        var sphere = new Entity("sphere");
        sphere.Active = false;
        var drops = new Entity("drops", jet.Entity).Add(new ParticleEmitter(Materials.Droplet(Colour.White)));
        var listener = drops.Entity.Add(new CascadaChorroParticlesE { ps = drops, color = WaterColour.Azul, esferaSalida = sphere });
        game.Step();

        var height = landing.Position;
        foreach (char hit in hits)
        {
            landing.Position = hit == 'H' ? height.Raised(2.5f) : height;
            listener.OnParticleHit(landing);
        }

        landing.Position = height;
        Assert.Equal(lit, sphere.Active);
        Assert.Equal(lit ? height : Vector3.Zero, sphere.Position);
    }

    // While its block is dry a jet shows a dashed trail out to where its water would land, so that a diagonal throw
    // reads as leaving over a corner and every throw shows its reach; once water comes the trail goes out and the jet
    // itself lands in the cell the trail ended over.
    [Theory]
    [InlineData("4500", 5, 5)]
    [InlineData("3500", 6, 5)]
    [InlineData("4600", 5, 4)]
    [InlineData("3400", 6, 7)]
    public void ADryJetsTrailEndsOverTheCellItsWaterLandsInAndGoesOutOnceItIsFed(string code, int x, int z)
    {
        List<MeshRenderer> Trail(HeadlessGame game) => [.. game.PieceAt(4, 1, 5)!.Tree().Single(part => part.Name == "estela")
            .Tree().Select(part => part.Get<MeshRenderer>()).OfType<MeshRenderer>()];

        var dry = new TestBoard(32).Put(Relay, 4, 1, 5, $"Hsr877710{code}er").Fixed(Basin, x, 1, z).Open();
        dry.Step();
        var dashes = dry.PieceAt(4, 1, 5)!.Tree().Single(part => part.Name == "trazo");
        var end = dashes.Require<MeshRenderer>().Mesh.Vertices.Select(vertex => dashes.ToWorld(vertex.Position).WithY(0))
            .MaxBy(place => Vector3.Distance(place, dry.PieceAt(4, 1, 5)!.Position.WithY(0)));
        Assert.All(Trail(dry), renderer => Assert.True(renderer.Enabled));

        // A dash tapers to nothing at its ends; a corner there that is not a number spoils the picture round the piece.
        // So does one anywhere else on the block: its nozzles, its arrowheads and a corner's lip, its framed hole.
        var block = dry.PieceAt(4, 1, 5)!.Tree().Select(part => part.Get<MeshRenderer>()).OfType<MeshRenderer>().ToList();
        Assert.Contains(block, renderer => renderer.Entity.Name == "boquilla");
        Assert.All(Trail(dry).Concat(block).SelectMany(renderer => renderer.Mesh.Vertices), vertex => Assert.True(
            float.IsFinite(vertex.Position.X) && float.IsFinite(vertex.Position.Y) && float.IsFinite(vertex.Position.Z)
            && float.IsFinite(vertex.Normal.X + vertex.Normal.Y + vertex.Normal.Z)));
        Assert.InRange(Vector3.Distance(end, new Cell(x, 1, z).Centre.WithY(0)), 0, 2);

        var fed = Thrower(code).Fixed(Basin, x, 1, z).Open();
        fed.Run(Flying + 3);
        Assert.True(fed.IsWet(x, 1, z), "the jet lands in the cell its trail ended over");
        Assert.All(Trail(fed), renderer => Assert.False(renderer.Enabled));
    }

    // A fed jet that something stands in the way of shows its water flying out and breaking on the near face of what
    // stops it, so that it reads as blocked there and not as a jet that froths at its nozzle for want of water.
    [Theory]
    [InlineData("4500", 5, 10)]
    [InlineData("3500", 5, 10)]
    [InlineData("1500", 5, 10)]
    [InlineData("3500", 6, 30)]
    public void AFedJetThatIsBlockedShowsItsWaterUpToWhatStopsIt(string code, int tower, float face)
    {
        var game = Thrower(code).Tower(Block, tower, 3, 5).Settled();
        game.Run(Flying);
        var jet = game.The<WaterJet>();
        Assert.Equal(WaterJet.Blocked, jet.altura);

        var ribbon = jet.Chorro!.Tree().Single(part => part.Name == "ribbon").Require<MeshRenderer>();
        Assert.True(ribbon.Enabled && ribbon.Entity.IsLive, "the blocked jet's water is drawn");
        var origin = game.PieceAt(4, 1, 5)!.Position;
        var along = ribbon.Mesh.Vertices.Select(vertex => ribbon.Entity.ToWorld(vertex.Position)).ToList();
        Assert.All(along, place => Assert.True(float.IsFinite(place.X + place.Y + place.Z)));

        // The stream is some 1.6 thick at its end, and ends where it meets the face, none of it inside the tower.
        Assert.InRange(along.Max(place => place.X - origin.X), face - 1, face + 2);
        Assert.InRange(along.Max(place => MathF.Abs(place.Z - origin.Z)), 0, 2);
    }

    // Over an arch that carries a piece the switchable jet flies on, to break on a tower in its landing cell; the older
    // long jet is stopped by the piece over the arch. The stream stops where the jet itself found it stopped.
    [Theory]
    [InlineData("3500", 30)]
    [InlineData("1500", 10)]
    public void ABlockedStreamStopsWhereTheJetFindsItsWayShut(string code, float face)
    {
        var game = Thrower(code).Tower("BloquePilars", 5, 3, 5).Fixed(Straight, 5, 4, 5).Tower(Block, 6, 3, 5).Settled();
        game.Run(Flying);
        var jet = game.The<WaterJet>();
        Assert.Equal(WaterJet.Blocked, jet.altura);
        var ribbon = jet.Chorro!.Tree().Single(part => part.Name == "ribbon").Require<MeshRenderer>();
        var origin = game.PieceAt(4, 1, 5)!.Position;
        Assert.InRange(ribbon.Mesh.Vertices.Max(vertex => ribbon.Entity.ToWorld(vertex.Position).X - origin.X), face - 1, face + 2);
    }

    // A throw that would leave the board has nothing to break on, and sputters at its nozzle as before.
    [Fact]
    public void AFedJetThatWouldLeaveTheBoardDrawsNoStream()
    {
        var game = Thrower("3100").Settled();
        game.Run(Flying);
        var jet = game.The<WaterJet>();
        Assert.Equal(WaterJet.Blocked, jet.altura);
        Assert.False(jet.Chorro!.Tree().Single(part => part.Name == "ribbon").Require<MeshRenderer>().Enabled);
    }

    // Water that comes down on a jet block's shut lid is thrown off it, with no foam or puddle there, so that it is never
    // taken for feeding the block; a basin's bowl still froths where the water goes in.
    [Theory]
    [InlineData(Relay, "Hsr877710" + "0000er", true)]
    [InlineData(Basin, "Y", false)]
    public void WaterThatLandsOnAShutLidRunsOffIt(string landing, string attributes, bool runsOff)
    {
        var game = Thrower("4500").Put(landing, 5, 1, 5, attributes).Settled();
        game.Run(Flying + 2);
        var spot = game.The<WaterJet>().Entity.Tree().Where(part => part.Name == "spot" && part.IsLive).ToList();
        var emitters = spot.SelectMany(part => part.Components.OfType<ParticleEmitter>()).Where(emitter => emitter.Enabled).ToList();
        var foam = spot.SelectMany(part => part.Tree()).Select(part => part.Get<MeshRenderer>()).OfType<MeshRenderer>()
            .Where(renderer => renderer.Enabled && renderer.Entity.IsLive);
        Assert.NotEmpty(emitters);

        // Thrown off, every drop leaves the lid sideways faster than it rises; froth rises straight up.
        Assert.Equal(runsOff, emitters.All(emitter => emitter.Particles.ToArray().All(drop =>
            new Vector2(drop.Velocity.X, drop.Velocity.Z).Length() > drop.Velocity.Y)));
        Assert.Equal(runsOff, !foam.Any());
    }

    // So does water that a source one storey up pours onto it, which would otherwise leave a puddle on the lid.
    [Theory]
    [InlineData(Relay, "Hsr7777100000er", true)]
    [InlineData(Block, "Y", false)]
    public void WaterPouredOntoAJetBlocksLidRunsOffItAndLeavesNoPuddle(string below, string attributes, bool runsOff)
    {
        var game = new TestBoard(32).Fixed(Block, 3, 1, 5).Fixed(SourceEast, 3, 2, 5).Put(below, 4, 1, 5, attributes).Settled();
        game.Run(Flying);
        var seep = Assert.Single(game.World.Objects.FindAll<Cascade>().SelectMany(cascade => cascade.Entity.Tree()),
            part => part.Name == "puddle" && part.IsLive);
        var runOff = seep.Require<ParticleEmitter>();
        Assert.Equal((!runsOff, runsOff), (seep.Require<MeshRenderer>().Enabled, runOff.Enabled));
        Assert.Equal(runsOff, runOff.Particles.Length > 0);
    }

    private static string Keys(Gradient gradient, params float[] times) => string.Join(" ", times.Select(at => gradient.At(at))
        .Select(colour => $"{Byte(colour.R)}{Byte(colour.G)}{Byte(colour.B)}"));

    private static string Byte(float channel) => $"{(int)MathF.Round(channel * 255):X2}";

    /// <summary>A jet on its own at the world's origin, with nothing about it, after its first frames.</summary>
    private static (HeadlessGame, WaterJet) FreeJet(string code, Template? template = null)
    {
        var game = new HeadlessGame();
        var jet = (template ?? JetTemplates.Switchable).CreateChild(new Entity("node")).Require<WaterJet>();
        jet.pitValor = code;
        game.Step(2);
        return (game, jet);
    }

    private static Entity Floor(Vector3 at, string tag)
    {
        var floor = new Entity("floor", null, at) { Layer = Layers.Suelo, Tag = tag };
        floor.Add(new BoxCollider(new Vector3(18, 1, 18)));
        return floor;
    }

    private static TestBoard Thrower(string code, int pack = 32, string link = "") =>
        new TestBoard(pack).Fixed(SourceEast, 3, 1, 5).Put(Relay, 4, 1, 5, $"Hsr877710{code}er{link}");
}
