namespace Acequia.Game;

/// <summary>One value for each face of a piece.</summary>
public sealed class BySide<T>
{
    private readonly T[] values = new T[Sides.All.Length];

    public BySide(T each) => Array.Fill(values, each);

    public ref T this[Side side] => ref values[(int)side - 1];

    public void CopyFrom(BySide<T> other) => other.values.CopyTo(values, 0);
}
