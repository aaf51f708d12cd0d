namespace Acequia.Game;

/// <summary>Builds a basin with a fountain.</summary>
public class ControlPiezaCubetaB : PieceBuilder;
