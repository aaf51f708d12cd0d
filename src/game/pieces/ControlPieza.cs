namespace Acequia.Game;

/// <summary>
/// Builds a channel piece: its look, its water-control child, and the mechanisms, holes and doors of its faces.
/// </summary>
public sealed class ControlPieza : PieceBuilder
{
    /// <summary>The open water nodes.</summary>
    public readonly BySide<bool> origen = new(false);

    /// <summary>The mechanism that water at each face drives.</summary>
    public readonly BySide<string> conOrigen = new("");

    /// <summary>The door link that water at each face opens.</summary>
    public readonly BySide<string> conHole = new("");

    /// <summary>The link of the door across each face.</summary>
    public readonly BySide<string> conDoor = new("");

    /// <summary>The cylinder across a face, where the template has one. It changes its look when the face drives a mechanism.</summary>
    public readonly BySide<Entity?> cilin = new(null);

    /// <summary>How water that enters by each side crosses the centre; 0 leaves it to the inlet.</summary>
    public readonly BySide<int> dirCentro = new(0);

    public bool activarFuente = true;

    /// <summary>Water does not seep away on the centre, although it is closed.</summary>
    public bool excepcionMap1;

    public Template prefabAguaControl = null!;

    private AguaControl Agua = null!;

    protected override void OnCreate()
    {
        Agua = prefabAguaControl.CreateAttached(Entity, localScale: WorldUnits).Require<AguaControl>();
        Agua.ori.CopyFrom(origen);
        Agua.conOri.CopyFrom(conOrigen);
        Agua.dirCentro.CopyFrom(dirCentro);
        (Agua.activarFuente, Agua.excepcionMap1) = (activarFuente, excepcionMap1);
    }

    protected override void OnFirstFrame()
    {
        if (esPiezaFija)
            DressFixed();
        else if (esTextura[2] || esTextura[3])
            Paint(objeto, Kit.MovableLooks[esTextura[3] ? 3 : 2]);

        AddObservers();
        Agua.conOri.CopyFrom(conOrigen);
        Agua.conHole.CopyFrom(conHole);
        Agua.conDoor.CopyFrom(conDoor);
        FitFaces();
        AddPlate();
        AddSideLights();
        if (LightCode.IsCentre(configLights))
            doLight(Side.Centre);
    }

    private void DressFixed()
    {
        Paint(objeto, ChosenLook());
        if (HasPlants)
        {
            bool isBlock = Entity.NameHas("Bloque");
            var besideOpening = isBlock ? Kit.plantasPrefab3 : null;
            AddSidePlants(PlantKind(), longPlant == "1" || IsDriven, side => origen[side] ? besideOpening : Kit.plantasPrefab4);
            if (isBlock)
                AddTopPlant(PlantKind(), yaw: 90);
        }

        if (InPlay)
            objeto.Layer = Layers.Default;
    }

    private void FitFaces()
    {
        foreach (var side in Sides.All)
        {
            if (conOrigen[side] != "" && cilin[side] is { } cylinder)
                Paint(cylinder, Kit.materialMech);
        }

        foreach (var side in Sides.Lateral.Where(side => conHole[side] != ""))
            Fit(Kit.prefabHole, side);

        foreach (var side in Sides.Lateral.Where(side => conDoor[side] != ""))
        {
            var door = Fit(Kit.prefabDoor, side).Require<ObservadorDoor>();
            (door.numDoor, door.conDoor) = (side, conDoor[side]);
            door.ori.CopyFrom(origen);
        }
    }

    // Holes and doors are modelled on the west face.
    private Entity Fit(Template fitting, Side side) =>
        fitting.CreateAttached(Entity, worldEuler: new(0, (side - Side.West) * 90, 0), localScale: WorldUnits);
}
