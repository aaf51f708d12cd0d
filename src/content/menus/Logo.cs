/*
 * Builds the title logo from flat pictures stacked into one raised block. The letters are a single
 * path stroked at several widths: wide strokes make the stone, narrower ones the channel and its
 * water. Build scales the pictures from drawing units to the wanted width, lays them from the back
 * to the front, and sets the drop above the letter i bobbing for as long as the logo lives.
 */
namespace Acequia.Content;

/// <summary>The game's name, each letter a stone channel with water in it.</summary>
public static class Logo
{
    // The middle line of every letter, on a base line at y 150.
    private const string Letters =
        "M32,150V92a46,52 0 0 1 92,0V150M32,112H124"
        + "M234,87A38,38 0 1 0 234,141"
        + "M280,114H354A38,40 0 1 0 343,142"
        + "M472,114a38,38 0 1 0 -76,0a38,38 0 1 0 76,0M472,76V196"
        + "M520,76V116a34,36 0 0 0 68,0V76M588,110V150"
        + "M636,76V150"
        + "M758,114a38,38 0 1 0 -76,0a38,38 0 1 0 76,0M758,76V150";

    private const string Drop = "M636,2C642,14 652,21 652,32a16,16 0 0 1 -32,0C620,21 630,14 636,2z";

    /// <summary>
    /// The drawing space shared by the paths. It has to hold the strokes as well: the tail of the q
    /// ends at y 196 and half the 40-wide stone brings that to 216, within 232.
    /// </summary>
    private static readonly Vector2 Size = new(792, 232);

    private static readonly Picture Shadow = Drawing(Stone(38, Panels.Shadow with { A = 0.35f }) with { Blur = 5 });
    private static readonly Picture Wall = Drawing(Stone(40, Colour.Hex(0xD47A48)));

    /// <summary>
    /// Painted in this order, so each narrower stroke leaves a rim of the one before: 40 over 35
    /// leaves 2.5 units of stone on either side.
    /// </summary>
    private static readonly Picture Top = Drawing(
        Stone(40, Colour.Hex(0xE59A6A)),
        Stone(35, Colour.Hex(0xFFF6E2)),
        Stone(14, Colour.Hex(0x2BA6EE)) with { FootColour = Colour.Hex(0x0F63BE) },
        Stone(2.5f, Colour.Hex(0xFFFFFF, 0.35f)));

    private static readonly Picture Dot = Drawing(
        new Shape(Drop, Colour.Hex(0x6FD8FA)) { FootColour = Colour.Hex(0x1C9BDC) },
        new Shape(Drop, Colour.Hex(0xFFF6E2)) { Stroke = 4 },
        Icons.Line("M628,31a9,9 0 0 0 6,10", 3));

    public static Entity Build(Entity parent, Spot spot, float width)
    {
        // Screen units for one drawing unit. A width of 460 gives 460 / 792, about 0.58, and
        // depths and the bobbing are multiplied by it so that they keep their proportions.
        float unit = width / Size.X;
        var logo = parent.Group("Logo", spot, Size * unit);
        Image Layer(Picture picture, float depth) =>
            logo.Image(picture, Spot.Centre(0, -depth * unit), Size * unit, Colour.White);

        // The two walls are as wide as the top stone but lie 11 and 5 units lower, so they show
        // just below its edge and read as thickness.
        Layer(Shadow, 18);
        Layer(Wall, 11);
        Layer(Wall, 5);
        Layer(Top, 0);
        var dot = Layer(Dot, 0);
        // The sine is 0 at both ends of the 2.6 seconds, so the loop starts again without a jump.
        logo.Add(new Animator()).Play(
            new Clip(2.6f, t => Spot.Centre(0, 4 * unit * MathF.Sin(MathF.Tau * t)).Place(dot)) { Loops = true });
        return logo;
    }

    private static Shape Stone(float width, Colour colour) => new(Letters, colour) { Stroke = width };

    private static Picture Drawing(params Shape[] shapes) => new(Size.X, Size.Y, shapes);
}
