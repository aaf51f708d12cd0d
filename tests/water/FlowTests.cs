namespace Acequia.Tests;

public class FlowTests
{
    [Fact]
    public void FillingEveryGoalWinsTheLevelAndTheSolvedBoardAllocatesNothing()
    {
        var board = new TestBoard().Tower(SourceEast, 3, 3, 5).Fixed(Block, 4, 1, 5).Put(Straight, 6, 1, 3)
            .Fixed("CubaFuente_35_Azul", 5, 1, 5).Fixed("PiedraFuente5_1_", 6, 1, 5);
        var game = board.Open();

        game.Drag(new Cell(6, 1, 3), new Cell(4, 2, 5));

        Assert.True(game.RunUntil(() => game.Shows("CompletionEffect(Clone)"), seconds: 8));
        Assert.Equal(board.Number, game.World.Preferences.GetInt(board.Pack.ProgressKey));
        game.Run(25);
        game.AssertAllocatesNothing();
    }

    // What a board's pieces show of the first water to reach them is built as the board is set up, so that a piece
    // claimed for the first time builds nothing: here a channel's inflow and a basin's water and fountain, with a goal
    // left dry so that the level goes on. The board is played once and then started again, so that all that a world
    // makes once, and the room that its lists grow to, is there before the board whose claims are weighed.
    [Fact]
    public void APieceClaimedForTheFirstTimeAllocatesNothing()
    {
        var game = new TestBoard().Tower(SourceEast, 3, 3, 5).Fixed(Block, 4, 1, 5).Put(Straight, 4, 2, 5)
            .Fixed("CubaFuente_35_Azul", 5, 1, 5).Fixed("CubaFuente_15_Azul", 7, 1, 7).Open();
        game.Run(8);
        game.The<SaveLoadManager>().doRestartLevel();
        game.Step();
        var inlets = game.World.Objects.FindAll<FaceInlet>();

        var weighed = new List<(string Piece, long Bytes)>();
        for (int step = 0; step < 8 * World.StepsPerSecond; step++)
        {
            int claimed = inlets.Count(inlet => inlet.HoldsClaim);
            long before = GC.GetAllocatedBytesForCurrentThread();
            game.Step();
            long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            if (inlets.Count(inlet => inlet.HoldsClaim) > claimed)
                weighed.Add((inlets.Select(inlet => inlet.HoldsClaim ? PieceOf(inlet.Entity) : null).First(piece => piece is not null && !weighed.Exists(each => each.Piece == piece))!, bytes));
        }

        Assert.Equal([("Bloque7_135_(Clone)", 0L), ("CubaFuente_35_Azul(Clone)", 0L)], weighed);
        Assert.False(ControladorJuego.misionComplete);

        static string PieceOf(Entity part) => part.Tag == Tags.Pieza ? part.Name : PieceOf(part.Parent!);
    }

    // A world's first water, on a board built afresh: a channel fed, its planes sliding, and the water stopped at a
    // block, where froth stands, with a goal left dry so that the level goes on. All that the world keeps of it, its
    // lists of what is drawn, called and touched among them, has room for it from the start. The first board is played
    // only to have what a process makes once.
    [Fact]
    public void TheFirstWaterOfAWorldAllocatesNothing()
    {
        Play(steps => steps());
        Play(Playing.AssertAllocatesNothing);

        static void Play(Action<Action> weigh)
        {
            var game = new TestBoard().Tower(SourceEast, 3, 3, 5).Fixed(Block, 4, 1, 5).Put(Straight, 4, 2, 5)
                .Tower(Block, 5, 2, 5).Fixed("CubaFuente_15_Azul", 7, 1, 7).Open();
            game.Step();
            weigh(() => game.Run(8));
            Assert.True(game.IsWet(4, 2, 5));
            Assert.True(game.Shows("Union(Clone)"));
            Assert.False(ControladorJuego.misionComplete);
        }
    }

    [Theory]
    [InlineData(SourceEast, 1)]
    [InlineData(Straight, 1)]
    [InlineData("Bloque7_16_", 0)]
    public void WaterFallsOneToFiveStoreysAndNoFarther(string outlet, int aside)
    {
        for (int drop = 1; drop <= 6; drop++)
        {
            var board = new TestBoard().Put(outlet, 4, 1 + drop, 5, "Y").Fixed("CubaFuente_5_Azul", 4 + aside, 1, 5);
            if (outlet != SourceEast)
                board.Tower(SourceEast, 3, 1 + drop, 5);
            board.Settled();
            Assert.True(ControladorJuego.numFuentes == (drop <= 5 ? 1 : 0), $"a drop of {drop}");
        }
    }

