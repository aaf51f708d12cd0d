namespace Acequia.Desktop;

/// <summary>The shaders and the font that are built into the program, by file name.</summary>
internal static class Embedded
{
    public static IEnumerable<string> Names => typeof(Embedded).Assembly.GetManifestResourceNames();

    public static Stream? Open(string name) => typeof(Embedded).Assembly.GetManifestResourceStream(name);

    public static string? Text(string name)
    {
        using var reader = Open(name) is { } stream ? new StreamReader(stream) : null;
        return reader?.ReadToEnd();
    }
}
