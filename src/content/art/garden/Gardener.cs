/*
 * Builds plants from simple solids and facets, taking their variations from one stream of random
 * numbers that the seed starts. The same calls in the same order give the same garden, while an
 * added or removed draw changes what this gardener grows afterwards. Bushes and trees share Crown,
 * trees and cypresses share Trunk, and flowers get their colour from Petal. Growing a plant leaves
 * the mesh's colour changed, so a caller that draws next must set its own.
 */
namespace Acequia.Content;

/// <summary>Grows plants into a mesh, differently for every seed. Each stands on the point it is given.</summary>
/// <param name="leaf">The vertex colour of a leaf in full light.</param>
/// <param name="petals">The vertex colours that flowers are picked from.</param>
public sealed class Gardener(MeshBuilder mesh, int seed, Colour leaf, params Colour[] petals)
{
    private static readonly Colour Bark = Colour.Hex(0x7A4E35);
    private static readonly Colour[] Meadow =
        [.. new[] { 0xFFFFFF, 0xFFD84A, 0xFF9FC0, 0xFFF4E0, 0xC9A6FF }.Select(rgb => Colour.Hex(rgb))];

    private Scatter scatter = new(seed);

    /// <summary>For a mesh that carries its own colours.</summary>
    public Gardener(MeshBuilder mesh, int seed) : this(mesh, seed, Colour.Hex(0x86BE45), Meadow) { }

    /// <summary>The same gardener with leaves of another colour.</summary>
    public Gardener InLeaf(Colour colour) => new(mesh, (int)Between(0, 1000), colour, petals);

    public float Between(float low, float high) => scatter.Between(low, high);

    /// <summary>A strand of ivy that hangs down a wall which faces +z.</summary>
    public void Strand(Vector3 top, float length, float blossom = 0.12f)
    {
        float phase = Between(0, 6), way = 1;
        // Leaves alternate sides and shrink on the way down. A length of 3 gives five of them, at
        // drops 0 to 2.48, and a length of 0 gives none.
        for (float drop = 0; drop < length; drop += 0.62f, way = -way)
        {
            float size = float.Lerp(0.95f, 0.55f, drop / length);
            var at = top + new Vector3(0.45f * MathF.Sin(phase + drop * 0.8f) + way * size * 0.5f, -drop, Between(0, 0.25f));
            using var placed = mesh.Place(at, new(Between(-40, -10), Between(-25, 25), way * Between(20, 55)), new Vector3(size));
            mesh.Colour = leaf.Shaded(Between(0.62f, 1));
            mesh.Facet(Vector3.UnitY * 0.8f, new(-0.75f, 0.2f, -0.15f), -Vector3.UnitY, inside: -Vector3.UnitZ);
            mesh.Facet(Vector3.UnitY * 0.8f, new(0.75f, 0.2f, -0.15f), -Vector3.UnitY, inside: -Vector3.UnitZ);
            if (scatter.Next() < blossom)
                Blossom(Vector3.UnitZ * 0.3f, 0.5f);
        }
    }

    /// <summary>A low cushion of leaves.</summary>
    public void Cushion(Vector3 at, float radius)
    {
        for (int i = 0; i < 5; i++)
        {
            mesh.Colour = leaf.Shaded(Between(0.7f, 1));
            mesh.Ball(at + scatter.InBall().WithY(0) * radius, new Vector3(0.6f, 0.28f, 0.6f) * radius * Between(0.7f, 1.1f), 6);
        }
    }

    public void Tuft(Vector3 at, float height = 1.7f)
    {
        for (int blade = 0; blade < 4; blade++)
        {
            using var placed = mesh.Place(at, new(Between(8, 35), blade * 90 + Between(0, 60), 0));
            mesh.Colour = leaf.Shaded(Between(0.8f, 1.1f));
            mesh.Lathe(3, new(0.28f, 0), new(0, height * Between(0.7f, 1.1f)));
        }
    }

    /// <summary>A clump of flowers of one colour.</summary>
    public void Flowers(Vector3 at, int count, float spread, float height = 1.6f)
    {
        // Picked once so that the clump is of one colour, and set on the mesh only after Tuft,
        // which leaves its own colour there.
        var colour = Petal();
        Tuft(at, height);
        for (int i = 0; i < count; i++)
        {
            mesh.Colour = colour;
            mesh.Ball(at + (scatter.InBall() * spread).WithY(height * Between(0.6f, 1.1f)), new(0.55f, 0.35f, 0.55f), 5);
        }
    }

