namespace Acequia.Game;

public enum PreviewPass
{
    Waiting = 0,
    Forward = 1,
    Backward = 4,
}

/// <summary>
/// A mechanism on the pack screen that works by its own clock: it moves its pieces forward phase by phase, holds, moves
/// them back, and starts again. Every position is local to the piece's parent.
/// </summary>
public abstract class MechanismPreview : Component, IPerFrame
{
    protected const float OpeningSeconds = 5;

    protected static readonly Vector3 Home = Vector3.Zero;
    protected static readonly Vector3 East = MoveCode.East.Displacement(), North = MoveCode.North.Displacement();
    protected static readonly Vector3 Up = MoveCode.Up.Displacement();

    /// <summary>The pieces and other objects that the preview works, by number.</summary>
    public required Dictionary<int, Entity> objeto;

    public float moveSpeed = 2.5f, rotationSpeed = 2.5f;

    private PreviewPhase[] phases = [];

    // Made once, with the preview, since it plays its passes for as long as its tab is shown.
    private PreviewPhase[]? forward, backward;
    private readonly Action forwards, backwards;
    private int phase;
    private bool phaseHasBegun;

    protected MechanismPreview() => (forwards, backwards) = (activarComienzo, desactivarMech);

    /// <summary>The pass under way, or the one that has just been played.</summary>
    public PreviewPass empezar { get; private set; }

    /// <summary>The time at which the next pass is due; infinite while one is under way.</summary>
    public double NextPassAt { get; private set; }

    /// <summary>Where each piece that moves stands at first.</summary>
    /// <remarks>A dictionary and not a view of one, so that walking it each time the preview is shown makes no garbage.</remarks>
    protected abstract Dictionary<int, Vector3> Starts { get; }

    protected abstract PreviewPhase[] Forward { get; }
    protected abstract PreviewPhase[] Backward { get; }

    /// <summary>Starts the forward pass, when a wait is over.</summary>
    protected Action Forwards => forwards;

    /// <summary>Starts the backward pass, when a wait is over.</summary>
    protected Action Backwards => backwards;

    /// <summary>Seconds for which the pieces stay out.</summary>
    protected virtual float HoldSeconds => 25;

    public void OnFrame()
    {
        // A phase that follows a finished one has its first frame at once.
        while (phase < phases.Length && Play(phases[phase]))
        {
            phaseHasBegun = false;
            if (++phase < phases.Length)
                continue;
            if (empezar == PreviewPass.Forward)
                OnForwardEnded();
            else
                OnBackwardEnded();
        }
    }

    protected override void OnEnable()
    {
        (empezar, phases) = (PreviewPass.Waiting, []);
        foreach (var (number, start) in Starts)
            objeto[number].LocalPosition = start;
        Wait(OpeningSeconds, Forwards);
    }

    protected override void OnDisable() => CancelDelayedCalls();

    // The passes are made with the screen, so that the first of them, seconds after the tab is shown, makes nothing.
    protected override void OnCreate() => (forward, backward) = (Forward, Backward);

    protected virtual void OnForwardEnded() => Wait(HoldSeconds, Backwards);

    protected abstract void OnBackwardEnded();

    /// <summary>Starts the forward pass.</summary>
    protected void activarComienzo() => Begin(PreviewPass.Forward, forward!);

    /// <summary>Starts the backward pass.</summary>
    protected virtual void desactivarMech() => Begin(PreviewPass.Backward, backward!);

    protected void Wait(float seconds, Action nextPass)
    {
        NextPassAt = World.Time + seconds;
        After(seconds, nextPass);
    }

    /// <summary>Slides some pieces until each is at an offset from its start.</summary>
    protected PreviewStep Slide(Vector3 offset, params int[] pieces) => () =>
    {
        bool arrived = true;
        foreach (int number in pieces)
        {
            var (piece, target) = (objeto[number], Starts[number] + offset);
            piece.LocalPosition = Motion.Towards(piece.LocalPosition, target, moveSpeed * World.FrameTime);
            arrived &= piece.LocalPosition == target;
        }

        return arrived;
    };

    /// <summary>Turns a piece to a yaw in the world, or under its parent.</summary>
    protected PreviewStep Turn(int number, float yaw, bool local = false, Action? done = null) => () =>
    {
        var piece = objeto[number];
        var target = (local ? piece.Parent?.Rotation ?? Quaternion.Identity : Quaternion.Identity) * Rotations.FromYaw(yaw);
        piece.Rotation = Rotations.TurnTowards(piece.Rotation, target, rotationSpeed * World.FrameTime);
        if (Rotations.AngleBetween(piece.Rotation, target) >= 0.01f)
            return false;
        done?.Invoke();
        return true;
    };

    private void Begin(PreviewPass pass, PreviewPhase[] itsPhases) =>
        (empezar, phases, phase, phaseHasBegun, NextPassAt) = (pass, itsPhases, 0, false, double.PositiveInfinity);

    private bool Play(PreviewPhase current)
    {
        if (!phaseHasBegun)
            current.Begin?.Invoke();
        phaseHasBegun = true;
        bool finished = true;
        foreach (var step in current.Steps)
            finished &= step();
        if (finished)
            current.End?.Invoke();
        return finished;
    }
}
