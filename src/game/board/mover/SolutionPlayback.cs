using System.Globalization;

namespace Acequia.Game;

/// <summary>Plays a solution's moves: all at once, or lifting, carrying and lowering piece after piece.</summary>
internal sealed class SolutionPlayback(MoveBloque mover)
{
    private const float GuideDepth = 4.15f;

    // After a move marked "a", every carry is this much higher.
    private const float HighCarry = 7;

    // Nearing its target a piece turns solid, then switches its water on, and then has arrived.
    private const float Solid = 0.8f, Touching = 0.5f, Arrived = 0.1f;

    // A mechanism rests for up to this many frames between two steps of one run, which a wait sits out.
    private const int BetweenSteps = 4;

    private static readonly Segment ShiftX = Segment.Angled('x'), ShiftY = Segment.Angled('y'), ShiftZ = Segment.Angled('z');

    private Save1 save1 = new();

    // The moves that the solution view read as it opened or started the steps, for the playback that it sets going.
    private Save1? prepared;
    private int numMove;
    private Phase faseSol;
    private float alturaSolution;
    private bool mechanismSeenRunning;
    private int quietFrames;
    private OverhangRoute? route;

    // Kept from one move to the next.
    private readonly CarriedPiece hand = new();
    private readonly OverhangRoute way = mover.NewRoute();
    private Vector3 target;

    private enum Phase
    {
        NotStarted,
        NextMove,
        Wait,
        Lift,
        Carry,
        Lower,
    }

    public CarriedPiece? Piece { get; private set; }

    private string Annotation => save1.excep[numMove];

    /// <summary>Hands over the moves to play next, read as the player asked for them, so that no step reads a file.</summary>
    public void Prepare(Save1? moves) => prepared = moves;

    public void Reset()
    {
        (faseSol, Piece, route, alturaSolution) = (Phase.NotStarted, null, null, 0);
        mover.planoGuia2.Active = false;
    }

    public void Step(bool modeChanged)
    {
        if (MoveBloque.modoSolucion == SolutionMode.Finished)
            return;
        if (modeChanged || faseSol == Phase.NotStarted)
        {
            Reset();
            save1 = prepared ?? LevelRecords.LoadMoves() ?? save1;
            prepared = null;
            (numMove, faseSol) = (0, Phase.NextMove);
        }

        if (MoveBloque.modoSolucion == SolutionMode.AtOnce)
            PlayAtOnce();
        else if (Piece is { Root.IsDestroyed: true } || numMove >= save1.Count)
            EndSteps();
        else
            PlayStep();
    }

    /// <summary>The whole number in a "&lt;y2y&gt;" annotation for an axis, or 0. It is read in place, making nothing.</summary>
    private static int Shift(string annotation, Segment axis)
    {
        int start = axis.StartIn(annotation), end = axis.EndIn(annotation);
        return start >= 0 && end >= start
            && int.TryParse(annotation.AsSpan(start, end - start), CultureInfo.InvariantCulture, out int shift) ? shift : 0;
    }

    private static void Knock() => AudioManager.Current?.PlaySound(SoundNames.SoundBlock);

    /// <summary>The move's destination, on top of the plate there when it is marked "r".</summary>
    private Vector3 RaisedDestination() =>
        save1.DestinationOf(numMove).Centre.Raised(Annotation == "r" ? MoverProbes.PlateHeight : 0);

    private void PlayAtOnce()
    {
        ControladorJuego.piezasMovibles = false;
        for (numMove = 0; numMove < save1.Count; numMove++)
        {
            var shift = new Vector3(Shift(Annotation, ShiftX), Shift(Annotation, ShiftY), Shift(Annotation, ShiftZ)) * Cell.Storey;
            mover.probes.MovableAt(save1.OriginOf(numMove).Centre)?.Parent!.Position = RaisedDestination() + shift;
        }

        MoveBloque.modoSolucion = SolutionMode.Finished;
    }

