namespace Acequia.Content;

/// <summary>The materials of mechanisms, and the small assemblies that all of them are dressed with.</summary>
internal static class Brasswork
{
    /// <summary>How far along x and z the middle of a corner of a piece's top is: no trough runs there.</summary>
    public const float Corner = 7.3f;

    // Nothing here casts a shadow: the parts are thin, many and often turning, and each mesh would be drawn twice.
    public static readonly Material Brass = Materials.Metal(Colour.Hex(0xE5AE45)).Shadowless();
    public static readonly Material Enamel = Materials.Glowing(Colour.Hex(0xFFFBF0), 0.35f);

    /// <summary>The lamps of whatever toggles: at rest, holding its link, and waiting to work its second link.</summary>
    public static readonly Material LampOff = Materials.Glowing(Colour.Hex(0x9A948C), 0),
        LampOn = Materials.Glowing(Colour.Hex(0xFF9A1F)), LampNext = Materials.Glowing(Colour.Hex(0xFFF6D8));

    /// <summary>From the emblem on the bank of a toggling face to its lamp.</summary>
    public static readonly Vector3 ToggleLampOffset = new(4.3f, 0, 0);

    /// <summary>A child whose unit is the world's, whatever its parent's scale.</summary>
    public static Entity Frame(Entity parent, string name) => new(name, parent) { LocalScale = Vector3.One / parent.Scale };

    /// <summary>A link's symbol on a tablet of its colour.</summary>
    public static Entity Emblem(this Entity parent, LinkStyle style, Vector3 position, float radius)
    {
        var tablet = parent.Show(MechanismMeshes.Badge, style.Paint, position, scale: radius);
        tablet.Show(style.Symbol, Enamel, new Vector3(0, 0.17f, 0), scale: 0.78f);
        return tablet;
    }

    /// <summary>An emblem set in a cog.</summary>
    public static Entity Cog(this Entity parent, LinkStyle style, Vector3 position, float radius, Vector3 euler = default)
    {
        var cog = parent.Show(MechanismMeshes.Gear, Brass, position, euler, radius);
        cog.Emblem(style, new Vector3(0, 0.06f, 0), 0.7f);
        return cog;
    }

    /// <summary>The two corners of a piece's top beside its west face.</summary>
    public static IEnumerable<Vector3> Banks() => [new(-Corner, PieceParts.Top, -Corner), new(-Corner, PieceParts.Top, Corner)];

    /// <summary>The yaw that turns parts modelled on the west face to another.</summary>
    public static float YawFromWest(this Side side) => side.IsLateral() ? side.OutwardYaw() + 90 : 0;
}
