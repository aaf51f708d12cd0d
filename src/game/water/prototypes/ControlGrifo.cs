namespace Acequia.Game;

/// <summary>A tap: a channel that probes in every frame, on the ground or off it, and shows where it looked last.</summary>
public sealed class ControlGrifo : ProbingChannel, IPerFrame
{
    public required Entity esferita;

    public bool checkCollisionSuelo { get; private set; }

    public void OnFrame()
    {
        checkCollisionSuelo = ProbeGround();
        ProbeSides();
        esferita.Position = vector1;
    }
}
