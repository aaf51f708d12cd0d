namespace Acequia.Desktop;

/// <summary>Starts the game and plays it. Whatever stops it from starting, the player is told in one line.</summary>
public static class Startup
{
    public const int Failed = 1;

    /// <returns>The exit code.</returns>
    public static int Run<T>(Func<T> start, Action<T> play, TextWriter errors)
        where T : IDisposable
    {
        T app;
        try
        {
            app = start();
        }
        catch (Exception error)
        {
            errors.WriteLine(Describe(error));
            return Failed;
        }

        using (app)
            play(app);
        return 0;
    }

    /// <summary>The line for the player. A display's own message already says what the game needs.</summary>
    public static string Describe(Exception error)
    {
        // The first scene is built on another thread, which hands its error on wrapped.
        while (error is AggregateException { InnerExceptions: [var inner] })
            error = inner;
        var lines = error.Message.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        string message = string.Join(' ', lines);
        return error is DisplayException ? message : $"{Window.Title} could not start: {message}";
    }
}
