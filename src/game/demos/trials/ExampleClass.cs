namespace Acequia.Game;

/// <summary>Takes an animation's event, and does nothing with it.</summary>
public sealed class ExampleClass : Component
{
    public void PrintEvent(string s) { }
}
