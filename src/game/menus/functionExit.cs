namespace Acequia.Game;

/// <summary>Hides a fade when its animation says that it is over.</summary>
public sealed class functionExit : Component
{
    public required Entity Fade;

    public void doExit() => Fade.Active = false;
}
