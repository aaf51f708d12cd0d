namespace Acequia.Platform;

/// <summary>A motion over time, written as code.</summary>
/// <param name="Pose">Sets things as they are at a share 0..1 of the clip.</param>
public sealed record Clip(float Seconds, Action<float> Pose)
{
    public bool Loops { get; init; }

    /// <summary>The clip's event: called when it reaches its end, on every pass.</summary>
    public Action? Ended { get; init; }
}
