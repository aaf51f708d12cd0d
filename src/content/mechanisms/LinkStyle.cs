/*
 * Gives numbered links a colour, held in two materials, and a flat symbol mesh. Static
 * initialisers fill one table for drives and one for doors, from outlines that Round, Petals and
 * Cross compute or that are listed point by point. OfDrive and OfDoor only index them, so callers
 * with the same number share materials and mesh.
 */
namespace Acequia.Content;

/// <summary>The colour and the symbol that everything on one link wears, so that a player sees what works what.</summary>
internal sealed class LinkStyle
{
    /// <summary>
    /// Stands above both tables because static fields initialise in textual order; below them,
    /// entry 0 of each would be null.
    /// </summary>
    private static readonly LinkStyle Unlinked = new(0xB98A3C, Round(16, _ => 0.45f));

    /// <summary>
    /// The position is the link number, so reordering entries restyles links. Valid numbers are 0
    /// to 8; others throw.
    /// </summary>
    private static readonly LinkStyle[] Drives =
    [
        Unlinked,
        new(0xE02F48, Round(10, i => i % 2 == 0 ? 1 : 0.45f)),
        new(0x3F4FE0, Cross(0.3f, 0.88f)),
        new(0x069C90, [new(-0.6f, -0.6f), new(0.6f, -0.6f), new(0.6f, 0.6f), new(-0.6f, 0.6f)]),
        new(0xF07C10, Round(8, i => i % 2 == 0 ? 1 : 0.32f)),
        new(0x8A3FD1, Round(6, _ => 0.8f)),
        new(0x6DA817, Round(24, i => i % 2 == 0 ? 0.92f : 0.6f)),
        new(0x1F8AE0, [new(-0.6f, -0.7f), new(0.6f, -0.7f), new(0.1f, 0), new(0.6f, 0.7f), new(-0.6f, 0.7f), new(-0.1f, 0)]),
        new(0x7A4B2E, [new(0, -0.95f), new(0.55f, 0), new(0, 0.95f), new(-0.55f, 0)]),
    ];

    private static readonly LinkStyle[] Doors =
    [
        Unlinked,
        new(0xB52FC4, [.. Polygons.Arc(new(0, 0.35f), 0.52f, -60, 240, 10), new(-0.45f, -0.85f), new(0.45f, -0.85f)]),
        new(0x1B7F45, [.. Polygons.Arc(default, 0.85f, 50, 310, 12), .. Polygons.Arc(new(0.4f, 0), 0.62f, 270, 90, 8)]),
        new(0xE8559A, Petals(3)),
        new(0x24488F, Petals(5)),
        new(0xB5651D, Petals(2)),
    ];

    private LinkStyle(int rgb, Vector2[] symbol)
    {
        Paint = Materials.Glowing(Colour.Hex(rgb), 0.12f);
        Marking = Materials.Glowing(Colour.Hex(rgb), 0.35f);
        Symbol = new Mesh(mesh => mesh.Cap(symbol, 0, Vector3.UnitY));
    }

    public Material Paint { get; }

    /// <summary>The colour as it is drawn on the ground, where it must read in shadow too.</summary>
    public Material Marking { get; }

    /// <summary>Flat, facing up, within a radius of 1.</summary>
    public Mesh Symbol { get; }

    /// <summary>Link 0 is plain brass.</summary>
    public static LinkStyle OfDrive(int link) => Drives[link];

    public static LinkStyle OfDoor(int door) => Doors[door];

    private static Vector2[] Round(int points, Func<int, float> radius) =>
        [.. Enumerable.Range(0, points).Select(i => Polygons.Direction(90 + 360f * i / points) * radius(i))];

    /// <summary>
    /// Eight points make one petal: the radius is 0.95 at i = 0, 0.25 at i = 4 and 0.95 again at i
    /// = 8.
    /// </summary>
    private static Vector2[] Petals(int count) => Round(count * 8, i => 0.25f + 0.7f * MathF.Abs(float.CosPi(i / 8f)));

    /// <summary>
    /// Each arm yields its two end corners, then the inner corner it shares with the next arm, so
    /// the 12 points run in order round the outline.
    /// </summary>
    private static Vector2[] Cross(float half, float reach) =>
    [
        .. Enumerable.Range(0, 4).Select(arm => (Along: Polygons.Direction(90 * arm), Across: Polygons.Direction(90 * arm + 90)))
            .SelectMany(arm => new[]
            {
                arm.Along * reach - arm.Across * half, arm.Along * reach + arm.Across * half, (arm.Along + arm.Across) * half,
            }),
    ];
}
