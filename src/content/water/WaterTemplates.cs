/*
 * Holds one template per kind of water-control child, each pairing a name with a builder that
 * fills a given root entity. A builder adds the control component first, then the entities that
 * carry claims, spheres and cascades, and wires them together through the control's fields and the
 * inlets' initialisers. WaterParts makes the nodes and spheres, so their measures agree from piece
 * to piece. The inlets of one piece share its outlets or its one sphere and spawner, so whichever
 * inlet acts works on the same objects.
 */
namespace Acequia.Content;

/// <summary>The water-control children of channels, sources, basins and jet stones: their nodes, spheres and cascades.</summary>
public static class WaterTemplates
{
    public static readonly Template OpenChannel = new("AguaControl5", BuildChannel);
    public static readonly Template CoveredChannel = new(FuenteTest1.CoveredName, BuildChannel);
    public static readonly Template Source = new("AguaControlChorro1", BuildSource);
    public static readonly Template Basin = new("AguaControlCubeta", BuildBasin);
    public static readonly Template JetStone = new("AguaControlPiedra", BuildJetStone);

    // Seconds for which water spreads over a piece, and after which a channel and a goal pass it on.
    public const float SpreadSeconds = 0.5f, ChannelSeconds = 0.6f, GoalSeconds = 1;

    /// <summary>
    /// Static fields are set in textual order, so this is still null while the templates above are
    /// constructed; BuildBasin must not run until the class is initialised.
    /// </summary>
    private static readonly Side[] BasinNodes = [.. Sides.Lateral, Side.Centre];

    private static void BuildChannel(Entity root)
    {
        var control = root.Add(new AguaControl());
        control.aguas = new Entity("Aguas", root).Add(new AguasControl());
        WaterGlow.AddTo(control.aguas);
        var esferas = new Entity("esferas", root);
        control.esferaCentro = PieceParts.CentreMarker(esferas, "esferacentroN");
        var outlets = WaterParts.Outlets(root, esferas, Sides.Outlets);
        var planes = TroughWater.Planes(root, control.aguas);
        // Outlets and planes are made once, before the loop, and shared by the inlets, while each
        // inlet gets a union of its own. Only a lateral node has a straight direction across the
        // centre; the others pass 0.
        foreach (var node in Sides.All)
        {
            control.origen[node] = WaterParts.Node(control.aguas, node, new FuenteTest1
            {
                outlets = outlets,
                planes = planes,
                union = Froth.NewUnion(),
                CylindOrange = MechanismTemplates.ToggleMarker,
                dirPlanoCentro = node.IsLateral() ? ChannelPlanes.StraightFrom(node) : 0,
                espera = ChannelSeconds,
                espera1 = SpreadSeconds,
                espera2 = SpreadSeconds,
            });
        }
    }

    private static void BuildBasin(Entity root)
    {
        var control = root.Add(new AguaControlCubB());
        control.aguas = new Entity("Aguas", root).Add(new AguasControlB());
        WaterGlow.AddTo(control.aguas);
        var outlets = WaterParts.Outlets(root, new Entity("esferas", root), Sides.Lateral);
        foreach (var node in BasinNodes)
        {
            var inlet = control.origen[node] = WaterParts.Node(control.aguas, node, new FuenteCubetaB
            {
                outlets = outlets,
                prefabAgua = TroughWater.BasinInflow,
                prefabFuente = Fountains.OfBasin,
                materialColor = TroughWater.Surfaces,
                espera = GoalSeconds,
            });
            // Must follow Node, which puts the inlet on the entity that the refusal is attached
            // to. The centre node gets none, just as it has no outlet among the lateral ones.
            if (node.IsLateral())
                inlet.planoNoEntra = TroughWater.Refusal(inlet.Entity, node);
        }
    }

    /// <summary>Unlike the others, this child keeps the scale of its piece's root.</summary>
    private static void BuildSource(Entity root)
    {
        var control = root.Add(new AguaControlFuente());
        // Cancels the root's scale, because OutletSphere measures in world units. The spills hang
        // directly from the root instead, since they expect its scale: their landing radius is
        // already divided by it.
        var esferas = new Entity("esferas", root) { LocalScale = new Vector3(1 / PieceParts.RootScale) };
        foreach (var side in Sides.Lateral)
        {
            control.esfera[side] = WaterParts.OutletSphere(esferas, side);
            TroughWater.Mouth(control.esfera[side], side);
            control.casc[side] = WaterParts.Spill(root, side);
        }
    }

    private static void BuildJetStone(Entity root)
    {
        var control = root.Add(new AguaControlPFuente());
        var claim = new Entity("Aguas", root).Add(new AguasControl());
        // One sphere and one spawner serve the whole stone, so water entering at any of its nodes
        // leads to the same jet.
        var sphere = WaterParts.Sphere(new Entity("esferas", root), "esferaFuente1", Vector3.UnitY * 3);
        var spawner = new Entity("Fuente1", root).Add(new CascadaTest1 { prefabFuente = Fountains.OfJetStone });
        foreach (var node in Sides.Outlets)
        {
            var inlet = new FuenteCubeta2 { esf5 = true, esferaFuente1 = sphere, Fuente1 = spawner, espera = ChannelSeconds };
            control.origen[node] = WaterParts.Node(claim, node, inlet);
        }
    }
}
