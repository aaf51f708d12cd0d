namespace Acequia.Desktop;

/// <summary>Turns the wall clock into steps, sixty to the second however often it is asked. Times are in nanoseconds.</summary>
public sealed class Pacer(long start)
{
    /// <summary>After a longer stall than this many steps the game slows down, rather than leaping ahead unseen.</summary>
    public const int MostStepsAtOnce = 15;

    private const long Second = 1_000_000_000;

    private long steps;

    public long NextStepAt => start + (steps * Second + World.StepsPerSecond - 1) / World.StepsPerSecond;

    /// <summary>The number of steps to take now.</summary>
    public int Advance(long now)
    {
        long due = (now - start) * World.StepsPerSecond / Second + 1 - steps;
        steps += due;
        return (int)Math.Min(due, MostStepsAtOnce);
    }
}
