namespace Acequia.Game;

/// <summary>How high a carried piece must fly to clear the stacks round a cell.</summary>
/// <param name="Extra">Added to the carry height.</param>
/// <param name="Least">The carry height is never below this.</param>
public readonly record struct Clearance(float Extra, float Least);

/// <summary>The probes by which a piece mover feels its way about the board.</summary>
public sealed class MoverProbes
{
    /// <summary>The height of a spring plate that is not pressed.</summary>
    public const float PlateHeight = 1.2f;

    public float sphereRadius = 1;

    /// <summary>How far above a body the test for a piece on top looks.</summary>
    public float distancia;

    /// <summary>Lifts a probe off the surface that it starts from.</summary>
    public float subeRayo;

    /// <summary>The step of the climbing probes.</summary>
    public float arribay;

    /// <summary>What counts as standing on a piece, as a stack to clear, and as an overhang.</summary>
    public LayerMask mascara, mascaraAlturaMax, mascaraDefault;

    /// <summary>What can be stacked on, what cannot, and both together with the floor.</summary>
    public LayerMask mascaraSuelo, mascaraSuelo1, mascaraSuelo2;

    /// <summary>What a solution's playback can take.</summary>
    public LayerMask mascaraBloque;

    // Room for all that a probe can meet, so that the first probe at a crowded spot does not grow it.
    private readonly List<Collider> buffer = new(64);

    private static Physics Physics => World.Current.Physics;

    /// <summary>What the pointer rests on at a pixel.</summary>
    public static RayHit? PointedAt(Vector2 pixel, Entity? except = null) =>
        World.Current.Stage.Camera is { } camera ? Physics.Cast(camera.RayThrough(pixel), Layers.Pointer, except: except) : null;

    public Entity? PickableAt(Vector2 pixel) =>
        PointedAt(pixel) is { Entity: { Layer: Layers.Bloque, Parent: not null } body }
            && !Physics.Check(body.Position.Raised(distancia), sphereRadius, mascara) ? body : null;

    /// <summary>The body of the movable piece at a point.</summary>
    public Entity? MovableAt(Vector3 point) => Overlap(point, mascaraBloque)
        .FindLast(static found => StackableBuilder(found.Entity) is not { esPiezaFija: true })?.Entity;

    /// <summary>The body of the piece under a surface, if that piece has a spring plate in its top.</summary>
    public Entity? PlateCarrierUnder(Vector3 surface) => Overlap(surface.Raised(-Cell.FootDepth), mascaraSuelo)
        .FindLast(static found => StackableBuilder(found.Entity) is { conResorte3.Length: > 0 })?.Entity;

    /// <summary>The body of a driven piece that is on the move under a landing point, or of a piece riding on one.</summary>
    public Entity? MovingSupportUnder(Vector3 centre, List<ObservadorResorte> drivenPieces)
    {
        foreach (var found in Overlap(centre.Raised(-Cell.Storey), mascaraSuelo1))
        {
            if (found.Entity.NameHas("OrigenCentro"))
                continue;
            if (StackableBuilder(found.Entity) is { conResorte.Length: > 0 })
                return found.Entity;
            foreach (var driven in drivenPieces)
            {
                if (driven.Carries(found.Entity))
                    return found.Entity;
            }
        }

        return null;
    }

    public bool PlateOn(Vector3 surface) => HasPlate(Overlap(surface.Raised(subeRayo), mascaraSuelo2));

    /// <summary>
    /// Whether a surface is the top of a plate that a piece has landed on, before the plate has sunk under it: the cell
    /// is that piece's, though the climb stops on the plate.
    /// </summary>
    public bool IsLoadedPlate(Vector3 surface) =>
        PlateOn(surface.Raised(-PlateHeight)) && Physics.Check(surface.Raised(subeRayo), sphereRadius, mascaraSuelo);

    /// <summary>Whether something that nothing may be dropped on stands on a surface.</summary>
    public bool BarredOn(Vector3 surface) => Physics.Check(surface.Raised(subeRayo), sphereRadius, mascaraSuelo1);

