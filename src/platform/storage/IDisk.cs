using Microsoft.Win32.SafeHandles;

namespace Acequia.Platform;

/// <summary>
/// The calls to the operating system that <see cref="DiskFiles"/> makes, one for each thing that can go wrong on a
/// disk, so that each can be made to fail in turn. Paths are full.
/// </summary>
public interface IDisk
{
    bool Exists(string path);

    long SizeOf(string path);

    byte[] Read(string path);

    void CreateFolder(string path);

    /// <summary>Opens an empty file for writing, in place of any of that name.</summary>
    SafeFileHandle Create(string path);

    void Write(SafeFileHandle file, ReadOnlySpan<byte> bytes);

    /// <summary>Returns once what was written is on the disk itself.</summary>
    void Flush(SafeFileHandle file);

    /// <summary>Renames a file, replacing any other of the new name in one step.</summary>
    void Move(string from, string to);

    void Delete(string path);
}
