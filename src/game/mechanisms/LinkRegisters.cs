namespace Acequia.Game;

/// <summary>The registers of one link, wherever they are kept, and the protocol by which its pieces keep in step.</summary>
public readonly ref struct LinkRegisters(
    ref LinkCommand command, ref int pieces, ref int counted, ref int step, ref bool running)
{
    public readonly ref LinkCommand Command = ref command;

    /// <summary>The pieces on the link, and those of them that have finished the step in hand.</summary>
    public readonly ref int Pieces = ref pieces, Counted = ref counted;

    /// <summary>The step that all its pieces stand at.</summary>
    public readonly ref int Step = ref step;
    public readonly ref bool Running = ref running;

    /// <summary>Presses the link, or releases it.</summary>
    public void Drive(bool forward)
    {
        Counted = 0;

        // Reversing in mid-step: count the step as done, so that the pieces go back over it.
        if (Running)
            Step += forward ? -1 : +1;
        Command = forward ? LinkCommand.Forward : LinkCommand.Backward;
    }

    /// <summary>A piece has finished a step. The last of the link to do so moves the shared step on, and is told so.</summary>
    public bool CountStep(bool forward, int ownStep, int pathLength)
    {
        if (++Counted != Pieces)
            return false;
        if (forward ? ownStep < pathLength : Step > 0)
            Step += forward ? 1 : -1;
        Counted = 0;
        return true;
    }

    public void Rearm()
    {
        if (Counted == Pieces)
            Counted = 0;
    }

    public void Block(bool forward) => Command = forward ? LinkCommand.ForwardBlocked : LinkCommand.BackwardBlocked;
}
