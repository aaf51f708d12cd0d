namespace Acequia.Content;

/// <summary>The echo of a walled garden: eight delay lines that feed one another and lose their treble as they go.</summary>
internal sealed class Reverb
{
    private const int Mask = 4095;
    private const float Brightness = 0.55f;

    /// <summary>Line lengths in samples; primes, so that their echoes never pile up into a pitch.</summary>
    private static readonly int[] Delays = [1087, 1559, 2267, 3313, 1283, 1873, 2741, 3907];

    // Four lines to a side, one in each lane of a vector.
    private readonly Vector4[] leftLines = new Vector4[Mask + 1], rightLines = new Vector4[Mask + 1];
    private readonly Vector4 leftFeedback, rightFeedback;
    private Vector4 left, right;
    private int now;

    /// <param name="decay">Seconds in which the echo falls by 60 dB.</param>
    public Reverb(float decay)
    {
        float[] feedback = [.. Delays.Select(delay => MathF.Pow(0.001f, delay / (decay * SoundClip.SampleRate)))];
        leftFeedback = new Vector4(feedback);
        rightFeedback = new Vector4(feedback.AsSpan(4));
    }

    /// <summary>Takes in one frame and returns the echo alone.</summary>
    public Vector2 Next(Vector2 input)
    {
        left += (Read(leftLines, 0) * leftFeedback - left) * Brightness;
        right += (Read(rightLines, 4) * rightFeedback - right) * Brightness;

        // Two Householder reflections and a rotation: every line feeds every other, and no energy is gained or lost.
        var a = left - new Vector4(Vector4.Sum(left) / 2);
        var b = right - new Vector4(Vector4.Sum(right) / 2);
        leftLines[now] = (a + b) * MathF.Sqrt(0.5f) + new Vector4(1, -1, 1, -1) * input.X;
        rightLines[now] = (a - b) * MathF.Sqrt(0.5f) + new Vector4(1, 1, -1, -1) * input.Y;
        now = (now + 1) & Mask;
        return new Vector2(Vector4.Sum(left), Vector4.Sum(right)) / 4;
    }

    private Vector4 Read(Vector4[] lines, int first) => new(
        lines[(now - Delays[first]) & Mask].X,
        lines[(now - Delays[first + 1]) & Mask].Y,
        lines[(now - Delays[first + 2]) & Mask].Z,
        lines[(now - Delays[first + 3]) & Mask].W);
}
