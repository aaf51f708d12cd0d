namespace Acequia.Game;

/// <summary>Builds a jet stone, which sends the water that reaches it upwards.</summary>
public sealed class ControlPiezaPfuente : PieceBuilder
{
    /// <summary>The open water nodes. A jet stone has none in its centre.</summary>
    public readonly BySide<bool> ori = new(false);

    public int tipoPieza;
    public Template prefabAguaControl = null!;

    /// <summary>The two jet codes.</summary>
    public string configCho1 = "", configCho2 = "";

    private AguaControlPFuente aguaC = null!;

    protected override void OnCreate()
    {
        aguaC = prefabAguaControl.CreateAttached(Entity, localScale: WorldUnits).Require<AguaControlPFuente>();
        aguaC.ori.CopyFrom(ori);
        aguaC.tipoPieza = tipoPieza;
    }

    protected override void OnFirstFrame()
    {
        if (esPiezaFija)
        {
            Paint(objeto, Kit.materialFijo);
            if (InPlay)
                objeto.Layer = Layers.Default;
        }

        Paint(objeto, ChosenLook());
        if (HasPlants)
        {
            int kind = PlantKind(highest: 4);
            AddSidePlants(kind, IsDriven, side => ori[side] ? Kit.plantasPrefab3 : Kit.plantasPrefab4);
            AddTopPlant(kind, yaw: 0);
        }

        AddObserver();
        if (configCho1 != "")
            aguaC.configCho1 = configCho1;
        if (configCho2 != "")
            aguaC.configCho2 = configCho2;
    }
}
