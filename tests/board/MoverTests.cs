/*
 * Checks how pieces are taken, carried and dropped by pointer, and how a solution is played back.
 * Except for one test on packaged boards, they start from the level that Board makes, with a
 * movable straight piece at Start and a fixed basin, and add obstacles to it. PointerBot does the
 * usual grabbing and dropping; where the exact number of steps matters, a test posts to the
 * world's Input and steps the game itself. Results are read from piece positions and from the
 * static state of MoveBloque, and Tracer keeps the path for the test that asks how a piece
 * travelled.
 */
namespace Acequia.Tests;

public class MoverTests
{
    /// <summary>
    /// Pack numbers, each picked for the rules that its tests need. The solution moves, for
    /// example, are handed to the game only in a pack that has steps.
    /// </summary>
    private const int Classic = 9, WithFloors = 17, WithSteps = 13, WithRoutes = 20;

    /// <summary>
    /// Must stay the cell in which Board puts its movable piece.
    /// </summary>
    private static readonly Cell Start = new(4, 1, 4);

    /// <summary>
    /// Each row has a name for the failure message, the pack, what is added to the plain board, and
    /// the landing cell. The storey follows from what lies below: on a piece at storey 2 it is 3,
    /// on tile E5 raised two storeys by digit 6 it is 3, and in the same tile sunk one storey by
    /// digit 4 it is 0.
    /// </summary>
    public static TheoryData<string, int, Action<TestBoard>, Cell> Landings => new()
    {
        { "on the floor", Classic, _ => { }, new Cell(7, 1, 3) },
        { "on a stack", Classic, board => board.Fixed(Block, 6, 1, 6).Put(Straight, 6, 2, 6), new Cell(6, 3, 6) },
        {
            "behind a tower", Classic, board => board.Tower(Block, 6, 5, 6).Fixed(Block, 6, 1, 7).Fixed(Block, 7, 1, 6),
            new Cell(7, 1, 7)
        },
        { "on a raised tile", WithFloors, board => board.Floor("E56"), new Cell(6, 3, 6) },
        { "in a sunk tile", WithFloors, board => board.Floor("E54"), new Cell(6, 0, 6) },
    };

    [Theory]
    [MemberData(nameof(Landings))]
    public void ADraggedPieceLandsExactlyOnItsCellAndCanBeTakenAgain(string where, int pack, Action<TestBoard> dress, Cell target)
    {
        var board = Board(pack);
        dress(board);
        var bot = new PointerBot(board.Open());
        var piece = bot.PieceAt(Start)!;

        Assert.True(bot.Drag(Start, target), where);

        // Measures to the centre itself, because Cell.Nearest would round a small offset away.
        Assert.Equal(0, Vector3.Distance(target.Centre, piece.Position), 0.001);
        Assert.False(MoveBloque.MoviendoBloque);
        Assert.True(bot.Drag(target, Start), $"back from {where}");
    }

    [Theory]
    [MemberData(nameof(Landings))]
    public void WhileAPieceIsCarriedItsGhostStandsWhereItWillLandAndGoesWhenItHasLanded(
        string where, int pack, Action<TestBoard> dress, Cell target)
    {
        var board = Board(pack);
        dress(board);
        var game = board.Open();
        var bot = new PointerBot(game);
        var piece = bot.PieceAt(Start)!;
        // Counted on the piece before it is taken; the ghost must have one child for each part
        // with a mesh.
        int parts = piece.Get<PieceBuilder>()!.objeto.Tree().Count(part => part.Get<MeshRenderer>() is not null);
        // A tower can hide the target, so the view is turned up to three times until some pixel
        // drops there. This comes before the grab, so that the piece is not yet in hand while the
        // view turns.
        for (int turns = 0; turns < 3 && bot.PixelToDrop(target, null) is null; turns++)
            bot.TurnView();

        Assert.True(bot.Grab(Start), where);
        Assert.True(bot.Hover(target), where);
        var ghost = game.World.Objects.FindNamed("PieceGhost");
        Assert.NotNull(ghost);
        Assert.Equal(parts, ghost.Children.Count);
        // Copied now, because the ghost is gone by the time the piece has landed.
        var shown = ghost.Position;
        bot.Drop();
        game.Run(2);

        Assert.Equal(0, Vector3.Distance(shown, piece.Position), 0.001);
        Assert.Null(game.World.Objects.FindNamed("PieceGhost"));
    }

