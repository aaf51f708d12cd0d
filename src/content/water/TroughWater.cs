using static Acequia.Content.PieceParts;

namespace Acequia.Content;

/// <summary>The level water in channels, basins and the mouths of sources.</summary>
public static class TroughWater
{
    public static readonly ByColour<Material> Surfaces = new(colour => WaterLook.Of[colour].Surface);

    /// <summary>The water that runs into a basin and stays there.</summary>
    public static readonly ByColour<Template> BasinInflow = Inflow(BowlRadius, seconds: 0.8f);

    /// <summary>The water that spreads along a channel.</summary>
    public static readonly ByColour<Template> ChannelInflow = Inflow(bowl: 0, WaterTemplates.SpreadSeconds);

    // The side planes take over from the sheet for the last stretch, which a door can leave dry.
    private const float BrimLength = 1;

    // Layers of water lie this far apart, so that they never flicker.
    private const float Film = 0.05f;

    private const float Wide = TroughHalfWidth + 0.3f, Deep = WaterLevel - TroughBed, Everywhere = 100;

    private static readonly ByColour<Material> Troughs = new(colour => WaterLook.Of[colour].Trough);

    // Its ends hang down to the bed, so that water that stops at a face has a body.
    private static readonly Mesh Sheet = new(mesh =>
    {
        mesh.Rectangle(default, Vector3.UnitZ * HalfWidth, Vector3.UnitX * HalfWidth);
        foreach (var side in Sides.Lateral)
        {
            using var turned = mesh.Place(default, new Vector3(0, side.OutwardYaw(), 0));
            var middle = new Vector3(0, -Deep / 2, HalfWidth - Film);
            mesh.Rectangle(middle, Vector3.UnitX * TroughHalfWidth, Vector3.UnitY * Deep / 2);
        }
    });

    // One unit's length of running water, with both ends closed. It flows along +x.
    private static readonly Mesh Brim = new(mesh =>
    {
        (float X, float Y)[] profile = [(-0.48f, -Deep), (-0.5f, 0), (0.5f, 0), (0.48f, -Deep)];
        mesh.Grid(2, profile.Length - 1, (column, row) =>
        {
            var (x, y) = profile[row];
            mesh.Colour = Colour.White with { A = column == 1 ? 1 : 0 };
            return mesh.Vertex(new Vector3(x, y, (column - 1) * TroughHalfWidth), new Vector3(x, 1 + y / Deep, 0), Vector2.UnitX);
        });
    });

    // The rules stand it on edge.
    private static readonly Mesh Section = new(mesh =>
        mesh.Rectangle(Vector3.UnitX * Deep / 2, Vector3.UnitX * Deep / 2, Vector3.UnitZ * Wide));

    private static readonly Template End = new("planoFin", root =>
        root.Add(new MeshRenderer(Section, Surfaces[WaterColour.Azul])));

    /// <summary>The planes of a channel, switched off, under its water-control child.</summary>
    public static ChannelPlanes Planes(Entity control, InletSearch aguas)
    {
        var planes = new ChannelPlanes
        {
            planoCentro = CentrePlane(control, "planoCentro", aguas),
            planoCentro1 = CentrePlane(control, "planoCentro1", aguas),
            prefabAgua = ChannelInflow,
            prefabFin = End,
            materialColor_1 = Surfaces,
            materialColor_C = Troughs,
            materialColor_chorro3 = Troughs,
        };
        foreach (var side in Sides.Lateral)
        {
            var plane = AtFace(control, $"plano{(int)side}", side, HalfWidth - BrimLength, HalfWidth, layer: 1);
            planes.plano[side] = plane.Entity.Add(new scrollTest1 { rend = plane });
        }

        return planes;
    }

    /// <summary>A stretch of water, switched off, that runs out through a side between two distances from the centre.</summary>
    public static MeshRenderer AtFace(Entity parent, string name, Side side, float from, float to, int layer, float unit = 1)
    {
        var position = side.Direction() * (from + to) / 2 + Vector3.UnitY * (WaterLevel + layer * Film);
        var plane = new Entity(name, parent, position / unit)
        {
            LocalRotation = Rotations.FromYaw(ChannelPlanes.InflowYaw(side.Opposite())),
            LocalScale = new Vector3(to - from, 1, 1) / unit,
            Active = false,
        };
        return plane.Add(new MeshRenderer(Brim, Surfaces[WaterColour.Azul]));
    }

