namespace Acequia.Game;

/// <summary>What can be seen of whatever drives a piece.</summary>
public interface IDriven
{
    IReadOnlyList<Drive> Drives { get; }

    /// <summary>The piece is moving or turning.</summary>
    bool activadoResorte { get; }

    /// <summary>The link is taking the piece back, or its next run will.</summary>
    bool IsOut(int link);
}
