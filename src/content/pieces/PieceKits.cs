/*
 * Holds the three sets of materials and templates that builders take their parts from. Standard is
 * filled in whole, and the other two are copies of it whose fixed stone has been passed through a
 * restyling function. What Restyled does not replace, such as plants, mechanisms and movable
 * looks, is shared with Standard.
 */
namespace Acequia.Content;

/// <summary>What the piece builders dress their pieces with.</summary>
public static class PieceKits
{
    /// <summary>
    /// Must stay declared above Grass and Earth: static fields are set in textual order, and
    /// Restyled reads this one.
    /// </summary>
    public static readonly PieceKit Standard = new()
    {
        materialFijo = Stonework.Fixed,
        materialTextura = Stonework.FixedLooks,
        MovableLooks = Stonework.MovableLooks,
        materialMech = MechanismTemplates.FaceMaterial,
        plantasPrefab1 = PlantTemplates.Strip,
        plantasPrefab3 = PlantTemplates.BesideOpening,
        plantasPrefab4 = PlantTemplates.OnClosedSide,
        plantasPrefab5 = PlantTemplates.OnTop,
        plantasPrefab6 = PlantTemplates.RoundTower,
        prefabResorte = MechanismTemplates.Observer,
        prefabResorte3 = MechanismTemplates.PlateChild,
        prefabHole = MechanismTemplates.Hole,
        prefabDoor = MechanismTemplates.Door,
        prefabLight1 = Lanterns.SideLight,
        prefabFoco1 = Lanterns.Spot,
    };

    /// <summary>Stone under a top of grass.</summary>
    public static readonly PieceKit Grass = Restyled(Stonework.Turfed);

    /// <summary>Dark soil in layers, a little tinged by each look, under a top of grass.</summary>
    public static readonly PieceKit Earth = Restyled(stone =>
    {
        var soil = Stonework.Turfed(Stonework.Laid(0x7A5C48, 0, brick: 40, stone.Parameters.Y, moss: 0.24f, joints: 0.22f));
        // A fifth of each look's own colour is mixed in, so the looks stay distinguishable as
        // soil.
        soil.Colour = Colour.Lerp(soil.Colour, stone.Colour, 0.2f);
        return soil;
    });

    /// <summary>
    /// The keys are kept, so a look's number finds its restyled counterpart in each kit.
    /// </summary>
    private static PieceKit Restyled(Func<Material, Material> restyle) => Standard with
    {
        materialFijo = restyle(Standard.materialFijo),
        materialTextura = Standard.materialTextura.ToDictionary(look => look.Key, look => restyle(look.Value)),
    };
}
