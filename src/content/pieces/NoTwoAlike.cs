namespace Acequia.Content;

/// <summary>Picks a plant's mesh, turn and size by the cell it grows in, so that no row looks stamped out.</summary>
public sealed class NoTwoAlike(IReadOnlyList<Mesh> meshes) : Component
{
    protected override void OnCreate()
    {
        var cell = Cell.Nearest(Entity.Position);
        var scatter = new Scatter(cell.X * 131 + cell.Z * 17 + cell.Y);
        Entity.Require<MeshRenderer>().Mesh = meshes[(int)scatter.Between(0, meshes.Count)];
        Entity.LocalRotation = Rotations.FromYaw(90 * (int)scatter.Between(0, 4));
        Entity.LocalScale *= scatter.Between(0.88f, 1.04f);
    }
}
