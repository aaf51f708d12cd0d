using static Acequia.Content.Carving;
using static Acequia.Content.PieceParts;

namespace Acequia.Content;

/// <summary>
/// A basin: a round bowl sunk in a low block, a marble rim, and a ring in the colour of the water that it wants.
/// </summary>
public static class BasinMeshes
{
    public const float PedestalTop = 1.2f;

    // The rim stands well over the water that a channel beside it carries, so that a side without a notch plainly
    // keeps it out.
    private const float Shoulder = -0.3f, RimTop = 2.3f, RimOuter = 9.65f;

    public static readonly TurnedMeshes Bodies = new((mesh, open) =>
    {
        mesh.Slab(WallHalf - 0.3f, Foot, TroughBed - 0.05f, 0);
        Surround(mesh, open, WallHalf, Foot, Shoulder - 0.5f);
        mesh.Colour = Stonework.Trim();
        Surround(mesh, open, CapHalf, Shoulder - 0.8f, Shoulder);
    });

    public static readonly TurnedMeshes Rims = new((mesh, open) =>
    {
        mesh.Colour = Stonework.Trim();
        Band(mesh, open, BowlRadius - 0.1f, RimOuter, TroughBed, RimTop, TroughHalfWidth - 0.1f);
        mesh.Lathe(16, new(3, TroughBed), new(3, TroughBed + 0.6f), new(1.5f, TroughBed + 1.1f), new(1.1f, -0.2f),
            new(1.4f, 0.4f), new(2.4f, PedestalTop - 0.3f), new(2.4f, PedestalTop), new(0, PedestalTop));
        mesh.Colour = Stonework.Wall(0.95f);
        mesh.Disc(BowlRadius, TroughBed);
        Jambs(mesh, open);
        Inlets(mesh, open);
    });

    // Through each notch a channel's dark bed, with its pale line, runs from the face into the bowl, so that an inlet
    // reads as the end of a trough that water comes in by, not as trim on the rim, and a side without one as a
    // closed rim.
    private static void Inlets(MeshBuilder mesh, Side[] open)
    {
        const float Opening = TroughHalfWidth - 0.1f, From = BowlRadius - 1.6f;
        foreach (var side in open)
        {
            using var turned = mesh.On(side);
            mesh.Colour = ChannelMeshes.Lining;
            mesh.Box(new(From, TroughBed - 0.05f, -Opening), new(CapHalf, TroughBed + 0.04f, Opening), 0.1f);
            mesh.Colour = ChannelMeshes.RunColour;
            float half = ChannelMeshes.RunHalf;
            mesh.Box(new(From, TroughBed, -half), new(CapHalf, ChannelMeshes.RunTop, half));
            mesh.Box(new(CapHalf - 0.3f, Foot + SeamHeight, -half), new(CapHalf + 0.015f, ChannelMeshes.RunTop, half));

            // The line ends in an arrowhead at the bowl's edge, pointing in, so that the notch says which way the water
            // goes: into the basin. It is as wide as the notch allows, to be seen from across the board.
            float tip = From - 0.6f, back = From + 2.4f, band = 1.5f, reach = Opening - 0.7f;
            mesh.Prism([new(tip, 0), new(back, reach), new(back + band, reach), new(tip + band, 0), new(back + band, -reach),
                new(back, -reach)], TroughBed, ChannelMeshes.RunTop + 0.02f);
        }
    }

    /// <summary>The vertex colour of the dark posts that frame each notch in a basin's rim.</summary>
    public static readonly Colour JambColour = Stonework.Wall(0.35f);

    // Dark stone lines the cut ends of the rim at each notch and stands a little over its top, as a channel's open side
    // is framed, so that a side that takes water reads from every view, also one turned away behind the bowl.
    private static void Jambs(MeshBuilder mesh, Side[] open)
    {
        const float Opening = TroughHalfWidth - 0.1f, Width = 0.8f;
        mesh.Colour = JambColour;
        foreach (var side in open)
        {
            using var turned = mesh.On(side);
            foreach (float bank in (float[])[-1, 1])
            {
                var (inner, outer) = (bank * (Opening - 0.05f), bank * (Opening + Width));
                mesh.Box(new(BowlRadius - 1.4f, TroughBed, MathF.Min(inner, outer)),
                    new(RimOuter - 1.2f, RimTop + 0.8f, MathF.Max(inner, outer)), 0.15f);
            }
        }
    }