    private void PlayStep()
    {
        switch (faseSol)
        {
            case Phase.NextMove when !MoveBloque.fijarPieza:
                BeginMove();
                break;
            case Phase.Wait:
                mechanismSeenRunning |= Blackboard.AnyRunning;
                quietFrames = Blackboard.AnyRunning ? 0 : quietFrames + 1;
                if (mechanismSeenRunning && quietFrames > BetweenSteps)
                    EndWait();
                break;
            case Phase.Lift or Phase.Carry or Phase.Lower when route?.Step() ?? Glide(Piece!):
                EndPhase(Piece!);
                break;
        }
    }

    private void BeginMove()
    {
        if (Annotation == "a")
            alturaSolution = HighCarry;
        if (Annotation == "z")
        {
            numMove++;
        }
        else if (Annotation == "w")
        {
            // The piece is taken, and its lift planned, before the mechanism runs.
            (faseSol, mechanismSeenRunning) = (Phase.Wait, false);
            if (Take())
                PlanLift(Piece!);
        }
        else
        {
            BeginLift();
        }
    }

    /// <summary>Takes the piece at the move's origin; false when there is none.</summary>
    private bool Take()
    {
        if (mover.probes.MovableAt(save1.OriginOf(numMove).Centre) is not { } body)
            return false;
        Piece = hand.Take(body);
        mover.planoGuia2.Position = Piece.Root.Position.Raised(-GuideDepth);
        mover.planoGuia2.Active = MoveBloque.MoviendoBloque = true;
        MoveBloque.conRes3 = mover.probes.PlateCarrierUnder(Piece.Root.Position.Raised(-Cell.FootDepth)) is not null;
        return true;
    }

    private void BeginLift()
    {
        if (!Take())
        {
            EndMove();
            return;
        }

        PlanLift(Piece!);
        faseSol = Phase.Lift;
    }

    private void PlanLift(CarriedPiece piece)
    {
        route = mover.fijacionPieza ? way.For(piece).Out(OverhangRoute.ViewYaw) : null;
        target = piece.Root.Position.Raised(CarriedPiece.Lift + (mover.fijacionPieza ? 0 : alturaSolution));
    }

    /// <summary>A mechanism has run and stopped. Should it only now have brought the piece, the lift starts afresh.</summary>
    private void EndWait()
    {
        if (Piece is null)
            BeginLift();
        else
            faseSol = Phase.Lift;
    }

    private bool Glide(CarriedPiece piece)
    {
        float left = piece.Glide(target, mover.smoothSpeed3);
        if (left < Solid)
            piece.LetGo();
        if (left < Touching && faseSol == Phase.Lower)
            piece.TouchDown();
        return left < Arrived;
    }

    private void EndPhase(CarriedPiece piece)
    {
        bool routed = route is not null;
        route = null;
        switch (faseSol++)
        {
            case Phase.Lift:
                if (!routed)
                    Knock();
                target = RaisedDestination().Raised(CarriedPiece.Lift + alturaSolution);
                mover.planoGuia2.Position = RaisedDestination().Raised(-GuideDepth);
                break;
            case Phase.Carry:
                target = save1.DestinationOf(numMove).Centre;
                route = mover.fijacionPieza ? way.For(piece).In(target, OverhangRoute.ViewYaw) : null;
                break;
            default:
                piece.Root.Position = target;
                piece.SetFeeding(true);
                Knock();
                EndMove();
                break;
        }
    }

    private void EndMove()
    {
        (faseSol, Piece) = (Phase.NextMove, null);
        mover.planoGuia2.Active = MoveBloque.MoviendoBloque = false;
        numMove++;
    }

    private void EndSteps()
    {
        Reset();
        MoveBloque.modoSolucion = SolutionMode.Finished;
        MoveBloque.MoviendoBloque = MoveBloque.fijarPieza = false;
        mover.animBack?.Enabled = true;
    }
}
