using static Acequia.Content.Carving;
using static Acequia.Content.PieceParts;

namespace Acequia.Content;

/// <summary>
/// The bodies of channels and jet stones. A trough that takes no water from above lies under a grating; one with a
/// drain has a round well in its capstones and an arrow on its closed faces.
/// </summary>
public static class ChannelMeshes
{
    private const float CapOpening = TroughHalfWidth + 0.25f;
    private const float WellRadius = 7.3f;
    private const float BarHalf = 0.55f, BarTop = Top - 0.3f, BarFoot = Top - 0.9f;

    // Across the trough, from its middle line. They pair off either side of the bed's pale line and leave it open, so
    // that under a grating the line itself runs with the slats, the way the water does.
    private static readonly float[] SlatPlaces = [-3.55f, -1.8f, 1.8f, 3.55f];

    /// <summary>The vertex colour of a grating's slats.</summary>
    public static readonly Colour SlatColour = Stonework.Trim(0.72f);

    /// <summary>The vertex colour of the groove down a bank's capstone.</summary>
    public static readonly Colour GrooveColour = Stonework.Wall(0.55f);

    // A grating's slats stop inside the mouth's frame, so that at an open face the bed runs out past them to the edge
    // and the slats never read as rails that run on through it.
    private const float SlatEnd = CapHalf - 1.8f;

    /// <summary>
    /// The vertex colour of a trough's bed. A dark, dull bed shows a trough's shape in a heap of pieces, and sets off
    /// orange and rose water from terracotta. It is dark enough beside the cream capstones that the run reads at a
    /// glance, without zooming in.
    /// </summary>
    public static readonly Colour Lining = new(0.36f, 0.37f, 0.46f);

    // The strip along a bank's outer face is paler than the bed, so that a closed wall never reads as a slot in it.
    private static readonly Colour BankStrip = new(0.63f, 0.62f, 0.68f);

    /// <summary>The vertex colour of a capstone on a corner between two open sides.</summary>
    public static readonly Colour CornerStone = Stonework.Wall(0.92f);

    /// <summary>The vertex colour of the line down a trough's bed.</summary>
    public static readonly Colour RunColour = Stonework.Trim(1.2f);

    /// <summary>The vertex colour of the pale line along a bank's outer face, a little less pale than the bed's.</summary>
    public static readonly Colour BankLineColour = Stonework.Trim(1.1f);

    /// <summary>The half width and the top of the line down a trough's bed.</summary>
    public const float RunHalf = 1.2f, RunTop = TroughBed + 0.1f;

    public static readonly TurnedMeshes Channels = new(Channel);
    public static readonly TurnedMeshes JetStones = new(JetStone);

    /// <summary>How far from a piece's middle the sill at an open mouth lies.</summary>
    public const float SillReach = 8.4f;

    /// <summary>A low strip of the bed's stone across the trough along z, under the water, from bank to bank.</summary>
    public static readonly Mesh Sill = new(mesh =>
    {
        mesh.Colour = Lining;
        mesh.Box(new(-0.45f, TroughBed - 0.2f, -TroughHalfWidth), new(0.45f, TroughBed + 0.12f, TroughHalfWidth), 0.08f);
    });

    /// <summary>A rod across the trough along z, bedded in both banks.</summary>
    public static readonly Mesh Axle = new(mesh =>
        mesh.Tube(10, 1, t => new Vector3(0, 0.6f, (2 * t - 1) * (TroughHalfWidth + 0.5f)), _ => 0.8f));

    /// <summary>
    /// The brass mouth in a jet stone's top, flush so that a piece can stand on it. It is round rings and nothing that
    /// points: the water leaves it straight up, and a ray or a notch on the top would read as a throw along the ground.
    /// </summary>
    public static readonly Mesh Nozzle = new(mesh =>
    {
        mesh.Ring(1.7f, 3.1f, Top - 1, Top + 0.12f);
        mesh.Ring(4.1f, 4.6f, Top - 1, Top + 0.1f, sides: 24);
        mesh.Ring(5.6f, 6.3f, Top - 1, Top + 0.1f, sides: 28);
        mesh.Colour = Colour.White.Shaded(0.2f);
        mesh.Disc(1.8f, Top + 0.03f);
    });

