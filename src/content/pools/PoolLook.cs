namespace Acequia.Content;

/// <summary>The measures and materials that all the parts of a pool share. Heights are from the piece's centre.</summary>
public static class PoolLook
{
    /// <summary>
    /// A pool stands higher than the channel that feeds it: its water wells up through a hole, and just tops a lip.
    /// </summary>
    public const float Level = 1.15f;

    public const float Floor = PieceParts.TroughBed;

    /// <summary>From a cell's centre to the inner face of a wall.</summary>
    public const float Inside = 7.1f;

    public static readonly Material Wall = Stonework.Laid(0x7F949E, 0xC9D3D3, 5, 2.17f, moss: 0.2f);
    public static readonly Material Marble = Materials.Stone(Colour.Hex(0xF1EEEA), StonePattern.Marble);
    public static readonly Material Mosaic = Materials.Stone(Colour.Hex(0xB4C6C9), StonePattern.Tile);
    public static readonly Material Iron = Materials.Matte(Colour.Hex(0x3C4850));

    /// <summary>What shows the water that a goal wants. A goal that takes any keeps its brass.</summary>
    public static readonly ByColour<Material> Wanted = new(colour => WaterLook.Of[colour].Emblem);

    /// <summary>A flat band from radius 0.86 to 1, a little raised.</summary>
    public static readonly Mesh Ring = new(mesh => mesh.Ring(0.86f, 1, -0.1f, 0.12f, sides: 24));
}
