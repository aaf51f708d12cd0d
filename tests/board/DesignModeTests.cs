/*
 * Opens small boards with the design flag on and checks the solution selectors, the test buttons,
 * the two exports and the read-out panel. The private Open sets the static flag in the fresh game
 * before the board is built, and then runs the test's own preparation. Classic and Springs make a
 * new board at every read, so a test can't change the board of another.
 */
namespace Acequia.Tests;

/// <summary>What a board offers a developer while design mode is on.</summary>
public class DesignModeTests
{
    private const string Basin = "CubaFuente_1_Ro";

    /// <summary>
    /// Only the straight piece differs between the two layouts, 3,1,3 in play and 5,1,5 when
    /// solved, so the list of cells tells which one was built.
    /// </summary>
    private static TestBoard Classic => new TestBoard().Fixed(Basin, 7, 1, 7).Put(Straight, 3, 1, 3)
        .SolvedAs(new TestBoard().Fixed(Basin, 7, 1, 7).Put(Straight, 5, 1, 5));

    /// <summary>
    /// The straight piece with "st1" at 5,1,6 is built for play and the one with "st9" at 5,1,5 for
    /// the replay, so the cells show the build mode. The block shows whether the one solution move,
    /// from 3,1,3 to 4,1,3, has been made.
    /// </summary>
    private static TestBoard Springs => new TestBoard(pack: 13).Fixed(Basin, 7, 1, 7).Put(Block, 3, 1, 3)
        .Put(Straight, 5, 1, 6, "Yst1etsz4ez").Put(Straight, 5, 1, 5, "Yst9etsz4ez").SolutionMove(new(3, 1, 3), new(4, 1, 3));

    [Theory]
    [InlineData(false, 1, null, "7,1,7 5,1,5")]
    [InlineData(false, 0, "doTestSolution", "7,1,7 5,1,5")]
    [InlineData(true, 0, null, "7,1,7 3,1,3 5,1,6")]
    [InlineData(true, 2, null, "7,1,7 3,1,3 5,1,5")]
    [InlineData(true, 0, "doRecuperarMech", "7,1,7 3,1,3 5,1,5")]
    [InlineData(true, 0, "doTestSolution", "7,1,7 4,1,3 5,1,5")]
    public void SelectorsAndButtonsShowSolutionsAndReplayBoardsForFree(bool steps, int selector, string? button, string cells)
    {
        var game = Open(steps ? Springs : Classic, () => UIManagerSelScript.var_solucion = selector);
        int credits = Credits.Stored;
        if (button is not null)
            game.Click(button);
        game.Run(1);

        Assert.Equal(cells, string.Join(' ', game.Pieces().Select(piece => Cell.Nearest(piece.Position))));
        // The stored credits are compared with those from before the click, because a solution
        // shown in design mode must cost nothing.
        Assert.Equal((1, credits), (ControladorJuego.requiredFuentes, Credits.Stored));
        Assert.True(selector == 0 || !UIManagerScript.activarResortes);
    }

    [Theory]
    [InlineData("exportLevel", "gamesave")]
    [InlineData("exportSolution", "so")]
    public void TheLiveBoardIsExported(string button, string prefix)
    {
        // Kept in a variable because the export is read back from the Files of this very board,
        // and another read of Classic would give a new one.
        var board = Classic;
        var game = Open(board);
        game.Drag(new(3, 1, 3), new(4, 1, 4));

        game.Click(button);

        var saved = LevelRecords.DecodeLevel(board.Files.Read($"design/export/{prefix}{board.Number}.bytes"));
        // Index 1 is the second piece put, the straight one that was dragged, so the export must
        // hold its new cell and not that of the record.
        Assert.Equal((board.Number, new Cell(4, 1, 4)), (saved.level, Cell.Nearest(saved.PositionOf(1))));
    }

    [Fact]
    public void ThePanelReadsOutTheAdServicesAndWinsTheLevelButOnlyInDesignMode()
    {
        Assert.False(Classic.Open().Shows("botonSolution"));

        var game = Open(Classic, () => (AnunciosRedA.estadoRedA, QadreAdsExample2.estadoQadre) = (5, 0));
        var hud = game.The<UIManagerScript>();
        Assert.Equal(("ErrLoad", "False"), (hud.text1a!.Text, hud.text3a!.Text));

        game.Click("doTestComplete");
        Assert.True(game.RunUntil(() => game.Shows("cajaComplete"), seconds: 15));
    }

    private static HeadlessGame Open(TestBoard board, Action? before = null) => board.Open(_ =>
    {
        UIManagerSelScript0.var_design = 1;
        before?.Invoke();
    });
}
