namespace Acequia.Game;

/// <summary>Builds a fountain block: a pool cell, a covered block or a jet block.</summary>
public sealed class ControlPiezaC : PieceBuilder
{
    private const int LowBasin = 8, Lips = 9, Walled = 10;

    /// <summary>One of <see cref="FountainKind"/>.</summary>
    public int tipoPieza;

    /// <summary>The one water that the block takes; none for any.</summary>
    public WaterColour color;

    /// <summary>Plants grow along the tops of the walls.</summary>
    public bool esTextura10plant;

    /// <summary>The code of each side: one of <see cref="WallCode"/>.</summary>
    public readonly BySide<int> lado = new(0);

    /// <summary>The post code of each corner, first to fourth.</summary>
    public readonly int[] palo = new int[4];

    /// <summary>The corner fountain, the low fountain and the centre fountain; see also <see cref="FountainCodes"/>.</summary>
    public int configFuente, configFuenteB, configFuenteCentro;

    /// <summary>Up to four spout codes, and the spring links of their jets.</summary>
    public readonly string[] configPit = ["", "", "", ""], configRes = ["", "", "", ""];

    public string configAnim = "";

    /// <summary>The water nodes that are open until the wall codes say otherwise.</summary>
    public readonly BySide<bool> origen = new(false);

    /// <summary>1 on a side where the water ends; 0 where it runs on into the next cell.</summary>
    public readonly BySide<int> dirCentro = new(0);

    public bool activarFuente = true;

    /// <summary>Water does not seep away on the centre, although it is closed.</summary>
    public bool excepcionMap1;

    public required FountainParts Parts;
    public required Template prefabAguaControl;

    /// <summary>The template's own walls, which a low basin stretches to its edges: two sets of one for each side.</summary>
    public readonly Entity?[] obj = new Entity?[8];

    /// <summary>The roof and pillars of a covered block.</summary>
    public IReadOnlyList<Entity> objED = [];

    /// <summary>The ring that shows the block's water, and an object that is tagged with it.</summary>
    public Entity? circulo, obj9;

    /// <summary>The funnel by which a jet block can be fed from above. Its first two children are its rings.</summary>
    public Entity? Funnel;

    public AguaControlC Agua { get; private set; } = null!;

    /// <summary>The material of the walls.</summary>
    internal Material materialTextura { get; private set; } = null!;

    /// <summary>The material of the wall cubes and the roof.</summary>
    internal Material material5 { get; private set; } = null!;

    private bool IsCovered => Entity.NameHas("FuenteED") || Entity.NameHas("FuenteEB6");

    protected override void OnCreate()
    {
        Agua = prefabAguaControl.CreateAttached(Entity, localScale: WorldUnits).Require<AguaControlC>();
        Agua.ori.CopyFrom(origen);
        Agua.dirCentro.CopyFrom(dirCentro);
        (Agua.activarFuente, Agua.excepcionMap1, Agua.tipoPieza) = (activarFuente, excepcionMap1, tipoPieza);
    }

    protected override void OnFirstFrame()
    {
        if (Entity.NameHas("FuenteED") && color is WaterColour.Z or WaterColour.Ro)
            FountainPreset.Find(confColor, color).Apply(color, color == WaterColour.Z ? Parts.materialC : Parts.materialB);

        ChooseMaterials();
        var wall = new BySide<bool>(false);
        if (esTextura[LowBasin])
        {
            RaiseWalls(obj, materialTextura);
            for (int i = 0; i < obj.Length; i++)
                wall[Sides.Lateral[i % 4]] |= obj[i] is not null;
        }

        if (circulo is not null && color != WaterColour.None)
            Paint(circulo, Parts.material[color]);
        (Agua.colorCubeta, Agua.confColor) = (color, confColor);

        if (HasPlants && !esTextura[Walled])
            AddSidePlants(PlantKind(), IsDriven, side =>
                !origen[side] ? Kit.plantasPrefab4 : dirCentro[side] == 1 ? Kit.plantasPrefab3 : null,
                PlantSpacing.PlainFountain);
        if (InPlay)
            ChooseLayer();
        AddObserver();

        var walls = new FountainWalls(this, wall);
        if (esTextura[Lips])
            walls.AddLips();
        if (esTextura[Walled])
            BuildWalledBody(walls);
        if (esTextura[Lips] || esTextura[Walled])
            Agua.wall.CopyFrom(wall);
        if (HasPlants)
            doTextura4();
    }

