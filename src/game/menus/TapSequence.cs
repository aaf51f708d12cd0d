namespace Acequia.Game;

/// <summary>Watches the taps on a few hidden buttons for one sequence of them.</summary>
public sealed class TapSequence(params int[] wanted)
{
    private readonly Queue<int> latest = new();

    /// <summary>Notes a tap, and says whether the latest taps now spell the sequence.</summary>
    public bool CompletedBy(int button)
    {
        latest.Enqueue(button);
        if (latest.Count > wanted.Length)
            latest.Dequeue();
        return latest.SequenceEqual(wanted);
    }
}
