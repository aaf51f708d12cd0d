namespace Acequia.Game;

/// <summary>The referee: counts filled fountains against the level's goal and runs the completion sequence.</summary>
public sealed class ControladorJuego : Component
{
    /// <summary>The global number of the level on the board.</summary>
    public static int nivelActual;

    /// <summary>Goal fountains that are filled now.</summary>
    public static int numFuentes;

    /// <summary>Filled fountains that keep the fountain sound going.</summary>
    public static int numFuentesSon;

    public static int requiredFuentes;

    /// <summary>Fountains are counted and the win is tested.</summary>
    public static bool chequearFuentes;

    /// <summary>The player may pick pieces up.</summary>
    public static bool piezasMovibles = true;

    public static bool misionComplete;

    /// <summary>The completion sequence has been started.</summary>
    public static bool primeraVez;

    internal static void ResetStatics()
    {
        nivelActual = numFuentes = numFuentesSon = requiredFuentes = 0;
        chequearFuentes = misionComplete = primeraVez = false;
        piezasMovibles = true;
    }
}
