/*
 * Builds the day and night gardens for the jets, piece by piece, on a Plot of four columns by four
 * rows. Each method stacks the scenery, sources, jets and basins, keeps hold of the pieces that
 * matter later, and puts the sliding weight on a stage beside its plate. Last, through
 * WhenDressed, it adds a mechanism script, Resorte2c or Resorte2d, to the plot's root and hands it
 * those pieces under numbered keys. From then on the script runs the garden, so a piece that moves
 * to another cell may need its counterpart there changed as well.
 */
using static Acequia.Content.Stock;
using static Acequia.Game.WaterColour;

namespace Acequia.Content;

/// <summary>The two gardens of the pack screen's jets. In each a planter slides onto a plate, which turns a jet.</summary>
internal static class JetGardens
{
    /// <summary>
    /// The numbers are eighths of a turn, going clockwise from west at 1: north is 3, east 5 and
    /// south 7. Two directions are left out because no jet here uses them.
    /// </summary>
    private static readonly JetAim ToWest = new(true, 1), ToNorthWest = new(true, 2), ToNorth = new(true, 3);
    private static readonly JetAim ToEast = new(true, 5), ToSouthEast = new(true, 6), ToSouth = new(true, 7);

    /// <summary>Two great arcs cross, and each is caught and thrown on. With all in place, the top fountain plays.</summary>
    public static void Day(Plot plot)
    {
        // Stack lays its pieces from the bottom up, so [^1] is the top one, here the source rather
        // than the wall beneath it.
        var third = plot.Stack(1, 3, Wall, Ivy, Source(1, Z))[^1];
        var left = plot.Stack(0, 3, DarkArch, Jet(Z, ToSouthEast))[^1];
        var terrace = plot.Stack(2, 3, Ivy, Basin(5, Z))[^1];

        var fourth = plot.Stack(3, 1, Wall, Ivy, Source(4, Ro))[^1];
        var right = plot.Stack(3, 0, DarkArch, Jet(Ro, ToNorthWest))[^1];
        // This jet has two aims: east to begin with, and south once the mechanism has turned it.
        var turning = plot.Put(Jet(Ro, ToEast).Sprung(ToSouth), 1, 1, 2);
        plot.Stack(3, 2, Ivy, Basin(5, Ro));
        plot.Stack(1, 0, Basin(5, Ro));

        plot.Stack(3, 3, Wall, Ivy);
        // The sphere sits on top of the wall and ivy just stacked, in the cell where the Crown
        // template below also has its place.
        var spring = WaterParts.Sphere(plot.Root, "esfera4", Plot.Place(3, 3, 3));
        spring.Tag = Azul.Tag();

        plot.Stack(0, 0, Plate);
        // Starts one row north of the plate at (0, 0). The stage's yaw of 180 points from the
        // weight towards the plate.
        var weight = Planter(plot, 0, 1);
        plot.Stack(0, 2, Bush);
        plot.Stack(2, 0, Bush);
        plot.Stack(2, 2, Flowers);

        plot.Stage(0, 1, yaw: 180, weight);
        // The inlets are looked up inside the callback, so that happens when the plot calls it and
        // not while the pieces are being laid. The keys of objeto are the script's own numbers,
        // gaps included, so they cannot be renumbered here alone. Relay and Crown are passed as
        // templates, not as pieces, so they are not in the garden yet.
        plot.WhenDressed(() => plot.Root.Add(new Resorte2c
        {
            objeto = new()
            {
                [2] = weight,
                [7] = third,
                [8] = fourth,
                [9] = Plot.Inlet(turning, Side.Centre),
                [10] = Plot.Inlet(left, Side.Centre),
                [11] = Plot.Inlet(right, Side.Centre),
                [12] = Plot.Inlet(terrace, Side.Centre),
            },
            padre = plot.Stage(0, 0, yaw: 0),
            prefabPieza1 = Alone("Relay", Jet(Z, ToNorth), 1, 1, 1),
            prefabPieza3 = Alone("Crown", Basin(5, Azul), 3, 3, 3),
            esfera4 = spring,
            material = WaterLook.Of[Z].All,
            materialb = WaterLook.Of[Ro].All,
            moveSpeed = MechanismGardens.MoveSpeed,
        }));
    }

