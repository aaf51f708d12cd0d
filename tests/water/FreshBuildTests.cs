namespace Acequia.Tests;

/// <summary>
/// Boards on which the order of the moves once decided the water: each is played to a layout that a fresh build of its
/// snapshot must show in the same way, goal by goal and piece by piece.
/// </summary>
public class FreshBuildTests
{
    private const string Unfillable = "CubaFuente_1_Ro";

    private static readonly Dictionary<string, (Func<TestBoard> Board, (Cell From, Cell To)[] Moves)> Cases = new()
    {
        // The covered channel on the jet stone takes its water from the west first; then the stone is fed, and then the
        // west runs dry, which leaves water under the channel.
        ["water from below"] = (
            () => new TestBoard().Fixed(Unfillable, 7, 1, 3).Tower(SourceEast, 3, 2, 5).Tower(Straight, 4, 2, 5, "N")
                .Fixed("PiedraFuente5_4_", 5, 1, 5).Put("Bloque7_136_", 5, 2, 5, "Y").Tower("CubaFuente_1_Azul", 6, 2, 5)
                .Fixed("Bloque1Fuente_2_Azul", 5, 1, 3).Put("Bloque7_245_", 7, 1, 6),
            [(new(7, 1, 6), new(5, 1, 4)), (new(4, 2, 5), new(7, 1, 7))]),

        // A blue pool with green water at its west hole and blue at its north and east: the east feed goes.
        ["a refused colour first in the search"] = (
            () => new TestBoard(pack: 10).Fixed(Unfillable, 3, 1, 3).Fixed("Bloque1Fuente_3_Verde", 4, 1, 5)
                .Pool(5, 1, 5, "2221").Put(Straight, 6, 1, 5).Fixed("Bloque1Fuente_1_Azul", 7, 1, 5)
                .Fixed("Bloque1Fuente_4_Azul", 5, 1, 7).Put("Bloque7_245_", 3, 1, 7),
            [(new(3, 1, 7), new(5, 1, 6)), (new(6, 1, 5), new(7, 1, 7))]),

        // Red reaches the door's channel from the east before green, two channels away, wets the hole that opens the door
        // on its west face, where blue waits; played, the red comes last, to a channel that blue has taken.
        ["lower water behind a door that opens"] = (
            () => new TestBoard().Fixed(Unfillable, 7, 1, 3).Fixed("Bloque1Fuente_3_Verde", 3, 1, 7).Fixed(Straight, 4, 1, 7)
                .Put(Straight, 5, 1, 7, "Y<a1a>").Fixed(SourceEast, 3, 1, 5).Put(Straight, 4, 1, 5, "Y<f1f>")
                .Fixed("Bloque1Fuente_1_Ro", 6, 1, 5).Put(Straight, 5, 1, 3),
            [(new(5, 1, 3), new(5, 1, 5))]),
    };

    public static TheoryData<string> CaseNames => [.. Cases.Keys];

    [Theory]
    [MemberData(nameof(CaseNames))]
    public void APlayedBoardShowsWhatItsFreshBuildShows(string name)
    {
        var (make, moves) = Cases[name];
        var board = make();
        var game = board.Open();
        foreach (var (from, to) in moves)
            game.Play(from, to);
        Assert.Null(BoardOracle.Check(game, snapshot => board.Rebuilt(snapshot).Open()));
    }

    /// <summary>A covered trough keeps out water that spills from a pool onto its lid, when it arrives and after a search.</summary>
    [Fact]
    public void ALidKeepsOutAnOverflowThatTheSearchFinds()
    {
        var game = new TestBoard().Fixed(Unfillable, 7, 1, 3).Fixed("Bloque7_134_", 5, 1, 5).Settled();
        var trough = game.PieceAt(5, 1, 5)!;
        Entity WaterAt(Side node, string name)
        {
            var sphere = PoolTests.Water(trough.Position + node.Direction() * InletSearch.NodeReach, WaterColour.Azul);
            sphere.Name = name;
            game.Settle();
            return sphere;
        }

        WaterAt(Side.West, WaterSpheres.Overflow);
        Assert.False(trough.Claim().IsClaimed);
        WaterAt(Side.East, "esfera").Active = false;
        game.Settle();

        Assert.False(trough.Claim().IsClaimed);
    }

