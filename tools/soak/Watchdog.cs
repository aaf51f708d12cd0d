namespace Acequia.Tools;

/// <summary>
/// Watches a board for what must never happen on it: a win with a dry goal, or a piece in no place or another's.
/// </summary>
public sealed class Watchdog : Component, IPerFrame
{
    private bool wasComplete;
    private Entity? dryLastFrame;

    public int Wins { get; private set; }

    private static bool InPlay => Pack.Current?.Scene == World.SceneName && UIManagerSelScript0.var_design == 0;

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

        // Until a solution's moves have been made, its replay-only pieces may stand where the movable ones start.
        if (!ControladorJuego.chequearFuentes && Pack.Current!.HasSteps && MoveBloque.modoSolucion != SolutionMode.Finished)
            return;
        if (Survey.Pieces().Find(IsBetweenCells) is { } stray)
            throw new InvalidOperationException($"{stray.Name} has been left between cells, at {stray.Position}.");
        if (Survey.Pieces().Find(Survey.Overlaps) is { } piece)
        {
            throw new InvalidOperationException(
                $"{piece.Name} shares {Cell.Nearest(piece.Position)} with another piece or the floor.");
        }
    }

    // A piece stands a little high on a plate that has not sunk yet.
    private static bool IsBetweenCells(Entity piece) =>
        Vector3.Distance(piece.Position, Cell.Nearest(piece.Position).Centre) > MoverProbes.PlateHeight + 0.01f;
}
