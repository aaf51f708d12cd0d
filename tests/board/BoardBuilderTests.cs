/*
 * Checks what opening a board sets up: which pieces of the record are built, how many goals are
 * counted, how the floor tiles and the plane under them move, and which backdrop and lights the
 * pack gets. The tests describe a small level on a TestBoard, open it, and read the outcome from
 * the world's objects, its stage or the static ControladorJuego. One test also clears the board
 * and builds the same record again in replay mode.
 */
namespace Acequia.Tests;

public class BoardBuilderTests
{
    [Fact]
    public void TemplateCodesAreResolvedAndABadOneCostsOnlyItsOwnPiece()
    {
        // An "sq...eq" code names a template by its index in PieceTemplates.All, so the index is
        // looked up here and the test holds when the list changes order.
        int pool = PieceTemplates.All.ToList().IndexOf(PieceTemplates.Named("CuFuenteEB5"));
        // The first code has an index far too high, the second lacks its closing "eq", and the
        // third is good, with "Col3" added to the template's name.
        var game = new TestBoard(pack: 17)
            .Fixed("sq99999eq", 3, 1, 3).Fixed("sq1", 4, 1, 3).Fixed($"sq{pool}Col3eq", 5, 1, 3).Open();

        var piece = Assert.Single(game.Pieces());
        Assert.Equal("CuFuenteEB5Col3", piece.Name);
        Assert.Equal(WaterColour.Z, piece.Require<ControlPiezaC>().color);
        Assert.Equal(1, ControladorJuego.requiredFuentes);
    }

    [Fact]
    public void GoalsAreCountedWithoutReplayOnlyPieces()
    {
        // Five pieces go in and two count. The basin at 3,1,5 has the same template as the one at
        // 3,1,3, but its "st9" keeps it for the replay, so it must add nothing.
        new TestBoard(pack: 32)
            .Fixed("CubaFuente_15_Azul", 3, 1, 3).Fixed("BloqueChorro1", 5, 1, 3).Fixed("BloqueChorro2", 7, 1, 3)
            .Put("CubaFuente_15_Azul", 3, 1, 5, "Yst9etsz3ez").Fixed("Bloque1Fuente_3_Ro", 3, 1, 7)
            .Open();

        Assert.Equal(2, ControladorJuego.requiredFuentes);
    }

    // A step pack's record holds the pieces of its solution's replay too: a normal build leaves those out, and a replay
    // build leaves out the driven pieces and the jets that a spring works, which the replay puts in their place.
    [Theory]
    [InlineData("BloqueFijo", "Y", true, true)]
    [InlineData("Bloque7_135_", "Yst9etsz3ez", false, true)]
    [InlineData("Bloque7_135_", "Yst1etsz6ez", true, false)]
    [InlineData("BloqueChorro1", "Y<x1111x>", true, false)]
    [InlineData("BloqueResorte", "Yst1et", true, true)]
    public void AStepPackBuildsEachPieceForPlayOrForTheReplayOfItsSolution(
        string name, string attributes, bool inPlay, bool inReplay)
    {
        var board = new TestBoard(pack: 13).Put(name, 5, 1, 5, attributes);
        var game = board.Open();
        var loader = game.The<SaveLoadManager>();
        Assert.Equal(inPlay, game.PieceAt(5, 1, 5) is not null);

        // Open has built the record for play; here the same record is built for the replay, so
        // only the mode can make the difference.
        loader.ClearBoard();
        game.Step();
        loader.Build(board.Record, BuildMode.Replay);
        game.Step();
        Assert.Equal(inReplay, game.PieceAt(5, 1, 5) is not null);
    }

