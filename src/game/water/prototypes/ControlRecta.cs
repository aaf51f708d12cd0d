namespace Acequia.Game;

/// <summary>A straight channel that probes in every frame. Fed from the west, it builds a cascade below its east side.</summary>
public sealed class ControlRecta : ProbingChannel, IPerFrame
{
    private static readonly float[] Depths = [0, 7.92f, 16, 24, 30];

    /// <summary>From the centre to where the drop is measured.</summary>
    public float distancia2;
    public required Template prefab;

    /// <summary>The drop of the cascade in storeys; 0 without one.</summary>
    public int altura3 { get; private set; }
    public Entity? fuente3 { get; private set; }

    /// <summary>The passes made so far.</summary>
    public int contador { get; private set; }

    public void OnFrame()
    {
        contador++;
        if (ProbeGround())
        {
            ProbeSides();
            return;
        }

        // The drop is forgotten too, so that the channel pours again when it is put back where it was.
        Rebuild(0);
        RunDry();
    }

    public override void doActivarEsfera(Side fed)
    {
        base.doActivarEsfera(fed);
        if (fed == Side.West && lado[Side.East])
            Rebuild(MeasureDrop());
    }

    private int MeasureDrop()
    {
        for (int storeys = 0; storeys < Depths.Length; storeys++)
        {
            if (Physics.Check(Entity.Position + new Vector3(distancia2, -Depths[storeys], 0), sphereRadius, mascaraSuelo))
                return storeys;
        }

        return 0;
    }

    private void Rebuild(int storeys)
    {
        if (storeys == altura3)
            return;
        altura3 = storeys;
        fuente3?.Destroy();
        if (storeys == 0)
            return;
        var (offset, y, scale) = FallPlacement.OfPlain(storeys);
        fuente3 = prefab.CreateAttached(Entity, new Vector3(offset, y, 0), new Vector3(0, 270, 0), scale);
    }
}
