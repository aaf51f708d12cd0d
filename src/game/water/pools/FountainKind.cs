namespace Acequia.Game;

/// <summary>
/// The values of a fountain block's <c>tipoPieza</c>. Every kind above the plain one filters its water by colour.
/// </summary>
public static class FountainKind
{
    /// <summary>Takes any water and is no goal.</summary>
    public const int Plain = 1;

    /// <summary>A pool cell: it has the fountains that its codes give it.</summary>
    public const int Pool = 2;

    public const int Spouts = 3;
    public const int SpoutsAndTall = 4;
    public const int MoreSpouts = 5;
    public const int Big = 6;

    /// <summary>A jet block that is no goal.</summary>
    public const int JetRelay = 8;

    public const int JetGoal = 9;

    public static bool IsJetBlock(int kind) => kind is JetRelay or JetGoal;
}

/// <summary>The fountain codes that mean something other than a form of fountain.</summary>
public static class FountainCodes
{
    /// <summary>As the low fountain's code: the cell has no fountains, and its spout codes are jets.</summary>
    public const int JetsOnly = 9;

    /// <summary>As the centre code: the low fountains are stars.</summary>
    public const int Stars = 7;

    /// <summary>As the centre code: the corner's fountains move to the middle of the +x side, or of the -z side.</summary>
    public const int OnEastSide = 8, OnSouthSide = 9;

    /// <summary>Where the corner's fountains stand, in half cells from the centre.</summary>
    public static Vector3 Corner(int centreCode) => new(centreCode == OnSouthSide ? 0 : 1, 0, centreCode == OnEastSide ? 0 : -1);
}