    [Fact]
    public void AFixedPieceAndOneWithAnotherOnTopCannotBeTaken()
    {
        // The added piece stands on the one at Start and blocks it, but has nothing on top of
        // itself, so it is the one that can be taken.
        var bot = new PointerBot(Board().Put(Straight, 4, 2, 4).Fixed(Straight, 6, 1, 3).Open());

        Assert.False(bot.Grab(Start));
        Assert.False(bot.Grab(new Cell(6, 1, 3)));
        Assert.True(bot.Grab(new Cell(4, 2, 4)));
    }

    [Fact]
    public void ReleasedOverABasinOrOverNothingAPieceLandsOnTheGuidesLastCell()
    {
        var game = Board().Open();
        var bot = new PointerBot(game);
        var piece = bot.PieceAt(Start)!;
        bot.Grab(Start);
        bot.Hover(new Cell(6, 1, 4));

        // The first pixel is on the basin and the second on nothing. Ten steps at each would let
        // the guide move away from 6,1,4 if it followed the pointer there.
        foreach (var pixel in new[] { bot.PixelToPick(new Cell(3, 1, 7))!.Value, new Vector2(5, 400) })
        {
            game.World.Input.PostMove(pixel);
            game.Step(10);
        }

        bot.Drop();
        Assert.Equal(new Cell(6, 1, 4), Cell.Nearest(piece.Position));
    }

    [Fact]
    public void ATakenPieceHoldsStillOnItsFirstFrameAndWhileThePointerRestsOnNothing()
    {
        var game = Board().Open();
        var bot = new PointerBot(game);
        var piece = bot.PieceAt(Start)!;
        // The press is posted by hand so that exactly one step lies between it and the check.
        game.World.Input.PostMove(bot.PixelToPick(Start)!.Value);
        game.World.Input.PostButton(PointerButton.Primary, true);
        game.Step();
        Assert.True(MoveBloque.isMouseDragging);
        Assert.Equal(Start.Centre, piece.Position);

        bot.Hover(new Cell(6, 1, 4));
        game.World.Input.PostMove(new Vector2(5, 400));
        game.Step();
        // The first step off the board may still move the piece, so its place is noted after it;
        // the 20 steps that follow must not move it.
        var left = piece.Position;
        game.Step(20);

        // Shows that the piece had really left its cell, without which holding still would prove
        // little.
        Assert.NotEqual(Start.Centre, left);
        Assert.Equal(left, piece.Position);
    }

    [Fact]
    public void OverSomethingThatIsNoSurfaceAPieceJumpsUnderThePointerAndTheGuideStays()
    {
        var game = Board().Open();
        var bot = new PointerBot(game);
        var piece = bot.PieceAt(Start)!;
        // The panel has a collider but is given no tag or layer, so the pointer hits it without
        // its being a surface to land on.
        var panel = new Entity("Panel", localPosition: new Cell(3, 2, 7).Centre);
        panel.Add(new BoxCollider(new Vector3(10)));
        bot.Grab(Start);
        bot.Hover(new Cell(6, 1, 4));
        var guide = game.World.Objects.FindNamed("planoGuia")!.Position;
        var before = piece.Position;

        game.World.Input.PostMove(game.PixelOf(panel.Position));
        game.Step();
        var jumped = piece.Position;
        game.Step(5);

        // More than 10 units within a single step is a jump and not a glide; the check after five
        // more steps shows that it was also the whole movement.
        Assert.True(Vector3.Distance(before, jumped) > 10, $"{before} to {jumped}");
        Assert.Equal(jumped, piece.Position);
        Assert.Equal(guide, game.World.Objects.FindNamed("planoGuia")!.Position);
    }

