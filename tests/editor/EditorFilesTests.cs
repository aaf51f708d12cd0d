/*
 * Checks what the editor writes to its file store and what it makes of those files when it reads
 * them again. Nearly every test puts up a TestBoard, hands it to a Designer that works the editor
 * by pressing named controls and dragging pieces, and then decodes the stored bytes. The presses
 * are chained and their order counts, as a page is opened before the controls on it. File names
 * come from the static level number in ControladorJuego, so a path holds for the level that is
 * open when it is asked for.
 */
namespace Acequia.Tests;

public class EditorFilesTests
{
    /// <summary>
    /// The merge tests compare this very string with what was saved, so it has to be spelled as the
    /// editor writes it.
    /// </summary>
    private const string Driven = "Yst1etsz4ez";

    /// <summary>
    /// The first row comes back with its two marks in the other order. The third loses its sh0000eh
    /// part, while the fourth keeps sh0100eh, where one digit is not zero.
    /// </summary>
    [Theory]
    [InlineData("Bloque1Fuente_3_Azul", "4sd1ed<z2z><p1p>", "4sd1ed<p1p><z2z>")]
    [InlineData("Bloque7_135_", "Aj2<a1a>", "Aj2<a1a>")]
    [InlineData("CuFuenteEB5", "Hsr110000ersh0000ehsd2ed<x1121x><y1y>", "Hsr110000ersd2ed<x1121x><y1y>")]
    [InlineData("CuFuenteEB5", "Hsr110000ersh0100eh", "Hsr110000ersh0100eh")]
    public void TheEditorSpellsSomeAttributesInItsOwnWay(string name, string read, string written) =>
        Assert.Equal([written], new Designer(new TestBoard().Put(name, 5, 1, 5, read)).SaveLevel());

    // Its loader names a level's pieces "test", and a file of such names would build nothing when loaded again.
    [Fact]
    public void TheSimpleEditorSavesALoadedLevelUnderItsPiecesOwnNames()
    {
        var files = new MemoryFiles();
        var game = new HeadlessGame(GameContent.Host with { Files = files });
        ControladorJuego.nivelActual = 1;
        game.Open(Scenes.SimpleDesign).Step();
        Assert.All(game.Pieces(), piece => Assert.Equal("test", piece.Name));

        game.Press("salvarEscena");

        var sample = LevelRecords.DecodeLevel(SimpleEditorScene.Sample("gamesave1")!);
        var saved = LevelRecords.DecodeLevel(files.Read(LevelRecords.FileIn(GameSettings.Current.ExportFolder, "gamesave")));
        // Both sides are sorted, so this compares the names and how often each occurs, but not the
        // order of the pieces in the file.
        Assert.Equal(sample.pieza.Order(), saved.pieza.Order());
    }

    [Theory]
    [InlineData(13, false)]
    [InlineData(14, true)]
    [InlineData(17, true)]
    public void SomePacksAreSavedInTemplateCodesWhichLoadAgain(int pack, bool coded)
    {
        var designer = new Designer(new TestBoard(pack).Put("CuFuenteEB5Col2", 5, 1, 5, "Hsr111100er"));

        // Reload comes after the save, so that the full name looked for below has to be won back
        // from what the file holds.
        designer.Press("PageFiles", "salvarEscena", "Reload");

        Assert.Matches(coded ? @"^sq\d+Col2eq$" : "^CuFuenteEB5Col2$", designer.Saved("gm").pieza[0]);
        Assert.Equal("CuFuenteEB5Col2", designer.Game.PieceAt(5, 1, 5)?.Name);
    }

    [Theory]
    [InlineData("PageFiles", "salvarEscena", "gm", "niveles", "niveles1")]
    [InlineData("PageSolve", "salvarSolucion", "so", "niveles", "niveles1")]
    [InlineData("PageSolve", "salvarSolEnd", "so", "niveles", "niveles1")]
    [InlineData("PageFiles", "salvarPiezasMech", "ss", "niveles3", "niveles3b")]
    public void AFailedSaveKeepsTheOldFileSaysWhyAndTriesTheOtherFolder(string page, string save, string prefix, string folder,
        string other)
    {
        var designer = new Designer(new TestBoard(pack: 13));
        string path = Designer.PathOf(prefix, $"design/{folder}/");
        designer.Files.Write(path, [1, 2, 3]);
        // Set only after the old bytes are in place, as this would refuse that write too. Every
        // other path still takes writes, the other folder's among them.
        designer.Files.Fails = (operation, failing) => operation == nameof(IFiles.Write) && failing == path;

        designer.Press(page, save);

        Assert.Equal([1, 2, 3], designer.Files.Read(path));
        Assert.Contains(designer.Game.Warnings, line => line.Contains(path) && line.Contains("failed"));
        Assert.True(designer.Files.Exists(Designer.PathOf(prefix, $"design/{other}/")));
    }

