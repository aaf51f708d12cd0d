/*
 * Plays driven pieces on a headless board and checks how they follow their path, come back, carry
 * riders, refuse a step and set their link idle again. Each test dresses a board through Rig,
 * which adds a plate for link 1 and a weight, then starts the link by dragging the weight onto the
 * plate or by calling Blackboard.Press. Pieces to be followed are looked up by cell before they
 * move, because afterwards their start cell no longer finds them. A settled press shows the end
 * state, while settle: false leaves the test to step the game itself and look at, or interfere
 * with, a move under way.
 */
using static Acequia.Tests.Rig;

namespace Acequia.Tests;

/// <summary>
/// The digits of a path each stand for one step: 6 and 7 add and take away one in x, 5 and 4 in z,
/// 9 and 8 in y, and 1, 2 and 3 turn the piece where it stands. So 574 from (5, 1, 5) passes (5, 1,
/// 6) and (4, 1, 6) and ends at (4, 1, 5).
/// </summary>
public class DriveTests
{
    /// <summary>
    /// Each row holds a message for a failure, a path, its checks and an obstacle for the driven
    /// block at (5, 1, 5). Path 6 heads for (6, 1, 5), 9 for (5, 2, 5), and 1 turns on the spot, so
    /// the obstacles stand ahead, on top or beside. Three riders are too many under Careful, though
    /// the same checks let two go along in RidersGoAlongOutOfReachAndCanBeTakenAtTheEnd.
    /// </summary>
    public static TheoryData<string, string, string, Action<TestBoard>> Refusals => new()
    {
        { "a piece ahead", "6", Careful, board => board.Put(Straight, 6, 1, 5) },
        { "a movable piece ahead, though the way is not checked", "6", "", board => board.Put(Straight, 6, 1, 5) },
        { "a source ahead, which has no channel's builder", "6", Careful, board => board.Fixed("Bloque1Fuente_3_Azul", 6, 1, 5) },
        { "a source on top", "9", Careful, board => board.Fixed("Bloque1Fuente_3_Azul", 5, 2, 5) },
        { "a piece beside a turn", "1", Careful, board => board.Put(Block, 5, 1, 6) },
        { "a rider on a turn", "1", Careful, board => board.Put(Block, 5, 2, 5) },
        { "a rider where none is allowed", "6", "sv2ev", board => board.Put(Block, 5, 2, 5) },
        { "three riders", "6", Careful, board => board.Put(Block, 5, 2, 5).Put(Block, 5, 3, 5).Put(Block, 5, 4, 5) },
    };

    /// <summary>
    /// The columns are the path, the cell where it ends and the yaw there in degrees. Paths 13 and
    /// 23 both end at 270, while a single 1, as in 61, gives 90.
    /// </summary>
    [Theory]
    [InlineData("6", 6, 1, 5, 0)]
    [InlineData("574", 4, 1, 5, 0)]
    [InlineData("99", 5, 3, 5, 0)]
    [InlineData("61", 6, 1, 5, 90)]
    [InlineData("13", 5, 1, 5, 270)]
    [InlineData("23", 5, 1, 5, 270)]
    public void APieceRunsItsPathWhileThePlateIsLoadedAndComesBackAfter(string path, int x, int y, int z, float yaw)
    {
        var rig = new Rig(board => board.Put(Straight, 5, 1, 5, Driven(path)));
        Entity piece = rig.At(5, 1, 5), weight = rig.At(3, 1, 3);

        rig.Press();
        AssertAt(OnPlate, weight);
        AssertAt(new Cell(x, y, z), piece);
        Assert.Equal(yaw, piece.Euler.Y, 0.01);

        // Taking the weight away plays the path backwards, so both the place and the turn have to
        // be undone.
        rig.Release();
        AssertAt(new Cell(5, 1, 5), piece);
        Assert.Equal(0, piece.Euler.Y, 0.01);
        rig.Play(Store, new Cell(5, 2, 5));
    }

