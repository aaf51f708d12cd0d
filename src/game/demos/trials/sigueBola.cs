namespace Acequia.Game;

/// <summary>Stays on the ball, and notes when it runs into a trigger.</summary>
public sealed class sigueBola : Component, IPerFrame, ITriggerListener
{
    public required Entity bolaTransform;

    /// <summary>1 once it has met something.</summary>
    public float test1 { get; private set; }

    public void OnFrame() => Entity.Position = bolaTransform.Position;

    public void OnTriggerEnter(Collider other) => test1 = 1;

    public void OnTriggerLeave(Collider other) { }
}
