namespace Acequia.Content;

/// <summary>
/// The rules place and scale what they create by their own tables. Under an anchor, water is modelled in world units
/// from the centre of its piece whatever the placement, so that it always meets the water next to it.
/// </summary>
public sealed class Anchor : Component
{
    /// <summary>A child of a template's root that keeps the root's turn but stands where the root's parent does.</summary>
    public static Entity Under(Entity root) => new Entity("anchor", root).Add(new Anchor()).Entity;

    // Again each time it is shown, since its water may have been put away and poured again somewhere else.
    protected override void OnEnable()
    {
        var root = Entity.Parent!;
        Entity.LocalScale = Vector3.One / root.Scale;
        Entity.Position = (root.Parent ?? root).Position;
    }
}
