namespace Acequia.Platform;

/// <summary>
/// The files that the game may touch. A relative path starts at the user's data folder. Every failure is an
/// <see cref="IOException"/>.
/// </summary>
public interface IFiles
{
    /// <summary>Whether there is a file of that name; a folder is none.</summary>
    bool Exists(string path);

    /// <summary>Whether a folder stands where a file was looked for.</summary>
    bool IsFolder(string path) => false;

    byte[] Read(string path);

    /// <summary>Creates or replaces a file, and its folder. Whatever happens, the file is wholly old or wholly new.</summary>
    void Write(string path, ReadOnlySpan<byte> bytes);

    /// <summary>Renames a file, replacing any other of the new name in one step.</summary>
    void Move(string from, string to);

    /// <summary>Removes a file if there is one.</summary>
    void Delete(string path);
}
