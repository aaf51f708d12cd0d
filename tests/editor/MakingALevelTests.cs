/*
 * Builds levels by pressing the editor's buttons by name, saves them, opens them from the pack
 * screen and plays them until the completion box shows. Each test sends the design switch, picks a
 * pack and level, places pieces by cell, saves the scene and returns to the level through the
 * menu. The one shared helper is the designer, whose game the assertions read and the pointer bot
 * plays. The scene has to be saved before a solving drag, because the final drag expects the piece
 * back at its starting cell.
 */
namespace Acequia.Tests;

/// <summary>Levels made in the editor as docs/editor.md tells, from the pack screen to a win.</summary>
public class MakingALevelTests
{
    private static readonly string[] DesignSwitch = ["Design1", "Design2", "Design3", "Design1", "Design2", "Design3", "Design0"];

    /// <summary>
    /// xUnit makes a new instance of the class for each test, so no test inherits another's
    /// designer.
    /// </summary>
    private readonly Designer designer = new();

    private HeadlessGame Game => designer.Game;

    [Fact]
    public void AClassicLevel()
    {
        Cell start = new(3, 1, 6), gap = new(5, 1, 5);
        // The source at (6, 1, 5) and the basin at (4, 1, 5) leave one cell open between them,
        // which the channel dragged from (3, 1, 6) fills.
        designer.Press(DesignSwitch).Press("Pack9", "DesignPlain", "Level7", "PageBoard", "cargarSave2", "PagePieces")
            .Place(3, 1, 6, "Bloque7_135_")
            .Place(6, 1, 5, "PiezaFija", "PiezaColor5", "Sources", "Bloque1Fuente_1_")
            .Place(4, 1, 5, "Basins", "CubaFuente_3_")
            .Place(7, 1, 7, "PageBoard", "SpawnMarker").Press("configSuelo0", "PageStyle", "t5All", "PageFiles", "salvarEscena")
            .Drag(start, gap).Press("PageSolve", "salvarSolucion", "botonMenuDown", "Level7");

        Assert.Equal(Scenes.BoardBasic, Game.World.SceneName);
        Assert.Equal(Floor.Level + Cell.Storey, Game.World.Objects.FindNamed("BaseE5")!.Position.Y, 0.001);
        Assert.Equal(2, UIManagerScript.confColor1);
        Assert.True(Game.PieceAt(6, 1, 5)!.Require<PieceBuilder>().esTextura[5]);
        ShowSolution();
        Assert.Equal("Bloque7_135_(Clone)", Game.PieceAt(5, 1, 5)?.Name);
        designer.Press("backButton");
        Win(start, gap);
    }

    [Fact]
    public void ASpringLevel()
    {
        // Clearing the board keeps the level's outline, so this starts on a level whose floor leaves these cells open.
        Cell start = new(3, 1, 6), plate = new(6, 1, 3);
        designer.Press(DesignSwitch)
            .Press("TabSprings", "Pack14", "DesignRoutes", "Level1", "PageBoard", "cargarSave2", "PagePieces")
            .Place(3, 1, 6, "Ground", "BloqueFijo")
            .Place(6, 1, 3, "PiezaFija", "doConResorte0_1", "Suelo", "BloqueResorte")
            .Place(6, 1, 5, "Sources", "Bloque1Fuente_1_")
            .Place(4, 1, 5, "Basins", "CubaFuente_3_")
            .Place(5, 1, 6, "doResorte0_4", "Channels", "Bloque7_135_")
            .Press("PageFiles", "salvarEscena", "PageSolve", "salvarSolStart").Drag(start, plate);
        // The drag onto the spring sets the channel moving from (5, 1, 6) to (5, 1, 5); the end of
        // the solution is saved only once that has come to rest.
        Game.Settle();
        designer.Press("salvarSolEnd", "PageFiles", "salvarPiezasMech", "mergeFiles", "botonMenuDown", "Level1");

        // Five pieces, one for each Place call above.
        Assert.Equal((Scenes.Board6x6, 5), (Game.World.SceneName, Game.Pieces().Count));
        ShowSolution();
        AssertSolved();
        designer.Press("stepsButton");
        Assert.Null(Game.PieceAt(5, 1, 5));
        Game.Run(12);
        AssertSolved();
        designer.Press("backButton1");
        Win(start, plate);

        void AssertSolved() => Assert.Equal(
            ("Bloque7_135_(Clone)", null, "BloqueFijo(Clone)"),
            (Game.PieceAt(5, 1, 5)?.Name, Game.PieceAt(5, 1, 6)?.Name, Game.PieceAt(6, 1, 3)?.Name));
    }

    [Fact]
    public void ALevelWhoseJetFillsAPool()
    {
        // The gap lies between the source at (7, 1, 5) and the jet block at (5, 1, 5), so filling
        // it brings the jet its water.
        Cell start = new(3, 1, 7), gap = new(6, 1, 5);
        designer.Press(DesignSwitch)
            .Press("TabJets", "Pack32", "DesignRoutes", "Level1", "PageBoard", "cargarSave2", "PagePieces")
            .Place(3, 1, 7, "Bloque7_135_")
            .Place(7, 1, 5, "PiezaFija", "Sources", "Bloque1Fuente_1_")
            .Place(5, 1, 5, "Pools", "CubetasH", "BloqueChorro2Rsr8888203700er")
            .Place(5, 1, 3, "CubetasD", "CuFuenteEB5Hsr100100er")
            .Place(6, 1, 3, "CuFuenteEB5Hsr001100er")
            .Press("PageFiles", "salvarEscena", "botonMenuDown", "Level1");

        Win(start, gap);
    }

    private void ShowSolution()
    {
        designer.Press("solutionButton", "okSolution");
        Game.Run(4);
    }

    /// <summary>
    /// Checking that the mission is still open first proves that this drag, and not the level as
    /// loaded, wins it.
    /// </summary>
    private void Win(Cell from, Cell to)
    {
        var bot = new PointerBot(Game);
        bot.Settle();
        Assert.False(ControladorJuego.misionComplete);
        Assert.True(bot.Drag(from, to));
        Assert.True(Game.RunUntil(() => Game.Shows("cajaComplete"), seconds: 30));
    }
}
