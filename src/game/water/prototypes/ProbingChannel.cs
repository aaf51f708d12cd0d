namespace Acequia.Game;

/// <summary>
/// A channel without nodes. It probes beside its open sides in turn, shows water on the first that is fed, and a while
/// later lights the spheres of the others.
/// </summary>
public abstract class ProbingChannel : Component
{
    private const float GroundDepth = 5;

    /// <summary>The open sides.</summary>
    public readonly BySide<bool> lado = new(false);

    /// <summary>For each open side: the water shown while it is fed, and its water sphere.</summary>
    public readonly BySide<Entity?> agua = new(null), esfera = new(null);
    public float sphereRadius;

    /// <summary>What counts as water, and as ground.</summary>
    public LayerMask mascara, mascaraSuelo;

    /// <summary>From the centre to a side's probe.</summary>
    public float distancia;
    public float espera;

    // Whether each side may still be probed, and what its last probe found.
    private readonly BySide<bool> check = new(true), checkCollision = new(false);
    private readonly BySide<Action> lightFrom = new(null!);

    /// <summary>The last point probed.</summary>
    protected Vector3 vector1 { get; private set; }

    /// <summary>Lights the spheres of every open side but the fed one.</summary>
    public virtual void doActivarEsfera(Side fed)
    {
        foreach (var side in Sides.Lateral)
        {
            if (side != fed && lado[side])
                esfera[side]?.Active = true;
        }
    }

    protected override void OnCreate()
    {
        foreach (var side in Sides.Lateral)
            lightFrom[side] = () => doActivarEsfera(side);
    }

    protected bool ProbeGround() => Physics.Check(vector1 = Entity.Position.Raised(-GroundDepth), sphereRadius, mascaraSuelo);

    protected void ProbeSides()
    {
        bool isFed = false;
        foreach (var side in Sides.Lateral)
        {
            if (check[side] && lado[side])
                Probe(side);
            isFed |= checkCollision[side];
        }

        if (!isFed)
            RunDry();
    }

    protected void RunDry()
    {
        PutOutSpheres();
        foreach (var side in Sides.Lateral)
        {
            agua[side]?.Active = false;
            check[side] = true;
        }
    }

    private void Probe(Side side)
    {
        vector1 = Entity.Position + side.Direction() * distancia;
        checkCollision[side] = Physics.Check(vector1, sphereRadius, mascara);
        if (checkCollision[side])
        {
            agua[side]?.Active = true;
            After(espera, lightFrom[side]);
            foreach (var other in Sides.Lateral)
                check[other] = other == side;
        }
        else if (side is Side.West or Side.East)
        {
            PutOutSpheres();
        }
    }

    private void PutOutSpheres()
    {
        foreach (var side in Sides.Lateral)
            esfera[side]?.Active = false;
    }
}
