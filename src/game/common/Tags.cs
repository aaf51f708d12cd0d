namespace Acequia.Game;

/// <summary>The tags that the rules test. Water's own are in <see cref="WaterColours"/>.</summary>
public static class Tags
{
    /// <summary>Every piece root.</summary>
    public const string Pieza = "Pieza";

    /// <summary>A surface that a piece may stand on.</summary>
    public const string Map = "Map";

    /// <summary>A closed centre, where water seeps away.</summary>
    public const string Map1 = "Map1";

    /// <summary>The marker under each floor tile.</summary>
    public const string Map2 = "Map2";

    public const string MainCamera = "MainCamera";
}
