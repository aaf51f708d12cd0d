/*
 * Plays weights on and off spring plates and checks what a plate tells its link, and where pieces
 * land while a plate sinks, rises or rides on a lift. Most tests use Rig, whose plate drives link
 * 1; others put a second plate in the top of a driven block, so that the weight moves the very
 * thing it stands on. The pointer bot grabs, hovers and drops, and the tests look at the board
 * either at once, to catch a plate in motion, or after settling. A plate that is up holds its
 * piece a plate's height above the cell's centre, which is why several tests raise a piece by
 * MoverProbes.PlateHeight.
 */
using static Acequia.Tests.Rig;

namespace Acequia.Tests;

public class PlateTests
{
    /// <summary>
    /// The expected x of the driven piece after the first arrival, its departure, the second arrival, and so on.
    /// </summary>
    [Theory]
    [InlineData("<r1r>", "6565")]
    [InlineData("<r1r><t1t>", "66556")]
    [InlineData("<r1r><t3t>", "66556")]
    [InlineData("<r12r><t2t>", "665544556")]
    [InlineData("<r12r><t1t>", "555")]
    public void EachModeAnswersArrivalsAndDeparturesInItsOwnWay(string plate, string expected)
    {
        // The driven block has path 6 for link 1 and path 7 for link 2, so x 6 means that the
        // first link is forward, x 4 that the second is, and x 5 that neither is.
        var rig = new Rig(board => board.Put(Block, 5, 1, 6, Driven("6c7", link: "12")), plate);

        // The length of the expected text sets the number of drags. In 665544556 the first arrival
        // gives 6, leaving changes nothing, the second arrival goes back to 5, the third runs link
        // 2 to 4, the fourth returns to 5 and the fifth starts over at 6.
        Assert.Equal(expected, rig.Shuttle(Store, OnPlate, expected.Length, watched: rig.At(5, 1, 6)));
    }

    /// <summary>
    /// With mode 1 the second arrival turns the link over in mid-run, so the piece returns to x 3.
    /// With mode 3 that arrival does not count, and path 666 is run to its end at x 6.
    /// </summary>
    [Theory]
    [InlineData("1", 3)]
    [InlineData("3", 6)]
    public void OnlyTheIdleToggleIgnoresAnArrivalWhileAMechanismRuns(string mode, int endX)
    {
        var rig = new Rig(board => board.Put(Block, 3, 1, 6, Driven("666")), $"<r1r><t{mode}t>");
        Entity piece = rig.At(3, 1, 6);

        rig.Press(settle: false);
        rig.Game.Run(0.7f);
        rig.Release(settle: false);
        rig.Press();

        AssertAt(new Cell(endX, 1, 6), piece);
    }

    /// <summary>
    /// The lift carries the plate that drives it. It has to rise two storeys without the plate
    /// losing its load on the way, or it would turn back.
    /// </summary>
    [Fact]
    public void ARiderPressesThePlateOfItsOwnLiftAllTheWayUp()
    {
        var rig = new Rig(board => board.Put(Block, 5, 1, 5, Driven("99", link: "2") + "<r2r>"));
        Entity lift = rig.At(5, 1, 5), rider = rig.At(3, 1, 3);

        rig.Play(Store, new Cell(5, 2, 5));
        AssertAt(new Cell(5, 4, 5), rider);

        rig.Play(new Cell(5, 4, 5), Store);
        AssertAt(new Cell(5, 1, 5), lift);
    }

    /// <summary>
    /// Path 8 makes this lift sink under a load and rise when the load goes, the other way round
    /// from a rising path.
    /// </summary>
    [Fact]
    public void APieceTakenOffItsLiftAndLetGoAtOnceRidesTheLiftUpAndPressesItDownAgain()
    {
        var rig = new Rig(board => board.Put(Block, 5, 2, 5, Driven("8", link: "2") + "<r2r>"));
        Entity lift = rig.At(5, 2, 5), rider = rig.At(3, 1, 3);
        rig.Play(Store, new Cell(5, 3, 5));
        AssertAt(new Cell(5, 1, 5), lift);

        // The lift rises as its plate feels the piece go, while the piece is still on its way back down.
        Assert.True(rig.Bot.Grab(new Cell(5, 2, 5)));
        rig.Game.Run(0.4f);
        rig.Bot.Drop();
        // Checked against the lift's position of this moment and not a cell, because the lift may
        // still be between two cells.
        Assert.Equal(0, Vector3.Distance(lift.Position.Raised(Cell.Storey), rider.Position), 0.001);

        rig.Game.Settle();
        AssertAt(new Cell(5, 1, 5), lift);
        AssertAt(new Cell(5, 2, 5), rider);
    }

