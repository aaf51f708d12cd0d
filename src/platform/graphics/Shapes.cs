namespace Acequia.Platform;

/// <summary>The solids and surfaces that meshes are modelled from.</summary>
public static class Shapes
{
    // Neighbouring faces whose normals agree more than this (about 37 degrees) are shaded as one curve.
    private const float SmoothJoin = 0.8f;

    /// <summary>A flat rectangle from its centre and two half-edges, facing along across x along. Its uv run 0..1.</summary>
    public static void Rectangle(this MeshBuilder mesh, Vector3 centre, Vector3 across, Vector3 along) =>
        mesh.Surface(1, 1, (u, v) => centre + across * (2 * u - 1) + along * (2 * v - 1));

    /// <summary>Any smooth surface, from its point at each u, v in 0..1, which are also its uv. It faces along du x dv.</summary>
    public static void Surface(this MeshBuilder mesh, int columns, int rows, Func<float, float, Vector3> point) =>
        mesh.Grid(columns, rows, (column, row) =>
        {
            const float Nudge = 0.002f;
            float u = (float)column / columns, v = (float)row / rows;
            float nearU = Math.Clamp(u, Nudge, 1 - Nudge), nearV = Math.Clamp(v, Nudge, 1 - Nudge);
            var du = point(nearU + Nudge, nearV) - point(nearU - Nudge, nearV);
            var dv = point(nearU, nearV + Nudge) - point(nearU, nearV - Nudge);
            return mesh.Vertex(point(u, v), Vector3.Cross(du / Nudge, dv / Nudge), new Vector2(u, v));
        });

    /// <summary>A flat-shaded triangle that faces away from a point inside its solid.</summary>
    public static void Facet(this MeshBuilder mesh, Vector3 a, Vector3 b, Vector3 c, Vector3 inside)
    {
        var normal = Vector3.Cross(b - a, c - a);
        normal = Vector3.Dot(normal, a - inside) < 0 ? -normal : normal;
        mesh.Triangle(mesh.Vertex(a, normal), mesh.Vertex(b, normal), mesh.Vertex(c, normal));
    }

    public static void Box(this MeshBuilder mesh, Vector3 min, Vector3 max, float bevel = 0) =>
        mesh.Prism([new(min.X, min.Z), new(max.X, min.Z), new(max.X, max.Z), new(min.X, max.Z)], min.Y, max.Y, bevel);

    /// <summary>
    /// An outline of (x, z) points, convex or not, raised from one height to another with softly bevelled edges.
    /// </summary>
    public static void Prism(this MeshBuilder mesh, IReadOnlyList<Vector2> outline, float bottom, float top, float bevel = 0)
    {
        Vector2[] corners = Polygons.Area(outline) >= 0 ? [.. outline] : [.. outline.Reverse()];
        var inset = new Vector2[corners.Length];
        var rim = new List<(Vector2 Outer, Vector2 Inner, Vector2 Normal)>();
        for (int i = 0; i < corners.Length; i++)
        {
            var before = Outward(corners[(i + corners.Length - 1) % corners.Length], corners[i]);
            var after = Outward(corners[i], corners[(i + 1) % corners.Length]);
            var inner = inset[i] = corners[i] - (before + after) / (1 + Vector2.Dot(before, after)) * bevel;
            if (Vector2.Dot(before, after) > SmoothJoin)
                rim.Add((corners[i], inner, Vector2.Normalize(before + after)));
            else if (Vector2.Cross(before, after) > 0)
                rim.AddRange((inner + before * bevel, inner, before), (inner + after * bevel, inner, after));
            else
                rim.AddRange((corners[i], inner, before), (corners[i], inner, after));
        }

        mesh.Grid(rim.Count, 3, (column, row) =>
        {
            var (outer, inner, normal) = rim[column % rim.Count];
            return row switch
            {
                0 => mesh.Vertex(At(inner, bottom), -Vector3.UnitY, inner),
                1 => mesh.Vertex(At(outer, bottom + bevel), At(normal, 0), outer),
                2 => mesh.Vertex(At(outer, top - bevel), At(normal, 0), outer),
                _ => mesh.Vertex(At(inner, top), Vector3.UnitY, inner),
            };
        });
        mesh.Cap(inset, top, Vector3.UnitY);
        mesh.Cap(inset, bottom, -Vector3.UnitY);
        if (IsConvex(corners) && IsTrueInset(corners, inset, bevel) && top - bottom >= 2 * bevel)
            mesh.AddSolid(corners, bottom, top, bevel);
    }

