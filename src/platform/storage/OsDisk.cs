/*
 * Hands each call straight to the .NET file API and lets its exceptions through unchanged.
 */
using Microsoft.Win32.SafeHandles;

namespace Acequia.Platform;

/// <summary>The machine's own disk.</summary>
public sealed class OsDisk : IDisk
{
    public bool Exists(string path) => File.Exists(path);

    public long SizeOf(string path) => new FileInfo(path).Length;

    public byte[] Read(string path) => File.ReadAllBytes(path);

    public void CreateFolder(string path) => Directory.CreateDirectory(path);

    public SafeFileHandle Create(string path) => File.OpenHandle(path, FileMode.Create, FileAccess.Write);

    /// <summary>
    /// Starts at offset 0 each time, so a second write to the same handle would land on top of the
    /// first.
    /// </summary>
    public void Write(SafeFileHandle file, ReadOnlySpan<byte> bytes) => RandomAccess.Write(file, bytes, fileOffset: 0);

    public void Flush(SafeFileHandle file) => RandomAccess.FlushToDisk(file);

    /// <summary>
    /// Without overwrite, moving a draft onto an existing file would throw.
    /// </summary>
    public void Move(string from, string to) => File.Move(from, to, overwrite: true);

    public void Delete(string path) => File.Delete(path);
}
