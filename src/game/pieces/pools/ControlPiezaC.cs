namespace Acequia.Game;

/// <summary>Builds a fountain block: a pool cell, a covered block or a jet block.</summary>
public sealed class ControlPiezaC : PieceBuilder
{
    public int tipoPieza;
    public WaterColour color;
    public bool esTextura10plant;

    /// <summary>The wall code of each side.</summary>
    public readonly BySide<int> lado = new(0);

    /// <summary>The post code of each corner, first to fourth.</summary>
    public readonly int[] palo = new int[4];

    public int configFuente, configFuenteB, configFuenteCentro;

    /// <summary>Up to four spout codes, and the spring links of their jets.</summary>
    public readonly string[] configPit = ["", "", "", ""], configRes = ["", "", "", ""];

    public string configAnim = "";
}