    /// <summary>
    /// A tall upright arrow on each closed face of a jet stone, a shaft from near its foot up to a broad head under the
    /// capstone, so that from every view the stone reads as lifting its water, not throwing it across.
    /// </summary>
    public static readonly TurnedMeshes JetStoneArrows = new((mesh, open) =>
    {
        const float Shaft = 1.2f, Head = 4.4f, Foot = -2.9f, Neck = -0.9f, Tip = 1.75f;
        Vector2[] arrow = [new(-Shaft, Foot), new(Shaft, Foot), new(Shaft, Neck), new(Head, Neck), new(0, Tip), new(-Head, Neck),
            new(-Shaft, Neck)];
        foreach (var side in Sides.Lateral.Except(open))
        {
            using var turned = mesh.On(side);
            mesh.Panel(arrow, WallHalf - 0.2f, WallHalf + 0.12f, 0.05f);
        }
    });

    private static void Channel(MeshBuilder mesh, Side[] open)
    {
        bool drains = open.Contains(Side.Bottom);
        Trough(mesh, open);
        MarkRun(mesh, open);
        mesh.Colour = Stonework.Trim();
        if (!open.Any(Sides.IsLateral))
            mesh.PiercedSlab(CapHalf, WellRadius, CapFoot, Top);

        // An open drain's capstone keeps to its trough, so that a straight with a drain still reads as a straight. A
        // covered one is scooped round a well that leaves room for its grating's spokes.
        // A capstone on a corner between two open sides is of the walls' stone, not the cream of a bank, so that the
        // corners flanking a tee's branch never read as one closed face running on, as a straight's bank does. The
        // low stone inside a curve's bend is of the bed's, so that it reads as the floor the water turns on, and the
        // two sides it lies between as open out to the corner, not as a post walling them.
        bool welled = drains && !open.Contains(Side.Centre), bends = Bends(open);
        mesh.BetweenOpenings(open, quarters =>
        {
            bool low = bends && quarters == 1;
            mesh.Colour = low ? Lining : quarters == 1 ? CornerStone : Stonework.Trim();
            mesh.Prism(
                welled ? Bank(quarters, CapHalf, CapOpening, ArcBack(quarters, WellRadius, CapOpening))
                    : TroughBank(quarters, CapHalf, CapOpening, drains ? 0 : BendRadius),
                low ? LowCornerTop - LowCornerCap : CapFoot, low ? LowCornerTop : Top, low ? 0.3f : Bevel);
        });

        if (drains)
            MarkClosedFaces(mesh, open, way: -1);
        else
            MarkBanks(mesh, open);
        if (!open.Contains(Side.Centre))
            Grating(mesh, open);
        MarkOpenings(mesh, open);
    }

    /// <summary>
    /// The top of the stone on a curve's inner corner, between its two mouths: only a little over the water, so that the
    /// bed shows over it from every view, also from one where that corner is nearest the eye and a neighbour hides the
    /// rest.
    /// </summary>
    public const float LowCornerTop = WaterLevel + 1.1f;

    private const float LowCornerCap = 0.9f;

    /// <summary>Whether the channel turns through a quarter about a corner: two open sides at right angles, no drain.</summary>
    private static bool Bends(Side[] open)
    {
        Side[] arms = [.. open.Where(Sides.IsLateral)];
        return !open.Contains(Side.Bottom) && arms.Length == 2 && arms[0] != arms[1].Opposite();
    }