    [Fact]
    public void WaterSeepsAwayOnACoveredTroughAndFallsFartherWhenThatIsTaken()
    {
        var game = new TestBoard().Tower(SourceEast, 3, 3, 5).Tower(Straight, 4, 3, 5)
            .Put(Straight, 5, 1, 5).Put("Bloque7_13_", 5, 2, 5).Settled();
        Assert.True(game.PieceAt(4, 3, 5)!.Shows("esferaFiltrante"));
        Assert.False(game.IsWet(5, 2, 5) || game.IsWet(5, 1, 5));

        game.Play(new Cell(5, 2, 5), new Cell(3, 1, 3));

        Assert.True(game.IsWet(5, 1, 5));
        Assert.False(game.PieceAt(4, 3, 5)!.Shows("esferaFiltrante"));
    }

    [Theory]
    [InlineData("BloquePilars", true)]
    [InlineData(Block, false)]
    public void WaterFallsThroughAnArchButNotThroughABlock(string beside, bool passes)
    {
        var game = new TestBoard().Tower(SourceEast, 3, 2, 5).Tower(Straight, 4, 2, 5)
            .Fixed(Straight, 5, 1, 5).Fixed(beside, 5, 2, 5).Settled();

        Assert.Equal(passes, game.IsWet(5, 1, 5));
        Assert.Equal(!passes, game.PieceAt(4, 2, 5)!.Shows("Union"));
    }

    [Fact]
    public void ASecondColourMeetsTheFirstInAUnionAndTakesOverWhenThatGoes()
    {
        var game = new TestBoard().Fixed(SourceEast, 3, 1, 5).Put(Straight, 4, 1, 5).Fixed("Bloque7_1235_", 5, 1, 5)
            .Fixed(Straight, 6, 1, 5).Tower("Bloque1Fuente_4_Verde", 6, 2, 6).Fixed("CubaFuente_4_Verde", 5, 1, 6).Settled();
        var (junction, basin) = (game.PieceAt(5, 1, 5)!, game.PieceAt(5, 1, 6)!);
        Assert.Equal((Side.West, WaterColour.Azul), (junction.Claim().hayOrigen, junction.Claim().hayColor));

        // The lower colour runs on into the green's straight, and the green meets it there.
        var straight = game.PieceAt(6, 1, 5)!;
        Assert.Equal(WaterColour.Azul, straight.Claim().hayColor);
        Assert.True(straight.Shows("Union"));
        Assert.True(basin.Shows("planoNoEntra"));
        Assert.Equal(0, ControladorJuego.numFuentes);

        game.Play(new Cell(4, 1, 5), new Cell(3, 1, 3));

        Assert.Equal((Side.East, WaterColour.Verde), (junction.Claim().hayOrigen, junction.Claim().hayColor));
        Assert.False(junction.Shows("Union"));
        Assert.False(basin.Shows("planoNoEntra"));
        Assert.Equal(1, ControladorJuego.numFuentes);
    }

    [Fact]
    public void TwoColoursLandingOnOneCentreBoilUntilTheSecondStops()
    {
        var game = new TestBoard().Tower(SourceEast, 3, 2, 5).Fixed(Straight, 4, 1, 5)
            .Tower("Bloque7_245_", 4, 3, 6, "N").Tower("Bloque1Fuente_4_Z", 4, 3, 7).Settled();
        var trough = game.PieceAt(4, 1, 5)!;
        Assert.True(trough.Shows("UnionEsfera"));

        game.Play(new Cell(4, 3, 6), new Cell(6, 1, 3));

        Assert.False(trough.Shows("UnionEsfera"));
        Assert.Equal(WaterColour.Azul, trough.Claim().hayColor);
    }

