namespace Acequia.Game;

/// <summary>Turns the editor's camera rig a quarter at each press of its turn buttons.</summary>
public sealed class RotateCamera4 : QuarterTurner
{
    protected override ref bool AskedRight => ref UIManagerScriptDesign.giroDerecha;

    protected override ref bool AskedLeft => ref UIManagerScriptDesign.giroIzda;
}
