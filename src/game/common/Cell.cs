namespace Acequia.Game;

/// <summary>A place for one piece. Storey 1 is the ground; on x and z a board's cells end at 7, whatever its size.</summary>
public readonly record struct Cell(int X, int Y, int Z)
{
    public const float Width = 20;
    public const float Storey = 7.6f;

    /// <summary>The height of the centre of a piece on the ground.</summary>
    public const float GroundCentre = 3.95f;

    /// <summary>From a piece's centre down to the surface it stands on.</summary>
    public const float FootDepth = 4.2f;

    /// <summary>From a piece's centre up to its top.</summary>
    public const float TopHeight = 3.4f;

    /// <summary>The x and z of the last row and column.</summary>
    public const int Last = 7;

    /// <summary>The highest storey that a piece can be put in: what stands on top of it would be out of reach.</summary>
    public const int HighestStorey = 8;

    /// <summary>The centre of a piece that stands in the cell.</summary>
    public Vector3 Centre => new((X - 3) * Width, (Y - 1) * Storey + GroundCentre, (Z - 3) * Width);

    /// <summary>The x and z of the first row and column of a board of a size.</summary>
    public static int First(int boardSize) => Last + 1 - boardSize;

    public static Cell Nearest(Vector3 point) => new(
        (int)MathF.Round(point.X / Width + 3),
        (int)MathF.Round((point.Y - GroundCentre) / Storey + 1),
        (int)MathF.Round(point.Z / Width + 3));

    /// <summary>The cell beyond a face: beside, below, or for the centre above.</summary>
    public Cell Next(Side side)
    {
        var step = side == Side.Centre ? Vector3.UnitY : side.Direction();
        return new Cell(X + (int)step.X, Y + (int)step.Y, Z + (int)step.Z);
    }

    public override string ToString() => FormattableString.Invariant($"{X},{Y},{Z}");
}