    /// <summary>
    /// Ear drops a clip from its set when it is stopped, so the set tells what sounds at the moment
    /// of the check, not what has sounded before.
    /// </summary>
    [Fact]
    public void ThePlateIsHeardAndTheStoneGrindsOnlyWhileItMovesAtNoCostInMemory()
    {
        // One block rises and the other turns, so the allocation check covers both kinds of step.
        var rig = new Rig(board => board.Put(Block, 5, 1, 5, Driven("9")).Put(Block, 3, 1, 6, Driven("2")));
        rig.Press(settle: false);
        rig.Game.Run(0.6f);

        // Measured 0.6 seconds after the press, so that the work of starting the link is left out
        // of the count.
        rig.Game.AssertAllocatesNothing(seconds: 0.17f);

        rig.Game.Run(1.5f);
        Assert.Superset(new HashSet<SoundClip?> { Sounds.SonidoResorte, Sounds.Piedra }, rig.Speaker.Started);
        // Once all is at rest the grinding clip must have been stopped, not merely never started
        // again.
        rig.Bot.Settle();
        Assert.DoesNotContain(Sounds.Piedra, rig.Speaker.Started);
    }

    [Fact]
    public void APieceCarriedRoundTheBoardWhileALinkRunsAllocatesNothing()
    {
        // Two steps east keep the link running through both rounds. The block at (6, 1, 7) lets
        // the tour climb to a second storey.
        var rig = new Rig(board => board.Put(Block, 5, 1, 5, Driven("66")).Put(Straight, 3, 1, 6).Put(Block, 6, 1, 7));
        rig.Press(settle: false);
        Assert.True(rig.Bot.Grab(new Cell(3, 1, 6)));
        // The pixels are worked out into an array beforehand, so that the queries and camera sums
        // do not count as memory used in the measured round. The last cell is the one the piece
        // was taken from, so the second round starts where the first did.
        Vector2[] path = [.. ((Cell[])[new(4, 1, 6), new(6, 2, 7), new(5, 1, 4), new(3, 1, 6)])
            .Select(cell => rig.Bot.PixelToDrop(cell, null)!.Value)];

        // The first round meets each cell for the first time. A round lasts as many steps as a plate takes between two
        // looks, so that each look falls where it fell in the first round.
        Round();
        Playing.AssertAllocatesNothing(Round);
        // Had the link come to rest earlier, the measured round would have proved nothing about
        // carrying a piece while one runs.
        Assert.True(Blackboard.AnyRunning);

        void Round()
        {
            foreach (var pixel in path)
            {
                // Seven steps for each of four cells make 28 steps a round. The fraction is taken
                // of the way still left from the present pointer, so the moves are uneven, but the
                // seventh has a fraction of 1 and lands exactly on the pixel.
                for (int step = 1; step <= 7; step++)
                {
                    rig.Game.World.Input.PostMove(Vector2.Lerp(rig.Game.World.Input.Pointer, pixel, step / 7f));
                    rig.Game.Step();
                }
            }
        }
    }

    [Fact]
    public void RidersGoAlongOutOfReachAndCanBeTakenAtTheEnd()
    {
        // The two riders stand at y 2 and 3. Path 69 takes the block to (6, 2, 5), so they must
        // end at y 3 and 4 over it.
        var rig = new Rig(board => board.Put(Block, 5, 1, 5, Driven("69")).Put(Straight, 5, 2, 5).Put(Block, 5, 3, 5));
        Entity lower = rig.At(5, 2, 5), upper = rig.At(5, 3, 5);

        rig.Press(settle: false);
        rig.Game.Run(1);
        // The rider is between cells by now, so the cell to grab at is taken from its present
        // position.
        Assert.False(rig.Bot.Grab(Cell.Nearest(upper.Position)));
        rig.Bot.Settle();

        AssertAt(new Cell(6, 3, 5), lower);
        // The upper rider goes first, as the lower one is covered until then.
        rig.Play(new Cell(6, 4, 5), new Cell(5, 1, 5));
        rig.Play(new Cell(6, 3, 5), new Cell(5, 2, 5));
    }

