namespace Acequia.Game;

/// <summary>Turns the camera rig a quarter at each press of the HUD's turn buttons.</summary>
public sealed class RotateCamera3 : QuarterTurner
{
    protected override ref bool AskedRight => ref UIManagerScript.giroDerecha;

    protected override ref bool AskedLeft => ref UIManagerScript.giroIzda;
}
