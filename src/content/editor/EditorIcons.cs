using static Acequia.Content.Icons;

namespace Acequia.Content;

/// <summary>The icons that only the editor uses.</summary>
public static class EditorIcons
{
    public static readonly Picture Up = Icon(Line("M24,40V10M13,20L24,9L35,20", 5));
    public static readonly Picture Rise = Icon(Line("M24,32V8M15,16L24,7L33,16M9,41H39", 5));
    public static readonly Picture Sink = Icon(Line("M24,7V31M15,23L24,32L33,23M9,41H39", 5));
    public static readonly Picture TurnAbout = Icon(Line("M11,40V21A11,11 0 0 1 33,21V38M25,31L33,39L41,31", 5));
    public static readonly Picture Nothing = Icon(Line("M24,9A15,15 0 1 0 24.1,9M14,34L34,14"));
    public static readonly Picture Block = Icon(Line("M24,8L42,17V30L24,40L6,30V17zM6,17L24,26L42,17M24,26V40", 3.8f));
    public static readonly Picture Leaf = Icon(Fill("M40,7Q42,36 17,35Q5,12 40,7z"), Line("M8,42Q14,30 26,21", 3.8f));
    public static readonly Picture Tiles = Icon(Line("M24,9L44,24L24,39L4,24zM14,16.5L34,31.5M34,16.5L14,31.5", 3.8f));
    public static readonly Picture Folder = Icon(Line("M6,11H19L23,16H42V38H6zM6,23H42", 3.8f));
    public static readonly Picture Bin = Icon(Line("M9,13H39M19,12V7H29V12M13,14L15,41H33L35,14M21,21V34M27,21V34", 3.8f));

    /// <summary>The yaw of the editor's camera, in degrees.</summary>
    public static float ViewYaw => OverhangRoute.ViewYaw + BoardView.Angles.Y;

    /// <summary>A piece from above, north at the top and in its own colours: a stroke of water to each open side.</summary>
    public static Picture Plan(IEnumerable<Side> open) => Icon(
    [
        Shape.RoundedBox(7, 7, 34, 34, 5, Theme.Slate),
        .. open.Where(Sides.IsLateral).Select(side => side.Direction() * 19)
            .Select(way => Line(FormattableString.Invariant($"M24,24l{way.X},{-way.Z}"), 8))
            .Select(stroke => stroke with { Colour = Colour.Hex(0x6FD6FF) }),
    ]);

    /// <summary>Keeps a picture of something that lies on the board turned as the board is.</summary>
    public static Image TurnWithView(Image image, float offset = 0)
    {
        image.Entity.Add(new Refresher(() => image.Entity.LocalEuler = new Vector3(0, 0, ViewYaw + offset)));
        return image;
    }
}
