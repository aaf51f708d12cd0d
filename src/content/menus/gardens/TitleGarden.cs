/*
 * Lays out the title garden as a template whose planting Plot.Garden puts off to the first frame;
 * each Stack call fills one cell from the ground up, so the order of its arguments is their
 * height.
 */
using static Acequia.Content.Stock;
using static Acequia.Game.WaterColour;

namespace Acequia.Content;

/// <summary>The garden on the title screen: two springs, each with its fountain.</summary>
public static class TitleGarden
{
    public static readonly Template Template = Plot.Garden("Garden", plot =>
    {
        // Storeys fall along this run: source 3, channels 2, 2 and 1, basin 1.
        plot.Stack(3, 3, Wall, Wall, Source(1, Azul));
        plot.Stack(2, 3, Wall, Channel(135));
        plot.Stack(1, 3, Arch, Channel(345));
        plot.Stack(1, 2, Channel(245));
        plot.Stack(1, 1, Basin(25, Azul));

        plot.Stack(3, 2, Wall, Source(4, Verde));
        plot.Stack(3, 1, Channel(245));
        plot.Stack(3, 0, Basin(25, Verde));

        plot.Stack(0, 3, Lawn, Tree);
        plot.Stack(2, 2, Cypress);
        plot.Stack(0, 1, Flowers);
        plot.Stack(2, 0, Lantern);
    });
}