    /// <summary>A level face with an outline of (x, z) points, which are also its uv.</summary>
    public static void Cap(this MeshBuilder mesh, IReadOnlyList<Vector2> outline, float height, Vector3 normal)
    {
        int[] corners = [.. outline.Select(point => mesh.Vertex(At(point, height), normal, point))];
        foreach (var (a, b, c) in Polygons.Triangulate(outline))
            mesh.Triangle(corners[a], corners[b], corners[c]);
    }

    /// <summary>
    /// A profile of (radius, height) points turned round the y axis. Going up it faces outwards, and going towards the
    /// axis it faces up. Its u runs round the axis and its v along the profile.
    /// </summary>
    public static void Lathe(this MeshBuilder mesh, int sides, params IReadOnlyList<Vector2> profile)
    {
        var rings = new List<(Vector2 Point, Vector2 Normal, float V)>();
        for (int i = 0; i < profile.Count; i++)
        {
            int from = Math.Max(i - 1, 0), to = Math.Min(i, profile.Count - 2);
            var (before, after) = (Outward(profile[from], profile[from + 1]), Outward(profile[to], profile[to + 1]));
            float v = (float)i / (profile.Count - 1);
            if (Vector2.Dot(before, after) > SmoothJoin)
                rings.Add((profile[i], before + after, v));
            else
                rings.AddRange((profile[i], before, v), (profile[i], after, v));
        }

        mesh.Grid(sides, rings.Count - 1, (column, row) =>
        {
            var (point, normal, v) = rings[row];
            var round = Polygons.Direction(360f * (column % sides) / sides);
            return mesh.Vertex(
                At(round * point.X, point.Y), At(round * normal.X, normal.Y), new Vector2((float)column / sides, v));
        });
    }

    public static void Ball(this MeshBuilder mesh, Vector3 centre, Vector3 radii, int sides = 12)
    {
        using var placed = mesh.Place(centre, scale: radii);
        int rings = Math.Max(2, sides / 2);
        mesh.Grid(sides, rings, (column, row) =>
        {
            var slope = Polygons.Direction(180f * row / rings - 90);
            var point = At(Polygons.Direction(360f * (column % sides) / sides) * slope.X, slope.Y);
            return mesh.Vertex(point, point, new Vector2((float)column / sides, (float)row / rings));
        });
    }

    /// <summary>An open pipe along a path, with a radius for each t in 0..1. Its u runs round it and its v along it.</summary>
    public static void Tube(this MeshBuilder mesh, int sides, int lengths, Func<float, Vector3> path, Func<float, float> radius)
    {
        var across = Vector3.Normalize(new Vector3(0.8f, 0.13f, 0.59f));
        mesh.Grid(sides, lengths, (column, row) =>
        {
            float t = (float)row / lengths;
            var along = Vector3.Normalize(path(MathF.Min(t + 0.002f, 1)) - path(MathF.Max(t - 0.002f, 0)));

            // Each ring starts from the one before it, so the pipe does not twist.
            across = Vector3.Normalize(across - along * Vector3.Dot(across, along));
            var round = Polygons.Direction(360f * column / sides);
            var normal = across * round.X + Vector3.Cross(along, across) * round.Y;
            return mesh.Vertex(path(t) + normal * radius(t), normal, new Vector2((float)column / sides, t));
        });
    }

    private static Vector3 At(Vector2 level, float height) => new(level.X, height, level.Y);

    /// <summary>Of an anticlockwise outline: whether it never turns the other way.</summary>
    private static bool IsConvex(Vector2[] corners)
    {
        for (int i = 0; i < corners.Length; i++)
        {
            var (a, b, c) = (corners[i], corners[(i + 1) % corners.Length], corners[(i + 2) % corners.Length]);
            if (Vector2.Cross(b - a, c - b) < 0)
                return false;
        }

        return corners.Length >= 3;
    }

    /// <summary>Whether each corner drawn in stands the bevel away from every side, as it does unless a side is short.</summary>
    private static bool IsTrueInset(Vector2[] corners, Vector2[] inset, float bevel)
    {
        foreach (var point in inset)
        {
            for (int i = 0; i < corners.Length; i++)
            {
                if (Vector2.Dot(point - corners[i], Outward(corners[i], corners[(i + 1) % corners.Length])) > 1e-3f - bevel)
                    return false;
            }
        }

        return true;
    }

    private static Vector2 Outward(Vector2 from, Vector2 to) => Vector2.Normalize(new Vector2(to.Y - from.Y, from.X - to.X));
}
