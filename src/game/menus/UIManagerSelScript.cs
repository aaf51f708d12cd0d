namespace Acequia.Game;

/// <summary>The level grid's controller.</summary>
public sealed class UIManagerSelScript : Component
{
    /// <summary>Which design scene is open: 0 none, 1 the small one, 2 or 3 the large one (3 reads names as template codes).</summary>
    public static int var_design;

    /// <summary>What a board opens on: 0 the level, 1 its solved layout, 2 the replay of its moves.</summary>
    public static int var_solucion;

    /// <summary>The grid's page, 1..5.</summary>
    public static int ventana;

    internal static void ResetStatics() => var_design = var_solucion = ventana = 0;
}
