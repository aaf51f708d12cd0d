/*
 * Checks the editor's tools as a designer meets them: the layout of the pages, the choices that a
 * new piece takes on, the tools that restyle a whole board, the marker, the bin, driven pieces,
 * the view and the simple editor. A test presses controls by name through a Designer, drags pieces
 * from cell to cell, and then looks at the running game or at the level as saved. The choices on
 * the keys are held until a piece is made, so they are pressed before the control that makes it.
 * Several results are read from static fields of UIManagerScript, which outlive a single scene.
 */
namespace Acequia.Tests;

public class EditorToolsTests
{
    [Theory]
    [InlineData(800, 600)]
    [InlineData(1920, 1080)]
    [InlineData(600, 1000)]
    public void EveryPageFitsAndLeavesTheWholeFloorInView(int width, int height)
    {
        var designer = new Designer(new TestBoard(pack: 8));
        var world = designer.Game.World;
        world.Screen.Resize(width, height);
        // Each family's caption comes before the panels of its shelves, so that a family is open
        // by the time its shelves are pressed.
        var panels =
            Catalogue.Families.SelectMany(family => family.Shelves.Select(shelf => $"{shelf.Panel}").Prepend(family.Caption));

        foreach (string page in panels.Concat(["PageStyle", "PageBoard", "PageSolve", "PageFiles"]))
        {
            designer.Press(page);
            Assert.All(world.Widgets.Layout().OfType<Control>().ToList(), control =>
            {
                Assert.True(control.Frame.Min is { X: >= 0, Y: >= 10 } && control.Frame.Max.X <= width, control.Entity.Path);
                // A control that another one covers at its middle would not be the one found
                // there.
                Assert.Same(control, world.Widgets.At(control.Frame.Centre));
            });
        }

        // With the last page still open, no control may lie over a tile's pixel, and clamping must
        // leave that pixel as it is: one at x = -5 would become 0 and fail.
        Assert.All(designer.Design.suelo[7].Find("Piso")!.Children, tile =>
        {
            var pixel = world.Stage.Camera!.WorldToScreen(tile.Position).AsVector2();
            Assert.Equal((null, pixel), (world.Widgets.At(pixel), Vector2.Clamp(pixel, default, world.Screen.Size)));
        });
    }

    [Fact]
    public void ThePanelsOfferEveryTemplateAndTheirPicturesLeaveTheLevelAlone()
    {
        var designer = new Designer(new TestBoard().Put("Bloque1Fuente_1_Z", 5, 1, 5, "Y<q5q>"));
        var shelves = Catalogue.Families.SelectMany(family => family.Shelves).ToList();
        // Equality with the sorted enum values means that every panel has exactly one shelf, with
        // none missing or doubled.
        Assert.Equal(Enum.GetValues<PalettePanel>(), shelves.Select(shelf => shelf.Panel).Order());
        // Every article is joined with every suffix, which may give names that no template has.
        // Only the other direction is checked: no template may be left out.
        var asked = shelves.SelectMany(shelf => shelf.Articles)
            .SelectMany(article => PieceChoices.Suffixes.Select(suffix => article.Name + suffix)).ToHashSet();
        Assert.All(PieceTemplates.All, template => Assert.Contains(template.Name, asked));

        designer.Press("PiezaColor5", "doResorte0_4", "doConResorte0_1", "Sources", "Pools", "CubetasF");

        // The pages opened last show pictures of pieces, yet the board still has its one piece,
        // the chosen colour stays 5, and the link chosen on the keys counts no piece.
        Assert.Equal((1, 5, 0), (designer.Game.Pieces().Count, UIManagerScript.confColor1, UIManagerScript.numPiezas[1]));
    }