    /// <summary>The water in a source's mouth, which shows while that side's sphere is lit.</summary>
    public static void Mouth(Entity sphere, Side side)
    {
        var mouth = AtFace(sphere, "boca", side, TroughHalfWidth, SpoutReach, layer: 2);
        mouth.Entity.LocalPosition -= sphere.LocalPosition;
        mouth.Entity.LocalScale *= new Vector3(1, 0.5f, SpoutHalfWidth / TroughHalfWidth);
        mouth.Entity.Active = true;
        mouth.Entity.Add(new WhenShown(() => mouth.Material = Surfaces[sphere.CarriedColour()]));
    }

    /// <summary>A wave that stands against a basin's face, of water that is not let in.</summary>
    public static MeshRenderer Refusal(Entity node, Side side)
    {
        var wave = AtFace(node, "planoNoEntra", side, HalfWidth - 1.4f, HalfWidth, layer: 2);
        var crest = Froth.Patch(wave.Entity, Froth.White, new Vector3(-0.1f, 0.1f, 0), new Vector3(1.2f, 3, Wide));
        crest.Add(Froth.Spray(Froth.WhiteDrops, rate: 22, area: new Vector3(0.3f, 0, 3.5f), new Vector3(-4, 11, 0)));
        return wave;
    }

    /// <summary>Water that spreads from the node that it is created under.</summary>
    private static ByColour<Template> Inflow(float bowl, float seconds) => new(colour => new Template("Agua", root =>
    {
        var sheet = new Entity("sheet", Anchor.Under(root)).Add(new MeshRenderer(Sheet, Troughs[colour]));
        float farthest = 0;
        sheet.Entity.Add(new WhenShown(() =>
        {
            var inlet = root.Parent!.Require<WaterInlet>();
            Cut(sheet, inlet.agscr, bowl, HalfWidth);
            farthest = inlet.origen.IsLateral() ? Cell.Width + 2 : HalfWidth + 3;
        }));
        sheet.Entity.Add(new Animator()).Play(new Clip(seconds, share =>
        {
            // A channel's front keeps one speed from piece to piece.
            float spread = share < 0.999f ? share * farthest : Everywhere;
            sheet.OwnMaterial.Parameters = sheet.Material.Parameters with { Z = spread };
        }));
    }));

    private static scrollTest1 CentrePlane(Entity control, string name, InletSearch aguas)
    {
        var plane = new Entity(name, control) { Active = false };
        var sheet = new Entity("sheet", plane).Add(new MeshRenderer(Sheet, Troughs[WaterColour.Azul]));
        sheet.Entity.Add(new WhenShown(() => Cut(sheet, aguas, bowl: 0, HalfWidth - BrimLength + 0.2f)));
        return plane.Add(new scrollTest1 { rend = sheet });
    }

    /// <summary>Lays a sheet in its piece with the feeding side at -x, and tells the shader which sides are open.</summary>
    private static void Cut(MeshRenderer sheet, InletSearch aguas, float bowl, float reach)
    {
        var first = aguas.hayOrigen.IsLateral() ? aguas.hayOrigen : Side.West;
        int open = aguas.origen[Side.Bottom] ? 1 << 4 : 0;
        for (int quarter = 0; quarter < 4; quarter++)
            open |= aguas.origen[first.Turned(quarter)] ? 1 << quarter : 0;
        sheet.Entity.Position = aguas.Entity.Position + Vector3.UnitY * WaterLevel;
        sheet.Entity.Rotation = aguas.Entity.Rotation * Rotations.FromYaw(ChannelPlanes.InflowYaw(first));
        sheet.Entity.LocalScale = new Vector3(reach / HalfWidth, 1, reach / HalfWidth);
        int feed = aguas.hayOrigen switch { Side.Centre => 1, Side.Bottom => 2, _ => 0 };
        sheet.OwnMaterial.Parameters = new Vector4(open, feed, Everywhere, bowl);
    }
}