    /// <summary>
    /// The partner on the same link has a free way to (3, 1, 6), so when it too ends in its own
    /// cell, the refusal has held back the whole link and not just the blocked piece.
    /// </summary>
    [Theory]
    [MemberData(nameof(Refusals))]
    public void ARefusedStepStopsTheWholeLinkAndShowsAMarkerForAWhile(
        string why, string path, string checks, Action<TestBoard> dress)
    {
        var rig = new Rig(board => dress(board.Put(Block, 3, 1, 7, Driven("4")).Put(Block, 5, 1, 5, Driven(path, checks))));
        Entity partner = rig.At(3, 1, 7), piece = rig.At(5, 1, 5);

        rig.Press(settle: false);
        // Waiting for the marker proves that the step was tried and refused. Without it, a link
        // that had not started yet would pass the checks on position.
        Assert.True(rig.Game.RunUntil(() => rig.Markers == 1, 2), why);
        rig.Game.Run(3);

        AssertAt(new Cell(3, 1, 7), partner);
        AssertAt(new Cell(5, 1, 5), piece);
        // The link remembers the refusal as ForwardBlocked although nothing runs, and by now the
        // marker has gone by itself.
        Assert.Equal((LinkCommand.ForwardBlocked, false, 0), (UIManagerScript.conResorte[1], Blackboard.AnyRunning, rig.Markers));
        // The weight goes into the cell that the partner was bound for, which the refused step
        // must not keep reserved.
        rig.Play(OnPlate, new Cell(3, 1, 6));
    }

    /// <summary>
    /// Path 88 would take the lift from y 3 to y 1, but the piece at y 1 lets it make just the
    /// first of its two steps.
    /// </summary>
    [Fact]
    public void ALiftDoesNotComeDownOnAPieceUntilThatIsGone()
    {
        var rig = new Rig(board => board.Put(Block, 5, 3, 5, Driven("88")).Put(Straight, 5, 1, 5), pack: 20);
        Entity lift = rig.At(5, 3, 5);

        rig.Press();
        AssertAt(new Cell(5, 2, 5), lift);

        rig.Release();
        // This one drag does two things: it clears (5, 1, 5) and presses the plate with the very
        // piece that was in the way, so that the lift can now run both steps.
        rig.Play(new Cell(5, 1, 5), OnPlate);
        AssertAt(new Cell(5, 1, 5), lift);
    }

    /// <summary>
    /// The three paths cover a slide, a rise and a turn. The fixed blocks give the piece footing
    /// both where it starts and where path 6 leads.
    /// </summary>
    [Theory]
    [InlineData("6")]
    [InlineData("9")]
    [InlineData("2")]
    public void ReleasedInMidStepAPieceGoesBackFromWhereItIs(string path)
    {
        var rig = new Rig(board => board.Fixed(Block, 5, 1, 5).Fixed(Block, 6, 1, 5).Put(Straight, 5, 2, 5, Driven(path)));
        Entity piece = rig.At(5, 2, 5);
        rig.Press(settle: false);

        rig.Release(settle: false);
        rig.Bot.Settle();

        AssertAt(new Cell(5, 2, 5), piece);
        // Yaw is compared without a tolerance, so the way back has to end on exactly 0, and the
        // link's step count must be back at 0 as well.
        Assert.Equal((0f, 0), (piece.Euler.Y, UIManagerScript.positionRes[1]));
        // The cell that path 6 was entering must be free to build on again.
        rig.Play(Store, new Cell(6, 2, 5));
    }

