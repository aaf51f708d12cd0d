/*
 * Builds the interface's pictures once, as static fields, from path strings whose y runs
 * downwards. Line strokes a path, Fill fills it, and Solid does both to round the corners; Icon
 * gathers the resulting shapes into a picture and paints them in order, so a later shape covers an
 * earlier one. Pictures with colours of their own replace the white through a with expression. The
 * fields use the helpers and Theme but not one another, so their order is free.
 */
namespace Acequia.Content;

/// <summary>The interface's icons, on a square of 48. They are white, to be tinted, unless said.</summary>
public static class Icons
{
    public static readonly Picture Menu = Icon(Line("M10,13H38M10,24H38M10,35H38"));
    public static readonly Picture Back = Icon(Line("M39,24H10M22,11L9,24L22,37"));
    public static readonly Picture Next = Icon(Line("M9,24H38M26,11L39,24L26,37"));
    public static readonly Picture Left = Icon(Line("M30,9L15,24L30,39", 5.5f));
    public static readonly Picture Right = Icon(Line("M18,9L33,24L18,39", 5.5f));
    public static readonly Picture Close = Icon(Line("M13,13L35,35M35,13L13,35"));
    public static readonly Picture Check = Icon(Line("M11,25L20,34L37,15", 6.5f));
    /// <summary>
    /// Half of Solid's stroke falls outside the path, so the default rounding of 4 adds 2 all
    /// round: the left edge at 16 shows at 14.
    /// </summary>
    public static readonly Picture Play = Icon(Solid("M16,11L37,24L16,37z"));
    /// <summary>
    /// Solid returns two shapes, so it is spread into one array beside the single Line.
    /// </summary>
    public static readonly Picture Steps = Icon([.. Solid("M11,12L28,24L11,36z"), Line("M37,11V37", 5)]);
    public static readonly Picture Power = Icon(Line("M24,7V23M14.5,13A15,15 0 1 0 33.5,13"));
    public static readonly Picture Restart = Icon([Line("M38,26A14,14 0 1 1 27,12.3"), .. Solid("M26,6L35,12.5L26,19z", 2)]);
    public static readonly Picture TurnLeft = Icon([Line("M36,35A14.5,14.5 0 1 0 11,25"), .. Solid("M4,24H18L11,33z", 2)]);
    /// <summary>
    /// TurnLeft mirrored: each x becomes 48 - x and the arc's sweep flag flips, so a change to one
    /// needs both steps in the other.
    /// </summary>
    public static readonly Picture TurnRight = Icon([Line("M12,35A14.5,14.5 0 1 1 37,25"), .. Solid("M30,24H44L37,33z", 2)]);
    public static readonly Picture Home = Icon([Line("M7,23L24,8L41,23"), .. Solid("M13,24L24,15L35,24V39H29V28H19V39H13z", 3)]);

    public static readonly Picture Sound =
        Icon([.. Solid("M7,19H14L23,11V37L14,29H7z", 3), Line("M30,18Q34,24 30,30M36,13Q44,24 36,35", 3.5f)]);

    /// <summary>
    /// The heads meet the stems' right edges: 13.5 + 6 = 19.5, against 18 + 3.5 / 2 = 19.75.
    /// </summary>
    public static readonly Picture Music = Icon(
        [Line("M18,35V13L38,9V31", 3.5f), .. Solid("M18,13L38,9V14L18,18z", 2), Dot(13.5f, 35, 6), Dot(33.5f, 31, 6)]);

    public static readonly Picture Sliders =
        Icon(Line("M8,13H40M8,24H40M8,35H40", 3.5f), Dot(17, 13, 4.8f), Dot(32, 24, 4.8f), Dot(21, 35, 4.8f));

    /// <summary>
    /// A quadratic curve goes only half way to its control point, so the lids reach y 12.5 and
    /// 35.5, not 1 and 47.
    /// </summary>
    public static readonly Picture Eye = Icon(Line("M5,24Q24,1 43,24Q24,47 5,24z", 3.8f), Dot(24, 24, 6));

    public static readonly Picture Star =
        Icon(Solid("M24,7L29.2,18.3L41.5,19.7L32.4,28.1L34.8,40.2L24,34.1L13.2,40.2L15.6,28.1L6.5,19.7L18.8,18.3z"));

    /// <summary>
    /// The keyhole runs against the body's direction, which cuts it out of the fill. Solid would
    /// close it: a stroke of 4 takes 2 from each side of a slot 3.4 wide.
    /// </summary>
    public static readonly Picture Padlock = Icon(
        Line("M16,22V16a8,8 0 0 1 16,0V22"),
        Fill("M14,21H34a4,4 0 0 1 4,4V38a4,4 0 0 1 -4,4H14a4,4 0 0 1 -4,-4V25a4,4 0 0 1 4,-4z"
            + "M24,26a3.4,3.4 0 0 0 -1.7,6.3V37h3.4V32.3A3.4,3.4 0 0 0 24,26z"));

