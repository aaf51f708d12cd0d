/*
 * Makes the planted beds that fill a cell as scenery. Each ornament grows one mesh per variant
 * when its template is made, and every copy shares those meshes. A copy gets a body, a kerbed bed
 * and a plants entity, on which NoTwoAlike chooses variant, turn and size from the cell. The bed's
 * name also serves as the mark by which DipOf tells a bed from other pieces.
 */
using static Acequia.Content.PieceParts;

namespace Acequia.Content;

/// <summary>Garden beds that take a cell out of play. They have no builder, and stay low enough to be seen past.</summary>
public static class OrnamentTemplates
{
    private const float Soil = Foot + 1.5f;
    private const string BedName = "Bed";

    private static readonly Colour CherryBlossom = Colour.Hex(0xFFC4D6);
    private static readonly Material Kerb = Stonework.Turfed(Stonework.Fixed);
    private static readonly Material InTheBreeze = Materials.Foliage(Colour.White);

    private static readonly Mesh Bed = new(mesh =>
    {
        // The kerb ends 0.3 below the soil. The second slab is 0.9 narrower in half width and
        // rises to Soil, and the colour is set between them so that it applies to the soil alone.
        mesh.Slab(HalfWidth - 0.6f, Foot, Soil - 0.3f, 0.4f);
        mesh.Colour = Stonework.Trim();
        mesh.Slab(HalfWidth - 1.5f, Foot, Soil, 0.6f);
    });

    public static IEnumerable<Template> All =>
    [
        Ornament("PiedraFuente7", 1, lantern: true, gardener => gardener.Bush(new(4.8f, 0, -4.4f), 2.8f)),
        Ornament("prefB1Tree", 2, lantern: false,
            gardener => gardener.Tree(default, 17),
            gardener => gardener.InLeaf(CherryBlossom).Tree(default, 16)),
        Ornament("prefB1Cypress", 3, lantern: false, gardener =>
        {
            gardener.Cypress(new(-1.5f, 0, 1.5f), 18);
            gardener.Cypress(new(3.6f, 0, -3), 11);
        }),
        Ornament("prefB1Flowers", 4, lantern: false, gardener =>
        {
            for (int clump = 0; clump < 11; clump++)
            {
                // Turning 137.5 degrees a step while the radius grows with the square root spreads
                // the clumps evenly: clump 0 is in the middle, clump 4 at 3.8, clump 10 at about
                // 6. Their height falls from 3 to 1.8 on the way out.
                var at = Polygons.Direction(clump * 137.5f) * 1.9f * MathF.Sqrt(clump);
                gardener.Cushion(new(at.X, 0.3f, at.Y), 2);
                gardener.Flowers(new(at.X, 0, at.Y), 7, 2, height: 3 - clump * 0.12f);
            }
        }),
        Ornament("prefB1Bush", 5, lantern: false, gardener =>
        {
            gardener.Bush(new(-1.5f, 0, 1.2f), 5, blossoms: 12);
            gardener.Bush(new(4, 0, -3.5f), 3.2f);
        }),
    ];

    /// <summary>How far under a full piece's top the water that falls on a piece is seen to land: on a bed, its soil.</summary>
    public static float DipOf(Entity? piece) => piece?.Find(BedName) is null ? 0 : Top - Soil - 0.2f;

    private static Template Ornament(string name, int seed, bool lantern, params Action<Gardener>[] variants)
    {
        Mesh[] plants = [.. variants.Select(plant => Planted(seed, plant))];
        return new Template(name, root =>
        {
            Root(root);
            // In play the body is on the ground layer Suelo1; in the designer it is on Bloque,
            // like a block.
            Body(root).Layer = UIManagerSelScript.var_design == 0 ? Layers.Suelo1 : Layers.Bloque;
            Centre(root);
            var bed = Model(root, BedName, Bed, Kerb);
            // Plants are modelled with the soil at height 0. NoTwoAlike turns and scales this
            // entity, so the bed and the lantern, which are not under it, keep their pose.
            var growth = new Entity("Plants", bed, Vector3.UnitY * Soil);
            // The renderer must be added before NoTwoAlike, which requires it and replaces this
            // first mesh. A new ornament that should sway has to be named in this test.
            growth.Add(new MeshRenderer(plants[0], name is "prefB1Tree" or "prefB1Cypress" ? InTheBreeze : Stonework.Painted));
            growth.Add(new NoTwoAlike(plants));
            if (lantern)
                Lanterns.Place(bed, Vector3.UnitY * Soil, scale: 1.35f);
        });
    }

    private static Mesh Planted(int seed, Action<Gardener> plant) => new(mesh =>
    {
        var gardener = new Gardener(mesh, seed);
        for (int clump = 0; clump < 7; clump++)
        {
            // Steps of 51 degrees with up to 30 of jitter keep neighbouring clumps at least 21
            // degrees apart.
            var at = Polygons.Direction(clump * 51 + gardener.Between(0, 30)) * gardener.Between(5.5f, 7.2f);
            gardener.Flowers(new(at.X, 0, at.Y), clump % 2 * 4, 1.3f);
        }

        // The ring of flowers draws from the gardener first, so variants with the same seed share
        // the same ring whatever they plant next.
        plant(gardener);
    });
}
