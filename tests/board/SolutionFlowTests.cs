namespace Acequia.Tests;

public class SolutionFlowTests
{
    private static readonly Cell Start = new(4, 1, 3), Aside = new(6, 1, 3), Gap = new(4, 1, 5);

    /// <summary>A source and a basin with one cell between them, and the channel that belongs there.</summary>
    internal static TestBoard OneMove(int pack = 9, int level = 5)
    {
        var board = Lay(Start);
        return board.Pack.HasSteps ? board.SolutionMove(Start, Gap) : board.SolvedAs(Lay(Gap));

        TestBoard Lay(Cell channel) => new TestBoard(pack, level)
            .Fixed("Bloque1Fuente_3_Azul", 3, 1, 5).Fixed("CubaFuente_15_Azul", 5, 1, 5)
            .Put("Bloque7_135_", channel.X, 1, channel.Z);
    }

    internal static void Win(HeadlessGame game)
    {
        game.Drag(Start, Gap);
        Assert.True(game.RunUntil(() => ControladorJuego.misionComplete, 10));
    }

    [Fact]
    public void TheFirstShowingCostsACreditAndBackReturnsThePlayersOwnBoard()
    {
        var game = OneMove().Open();
        game.Drag(Start, Aside);

        game.Press("solutionButton", "cancelSolution");
        Assert.Equal(6, Credits.Stored);
        game.Press("solutionButton", "okSolution", "backButton");
        Assert.Equal(Gap, Channel(game));
        game.Run(12);
        Assert.False(ControladorJuego.misionComplete);

        game.Press("backButton");
        Assert.Equal(Aside, Channel(game));
        game.Press("solutionButton");
        Assert.Equal(Gap, Channel(game));
        Assert.Equal(5, Credits.Stored);

        GoBack(game);
        game.Drag(Aside, Start);
        Win(game);
    }

    [Fact]
    public void ConfirmingTheSolutionClicksTwiceOnceForTheBoxAndOnceForTheView()
    {
        var ear = new ClickCounter();
        var board = OneMove();
        board.Sound = ear;
        var game = board.Open();
        game.Press("solutionButton");
        int before = ear.Clicks;

        game.Press("okSolution");

        Assert.Equal((2, Gap), (ear.Clicks - before, Channel(game)));
    }

    [Fact]
    public void WithoutCreditsTheBoxGrantsFourAndShowsNothingYet()
    {
        var game = OneMove().Open(world => world.Preferences.SetInt(Credits.Key, 0));

        game.Press("solutionButton", "okBuy");

        Assert.Equal((4, Start), (Credits.Stored, Channel(game)));
        game.Press("solutionButton", "okSolution");
        Assert.Equal((3, Gap), (Credits.Stored, Channel(game)));
    }

    [Theory]
    [InlineData(9)]
    [InlineData(13)]
    public void AnUnreadableSolutionCostsNothingAndPlayGoesOn(int pack)
    {
        var board = OneMove(pack);
        board.Resources[$"so{board.Number}"] = [1, 2, 3];
        var game = board.Open();

        game.Press("solutionButton", "okSolution");

        Assert.Equal((6, false), (Credits.Stored, Credits.SpentOnLevel));
        Win(game);
    }

    [Theory]
    [InlineData("Write")]
    [InlineData("Read")]
    [InlineData("replaced")]
    public void WithoutItsOwnSnapshotTheLevelStartsAgain(string failure)
    {
        var board = OneMove();
        var stale = new TestBoard().Put("Bloque7_135_", 7, 1, 7).Record;
        stale.level = failure == "replaced" ? board.Number + 1 : board.Number;
        board.Files.Write(BoardSnapshot.FileName, LevelRecords.Encode(stale));
        board.Files.Fails = (operation, path) => operation == failure && path == BoardSnapshot.FileName;
        var game = board.Open();
        game.Drag(Start, Aside);

        game.Press("solutionButton", "okSolution");
        if (failure == "replaced")
            board.Files.Write(BoardSnapshot.FileName, LevelRecords.Encode(stale));
        GoBack(game);

        Assert.Equal((3, Start), (game.Pieces().Count, Channel(game)));
    }

    // The costliest board to draw, and boards of the other families with plates, pools and jets by night.
    [Theory]
    [InlineData(8, 50)]
    [InlineData(13, 25)]
    [InlineData(12, 30)]
    [InlineData(21, 40)]
    [InlineData(36, 20)]
    public void ASolutionShownAtOnceAllocatesNothingOnceItsWaterHasRun(int pack, int level)
    {
        var game = new HeadlessGame().WithoutPrompts().Open(Pack.Find(pack)!, level);

        game.ShowSolution();
        game.Run(12);

        Assert.Equal(Pack.Find(pack)!.HasSteps ? SolutionMode.Finished : SolutionMode.Play, MoveBloque.modoSolucion);
        game.AssertAllocatesNothing();
    }

