using System.Globalization;

namespace Acequia.Game;

/// <summary>
/// The component on a piece's root that dresses it from its attributes. The loader or the editor writes them between
/// the piece's creation and its first frame; a text attribute is empty when it is not set. Each family reads those it knows.
/// </summary>
public abstract class PieceBuilder : Component
{
    /// <summary>A wall is the far edge of a block of this scale, whose middle lies at <see cref="WallAnchor"/>.</summary>
    public const float WallLength = 160;

    /// <summary>The local scale of a child that works in world units.</summary>
    protected static readonly Vector3 WorldUnits = new(0.1f);

    private const float SpotReach = 1.01f;

    // The flag that chooses each of the materials 2 to 9.
    private static readonly int[] LookFlags = [2, 3, 5, 6, 7, 8, 11, 12];

    /// <summary>The materials and templates to dress the piece with.</summary>
    public PieceKit Kit { get; init; } = null!;

    /// <summary>The body: the child that carries the piece's solid collider.</summary>
    public Entity objeto = null!;

    /// <summary>The player cannot drag the piece.</summary>
    public bool esPiezaFija;

    /// <summary>The look flags of the code letter, by number. Flag 4 means plants.</summary>
    public readonly bool[] esTextura = new bool[13];

    /// <summary>A look that overrides the flags.</summary>
    public string texturaS = "";

    public string tipoPlant = "";

    /// <summary>"1" keeps the plants short.</summary>
    public string longPlant = "";

    /// <summary>Which sides are lit, as two characters.</summary>
    public string configLights = "";

    /// <summary>The colour preset of the third or fourth water.</summary>
    public string confColor = "";

    /// <summary>The one or two mechanism links that drive the piece; on a plate piece, the link that it presses.</summary>
    public string conResorte = "";

    /// <summary>The path that it is driven along, as move codes.</summary>
    public string tipoResorte = "";

    /// <summary>What a driven step asks of the cells above, below and ahead.</summary>
    public string valEncima = "", valDebajo = "", valMove = "";

    /// <summary>The link and the mode of a spring plate in the piece's top.</summary>
    public string conResorte3 = "", modoRes3 = "";

    /// <summary>A second drive: its link, then its one move code.</summary>
    public string conTipoRes3 = "";

    /// <summary>A mechanism moves the piece.</summary>
    public bool IsDriven => IsLink(conResorte);

    /// <summary>False in the design scenes, where every piece stays on the layer that the editor picks from.</summary>
    protected static bool InPlay => UIManagerSelScript.var_design == 0;

    protected bool HasPlants => esTextura[4];

    /// <summary>There is no storey below for long plants to hang over.</summary>
    protected bool IsOnGround => Entity.Position.Y < 4;

    public static Vector3 WallAnchor(Side side) => side.Direction() * -0.6f;

    /// <summary>Lights one side: a lamp stands off it and, unless it is left out, a spot sits on it.</summary>
    internal void doLight(Side side, bool withSpot = true, float spotReach = SpotReach)
    {
        Kit.prefabLight1.CreateAttached(Entity, side.Direction() * 2);
        var face = side.IsLateral() ? side : Side.South;
        if (withSpot)
            Kit.prefabFoco1.CreateAttached(Entity, face.Direction() * spotReach, new(0, face.InwardYaw(), 0));
    }

    protected static bool IsLink(string id) => id is not ("" or "0");

    /// <summary>Paints a part's stone, which is the first thing in it that shows.</summary>
    protected static void Paint(Entity part, Material? material)
    {
        if (material is not null)
            part.Tree().Select(entity => entity.Get<MeshRenderer>()).OfType<MeshRenderer>().First().Material = material;
    }

    /// <summary>Raises a template's own walls: two sets of one for each side, lying along their own y and their own x.</summary>
    protected static void RaiseWalls(Entity?[] walls, Material material)
    {
        for (int i = 0; i < walls.Length; i++)
        {
            if (walls[i] is not { } wall)
                continue;
            var (scale, position, anchor) = (wall.LocalScale, wall.LocalPosition, WallAnchor(Sides.Lateral[i % 4]));
            wall.LocalScale = i < 4 ? scale with { Y = WallLength } : scale with { X = WallLength };
            wall.LocalPosition = i % 2 == 0 ? position with { X = anchor.X } : position with { Z = anchor.Z };
            wall.Active = true;
            Paint(wall, material);
        }
    }

