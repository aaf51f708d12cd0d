namespace Acequia.Game;

/// <summary>The four jets of a star. It hands them their lamp's hue, and can spread them out into a ring.</summary>
public sealed class changeColorE : Component
{
    private const float RingRadius = 16;

    public int subcolor;

    /// <summary>1 spreads the jets.</summary>
    public int tipo;

    /// <summary>Children, so that they build their gradients after this has run: towards +z, +x, -z and -x.</summary>
    public required IReadOnlyList<Entity> chorro;

    protected override void OnFirstFrame()
    {
        for (int i = 0; i < chorro.Count; i++)
        {
            chorro[i].Require<changeColorU>().subcolor = subcolor;
            if (tipo == 1)
                chorro[i].LocalPosition = Side.North.Turned(i).Direction() * RingRadius;
        }
    }
}
