namespace Acequia.Game;

/// <summary>How goals report to the referee that they have filled or emptied. Nothing counts while a solution is shown.</summary>
public static class FountainCount
{
    /// <param name="sounds">The goal has a fountain that keeps the fountain sound going.</param>
    public static void Add(bool sounds = true) => Change(+1, sounds);

    public static void Subtract(bool sounds = true) => Change(-1, sounds);

    public static void StartSound()
    {
        if (UIManagerScript.sonidoFuen == 1)
            AudioManager.Current?.PlaySound(SoundNames.SonidoFuente);
    }

    public static void StopSoundIfLast()
    {
        if (ControladorJuego.numFuentesSon <= 0)
            AudioManager.Current?.StopSound(SoundNames.SonidoFuente);
    }

    private static void Change(int by, bool sounds)
    {
        if (!ControladorJuego.chequearFuentes)
            return;
        ControladorJuego.numFuentes += by;
        if (sounds)
            ControladorJuego.numFuentesSon += by;
    }
}