    [Fact]
    public void RefusedTheWayBackInMidSlideAPieceSnapsOnWithItsRider()
    {
        var rig = new Rig(board => board.Put(Block, 5, 1, 5, Driven("6")).Put(Straight, 5, 2, 5));
        Entity piece = rig.At(5, 1, 5), rider = rig.At(5, 2, 5), weight = rig.At(3, 1, 3);
        rig.Press(settle: false);
        // Two units past the centre of its start cell the block is between cells, so the release
        // has to turn it round in mid-slide.
        Assert.True(rig.Game.RunUntil(() => piece.Position.X > new Cell(5, 1, 5).Centre.X + 2, seconds: 3));

        // A piece is still coming down on top of the stack where it started, when the weight goes from the plate.
        var guide = rig.Game.World.Objects.Find<MoveBloque>()!.planoGuia;
        (guide.Active, guide.Position) = (true, new Cell(5, 3, 5).Centre.Raised(-Cell.FootDepth));
        // The weight is destroyed rather than dragged off, because a drag would use the mover's
        // guide, which has just been set by hand to claim the cell over the stack.
        weight.Destroy();
        Assert.True(rig.Game.RunUntil(() => rig.Markers == 1, seconds: 1));
        // The guide is put away once the refusal has been seen, so that it does not stand in the
        // way while the board settles.
        guide.Active = false;
        Assert.True(rig.Bot.Settle());

        AssertAt(new Cell(6, 1, 5), piece);
        AssertAt(new Cell(6, 2, 5), rider);
    }

    [Fact]
    public void APieceComingDownElsewhereByTheTopOfAStartingBlockIsNotTakenForItsRider()
    {
        var rig = new Rig(board => board.Put(Block, 5, 1, 5, Driven("9")).Put(Straight, 5, 2, 5).Put(Straight, 5, 1, 7));
        Entity block = rig.At(5, 1, 5), rider = rig.At(5, 2, 5), falling = rig.At(5, 1, 7);
        Assert.True(rig.Bot.Grab(new Cell(5, 1, 7)));
        Assert.True(rig.Bot.Hover(new Cell(6, 1, 5)));
        // The button is let go and one step run by hand, so that the piece is still in the air
        // when the link is pressed below.
        rig.Game.World.Input.PostButton(PointerButton.Primary, false);
        rig.Game.Step();

        // Let go high over the far side of the stack, the piece passes close by the rider on its way down.
        falling.Position = new Cell(5, 2, 5).Centre + new Vector3(8, 1, 0);
        // The link is pressed directly, as the pointer is taken up with the falling piece and no
        // weight can be dragged to the plate.
        Blackboard.Press(1);

        Assert.True(rig.Bot.Settle());
        AssertAt(new Cell(5, 2, 5), block);
        AssertAt(new Cell(5, 3, 5), rider);
        AssertAt(new Cell(6, 1, 5), falling);
        // The end cells alone would not show two pieces standing in each other, so the whole board
        // is searched for overlaps.
        Assert.DoesNotContain(rig.Game.Pieces(), Survey.Overlaps);
    }

    [Fact]
    public void APieceDroppedOnARiderWhoseBlockSetsOffBeforeItLandsGoesWithTheRider()
    {
        // Taken from a plate, the piece does not hold the block back while it is in hand.
        var rig = new Rig(board => board.Put(Block, 5, 1, 5, Driven("6")).Put(Straight, 5, 2, 5)
            .Put(Block, 5, 1, 7, "Y<r3r>").Put(Straight, 5, 2, 7));
        Entity rider = rig.At(5, 2, 5), dropped = rig.At(5, 2, 7);
        Assert.True(rig.Bot.Grab(new Cell(5, 2, 7)));
        Assert.True(rig.Bot.Hover(new Cell(5, 3, 5)));
        // One step after letting go, the piece is on its way down to (5, 3, 5). The block then
        // sets off, so the landing place itself moves to (6, 3, 5).
        rig.Game.World.Input.PostButton(PointerButton.Primary, false);
        rig.Game.Step();

        Blackboard.Press(1);

        Assert.True(rig.Bot.Settle());
        AssertAt(new Cell(6, 2, 5), rider);
        AssertAt(new Cell(6, 3, 5), dropped);
    }

    /// <summary>
    /// The release falls after the rising piece has arrived and before the sliding one has. One
    /// piece must therefore start back from rest and the other turn round in mid-step.
    /// </summary>
    [Fact]
    public void ReleasedBetweenTheArrivalsOfAQuickAndASlowPieceBothComeBack()
    {
        var rig = new Rig(board => board.Put(Block, 3, 1, 6, Driven("9")).Put(Block, 5, 1, 5, Driven("6")));
        Entity quick = rig.At(3, 1, 6), slow = rig.At(5, 1, 5);
        rig.Press(settle: false);
        rig.Game.Run(0.9f);

        rig.Release();

        AssertAt(new Cell(3, 1, 6), quick);
        AssertAt(new Cell(5, 1, 5), slow);
    }

