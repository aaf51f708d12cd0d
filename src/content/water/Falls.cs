using static Acequia.Content.PieceParts;

namespace Acequia.Content;

/// <summary>Falling water. Every fall starts at the brim of the water that feeds it and ends on what it lands on.</summary>
public static class Falls
{
    // The head of a fall arrives a moment before the piece below begins to fill.
    private const float PourSeconds = 0.85f;

    // A fall into open water comes down just past the centre, so that it clears the nearer wall of a trough.
    private const float OpenReach = 20.6f;
    private const float ModelReach = OpenReach - HalfWidth;
    private const float Taper = 0.5f;
    private const float TrickleReach = 7;

    // A mesh for each drop, so that the stream is equally thick whatever its height. Each is 1 deep, 1 long and 2 wide.
    private static readonly Mesh[] Arcs =
        [.. Enumerable.Range(1, 5).Select(storeys => new Mesh(mesh => ModelArc(mesh, storeys)))];

    private static readonly Mesh Curtain = new(mesh => mesh.Surface(1, 8, (u, v) => new Vector3(2 * u - 1, -v * v, -v)));

    private static readonly Mesh Column = new(mesh => mesh.Surface(10, 5, (u, v) =>
    {
        var round = Polygons.Direction(360 * u) * float.Lerp(0.92f, 0.6f, MathF.Sqrt(v));
        return new Vector3(round.X, -v * (0.4f + 0.6f * v), round.Y);
    }));

    // Every mesh that a fall's sheet may take.
    private static readonly Mesh[] Courses = [.. Arcs, Curtain, Column];

    public static readonly ByColour<Template> OfSide = new(colour => new Template("Cascada", root =>
        Pour(root, colour, cascade => Arc(cascade, HalfWidth, TroughHalfWidth))));

    public static readonly ByColour<Template> OfSource = new(colour => new Template("CascadaFuente", root =>
    {
        Pour(root, colour, cascade => Arc(cascade, SpoutReach, SpoutHalfWidth));

        // Just after the spill has moved its landing sphere into place.
        var end = root.Add(new EndCascada());
        root.Add(new Animator()).Play(new Clip(CascadaTest2.FallSeconds + 0.05f, _ => { }) { Ended = end.activaEsferaSalida });
    }));

    public static readonly ByColour<Template> OfBottom = new(colour => new Template("CascadaFondo", root =>
        Pour(root, colour, cascade => new Course(Column, 0, DrainRadius, 0, DepthOf(cascade)))));

    /// <summary>The wide sheet that runs over a pool's rim.</summary>
    public static readonly ByColour<Template> Overflow = new(colour => new Template("CascadaFall", root =>
        Pour(root, colour, cascade =>
        {
            float halfWidth = HalfWidth * root.LocalScale.X / CascadaTest.FullOverflowScale;
            float aside = Vector3.Transform(root.LocalPosition, Quaternion.Conjugate(root.LocalRotation)).X * RootScale;
            return new Course(Curtain, HalfWidth, halfWidth, ReachOf(cascade), DepthOf(cascade), aside);
        })));

    /// <summary>The fall of the probing channel, which is its own cascade.</summary>
    public static readonly Template OfProbingChannel = new("CascadaRecta", root => Pour(root, WaterColour.Azul, () =>
    {
        int storeys = root.Parent!.Require<ControlRecta>().altura3;
        return new Course(Arcs[storeys - 1], HalfWidth, TroughHalfWidth, OpenReach, storeys * Cell.Storey);
    }));

