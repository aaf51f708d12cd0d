namespace Acequia.Game;

/// <summary>Builds a water source.</summary>
public sealed class ControlPiezaFuente : PieceBuilder
{
    public string semiCil = "";
}
