using Microsoft.Win32.SafeHandles;

namespace Acequia.Tests;

/// <summary>
/// The machine's disk, on which one chosen operation fails after doing part of its work, as a full or failing disk
/// would. Only operations that change the disk are counted.
/// </summary>
internal sealed class FaultyDisk : IDisk
{
    private readonly OsDisk disk = new();
    private int operations;
    private int failing = int.MaxValue;

    /// <summary>Why the chosen operation failed, once it has.</summary>
    public string? Fault { get; private set; }

    /// <summary>Makes the nth operation from now fail.</summary>
    public void FailAt(int nth) => failing = operations + nth;

    public bool Exists(string path) => disk.Exists(path);

    public long SizeOf(string path) => disk.SizeOf(path);

    public byte[] Read(string path) => disk.Read(path);

    public void CreateFolder(string path) => Attempt(nameof(CreateFolder), () => disk.CreateFolder(path));

    public SafeFileHandle Create(string path)
    {
        SafeFileHandle? file = null;
        Attempt(nameof(Create), () => file = disk.Create(path), () => disk.Create(path).Dispose());
        return file!;
    }

    public void Write(SafeFileHandle file, ReadOnlySpan<byte> bytes)
    {
        byte[] content = bytes.ToArray();
        Attempt(nameof(Write), () => disk.Write(file, content), () => disk.Write(file, content.AsSpan(0, content.Length / 2)));
    }

    public void Flush(SafeFileHandle file) => Attempt(nameof(Flush), () => disk.Flush(file));

    public void Move(string from, string to) => Attempt(nameof(Move), () => disk.Move(from, to));

    public void Delete(string path) => Attempt(nameof(Delete), () => disk.Delete(path));

    private void Attempt(string operation, Action whole, Action? part = null)
    {
        if (++operations != failing)
        {
            whole();
            return;
        }

        part?.Invoke();
        throw new IOException(Fault = $"{operation} failed, the disk's operation {operations}");
    }
}