    [Fact]
    public void APieceInHandComesDownWhenThePiecesAreFrozen()
    {
        var game = Board().Open();
        var bot = new PointerBot(game);
        bot.Grab(Start);
        bot.Hover(new Cell(6, 1, 4));

        // The button is never let go in this test, so the piece has to come down because of the
        // freeze alone.
        ControladorJuego.piezasMovibles = false;
        game.Run(1);

        Assert.NotNull(bot.PieceAt(new Cell(6, 1, 4)));
    }

    [Fact]
    public void AColumnFilledToItsTopStoreyTakesNoPieceEvenWhenTheGuideClimbsItFromTheFloor()
    {
        // Paving past the last column leads the guide into that column from its floor, under the whole tower.
        var game = Board().Tower(Block, 7, 8, 5).Open();
        var bot = new PointerBot(game);
        var paving = new Entity("Paving", localPosition: new Vector3(100, Floor.Level, 40)) { Tag = Tags.Map, Layer = Layers.Suelo };
        // The box is one unit high and its centre half a unit down, so its top is exactly at
        // Floor.Level, like a real floor.
        paving.Add(new BoxCollider(new Vector3(Cell.Width, 1, Cell.Width)) { Centre = new Vector3(0, -0.5f, 0) });
        // Turns the view until the paving is what the pointer would hit, since the tower may stand
        // in front of it.
        for (int turns = 0; turns < 3 && MoverProbes.PointedAt(game.PixelOf(paving.Position))?.Entity != paving; turns++)
            bot.TurnView();
        var piece = bot.PieceAt(Start)!;

        Assert.True(bot.Grab(Start));
        Assert.True(bot.Hover(Start));
        game.World.Input.PostMove(game.PixelOf(paving.Position));
        game.Step(12);
        // Guards the set-up: with something else under the pointer, the guide would not have been
        // led into the column and the checks below would show nothing.
        Assert.Equal(paving, MoverProbes.PointedAt(game.World.Input.Pointer)?.Entity);
        bot.Drop();

        // Where the piece ends up is left open. It must stand exactly on a cell, share it with no
        // other piece, and leave the top block of the tower in place.
        var cell = Cell.Nearest(piece.Position);
        Assert.Equal(0, Vector3.Distance(cell.Centre, piece.Position), 0.001);
        Assert.Single(game.Pieces(), other => Cell.Nearest(other.Position) == cell);
        Assert.NotNull(game.PieceAt(7, 8, 5));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void UnderAnOverhangAPieceLeavesAndEntersSidewaysAndTheViewStaysPut(bool turning)
    {
        // One block hangs two storeys above Start and the other two above the target, so a piece
        // lifted or lowered straight through the storeys would run into them.
        var game = Board(WithRoutes).Fixed(Block, 4, 3, 4).Fixed(Block, 6, 3, 5).Open();
        var bot = new PointerBot(game);
        var target = new Cell(6, 1, 5);
        var piece = bot.PieceAt(Start)!;
        var camera = game.World.Stage.Camera!.Entity;
        var tracer = new Tracer(piece, camera);
        // The tracer needs an entity of its own to be run each frame.
        new Entity("tracer").Add(tracer);

        // A view that was still turning when the piece was taken waits for the piece to come down.
        if (turning)
        {
            bot.FlickView();
            game.Run(0.2f);
        }

        Assert.True(bot.Grab(Start));
        // Noted right after the grab, so that views from before it, when the camera may still have
        // been turning, are left out of the comparison.
        var (view, taken) = (tracer.Views[^1], tracer.Views.Count);
        Assert.True(bot.Hover(target));
        bot.Drop();

        Assert.Equal(0, Vector3.Distance(target.Centre, piece.Position), 0.001);
        var path = tracer.Points;
        // Searches from the grab onwards. Points and Views grow together, so the index found in
        // one also cuts the other.
        int landed = path.FindIndex(taken, point => point == target.Centre);
        Assert.All(tracer.Views[taken..landed], seen => Assert.Equal(view, seen));
        // Half the size of the box round an overhang that the piece's centre must stay out of. A
        // point is inside only if it is near on all three axes: 18 off on x and z but 8 below is
        // still allowed.
        var reach = new Vector3(19, 7, 19);
        foreach (var overhang in new[] { new Cell(4, 3, 4), new Cell(6, 3, 5) })
            Assert.DoesNotContain(path, point => Vector3.LessThanAll(Vector3.Abs(point - overhang.Centre), reach));
    }

    [Fact]
    public void AClickOnAPieceUnderAnOverhangBringsItBackToItsCell()
    {
        var game = Board(WithRoutes).Fixed(Block, 4, 3, 4).Open();
        var bot = new PointerBot(game);
        var piece = bot.PieceAt(Start)!;
        game.World.Input.PostMove(bot.PixelToPick(Start)!.Value);
        game.World.Input.PostButton(PointerButton.Primary, true);
        game.Step(22);
        // The pointer has not moved since the press, yet the piece has left its cell by now;
        // without this check the test would also pass if it had simply stayed.
        Assert.NotEqual(Start, Cell.Nearest(piece.Position));

        bot.Drop();

        Assert.Equal(0, Vector3.Distance(Start.Centre, piece.Position), 0.001);
    }

    [Theory]
    [InlineData(SolutionMode.AtOnce, 7)]
    [InlineData(SolutionMode.InSteps, 6)]
    public void PlaybackSkipsAnEmptyCellAndMakesMechanismStepsOnlyAtOnce(SolutionMode mode, int endX)
    {
        // The first move starts from an empty cell and must not stop the rest. The second takes
        // the piece to column 6, and the third, marked "z" as a mechanism's step, takes it on to 7
        // only when the solution is played at once.
        var game = Board(WithSteps)
            .SolutionMove(new Cell(5, 1, 5), new Cell(5, 1, 6))
            .SolutionMove(Start, new Cell(6, 1, 4))
            .SolutionMove(new Cell(6, 1, 4), new Cell(7, 1, 4), "z")
            .Open();

        // Setting the mode starts the playback, and the game itself sets it to Finished at the
        // end.
        MoveBloque.modoSolucion = mode;

        Assert.True(game.RunUntil(() => MoveBloque.modoSolucion == SolutionMode.Finished, seconds: 10));
        Assert.NotNull(game.PieceAt(endX, 1, 4));
    }

    // The first time that a piece is in hand may make what it needs; every later time uses that again.
    // After a slow frame the game takes several steps on the same pointer position, as the last two rows do.
    [Theory]
    [InlineData(Classic, false, 1)]
    [InlineData(WithRoutes, true, 1)]
    [InlineData(Classic, false, 4)]
    [InlineData(WithRoutes, true, 3)]
    public void TakingCarryingAndLettingGoOfPiecesAllocatesNothingOnceEachHasBeenInHand(int pack, bool overhang, int stepsAFrame)
    {
        var board = Board(pack).Put(Straight, 6, 1, 6);
        if (overhang)
            board.Fixed(Block, 4, 3, 4);
        var game = board.Open();
        var bot = new PointerBot(game);
        Cell aside = new(7, 1, 3), past = new(5, 1, 7), other = new(6, 1, 6);
        var pieces = (bot.PieceAt(Start)!, bot.PieceAt(other)!);
        var ways = new List<(Vector2 Pick, Vector2 Drop)>();
        bool routed = false;
        // The warm-up: both pieces go to another cell and back, so the same four ways can be
        // carried again. The pixels are found here and kept, which leaves the search for them out
        // of the measured pass.
        foreach (var (from, to) in (ReadOnlySpan<(Cell, Cell)>)[(Start, aside), (aside, Start), (other, past), (past, other)])
        {
            ways.Add((bot.PixelToPick(from)!.Value, bot.PixelToDrop(to, null)!.Value));
            Carry(ways[^1]);
            Assert.NotNull(bot.PieceAt(to));
        }

        // Bytes are counted from inside the helper, after this lambda has been made, so its own
        // allocation does not count.
        Playing.AssertAllocatesNothing(() =>
        {
            foreach (var way in ways)
                Carry(way);
        });
        Assert.Equal(pieces, (bot.PieceAt(Start), bot.PieceAt(other)));
        // Shows that the rows with an overhang really took the piece out by a route, and that the
        // others did not.
        Assert.Equal(overhang, routed);

        void Carry((Vector2 Pick, Vector2 Drop) way)
        {
            var input = game.World.Input;
            input.PostMove(way.Pick);
            input.PostButton(PointerButton.Primary, true);
            game.Step();
            routed |= game.The<MoveBloque>().IsOnRoute;
            game.Step(40);
            // Twelve pointer positions on a straight line, each kept for stepsAFrame steps. The
            // division is in floats, so the last is 12 / 12f = 1 and falls on the drop pixel.
            for (int step = 1; step <= 12; step++)
            {
                input.PostMove(Vector2.Lerp(way.Pick, way.Drop, step / 12f));
                game.Step(stepsAFrame);
            }

            game.Step(12);
            input.PostButton(PointerButton.Primary, false);
            // Time for the piece to land before the next way picks it up or the test looks for it.
            game.Step(120);
        }
    }

    // A packaged board whose piece is taken from under a source's spill and carried round over its busiest cells, a few
    // steps to each pointer position, from the first time that it is in hand.
    [Theory]
    [InlineData(2, 16)]
    [InlineData(37, 44)]
    public void CarryingAPieceRoundAPlayedBoardAllocatesNothingTheFirstTime(int pack, int level)
    {
        var (game, wet) = LevelWeight.NearlySolved(GameContent.Host, Pack.Find(pack)!, level);
        var input = game.World.Input;
        input.PostMove(new PointerBot(game).PixelToPick(wet)!.Value);
        input.PostButton(PointerButton.Primary, true);
        // The press and these eight steps come before the measurement, which covers only the
        // carrying.
        game.Step(8);
        var middle = game.World.Screen.Size / 2;
        float radius = game.World.Screen.Size.Y / 4;

        Playing.AssertAllocatesNothing(() =>
        {
            for (int frame = 0; frame < 160; frame++)
            {
                // A circle round the middle of the screen, a quarter of its height in radius, with
                // one round every 40 frames and so four in all.
                input.PostMove(middle + radius * new Vector2(MathF.Cos(frame * MathF.Tau / 40), MathF.Sin(frame * MathF.Tau / 40)));
                // Takes one to five steps on the same pointer position in turn, 480 steps
                // altogether.
                game.Step(1 + frame % 5);
            }
        });
        // Had the piece not been taken or been lost on the way, the loop would have carried
        // nothing and passed for the wrong reason.
        Assert.True(MoveBloque.MoviendoBloque);
    }

    /// <summary>
    /// Put makes a piece movable unless told otherwise, while Fixed does not. Tests that add pieces
    /// must keep clear of 4,1,4 and 3,1,7.
    /// </summary>
    private static TestBoard Board(int pack = Classic) =>
        new TestBoard(pack).Put(Straight, 4, 1, 4).Fixed("CubaFuente_15_Azul", 3, 1, 7);

    /// <summary>
    /// Notes the place of a piece, and of the camera if there is one, once a frame. Both lists are
    /// filled in the same call, so equal indices mean the same frame; without a camera Views stays
    /// empty.
    /// </summary>
    private sealed class Tracer(Entity piece, Entity? camera = null) : Component, IPerFrame
    {
        public List<Vector3> Points { get; } = [];

        public List<(Vector3, Quaternion)> Views { get; } = [];

        public void OnFrame()
        {
            Points.Add(piece.Position);
            if (camera is not null)
                Views.Add((camera.Position, camera.Rotation));
        }
    }
}
