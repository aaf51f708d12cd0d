namespace Acequia.Game;

/// <summary>A door across one face of a channel, opened by water elsewhere on the board.</summary>
public sealed class ObservadorDoor : Component
{
    public Side numDoor;
    public string conDoor = "";
    public readonly BySide<bool> ori = new(false);
}
