namespace Acequia.Game;

/// <summary>Outlet spheres that are slid off the next piece's node before they go out, so that it gets a leave notice.</summary>
public static class SlidingSpheres
{
    /// <summary>Seconds for which a sphere stays lit beside its face.</summary>
    public const float Linger = 1;

    public static Vector3 AtFace(Side side) => side.Direction() * 12;

    public static Vector3 Aside(Side side) => AtFace(side) + side.Turned(1).Direction() * 3;

    public static void SlideIn(this Outlets outlets, Side side)
    {
        outlets.esfera[side]?.LocalPosition = AtFace(side);
        outlets.esfera[side]?.Active = true;
    }

    public static void SlideOut(this Outlets outlets, Side side)
    {
        outlets.esfera[side]?.LocalPosition = Aside(side);
        outlets.Cascada[side]?.Entity.Active = false;
    }

    /// <summary>A sphere that has been slid in again meanwhile is carrying water, and stays.</summary>
    public static void doDesactivarEsfera(this Outlets outlets)
    {
        foreach (var side in Sides.Lateral)
        {
            if (outlets.esfera[side] is { } sphere && sphere.LocalPosition == Aside(side))
                sphere.Active = false;
        }
    }
}
