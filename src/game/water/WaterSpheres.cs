namespace Acequia.Game;

/// <summary>The trigger spheres that carry water from piece to piece. The tag tells the colour, the name the kind.</summary>
public static class WaterSpheres
{
    /// <summary>In the name of every sphere that stands where a cascade lands.</summary>
    public const string Landing = "esferaCas";

    /// <summary>The name of the landing sphere of water that runs over a pool's rim.</summary>
    public const string Overflow = Landing + "Fall";

    public static readonly LayerMask Mask = LayerMask.Of(Layers.Objeto);

    public static bool IsWater(this Entity entity) => entity.Layer == Layers.Objeto;

    public static WaterColour CarriedColour(this Entity sphere) => WaterColours.FromTag(sphere.Tag);

    public static void Light(this Entity sphere, WaterColour colour)
    {
        // Water of another colour is new water to whatever the sphere touches: it goes out and comes in again.
        if (sphere.Active && sphere.Tag != colour.Tag())
            sphere.Active = false;
        sphere.Tag = colour.Tag();
        sphere.Active = true;
    }
}
