namespace Acequia.Game;

/// <summary>Slides its object along x at a walking pace.</summary>
public sealed class testMove : @script
{
    public testMove() => speed = 0.7f;
}