    // Dry pieces, so that only the carrying is weighed: each replay takes its pieces in the same hand, by the same way
    // under an overhang, with the outline kept from the replay before.
    [Theory]
    [InlineData(13, false)]
    [InlineData(20, true)]
    public void ASolutionPlayedInStepsAgainAllocatesNothingWhileItCarriesItsPieces(int pack, bool overhang)
    {
        Cell first = new(4, 1, 4), second = new(6, 1, 6);
        var board = new TestBoard(pack).Fixed("CubaFuente_15_Azul", 7, 1, 7).Put(Straight, 4, 1, 4).Put(Straight, 6, 1, 6)
            .SolutionMove(first, new Cell(3, 1, 3)).SolutionMove(second, new Cell(5, 1, 7));
        if (overhang)
            board.Fixed(Block, 4, 3, 4);
        var game = board.Open();

        // The first replay watches whether the first piece leaves sideways, under the overhang, before it has risen.
        bool routed = false, risen = false;
        Replay(() =>
        {
            var piece = game.PieceAt(4, 1, 4)!;
            for (int step = 0; step < 12 * World.StepsPerSecond; step++)
            {
                game.Step();
                var away = piece.Position - first.Centre;
                risen |= away.Y >= 2 * Cell.Storey;
                routed |= !risen && new Vector2(away.X, away.Z).Length() > Cell.Width / 2;
            }
        });
        GoBack(game, "backButton1");
        Replay(() => Playing.AssertAllocatesNothing(() => game.Run(12)));

        Assert.Equal(overhang, routed);
        Assert.NotNull(game.PieceAt(5, 1, 7));

        void Replay(Action play)
        {
            game.Press("solutionButton");
            if (game.Shows("okSolution"))
                game.Press("okSolution");
            GoBack(game, "stepsButton");

            // The replay reads its moves as it begins, and takes the first piece.
            Assert.True(game.RunUntil(() => MoveBloque.MoviendoBloque, seconds: 5));
            play();
            Assert.Equal(SolutionMode.Finished, MoveBloque.modoSolucion);
        }
    }

    // A dry board, so that only the playback is weighed: the moves are read as the player asks for the solution and for
    // its steps, and not by the step in which each playback starts on them. A first move marked "z" is passed over in
    // steps, so that the piece is taken, and its outline made, only in the step after that. The first board is played
    // only to have everything made that a process makes once; the second, built afresh, is weighed.
    [Fact]
    public void ASolutionStartingOnItsMovesAllocatesNothing()
    {
        Cell from = new(4, 1, 4), to = new(3, 1, 3);
        Play(steps => steps());
        Play(Playing.AssertAllocatesNothing);

        void Play(Action<Action> weigh)
        {
            var game = new TestBoard(13).Fixed("CubaFuente_15_Azul", 7, 1, 7).Put(Straight, 4, 1, 4)
                .SolutionMove(new Cell(6, 1, 6), new Cell(6, 1, 5), "z").SolutionMove(from, to).Open();
            game.ShowSolution();
            game.Step();
            weigh(() => game.Run(1));
            Assert.Equal(SolutionMode.Finished, MoveBloque.modoSolucion);
            Assert.NotNull(game.PieceAt(to.X, to.Y, to.Z));

            game.The<SaveLoadManager>().okSteps();
            game.Step();
            weigh(() =>
            {
                game.RunUntil(() => MoveBloque.modoSolucion == SolutionMode.InSteps, seconds: 3);
                game.Step();
            });
            Assert.False(MoveBloque.MoviendoBloque);
            game.Step();
            Assert.True(MoveBloque.MoviendoBloque);
        }
    }

    // The first piece that a solution takes in steps is outlined, and its ghost shown where it lands, from what the
    // board was built with. The first board is played only to have everything made that a process makes once.
    [Fact]
    public void ASolutionPlayedInStepsAllocatesNothingTheFirstTimeItCarriesAPiece()
    {
        Play(steps => steps());
        Play(Playing.AssertAllocatesNothing);

        static void Play(Action<Action> weigh)
        {
            var game = new TestBoard(13).Fixed("CubaFuente_15_Azul", 7, 1, 7).Put(Straight, 4, 1, 4)
                .SolutionMove(new Cell(4, 1, 4), new Cell(3, 1, 3)).Open();
            game.ShowSolution();
            game.Run(3);
            game.The<SaveLoadManager>().okSteps();
            game.Step();
            bool outlined = false;
            weigh(() =>
            {
                for (int step = 0; step < 8 * World.StepsPerSecond; step++)
                {
                    game.Step();
                    outlined |= MoveBloque.MoviendoBloque;
                }
            });
            Assert.True(outlined);
            Assert.Contains(game.World.Objects.Roots, root => root.Name == "PieceOutline");
            Assert.Equal(SolutionMode.Finished, MoveBloque.modoSolucion);
        }
    }