    [Fact]
    public void TheLinkRunsUntilItsSlowestPieceHasArrived()
    {
        // The slow piece is built first, so that it moves before the quick one in each frame.
        var rig = new Rig(board => board.Put(Block, 5, 1, 5, Driven("6")).Put(Block, 3, 1, 6, Driven("9")));
        Entity quick = rig.At(3, 1, 6), slow = rig.At(5, 1, 5);
        rig.Press(settle: false);
        Assert.True(rig.Game.RunUntil(() => Blackboard.AnyRunning, seconds: 2));

        // The exact comparison ends the loop in the very frame in which the slow piece is put on
        // the centre of its cell, so the check after the loop also shows that the link stops in
        // that frame and not later. The bound of 1000 frames turns a piece that never arrives into
        // a failure instead of an endless loop.
        for (int frame = 0; slow.Position != new Cell(6, 1, 5).Centre; frame++)
        {
            Assert.True(Blackboard.AnyRunning, $"Nothing runs at frame {frame}, with the slow piece at {slow.Position}.");
            Assert.True(frame < 1000);
            rig.Game.Step();
        }

        AssertAt(new Cell(3, 2, 6), quick);
        Assert.False(Blackboard.AnyRunning);
    }

    /// <summary>
    /// A piece that is gone can no longer report its arrival, so the link has to notice the loss
    /// within one step and silence the stone too.
    /// </summary>
    [Fact]
    public void APieceTakenOffTheBoardInMidSlideLeavesItsLinkIdle()
    {
        var rig = new Rig(board => board.Put(Block, 5, 1, 5, Driven("6")));
        var piece = rig.At(5, 1, 5);
        rig.Press(settle: false);
        Assert.True(rig.Game.RunUntil(() => Blackboard.AnyRunning, seconds: 2));
        rig.Game.Run(0.5f);

        piece.Destroy();
        rig.Game.Step();

        Assert.False(Blackboard.AnyRunning);
        Assert.DoesNotContain(Sounds.Piedra, rig.Speaker.Started);
    }

    /// <summary>
    /// A slide lays claim to the cell ahead. After a restart that claim must be gone, or the weight
    /// could not be put down at (6, 1, 5).
    /// </summary>
    [Fact]
    public void ARestartInMidSlideGivesTheFloorBack()
    {
        var rig = new Rig(board => board.Put(Block, 5, 1, 5, Driven("6")));
        rig.Press(settle: false);
        rig.Game.Run(1);

        rig.Game.Click("RestartButton");

        rig.Play(Store, new Cell(6, 1, 5));
    }

    /// <summary>
    /// A piece on two links needs a path for each, parted by c, as in 6c7. Here the second path is
    /// left out, then empty, and in the last row x is no step. Each gives one warning, and the
    /// other piece on link 1 still runs from x 3 to x 5.
    /// </summary>
    [Theory]
    [InlineData("12", "6")]
    [InlineData("12", "6c")]
    [InlineData("1", "6x")]
    public void APathThatCannotBeReadLeavesItsPieceStillAndHoldsUpNoOther(string links, string path)
    {
        var rig = new Rig(board => board.Put(Block, 5, 1, 5, Driven(path, link: links)).Put(Block, 3, 1, 7, Driven("66")));
        Entity still = rig.At(5, 1, 5), other = rig.At(3, 1, 7);

        rig.Press();

        AssertAt(new Cell(5, 1, 5), still);
        AssertAt(new Cell(5, 1, 7), other);
        Assert.Single(rig.Game.Warnings);
    }