    /// <summary>
    /// The core reaches about 0.19 of the radius below the given point (0.45 - 0.75 * 0.85), so no
    /// gap opens under the bush.
    /// </summary>
    public void Bush(Vector3 at, float radius, int blossoms = 0) =>
        Crown(at.Raised(radius * 0.45f), new Vector3(1, 0.75f, 1) * radius, 14, blossoms);

    public void Tree(Vector3 at, float height)
    {
        var lean = new Vector3(Between(-0.08f, 0.08f), 0, Between(-0.08f, 0.08f)) * height;
        // At a height of 16 the trunk ends at 9.6 and the crown's core begins at about 6.9, which
        // hides the trunk's end.
        Trunk(at, lean.WithY(height * 0.6f), height * 0.075f);
        Crown(at + lean.WithY(height * 0.68f), new Vector3(0.4f, 0.29f, 0.4f) * height, 46, blossoms: 0);
    }

    public void Cypress(Vector3 at, float height)
    {
        Trunk(at, Vector3.UnitY * height * 0.3f, height * 0.05f);
        for (int i = 0; i < 30; i++)
        {
            // The sine swells to full girth about a third of the way up and falls to 0.14 of it at
            // the tip. Dividing by 29 lets the last of the 30 puffs reach exactly 1.
            float up = i / 29f, girth = height * 0.105f * MathF.Sin(float.Lerp(0.9f, 3, up));
            var round = Polygons.Direction(i * 137.5f) * girth * 0.75f;
            mesh.Colour = (leaf * new Colour(0.62f, 0.8f, 0.95f)).Shaded(float.Lerp(0.72f, 1, up) * Between(0.9f, 1.1f));
            mesh.Ball(at + new Vector3(round.X, height * float.Lerp(0.22f, 0.93f, up), round.Y),
                new Vector3(1, 1.7f, 1) * (girth * 0.7f + 0.35f), 6);
        }
    }

    private void Trunk(Vector3 at, Vector3 rise, float radius)
    {
        mesh.Colour = Bark;
        // Sideways movement grows with t squared but height with t, so the trunk leaves the ground
        // upright and then bends. It thins from 1.5 radii at the foot to 0.7 at the top.
        mesh.Tube(7, 4, t => at + (rise * t * t).WithY(rise.Y * t), t => radius * (0.7f + 0.8f * (1 - t) * (1 - t) * (1 - t)));
    }

    // Puffs spread evenly over the upper part of a core, lighter towards the top.
    private void Crown(Vector3 centre, Vector3 radii, int puffs, int blossoms)
    {
        mesh.Colour = leaf.Shaded(0.68f);
        mesh.Ball(centre, radii * 0.85f, 8);
        float size = radii.X * 1.95f / MathF.Sqrt(puffs);
        for (int i = 0; i < puffs; i++)
        {
            // Equal steps in height cover equal areas of a sphere. With 14 puffs, up runs from
            // about 0.945 to -0.495, which leaves the underside bare and keeps the square root
            // below real.
            float up = 1 - 1.55f * (i + 0.5f) / puffs;
            var round = Polygons.Direction(i * 137.5f) * MathF.Sqrt(1 - up * up);
            var outward = new Vector3(round.X, up, round.Y);
            var at = centre + outward * radii * Between(0.68f, 0.88f);
            mesh.Colour = leaf.Shaded(0.88f + 0.12f * up + Between(-0.05f, 0.05f));
            mesh.Ball(at, new Vector3(1, 0.85f, 1) * size * Between(0.9f, 1.25f), 7);
            // This sets an average, not a count: 5 blossoms over 14 puffs gives each puff a 5 in
            // 14 chance, and 0 gives none.
            if (scatter.Next() * puffs < blossoms)
                Blossom(at + (outward + scatter.InBall() * 0.3f) * size, 0.5f);
        }
    }

    private void Blossom(Vector3 at, float radius)
    {
        mesh.Colour = Petal();
        mesh.Ball(at, new Vector3(radius), 5);
    }

    /// <summary>
    /// Needs at least one petal colour. With five, a draw of 0.5 picks index 2.
    /// </summary>
    private Colour Petal() => petals[(int)(scatter.Next() * petals.Length)];
}
