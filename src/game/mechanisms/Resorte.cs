namespace Acequia.Game;

/// <summary>The spring plate piece: it shares its cell with the piece that presses it.</summary>
public sealed class Resorte : PieceBuilder;