    /// <summary>Adds a part, and gives it a material and, unless told not to, the block's colour if it takes them.</summary>
    internal Entity Attach(
        Template part, Vector3 position, Vector3 euler, Vector3 scale, Material? material = null, bool coloured = true)
    {
        var entity = part.CreateAttached(Entity, position, euler, scale);
        Paint(entity, material);
        if (coloured)
            entity.Get<colorCilindro>()?.color = color;
        return entity;
    }

    private void ChooseMaterials()
    {
        materialTextura = esTextura[11] ? Kit.materialTextura[10]
            : esTextura[LowBasin] || esTextura[Walled] ? Kit.materialTextura[7]
            : Parts.materialTextura;
        if (esTextura[LowBasin] || esTextura[Walled])
            Paint(objeto, materialTextura);

        material5 = (IsCovered ? CoveredLook() : JetBlockLook()) ?? Parts.material5;
        if (IsCovered && (esTextura[11] || esTextura[12]))
        {
            foreach (var part in objED)
                Paint(part, material5);
        }
    }

    private Material? CoveredLook() => texturaS switch
    {
        "1" => Kit.materialTextura[10],
        "2" => Kit.materialTextura[12],
        "3" => Kit.materialTextura[13],
        "5" => Kit.materialTextura[11],
        _ => esTextura[12] ? Kit.materialTextura[9] : esTextura[11] ? Kit.materialTextura[8] : null,
    };

    private Material? JetBlockLook() => (tipoPieza, texturaS) switch
    {
        (FountainKind.JetRelay, _) when !esPiezaFija => Parts.material[WaterColour.Ro],
        (FountainKind.JetGoal, "5") => Parts.material[WaterColour.Ro],
        (FountainKind.JetRelay or FountainKind.JetGoal, "2") => Kit.materialTextura[12],
        (FountainKind.JetRelay or FountainKind.JetGoal, "3") => Kit.materialTextura[13],
        _ => null,
    };

    private void ChooseLayer()
    {
        if (!IsCovered)
            objeto.Tag = Tags.Map;
        objeto.Layer = IsCovered ? Layers.Default
            : !Entity.NameHas("BloqueChorro2") ? Layers.Suelo1
            : esPiezaFija ? Layers.Default
            : Layers.Bloque;
    }

    private void BuildWalledBody(FountainWalls walls)
    {
        if (color != WaterColour.None)
            obj9?.Tag = color.Tag();
        walls.Build();
        (Agua.configFuente, Agua.configFuenteB, Agua.configFuenteCentro) = (configFuente, configFuenteB, configFuenteCentro);
        (Agua.configAnim, Agua.configLights) = (configAnim, configLights);
        configPit.CopyTo(Agua.configPit, 0);
        configRes.CopyTo(Agua.configRes, 0);
        new FountainNozzles(this).Build();
    }

    private void doTextura4()
    {
        int kind = PlantKind();
        bool hasRoof = Entity.NameHas("ED");
        AddSidePlants(kind, IsDriven || longPlant == "1", side => lado[side] switch
        {
            WallCode.Wall or WallCode.Cube => Kit.plantasPrefab4,
            WallCode.Hole or WallCode.HoleCube => Kit.plantasPrefab3,
            WallCode.Slit => Kit.plantasPrefab6,
            WallCode.Overflow when hasRoof => Kit.plantasPrefab6,
            WallCode.Unseen when hasRoof => Kit.plantasPrefab4,
            _ => null,
        }, PlantSpacing.WalledFountain);
        if (hasRoof || Sides.Lateral.Any(side => lado[side] == WallCode.Cube))
            AddPlant(Kit.plantasPrefab5, kind, new(0, 0.271f, 0), new(-90, 90, 0), new(2, 1, 2));

        foreach (var side in Sides.Lateral.Where(side => esTextura10plant && WallCode.IsWall(lado[side])))
        {
            float yaw = side is Side.West or Side.East ? 0 : 90;
            AddPlant(Kit.plantasPrefab5, kind, (side.Direction() * 0.829f).WithY(0.3f), new(-90, yaw, 0), new(0.35f, 1, 1));
        }
    }
}
