namespace Acequia.Tools;

/// <summary>The open water nodes of a piece: bit k - 1 stands for node k. North is +z and east is +x.</summary>
[Flags]
public enum Openings : byte
{
    None = 0,
    West = 1,
    North = 2,
    East = 4,
    South = 8,
    Top = 16,
    Bottom = 32,
    Sides = West | North | East | South,
}

/// <summary>Small sums on <see cref="Openings"/>.</summary>
public static class OpeningsExtensions
{
    public static readonly Openings[] EachSide = [Openings.West, Openings.North, Openings.East, Openings.South];

    public static bool Has(this Openings openings, Openings any) => (openings & any) != 0;

    public static int Count(this Openings openings) => BitOperations.PopCount((uint)openings);

    /// <summary>The sides after so many quarter turns from west towards north; top and bottom stay.</summary>
    public static Openings Turned(this Openings openings, int quarters)
    {
        int sides = (int)(openings & Openings.Sides) << (quarters & 3);
        return (openings & ~Openings.Sides) | ((Openings)(sides | sides >> 4) & Openings.Sides);
    }

    public static Openings Opposite(this Openings side) => side.Turned(2);

    /// <summary>The node number, 1 to 6, of a single opening.</summary>
    public static int Node(this Openings opening) => BitOperations.TrailingZeroCount((uint)opening) + 1;

    /// <summary>The game's name for a single opening.</summary>
    public static Side ToSide(this Openings opening) => (Side)opening.Node();

    /// <summary>The node numbers in rising order, as template names spell them: "135".</summary>
    public static string Digits(this Openings openings) =>
        string.Concat(Enumerable.Range(0, 6).Where(bit => openings.Has((Openings)(1 << bit))).Select(bit => (char)('1' + bit)));
}
