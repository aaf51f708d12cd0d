namespace Acequia.Content;

/// <summary>The live gardens of the pack screen. Each tells what its family of packs is about.</summary>
public static class PackGardens
{
    /// <summary>Classic, pools, springs, mechanisms, jets by day and jets by night.</summary>
    public static readonly IReadOnlyList<Template> All =
    [
        Plot.Garden("Grupo1", WaterGardens.Classic),
        Plot.Garden("Grupo2", WaterGardens.Pools),
        Plot.Garden("Grupo3", MechanismGardens.Springs),
        Plot.Garden("Grupo4", MechanismGardens.Mill),
        Plot.Garden("Grupo5", JetGardens.Day),
        Plot.Garden("Grupo6", JetGardens.Night),
    ];
}
