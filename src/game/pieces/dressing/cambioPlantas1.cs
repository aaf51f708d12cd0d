namespace Acequia.Game;

/// <summary>Dresses a plant whose fifth renderer has a material of its own.</summary>
public sealed class cambioPlantas1 : PlantDressing
{
    private static readonly (int First, int Second)[] ByKind = [(1, 3), (2, 4), (5, 6), (7, 8), (9, 10), (11, 12), (13, 14)];

    protected override int MaterialNumber(int kind, int renderer) => renderer < 4 ? ByKind[kind].First : ByKind[kind].Second;
}
