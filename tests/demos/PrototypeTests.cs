/*
 * Plays the bench scenes of the early water pieces through the headless game and checks which
 * outlets run and which inlet holds a piece's claim. The tests work the scene's own buttons, and
 * some add a water sphere of their own beside a piece and lift it by 30 to take it away. Water
 * needs time to spread, so each change is followed by a run of some seconds before anything is
 * read. The spring tests also read static counters and commands, which outlive a single game.
 */
namespace Acequia.Tests;

/// <summary>The early channels, inlets and springs, on their benches.</summary>
public class PrototypeTests
{
    [Fact]
    public void EveryEarlyInletFeedsItsBasinAndStopsAndStartsWithItsSource()
    {
        // The same button stops the sources and starts them again, so the third count shows that
        // nothing was left claimed by the first filling.
        var game = new HeadlessGame().Open("EarlyInlets");
        game.Run(4);
        Assert.Equal(5, FullBasins(game));

        game.Click("PULL SOURCES");
        game.Run(3);
        Assert.Equal(0, FullBasins(game));

        game.Click("PULL SOURCES");
        game.Run(4);
        Assert.Equal(5, FullBasins(game));
    }

    [Theory]
    [InlineData(nameof(FuenteTest))]
    [InlineData(nameof(FuenteTest2))]
    public void ASecondWaterWaitsItsTurnWithoutDisturbingTheFirst(string name)
    {
        var game = new HeadlessGame().Open("EarlyInlets");
        var piece = game.World.Objects.FindNamed(name)!;
        // Both inlets belong to one piece and can feed the same outlet, so only one of them may
        // hold the claim at a time.
        var (west, east) =
            (piece.Find("Aguas/Origen1")!.Require<PrototypeInlet>(), piece.Find("Aguas/Origen3")!.Require<PrototypeInlet>());
        var shared = west.outlets.esfera[Side.East]!;
        east.esf[Side.East] = true;
        game.Run(2);
        // The new sphere goes to the piece's east node, while the bench's own source feeds the
        // west one.
        var second = WaterParts.Sphere(piece, "second", Vector3.UnitX * InletSearch.NodeReach);
        second.Light(WaterColour.Verde);

        // The second water is there, then lifted out of reach, then back. The west inlet must keep
        // its claim and the outlet must stay live through all three.
        foreach (float height in new float[] { 0, 30, 0 })
        {
            second.LocalPosition = second.LocalPosition.WithY(height);
            game.Run(1.5f);
            Assert.True(west.HoldsClaim && shared.IsLive);
        }

        // With the first water gone, the one still waiting takes over: the east inlet holds the
        // claim and the shared outlet carries the second colour's tag.
        game.Click("PULL SOURCES");
        game.Run(3);
        Assert.True(east.HoldsClaim && shared.IsLive && shared.Tag == "color2");
    }

    // The fourth water is one that the two-water inlets take for their second, and that the three-water inlet does not
    // know; when it goes, the two-water channel inlet slides its first face's landing sphere aside with its spheres.
    [Theory]
    [InlineData(nameof(FuenteTest), true, true)]
    [InlineData(nameof(FuenteCubeta), true, false)]
    [InlineData(nameof(FuenteTest2), false, false)]
    public void AnEarlyInletPaintsItsOutletsByTheTagOfItsWater(string name, bool paintsRed, bool slidesLanding)
    {
        var game = new HeadlessGame().Open("EarlyInlets");
        // The bench's own water is stopped first, so that the fourth water is the only one the
        // west inlet can find.
        game.Click("PULL SOURCES");
        game.Run(3);
        var piece = game.World.Objects.FindNamed(name)!;
        var west = piece.Find("Aguas/Origen1")!.Require<PrototypeInlet>();
        var (outlet, landing) = (west.outlets.esfera[Side.East]!, west.outlets.Cascada[Side.West]!.esferaSalida);
        // The outlet is given the blue material beforehand, so that an inlet which does not paint
        // can be told from one that does: the blue must still be there afterwards.
        var unpainted = outlet.Require<MeshRenderer>().Material = west.materialAzul;
        var fourth = WaterParts.Sphere(piece, "fourth", -Vector3.UnitX * InletSearch.NodeReach);
        fourth.Light(WaterColour.Ro);
        game.Run(2);
        Assert.True(west.HoldsClaim && outlet.IsLive);
        Assert.Same(paintsRed ? west.materialRojo : unpainted, outlet.Require<MeshRenderer>().Material);

        fourth.LocalPosition = fourth.LocalPosition.WithY(30);
        game.Run(0.5f);
        // The place aside is reckoned in the space of the outlet's parent and turned into world
        // space, to be compared with the landing sphere's own position.
        var aside = outlet.Parent!.ToWorld(SlidingSpheres.Aside(Side.West));
        Assert.Equal(slidesLanding, Vector3.Distance(landing.Position, aside) < 0.01f);
    }