    /// <summary>
    /// Where a piece takes steps, the B controls add to what is chosen: 4, then 6 twice, is saved
    /// as 466. A choice of 0 takes the steps or links back, so that 4 followed by doResorte0_0
    /// leaves a plain Y, and a plate given 2, 0, 3 and then B 5 is saved with 35.
    /// </summary>
    [Theory]
    [InlineData("doTextura3 doTextura2 doTextura2 Bloque7_135_", "Bloque7_135_(Clone)", "B")]
    [InlineData("PiezaFija doTextura2 doTextura4 doTextura8 doTextura11 Bloque7_135_", "Bloque7_135_(Clone)", "F")]
    [InlineData("PiezaFija doResorte0_4 doResorteB0_6 doResorteB0_6 doConResorte0_3 doConResorteB0_0 Bloque7_135_",
        "Bloque7_135_(Clone)", "Yst3etsz466ez")]
    [InlineData("PiezaFija doResorte0_6 doResorteB0_9 doConResorte0_1 doConResorteB0_2 Bloque7_135_",
        "Bloque7_135_(Clone)", "Yst12etsz69ez")]
    [InlineData("PiezaFija doResorte0_4 doConResorte0_3 doResorte0_0 Bloque7_135_", "Bloque7_135_(Clone)", "Y")]
    [InlineData("PiezaFija doTextura5 PFuentes PiedraFuente5_1_", "PiedraFuente5_1_(Clone)", "Y")]
    [InlineData("PiezaFija doConResorte0_2 doConResorte0_0 doConResorte0_3 doConResorteB0_5 Ground Suelo BloqueResorte",
        "BloqueResorte(Clone)", "Yst35et")]
    [InlineData("PiezaFija PiezaColor6 Sources Bloque1Fuente_12_", "Bloque1Fuente_12_Nar(Clone)", "Y<q5q>")]
    [InlineData("PiezaColor2 Pools CubetasD CuFuenteEB5Hsr021000er", "CuFuenteEB5Col2", "Hsr021000er")]
    [InlineData("PiezaColor5 doTextura9 Pools CuFuenteEA6", "CuFuenteEA6(Clone)", "Gsr000000er")]
    [InlineData("Pools CubetasH BloqueChorro2Rsr8888203500er", "BloqueChorro2(Clone)", "Rsr8888203500er")]
    public void ANewPieceIsSavedWithTheChoicesThatItsFamilyKnows(string presses, string name, string attributes)
    {
        var designer = new Designer(new TestBoard()).Press(presses.Split(' '));

        Assert.Equal([attributes], designer.SaveLevel());
        // SaveLevel has to run first, as it writes the file that is decoded here.
        Assert.Equal([name], designer.Saved("gm").pieza);
    }

    [Theory]
    [InlineData("t2All", "2 N 2 2 2 Ysr000000er Ysr000000er")]
    [InlineData("t4All", "Y N D 3 Y Ysr000000er Ysr000000er")]
    [InlineData("t11All", "G N H G G Ysr000000er Ksr000000er")]
    [InlineData("tS1All2 t12All", "I N K I I Isr000000er Osr000000er")]
    [InlineData("tS1All2", "Y<z2z> N D<z2z> 3<z2z> Y<z2z> Ysr000000er<z2z> Ysr000000er<z2z>")]
    [InlineData("plant1All", "N N Dsd1ed 3 Y Ysr000000er Ysr000000er")]
    [InlineData("doPlant2_3", "N N D 3 Ysd3ed Ysr000000er 4sr000000ersd3ed")]
    public void TheWholeBoardToolsRestyleOnlyWhatTheyCover(string presses, string expected)
    {
        // The expected words follow the order in which the pieces are put here. The second is the
        // straight piece at 3,1,3, put without attributes, and it stays N in every row.
        var board = new TestBoard().Put("Bloque1Fuente_1_Azul", 7, 1, 7).Put(Straight, 3, 1, 3).Put(Block, 5, 1, 5, "D")
            .Put("PiedraFuente5_1_", 3, 1, 5, "3").Fixed(Straight, 5, 2, 5).Fixed("BloFijo1", 3, 1, 7)
            .Fixed("CuFuenteEB6", 7, 1, 3);

        Assert.Equal(expected.Split(' '), new Designer(board).Press("PageStyle").Press(presses.Split(' ')).SaveLevel());
    }