    /// <summary>Where two waters touch the node that the search hands the claim to, the order they came in does not tell.</summary>
    [Fact]
    public void TheSearchHandsOverTheSameColourWhicheverSphereCameFirst()
    {
        WaterColour HandedOver(params WaterColour[] order)
        {
            var game = new TestBoard().Fixed(Unfillable, 7, 1, 3).Fixed(Straight, 5, 1, 5).Settled();
            var piece = game.PieceAt(5, 1, 5)!;
            var feeder = PoolTests.Water(piece.Position + Side.West.Direction() * InletSearch.NodeReach, WaterColour.Azul);
            game.Settle();
            foreach (var colour in order)
                PoolTests.Water(piece.Position + Side.East.Direction() * InletSearch.NodeReach, colour);
            game.Settle();
            feeder.Active = false;
            game.Settle();
            return piece.Claim().hayColor;
        }

        Assert.Equal(HandedOver(WaterColour.Ro, WaterColour.Verde), HandedOver(WaterColour.Verde, WaterColour.Ro));
    }

    /// <summary>
    /// Where one water reaches a channel at its hole and at another face, the hole holds the claim and its door open,
    /// whichever came first, as where both come at once on a board built afresh.
    /// </summary>
    [Theory]
    [InlineData(Side.East, Side.West)]
    [InlineData(Side.West, Side.East)]
    public void AHoleWetWithTheSameWaterAsAnotherFaceHoldsItsDoorOpenWhicheverCameFirst(Side first, Side then)
    {
        var game = new TestBoard(pack: 20).Fixed(Unfillable, 7, 1, 3).Put(Straight, 5, 1, 5, "Y<a1a>").Settled();
        var piece = game.PieceAt(5, 1, 5)!;
        foreach (var node in new[] { first, then })
        {
            PoolTests.Water(piece.Position + node.Direction() * InletSearch.NodeReach, WaterColour.Azul);
            game.Settle();
        }

        Assert.Equal((Side.West, DoorState.Open), (piece.Claim().hayOrigen, UIManagerScript.conDoor[1]));
    }

    /// <summary>
    /// Where one water reaches a channel at two faces, the face that it reaches through fewer pieces feeds it, whichever
    /// came first, even where the other face comes first in the search's order: the west runs from a source through a bend
    /// and a straight, the east from a source through one straight.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheFaceThatTheWaterReachesTheShorterWayFeedsAChannelWhicheverCameFirst(bool nearerFirst)
    {
        Cell bend = new(3, 1, 3), straight = new(6, 1, 4);
        var game = new TestBoard().Fixed(Unfillable, 7, 1, 3).Fixed("Bloque1Fuente_2_Azul", 3, 1, 5).Put("Bloque7_345_", 3, 1, 3)
            .Fixed(Straight, 4, 1, 6).Fixed(Straight, 5, 1, 6).Put(Straight, 6, 1, 4).Fixed("Bloque1Fuente_1_Azul", 7, 1, 6)
            .Settled();
        var (first, then) = nearerFirst ? (straight, bend) : (bend, straight);
        game.Play(first, first == bend ? new Cell(3, 1, 6) : new Cell(6, 1, 6));
        game.Play(then, then == bend ? new Cell(3, 1, 6) : new Cell(6, 1, 6));

        var claim = game.PieceAt(5, 1, 6)!.Claim();
        Assert.Equal((Side.East, WaterColour.Azul), (claim.hayOrigen, claim.hayColor));
    }

    /// <summary>Where two waters reach a piece at two nodes, the lower colour feeds it, whichever came first.</summary>
    [Theory]
    [InlineData(WaterColour.Ro, WaterColour.Verde)]
    [InlineData(WaterColour.Verde, WaterColour.Ro)]
    public void TheLowerColourFeedsAPieceWhicheverArrivedFirst(WaterColour west, WaterColour east)
    {
        var game = new TestBoard().Fixed(Unfillable, 7, 1, 3).Fixed(Straight, 5, 1, 5).Settled();
        var piece = game.PieceAt(5, 1, 5)!;
        PoolTests.Water(piece.Position + Side.West.Direction() * InletSearch.NodeReach, west);
        game.Settle();
        PoolTests.Water(piece.Position + Side.East.Direction() * InletSearch.NodeReach, east);
        game.Settle();

        Assert.Equal(WaterColour.Verde, piece.Claim().hayColor);
    }

