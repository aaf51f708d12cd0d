namespace Acequia.Game;

/// <summary>Builds a plain block, an earth or grass block, an arch or a hidden plate.</summary>
public sealed class ControlFijo : FixedBlockBuilder
{
    private const float HiddenPlateHeight = -4.5f;

    protected override void OnFirstFrame()
    {
        bool isHiddenPlate = Entity.NameHas("Piezatrans1");
        if (esPiezaFija && !isHiddenPlate)
        {
            Fix();
            if (HasPlants && Entity.NameHas("BloqueFijo"))
            {
                AddSidePlants(PlantKind(), longPlant == "1", _ => Kit.plantasPrefab4);
                AddTopPlant(PlantKind(), yaw: 90);
            }
        }

        AddObservers();
        AddPlate(isHiddenPlate ? HiddenPlateHeight : 0);
        AddSideLights();
    }
}