    [Fact]
    public void AJetStoneSpoutsWhileItIsFedAndNothingStandsOnIt()
    {
        var game = new TestBoard().Fixed(SourceEast, 3, 1, 5).Put(Straight, 4, 1, 5).Fixed("PiedraFuente5_13_", 5, 1, 5)
            .Put(Block, 5, 1, 3).Settled();
        var (bot, stone) = (new PointerBot(game), game.PieceAt(5, 1, 5)!);
        bool SpoutsAfter(Cell from, Cell to) => bot.Drag(from, to) && bot.Settle() && stone.Shows("FuentePiedra");

        Assert.False(SpoutsAfter(new Cell(5, 1, 3), new Cell(5, 2, 5)));
        Assert.True(SpoutsAfter(new Cell(5, 2, 5), new Cell(5, 1, 3)));
        Assert.False(SpoutsAfter(new Cell(4, 1, 5), new Cell(3, 1, 3)));
    }

    [Fact]
    public void WaterGoesWithALiftedPieceAndComesBackWithItEvenAfterAQuickClick()
    {
        var game = new TestBoard().Tower(SourceEast, 3, 2, 5).Tower(Straight, 4, 2, 5, "N")
            .Fixed("CubaFuente_5_Azul", 5, 1, 5).Settled();
        var (bot, cell) = (new PointerBot(game), new Cell(4, 2, 5));

        // So short a lift that the node never leaves its feeder, and is handed the claim straight back.
        var piece = game.PieceAt(4, 2, 5)!;
        piece.Inlet(Side.West).conHole = "2";
        MoveBloque.MoviendoBloque = true;
        piece.Position += Vector3.UnitY * 0.5f;
        game.Step();
        (MoveBloque.MoviendoBloque, piece.Position) = (false, cell.Centre);
        game.Settle();
        Assert.Equal(1, ControladorJuego.numFuentes);
        Assert.Equal(DoorState.Open, UIManagerScript.conDoor[2]);

        Assert.True(bot.Grab(cell));
        game.Run(1);
        Assert.Equal(0, ControladorJuego.numFuentes);
        bot.Drop();
        game.Settle();
        Assert.Equal(1, ControladorJuego.numFuentes);
    }

    [Fact]
    public void APieceSlidFromOneFallToAnotherRunsDryWhenTheSecondStops()
    {
        var game = new TestBoard().Tower(SourceEast, 3, 2, 5).Tower(SourceEast, 3, 2, 6).Fixed(Straight, 4, 1, 5).Settled();
        var piece = game.PieceAt(4, 1, 5)!;

        piece.Position = new Cell(4, 1, 6).Centre;
        game.Settle();
        Assert.True(piece.Claim().IsClaimed);
        game.PieceAt(3, 2, 6)!.Find("AguaControlChorro1")!.Active = false;
        game.Settle();

        Assert.False(piece.Claim().IsClaimed);
    }

    [Fact]
    public void ABasinThatChangesToASecondFeederEmptiesWhenThatStopsToo()
    {
        var game = new TestBoard().Tower(SourceEast, 3, 2, 5).Fixed("CubaFuente_5_Azul", 4, 1, 5)
            .Tower("Bloque1Fuente_1_Azul", 5, 2, 5).Settled();

        foreach (var (x, filled) in new[] { (3, 1), (5, 0) })
        {
            game.PieceAt(x, 2, 5)!.Destroy();
            game.Settle();
            Assert.Equal(filled, ControladorJuego.numFuentes);
        }
    }

    // The second water stands at the other side, or at the same one, where it takes the node over; either way, when
    // the feeding water is switched off the search hands the claim to a side node that has no feeder of its own.
    [Theory]
    [InlineData("CubaFuente_13_Azul", "Y", 9, Side.East)]
    [InlineData("CubaFuente_13_Azul", "Y", 9, Side.West)]
    [InlineData("CuFuenteEB5Col1", "Hsr212100ersh0000eh", 10, Side.East)]
    [InlineData("CuFuenteEB5Col1", "Hsr212100ersh0000eh", 10, Side.West)]
    public void ASideNodeThatTheSearchHandsTheClaimRunsDryWhenItsFeederIsSwitchedOff(
        string template, string attributes, int pack, Side second)
    {
        var game = new TestBoard(pack).Put(template, 5, 1, 5, attributes).Settled();
        var piece = game.PieceAt(5, 1, 5)!;
        Entity WaterAt(Side node)
        {
            var sphere = PoolTests.Water(piece.Position + node.Direction() * InletSearch.NodeReach, WaterColour.Azul);
            game.Settle();
            return sphere;
        }

        var (first, other) = (WaterAt(Side.West), WaterAt(second));
        var (feeding, left) = second == Side.West ? (other, first) : (first, other);
        feeding.Active = false;
        game.Settle();
        Assert.Equal((second, 1), (piece.Claim().hayOrigen, ControladorJuego.numFuentes));

        left.Active = false;
        game.Settle();

        Assert.Equal((InletSearch.Unclaimed, 0), (piece.Claim().hayOrigen, ControladorJuego.numFuentes));
    }

