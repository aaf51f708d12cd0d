namespace Acequia.Game;

/// <summary>Dresses a plant that is all of one material.</summary>
public sealed class cambioPlantas : PlantDressing
{
    protected override int MaterialNumber(int kind, int renderer) => kind + 1;
}