    // Unchecked, a slide would take the cell that the player is about to drop a piece into.
    [Fact]
    public void AnUncheckedSlideIsStillRefusedWhereThePlayerIsAboutToDropAPiece()
    {
        var rig = new Rig(board => board.Put(Block, 5, 1, 5, Driven("6", checks: "")).Put(Straight, 3, 1, 6));
        Entity piece = rig.At(5, 1, 5), carried = rig.At(3, 1, 6);
        rig.Press(settle: false);
        Assert.True(rig.Bot.Grab(new Cell(3, 1, 6)));
        // The piece stays in hand over (6, 1, 5), so the cell is claimed by the guide alone while
        // nothing stands in it yet.
        Assert.True(rig.Bot.Hover(new Cell(6, 1, 5)));

        Assert.True(rig.Game.RunUntil(() => rig.Markers == 1, 2));
        rig.Bot.Drop();

        Assert.True(rig.Bot.Settle());
        AssertAt(new Cell(5, 1, 5), piece);
        AssertAt(new Cell(6, 1, 5), carried);
        Assert.DoesNotContain(rig.Game.Pieces(), Survey.Overlaps);
    }

    /// <summary>
    /// The block at y 1 gives footing at (6, 2, 4), so the drop is refused on account of the
    /// descending block and not for want of support.
    /// </summary>
    [Fact]
    public void APieceCannotBeDroppedIntoTheCellThatADrivenOneIsComingDownInto()
    {
        var rig = new Rig(board => board.Put(Block, 6, 3, 4, Driven("8")).Put(Straight, 3, 1, 6).Put(Block, 6, 1, 4));
        var piece = rig.At(3, 1, 6);
        rig.Press(settle: false);
        Assert.True(rig.Game.RunUntil(() => Blackboard.AnyRunning, seconds: 2));

        Assert.False(rig.Bot.Drag(new Cell(3, 1, 6), new Cell(6, 2, 4)));

        Assert.True(rig.Bot.Settle());
        Assert.NotSame(piece, rig.At(6, 2, 4));
        Assert.DoesNotContain(rig.Game.Pieces(), Survey.Overlaps);
    }

    [Fact]
    public void APieceCannotBeDroppedOnAPlateThatAnotherHasJustLandedOn()
    {
        var rig = new Rig(board => board.Put(Straight, 3, 1, 5));
        var second = rig.At(3, 1, 5);
        rig.Press(settle: false);
        // The wait ends as soon as the mover has finished setting the first piece down, which is
        // the moment this test is about.
        Assert.True(rig.Game.RunUntil(() => !MoveBloque.fijarPieza, seconds: 2));

        // The plate has not sunk under the first piece yet.
        Assert.False(rig.Bot.Drag(new Cell(3, 1, 5), OnPlate));

        Assert.True(rig.Bot.Settle());
        Assert.NotSame(second, rig.Bot.PieceAt(OnPlate));
        Assert.DoesNotContain(rig.Game.Pieces(), Survey.Overlaps);
    }

    /// <summary>
    /// The block has a plate of its own in its top, on link 2, which drives nothing here. The rider
    /// is lifted before the link runs, since a rider on a moving block is out of reach.
    /// </summary>
    [Fact]
    public void APiecePutBackOnThePlateOfADrivenBlockGoesWhereTheBlockGoes()
    {
        var rig = new Rig(board => board.Put(Block, 5, 1, 5, Driven("6") + "<r2r>").Put(Straight, 5, 2, 5));
        var rider = rig.At(5, 2, 5);
        rig.Press(settle: false);
        Assert.True(rig.Bot.Grab(new Cell(5, 2, 5)));
        Assert.True(rig.Game.RunUntil(() => Blackboard.AnyRunning, seconds: 2));

        rig.Bot.Drop();

        Assert.True(rig.Bot.Settle());
        AssertAt(new Cell(6, 2, 5), rider);
    }

