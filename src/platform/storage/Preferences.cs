using System.Buffers;
using System.Text.Json;

namespace Acequia.Platform;

/// <summary>
/// Numbers kept by name between runs, in one JSON file. The version before the last save is kept beside it, and is
/// used when the file turns out damaged. A damaged file is set aside, never written over.
/// </summary>
public sealed class Preferences
{
    public const string FileName = "preferences.json";
    public const string BackupName = "preferences.previous.json";

    private static readonly byte[] Utf8Mark = [0xEF, 0xBB, 0xBF];

    private readonly IFiles files;

    // Kept in order of name, and walked by index, so that a save makes no garbage.
    private readonly SortedList<string, double> values = new(StringComparer.Ordinal);

    // A save is written into the same buffer each time, by the same writer, and the text of the last good one is kept
    // in a buffer of its own, grown only when a longer text comes.
    private readonly ArrayBufferWriter<byte> encoded = new(256);
    private Utf8JsonWriter? writer;
    private byte[] lastGood = [];
    private int lastGoodLength = -1;
    private bool changed;
    private bool lastSaveFailed;

    // Set when a file that could not be loaded could not be set aside either: saving would destroy it.
    private bool mustNotSave;

    public Preferences(IFiles files)
    {
        this.files = files;
        if (Load(FileName))
            return;
        SetAsideIfThere(FileName);

        // The file itself is written again from its backup at the next save.
        changed = Load(BackupName);
        if (!changed)
            SetAsideIfThere(BackupName);
    }

    public bool Has(string key) => values.ContainsKey(key);

    public int GetInt(string key, int fallback = 0) => values.TryGetValue(key, out double value) ? (int)value : fallback;

    public float GetFloat(string key, float fallback = 0) => values.TryGetValue(key, out double value) ? (float)value : fallback;

    public void SetInt(string key, int value) => Set(key, value);

    public void SetFloat(string key, float value) => Set(key, float.IsFinite(value) ? value : 0);

    /// <summary>Saves what has changed. After a failure the values stay in memory and go out with the next change.</summary>
    public void Flush()
    {
        if (!changed || mustNotSave)
            return;
        changed = false;
        try
        {
            var bytes = Encode();
            files.Write(BackupName, lastGoodLength < 0 ? bytes : lastGood.AsSpan(0, lastGoodLength));
            files.Write(FileName, bytes);
            KeepAsLastGood(bytes);
            lastSaveFailed = false;
        }
        catch (Exception error) when (error is IOException or ArgumentException or InvalidOperationException)
        {
            // Whatever goes wrong, the game goes on, and the values go out with the next change.
            if (!lastSaveFailed)
                Log.Warning($"Cannot save {FileName}: {error.Message}");
            lastSaveFailed = true;
        }
    }

    private void Set(string key, double value)
    {
        changed |= !values.TryGetValue(key, out double old) || old != value;
        values[key] = value;
    }

    private bool Load(string path)
    {
        if (!files.Exists(path))
            return false;
        try
        {
            byte[] bytes = files.Read(path);

            // An editor may have put a byte-order mark before the text.
            using var document = JsonDocument.Parse(bytes.AsMemory(bytes.AsSpan().StartsWith(Utf8Mark) ? Utf8Mark.Length : 0));
            foreach (var entry in document.RootElement.EnumerateObject())
            {
                double value = entry.Value.GetDouble();
                values[entry.Name] = double.IsFinite(value)
                    ? value
                    : throw new FormatException($"the number of '{entry.Name}' is too large");
            }

            KeepAsLastGood(bytes);
            return true;
        }
        catch (Exception error) when (error is IOException or JsonException or InvalidOperationException or FormatException)
        {
            Log.Warning($"Cannot read {path}: {error.Message}");
            values.Clear();
            return false;
        }
    }

    private void SetAsideIfThere(string path)
    {
        if (!files.Exists(path))
            return;
        string free = Enumerable.Range(1, int.MaxValue).Select(n => $"preferences.damaged-{n}.json")
            .First(name => !files.Exists(name));
        try
        {
            files.Move(path, free);
        }
        catch (IOException error)
        {
            Log.Warning($"Cannot set {path} aside, so nothing will be saved: {error.Message}");
            mustNotSave = true;
        }
    }

    private void KeepAsLastGood(ReadOnlySpan<byte> bytes)
    {
        if (lastGood.Length < bytes.Length)
            lastGood = new byte[Math.Max(bytes.Length, 2 * lastGood.Length)];
        bytes.CopyTo(lastGood);
        lastGoodLength = bytes.Length;
    }

    private ReadOnlySpan<byte> Encode()
    {
        encoded.ResetWrittenCount();
        if (writer is null)
            writer = new Utf8JsonWriter(encoded, new JsonWriterOptions { Indented = true });
        else
            writer.Reset(encoded);
        writer.WriteStartObject();
        var (keys, numbers) = (values.Keys, values.Values);
        for (int i = 0; i < keys.Count; i++)
            writer.WriteNumber(keys[i], numbers[i]);
        writer.WriteEndObject();
        writer.Flush();
        return encoded.WrittenSpan;
    }
}
