namespace Acequia.Game;

/// <summary>What stands on one side of a fountain block. 0 leaves the side open to the next cell of the pool.</summary>
public static class WallCode
{
    public const int Wall = 1;

    /// <summary>A wall with a hole that water comes in or goes out by.</summary>
    public const int Hole = 2;

    /// <summary>A low lip that the pool spills over.</summary>
    public const int Overflow = 3;

    /// <summary>Counts as walled but shows nothing.</summary>
    public const int Unseen = 4;

    /// <summary>A post, or a low one, in the corner at the side's anticlockwise end.</summary>
    public const int Post = 5, LowPost = 6;

    /// <summary>The wall, the wall with a hole and the overflow of a block with a lid.</summary>
    public const int Cube = 7, HoleCube = 8, Slit = 9;

    public static bool IsWall(int code) => code is Wall or Hole;

    /// <summary>
    /// Which of the four walls fits a side: it meets another at both ends, the clockwise one, the other or neither.
    /// </summary>
    public static int ShapeOf(Side side, Func<Side, bool> isWalled) =>
        (isWalled(side.Turned(1)) ? 0 : 2) + (isWalled(side.Turned(-1)) ? 0 : 1);
}