    [Theory]
    [InlineData("doPlantCubeta1", "Isr110000ersd2ed")]
    [InlineData("doPlantCubeta2_3", "Jsr110000ersd3ed")]
    [InlineData("doPlantCubeta2_3 t11CubetasAll plant1All", "Msr110000ersd1ed")]
    public void ThePoolToolsRestylePoolCellsAlone(string presses, string expected)
    {
        var board = new TestBoard().Put("CuFuenteEB5", 5, 1, 5, "Hsr110000er").Put("CuFuenteEB6", 3, 1, 3, "Hsr888800er");
        // The second cell must keep its attributes in each row. For the first, a later tool
        // replaces what an earlier one set, so plant1All turns sd3ed into sd1ed.
        Assert.Equal([expected, "Hsr888800er"], new Designer(board).Press("PageStyle").Press(presses.Split(' ')).SaveLevel());
    }

    [Fact]
    public void TheMarkerRaisesAndSinksWhatIsUnderItAndTheHeightsComeBack()
    {
        // Each press of configSuelo0 lifts what stands at the marker by one: placed at 7,2,7, the
        // marker is taken up at 7,3,7, and two presses at 3,1,5 bring it to 3,3,5. A drag that
        // starts from the wrong height would find no piece.
        var designer = new Designer(new TestBoard().Fixed(Block, 7, 1, 7))
            .Place(7, 2, 7, "PageBoard", "SpawnMarker").Press("configSuelo0", "configPieza1", "configPieza0")
            .Drag(new(7, 3, 7), new(3, 1, 5)).Press("configSuelo0", "configSuelo0")
            .Drag(new(3, 3, 5), new(5, 1, 3))
            .Press("configSuelo1", "configSuelo1", "configSuelo1", "configSuelo1", "configSuelo0");

        Assert.Equal(["Y", "NscA32C16ec"], designer.SaveLevel());
        Assert.Equal(["Y", "NscA32C16ec"], designer.Press("Reload").SaveLevel());
        // The block was put at 7,1,7 and is found one higher after the reload, so its raised place
        // was saved along with the ground.
        Assert.NotNull(designer.Game.PieceAt(7, 2, 7));
    }

    [Fact]
    public void TheBinTakesAllThatStandsOnItsCornerWhichMovesWithTheBoardsSize()
    {
        var designer = new Designer(new TestBoard().Fixed(Block, 3, 1, 3).Fixed(Block, 4, 1, 4));

        // The new piece appears in the corner and the dragged one is set above it at 2,2,2. One
        // press takes both and leaves the block at 4,1,4.
        designer.Press(Straight).Drag(new(3, 1, 3), new(2, 2, 2)).Press("BorrarPieza");
        Assert.Single(designer.Game.Pieces());
        // On the board of the new size the corner is at 1,1,1. BorrarPieza7x7 leaves the block
        // there alone, and only BorrarPieza takes it.
        designer.Press("PageBoard", "board6x6").Drag(new(4, 1, 4), new(1, 1, 1)).Press("BorrarPieza7x7");
        Assert.Single(designer.Game.Pieces());
        Assert.Empty(designer.Press("BorrarPieza").Game.Pieces());
    }

    [Theory]
    [InlineData("BorrarPieza")]
    [InlineData("cargarSave2")]
    public void ANewSpringRunsItsWholePathAndBackWithoutWaitingForDeletedPieces(string delete)
    {
        Cell store = new(3, 1, 6), plate = new(6, 1, 3);
        // The piece at 2,1,2 has the same link, 1, as the spring made below, so if it still
        // counted after its deletion it could hold up the new one.
        var designer = new Designer(new TestBoard(pack: 13).Put(Straight, 2, 1, 2, "Yst1etsz4ez"))
            .Press("PageBoard", delete, "PagePieces").Place(3, 1, 6, Straight)
            .Place(5, 1, 7, "PiezaFija", "doResorte0_4", "doResorteB0_4", "doConResorte0_1", Straight)
            .Place(6, 1, 3, "Ground", "Suelo", "BloqueResorte");
        var driven = designer.Game.PieceAt(5, 1, 7)!;

        designer.Drag(store, plate).Game.Run(8);
        // Two steps of 4 take the piece from 5,1,7 to 5,1,5. Taking the weight off the plate sends
        // it back the same way.
        Rig.AssertAt(new Cell(5, 1, 5), driven);
        designer.Drag(plate, store).Game.Run(8);
        Rig.AssertAt(new Cell(5, 1, 7), driven);
    }

