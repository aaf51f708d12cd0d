namespace Acequia.Game;

/// <summary>Builds a lateral tile: a face of brick along the board's side.</summary>
public sealed class cambiaMascara : PieceBuilder;
