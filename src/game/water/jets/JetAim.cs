namespace Acequia.Game;

/// <summary>Where a jet is thrown: into the next cell or over it, along a side or a diagonal of its block.</summary>
/// <param name="Direction">
/// 1 is west, and each further number an eighth of a turn clockwise. 0 stands for a digit that names no direction: the
/// water lands to the west, as for 1, but the drops are thrown unturned, along -z.
/// </param>
public readonly record struct JetAim(bool IsLong, int Direction)
{
    public const int Directions = 8;

    private static readonly (int X, int Z)[] Steps = [(-1, 0), (-1, 1), (0, 1), (1, 1), (1, 0), (1, -1), (0, -1), (-1, -1)];

    private bool IsNamed => Direction is >= 1 and <= Directions;

    /// <summary>One cell in its direction.</summary>
    public (int X, int Z) Step => Steps[IsNamed ? Direction - 1 : 0];

    public int Cells => IsLong ? 2 : 1;
    public bool IsDiagonal => IsNamed && Direction % 2 == 0;

    /// <summary>From the block's centre to that of the landing cell.</summary>
    public Vector3 Offset => new Vector3(Step.X, 0, Step.Z) * (Cells * Cell.Width);

    /// <summary>The yaw that points -z, along which the drops are thrown, at the landing cell.</summary>
    public float Yaw => IsNamed ? (Direction + 1) % Directions * 45 : 0;

    /// <summary>From a kind digit (odd is long) and a direction digit.</summary>
    public static JetAim Read(char kind, char direction) =>
        new(kind is '1' or '3', direction is >= '1' and <= '8' ? direction - '0' : 0);
}