    [Fact]
    public void APackWithStepsShowsItsReplayOnlyPiecesAtOnceAndThenPlaysEachMove()
    {
        var game = OneMove(pack: 13).Put("BloqueFijo", 7, 1, 6, "Yst1etsz3ez").Put("BloqueFijo", 7, 1, 7, "Yst9etsz3ez").Open();
        game.Drag(Start, Aside);

        game.Press("solutionButton", "okSolution");
        game.Run(3);
        Assert.Equal((Gap, false, true), Look());

        game.Press("stepsButton");
        Assert.Equal((Start, true, false), Look());
        game.Run(10);
        Assert.Equal((Gap, SolutionMode.Finished), (Channel(game), MoveBloque.modoSolucion));
        Assert.False(ControladorJuego.misionComplete);

        game.Press("backButton1");
        Assert.Equal((Aside, true, false), Look());
        game.Drag(Aside, Start);

        (Cell, bool Driven, bool ReplayOnly) Look() =>
            (Channel(game), game.PieceAt(7, 1, 6) is not null, game.PieceAt(7, 1, 7) is not null);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ABoardWhoseMechanismHasWorkedStartsAgainAfterTheSolution(bool watchSteps)
    {
        var game = OneMove(pack: 13).Put("BloqueResorte", 6, 1, 3, "Yst1et").Put("BloqueFijo", 6, 1, 6, "Yst1etsz5ez").Open();
        var bot = new PointerBot(game);
        Assert.True(bot.Drag(Start, Aside) && bot.Settle());
        Assert.Null(game.PieceAt(6, 1, 6));

        game.Press("solutionButton", "okSolution");
        if (watchSteps)
        {
            GoBack(game, "stepsButton");
            game.Run(4);
        }

        GoBack(game, "backButton1");

        Assert.Equal(Start, Channel(game));
        Assert.NotNull(game.PieceAt(6, 1, 6));
        Win(game);
    }

    /// <summary>
    /// Blue from the west waits behind the door of a channel whose hole lies one piece on, to the east. A channel that brings
    /// blue in from the north wets the hole, the door opens, and the west's blue then holds it open on its own: taking the
    /// channel away leaves the goal beyond the hole filled. So it must stand when the board comes back from the solution,
    /// though the board is built again with its doors shut.
    /// </summary>
    [Fact]
    public void ADoorThatItsOwnWaterHoldsOpenStandsOpenWhenTheBoardComesBack()
    {
        Cell spare = new(6, 1, 7), opener = new(4, 1, 6);
        var game = new TestBoard(pack: 20).Fixed("CubaFuente_1_Ro", 7, 1, 3)
            .Fixed(SourceEast, 3, 1, 5).Put("Bloque7_1235_", 4, 1, 5, "Y<f1f>").Put(Straight, 5, 1, 5, "Y<a1a>")
            .Fixed("CubaFuente_15_Azul", 6, 1, 5).Fixed("Bloque1Fuente_4_Azul", 4, 1, 7).Put("Bloque7_245_", spare.X, 1, spare.Z)
            .SolutionMove(spare, opener).Open();
        game.Play(spare, opener);
        game.Play(opener, spare);
        var played = BoardOracle.Water(game.World);
        Assert.Equal((1, DoorState.Open), (ControladorJuego.numFuentes, UIManagerScript.conDoor[1]));

        game.Press("solutionButton", "okSolution");
        GoBack(game, "backButton1");
        game.Settle();

        Assert.Equal((1, DoorState.Open), (ControladorJuego.numFuentes, UIManagerScript.conDoor[1]));
        Assert.Equal(played, BoardOracle.Water(game.World));
    }

    [Theory]
    [InlineData(5, true)]
    [InlineData(50, false)]
    public void TheFinishedBoardCanBeLookedAtAndOffersNextUnlessItEndsThePack(int level, bool next)
    {
        var game = OneMove(level: level).Open();
        Win(game);
        game.Run(11);
        game.Press("botonCompleteOff");
        Assert.Equal((next, !next), (game.Shows("NextButton"), game.Shows("solutionButton")));
    }

    private sealed class ClickCounter : ISoundDevice
    {
        public int Clicks { get; private set; }

        public void Play(SoundSource source) => Clicks += source.Clip?.Name == SoundNames.Click ? 1 : 0;

        public void Stop(SoundSource source)
        {
        }

        public void SetVolume(SoundSource source)
        {
        }
    }

    private static Cell Channel(HeadlessGame game) =>
        Cell.Nearest(game.Pieces().Single(piece => piece.NameHas("Bloque7")).Position);

    private static void GoBack(HeadlessGame game, string button = "backButton")
    {
        game.Run(3);
        game.Press(button);
    }
}
