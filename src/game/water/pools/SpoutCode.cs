namespace Acequia.Game;

/// <summary>The four digits that describe one spout of a fountain block.</summary>
/// <param name="Kind">1 or 5 stands in the pool, 2 or 6 on its rim; 5 and 6 also choose the corner fountain's other form.</param>
/// <param name="Place">1 to 4 are the corners from -x +z clockwise, 5 to 8 the sides from -x clockwise, 9 the centre.</param>
/// <param name="Aim">1 to 8 run clockwise from -x; 9 is straight up.</param>
public readonly record struct SpoutCode(int Kind, int Place, int Aim, int Style)
{
    private static readonly Vector2[] Places =
        [new(-1, 1), new(1, 1), new(1, -1), new(-1, -1), new(-1, 0), new(0, 1), new(1, 0), new(0, -1)];

    public bool InPool => Kind is 1 or 5;
    public bool OnRim => Kind is 2 or 6;
    public bool CombinesFountain => Kind is 5 or 6;

    /// <summary>"5000" and "6000" choose the corner fountain's other form and are no spout themselves.</summary>
    public bool IsOnlyASwitch => CombinesFountain && (Place, Aim, Style) == (0, 0, 0);

    /// <summary>The way from the cell's centre to the spout, as -1, 0 or 1 along x and z.</summary>
    public Vector2 Bearing => Place is >= 1 and <= 8 ? Places[Place - 1] : Vector2.Zero;

    /// <summary>Four digits at least; anything else builds nothing and starts nothing.</summary>
    /// <remarks>A plain loop: the span search, while it is still compiled plainly, boxes its bounds at every call.</remarks>
    public static bool IsWellFormed(string code)
    {
        if (code.Length < 4)
            return false;
        for (int i = 0; i < 4; i++)
        {
            if (!char.IsAsciiDigit(code[i]))
                return false;
        }

        return true;
    }

    /// <summary>A code that is not well formed reads as "0000", which builds nothing.</summary>
    public static SpoutCode Read(string code) => IsWellFormed(code)
        ? new SpoutCode(code[0] - '0', code[1] - '0', code[2] - '0', code[3] - '0')
        : default;
}
