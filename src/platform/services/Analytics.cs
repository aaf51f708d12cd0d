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

    /// <summary>
    /// Finds out whether events can be kept, and tells the caller on a later step: null if they can, else why not. The
    /// caller reports a failure, so events that then fail for the same reason add nothing to the log.
    /// </summary>
    public void CheckDependencies(Component caller, Action<string?> done) => caller.After(World.FrameTime, () =>
    {
        string? problem = Append([]);
        failed = problem is not null;
        done(problem);
    });

    public void Send(string name, params (string Key, object Value)[] parameters)
    {
        var fields = parameters.Select(parameter => FormattableString.Invariant($"\t{parameter.Key}={parameter.Value}"));
        string? problem = Append(Encoding.UTF8.GetBytes($"{name}{string.Concat(fields)}\n"));
        if (problem is not null && !failed)
            Log.Warning($"Cannot save {FileName}: {problem}");
        failed = problem is not null;
    }

    /// <summary>Returns why the line could not be kept, or null.</summary>
    private string? Append(byte[] line)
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
            return null;
        }
        catch (IOException error)
        {
            return error.Message;
        }
    }
}
