namespace Acequia.Game;

public enum PlateChange
{
    None,
    Arrival,
    Departure,
}

/// <summary>What all spring plates share: the probe that feels a piece come and go, and the delays before they answer.</summary>
public sealed class SpringPlate(LayerMask mask, float altura, float tiempo1, float tiempo2)
{
    /// <summary>The animator flag that is set while a plate is down.</summary>
    public const string DownFlag = "boolResorte";

    public const string CubeName = "CuboResorte";

    private const float SphereRadius = 1;

    // How far from a cell's centre a piece may stand and still be taken for the one in that cell.
    private const float InCell = 0.5f;

    private readonly List<Collider> found = [], stacked = [];
    private Entity? otherObject;

    /// <summary>From an arrival to the press.</summary>
    public float PressDelay => tiempo1;

    /// <summary>From a departure, or a toggle's second arrival, to the release.</summary>
    public float ReleaseDelay => tiempo2;

    public bool IsLoaded { get; private set; }

    /// <summary>Its load is riding a driven piece, out of the probe's sight: the plate should keep its state.</summary>
    public bool LoadIsOutOfReach => otherObject.Exists() && otherObject.Layer == Layers.Suelo1;

    public static void PlaySound()
    {
        if (UIManagerScript.sonidoFuen == 1)
            AudioManager.Current?.PlaySound(SoundNames.SonidoResorte);
    }

    /// <summary>
    /// Sets the piece that presses a plate down where the plate wants it. What is stacked on it goes as far, and so does a
    /// piece on its way down onto the stack, or either would be left hanging over the piece below.
    /// </summary>
    public void SetDown(Entity piece, Vector3 place)
    {
        var drop = piece.Position - place;
        var above = piece.Position;
        piece.Position = place;
        if (drop.LengthSquared() < 1e-8f)
            return;
        var mover = World.Current.Objects.Find<MoveBloque>();
        for (int storey = Cell.Nearest(above).Y; storey < Cell.HighestStorey; storey++)
        {
            above = above.Raised(Cell.Storey);
            if (StackedAt(above) is not { } next || next == mover?.Carried)
                break;
            next.Position -= drop;
        }

        mover?.FollowSunkSupport(above, drop);
    }

    /// <summary>
    /// The piece at rest whose centre is at a point; one already down in its cell is not stacked on this one, and a driven
    /// piece goes its own way.
    /// </summary>
    private Entity? StackedAt(Vector3 point)
    {
        foreach (var collider in World.Current.Physics.Overlap(point, InCell, Layers.Bodies, stacked))
        {
            if (collider is { IsTrigger: false, Entity: { Tag: Tags.Map, Parent: { Tag: Tags.Pieza } root } }
                && Vector3.Distance(root.Position, point) < InCell && root.Get<PieceBuilder>() is not { IsDriven: true })
            {
                return root;
            }
        }

        return null;
    }

    /// <param name="ignoresBlocks">A plain block does not count as a load.</param>
    public PlateChange Probe(Entity plate, bool ignoresBlocks = false)
    {
        otherObject = BodyOn(plate);
        bool loaded = otherObject is not null && !(ignoresBlocks && otherObject.Parent?.NameHas("BloqueFijo") == true);
        if (loaded == IsLoaded)
            return PlateChange.None;
        IsLoaded = loaded;
        return loaded ? PlateChange.Arrival : PlateChange.Departure;
    }

    /// <summary>The piece that stands on the plate right now. One that the player has taken up again is left alone.</summary>
    public Entity? PieceOn(Entity plate) => BodyOn(plate)?.Parent;

    private Entity? BodyOn(Entity plate)
    {
        Entity? body = null;
        foreach (var collider in World.Current.Physics.Overlap(plate.Position.Raised(altura), SphereRadius, mask, found))
        {
            if (!collider.Entity.NameHas(CubeName))
                body = collider.Entity;
        }

        return body;
    }
}