    [Fact]
    public void TheFloorIsShapedOnceAndItsEdgeTilesDoNotPileUp()
    {
        // Digit 5 raises A1 by one storey and digit 2 sinks C3 by three.
        var game = new TestBoard(pack: 20)
            .Floor("A15C32").Fixed("BloqueTierraFijo", 3, 0, 6).Fixed("CubaFuente_15_Azul", 7, 1, 7).Open();
        // Restarting sets the board up a second time, so heights applied twice or edge tiles left
        // over would show in the checks below.
        game.Click("RestartButton");

        var objects = game.World.Objects;
        Assert.Equal(Cell.Storey, objects.FindNamed("BaseA1")!.LocalPosition.Y, 0.01f);
        Assert.Equal(-3 * Cell.Storey, objects.FindNamed("BaseC3")!.LocalPosition.Y, 0.01f);
        Assert.Equal(-28, objects.Find<SaveLoadManager>()!.customPlane!.Position.Y, 0.01f);

        // One storey all round, and one more on both faces of the raised corner.
        Assert.Equal(4 * 5 + 2, objects.Where(entity => entity.NameHas(Floor.EdgeTile.Name)).Count);
    }

    // The plane under the board goes down with the deepest tile, and no higher tile lifts it.
    [Theory]
    [InlineData('1', -4, -36)]
    [InlineData('2', -3, -28)]
    [InlineData('3', -2, -20)]
    [InlineData('4', -1, -12)]
    [InlineData('5', 1, -8)]
    [InlineData('8', 4, -8)]
    public void EachFloorDigitMovesItsTileAndTheGroundPlaneBelowIt(char digit, int storeys, float plane)
    {
        // No digit stands for a level tile: 4 is one storey down and 5 one up. Each storey down
        // takes the plane 8 units lower, from -12 at digit 4 to -36 at digit 1, while a raised
        // tile leaves it at -8.
        var objects = new TestBoard(pack: 20).Floor($"B2{digit}").Fixed("CubaFuente_15_Azul", 7, 1, 7).Open().World.Objects;

        Assert.Equal(storeys * Cell.Storey, objects.FindNamed("BaseB2")!.LocalPosition.Y, 0.01f);
        Assert.Equal(plane, objects.Find<SaveLoadManager>()!.customPlane!.Position.Y, 0.01f);
    }

    [Theory]
    [InlineData(1, "fondo1", false)]
    [InlineData(23, "fondo3", false)]
    [InlineData(37, "fondo2", true)]
    public void EachPackHasOneBackdropAndTheNightPacksNoSun(int pack, string backdrop, bool night)
    {
        var stage = new TestBoard(pack).Open().World.Stage;

        Assert.Equal(backdrop, Assert.Single(stage.Backdrops).Entity.Name);
        // All also holds for an empty list, so this asks only that no sun is among the lights, not
        // that there is a light.
        Assert.Equal(night, stage.Lights.All(light => light.Kind != LightKind.Sun));
    }

    // The night packs grow darker towards their middle tens; a day pack keeps the scene's own light and its sun.
    [Theory]
    [InlineData(36, 1, new[] { 123, 123, 123 })]
    [InlineData(36, 10, new[] { 123, 123, 123 })]
    [InlineData(36, 11, new[] { 106, 106, 100 })]
    [InlineData(36, 20, new[] { 106, 106, 100 })]
    [InlineData(36, 21, new[] { 80, 80, 80 })]
    [InlineData(37, 30, new[] { 80, 80, 80 })]
    [InlineData(37, 31, new[] { 106, 106, 100 })]
    [InlineData(37, 50, new[] { 106, 106, 100 })]
    [InlineData(33, 25, null)]
    public void ANightBoardIsLitByTheMoonAndAGreyThatFollowsItsLevel(int pack, int level, int[]? grey)
    {
        var stage = new TestBoard(pack, level).Open().World.Stage;
        // A fresh Lighting holds the default values, which a day pack is expected to leave as they
        // are.
        var day = new Lighting();

        // The rows sit on both sides of a change: level 10 still has grey 123 and level 11 has
        // 106, level 20 has 106 and level 21 has 80, and after level 30 it goes back to 106.
        Assert.Equal(grey is null ? day.Ambient : Colour.Bytes(grey[0], grey[1], grey[2]), stage.Lighting.Ambient);
        Assert.Equal(grey is null ? day.Sky : Backdrops.NightSky, stage.Lighting.Sky);
        Assert.Equal(grey is null, stage.Lights.Any(light => light.Kind == LightKind.Sun));
    }
}
