namespace Acequia.Game;

/// <summary>Builds a basin with a fountain: a goal that fills with water of its own colour.</summary>
public class ControlPiezaCubetaB : PieceBuilder
{
    /// <summary>The open water nodes. A basin has none in its bottom.</summary>
    public readonly BySide<bool> ori = new(false);

    /// <summary>The walls that the template has, which only a walled basin raises.</summary>
    public readonly Entity?[] obj = new Entity?[8];

    public WaterColour color;
    public int tipoFuente = 1;
    public Template prefabAguaControl = null!;

    /// <summary>The second part of the body, and its material on a fixed basin.</summary>
    public Entity objeto1 = null!;
    public Material materialFijo1 = null!;

    protected override void OnCreate()
    {
        if (InPlay)
            (objeto.Tag, objeto.Layer) = (Tags.Map, Layers.Suelo1);

        var Agua = prefabAguaControl.CreateAttached(Entity, localScale: WorldUnits).Require<AguaControlCubB>();
        Agua.ori.CopyFrom(ori);
        (Agua.color, Agua.tipoFuente) = (color, tipoFuente);
    }

    protected override void OnFirstFrame()
    {
        if (esTextura[8])
        {
            Paint(objeto, Kit.materialTextura[7]);
            RaiseWalls(obj, Kit.materialTextura[7]);
        }
        else if (esPiezaFija)
        {
            Paint(objeto, Kit.materialFijo);
            Paint(objeto1, materialFijo1);
        }

        AddObserver();
    }
}
