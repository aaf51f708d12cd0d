namespace Acequia.Game;

/// <summary>Builds a water source. A source of the third or fourth water also gives that water its hue for the level.</summary>
public sealed class ControlPiezaFuente : PieceBuilder
{
    /// <summary>The sides that pour.</summary>
    public readonly BySide<bool> cascada = new(false);

    public WaterColour color;
    public Template prefabAguaControl = null!;

    /// <summary>The visible body, and the half cylinder that the template hides.</summary>
    public Entity objetoRenderer = null!, semiCilindro = null!;

    /// <summary>"1" shows the half cylinder in place of the body, "2" as well as it.</summary>
    public string semiCil = "";

    /// <summary>Nothing may be dropped on the source.</summary>
    public bool indicadorSuelo1;

    /// <summary>The eight materials, first to eighth, that everything wet with this water shares.</summary>
    public IReadOnlyList<Material> material = [];

    protected override void OnCreate()
    {
        if (InPlay)
            (objeto.Tag, objeto.Layer) = (Tags.Map, indicadorSuelo1 ? Layers.Suelo1 : Layers.Default);

        var Agua = prefabAguaControl.CreateAttached(Entity, localScale: Vector3.One);
        Agua.Name = "AguaControlChorro1";
        var aguaC = Agua.Require<AguaControlFuente>();
        aguaC.cascada.CopyFrom(cascada);
        aguaC.color = color;
    }

    protected override void OnFirstFrame()
    {
        if (color is WaterColour.Z or WaterColour.Ro)
            doConfigureColors();

        Paint(objetoRenderer, ChosenLook());
        if (semiCil != "")
            Paint(semiCilindro, ChosenLook());
        if (HasPlants)
            AddPlants();
        if (semiCil is "1" or "2")
            (objetoRenderer.Active, semiCilindro.Active) = (semiCil == "2", true);

        AddObserver();
        AddSideLights();
    }

    private void doConfigureColors() => SourcePreset.Dress(color, confColor, material);

    private void AddPlants()
    {
        if (Entity.NameHas("Ladrillo"))
        {
            // These plants are modelled on the east face, and turn to the last side that pours.
            var euler = new Vector3(0, (Sides.Lateral.LastOrDefault(side => cascada[side], Side.East) - Side.East) * 90, 0);
            if (semiCil is "1" or "2")
                AddPlant(Kit.plantasPrefab6, PlantKind(), Vector3.Zero, euler, new(1, 2, 1));
            if (semiCil != "1")
                AddPlant(Kit.plantasPrefab1, PlantKind(), Vector3.Zero, euler, Vector3.One);
        }

        if (Entity.NameHas("Bloque"))
        {
            AddSidePlants(PlantKind(), longPlant == "1", side => cascada[side] ? Kit.plantasPrefab3 : Kit.plantasPrefab4);
            AddTopPlant(PlantKind(), yaw: 90);
        }
    }
}