    public static readonly Picture Video = Icon(
        [Shape.RoundedBox(6, 10, 36, 28, 6, Colour.White) with { Stroke = 3.8f }, .. Solid("M20,18L30,24L20,30z", 2)]);

    public static readonly Picture Drop = Icon(Fill("M24,4C29,13 38,21 38,30A14,14 0 0 1 10,30C10,21 19,13 24,4z"));
    /// <summary>
    /// The second arc hollows out the upper right. Its ends lie about 27.6 apart, so its radius
    /// cannot go below 13.8 and still span them.
    /// </summary>
    public static readonly Picture Moon = Icon(Solid("M21,8A16.5,16.5 0 1 0 40,28A14,14 0 0 1 21,8z", 2));

    public static readonly Picture Sun = Icon(Dot(24, 24, 9),
        Line("M24,5V9M24,39V43M5,24H9M39,24H43M10.5,10.5L13.4,13.4M34.6,34.6L37.5,37.5M10.5,37.5L13.4,34.6M34.6,13.4L37.5,10.5"));

    /// <summary>
    /// The thin line keeps to the middle of the channel: y 18 between 10 and 26, then x 30 between
    /// 22 and 38.
    /// </summary>
    public static readonly Picture Channel = Icon(
        Line("M6,10H22A16,16 0 0 1 38,26V42M6,26H17A5,5 0 0 1 22,31V42"), Line("M7,18H12M19,18A11,11 0 0 1 30,29M30,36V41", 3));

    public static readonly Picture Pool = Icon(
        [.. Solid("M7,30H41Q39,40 28,40H20Q9,40 7,30z", 3), Line("M24,25V14C24,4 11,6 10,21M24,14C24,4 37,6 38,21", 3.6f)]);

    public static readonly Picture Spring = Icon(Line("M9,8H39M9,41H39", 5), Line("M16,13L33,18L15,24L33,30L16,36", 3.6f));

    /// <summary>
    /// The stroke turns the disc into a ring from 6.75 to 14.25 out. The teeth start about 14 out,
    /// just inside its edge, so no gap shows.
    /// </summary>
    public static readonly Picture Gear = Icon(
        Dot(24, 24, 10.5f) with { Stroke = 7.5f },
        Line("M24,7V10M24,38V41M7,24H10M38,24H41M12,12L14,14M34,34L36,36M12,36L14,34M34,14L36,12", 7));

    public static readonly Picture Jet = Icon(
        [Line("M11,33C14,1 32,1 37,26"), .. Solid("M5,36H17V41H5z", 3), Line("M30,40H44M29,31L31,34M45,31L43,34", 3.4f)]);

    /// <summary>In its own colours: the red stroke across a switch that is off.</summary>
    public static readonly Picture Struck = Icon(Line("M9,39L39,9", 5) with { Colour = Theme.Coral });

    /// <summary>In its own colours.</summary>
    public static readonly Picture Bulb = Icon(
        Fill("M24,11A11,11 0 0 1 31,30.5Q29.5,32 29.5,35H18.5Q18.5,32 17,30.5A11,11 0 0 1 24,11z")
            with
        { Colour = Colour.Hex(0xFFE063), FootColour = Colour.Hex(0xFFB838) },
        Line("M24,2.5V6M10,8L12.5,10.5M38,8L35.5,10.5M4.5,22H8M40,22H43.5", 2.6f) with { Colour = Colour.Hex(0xFFCB45) },
        Line("M17.5,21A6.5,6.5 0 0 1 22,15.7", 2.2f) with { Colour = Colour.Hex(0xFFFBE6) },
        Line("M19.5,38.5H28.5M21.5,43H26.5", 3) with { Colour = Colour.Hex(0x7C93A3) });

    /// <summary>In its own colours: a hand that points upwards.</summary>
    public static readonly Picture Hand = Outlined(
        "M17,27V8a3.3,3.3 0 0 1 6.6,0V19a3,3 0 0 1 6,1a3,3 0 0 1 5.8,1.6a2.9,2.9 0 0 1 5.6,1.6V32Q41,44 29,44H26Q20,44 16,38"
        + "L9,28Q11,23 17,29z");

    public static Shape Line(string path, float width = 4.2f) => new(path, Colour.White) { Stroke = width };

    public static Shape Fill(string path) => new(path, Colour.White);

    public static Picture Icon(params Shape[] shapes) => new(48, 48, shapes);

    private static Shape Dot(float x, float y, float radius) => Shape.Circle(x, y, radius, Colour.White);

    // A fill with a line round it, which rounds its corners.
    private static Shape[] Solid(string path, float rounding = 4) => [Fill(path), Line(path, rounding)];

    /// <summary>
    /// The line comes second, or the fill would hide its inner half.
    /// </summary>
    private static Picture Outlined(string path) => Icon(Fill(path), Line(path, 2) with { Colour = Theme.Slate });
}
