namespace Acequia.Game;

/// <summary>The spill of a source block. Its falling water lights the landing sphere, through <see cref="EndCascada"/>.</summary>
public sealed class CascadaTest2 : Cascade, IPerFrame
{
    /// <summary>Seconds from the start of a fall until the landing sphere is moved under it.</summary>
    public const float FallSeconds = 1;

    private static readonly float[] Depths = [0, 7.92f, 15.84f, 23.76f, 31.68f, 39.6f];

    // By drop height, from 1.
    private static readonly float[] SeepReach = [1.8f, 1.88f, 1.9f, 1.95f, 1.95f];
    private static readonly FallPlacement[] Placements =
    [
        new(1.811f, -0.289f, new(0.42f, 0.2f, 0.5f)),
        new(1.7f, -0.506f, new(0.5f, 0.42f, 0.45f)),
        new(1.7f, -0.726f, new(0.5f, 0.7f, 0.45f)),
        new(1.7f, -0.64f, new(0.5f, 0.57f, 0.38f)),
        new(1.7f, -0.712f, new(0.5f, 0.65f, 0.38f)),
    ];

    /// <summary>Falling water: for a drop of 1, for 2 and 3, and for 4 and 5.</summary>
    public required ByColour<Template> prefabCas_1, prefabCas_2, prefabCas_3;

    // Made once, since the water of a source that a mechanism carries about stops and starts in every frame.
    private readonly Action landingCall;

    public CascadaTest2() => landingCall = doActivarEsferaSalida;

    public override Vector3 SeepPoint => Outward(SeepReach[altura - 1], SeepHeight);

    public void OnFrame()
    {
        int height = Math.Max(Blocked, FirstHit(Axis, Depths));
        if (height == altura)
            return;
        ClearFall();
        altura = height;
        if (altura != Blocked)
            doControlCascada();
    }

    // The drop is probed only once the water runs, so a fall of each height is built ahead in the source's water.
    protected override void OnFirstFrame()
    {
        foreach (var family in (ReadOnlySpan<ByColour<Template>>)[prefabCas_1, prefabCas_2, prefabCas_3])
            spares.BuildAhead(family[color], Entity);
    }

    // The block may have been moved or turned while its water was off, so nothing of the old fall may feed anything.
    protected override void OnEnable()
    {
        ClearFall();
        altura = Blocked;
    }

    private void ClearFall()
    {
        PutAwayFall();
        esferaSalida.Active = false;
        esferaFiltrante?.Active = false;
        CancelDelayedCalls();
    }

    private void doControlCascada()
    {
        esferaSalida.Tag = color.Tag();
        CreateFall((altura switch { 1 => prefabCas_1, <= 3 => prefabCas_2, _ => prefabCas_3 })[color], Placements[altura - 1]);
        After(FallSeconds, landingCall);
    }

    private void doActivarEsferaSalida()
    {
        ShowIfSeeping(esferaFiltrante);
        PlaceLandingSphere();
    }
}