    /// <summary>Jets fill two pools of lit fountains: the lower one directly at first, and then by way of a tower.</summary>
    public static void Night(Plot plot)
    {
        var third = plot.Stack(3, 1, Wall, Ivy, Source(4, Z))[^1];
        plot.Stack(3, 0, DarkArch, Jet(Z, ToWest).Sprung(ToNorthWest));
        // Kept whole, not just its top, because the arch and the jet both go on the stage and are
        // handed to the script separately.
        var tower = plot.Stack(2, 2, Arch, Jet(Z, ToSouth));
        // Four cells make one pool of two by two. The first string gives the walls in the order
        // west, north, east, south: the north-west cell has 1100 and the south-east one 0011, so
        // the sides between them stay open for the water.
        var star = plot.Put(Lit(Z, "1100", "071996").With(Segment.SecondFountain, "7"), 1, 1, 1);
        var northEast = plot.Put(Lit(Z, "0110", "001295"), 2, 1, 1);
        var southWest = plot.Put(Lit(Z, "1001", "001495"), 1, 1, 0);
        var southEast = plot.Put(Lit(Z, "0011", "001395"), 2, 1, 0);

        var fourth = plot.Stack(0, 3, Wall, Ivy, Source(3, Ro))[^1];
        plot.Stack(1, 3, DarkArch, Jet(Ro, ToEast));
        // The second pool has two cells. The northern one lacks its south wall and the southern
        // one its north wall, so they join.
        var terraceNorth = plot.Stack(3, 3, Wall, Lit(Ro, "1110", "001295"))[^1];
        var terraceSouth = plot.Stack(3, 2, DarkArch, Lit(Ro, "1011", "0014321332"))[^1];

        plot.Stack(0, 2, Plate);
        var weight = Planter(plot, 1, 2);
        plot.Stack(0, 1, Bush);
        plot.Stack(2, 3, Bush);
        var lantern = plot.Put(Lantern, 0, 1, 0);

        // The weight stands at column 1 with the plate to its west at column 0, hence the yaw of
        // -90. The tower at column 2 shares the stage, so it travels along with the weight.
        plot.Stage(1, 2, yaw: -90, [weight, .. tower]);
        // As by day, the inlets are looked up when the plot calls back. The two plumes are made
        // then as well, since OpeningPlume needs the inlet of its pool; they go in as one of each
        // water, Z first, to match material and materialb.
        plot.WhenDressed(() => plot.Root.Add(new Resorte2d
        {
            objeto = new()
            {
                [1] = weight,
                [2] = tower[0],
                [3] = tower[1],
                [7] = third,
                [8] = fourth,
                [10] = lantern,
                [11] = Plot.Inlet(terraceSouth, Side.North),
                [12] = Plot.Inlet(star, Side.South),
                [13] = Plot.Inlet(northEast, Side.South),
                [14] = Plot.Inlet(southWest, Side.Centre),
                [15] = Plot.Inlet(southEast, Side.West),
                [16] = Plot.Inlet(terraceNorth, Side.Centre),
            },
            chorro = [OpeningPlume(star, Side.South, Z), OpeningPlume(terraceNorth, Side.Centre, Ro)],
            material = WaterLook.Of[Z].All,
            materialb = WaterLook.Of[Ro].All,
            moveSpeed = MechanismGardens.MoveSpeed,
        }));
    }

    /// <summary>The weight for a plate: a flower bed on arches, through which the plate can be seen.</summary>
    private static Entity Planter(Plot plot, int column, int row)
    {
        // The bed is attached to the arch, so moving the returned arch carries the flowers too.
        var pieces = plot.Stack(column, row, Arch, Flowers);
        pieces[1].AttachTo(pieces[0]);
        return pieces[0];
    }

    /// <summary>One more plume in a pool cell, which plays while the cell is fed.</summary>
    private static Entity OpeningPlume(Entity pool, Side fedAt, WaterColour water)
    {
        // Requires the pool to have an inlet on the given side with a FuenteTest3, whose
        // HoldsClaim tells whether the cell is fed.
        var inlet = Plot.Inlet(pool, fedAt).Require<FuenteTest3>();
        // The refresher goes on this holder and not on the plume, so that switching the plume off
        // does not touch the entity that has to switch it on again.
        var holder = new Entity("Plume", inlet.Entity);
        var plume = PoolTemplates.Fountains.prefabChorroE[water].CreateChild(holder, new Vector3(-4, 1.06f, 4));
        holder.Add(new Refresher(() => plume.Active = inlet.HoldsClaim));
        return holder;
    }

    private static Stock Lit(WaterColour water, string walls, string fountains) =>
        Pool(water, walls, fountains) with { AsOnABoard = true };

    /// <summary>One piece in its cell, under a root that stands below the near corner.</summary>
    private static Template Alone(string name, Stock stock, int column, int storey, int row) =>
        new(name, root => Plot.Put(stock, root, Plot.Place(column, storey, row) - Plot.Place(0, 1, 0).WithY(0)));
}
