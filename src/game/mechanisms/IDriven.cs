namespace Acequia.Game;

/// <summary>What can be seen of whatever drives a piece.</summary>
public interface IDriven
{
    IReadOnlyList<Drive> Drives { get; }

    /// <summary>The piece is moving or turning.</summary>
    bool activadoResorte { get; }

    /// <summary>The link's next run takes the piece back.</summary>
    bool IsOut(int link);
}
