namespace Acequia.Game;

/// <summary>A spring plate set in the top of a channel or a block.</summary>
public sealed class Resorte3 : Component
{
    public string conResorte = "";
    public string modoRes3 = "";
}
