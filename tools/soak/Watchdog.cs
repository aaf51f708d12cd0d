namespace Acequia.Tools;

/// <summary>
/// Watches a board for what must never happen on it: a win with a dry goal, a goal counted without water, a piece in no
/// place, in another's or off the board, and a stone heard grinding when nothing moves.
/// </summary>
public sealed class Watchdog : Component, IPerFrame
{
    private bool wasComplete;
    private Entity? dryLastFrame;

    public int Wins { get; private set; }

    public static bool InPlay => Pack.Current?.Scene == World.SceneName && UIManagerSelScript0.var_design == 0;

    public void OnFrame()
    {
        // The referee runs after this component, so its verdict of the last frame is about the board as it was then.
        bool complete = InPlay && ControladorJuego.misionComplete;
        if (complete && !wasComplete)
        {
            Wins++;
            if (dryLastFrame is not null)
                throw new InvalidOperationException($"The level was won with {dryLastFrame.Name} dry.");
        }

        wasComplete = complete;
        dryLastFrame = InPlay && ControladorJuego.numFuentes >= ControladorJuego.requiredFuentes && !complete
            ? Survey.DryGoal()
            : null;
    }

    /// <summary>Only pieces at rest are looked at: one in hand, or being driven, passes others on its way.</summary>
    public void CheckPlaces()
    {
        if (!InPlay || MoveBloque.MoviendoBloque || MoveBloque.fijarPieza || MoveBloque.isMouseDragging || Blackboard.AnyRunning)
            return;

        // Until a solution's moves have been made, its replay-only pieces may stand where the movable ones start. Moves
        // that the editor has recorded for the level are shown in place of its own, and they need not fit its board.
        if (!ControladorJuego.chequearFuentes && Pack.Current!.HasSteps
            && (MoveBloque.modoSolucion != SolutionMode.Finished || HasDesignedMoves()))
        {
            return;
        }

        if (Survey.Pieces().Find(IsBetweenCells) is { } stray)
            throw new InvalidOperationException($"{stray.Name} has been left between cells, at {stray.Position}.");
        if (Survey.Pieces().Find(Survey.Overlaps) is { } piece)
        {
            throw new InvalidOperationException(
                $"{piece.Name} shares {Cell.Nearest(piece.Position)} with another piece or the floor.");
        }

        if (Survey.Pieces().Find(piece => Survey.StandsOnNothing(piece, Pack.Current!)) is { } floating)
            throw new InvalidOperationException($"{floating.Name} stands on nothing, at {floating.Position}.");
        if (Survey.Pieces().Find(IsOffTheBoard) is { } lost)
            throw new InvalidOperationException($"{lost.Name} is off the board or under its floor, at {lost.Position}.");
        if (IsHeard(SoundNames.Piedra))
            throw new InvalidOperationException("A stone is heard grinding, and nothing moves.");

    }

    /// <summary>Once water and mechanisms have come to rest, a goal may be counted only while it has water.</summary>
    public void CheckSettled()
    {
        CheckPlaces();
        if (!InPlay || MoveBloque.MoviendoBloque || Blackboard.AnyRunning || !ControladorJuego.chequearFuentes)
            return;
        int wet = Survey.Goals().Count(goal => goal.Tree().Any(IsWet));
        if (ControladorJuego.numFuentes > wet)
            throw new InvalidOperationException($"{ControladorJuego.numFuentes} goals are counted, and only {wet} have water.");
    }

    private static bool IsWet(Entity part) => part.Get<InletSearch>() is { hayOrigen: > 0 };

    // The lowest floor stands a storey below the ground.
    private static bool IsOffTheBoard(Entity piece) =>
        Cell.Nearest(piece.Position) is var cell
            && (Math.Min(cell.X, cell.Z) < Cell.First(Pack.Current!.BoardSize) || Math.Max(cell.X, cell.Z) > Cell.Last
                || cell.Y < 0);

    private static bool IsHeard(string name) =>
        AudioManager.Current?.sounds.FirstOrDefault(sound => sound.name2 == name)?.source2 is { IsPlaying: true };

    private static bool HasDesignedMoves() =>
        World.Current.Files.Exists(LevelRecords.FileIn(GameSettings.Current.DesignFolder, "so"));

    // At rest a piece stands right in its cell, or a plate's height above it on a plate that has not sunk: one that toggles
    // does not sink while a mechanism runs. What stands on such a piece stands as high.
    private static bool IsBetweenCells(Entity piece)
    {
        const float Off = 0.01f;
        var cell = Cell.Nearest(piece.Position);
        var offset = piece.Position - cell.Centre;
        if (MathF.Abs(offset.X) > Off || MathF.Abs(offset.Z) > Off)
            return true;
        if (MathF.Abs(offset.Y) <= Off)
            return false;
        return MathF.Abs(offset.Y - MoverProbes.PlateHeight) > Off || !Survey.StandsOnRaisedPlate(piece);
    }
}
