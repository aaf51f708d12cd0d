namespace Acequia.Game;

/// <summary>One step of a driven piece's path. Its number is its digit in the path.</summary>
public enum MoveCode
{
    Stay = 0,
    TurnRight = 1,
    TurnAbout = 2,
    TurnLeft = 3,
    South = 4,
    North = 5,
    East = 6,
    West = 7,
    Down = 8,
    Up = 9,
}

public static class MoveCodes
{
    /// <summary>A path has at most this many steps; further digits are ignored.</summary>
    public const int LongestPath = 3;

    public static bool IsTurn(this MoveCode code) => code is >= MoveCode.TurnRight and <= MoveCode.TurnLeft;

    public static bool IsSlide(this MoveCode code) => code is >= MoveCode.South and <= MoveCode.West;

    /// <summary>The world yaw that a turn leads to. Undone, every turn leads back to 0.</summary>
    public static float Yaw(this MoveCode code) => code == MoveCode.TurnLeft ? -90 : code.IsTurn() ? (int)code * 90 : 0;

    /// <summary>How far the step carries a piece going forward.</summary>
    public static Vector3 Displacement(this MoveCode code) => code switch
    {
        MoveCode.South => new(0, 0, -Cell.Width),
        MoveCode.North => new(0, 0, Cell.Width),
        MoveCode.East => new(Cell.Width, 0, 0),
        MoveCode.West => new(-Cell.Width, 0, 0),
        MoveCode.Down => new(0, -Cell.Storey, 0),
        MoveCode.Up => new(0, Cell.Storey, 0),
        _ => Vector3.Zero,
    };
}