    // A second water at the node that holds the claim changes nothing, and once both have gone the piece is free again.
    [Theory]
    [InlineData(nameof(FuenteTest))]
    [InlineData(nameof(FuenteTest2))]
    public void ASecondWaterAtTheClaimingNodeLeavesThePieceFreeToBeClaimedAgain(string name)
    {
        var game = new HeadlessGame().Open("EarlyInlets");
        var piece = game.World.Objects.FindNamed(name)!;
        var west = piece.Find("Aguas/Origen1")!.Require<PrototypeInlet>();
        var outlet = west.outlets.esfera[Side.East]!;
        game.Run(2);
        // This sphere shares the west node with the bench's source, so one inlet has two waters at
        // once.
        var second = WaterParts.Sphere(piece, "second", -Vector3.UnitX * InletSearch.NodeReach);
        second.Light(WaterColour.Azul);
        game.Run(1.5f);
        Assert.True(west.HoldsClaim && outlet.IsLive);

        // Both waters leave together. The claim and the outlet must then both be off, for a claim
        // left behind would keep the last step from claiming the piece again.
        game.Click("PULL SOURCES");
        second.LocalPosition = second.LocalPosition.WithY(30);
        game.Run(3);
        Assert.False(west.agscr.IsClaimed || outlet.IsLive);
        game.Click("PULL SOURCES");
        game.Run(3);
        Assert.True(west.HoldsClaim && outlet.IsLive);
    }

    // The outlets put out when the water went are not put out again a second later, once it has come back.
    [Theory]
    [InlineData(nameof(FuenteTest))]
    [InlineData(nameof(FuenteTest2))]
    public void WaterThatComesBackWithinASecondKeepsItsOutletsRunning(string name)
    {
        var game = new HeadlessGame().Open("EarlyInlets");
        game.Click("PULL SOURCES");
        game.Run(3);
        var piece = game.World.Objects.FindNamed(name)!;
        var outlet = piece.Find("Aguas/Origen1")!.Require<PrototypeInlet>().outlets.esfera[Side.East]!;
        var water = WaterParts.Sphere(piece, "water", -Vector3.UnitX * InletSearch.NodeReach);
        water.Light(WaterColour.Azul);
        game.Run(2);

        // The water is away for only 0.2 seconds. The run of 2 seconds after its return outlasts
        // the one second after which a late switching off would show.
        water.LocalPosition = water.LocalPosition.WithY(30);
        game.Run(0.2f);
        water.LocalPosition = water.LocalPosition.WithY(0);
        game.Run(2);
        Assert.True(outlet.IsLive);
    }

    [Fact]
    public void TheFilteringBasinIgnoresOtherWaters()
    {
        var game = new HeadlessGame().Open("EarlyInlets");
        var inlets = game.World.Objects.FindAll<FuenteCubetaA>();
        game.Click("PULL SOURCES");
        game.Run(2);
        // The colour is changed while the sources are stopped, so the basins fill afresh under the
        // new setting, and one of the five stays empty.
        inlets.ForEach(inlet => inlet.colorCubeta = WaterColour.Z);
        game.Click("PULL SOURCES");
        game.Run(4);
        Assert.Equal(4, FullBasins(game));
    }

