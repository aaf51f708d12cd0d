using static Acequia.Content.Stock;
using static Acequia.Game.WaterColour;

namespace Acequia.Content;

/// <summary>The two gardens of the pack screen in which water alone is the show.</summary>
internal static class WaterGardens
{
    /// <summary>Aqueducts and cascades. The last channel is carried into its gap, and now and then out again.</summary>
    public static void Classic(Plot plot)
    {
        const double FirstMove = 3, InPlace = 22, Round = 28;

        plot.Stack(3, 3, Wall, Wall, Ivy, Source(1, Azul));
        plot.Stack(2, 3, Wall, Ivy, Channel(135));
        plot.Stack(1, 3, DarkArch, DarkArch, Channel(1345));
        plot.Stack(0, 3, Basin(5, Azul));
        plot.Stack(1, 2, DarkArch, Channel(125));
        plot.Stack(0, 2, Channel(345));
        plot.Stack(0, 0, Basin(25, Azul));

        plot.Stack(3, 2, Wall, Ivy, Source(4, Verde));
        plot.Stack(3, 1, DarkArch, Channel(125));
        plot.Stack(2, 1, Channel(345));
        plot.Stack(2, 0, Basin(25, Verde));

        plot.Stack(2, 2, Lawn, Tree);
        plot.Stack(1, 1, Flowers);
        plot.Stack(3, 0, Cypress);

        double start = World.Current.Time + FirstMove;
        plot.Put(Channel(245), 1, 1, 0)
            .Add(new Porter(Plot.Place(0, 1, 1), () => (World.Current.Time - start) % Round is >= 0 and < InPlace));
    }

    /// <summary>A terrace pool that spills into a great fountain, and a long pool beside them.</summary>
    public static void Pools(Plot plot)
    {
        plot.Stack(2, 3, Wall, Wall, Source(1, Azul));
        plot.Stack(1, 3, Wall, Pool(Azul, "0113"));
        plot.Stack(0, 3, Ivy, Pool(Azul, "1103", "78"));
        plot.Stack(0, 2, Pool(Azul, "1000", "002552").With(Segment.Animation, "2"));
        plot.Stack(1, 2, Pool(Azul, "0010", "002712").With(Segment.Animation, "2"));
        plot.Stack(0, 1, Pool(Azul, "1000", "37").With(Segment.SecondFountain, "8").With(Segment.Animation, "2"));
        plot.Stack(1, 1, Pool(Azul, "0010"));
        plot.Stack(0, 0, Pool(Azul, "1001"));
        plot.Stack(1, 0, Pool(Azul, "0011"));

        plot.Stack(3, 2, Ivy, Source(4, Verde));
        plot.Stack(3, 1, Pool(Verde, "1110", "49"));
        plot.Stack(3, 0, Pool(Verde, "1011"));

        plot.Stack(3, 3, Wall, Lawn, Tree);
        plot.Stack(2, 2, Cypress);
        plot.Stack(2, 1, Bush);
        plot.Stack(2, 0, Flowers);
    }
}
