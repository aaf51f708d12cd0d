namespace Acequia.Game;

/// <summary>Builds a walled block.</summary>
public sealed class ControlFijo1 : PieceBuilder
{
    /// <summary>The wall code of each side.</summary>
    public readonly BySide<int> lado = new(0);
}