    /// <summary>The material that the attributes choose, or null where they leave the template's.</summary>
    protected Material? ChosenLook()
    {
        if (texturaS != "")
            return texturaS is "1" or "2" or "3" ? Kit.materialTextura[9 + texturaS[0] - '0'] : null;
        int last = Array.FindLastIndex(LookFlags, flag => esTextura[flag]);
        return last >= 0 ? Kit.materialTextura[last + 2] : esPiezaFija ? Kit.materialFijo : null;
    }

    /// <summary>The plant kind; 0 when the attribute is not a number, or is above the highest that the family knows.</summary>
    protected int PlantKind(int highest = int.MaxValue) =>
        int.TryParse(tipoPlant, CultureInfo.InvariantCulture, out int kind) && kind <= highest ? kind : 0;

    protected void AddPlant(Template plant, int kind, Vector3 position, Vector3 euler, Vector3 scale) =>
        plant.CreateAttached(Entity, position, euler, scale).Require<PlantDressing>().texturaPlant = kind;

    /// <summary>Hangs a plant on each side that is given one. A long one reaches down over the storeys below.</summary>
    protected void AddSidePlants(int kind, bool keepShort, Func<Side, Template?> plantOf) =>
        AddSidePlants(kind, keepShort, plantOf, PlantSpacing.Even);

    /// <summary>As above, each side's plant standing off its face as far as the spacing says.</summary>
    protected void AddSidePlants(int kind, bool keepShort, Func<Side, Template?> plantOf, PlantSpacing spacing)
    {
        bool isShort = keepShort || IsOnGround;
        foreach (var side in Sides.Lateral)
        {
            if (plantOf(side) is not { } plant)
                continue;
            var (reach, height, length) =
                isShort ? (spacing.Reach[side], -0.06f, 0.8f) : (spacing.Reach[side], spacing.LongHeight[side], 2f);
            AddPlant(plant, kind, (side.Direction() * reach).WithY(height), new(0, side.OutwardYaw(), 0), new(1, length, 1));
        }
    }

    protected void AddTopPlant(int kind, float yaw) =>
        AddPlant(Kit.plantasPrefab5, kind, new(0, 0.282f, 0), new(-90, yaw, 0), new(2, 1, 2));

    /// <summary>Makes a driven piece follow its link, and returns the observer that moves it.</summary>
    protected ObservadorResorte? AddObserver() => IsDriven ? AddObserver(conResorte, tipoResorte) : null;

    /// <summary>
    /// For the families that know a second drive, and a rule for the cell below. The second drive works with or without
    /// the first; a code too short to name its move is none.
    /// </summary>
    protected void AddObservers()
    {
        AddObserver()?.valDebajo = valDebajo;
        if (conTipoRes3.Length >= 2)
            AddObserver(conTipoRes3[..1], conTipoRes3[1..2]).valDebajo = valDebajo;
    }

    protected void AddPlate(float height = 0)
    {
        if (!IsLink(conResorte3))
            return;
        var plate = Kit.prefabResorte3.CreateAttached(Entity, new(0, height, 0), localScale: Vector3.One).Require<Resorte3>();
        (plate.conResorte, plate.modoRes3) = (conResorte3, modoRes3);
    }

    /// <summary>Lights the sides that the light code names.</summary>
    protected void AddSideLights(bool withSpots = true)
    {
        foreach (var side in LightCode.Sides(configLights))
            doLight(side, withSpots);
    }

    private ObservadorResorte AddObserver(string links, string path)
    {
        var observer = Kit.prefabResorte.CreateAttached(Entity, localScale: Vector3.One).Require<ObservadorResorte>();
        (observer.conResorte, observer.tipoResorte, observer.valEncima, observer.valMove) = (links, path, valEncima, valMove);
        return observer;
    }
}
