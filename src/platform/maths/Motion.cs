namespace Acequia.Platform;

/// <summary>Ways of moving a point or an object.</summary>
public static class Motion
{
    /// <summary>The share of what remains that an easing at a rate per second covers in one step.</summary>
    public static float Share(float rate) => Math.Clamp(rate * World.FrameTime, 0, 1);

    /// <summary>Moves by at most a distance, landing exactly on the target.</summary>
    public static Vector3 Towards(Vector3 from, Vector3 to, float maxDistance)
    {
        float distance = Vector3.Distance(from, to);
        return distance <= maxDistance ? to : from + (to - from) * (maxDistance / distance);
    }

    public static float Towards(float from, float to, float maxDistance) =>
        MathF.Abs(to - from) <= maxDistance ? to : from + MathF.CopySign(maxDistance, to - from);

    /// <summary>Blends two vectors: their direction by angle, their length linearly.</summary>
    public static Vector3 Slerp(Vector3 from, Vector3 to, float t)
    {
        var axis = Vector3.Cross(from, to);
        if (axis.LengthSquared() < 1e-12f)
            return Vector3.Lerp(from, to, t);
        var turn = Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), t * MathF.Atan2(axis.Length(), Vector3.Dot(from, to)));
        return Vector3.Transform(Vector3.Normalize(from), turn) * float.Lerp(from.Length(), to.Length(), t);
    }

    /// <summary>One step of an easing towards a world position.</summary>
    public static void GlideTo(this Entity entity, Vector3 target, float rate) =>
        entity.Position = Vector3.Lerp(entity.Position, target, Share(rate));

    public static void MoveAlongOwnAxes(this Entity entity, Vector3 offset) =>
        entity.Position += Vector3.Transform(offset, entity.Rotation);

    public static void TurnAround(this Entity entity, Vector3 point, Vector3 axis, float degrees)
    {
        var turn = Quaternion.CreateFromAxisAngle(axis, float.DegreesToRadians(degrees));
        entity.Position = point + Vector3.Transform(entity.Position - point, turn);
        entity.Rotation = turn * entity.Rotation;
    }

    public static void LookAt(this Entity entity, Vector3 point) => entity.Rotation = Rotations.Facing(point - entity.Position);

    public static Vector3 WithY(this Vector3 point, float y) => point with { Y = y };

    public static Vector3 Raised(this Vector3 point, float height) => point with { Y = point.Y + height };
}
