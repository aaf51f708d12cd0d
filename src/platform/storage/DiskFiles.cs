namespace Acequia.Platform;

/// <summary>Real files, under the user's data folder.</summary>
public sealed class DiskFiles(string dataFolder) : IFiles
{
    // Far above anything the game writes; a larger file is not ours, and is not loaded into memory.
    private const long LargestFile = 16 << 20;

    public bool Exists(string path) => File.Exists(Full(path));

    public byte[] Read(string path)
    {
        byte[] bytes = [];
        Guard(() => bytes = new FileInfo(Full(path)).Length <= LargestFile
            ? File.ReadAllBytes(Full(path))
            : throw new IOException($"'{Full(path)}' is too large."));
        return bytes;
    }

    public void Write(string path, ReadOnlySpan<byte> bytes)
    {
        byte[] content = bytes.ToArray();
        string draft = path + ".new";
        Guard(() =>
        {
            CreateFolderFor(path);
            using var stream = new FileStream(Full(draft), FileMode.Create, FileAccess.Write);
            stream.Write(content);
            stream.Flush(flushToDisk: true);
        });
        Move(draft, path);
    }

    public void Move(string from, string to) => Guard(() =>
    {
        CreateFolderFor(to);
        File.Move(Full(from), Full(to), overwrite: true);
    });

    public void Delete(string path)
    {
        if (Exists(path))
            Guard(() => File.Delete(Full(path)));
    }

    private static void Guard(Action operation)
    {
        try
        {
            operation();
        }
        catch (Exception error) when (error is UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            throw new IOException(error.Message, error);
        }
    }

    private void CreateFolderFor(string path) => Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(Full(path)))!);

    private string Full(string path) => Path.Combine(dataFolder, path);
}
