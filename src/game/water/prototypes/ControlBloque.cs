namespace Acequia.Game;

/// <summary>A probing channel that only looks about when a water sphere enters it, so it never notices water going.</summary>
public sealed class ControlBloque : ProbingChannel, ITriggerListener
{
    /// <summary>The passes made so far.</summary>
    public int contador { get; private set; }

    public void OnTriggerEnter(Collider other)
    {
        if (!other.Entity.IsWater())
            return;
        contador++;
        if (ProbeGround())
            ProbeSides();
        else
            RunDry();
    }

    public void OnTriggerLeave(Collider other) { }
}
