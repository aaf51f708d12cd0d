namespace Acequia.Game;

/// <summary>What a field is to a wall: a velocity that runs into one is turned back, and anything else is copied.</summary>
public enum Boundary
{
    Scalar = 0,
    Horizontal = 1,
    Vertical = 2,
}
