/*
 * Gives each mesh a new child entity with its own renderer, so a part can be moved or scaled
 * without touching its parent.
 */
namespace Acequia.Content;

/// <summary>Hangs meshes on an object, each on a child of its own.</summary>
internal static class Models
{
    public static Entity Show(
        this Entity parent, Mesh mesh, Material material, Vector3 position = default, Vector3 euler = default, float scale = 1)
    {
        var part = new Entity("Part", parent, position) { LocalEuler = euler, LocalScale = new Vector3(scale) };
        part.Add(new MeshRenderer(mesh, material));
        return part;
    }

    public static Entity ShowScaled(this Entity parent, Mesh mesh, Material material, Vector3 position, Vector3 scale)
    {
        // Show leaves the scale at one on each axis, which the next step replaces.
        var part = parent.Show(mesh, material, position);
        part.LocalScale = scale;
        return part;
    }
}
