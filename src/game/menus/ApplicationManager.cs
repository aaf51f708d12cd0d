namespace Acequia.Game;

/// <summary>Lets a button quit the game.</summary>
public sealed class ApplicationManager : Component
{
    public void Quit() => World.Quit();
}
