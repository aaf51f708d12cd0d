namespace Acequia.Content;

/// <summary>A motion that a fountain repeats.</summary>
/// <param name="At">The pose at a share of the motion, for a spray that is a share of the way round its fountain.</param>
internal sealed record Dance(float Seconds, Func<float, float, Pose> At);

/// <summary>The motions of animated fountains. None plays harder than at rest by enough to throw water out of the pool.</summary>
internal static class Dances
{
    public static readonly Dance Sway = new(4, (t, _) => new(Swing: 22 * Wave(t)));
    public static readonly Dance Breathe = new(4.5f, (t, _) => new(Pressure: 0.84f + 0.22f * Wave(t)));
    public static readonly Dance Leap = new(1.8f, (t, _) => new(Pressure: t < 0.4f ? 1.05f : 0.35f));
    public static readonly Dance Loop = new(2.4f, (t, _) => new(0.9f + 0.12f * Wave(t + 0.25f), Swing: 18 * Wave(t)));
    public static readonly Dance Turn = new(14, (t, _) => new(Swing: 360 * t));
    public static readonly Dance Whirl = new(3.5f, (t, _) => new(Opening: 1.15f, Swing: -360 * t));
    public static readonly Dance Geyser =
        new(3.6f, (t, _) => new(0.5f + 0.65f * Ease.Out(t * 9) * (1 - Ease.InOut(t * 2.5f - 1))));
    public static readonly Dance Blossom = new(5, (t, _) => new(0.93f - 0.12f * Wave(t), 0.8f + 0.65f * Wave(t)));
    public static readonly Dance Chase = new(3, (t, place) => new(Pressure: 0.82f + 0.24f * Wave(t - place)));
    public static readonly Dance Weave = new(12, (t, _) => new(1, 0.72f + 0.3f * Wave(3 * t), -360 * t));

    /// <summary>Gives a fountain its animator, switched off: one motion of its own, and others by "animcode".</summary>
    public static void Teach(Entity fountain, IReadOnlyList<Spray> sprays, Dance own, params (int Code, Dance Dance)[] numbered)
    {
        var animator = fountain.Add(new Animator { Enabled = false });
        foreach (var (code, dance) in numbered)
            animator.PlayWhen(playing => playing.GetInt("animcode") == code, ClipOf(dance, sprays));
        animator.Play(ClipOf(own, sprays));
    }

    private static float Wave(float turns) => float.SinPi(2 * turns);

    private static Clip ClipOf(Dance dance, IReadOnlyList<Spray> sprays) => new(dance.Seconds, t =>
    {
        for (int i = 0; i < sprays.Count; i++)
            sprays[i].Pose = dance.At(t, (float)i / sprays.Count);
    })
    { Loops = true };
}
