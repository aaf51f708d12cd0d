/*
 * Answers sphere and ray queries from the world centre and radius that measuring caches.
 */
namespace Acequia.Platform;

/// <summary>A ball. Its radius scales with the largest of its object's axes.</summary>
public sealed class SphereCollider(float radius) : Collider
{
    internal float WorldRadius { get; private set; }

    internal override bool Touches(Vector3 centre, float reach) =>
        Vector3.DistanceSquared(centre, WorldCentre) <= (reach + WorldRadius) * (reach + WorldRadius);

    internal override float? Cast(in Ray ray)
    {
        var toCentre = WorldCentre - ray.Origin;
        float along = Vector3.Dot(toCentre, ray.Direction);
        // The squared half chord, negative on a miss. With radius 2 and a unit ray aimed at a
        // centre 10 away it is 4, so the ray enters at 8.
        float inside = WorldRadius * WorldRadius - (toCentre - ray.Direction * along).LengthSquared();
        // The second test rejects starts inside and balls behind.
        return inside >= 0 && along >= MathF.Sqrt(inside) ? along - MathF.Sqrt(inside) : null;
    }

    private protected override Vector3 MeasureReach()
    {
        var scale = Entity.Scale;
        WorldRadius = radius * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z));
        return new Vector3(WorldRadius);
    }
}