    /// <summary>
    /// Three seconds off the board give the lift time to rise fully. The landing place therefore
    /// lies a storey higher than the cell the piece was taken from.
    /// </summary>
    [Fact]
    public void APieceTakenOffItsLiftAndHeldBesideTheBoardLandsOnTopOfTheLiftRisenMeanwhile()
    {
        var rig = new Rig(board => board.Put(Block, 5, 2, 5, Driven("8", link: "2") + "<r2r>"));
        Entity lift = rig.At(5, 2, 5), rider = rig.At(3, 1, 3);
        rig.Play(Store, new Cell(5, 3, 5));

        Assert.True(rig.Bot.Grab(new Cell(5, 2, 5)));
        rig.Game.World.Input.PostMove(new Vector2(5, 400));
        rig.Game.Run(3);
        AssertAt(new Cell(5, 2, 5), lift);
        rig.Bot.Drop();

        Assert.Equal(0, Vector3.Distance(lift.Position.Raised(Cell.Storey), rider.Position), 0.001);
    }

    [Fact]
    public void APieceTakenOffAPlateHasItsGuideOnThePlateOnceThatRisesAndLandsOnItAgain()
    {
        var rig = new Rig(_ => { });
        rig.Press();
        var piece = rig.At(4, 1, 3);
        Assert.True(rig.Bot.Grab(OnPlate));
        var guide = rig.Game.World.Objects.FindNamed("planoGuia")!;

        rig.Game.Run(2);
        // With the load gone the plate stands up again, so the guide must lie on it, a plate's
        // height over the foot of the cell, and not on the floor of the cell.
        Assert.Equal(OnPlate.Centre.Y - Cell.FootDepth + MoverProbes.PlateHeight, guide.Position.Y, 0.001);
        rig.Bot.Drop();

        Assert.True(rig.Bot.Settle());
        AssertAt(OnPlate, piece);
    }

    /// <summary>
    /// Leaving the plate must not send the piece back, unlike with the other plates here. The plate
    /// is built in code and hung on the fixed block, and its link 3 is apart from the rig's own
    /// plate.
    /// </summary>
    [Fact]
    public void ALatchingPlateNeverLetsGo()
    {
        var rig = new Rig(board => board.Fixed(Block, 5, 1, 4).Put(Block, 5, 1, 6, Driven("6", link: "3")));
        var plate = new SpringPlate(LayerMask.Of(Layers.Bloque), altura: 6, 0.6f, 0.6f);
        new Entity("Latch", rig.At(5, 1, 4)).Add(new Resorte4 { plate = plate, conResorte = "3" });
        Entity piece = rig.At(5, 1, 6);

        rig.Play(Store, new Cell(5, 2, 4));
        rig.Play(new Cell(5, 2, 4), Store);

        AssertAt(new Cell(6, 1, 6), piece);
    }

    [Theory]
    [InlineData(4)]
    [InlineData(5)]
    public void APressLeavesThePieceInHandAndTheViewAlone(int takenX)
    {
        var rig = new Rig(board => board.Put(Straight, 5, 1, 3));
        // The piece is looked up before the press, while the weight that will be at x 4 still
        // stands in the store at x 3.
        Entity taken = takenX == 4 ? rig.At(3, 1, 3) : rig.At(5, 1, 3);
        rig.Press(settle: false);
        Vector3 eye = rig.Game.World.Stage.Camera!.Entity.Position;

        Assert.True(rig.Bot.Grab(new Cell(takenX, 1, 3)));
        rig.Bot.Hover(new Cell(3, 1, 7));
        // RunUntil must run out its second and return false: at no step may the piece leave the
        // hand or sink below a height of 15 while the plate goes down and its link runs.
        Assert.False(rig.Game.RunUntil(() => !MoveBloque.MoviendoBloque || taken.Position.Y < 15, 1));
        rig.Bot.Hover(new Cell(7, 1, 5));
        rig.Bot.Drop();
        rig.Bot.Settle();

        AssertAt(new Cell(7, 1, 5), taken);
        Assert.Equal(eye, rig.Game.World.Stage.Camera.Entity.Position);
    }

