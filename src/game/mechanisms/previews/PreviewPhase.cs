namespace Acequia.Game;

/// <summary>One frame of a movement; true once it has arrived.</summary>
public delegate bool PreviewStep();

/// <summary>Movements that a preview makes together. The phase lasts until the slowest has arrived.</summary>
public sealed record PreviewPhase(params PreviewStep[] Steps)
{
    public Action? Begin { get; init; }
    public Action? End { get; init; }
}
