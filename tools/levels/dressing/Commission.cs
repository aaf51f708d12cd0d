namespace Acequia.Tools;

/// <summary>A puzzle to be dressed, and the place in a pack that it is for.</summary>
public sealed record Commission(Pack Pack, int Level, Garden Garden, Rules Rules, Puzzle Puzzle);

/// <summary>One piece as a record stores it.</summary>
public readonly record struct Entry(string Name, string Attributes);
