namespace Acequia.Content;

/// <summary>Dresses an object each time it is switched on, for parts whose colour or shape the rules decide late.</summary>
public sealed class WhenShown(Action dress) : Component
{
    protected override void OnEnable() => dress();
}
