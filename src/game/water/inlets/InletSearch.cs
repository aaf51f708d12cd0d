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

    /// <summary>How far water has come when its claims run round in a ring that no source feeds.</summary>
    public const int Unreachable = int.MaxValue;

    /// <summary>More pieces than water can run through on any board: claims traced back further than this go round in a ring.</summary>
    internal const int LongestRun = 512;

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

    // The last coloured sphere that any probe found, and how far its water had come.
    private WaterColour tag1;
    private Entity? otherObject;
    private int reach1;

    public bool IsClaimed => hayOrigen != Unclaimed;

    /// <summary>The node that holds the claim: one of the piece's own, or the node of a jet stone that holds it bare.</summary>
    public WaterInlet? Claimant => hayOrigen is Unclaimed or > Side.Bottom ? null
        : orig[hayOrigen] ?? (heldBare is { } node && node.origen == hayOrigen ? node : null);

    /// <summary>The node of a jet stone or a prototype that took the claim last, without a search.</summary>
    internal WaterInlet? heldBare;

    /// <summary>
    /// How many pieces water has passed through since its source when it leaves a piece: one more than the water that
    /// feeds that piece, traced back along the claims; none for water that leaves a source, or anything else that holds no
    /// claim. Where the claims run round in a ring, <see cref="Unreachable"/>.
    /// </summary>
    public static int ReachFrom(InletSearch? piece)
    {
        int steps = 0;
        while (piece is not null)
        {
            if (++steps > LongestRun)
                return Unreachable;
            piece = piece.Upstream;
        }

        return steps;
    }

    /// <summary>The claim of the piece whose water feeds this one, or null where it comes from a source or none feeds it.</summary>
    public InletSearch? Upstream => Claimant is { otherObject: not null } node ? node.FeederPiece : null;

    /// <summary>
    /// The piece stands on the board, not in a garden or a preview, whose water is laid out to come by the faces it reaches
    /// first: only on the board does the way that water has come decide which face feeds a piece.
    /// </summary>
    public bool OnBoard => PieceOf(Entity) is { Parent: null };

    /// <summary>How far a water sphere's water has come: see <see cref="ReachFrom"/>.</summary>
    public static int ReachOf(Entity sphere) => ReachFrom(FeederOf(sphere));

    /// <summary>The claim of the piece that a water sphere belongs to, or null for a piece without one.</summary>
    public static InletSearch? FeederOf(Entity sphere) => PieceOf(sphere) is { } root ? Below(root, 3) : null;

    // The piece that a part of one belongs to: the nearest of its parents tagged as a piece.
    private static Entity? PieceOf(Entity part)
    {
        var root = part.Parent;
        while (root is not null && root.Tag != Tags.Pieza)
            root = root.Parent;
        return root;
    }

    /// <summary>
    /// Offers the claim to the node that touches the lowest colour of water that it would take, then the water that has
    /// come the shortest way, then the first in the search's order, as it would take water that arrived there: where waters
    /// meet, the piece is fed alike whatever came first, as <see cref="FaceInlet"/> sees to on arrival.
    /// Water that a node turns away (a colour that a filter refuses, a face that a door closes, an overflow on a lid) does
    /// not end the search, since on a board built afresh it would not have kept another node from claiming either.
    /// </summary>
    public void doBuscarOrigen()
    {
        hayOrigen = Unclaimed;
        Side found = Unclaimed;
        var (colour, feeder, reach) = (WaterColour.None, (Entity?)null, Unreachable);
        foreach (var node in SearchOrder)
        {
            if (!origen[node] || !doCheckCollision1(node)
                || (found != Unclaimed && (tag1 == WaterColour.None || tag1 > colour || (tag1 == colour && reach1 >= reach))))
                continue;
            (found, colour, feeder, reach) = (node, tag1, otherObject, reach1);
        }

        if (found != Unclaimed && MayTakeOver(found))
            orig[found]?.doReceivefromAguas(colour, feeder);
    }

    /// <summary>
    /// Whether water that counts, and that the node would take, touches a node, wherever the piece has been turned to.
    /// Of several colours the lowest is taken, and of one colour the water that has come the shortest way, so that what the
    /// node is handed depends on the water there, not on which sphere happens to be listed last.
    /// </summary>
    public bool doCheckCollision1(Side node)
    {
        bool found = false;
        var best = WaterColour.None;
        otherObject = null;
        reach1 = Unreachable;
        bool onBoard = OnBoard;
        foreach (var collider in Probe(node))
        {
            var colour = collider.Entity.CarriedColour();
            if (!Counts(colour) || orig[node] is { } inlet && !inlet.WouldTake(collider.Entity, colour))
                continue;
            found = true;
            if (colour == WaterColour.None || (best != WaterColour.None && colour > best))
                continue;
            int reach = onBoard ? ReachOf(collider.Entity) : 0;
            if (best == WaterColour.None || colour < best || reach < reach1)
                (best, tag1, otherObject, reach1) = (colour, colour, collider.Entity, reach);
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

    /// <summary>Whether the search may hand a node the claim at all.</summary>
    protected internal virtual bool MayTakeOver(Side node) => true;

    /// <summary>The claim of a piece on one of the few levels below its root; the inlet search sits on "Aguas".</summary>
    private static InletSearch? Below(Entity entity, int levels)
    {
        if (entity.Get<InletSearch>() is { } found)
            return found;
        if (levels == 0)
            return null;
        var children = entity.Children;
        for (int i = 0; i < children.Count; i++)
        {
            if (Below(children[i], levels - 1) is { } below)
                return below;
        }

        return null;
    }

    private List<Collider> Probe(Side node)
    {
        var offset = Vector3.Transform(node.Direction() * (node == Side.Bottom ? BottomReach : NodeReach), Entity.Rotation);
        return Physics.Overlap(Entity.Position + offset, sphereRadius, mascaraObjeto, touching);
    }
}
