namespace Acequia.Content;

/// <summary>The spring plates, and the children that the piece builders attach to make a piece part of a mechanism.</summary>
public static class MechanismTemplates
{
    /// <summary>The plate piece of the template list.</summary>
    public static readonly Template PlatePiece = new("BloqueResorte", root =>
    {
        (root.Tag, root.Layer, root.LocalScale) = (Tags.Pieza, Layers.Bloque, new Vector3(10));
        root.Add(new Resorte { objeto = new Entity("CuboResorte", root) });
    });

    /// <summary>The plate in the top of a channel or a block.</summary>
    public static readonly Template PlateChild = new("Resorte3", root => root.Add(new Resorte3()));

    public static readonly Template Observer = new("ObservadorResorte", root => root.Add(new ObservadorResorte()));

    public static readonly Template Door = new("Door", root => root.Add(new ObservadorDoor()));

    public static readonly Template Hole = new("Hole", _ => { });

    /// <summary>Shown on a toggling face while it holds its link pressed.</summary>
    public static readonly Template ToggleMarker = new("CylindOrange", _ => { });

    /// <summary>Brass, for the cylinder of a face whose water drives a mechanism.</summary>
    public static readonly Material FaceMaterial = new("lit") { Colour = Colour.Hex(0xE0A63C) };

    /// <summary>Makes a channel show a water wheel at each face that drives a mechanism.</summary>
    public static void ShowMechanismFaces(Entity channelRoot)
    {
    }
}
