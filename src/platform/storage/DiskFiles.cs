namespace Acequia.Platform;

/// <summary>Real files, under the user's data folder.</summary>
/// <param name="disk">The machine's own disk unless another is given.</param>
public sealed class DiskFiles(string dataFolder, IDisk? disk = null) : IFiles
{
    // Far above anything the game writes; a larger file is not ours, and is not loaded into memory.
    private const long LargestFile = 16 << 20;

    private readonly IDisk disk = disk ?? new OsDisk();

    public bool Exists(string path) => disk.Exists(Full(path));

    public bool IsFolder(string path) => Directory.Exists(Full(path));

    public byte[] Read(string path)
    {
        byte[] bytes = [];
        Guard(() => bytes = disk.SizeOf(Full(path)) <= LargestFile
            ? disk.Read(Full(path))
            : throw new IOException($"'{Full(path)}' is too large."));
        return bytes;
    }

    /// <summary>Writes a draft beside the file, puts it on the disk, and only then moves it over the file.</summary>
    public void Write(string path, ReadOnlySpan<byte> bytes)
    {
        byte[] content = bytes.ToArray();
        string draft = Full(path + ".new");
        Guard(() =>
        {
            CreateFolderFor(draft);
            try
            {
                using (var file = disk.Create(draft))
                {
                    disk.Write(file, content);
                    disk.Flush(file);
                }

                disk.Move(draft, Full(path));
            }
            catch
            {
                Discard(draft);
                throw;
            }
        });
    }

    public void Move(string from, string to) => Guard(() =>
    {
        CreateFolderFor(Full(to));
        disk.Move(Full(from), Full(to));
    });

    public void Delete(string path)
    {
        if (Exists(path))
            Guard(() => disk.Delete(Full(path)));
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

    // A draft that cannot be removed does no harm: the next save of its file starts it afresh.
    private void Discard(string draft)
    {
        try
        {
            if (disk.Exists(draft))
                disk.Delete(draft);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
        }
    }

    private void CreateFolderFor(string fullPath) => disk.CreateFolder(Path.GetDirectoryName(Path.GetFullPath(fullPath))!);

    private string Full(string path) => Path.Combine(dataFolder, path);
}
