namespace Acequia.Game;

/// <summary>Builds a plain block, an earth or grass block, an arch or a hidden plate.</summary>
public sealed class ControlFijo : PieceBuilder;