    [Fact]
    public void AMergeReplacesTheReplayPiecesHoweverOftenItIsMade()
    {
        var board =
            new TestBoard(pack: 13).Put(Straight, 5, 1, 5, Driven).Put("BloqueResorte", 3, 1, 3, "Yst1et").Put(Block, 7, 1, 3);
        var designer = new Designer(board).Press("PageFiles", "salvarEscena", "salvarPiezasMech", "mergeFiles", "mergeFiles");
        // The board has three pieces; the fourth entry comes from the merge. It is pressed twice,
        // so a merge that only appended would leave five.
        string[] merged = [Driven, "Yst1et", "N", "Yst9etsz4ez"];
        Assert.Equal(merged, designer.Saved("gm").fijo);

        designer.Press("Reload", "PageFiles", "mergeFiles");
        // A merge straight after Reload writes the three pieces without the last entry; once
        // cargarSave1 is pressed, the next merge brings it back.
        Assert.Equal(merged[..^1], designer.Saved("gm").fijo);
        designer.Press("cargarSave1", "mergeFiles");
        Assert.Equal(merged, designer.Saved("gm").fijo);
    }

    [Fact]
    public void AMergeLeavesALevelFileThatItCannotRead()
    {
        var designer = new Designer(new TestBoard(pack: 13).Put(Straight, 5, 1, 5, Driven));
        designer.Files.Write(Designer.PathOf("gm"), [1, 2, 3]);

        designer.Press("PageFiles", "salvarPiezasMech", "mergeFiles");

        Assert.Equal([1, 2, 3], designer.Files.Read(Designer.PathOf("gm")));
        // Unlike a failed write, a level file that cannot be decoded sends nothing to the other
        // folder.
        Assert.False(designer.Files.Exists(Designer.PathOf("gm", "design/niveles1/")));
    }

    [Fact]
    public void TheRecorderNotesDragsWaitsRidesAndMarkers()
    {
        Cell first = new(3, 1, 3), second = new(4, 1, 3), top = new(5, 2, 5);
        var designer = new Designer(new TestBoard(pack: 13).Put(Straight, 3, 1, 3).Fixed(Block, 5, 1, 5)).Drag(first, second)
            .Press("PageSolve", "salvarSolStart", "doEspera", "doEspera").Drag(second, top)
            .Press("salvarSolMech5", "salvarSolMech2")
            .Press("salvarSolStart").Drag(top, first).Press("salvarSolEnd", "salvarSolMech1", "salvarDeletePieza");

        var moves = LevelRecords.DecodeMoves(designer.Files.Read(Designer.PathOf("so")));

        // The drag from 3,1,3 to 4,1,3 is missing because it came before salvarSolStart. The
        // second salvarSolStart begins the numbers at 1 again but keeps the moves noted before it.
        Assert.Equal(
            ["1 4,1,3 5,2,5 w", "2 5,2,5 5,1,5 z", "3 5,2,5 5,2,6 z", "1 5,2,5 3,1,3 ", "90 1,1,1 3,4,5 ", "91 1,1,1 3,4,5 "],
            moves.move.Select((number, i) => $"{number} {moves.OriginOf(i)} {moves.DestinationOf(i)} {moves.excep[i]}"));
    }

    [Fact]
    public void ADrivenPieceAndAShownSolutionCanStillBeEdited()
    {
        var board =
            new TestBoard(pack: 13).Put(Straight, 5, 1, 6, Driven).Put("BloqueResorte", 6, 1, 3, "Yst1et").Put(Block, 3, 1, 6)
            .SolutionMove(new(3, 1, 6), new(7, 1, 7));
        // The block dropped on the plate at 6,1,3 drives the straight piece from 5,1,6 to 5,1,5.
        // That run has to end before the next drag, which takes the piece up at 5,1,5.
        var designer = new Designer(board).Drag(new(3, 1, 6), new(6, 1, 3));
        designer.Game.Settle();

        // Drag needs a piece in the cell it starts from, so the last one also shows that the
        // solution brought its block to 7,1,7.
        designer.Drag(new(5, 1, 5), new(3, 1, 3)).Press("PageSolve", "doTestSolution", "PageSolve")
            .Drag(new(7, 1, 7), new(4, 1, 4));
    }
}