    [Fact]
    public void AChannelTurnedAwayFromItsFeederRunsDry()
    {
        var game = new TestBoard().Fixed(SourceEast, 3, 1, 5).Fixed(Straight, 4, 1, 5).Settled();

        game.PieceAt(4, 1, 5)!.Euler = new Vector3(0, 90, 0);
        game.Settle();

        Assert.False(game.IsWet(4, 1, 5));
    }

    [Fact]
    public void ACascadeFollowsItsPieceRound()
    {
        var game = new TestBoard().Tower(SourceEast, 3, 4, 5).Tower("Bloque7_35_", 4, 3, 5)
            .Tower(Straight, 5, 2, 5).Fixed("CubaFuente_5_Azul", 4, 1, 4).Settled();

        game.PieceAt(4, 3, 5)!.Euler = new Vector3(0, 90, 0);
        game.Settle();

        Assert.Equal(1, ControladorJuego.numFuentes);
        Assert.False(game.IsWet(5, 2, 5));
    }

    [Fact]
    public void ASpillSwitchedOffAndOnInEveryFramePoursTheSameWaterAgainAndStillFeedsWhenLeftOn()
    {
        var game = new TestBoard().Tower(SourceEast, 3, 2, 5).Fixed(Straight, 4, 1, 5).Settled();
        var water = game.PieceAt(3, 2, 5)!.Find("AguaControlChorro1")!;

        // As a garden's mechanism does to a source that it carries: the first round pours each fall for the first time.
        Flicker();
        Playing.AssertAllocatesNothing(Flicker);
        Assert.False(game.IsWet(4, 1, 5));

        Assert.True(game.RunUntil(() => game.IsWet(4, 1, 5), seconds: 3));

        void Flicker()
        {
            for (int frame = 0; frame < 90; frame++)
            {
                water.Active = frame % 2 == 1;
                game.Step();
            }
        }
    }

    [Fact]
    public void ASourceTurnedToFaceABlockDoesNotFeedWhatIsUnderIt()
    {
        var game = new TestBoard().Tower(SourceEast, 4, 2, 5).Fixed(Straight, 4, 1, 4).Fixed(Block, 4, 2, 4).Settled();
        var source = game.PieceAt(4, 2, 5)!;
        var water = source.Find("AguaControlChorro1")!;

        water.Active = false;
        source.Euler = new Vector3(0, 90, 0);
        water.Active = true;

        Assert.False(game.RunUntil(() => game.IsWet(4, 1, 4), seconds: 3));
    }

    [Theory]
    [InlineData("3", 3, new[] { LinkCommand.Forward, LinkCommand.Backward, LinkCommand.Forward })]
    [InlineData("B", 2, new[] { LinkCommand.Forward, LinkCommand.Forward, LinkCommand.Backward })]
    public void AMechanismFaceDrivesItsLinkAndItsDoorsAsWaterComesAndGoes(string face, int link, LinkCommand[] commands)
    {
        var game = new TestBoard(pack: 13).Fixed(SourceEast, 3, 1, 5).Fixed(Straight, 4, 1, 5).Settled();
        var (inlet, water) = (game.PieceAt(4, 1, 5)!.Inlet(Side.West), game.PieceAt(3, 1, 5)!.Find("AguaControlChorro1")!);
        water.Active = false;
        game.Step(2);
        (inlet.conOri, inlet.conHole) = (face, "6");

        foreach (var command in commands)
        {
            water.Active = !water.Active;
            game.Step(2);
            Assert.Equal(command, UIManagerScript.conResorte[link]);
            Assert.Equal(water.Active ? DoorState.Open : DoorState.Closed, UIManagerScript.conDoor[5]);
        }
    }
}
