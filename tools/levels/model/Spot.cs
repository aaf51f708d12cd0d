namespace Acequia.Tools;

/// <summary>A place on the model board: a column (x + z * size) and a level counted from 0.</summary>
public readonly record struct Spot(int Column, int Level)
{
    /// <summary>The spot's place in arrays of <see cref="Board.SpotCount"/> entries.</summary>
    public int Index => Column * Board.Levels + Level;

    public Spot Above => new(Column, Level + 1);

    public Spot Below => new(Column, Level - 1);

    public static Spot At(int index) => new(index / Board.Levels, index % Board.Levels);
}

/// <summary>One drag of a piece.</summary>
public readonly record struct Move(Spot From, Spot To)
{
    public Move Reversed => new(To, From);
}