    public static readonly TurnedMeshes Rings = new((mesh, open) =>
    {
        Band(mesh, open, BowlRadius + 0.3f, RimOuter - 0.4f, RimTop - 0.5f, RimTop + 0.3f, TroughHalfWidth + 0.3f);
        mesh.Ring(4.3f, 5, TroughBed, TroughBed + 0.1f, sides: 28);
    });

    /// <summary>
    /// The parapet of a walled basin on its north side: a post, and a wing that sweeps down from each corner. It leaves the
    /// middle low, so that it serves an open side too and hides little of the ring.
    /// </summary>
    public static readonly Mesh Parapet = new(mesh =>
    {
        using var north = mesh.On(Side.North);
        foreach (float way in (float[])[-1, 1])
        {
            Vector2[] wing =
                [new(WingTip, Shoulder), new(Inside, Shoulder), new(Inside, 2.1f), new(7.2f, 1.2f), new(WingTip, 0.7f)];
            mesh.Panel([.. wing.Select(point => point with { X = point.X * way })], Inside, WallHalf, 0.15f);
        }

        Post(mesh);
    });

    /// <summary>
    /// The parapet of a side that takes no water: a wall from post to post as high as the top of the piece beside it,
    /// under a pale coping, so that a channel that runs up to it plainly ends against stone, and a basin closed all round
    /// reads as one that is filled only from above.
    /// </summary>
    public static readonly Mesh ClosedParapet = new(mesh =>
    {
        const float Height = Top - 0.5f;
        using var north = mesh.On(Side.North);
        mesh.Panel([new(-Inside, Shoulder), new(Inside, Shoulder), new(Inside, Height), new(-Inside, Height)], Inside,
            WallHalf, 0.15f);
        Post(mesh, Height);
        mesh.Panel([new(-7.8f, Height), new(7.8f, Height), new(7.8f, Top), new(-7.8f, Top)], Inside - 0.15f,
            WallHalf + 0.05f, 0.1f);
    });

    /// <summary>
    /// Bars over the bowl of a basin that takes no water from above, as a covered channel has its slats: they run out
    /// from the pedestal like spokes, with a ring to hold them, and leave the fountain and its emblem in the open.
    /// </summary>
    public static readonly Mesh Grate = new(mesh =>
    {
        const int Bars = 12;
        const float Bottom = RimTop + 0.05f, Height = RimTop + 0.55f, From = 2.9f;
        mesh.Ring(From - 0.35f, From + 0.2f, Bottom, Height, sides: 24);
        mesh.Ring(5.1f, 5.6f, Bottom, Height, sides: 28);
        for (int bar = 0; bar < Bars; bar++)
        {
            using var turned = mesh.Place(default, new(0, 360f * bar / Bars, 0));
            mesh.Box(new(From, Bottom, -0.3f), new(BowlRadius + 0.6f, Height, 0.3f), 0.12f);
        }
    });

    private const float Inside = 8.6f, WingTip = 5;

    // The post at the wall's clockwise corner, with its cap.
    private static void Post(MeshBuilder mesh, float height = 2.3f)
    {
        mesh.Colour = Stonework.Wall();
        mesh.Box(new(7.8f, Shoulder, 7.8f), new(WallHalf + 0.1f, height, WallHalf + 0.1f), 0.2f);
        mesh.Colour = Stonework.Trim();
        mesh.Box(new(7.55f, height, 7.55f), new(CapHalf, height + 0.6f, CapHalf), 0.25f);
    }

    // One course of the block that the bowl is sunk in.
    private static void Surround(MeshBuilder mesh, Side[] open, float half, float bottom, float top)
    {
        const float Hollow = BowlRadius + 0.2f;
        if (open.Length == 0)
            mesh.PiercedSlab(half, Hollow, bottom, top);
        mesh.BetweenOpenings(open, quarters =>
            mesh.Prism(Bank(quarters, half, TroughHalfWidth, ArcBack(quarters, Hollow, TroughHalfWidth)), bottom, top, 0.3f));
    }

    // A ring that is cut wherever a side is open.
    private static void Band(MeshBuilder mesh, Side[] open, float inner, float outer, float bottom, float top, float opening)
    {
        if (open.Length == 0)
            mesh.Ring(inner, outer, bottom, top, sides: 32);
        mesh.BetweenOpenings(open, quarters => mesh.Prism(
            [.. ArcBack(quarters, outer, opening).Reverse(), .. ArcBack(quarters, inner, opening)], bottom, top, 0.28f));
    }
}
