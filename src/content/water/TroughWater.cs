namespace Acequia.Content;

/// <summary>The level water in channels and basins.</summary>
public static class TroughWater
{
    public static readonly ByColour<Material> Surfaces = new(colour => WaterLook.Of[colour].Surface);
    public static readonly ByColour<Template> BasinInflow = new(_ => new Template("Agua", _ => { }));
    private static readonly Mesh Plane = new(mesh => mesh.Rectangle(default, Vector3.UnitZ, Vector3.UnitX));

    public static ChannelPlanes Planes(Entity control, InletSearch aguas)
    {
        scrollTest1 Make()
        {
            var plane = new Entity("plano", control) { Active = false };
            return plane.Add(new scrollTest1 { rend = plane.Add(new MeshRenderer(Plane, Surfaces[WaterColour.Azul])) });
        }

        var planes = new ChannelPlanes
        {
            planoCentro = Make(), planoCentro1 = Make(), prefabAgua = BasinInflow, prefabFin = BasinInflow[WaterColour.Azul],
            materialColor_1 = Surfaces, materialColor_C = Surfaces, materialColor_chorro3 = Surfaces,
        };
        foreach (var side in Sides.Lateral)
            planes.plano[side] = Make();
        return planes;
    }

    public static MeshRenderer Refusal(Entity node, Side side) =>
        new Entity("planoNoEntra", node) { Active = false }.Add(new MeshRenderer(Plane, Surfaces[WaterColour.Azul]));
}
