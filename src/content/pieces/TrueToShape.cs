namespace Acequia.Content;

/// <summary>
/// Keeps a plant's leaves in shape, however a builder has stretched the plant to place it. The leaves are modelled about
/// the piece's centre; a plant that is stretched downwards shows a longer mesh instead.
/// </summary>
public sealed class TrueToShape(Entity leaves, Mesh? stretched) : Component
{
    protected override void OnCreate()
    {
        var piece = Entity.Parent!;
        if (stretched is not null && Entity.LocalScale.Y > 1)
            leaves.Require<MeshRenderer>().Mesh = stretched;

        // The child that undoes the stretch must come before the one that undoes the tilt.
        var unstretched = new Entity("Unstretched", Entity) { LocalScale = Vector3.One / Entity.Scale };
        leaves.AttachTo(unstretched);
        leaves.LocalScale = Vector3.One;
        leaves.Rotation = piece.Rotation * Rotations.FromYaw(Entity.LocalEuler.Y);
        leaves.Position = piece.Position;
    }
}
