using static SDL.SDL3;

namespace Acequia.Desktop;

/// <summary>What the game asks of the user's desktop besides a window.</summary>
public static class Machine
{
    /// <summary>The game's folder among the user's data. It is only made when something is first saved.</summary>
    public static string DataFolder => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        Window.Title);

    /// <summary>Shows a web page. Any other kind of link could start a program, and is refused.</summary>
    public static void OpenLink(Uri link)
    {
        if (link is not { IsAbsoluteUri: true, Scheme: "http" or "https" })
            Log.Warning($"'{link}' is not a web page, and was not opened.");
        else if (!SDL_OpenURL(link.AbsoluteUri))
            Log.Warning($"'{link}' could not be opened: {SDL_GetError()}");
    }
}
