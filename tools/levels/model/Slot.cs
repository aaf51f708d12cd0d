namespace Acequia.Tools;

/// <summary>A place on the model board: a column (x + z * size) and a level counted from 0.</summary>
public readonly record struct Slot(int Column, int Level)
{
    /// <summary>The slot's place in arrays of <see cref="Board.SlotCount"/> entries.</summary>
    public int Index => Column * Board.Levels + Level;

    public Slot Above => new(Column, Level + 1);

    public Slot Below => new(Column, Level - 1);

    public static Slot At(int index) => new(index / Board.Levels, index % Board.Levels);
}

/// <summary>One drag of a piece.</summary>
public readonly record struct Drag(Slot From, Slot To);