    [Fact]
    public void APieceWithTwoLinksMakesItsFirstStepForOneAndTheRestForTheOther()
    {
        Cell store = new(3, 1, 6), first = new(3, 1, 3), second = new(7, 1, 3);
        var board = new TestBoard(pack: 13).Put(Straight, 3, 1, 6)
            .Put("BloqueResorte", 3, 1, 3, "Yst1et").Put("BloqueResorte", 7, 1, 3, "Yst2et")
            .Put(Straight, 5, 1, 7, "Yst12etsz4c66ez");
        var designer = new Designer(board);
        var driven = designer.Game.PieceAt(5, 1, 7)!;

        designer.Drag(store, first).Game.Run(5);
        // In sz4c66ez the step before the c belongs to link 1 and moves the piece one cell, to
        // 5,1,6. The two after it belong to link 2 and take it from 5,1,7 to 7,1,7, so it has to
        // be back at its start in between.
        Rig.AssertAt(new Cell(5, 1, 6), driven);
        designer.Drag(first, store).Game.Run(5);
        designer.Drag(store, second).Game.Run(8);
        Rig.AssertAt(new Cell(7, 1, 7), driven);

        designer.Drag(new(7, 1, 7), new(2, 1, 2)).Press("BorrarPieza");
        // The range takes in entries 1 and 2, the numbers of the two links of the deleted piece,
        // and neither may still count it.
        Assert.Equal([0, 0], UIManagerScript.numPiezas[1..3]);
    }

    [Fact]
    public void TheEditorWithADrivenPieceChosenAllocatesNothing()
    {
        // No piece is made here: the choices alone are held, with two links and two steps, while
        // the editor runs.
        var designer = new Designer(new TestBoard(pack: 13))
            .Press("PiezaFija", "doResorte0_4", "doResorteB0_6", "doConResorte0_1", "doConResorteB0_2");

        designer.Game.AssertAllocatesNothing(seconds: 2);
    }

    [Fact]
    public void TwoLinksChosenOnTheKeysKeepTheStepsAsChosenSoThatThePieceStaysStill()
    {
        Cell store = new(3, 1, 6), first = new(3, 1, 3);
        var board = new TestBoard(pack: 13).Put(Straight, 3, 1, 6).Put("BloqueResorte", 3, 1, 3, "Yst1et");
        var designer = new Designer(board).Place(5, 1, 7,
            "PiezaFija", "doResorte0_4", "doResorteB0_6", "doResorteB0_6", "doConResorte0_1", "doConResorteB0_2", Straight);
        var driven = designer.Game.PieceAt(5, 1, 7)!;
        // The steps read 466, without the c that shares them out between two links in the test
        // above, so weight on the plate of link 1 alone moves nothing.
        Assert.Equal(("12", "466"), (driven.Require<PieceBuilder>().conResorte, driven.Require<PieceBuilder>().tipoResorte));

        designer.Drag(store, first).Game.Run(5);
        Rig.AssertAt(new Cell(5, 1, 7), driven);
        Assert.Equal([0, 0], UIManagerScript.numPiezas[1..3]);
    }

