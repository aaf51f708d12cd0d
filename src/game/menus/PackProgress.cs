namespace Acequia.Game;

/// <summary>What is stored about each pack: how far the player has come, and the page of its grid.</summary>
public static class PackProgress
{
    public const int LevelsPerPage = 10;
    public const int Pages = Pack.LevelCount / LevelsPerPage;

    private static Preferences Preferences => World.Current.Preferences;

    /// <summary>The number of levels completed. A stored value from outside the pack counts as none or as all.</summary>
    public static int Solved(this Pack pack) =>
        Math.Clamp(Preferences.GetInt(pack.ProgressKey, pack.Base), pack.Base, pack.Base + Pack.LevelCount) - pack.Base;

    public static bool IsFinished(this Pack pack) => pack.Solved() == Pack.LevelCount;

    public static void ResetProgress(this Pack pack) => Preferences.SetInt(pack.ProgressKey, pack.Base);

    /// <summary>The page to open the grid on: the first, unless a valid one is stored.</summary>
    public static int StoredPage(this Pack pack) =>
        Preferences.GetInt(PageKey(pack)) is >= 1 and <= Pages and var page ? page : 1;

    public static void StorePage(this Pack pack, int page) => Preferences.SetInt(PageKey(pack), page);

    private static string PageKey(Pack pack) => $"panelP{pack.Number}";
}
