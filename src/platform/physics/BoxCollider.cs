/*
 * Tests a turned box by carrying points and rays into its own axes, where it lies square about
 * zero. MeasureReach caches the turn and half sizes that Touches and Cast read, so it must run
 * before them.
 */
namespace Acequia.Platform;

/// <summary>A box that turns with its object.</summary>
public sealed class BoxCollider(Vector3 size) : Collider
{
    private Quaternion toBox;
    private Vector3 half;

    internal override bool Touches(Vector3 centre, float radius)
    {
        var local = Vector3.Transform(centre - WorldCentre, toBox);
        // The clamp finds the box's nearest point; a centre inside is its own, at distance 0.
        return Vector3.DistanceSquared(local, Vector3.Clamp(local, -half, half)) <= radius * radius;
    }

    internal override float? Cast(in Ray ray)
    {
        var origin = Vector3.Transform(ray.Origin - WorldCentre, toBox);
        var direction = Vector3.Transform(ray.Direction, toBox);
        float enter = float.NegativeInfinity, leave = float.PositiveInfinity;
        for (int axis = 0; axis < 3; axis++)
        {
            // Dividing by 0 could give NaN; such a ray misses unless it starts between these two
            // faces.
            if (direction[axis] == 0)
            {
                if (MathF.Abs(origin[axis]) > half[axis])
                    return null;
                continue;
            }

            float a = (-half[axis] - origin[axis]) / direction[axis], b = (half[axis] - origin[axis]) / direction[axis];
            enter = MathF.Max(enter, MathF.Min(a, b));
            leave = MathF.Min(leave, MathF.Max(a, b));
        }

        // From inside, enter is negative, so the answer is null.
        return enter >= 0 && enter <= leave ? enter : null;
    }

    private protected override Vector3 MeasureReach()
    {
        var rotation = Entity.Rotation;
        toBox = Quaternion.Conjugate(rotation);
        half = size * Entity.Scale / 2;
        // A half size of 1 turned 45° about Y reaches 1.41 along X.
        return Vector3.Abs(Vector3.Transform(Vector3.UnitX * half.X, rotation))
            + Vector3.Abs(Vector3.Transform(Vector3.UnitY * half.Y, rotation))
            + Vector3.Abs(Vector3.Transform(Vector3.UnitZ * half.Z, rotation));
    }
}
