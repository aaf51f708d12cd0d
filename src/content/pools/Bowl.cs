namespace Acequia.Content;

/// <summary>
/// Marks the rim of one bowl of a stone fountain, by its object's position and scale, so that water can fit it.
/// </summary>
internal sealed class Bowl : Component
{
    /// <summary>The water that fills it, and the veil that falls from it.</summary>
    public Entity? Water, Veil;
}
