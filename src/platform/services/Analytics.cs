using System.Text;

namespace Acequia.Platform;

/// <summary>Keeps events as lines in a local file of bounded size. Nothing leaves the machine.</summary>
public sealed class Analytics(IFiles files)
{
    public const string FileName = "analytics.log";
    public const int LargestSize = 64 * 1024;

    private bool failed;

    public void LevelStart(string name, int index) => Send("level_start", ("level_name", name), ("level_index", index));

    public void LevelComplete(string name, int index) => Send("level_complete", ("level_name", name), ("level_index", index));

    public void LevelUp(string character, int level) => Send("level_up", ("character", character), ("level", level));

    /// <summary>Finds out whether events can be kept, and says so to the caller on a later step.</summary>
    public void CheckDependencies(Component caller, Action<bool> done) => caller.After(World.FrameTime, () => done(Append([])));

    public void Send(string name, params (string Key, object Value)[] parameters)
    {
        var fields = parameters.Select(parameter => FormattableString.Invariant($"\t{parameter.Key}={parameter.Value}"));
        Append(Encoding.UTF8.GetBytes($"{name}{string.Concat(fields)}\n"));
    }

    private bool Append(byte[] line)
    {
        try
        {
            ReadOnlySpan<byte> all = [.. files.Exists(FileName) ? files.Read(FileName) : [], .. line];
            if (all.Length > LargestSize)
            {
                all = all[^(LargestSize / 2)..];
                all = all[(all.IndexOf((byte)'\n') + 1)..];
            }

            files.Write(FileName, all);
            failed = false;
        }
        catch (IOException error)
        {
            if (!failed)
                Log.Warning($"Cannot save {FileName}: {error.Message}");
            failed = true;
        }

        return !failed;
    }
}
