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

    private readonly List<Collider> found = [];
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
