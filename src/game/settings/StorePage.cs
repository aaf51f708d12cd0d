namespace Acequia.Game;

/// <summary>The page on which a player can rate the game.</summary>
public static class StorePage
{
    /// <summary>Opens it only if it is a web address: any other kind of link could start a program.</summary>
    public static void Open()
    {
        string page = GameSettings.Current.StorePage;
        if (page == "")
            Log.Warning($"No store page is set in {GameSettings.FileName}.");
        else if (Uri.TryCreate(page, UriKind.Absolute, out var link) && link.Scheme is "http" or "https")
            World.Current.Host.OpenLink(link);
        else
            Log.Warning($"The store page in {GameSettings.FileName} is not an http or https address.");
    }
}