    /// <summary>From a surface up to the top of what is stacked on it, climbing at most some storeys.</summary>
    public Vector3 Climb(Vector3 surface, int storeys)
    {
        for (int i = 0; i < storeys && Overlap(surface.Raised(subeRayo), mascaraSuelo) is { Count: > 0 } found; i++)
        {
            if (HasPlate(found))
                return surface.Raised(PlateHeight);
            surface.Y += arribay;
        }

        return surface;
    }

    /// <summary>The first free surface of a column whose floor may be raised or sunk.</summary>
    public Vector3 ClimbFromBelow(Vector3 column)
    {
        const float BelowDeepestFloor = -30.65f;
        var surface = column.WithY(BelowDeepestFloor);
        bool metGround = false;
        for (int i = 0; i < 12; i++)
        {
            surface.Y += arribay;
            var found = Overlap(surface.Raised(subeRayo), mascaraSuelo2);
            if (HasPlate(found))
                return surface.Raised(PlateHeight);
            bool occupied = found.Exists(static collider => IsSolid(collider.Entity));
            if (metGround && !occupied)
                break;
            metGround |= occupied;
        }

        return surface;
    }

    /// <summary>Looks over the nine columns round a surface for stacks that are four storeys high or more.</summary>
    public Clearance ScanHeights(Vector3 surface)
    {
        const int LowestScanned = 4, HighestScanned = 12;
        int blocks = 0, barred = 0;
        for (int column = 0; column < 9; column++)
        {
            var point = surface + new Vector3(column % 3 - 1, 0, column / 3 - 1) * Cell.Width;
            for (int storey = LowestScanned; storey <= HighestScanned; storey++)
            {
                foreach (var found in Overlap(point.WithY(3 * Cell.Storey + (storey - 3) * arribay), mascaraAlturaMax))
                {
                    ref int highest = ref found.Entity.Layer == Layers.Suelo1 ? ref barred : ref blocks;
                    highest = found.Entity.Tag == Tags.Map ? Math.Max(highest, storey) : highest;
                }
            }
        }

        int toClear = Math.Max(barred > LowestScanned ? barred : 0, blocks);
        int shortBy = Math.Max(blocks, LowestScanned) - (int)MathF.Round(surface.Y / Cell.Storey) - LowestScanned;
        return new Clearance(10 * Math.Max(shortBy, 0), toClear > 0 ? (toClear + 1) * Cell.Storey : 0);
    }

    /// <summary>How many storeys above a piece's centre the nearest overhang is, or 0 under an open sky.</summary>
    public int OverhangAbove(Vector3 centre, CarriedPiece piece)
    {
        for (int storey = 1; storey <= 8; storey++)
        {
            foreach (var found in Overlap(centre.Raised(storey * arribay + subeRayo), mascaraDefault))
            {
                // A piece that has just been let go is solid again, and may still hover over its own cell.
                if (found.Entity != piece.Body && found.Entity.Tag == (found.Entity.Layer == Layers.Suelo ? Tags.Map1 : Tags.Map))
                    return storey;
            }
        }

        return 0;
    }

    /// <summary>The highest of five storeys, counted from 1 at a point, that holds something; 0 when all are free.</summary>
    public int HighestOccupied(Vector3 centre, CarriedPiece piece)
    {
        for (int storey = 5; storey >= 1; storey--)
        {
            foreach (var found in Overlap(centre.Raised((storey - 1) * arribay), mascaraSuelo2))
            {
                if (found.Entity != piece.Body && IsSolid(found.Entity))
                    return storey;
            }
        }

        return 0;
    }

    private static bool IsSolid(Entity found) => found.Layer != Layers.Suelo || found.Tag == Tags.Map1;

    private static bool HasPlate(List<Collider> found) => found.Exists(static collider => collider.Entity.NameHas("CuboResorte"));

    private static PieceBuilder? StackableBuilder(Entity body) =>
        body.Parent?.Get<PieceBuilder>() is (ControlFijo or ControlPieza) and var builder ? builder : null;

    private List<Collider> Overlap(Vector3 centre, LayerMask mask) => Physics.Overlap(centre, sphereRadius, mask, buffer);
}
