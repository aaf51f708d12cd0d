namespace Acequia.Game;

/// <summary>Writes down the designer's drags as a solution's moves, with the waits and the steps of mechanisms.</summary>
public sealed class SolutionRecorder
{
    private const string Prefix = "so";

    // The two marker moves: their first number and their cells.
    private const int FirstMarker = 90;
    private static readonly Cell MarkerOrigin = new(1, 1, 1), MarkerDestination = new(3, 4, 5);

    // The face through which a mechanism step leaves its cell, by the step's number; the centre stands for upwards.
    private static readonly Side[] Steps = [.. Sides.Lateral, Side.Bottom, Side.Centre];

    /// <summary>The number of the last move.</summary>
    private int move;

    private Cell lastDestination;

    public Save1 save1 { get; private set; } = new();

    /// <summary>Drags are being recorded.</summary>
    public bool salvarMoves { get; private set; }

    /// <summary>A replay will wait for a mechanism before it makes the next drag.</summary>
    public bool espera { get; private set; }

    /// <summary>Tells the designer what was done.</summary>
    public Action<string> Tell { get; init; } = Log.Trace;

    /// <summary>Starts the numbering again; the moves so far stay in the list.</summary>
    public void salvarSolStart() => (salvarMoves, move) = (true, 0);

    public void salvarSolEnd() => DesignFolders.Levels.Write(Prefix, LevelRecords.Encode(save1), Tell);

    public void doEspera() => espera = true;

    /// <summary>Notes that a mechanism takes the last piece dragged one cell on: 1 to 4 to that side, 5 down, 6 up.</summary>
    public void salvarSolMech(int param) =>
        Add(lastDestination, param is >= 1 and <= 6 ? lastDestination.Next(Steps[param - 1]) : lastDestination, "z");

    /// <summary>Appends the two marker moves to the stored list.</summary>
    public void salvarDeletePieza()
    {
        cargarSave1();
        move = FirstMarker - 1;
        lastDestination = MarkerDestination;
        Add(MarkerOrigin, MarkerDestination, "");
        Add(MarkerOrigin, MarkerDestination, "");
        salvarSolEnd();
    }

    public void cargarSave1()
    {
        string path = DesignFolders.PathIn(DesignFolders.Levels.Primary, Prefix);
        if (!World.Current.Files.Exists(path) || LevelRecords.ReadMovesFile(path) is not { } read)
            return;
        save1 = read;
        Tell($"Read {path}");
    }

    /// <summary>A drag is noted whole, once it has landed, so that a save in mid-air cannot write half a move.</summary>
    public void NoteDrag(Vector3 from, Vector3 to)
    {
        if (!salvarMoves)
            return;
        Add(CellOf(from), lastDestination = CellOf(to), espera ? "w" : "");
        espera = false;
    }

    private static Cell CellOf(Vector3 point) =>
        Cell.Nearest(point with { Z = MathF.Truncate(point.Z / Cell.Width) * Cell.Width });

    private void Add(Cell origin, Cell destination, string annotation) => save1.Add(origin, destination, annotation, ++move);
}
