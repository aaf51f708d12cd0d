/*
 * Fills four pages of the editor's card: style, board, solution and files. EditorHud runs each
 * page method once, on a Desk of its own, and the method only lays out buttons. The work and its
 * state belong to the design, its restyler, levers and files, the recorder and the loader; lamps
 * and the readout ask these for their values as they run. Only ShowSolution adds a step of its
 * own. Many tools depend on an order of use, such as restyle, save and reload, which the notes on
 * the pages tell the user.
 */
using static Acequia.Game.UIManagerScriptDesign;

namespace Acequia.Content;

/// <summary>The editor's pages that work on the whole level: its style, its floor, its solution and its files.</summary>
public sealed class ToolPages(EditorScene editor)
{
    // Until the playback has made a solution's moves, which it ends with the pieces frozen.
    private const float PlaybackSeconds = 0.5f;

    /// <summary>
    /// The order matters: a name's place plus one is the code given to tS1All and to the swatch, so
    /// basalt is "1" and heather is "3". An empty code takes the covering off.
    /// </summary>
    private static readonly string[] Overrides = ["basalt", "olive", "heather"];
    /// <summary>
    /// The order matters here too: a plant's index is the argument of its handler, from "0" for
    /// plain green to "6" for blue. Blossom only colours the icon. The rows that show these have
    /// seven columns, so an eighth plant would start a second row.
    /// </summary>
    private static readonly (string Name, int Blossom)[] Plants =
    [
        ("plain green", 0x6FB23E), ("pink", 0xF07CAC), ("yellow", 0xE8B820), ("white", 0xB4C0C4), ("violet", 0xA57CF5),
        ("red", 0xF2683C), ("blue", 0x5DB4F0),
    ];

    private UIManagerScriptDesign Design => editor.Design;

    /// <summary>
    /// Each read makes a new Tool, so the Style and Files pages both get a button for the same
    /// handler.
    /// </summary>
    public Tool SaveLevel => new(
        "salvarEscena", "Save level", "Save the board as it stands as the level's starting position.", Design.Files.salvarEscena)
    {
        Style = Theme.Primary,
    };

    /// <summary>
    /// Loads the running scene again under its own name, which is read at the click. The live board
    /// is dropped, so this has to come after a save if the changes are to be kept.
    /// </summary>
    private Tool Reload => new(
        "Reload", "Reload", "Open the level's file again. What has not been saved is lost.",
        () => World.Current.LoadScene(World.Current.SceneName));

    /// <summary>
    /// The stone buttons pair a handler for the board with a look for a sample block, and both must
    /// use the same flag or code: olive calls tS1All("2") and sets texturaS to "2" on its sample.
    /// Most handlers here are static, but the TOPS row needs the design's own Restyler, which holds
    /// the probes. In the Labelled rows the word takes 50 of the width and the buttons share the
    /// rest.
    /// </summary>
    public void Style(Desk desk) => desk
        .Heading("STONE OF ALL FIXED PIECES")
        .Grid(6, 46,
        [
            .. ChoicesTray.Stones.Select(stone => Stone(
                $"t{stone.Flag}All", $"Give the fixed pieces {stone.Name}.", () => BoardRestyler.tAll(stone.Flag),
                block => block.esTextura[stone.Flag] = true)),
            .. Overrides.Select((name, i) => Stone(
                $"tS1All{i + 1}", $"Cover every other stone with {name}.", () => BoardRestyler.tS1All($"{i + 1}"),
                block => block.texturaS = $"{i + 1}")),
            new Tool("tS1All0", "", "Take the covering stone off again.", () => BoardRestyler.tS1All(""))
                .With(EditorIcons.Nothing),
        ])
        .Heading("PLANTS")
        .Row(new Tool("t4All", "Ivy on all fixed pieces", "Plant them all. Only pieces with a stone keep their plants.",
            () => BoardRestyler.tAll(CodeLetters.Plants)))
        .Row(
            new Tool("plant1All", "All pink", "Change all the plants there are to pink.", BoardRestyler.plant1All),
            new Tool("plant2All", "All yellow", "Change all the plants there are to yellow.", BoardRestyler.plant2All))
        .Labelled("TOPS", 7, 34, Kinds("doPlant2_", "Plant the top piece of every stack in", Design.Restyler.doPlant2))
        .Labelled("KIND", 7, 34, Kinds("doPlant", "Change all the plants there are to", BoardRestyler.doPlant))
        .Heading("POOL CELLS")
        .Row(
            new Tool("doPlantCubeta1", "Yellow ivy", "Hang ivy on every pool cell.", BoardRestyler.doPlantCubeta1),
            new Tool("t11CubetasAll", "Dark walls", "Give every pool cell the darker stone.", BoardRestyler.t11CubetasAll))
        .Labelled("WALLS", 7, 34, Kinds("doPlantCubeta2_", "Plant the tops of the pools' walls in", BoardRestyler.doPlantCubeta2))
        .Heading("SEE THE RESULT")
        .Note("A new style shows once the level has been saved and reloaded.")
        .Row(SaveLevel, Reload);

