namespace Acequia.Game;

/// <summary>A face of a piece and its water node, in the piece's own frame. The numbers are those in names and codes.</summary>
public enum Side
{
    /// <summary>-x</summary>
    West = 1,

    /// <summary>+z</summary>
    North = 2,

    /// <summary>+x</summary>
    East = 3,

    /// <summary>-z</summary>
    South = 4,

    /// <summary>Fed from above.</summary>
    Centre = 5,
    Bottom = 6,
}

public static class Sides
{
    public static readonly Side[] Lateral = [Side.West, Side.North, Side.East, Side.South];
    public static readonly Side[] All = [.. Lateral, Side.Centre, Side.Bottom];

    /// <summary>The faces by which water can leave: all but the centre.</summary>
    public static readonly Side[] Outlets = [.. Lateral, Side.Bottom];

    public static bool IsLateral(this Side side) => side is >= Side.West and <= Side.South;

    /// <summary>The unit vector out of the face; zero for the centre.</summary>
    public static Vector3 Direction(this Side side) => side switch
    {
        Side.West => -Vector3.UnitX,
        Side.North => Vector3.UnitZ,
        Side.East => Vector3.UnitX,
        Side.South => -Vector3.UnitZ,
        Side.Bottom => -Vector3.UnitY,
        _ => Vector3.Zero,
    };

    /// <summary>The yaw that points +z out of a lateral face: -90, 0, 90, 180.</summary>
    public static float OutwardYaw(this Side side) => ((int)side - 2) * 90;

    /// <summary>The yaw that points +z from a lateral face to the centre: 90, 180, -90, 0.</summary>
    public static float InwardYaw(this Side side) => side.Opposite().OutwardYaw();

    /// <summary>The side that a lateral one becomes after quarter turns of positive yaw.</summary>
    public static Side Turned(this Side side, int quarters) =>
        side.IsLateral() ? (Side)((((int)side - 1 + quarters) & 3) + 1) : side;

    public static Side Opposite(this Side side) => side.Turned(2);
}
