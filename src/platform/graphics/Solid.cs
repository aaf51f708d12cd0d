namespace Acequia.Platform;

/// <summary>
/// A convex bevelled prism that a mesh is modelled from, in its own space: an outline of (x, z) points running
/// anticlockwise, raised from one height to another. The mesh draws its whole surface, so nothing inside it, nor anything
/// laid flat against its foot or its head from inside, can be seen from outside.
/// </summary>
public readonly record struct Solid(
    Matrix4x4 FromMesh, Vector2[] Corners, Vector2[] Outward, float Bottom, float Top, float Bevel)
{
    // A point must be this much inside to count, so that a face that only touches the surface is kept.
    private const float Margin = 0.01f;

    // How near the plane of its foot or head a face must lie to count as laid against it.
    private const float Flat = 0.002f;

    /// <summary>
    /// Whether a triangle lies wholly within either of the two plain prisms that the bevels leave whole: the outline
    /// drawn in by the bevel from foot to head, and the whole outline between the bevels. Each is convex, so its three
    /// corners inside mean all of it is.
    /// </summary>
    public bool Buries(Vector3 a, Vector3 b, Vector3 c) => Buries(a, b, c, FromMesh);

    /// <summary>
    /// Of a triangle of another mesh: whether it is buried, or lies flat on the foot or the head facing into the solid,
    /// within the flat face there. Either way this solid hides it from every side.
    /// </summary>
    /// <param name="toSolid">From the triangle's space into the solid's own: that into its mesh times <see cref="FromMesh"/>.</param>
    public bool Hides(Vector3 a, Vector3 b, Vector3 c, in Matrix4x4 toSolid)
    {
        if (Buries(a, b, c, toSolid))
            return true;
        var (p, q, r) = (Vector3.Transform(a, toSolid), Vector3.Transform(b, toSolid), Vector3.Transform(c, toSolid));
        float facing = Vector3.Cross(q - p, r - p).Y * MathF.Sign(toSolid.GetDeterminant());
        float height = facing > 0 ? Bottom : facing < 0 ? Top : float.NaN;
        return MathF.Abs(p.Y - height) < Flat && MathF.Abs(q.Y - height) < Flat && MathF.Abs(r.Y - height) < Flat
            && Inside(p, Bevel) && Inside(q, Bevel) && Inside(r, Bevel);
    }

    private bool Buries(Vector3 a, Vector3 b, Vector3 c, in Matrix4x4 toSolid)
    {
        var (p, q, r) = (Vector3.Transform(a, toSolid), Vector3.Transform(b, toSolid), Vector3.Transform(c, toSolid));
        return (Within(p, Bevel, 0) && Within(q, Bevel, 0) && Within(r, Bevel, 0))
            || (Bevel > 0 && Within(p, 0, Bevel) && Within(q, 0, Bevel) && Within(r, 0, Bevel));
    }

    private bool Within(Vector3 point, float drawnIn, float lowered) =>
        point.Y > Bottom + lowered + Margin && point.Y < Top - lowered - Margin && Inside(point, drawnIn);

    /// <summary>Whether a point is inside the outline drawn in this far, seen from above.</summary>
    private bool Inside(Vector3 point, float drawnIn)
    {
        var level = new Vector2(point.X, point.Z);
        for (int i = 0; i < Corners.Length; i++)
        {
            if (Vector2.Dot(level - Corners[i], Outward[i]) >= -drawnIn - Margin)
                return false;
        }

        return true;
    }
}
