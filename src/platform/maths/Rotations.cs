namespace Acequia.Platform;

/// <summary>
/// Angles in degrees. Space is left-handed with y up; Euler angles apply z, then x, then y, and a positive yaw turns
/// +z towards +x.
/// </summary>
public static class Rotations
{
    public static Quaternion FromEuler(Vector3 degrees)
    {
        var radians = Vector3.DegreesToRadians(degrees);
        return Quaternion.CreateFromYawPitchRoll(radians.Y, radians.X, radians.Z);
    }

    public static Quaternion FromYaw(float degrees) => FromEuler(new Vector3(0, degrees, 0));

    public static Vector3 ToEuler(Quaternion rotation)
    {
        var m = Matrix4x4.CreateFromQuaternion(rotation);
        float level = MathF.Sqrt(m.M31 * m.M31 + m.M33 * m.M33);
        float pitch = MathF.Atan2(-m.M32, level);
        return level > 1e-4f
            ? new Vector3(Read(pitch), Read(MathF.Atan2(m.M31, m.M33)), Read(MathF.Atan2(m.M12, m.M22)))
            : new Vector3(Read(pitch), Read(MathF.Atan2(-m.M13, m.M11)), 0);

        // Rounded, so that a quarter turn reads as exactly 90 and no turn never reads as 359.9999.
        static float Read(float radians) => Wrap(MathF.Round(float.RadiansToDegrees(radians), 3));
    }

    /// <summary>The same angle in 0..360.</summary>
    public static float Wrap(float degrees) => degrees - 360 * MathF.Floor(degrees / 360) + 0f;

    /// <summary>The turn from one angle to another by the shorter way round, in -180..180.</summary>
    public static float Delta(float from, float to)
    {
        float turn = Wrap(to - from);
        return turn > 180 ? turn - 360 : turn;
    }

    /// <summary>
    /// One step of an easing by the shorter way round. The last hundredth of a degree is taken at once, so it ends.
    /// </summary>
    public static float EaseTowards(float from, float to, float rate) =>
        MathF.Abs(Delta(from, to)) < 0.01f ? to : from + Delta(from, to) * Motion.Share(rate);

    public static float AngleBetween(Quaternion a, Quaternion b)
    {
        var turn = Quaternion.Conjugate(a) * b;
        return float.RadiansToDegrees(2 * MathF.Atan2(new Vector3(turn.X, turn.Y, turn.Z).Length(), MathF.Abs(turn.W)));
    }

    /// <summary>Turns by at most an angle along the shorter arc, landing exactly on the target.</summary>
    public static Quaternion TurnTowards(Quaternion from, Quaternion to, float maxDegrees)
    {
        float angle = AngleBetween(from, to);
        return angle <= maxDegrees ? to : Quaternion.Normalize(Quaternion.Slerp(from, to, maxDegrees / angle));
    }

    /// <summary>The rotation that points +z along a direction, with no roll.</summary>
    public static Quaternion Facing(Vector3 direction) => Quaternion.CreateFromYawPitchRoll(
        MathF.Atan2(direction.X, direction.Z), MathF.Atan2(-direction.Y, new Vector2(direction.X, direction.Z).Length()), 0);
}