    /// <summary>Gives a cascade its lip, its end planes and its seep markers.</summary>
    public static void Dress(CascadaTest cascade)
    {
        var (entity, side) = (cascade.Entity, cascade.side);
        cascade.esferaFiltrante = Froth.Seep(cascade, "esferaFiltrante", new Vector2(5.2f));
        if (!side.IsLateral())
        {
            var drain = new Entity("drain", entity, Vector3.UnitY * WaterLevel / RootScale);
            drain.LocalScale = new Vector3(DrainRadius, Cell.Storey, DrainRadius) / RootScale;
            drain.Add(new DrainColumn(cascade, drain.Add(new MeshRenderer(Column, WaterLook.Of[WaterColour.Azul].Fall))));
            return;
        }

        cascade.capsulaFiltrante = Froth.Seep(cascade, "capsulaFiltrante", new Vector2(3.2f, 8));
        cascade.plano = TroughWater.AtFace(entity, "plano", side, HalfWidth - 0.5f, HalfWidth, layer: 2, RootScale);
        cascade.planoFin = TroughWater.AtFace(entity, "planoFin", side, HalfWidth - 0.5f, HalfWidth, layer: 3, RootScale);
        Trickle(cascade, cascade.planoFin.Entity);
        cascade.planoCurvo = Lip(cascade);
    }

    public static void Dress(CascadaTest2 spill) =>
        spill.esferaFiltrante = Froth.Seep(spill, "esferaFiltrante", new Vector2(4.6f));

    /// <summary>Runs water down a sheet or along a stream, from its start to its end.</summary>
    public static Clip Pouring(MeshRenderer sheet, float seconds) =>
        new(seconds, share => sheet.OwnMaterial.Parameters = sheet.Material.Parameters with { X = 1 - share });

    /// <summary>How much further than to a piece's top a cascade falls before it seeps away.</summary>
    public static float DipUnder(Cascade cascade) => OrnamentTemplates.DipOf(cascade.ClosedCentre()?.Piece());

    private static float DepthOf(Cascade cascade) =>
        cascade.altura * Cell.Storey - (cascade.doCheckSuelo() ? Top - WaterLevel - DipUnder(cascade) : 0);

    private static float ReachOf(Cascade cascade) => Vector3.Dot(cascade.SeepPoint, cascade.side.Direction()) * RootScale;

    private static Course Arc(Cascade cascade, float lip, float halfWidth) => new(
        Arcs[cascade.altura - 1], lip, halfWidth, cascade.doCheckSuelo() ? ReachOf(cascade) - 1.5f : OpenReach, DepthOf(cascade));

    /// <summary>A stream with the trough's section at its lip, which narrows and rounds as it falls.</summary>
    private static void ModelArc(MeshBuilder mesh, int storeys)
    {
        // The shortest fall shoots out flatter than a parabola and plunges late, so that it clears the top of the wall
        // below with air under it: water that lands in a trough over its closed wall must not look as if it came in
        // through that wall.
        // Its sheet is thinner too, so that the air under it shows over the wall's top, and it draws in to a narrow
        // stream as soon as it leaves the lip, so that seen from behind the piece it leaves, where the wall's top lies
        // under it, it reads as water falling and not as the trough above running on into the one below.
        bool oneStorey = storeys == 1;
        float depth = storeys * Cell.Storey, power = oneStorey ? 5 : 2, thickness = oneStorey ? 0.55f : 1, taper = oneStorey ? 0.3f : Taper;
        mesh.Surface(8, 10, (u, v) =>
        {
            var round = Polygons.Direction(180 * u);
            float squareness = float.Lerp(0.2f, 0.8f, v);
            float across = MathF.CopySign(MathF.Pow(MathF.Abs(round.X), squareness), round.X);
            float under = thickness * (WaterLevel - TroughBed) * (1 - MathF.Pow(MathF.Abs(round.Y), squareness));
            var normal = Vector2.Normalize(new Vector2(power * depth * MathF.Pow(v, power - 1), ModelReach));
            float narrowing = oneStorey ? Ease.Out(MathF.Min(1, 2.5f * v)) : Ease.Out(v);
            var skin = new Vector3(across * float.Lerp(1, taper, narrowing), -MathF.Pow(v, power), -v);
            return skin + under * new Vector3(0, -normal.Y / depth, normal.X / ModelReach);
        });
    }

    /// <summary>Fits a fall to the cascade that creates it and lets it pour. The root's +z points at the piece.</summary>
    private static void Pour(Entity root, WaterColour colour, Func<Cascade, Course> courseOf) =>
        Pour(root, colour, () => courseOf(root.Parent!.Require<Cascade>()));