    [Fact]
    public void ProbingChannelsDifferInWhatTheyNotice()
    {
        var game = new HeadlessGame().Open("ProbingChannels");
        var straight = game.The<ControlRecta>();
        // Gives one character for each channel in the order in which the scene holds them: '~'
        // where its east outlet is live, '.' where it is not.
        string Running(string? button)
        {
            if (button is not null)
                game.Click(button);
            game.Run(3);
            return string.Concat(game.World.Objects.FindAll<ProbingChannel>().Select(each =>
                each.esfera[Side.East]!.IsLive ? '~' : '.'));
        }

        // The parts of a tuple are worked out from left to right, so the field of the straight
        // channel is read after Running has clicked and waited.
        Assert.Equal(("~~~", 2), (Running(null), straight.altura3));
        // The first click dries only the third channel, and the second click brings it back. When
        // the sources are pulled, the first channel alone runs on.
        Assert.Equal(("~~.", false), (Running("LIFT CHANNELS"), straight.fuente3.Exists()));
        Assert.Equal(("~~~", true), (Running("LIFT CHANNELS"), straight.fuente3.Exists()));
        Assert.Equal("~..", Running("PULL SOURCES"));
    }

    [Fact]
    public void TheDemoSpringRunsOneCycleByItselfAndAgainAfterAReset()
    {
        var game = new HeadlessGame().Open("DemoSpring");
        for (int run = 0; run < 2; run++)
        {
            // The piece is looked up in each round, so the second round uses whatever stands in
            // the cell after the reset.
            var (rider, home) = (game.PieceAt(4, 2, 5)!, new Cell(4, 2, 5).Centre);
            game.Run(4.8f);
            // The times bracket the start of the cycle: nothing has happened at 4.8 seconds, and
            // at 5.8 the piece is on the ground layer and one tile is held. At 22.8 it rests one
            // cell on, at z 4, with its basin full, and 40 seconds later it is home again.
            Assert.Equal((home, false), (rider.Position, Resorte1.resorteOK));
            game.Run(1);
            Assert.Equal((Layers.Suelo1, 1, true), (rider.Require<PieceBuilder>().objeto.Layer, HeldTiles(), Resorte1.resorteOK));

            game.Run(17);
            Assert.Equal((new Cell(4, 2, 4).Centre, 1, 0), (rider.Position, FullBasins(game), HeldTiles()));
            Assert.Equal(Layers.Bloque, rider.Require<PieceBuilder>().objeto.Layer);
            Assert.Equal(LinkCommand.Idle, UIManagerScript.conResorte[1]);

            game.Run(40);
            Assert.Equal((home, 0), (rider.Position, FullBasins(game)));
            game.Click("Reset");
        }

        int HeldTiles() => game.World.Objects.Where(tile => tile.NameHas("Base") && tile.Layer == Layers.Suelo1).Count;
    }

    [Theory]
    [InlineData("1", LinkCommand.ForwardBlocked, 5)]
    [InlineData("2", LinkCommand.Forward, 4)]
    public void APieceInTheWayStopsTheDemoSpringUnlessItsCheckIsOneThatItDoesNotKnow(string check, LinkCommand command, int z)
    {
        var game = new HeadlessGame().Open("DemoSpring");
        var observer = game.The<ObservadorResorte2>();
        observer.valMove = check;
        // The obstacle stands at z 4, just where the spring would push the piece. With check "1"
        // the command is blocked and the piece stays at z 5; with "2" it moves to z 4 regardless.
        PieceTemplates.Named(Straight).Create(new Cell(4, 1, 4).Centre);

        game.Run(12);

        Assert.Equal((command, new Cell(4, 1, z).Centre), (Resorte1.conResorte1, observer.Entity.Parent!.Position));
    }

    [Fact]
    public void ADemoPieceDeletedInTheEditorLeavesTheDemoLinkAndNotTheBoards()
    {
        var game = new HeadlessGame().Open("DemoSpring");
        game.Step(2);
        // The board's own count is set to 3 so that a deletion taken from the wrong counter would
        // show.
        UIManagerScript.numPiezas[1] = 3;
        UIManagerSelScript.var_design = 1;
        try
        {
            game.World.Objects.FindAll<ObservadorResorte2>()[0].Entity.Parent!.Destroy();
            game.Step(2);
            Assert.Equal((1, 3), (Resorte1.numPiezas1, UIManagerScript.numPiezas[1]));
        }
        finally
        {
            // The design flag is static, so it is put back even when the check fails; otherwise it
            // would carry over into later tests.
            UIManagerSelScript.var_design = 0;
        }
    }

    /// <summary>
    /// A basin counts as full once its claim is taken.
    /// </summary>
    private static int FullBasins(HeadlessGame game) =>
        game.World.Objects.FindAll<AguasControlB>().Count(claim => claim.IsClaimed);
}