    // A closed wall that the water runs straight past, such as a straight's banks or a tee's back, carries a strip of
    // the bed's dark stone with its pale line at the water's height, running the way the water runs, so that the
    // channel's run reads from its outer walls where its bed is hidden, under a piece standing on it for one.
    private static void MarkBanks(MeshBuilder mesh, Side[] open)
    {
        foreach (var side in Sides.Lateral.Except(open).Where(side => open.Contains(side.Turned(1)) && open.Contains(side.Turned(-1))))
        {
            using var turned = mesh.On(side);
            float reach = WallHalf - 1.6f;
            mesh.Colour = BankStrip;
            mesh.Box(new(WallHalf - 0.2f, WaterLevel - 0.8f, -reach), new(WallHalf + 0.08f, WaterLevel + 0.9f, reach), 0.06f);
            mesh.Colour = BankLineColour;
            mesh.Box(new(WallHalf - 0.2f, WaterLevel - 0.2f, -reach), new(WallHalf + 0.12f, WaterLevel + 0.3f, reach), 0.04f);

            // A long groove down the capstone, the way the water runs, so that from a corner of the board, where a
            // bank's square top tells nothing, a straight still plainly runs one way and not the other.
            mesh.Colour = GrooveColour;
            mesh.Box(new(GrooveMiddle - GrooveHalf, Top - 0.1f, -GrooveReach), new(GrooveMiddle + GrooveHalf, Top + 0.05f, GrooveReach));
        }
    }

    private const float GrooveMiddle = 7.9f, GrooveHalf = 0.4f, GrooveReach = 7.2f;

    // A dark strip let into the capstone on both banks of each open side shows from above which sides open, even a
    // side turned away behind the piece's own wall, so that a curve and its mirror image differ from every view. It
    // flanks the mouth only and stops well short of the corner, so that a closed wall beside it, such as a tee's back,
    // keeps its pale top out to its very ends and never looks notched.
    private const float MarkLength = 2.1f;

    // The same dark stone frames the mouth on the outer face as well, from the coping down to the bed, so that an
    // opening seen from the side, its bed hidden under a piece that stands on it, reads as a way through that face and
    // not as a notch in a bank that runs along it.
    private const float JambWidth = 1.3f;

    private static void MarkOpenings(MeshBuilder mesh, Side[] open)
    {
        mesh.Colour = Stonework.Wall(0.5f);
        bool bends = Bends(open);
        foreach (var side in open.Where(Sides.IsLateral))
        {
            using var turned = mesh.On(side);
            foreach (float bank in (float[])[-1, 1])
            {
                // A curve's low inner corner is all of the bed's stone, and needs no strip nor frame. Local +z runs
                // towards the next side anticlockwise.
                var (near, far) = (bank * (CapOpening + 0.5f), bank * (CapOpening + 0.5f + MarkLength));
                if (bends && open.Contains(side.Turned(bank > 0 ? -1 : 1)))
                    continue;

                mesh.Box(new(CapHalf - Bevel - 1.7f, Top - 0.1f, MathF.Min(near, far)),
                    new(CapHalf - Bevel - 0.1f, Top + 0.05f, MathF.Max(near, far)));
                mesh.Colour = Stonework.Wall(0.35f);
                var (inner, outer) = (bank * TroughHalfWidth, bank * (TroughHalfWidth + JambWidth));
                mesh.Box(new(WallHalf - 0.1f, TroughBed, MathF.Min(inner, outer)), new(WallHalf + 0.1f, CapFoot, MathF.Max(inner, outer)));
                (inner, outer) = (bank * CapOpening, bank * (CapOpening + JambWidth - 0.25f));
                mesh.Box(new(CapHalf - 0.1f, CapFoot, MathF.Min(inner, outer)), new(CapHalf + 0.015f, Top - Bevel, MathF.Max(inner, outer)));
                mesh.Colour = Stonework.Wall(0.5f);
            }
        }
    }

