namespace Acequia.Game;

/// <summary>A trigger that takes its notices and lets everything pass, the points named "Cambio" included.</summary>
public sealed class test3 : Component, ITriggerListener
{
    public void OnTriggerEnter(Collider other) { }

    public void OnTriggerLeave(Collider other) { }
}
