namespace Acequia.Platform;

/// <summary>Files that live in memory, for runs that must leave nothing behind.</summary>
public sealed class MemoryFiles : IFiles
{
    private readonly Dictionary<string, byte[]> files = [];

    /// <summary>Asked before each operation, with its name and path; true makes it fail as a bad disk would.</summary>
    public Func<string, string, bool> Fails { get; set; } = (_, _) => false;

    public bool Exists(string path) => files.ContainsKey(path);

    public byte[] Read(string path)
    {
        Attempt(nameof(Read), path);
        return [.. Content(path)];
    }

    public void Write(string path, ReadOnlySpan<byte> bytes)
    {
        Attempt(nameof(Write), path);

        // A file written again at the same length, as the preferences are, keeps its room: no one else holds it.
        if (files.TryGetValue(path, out byte[]? kept) && kept.Length == bytes.Length)
            bytes.CopyTo(kept);
        else
            files[path] = bytes.ToArray();
    }

    public void Move(string from, string to)
    {
        Attempt(nameof(Move), from);
        byte[] bytes = Content(from);
        files.Remove(from);
        files[to] = bytes;
    }

    public void Delete(string path)
    {
        Attempt(nameof(Delete), path);
        files.Remove(path);
    }

    private byte[] Content(string path) =>
        files.GetValueOrDefault(path) ?? throw new FileNotFoundException($"There is no file '{path}'.");

    private void Attempt(string operation, string path)
    {
        if (Fails(operation, path))
            throw new IOException($"{operation} of '{path}' failed.");
    }
}
