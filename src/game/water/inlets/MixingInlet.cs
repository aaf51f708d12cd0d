namespace Acequia.Game;

/// <summary>An inlet that water of a second colour can reach, and that shows a union where the two meet.</summary>
public abstract class MixingInlet : FaceInlet
{
    public required ColourUnion union;

    /// <summary>The plane that closes the water off at this node's face. A union takes its place.</summary>
    protected Entity? Agua3;

    // Made with the inlet, so that a meeting of waters makes nothing.
    private readonly Action joining;

    protected MixingInlet() => joining = doProcessUnionAguas;

    protected override void OnSecondColour()
    {
        if (agscr.llenadoTerminado)
            doProcessUnionAguas();
        else
            After(ColourUnion.Delay, joining);
    }

    protected override void OnCentreFeedersCounted()
    {
        if (numOrigen5 < 2)
            union.Remove();
        else
            union.Show(this);
    }

    private void doProcessUnionAguas()
    {
        // The wait may have outlasted either water.
        if (!triggered || !agscr.IsClaimed || (HoldsClaim && origen == Side.Centre && numOrigen5 < 2))
            return;
        union.Show(this);
        if (origen != Side.Centre)
            Agua3?.Destroy();
    }
}
