/*
 * Plants two gardens and hands their moving towers to a preview component, Resorte2 in one and
 * Resorte2b in the other. Each method first puts its pieces on the plot, then moves those that
 * travel under a stage, and leaves the wiring to WhenDressed, because the landings and inlets it
 * looks up are there only after the pieces are dressed. The previews receive their pieces in a
 * dictionary keyed by number, so the order of the arrays is part of the contract. PreviewDrive
 * then adds the look of a drive to the lowest piece of each moving group.
 */
using static Acequia.Content.Stock;
using static Acequia.Game.WaterColour;

namespace Acequia.Content;

/// <summary>The two gardens of the pack screen whose towers slide, rise and turn.</summary>
internal static class MechanismGardens
{
    public const float MoveSpeed = 10, RotationSpeed = 60;

    /// <summary>A channel is set on a plate, and the towers shift until more fountains play.</summary>
    public static void Springs(Plot plot)
    {
        // Stack returns pieces from the ground up, so index 0 is the foot at storey 1 and ^1 the
        // top. Here that is the source, at storey 4.
        var first = plot.Stack(3, 2, Wall, DarkArch, Wall, Source(1, Azul));
        var second = plot.Stack(2, 2, Wall, Channel(145));
        var third = plot.Stack(2, 1, Wall, Channel(135));
        plot.Stack(1, 2, Channel(345));
        plot.Stack(1, 1, Channel(245));
        plot.Stack(0, 0, Basin(35, Azul));
        plot.Stack(3, 1, Channel(245));
        plot.Stack(3, 0, Basin(25, Azul));

        // Two more storeys wait under the ground, so that the tower never leaves it.
        var rising = plot.Stack(0, 3, Wall, DarkArch, Source(14, Verde));
        var buried = plot.Put(DarkArch, 0, 0, 3);
        // This wall has no number of its own. It hangs from the buried arch and travels with it.
        plot.Put(Wall, 0, -1, 3).AttachTo(buried);
        plot.Stack(0, 2, Basin(5, Verde));
        plot.Stack(1, 3, Wall, Ivy, Channel(135));
        plot.Stack(2, 3, Ivy, Basin(5, Verde));

        plot.Stack(1, 0, Plate);
        // The weight stays under the root and out of the pieces, because Porter writes Plot.Place
        // coordinates into its local position. It waits beside the plate and is carried into the
        // plate's cell. The lead is 1.4 + 0.4 = 1.8 seconds: in a forward pass it is away until
        // 1.8 seconds before the next pass, then goes home; in another pass it is home until that
        // moment, then sets out. An infinite NextPassAt keeps it where the pass puts it.
        var weight = plot.Put(Channel(125), 2, 1, 0);
        plot.Stack(0, 1, Flowers);

        // The order gives the numbers: rising 1 to 3, first 4 to 7, second 8 and 9, third 10 and
        // 11, buried 12. A piece added to a stack shifts the numbers after it.
        Entity[] pieces = [.. rising, .. first, .. second, .. third, buried];
        plot.Stage(0, 1, yaw: 0, pieces);
        plot.WhenDressed(() =>
        {
            var preview = plot.Root.Add(new Resorte2
            {
                objeto = Numbered(pieces),
                aguas1 = WaterOf(first[^1]),
                aguas2 = WaterOf(rising[^1]),
                esferaCas = Plot.Landing(first[^1], Side.West),
                esfera4 = Plot.Landing(rising[^1], Side.South),
                moveSpeed = MoveSpeed,
                rotationSpeed = RotationSpeed,
            });
            // The code is just held in the drive's path for its look and moves nothing, so it must
            // agree with the way the preview takes the tower.
            PreviewDrive.Fit(preview, rising[0], MoveCode.Up);
            PreviewDrive.Fit(preview, first[0], MoveCode.North);
            PreviewDrive.Fit(preview, second[0], MoveCode.East);
            PreviewDrive.Fit(preview, third[0], MoveCode.North);

            // The channel is one move ahead of the towers, so that it seems to set them off.
            weight.Add(new Porter(Plot.Place(1, 1, 0), () =>
                (preview.empezar == PreviewPass.Forward) != (preview.NextPassAt - World.Current.Time < Porter.Seconds + 0.4f)));
        });
    }