    /// <summary>Water behind a closed door is passed over by the search, as it would be on arrival.</summary>
    [Fact]
    public void TheSearchPassesOverAFaceThatADoorCloses()
    {
        var game = new TestBoard().Fixed(Unfillable, 7, 1, 3).Fixed("Bloque7_1234_", 5, 1, 5).Settled();
        var piece = game.PieceAt(5, 1, 5)!;
        Entity WaterAt(Side node)
        {
            var sphere = PoolTests.Water(piece.Position + node.Direction() * InletSearch.NodeReach, WaterColour.Azul);
            game.Settle();
            return sphere;
        }

        var feeder = WaterAt(Side.West);
        piece.Inlet(Side.North).barrera = true;
        WaterAt(Side.North);
        WaterAt(Side.East);
        feeder.Active = false;
        game.Settle();

        Assert.Equal(Side.East, piece.Claim().hayOrigen);
    }

    /// <summary>
    /// A node that the search hands the claim to, just after some other water left it, pours on down its cascades as
    /// water arriving there would: the piece below gets wet as on a fresh build. So it is on a channel, a pool that spills
    /// over its south lip, and a basin that lets water out by its east side.
    /// </summary>
    [Theory]
    [InlineData("a channel", 0)]
    [InlineData("a pool", 1)]
    [InlineData("a basin", 2)]
    public void WaterHandedOverAfterAnotherLeftStillFallsOnward(string piece, int kind)
    {
        var board = new TestBoard(pack: kind == 1 ? 10 : 9);
        Cell below = kind == 1 ? new(5, 1, 4) : new(6, 1, 5);
        _ = kind switch
        {
            0 => board.Tower(Straight, 5, 2, 5).Fixed(Straight, 6, 1, 5),
            1 => board.Fixed(Block, 5, 1, 5).Pool(5, 2, 5, "0113").Fixed("Bloque7_245_", 5, 1, 4),
            _ => board.Tower("CubaFuente_13_Azul", 5, 2, 5).Fixed(Straight, 6, 1, 5),
        };
        var game = board.Settled();
        var upper = game.PieceAt(5, 2, 5)!;
        Entity WaterAt()
        {
            var sphere = PoolTests.Water(upper.Position + Side.West.Direction() * InletSearch.NodeReach, WaterColour.Azul);
            game.Settle();
            return sphere;
        }

        WaterAt();
        var passing = WaterAt();
        passing.Position += new Vector3(0, 20, 0);
        game.Settle();

        Assert.Equal(Side.West, upper.Claim().hayOrigen);
        Assert.True(game.IsWet(below.X, below.Y, below.Z), piece);
    }

    /// <summary>A layout that keeps itself going agrees only with a fresh build that never comes to rest either.</summary>
    [Fact]
    public void ABoardThatNeverRestsAgreesOnlyWithAFreshBuildThatNeverRests()
    {
        var board = new TestBoard().Fixed(Unfillable, 7, 1, 3).Fixed(SourceEast, 3, 1, 5).Put(Straight, 4, 1, 5);
        var restless = BoardOracle.Take(board.Open()) with { Settled = false };
        var atRest = BoardOracle.FreshBuild(snapshot => board.Rebuilt(snapshot).Open())(restless);

        Assert.Null(BoardOracle.Judge(restless, (BoardOracle.Reading _) => null));
        Assert.NotNull(atRest);
        Assert.Contains("never came to rest", BoardOracle.Judge(restless, _ => atRest), StringComparison.Ordinal);
    }

    /// <summary>
    /// Boards that the random play once found at odds with their fresh builds: water that a piece in hand could not take,
    /// a round through a jet stone that kept itself wet once its source was taken away, a board built afresh on a flat
    /// floor, where water fell on a channel that a raised tile had kept dry, an east door whose own water holds its
    /// hole, which stays open once the water that first opened it is taken away, and two doors whose own water, of a lower
    /// colour, takes their holes' away, so that they open and shut for ever: one read while it stood shut, which a fresh
    /// build must not be made to keep shut with its hole wet, and one read while it stood open, which a fresh build must
    /// not be made to open before its hole is wet; and a hole without a door, whose link a fresh build never writes, which
    /// is as shut as one that the played board's hole closed.
    /// </summary>
    [Theory]
    [InlineData(122999)]
    [InlineData(134114)]
    [InlineData(157497)]
    [InlineData(9318103)]
    [InlineData(9395132)]
    [InlineData(9523878)]
    [InlineData(11006392)]
    [InlineData(13035534)]
    [InlineData(13071830)]
    [InlineData(17068880)]
    public void ARandomBoardOnceAtOddsWithItsFreshBuildAgrees(int seed) => Assert.Null(BoardTrial.Run(seed)?.ToString());
}
