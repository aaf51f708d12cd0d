namespace Acequia.Content;

/// <summary>
/// The nodes, water spheres and cascades that water-control children are put together from. The rules find them by
/// probing, so their measures must fit each other exactly. Parents are at the piece's centre, in world units.
/// </summary>
public static class WaterParts
{
    /// <summary>A side's sphere lies on the node of the next piece.</summary>
    public const float SphereReach = Cell.Width - InletSearch.NodeReach;

    private const float SphereRadius = 1.5f, LandingRadius = 1.8f;

    /// <summary>Makes a node under a piece's "Aguas" and puts an inlet on it.</summary>
    public static T Node<T>(InletSearch aguas, Side node, T inlet) where T : WaterInlet
    {
        string name = node == Side.Centre ? "OrigenCentro" : $"Origen{(int)node}";
        var entity = new Entity(name, aguas.Entity) { Layer = Layers.Nodes };
        entity.Add(new SphereCollider(InletSearch.sphereRadius)
        {
            Centre = node.Direction() * (node == Side.Bottom ? InletSearch.BottomReach : InletSearch.NodeReach),
            IsTrigger = true,
            Notices = WaterSpheres.Mask,
        });
        (inlet.origen, inlet.agscr) = (node, aguas);
        aguas.orig[node] = inlet as FaceInlet;
        return entity.Add(inlet);
    }

    /// <summary>A water sphere, not yet lit.</summary>
    public static Entity Sphere(Entity parent, string name, Vector3 position, float radius = SphereRadius)
    {
        var sphere = new Entity(name, parent, position) { Layer = Layers.Objeto, Active = false };
        sphere.Add(new SphereCollider(radius) { IsTrigger = true });
        return sphere;
    }

    public static Entity OutletSphere(Entity esferas, Side face) =>
        Sphere(esferas, $"esfera{(int)face}", face.Direction() * (face == Side.Bottom ? Cell.Storey : SphereReach));

    /// <summary>A sphere under "esferas" and a cascade under the water-control child for each of some faces.</summary>
    public static Outlets Outlets(Entity control, Entity esferas, Side[] faces)
    {
        var outlets = new Outlets();
        foreach (var face in faces)
        {
            outlets.esfera[face] = OutletSphere(esferas, face);
            outlets.Cascada[face] = Cascade(control, face);
        }

        return outlets;
    }

    /// <summary>The cascade of a face, switched off.</summary>
    public static CascadaTest Cascade(Entity control, Side face)
    {
        var entity = new Entity($"Cascada{(int)face}", control) { LocalScale = new(PieceParts.RootScale), Active = false };
        var cascade = entity.Add(new CascadaTest
        {
            side = face,
            esferaSalida = LandingSphere(entity, face),
            prefabCas_1 = Falls.OfSide,
            prefabCas_2 = Falls.OfSide,
            prefabCas_6 = Falls.OfBottom,
            prefabFall1 = Falls.Overflow,
            prefabUnion = Froth.Union,
            prefabSplash_1 = Froth.Splash,
            materialColor = TroughWater.Surfaces,
        });
        Falls.Dress(cascade);
        return cascade;
    }

    /// <summary>The spill of one side of a source. Its parent has the scale of the piece's root.</summary>
    public static CascadaTest2 Spill(Entity control, Side side)
    {
        var entity = new Entity($"Cascada{(int)side}", control);
        var spill = entity.Add(new CascadaTest2
        {
            side = side,
            esferaSalida = LandingSphere(entity, side),
            prefabCas_1 = Falls.OfSource,
            prefabCas_2 = Falls.OfSource,
            prefabCas_3 = Falls.OfSource,
        });
        Falls.Dress(spill);
        return spill;
    }

    public static Entity LandingSphere(Entity cascade, Side face) => Sphere(
        cascade, WaterSpheres.Landing, face.Direction() * (face == Side.Bottom ? 0.8f : 2), LandingRadius / PieceParts.RootScale);
}
