namespace Acequia.Game;

/// <summary>When the player is asked to rate the game: once at each milestone level, until they have done it.</summary>
public static class RatePrompt
{
    private const string DoneKey = "RateDone";

    private static readonly int[] Milestones =
    [
        10, 20, 30, 40, 60, 70, 80, 90, 110, 120, 130, 140, 160, 170, 180, 190, 260, 270, 280, 290, 410, 420, 430, 440,
        460, 470, 480, 490, 610, 620, 630, 1060, 1080, 1660, 1680, 1860, 1880,
    ];

    private static Preferences Preferences => World.Current.Preferences;

    /// <summary>Whether to ask on this level. Saying yes uses the level's one turn.</summary>
    public static bool TakeTurn(int level)
    {
        string shownKey = FormattableString.Invariant($"RateMostrado{level}");
        if (Preferences.GetInt(DoneKey) != 0 || !Milestones.Contains(level) || Preferences.GetInt(shownKey) != 0)
            return false;
        Preferences.SetInt(shownKey, 1);
        return true;
    }

    public static void Rate()
    {
        Preferences.SetInt(DoneKey, 1);
        StorePage.Open();
    }
}