    [Fact]
    public void EveryPackIsEditedOnItsOwnSizeAndNextOpensItsOwnBoard() => Assert.All(Pack.All, pack =>
    {
        var designer = new Designer(new TestBoard(pack.Number)).Place(5, 1, 5, Straight);
        // A pack whose boards are 7 wide must show 49 tiles, although all packs are edited in the
        // same scene.
        Assert.Equal(pack.BoardSize * pack.BoardSize, BoardGround.FloorTiles().Count);

        designer.Press("botonNextDown");

        Assert.Equal((pack.Scene, pack.Base + 6), (designer.Game.World.SceneName, ControladorJuego.nivelActual));
    });

    [Fact]
    public void TheViewTurnsAndNightComesAndGoes()
    {
        var designer = new Designer(new TestBoard().Put(Straight, 5, 1, 5)).Press("RotacionDerecha", "Night");
        designer.Game.Run(2);
        var lighting = designer.Game.World.Stage.Lighting;

        Assert.Equal(90, OverhangRoute.ViewYaw, 0.1);
        Assert.NotNull(lighting.Sky);
        // The drag is made in the turned view, so the pointer has to find both cells through the
        // camera as it now stands.
        designer.Drag(new(5, 1, 5), new(7, 1, 3)).Press("Night");
        Assert.Null(lighting.Sky);
    }

    [Theory]
    [InlineData(Scenes.Design, false)]
    [InlineData(Scenes.DesignRoutes, true)]
    public void OnlyTheEditorWithRoutesBringsAPieceInUnderAnOverhangFromTheSide(string scene, bool fromTheSide)
    {
        var game = new Designer(new TestBoard(pack: 20).Fixed(Block, 5, 3, 5).Put(Straight, 3, 1, 6), scene).Game;
        var (bot, piece, cell) = (new PointerBot(game), game.PieceAt(3, 1, 6)!, new Cell(5, 1, 5));
        Assert.True(bot.Grab(new(3, 1, 6)) && bot.Hover(cell));

        bot.Drop();

        // The block at 5,3,5 hangs over the target. The way round passes through 5,2,4, one cell
        // up and one to the side; without routes the piece must not come there in three seconds.
        Assert.Equal(fromTheSide, game.RunUntil(() => Cell.Nearest(piece.Position) == new Cell(5, 2, 4), seconds: 3));
        game.Run(2);
        // Both editors must still bring the piece to rest in the cell that was chosen, whichever
        // way it went.
        Assert.Equal(0, Vector3.Distance(cell.Centre, piece.Position), 0.001);
    }

    [Fact]
    public void TheSimpleEditorLoadsDragsAndSaves()
    {
        var designer = new Designer();
        designer.Game.Open(Scenes.SimpleDesign).Step();
        Assert.Equal(1, ControladorJuego.requiredFuentes);
        Assert.All(designer.Game.Pieces(), piece => Assert.Equal("test", piece.Name));

        var saved = designer.Drag(new(3, 1, 6), new(6, 2, 6)).Press("salvarEscena").Saved("gamesave", "design/export/");

        Assert.Equal(("Bloque7_345_", new Cell(6, 2, 6)), (saved.pieza[2], Cell.Nearest(saved.PositionOf(2))));
        // Joining the attributes checks their number as well: exactly five pieces, each with a
        // plain N.
        Assert.Equal("NNNNN", string.Concat(saved.fijo));

        UIManagerSelScript.var_solucion = 1;
        designer.Game.Open(Scenes.SimpleDesign).Step();
        // With var_solucion at 1 the scene shows a piece at 5,1,6, neither where the drag began
        // nor where it ended, and under its own name instead of "test".
        Assert.Equal("Bloque7_345_", designer.Game.PieceAt(5, 1, 6)?.Name);
    }

    [Fact]
    public void TheEditorOpensWithNoTriggerNoted()
    {
        var game = new TestBoard().Open(_ => UIManagerSelScript0.var_design = 1);
        // Set by hand after the board has opened. The flag is static and would last into the next
        // scene, so only the opening of the editor can account for its being false below.
        UIManagerScript.resorteOK = true;

        game.Open(Scenes.Design).Step();

        Assert.False(UIManagerScript.resorteOK);
    }
}
