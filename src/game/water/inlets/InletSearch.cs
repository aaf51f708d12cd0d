namespace Acequia.Game;

/// <summary>
/// A piece's inlet claim, which names the one node that feeds it, and the search that hands the claim on when that node
/// runs dry. It sits on "Aguas", the parent of the node objects.
/// </summary>
public abstract class InletSearch : Component
{
    /// <summary>The values of <see cref="hayOrigen"/> that name no node.</summary>
    public const Side Unclaimed = 0, SearchAsked = (Side)9;

    /// <summary>Equal to a node's own radius, so that a node that still touches water is always found.</summary>
    public const float sphereRadius = 0.4f;

    /// <summary>From a piece's centre to the collider of a side node, and down to that of the bottom node.</summary>
    public const float NodeReach = 8, BottomReach = 4.6f;

    // The bottom comes last, so that it takes the claim only where no other node has water: a piece that stands on a jet
    // stone is fed from below on a fresh build, and so it must be when a side that fed it runs dry.
    private static readonly Side[] SearchOrder = [.. Sides.Lateral, Side.Centre, Side.Bottom];

    /// <summary>The open nodes.</summary>
    public readonly BySide<bool> origen = new(false);

    public readonly BySide<FaceInlet?> orig = new(null);
    public LayerMask mascaraObjeto = WaterSpheres.Mask;

    /// <summary>The node that feeds the piece.</summary>
    public Side hayOrigen;

    /// <summary>The water of the latest claim.</summary>
    public WaterColour hayColor;

    /// <summary>The claiming node has lit the piece's outlets.</summary>
    public bool llenadoTerminado;

    /// <summary>The claim is being taken over on a full piece, and the node that takes it lights the outlets at once.</summary>
    internal bool passesOnAtOnce;

    private readonly List<Collider> touching = [];

    // The last coloured sphere that any probe found.
    private WaterColour tag1;
    private Entity? otherObject;

    public bool IsClaimed => hayOrigen != Unclaimed;

    /// <summary>
    /// Offers the claim to the node that touches the lowest colour of water that it would take, the first in the search's
    /// order among equals, as it would take water that arrived there: where waters meet, the lowest colour feeds the piece
    /// whatever came first, as <see cref="FaceInlet"/> sees to on arrival.
    /// Water that a node turns away (a colour that a filter refuses, a face that a door closes, an overflow on a lid) does
    /// not end the search, since on a board built afresh it would not have kept another node from claiming either.
    /// </summary>
    public void doBuscarOrigen()
    {
        hayOrigen = Unclaimed;
        Side found = Unclaimed;
        var (colour, feeder) = (WaterColour.None, (Entity?)null);
        foreach (var node in SearchOrder)
        {
            if (!origen[node] || !doCheckCollision1(node) || (found != Unclaimed && (tag1 == WaterColour.None || tag1 >= colour)))
                continue;
            (found, colour, feeder) = (node, tag1, otherObject);
        }

        if (found != Unclaimed && MayTakeOver(found))
            orig[found]?.doReceivefromAguas(colour, feeder);
    }

    /// <summary>
    /// Whether water that counts, and that the node would take, touches a node, wherever the piece has been turned to.
    /// Of several colours the lowest is taken, so that what the node is handed depends on the water there, not on which
    /// sphere happens to be listed last.
    /// </summary>
    public bool doCheckCollision1(Side node)
    {
        bool found = false;
        var best = WaterColour.None;
        otherObject = null;
        foreach (var collider in Probe(node))
        {
            var colour = collider.Entity.CarriedColour();
            if (!Counts(colour) || orig[node] is { } inlet && !inlet.WouldTake(collider.Entity, colour))
                continue;
            found = true;
            if (colour != WaterColour.None && (best == WaterColour.None || colour < best))
                (best, tag1, otherObject) = (colour, colour, collider.Entity);
        }

        return found;
    }

    /// <summary>
    /// The sphere of the lowest colour among the water at a node that the node would take, as the search would hand it
    /// over; null when there is none.
    /// </summary>
    public Entity? WaterAt(Side node)
    {
        Entity? found = null;
        foreach (var collider in Probe(node))
        {
            var (sphere, colour) = (collider.Entity, collider.Entity.CarriedColour());
            if (!Counts(colour) || orig[node] is { } inlet && !inlet.WouldTake(sphere, colour))
                continue;
            if (found?.CarriedColour() is not { } lowest || colour != WaterColour.None && (lowest == WaterColour.None || colour < lowest))
                found = sphere;
        }

        return found;
    }

    /// <summary>Whether two or more waters land on the centre.</summary>
    public bool doCheckCollision5() => Probe(Side.Centre).Count > 1;

    protected virtual bool Counts(WaterColour colour) => true;

    protected virtual bool MayTakeOver(Side node) => true;

    private List<Collider> Probe(Side node)
    {
        var offset = Vector3.Transform(node.Direction() * (node == Side.Bottom ? BottomReach : NodeReach), Entity.Rotation);
        return Physics.Overlap(Entity.Position + offset, sphereRadius, mascaraObjeto, touching);
    }
}
