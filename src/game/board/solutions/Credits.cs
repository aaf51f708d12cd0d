namespace Acequia.Game;

/// <summary>The player's solution credits. The first showing of a level's solution costs one.</summary>
public static class Credits
{
    public const string Key = "NumSoluciones";
    public const int AtFirstRun = 6;

    public static int Stored => Math.Max(0, Preferences.GetInt(Key, AtFirstRun));

    /// <summary>A credit has been spent on the current level's solution.</summary>
    public static bool SpentOnLevel => Preferences.GetInt(LevelKey) == 1;

    private static Preferences Preferences => World.Current.Preferences;

    private static string LevelKey => FormattableString.Invariant($"Sol{ControladorJuego.nivelActual}");

    public static void Add(int credits)
    {
        SaveLoadManager.numSoluciones = (int)Math.Clamp((long)Stored + credits, 0, int.MaxValue);
        Preferences.SetInt(Key, SaveLoadManager.numSoluciones);
    }

    public static void PayForLevel()
    {
        if (SpentOnLevel)
            return;
        Add(-1);
        Preferences.SetInt(LevelKey, 1);
    }
}
