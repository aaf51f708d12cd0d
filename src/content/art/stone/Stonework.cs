namespace Acequia.Content;

/// <summary>
/// The two-tone stone of the pieces. What can be moved is cream on terracotta, smooth and clean; what is fixed is
/// cool, dark, jointed and mossy. Every look keeps to its side of that line.
/// </summary>
public static class Stonework
{
    public static readonly Colour Turf = Colour.Hex(0x78B043);

    public static readonly Material Movable = Warm(0xE59A6A, 0xFFEFD0);

    public static readonly IReadOnlyDictionary<int, Material> MovableLooks = new Dictionary<int, Material>
    {
        [2] = Warm(0xE8875E, 0xFFF3DD),
        [3] = Warm(0xE8A274, 0xFFEAC2),
    };

    public static readonly Material Fixed = Laid(0x798B91, 0x869A9E, 5, 2.03f, moss: 0.27f);

    public static readonly IReadOnlyDictionary<int, Material> FixedLooks = new Dictionary<int, Material>
    {
        [2] = Laid(0x6F8499, 0x7F97AA, 6.67f, 3.05f, moss: 0.24f), // blue ashlar
        [3] = Laid(0x74897F, 0x839A8E, 5, 2.03f, moss: 0.35f), // green and overgrown
        [4] = Laid(0x7E8296, 0x8D93A7, 4, 1.53f, moss: 0.22f), // lavender brick
        [5] = Laid(0x62868C, 0x739A9D, 3.33f, 3.05f, moss: 0.23f), // teal tile
        [6] = Laid(0x868D8A, 0x939D98, 10, 3.05f, moss: 0.3f), // granite slabs
        [7] = Laid(0x67748A, 0x78889D, 6.67f, 1.53f, moss: 0.25f), // thin slate
        [8] = Laid(0x7B9498, 0x8AA6A8, 6.67f, 2.03f, moss: 0.21f), // pale sea stone
        [9] = Laid(0x6B7B80, 0x7A8D90, 4, 2.03f, moss: 0.32f), // old rubble
        [10] = Laid(0x5F6A7C, 0x6F7D90, 5, 3.05f, moss: 0.19f), // basalt
        [11] = Laid(0x7D8C76, 0x8B9C85, 6.67f, 2.03f, moss: 0.31f), // olive
        [12] = Laid(0x827C92, 0x918EA2, 5, 2.03f, moss: 0.25f), // heather
        [13] = Laid(0x5C8480, 0x6F9A94, 2.5f, 2.03f, moss: 0.17f), // verdigris mosaic
    };

    public static readonly Material Marble = Smooth(0xD9DCD6, 0xF0F0E8);
    public static readonly Material Brass = Materials.Metal(Colour.Hex(0xE3A73E));

    /// <summary>For meshes that carry all their colours in their vertices.</summary>
    public static readonly Material Painted = Materials.Matte(Colour.White);

    /// <summary>The vertex colour of a wall, darker or lighter than its material.</summary>
    public static Colour Wall(float shade = 1) => Colour.White.Shaded(shade);

    /// <summary>The vertex colour of trim, which takes the material's accent.</summary>
    public static Colour Trim(float shade = 1) => Colour.White with { A = shade / 2 };

    public static Material Smooth(int wall, int trim, float moss = 0) => TwoTone(wall, trim, new Vector4(1, 1, moss, 0));

    public static Material Laid(int wall, int trim, float brick, float course, float moss, float joints = 0.5f) =>
        TwoTone(wall, trim, new Vector4(brick, course, moss, joints));

    /// <summary>The same walls under a top of grass.</summary>
    public static Material Turfed(Material stone)
    {
        var turfed = stone.Copy();
        turfed.Accent = Turf;
        return turfed;
    }

    // A little light of its own keeps terracotta warm in the shade and under the moon.
    private static Material Warm(int wall, int trim)
    {
        var warm = Smooth(wall, trim);
        warm.Glow = 0.07f;
        return warm;
    }

    private static Material TwoTone(int wall, int trim, Vector4 pattern) =>
        new("piece") { Colour = Colour.Hex(wall), Accent = Colour.Hex(trim), Parameters = pattern };
}
