namespace Acequia.Game;

/// <summary>An arc of water that a jet block throws into another cell. Its inlet fills it in, and switches it on and off.</summary>
public abstract class WaterJet : Component
{
    public WaterColour color = WaterColour.Azul;

    /// <summary>The direction digit; for a switchable jet, the spout's whole code.</summary>
    public string pitValor = "";
}
