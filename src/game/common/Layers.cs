namespace Acequia.Game;

/// <summary>The layers by which the rules' probes tell things apart.</summary>
public static class Layers
{
    /// <summary>Bodies of fixed pieces that can be stacked on.</summary>
    public const int Default = 0;

    /// <summary>The body of the piece being carried, which the pointer must see past.</summary>
    public const int CarriedBody = 2;

    /// <summary>Water spheres.</summary>
    public const int Objeto = 8;

    /// <summary>Floor tiles and centre markers: where water lands.</summary>
    public const int Suelo = 9;

    public const int CarriedRoot = 11;

    /// <summary>Piece roots, and the bodies of movable pieces.</summary>
    public const int Bloque = 12;

    /// <summary>Bodies and tiles on which nothing may be dropped.</summary>
    public const int Suelo1 = 13;

    /// <summary>The touch area under the board, where a swipe may start.</summary>
    public const int Entrada = 14;

    public const int Nodes = 15;
    public const int Guide = 16;
    public const int ArchWalls = 17;

    public static readonly LayerMask Bodies = LayerMask.Of(Default, Bloque, Suelo1);

    /// <summary>What the pointer can rest on.</summary>
    public static readonly LayerMask Pointer = ~LayerMask.Of(CarriedBody, Entrada);
}
