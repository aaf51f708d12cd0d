namespace Acequia.Game;

/// <summary>Builds a jet stone.</summary>
public sealed class ControlPiezaPfuente : PieceBuilder
{
    public string configCho1 = "", configCho2 = "";
}
