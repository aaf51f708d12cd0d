/*
 * Models a standing lantern and a lamp on a bracket, and joins each to its light. Place builds the
 * lantern straight under a parent, while SideLight and Spot are templates that fill in a root
 * entity. Panes and bulb are meshes of their own because they take a glowing material and the
 * stonework does not. The halos come from NightLights, which lights them only under the night sky.
 */
namespace Acequia.Content;

/// <summary>The garden's stone lanterns, and the lamps that a light code hangs on a piece.</summary>
public static class Lanterns
{
    /// <summary>
    /// Halfway up the panes, which run from 4.3 to 6.3.
    /// </summary>
    private const float FlameHeight = 5.3f;

    private static readonly Colour Flame = Colour.Hex(0xFFD48A);
    private static readonly Material Pane = Materials.Glowing(Flame), Aura = Materials.Halo(Colour.Hex(0xFFBE6E));

    private static readonly Mesh Stand = new(mesh =>
    {
        mesh.Colour = Colour.Hex(0x98A3A3);
        mesh.Slab(1.9f, 0, 0.9f, 0.3f);
        mesh.Lathe(10, new(1.2f, 0.9f), new(0.8f, 1.6f), new(0.8f, 3), new(1.5f, 3.7f));
        mesh.Slab(1.8f, 3.6f, 4.3f, 0.25f);
        foreach (var side in Sides.Lateral)
        {
            using var turned = mesh.On(side);
            mesh.Box(new(0.95f, 4.3f, 0.95f), new(1.35f, 6.4f, 1.35f));
        }

        mesh.Colour = Colour.Hex(0x46525F);
        mesh.Lathe(8, new(0, 6.3f), new(2.7f, 6.3f), new(2.7f, 6.65f), new(1.3f, 7.3f), new(0.4f, 8.2f), new(0, 8.2f));
        mesh.Ball(new(0, 8.5f, 0), new Vector3(0.55f), 8);
    });

    private static readonly Mesh Panes = new(mesh => mesh.Slab(1.15f, 4.3f, 6.3f, 0));

    // A spot's +z points into its piece, so the lamp hangs on -z, to one side of any opening.
    private static readonly Mesh Bracket = new(mesh =>
    {
        mesh.Colour = Colour.Hex(0x3E4650);
        mesh.Box(new(6.5f, 1.1f, -1.1f), new(7.1f, 1.5f, 0.4f));
        using var hung = mesh.Place(new(6.8f, 0, -0.8f));
        mesh.Lathe(6, new(0, 0.4f), new(1.15f, 0.4f), new(0, 1.4f));
        mesh.Lathe(6, new(0, -2), new(0.75f, -1.4f), new(0, -1.4f));
    });

    private static readonly Mesh Bulb = new(mesh =>
    {
        // Must match the placement in Bracket: the bulb fills the space from -1.4 to 0.4 between
        // the shade and the tip below.
        using var hung = mesh.Place(new(6.8f, 0, -0.8f));
        mesh.Lathe(6, new(0.6f, -1.4f), new(0.9f, 0.4f));
    });

    public static readonly Template SideLight =
        new("Light", root => root.Add(new Light { Colour = Flame, Range = 26, Intensity = 1 }));

    public static readonly Template Spot = new("Foco", root =>
    {
        root.Add(new Light { Kind = LightKind.Spot, Colour = Flame, Range = 16, Intensity = 0.8f, SpotAngle = 110 });
        PieceParts.Model(root, "Bracket", Bracket, Stonework.Painted);
        PieceParts.Model(root, "Bulb", Bulb, Pane);
        // The root's scale multiplies a child's position, so dividing by it first puts the halo at
        // the bulb's middle, where y is (-1.4 + 0.4) / 2 = -0.5. No range is given, so the halo
        // adds no second light to the root's own.
        NightLights.Halo(root, new Vector3(6.8f, -0.5f, -0.8f) / root.LocalScale, Aura, width: 9, strength: 0.7f);
    });

    /// <summary>Stands a lantern under a parent that works in world units. At night it lights the ground round it.</summary>
    public static void Place(Entity parent, Vector3 at, float scale = 1)
    {
        var lantern = new Entity("Lantern", parent, at) { LocalScale = new Vector3(scale) };
        lantern.Add(new MeshRenderer(Stand, Stonework.Painted));
        new Entity("Panes", lantern).Add(new MeshRenderer(Panes, Pane));
        // The height is in the lantern's own units and grows with its scale, while the width is
        // multiplied here; the light's range stays 33 at any scale.
        NightLights.Halo(lantern, Vector3.UnitY * FlameHeight, Aura, width: 14 * scale, strength: 0.32f, range: 33);
    }
}