    [Theory]
    [InlineData("8", 0.4)]
    [InlineData("6", 0)]
    public void OverTheMovingBlockThatItCameFromTheGuideKeepsToThatBlocksPlateHigherOnPathEight(string path, double extra)
    {
        var rig = new Rig(board => board.Put(Block, 5, 2, 5, Driven(path) + "<r2r>").Put(Straight, 5, 3, 5));
        var block = rig.At(5, 2, 5);
        rig.Press(settle: false);
        Assert.True(rig.Bot.Grab(new Cell(5, 3, 5)));
        var guide = rig.Game.World.Objects.FindNamed("planoGuia")!;
        Assert.True(rig.Game.RunUntil(() => Blackboard.AnyRunning, seconds: 2));
        // A few steps into the move, the pointer is led to where the block is now and not to where
        // it started.
        rig.Game.Step(3);

        rig.Game.World.Input.PostMove(rig.Game.PixelOf(block.Position));
        rig.Game.Step();

        // The mover places the guide before the block takes its step.
        var before = block.Position;
        rig.Game.Step();
        Assert.NotEqual(before, block.Position);
        // What is left after the block's top and the extra height is either 0 or a plate's height,
        // depending on whether the plate has sunk or stands up. The position from before the step
        // is used because the guide was placed by it.
        float lift = guide.Position.Y - (before.Y + Cell.TopHeight) - (float)extra;
        Assert.Contains(MathF.Round(lift, 3), new[] { 0f, MoverProbes.PlateHeight });
        Assert.Equal(before.X, guide.Position.X, 0.001);
    }

    [Fact]
    public void APieceTakenFromAStillBlockOnPathEightWhileAnotherRunsComesDownRightOnItsPlate()
    {
        // The block under the piece is driven down by a link that nothing presses; link 1 drives another one east.
        var rig = new Rig(board => board.Put(Block, 3, 2, 6, Driven("8", link: "3") + "<r2r>").Put(Straight, 3, 3, 6)
            .Put(Block, 5, 1, 5, Driven("6")));
        var rider = rig.At(3, 3, 6);
        rig.Press(settle: false);
        Assert.True(rig.Bot.Grab(new Cell(3, 3, 6)));
        Assert.True(rig.Game.RunUntil(() => Blackboard.AnyRunning, seconds: 2));

        // Nothing may be dropped where the running block is going, so the guide keeps to the plate that the piece came
        // from, which does not move.
        Assert.True(rig.Bot.Hover(new Cell(5, 1, 4)));
        // The pointer now aims at the foot of the cell that the running block is about to enter.
        rig.Game.World.Input.PostMove(rig.Game.PixelOf(new Cell(6, 1, 5).Centre.Raised(-Cell.FootDepth)));
        rig.Game.Step(3);
        Assert.True(Blackboard.AnyRunning);
        rig.Bot.Drop();

        // Looked at as soon as it has landed, before its plate has had time to take it.
        AssertAt(new Cell(3, 3, 6), rider);
        Assert.True(rig.Bot.Settle());
        AssertAt(new Cell(3, 3, 6), rider);
    }

    [Fact]
    public void APieceTakenFromAMovingBlockAndDroppedOverNothingLandsOnThatBlockWhereItStops()
    {
        var rig = new Rig(board => board.Put(Block, 5, 2, 5, Driven("8") + "<r2r>").Put(Straight, 5, 3, 5));
        var (block, rider) = (rig.At(5, 2, 5), rig.At(5, 3, 5));
        rig.Press(settle: false);
        Assert.True(rig.Bot.Grab(new Cell(5, 3, 5)));
        Assert.True(rig.Game.RunUntil(() => Blackboard.AnyRunning, seconds: 2));

        // Led off and back over the block, the guide keeps to it; then the pointer leaves for nothing while it still moves.
        Assert.True(rig.Bot.Hover(Rig.Store));
        rig.Game.World.Input.PostMove(rig.Game.PixelOf(block.Position));
        rig.Game.Step(2);
        Assert.True(Blackboard.AnyRunning);
        rig.Game.World.Input.PostMove(new Vector2(5, 400));
        // The pointer stays off the board until the block has come down to (5, 1, 5). The guide
        // must have followed it all the way for the drop to end at (5, 2, 5).
        Assert.True(rig.Game.RunUntil(() => !Blackboard.AnyRunning, seconds: 5));
        rig.Bot.Drop();

        Assert.True(rig.Bot.Settle());
        AssertAt(new Cell(5, 1, 5), block);
        AssertAt(new Cell(5, 2, 5), rider);
    }
}
