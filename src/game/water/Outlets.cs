namespace Acequia.Game;

/// <summary>
/// The ways by which water leaves one piece, shared by all its inlets: a water sphere and a cascade for each face.
/// A face that the piece lacks, or keeps closed, has none.
/// </summary>
public sealed class Outlets
{
    public readonly BySide<Entity?> esfera = new(null);
    public readonly BySide<CascadaTest?> Cascada = new(null);

    /// <summary>Offers water to whatever stands beyond a face.</summary>
    public void Light(Side face, WaterColour colour) => esfera[face]?.Light(colour);

    /// <summary>Sets a face's cascade going, and returns it for further settings before its first frame.</summary>
    public CascadaTest? Pour(Side face, WaterColour colour)
    {
        if (Cascada[face] is not { IsDestroyed: false } cascade)
            return null;
        cascade.color = colour;
        cascade.Entity.Active = true;
        return cascade;
    }

    /// <summary>Puts out a face's sphere and its cascade, with the cascade's lip and landing sphere.</summary>
    public void PutOut(Side face)
    {
        esfera[face]?.Active = false;
        if (Cascada[face] is not { } cascade)
            return;
        cascade.esferaSalida.Active = false;
        cascade.planoCurvo?.Active = false;
        cascade.Entity.Active = false;
    }
}