    // A plate knows links up to 5, so 7 names none; the press is still written down, unless the springs are off.
    [Theory]
    [InlineData("1", true, 1)]
    [InlineData("7", true, 0)]
    [InlineData("1", false, 0)]
    public void APressIsNotedEvenForALinkThatNamesNothingButNotWhileTheSpringsAreOff(string link, bool on, int driven)
    {
        var game = new TestBoard(pack: 13).Put(Block, 3, 1, 3).Fixed("CubaFuente_1_Ro", 7, 1, 3)
            .Put("BloqueResorte", 4, 1, 3, $"Yst{link}et").Open(_ => UIManagerScript.resorteOK = true);
        // The flag is raised while the board opens, so finding it lowered here shows that a
        // level's start clears what was left from before.
        game.Step(2);
        Assert.False(UIManagerScript.resorteOK);

        UIManagerScript.activarResortes = on;
        game.Play(Store, OnPlate);

        // The array is indexed by link number, hence the one extra place, and index 0 can stand
        // for no link. Comparing the whole array also catches a command written to a wrong link.
        var commands = new LinkCommand[Blackboard.Links + 1];
        if (driven != 0)
            commands[driven] = LinkCommand.Forward;
        Assert.Equal(commands, UIManagerScript.conResorte);
        Assert.Equal(on, UIManagerScript.resorteOK);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void APieceStackedOnOneThatThePlateIsAboutToLowerGoesDownWithIt(bool overNothing)
    {
        // The second piece is let go of before the plate has taken the first a plate's height down, or held over nothing
        // while it does.
        var rig = new Rig(board => board.Put(Straight, 5, 1, 2).Put(Straight, 3, 1, 2));
        Entity pressing = rig.At(3, 1, 3), stacked = rig.At(5, 1, 2);
        // Side.Centre leads to the cell right above, so these are the second and third storeys
        // over the plate.
        var (second, third) = (OnPlate.Next(Side.Centre), OnPlate.Next(Side.Centre).Next(Side.Centre));

        Assert.True(rig.Bot.Drag(Store, OnPlate));
        if (overNothing)
        {
            Assert.True(rig.Bot.Grab(new Cell(5, 1, 2)));
            // The guide is first led onto the stack and then left there as the pointer goes off
            // the board, so it has to sink along with the plate during the next second.
            Assert.True(rig.Bot.Hover(second));
            rig.Game.World.Input.PostMove(new Vector2(5, 400));
            rig.Game.Run(1);
            rig.Bot.Drop();
        }
        else
        {
            rig.Bot.Drag(new Cell(5, 1, 2), second);
        }

        Assert.True(rig.Bot.Settle());
        AssertAt(OnPlate, pressing);
        AssertAt(second, stacked);
        // A third piece is set on top to show that the stack ended at full cell heights and can be
        // built on.
        Assert.True(rig.Bot.Drag(new Cell(3, 1, 2), third));
        AssertAt(third, rig.At(third.X, third.Y, third.Z));
    }

    // A plate piece, and a plate in the top of a block. The piece that the plate will lower stands a plate's height up, as
    // a level may start, and the second comes down sideways under a block over the stack.
    [Theory]
    [InlineData("BloqueResorte", "Yst1et", 1)]
    [InlineData(Block, "Y<r1r>", 2)]
    public void APieceComingDownUnderAnOverhangOntoOneThatThePlateIsAboutToLowerGoesDownWithIt(
        string plate, string attributes, int pressedY)
    {
        Cell pressedAt = new(5, pressedY, 5), stackedAt = pressedAt.Next(Side.Centre);
        // The fixed block over the stack shuts the way from above, so the piece has to come in
        // from the side. This board is built without Rig, so it needs its own basin to keep the
        // level from completing.
        var game = new TestBoard(20).Put(plate, 5, 1, 5, attributes).Put(Straight, pressedAt.X, pressedAt.Y, pressedAt.Z)
            .Put(Straight, 3, 1, 3).Fixed(Block, 5, stackedAt.Y + 1, 5).Fixed("CubaFuente_1_Ro", 7, 1, 3).Open();
        var bot = new PointerBot(game);
        Entity pressing = game.PieceAt(5, pressedY, 5)!, stacked = game.PieceAt(3, 1, 3)!;
        pressing.Position += new Vector3(0, MoverProbes.PlateHeight, 0);

        Assert.True(bot.Grab(new Cell(3, 1, 3)));
        Assert.True(bot.Hover(stackedAt));
        game.LetGo();
        // These two checks make sure that the case is the intended one: the piece is still under
        // way, and the one below has not yet been lowered by its plate.
        Assert.True(game.The<MoveBloque>().IsOnRoute);
        Assert.True(pressing.Position.Y > pressedAt.Centre.Y + 1);

        Assert.True(bot.Settle());
        AssertAt(pressedAt, pressing);
        AssertAt(stackedAt, stacked);
    }

    [Fact]
    public void APieceThatStartsInItsCellOverOneHighOnThePlateStaysThere()
    {
        // A level may start so: the piece on the plate stands a plate's height up until the plate sinks under it.
        var rig = new Rig(board => board.Put(Straight, 4, 1, 3).Put(Block, 4, 2, 3));
        Entity pressing = rig.At(4, 1, 3), above = rig.At(4, 2, 3);
        // Just the lower piece is raised, so it reaches into the cell above. The upper piece must
        // be neither pushed up by that nor carried down when the plate sinks.
        pressing.Position += new Vector3(0, MoverProbes.PlateHeight, 0);

        Assert.True(rig.Bot.Settle());
        AssertAt(OnPlate, pressing);
        AssertAt(OnPlate.Next(Side.Centre), above);
    }
}
