namespace Acequia.Platform;

/// <summary>Easing curves from 0..1 to 0..1; values outside are clamped.</summary>
public static class Ease
{
    public static float InOut(float t) => Curve(t, static x => x * x * (3 - 2 * x));

    public static float In(float t) => Curve(t, static x => x * x * x);

    public static float Out(float t) => 1 - In(1 - t);

    /// <summary>Goes a little past the end and comes back.</summary>
    public static float Overshoot(float t) => Curve(1 - t, static x => 1 - x * x * (2.7f * x - 1.7f));

    private static float Curve(float t, Func<float, float> shape) => shape(Math.Clamp(t, 0, 1));
}
