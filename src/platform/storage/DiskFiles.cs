namespace Acequia.Platform;

/// <summary>Real files, under the user's data folder.</summary>
/// <param name="disk">The machine's own disk unless another is given.</param>
public sealed class DiskFiles(string dataFolder, IDisk? disk = null) : IFiles
{
    // Far above anything the game writes; a larger file is not ours, and is not loaded into memory.
    private const long LargestFile = 16 << 20;

    private readonly IDisk disk = disk ?? new OsDisk();
    private readonly Dictionary<string, (string Full, string Draft)> paths = [];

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
        try
        {
            var (full, draft) = Named(path);
            CreateFolderFor(draft);
            try
            {
                using (var file = disk.Create(draft))
                {
                    disk.Write(file, bytes);
                    disk.Flush(file);
                }

                disk.Move(draft, full);
            }
            catch
            {
                Discard(draft);
                throw;
            }
        }
        catch (Exception error) when (IsFault(error))
        {
            throw new IOException(error.Message, error);
        }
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
        catch (Exception error) when (IsFault(error))
        {
            throw new IOException(error.Message, error);
        }
    }

    private static bool IsFault(Exception error) =>
        error is UnauthorizedAccessException or ArgumentException or NotSupportedException;

    // The same few files are written again and again, as the preferences are at each change: their paths are kept.
    private (string Full, string Draft) Named(string path)
    {
        if (!paths.TryGetValue(path, out var named))
            paths[path] = named = (Full(path), Full(path + ".new"));
        return named;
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
