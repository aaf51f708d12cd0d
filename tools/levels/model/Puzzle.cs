namespace Acequia.Tools;

/// <summary>A start position and the shortest win known for it.</summary>
public sealed record Puzzle(Board Start, IReadOnlyList<Drag> Moves);