    /// <summary>A water wheel lengthens an aqueduct, whose water runs through a hoop and opens the other's door.</summary>
    public static void Mill(Plot plot)
    {
        var third = plot.Stack(3, 3, Wall, Ivy, Source(1, Z))[^1];
        plot.Stack(2, 3, Wall, Channel(345).With(Segment.FaceLink(Side.Centre), "1"));
        var basin = plot.Put(Basin(5, Z), 2, 1, 1);
        var front = plot.Stack(2, 2, Wall, Channel(245));
        var back = plot.Stack(1, 2, Wall, Channel(1245).With(Segment.Hole(Side.North), "1"));
        // Storey 0 is under the ground, right below the foot of the back tower.
        var buried = plot.Put(Basin(5, Z), 1, 0, 2);

        var fourth = plot.Stack(0, 3, Wall, Ivy, Source(4, Ro))[^1];
        var gate = plot.Stack(0, 2, DarkArch, Channel(245).With(Segment.Door(Side.South), "1"))[^1];
        plot.Stack(0, 1, Channel(245));
        var reward = plot.Put(Basin(25, Ro), 0, 1, 0);

        plot.Stack(3, 2, Lawn, Tree);
        plot.Stack(3, 1, Cypress);
        plot.Stack(3, 0, Bush);
        plot.Stack(1, 0, Flowers);
        plot.Stack(1, 3, Cypress);

        // Front and back go in top first here, unlike in the other garden: basin 1, front 2 and 3,
        // back 4 and 5, buried 6. The fixed sources, inlets and landings added below take 7 to 15.
        Entity[] pieces = [basin, front[1], front[0], back[1], back[0], buried];
        plot.Stage(1, 3, yaw: 90, pieces);
        plot.WhenDressed(() =>
        {
            // Single throws unless the gate's direct children hold exactly one ObservadorDoor, so
            // the gate must keep its one door segment.
            var door = gate.Children.SelectMany(child => child.Components).OfType<ObservadorDoor>().Single();
            var preview = plot.Root.Add(new Resorte2b
            {
                objeto = Numbered(
                [
                    .. pieces, third, fourth, Plot.Inlet(basin, Side.Centre), Plot.Inlet(buried, Side.Centre),
                    Plot.Landing(front[1], Side.South), Plot.Landing(back[1], Side.West), Plot.Landing(back[1], Side.South),
                    Plot.Inlet(reward, Side.Centre), Plot.Landing(gate, Side.South),
                ]),
                material = WaterLook.Of[Z].All,
                materialb = WaterLook.Of[Ro].All,
                anim_door = DoorLook.FitBar(door, Resorte2b.CloseFlag),
                moveSpeed = MoveSpeed,
            });
            PreviewDrive.Fit(preview, basin, MoveCode.South);
            PreviewDrive.Fit(preview, front[0], MoveCode.South);
            PreviewDrive.Fit(preview, back[0], MoveCode.East);
            PreviewDrive.Fit(preview, buried, MoveCode.Up);
        });
    }

    /// <summary>
    /// Index counts from 0 and the keys from 1, so the first object is 1.
    /// </summary>
    private static Dictionary<int, Entity> Numbered(Entity[] objects) =>
        objects.Index().ToDictionary(each => each.Index + 1, each => each.Item);

    /// <summary>
    /// Looks at direct children only, and throws if none has an AguaControlFuente, so the piece
    /// passed must be a source.
    /// </summary>
    private static Entity WaterOf(Entity source) => source.Children.First(child => child.Get<AguaControlFuente>() is not null);
}
