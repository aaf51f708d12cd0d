namespace Acequia.Game;

/// <summary>Builds a basin with a fountain: a goal that fills with water of its own colour.</summary>
public class ControlPiezaCubetaB : PieceBuilder
{
    private const float WallLength = 160;

    // Where the walls of a walled basin stand, in turn along x and along z.
    private static readonly float[] WallOffsets = [0.6f, -0.6f, -0.6f, 0.6f];

    /// <summary>The open water nodes. A basin has none in its bottom.</summary>
    public readonly BySide<bool> ori = new(false);

    /// <summary>The walls that the template has: two sets of four, which lie along their own y and their own x.</summary>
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
            RaiseWalls(Kit.materialTextura[7]);
        }
        else if (esPiezaFija)
        {
            Paint(objeto, Kit.materialFijo);
            Paint(objeto1, materialFijo1);
        }

        AddObserver();
    }

    private void RaiseWalls(Material material)
    {
        Paint(objeto, material);
        for (int i = 0; i < obj.Length; i++)
        {
            if (obj[i] is not { } wall)
                continue;
            Paint(wall, material);
            float offset = WallOffsets[i % 4];
            wall.LocalScale = i < 4 ? wall.LocalScale with { Y = WallLength } : wall.LocalScale with { X = WallLength };
            wall.LocalPosition = i % 2 == 0 ? wall.LocalPosition with { X = offset } : wall.LocalPosition with { Z = offset };
        }
    }
}