    private static void Pour(Entity root, WaterColour colour, Func<Course> course)
    {
        var look = WaterLook.Of[colour];
        var anchor = Anchor.Under(root);
        var sheet = new Entity("sheet", anchor).Add(new MeshRenderer(Column, look.Fall) { MayShow = Courses });
        var foot = new Entity("foot", anchor) { Active = false };
        var foam = Froth.Patch(foot, look.Foam, default, Vector3.One);
        var spray = foot.Add(Froth.Spray(Froth.WhiteDrops, rate: 34, area: Vector3.Zero, new Vector3(0, 11, -1)));
        anchor.Add(new WhenShown(() =>
        {
            var (mesh, lip, halfWidth, reach, depth, aside) = course();
            foot.Active = false;
            sheet.Mesh = mesh;
            sheet.Entity.LocalPosition = new Vector3(aside, WaterLevel + 0.06f, -lip);
            sheet.Entity.LocalScale = new Vector3(halfWidth, depth + 0.2f, reach > 0 ? reach - lip : halfWidth);
            sheet.OwnMaterial.Parameters = sheet.Material.Parameters with { Y = 9 + depth * 0.45f };
            foot.LocalPosition = new Vector3(aside, WaterLevel - depth + 0.25f, -reach);
            foam.LocalScale = mesh == Curtain ? new Vector3(halfWidth + 1, 1, 2.6f) : new Vector3(4.9f, 2, 4.4f);
            spray.Area = new Vector3(halfWidth * Taper, 0.2f, 1);
        }));
        anchor.Add(new Animator()).Play(Pouring(sheet, PourSeconds) with { Ended = () => foot.Active = true });
    }

    /// <summary>Water with nothing below it runs over the edge and blows away as spray.</summary>
    private static void Trickle(CascadaTest cascade, Entity end) => end.Add(new WhenShown(() =>
    {
        end.Find("anchor")?.Destroy();
        if (cascade.altura != Cascade.Bottomless || cascade.swhayrebose)
            return;
        var sheet = new Entity("sheet", Anchor.Under(end), new Vector3(HalfWidth, WaterLevel, 0))
        {
            LocalRotation = Rotations.FromYaw(-90),
            LocalScale = new Vector3(TroughHalfWidth, Cell.Storey, TrickleReach),
        }.Add(new MeshRenderer(Arcs[0], WaterLook.Of[cascade.color].Fall));
        sheet.OwnMaterial.Parameters = new Vector4(0, 12, 0.4f, 0);
        sheet.Entity.Add(new Animator()).Play(Pouring(sheet, PourSeconds));
    }));

    /// <summary>The brink that a side's water breaks over, where a few drops fly.</summary>
    private static Entity Lip(Cascade cascade)
    {
        var place = cascade.side.Direction() * HalfWidth + Vector3.UnitY * WaterLevel;
        var lip = new Entity("planoCurvo", cascade.Entity, place / RootScale) { Active = false };
        lip.LocalRotation = Rotations.FromYaw(cascade.side.OutwardYaw());
        var drops = lip.Add(Froth.Spray(Froth.WhiteDrops, rate: 7, area: new Vector3(4, 0, 0.3f), new Vector3(0, 2, 11)));
        lip.Add(new WhenShown(() => drops.Material = WaterLook.Of[cascade.color].Drops));
        return lip;
    }

    /// <summary>The way of one fall, in world units: out from its piece's centre, and down from the water level.</summary>
    private readonly record struct Course(Mesh Mesh, float Lip, float HalfWidth, float Reach, float Depth, float Aside = 0);

    /// <summary>Shows the short column from a drain to the piece right under it, for which the cascade builds nothing.</summary>
    private sealed class DrainColumn(Cascade cascade, MeshRenderer column) : Component, IPerFrame
    {
        public void OnFrame()
        {
            column.Enabled = cascade.altura == 1;
            column.Material = WaterLook.Of[cascade.color].Fall;
        }

        protected override void OnEnable() => column.Enabled = false;
    }
}
