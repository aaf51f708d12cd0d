namespace Acequia.Game;

/// <summary>
/// What every inlet has: a water node of a piece, which notices water spheres and watches the one that feeds it.
/// </summary>
public abstract class WaterInlet : Component, ITriggerListener, IPerFrame
{
    /// <summary>This node.</summary>
    public Side origen;

    /// <summary>The piece's inlet claim.</summary>
    public InletSearch agscr = null!;

    /// <summary>Seconds from a claim until the water is passed on.</summary>
    public float espera;

    /// <summary>The inlet shows water of its own.</summary>
    public bool activarFuente = true;

    // The feeder whose piece was last looked up, and that piece's claim.
    private Entity? feederLookedUp;
    private InletSearch? feederPiece;

    /// <summary>The node touches water that it accepts.</summary>
    public bool triggered { get; protected set; }

    /// <summary>The water that this node took last.</summary>
    public WaterColour color { get; protected set; } = WaterColour.Azul;

    /// <summary>The sphere that feeds the node.</summary>
    public Entity? otherObject { get; protected set; }

    public bool HoldsClaim => agscr.hayOrigen == origen;

    /// <summary>The claim of the piece whose water feeds this node, or null where it comes from a source.</summary>
    public InletSearch? FeederPiece
    {
        get
        {
            if (otherObject != feederLookedUp)
                (feederLookedUp, feederPiece) = (otherObject, otherObject is null ? null : InletSearch.FeederOf(otherObject));
            return feederPiece;
        }
    }

    /// <summary>A sphere that is switched off or destroyed sends no leave notice, so the inlets look every frame.</summary>
    protected virtual bool FeederHasGone => otherObject is { IsLive: false };

    public abstract void OnTriggerEnter(Collider other);

    public abstract void OnTriggerLeave(Collider other);

    public abstract void OnFrame();
}
