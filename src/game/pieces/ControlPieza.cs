namespace Acequia.Game;

/// <summary>Builds a channel piece.</summary>
public sealed class ControlPieza : PieceBuilder
{
    /// <summary>The open water nodes.</summary>
    public readonly BySide<bool> origen = new(false);

    /// <summary>The mechanism that water at each face drives.</summary>
    public readonly BySide<string> conOrigen = new("");

    /// <summary>The door link that water at each face opens.</summary>
    public readonly BySide<string> conHole = new("");

    /// <summary>The link of the door across each face.</summary>
    public readonly BySide<string> conDoor = new("");
}