    /// <summary>
    /// The size buttons run from SmallestBoard to LargestBoard, both included, hence the + 1 in the
    /// count. SetBoard does not move the camera from here: EditorStage compares design.board with
    /// the size it last framed, on each frame, and frames the new one. The lamps read design.board
    /// too, so they stay right however the size was changed. The two corner buttons have handlers
    /// of their own, apart from the bin key in the bar, which works on the current floor.
    /// </summary>
    public void Board(Desk desk) => desk
        .Heading("FLOOR HEIGHTS")
        .Note("Stand the marker on a tile or a piece. It keeps the heights, so leave it in the level; players never see it.")
        .Row(new Tool("SpawnMarker", "Make a floor marker", "Make one on the NEW corner.",
            () => Design.Spawner.IncluirPieza(BoardBuilder.FloorCodePiece)))
        .Grid(4, 56,
            Lever("configSuelo", "Tile", FloorLevers.Raise, Design.Levers.configSuelo),
            Lever("configSuelo", "Tile", FloorLevers.Lower, Design.Levers.configSuelo),
            Lever("configPieza", "Piece", FloorLevers.Raise, Design.Levers.configPieza),
            Lever("configPieza", "Piece", FloorLevers.Lower, Design.Levers.configPieza))
        .Row(new Tool("configPieza1", "What is under it?", "Name the piece under the marker.", Design.Levers.configPieza1))
        .Heading("BOARD SIZE")
        .Note("Levels are played on their pack's size.")
        .Row(Enumerable.Range(SmallestBoard, LargestBoard - SmallestBoard + 1).Select(size =>
            new Tool($"board{size}x{size}", $"{size} x {size}", "Work on a floor of this size.", () => Design.SetBoard(size))
            {
                IsChosen = () => Design.board == size,
            }))
        .Heading("DELETE")
        .Note("Drag pieces to the BIN corner and press the bin at the top. These empty the BIN corners of the larger floors.")
        .Row(
            new Tool("BorrarPieza6x6", "6 x 6 corner", "Delete what stands on the 6 x 6 floor's corner.", BorrarPieza6x6),
            new Tool("BorrarPieza7x7", "7 x 7 corner", "Delete what stands on the 7 x 7 floor's corner.", BorrarPieza7x7))
        .Row(new Tool("cargarSave2", "Clear the board", "Delete every piece. Save and reload then, to level the floor too.",
            DesignFiles.cargarSave2)
        {
            Style = Theme.Danger,
        });

    /// <summary>
    /// Offers two ways to store a solution: the solved board as it stands, or a recorded list of
    /// moves. For the second the order is Record, then the drags with any waits and rides noted
    /// between them, then Save moves. The readout asks the recorder for its list each time, so it
    /// also follows a list that has been replaced by loading.
    /// </summary>
    public void Solution(Desk desk)
    {
        // This is the recorder that the mover of the pieces holds, so the drags and these buttons
        // work on the same list.
        var recorder = editor.Recorder;
        // Read once, when the page is built. It only decides which of the two save buttons stands
        // out; both work in any pack.
        bool hasSteps = PackTraits.Current.parteSteps;
        desk.Heading("CLASSIC AND POOL PACKS")
            .Note("Save the level, solve it, and then:")
            .Row(new Tool("salvarSolucion", "Save solved board", "Save the board as it stands as the solution.",
                Design.Files.salvarSolucion)
            {
                Style = hasSteps ? Theme.Day.Quiet : Theme.Primary,
            })
            .Heading("SPRING, MECH AND JET PACKS")
            .Note("Save the level, record, solve it here, and save the moves.")
            .Row(
                new Tool("salvarSolStart", "Record", "From now on every drag is a move of the solution.", recorder.salvarSolStart)
                {
                    IsChosen = () => recorder.salvarMoves,
                },
                new Tool("doEspera", "Wait first", "A replay waits for a mechanism to run before it makes the next drag.",
                    recorder.doEspera)
                {
                    IsChosen = () => recorder.espera,
                })
            .Labelled("RIDE", 6, 34, Enumerable.Range(1, 6).Select(step => Ride(recorder, step)))
            .Readout(() => recorder.save1.Count, count => count == 1 ? "1 move in the list" : $"{count} moves in the list")
            .Row(new Tool("salvarSolEnd", "Save moves", "Save the list of moves as the solution.", recorder.salvarSolEnd)
            {
                Style = hasSteps ? Theme.Primary : Theme.Day.Quiet,
            })
            .Row(
                new Tool("cargarMoves", "Load moves", "Replace the list with the saved one, to add to it.", recorder.cargarSave1),
                new Tool("salvarDeletePieza", "Add markers", "Append two marker moves, numbered 90 and 91, to the saved list.",
                    recorder.salvarDeletePieza))
            .Heading("TRY IT")
            .Note("These load what has been saved.")
            .Row(
                new Tool("doTestSolution", "Show solution", "Show the saved solution.", ShowSolution),
                new Tool("doRecuperarMech", "Replay board",
                    "Build the level with its replay-only pieces in place of the driven ones.",
                    editor.Loader.doRecuperarMech));
    }

