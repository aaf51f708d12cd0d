namespace Acequia.Game;

/// <summary>Keeps its object at another's position, without turning it.</summary>
public class @union : Component, IPerFrame
{
    public required Entity trSegmento;

    public void OnFrame() => Entity.Position = trSegmento.Position;
}