    // A pale line down the middle of the bed runs out through every open side, round the bend of a curve, so that from
    // above the bed itself draws the water's course: a straight and its quarter turn, or a curve and its mirror image,
    // never show the same line.
    private static void MarkRun(MeshBuilder mesh, Side[] open)
    {
        mesh.Colour = RunColour;

        // At each mouth the line runs on down the front of the bed's lip, so that it shows from the side too.
        foreach (var side in open.Where(Sides.IsLateral))
        {
            using var turned = mesh.On(side);
            mesh.Box(new(CapHalf - 0.3f, Foot + SeamHeight, -RunHalf), new(CapHalf + 0.015f, RunTop, RunHalf));
        }

        var sides = open.Where(Sides.IsLateral).Select(side => side.Direction()).Select(way => new Vector2(way.X, way.Z)).ToList();
        bool bends = sides.Count == 2 && Vector2.Dot(sides[0], sides[1]) == 0 && !open.Contains(Side.Bottom);
        if (bends)
        {
            var (a, b) = (sides[0], sides[1]);
            var corner = (a + b) * BendRadius;
            float fromA = Angle(-b), toB = Angle(-a);
            if (toB - fromA > 180)
                toB -= 360;
            else if (fromA - toB > 180)
                toB += 360;
            mesh.Prism(
            [
                a * CapHalf - b * RunHalf,
                .. Polygons.Arc(corner, BendRadius + RunHalf, fromA, toB, 8),
                b * CapHalf - a * RunHalf,
                b * CapHalf + a * RunHalf,
                .. Polygons.Arc(corner, BendRadius - RunHalf, toB, fromA, 8),
                a * CapHalf + b * RunHalf,
            ], TroughBed, RunTop);
            return;
        }

        // Straight arms from the middle, or from the rim of a drain, meet where the channel branches.
        float start = open.Contains(Side.Bottom) ? DrainRadius + 0.7f : -RunHalf;
        foreach (var way in sides)
        {
            var across = new Vector2(-way.Y, way.X) * RunHalf;
            mesh.Prism([way * start - across, way * CapHalf - across, way * CapHalf + across, way * start + across], TroughBed, RunTop);
        }

        static float Angle(Vector2 direction) => float.RadiansToDegrees(MathF.Atan2(direction.Y, direction.X));
    }

    private static void JetStone(MeshBuilder mesh, Side[] open)
    {
        Trough(mesh, open);
        mesh.Colour = Stonework.Trim();
        mesh.Slab(CapHalf, CapFoot, Top);
        foreach (var side in open.Where(Sides.IsLateral))
        {
            // A dark strip let into the capstone's edge shows an opening even on a face that is turned away. It runs
            // along the edge, square, so that it never reads as an arrow across the top.
            using var turned = mesh.On(side);
            mesh.Colour = Stonework.Wall(0.75f);
            mesh.Box(new(CapHalf - Bevel - 1.3f, Top - 0.2f, -CapOpening), new(CapHalf - Bevel, Top + 0.05f, CapOpening));
        }
    }

    private static void Trough(MeshBuilder mesh, Side[] open)
    {
        bool drains = open.Contains(Side.Bottom);
        mesh.Colour = Stonework.Wall();
        if (!open.Any(Sides.IsLateral))
        {
            mesh.PiercedSlab(WallHalf, TroughHalfWidth, Foot + SeamHeight, CapFoot);
            mesh.Colour = SeamShade;
            mesh.PiercedSlab(SeamHalf, TroughHalfWidth, Foot, Foot + SeamHeight);
        }

        bool bends = Bends(open);
        mesh.BetweenOpenings(open, quarters =>
        {
            float bend = drains ? 0 : BendRadius;
            float top = bends && quarters == 1 ? LowCornerTop - LowCornerCap + 0.3f : CapFoot + 0.3f;
            mesh.Colour = bends && quarters == 1 ? Lining : Stonework.Wall();
            mesh.Prism(TroughBank(quarters, WallHalf, TroughHalfWidth, bend), Foot + SeamHeight, top, 0.3f);
            mesh.Colour = SeamShade;
            mesh.Prism(TroughBank(quarters, SeamHalf, TroughHalfWidth, bend), Foot, Foot + SeamHeight, 0.1f);
        });

        // The bed lies just inside the banks, so that it only shows in the trough, and over the set-in foot.
        const float BedHalf = WallHalf - 0.4f, BedFoot = Foot + SeamHeight;
        mesh.Colour = Lining;
        if (drains)
            mesh.PiercedSlab(BedHalf, DrainRadius, BedFoot, TroughBed);
        else
            mesh.Slab(BedHalf, BedFoot, TroughBed, 0);
        foreach (var side in open.Where(Sides.IsLateral))
        {
            using var turned = mesh.On(side);
            mesh.Box(new(BedHalf - 0.4f, BedFoot, -CapOpening), new(CapHalf, TroughBed + 0.03f, CapOpening), 0.2f);
            mesh.Colour = SeamShade;
            mesh.Box(new(BedHalf - 0.8f, Foot, -CapOpening), new(SeamHalf, BedFoot, CapOpening), 0.1f);
            mesh.Colour = Lining;
        }

        if (drains)
        {
            mesh.Colour = Stonework.Wall(0.22f);
            mesh.Ring(DrainRadius - 0.15f, DrainRadius + 0.6f, Foot, TroughBed + 0.15f);
            mesh.Disc(DrainRadius, Foot + 0.3f);
        }
    }