    /// <summary>
    /// The numbered captions give the order for driven pieces: save them, merge, and reload last,
    /// as saving takes their links away from the live board. Load saved can stand in for the first
    /// step when the pieces were saved earlier. These tools share the DesignFiles object that saves
    /// the level, while the two exports call static methods of SaveLoadManager.
    /// </summary>
    public void Files(Desk desk) => desk
        .Heading("LEVEL")
        .Note("To play it, save, go back to the grid and click its tile.")
        .Row(SaveLevel, Reload)
        .Heading("DRIVEN PIECES")
        .Note("A solution shows driven pieces where they end up. Solve the level, save them, merge, and then reload.")
        .Row(
            new Tool("salvarPiezasMech", "1. Save them",
                "Save the driven pieces where they stand. They lose their links until you reload.",
                Design.Files.salvarPiezasMech),
            new Tool("mergeFiles", "2. Merge", "Put the saved driven pieces into the level's file, as replay-only pieces.",
                Design.Files.mergeFiles))
        .Row(
            new Tool("salvarSolucionMech", "Save again", "Save the driven pieces once more, after moving them.",
                Design.Files.salvarSolucionMech),
            new Tool("cargarSave1", "Load saved", "Read the driven pieces saved earlier, for a merge.", Design.Files.cargarSave1))
        .Row(
            new Tool("piezasSave", "Level's links", "List the links in the level that the last merge read.",
                Design.Files.piezasSave),
            new Tool("piezasSave1", "Their links", "List the links of the saved driven pieces.", Design.Files.piezasSave1))
        .Heading("EXPORT")
        .Note("Copies of the board for a developer, in the export folder.")
        .Row(
            new Tool("exportLevel", "As a level", "Write the board as \"gamesave\" and the level's number.",
                SaveLoadManager.salvarEscena),
            new Tool("exportSolution", "As a solution", "Write the board as \"so\" and the level's number.",
                SaveLoadManager.salvarEscenaSolucion));

    /// <summary>
    /// The look dresses a temporary block, never one on the board, and only when the button is
    /// first shown. Nothing checks that it agrees with what restyle does.
    /// </summary>
    private static Tool Stone(string name, string hint, Action restyle, Action<PieceBuilder> look) =>
        new(name, "", hint, restyle) { Picture = PiecePortraits.Later(() => PiecePortraits.Swatch(look)) };

    /// <summary>
    /// Makes a button for each entry of Plants. With "doPlant" and number 4 the button is named
    /// doPlant4, its hint ends in "violet." and a click calls plant("4"). There is no caption, as
    /// in seven columns a button is only about 28 wide; the leaf gets all the room.
    /// </summary>
    private static IEnumerable<Tool> Kinds(string handler, string hint, Action<string> plant) => Plants.Select((kind, number) =>
        new Tool($"{handler}{number}", "", $"{hint} {kind.Name}.", () => plant($"{number}"))
        {
            Picture = square => square.Ground(EditorIcons.Leaf, Colour.Hex(kind.Blossom)),
        });

    /// <summary>
    /// The value of way serves twice: it is the argument of the shift, and it ends the button's
    /// name, so that the up and down buttons of one handler differ.
    /// </summary>
    private static Tool Lever(string handler, string what, int way, Action<int> shift)
    {
        // Anything but Lower counts as up, so callers should pass only Raise or Lower.
        var (word, icon) = way == FloorLevers.Lower ? ("down", EditorIcons.Sink) : ("up", EditorIcons.Rise);
        string hint = $"Move the {what.ToLowerInvariant()} under the marker {word} one storey.";
        return new Tool($"{handler}{way}", $"{what} {word}", hint, () => shift(way)).With(icon);
    }

    private static Tool Ride(SolutionRecorder recorder, int step)
    {
        // The hint is the same for all six steps, so only the icon tells which way is meant.
        var tool = new Tool($"salvarSolMech{step}", "", "Note that a mechanism carries the last piece dragged one cell this way.",
            () => recorder.salvarSolMech(step));
        // Steps 5 and 6 are down and up, and their icons stay upright. Steps 1 to 4 are cast to
        // Side, so the numbering of the sides must agree with the recorder's; their arrows turn
        // with the view, because they mean directions on the board.
        return step switch { 5 => tool.With(EditorIcons.Sink), 6 => tool.With(EditorIcons.Rise), _ => tool.Pointing((Side)step) };
    }

    private void ShowSolution()
    {
        editor.Loader.doTestSolution();
        // Set at once, the flag would be cleared again when the playback ends by freezing the
        // pieces. The delay lets that happen first, and then the pieces can be dragged again.
        editor.Loader.After(PlaybackSeconds, static () => ControladorJuego.piezasMovibles = true);
    }
}
