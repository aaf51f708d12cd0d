namespace Acequia.Game;

/// <summary>Builds a walled block: a frame whose sides are filled with walls, arches or corner columns by their codes.</summary>
public sealed class ControlFijo1 : FixedBlockBuilder
{
    private const int WaterArch = 5;
    private const int FirstColumn = 6;
    private const float BrightIntensity = 10;

    // A column's code names a side, but it stands in a corner. Columns are modelled in the south-west one.
    private static readonly float[] CornerYaws = [0, 90, -90, 180];

    /// <summary>The wall code of each side.</summary>
    public readonly BySide<int> lado = new(0);

    /// <summary>The part for each wall code that has one. Walls and arches are modelled on the north face.</summary>
    public IReadOnlyDictionary<int, Template> prefabWall = null!;

    public Template prefabWallTecho = null!;

    /// <summary>The core that fills a block without walls, and the water that lies behind a water arch.</summary>
    public Entity cubo = null!, AguasControl = null!;

    protected override void OnFirstFrame()
    {
        if (esPiezaFija)
        {
            Fix();
            if (HasPlants && Entity.NameHas("BloFijo"))
            {
                int kind = PlantKind(highest: 5);
                AddSidePlants(kind, longPlant == "1", _ => longPlant == "2" ? Kit.plantasPrefab3 : Kit.plantasPrefab4);
                AddTopPlant(kind, yaw: 0);
            }

            if (esTextura[10])
                AddWalls();
        }

        AddObservers();
        AddPlate();
        AddSideLights(withSpots: false);
        if (LightCode.IsCentre(configLights))
            doLight(Side.Centre, withSpot: false);
        else if (LightCode.IsBrightCentre(configLights))
            Kit.prefabLight1.CreateAttached(Entity).Require<Light>().Intensity = BrightIntensity;
    }

    private void AddWalls()
    {
        var material = texturaS is "1" or "2" or "3" or "4" ? Kit.materialTextura[9 + texturaS[0] - '0']
            : esTextura[12] ? Kit.materialTextura[9]
            : esTextura[11] ? Kit.materialTextura[8]
            : null;

        foreach (var side in Sides.Lateral)
        {
            int code = lado[side];
            if (!prefabWall.TryGetValue(code, out var wall))
                continue;
            if (code >= FirstColumn)
                AddWall(wall, CornerYaws[side - Side.West], texturaS == "4" ? material : null);
            else
                AddWall(wall, side.OutwardYaw(), code == WaterArch ? null : material);
        }

        if (InPlay || (UIManagerSelScript.var_design == 2 && Sides.Lateral.Any(side => lado[side] != 0)))
            cubo.Active = false;

        if (Sides.Lateral.Any(side => lado[side] == WaterArch))
            AddWall(prefabWallTecho, 0, material);
        else
            AguasControl.Active = false;
    }

    private void AddWall(Template wall, float yaw, Material? material) =>
        Paint(wall.CreateAttached(Entity, worldEuler: new(0, yaw, 0), localScale: WorldUnits), material);
}