    private static Vector2[] TroughBank(int quarters, float half, float opening, float bend) =>
        Bank(quarters, half, opening, quarters switch
        {
            1 => Polygons.Arc(new(BendRadius, BendRadius), BendRadius - opening, 180, 270, 4),
            2 => [],
            3 => Polygons.Arc(new(bend, -bend), bend + opening, 180, 90, 10),
            _ => Polygons.Arc(default, opening, 270, 90, 12),
        });

    private static void MarkClosedFaces(MeshBuilder mesh, Side[] open, float way)
    {
        mesh.Colour = Stonework.Trim();
        foreach (var side in Sides.Lateral.Except(open))
        {
            using var turned = mesh.On(side);
            mesh.Chevron(way);
        }
    }

    // The slats of a grating run along the water's course, so that the bed's shape shows between them from any view.
    private static void Grating(MeshBuilder mesh, Side[] open)
    {
        mesh.Colour = SlatColour;
        Side[] arms = [.. open.Where(Sides.IsLateral)];
        bool drains = open.Contains(Side.Bottom), isCurve = !drains && arms.Length == 2 && arms[0] != arms[1].Opposite();
        if (isCurve)
        {
            CurvedSlats(mesh, arms[0], arms[1]);
            return;
        }

        foreach (var side in arms)
        {
            using var turned = mesh.On(side);
            foreach (float across in SlatPlaces)
                mesh.Box(new(drains ? 2.6f : 0, BarFoot, across - BarHalf), new(SlatEnd, BarTop, across + BarHalf), 0.2f);
        }

        if (drains)
        {
            mesh.Ring(2, 3.1f, BarFoot, BarTop + 0.05f);
            for (int spoke = 0; spoke < 8; spoke++)
            {
                using var turned = mesh.Place(default, new(0, spoke * 45, 0));
                mesh.Box(new(2.9f, BarFoot, -BarHalf), new(8.2f, BarTop - 0.04f, BarHalf), 0.2f);
            }
        }
    }

    /// <summary>Slats that follow a curve's bend about its corner, and run on straight to each open face.</summary>
    private static void CurvedSlats(MeshBuilder mesh, Side first, Side second)
    {
        const int Segments = 6;
        var (a, b) = (Flat(first.Direction()), Flat(second.Direction()));
        var pivot = (a + b) * BendRadius;
        float from = Yaw(-b), turn = Wrapped(Yaw(-a) - from);
        foreach (float across in SlatPlaces)
        {
            float radius = BendRadius - across, half = radius * MathF.PI / 4 / Segments + 0.15f;
            for (int segment = 0; segment < Segments; segment++)
            {
                float yaw = from + turn * (segment + 0.5f) / Segments;
                using var placed = mesh.Place(new(pivot.X, 0, pivot.Y), new(0, yaw, 0));
                mesh.Box(new(-half, BarFoot, radius - BarHalf), new(half, BarTop, radius + BarHalf), 0.2f);
            }

            foreach (var (arm, other) in (ReadOnlySpan<(Side, Vector2)>)[(first, b), (second, a)])
            {
                using var turned = mesh.On(arm);
                float offset = Vector2.Dot(other, Flat(arm.Turned(-1).Direction())) * (BendRadius - radius);
                mesh.Box(new(BendRadius - 0.3f, BarFoot, offset - BarHalf), new(SlatEnd, BarTop, offset + BarHalf), 0.2f);
            }
        }

        static Vector2 Flat(Vector3 direction) => new(direction.X, direction.Z);
        static float Yaw(Vector2 towards) => float.RadiansToDegrees(MathF.Atan2(towards.X, towards.Y));
        static float Wrapped(float degrees) => (degrees + 540) % 360 - 180;
    }
}
